using System.Text.Json.Serialization;

namespace Gymnast.Presentation;

/// <summary>A bundle of the resource configuration: what it carries and which bundles must be loaded before it.</summary>
public class AssetBundleData : HolderData
{
    public List<ResourceData> ResourceDatas = new();
    public List<SceneData> SceneDatas = new();

    /// <summary>Ids of the bundles it needs, in load order; null means none.</summary>
    public List<string>? Dependencies = new();

    /// <summary>The records of <see cref="Dependencies"/> that exist, set when the configuration is indexed; null when the list is null.</summary>
    [JsonIgnore] public List<AssetBundleData>? DependencyDatas;

    /// <summary>The location that holds it, set when the configuration is indexed.</summary>
    [JsonIgnore] public LocationData? InLocation;
}
