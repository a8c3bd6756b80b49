using System.Text.Json;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// The facade of the resource management. A resource listed in the configuration comes out of its bundle, which
/// must be loaded; any other comes from the engine's built-in resources, so code written against plain resource
/// paths works whether or not its assets were moved into bundles. Locations and bundles are loaded through two
/// holder tables. Failures answer null or false and write a line of the resource log. Main thread only.
/// </summary>
public static class ResourceManager
{
    private const string Name = nameof(ResourceManager);

    private static readonly JsonSerializerOptions _reader = new() { IncludeFields = true };

    private static ResourceState State => ResourceState.Current;
    private static ConfigData? Config => State.Config;
    private static LocationUnit LocationTable => State.LocationUnit;
    private static AssetBundleUnit BundleTable => State.AssetBundleUnit;

    /// <summary>The platform folder inside the resource roots; reading it before it is set logs and gives "".</summary>
    public static string PlatformDirectory
    {
        get => ResourceDebug.SetOrLogged(State.PlatformDirectory, "ResourceManager->PlatformDirectory: platform directory NOT be set !");
        set => State.PlatformDirectory = value ?? "";
    }

    /// <summary>The root address of the server location.</summary>
    public static string ServerRootUri
    {
        get => ResourceServerLocation.RuntimeRootUri;
        set => ResourceServerLocation.RuntimeRootUri = value;
    }

    /// <summary>The persistent routine host.</summary>
    public static ResourceAsyncHelper AsyncHelper => ResourceAsyncHelper.Instance;

    /// <summary>
    /// Reads and indexes the configuration text, replacing the current one; false when the text is the JSON null
    /// (the manager is then without configuration) or cannot be read (the current configuration stays).
    /// Loaded locations and bundles stay loaded.
    /// </summary>
    public static bool Init(string json)
    {
        ConfigData? config;
        try { config = JsonSerializer.Deserialize<ConfigData>(json ?? "", _reader); }
        catch (JsonException e)
        {
            ResourceDebug.Log("{0}->Init: config can NOT be read: {1}", Name, e.Message);
            return false;
        }
        State.Config = config;
        if (config is null) return false;
        config.InitDataDic();
        config.InitAssetBundleDependencies();
        return true;
    }

    public static List<string> GetAllLocationIds() =>
        Locations().Select(l => l.Id ?? "").ToList();

    public static List<string> GetAllAssetBundleIds() =>
        Locations().SelectMany(l => l.AssetBundleDatas ?? new()).Where(b => b is not null).Select(b => b.Id ?? "").ToList();

    /// <summary>The asset at the path as <paramref name="kind"/>, from its bundle when listed, else from the built-in resources; null when absent.</summary>
    public static object? Load(string path, Type kind)
    {
        var resource = GetResourceData(path, kind);
        if (resource is null) return Resources.Load(path, kind);
        var holder = LoadedHolderOf(resource, "Load");
        return holder?.Entity?.LoadAsset(AssetName(path), kind);
    }

    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>
    /// Starts parsing, on a worker, the model file that a coming <see cref="Load"/> of the template at the path takes
    /// from the built-in resources (see <see cref="ModelAssets.ReadAhead"/>); a template listed in a bundle is passed over.
    /// </summary>
    public static void ReadAhead(string path)
    {
        if (GetResourceData(path, typeof(Template)) is null) ModelAssets.ReadAhead(path);
    }

    /// <summary>A request for the asset at the path; null when it is listed in a bundle that is not loaded.</summary>
    public static ResourceLoadRequest? LoadAsync(string path, Type kind)
    {
        var resource = GetResourceData(path, kind);
        if (resource is null) return new ResourceDefaultLoadRequest(path, kind);
        var bundle = LoadedHolderOf(resource, "LoadAsync")?.Entity;
        return bundle is null ? null : new ResourceInAssetBundleLoadRequest(AssetName(path), kind, bundle);
    }

    public static ResourceLoadRequest? LoadAsync<T>(string path) where T : class => LoadAsync(path, typeof(T));

    /// <summary>Loads a scene by name, unless it is listed in a bundle that is not loaded.</summary>
    public static void LoadScene(string sceneName, LoadSceneMode mode)
    {
        if (SceneBundleMissing(sceneName, "LoadScene")) return;
        World.Current.Scenes.Load(sceneName, mode);
    }

    /// <summary>The engine's load of the scene, or null when it is listed in a bundle that is not loaded.</summary>
    public static AsyncOperation? LoadSceneAsync(string sceneName, LoadSceneMode mode) =>
        SceneBundleMissing(sceneName, "LoadSceneAsync") ? null : World.Current.Scenes.LoadAsync(sceneName, mode);

    public static LocationHolder? GetLoadedLocationHolder(string id) => LocationTable.GetLoadedHolder(id);

    public static LocationHolder? LoadLocation(string id) =>
        GetLocationData(id) is { } data ? LocationTable.Load(data) : NotConfigured<LocationHolder>("LoadLocation", "location", id);

    public static LocationLoadRequest? LoadLocationAsync(string id) =>
        GetLocationData(id) is { } data ? LocationTable.LoadAsync(data) : NotConfigured<LocationLoadRequest>("LoadLocation", "location", id);

    public static AssetBundleHolder? GetLoadedAssetBundleHolder(string id) => BundleTable.GetLoadedHolder(id);

    public static AssetBundleHolder? LoadAssetBundle(string id) =>
        GetAssetBundleData(id) is { } data ? BundleTable.Load(data) : NotConfigured<AssetBundleHolder>("LoadAssetBundle", "assetBundle", id);

    /// <summary>The request that loads the bundle; null also when it is loaded already.</summary>
    public static AssetBundleLoadRequest? LoadAssetBundleAsync(string id) =>
        GetAssetBundleData(id) is { } data ? BundleTable.LoadAsync(data) : NotConfigured<AssetBundleLoadRequest>("LoadAssetBundleAsync", "assetBundle", id);

    /// <summary>Releases one reference of the bundle.</summary>
    public static void UnloadAssetBundle(string id)
    {
        if (GetAssetBundleData(id) is { } data) BundleTable.Unload(data);
        else ResourceDebug.Log("{0}->UnloadAssetBundle: assetBundle data [{1}] NOT exists.", Name, id);
    }

    internal static AssetBundleData? GetAssetBundleData(string id) => Config?.GetAssetBundleData(id);

    private static ResourceData? GetResourceData(string path, Type kind) => Config?.GetResourceData(path, kind);

    private static SceneData? GetSceneData(string sceneName) => Config?.GetSceneData(sceneName);

    private static LocationData? GetLocationData(string id) => Config?.GetLocationData(id);

    private static IEnumerable<LocationData> Locations() => (Config?.LocationDatas ?? new()).Where(l => l is not null);

    /// <summary>Inside a bundle an asset is known by the last segment of its path.</summary>
    private static string AssetName(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static AssetBundleHolder? LoadedHolderOf(ResourceData resource, string operation)
    {
        var id = resource.InAssetBundle?.Id ?? "";
        var holder = BundleTable.GetLoadedHolder(id);
        if (holder is null) ResourceDebug.Log("{0}->{1}: can NOT load because the asset bundle [{2}] not loaded.", Name, operation, id);
        return holder;
    }

    private static bool SceneBundleMissing(string sceneName, string operation)
    {
        var scene = GetSceneData(sceneName);
        if (scene is null) return false;
        var id = scene.InAssetBundle?.Id ?? "";
        if (BundleTable.GetLoadedHolder(id) is not null) return false;
        ResourceDebug.Log("{0}->{1}: can NOT load because the asset bundle [{2}] not loaded.", Name, operation, id);
        return true;
    }

    private static T? NotConfigured<T>(string operation, string kind, string id) where T : class
    {
        ResourceDebug.Log("{0}->{1}: {2} data [{3}] NOT be configured.", Name, operation, kind, id);
        return null;
    }

    /// <summary>Back to the state of a fresh process: no configuration, no roots, empty holder tables, no routine host.</summary>
    internal static void Reset()
    {
        ResourceState.Reset();
        ResourceAsyncHelper.ResetInstance();
    }
}
