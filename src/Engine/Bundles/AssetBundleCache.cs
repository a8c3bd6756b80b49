using System.Security.Cryptography;
using System.Text;

namespace Gymnast.Engine;

/// <summary>
/// The on-disk cache of downloaded bundles, keyed by address and version, in "AssetBundles" under the temporary
/// cache folder. Storing a version of an address drops the other versions of that address. Main thread only.
/// </summary>
public static class AssetBundleCache
{
    private const string FolderName = "AssetBundles";

    /// <summary>True when the cache can be used; the file cache is usable as soon as the engine runs.</summary>
    public static bool Ready => true;

    /// <summary>The cache folder.</summary>
    public static string Folder => Path.Combine(Application.TemporaryCachePath, FolderName);

    /// <summary>True when that version of the address is stored.</summary>
    public static bool IsVersionCached(string url, uint version) => File.Exists(PathFor(url, version));

    /// <summary>Deletes every stored bundle; false, with an error line, when the folder could not be emptied.</summary>
    public static bool ClearCache()
    {
        try
        {
            if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Error($"The asset bundle cache could not be cleared: {e.Message}");
            return false;
        }
    }

    /// <summary>Where that version of the address is kept.</summary>
    internal static string PathFor(string url, uint version) => Path.Combine(Folder, $"{Key(url)}_{version}");

    /// <summary>Stores downloaded bytes and drops older versions; failures are logged and ignored.</summary>
    internal static void Store(string file, byte[] data)
    {
        try
        {
            var folder = Path.GetDirectoryName(file)!;
            Directory.CreateDirectory(folder);
            var prefix = Path.GetFileName(file)[..(Path.GetFileName(file).LastIndexOf('_') + 1)];
            foreach (var old in Directory.EnumerateFiles(folder, prefix + "*"))
                if (old != file) File.Delete(old);
            var temp = file + ".tmp";
            File.WriteAllBytes(temp, data);
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Warning($"A downloaded asset bundle could not be cached in '{file}': {e.Message}");
        }
    }

    /// <summary>Forgets a stored file that turned out to be unreadable.</summary>
    internal static void Drop(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static string Key(string url) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)))[..32];
}
