using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>Hands out the one expansion-file downloader, on platforms that have the store's download service.</summary>
public static class GooglePlayObbDownloadManager
{
    internal const string BuildClassName = "android.os.Build";

    private static IJavaInterop s_java = DesktopJavaInterop.Instance;
#pragma warning disable IDE1006
    private static IJavaClass? m_AndroidOSBuildClass;
    private static IGooglePlayObbDownloader? m_Instance;
#pragma warning restore IDE1006

    /// <summary>The Java side in use (the desktop's, whose classes never resolve, unless a test or a phone set another).</summary>
    internal static IJavaInterop Java => s_java;

    /// <summary>True when the platform's build class resolves, that is, on Android.</summary>
    public static bool IsDownloaderAvailable()
    {
        try
        {
            m_AndroidOSBuildClass ??= s_java.FindClass(BuildClassName);
        }
        catch (Exception e)
        {
            EngineConsole.Error(e.Message);
            return false;
        }
        return m_AndroidOSBuildClass.RawClass != 0;
    }

    /// <summary>The downloader, made on first need; null where there is no download service (asked again next time).</summary>
    public static IGooglePlayObbDownloader? GetGooglePlayObbDownloader()
    {
        if (m_Instance is not null) return m_Instance;
        if (!IsDownloaderAvailable()) return null;
        m_Instance = new GooglePlayObbDownloader(s_java);
        return m_Instance;
    }

    /// <summary>Drops the downloader and the class lookups and sets the Java side to use (the desktop's by default).</summary>
    public static void Reset(IJavaInterop? java = null)
    {
        s_java = java ?? DesktopJavaInterop.Instance;
        m_AndroidOSBuildClass = null;
        m_Instance = null;
        GooglePlayObbDownloader.ResetStatics();
    }
}
