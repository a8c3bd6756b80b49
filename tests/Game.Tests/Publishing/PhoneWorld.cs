using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;
using Gymnast.Online;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

/// <summary>
/// A phone as far as the publishing layer sees it: an engine world acting for Android, the in-process Java side,
/// and a context with the publishing bindings whose providers come from the phone's binding rows, applied by the
/// start chain's first command. <see cref="Start"/> runs that command and the SDK's set-up.
/// </summary>
internal sealed class PhoneWorld
{
    public readonly CoreWorld W;
    public readonly FakeNative Native = null!;
    public readonly Gymnast.Engine.SceneObject Root;
    public readonly Context Context;
    public readonly GameDB Db = new();
    public readonly RecordingReportSender Reports = new();

    /// <summary>A phone with the phone's binding rows, or (<paramref name="phone"/> false) the desktop with the shipped rows and no Java side.</summary>
    public PhoneWorld(bool phone = true, Action<FakeNative>? script = null)
    {
        W = new CoreWorld();
        if (phone)
        {
            Native = FakeNative.Install();
            script?.Invoke(Native);
        }
        PublishingRegistry.RegisterAll();
        Db.InitDB();
        Db.SaveConfig("mirelo_config", "Bindings", "{\"id\":\"Bindings\",\"bindings\":" + (phone ? PhoneRows() : DesktopRows()) + "}");
        var view = CoreWorld.Host<TestContextView>("root");
        Root = view.SceneObject;
        Context = new Context(view, view.SceneObject);
        view.context = Context;
        var b = Context.InjectionBinder;
        b.Bind<IGameDB>().ToValue(Db).CrossContext();
        b.Bind<IConsoleLogger>().ToValue(EngineConsoleLogger.Default).CrossContext();
        b.Bind<Gymnast.Engine.FrameTime>().ToValue(Gymnast.Engine.World.Current.Time).CrossContext();
        b.Bind<IInjector>().ToValue(b).CrossContext();
        b.Bind<IRoutineRunner>().ToValue(new TestRoutineRunner()).CrossContext();
        b.Bind<AnalyticsReportSender>().ToValue(Reports).CrossContext();
        b.Bind<ZuvoGlobalRecordModel>().ToSingleton().CrossContext();
        b.Bind<IPopupHandle>().To<PopupHandle>().CrossContext();
        b.Bind<IMireloAnalyticsProvider>().To<MireloAnalyticsProvider>().ToSingleton().CrossContext();
        b.Bind<AnalyticsService>().ToSingleton().CrossContext();
        foreach (var t in new[]
                 {
                     typeof(SyncConfigsSignal), typeof(SyncStatesSignal), typeof(MIRELOConfigModel), typeof(GeneralParameterConfigModel),
                     typeof(FirstSceneLoadedSignal), typeof(HarbexSessionStartSignal), typeof(HarbexRestartAppSignal), typeof(RequestAppShelfSignal),
                     typeof(RewardedAdReadySignal), typeof(RewardedAdWillShowSignal), typeof(RewardedAdClosedSignal), typeof(RequestRewardedAdsSignal),
                     typeof(RewardedAdResultSignal), typeof(BannerAdsShownSignal), typeof(BannerAdsHiddenSignal), typeof(BannerAdsWillDisplaySignal),
                     typeof(BannerAdsClosedSignal), typeof(RequestBannersSignal), typeof(PauseGameMusicSignal), typeof(RequestInterstitialSignal),
                     typeof(InterstitialShownSignal), typeof(InterstitialDoneSignal), typeof(LocationLoadedSignal), typeof(LocationShownSignal),
                     typeof(LocationClosedSignal), typeof(UpdateRvStatusSignal), typeof(Go),
                     typeof(StartSignal), typeof(StartSceneSignal), typeof(GameStateModel),
                 })
            b.Bind(t).ToSingleton().CrossContext();
        var commands = Context.CommandBinder;
        commands.Bind<Go>().To<LoadBindingsCommand>().To<SetupHarbexCommand>().Once().InSequence();
        commands.Bind<HarbexSessionStartSignal>().To<ShowSessionStartCommand>();
        commands.Bind<RequestBannersSignal>().To<ShowBannersCommand>();
        commands.Bind<RequestInterstitialSignal>().To<ShowInterstitialCommand>();
        commands.Bind<RequestRewardedAdsSignal>().To<ShowRewardedAdsCommand>();
        commands.Bind<RequestAppShelfSignal>().To<ShowAppShelfCommand>();
    }

    /// <summary>The start chain's publishing part: binding rows, then the SDK's set-up.</summary>
    public PhoneWorld Start()
    {
        Get<Go>().Dispatch();
        return this;
    }

    public T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    /// <summary>The game's global record (play minutes, first-time flow).</summary>
    public ZuvoGlobalRecordModel Record => Get<ZuvoGlobalRecordModel>();

    /// <summary>A view on an object under the context's root, injected as it is made.</summary>
    public T View<T>() where T : Gymnast.Engine.Component, new()
    {
        var obj = new Gymnast.Engine.SceneObject(typeof(T).Name);
        obj.Transform.SetParent(Root.Transform);
        return obj.AddComponent<T>();
    }

    private static string PhoneRows() => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Framework", "Bindings", "phone_bindings.json"));

    private static string DesktopRows()
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "db", "rows", "mirelo_config.json")));
        return doc.RootElement.EnumerateArray().First(e => e.GetProperty("id").GetString() == "Bindings").GetProperty("bindings").GetRawText();
    }

    /// <summary>Sends a plug-in callback and runs the frame that delivers it.</summary>
    public void Plugin(string method, string? argument = null)
    {
        Native.Send(OVPCore.GameObjectName, method, argument);
        W.Step();
    }

    /// <summary>Sends an SDK callback and runs the frame that delivers it.</summary>
    public void Sdk(string method, string? argument = null)
    {
        Native.Send("HarbexEventSystem", method, argument);
        W.Step();
    }

    /// <summary>Runs frames for some seconds.</summary>
    public void Run(double seconds)
    {
        for (double t = 0; t < seconds; t += 1.0 / 30) W.Step();
    }

    public sealed class Go : Signal { }
}
