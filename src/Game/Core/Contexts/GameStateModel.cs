namespace Gymnast.Core;

/// <summary>Whether the game has started, and the name of the current scene.</summary>
public class GameStateModel
{
    public bool GameStarted { get; private set; }

    public string CurrentSceneName { get; private set; } = "";

    public void StartGame() => GameStarted = true;

    public void StartScene(string sceneName) => CurrentSceneName = sceneName;
}
