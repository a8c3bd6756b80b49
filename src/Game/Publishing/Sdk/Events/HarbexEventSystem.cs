/*
 * Routes messages from the native SDK, each a method name with a text, to C# events. A message
 * enters through ReceiveNativeMessage, which looks the name up in a handler table, or through the
 * static HarbexEventCallbackFromNative, which hops to the main thread and tries the registered
 * handlers before that table. Calls that need an answer take a separate static path that returns
 * at once. Registered handlers, the cached sound clip and the pause times are static, while the
 * music wishes, touch blocker and rewarded-ad flags belong to the instance. Update keeps an active
 * touch block in force from frame to frame.
 */
using System.Collections;
using System.Text.Json;
using Gymnast.Engine;
using Gymnast.Engine.Java;

namespace Gymnast.Publishing;

/// <summary>
/// The receiver of the publishing SDK's callbacks, by method name with one text argument. It turns them into typed
/// events, keeps the music-pause table, blocks touches while an SDK view covers the game and pairs the two halves of
/// a rewarded-ad result. Only the callback names of its table are taken; any other name is logged and dropped.
/// </summary>
public sealed partial class HarbexEventSystem : HarbexSingleton<HarbexEventSystem>, INativeMessageReceiver
{
    public const string MUSIC_PAUSE_CALLER_LOC_MGR = "locMgr";
    public const string MUSIC_PAUSE_CALLER_SPLASH = "splash";
    public const string MUSIC_PAUSE_CALLER_REWARDED_ADS = "rewardedAds";

    /// <summary>Largest app-shelf sound file loaded.</summary>
    public const long MaxSoundFileBytes = 4 * 1024 * 1024;

    /// <summary>
    /// Handlers by message name, case-sensitive. Every access locks the dictionary itself, because
    /// registration and dispatch may happen on different threads.
    /// </summary>
    private static readonly Dictionary<string, List<Action<string?>>> _nativeEventsDict = new(StringComparer.Ordinal);
    /// <summary>
    /// Path of the clip held in _ac. The two are set together after a successful load, so a
    /// matching path means the clip can be replayed.
    /// </summary>
    private static string? _appShelfAudioClipSourcePath;
    private static AudioClip? _ac;
    private static float _pausedTime;
    private static float _resumeTime;

    private readonly HarbexTouchBlocker _touches = new();
    /// <summary>
    /// Stays null until the first recorded wish; MusicPauseEntries then hands out an empty
    /// dictionary instead of null.
    /// </summary>
    private Dictionary<string, bool>? _musicPauseDic;

    /// <summary>Each caller's last wish to pause the music, by caller name.</summary>
    public IReadOnlyDictionary<string, bool> MusicPauseEntries => _musicPauseDic ?? (IReadOnlyDictionary<string, bool>)new Dictionary<string, bool>();
    private Dictionary<string, Action<string>>? _handlers;
    /// <summary>
    /// Set once the ad view has closed. Together with rwGotResult it gates the result event, since
    /// OnRewardedAdDidCloseWithResult waits for both.
    /// </summary>
    private bool rwClosed;
    private bool rwGotResult;
    private bool rewardedResult;
    private bool rwDidShow;
    private IHarbexAnalytics? _analytics;

    /// <summary>True while touches are blocked by an SDK view.</summary>
    public bool TouchesBlocked => _touches.TouchesBlocked;

    /// <summary>Real time of the last resume after at least 5 s away.</summary>
    public static float ResumeTime => _resumeTime;

    /// <summary>The scene object's name.</summary>
    public string ObjectName => SceneObject.Name;

    /// <summary>Whether a rewarded ad was shown since the last result.</summary>
    public bool RewardedAdDidShow => rwDidShow;

    /// <summary>The analytics module set by <see cref="SetAnalyticsDelegate"/>.</summary>
    public IHarbexAnalytics? AnalyticsDelegate => _analytics;

    /// <summary>
    /// Runs the handler synchronously on the calling thread and turns a null argument into an empty
    /// string. False means the name is not in the table; the caller decides whether to report that.
    /// </summary>
    public bool ReceiveNativeMessage(string method, string? argument)
    {
        _handlers ??= CreateHandlers();
        if (!_handlers.TryGetValue(method, out var handler)) return false;
        handler(argument ?? "");
        return true;
    }

    /// <summary>True when the receiver has a callback of that name.</summary>
    public bool HasCallback(string method)
    {
        _handlers ??= CreateHandlers();
        // OnGetSceneName is matched by name because it returns a value, which the Action handlers
        // of the table cannot do.
        return _handlers.ContainsKey(method) || method == "OnGetSceneName";
    }

    /// <summary>The one callback that answers: the current scene name as {"sceneName":...}, or null.</summary>
    public string? OnGetSceneName()
    {
        // Null when nobody listens or the listener has no name. With several listeners, a
        // multicast delegate returns the value of the last one.
        var name = onGetSceneName?.Invoke();
        return name is null ? null : JsonSerializer.Serialize(new Dictionary<string, string> { ["sceneName"] = name });
    }

    /// <summary>A resume state from the native side; raised at the end of the frame.</summary>
    public void OnResumeEvent(AppLifeCycleResumeState state)
    {
        EngineConsole.Log("HARBEXEventSystem: OnResumeEvent - " + state);
        // The routine delays the event until the frame has ended, unlike onResumed, which raises
        // it immediately and filters out ALCRS_NONE.
        StartRoutine(RaiseResumeAtEndOfFrame(state));
    }

    /// <summary>Records a caller's wish to pause the music; the music plays again only when no caller pauses it any more.</summary>
    public void PauseGameMusicEventNotification(long attributes, bool pause, string caller)
    {
        // While the location view is visible the call is dropped before the wish is recorded, so
        // the table keeps the caller's earlier value. Before setup the service is null and the
        // call goes on.
        if (HARBEXMgr.Instance.GetLocationManagerServiceQuietly()?.IsViewVisible() == true) return;
        _musicPauseDic ??= new Dictionary<string, bool>(StringComparer.Ordinal);
        _musicPauseDic[caller] = pause;
        bool anyPause = false;
        foreach (var (name, paused) in _musicPauseDic)
        {
            anyPause |= paused;
            if (HARBEXMgr.Instance.DebugMode) EngineConsole.Log("Current music pause dictionary entry :: " + name + ", " + (paused ? "True" : "False"));
        }
        // Only attributes with bit 2 set raise an event: 3 passes, 1 and 4 do not. The wish was
        // stored above either way, so a pause without the bit still holds back a later resume.
        if ((attributes & 2) == 0) return;
        // Each pause is announced, but a resume only once all entries are false. If splash and
        // rewardedAds both pause, splash sending false raises nothing; rewardedAds sending false
        // then raises the resume.
        if (pause) pauseGameMusicEvent?.Invoke(true);
        else if (!anyPause) pauseGameMusicEvent?.Invoke(false);
    }

    public void NotifyOnSocialAuthenticate(bool result) => onSocialAuthenticate?.Invoke(result);

    public void CallSocialSignOutEvent() => onSocialSignOut?.Invoke();

    /// <summary>
    /// Gives -1 when no listener supplies a score.
    /// </summary>
    public int CallGetPlayerScore() => OnGetPlayerScore?.Invoke() ?? -1;

    public void SetAnalyticsDelegate(IHarbexAnalytics analytics) => _analytics = analytics;

    /// <summary>Adds a handler for a direct native message, once.</summary>
    public static void RegisterNativeCallback(string message, Action<string?> handler)
    {
        lock (_nativeEventsDict)
        {
            if (!_nativeEventsDict.TryGetValue(message, out var list)) _nativeEventsDict[message] = list = new List<Action<string?>>();
            // Delegates are equal when method and target are equal, so registering the same method
            // of the same object twice still calls it once.
            if (!list.Contains(handler)) list.Add(handler);
        }
    }

    public static void UnregisterNativeCallback(string message, Action<string?> handler)
    {
        // The list stays in the dictionary even when it becomes empty; dispatch treats an empty
        // list like no registration and falls through to the receiver.
        lock (_nativeEventsDict)
            if (_nativeEventsDict.TryGetValue(message, out var list)) list.Remove(handler);
    }

    /// <summary>
    /// The direct entry of native calls. Registered handlers get the parameter; otherwise the message goes by name to
    /// the receiver. Either way it is handled on the main thread.
    /// </summary>
    public static void HarbexEventCallbackFromNative(string? message, string? param)
    {
        EngineConsole.Log("P/Invoke HarbexEventCallbackFromNative(" + message + "," + (param ?? "") + ")");
        // A null name has to stop here, because a dictionary lookup with a null key throws.
        if (message is null)
        {
            EngineConsole.Error("P/Invoke HarbexEventCallbackFromNative( NULL ," + param + ")");
            return;
        }
        World.Current.MainThread.Post(() =>
        {
            Action<string?>[] handlers;
            // Copies the list under the lock and runs the handlers outside it, so a handler can
            // register or unregister without disturbing the loop.
            lock (_nativeEventsDict) handlers = _nativeEventsDict.TryGetValue(message, out var list) ? list.ToArray() : Array.Empty<Action<string?>>();
            if (handlers.Length > 0)
            {
                // Registered handlers get param as it came, null included, and the receiver's own
                // handler for that name is then not called.
                foreach (var h in handlers) h(param);
                return;
            }
            if (Instance is not { } receiver || !receiver.ReceiveNativeMessage(message, param))
                EngineConsole.Warning("HarbexEventCallbackFromNative:: " + message + " dropped: no such callback");
        });
    }

    /// <summary>The direct native call that answers: only <c>OnGetSceneName</c> does.</summary>
    public static string? HarbexEventCallbackFromNativeWithReturn(string? methodName, string? message)
    {
        // Works on the calling thread without posting, since the native caller waits for the
        // return value. The message text is only logged.
        var receiver = Instance;
        EngineConsole.Log("HarbexEventCallbackFromNativeWithReturn:: " + methodName + ", " + message + ". Instance = " + receiver?.ObjectName);
        if (receiver is null || methodName != "OnGetSceneName")
        {
            EngineConsole.Log("HarbexEventCallbackFromNativeWithReturn:: " + methodName + " - not found.");
            return null;
        }
        var answer = receiver.OnGetSceneName();
        if (answer is null) EngineConsole.Log("HarbexEventCallbackFromNativeWithReturn:: " + methodName + " - return object is null or not string.");
        return answer;
    }

    public static void applicationDidEnterBackgroundStaticCallback(string? ignored) => Instance?.ReceiveNativeMessage("applicationDidEnterBackground", null);

    public static void applicationWillResignActiveStaticCallback(string? ignored) => Instance?.ReceiveNativeMessage("applicationWillResignActive", null);

    internal void RaiseHarbexReady() => onHarbexReady?.Invoke();

    protected override void Update()
    {
        base.Update();
        // Runs each frame so that scenes, cameras or canvases that appear during a block are
        // caught; it does nothing while touches are free.
        _touches.BlockIfNeeded();
    }

    protected override void OnApplicationPause(bool paused)
    {
        base.OnApplicationPause(paused);
        // A pause at 100 s and a return at 104 s leave _resumeTime alone; a return at 106 s sets
        // it to 106. Exactly 5 s counts.
        if (paused) _pausedTime = Time.RealtimeSinceStartup;
        else if (Time.RealtimeSinceStartup - _pausedTime >= 5f) _resumeTime = Time.RealtimeSinceStartup;
    }

    private IEnumerator RaiseResumeAtEndOfFrame(AppLifeCycleResumeState state)
    {
        yield return new WaitForEndOfFrame();
        onResumeEvent?.Invoke(state);
    }

    private void BlockTouches()
    {
        // Listeners of this event run before the blocker changes anything and those of
        // onBlockTouches after it, so the two see different values of TouchesBlocked.
        // UnblockTouches keeps the same order.
        OnBlockTouchesEvent?.Invoke(true);
        _touches.Block();
        onBlockTouches?.Invoke(true);
    }

    private void UnblockTouches()
    {
        OnBlockTouchesEvent?.Invoke(false);
        _touches.Unblock();
        onBlockTouches?.Invoke(false);
    }

    /// <summary>
    /// Close and result may come in either order: the call after the first half returns at one of
    /// the checks, and the one after the second half delivers the result.
    /// </summary>
    private void OnRewardedAdDidCloseWithResult()
    {
        if (!rwClosed)
        {
            EngineConsole.Log("HarbexEventSystem::OnRewardedAdDidCloseWithResult did not get close yet.");
            return;
        }
        if (!rwGotResult)
        {
            EngineConsole.Log("HarbexEventSystem::OnRewardedAdDidCloseWithResult did not get result yet.");
            return;
        }
        EngineConsole.Log("HarbexEventSystem::OnRewardedAdDidCloseWithResult got result and close.");
        // The result is copied and the flags cleared before listeners run, so a listener that
        // starts another ad does not have its new state wiped afterwards.
        bool result = rewardedResult;
        rwClosed = rwGotResult = rewardedResult = rwDidShow = false;
        if (onRewardedAdDidClosedWithResultEvent is { } listeners)
        {
            EngineConsole.Log("HarbexEventSystem::OnRewardedAdDidCloseWithResult sent onRewardedAdDidClosedWithResultEvent");
            listeners(result);
        }
    }

    private void onResumed()
    {
        var state = HARBEXMgr.Instance.GetAppLifecycleManager().OnResume();
        EngineConsole.Log("harbexService resume with state:" + state);
        if (state != AppLifeCycleResumeState.ALCRS_NONE) onResumeEvent?.Invoke(state);
    }

    private (string Location, long Attributes) LocationMessage(string method, string text)
    {
        if (HARBEXMgr.Instance.DebugMode) EngineConsole.Log("HarbexEventSystem : EngineLocationMgrDelegate::" + method + " " + text);
        var map = NativeJson.DeserializedJsonMessage(text);
        // A message without these fields yields "ErrorLocation" and 0; attributes of 0 fail the
        // bit test in PauseGameMusicEventNotification.
        return (NativeJson.GetString(map, "location", "ErrorLocation"), NativeJson.GetLong(map, "attributes", 0));
    }

    private void OnRemoteConsentModeReady(string text)
    {
        EngineConsole.Log("HarbexEventSystem::OnRemoteConsentModeReady jsonMessage: " + text);
        var value = NativeJson.GetString(NativeJson.DeserializedJsonMessage(text), "consentFormType", "");
        // Case is ignored, so "any" gives ANY, while an empty or unknown value gives NONE.
        // HARBEXMgr sends enum names through this same message, so the cases must keep matching
        // those names.
        var form = value.ToUpperInvariant() switch
        {
            "ANY" => ConsentFormType.ANY,
            "NO_PURCHASE" => ConsentFormType.NO_PURCHASE,
            _ => ConsentFormType.NONE,
        };
        if (OnRemoteConsentModeReadyEvent is null) EngineConsole.Log("HarbexEventSystem::OnRemoteConsentModeReadyEvent is null");
        else OnRemoteConsentModeReadyEvent(form);
    }

    private void OnPermissionsRequestResult(string text)
    {
        EngineConsole.Log("HarbexEventSystem::OnPermissionsRequestResult jsonMessage: " + text);
        var result = PermissionRequestResult.Parse(text);
        // Both arrays come from the same list in the same order, so names[i] belongs to
        // granted[i].
        var names = result.permissions.Select(p => p.Name).ToArray();
        var granted = result.permissions.Select(p => p.Granted).ToArray();
        AndroidPermissionsWrapper.PassOnRequestPermissionsResult(names, granted);
        OnRequestPermissionsResultEvent?.Invoke(names, granted);
    }

    private void OnPlaySound(string path)
    {
        // Compares the path as raw text: the same file under another spelling is checked and
        // loaded again.
        if (path == _appShelfAudioClipSourcePath && _ac is not null)
        {
            onPlaySoundEvent?.Invoke(_ac);
            return;
        }
        if (!IsAllowedSoundFile(path)) return;
        StartRoutine(LoadSound(path));
    }

    /// <summary>Only a sound file inside the game's own data or cache folder, of a sensible size, is loaded.</summary>
    private static bool IsAllowedSoundFile(string path)
    {
        string full;
        // Resolves ".." parts before the folder test, so /data/files/../x is judged as /data/x.
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            EngineConsole.Warning("HarbexEventSystem::onPlaySound ignored an unreadable path");
            return false;
        }
        bool inside = IsUnder(full, Application.PersistentDataPath) || IsUnder(full, Application.TemporaryCachePath);
        if (!inside)
        {
            EngineConsole.Warning("HarbexEventSystem::onPlaySound ignored " + path + ": not in the game's folders");
            return false;
        }
        var info = new FileInfo(full);
        // Existence is tested first because Length throws for a missing file. A file of exactly
        // 4,194,304 bytes is still accepted.
        if (!info.Exists || info.Length > MaxSoundFileBytes)
        {
            EngineConsole.Warning("HarbexEventSystem::onPlaySound ignored " + path + ": missing or too large");
            return false;
        }
        return true;
    }

    private static bool IsUnder(string full, string folder)
    {
        // The closing separator keeps sibling folders out: with root /data/files/ the path
        // /data/files2/a.wav does not match. The comparison is case-sensitive.
        var root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal);
    }

    private IEnumerator LoadSound(string path)
    {
        // Waits one frame before the blocking read. C# forbids yield return inside a try with a
        // catch, so the wait stands before it and the null check after it.
        yield return null;
        AudioClip? clip = null;
        try { clip = AudioClip.Load(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineConsole.Warning("HarbexEventSystem::onPlaySound could not load " + path + ": " + e.Message);
        }
        if (clip is null) yield break;
        // Reached only after a successful load, so a failure leaves the previous clip and its path
        // usable.
        _ac = clip;
        _appShelfAudioClipSourcePath = path;
        onPlaySoundEvent?.Invoke(clip);
    }

    private static string[] Keys(Dictionary<string, object?> map)
        => NativeJson.GetString(map, "keysChanged", "").Split(';', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Forgets the class-wide state (tests, and a second start in one process).</summary>
    public static void ResetStatics()
    {
        // The dictionary is emptied under the lock that registration uses, so a concurrent
        // registration cannot corrupt it.
        lock (_nativeEventsDict) _nativeEventsDict.Clear();
        _appShelfAudioClipSourcePath = null;
        _ac = null;
        _pausedTime = 0;
        _resumeTime = 0;
        ResetSingleton();
    }
}
