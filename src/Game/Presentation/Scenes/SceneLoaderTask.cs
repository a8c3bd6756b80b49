/*
 * Runs a scene switch as one routine, Controller, which coordinates with other loaders only
 * through the manager's PendingLoadTask. A new loader reads that slot, takes it over at once and
 * then polls the loader it displaced, so requests form a chain in which each waits for its
 * predecessor. The constructor subscribes to the application's level-loaded event, used here for
 * timing logs, and the routine's finally block drops that subscription.
 */
using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// Carries one request of the scene manager: claims the switch, waits for the loader it displaced, injects the
/// transition into the scene being left, lets that scene wind down, runs the preload actions, loads the scene and
/// releases the switch. A request for the scene already pending waits for that load and ends with it. Main thread only.
/// </summary>
public class SceneLoaderTask : ControllerTask, ISceneLoaderTask
{
    private readonly string _sceneName;
    private readonly SceneManager _sceneManager;
    private readonly SceneTransition? _sceneTransition;
    private readonly IEnumerable<IEnumerableAction>? _preloadActions;
    /// <summary>
    /// Set after the old scene has wound down but before the preload actions, so the logged loading
    /// time includes them; -1 when nothing is being timed.
    /// </summary>
    private float _levelLoadStart = -1f;
    private int _levelLoadStartFrame = -1;
    /// <summary>
    /// Non-null only while Controller is suspended on an asynchronous load; a synchronous load
    /// leaves it null.
    /// </summary>
    private AsyncOperation? _asyncLoadOperation;
    private IApplicationEvents? _applicationEvents;

    /// <summary>Raised when the engine load begins.</summary>
    public event Action SceneLoadStarted = static () => { };

    /// <summary>
    /// The base call throws before the body runs if no application object is registered, which is
    /// why the body reads Registered without a null check.
    /// </summary>
    public SceneLoaderTask(SceneManager sceneManager, string sceneName, SceneTransition? sceneTransition, IEnumerable<IEnumerableAction>? preloadActions)
        : base(GameApplication.Registered ?? throw new InvalidOperationException("no application object to drive the scene loader"))
    {
        _sceneManager = sceneManager;
        _sceneName = sceneName;
        _sceneTransition = sceneTransition;
        _preloadActions = preloadActions;
        _applicationEvents = GameApplication.Registered.ApplicationEvents;
        _applicationEvents.LevelLoaded += OnLevelLoaded;
        Name = $"loading scene {sceneName}";
    }

    public virtual string SceneName => _sceneName;

    /// <summary>The running asynchronous load, or null.</summary>
    public AsyncOperation? AsyncLoadOperation => _asyncLoadOperation;

    private static int Log => LoggerModules.SceneManager;

    /// <summary>A scene switch cannot be taken back: the request is refused and the task runs on.</summary>
    public override void Cancel()
        => CoreLogger.LogError(Log, $"cancel requested on loading of scene {_sceneName}, but is not supported!");

    /// <summary>
    /// The handler is not invoked, because the request is only logged as an error.
    /// </summary>
    public override void Cancel(Action<TaskEnding> handler) => Cancel();

    protected override IEnumerator Controller()
    {
        try
        {
            // Read before the slot is overwritten below, since this is the only link to the loader
            // that must finish first.
            var pending = _sceneManager.PendingLoadTask;
            // A loader that ended without releasing the switch (a time-out) no longer holds it.
            if (pending is { State: TaskState.Done }) pending = null;
            if (pending is not null && pending.SceneName == _sceneName)
            {
                CoreLogger.LogNotice(Log, $"{Name}: pending request for the same scene ({_sceneName}); ending operation");
                // Overwritten by the pending task's Done event, so the check after the wait sees
                // how that load ended. Only a failed ending is passed on; after a good one the
                // routine simply ends.
                var ending = TaskEnding.Done;
                pending.Done += e => ending = e;
                // Reported as loaded only once that load has happened.
                while (pending.State != TaskState.Done) yield return null;
                if (!ending.IsOk()) InvokeDone(ending);
                yield break;
            }
            CoreLogger.LogDebug(Log, $"setting pending load to {Name}");
            // Claimed before waiting, so later requests queue behind this one. If A is loading and
            // B then C arrive, B displaces A and waits for it, while C finds B in the slot and
            // waits for B: the loads run A, B, C.
            _sceneManager.PendingLoadTask = this;
            if (pending is not null)
            {
                CoreLogger.LogNotice(Log, $"{Name}: waiting on loader {pending.Name}...");
                while (pending.State != TaskState.Done) yield return null;
                CoreLogger.LogNotice(Log, $"{Name}: waiting on loader {pending.Name} done!");
            }

            float startTime = Time.RealtimeSinceStartup;
            var current = SceneController.Current;
            if (current is null) CoreLogger.LogWarning(Log, "Unable to find Orvane Scene Controller!");
            else
            {
                if (_sceneTransition is not null)
                {
                    if (current is SceneController controller)
                    {
                        CoreLogger.LogInfo(Log, $"injecting effect {_sceneTransition.SceneObject.Name} into the scene");
                        InjectTransition(_sceneTransition, controller);
                    }
                    else CoreLogger.LogNotice(Log, "no controller found in scene - injection of transitions is not possible!");
                }
                // Comes after the injection, so the transition already sits under the controller
                // when the scene starts to wind down.
                current.PrepareToUnload();
                // The wait ends when the scene is ready or the timeout has passed. With the
                // manager's default of 5, a scene still not ready after 5.1 seconds is closed
                // anyway.
                CoreLogger.LogInfo(Log, $"{Name}: waiting for current scene {current.SceneName} to be ready to unload");
                while (!current.ReadyToUnload && Time.RealtimeSinceStartup - startTime <= _sceneManager.sceneUnloadTimeout) yield return null;
                CoreLogger.LogInfo(Log, $"scene {current.SceneName} done - wait took {Time.RealtimeSinceStartup - startTime} seconds");
                current.OnSceneClosing();
            }

            _levelLoadStart = Time.RealtimeSinceStartup;
            _levelLoadStartFrame = Time.FrameCount;
            if (_preloadActions is not null)
            {
                // The first branch spreads the actions over frames as a nested routine; the other
                // blocks this frame until they have all ended.
                if (_sceneManager.asyncPreloading) yield return _sceneManager.PreloadActions(_preloadActions);
                else _sceneManager.HandlePreloadActions(_preloadActions);
            }

            // An unknown name ends the task with Exception, so the manager's handler does not
            // raise SceneLoaded. Control still reaches the release of the slot below.
            if (World.Current.Scenes.Find(_sceneName) is null)
            {
                CoreLogger.LogError(Log, $"scene {_sceneName} is not registered");
                InvokeDone(TaskEnding.Exception);
            }
            else if (_sceneManager.asyncLoading)
            {
                CoreLogger.LogDebug(Log, $"Loading new scene {_sceneName} asynchronously...");
                RaiseLoadStarted();
                _asyncLoadOperation = World.Current.Scenes.LoadAsync(_sceneName);
                yield return _asyncLoadOperation;
                _asyncLoadOperation = null;
            }
            else
            {
                World.Current.Scenes.Load(_sceneName);
                // There is no operation to read progress from in this branch, so it is set to
                // complete by hand.
                _progress = 1f;
                CoreLogger.LogDebug(Log, $"Loading new scene {_sceneName} synchronously...");
                // Both waits pass before the start is announced, so here SceneLoadStarted follows
                // the Load call, while the asynchronous branch raises it beforehand.
                yield return WaitForEndOfFrame.Instance;
                yield return WaitForEndOfFrame.Instance;
                RaiseLoadStarted();
            }

            // A newer request may have taken the slot meanwhile; clearing it without this check
            // would erase that loader's claim.
            if (ReferenceEquals(_sceneManager.PendingLoadTask, this))
            {
                CoreLogger.LogDebug(Log, $"resetting pending load from {Name} to null");
                _sceneManager.PendingLoadTask = null;
            }
        }
        finally
        {
            // Reached on the early exit for a duplicate request and on exceptions too, so the
            // application's event does not keep calling a finished task.
            Unsubscribe();
        }
    }

    /// <summary>Puts a copy of the transition template under the controller, so that its termination runs it.</summary>
    public void InjectTransition(SceneTransition template, SceneController controller)
    {
        var copy = SceneObject.Instantiate(template.SceneObject);
        copy.Name = template.SceneObject.Name;
        var transitions = copy.GetComponentsInChildren<SceneTransition>(includeInactive: true);
        // Only the first transition is hooked, so a template with several does not raise the
        // manager's transition events several times. The manager unhooks it when its transition in
        // ends.
        _sceneManager.HookTransition(transitions.FirstOrDefault());
        copy.KeepAcrossLoads();
        copy.Transform.SetParent(controller.Transform, worldPositionStays: false);
        // An inactive template yields an inactive copy, which is switched on only after it has
        // been hooked and parented.
        if (!copy.ActiveSelf) copy.SetActive(true);
        foreach (var transition in transitions) CoreLogger.LogInfo(Log, $"\tinjecting effect {transition.GetType().Name}");
    }

    private void RaiseLoadStarted()
    {
        SceneLoadStarted();
        _sceneManager.OnLoaderLoadStarted(_sceneName);
    }

    private void OnLevelLoaded(int level)
    {
        CoreLogger.LogDebug(Log, $"requested scene {_sceneName} was loaded; loading took {Time.RealtimeSinceStartup - _levelLoadStart} seconds and {Time.FrameCount - _levelLoadStartFrame} frames");
        _levelLoadStart = -1f;
        _levelLoadStartFrame = -1;
    }

    private void Unsubscribe()
    {
        // Cleared after the first call, which makes a repeated call harmless.
        if (_applicationEvents is null) return;
        _applicationEvents.LevelLoaded -= OnLevelLoaded;
        _applicationEvents = null;
    }
}
