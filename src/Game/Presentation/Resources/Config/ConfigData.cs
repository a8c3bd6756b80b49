namespace Gymnast.Presentation;

/// <summary>
/// The resource configuration: every location, its bundles and what they carry. <see cref="Init"/> indexes the
/// records by key and links each to its container; the first record with a key wins and later ones are logged and
/// skipped, while the lists keep every record as read.
/// </summary>
public class ConfigData
{
    private const string Name = nameof(ConfigData);

    public List<LocationData> LocationDatas = new();

    private readonly Dictionary<string, LocationData> _locationDataDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetBundleData> _assetBundleDataDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ResourceData> _resourceDataDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneData> _sceneDataDic = new(StringComparer.Ordinal);

    /// <summary>Builds the lookup tables and links, then the dependency lists.</summary>
    public void Init()
    {
        InitDataDic();
        InitAssetBundleDependencies();
    }

    /// <summary>The key of a resource: its kind's full type name, a vertical bar and its path.</summary>
    public static string GetResourceKey(string path, string typeName) => string.Format("{0}|{1}", typeName, path);

    /// <summary>The key of a resource asked for by path and asset kind.</summary>
    public static string GetResourceKey(string path, Type kind) => GetResourceKey(path, kind.FullName ?? kind.Name);

    public LocationData? GetLocationData(string id) => Find(_locationDataDic, id);

    public AssetBundleData? GetAssetBundleData(string id) => Find(_assetBundleDataDic, id);

    public SceneData? GetSceneData(string sceneName) => Find(_sceneDataDic, sceneName);

    /// <summary>The resource listed under that path for exactly that kind, or null.</summary>
    public ResourceData? GetResourceData(string path, Type kind) => Find(_resourceDataDic, GetResourceKey(path, kind));

    internal void InitDataDic()
    {
        _locationDataDic.Clear();
        _assetBundleDataDic.Clear();
        _resourceDataDic.Clear();
        _sceneDataDic.Clear();
        foreach (var location in LocationDatas ?? new())
        {
            if (location is null) continue;
            if (!_locationDataDic.TryAdd(location.Id ?? "", location))
            {
                ResourceDebug.Log("{0}->InitData: location [{1}] duplicated !", Name, location.Id);
                continue;
            }
            foreach (var bundle in location.AssetBundleDatas ?? new()) IndexAssetBundle(location, bundle);
        }
    }

    private void IndexAssetBundle(LocationData location, AssetBundleData? bundle)
    {
        if (bundle is null) return;
        if (!_assetBundleDataDic.TryAdd(bundle.Id ?? "", bundle))
        {
            ResourceDebug.Log("{0}->InitData: asset bundle [{1}] duplicated !", Name, bundle.Id);
            return;
        }
        bundle.InLocation = location;
        foreach (var resource in bundle.ResourceDatas ?? new())
        {
            if (resource is null) continue;
            var key = GetResourceKey(resource.Path ?? "", resource.Type ?? "");
            if (!_resourceDataDic.TryAdd(key, resource))
            {
                ResourceDebug.Log("{0}->InitData: resource [{1}({2})] duplicated !", Name, key, bundle.Id);
                continue;
            }
            resource.InAssetBundle = bundle;
        }
        foreach (var scene in bundle.SceneDatas ?? new())
        {
            if (scene is null) continue;
            if (!_sceneDataDic.TryAdd(scene.SceneName ?? "", scene))
            {
                ResourceDebug.Log("{0}->InitData: scene [{1}({2})] duplicated !", Name, scene.SceneName, bundle.Id);
                continue;
            }
            scene.InAssetBundle = bundle;
        }
    }

    internal void InitAssetBundleDependencies()
    {
        foreach (var bundle in _assetBundleDataDic.Values)
        {
            if (bundle.Dependencies is null)
            {
                bundle.DependencyDatas = null;
                continue;
            }
            bundle.DependencyDatas = new List<AssetBundleData>();
            foreach (var id in bundle.Dependencies)
            {
                if (id is null) continue;
                if (_assetBundleDataDic.TryGetValue(id, out var dependency)) bundle.DependencyDatas.Add(dependency);
                else ResourceDebug.Log("{0}->GetDependencyDatas: can NOT found dependency data [{1}] for asset bundle [{2}]!", Name, id, bundle.Id);
            }
        }
    }

    private static T? Find<T>(Dictionary<string, T> table, string? key) where T : class =>
        key is not null && table.TryGetValue(key, out var record) ? record : null;
}
