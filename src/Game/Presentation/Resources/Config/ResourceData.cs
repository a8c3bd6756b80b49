using System.Text.Json.Serialization;

namespace Gymnast.Presentation;

/// <summary>A loadable resource inside a bundle: the path game code asks for and the full name of its asset kind.</summary>
public class ResourceData
{
    public string Path = "";
    public string Type = "";

    /// <summary>The bundle that carries it, set when the configuration is indexed.</summary>
    [JsonIgnore] public AssetBundleData? InAssetBundle;
}
