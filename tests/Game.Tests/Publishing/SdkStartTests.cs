/*
 * Follows the SDK from its start to the session start and the banners behind it. ReadyablePhone
 * starts a phone world and resolves the location manager; the tests then raise plug-in and SDK
 * callbacks and let time run. Once the opening ad and the consent are both over,
 * HarbexSessionStartSignal is raised, which tries a cross promotion, and its close or time-out
 * leads to RequestBannersSignal. Other tests cover the restart signal, the back key and the
 * service getters.
 */
using Gymnast.Core.Injection;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public class SdkStartTests
{
    /// <summary>
    /// With crossPromotionReady false the cross promotion never loads, so a session start can end
    /// by its time-out alone.
    /// </summary>
    private static PhoneWorld ReadyablePhone(bool crossPromotionReady = true)
    {
        var p = new PhoneWorld(script: n => n.Ads["CrossPromotion"] = (crossPromotionReady, true)).Start();
        p.Get<ILocationManager>();
        return p;
    }

    [Fact]
    public void TheSdkStartsInTheStartChainWithItsConfigurationAndTheActivity()
    {
        var p = ReadyablePhone();

        var start = Assert.Single(p.Native.CallsOf("engineStart"));
        Assert.Contains("\"locationMgr\"", (string)start[0]!);
        Assert.Same(p.Native.Activity, start[1]);
        Assert.NotNull(SceneObjectNamed("HarbexEventSystem"));
        Assert.NotNull(SceneObjectNamed(OVPCore.GameObjectName));
        Assert.Single(p.Native.CallsOf("setup"));
        Assert.IsType<HarbexLocationManagerProvider>(p.Get<ILocationManager>());
        // A repeated Setup still answers true but must not start the engine again, as the count on
        // the next line shows.
        Assert.True(HARBEXMgr.Instance.Setup());
        Assert.Single(p.Native.CallsOf("engineStart"));
    }

    /// <summary>
    /// Both conditions are needed; either one alone leaves the count of session starts at 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void TheSdkIsReadyOnlyAfterTheOpeningAdAndTheConsent(bool openingAdOver, bool consentDone, bool ready)
    {
        var p = ReadyablePhone();
        int sessionStarts = 0;
        p.Get<HarbexSessionStartSignal>().AddListener(() => sessionStarts++);
        if (openingAdOver) p.Plugin("OnOpenAdClosed", "{}");
        if (consentDone) p.Plugin("OnConsentProcessDone");
        // Readiness is not reported at once: nothing may have come after 0.1 s, while 0.3 s in
        // total is enough for the signal.
        p.Run(0.1);
        Assert.Equal(0, sessionStarts);
        p.Run(0.2);
        Assert.Equal(ready ? 1 : 0, sessionStarts);
    }

    [Fact]
    public void AnOpeningAdLoadingScreenClosedWithoutResultKeepsTheGateShut()
    {
        var p = ReadyablePhone();
        int sessionStarts = 0;
        p.Get<HarbexSessionStartSignal>().AddListener(() => sessionStarts++);
        p.Plugin("ShowLoadingScreen");
        Assert.True(OVPOpenAds.IsLoadingScreenShowing);
        // A false result takes the loading screen away without counting as the end of the opening
        // ad, so the consent that follows is not enough.
        p.Plugin("CloseLoadingScreen", "{\"result\":false}");
        p.Plugin("OnConsentProcessDone");
        p.Run(0.5);
        Assert.False(OVPOpenAds.IsLoadingScreenShowing);
        Assert.Equal(0, sessionStarts);

        // The consent given earlier is remembered; the true result alone now completes the pair
        // and opens the gate.
        p.Plugin("CloseLoadingScreen", "{\"result\":true}");
        p.Run(0.3);
        Assert.Equal(1, sessionStarts);
    }

    [Fact]
    public void ReadinessIsReportedAgainAfterANativeResumeButTheSessionStartShowsOncePerPluginSession()
    {
        var p = ReadyablePhone();
        int sessionStarts = 0, bannerRequests = 0;
        p.Get<HarbexSessionStartSignal>().AddListener(() => sessionStarts++);
        p.Get<RequestBannersSignal>().AddListener(() => bannerRequests++);
        p.Plugin("OnOpenAdClosed", "{}");
        p.Plugin("OnConsentProcessDone");
        p.Run(0.3);
        Assert.Equal(1, sessionStarts);
        // The session start shows the cross promotion, which blocks touches. The banners wait for
        // its close and are not requested yet.
        Assert.Single(p.Native.CallsOf("show"));
        Assert.True(HarbexEventSystem.Instance!.TouchesBlocked);
        Assert.Equal(0, bannerRequests);

        p.Plugin("OnCrossPromotionClosed");
        Assert.False(HarbexEventSystem.Instance!.TouchesBlocked);
        Assert.Equal(1, bannerRequests);

        // The resume reports readiness a second time within the same plug-in session. No second
        // show is made, so the banners are requested without waiting for a close, going from 1 to
        // 2.
        p.Sdk("OnNativeAndroidResume");
        p.Run(0.3);
        Assert.Equal(2, sessionStarts);
        Assert.Single(p.Native.CallsOf("show"));
        Assert.Equal(2, bannerRequests);

        // A new plug-in session lets the session start show again.
        p.Native.SessionNumber = 2;
        p.Sdk("OnNativeAndroidResume");
        p.Run(0.3);
        Assert.Equal(2, p.Native.CallsOf("show").Count);
        // The session last shown is stored as a float under this key. That is how a later session
        // start can tell session 2 from session 1.
        Assert.Equal(2f, Gymnast.Util.Settings.OVPlayerPrefs.GetValue(HarbexLocationManagerService.PLAYER_PREFS_SESSION_KEY, 0f));
    }

    [Fact]
    public void ASessionStartThatNeverLoadsRequestsTheBannersAfterItsTimeOut()
    {
        var p = ReadyablePhone(crossPromotionReady: false);
        int bannerRequests = 0;
        p.Get<RequestBannersSignal>().AddListener(() => bannerRequests++);
        p.Get<HarbexSessionStartSignal>().Dispatch();
        // The default time-out lies between the two checks: no request after 9.5 s, one after 10.1
        // s in total.
        p.Run(9.5);
        Assert.Equal(0, bannerRequests);
        p.Run(0.6);
        Assert.Equal(1, bannerRequests);
        Assert.Empty(p.Native.CallsOf("show"));
    }

    [Fact]
    public void ARestartResumeRaisesItsSignalOnlyOnceTheFirstSceneHasLoaded()
    {
        var p = ReadyablePhone();
        int restarts = 0;
        p.Get<HarbexRestartAppSignal>().AddListener(() => restarts++);
        // A restart resume before the first scene is dropped rather than kept: after the second
        // one the count is 1, not 2.
        HarbexEventSystem.Instance!.OnResumeEvent(AppLifeCycleResumeState.ALCRS_RESTART_APP);
        p.W.Step();
        Assert.Equal(0, restarts);
        p.Get<Gymnast.Core.FirstSceneLoadedSignal>().Dispatch("MainMenu");
        HarbexEventSystem.Instance!.OnResumeEvent(AppLifeCycleResumeState.ALCRS_RESTART_APP);
        p.W.Step();
        Assert.Equal(1, restarts);
    }

    [Fact]
    public void TheBackKeyReachesTheSdkFirst()
    {
        var p = ReadyablePhone();
        var services = p.Get<IHarbexCoreServices>();
        Assert.False(services.OnBackPressed());
        // When the native side takes the key, OnBackPressed returns true, which tells the caller
        // that the press is used up.
        p.Native.NativeTakesBack = true;
        Assert.True(services.OnBackPressed());

        // An open rate-us notice is closed by the key, and the plug-in still sees it.
        p.Native.NativeTakesBack = false;
        // Being offline makes the rate-us button open the not-connected notice, which gives the
        // key something to close.
        p.Native.Online = false;
        OVPRateUs.Button();
        Assert.True(OVPNotice.IsOpen(OVPRateUs.NotConnectedTemplate));
        // The earlier presses have already reached the plug-in, so the check compares with this
        // count instead of a fixed number.
        int before = p.Native.CallsOf("onBackPressed").Count;
        Assert.True(services.OnBackPressed());
        Assert.False(OVPNotice.IsOpen(OVPRateUs.NotConnectedTemplate));
        Assert.Equal(before + 1, p.Native.CallsOf("onBackPressed").Count);
    }

    [Fact]
    public void ServiceGettersBeforeSetUpAndForServicesThisBuildLacks()
    {
        // A bare world has not run Setup, so the getter returns null with the set-up message and
        // does not get as far as trying to create the service.
        var w = new Game.Tests.Core.CoreWorld();
        Assert.Null(HARBEXMgr.Instance.GetBannersService());
        Assert.True(w.Logged("harbex setup was not finished yet"));
        Assert.False(w.Logged("Could not initiate"));

        var p = ReadyablePhone();
        // Still null after set-up, but for another reason, which only the log tells: the service
        // itself could not be created.
        Assert.Null(HARBEXMgr.Instance.GetBannersService());
        Assert.True(p.W.Logged("Could not initiate HarbexBannersService"));
        // Repeated calls must hand out one instance.
        Assert.Same(HARBEXMgr.Instance.GetRateUs(), HARBEXMgr.Instance.GetRateUs());
    }

    private static Gymnast.Engine.SceneObject? SceneObjectNamed(string name) => Gymnast.Engine.SceneObject.Find(name);

    /// <summary>
    /// The session start is skipped when both hold: first launch and parameter "false". A second
    /// launch ignores the parameter, and a missing parameter lets the first launch go ahead.
    /// </summary>
    [Theory]
    [InlineData(1, "false", 0)]
    [InlineData(2, "false", 1)]
    [InlineData(1, null, 1)]
    public void TheFirstLaunchSkipsTheSessionStartOnlyWhenTheParameterSaysSo(int launches, string? onFirstSession, int bannerRequests)
    {
        // The cross promotion never loads here, so a session start that runs ends in a banner
        // request by time-out. One request therefore means it ran, none that it was skipped.
        var p = ReadyablePhone(crossPromotionReady: false);
        Gymnast.Core.DeviceSettings.Store.SetInt("TimesLaunched", launches);
        if (onFirstSession is not null)
            p.Db.SaveConfig("general_parameter_config", "ShowSessionStartOnFirstSession",
                "{\"id\":\"ShowSessionStartOnFirstSession\",\"type\":\"bool\",\"value\":\"" + onFirstSession + "\"}");
        // Shortens the time-out to 1 s, which the 1.5 s run below is sure to pass.
        p.Db.SaveConfig("general_parameter_config", "SessionStartTimeOut", "{\"id\":\"SessionStartTimeOut\",\"type\":\"float\",\"value\":\"1\"}");
        // Dispatched after the rows are saved and before the session start, so that the new values
        // are in force when it reads them.
        p.Get<Gymnast.Online.SyncConfigsSignal>().Dispatch(new[] { "general_parameter_config" });
        int requests = 0;
        p.Get<RequestBannersSignal>().AddListener(() => requests++);
        p.Get<HarbexSessionStartSignal>().Dispatch();
        p.Run(1.5);
        Assert.Equal(bannerRequests, requests);
    }
}
