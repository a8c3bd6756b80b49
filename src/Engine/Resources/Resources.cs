namespace Gymnast.Engine;

/// <summary>
/// The built-in resource folder: templates and assets registered by path, and text assets read from the assets
/// folder. Paths use "/" and carry no extension ("Config/logger"). A loaded asset is cached, so loading a path
/// twice gives the same object until it is unloaded. Main thread only.
/// </summary>
public static class Resources
{
    private static readonly string[] textExtensions = { ".json", ".txt", ".csv", ".bytes", ".xml" };
    private static readonly Dictionary<string, Func<object>> factories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object> registered = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, TextAsset> texts = new(StringComparer.Ordinal);
    // Keyed by kind and path, so looking an asset up again after a release builds no key string. The key has a
    // comparer of its own: a tuple's default one, and those of its parts, are made on first use, which was garbage in
    // the frame that first unloaded an asset after a release.
    private static readonly Dictionary<(bool Text, string Key), WeakReference<object>> released = new(new ReleasedKeyComparer());
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Texture2D, Sprite> textureSprites = new();

    private static string DefaultAssetsRoot => System.IO.Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Folder the text assets are read from.</summary>
    public static string AssetsRoot { get; set; } = DefaultAssetsRoot;

    /// <summary>Registers an object template under a resource path.</summary>
    public static void RegisterTemplate(string path, Func<SceneObject> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        var key = Normalize(path);
        Register(key, () => new Template(key, factory));
    }

    /// <summary>Registers a factory for an asset under a resource path; it runs on the first load.</summary>
    public static void Register<T>(string path, Func<T> factory) where T : class
    {
        ArgumentNullException.ThrowIfNull(factory);
        var key = Normalize(path);
        factories[key] = factory;
        registered.Remove(key);
        released.Remove(RegisteredKey(key));
    }

    /// <summary>True when something is registered under the path or a text asset exists there.</summary>
    public static bool Exists(string path)
    {
        var key = Normalize(path);
        return factories.ContainsKey(key) || FindTextFile(key) is not null;
    }

    /// <summary>Loads the asset at the path as <typeparamref name="T"/>, or null when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>Loads whatever is at the path: a registered asset first, otherwise a text asset; null when there is nothing. A registered texture also loads as a sprite.</summary>
    public static object? Load(string path) => Load(path, typeof(object));

    /// <summary>Loads the asset at the path if it is of <paramref name="type"/>, or null.</summary>
    public static object? Load(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var key = Normalize(path);
        var asset = LoadRegistered(key);
        if (asset is not null && type.IsInstanceOfType(asset)) return asset;
        // A texture also loads as a sprite of its whole image, the same sprite for as long as the texture lives.
        if (asset is Texture2D texture && type == typeof(Sprite)) return textureSprites.GetValue(texture, t => Sprite.Create(t));
        if (type.IsAssignableFrom(typeof(TextAsset))) return LoadText(key);
        return null;
    }

    /// <summary>Every asset of type <typeparamref name="T"/> at or below <paramref name="folder"/>, ordered by path.</summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalize(folder);
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var key in factories.Keys)
            if (IsUnder(key, prefix)) paths.Add(key);
        if (typeof(T).IsAssignableFrom(typeof(TextAsset)))
            foreach (var key in TextFilesUnder(prefix)) paths.Add(key);
        var list = new List<T>();
        foreach (var key in paths)
            if (Load(key, typeof(T)) is T t) list.Add(t);
        return list.ToArray();
    }

    /// <summary>Starts a load that is done at the start of the next frame; a routine can yield the request.</summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : class => LoadAsync(path, typeof(T));

    /// <summary>Starts a load of whatever is at the path.</summary>
    public static ResourceRequest LoadAsync(string path) => LoadAsync(path, typeof(object));

    /// <summary>Starts a load of the asset at the path if it is of <paramref name="type"/>.</summary>
    public static ResourceRequest LoadAsync(string path, Type type)
    {
        var request = new ResourceRequest(() => Load(path, type));
        World.Current.MainThread.Post(request.Complete);
        return request;
    }

    /// <summary>Forgets one loaded asset; the next load of its path makes a new one.</summary>
    public static void UnloadAsset(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        // A dictionary's own entries may be removed while it is walked, so no copy is made (a sound swapped on every
        // clip change comes this way).
        foreach (var (key, value) in registered)
            if (ReferenceEquals(value, asset)) registered.Remove(key);
        foreach (var (key, value) in texts)
            if (ReferenceEquals(value, asset)) texts.Remove(key);
        foreach (var (key, weak) in released)
            if (weak.TryGetTarget(out var target) && ReferenceEquals(target, asset)) released.Remove(key);
    }

    /// <summary>
    /// Lets go of every cached asset that nothing else holds: the cache keeps only weak references, so an asset still
    /// in use is found again by its path, and the others are freed by the next garbage collection. Done in the next frame.
    /// </summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        foreach (var (key, value) in registered) released[RegisteredKey(key)] = new WeakReference<object>(value);
        foreach (var (key, value) in texts) released[TextKey(key)] = new WeakReference<object>(value);
        registered.Clear();
        texts.Clear();
        foreach (var (key, weak) in released.ToArray())
            if (!weak.TryGetTarget(out _)) released.Remove(key);
        var op = new EngineOperation(World.Current.Time.FrameCount);
        World.Current.MainThread.Post(op.Complete);
        return op;
    }

    private static object? LoadRegistered(string key)
    {
        if (registered.TryGetValue(key, out var hit)) return hit;
        if (!factories.TryGetValue(key, out var factory)) return null;
        if (Revive(RegisteredKey(key)) is { } alive) return registered[key] = alive;
        object? asset;
        try { asset = factory(); }
        catch (Exception e)
        {
            EngineConsole.Exception(e);
            return null;
        }
        if (asset is not null) registered[key] = asset;
        return asset;
    }

    private static TextAsset? LoadText(string key)
    {
        if (texts.TryGetValue(key, out var hit)) return hit;
        if (Revive(TextKey(key)) is TextAsset alive) return texts[key] = alive;
        var file = FindTextFile(key);
        if (file is null) return null;
        try
        {
            var asset = new TextAsset(System.IO.Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
            texts[key] = asset;
            return asset;
        }
        catch (IOException e)
        {
            EngineConsole.Error($"Text asset '{key}' could not be read: {e.Message}");
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            EngineConsole.Error($"Text asset '{key}' could not be read: {e.Message}");
            return null;
        }
    }

    private static object? Revive((bool, string) releasedKey)
    {
        if (!released.Remove(releasedKey, out var weak)) return null;
        return weak.TryGetTarget(out var target) ? target : null;
    }

    private static (bool, string) RegisteredKey(string key) => (false, key);

    private static (bool, string) TextKey(string key) => (true, key);

    private static string Normalize(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        // Most paths come in clean, and loads run on the frame path: those are kept as they are.
        if (IsNormal(path)) return path;
        var parts = path.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        return string.Join('/', parts);
    }

    private static bool IsNormal(string path) =>
        path.Length == 0 || (path[0] != '/' && path[^1] != '/' && !path.Contains('\\') && !path.Contains("//", StringComparison.Ordinal));

    private static bool IsUnder(string key, string folder) =>
        folder.Length == 0 || key == folder || (key.Length > folder.Length && key[folder.Length] == '/' && key.StartsWith(folder, StringComparison.Ordinal));

    /// <summary>The file behind a text asset path, or null; paths that would leave the assets folder are refused.</summary>
    private static string? FindTextFile(string key)
    {
        if (!IsInsideAssets(key, out var baseFull)) return null;
        if (HasTextExtension(key) && File.Exists(baseFull)) return baseFull;
        foreach (var ext in textExtensions)
        {
            var full = baseFull + ext;
            if (File.Exists(full)) return full;
        }
        return null;
    }

    private static bool IsInsideAssets(string key, out string full)
    {
        var root = System.IO.Path.GetFullPath(AssetsRoot);
        full = System.IO.Path.GetFullPath(System.IO.Path.Combine(root, key));
        var rootWithSep = root.EndsWith(System.IO.Path.DirectorySeparatorChar) ? root : root + System.IO.Path.DirectorySeparatorChar;
        if (full.StartsWith(rootWithSep, StringComparison.Ordinal)) return true;
        EngineConsole.Warning($"Resource path '{key}' leads outside the assets folder and is refused");
        return false;
    }

    private static bool HasTextExtension(string key)
    {
        foreach (var ext in textExtensions)
            if (key.EndsWith(ext, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    private static IEnumerable<string> TextFilesUnder(string folder)
    {
        if (folder.Length > 0 && !IsInsideAssets(folder, out _)) yield break;
        var root = System.IO.Path.GetFullPath(AssetsRoot);
        var dir = folder.Length == 0 ? root : System.IO.Path.Combine(root, folder);
        if (!Directory.Exists(dir)) yield break;
        foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
        {
            var ext = System.IO.Path.GetExtension(file);
            if (Array.IndexOf(textExtensions, ext.ToLowerInvariant()) < 0) continue;
            var rel = System.IO.Path.GetRelativePath(root, file).Replace('\\', '/');
            yield return rel[..^ext.Length];
        }
    }

    /// <summary>Forgets every registration and cached asset and reads text assets from <paramref name="assetsFolder"/> (the default folder when null).</summary>
    internal static void Reset(string? assetsFolder = null)
    {
        factories.Clear();
        registered.Clear();
        texts.Clear();
        released.Clear();
        ModelAssets.Reset();
        AssetsRoot = assetsFolder ?? DefaultAssetsRoot;
    }

    private sealed class ReleasedKeyComparer : IEqualityComparer<(bool Text, string Key)>
    {
        public bool Equals((bool Text, string Key) x, (bool Text, string Key) y) => x.Text == y.Text && string.Equals(x.Key, y.Key, StringComparison.Ordinal);

        public int GetHashCode((bool Text, string Key) obj) => obj.Key.GetHashCode() ^ (obj.Text ? 1 : 0);
    }
}
