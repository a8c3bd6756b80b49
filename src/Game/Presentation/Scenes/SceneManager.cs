using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Util;
using Gymnast.Util.Text;

namespace Gymnast.Presentation;

/// <summary>
/// The scene manager service hosted on the application object: maps requested names to real scenes and hands each
/// request to a loader task that lets the current scene wind down, follows the injected transition and loads the
/// scene. The loaders order themselves through <see cref="PendingLoadTask"/>. Main thread only.
/// </summary>
public class SceneManager : FrameService, ISceneManager
{
    private static readonly List<IEnumerableAction> s_emptyTaskList = new();

    /// <summary>The transition injected into every switch that names no other; may be absent.</summary>
    public SceneTransition? defaultSceneTransition;

    /// <summary>Pairs of requested name and real scene name; a later pair with the same requested name wins.</summary>
    public StringPair[] sceneMapping = Array.Empty<StringPair>();

    private DictionaryMapper<string, string> _sceneMapping = new(static n => n);

    /// <summary>Longest wait, in seconds of real time, for the current scene to become ready to unload.</summary>
    public float sceneUnloadTimeout = 5f;

    /// <summary>Load scenes asynchronously.</summary>
    public bool asyncLoading;

    /// <summary>Run preload actions one after another across frames; when false they run to their end at once.</summary>
    public bool asyncPreloading = true;

    private ISceneLoaderTask? _pendingLoad;
    private readonly List<ITask> _loadActions = new();

    public event Action<string> SceneRequested = static _ => { };
    public event Action<string> SceneLoadStarted = static _ => { };
    public event Action<string> SceneLoaded = static _ => { };
    public event Action<string> TransitionOutStarted = static _ => { };
    public event Action<string> TransitionOutEnded = static _ => { };
    public event Action<string> TransitionInStarted = static _ => { };
    public event Action<string> TransitionInEnded = static _ => { };

    /// <summary>The loader that owns the switch; the loaders claim and release it.</summary>
    public ISceneLoaderTask? PendingLoadTask
    {
        get => _pendingLoad;
        set => _pendingLoad = value;
    }

    public virtual string? PendingLoad => _pendingLoad?.SceneName;

    public virtual ICollection<ITask> LoadActions => _loadActions;

    private static int Log => LoggerModules.SceneManager;

    protected override void Awake() => BuildMapping();

    /// <summary>Rebuilds the lookup from <see cref="sceneMapping"/> (done when the component is created).</summary>
    public void BuildMapping()
    {
        _sceneMapping = new DictionaryMapper<string, string>(static n => n);
        foreach (var pair in sceneMapping) _sceneMapping[pair.First] = pair.Second;
    }

    protected override IEnumerator InitService(IServiceResolver resolver)
    {
        _taskFactory = resolver.TaskFactory;
        yield break;
    }

    public virtual void SwitchScene(string newScene) => SwitchScene(newScene, s_emptyTaskList);

    public virtual void SwitchScene(string newScene, IEnumerable<IEnumerableAction> preloadActions)
    {
        string mapped = _sceneMapping[newScene] ?? newScene;
        CoreLogger.LogDebug(Log, $"requested scene {newScene} (mapped to {mapped})");
        SceneRequested(mapped);
        GetLoader(mapped, defaultSceneTransition, preloadActions).Start(-1);
    }

    /// <summary>Additive loading is not supported here: a plain loader, with no loaded event, stands in.</summary>
    public virtual ITask GetAdditiveLoader(string sceneName, SceneTransition? sceneTransition, IEnumerable<SceneObject>? removals)
    {
        sceneTransition ??= defaultSceneTransition;
        CoreLogger.LogWarning($"additive loading of scene {sceneName} is an unsupported action - loading it as an ordinary switch");
        return new SceneLoaderTask(this, sceneName, sceneTransition, null);
    }

    public void QueueLoadAction(ITask task) => _loadActions.Add(task);

    /// <summary>Runs the actions one after another, each as a nested step of the calling routine.</summary>
    public IEnumerator PreloadActions(IEnumerable<IEnumerableAction> preloadActions)
    {
        foreach (var action in preloadActions) yield return action.Run();
    }

    /// <summary>Runs every action's routine to its end within this call.</summary>
    public void HandlePreloadActions(IEnumerable<IEnumerableAction> preloadActions)
    {
        foreach (var action in preloadActions)
        {
            var routine = action.Run();
            while (routine.MoveNext()) { }
        }
    }

    public void HookTransition(SceneTransition? transition)
    {
        if (transition is null) return;
        transition.StartTransitionOut += OnStartTransitionOut;
        transition.StartTransitionIn += OnStartTransitionIn;
        transition.EndTransitionOut += OnEndTransitionOut;
        transition.EndTransitionIn += OnEndTransitionIn;
    }

    public void UnhookTransition(SceneTransition? transition)
    {
        if (transition is null) return;
        transition.StartTransitionOut -= OnStartTransitionOut;
        transition.StartTransitionIn -= OnStartTransitionIn;
        transition.EndTransitionOut -= OnEndTransitionOut;
        transition.EndTransitionIn -= OnEndTransitionIn;
    }

    /// <summary>The loader's own start of the engine load, passed on under the scene's name.</summary>
    internal void OnLoaderLoadStarted(string sceneName) => SceneLoadStarted(sceneName);

    private ISceneLoaderTask GetLoader(string sceneName, SceneTransition? sceneTransition, IEnumerable<IEnumerableAction> preloadActions)
    {
        sceneTransition ??= defaultSceneTransition;
        var loader = new SceneLoaderTask(this, sceneName, sceneTransition, preloadActions);
        loader.Done += ending =>
        {
            if (!ending.IsOk()) return;
            CoreLogger.LogDebug(Log, $"loaded scene {sceneName}");
            SceneLoaded(sceneName);
        };
        return loader;
    }

    private static string CurrentSceneName => SceneController.Current?.SceneName ?? "<unknown>";

    private void OnStartTransitionOut(SceneTransition _) => Forward("scene manager received start transition out event", TransitionOutStarted);

    private void OnStartTransitionIn(SceneTransition _) => Forward("scene manager received start transition in event", TransitionInStarted);

    private void OnEndTransitionOut(SceneTransition _) => Forward("scene manager received end transition out event", TransitionOutEnded);

    private static void Forward(string line, Action<string> raise)
    {
        CoreLogger.LogInfo(Log, line);
        raise(CurrentSceneName);
    }

    private void OnEndTransitionIn(SceneTransition transition)
    {
        Forward("scene manager received end transition in event", TransitionInEnded);
        UnhookTransition(transition);
    }
}
