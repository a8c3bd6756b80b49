using System.Collections;
using System.Text.Json.Serialization;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Character;

/// <summary>
/// A dress item: its models (each a template with materials), its icon sprites (the first is the icon), and the
/// role dress and dress scene items that offer it. Loading loads the models; icons load separately around each use.
/// </summary>
public sealed class ZuvoDressItemHolder : ZuvoAssetHolderBase
{
#pragma warning disable IDE1006
    public List<ZuvoAssetModelHolder> modelHolders = [];
    public List<ZuvoAssetSpriteHolder> spriteHolders = [];
#pragma warning restore IDE1006

    private readonly List<ZuvoRoleDressItemHolder> linkedRoleItems = [];
    private bool iconLoaded;

    /// <summary>The role dress items that offer this item.</summary>
    [JsonIgnore] public IReadOnlyCollection<ZuvoRoleDressItemHolder> LinkedRoleDressItemHolders => linkedRoleItems;

    /// <summary>The dress scene item that names this item (the last one linked), or null.</summary>
    [JsonIgnore] public ZuvoDressSceneItemHolder? LinkedSceneItemHolder { get; internal set; }

    /// <summary>The item's own layer, or its category's when it has none.</summary>
    [JsonIgnore] public override ZuvoDressCoverLayer CoverLayer =>
        base.CoverLayer != ZuvoDressCoverLayer.None ? base.CoverLayer : (ParentHolder as ZuvoDressCategoryHolder)?.CoverLayer ?? ZuvoDressCoverLayer.None;

    public override void LinkParent(ZuvoHolderBase? parentHolder)
    {
        base.LinkParent(parentHolder);
        LinkSubHolders(modelHolders);
        LinkSubHolders(spriteHolders);
    }

    public void LinkRoleDressItemHolder(ZuvoRoleDressItemHolder roleDressItemHolder)
    {
        if (!linkedRoleItems.Contains(roleDressItemHolder)) linkedRoleItems.Add(roleDressItemHolder);
    }

    protected override void LoadProcess() => LoadSubHolderAssets(modelHolders);

    /// <summary>Starts parsing the model files of a load that follows on workers (see <see cref="ResourceManager.ReadAhead"/>).</summary>
    public void ReadAheadModels()
    {
        if (AssetIsLoaded) return;
        foreach (var model in modelHolders)
            if (!model.AssetIsLoaded) ResourceManager.ReadAhead(model.AssetPathWithoutExtension);
    }

    protected override IEnumerator LoadAsyncProcess() => LoadAsyncSubHolderAssets(modelHolders);

    protected override void UnloadProcess() => UnloadSubHolderAssets(modelHolders);

    /// <summary>Puts the item's icon on a UI image at once; an item without sprites leaves the image as it is.</summary>
    public void LoadIconImage(Image image, bool nativeSize)
    {
        if (spriteHolders.Count == 0) return;
        LoadIconAssets();
        UpdateIconImage(image, nativeSize);
        UnloadIconAssets();
    }

    /// <summary>A routine that puts the item's icon on a UI image, loading it over frames.</summary>
    public IEnumerator LoadAsyncIconImage(Image image, bool nativeSize)
    {
        if (spriteHolders.Count == 0) yield break;
        yield return LoadAsyncIconAssets();
        UpdateIconImage(image, nativeSize);
        UnloadIconAssets();
    }

    public void LoadIconAssets()
    {
        if (iconLoaded) return;
        LoadSubHolderAssets(spriteHolders);
        iconLoaded = true;
    }

    public IEnumerator LoadAsyncIconAssets()
    {
        if (iconLoaded) yield break;
        yield return LoadAsyncSubHolderAssets(spriteHolders);
        iconLoaded = true;
    }

    public void UnloadIconAssets()
    {
        UnloadSubHolderAssets(spriteHolders);
        iconLoaded = false;
    }

    /// <summary>
    /// The first sprite onto the image, which keeps its own references; a sprite drawn with a material of its own
    /// brings that material along.
    /// </summary>
    public void UpdateIconImage(Image image, bool nativeSize)
    {
        if (spriteHolders.Count == 0) return;
        var icon = spriteHolders[0];
        image.Sprite = icon.AssetEntity;
        if (icon.materialHolder is { } material) image.Material = material.AssetEntity;
        if (nativeSize) image.SetNativeSize();
    }

    public override string PrintContent(string indentations) =>
        base.PrintContent(indentations) + "\n" + PrintSubHolders("modelHolders", modelHolders, indentations + "\t")
        + PrintSubHolders("spriteHolders", spriteHolders, indentations + "\t") + indentations;
}
