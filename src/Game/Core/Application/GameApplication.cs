using System.Collections;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Online;
using Gymnast.Presentation;
using Gymnast.Publishing;
using Gymnast.Util.Objects;

namespace Gymnast.Core;

/// <summary>
/// The one application object: owns the staged start-up and then answers for the core services (resolver,
/// module container, task and routine factories, dispatcher, scene and asset managers, dialogs, events, configuration).
/// Lives on an object kept across scene loads for the whole process. Main thread only.
/// </summary>
public sealed class GameApplication : TaskFactory, IGameApplication
{
    private static bool s_earlyAccess = true;
    private static bool s_initInProgress;
    private static GameApplication? s_instance;
    private static Action s_initDone = static () => { };
    private static PopupHandleReceiver? s_popupHandleReceiver;

    private IAssetManager _assetManager;
    private readonly ILocalNotificationServices _notificationServices = new NullNotifications();
    private ISceneManager _sceneManager = new EngineSceneManager();
    private IGeneralDialogService _generalDialog = new NullGeneralDialogService();
    private IBackButtonService _backButtonService = new NullBackButtonService();
    private IModalityManager _modalityManager = new NullModalityManager();
    private readonly IApplicationEvents _applicationEvents;
    private IConfigurationService _configuration = new ConfigurationServiceAdaptor();
    private ServiceResolver? _serviceResolver;
    private ITaskQueue? _taskQueue;
    private ModuleContainer? _moduleContainer;
    private PopupResultHandler? _popupResultHandler;
    private float _pauseStart;
    private float _startTime;
    private bool _drained;

    /// <summary>Seconds of game time after which <see cref="Init"/> warns, once, that the queue has not drained.</summary>
    public float initTimeout = 20f;
    public bool AllowSynchronousCreation = true;
    public string synchronousCreationFallbackScene = "";
    public int targetFrameRate = 30;

    public GameApplication()
    {
        _assetManager = new EngineAssetManager(this);
        CreateServiceResolver();
        _applicationEvents = new ApplicaitonEvents(this);
    }

    /// <summary>The name of the application's object template.</summary>
    public static string ApplicationTemplateName { get; set; } = "Orvane_Application";

    /// <summary>The name of the framework resource folder.</summary>
    public static string FrameworkFolder
    {
        get => FrameworkResources.FrameworkFolder;
        set => FrameworkResources.FrameworkFolder = value;
    }

    /// <summary>Raised once when the start-up has finished.</summary>
    public static event Action InitDone
    {
        add => s_initDone += value;
        remove => s_initDone = (s_initDone - value) ?? (static () => { });
    }

    /// <summary>Raised when the application asks the engine to quit; the executable ends its loop.</summary>
    public static event Action QuitRequested = static () => { };

    /// <summary>True once the application has asked to quit.</summary>
    public static bool IsQuitRequested { get; private set; }

    private static readonly List<string> s_runFailures = new();

    /// <summary>What went wrong for the player during this run without stopping it (a save that failed), in order; the host fails the run for it.</summary>
    public static IReadOnlyList<string> RunFailures => s_runFailures;

    /// <summary>Records a failure the run must not end as a success with, though the game plays on.</summary>
    public static void ReportRunFailure(string what) => s_runFailures.Add(what);

    /// <summary>The registered application object; warns while the start-up has not drained its queue.</summary>
    public static new IGameApplication? Instance
    {
        get
        {
            if (s_earlyAccess) CoreLogger.LogWarning(LoggerModules.GameApplication, "early access to application singleton - consider revising!");
            return s_instance;
        }
    }

    /// <summary>The registered application object, read without the early-access warning (framework internals).</summary>
    internal static GameApplication? Registered => EngineObject.IsAlive(s_instance) ? s_instance : null;

    public event Action GainedFocus = static () => { };
    public event Action LostFocus = static () => { };
    public event Action Paused = static () => { };
    public event Action<float> Resumed = static _ => { };
    public event Action Quit = static () => { };
    public event Action<int> LevelLoaded = static _ => { };

    public IAssetManager AssetManager => _assetManager;
    public ILocalNotificationServices NotificationServices => _notificationServices;
    public ISceneManager SceneManager => _sceneManager;
    public IGeneralDialogService GeneralDialog => _generalDialog;
    public IBackButtonService BackButtonService => _backButtonService;
    public ITaskFactory TaskFactory => this;
    public IModalityManager ModalityManager => _modalityManager;
    public IApplicationEvents ApplicationEvents => _applicationEvents;
    public IConfigurationService Configuration => _configuration;
    public IDispatcher Dispatcher => this;
    public IServiceResolver ServiceResolver => _serviceResolver!;
    public IModuleContainer ModuleContainer => _moduleContainer!;
    public ICoroutineFactory CoroutineFactory => this;
    public bool WiringServicesInitDone { get; set; }

    public PopupResultHandler PopupResultHandler
        => _popupResultHandler ??= (_, result) => CoreLogger.LogDebug(LoggerModules.GameApplication, $"received popup result handler: {result}");

    public static PopupHandleReceiver PopupHandleReceiver
        => s_popupHandleReceiver ??= handle => CoreLogger.LogDebug(LoggerModules.GameApplication, $"received popup handle: {handle}");

    // The application answers as the scene controller of last resort.
    public string SceneName => "<Unknown>";
    public bool AddExit(ISceneExit exit) => false;
    public void PrepareToUnload() { }
    public bool ReadyToUnload => true;
    public void OnSceneClosing() { }

    /// <summary>Start-up puts the real back-key chain in place of the do-nothing one.</summary>
    internal void InstallBackButtonService(IBackButtonService service) => _backButtonService = service;

    public static T? LoadFrameworkResource<T>(string name) where T : class => FrameworkResources.Load<T>(name);
    public static object? LoadFrameworkResource(string name) => FrameworkResources.Load<object>(name);
    public static List<T> LoadCascadingFrameworkResource<T>(string name) where T : class => FrameworkResources.LoadCascading<T>(name);
    public static DataElement GetConfiguration(string id) => FrameworkResources.GetConfiguration(id);
    public static void LoadLoggerConfig() => FrameworkResources.LoadLoggerConfig();

    protected override void OnCreate()
    {
        StartDispatcherLoop();
        LoggerModules.Register();
        bool debug = World.Current.Options.DebugBuild;
        EngineConsole.Log("Setting MIRELO logging mode : Is logging enabled - " + (debug ? "True" : "False"));
        EngineConsole.Filter = debug ? LogLevel.Log : LogLevel.Warning;
        CreateModuleContainer();
    }

    private void CreateServiceResolver()
    {
        if (_serviceResolver is not null) return;
        var resolver = new ServiceResolver(this, LoggerModules.GameApplication);
        resolver.AddServices(new[]
        {
            typeof(ISceneManager), typeof(IAssetManager), typeof(ILocalNotificationServices), typeof(IGeneralDialogService),
            typeof(IGameDB), typeof(IConfigurationService), typeof(IModalityManager), typeof(IRealtimeMultiplayerService),
            typeof(IBackButtonService),
        });
        resolver.AddProvider(() => new EngineSceneManager());
        resolver.AddProvider(() => new EngineAssetManager(this));
        resolver.AddProvider(() => new NullBackButtonService());
        resolver.AddProvider(() => new NullGeneralDialogService());
        resolver.AddProvider(() => new NullModalityManager());
        _serviceResolver = resolver;
    }

    private void CreateModuleContainer()
    {
        if (_moduleContainer is not null) return;
        CreateServiceResolver();
        _moduleContainer = new ModuleContainer(this, _serviceResolver!);
    }

    /// <summary>Finds the running application object, or makes one from the application template (a bare one without it).</summary>
    public static GameApplication CreateOrGet()
    {
        var found = SceneObject.FindFirst<GameApplication>();
        s_instance = found;
        if (found is not null)
        {
            CoreLogger.LogDebug(LoggerModules.GameApplication, "an instance of GameApplication has miraculously appeared...");
            return found;
        }
        var template = LoadFrameworkResource<Template>(ApplicationTemplateName);
        GameApplication? app;
        SceneObject obj;
        if (template is null)
        {
            EngineConsole.Error($"application template {ApplicationTemplateName} not found in the framework folders - creating an application object with defaults");
            obj = new SceneObject("");
            app = obj.AddComponent<GameApplication>();
        }
        else
        {
            obj = template.Instantiate();
            app = obj.GetComponent<GameApplication>() ?? obj.AddComponent<GameApplication>();
        }
        obj.KeepAcrossLoads();
        return app;
    }

    /// <summary>Creates and starts the application in one call; nothing in the game uses it.</summary>
    public static GameApplication? CreateInstanceSync()
    {
        if (s_instance is not null)
        {
            CoreLogger.LogError(LoggerModules.GameApplication, "calling GameApplication sync init while in async init - this is a serious error, unless in a special debug mode!!");
            return s_instance;
        }
        CoreLogger.LogDebug(LoggerModules.GameApplication, "creating GameApplication instance synchronously");
        var app = CreateOrGet();
        if (app is null)
        {
            CoreLogger.LogCritical(LoggerModules.GameApplication, "unable to obtain kernel instance!");
            return null;
        }
        if (app.AllowSynchronousCreation)
        {
            var init = app.Init(true);
            while (init.MoveNext()) { }
            return app;
        }
        if (!string.IsNullOrEmpty(app.synchronousCreationFallbackScene))
        {
            CoreLogger.LogDebug(LoggerModules.GameApplication, $"synchronous creation not allowed in this game - reverting to scene {app.synchronousCreationFallbackScene}");
            Destroy(app.SceneObject);
        }
        else CoreLogger.LogCritical(LoggerModules.GameApplication, "synchrnous creation not allowed in this Game!!!");
        return null;
    }

    /// <summary>The staged start-up as a routine; with <paramref name="block"/> it drains the queue inside its first step.</summary>
    public IEnumerator Init(bool block)
    {
        int log = LoggerModules.GameApplication;
        if (s_initInProgress)
        {
            CoreLogger.LogError(log, "attempt to initialize kernel while already doing so!");
            yield break;
        }
        Time.TargetFrameRate = targetFrameRate;
        s_instance = this;
        s_initInProgress = true;
        var queue = SceneObject.AddMissingComponent<TaskQueue>();
        _taskQueue = queue;
        queue.Active = false;
        EnqueueStartup(queue, block);
        _startTime = Time.Now;
        queue.Active = true;
        if (block)
        {
            queue.HandleAll();
            _moduleContainer!.Start();
            yield break;
        }
        // Warned once: a start held by a dialog (no server, a question to the player) would otherwise log every frame.
        bool warned = false;
        while (true)
        {
            if (!warned && Time.Now - _startTime > initTimeout)
            {
                warned = true;
                CoreLogger.LogWarning(log, "timeout in creating GameApplication object");
            }
            if (_drained) break;
            yield return null;
        }
        _moduleContainer!.Start();
        yield return WaitForServices();
        s_initDone();
        CoreLogger.LogDebug(log, "GameApplication succesfully finished Init!");
    }

    private IEnumerator WaitForServices()
    {
        while (!WiringServicesInitDone) yield return null;
    }

    private void EnqueueStartup(ITaskQueue queue, bool block)
    {
        int log = LoggerModules.GameApplication;
        queue.Enqueue(() => { CreateServiceResolver(); CreateModuleContainer(); }, "Create Resolvers")
            .Done += e => CoreLogger.LogDebug(log, $"done creating module containers: {e}");
        queue.Enqueue(() => _serviceResolver!.AddProviders(SceneObject.GetComponentsInChildren<IService>()), "Add Service Providers to Service Resolver")
            .Done += e => CoreLogger.LogDebug(log, $"done finding service providers: {e}");
        Resolve<IConfigurationService>(queue, block, s => _configuration = s);
        Resolve<IModalityManager>(queue, block, s => _modalityManager = s);
        Resolve<IBackButtonService>(queue, block, s => _backButtonService = s);
        Resolve<IGeneralDialogService>(queue, block, s => _generalDialog = s);
        queue.Enqueue(LoadLoggerConfig, "");
        Band(queue, block, int.MinValue, -1);
        Resolve<IAssetManager>(queue, block, s => _assetManager = s);
        Resolve<ISceneManager>(queue, block, s => _sceneManager = s);
        Band(queue, block, 0, 0);
        Band(queue, block, 1, int.MaxValue);
        queue.Enqueue(LoadLoggerConfig, "");
        queue.Enqueue(() =>
        {
            s_earlyAccess = false;
            s_initInProgress = false;
            _drained = true;
        }, "");
    }

    /// <summary>
    /// One resolution step. When the resolver finds no provider the field keeps the working default it had,
    /// rather than being emptied.
    /// </summary>
    private void Resolve<TService>(ITaskQueue queue, bool block, Action<TService> store) where TService : class, IService
    {
        if (block)
        {
            queue.Enqueue(() => { if (_serviceResolver!.Get<TService>() is { } s) store(s); }, "");
            return;
        }
        TService? found = null;
        bool isFound = false;
        queue.Enqueue(() => _serviceResolver!.Get<TService>((_, s) =>
        {
            found = s;
            if (s is not null) store(s);
            isFound = true;
        }), "");
        string name = typeof(TService).Name;
        queue.Parallelize(() => isFound, -1, $"find service {name}").Done += e =>
            CoreLogger.LogDebug(LoggerModules.GameApplication, $"done preparing service {name}: {e}; provider is: {found?.GetType().Name ?? "null"}");
    }

    private void Band(ITaskQueue queue, bool block, int from, int to)
    {
        if (block)
        {
            queue.Enqueue(() => _moduleContainer!.Init(from, to), "");
            return;
        }
        bool done = false;
        queue.Enqueue(() => _moduleContainer!.Init(from, to, () => done = true), "");
        queue.Parallelize(() => done, -1, "");
    }

    protected override void OnApplicationFocus(bool focused)
    {
        float now = Time.RealtimeSinceStartup;
        CoreLogger.LogInfo(LoggerModules.GameApplication, focused ? $"Game gained focus at time: {now}" : $"Game lost focus at time: {now}");
        if (focused) GainedFocus();
        else LostFocus();
    }

    protected override void OnApplicationPause(bool paused)
    {
        float now = Time.RealtimeSinceStartup;
        if (paused)
        {
            CoreLogger.LogInfo(LoggerModules.GameApplication, $"Game Paused at time {now}");
            _pauseStart = now;
            Paused();
            return;
        }
        CoreLogger.LogInfo(LoggerModules.GameApplication, $"Game Resumed at time {now}, after {now - _pauseStart} seconds");
        Resumed(now - _pauseStart);
        _pauseStart = 0;
    }

    protected override void OnApplicationQuit()
    {
        CoreLogger.LogInfo(LoggerModules.GameApplication, "application quit!");
        Quit();
    }

    protected override void OnSceneLoaded(int buildIndex) => LevelLoaded(buildIndex);

    /// <summary>Asks the engine to end the application: the main loop stops after the current frame.</summary>
    public static void RequestEngineQuit()
    {
        IsQuitRequested = true;
        Application.Quit();
        QuitRequested();
    }

    /// <summary>Back to a process with no application object (tests).</summary>
    public static void ResetStatics()
    {
        s_earlyAccess = true;
        s_initInProgress = false;
        s_instance = null;
        s_initDone = static () => { };
        s_popupHandleReceiver = null;
        IsQuitRequested = false;
        QuitRequested = static () => { };
        s_runFailures.Clear();
        FrameworkResources.ResetCache();
    }
}
