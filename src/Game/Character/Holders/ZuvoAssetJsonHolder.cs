using System.Collections;
using System.Text.Json.Serialization;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Character;

/// <summary>
/// A holder of one JSON sub-file of the configuration: the text asset at its path, mapped into a holder of class
/// <typeparamref name="T"/>. A file that is missing or is not valid JSON leaves no content and is logged.
/// </summary>
public class ZuvoAssetJsonHolder<T> : ZuvoAssetHolderBase where T : ZuvoHolderBase
{
    /// <summary>The parsed content, or null.</summary>
    [JsonIgnore] public T? AssetEntity { get; protected set; }

    protected override void LoadProcess()
    {
        if (ResourceManager.Load<TextAsset>(AssetPathWithoutExtension) is { } text) AssetEntity = ZuvoHolderJson.Parse<T>(text.Text);
        if (AssetEntity is null) EngineConsole.Error($"{GetType().Name}->LoadProcess: asset load failed [{assetPath}].");
    }

    protected override IEnumerator LoadAsyncProcess()
    {
        var request = ResourceManager.LoadAsync<TextAsset>(AssetPathWithoutExtension);
        if (request is not null)
        {
            yield return request;
            if (request.Asset is TextAsset text) AssetEntity = ZuvoHolderJson.Parse<T>(text.Text);
        }
        if (AssetEntity is null) EngineConsole.Error($"{GetType().Name}->LoadAsyncProcess: asset load failed [{assetPath}].");
    }

    protected override void UnloadProcess() => AssetEntity = null;

    /// <summary>For authoring tools: reads the content from <paramref name="rootDirectory"/> joined with the asset path, unless there is content.</summary>
    public void LoadFromFile(string rootDirectory)
    {
        if (AssetEntity is not null) return;
        var file = Path.Combine(rootDirectory, assetPath);
        if (File.Exists(file)) AssetEntity = ZuvoHolderJson.Parse<T>(File.ReadAllText(file));
        if (AssetEntity is null) EngineConsole.Error($"[{GetType().Name}]->LoadFromFile: asset [{assetPath}] load failed!");
    }

    /// <summary>For authoring tools: writes the content to <paramref name="rootDirectory"/> joined with the asset path.</summary>
    public void SaveToFile(string rootDirectory, bool prettyPrint)
    {
        if (AssetEntity is null)
        {
            EngineConsole.Warning($"[{GetType().Name}]->SaveToFile: asset [{assetPath}] NOT loaded!");
            return;
        }
        var file = Path.Combine(rootDirectory, assetPath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, ZuvoHolderJson.Write(AssetEntity, prettyPrint));
    }
}
