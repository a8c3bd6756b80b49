/*
 * Starts the plug-in layer and carries calls between the game and the native Android side. Setup
 * builds the scene object that receives callbacks, then starts the Java side and restores game
 * progression. Queries go from CommunicationObject to the Java service manager and on to one of
 * its services, with CallOn turning a missing target or a Java exception into a default value. All
 * state is static and made at most once, so only ResetStatics allows a second start.
 */
using Gymnast.Engine;
using Gymnast.Engine.Java;

namespace Gymnast.Publishing;

/// <summary>
/// The core of the plug-in layer: its scene object "OVPluginsGameObject" with the callback components, the Java
/// communication object and its service manager, the back key, sessions and connectivity.
/// </summary>
public static class OVPCore
{
    public const string GameObjectName = "OVPluginsGameObject";
    private const string CommunicationClass = "com.orvane.ovplugins.ovpcore.OVPCommunicationInterface";

    /// <summary>The callback components, by the names the native plug-in knows them by; null for those this build lacks.</summary>
    public static readonly IReadOnlyList<(string Name, Func<SceneObject, Component>? Add)> CLASS_LIST = new (string, Func<SceneObject, Component>?)[]
    {
        ("Orvane.OVPlugins.OVPInterstitials+InterstitialsDelegate", o => o.AddComponent<OVPInterstitialsDelegate>()),
        ("Orvane.OVPlugins.OVPRewardedAds+RewardedAdsDelegate", o => o.AddComponent<OVPRewardedAdsDelegate>()),
        ("Orvane.OVPlugins.OVPPromotion+PromotionDelegate", o => o.AddComponent<OVPPromotionDelegate>()),
        ("Orvane.OVPlugins.OVPCrossPromotion+CrossPromotionDelegate", o => o.AddComponent<OVPCrossPromotionDelegate>()),
        ("Orvane.OVPlugins.OVPSocial+SocialDelegate", o => o.AddComponent<OVPSocialDelegate>()),
        ("Orvane.OVPlugins.OVPPrivacySettings+PrivacySettingsDelegate", o => o.AddComponent<OVPPrivacySettingsDelegate>()),
        ("Orvane.OVPlugins.OVPOpenAds+OpenAdsDelegate", o => o.AddComponent<OVPOpenAdsDelegate>()),
        ("Orvane.OVPlugins.OVPAnalytics+AnalyticsDelegate", o => o.AddComponent<OVPAnalyticsDelegate>()),
        ("Orvane.OVPlugins.OVPBanners+BannersDelegate", null),
        ("Orvane.OVPlugins.OVPNativeCampaign+NativeCampaignDelegate", null),
        ("Orvane.OVPlugins.OVPCrossDevicePersistency+CrossDevicePersistencyDelegate", null),
        ("Orvane.OVPlugins.OVPDeltaDnaAgent", null),
        ("Orvane.OVPlugins.OVPRewardedInterstitials+RewardedInterstitialsDelegate", null),
        ("Orvane.OVPlugins.OVPTrackingDisclaimer+TrackingDisclaimerDelegate", null),
    };

    private static OvpIncludedServices? _includedServices;
    /// <summary>
    /// Kept apart from the asset because null is also a valid outcome: it lets a build without the
    /// asset look for it once instead of at every read.
    /// </summary>
    private static bool _includedLoaded;
    private static bool _initialized;
    /// <summary>
    /// Marks that creating the Java object was tried, not that it succeeded; a null object with
    /// this flag set means no native side for the rest of the run.
    /// </summary>
    private static bool _implMade;
    private static JavaObject? _communicationObject;
    private static SceneObject? _ovpGameObject;
    private static OVPSoundMgr _soundMgr = new();

    public static event Action<bool>? PauseGameMusicEvent;
    public static event Action? OnNewOVPSessionEvent;
    public static event Action<Dictionary<string, object?>?>? OnRemoteConfigUpdateEvent;
    public static event Action? OnPopupShownEvent;
    public static event Action? OnPopupClosedEvent;

    /// <summary>The build's included-services asset, or null when it has none.</summary>
    public static OvpIncludedServices? IncludedServices
    {
        get
        {
            if (!_includedLoaded)
            {
                _includedLoaded = true;
                _includedServices = OvpIncludedServices.Load();
            }
            return _includedServices;
        }
    }

    /// <summary>The plug-in's music-pause table.</summary>
    public static OVPSoundMgr SoundMgr => _soundMgr;

    /// <summary>The scene object the native plug-in sends its callbacks to, once set up.</summary>
    public static SceneObject? GameObject => _ovpGameObject;

    /// <summary>Sets the plug-in layer up, once per run.</summary>
    public static void Setup()
    {
        if (_initialized)
        {
            EngineConsole.Warning("OVPCore::Setup:: was called already in this lifecycle.");
            return;
        }
        // Set before the work starts, so a Setup that throws halfway is not repeated by a later
        // call; that call only logs the warning.
        _initialized = true;
        EngineConsole.Log("OVPCore::Setup");
        // Reading the property forces the asset to load now rather than at its first use.
        _ = IncludedServices;
        _ovpGameObject = new SceneObject(GameObjectName);
        _ovpGameObject.KeepAcrossLoads();
        // The components go on before the native "setup" call below, so callbacks sent from then
        // on find their receivers. Entries without a factory are logged and skipped.
        foreach (var (name, add) in CLASS_LIST)
        {
            if (add is null)
            {
                EngineConsole.Log("OVPCore::Setup: Couldn't find " + name);
                continue;
            }
            add(_ovpGameObject);
            EngineConsole.Log("OVPCore::Setup: Added " + name + " to " + GameObjectName);
        }
        _ovpGameObject.AddComponent<OVPCoreDelegate>();
        if (CommunicationObject() is { } comm)
        {
            EngineConsole.Log("OVPCore::AndroidImpl::Setup");
            // A Java failure is logged and swallowed here so that Setup still reaches the
            // progression restore at its end.
            try { comm.Call("setup"); }
            catch (JavaException e) { EngineConsole.Error("OVPCore::AndroidImpl:Setup failed: " + e.Message); }
        }
        else if (NativePlatform.IsAndroid)
        {
            EngineConsole.Error("OVPCore::AndroidImpl:Setup could not get instance of OVPEngineMainActivity.");
        }
        EngineConsole.Log("OVPCore::InitDeltaDnaAgent: OVPDeltaDnaAgent not found");
        OVPGameProgression.Restore();
    }

    /// <summary>Gives the back key to the rate-us notice and to the native plug-in; true when either took it.</summary>
    public static bool OnBackPressed()
    {
        EngineConsole.Log("OVPCore::AndroidImpl:OnBackPressed");
        // Both handlers run before the results are joined. Writing the calls directly into the ||
        // would keep the key from the native plug-in whenever the rate-us notice took it.
        bool rateUs = OVPRateUs.HandleAndroidBackPressed();
        bool native = CallServiceManager<bool>("onBackPressed");
        return rateUs || native;
    }

    /// <summary>Whether the native side sees an internet connection; false without one.</summary>
    public static bool IsConnectedToTheInternet()
        => CallOn<bool>(GetServiceJavaObject("getConnectivityManager"), "isConnectedToTheInternet");

    /// <summary>The plug-in's session number; 0 without its session manager.</summary>
    public static long GetSessionNumber() => CallOn<long>(GetServiceJavaObject("getSessionMgr"), "getSessionNumber");

    /// <summary>The Java activity, through the service manager.</summary>
    public static JavaObject? GetCurrentActivity() => CallServiceManager<JavaObject>("getActivity");

    /// <summary>The plug-in's configuration of a service as JSON text, or null.</summary>
    public static string? GetConfigurationJson(string serviceName)
    {
        // Two steps: fetch the configuration object, then ask it for its text. If the service or
        // the configuration is missing, the null passes through the second CallOn and comes out as
        // null.
        var config = CallOn<JavaObject>(GetServiceJavaObject("getOvpConfiguration"), "getConfiguration", serviceName);
        return CallOn<string>(config, "toString");
    }

    /// <summary>The package information text of the communication object, or null.</summary>
    public static string? GetPackageInfo() => CallOn<string>(CommunicationObject(), "getPackageInfo");

    /// <summary>The service manager's answer to one of its getters, or null.</summary>
    public static JavaObject? GetServiceJavaObject(string getter)
    {
        var comm = CommunicationObject();
        if (comm is null)
        {
            if (NativePlatform.IsAndroid) EngineConsole.Error("OVPCore::AndroidImpl:GetServiceJavaObject could not get instance of OVPCommunicationInterface.");
            return null;
        }
        // Each link is checked on its own so the log tells which one is missing. The manager is
        // asked for again on every call and is not cached here.
        var manager = CallOn<JavaObject>(comm, "getServiceManager");
        if (manager is null)
        {
            EngineConsole.Error("OVPCore::AndroidImpl:GetServiceJavaObject could not get instance of native android service manager.");
            return null;
        }
        return CallOn<JavaObject>(manager, getter);
    }

    /// <summary>
    /// An event can be raised only from inside its own class, so these wrappers let the rest of the
    /// assembly raise them. Without listeners they do nothing; a listener that throws stops the
    /// ones after it.
    /// </summary>
    internal static void RaisePauseGameMusic(bool pause) => PauseGameMusicEvent?.Invoke(pause);
    internal static void RaiseNewSession() => OnNewOVPSessionEvent?.Invoke();
    internal static void RaiseRemoteConfigUpdate(Dictionary<string, object?>? config) => OnRemoteConfigUpdateEvent?.Invoke(config);
    internal static void RaisePopupShown() => OnPopupShownEvent?.Invoke();
    internal static void RaisePopupClosed() => OnPopupClosedEvent?.Invoke();

    /// <summary>
    /// Calls a method on the service manager itself, where GetServiceJavaObject fetches a service
    /// from it. A missing link gives the default of T without a log line of its own.
    /// </summary>
    private static T? CallServiceManager<T>(string method)
    {
        var comm = CommunicationObject();
        return CallOn<T>(comm is null ? null : CallOn<JavaObject>(comm, "getServiceManager"), method);
    }

    /// <summary>
    /// T is unconstrained, so T? is not a Nullable for value types: a failed call gives false for
    /// bool and 0 for long, which callers can't tell from a real answer of that value. Only
    /// JavaException is caught; other exceptions reach the caller.
    /// </summary>
    private static T? CallOn<T>(JavaObject? target, string method, params object?[] args)
    {
        if (target is null) return default;
        try { return target.Call<T>(method, args); }
        catch (JavaException e)
        {
            EngineConsole.Error("OVPCore::AndroidImpl: " + method + " failed: " + e.Message);
            return default;
        }
    }

    private static JavaObject? CommunicationObject()
    {
        if (_implMade) return _communicationObject;
        // Set before the attempt, so every failure below is logged once and later calls return
        // null quietly.
        _implMade = true;
        if (!NativePlatform.IsAndroid)
        {
            EngineConsole.Error("OVPCore::Impl: failed to create native impl");
            return null;
        }
        var cls = JavaClass.Find(CommunicationClass);
        if (cls is null)
        {
            EngineConsole.Error("OVPCore::AndroidImpl: could not find class of native android service manager.");
            return null;
        }
        // When getInstance throws, the field stays null and that outcome is kept like a success.
        try { _communicationObject = cls.CallStatic<JavaObject>("getInstance"); }
        catch (JavaException e) { EngineConsole.Error("OVPCore::AndroidImpl: getInstance failed: " + e.Message); }
        if (_communicationObject is not null) EngineConsole.Log("OVPCore::AndroidImpl created");
        return _communicationObject;
    }

    /// <summary>Forgets the set-up, the Java objects and every listener of the plug-in layer (tests, and a second start in one process).</summary>
    public static void ResetStatics()
    {
        _includedServices = null;
        _includedLoaded = false;
        _initialized = false;
        // This flag must be cleared together with the object below; left set, CommunicationObject
        // would go on returning null and never create a new one.
        _implMade = false;
        _communicationObject = null;
        _ovpGameObject = null;
        _soundMgr = new OVPSoundMgr();
        // Setting an event to null drops all its subscribers, so listeners must subscribe again
        // before a second start.
        PauseGameMusicEvent = null;
        OnNewOVPSessionEvent = null;
        OnRemoteConfigUpdateEvent = null;
        OnPopupShownEvent = null;
        OnPopupClosedEvent = null;
        OVPInterstitials.ResetStatics();
        OVPRewardedAds.ResetStatics();
        OVPPromotion.ResetStatics();
        OVPCrossPromotion.ResetStatics();
        OVPSocial.ResetStatics();
        OVPPrivacySettings.ResetStatics();
        OVPAnalytics.ResetStatics();
        OVPAppsFlyer.ResetStatics();
        OVPGameProgression.ResetStatics();
        OVPOpenAds.ResetStatics();
        OVPRateUs.ResetStatics();
    }
}
