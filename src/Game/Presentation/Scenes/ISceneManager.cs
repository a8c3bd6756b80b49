using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>Replaces the current scene by another one, named by a string; listeners follow a switch through seven events.</summary>
public interface ISceneManager : IService
{
    /// <summary>Starts the switch; the preload actions run before the new scene loads.</summary>
    void SwitchScene(string newScene, IEnumerable<IEnumerableAction> preloadActions);

    void SwitchScene(string newScene);

    event Action<string> SceneRequested;
    event Action<string> SceneLoadStarted;
    event Action<string> SceneLoaded;
    event Action<string> TransitionOutStarted;
    event Action<string> TransitionOutEnded;
    event Action<string> TransitionInStarted;
    event Action<string> TransitionInEnded;

    /// <summary>A task, not started, that loads the scene over the current one.</summary>
    ITask GetAdditiveLoader(string sceneName, SceneTransition? sceneTransition, IEnumerable<SceneObject>? removals);

    ICollection<ITask> LoadActions { get; }

    /// <summary>The scene of the loader that owns the switch, or null when idle.</summary>
    string? PendingLoad { get; }
}
