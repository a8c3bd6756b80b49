/*
 * Covers two stages of start-up: the command that loads configured bindings, and the complete
 * chain from scene 0. The first test drives LoadBindingsCommand alone through a hand-built Context
 * and a signal. The other two boot the registered game and step 55 frames, one with a launch count
 * already stored and one with a settings folder that cannot be written.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Startup;

public class StartupCommandTests
{
    /// <summary>
    /// The configuration in the first test names this class by its plain name, so the two must be
    /// renamed together. Its Init returns a new promise that is never resolved here.
    /// </summary>
    public sealed class SlowCore : IHarbexCoreInitializer
    {
        public IPromise Init() => new Promise();
    }

    public sealed class Go : Signal { }

    [Fact]
    public void ConfiguredBindingsComeFirstAndOnlyTheGapsGetDoNothingProviders()
    {
        var w = new CoreWorld();
        var db = new GameDB();
        db.InitDB();
        // This binding sits in a document with another id. The expected count of 11 subtracts
        // nothing for it, only for the one in the "Bindings" document.
        db.SaveConfig("mirelo_config", "Other", "{\"id\":\"Other\",\"bindings\":[{\"Bind\":\"IAppInfo\",\"To\":\"NullAppInfoService\",\"Options\":[]}]}");
        db.SaveConfig("mirelo_config", "Bindings", "{\"id\":\"Bindings\",\"bindings\":[" +
                    "{\"Bind\":\"IHarbexCoreInitializer\",\"To\":\"SlowCore\",\"Options\":[\"ToSingleton\",\"CrossContext\"]}," +
                    "{\"Bind\":\"NoSuchInterface\",\"To\":\"Nothing\",\"Options\":[]}]}");
        var view = CoreWorld.Host<TestContextView>("root");
        var c = new Context(view, view.SceneObject);
        c.InjectionBinder.Bind<IGameDB>().ToValue(db);
        c.InjectionBinder.Bind<Gymnast.Online.SyncConfigsSignal>().ToSingleton();
        c.InjectionBinder.Bind<MIRELOConfigModel>().ToSingleton();
        // Bound before the command runs, so the command must leave it alone; it is one of the two
        // subtracted from the 13 gaps.
        c.InjectionBinder.Bind<IAnalyticsService>().To<AnalyticsService>().CrossContext();
        c.CommandBinder.Bind<Go>().To<LoadBindingsCommand>().Once();
        // Dispatch runs the command to its end within this call, as the assertions follow without
        // stepping a frame. All bindings above must therefore be in place by now.
        c.InjectionBinder.GetInstance<Go>().Dispatch();

        Assert.IsType<SlowCore>(c.InjectionBinder.GetInstance<IHarbexCoreInitializer>());
        Assert.True(w.Logged("BindingLoading - Successfully binded: { Bind:IHarbexCoreInitializer"));
        Assert.True(w.Logged("BindingLoading - did not load binding: { Bind:NoSuchInterface"));
        // 13 gaps minus the configured one and the one bound beforehand.
        Assert.Equal(11, w.Count("LoadBindingsCommand - no provider for "));
        Assert.False(w.Logged("no provider for IHarbexCoreInitializer"));
        Assert.IsType<NullAppInfoService>(c.InjectionBinder.GetInstance<IAppInfo>());
    }

    [Fact]
    public void TheChainRunsOnceAndCountsEveryLaunch()
    {
        var w = new CoreWorld();
        // Starting from 4 shows that the launch is added to the stored number: 4 + 1 = 5.
        DeviceSettings.Store.SetInt("TimesLaunched", 4);
        GameRegistry.RegisterAll(w.World);
        w.World.Scenes.Load(0);
        // The start-up scene's second of checking, then ten frames for the chain after the asset pre-initialisation.
        w.Steps(55);
        Assert.Equal(5, DeviceSettings.Store.GetInt("TimesLaunched", 0));
        var wiring = GameApplication.Registered!.ModuleContainer.Get<WiringRoot>()!;
        // A second start signal must do nothing, so the count of finished initialisations below
        // stays at 1.
        wiring.MainContext!.SendStartSignal();
        Assert.Equal(1, w.Count("InitCommand: MIRELO Initialisation is done"));

        // The game context's instances answer in both contexts once it has rebound them.
        var main = wiring.MainContext.InjectionBinder;
        var game = ((Context)wiring.GameRoot!.context!).InjectionBinder;
        Assert.Same(main.GetInstance<FirstSceneLoadedSignal>(), game.GetInstance<FirstSceneLoadedSignal>());
        Assert.IsType<AnalyticsService>(main.GetInstance<IAnalyticsService>());
        Assert.Same(main.GetInstance<Gymnast.Presentation.IModalityManager>(), game.GetInstance<Gymnast.Presentation.IModalityManager>());
        // This type is not shared: two requests to the same binder give two objects.
        Assert.NotSame(game.GetInstance<Gymnast.Online.ConnectionHandler>(), game.GetInstance<Gymnast.Online.ConnectionHandler>());
        // The interface in one context and the concrete class in the other must lead to the same
        // store.
        Assert.Same(main.GetInstance<Gymnast.Data.IStoreManager>(), game.GetInstance<Gymnast.Data.StoreManager>());
        Assert.Throws<InjectionException>(() => game.GetInstance<IPopupHandle>());
        Assert.True(main.GetInstance<GameStateModel>().GameStarted);
    }

    [Fact]
    public void ALaunchCountThatCannotBeSavedIsReportedAndTheStartGoesOn()
    {
        var folder = CoreWorld.NewDataFolder();
        // The settings are written to a temporary file first; a folder in its place makes every save fail.
        Directory.CreateDirectory(Path.Combine(folder, "settings.json.tmp"));
        var w = new CoreWorld(dataFolder: folder);
        bool initDone = false;
        // Subscribed before scene 0 loads, so that the event cannot be missed.
        GameApplication.InitDone += () => initDone = true;
        GameRegistry.RegisterAll(w.World);
        w.World.Scenes.Load(0);
        w.Steps(55); // the start-up scene's second, then the asset pre-initialisation's frames before the start-up queue runs

        Assert.True(initDone);
        // The 1 in the message is the new count for an empty data folder, 0 + 1. The failure is
        // logged as a warning, and initDone shows that the chain still ran to its end.
        Assert.Contains(w.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("could not save TimesLaunched (1): Settings could not be saved"));
        Assert.False(File.Exists(Path.Combine(folder, "settings.json")));
    }
}
