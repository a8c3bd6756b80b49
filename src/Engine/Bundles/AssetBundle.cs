namespace Gymnast.Engine;

/// <summary>
/// A loaded asset bundle: a named archive of assets that names the bundles it depends on. Assets are decoded on
/// their first load and kept until the bundle is unloaded with its objects. The file layout is described in
/// README.md beside this file. Main thread only.
/// </summary>
public sealed class AssetBundle : EngineObject
{
    private readonly IReadOnlyList<BundleEntry> entries;
    private readonly object?[] decoded;
    private bool unloadObjects;

    private AssetBundle(BundleContent content)
    {
        Name = content.Name;
        Dependencies = content.Dependencies;
        entries = content.Entries;
        decoded = new object?[entries.Count];
    }

    /// <summary>The names of the bundles this one needs loaded first, as its manifest lists them.</summary>
    public IReadOnlyList<string> Dependencies { get; }

    /// <summary>The names its assets are loaded by, in manifest order.</summary>
    public string[] GetAllAssetNames() => entries.Select(e => e.Name).ToArray();

    /// <summary>True when an asset of that name is in the bundle.</summary>
    public bool Contains(string name) => entries.Any(e => e.Name == name);

    /// <summary>The asset of that name that is a <paramref name="type"/>, or null; names compare exactly.</summary>
    public object? LoadAsset(string name, Type type)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(type);
        if (IsDestroyed)
        {
            EngineConsole.Error($"Asset '{name}' asked of the unloaded bundle '{Name}'");
            return null;
        }
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Name != name) continue;
            var asset = decoded[i];
            if (asset is null || (asset is EngineObject obj && obj.IsDestroyed)) asset = decoded[i] = BundleAssetDecoders.Decode(entries[i], Name);
            if (asset is not null && type.IsInstanceOfType(asset)) return asset;
        }
        return null;
    }

    /// <summary>The asset of that name as <typeparamref name="T"/>, or null.</summary>
    public T? LoadAsset<T>(string name) where T : class => LoadAsset(name, typeof(T)) as T;

    /// <summary>Starts a load of an asset that is done at the start of the next frame; a routine can yield it.</summary>
    public ResourceRequest LoadAssetAsync(string name, Type type)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(type);
        var request = new ResourceRequest(() => LoadAsset(name, type));
        World.Current.MainThread.Post(request.Complete);
        return request;
    }

    /// <summary>Starts a load of an asset as <typeparamref name="T"/>.</summary>
    public ResourceRequest LoadAssetAsync<T>(string name) where T : class => LoadAssetAsync(name, typeof(T));

    /// <summary>
    /// Lets go of the bundle; with <paramref name="unloadAllLoadedObjects"/> the assets loaded from it are destroyed
    /// too, otherwise they stay usable on their own.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsDestroyed) return;
        unloadObjects = unloadAllLoadedObjects;
        DestroyImmediate(this);
    }

    internal override void OnEngineDestroy()
    {
        for (int i = 0; i < decoded.Length; i++)
        {
            if (unloadObjects && decoded[i] is EngineObject obj) DestroyImmediate(obj);
            decoded[i] = null;
        }
    }

    /// <summary>Reads a bundle file at once; null, with an error line saying why, when it is missing or not a bundle.</summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var (content, error) = ReadFile(path);
        return content is null ? Fail(path, error!) : new AssetBundle(content);
    }

    /// <summary>Reads a bundle file at the start of the next frame; a routine can yield the request.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return AssetBundleCreateRequest.Run(path, () => ReadFile(path));
    }

    /// <summary>A bundle from the bytes of a bundle file; null, with an error line, when they are not one.</summary>
    public static AssetBundle? LoadFromMemory(byte[] data, string source = "memory")
    {
        ArgumentNullException.ThrowIfNull(data);
        var (content, error) = ReadBytes(data);
        return content is null ? Fail(source, error!) : new AssetBundle(content);
    }

    /// <summary>A bundle from bytes, read at the start of the next frame.</summary>
    public static AssetBundleCreateRequest LoadFromMemoryAsync(byte[] data, string source = "memory")
    {
        ArgumentNullException.ThrowIfNull(data);
        return AssetBundleCreateRequest.Run(source, () => ReadBytes(data));
    }

    /// <summary>The bundle made from read content, on the main thread.</summary>
    internal static AssetBundle Create(BundleContent content) => new(content);

    /// <summary>Writes the error line of a failed load and answers null.</summary>
    internal static AssetBundle? Fail(string source, string error)
    {
        EngineConsole.Error($"Asset bundle '{source}' could not be loaded: {error}");
        return null;
    }

    /// <summary>Reads and checks a file.</summary>
    internal static (BundleContent? Content, string? Error) ReadFile(string path)
    {
        byte[] data;
        try
        {
            if (!File.Exists(path)) return (null, "no such file");
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, e.Message);
        }
        return ReadBytes(data);
    }

    /// <summary>Reads and checks the bytes of a bundle file.</summary>
    internal static (BundleContent? Content, string? Error) ReadBytes(byte[] data)
    {
        try { return (BundleArchive.Read(data), null); }
        catch (InvalidDataException e) { return (null, "not an asset bundle (" + e.Message + ")"); }
    }
}
