using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>The stand-in for one loaded scene: its name, its dispatcher and factories, and its winding down.</summary>
public interface ISceneController : ITransform
{
    string SceneName { get; }

    IDispatcher Dispatcher { get; }

    /// <summary>Adds an exit to run when the scene is left; true when accepted.</summary>
    bool AddExit(ISceneExit sceneExit);

    /// <summary>Starts running the scene's exits.</summary>
    void PrepareToUnload();

    /// <summary>True once every exit has ended.</summary>
    bool ReadyToUnload { get; }

    /// <summary>The scene is about to go.</summary>
    void OnSceneClosing();

    ITaskFactory TaskFactory { get; }

    ICoroutineFactory CoroutineFactory { get; }
}
