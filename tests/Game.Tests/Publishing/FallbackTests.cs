/*
 * Checks that the game keeps going where no SDK answers: start-up, popups, banners and rewarded
 * ads must settle without waiting for a callback. Some tests build a PhoneWorld with phone: false
 * and go through its bindings and signals, others call a null provider directly. Settling at once
 * is proved by asserting right after the call, without stepping a frame in between.
 */
using Gymnast.Core;
using Gymnast.Data;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public class FallbackTests
{
    [Fact]
    public void OnADesktopTheStartChainPassesTheSdkStepInOneFrame()
    {
        var p = new PhoneWorld(phone: false);
        // Taken before the start so that the later comparison covers the whole chain, not just
        // Init.
        int frame = Engine.Time.FrameCount;
        bool done = false;
        p.Start();
        var init = p.Get<IHarbexCoreInitializer>();
        Assert.IsType<NullHarbexCoreInitializer>(init);
        init.Init().Then(() => done = true);
        Assert.True(done);
        Assert.Equal(frame, Engine.Time.FrameCount);
        Assert.Null(Engine.SceneObject.Find("HarbexEventSystem"));
    }

    [Fact]
    public void TheSdkInitialiserIsReadyAtOnceOnEveryDesktopLinuxIncluded()
    {
        var w = new Game.Tests.Core.CoreWorld();
        Engine.Java.NativePlatform.Current = Engine.RuntimePlatform.LinuxPlayer;
        // The initialiser is made by hand rather than by the injector, so its signals have to be
        // filled in here.
        var init = new HarbexCoreInitializer
        {
            harbexSessionStartSignal = new(), harbexRestartAppSignal = new(), firstSceneLoadedSignal = new(),
        };
        Assert.True(init.Init().IsResolved);
        Assert.False(w.Logged("Initializing HARBEX Core"));
        Assert.False(HARBEXMgr.Instance.IsHarbexValid());
    }

    [Fact]
    public void NullPopupHandlesReportAFailedOpenAndTheirCloseAtOnce()
    {
        // Built only for the world it sets up; the handle itself needs nothing from it.
        _ = new Game.Tests.Core.CoreWorld();
        var handle = new NullLocations().Get(ApplicationLocation.SceneTransitions);
        var events = new List<string>();
        handle.Closed.AddListener(r => events.Add("closed " + r.success));
        // The order matters: the opener hears the failed result first, then Closed fires, so code
        // waiting on either one is released.
        handle.Open(r => events.Add("result " + r.success), -1);
        Assert.Equal(new[] { "result False", "closed False" }, events);
        // Unlike the handle, Show returns a promise that is still unresolved, so a caller must not
        // wait on it.
        Assert.False(new NullLocations().Show(ApplicationLocation.MoreApps).IsResolved);
    }

    [Fact]
    public void NullBannersShowNothingAndSettleAtOnce()
    {
        var banners = new NullBannerAds();
        Assert.False(banners.IsShowing);
        Assert.Equal(0, banners.GetAdHeightInPercentage());
        Assert.True(banners.Show().IsResolved && banners.Hide().IsResolved);
    }

    [Fact]
    public void ARewardedRequestWithTheNullProviderIsAnsweredNotWatchedInTheSameFrame()
    {
        var p = new PhoneWorld(phone: false).Start();
        // Binds the null provider in place of whatever the context would give, before the first
        // request resolves it.
        p.Context.InjectionBinder.Bind<IRewardedAds>().To<NullRewardedAds>().ToSingleton().CrossContext();
        var answers = new List<bool>();
        p.Get<RewardedAdResultSignal>().AddListener((watched, _) => answers.Add(watched));
        p.Get<RequestRewardedAdsSignal>().Dispatch(GameElementData.CreateItem("ribbon", 2));
        // The same request again shows that the first one left nothing pending: two requests give
        // two false answers.
        p.Get<RequestRewardedAdsSignal>().Dispatch(GameElementData.CreateItem("ribbon", 2));
        Assert.Equal(new[] { false, false }, answers);
    }

    [Fact]
    public void TheNullProvidersAnswerTheirFixedValues()
    {
        var w = new Game.Tests.Core.CoreWorld();
        var info = new NullAppInfoService();
        Assert.Equal(("NullAppInfoService", "NullBundleIdentifier", "0"), (info.ApplicationId, info.BundleIdentifier, info.BundleVersion));
        Assert.False(new NullRateUsService().ShouldShowRateUs());
        Assert.True(w.Logged("NullRateUsService : ShouldShowRateUs"));
        new NullHarbexCrashTools().ClearAllBreadCrumbs();
        Assert.True(w.Logged("NullHarbexCrashTools.ClearAllBreadCrumbs"));
        Assert.False(new AppsFlyerStub().LogEvent("install", null));
        new NullAnalyticsProvider().CustomReport("analytics/x", "{}");
        Assert.True(w.Logged("NullAnalyticsProvider - CustomReport : analytics/x,{}"));
    }
}
