/*
 * Turns callback names sent by the native side into this receiver's C# events. CreateHandlers
 * builds the table from name to handler. Simple entries only raise an event; others first decode a
 * JSON message, block or release touches, signal the game music or update the rewarded-ad flags.
 * Those flags (rwDidShow, rwClosed, rwGotResult, rewardedResult) carry state from one rewarded-ad
 * message to the next, so their entries depend on each other.
 */
using Gymnast.Engine;

namespace Gymnast.Publishing;

// The receiver's events and its table of callback names.
public sealed partial class HarbexEventSystem
{
    public event Action? onHarbexReady;
    public event Action<AppLifeCycleResumeState>? onResumeEvent;
    public event Action<bool>? pauseGameMusicEvent;
    public event Action<string, long>? onLocationLoadedEvent;
    public event Action<string, string>? onLocationFailedEvent;
    public event Action<string, long>? onShownEvent;
    public event Action<string, long>? onShownFailedEvent;
    public event Action<string, long>? onClosedEvent;
    /// <summary>
    /// Raised by OnLocMgrConfigurationLoaded, whereas the similarly named onConfigurationLoaded
    /// below is raised by OnConfigurationLoaded; subscribing to the wrong one compiles but listens
    /// to another message.
    /// </summary>
    public event Action? onConfigurationLoadedEvent;
    public event Action? onConfigurationLoaded;
    public event Action? onConfigurationReady;
    /// <summary>
    /// Raised by the same native message as onConfigurationReady and right after it, so an
    /// exception from a subscriber there keeps this event from being raised.
    /// </summary>
    public event Action? OnGLDReady;
    public event Action? onRewardedAdIsReadyEvent;
    public event Action? onRewardedAdIsNotReadyEvent;
    public event Action? onRewardedAdWillShowEvent;
    public event Action<bool>? onRewardedAdDidClosedWithResultEvent;
    public event Action? onBannerShownEvent;
    public event Action? onBannerFailedEvent;
    public event Action? onBannerConfigurationUpdateEvent;
    public event Action? onBannerWillDisplayEvent;
    public event Action? onBannerCloseEvent;
    public event Action? onBannerHiddenEvent;
    public event Action? onSplashAdded;
    public event Action? onSplashRemoved;
    public event Action? onStartAnimationEndedEvent;
    public event Action<AudioClip>? onPlaySoundEvent;
    public event Action<bool>? onSocialAuthenticate;
    public event Action? onSocialSignOut;
    public event Action<string[], bool[]>? OnRequestPermissionsResultEvent;
    public event Action<string[], CDPReason>? OnCDPStoreChangeEvent;
    public event Action<string[]>? OnCDPUpdateEvent;
    public event Action<string, Dictionary<string, object?>?>? OnRequestEngagementCompleteEvent;
    public event Action<ConsentFormType>? OnRemoteConsentModeReadyEvent;
    public event Action<bool>? OnBlockTouchesEvent;
    public event Action<bool>? onBlockTouches;
    /// <summary>
    /// With several subscribers, a plain invocation runs them all but returns only the last one's
    /// answer.
    /// </summary>
    public event Func<string?>? onGetSceneName;
    public event Func<int>? OnGetPlayerScore;

    /// <summary>
    /// Handlers look up the event when they run, not when the table is built, so later subscribers
    /// are still heard. Names match by exact case, so an entry must be spelled just as the native
    /// side sends it.
    /// </summary>
    private Dictionary<string, Action<string>> CreateHandlers()
    {
        var table = new Dictionary<string, Action<string>>(StringComparer.Ordinal)
        {
            ["OnHARBEXReady"] = _ => onHarbexReady?.Invoke(),
            ["OnConfigurationLoaded"] = _ => onConfigurationLoaded?.Invoke(),
            ["OnConfigurationReady"] = _ => { onConfigurationReady?.Invoke(); OnGLDReady?.Invoke(); },
            ["OnLocMgrConfigurationLoaded"] = _ =>
            {
                if (HARBEXMgr.Instance.DebugMode) EngineConsole.Log("HarbexEventSystem : EngineLocationMgrDelegate::OnConfigurationLoaded ");
                onConfigurationLoadedEvent?.Invoke();
            },
            ["OnLocationLoaded"] = t =>
            {
                var (location, attributes) = LocationMessage("OnLocationLoaded", t);
                onLocationLoadedEvent?.Invoke(location, attributes);
            },
            ["OnLocationFailed"] = t =>
            {
                if (HARBEXMgr.Instance.DebugMode) EngineConsole.Log("HarbexEventSystem : EngineLocationMgrDelegate::OnLocationFailed " + t);
                var map = NativeJson.DeserializedJsonMessage(t);
                // Empty text is passed as the fallback for both keys.
                onLocationFailedEvent?.Invoke(NativeJson.GetString(map, "location", ""), NativeJson.GetString(map, "harbexError", ""));
            },
            ["OnShown"] = t =>
            {
                var (location, attributes) = LocationMessage("OnShown", t);
                // Touches are blocked before subscribers are told, and stay blocked until OnClosed
                // releases them.
                BlockTouches();
                onShownEvent?.Invoke(location, attributes);
            },
            ["OnShownFailed"] = t =>
            {
                var (location, attributes) = LocationMessage("OnShownFailed", t);
                // There is no UnblockTouches here because it is OnShown, not a failed show, that
                // blocks touches.
                PauseGameMusicEventNotification(attributes, false, MUSIC_PAUSE_CALLER_LOC_MGR);
                onShownFailedEvent?.Invoke(location, attributes);
            },
            ["OnClosed"] = t =>
            {
                var (location, attributes) = LocationMessage("OnClosed", t);
                // Touches and music are released before the event, so a subscriber that blocks or
                // pauses again at once is not undone by this handler.
                UnblockTouches();
                PauseGameMusicEventNotification(attributes, false, MUSIC_PAUSE_CALLER_LOC_MGR);
                onClosedEvent?.Invoke(location, attributes);
            },
            ["OnRewardedAdIsReady"] = _ => onRewardedAdIsReadyEvent?.Invoke(),
            ["OnRewardedAdIsNotReady"] = _ => onRewardedAdIsNotReadyEvent?.Invoke(),
            ["OnRewardedAdWillShow"] = _ =>
            {
                EngineConsole.Log("HarbexEventSystem::OnRewardedAdWillShow.");
                // Clears the previous ad's outcome before subscribers run; otherwise an old reward
                // could be taken for this ad's result.
                rwClosed = rwGotResult = rewardedResult = false;
                rwDidShow = true;
                onRewardedAdWillShowEvent?.Invoke();
            },
            ["OnRewardedAdDidClose"] = _ =>
            {
                EngineConsole.Log("HarbexEventSystem::OnRewardedAdDidClose.");
                // The close and the verdict arrive as separate messages, and each records its part
                // before calling the shared method. If the close comes first, that call sees
                // rwClosed true and rwGotResult false; a following OnRewardedAdShouldReward then
                // sets rwGotResult and rewardedResult to true and calls it again.
                rwClosed = true;
                PauseGameMusicEventNotification(2, false, MUSIC_PAUSE_CALLER_REWARDED_ADS);
                OnRewardedAdDidCloseWithResult();
            },
            ["OnRewardedAdShouldReward"] = _ =>
            {
                EngineConsole.Log("HarbexEventSystem::OnRewardedAdShouldReward.");
                rwGotResult = rewardedResult = true;
                OnRewardedAdDidCloseWithResult();
            },
            ["OnRewardedAdShouldNotReward"] = _ =>
            {
                EngineConsole.Log("HarbexEventSystem::OnRewardedAdShouldNotReward.");
                // A refusal is a result too: this flag tells "no reward" apart from "no verdict
                // yet", as rewardedResult is false in both cases.
                rwGotResult = true;
                rewardedResult = false;
                OnRewardedAdDidCloseWithResult();
            },
            ["OnRewardedAdDidCloseWithResult"] = _ => OnRewardedAdDidCloseWithResult(),
            ["onBannerShown"] = _ => onBannerShownEvent?.Invoke(),
            ["onBannerConfigurationUpdate"] = _ => onBannerConfigurationUpdateEvent?.Invoke(),
            ["onBannerWillDisplay"] = _ => onBannerWillDisplayEvent?.Invoke(),
            ["onBannerClose"] = _ => onBannerCloseEvent?.Invoke(),
            ["onBannerHidden"] = _ => onBannerHiddenEvent?.Invoke(),
            ["onStartAnimationEnded"] = _ => onStartAnimationEndedEvent?.Invoke(),
            ["onBannerFailed"] = _ =>
            {
                EngineConsole.Log("HarbexEventSystem: Banners failed !!");
                onBannerFailedEvent?.Invoke();
            },
            ["OnSplashAdded"] = _ =>
            {
                BlockTouches();
                onSplashAdded?.Invoke();
                // Uses the same caller constant as OnSplashRemoved, so the pause and its release
                // name the same source. Unlike in OnClosed, the music signal comes after the
                // event.
                PauseGameMusicEventNotification(2, true, MUSIC_PAUSE_CALLER_SPLASH);
            },
            ["OnSplashRemoved"] = _ =>
            {
                UnblockTouches();
                onSplashRemoved?.Invoke();
                PauseGameMusicEventNotification(2, false, MUSIC_PAUSE_CALLER_SPLASH);
            },
            ["OnNativeAndroidDestroy"] = _ =>
            {
                EngineConsole.Log("NATIVE CALL OnNativeAndroidDestroy");
                Destroy(this);
            },
            ["applicationWillResignActive"] = _ =>
            {
                EngineConsole.Log("NATIVE CALL applicationWillResignActive");
                HARBEXMgr.Instance.GetAppLifecycleManager().ApplicationWillResignActive();
            },
            ["OnRemoteConsentModeReady"] = OnRemoteConsentModeReady,
            ["OnPermissionsRequestResult"] = OnPermissionsRequestResult,
            ["OnRequestEngagementComplete"] = t =>
            {
                var map = NativeJson.DeserializedJsonMessage(t);
                // Subscribers must accept null parameters: a missing key and a value that is not a
                // JSON object both give null.
                OnRequestEngagementCompleteEvent?.Invoke(NativeJson.GetString(map, "decisionPoint", ""),
                    map.TryGetValue("parameters", out var p) ? p as Dictionary<string, object?> : null);
            },
            ["OnCDPStoreChange"] = t =>
            {
                var map = NativeJson.DeserializedJsonMessage(t);
                // Only 1 means an account change; any other number, or a missing reason read as 0,
                // counts as a server change.
                var reason = NativeJson.GetLong(map, "reason", 0) == 1 ? CDPReason.ACCOUNT_CHANGE : CDPReason.SERVER_CHANGE;
                var keys = Keys(map);
                // The persistency object hears of the changed keys before subscribers do, so they
                // run after it has been updated; when there is none, the step is skipped and the
                // event is still raised.
                HARBEXMgr.Instance.GetCrossDevicePersistencyQuietly()?.OnKeysChanged(keys, reason);
                OnCDPStoreChangeEvent?.Invoke(keys, reason);
            },
            ["OnCDPUpdate"] = t => OnCDPUpdateEvent?.Invoke(Keys(NativeJson.DeserializedJsonMessage(t))),
            ["onPlaySound"] = OnPlaySound,
        };
        // Both resume names lead to the same onResumed call. The loop variable is new in each
        // pass, so each handler logs its own name.
        foreach (var name in new[] { "OnNativeAndroidResume", "applicationDidBecomeActive" })
            table[name] = _ =>
            {
                EngineConsole.Log("NATIVE CALL " + name);
                onResumed();
            };
        // These lifecycle names only leave a log line; no event is raised and no state changes.
        foreach (var name in new[] { "OnNativeAndroidStart", "OnNativeAndroidStop", "OnNativeAndroidBackPressed", "didFinishLaunchingWithOptions",
                     "applicationDidEnterBackground", "applicationWillEnterForeground", "applicationDidFinishLaunching", "willFinishLaunchingWithOptions" })
            table[name] = _ => EngineConsole.Log("NATIVE CALL " + name);
        // Empty handlers keep these names in the table, so they are accepted without any effect or
        // log line here.
        foreach (var name in new[] { "onPaused", "onStop", "onStart", "Start", "LocationMgrStart", "Init", "RegisterNativeCallbacksAfterHarbexInitialization" })
            table[name] = _ => { };
        return table;
    }
}
