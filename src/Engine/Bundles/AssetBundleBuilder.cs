using System.Text.Json;

namespace Gymnast.Engine;

/// <summary>Packs bundle files: from a source folder holding a "manifest.json" (the build step), or from assets in memory.</summary>
public static class AssetBundleBuilder
{
    /// <summary>
    /// Packs the folder's "manifest.json" and the files it lists into <paramref name="outputFile"/>. Throws
    /// <see cref="InvalidDataException"/> naming what is wrong when the manifest is unusable or a listed file is missing.
    /// Answers the bundle's name.
    /// </summary>
    public static string Build(string sourceFolder, string outputFile)
    {
        var manifestPath = Path.Combine(sourceFolder, BundleArchive.ManifestEntry);
        if (!File.Exists(manifestPath)) throw new InvalidDataException($"'{manifestPath}' does not exist");
        BundleManifest manifest;
        try { manifest = JsonSerializer.Deserialize<BundleManifest>(File.ReadAllBytes(manifestPath)) ?? throw new InvalidDataException($"'{manifestPath}' is empty"); }
        catch (JsonException e) { throw new InvalidDataException($"'{manifestPath}': {e.Message}", e); }
        var assets = new List<(string, string, byte[])>();
        foreach (var asset in manifest.Assets ?? new List<BundleManifestAsset>())
        {
            if (asset?.File is not { Length: > 0 } file) throw new InvalidDataException($"'{manifestPath}': an asset line lacks its file");
            var path = Path.Combine(sourceFolder, file);
            if (!File.Exists(path)) throw new InvalidDataException($"'{manifestPath}': asset '{asset.Name}' names the missing file '{file}'");
            assets.Add((asset.Name ?? "", file.Replace('\\', '/'), File.ReadAllBytes(path)));
        }
        byte[] data;
        try { data = Pack(manifest.Name ?? "", manifest.Dependencies ?? new List<string>(), assets); }
        catch (InvalidDataException e) { throw new InvalidDataException($"'{manifestPath}': {e.Message}", e); }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(outputFile))!);
        File.WriteAllBytes(outputFile, data);
        return manifest.Name!;
    }

    /// <summary>The bytes of a bundle file with that name, dependencies and assets (name, archive entry, bytes).</summary>
    public static byte[] Pack(string name, IEnumerable<string> dependencies, IEnumerable<(string Name, string File, byte[] Bytes)> assets)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(dependencies);
        ArgumentNullException.ThrowIfNull(assets);
        return BundleArchive.Write(name, dependencies, assets);
    }
}
