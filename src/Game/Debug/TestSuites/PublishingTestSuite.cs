/*
 * Init registers one case per publishing feature, each with a readiness flag read while Init runs
 * and then held by the case. A flag that was false therefore keeps giving CannotArrange at each
 * click until a new suite is built, even if the ad or location has become ready since. The cases
 * get their results in different ways: from a callback, from a promise, or from a signal that
 * answers another signal.
 */
using Gymnast.Core.Injection;
using Gymnast.Publishing;

namespace Gymnast.Debugging;

/// <summary>Shows the session start, rewarded ads, interstitials, banners and the app shelf; readiness is taken when the suite is built.</summary>
public class PublishingTestSuite : TestSuite
{
#pragma warning disable IDE1006
    [Inject] public IRewardedAds rewardedAds { get; set; } = null!;
    [Inject] public IBannerAds bannerAds { get; set; } = null!;
    [Inject] public ILocationManager locationManager { get; set; } = null!;
    [Inject] public RequestAppShelfSignal requestAppShelfSignal { get; set; } = null!;
    [Inject] public RequestInterstitialSignal requestInterstitialSignal { get; set; } = null!;
    [Inject] public InterstitialDoneSignal interstitialDoneSignal { get; set; } = null!;
#pragma warning restore IDE1006

    public override void Init()
    {
        // The session start opens through its popup handle: shown is a success.
        AddTest(report => locationManager.Get(ApplicationLocation.AppLoaded).Open(
                r => report(TestCaseResult.CreateFromCondition(r.success, "Successfully shown", "Failed to show")), 0f),
            "Show Session Start", "", locationManager.IsReady(ApplicationLocation.AppLoaded), "Session Start location is not ready");
        // ShowAd resolves with a flag, so an ad that was not shown still comes through Then and is
        // reported as Failure.
        AddTest(report => rewardedAds.ShowAd().Then(shown => report(TestCaseResult.CreateFromCondition(shown, "Successfully shown", "Failed to show"))),
            "Show Rewarded Ads", "", rewardedAds.IsAdReady(), "Rewarded ads are not ready");
        AddTest(report =>
        {
            // The listener is added before the request is dispatched, so a done signal raised
            // during Dispatch is still heard; in the reverse order that result would be lost.
            interstitialDoneSignal.AddOnce(r => report(TestCaseResult.CreateFromCondition(r.success, "Successfully shown", "Failed to show")));
            requestInterstitialSignal.Dispatch(null);
        }, "Show Interstitial", "", locationManager.IsReady(ApplicationLocation.SceneTransitions), "Scene Transitions location is not ready");
        // Read once and shared by the show and hide cases, so both are runnable or both blocked
        // for the life of the suite.
        bool bannersActive = bannerAds.IsActive();
        AddTest(report => bannerAds.Show().Then(() => report(TestCaseResult.Create(TestCaseResultCode.Success, "Successfully shown"))),
            "Show Banners", "", bannersActive, "Banner ads are not active");
        AddTest(report => bannerAds.Hide().Then(() => report(TestCaseResult.Create(TestCaseResultCode.Success, "Successfully shown"))),
            "Hide Banners", "", bannersActive, "Banner ads are not active");
        AddTest(report =>
        {
            // Readiness is asked again at the click, so this can report Failure although the
            // precondition, fixed earlier, held. The result tells of availability only, and is
            // given before the shelf is requested.
            report(TestCaseResult.CreateFromCondition(locationManager.IsReady(ApplicationLocation.MoreApps), "More Apps Available", "More Apps Unavailable"));
            requestAppShelfSignal.Dispatch();
        }, "MoreApps", "", locationManager.IsReady(ApplicationLocation.MoreApps), "More apps location is not ready");
    }
}
