using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Character;

/// <summary>
/// Loads the character asset configuration when <see cref="dressLoadConfigHolderSignal"/> arrives (a root file's
/// path, "" for the default) and answers on <see cref="dressLoadConfigHolderFinishSignal"/> before the dispatch
/// returns; it also loads the items of dress requests. Its listeners are attached from creation; a module that
/// binds shared signal instances sets them here, and the listeners move with them.
/// </summary>
public class ZuvoAssetControl : Behaviour
{
    public const string DEFAULT_CONFIG_FILE_PATH = "asset_config/config_asset_global";

    private ZuvoAssetLoadConfigHolderSignal loadSignal = new();
    private ZuvoAssetRequestDressItemHolderSignal requestSignal = new();

    public ZuvoAssetControl()
    {
        loadSignal.AddListener(OnLoadConfigHolder);
        requestSignal.AddListener(OnRequestDressItemHolders);
    }

#pragma warning disable IDE1006
    public ZuvoAssetLoadConfigHolderSignal dressLoadConfigHolderSignal
    {
        get => loadSignal;
        set => Move(ref loadSignal, value, s => s.RemoveListener(OnLoadConfigHolder), s => s.AddListener(OnLoadConfigHolder));
    }

    public ZuvoAssetLoadConfigHolderFinishSignal dressLoadConfigHolderFinishSignal { get; set; } = new();

    public ZuvoAssetRequestDressItemHolderSignal dressRequestItemHolderSignal
    {
        get => requestSignal;
        set => Move(ref requestSignal, value, s => s.RemoveListener(OnRequestDressItemHolders), s => s.AddListener(OnRequestDressItemHolders));
    }

    public ZuvoAssetRequestDressItemHolderFinishSignal dressRequestItemHolderFinishSignal { get; set; } = new();
#pragma warning restore IDE1006

    /// <summary>The parsed configuration, or null before a load read it.</summary>
    public ZuvoAssetConfigHolder? ConfigHolder { get; private set; }

    /// <summary>True once the configuration has been loaded and linked.</summary>
    public bool ConfigIsReady { get; private set; }

    private static void Move<T>(ref T field, T value, Action<T> detach, Action<T> attach) where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        if (ReferenceEquals(field, value)) return;
        detach(field);
        field = value;
        attach(field);
    }

    /// <summary>
    /// Reads the root file once (a later signal only links the tree again), loads its sub-files, links it and
    /// answers true; a missing or unreadable root file answers false and leaves the control not ready, so a later
    /// signal tries again.
    /// </summary>
    private void OnLoadConfigHolder(string path)
    {
        if (!ConfigIsReady && !ReadConfig(string.IsNullOrEmpty(path) ? DEFAULT_CONFIG_FILE_PATH : path))
        {
            EngineConsole.Error($"[{Name}<{GetType().Name}>]->OnConfigHolderLoadFinish: FAILED !");
            dressLoadConfigHolderFinishSignal.Dispatch(false);
            return;
        }
        var config = ConfigHolder!;
        config.LoadAsset();
        config.LinkParent(null);
        ConfigIsReady = true;
        dressLoadConfigHolderFinishSignal.Dispatch(true);
    }

    private bool ReadConfig(string path)
    {
        if (ResourceManager.Load<TextAsset>(path) is not { } text)
        {
            EngineConsole.Error($"GLOBAL CONFIG LOAD FAILED: config data NOT exists in path: [{path}].");
            return false;
        }
        ConfigHolder = ZuvoHolderJson.Parse<ZuvoAssetConfigHolder>(text.Text);
        if (ConfigHolder is not null) return true;
        EngineConsole.Error("GLOBAL CONFIG LOAD FAILED: config data parse failed!");
        return false;
    }

    /// <summary>Loads every item of the request at once (models and materials), then answers with the same list and id.</summary>
    private void OnRequestDressItemHolders(List<ZuvoDressItemHolder> holders, string requestId)
    {
        // The items' model files are parsed side by side on workers while they are loaded one after the other here.
        foreach (var holder in holders) holder.ReadAheadModels();
        foreach (var holder in holders) holder.LoadAsset();
        dressRequestItemHolderFinishSignal.Dispatch(holders, requestId);
    }
}
