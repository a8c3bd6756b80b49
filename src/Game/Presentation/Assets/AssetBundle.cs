using System.IO.Compression;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// A loaded asset bundle: a zip archive whose entries are assets named by their path without extension. Text files
/// load as <see cref="TextAsset"/>, PNG and JPEG files as <see cref="Texture2D"/>, WAV and Ogg files as <see cref="AudioClip"/>.
/// An asset is decoded on its first load and kept until the bundle is unloaded. Main thread only.
/// </summary>
public sealed class AssetBundle : EngineObject
{
    /// <summary>The file extension of bundles on a bundle server.</summary>
    public const string FileExtension = ".bundle";

    private static readonly string[] s_textExtensions = { ".json", ".txt", ".csv", ".xml", ".bytes" };
    private static readonly string[] s_imageExtensions = { ".png", ".jpg", ".jpeg" };
    private static readonly string[] s_audioExtensions = { ".wav", ".ogg" };

    private readonly Dictionary<string, (string Extension, byte[] Bytes)> _entries;
    private readonly Dictionary<string, object?> _loaded = new(StringComparer.Ordinal);
    private readonly List<EngineObject> _handedOut = new();

    private AssetBundle(string name, Dictionary<string, (string, byte[])> entries)
    {
        Name = name;
        _entries = entries;
    }

    /// <summary>True once <see cref="Unload"/> has run; an unloaded bundle hands out nothing.</summary>
    public bool IsUnloaded { get; private set; }

    /// <summary>Reads a bundle from the bytes of its archive; null (with a log line) when they are not an archive.</summary>
    public static AssetBundle? LoadFromMemory(string name, byte[] archive)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(archive), ZipArchiveMode.Read);
            var entries = new Dictionary<string, (string, byte[])>(StringComparer.Ordinal);
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/')) continue;
                using var stream = entry.Open();
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                string path = entry.FullName.Replace('\\', '/');
                string extension = Path.GetExtension(path).ToLowerInvariant();
                entries[path[..^extension.Length]] = (extension, copy.ToArray());
            }
            return new AssetBundle(name, entries);
        }
        catch (InvalidDataException e)
        {
            EngineConsole.Error($"asset bundle {name} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Makes an archive of the given files (path with extension, bytes); for tools and tests.</summary>
    public static byte[] Pack(IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (path, bytes) in files)
            {
                using var stream = zip.CreateEntry(path).Open();
                stream.Write(bytes);
            }
        }
        return memory.ToArray();
    }

    /// <summary>The asset paths the bundle holds, in no particular order.</summary>
    public IEnumerable<string> AssetNames => _entries.Keys;

    public bool Contains(string name) => !IsUnloaded && _entries.ContainsKey(name);

    /// <summary>The asset as <typeparamref name="T"/>, or null when the bundle has no such asset of that type.</summary>
    public T? LoadAsset<T>(string name) where T : class => LoadAsset(name, typeof(T)) as T;

    /// <summary>The asset if it is of <paramref name="type"/>, or null.</summary>
    public object? LoadAsset(string name, Type type)
    {
        if (IsUnloaded) return null;
        if (!_loaded.TryGetValue(name, out var asset))
        {
            asset = _entries.TryGetValue(name, out var entry) ? Decode(name, entry.Extension, entry.Bytes) : null;
            _loaded[name] = asset;
            if (asset is EngineObject handed) _handedOut.Add(handed);
        }
        return asset is not null && type.IsInstanceOfType(asset) ? asset : null;
    }

    /// <summary>Starts a load that is done at the start of the next frame; a routine can yield the request.</summary>
    public AssetBundleRequest LoadAssetAsync(string name, Type type)
    {
        var request = new AssetBundleRequest(() => LoadAsset(name, type));
        World.Current.MainThread.Post(request.Complete);
        return request;
    }

    public AssetBundleRequest LoadAssetAsync<T>(string name) where T : class => LoadAssetAsync(name, typeof(T));

    /// <summary>Frees the archive; with <paramref name="unloadAllLoadedObjects"/> the assets already handed out are destroyed too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsUnloaded) return;
        IsUnloaded = true;
        _entries.Clear();
        _loaded.Clear();
        if (unloadAllLoadedObjects)
            foreach (var asset in _handedOut) DestroyImmediate(asset);
        _handedOut.Clear();
    }

    private static object? Decode(string name, string extension, byte[] bytes)
    {
        string shortName = Path.GetFileName(name);
        if (s_textExtensions.Contains(extension)) return new TextAsset(shortName, bytes);
        if (s_audioExtensions.Contains(extension)) return AudioClip.Load(shortName, bytes);
        if (!s_imageExtensions.Contains(extension)) return null;
        var texture = new Texture2D(2, 2) { Name = shortName };
        return texture.LoadImage(bytes) ? texture : null;
    }
}
