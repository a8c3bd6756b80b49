using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Publishing;

namespace Gymnast.Presentation;

/// <summary>
/// Reports every scene load the application hears of, the first scene the active scene manager loads, and the
/// application's pause and quit as signals, and leaves breadcrumbs for crash reports. One instance for the whole run.
/// </summary>
public class SceneManagerEvents
{
    /// <summary>The template of the marker that records a scene's closing for crash reports.</summary>
    public const string CrashMarkerTemplate = "Debug/OnSceneUnloadCrashToolsImpl";

#pragma warning disable IDE1006
    [Inject] public SceneLoadedSignal sceneLoadedSignal { get; set; } = null!;
    [Inject] public FirstSceneLoadedSignal firstSceneLoadedSignal { get; set; } = null!;
    [Inject] public GamePausedSignal gamePausedSignal { get; set; } = null!;
    [Inject] public GameQuitSignal gameQuitSignal { get; set; } = null!;
    [Inject] public ICrashTools crashTools { get; set; } = null!;
    [Inject] public IConsoleLogger logger { get; set; } = null!;
#pragma warning restore IDE1006

    private Template? _crashMarker;
    private ISceneManager? _sceneManager;

    /// <summary>Runs once, right after the context has made and injected the object.</summary>
    [PostConstruct]
    public void Init()
    {
        logger.Log("SceneManagerEvents", "Init");
        _crashMarker = Resources.Load<Template>(CrashMarkerTemplate);
        var app = GameApplication.Registered;
        if (app is null) return;
        _sceneManager = app.ModuleContainer.ServiceResolver.Get<ISceneManager>() ?? app.SceneManager;
        app.ApplicationEvents.LevelLoaded += OnLevelLoaded;
        _sceneManager.SceneLoaded += OnFirstSceneLoaded;
        app.ApplicationEvents.Paused += () => gamePausedSignal.Dispatch();
        app.ApplicationEvents.Quit += () => gameQuitSignal.Dispatch();
    }

    private void OnLevelLoaded(int buildIndex)
    {
        string name = World.Current.Scenes.Find(buildIndex)?.Name ?? World.Current.Scenes.Active.Name;
        crashTools.AddBreadCrumb("On scene loaded: " + name);
        sceneLoadedSignal.Dispatch(name);
        _crashMarker?.Instantiate();
    }

    private void OnFirstSceneLoaded(string sceneName)
    {
        _sceneManager!.SceneLoaded -= OnFirstSceneLoaded;
        crashTools.AddBreadCrumb("On FIRST scene loaded: " + sceneName);
        firstSceneLoadedSignal.Dispatch(sceneName);
    }
}
