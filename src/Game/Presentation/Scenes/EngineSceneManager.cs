using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// The plain scene manager: switches straight through the engine's scene loading, with optional preload actions;
/// no name mapping, no scene controllers, no transitions, no ordering of requests. Main thread only.
/// </summary>
public sealed class EngineSceneManager : ISceneManager
{
    private const string LogModule = "EngineSceneManager";
    private static readonly List<IEnumerableAction> s_emptyTaskList = new();

    public event Action<string> TransitionOutStarted = static _ => { };
    public event Action<string> TransitionOutEnded = static _ => { };
    public event Action<string> TransitionInStarted = static _ => { };
    public event Action<string> TransitionInEnded = static _ => { };

    /// <summary>Load asynchronously.</summary>
    public bool asyncLoading = true;

    public event Action<string> SceneRequested = static _ => { };
    public event Action<string> SceneLoadStarted = static _ => { };
    public event Action<string> SceneLoaded = static _ => { };

    private ITaskFactory? _taskFactory;
    private readonly List<ITask> _loadActions = new();

    public ICollection<ITask> LoadActions => _loadActions;

    /// <summary>Nothing orders the requests here, so none is pending.</summary>
    public string? PendingLoad => null;

    public ITask GetInitializer(IServiceResolver resolver)
    {
        _taskFactory = resolver.TaskFactory;
        return _taskFactory.FromEnumerableAction(EnumerableAction.NullAction);
    }

    public void SwitchScene(string newScene) => SwitchScene(newScene, s_emptyTaskList);

    public void SwitchScene(string newScene, IEnumerable<IEnumerableAction> preloadActions)
    {
        ICoroutineFactory host = GameApplication.Registered ?? _taskFactory as ICoroutineFactory ?? CoroutineFactory.Instance;
        host.StartCoroutine(() => Switch(newScene, preloadActions));
    }

    /// <summary>An additive load at the lowest priority that is let to activate, followed by a task.</summary>
    public ITask GetAdditiveLoader(string sceneName, SceneTransition? sceneTransition, IEnumerable<SceneObject>? removals)
    {
        var factory = _taskFactory ?? GameApplication.Registered ?? throw new InvalidOperationException("the scene manager is not initialised");
        var operation = World.Current.Scenes.LoadAsync(sceneName, LoadSceneMode.Additive);
        operation.Priority = 0;
        var task = factory.FromAsyncOperation(operation);
        task.Name = $"load scene {sceneName}";
        return task;
    }

    public void QueueLoadAction(ITask task) { }

    private IEnumerator Switch(string newScene, IEnumerable<IEnumerableAction> preloadActions)
    {
        SceneRequested(newScene);
        if (World.Current.Scenes.Find(newScene) is null)
        {
            CoreLogger.LogError(LoggerModules.SceneManager, $"scene {newScene} is not registered");
            yield break;
        }
        if (asyncLoading)
        {
            foreach (var action in preloadActions) yield return action.Run();
            CoreLogger.LogNotice(LogModule, $"switching to scene {newScene}");
            SceneLoadStarted(newScene);
            yield return World.Current.Scenes.LoadAsync(newScene);
        }
        else
        {
            foreach (var action in preloadActions)
            {
                var routine = action.Run();
                while (routine.MoveNext()) { }
            }
            CoreLogger.LogNotice(LogModule, $"switching to scene {newScene}");
            World.Current.Scenes.Load(newScene);
            SceneLoadStarted(newScene);
            // A load asked for during a frame happens after the late updates.
            yield return WaitForEndOfFrame.Instance;
        }
        SceneLoaded(newScene);
    }
}
