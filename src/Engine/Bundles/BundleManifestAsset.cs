using System.Text.Json.Serialization;

namespace Gymnast.Engine;

/// <summary>One asset line of a bundle manifest: the name it is loaded by and the archive entry that holds it.</summary>
internal sealed class BundleManifestAsset
{
    [JsonPropertyName("name")] public string? Name { get; set; }
    [JsonPropertyName("file")] public string? File { get; set; }
}
