/*
 * Follows an interstitial from the request to its shown and done callbacks, for ads that are
 * refused, shown, failed or never answered. Phone builds a started world with scripted readiness
 * and show answers, and Show runs the ads control's routine and collects its callbacks in an
 * Outcome. Tests then step frames or send the plug-in's close callback and read the counts. Done
 * must come exactly once in each finished case, because the caller continues from it.
 */
using Gymnast.Core;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public class InterstitialRoadTests
{
    /// <summary>
    /// A class, so callbacks that arrive after Show has returned still update the object the test
    /// holds.
    /// </summary>
    private sealed class Outcome
    {
        public int Shown;
        public int Done;
        /// <summary>
        /// Stays -1 until done is called, which no real frame count equals.
        /// </summary>
        public int DoneFrame = -1;
    }

    private static (PhoneWorld P, ZuvoAdsControl Ads) Phone(bool ready, bool shows)
    {
        var p = new PhoneWorld(script: n => n.Ads["Interstitials"] = (ready, shows)).Start();
        // Resolved only so that the location manager exists before the ads control is used.
        p.Get<ILocationManager>();
        p.Record.FirstTimeFlowOver = true;
        return (p, p.View<ZuvoAdsControl>());
    }

    private static Outcome Show(PhoneWorld p, ZuvoAdsControl ads)
    {
        var o = new Outcome();
        ads.StartRoutine(ads.ShowInterstitial(() => o.Shown++, () => { o.Done++; o.DoneFrame = Engine.Time.FrameCount; }));
        return o;
    }

    /// <summary>
    /// Before the first-time flow is over, 2 minutes is refused and 3 is allowed. Once it is over
    /// the minutes no longer count, but an ad that is not ready is refused even at 5.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true, false)]
    [InlineData(false, 2, true, false)]
    [InlineData(false, 3, true, true)]
    [InlineData(true, 0, true, true)]
    [InlineData(true, 5, false, false)]
    public void InterstitialsWaitForTheFirstTimeFlowOrTheThirdMinuteThenFollowReadiness(bool firstTimeOver, int minutes, bool ready, bool allowed)
    {
        var (p, ads) = Phone(ready, true);
        p.Record.FirstTimeFlowOver = firstTimeOver;
        p.Record.GameDuration = minutes;
        Assert.Equal(allowed, ads.CanShowInterstitial(ApplicationLocation.SceneTransitions));
    }

    [Fact]
    public void ARefusedInterstitialIsDoneAtOnceWithoutAFrame()
    {
        var (p, ads) = Phone(ready: false, shows: true);
        int frame = Engine.Time.FrameCount;
        var o = Show(p, ads);
        Assert.Equal((0, 1, frame), (o.Shown, o.Done, o.DoneFrame));
        Assert.Empty(p.Native.CallsOf("show"));

        // Starting from null tells a callback that never ran apart from one that reported false.
        bool? done = null, shown = null;
        ads.StartRoutine(ads.showInterstitial((d, s) => (done, shown) = (d, s)));
        Assert.Equal((true, false), (done, shown));
    }

    [Fact]
    public void AShownInterstitialPausesTheMusicAndBlocksTouchesUntilThePluginClosesIt()
    {
        var (p, ads) = Phone(ready: true, shows: true);
        var music = new List<bool>();
        p.Get<PauseGameMusicSignal>().AddListener(music.Add);
        var o = Show(p, ads);
        p.W.Steps(3);
        Assert.Equal((1, 0), (o.Shown, o.Done));
        Assert.Equal(new[] { true }, music);
        Assert.True(HarbexEventSystem.Instance!.TouchesBlocked);
        Assert.Equal("sceneTransitions", (string)Assert.Single(p.Native.CallsOf("show"))[0]!);

        // Until this callback the routine holds the music paused and touches blocked, which is why
        // done was still 0 after three steps.
        p.Plugin("OnInterstitialClosed");
        int closedFrame = Engine.Time.FrameCount;
        p.W.Steps(2);
        Assert.Equal(1, o.Done);
        Assert.True(o.DoneFrame > closedFrame, "done comes a frame after the close");
        Assert.Equal(new[] { true, false }, music);
        Assert.False(HarbexEventSystem.Instance!.TouchesBlocked);
    }

    [Fact]
    public void AnInterstitialThePluginFailsToShowIsDoneWithoutShown()
    {
        var (p, ads) = Phone(ready: true, shows: false);
        var o = Show(p, ads);
        p.W.Steps(2);
        // The plug-in was asked once and refused, so done comes alone and the touch block is gone.
        Assert.Equal((0, 1), (o.Shown, o.Done));
        Assert.Single(p.Native.CallsOf("show"));
        Assert.False(HarbexEventSystem.Instance!.TouchesBlocked);
    }

    [Fact]
    public void ASilentSdkIsGivenUpOnAfterTenSecondsOfRealTime()
    {
        var (p, ads) = Phone(ready: true, shows: true);
        var b = p.Context.InjectionBinder;
        b.Bind<ILocationManager>().ToValue(new SilentLocations(p.Get<LocationLoadedSignal>(), p.Get<LocationClosedSignal>(), p.Get<IRoutineRunner>())).CrossContext();
        // The view is made again after the rebinding, so that it is injected with the silent
        // location manager.
        ads = p.View<ZuvoAdsControl>();
        // With game time stopped, only a wait measured in real time can end.
        Engine.Time.TimeScale = 0;
        var o = Show(p, ads);
        // 9.8 seconds is just under the limit and the further 0.4 makes 10.2, just over it.
        p.Run(9.8);
        Assert.Equal(0, o.Done);
        p.Run(0.4);
        Assert.Equal((0, 1), (o.Shown, o.Done));
        Assert.True(p.W.Logged("no answer for the interstitial at sceneTransitions"));
    }

    [Fact]
    public void ADesktopWaitsForNoAdAndLeavesNoCommandWaiting()
    {
        var p = new PhoneWorld(phone: false).Start();
        var ads = p.View<ZuvoAdsControl>();
        p.Record.FirstTimeFlowOver = true;
        int done = 0, shown = 0;
        p.Get<InterstitialDoneSignal>().AddListener(_ => done++);
        p.Get<InterstitialShownSignal>().AddListener(_ => shown++);
        for (int i = 0; i < 20; i++)
        {
            int frame = Engine.Time.FrameCount;
            var o = Show(p, ads);
            Assert.Equal((1, frame), (o.Done, o.DoneFrame));
            // A request that reaches the command (not refused first) ends with its shown and done reports at once.
            p.Get<RequestInterstitialSignal>().Dispatch(null);
            p.W.Step();
        }
        // Each round dispatches one request and gets one report of each kind. The Show calls add
        // none, since they would otherwise push the totals past 20.
        Assert.Equal((20, 20), (shown, done));
        Assert.IsType<NullLocations>(p.Get<ILocationManager>());
    }
}
