/*
 * Builds expansion-file paths from Java calls and forwards download commands to a Java client
 * object reached by method name. The two sides are independent: GetExpansionFilePath reads the
 * package facts that GetObbPath puts into file names, while FetchOBB creates the client that Relay
 * and Ask work on. Before FetchOBB succeeds, and again after Destory, commands do nothing and
 * queries give neutral values. The environment class, package name and version are static, so
 * instances share them until ResetStatics.
 */
using System.Globalization;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// The expansion-file downloader over the store's Java download client. Every native call that can fail is caught,
/// written to the engine's error log and turned into a neutral answer, so the start-up scene never waits on an
/// exception. Main thread only.
/// </summary>
public sealed class GooglePlayObbDownloader : IGooglePlayObbDownloader
{
    /// <summary>The download client of the expansion-file plug-in.</summary>
    public const string ClientClassName = "com.gymnast.expansion.ObbDownloaderClient";

    internal const string EnvironmentClassName = "android.os.Environment";
    private const string Mounted = "mounted";
    private const string ObbFolder = "Android/obb";

#pragma warning disable IDE1006
    private static IJavaClass? ENVIRONMENT_CLASS;
    private static string? m_ObbPackage;
    /// <summary>
    /// Zero means not read yet, so ReadPackageFacts asks again while it is zero.
    /// </summary>
    private static int m_ObbVersion;
#pragma warning restore IDE1006

    private readonly IJavaInterop _java;
    private IJavaObject? m_DownloadClient;
    private DownloadProgressInfo? m_DownloadProgressInfo;
    /// <summary>
    /// Built once and kept while the storage stays mounted; an unmounted answer clears it.
    /// </summary>
    private string? m_ExpansionFilePath;

    public GooglePlayObbDownloader(IJavaInterop java) => _java = java;

    /// <summary>True while a download client exists.</summary>
    public bool HasClient => m_DownloadClient is not null;

    public string? GetExpansionFilePath()
    {
        try
        {
            var environment = ENVIRONMENT_CLASS ??= _java.FindClass(EnvironmentClassName);
            // The state is asked before the cached path is looked at, so a path found earlier is
            // not handed out once the storage is gone. A class that does not resolve throws here,
            // and the catch turns that into null.
            if (environment.CallStatic<string?>("getExternalStorageState") != Mounted)
            {
                m_ExpansionFilePath = null;
                return null;
            }
            if (m_ExpansionFilePath is not null) return m_ExpansionFilePath;
            string root;
            using (var directory = environment.CallStatic<IJavaObject>("getExternalStorageDirectory"))
                root = directory.Call<string>("getPath");
            // Has to run before the path is put together, because it fills m_ObbPackage. With root
            // "/sdcard" and package "a.b.c" the result is "/sdcard/Android/obb/a.b.c".
            ReadPackageFacts();
            m_ExpansionFilePath = string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", root, ObbFolder, m_ObbPackage);
            return m_ExpansionFilePath;
        }
        catch (Exception e)
        {
            EngineConsole.Error(e.Message);
            return null;
        }
    }

    public string? GetMainOBBPath() => GetObbPath("main");

    public string? GetPatchOBBPath() => GetObbPath("patch");

    private string? GetObbPath(string prefix)
    {
        // Also makes sure the version and package used in the file name have been read. Prefix
        // "main", version 12 and package "a.b.c" give "main.12.a.b.c.obb" inside the folder.
        string? folder = GetExpansionFilePath();
        if (string.IsNullOrEmpty(folder)) return null;
        string path = string.Format(CultureInfo.InvariantCulture, "{0}/{1}.{2}.{3}.obb", folder, prefix, m_ObbVersion, m_ObbPackage);
        return File.Exists(path) ? path : null;
    }

    /// <summary>Reads the package name and version code from the activity when either is still unknown.</summary>
    private void ReadPackageFacts()
    {
        if (m_ObbPackage is not null && m_ObbVersion != 0) return;
        var activity = _java.CurrentActivity ?? throw new InvalidOperationException("no current activity");
        string name = activity.Call<string>("getPackageName");
        using var manager = activity.Call<IJavaObject>("getPackageManager");
        using var info = manager.Call<IJavaObject>("getPackageInfo", name, 0);
        // Both facts are stored only after the Java calls have succeeded, so a failure leaves them
        // unknown and the next call reads them again.
        m_ObbVersion = info.Get<int>("versionCode");
        m_ObbPackage = name;
    }

    public void FetchOBB()
    {
        if (m_DownloadClient is not null) return;
        IJavaObject client;
        try
        {
            client = _java.NewObject(ClientClassName);
        }
        catch (Exception e)
        {
            // No client is kept, so the next call tries again.
            EngineConsole.Error(e.Message);
            return;
        }
        // Stored before the relay, which does nothing while the field is null. If "Check" fails it
        // is only logged and the client stays, so further calls return early until Destory.
        m_DownloadClient = client;
        Relay("Check", _java.CurrentActivity);
    }

    public DownloadProgressInfo GetDownloadProgressInfo()
    {
        // One record is reused and updated in place, so a caller that keeps it sees later
        // readings. When a read fails partway, the fields not yet reached keep their former
        // values.
        var record = m_DownloadProgressInfo ??= new DownloadProgressInfo();
        if (m_DownloadClient is null) return record;
        try
        {
            using var info = m_DownloadClient.Call<IJavaObject>("GetProgressInfo");
            record.CurrentSpeed = info.Get<float>("mCurrentSpeed");
            record.OverallProgress = info.Get<long>("mOverallProgress");
            record.OverallTotal = info.Get<long>("mOverallTotal");
            record.TimeRemaining = info.Get<long>("mTimeRemaining");
        }
        catch (Exception e)
        {
            EngineConsole.Error(e.Message);
        }
        return record;
    }

    public void OnAppResume() => Relay("onResume");

    public void OnAppStop() => Relay("onStop");

    public void OnResumeDownload(bool pIsNoWifi) => Relay("resumeDownload", pIsNoWifi);

    public void OnPauseDownload() => Relay("pauseDownload");

    public void OnAbortDownload() => Relay("abortDownload");

    public OBBDownloadState GetDownloadState() => Ask(OBBDownloadState.STATE_NONE, c => (OBBDownloadState)c.Call<int>("getDownloadState"));

    public bool GetIsFinish() => Ask(false, c => c.Call<bool>("getIsFinish"));

    public void Destory()
    {
        // The abort needs the client, so it goes first. The field is cleared before the disposal,
        // so even a failing Dispose leaves this object ready for a new FetchOBB.
        OnAbortDownload();
        var client = m_DownloadClient;
        m_DownloadClient = null;
        try { client?.Dispose(); }
        catch (Exception e) { EngineConsole.Error(e.Message); }
    }

    private void Relay(string method, params object?[] args)
    {
        if (m_DownloadClient is null) return;
        try { m_DownloadClient.Call(method, args); }
        catch (Exception e) { EngineConsole.Error(e.Message); }
    }

    private T Ask<T>(T neutral, Func<IJavaObject, T> call)
    {
        if (m_DownloadClient is null) return neutral;
        try { return call(m_DownloadClient); }
        catch (Exception e)
        {
            EngineConsole.Error(e.Message);
            return neutral;
        }
    }

    /// <summary>Forgets the Java class and package facts read so far (tests start from a clean platform).</summary>
    internal static void ResetStatics()
    {
        ENVIRONMENT_CLASS = null;
        m_ObbPackage = null;
        m_ObbVersion = 0;
    }
}
