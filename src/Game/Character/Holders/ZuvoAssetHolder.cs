/*
 * Fills AssetEntity from the extensionless path, at once or over frames; the base class calls
 * these hooks and sets the loaded flag afterwards, even when a miss was only logged.
 */
using System.Collections;
using System.Text.Json.Serialization;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Character;

/// <summary>A holder of one engine asset of type <typeparamref name="T"/>, loaded through the resource manager.</summary>
public class ZuvoAssetHolder<T> : ZuvoAssetHolderBase where T : class
{
    /// <summary>The loaded asset, or null.</summary>
    [JsonIgnore] public T? AssetEntity { get; protected set; }

    protected override void LoadProcess()
    {
        AssetEntity = ResourceManager.Load<T>(AssetPathWithoutExtension);
        if (AssetEntity is null) EngineConsole.Error($"{GetType().Name}->LoadProcess: asset load failed [{assetPath}].");
    }

    protected override IEnumerator LoadAsyncProcess()
    {
        var request = ResourceManager.LoadAsync<T>(AssetPathWithoutExtension);
        // A null request skips the wait and ends in the same error as an asset of another type,
        // which the cast turns into null.
        if (request is not null)
        {
            yield return request;
            AssetEntity = request.Asset as T;
        }
        if (AssetEntity is null) EngineConsole.Error($"{GetType().Name}->LoadAsyncProcess: asset load failed [{assetPath}].");
    }

    protected override void UnloadProcess() => AssetEntity = null;
}
