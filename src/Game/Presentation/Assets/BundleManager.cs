using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;
using ServerAddress = Gymnast.Util.Net.ServerAddress;
using TaskFactory = Gymnast.Core.TaskFactory;

namespace Gymnast.Presentation;

/// <summary>
/// Downloads asset bundles by name from the bundle server, keeps them in the on-disk cache by version, and holds a few
/// loaded bundles in memory, unloading the least-requested one when the set grows. Main thread only.
/// </summary>
public class BundleManager : TaskFactory
{
    private const string LogModule = "BundleManager";

    /// <summary>How many loaded bundles may stay in memory before the least-requested one is unloaded.</summary>
    public int memoryCachedBundles = 3;

    private readonly Dictionary<string, LoadedBundle> _bundles = new(StringComparer.Ordinal);

    /// <summary>Where bundles are downloaded from.</summary>
    public ServerAddress bundleServerAddress = new() { ip = "127.0.0.1", port = 8080 };

    /// <summary>When false, the on-disk cache is cleared before every download.</summary>
    public bool maintainBundleCache = true;

    /// <summary>The bundles held in memory, by name.</summary>
    public IReadOnlyDictionary<string, LoadedBundle> Bundles => _bundles;

    /// <summary>The extension of bundle files on the bundle server.</summary>
    public const string BundleFileExtension = ".bundle";

    public string GetBundleUrl(string bundleName) => "http://" + bundleServerAddress + "/" + bundleName + BundleFileExtension;

    /// <summary>Starts <see cref="DownloadAndCache"/> on this component and returns its handle at once.</summary>
    public Routine GetBundle(string bundleName, Action<AssetBundle?> handler, int version)
        => StartRoutine(DownloadAndCache(bundleName, handler, version));

    /// <summary>The bundle held in memory with exactly this version (the request is counted), or null; never downloads.</summary>
    public AssetBundle? GetBundle(string bundleName, int version)
    {
        if (!_bundles.TryGetValue(bundleName, out var held) || held.version != version) return null;
        held.CountRequest();
        return held.bundle;
    }

    /// <summary>The bundle from memory, or from the on-disk cache or the server; the handler gets it, or null on failure.</summary>
    public IEnumerator DownloadAndCache(string bundleName, Action<AssetBundle?> handler, int version)
    {
        _bundles.TryGetValue(bundleName, out var held);
        if (held is not null && held.version == version)
        {
            held.CountRequest();
            handler(held.bundle);
            yield break;
        }
        while (!AssetBundleCache.Ready) yield return null;
        if (!maintainBundleCache) AssetBundleCache.ClearCache();
        string url = GetBundleUrl(bundleName);
        CoreLogger.LogInfo(LogModule, $"for bundle {bundleName}, full url is {url}");
        var request = AssetBundleDownload.Get(url, (uint)version).Send();
        try
        {
            while (!request.IsDone) yield return null;
            if (request.Error is not null || request.AssetBundle is null)
            {
                CoreLogger.LogWarning(SceneObject.Name, $"unable to retrieve bundle {url}:{request.Error}");
                handler(null);
                yield break;
            }
            var bundle = request.AssetBundle;
            CoreLogger.LogDebug(LogModule, $"successfully retrieved bundle {bundleName} from {url}");
            // Another request may have stored the name while this one downloaded.
            _bundles.TryGetValue(bundleName, out held);
            if (held is not null)
            {
                CoreLogger.LogDebug(LogModule, $"New version ({version}) of bundle {bundleName} retrieved - unloading old version ({held.version}) and caching new one");
                if (!ReferenceEquals(held.bundle, bundle)) held.bundle.Unload(false);
                held.bundle = bundle;
                held.version = version;
            }
            else
            {
                CollectGarbage();
                CoreLogger.LogDebug(LogModule, $"caching version {version} of bundle {bundleName}");
                _bundles[bundleName] = new LoadedBundle(bundle, version);
            }
            handler(bundle);
        }
        finally
        {
            // A routine stopped early lets go of its download.
            request.Abort();
        }
    }

    /// <summary>Unloads the least-requested bundle when more than <see cref="memoryCachedBundles"/> are held; at most one per call.</summary>
    public void CollectGarbage()
    {
        if (_bundles.Count <= memoryCachedBundles) return;
        string? victim = null;
        float lowest = float.MaxValue;
        foreach (var (name, held) in _bundles)
        {
            float frequency = held.RequestFrequency;
            if (frequency < lowest)
            {
                lowest = frequency;
                victim = name;
            }
        }
        if (victim is null) return;
        _bundles[victim].bundle.Unload(false);
        _bundles.Remove(victim);
    }

    /// <summary>A bundle held in memory with its version and request statistics (engine game time in seconds).</summary>
    public sealed class LoadedBundle
    {
        public AssetBundle bundle;
        public int version;
        public float lastRequest;
        public float initialRequest;
        public int numRequests;

        public LoadedBundle(AssetBundle bundle, int version)
        {
            this.bundle = bundle;
            this.version = version;
            initialRequest = Time.Now;
            lastRequest = initialRequest;
            numRequests = 1;
        }

        /// <summary>Requests per second since the entry was made; infinite for an entry made at this instant.</summary>
        public float RequestFrequency => numRequests / (Time.Now - initialRequest);

        public float Age => Time.Now - initialRequest;

        internal void CountRequest()
        {
            lastRequest = Time.Now;
            numRequests++;
        }
    }
}
