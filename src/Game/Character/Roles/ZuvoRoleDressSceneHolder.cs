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

    private ZuvoRoleDressHolder? Dress => ParentHolder as ZuvoRoleDressHolder;

    /// <summary>A uniform pick among all the scene's items (owned ones only, when asked).</summary>
    public ZuvoRoleDressItemHolder? GetRandomItemHolder(bool onlyOwned) => ZuvoRoleDressQueries.Pick(itemHolders, onlyOwned);

    /// <summary>A uniform pick among the category's items; null when the scene lacks the category.</summary>
    public ZuvoRoleDressItemHolder? GetRandomItemHolder(string categoryId, bool onlyOwned) => ZuvoRoleDressQueries.Pick(GetItemHolders(categoryId), onlyOwned);

    public List<ZuvoRoleDressItemHolder> GetRandomSuitItemHolders(bool onlyOwned) => Dress?.SuitOf(CategoryItemHolderDic, h => h, onlyOwned) ?? [];

    public List<string> GetRandomSuitItemIds(bool onlyOwned) => Dress?.SuitOf(CategoryItemHolderDic, h => h.id, onlyOwned) ?? [];

    /// <summary>One item of each listed category, in the list's order; every category takes part.</summary>
    public List<ZuvoRoleDressItemHolder> GetRandomSuitItemHolders(List<string> categoryIds, bool onlyOwned) =>
        categoryIds.Select(c => GetRandomItemHolder(c, onlyOwned)).OfType<ZuvoRoleDressItemHolder>().ToList();

    public List<string> GetRandomSuitItemIds(List<string> categoryIds, bool onlyOwned) => GetRandomSuitItemHolders(categoryIds, onlyOwned).Select(h => h.id).ToList();

    public List<ZuvoRoleDressItemHolder>? GetUnOwnedItemHolders(bool containTempOwned) =>
        ZuvoRoleDressQueries.GetUnOwnedItemHoldersInList(itemHolders, ZuvoRoleDressQueries.State, containTempOwned);

    /// <summary>The not-owned items of the listed categories, category by category; null without categories.</summary>
    public List<ZuvoRoleDressItemHolder>? GetUnOwnedItemHolders(List<string>? categoryIds, bool containTempOwned)
    {
        if (categoryIds is not { Count: > 0 }) return null;
        var state = ZuvoRoleDressQueries.State;
        return categoryIds.SelectMany(c => ZuvoRoleDressQueries.GetUnOwnedItemHoldersInList(GetItemHolders(c), state, containTempOwned) ?? []).ToList();
    }

    public override string PrintContent(string indentations) =>
        base.PrintContent(indentations) + "\n" + PrintSubHolders("itemHolders", itemHolders, indentations + "\t") + indentations;
}
