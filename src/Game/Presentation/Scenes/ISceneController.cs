using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>The controller of the current scene: its name, its dispatcher and factories, and its closing.</summary>
public interface ISceneController
{
    string SceneName { get; }
    IDispatcher Dispatcher { get; }
    bool AddExit(ISceneExit exit);
    void PrepareToUnload();
    bool ReadyToUnload { get; }
    void OnSceneClosing();
    ITaskFactory TaskFactory { get; }
    ICoroutineFactory CoroutineFactory { get; }
}
