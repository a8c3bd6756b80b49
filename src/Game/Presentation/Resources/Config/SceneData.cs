using System.Text.Json.Serialization;

namespace Gymnast.Presentation;

/// <summary>A scene inside a bundle, known by the name it is loaded by.</summary>
public class SceneData
{
    public string SceneName = "";

    /// <summary>The bundle that carries it, set when the configuration is indexed.</summary>
    [JsonIgnore] public AssetBundleData? InAssetBundle;
}
