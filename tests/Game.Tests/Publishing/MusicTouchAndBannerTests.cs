/*
 * Checks three effects of SDK views on the game: music pausing, touch blocking and the room made
 * for banners. The music tests send pause notifications to HarbexEventSystem and listen to its
 * event. The touch test shows an interstitial, loads a second scene and closes the ad, comparing
 * cameras and canvas groups before and after. The banner tests use a stub to move a view and the
 * SDK's callbacks to settle promises.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public class MusicTouchAndBannerTests
{
    private static PhoneWorld Phone(Action<FakeNative>? script = null)
    {
        var p = new PhoneWorld(script: script).Start();
        p.Get<ILocationManager>();
        return p;
    }

    // Each step: attributes, pause, caller; then what the game hears (null: nothing).
    public static TheoryData<(long Attributes, bool Pause, string Caller, bool? Heard)[]> MusicSteps => new()
    {
        new[] { (2L, true, "locMgr", (bool?)true), (2L, true, "inGameplay", true), (2L, false, "locMgr", null), (2L, false, "inGameplay", false) },
        new[] { (1L, true, "locMgr", (bool?)null), (1L, false, "locMgr", null) },
        new[] { (2L, true, "rewardedAds", (bool?)true), (1L, true, "locMgr", null), (2L, false, "rewardedAds", null), (1L, false, "locMgr", null), (2L, false, "splash", false) },
    };

    /// <summary>
    /// In the first row locMgr's release is silent because inGameplay still pauses, and the last
    /// release reports false. In the third, the calls with attribute 1 are not heard but still
    /// count: locMgr's pause keeps rewardedAds' release silent. Once locMgr has released too, a
    /// release by splash, which never paused, reports false.
    /// </summary>
    [Theory]
    [MemberData(nameof(MusicSteps))]
    public void TheMusicPlaysAgainOnlyWhenNoCallerStillPausesIt((long Attributes, bool Pause, string Caller, bool? Heard)[] steps)
    {
        var p = Phone();
        var events = HarbexEventSystem.Instance!;
        foreach (var (attributes, pause, caller, heard) in steps)
        {
            // A fresh list and subscription per step ties each event to the notification that
            // caused it.
            var music = new List<bool>();
            events.pauseGameMusicEvent += music.Add;
            events.PauseGameMusicEventNotification(attributes, pause, caller);
            events.pauseGameMusicEvent -= music.Add;
            // A null expectation means that no event at all may arrive, which is not the same as
            // hearing false.
            Assert.Equal(heard is { } h ? new[] { h } : Array.Empty<bool>(), music);
        }
    }

    [Fact]
    public void WhileAnSdkViewIsVisibleTheTableIsLeftAlone()
    {
        var p = Phone(n => n.Ads["Interstitials"] = (true, true));
        var service = HARBEXMgr.Instance.GetLocationManagerService()!;
        Assert.Equal(2, service.Show("sceneTransitions"));
        Assert.True(service.IsViewVisible());
        var music = new List<bool>();
        // Subscribed after the ad is shown, so any pause caused by showing it is not in the list;
        // only the release below could be heard.
        HarbexEventSystem.Instance!.pauseGameMusicEvent += music.Add;
        HarbexEventSystem.Instance.PauseGameMusicEventNotification(2, false, "locMgr");
        Assert.Empty(music);
    }

    [Fact]
    public void TouchesStayBlockedAcrossASceneLoadAndComeBackAsTheyWere()
    {
        var p = Phone(n => n.Ads["Interstitials"] = (true, true));
        var world = World.Current;
        world.Scenes.Register("Next", 5, _ =>
        {
            new SceneObject("NextCamera").AddComponent<Camera>().EventMask = 7;
            new SceneObject("NextCanvas", rectTransform: true).AddComponent<Canvas>();
        });
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // Differs from the next camera's 7, so the final check shows that each camera gets back
        // its own mask and not a common default.
        camera.EventMask = 5;
        var canvas = new SceneObject("Canvas", rectTransform: true).AddComponent<Canvas>();
        // This canvas has its own CanvasGroup from the start. Restoring must re-enable that one,
        // while groups that were added only for blocking must be removed.
        var ownGroup = new SceneObject("Panel", rectTransform: true).AddComponent<Canvas>().SceneObject.AddComponent<CanvasGroup>();

        p.Get<IPopupHandle>();
        HARBEXMgr.Instance.GetLocationManagerService()!.Show("sceneTransitions");
        p.W.Step();
        Assert.Equal(0, camera.EventMask);
        Assert.False(canvas.GetComponent<CanvasGroup>()!.Interactable);
        Assert.False(ownGroup.Interactable);

        // Loaded additively, so the first scene's camera and canvases survive and both scenes can
        // be checked together.
        world.Scenes.Load("Next", LoadSceneMode.Additive);
        p.W.Steps(2);
        var nextCamera = SceneObject.Find("NextCamera")!.GetComponent<Camera>()!;
        var nextCanvas = SceneObject.Find("NextCanvas")!.GetComponent<Canvas>()!;
        // The new scene's objects did not exist when the block began, so it has to be applied to
        // them after the load.
        Assert.Equal(0, nextCamera.EventMask);
        Assert.False(nextCanvas.GetComponent<CanvasGroup>()!.BlocksRaycasts);

        p.Plugin("OnInterstitialClosed");
        p.W.Step();
        Assert.Equal((5, 7), (camera.EventMask, nextCamera.EventMask));
        // Null here means that the group added for blocking is gone again, not merely enabled.
        Assert.Null(canvas.GetComponent<CanvasGroup>());
        Assert.Null(nextCanvas.GetComponent<CanvasGroup>());
        Assert.True(ownGroup.Interactable && ownGroup.BlocksRaycasts);
    }

    [Fact]
    public void ABannerOfFiftyOnATallDenseScreenCoversAFractionAndMovesTheView()
    {
        // 50 units at 480 dpi are 50 * 480 / 160 = 150 pixels, and 150 / 1920 = 0.078125.
        Assert.Equal(0.078125f, HarbexBannerAdsProvider.HeightFraction(50, 480, 1920), 6);

        var p = new PhoneWorld(phone: false).Start();
        var banners = new StubBanners { Showing = false, Fraction = 0.078125f };
        p.Context.InjectionBinder.Bind<IBannerAds>().ToValue(banners).CrossContext();
        Screen.SetSize(1080, 1920);
        var view = p.View<AdjustToBannersHeightView>();
        view.Transform.Position = new Vector3(3, 100, 0);
        p.W.Step();
        Assert.Equal(100, view.Transform.Position.Y, 3);
        // Set before the signal is dispatched, so that the view finds the banner showing when it
        // reacts.
        banners.Showing = true;
        p.Get<BannerAdsShownSignal>().Dispatch();
        // The view rises by the banner's share of the screen: 0.078125 * 1920 = 150, so Y goes
        // from 100 to 250 while X stays at 3. Hiding the banner brings it back to 100.
        Assert.Equal(250, view.Transform.Position.Y, 3);
        Assert.Equal(3, view.Transform.Position.X, 3);
        banners.Showing = false;
        p.Get<BannerAdsHiddenSignal>().Dispatch();
        Assert.Equal(100, view.Transform.Position.Y, 3);
    }

    [Fact]
    public void BannerPromisesSettleOnTheSdksCallbacksAndAreReplaced()
    {
        var p = Phone();
        var banners = p.Get<IBannerAds>();
        Assert.IsType<HarbexBannerAdsProvider>(banners);
        var firstHide = banners.Hide();
        // While a hide is pending, a second call returns the same promise, so both callers are
        // settled by one callback.
        Assert.Same(firstHide, banners.Hide());
        int shown = 0;
        p.Get<BannerAdsShownSignal>().AddListener(() => shown++);
        p.Sdk("onBannerShown");
        Assert.True(banners.IsShowing);
        Assert.Equal(1, shown);
        p.Sdk("onBannerHidden");
        Assert.True(firstHide.IsResolved);
        // The settled promise is not reused: this Hide gets a new one, which stays open until the
        // SDK reports again.
        Assert.False(banners.Hide().IsResolved);
        Assert.False(banners.IsShowing);
    }

    /// <summary>
    /// Showing and Fraction are set by the test. The stub dispatches none of its own signals, so
    /// the test sends the context's signals itself.
    /// </summary>
    private sealed class StubBanners : IBannerAds
    {
        public bool Showing { get; set; }
        public float Fraction { get; set; }
        public BannerAdsShownSignal bannerAdsShownSignal { get; set; } = new();
        public BannerAdsHiddenSignal bannerAdsHiddenSignal { get; set; } = new();
        public BannerAdsWillDisplaySignal bannerAdsWillDisplaySignal { get; set; } = new();
        public BannerAdsClosedSignal bannerAdsClosedSignal { get; set; } = new();
        public bool IsShowing => Showing;
        public Gymnast.Core.Injection.IPromise Show() => Gymnast.Core.Injection.Promise.Resolved();
        public Gymnast.Core.Injection.IPromise Hide() => Gymnast.Core.Injection.Promise.Resolved();
        public bool IsAlignedToTop() => false;
        public float GetAdHeight() => 50;
        public float GetAdHeightInPercentage() => Fraction;
        public bool IsActive() => true;
    }
}
