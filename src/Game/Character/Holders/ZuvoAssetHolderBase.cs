using System.Collections;
using System.Text.Json.Serialization;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Character;

/// <summary>
/// A holder that owns an asset: the asset's resource path (with extension), its cover layer, and loading at once or
/// over frames. The loaded flag records that the load ran, not that it found the asset: a failed holder is not
/// tried again until it is unloaded.
/// </summary>
public abstract class ZuvoAssetHolderBase : ZuvoHolderBase
{
#pragma warning disable IDE1006
    public string assetPath = "";
    public string coverLayerId = "";
#pragma warning restore IDE1006

    private ZuvoDressCoverLayer coverLayer;

    /// <summary>True once the holder's load has run, until it is unloaded.</summary>
    [JsonIgnore] public bool AssetIsLoaded { get; private set; }

    /// <summary>The cover layer parsed from <see cref="coverLayerId"/> when linked.</summary>
    [JsonIgnore] public virtual ZuvoDressCoverLayer CoverLayer => coverLayer;

    /// <summary><see cref="assetPath"/> without its file name's extension, as resources are loaded.</summary>
    [JsonIgnore] public string AssetPathWithoutExtension => WithoutExtension(assetPath);

    public override void LinkParent(ZuvoHolderBase? parentHolder)
    {
        base.LinkParent(parentHolder);
        if (string.IsNullOrEmpty(coverLayerId)) return;
        if (Enum.TryParse<ZuvoDressCoverLayer>(coverLayerId, ignoreCase: false, out var parsed)) coverLayer = parsed;
        else
        {
            coverLayer = ZuvoDressCoverLayer.None;
            EngineConsole.Error(string.Format("{0}->LinkParent: phase cover layer id [{0}] for [{1}] failed !", coverLayerId, id));
        }
    }

    public override string PrintContent(string indentations) => $"{base.PrintContent(indentations)}assetPath={assetPath}, AssetIsLoaded={AssetIsLoaded}";

    protected abstract void LoadProcess();

    protected abstract IEnumerator LoadAsyncProcess();

    protected abstract void UnloadProcess();

    /// <summary>Loads the asset unless the holder is loaded, then marks it loaded.</summary>
    public void LoadAsset()
    {
        if (AssetIsLoaded) return;
        LoadProcess();
        AssetIsLoaded = true;
    }

    /// <summary>A routine that loads the asset over frames unless the holder is loaded, then calls <paramref name="endAction"/>.</summary>
    public IEnumerator LoadAssetAsync(Action? endAction)
    {
        if (!AssetIsLoaded)
        {
            yield return LoadAsyncProcess();
            AssetIsLoaded = true;
        }
        endAction?.Invoke();
    }

    /// <summary>Drops the asset and clears the loaded flag, also when the holder was not loaded.</summary>
    public void UnloadAsset()
    {
        UnloadProcess();
        AssetIsLoaded = false;
    }

    /// <summary>Whether the other holder's cover layer shares a bit with this one's; false for none.</summary>
    public bool IsCoverLayerConflicted(ZuvoAssetHolderBase? otherHolder) => otherHolder is not null && IsCoverLayerConflicted(otherHolder.CoverLayer);

    public bool IsCoverLayerConflicted(ZuvoDressCoverLayer otherCoverLayer) => (CoverLayer & otherCoverLayer) != 0;

    protected static void LoadSubHolderAssets<T>(IEnumerable<T>? subHolders) where T : ZuvoAssetHolderBase
    {
        foreach (var holder in subHolders ?? []) holder.LoadAsset();
    }

    protected static void UnloadSubHolderAssets<T>(IEnumerable<T>? subHolders) where T : ZuvoAssetHolderBase
    {
        foreach (var holder in subHolders ?? []) holder.UnloadAsset();
    }

    /// <summary>
    /// Loads the sub-holders in parallel on the resource manager's routine runner and ends in the frame the last one
    /// finished; without anything pending it ends at once.
    /// </summary>
    protected static IEnumerator LoadAsyncSubHolderAssets<T>(IEnumerable<T>? subHolders) where T : ZuvoAssetHolderBase
    {
        var holders = subHolders?.ToList() ?? [];
        int pending = holders.Count;
        foreach (var holder in holders) ResourceManager.AsyncHelper.StartRoutine(holder.LoadAssetAsync(() => pending--));
        while (pending >= 1) yield return new WaitForEndOfFrame();
    }

    protected static IEnumerator LoadAsyncSubHolderAssets<T>(IDictionary<string, T>? subHolders) where T : ZuvoAssetHolderBase =>
        LoadAsyncSubHolderAssets(subHolders?.Values);

    /// <summary>A path without the extension of its last element (from that element's last '.').</summary>
    public static string WithoutExtension(string path)
    {
        int slash = path.LastIndexOf('/');
        int dot = path.LastIndexOf('.');
        return dot > slash ? path[..dot] : path;
    }
}
