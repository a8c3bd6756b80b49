namespace Gymnast.Engine;

/// <summary>
/// Facts about the running application (platform, build, language, folders) and its lifecycle: quit requests and
/// the pause, focus and quit events that the backend reports. Main thread only.
/// </summary>
public static class Application
{
    private static ApplicationState S => EngineServices.Current.App;

    /// <summary>The kind of device the game runs on.</summary>
    public static RuntimePlatform Platform { get; } =
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    /// <summary>True on phones and tablets; the desktop build never is.</summary>
    public static bool IsMobilePlatform => Platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    /// <summary>True in a debug (development) build.</summary>
    public static bool IsDebugBuild => EngineServices.Current.World.Options.DebugBuild;

    /// <summary>True when the developers' tools are offered in this run (only ever in a debug build).</summary>
    public static bool HasDebugTools => EngineServices.Current.World.Options.DebugTools;

    /// <summary>The language the system is set to.</summary>
    public static SystemLanguage SystemLanguage => S.Language;

    /// <summary>The persistent data folder (database, settings, pictures); it exists once this returns.</summary>
    public static string PersistentDataPath => S.Folders.EnsuredRoot();

    /// <summary>The temporary cache folder inside the data folder; it exists once this returns.</summary>
    public static string TemporaryCachePath => S.Folders.EnsuredCache();

    /// <summary>The read-only files shipped with the game ("StreamingAssets" in the assets folder).</summary>
    public static string StreamingAssetsPath => S.Folders.StreamingAssets;

    /// <summary>The folder of the player's photo gallery (not made until something is saved there).</summary>
    public static string GalleryPath => S.Folders.Gallery;

    /// <summary>What opens a web page in the user's browser; none in a headless run, where pages are not opened.</summary>
    public static Func<Uri, bool>? UrlOpener
    {
        get => S.UrlOpener;
        set => S.UrlOpener = value;
    }

    /// <summary>Opens an http or https page in the user's browser; false (with a log line) when it cannot be opened here.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            EngineConsole.Warning($"Not a web page, not opened: {url}");
            return false;
        }
        if (S.UrlOpener is not { } open)
        {
            EngineConsole.Log($"No browser in this run, not opened: {uri}");
            return false;
        }
        return open(uri);
    }

    /// <summary>True once <see cref="Quit"/> was called; the main loop stops when it sees it.</summary>
    public static bool QuitRequested => S.QuitRequested;

    /// <summary>True once the quit event has been sent.</summary>
    public static bool IsQuitting => S.IsQuitting;

    /// <summary>True while the application is paused (minimised, in the background).</summary>
    public static bool IsPaused => S.IsPaused;

    /// <summary>True while the application has the input focus.</summary>
    public static bool IsFocused => S.IsFocused;

    /// <summary>Asks the main loop to stop after the current frame.</summary>
    public static void Quit() => S.RequestQuit();

    /// <summary>Raised with true when the application is paused and false when it resumes.</summary>
    public static event Action<bool>? PauseChanged { add => S.PauseChanged += value; remove => S.PauseChanged -= value; }

    /// <summary>Raised with the new focus state when the application gains or loses focus.</summary>
    public static event Action<bool>? FocusChanged { add => S.FocusChanged += value; remove => S.FocusChanged -= value; }

    /// <summary>Raised once when the application is about to quit.</summary>
    public static event Action? Quitting { add => S.Quitting += value; remove => S.Quitting -= value; }

    /// <summary>Reports a pause (true) or resume (false): behaviours get OnApplicationPause, then <see cref="PauseChanged"/> is raised. Repeats of the current state are ignored.</summary>
    public static void NotifyPause(bool paused) => S.SetPaused(paused);

    /// <summary>Reports a focus change: held keys and the pointer are released on loss, behaviours get OnApplicationFocus, then <see cref="FocusChanged"/> is raised.</summary>
    public static void NotifyFocus(bool focused) => S.SetFocused(focused);

    /// <summary>Reports the end of the run, once: behaviours get OnApplicationQuit, <see cref="Quitting"/> is raised and the key-value settings are saved.</summary>
    public static void NotifyQuit() => S.Quit();
}
