using System.Text.Json.Serialization;

namespace Gymnast.Engine;

/// <summary>The "manifest.json" at the root of a bundle archive: the bundle's name, what it depends on and what it carries.</summary>
internal sealed class BundleManifest
{
    /// <summary>The only layout this engine writes and reads.</summary>
    internal const int CurrentFormat = 1;

    [JsonPropertyName("format")] public int Format { get; set; }
    [JsonPropertyName("name")] public string? Name { get; set; }
    [JsonPropertyName("dependencies")] public List<string>? Dependencies { get; set; }
    [JsonPropertyName("assets")] public List<BundleManifestAsset>? Assets { get; set; }
}
