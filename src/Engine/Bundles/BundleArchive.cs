using System.IO.Compression;
using System.Text.Json;

namespace Gymnast.Engine;

/// <summary>
/// Reads and writes the bundle file: a zip archive with "manifest.json" at its root and one entry per asset.
/// Reading checks everything a load relies on, so a damaged or foreign file is refused with a reason and never
/// half-loaded. Safe from any thread.
/// </summary>
internal static class BundleArchive
{
    internal const string ManifestEntry = "manifest.json";

    // Bundles come from the network too: a small archive must not be able to unpack into all of memory.
    internal const long MaxUnpackedBytes = 512L * 1024 * 1024;
    internal const int MaxEntries = 10_000;

    private static readonly JsonSerializerOptions json = new() { WriteIndented = true };

    /// <summary>The checked content of a bundle file; <see cref="InvalidDataException"/> says why the data is not a bundle.</summary>
    internal static BundleContent Read(byte[] data) => Read(data, MaxUnpackedBytes);

    /// <summary>As <see cref="Read(byte[])"/>, with the assets allowed to unpack to at most <paramref name="maxUnpacked"/> bytes.</summary>
    internal static BundleContent Read(byte[] data, long maxUnpacked)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(data, writable: false), ZipArchiveMode.Read);
            if (zip.Entries.Count > MaxEntries) throw new InvalidDataException($"more than {MaxEntries} entries");
            var manifest = ReadManifest(zip);
            long budget = maxUnpacked;
            var entries = new List<BundleEntry>();
            foreach (var asset in manifest.Assets!)
            {
                var entry = zip.GetEntry(asset.File!) ?? throw new InvalidDataException($"asset '{asset.Name}' names the missing entry '{asset.File}'");
                entries.Add(new BundleEntry(asset.Name!, asset.File!, ReadEntry(entry, ref budget)));
            }
            return new BundleContent(manifest.Name!, manifest.Dependencies!, entries);
        }
        catch (InvalidDataException) { throw; }
        catch (Exception e) when (e is IOException or JsonException or ArgumentException or NotSupportedException)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    /// <summary>A bundle file with the given manifest values and entries, checked by reading it back.</summary>
    internal static byte[] Write(string name, IEnumerable<string> dependencies, IEnumerable<(string Name, string File, byte[] Bytes)> assets)
    {
        var list = assets.ToList();
        var manifest = new BundleManifest
        {
            Format = BundleManifest.CurrentFormat,
            Name = name,
            Dependencies = dependencies.ToList(),
            Assets = list.Select(a => new BundleManifestAsset { Name = a.Name, File = a.File }).ToList(),
        };
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            Put(zip, ManifestEntry, JsonSerializer.SerializeToUtf8Bytes(manifest, json));
            var written = new HashSet<string>(StringComparer.Ordinal);
            foreach (var (_, file, bytes) in list)
                if (written.Add(file)) Put(zip, file, bytes);
        }
        var data = buffer.ToArray();
        Read(data);
        return data;
    }

    private static BundleManifest ReadManifest(ZipArchive zip)
    {
        var entry = zip.GetEntry(ManifestEntry) ?? throw new InvalidDataException($"no {ManifestEntry}");
        long budget = MaxUnpackedBytes;
        var manifest = JsonSerializer.Deserialize<BundleManifest>(ReadEntry(entry, ref budget))
            ?? throw new InvalidDataException($"{ManifestEntry} is empty");
        if (manifest.Format != BundleManifest.CurrentFormat)
            throw new InvalidDataException($"format {manifest.Format} is not {BundleManifest.CurrentFormat}");
        if (string.IsNullOrWhiteSpace(manifest.Name)) throw new InvalidDataException("the bundle has no name");
        manifest.Dependencies ??= new List<string>();
        foreach (var dependency in manifest.Dependencies)
        {
            if (string.IsNullOrWhiteSpace(dependency)) throw new InvalidDataException("a dependency has no name");
            if (dependency == manifest.Name) throw new InvalidDataException("the bundle depends on itself");
        }
        manifest.Assets ??= new List<BundleManifestAsset>();
        foreach (var asset in manifest.Assets)
        {
            if (asset is null || string.IsNullOrEmpty(asset.Name) || string.IsNullOrEmpty(asset.File))
                throw new InvalidDataException("an asset line lacks its name or file");
        }
        return manifest;
    }

    private static byte[] ReadEntry(ZipArchiveEntry entry, ref long budget)
    {
        // The sizes in the archive are claims; the copy counts what really comes out.
        using var input = entry.Open();
        using var output = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = input.Read(chunk, 0, chunk.Length)) > 0)
        {
            budget -= n;
            if (budget < 0) throw new InvalidDataException("unpacks to more than the size allowed");
            output.Write(chunk, 0, n);
        }
        return output.ToArray();
    }

    private static void Put(ZipArchive zip, string file, byte[] bytes)
    {
        using var stream = zip.CreateEntry(file, CompressionLevel.Optimal).Open();
        stream.Write(bytes);
    }
}
