using System.Collections;
using System.Globalization;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using Gymnast.Publishing;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>
/// The start-up scene's component: on the platform levels that need it asks for the storage permission, makes sure
/// the main expansion file is in place (downloading it with its progress where a store download service exists),
/// then loads scene 1. Refused permissions are remembered in "PermissionRequestFlag" so that a later request can
/// send the player to the settings page instead.
/// </summary>
public sealed class GameStartup : Behaviour
{
    public const int InitialiserSceneIndex = 1;
    public const string CheckingAssets = "Checking assets...";
    public const string StoragePermission = "android.permission.WRITE_EXTERNAL_STORAGE";
    public const string StorageRationale = "Gymnast requires access to external storage in order to install and save game data, such as progress and preferences.";
    private const string AndroidPrefix = "Android OS ";

#pragma warning disable IDE1006
    public IGooglePlayObbDownloader? m_ObbDownloader;
    public Text? m_ProcressText;
    public Text? m_SeverState;
    public Image? m_ProcressImage;
    public SceneObject? progressPanel;
    public Dictionary<string, int> mPermissionFlagsMapping = new();
    public string mPermissionRequestFlag = "PermissionRequestFlag";
    public bool clickOne;
    public bool processing = true;
#pragma warning restore IDE1006

    /// <summary>The operating system as the device describes it ("Android OS 10 / API-29 ..." on a phone).</summary>
    public static Func<string> OperatingSystemDescription { get; set; } = DefaultDescription;

    /// <summary>The platform level (Android's SDK_INT); 0 where there is none.</summary>
    public static Func<int> PlatformLevel { get; set; } = static () => 0;

    /// <summary>The native alert (title, message, first button, second button or empty, answer: first chosen); none off the phone.</summary>
    public static Action<string, string, string, string?, Action<bool>>? NativeAlert { get; set; }

    /// <summary>The number <see cref="InitPermissionFlagMapping"/> read from the system description.</summary>
    public int AndroidVersion { get; private set; }

    private static string DefaultDescription() => Application.Platform == RuntimePlatform.Android
        ? AndroidPrefix + Environment.OSVersion.Version.Major
        : System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public static void ResetStatics()
    {
        OperatingSystemDescription = DefaultDescription;
        PlatformLevel = static () => 0;
        NativeAlert = null;
    }

    private static bool OnAndroid => Application.Platform == RuntimePlatform.Android;

    protected override void Start()
    {
        InitPermissionFlagMapping();
        progressPanel?.SetActive(true);
        StartRoutine(DownLoadObb(() => StartRoutine(Startup())));
    }

    protected override void Update()
    {
        if (OnAndroid && Input.GetKeyUp(Key.Escape)) Application.Quit();
    }

    public void InitPermissionFlagMapping()
    {
        var description = OperatingSystemDescription();
        EngineConsole.Warning("SystemInfo.operatingSystem is:" + description);
        AndroidVersion = LeadingNumber(description.Replace(AndroidPrefix, "", StringComparison.Ordinal));
        mPermissionFlagsMapping = new Dictionary<string, int>
        {
            ["android.permission.CAMERA"] = 1,
            ["android.permission.READ_EXTERNAL_STORAGE"] = 2,
            [StoragePermission] = 2,
        };
    }

    /// <summary>The whole number the text starts with ("10.1" gives 10); 0 when it starts with no digit.</summary>
    public static int LeadingNumber(string text)
    {
        int end = 0;
        while (end < text.Length && char.IsAsciiDigit(text[end])) end++;
        return end == 0 ? 0 : int.TryParse(text.AsSpan(0, end), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : int.MaxValue;
    }

    /// <summary>Bytes in units of 1000 ("B" to "PB"), rounded half to even, with no space: 1 500 000 gives "2MB".</summary>
    public static string HumanReadableFilesize(double size)
    {
        string[] units = ["B", "KB", "MB", "GB", "TB", "PB"];
        int unit = 0;
        while (size >= 1000 && unit < units.Length - 1)
        {
            size /= 1000;
            unit++;
        }
        return Math.Round(size, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + units[unit];
    }

    public void ResumeDownLoad() => m_ObbDownloader?.OnResumeDownload(true);

    private void SetProgress(string text)
    {
        if (m_ProcressText is not null) m_ProcressText.Value = text;
    }

    private void SetState(OBBDownloadState state)
    {
        if (m_SeverState is not null) m_SeverState.Value = OBBDownloadStateExcention.GetOBBDownloadStateStr(state);
    }

    public IEnumerator DownLoadObb(Action completed)
    {
        // Logged as a warning: an error line on every start would read as a fault in the crash reports.
        EngineConsole.Warning("start DownLoadObb");
        if (PlatformLevel() is 23 or 24)
        {
            bool granted = false;
            while (!granted) yield return RequestPremission(StoragePermission, StorageRationale, g => granted = g);
        }
        m_ObbDownloader = GooglePlayObbDownloadManager.GetGooglePlayObbDownloader();
        if (m_ObbDownloader is null)
        {
            // Without a store download service the files come with the install: nothing to fetch, and nothing to
            // hold the start-up for.
            EngineConsole.Log("no expansion-file downloader: the game's files are part of the install");
            SetProgress(CheckingAssets);
            completed();
            yield break;
        }
        SetState(m_ObbDownloader.GetDownloadState());
        SetProgress(CheckingAssets);
        if (m_ObbDownloader.GetMainOBBPath() is null)
        {
            m_ObbDownloader.FetchOBB();
            while (true)
            {
                var info = m_ObbDownloader.GetDownloadProgressInfo();
                var state = m_ObbDownloader.GetDownloadState();
                SetState(state);
                if (info.OverallTotal > 0 && info.OverallProgress > 0)
                {
                    SetProgress(string.Format(CultureInfo.InvariantCulture, GameLocalization.Get("txt_startup_downloading"),
                        HumanReadableFilesize(info.OverallProgress), HumanReadableFilesize(info.OverallTotal)));
                    if (m_ProcressImage is not null) m_ProcressImage.FillAmount = (float)info.OverallProgress / info.OverallTotal;
                    if (m_ObbDownloader.GetMainOBBPath() is not null && m_ObbDownloader.GetIsFinish())
                    {
                        SetProgress(GameLocalization.Get("txt_startup_extracting"));
                        break;
                    }
                }
                else if ((int)state is >= 8 and <= 11) ResumeDownLoad();
                yield return new WaitForSeconds(0.2f);
            }
        }
        yield return new WaitForSeconds(1f);
        completed();
    }

    public static IEnumerator Startup()
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        World.Current.Scenes.Load(InitialiserSceneIndex);
    }

    /// <summary>
    /// Asks for a runtime permission, explaining first when the platform says so and offering the settings page
    /// once the player has refused for good. Off Android there are no runtime permissions: the answer is "held".
    /// </summary>
    public IEnumerator RequestPremission(string permission, string rationale, Action<bool> end)
    {
        EngineConsole.Warning("RequestPremission: [" + permission + "] " + rationale);
        if (!mPermissionFlagsMapping.TryGetValue(permission, out int bit))
        {
            end(false);
            yield break;
        }
        var wrapper = OnAndroid ? NoHARBEXAndroidPermissionsWrapper.Instance : null;
        if (wrapper is null || wrapper.CheckSelfPermission(permission))
        {
            end(true);
            yield break;
        }
        string? first = null, second = null;
        if (wrapper.ShouldShowRequestPermissionRationale(permission))
        {
            EngineConsole.Log("RequestPremission: ShouldShowRequestPermissionRationale -> true");
            (first, second) = ("OK", "");
        }
        else if ((KeyValueSettings.GetInt(mPermissionRequestFlag) & bit) != 0)
        {
            EngineConsole.Log("RequestPremission: already request");
            (first, second) = ("Settings", "Cancel");
        }
        if (first is not null)
        {
            EngineConsole.Log("RequestPremission: show request rationale");
            yield return ShowAlert("Message", rationale, first, second);
            if (first == "Settings")
            {
                if (!clickOne)
                {
                    Application.Quit();
                    end(false);
                    yield break;
                }
                EngineConsole.Log("RequestPremission: OpenAppSettings start");
                OpenAppSettings();
                yield return new WaitForEndOfFrame();
                yield return new WaitForEndOfFrame();
                EngineConsole.Log("RequestPremission: OpenAppSettings end");
            }
        }
        EngineConsole.Log("RequestPremission: request start");
        bool granted = false;
        processing = true;
        void OnResult(List<string> names, List<bool> flags)
        {
            for (int i = 0; i < names.Count && i < flags.Count; i++)
            {
                EngineConsole.Log("RequestPremission: [" + names[i] + "]<->[" + permission + "]: " + flags[i]);
                if (names[i] != permission) continue;
                granted = flags[i];
                break;
            }
            processing = false;
        }
        wrapper.OnRequestPermissionsResultEvent += OnResult;
        wrapper.RequestPermissions([permission]);
        while (processing) yield return null;
        wrapper.OnRequestPermissionsResultEvent -= OnResult;
        if (!granted)
        {
            KeyValueSettings.SetInt(mPermissionRequestFlag, KeyValueSettings.GetInt(mPermissionRequestFlag) | bit);
            KeyValueSettings.Save();
        }
        EngineConsole.Log("RequestPremission: request end -> granted: " + (granted ? "True" : "False"));
        end(granted);
    }

    /// <summary>Shows the native alert and waits for its answer into <see cref="clickOne"/>; without one the answer is the second button.</summary>
    public IEnumerator ShowAlert(string title, string message, string firstButton, string? secondButton)
    {
        clickOne = false;
        processing = true;
        if (NativeAlert is { } alert) alert(title, message, firstButton, string.IsNullOrEmpty(secondButton) ? null : secondButton, first =>
        {
            clickOne = first;
            processing = false;
        });
        else processing = false;
        while (processing) yield return null;
    }

    /// <summary>Opens this application's page of the system settings.</summary>
    public static void OpenAppSettings()
    {
        var activity = GooglePlayObbDownloadManager.Java.CurrentActivity;
        if (activity is null) return;
        var package = activity.Call<string>("getPackageName");
        var uri = GooglePlayObbDownloadManager.Java.FindClass("android.net.Uri").CallStatic<IJavaObject>("parse", "package:" + package);
        var intent = GooglePlayObbDownloadManager.Java.NewObject("android.content.Intent", "android.settings.APPLICATION_DETAILS_SETTINGS", uri);
        activity.Call("startActivity", intent);
    }

    /// <summary>The start-up scene: its progress panel over a soft backdrop, and this component.</summary>
    public static void Build(Scene scene)
    {
        var camera = new SceneObject("UICamera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = CoverPageScene.Backdrop;
        var canvas = new SceneObject("Startup Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        var panel = UiKit.Box("progressPanel", canvas.Transform, new System.Numerics.Vector2(0, -300), new System.Numerics.Vector2(1000, 200));
        panel.SceneObject.SetActive(false);
        var back = UiKit.Box("Back", panel, new System.Numerics.Vector2(0, -40), new System.Numerics.Vector2(900, 40));
        UiKit.RoundedImage(back, new Engine.Color(0.88f, 0.82f, 0.92f), 20);
        var fill = UiKit.RoundedImage(UiKit.Box("Fill", back, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(900, 40)), UiKit.ButtonFace, 20);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var progress = UiKit.Label(UiKit.Box("Progress", panel, new System.Numerics.Vector2(0, 40), new System.Numerics.Vector2(900, 70)), "", 48, UiKit.Title, bold: true);
        var state = UiKit.Label(UiKit.Box("State", panel, new System.Numerics.Vector2(0, -100), new System.Numerics.Vector2(900, 50)), "", 32, UiKit.Body);
        var startup = new SceneObject("GameStartup");
        startup.SetActive(false);
        var component = startup.AddComponent<GameStartup>();
        (component.progressPanel, component.m_ProcressText, component.m_SeverState, component.m_ProcressImage) = (panel.SceneObject, progress, state, fill);
        startup.SetActive(true);
    }
}
