using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;
using TaskFactory = Gymnast.Core.TaskFactory;

namespace Gymnast.Presentation;

/// <summary>
/// Stands for one loaded scene: holds it back until its entries are done, collects its resource libraries, routes
/// the back key while it runs, and runs its exits when the scene manager is about to leave it. The most recently
/// created controller is the current one. Main thread only.
/// </summary>
public class SceneController : TaskFactory, IResourceLibrary, ISceneController, IBackButtonListener
{
    private static readonly List<SceneController> s_activeControllers = new();
    private static Util.Weak.WeakReference<SceneController>? s_current;

    /// <summary>Listen to the back key while the scene runs.</summary>
    public bool handleBackButton = true;

    /// <summary>The scene's name; empty means the engine's name of the loaded scene.</summary>
    public string sceneName = "";

    private readonly List<ISceneExit> _pendingExits = new();
    private bool _readyToUnload;
    private readonly List<ISceneEntry> _pendingEntries = new();
    private List<IResourceLibrary>? _resourceLibraries;
    private bool _readyToRun;
    private bool _inEntry;

    /// <summary>Raised once, when every entry is done and the scene may run.</summary>
    public event Action SceneStarted = static () => { };

    /// <summary>The current controller while it is alive; otherwise the application object, or null without one.</summary>
    public static ISceneController? Current
        => s_current?.Target is { } current && IsAlive(current) ? current : GameApplication.Registered;

    /// <summary>Every controller between its creation and its destruction.</summary>
    public static IReadOnlyList<SceneController> ActiveControllers => s_activeControllers;

    public virtual string SceneName
    {
        get
        {
            if (!string.IsNullOrEmpty(sceneName)) return sceneName;
            var scene = SceneObject.Scene;
            return scene is { IsLoaded: true } && scene != World.Current.Scenes.Persistent ? scene.Name : World.Current.Scenes.Active.Name;
        }
    }

    public virtual IDispatcher Dispatcher => this;
    public virtual ITaskFactory TaskFactory => this;
    public virtual ICoroutineFactory CoroutineFactory => this;
    public virtual bool ReadyToUnload => _readyToUnload;
    public bool ReadyToRun => _readyToRun;

    private static int Log => LoggerModules.SceneManager;

    public virtual T? GetResource<T>(string name) where T : class => GetResource<T>(name, false);

    /// <summary>The first library that has the asset; nothing before the scene has started.</summary>
    public virtual T? GetResource<T>(string name, bool isCascading) where T : class
    {
        if (_resourceLibraries is null) return null;
        foreach (var library in _resourceLibraries)
            if (library.GetResource<T>(name) is { } found) return found;
        return null;
    }

    /// <summary>Adds an entry to wait for; refused while the entries are being waited for.</summary>
    public bool AddEntry(ISceneEntry entry)
    {
        if (_inEntry) return false;
        _pendingEntries.Add(entry);
        return true;
    }

    public virtual bool AddExit(ISceneExit sceneExit)
    {
        _pendingExits.Add(sceneExit);
        return true;
    }

    public virtual void PrepareToUnload()
    {
        CoreLogger.LogDebug(Log, $"scene {SceneName} received PrepareToUnload - calling Terminate");
        StartRoutine(Terminate());
    }

    public virtual void OnSceneClosing()
    {
        if (_readyToUnload) CoreLogger.LogDebug(Log, $"scene {SceneName} received SceneClosing");
        else CoreLogger.LogWarning(Log, $"scene {SceneName} received SceneClosing without being ready!");
    }

    public virtual void SubscribeToBackButtonEvent() => GameApplication.Registered?.BackButtonService.AddListener(this);

    public virtual void UnSubscribeFromBackButtonEvent()
    {
        if (_readyToRun) GameApplication.Registered?.BackButtonService.RemoveListener(this);
    }

    /// <summary>Nothing is left to close in a running scene: the default action quits.</summary>
    public virtual bool HandleBackButtonPress()
    {
        GameApplication.Registered?.BackButtonService.DefaultBackButtonAction();
        return true;
    }

    protected override void OnCreate()
    {
        StartDispatcherLoop();
        string name = SceneName;
        if (s_activeControllers.Count > 0)
        {
            if (s_activeControllers.Any(c => c.SceneName == name)) CoreLogger.LogWarning(Log, $"scene controller with name {name} already active!");
            else CoreLogger.LogWarning(Log, $"scene controller {name} awakening while there are other active controllers!");
        }
        s_activeControllers.Add(this);
        var previous = s_current?.Target;
        CoreLogger.LogDebug(Log, $"scene controller for scene {name} awakening and setting itself current instead of {previous?.SceneName ?? "null"}");
        s_current = new Util.Weak.WeakReference<SceneController>(this);
    }

    protected override void Start() => StartRoutine(EntryRoutine());

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CoreLogger.LogDebug(Log, $"scene controller {SceneName} going down!");
        s_activeControllers.Remove(this);
    }

    private IEnumerator EntryRoutine()
    {
        float start = Time.RealtimeSinceStartup;
        int startFrame = Time.FrameCount;
        var entries = GetComponentsInChildren<ISceneEntry>().Concat(_pendingEntries).ToList();
        CoreLogger.LogDebug(Log, $"scene {SceneName} Starting Init with {entries.Count} scene entries");
        _inEntry = true;
        while (_inEntry)
        {
            _inEntry = entries.Any(static e => !e.Done);
            yield return null;
        }
        _readyToRun = true;
        _resourceLibraries = GetComponentsInChildren<IResourceLibrary>().Where(l => !ReferenceEquals(l, this)).ToList();
        _inEntry = false;
        _pendingEntries.Clear();
        if (handleBackButton && GameApplication.Registered is not null) SubscribeToBackButtonEvent();
        SceneStarted();
        CoreLogger.LogDebug(Log, $"Init Done - took {Time.RealtimeSinceStartup - start} seconds, {Time.FrameCount - startFrame} frames");
    }

    private IEnumerator Terminate()
    {
        float start = Time.RealtimeSinceStartup;
        int startFrame = Time.FrameCount;
        var exits = GetComponentsInChildren<ISceneExit>().Concat(_pendingExits).ToList();
        CoreLogger.LogDebug(Log, $"scene {SceneName} Starting Terminate with {exits.Count} exits");
        UnSubscribeFromBackButtonEvent();
        // The exits run on the application's host: a transition leaves this scene's hierarchy while it runs.
        ICoroutineFactory host = GameApplication.Registered ?? (ICoroutineFactory)this;
        yield return host.StartCoroutine(EnumerableAction.Parallelize(exits.Select(static e => e.ExitSequence).ToList()));
        _readyToUnload = true;
        _pendingExits.Clear();
        CoreLogger.LogDebug(Log, $"Terminate Done in {Time.RealtimeSinceStartup - start} seconds, {Time.FrameCount - startFrame} frames");
    }

    /// <summary>Forgets every controller (tests).</summary>
    internal static void ResetStatics()
    {
        s_activeControllers.Clear();
        s_current = null;
    }
}
