using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Character;

/// <summary>
/// Owns the character system's global asset configuration: asked through <see cref="dressLoadConfigHolderSignal"/>
/// (a configuration path, "" for the default one), it loads the text once through the resource manager and answers
/// on <see cref="dressLoadConfigHolderFinishSignal"/> before the request returns.
/// </summary>
public class ZuvoAssetControl : Behaviour
{
    public const string DefaultConfigPath = "asset_config/config_asset_global";

#pragma warning disable IDE1006
    public readonly Signal<string> dressLoadConfigHolderSignal = new();
    public readonly Signal<bool> dressLoadConfigHolderFinishSignal = new();
#pragma warning restore IDE1006

    public ZuvoAssetControl() => dressLoadConfigHolderSignal.AddListener(LoadConfig);

    /// <summary>The configuration text, once loaded.</summary>
    public TextAsset? ConfigText { get; private set; }

    private void LoadConfig(string path)
    {
        ConfigText ??= ResourceManager.Load<TextAsset>(string.IsNullOrEmpty(path) ? DefaultConfigPath : path);
        dressLoadConfigHolderFinishSignal.Dispatch(ConfigText is not null);
    }
}
