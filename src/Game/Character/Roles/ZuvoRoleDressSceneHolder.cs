using System.Text.Json.Serialization;

namespace Gymnast.Character;

/// <summary>The items a role may wear in one scene, grouped by category when linked.</summary>
public sealed class ZuvoRoleDressSceneHolder : ZuvoHolderBase
{
#pragma warning disable IDE1006
    public List<ZuvoRoleDressItemHolder> itemHolders = [];
#pragma warning restore IDE1006

    /// <summary>The linked items by the id of their dress item's category, in the order of their first item.</summary>
    [JsonIgnore] public Dictionary<string, List<ZuvoRoleDressItemHolder>> CategoryItemHolderDic { get; private set; } = [];

    /// <summary>
    /// Links the items, then groups those whose id names a dress item of the configuration (the parent's parent)
    /// by that item's category; the others stay unlinked and in no group.
    /// </summary>
    public override void LinkParent(ZuvoHolderBase? parentHolder)
    {
        base.LinkParent(parentHolder);
        LinkSubHolders(itemHolders);
        var table = new Dictionary<string, List<ZuvoRoleDressItemHolder>>(StringComparer.Ordinal);
        var items = (parentHolder?.ParentHolder as ZuvoAssetConfigHolder)?.ItemHolderDic;
        foreach (var holder in itemHolders)
        {
            if (items is null || !items.TryGetValue(holder.id, out var dressItem)) continue;
            holder.LinkedDressItemHolder = dressItem;
            dressItem.LinkRoleDressItemHolder(holder);
            string category = dressItem.ParentHolder?.id ?? "";
            if (!table.TryGetValue(category, out var list)) table[category] = list = [];
            list.Add(holder);
        }
        CategoryItemHolderDic = table;
    }

    public List<ZuvoRoleDressItemHolder>? GetItemHolders(string categoryId) => CategoryItemHolderDic.GetValueOrDefault(categoryId);

    public ZuvoRoleDressItemHolder? GetItemHolder(string itemId)
    {
        foreach (var list in CategoryItemHolderDic.Values)
            if (list.Find(h => h.id == itemId) is { } found) return found;
        return null;
    }

    public ZuvoRoleDressItemHolder? GetItemHolder(string categoryId, string itemId) => GetItemHolders(categoryId)?.Find(h => h.id == itemId);

    public override string PrintContent(string indentations) =>
        base.PrintContent(indentations) + "\n" + PrintSubHolders("itemHolders", itemHolders, indentations + "\t") + indentations;
}
