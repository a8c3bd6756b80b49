using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Game.Shell;

/// <summary>Stand-in for the start-up scene's component until the game shell lands: waits two frames, then loads scene 1.</summary>
public sealed class GameStartup : Behaviour
{
    public const int InitialiserSceneIndex = 1;

    protected override void Start() => StartRoutine(LoadInitialiser());

    private static IEnumerator LoadInitialiser()
    {
        yield return null;
        yield return null;
        World.Current.Scenes.Load(InitialiserSceneIndex);
    }
}
