namespace Gymnast.Engine;

/// <summary>The built-in resource folder: registered templates and assets by path, and text assets read from the assets folder.</summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object>> factories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object> cache = new(StringComparer.Ordinal);
    private static readonly string[] textExtensions = { ".json", ".txt", ".csv", ".bytes", ".xml" };

    /// <summary>Folder the text assets are read from.</summary>
    public static string AssetsRoot { get; set; } = System.IO.Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Registers an object template under a resource path.</summary>
    public static void RegisterTemplate(string path, Func<SceneObject> factory)
        => Register(path, () => new Template(path, factory));

    /// <summary>Registers a factory for an asset under a resource path; it runs on first load.</summary>
    public static void Register<T>(string path, Func<T> factory) where T : class
    {
        factories[path] = factory;
        cache.Remove(path);
    }

    /// <summary>True when something is registered under the path or a text asset exists there.</summary>
    public static bool Exists(string path) => factories.ContainsKey(path) || FindTextFile(path) is not null;

    /// <summary>Loads the asset at the path as <typeparamref name="T"/>, or null when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (cache.TryGetValue(path, out var hit)) return hit as T;
        object? asset = null;
        if (factories.TryGetValue(path, out var f)) asset = f();
        else if (typeof(T).IsAssignableFrom(typeof(TextAsset)) && FindTextFile(path) is { } file)
            asset = new TextAsset(System.IO.Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
        if (asset is null) return null;
        cache[path] = asset;
        return asset as T;
    }

    private static string? FindTextFile(string path)
    {
        foreach (var ext in textExtensions)
        {
            var full = System.IO.Path.Combine(AssetsRoot, path + ext);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    /// <summary>Forgets every registration and cached asset (tests).</summary>
    internal static void Reset()
    {
        factories.Clear();
        cache.Clear();
    }
}
