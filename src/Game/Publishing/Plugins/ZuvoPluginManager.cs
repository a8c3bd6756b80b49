using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.Java;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Publishing;

/// <summary>
/// The game's calls into the phone that are neither ads nor analytics: the privacy-policy and terms-of-use pages,
/// runtime permissions with an explanation and a way to the app's settings screen, a two-button alert, and the
/// local-notification hooks (which do nothing here). One component on the main controller. Main thread only.
/// </summary>
public class ZuvoPluginManager : GameView
{
    public const string PrivacyPolicyPath = "/privacy_policy_none_multiview.html";
    public const string TermsOfUsePath = "/terms-of-use/";
    public const string PermissionRequestFlag = "PermissionRequestFlag";
    public const string AlertTemplate = "ShowAlertViewUIPrefab";
    public const string AlertButtonOne = "ShowAlertViewOne";
    public const string AlertButtonTwo = "ShowAlertViewTwo";
    public const float AlertAnswerDelay = 0.3f;

    private static readonly string[] s_frontMirrored = { "Amazon KF", "KFJW" };
    private static readonly string[] s_backMirrored = { "Amazon KF", "Nexus 5X" };

#pragma warning disable IDE1006
    /// <summary>The privacy-policy page; empty while no host is set.</summary>
    public static string m_PrivacyPolicyURL => PolicyPages.Url(PrivacyPolicyPath);

    /// <summary>The terms-of-use page; empty while no host is set.</summary>
    public static string m_TermsOfUseURL => PolicyPages.Url(TermsOfUsePath);

    public readonly Dictionary<string, int> mPermissionFlagsMapping = new(StringComparer.Ordinal);
    public bool clickOne;
    public bool processing = true;

    /// <summary>Opens the alert; the application's by default.</summary>
    public IModalityManager? modalityManager
    {
        get => _modalityManager ??= GameApplication.Registered?.ModalityManager;
        set => _modalityManager = value;
    }
#pragma warning restore IDE1006

    private IModalityManager? _modalityManager;
    private ZuvoUIButtonClickSignal? _clickSignal;

    /// <summary>The pages asked for, in order, whether or not a browser opened them.</summary>
    public List<string> OpenedPages { get; } = new();

    public ZuvoLanguage Language => ZuvoLanguageSetting.Language;

    /// <summary>The device's model text; the engine reports none off a phone.</summary>
    public string DeviceModel { get; set; } = "";

    public float FrontCamScaleXReverse => Mirror(NativePlatform.IsAndroid ? -1f : 1f, s_frontMirrored);

    public float FrontCamScaleYReverse => Mirror(1f, s_frontMirrored);

    public float BackCamScaleXReverse => Mirror(1f, s_backMirrored);

    public float BackCamScaleYReverse => Mirror(NativePlatform.IsAndroid ? -1f : 1f, s_backMirrored);

    protected override void Awake()
    {
        ZuvoLanguageSetting.LoadLanguage();
        mPermissionFlagsMapping["android.permission.CAMERA"] = 1;
        mPermissionFlagsMapping["android.permission.READ_EXTERNAL_STORAGE"] = 2;
        mPermissionFlagsMapping["android.permission.WRITE_EXTERNAL_STORAGE"] = 2;
        base.Awake();
    }

    public void showPrivacyPolicy() => ShowURL(m_PrivacyPolicyURL);

    public void showTermsOfUse() => ShowURL(m_TermsOfUseURL);

    /// <summary>Opens a secure web page with the platform; any other address is refused.</summary>
    public void ShowURL(string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            EngineConsole.Log("ZuvoPluginManager: no page host is set, nothing to open");
            return;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            EngineConsole.Warning("ZuvoPluginManager: only secure web pages are opened, not " + url);
            return;
        }
        OpenedPages.Add(url);
        Engine.Application.OpenURL(url);
    }

    public void RegisterNotifications() { }

    public void ClearLocalNotifications() { }

    /// <summary>
    /// Asks for a runtime permission, explaining why when the player refused before, and calls
    /// <paramref name="onEnd"/> with the answer. Platforms without runtime permissions grant at once.
    /// </summary>
    public IEnumerator RequestPermission(string permission, string rationale, Action<bool>? onEnd)
    {
        EngineConsole.Log("RequestPermission: [" + permission + "] " + rationale);
        if (!mPermissionFlagsMapping.TryGetValue(permission, out int bit))
        {
            onEnd?.Invoke(false);
            yield break;
        }
        if (!NativePlatform.IsAndroid)
        {
            onEnd?.Invoke(true);
            yield break;
        }
        var wrapper = AndroidPermissionsWrapper.Instance;
        if (wrapper is null)
        {
            EngineConsole.Error("RequestPermission: no permission bridge, " + permission + " is refused");
            onEnd?.Invoke(false);
            yield break;
        }
        if (wrapper.CheckSelfPermission(permission))
        {
            ClearRefused(bit);
            onEnd?.Invoke(true);
            yield break;
        }

        bool askAgain;
        bool explain;
        if (wrapper.ShouldShowRequestPermissionRationale(permission))
        {
            EngineConsole.Log("RequestPermission: ShouldShowRequestPermissionRationale -> true");
            askAgain = true;
            explain = true;
        }
        else if ((KeyValueSettings.GetInt(PermissionRequestFlag) & bit) != 0)
        {
            EngineConsole.Log("RequestPermission: already request");
            askAgain = false;
            explain = true;
        }
        else
        {
            askAgain = true;
            explain = false;
        }

        if (explain)
        {
            EngineConsole.Log("RequestPermission: show request rationale");
            bool first = false;
            yield return askAgain
                ? ShowAlert(GameLocalization.Get("txt_prompt_title_info"), rationale, GameLocalization.Get("txt_prompt_button_ok"), null, b => first = b)
                : ShowAlert(GameLocalization.Get("txt_prompt_title_info"), rationale, GameLocalization.Get("txt_permission_open_settings"),
                    GameLocalization.Get("txt_prompt_button_cancel"), b => first = b);
            if (!askAgain && first)
            {
                EngineConsole.Log("RequestPermission: OpenAppSettings start");
                OpenAppSettings();
                yield return null;
                yield return null;
                askAgain = true;
                EngineConsole.Log("RequestPermission: OpenAppSettings end");
            }
        }
        if (!askAgain)
        {
            onEnd?.Invoke(false);
            yield break;
        }

        EngineConsole.Log("RequestPermission: request start");
        bool answered = false;
        bool granted = false;
        void OnResult(string[] names, bool[] flags)
        {
            for (int i = 0; i < names.Length && i < flags.Length; i++)
            {
                EngineConsole.Log("RequestPermission: [" + names[i] + "]<->[" + permission + "]: " + flags[i]);
                if (names[i] != permission) continue;
                granted = flags[i];
                break;
            }
            answered = true;
        }
        AndroidPermissionsWrapper.OnRequestPermissionsResultEvent += OnResult;
        wrapper.RequestPermissions(new[] { permission });
        while (!answered) yield return null;
        AndroidPermissionsWrapper.OnRequestPermissionsResultEvent -= OnResult;
        EngineConsole.Log("RequestPermission: request end -> granted: " + (granted ? "True" : "False"));
        if (granted) ClearRefused(bit);
        else
        {
            KeyValueSettings.SetInt(PermissionRequestFlag, KeyValueSettings.GetInt(PermissionRequestFlag) | bit);
            KeyValueSettings.Save();
        }
        onEnd?.Invoke(granted);
    }

    // A permission granted since (in the settings screen, say) is no longer one refused before.
    private static void ClearRefused(int bit)
    {
        int flags = KeyValueSettings.GetInt(PermissionRequestFlag);
        if ((flags & bit) == 0) return;
        KeyValueSettings.SetInt(PermissionRequestFlag, flags & ~bit);
        KeyValueSettings.Save();
    }

    /// <summary>
    /// Opens the alert and waits for one of its two buttons; <paramref name="onEnd"/> is told whether it was the
    /// first. The alert closes itself on either button.
    /// </summary>
    public IEnumerator ShowAlert(string title, string message, string buttonOne, string? buttonTwo, Action<bool>? onEnd)
    {
        clickOne = false;
        processing = true;
        _clickSignal = ZuvoRoot.TryGetInstance<ZuvoUIButtonClickSignal>();
        _clickSignal?.AddListener(OnAlertButton);
        var handle = modalityManager?.Add(new AppModalHandle(AlertTemplate, IModalMaskType.NonMasked), true, false);
        var view = (handle as AppModalHandle)?.AppModalView?.SceneObject.GetComponentInChildren<GameUIAlertViewContentAdjuster>(includeInactive: true);
        if (view is null)
        {
            EngineConsole.Error("ZuvoPluginManager: the alert could not open, it counts as its second button");
            processing = false;
        }
        else view.UpdateContent(title, message, buttonOne, buttonTwo);
        // Closed some other way (the shared close signal, say), the alert answers as its second button.
        void OnClosed(IModalHandle _) => processing = false;
        if (handle is not null) handle.CloseCompleteEvent += OnClosed;
        while (processing) yield return null;
        if (handle is not null) handle.CloseCompleteEvent -= OnClosed;
        _clickSignal?.RemoveListener(OnAlertButton);
        onEnd?.Invoke(clickOne);
    }

    private void OnAlertButton(ZuvoUINormalButton button)
    {
        if (button.UseButtonID || button.ButtonKey is not (AlertButtonOne or AlertButtonTwo) || !processing) return;
        bool first = button.ButtonKey == AlertButtonOne;
        StartRoutine(ZuvoWait.WaitForTime(AlertAnswerDelay, () =>
        {
            clickOne = first;
            processing = false;
        }));
    }

    /// <summary>Opens the system screen with this app's details.</summary>
    public void OpenAppSettings()
    {
        try
        {
            var activity = HarbexUtils.CurrentActivity ?? throw new JavaException("no current activity");
            string? action = JavaClass.Find("android.provider.Settings")?.GetStatic<string>("ACTION_APPLICATION_DETAILS_SETTINGS");
            string? package = activity.Call<string>("getPackageName");
            var uri = JavaClass.Find("android.net.Uri")?.CallStatic<JavaObject>("parse", "package:" + package);
            var intent = JavaBridge.Runtime?.NewObject("android.content.Intent", new object?[] { action, uri }) ?? throw new JavaException("no intent");
            activity.Call("startActivity", intent);
        }
        catch (JavaException e)
        {
            EngineConsole.Error("ZuvoPluginManager: the settings screen could not open: " + e.Message);
        }
    }

    // The game's local notifications are planned when the player leaves it.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) RequestNotifications();
    }

    protected override void OnApplicationQuit() => RequestNotifications();

    private static void RequestNotifications() => ZuvoRoot.TryGetInstance<RequestGeneralLocalNotificationSignal>()?.Dispatch();

    private float Mirror(float value, string[] models) => models.Any(m => DeviceModel.Contains(m, StringComparison.Ordinal)) ? -value : value;
}
