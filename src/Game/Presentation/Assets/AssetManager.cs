using System.Collections;
using System.Text.Json;
using Gymnast.Core;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Util;
using ServerAddress = Gymnast.Util.Net.ServerAddress;

namespace Gymnast.Presentation;

/// <summary>
/// The catalogue-driven asset manager: at its initialisation it asks the catalogue server which bundle holds which
/// asset path, then serves loads from those bundles through the bundle cache, and from the built-in resources when
/// a bundle cannot serve. A service provider when placed on the application object. Main thread only.
/// </summary>
public class AssetManager : BundleManager, IAssetManager
{
    /// <summary>Seconds the catalogue request may take before start-up goes on without a catalogue.</summary>
    public const float CatalogRequestTimeout = 10f;

    private int _loggerModule;

    /// <summary>The catalogue server.</summary>
    public ServerAddress assetServerAddress = new() { ip = "127.0.0.1", port = 8000 };

    private AssetCatalog? _catalog;

    /// <summary>True once the catalogue request has ended (with a catalogue, possibly empty).</summary>
    public bool CatalogReady => _catalog is not null;

    protected override void Start() => _loggerModule = LoggerModules.AssetManager;

    public ITask GetInitializer(IServiceResolver resolver) => resolver.TaskFactory.FromEnumerableAction(Init);

    public ITask<T?> LoadResource<T>(string name) where T : class
    {
        CoreLogger.LogDebug(_loggerModule, $"resource {name} requested - adding a loader task from bundle");
        return new LoadFromBundleTask<T>(this, name);
    }

    public void LoadResources(IEnumerable<string> resourceNames, Action<DefaultingDictionary<string, object?>> handler)
        => ResourceBatch.Load(this, resourceNames, handler);

    public T? GetResource<T>(string name) where T : class => GetResource<T>(name, false);

    /// <summary>An immediate load: from the bundle when it is held in memory, else from the built-in resources.</summary>
    public T? GetResource<T>(string path, bool isCascading) where T : class
    {
        float start = Time.RealtimeSinceStartup;
        string bundleName = GetBundleName(path);
        var bundle = GetBundle(bundleName, 0);
        if (bundle is null)
        {
            CoreLogger.LogDebug(_loggerModule, $"unable to obtain bundle {bundleName} from cache; loading {path} locally in {Time.RealtimeSinceStartup - start} seconds");
            try { return Resources.Load<T>(path); }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException) { return null; }
        }
        var asset = bundle.LoadAsset<T>(path);
        CoreLogger.LogDebug(_loggerModule, $"resource {path} requested immediately, loaded from bundle {bundleName} in {Time.RealtimeSinceStartup - start} seconds");
        return asset;
    }

    public Func<IEnumerator> GetBundleCacher(IEnumerable<string> bundleNames)
        => EnumerableAction.Serialize(bundleNames.Where(static n => n != "")
            .Select(n => (Func<IEnumerator>)(() => DownloadAndCache(n, static _ => { }, 0))).ToList());

    public Func<IEnumerator> GetResourceCacher(IEnumerable<string> resourceNames)
        => GetBundleCacher(resourceNames.Select(GetBundleName).Where(static b => b != "").Distinct().ToList());

    /// <summary>The bundle the catalogue gives for the path; "" when there is no catalogue or it does not list the path.</summary>
    public string GetBundleName(string assetPath) => _catalog is null ? "" : DataElement.ToText(_catalog[assetPath]["bundle"]);

    /// <summary>The asset's name inside its bundle; "" when there is no catalogue or it does not list the path.</summary>
    public string GetAssetName(string assetPath) => _catalog is null ? "" : DataElement.ToText(_catalog[assetPath]["name"]);

    private IEnumerator Init()
    {
        string url = string.Format("http://{0}/api/assetcatalogs", assetServerAddress);
        CoreLogger.LogInfo(_loggerModule, $"url {url} requested");
        var request = new HttpRequest(url) { Timeout = CatalogRequestTimeout }.Send();
        while (!request.IsDone) yield return null;
        DataElement? data = null;
        if (request.Error is { } error) CoreLogger.LogWarning(_loggerModule, $"failed to retrieve url - {error}");
        else data = Parse(request.Text);
        if (data is DataArray array)
        {
            CoreLogger.LogInfo(_loggerModule, $"received catalog: {array}");
            // An empty array is an empty catalogue, not a failed request.
            _catalog = array.Count > 0 ? AssetCatalog.Build(array[0]) : AssetCatalog.Empty();
        }
        else
        {
            CoreLogger.LogWarning(_loggerModule, "response is not a json array - no catalog will be available");
            _catalog = AssetCatalog.Empty();
        }
    }

    private static DataElement? Parse(string text)
    {
        try { return DataElement.Parse(text); }
        catch (JsonException) { return null; }
    }

    /// <summary>Which bundle holds which asset path, and under which name.</summary>
    public sealed class AssetCatalog
    {
        private readonly DataElement _data;
        private readonly DataObject _index = new();

        private AssetCatalog(DataElement data) => _data = data;

        /// <summary>The catalogue object as received; the null element for an empty catalogue.</summary>
        public DataElement Data => _data;

        public int Count => _index.Count;

        /// <summary>The entry {"name", "bundle"} for an asset path; the null element when the catalogue does not list it.</summary>
        public DataElement this[string assetPath] => _index[assetPath];

        public static AssetCatalog Empty() => new(DataElement.Null);

        /// <summary>Indexes every asset of every bundle; a later entry for the same path replaces an earlier one.</summary>
        public static AssetCatalog Build(DataElement data)
        {
            var catalog = new AssetCatalog(data);
            foreach (var bundle in Elements(data["assetbundle_set"]))
            {
                string bundleName = DataElement.ToText(bundle["path"]);
                foreach (var asset in Elements(bundle["asset_set"]))
                {
                    var entry = new DataObject();
                    entry["name"] = asset["name"];
                    entry["bundle"] = new DataPrimitve(bundleName);
                    catalog._index[DataElement.ToText(asset["path"])] = entry;
                }
            }
            return catalog;
        }

        private static IEnumerable<DataElement> Elements(DataElement array)
        {
            for (int i = 0; i < array.Count; i++) yield return array[i];
        }
    }

    /// <summary>Loads one asset from its bundle, falling back to the built-in resources; ends Done in every case.</summary>
    private sealed class LoadFromBundleTask<T> : CoroutineTask<T?> where T : class
    {
        private ResourceRequest? _bundleRequest;
        private ResourceRequest? _request;
        private AssetBundle? _bundle;

        public LoadFromBundleTask(AssetManager manager, string path)
            => Init(manager, EnumerableAction.Create<T?>(() => Load(manager, path), () => _result, int.MaxValue, ""));

        /// <summary>The progress of the load from the bundle; 0 before one has started.</summary>
        public override float Progress => _bundleRequest?.Progress ?? 0f;

        private IEnumerator Load(AssetManager manager, string path)
        {
            int log = manager._loggerModule;
            string bundleName = manager.GetBundleName(path);
            if (bundleName == "") CoreLogger.LogWarning(log, $"unable to find asset bundle for asset {path}");
            else yield return manager.GetBundle(bundleName, b => _bundle = b, 0);

            if (_bundle is null)
            {
                if (bundleName != "") CoreLogger.LogWarning(log, $"unable to load bundle {bundleName} for asset {path} - will try to load locally");
                yield return LoadLocally(path);
                yield break;
            }

            string assetName = manager.GetAssetName(path);
            _bundleRequest = _bundle.LoadAssetAsync(assetName, typeof(T));
            CoreLogger.LogInfo(log, $"requesting load of asset {assetName} from bundle {bundleName} - waiting...");
            yield return _bundleRequest;
            _result = _bundleRequest.Asset as T;
            if (_result is not null)
            {
                InvokeResultSet();
                CoreLogger.LogInfo(log, $"finished loading asset {path}");
                yield break;
            }
            CoreLogger.LogWarning(log, $"failed to retrieve asset {path} from bundle {bundleName} - will try to load locally");
            yield return LoadLocally(path);
        }

        private IEnumerator LoadLocally(string path)
        {
            _request = Resources.LoadAsync(path);
            yield return _request;
            _result = _request.Asset as T;
            if (_result is not null) InvokeResultSet();
        }
    }
}
