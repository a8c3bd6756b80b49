using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Composition;

/// <summary>Records the scene that has started as the current one.</summary>
public sealed class StartSceneCommand : Command
{
    private readonly string _sceneName;
    private readonly GameStateModel _gameState;

    public StartSceneCommand(string sceneName, GameStateModel gameState)
    {
        _sceneName = sceneName;
        _gameState = gameState;
    }

    public override void Execute() => _gameState.StartScene(_sceneName);
}
