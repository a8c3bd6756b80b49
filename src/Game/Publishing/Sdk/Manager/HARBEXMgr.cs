using System.Text.Json;
using Gymnast.Engine;
using Gymnast.Engine.Java;

namespace Gymnast.Publishing;

/// <summary>
/// The one entry to the publishing SDK layer: sets it up once (callback receiver, services, the plug-in layer, then
/// the native SDK), hands out its services by class name, and forwards the back key and a few queries.
/// </summary>
public sealed class HARBEXMgr : IHarbexServiceManager
{
    public const string NativeServiceManagerClass = "com.orvane.harbex.core.ServiceManager";
    public const string AdditionalConfigPath = "ovp/configurations/additionalConfig.json";

    private static readonly object _lock = new();
    private static HARBEXMgr? _instance;

    private readonly Dictionary<string, IHarbexService?> _services = new(StringComparer.Ordinal);
    private IHarbexAppLifeCycleManager? _appLifeCycleMgr;
    private bool _harbexSetup;
    private bool _nativeHarbexStarted;
    private bool _silent = true;
    private Action? _consentProcessDone;
    private Action? _openAdsFinished;
    private Action<AppLifeCycleResumeState>? _onResume;
    private readonly Action onConsentDoneAction;

    private HARBEXMgr() => onConsentDoneAction = () => Instance._consentProcessDone?.Invoke();

    /// <summary>The manager, made on first use under a lock.</summary>
    public static HARBEXMgr Instance
    {
        get
        {
            if (_instance is not null) return _instance;
            lock (_lock) return _instance ??= new HARBEXMgr();
        }
    }

    // The handler lists are swapped atomically: native callbacks and game code may change them independently.
    public event Action? ConsentProcessDoneEvent { add => Swap(ref _consentProcessDone, value, true); remove => Swap(ref _consentProcessDone, value, false); }

    public event Action? OpenAdsFinishedEvent { add => Swap(ref _openAdsFinished, value, true); remove => Swap(ref _openAdsFinished, value, false); }

    public event Action<AppLifeCycleResumeState>? onResumeEvent { add => Swap(ref _onResume, value, true); remove => Swap(ref _onResume, value, false); }

    /// <summary>A local configuration with typed lookups; nothing in the game sets or reads it yet.</summary>
    public HarbexLocalConfig? LocalConfig { get; set; }

    /// <summary>Turns on the verbose logs of the callback receiver.</summary>
    public bool DebugMode { get; set; }

    /// <summary>The application's package identifier.</summary>
    public string BundleIdentifier => HarbexUtils.BundleIdentifier;

    /// <summary>Sets the SDK up once; later calls change nothing. Both arguments are ignored.</summary>
    public bool Setup(string? configJson = null, string? language = null)
    {
        if (_harbexSetup) return true;
        _harbexSetup = true;
        _ = HarbexEventSystem.Instance;
        LogHarbexVersions();
        _nativeHarbexStarted = true;
        _silent = false;

        _ = GetCrossDevicePersistency();
        GetSplashService()?.SetupSplash();
        GetLocationManagerService()?.Setup();
        GetBannersService()?.Setup();
        GetRewardedAdsService()?.Setup();
        GetAnalyticsService()?.Setup();

        if (GetAppLifecycleManager() is HarbexAppLifeCycleMgrStub stub) stub.Init();
        OVPPrivacySettings.Register(onConsentDoneAction);
        OVPPrivacySettings.OnRemoteConsentModeReadyEvent += OVPPrivacySettings_OnRemoteConsentModeReadyEvent;
        ReadAdditionalConfig();
        OVPOpenAds.OnShowingOpenAdsHasFinished += OVPOpenAdsOnOnShowingOpenAdsHasFinished;
        OVPCore.Setup();
        SetupNativeHarbex();
        return true;
    }

    /// <summary>True once <see cref="Setup"/> has started; otherwise logs why the services are not there.</summary>
    public bool IsHarbexValid()
    {
        if (_harbexSetup) return true;
        EngineConsole.Error("harbex setup was not finished yet, harbex services are not registered !");
        return false;
    }

    public IHarbexCrossDevicePersistency? GetCrossDevicePersistency() => GetService<IHarbexCrossDevicePersistency>("HarbexCrossDevicePersistencyService");
    public IHarbexSplash? GetSplashService() => GetService<IHarbexSplash>("HarbexSplashService");
    public IHarbexLocationManagerService? GetLocationManagerService() => GetService<IHarbexLocationManagerService>("HarbexLocationManagerService");
    public IHarbexBanners? GetBannersService() => GetService<IHarbexBanners>("HarbexBannersService");
    public IHarbexRewardedAds? GetRewardedAdsService() => GetService<IHarbexRewardedAds>("HarbexRewardedAds");
    public IHarbexAnalytics? GetAnalyticsService() => GetService<IHarbexAnalytics>("HarbexAnalyticsService");
    public IHarbexNativeCampaign? GetNativeCampaign() => GetService<IHarbexNativeCampaign>("HarbexNativeCampaign");
    public IHarbexSingular? GetSingular() => GetService<IHarbexSingular>("HarbexSingular");
    public IHarbexRateUs? GetRateUs() => GetService<IHarbexRateUs>("HarbexRateUsService");
    public IHarbexSocial? GetSocial() => GetService<IHarbexSocial>("HarbexSocialService");
    public IHarbexShare? GetShare() => GetService<IHarbexShare>("HarbexShareService");
    public IHarbexAppsFlyer? GetAppsFlyerService() => GetService<IHarbexAppsFlyer>("HarbexAppsFlyerService");
    public IHarbexConsent? GetConsentService() => GetService<IHarbexConsent>("HarbexConsent");
    public IHarbexAudience? GetAudience() => GetService<IHarbexAudience>("HarbexAudience");
    public IHarbexExternalConfiguration? GetExternalConfiguration() => GetService<IHarbexExternalConfiguration>("HarbexExternalConfiguration");
    public IHarbexGameLevelData? GetGameLevelDataService() => GetService<IHarbexGameLevelData>("HarbexGameLevelDataService");
    public IHarbexCrashTool? GetCrashMonitoringToolService() => GetService<IHarbexCrashTool>("HarbexCrashToolService");

    /// <summary>True once set up, without the "not finished" log.</summary>
    internal bool IsHarbexValidQuietly() => _harbexSetup;

    /// <summary>The location service once set up; null before, without the "not finished" log.</summary>
    internal IHarbexLocationManagerService? GetLocationManagerServiceQuietly() => _harbexSetup ? GetLocationManagerService() : null;

    /// <summary>The consent service once set up; null before (and on a desktop player, which never sets up), without the "not finished" log.</summary>
    internal IHarbexConsent? GetConsentServiceQuietly() => _harbexSetup ? GetConsentService() : null;

    /// <summary>The cross-device persistency service once set up (this build has none).</summary>
    internal IHarbexCrossDevicePersistency? GetCrossDevicePersistencyQuietly() => _harbexSetup ? GetCrossDevicePersistency() : null;

    /// <summary>The life-cycle manager: the stub that carries the readiness gate.</summary>
    public IHarbexAppLifeCycleManager GetAppLifecycleManager() => _appLifeCycleMgr ??= new HarbexAppLifeCycleMgrStub(this);

    /// <summary>The plug-in core's back-key handling.</summary>
    public bool OnBackPressed() => OVPCore.OnBackPressed();

    /// <summary>Tells the plug-in's pop-up manager the player's level.</summary>
    public void ReportLevel(int level)
    {
        var popUpMgr = OVPCore.GetServiceJavaObject("getPopUpMgr");
        if (popUpMgr is null) return;
        try { popUpMgr.Call("setLevel", level); }
        catch (JavaException e) { EngineConsole.Error("HARBEXMgr::ReportLevel failed: " + e.Message); }
    }

    public string? GetAppID() => null;
    public string GetStore() => NativePlatform.Current == RuntimePlatform.Android ? "Android" : NativePlatform.Current.ToString();
    public void AppIsReady() { }
    public void SetLanguage(string? language) { }
    public void SetSceneName(string? sceneName) { }
    public string? ConfigJson() => null;
    public object? JavaClass() => null;
    public IHarbexServiceManager? GetImplementation() => null;
    public bool NativeHarbexStarted() => _nativeHarbexStarted;

    private T? GetService<T>(string className) where T : class, IHarbexService
    {
        if (!IsHarbexValid()) return null;
        if (_services.TryGetValue(className, out var cached) && cached is T hit) return hit;
        var made = HarbexServiceRegistry.Create(HarbexServiceRegistry.Namespace + className, this) as T;
        if (made is null && !_silent) EngineConsole.Log("Could not initiate " + className);
        _services[className] = made;
        return made;
    }

    private static void LogHarbexVersions()
    {
        try { HarbexUtils.NativeLog(HarbexSerializedData.Instance?.ToString() ?? "LogHarbexVersions:: null"); }
        catch (Exception e) { EngineConsole.Error("LogHarbexVersions failed: " + e.Message); }
    }

    private static void ReadAdditionalConfig()
    {
        var text = OVPUtils.ReadStreamingAssetsFile(AdditionalConfigPath);
        EngineConsole.Log("additionalConfigStr = " + text);
        if (!string.IsNullOrEmpty(text))
        {
            try
            {
                using var doc = JsonDocument.Parse(text);
                if (doc.RootElement.ValueKind == JsonValueKind.Object
                    && doc.RootElement.TryGetProperty("openAdsCustomSplashPrefab", out var prefab) && prefab.ValueKind == JsonValueKind.String)
                {
                    EngineConsole.Log("Setting open ads splash screen to prefab - " + prefab.GetString());
                    OVPOpenAds.CustomLoadingScreenTemplate = prefab.GetString();
                }
            }
            catch (JsonException e) { EngineConsole.Error("additionalConfig could not be read: " + e.Message); }
        }
        EngineConsole.Log("Passed additional config.");
    }

    private void SetupNativeHarbex()
    {
        var config = OVPUtils.ReadStreamingAssetsFile("harbex_google.json");
        var cls = Gymnast.Engine.Java.JavaClass.Find(NativeServiceManagerClass);
        var activity = OVPCore.GetCurrentActivity();
        if (string.IsNullOrEmpty(config) || activity is null || cls is null)
        {
            EngineConsole.Error("HARBEXMgr:: SetupNativeHarbex: Internal error. configJson = " + config + ", activity " + activity);
        }
        else
        {
            try { cls.CallStatic("engineStart", config, activity); }
            catch (JavaException e) { EngineConsole.Error("HARBEXMgr:: SetupNativeHarbex: engineStart failed: " + e.Message); }
        }
        GetAppLifecycleManager().OnResume();
    }

    private static void OVPPrivacySettings_OnRemoteConsentModeReadyEvent(ConsentFormType form)
        => HarbexEventSystem.Instance?.ReceiveNativeMessage("OnRemoteConsentModeReady", "{\"consentFormType\":\"" + form + "\"}");

    private void OVPOpenAdsOnOnShowingOpenAdsHasFinished(OVPILRDData? revenue) => _openAdsFinished?.Invoke();

    private static void Swap<TD>(ref TD? field, TD? value, bool add) where TD : Delegate
    {
        TD? seen, next;
        do
        {
            seen = field;
            next = (TD?)(add ? Delegate.Combine(seen, value) : Delegate.Remove(seen, value));
        } while (!ReferenceEquals(Interlocked.CompareExchange(ref field, next, seen), seen));
    }

    /// <summary>Forgets the manager (tests, and a second start in one process).</summary>
    public static void ResetStatics()
    {
        lock (_lock) _instance = null;
    }
}
