/*
 * Tests how the application object is created, initialised and stopped, from a bare object without
 * a template up to an entry object with a splash screen. A test makes its own world first, then
 * either calls CreateOrGet and drives Init itself, or activates an entry object whose
 * GameInitializer does both. Init is an enumerator: run as a routine it spreads over frames, and
 * in blocking mode it ends within its first step. Results are read from the registered
 * application, the InitDone event and the world's log. Template names and registrations are
 * static, so tests that change them put them back in a finally block.
 */
using System.Collections;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.Presentation;
using Gymnast.Publishing;
using Gymnast.Util.Pooling;

namespace Gymnast.Game.Tests.Startup;

public class ApplicationTests
{
    /// <summary>
    /// Creates an application without a template by pointing the static template name at one that
    /// does not exist. The name is restored even if creation throws, since other tests read the
    /// same field.
    /// </summary>
    private static GameApplication BareApplication(CoreWorld w)
    {
        string name = GameApplication.ApplicationTemplateName;
        GameApplication.ApplicationTemplateName = "NoSuchApplicationTemplate";
        try { return GameApplication.CreateOrGet(); }
        finally { GameApplication.ApplicationTemplateName = name; }
    }

    [Fact]
    public void WithoutATemplateABareObjectRunsOnFallbacksAndKeepsTheDefaultsNothingReplaces()
    {
        var w = new CoreWorld();
        var app = BareApplication(w);
        Assert.True(w.Logged("application template NoSuchApplicationTemplate not found"));
        Assert.Null(GameApplication.Registered);
        var defaultConfiguration = app.Configuration;
        var host = CoreWorld.Host<TestHost>();
        host.StartRoutine(app.Init(false));
        // No frame has passed yet: StartRoutine runs Init up to its first yield, and that part
        // already registers the application, which CreateOrGet alone had not done.
        Assert.Same(app, GameApplication.Registered);
        w.Steps(3);
        Assert.IsType<NullModalityManager>(app.ModalityManager);
        Assert.IsType<NullBackButtonService>(app.BackButtonService);
        Assert.IsType<NullGeneralDialogService>(app.GeneralDialog);
        Assert.IsType<EngineSceneManager>(app.SceneManager);
        Assert.IsType<EngineAssetManager>(app.AssetManager);
        // No provider of the configuration service exists: the working adaptor stays rather than nothing.
        Assert.Same(defaultConfiguration, app.Configuration);
        Assert.True(w.Logged("done preparing service IConfigurationService: Done; provider is: null"));
    }

    /// <summary>A dialog service that takes 40 frames to start.</summary>
    private sealed class SlowDialogs : FrameService, IGeneralDialogService
    {
        /// <summary>
        /// Occupies the service queue for 40 frames. The message at i = 29 marks a late frame, so a
        /// test can prove the queue was still busy at that point.
        /// </summary>
        protected override IEnumerator InitService(IServiceResolver resolver)
        {
            for (int i = 0; i < 40; i++)
            {
                if (i == 29) EngineConsole.Log("SlowDialogs still starting");
                yield return null;
            }
        }

        public IModalHandle? Show(GeneralDialogData data, bool isOverriding, bool isCloseOnOutSideTap, bool stacking) => null;
    }

    [Fact]
    public void ASecondInitWhileOneRunsIsRefusedAndTheTimeOutWarnsOnceHoweverLongTheQueueWaits()
    {
        var w = new CoreWorld();
        var app = BareApplication(w);
        // With a limit of 0 the time-out is passed as soon as it is checked, so the only question
        // left is how often the warning is logged.
        app.initTimeout = 0f;
        // A service that keeps the queue busy for many frames past the time-out, as a start held by a dialog is.
        app.SceneObject.AddComponent<SlowDialogs>();
        var host = CoreWorld.Host<TestHost>();
        host.StartRoutine(app.Init(false));
        // The refusal is logged inside this call, before a frame is stepped, because the first
        // Init is already marked as running.
        host.StartRoutine(app.Init(false));
        Assert.Equal(1, w.Count("attempt to initialize kernel while already doing so!"));
        w.Steps(30);
        // The message comes from the 30th round of the slow service, which shows that the single
        // warning below was counted over a queue that was still waiting.
        Assert.Equal(1, w.Count("SlowDialogs still starting"));
        Assert.Equal(1, w.Count("timeout in creating GameApplication object"));
        w.Steps(30); // waiting for the services-ready flag: no more warnings, no InitDone
        Assert.Equal(1, w.Count("timeout in creating GameApplication object"));
        bool initDone = false;
        GameApplication.InitDone += () => initDone = true;
        // The flag is set by hand to release Init, which has been waiting for it; InitDone follows
        // on the next step.
        app.WiringServicesInitDone = true;
        w.Step();
        Assert.True(initDone);
    }

    [Fact]
    public void BlockingInitDrainsTheQueueInItsFirstStepAndStartsTheModules()
    {
        var w = new CoreWorld();
        GameRegistry.RegisterAll(w.World);
        var app = GameApplication.CreateOrGet();
        var init = app.Init(true);
        // MoveNext is called by hand, and false means that Init finished without yielding a single
        // frame. The main context already exists then, although the services-ready flag is still
        // false, so blocking mode does not wait for that flag.
        Assert.False(init.MoveNext());
        Assert.NotNull(app.ModuleContainer.Get<WiringRoot>()!.MainContext);
        Assert.False(app.WiringServicesInitDone);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheApplicationContextBindsTheApplicationObjectsPool(bool templateHasPool)
    {
        var w = new CoreWorld();
        GameRegistry.RegisterAll(w.World);
        string path = GameApplication.FrameworkFolder + "/" + GameApplication.ApplicationTemplateName;
        // Replaces the template with one that lacks a pool. The object is inactive while
        // components are added, so they wake together, once all are present.
        if (!templateHasPool)
            Resources.RegisterTemplate(path, () =>
            {
                var obj = new SceneObject("app");
                obj.SetActive(false);
                obj.AddComponent<GameApplication>();
                obj.AddComponent<WiringRoot>();
                obj.SetActive(true);
                return obj;
            });
        GameApplication app;
        try { app = GameApplication.CreateOrGet(); }
        finally { Resources.RegisterTemplate(path, ApplicationTemplate.Build); }
        Assert.False(app.Init(true).MoveNext());
        var bound = app.ModuleContainer.Get<WiringRoot>()!.MainContext!.InjectionBinder.GetInstance<ObjectPool>();
        // The context must bind the very pool that sits on the application object, whether the
        // template brought it or it was added; only the second case is logged.
        Assert.Same(app.GetComponent<ObjectPool>(), bound);
        Assert.Equal(!templateHasPool, w.Logged("no ObjectPool on the application object; adding one"));
    }

    /// <summary>
    /// A pre-initialiser that reports Result one frame after Init, so the entry has to wait for the
    /// answer and cannot read it at once.
    /// </summary>
    private sealed class PreInit : Behaviour, IApplicationPreInit
    {
        public bool Result = true;
        public event Action<bool> Done = static _ => { };
        public ITask GetInitializer(IServiceResolver resolver) => resolver.TaskFactory.NullTask;
        public void Init() => StartRoutine(Later());
        private IEnumerator Later()
        {
            yield return null;
            Done(Result);
        }
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void OneFailingPreInitialiserStopsTheApplication(bool first, bool second, bool quits)
    {
        var w = new CoreWorld();
        GameRegistry.RegisterAll(w.World);
        var entry = new SceneObject("entry");
        entry.SetActive(false);
        entry.AddComponent<PreInit>().Result = first;
        // Both results are set while the entry is inactive, before anything asks for them. In the
        // second case true and false together still quit, and no application is registered.
        entry.AddComponent<PreInit>().Result = second;
        entry.AddComponent<GameInitializer>();
        entry.SetActive(true);
        w.Steps(3);
        Assert.Equal(quits, GameApplication.IsQuitRequested);
        Assert.Equal(quits, w.Logged("failed to start the application"));
        Assert.Equal(!quits, GameApplication.Registered is not null);
    }

    [Fact]
    public void AnEntryThatRunsASecondTimeReportsIt()
    {
        var w = new CoreWorld();
        GameRegistry.RegisterAll(w.World);
        new SceneObject("entry1").AddComponent<GameInitializer>();
        Assert.False(w.Logged("GameApplication initialization called twice!"));
        // The check covers a second entry object, not only a second call on the first one.
        new SceneObject("entry2").AddComponent<GameInitializer>();
        Assert.True(w.Logged("GameApplication initialization called twice!"));
    }

    [Fact]
    public void WithASplashScreenTheApplicationIsBuiltAsItsTaskAndTheOpeningSceneFollowsItsEnd()
    {
        var w = new CoreWorld();
        GameRegistry.RegisterAll(w.World);
        var entry = new SceneObject("entry");
        entry.SetActive(false);
        entry.AddComponent<GameInitializer>().openingScene = GameRegistry.OpeningScene;
        var pictures = new SceneObject("pictures");
        pictures.Transform.SetParent(entry.Transform, worldPositionStays: false);
        var splash = pictures.AddComponent<SplashScreen>();
        var picture = Sprite.Create(new Texture2D(4, 4));
        // A single picture with a delay of 1 s, assigned before the entry wakes.
        splash.segments = [new() { sprite = picture, delay = 1f }];
        entry.SetActive(true);
        // Events of different kinds go into one list in the order they happen, so a single
        // comparison at the end checks the whole sequence.
        var seen = new List<string>();
        GameApplication.InitDone += () => seen.Add("InitDone");
        splash.Done += () => seen.Add("splash done after " + Time.Now + " s");
        w.World.Scenes.SceneLoaded += (scene, _) => seen.Add("scene " + scene.Name);
        // Steps of a quarter second, at most 60, so a start that never reaches the opening scene
        // ends the loop after 15 s and fails the comparison. The splash ends at 1.5 s, which is
        // six steps.
        for (int i = 0; i < 60 && !seen.Contains("scene " + GameRegistry.OpeningScene); i++)
        {
            w.Step(0.25);
            // The picture raises no event, so it is looked for after each step and noted once.
            if (splash.CurrentSprite == picture && !seen.Contains("picture")) seen.Add("picture");
        }
        Assert.True(w.Logged("starting task...Build Game Application"));
        // The application is ready within a frame or two; the picture still shows for its second before the switch.
        Assert.Equal(new[] { "picture", "InitDone", "splash done after 1.5 s", "scene " + GameRegistry.OpeningScene }, seen);
        // The logged errors double as the failure message, so a failing run shows what went wrong.
        Assert.False(w.Lines.Any(l => l.Level >= LogLevel.Error), string.Join("\n", w.Lines.Where(l => l.Level >= LogLevel.Error)));
    }

    [Fact]
    public void ApplicationEventsReachTheForwarderAndAResumeWithoutPauseCountsFromStartUp()
    {
        var w = new CoreWorld();
        var app = BareApplication(w);
        float away = -1;
        int paused = 0;
        app.ApplicationEvents.Resumed += s => away = s;
        app.ApplicationEvents.Paused += () => paused++;
        // One step of two seconds, so the time since start-up is clearly above zero when the
        // resume comes.
        w.Step(2);
        // The handler is not public, so it is called by reflection; false stands for a resume and
        // true for a pause. As no pause came before, the time away equals the whole time since
        // start-up, compared to three decimals.
        w.World.Broadcast(b => b.GetType().GetMethod("OnApplicationPause", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.Invoke(b, new object[] { false }));
        Assert.Equal(Time.RealtimeSinceStartup, away, 3);
        w.World.Broadcast(b => b.GetType().GetMethod("OnApplicationPause", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.Invoke(b, new object[] { true }));
        Assert.Equal(1, paused);
    }
}
