using System.Text.Json.Serialization;

namespace Gymnast.Character;

/// <summary>One category of a dress scene: the scene items it offers.</summary>
public sealed class ZuvoDressSceneCategoryHolder : ZuvoHolderBase
{
#pragma warning disable IDE1006
    public List<ZuvoDressSceneItemHolder> itemHolders = [];
#pragma warning restore IDE1006

    /// <summary>The scene items by id, built when linked (the first of a repeated id wins).</summary>
    [JsonIgnore] public Dictionary<string, ZuvoDressSceneItemHolder> ItemHolderDic { get; private set; } = [];

    /// <summary>Links the scene items and, under a scene of the configuration, ties each to the dress item of its id.</summary>
    public override void LinkParent(ZuvoHolderBase? parentHolder)
    {
        base.LinkParent(parentHolder);
        LinkSubHolders(itemHolders);
        ItemHolderDic = TableById(itemHolders);
        if (parentHolder?.ParentHolder is not ZuvoAssetConfigHolder config) return;
        foreach (var item in itemHolders)
        {
            if (config.GetItemHolder(item.id) is not { } dressItem) continue;
            item.LinkedDressItemHolder = dressItem;
            dressItem.LinkedSceneItemHolder = item;
        }
    }

    public override string PrintContent(string indentations) =>
        base.PrintContent(indentations) + "\n" + PrintSubHolders("itemHolders", itemHolders, indentations + "\t") + indentations;
}
