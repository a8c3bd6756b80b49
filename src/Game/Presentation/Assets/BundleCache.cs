using System.Security.Cryptography;
using System.Text;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// The on-disk cache of downloaded asset bundles, kept in the engine's temporary cache folder and keyed by URL and
/// version: a bundle already cached under that URL and version is read from disk, any other is downloaded and stored.
/// </summary>
public static class BundleCache
{
    private const string FolderName = "Bundles";

    /// <summary>The cache can be used; the folder is made on demand, so it always can.</summary>
    public static bool Ready => true;

    /// <summary>Where the cached bundles lie.</summary>
    public static string Folder => Path.Combine(Application.TemporaryCachePath, FolderName);

    /// <summary>Deletes every cached bundle; false (with a log line) when the folder could not be emptied.</summary>
    public static bool ClearCache()
    {
        try
        {
            if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Warning($"the bundle cache could not be cleared: {e.Message}");
            return false;
        }
    }

    /// <summary>True when a bundle for the URL and version lies in the cache.</summary>
    public static bool IsCached(string url, int version) => File.Exists(FileFor(url, version));

    /// <summary>Starts reading the bundle from the cache, or downloading it into the cache when it is not there.</summary>
    public static BundleDownload LoadFromCacheOrDownload(string url, int version)
    {
        var download = new BundleDownload(url, version, FileFor(url, version));
        download.Begin();
        return download;
    }

    internal static string FileFor(string url, int version)
    {
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(url)))[..32].ToLowerInvariant();
        return Path.Combine(Folder, $"{hash}_{version}{AssetBundle.FileExtension}");
    }
}
