using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Data;

/// <summary>
/// The item groups (table "item_group_config"), and the questions the store asks when it sells one: which member of
/// an upgrade chain is in use, which comes next, and which member carries a pack's price.
/// </summary>
public class ItemGroupConfigModel : ConfigModel<ItemGroupConfigData>
{
    private const string WrongTypeForUpgrade = "Attempted to get next item upgrade for an item group of type: ";

    [Inject] public ItemConfigModel itemConfigModel { get; set; } = null!;

    [Inject] public InventoryStateModel inventoryStateModel { get; set; } = null!;

    public ItemGroupConfigData? GetGroup(string id) => _configs.Find(g => g.id == id)?.Copy();

    public ItemGroupConfigData? GetGroupByName(string name) => _configs.Find(g => g.name == name)?.Copy();

    public ItemGroupConfigData? GetGroupByCategory(Enum category)
    {
        string name = category.ToString();
        return _configs.Find(g => g.category == name)?.Copy();
    }

    /// <summary>A new list of the groups ordered by index; equal indexes keep table order.</summary>
    public List<ItemGroupConfigData> GetAllGroups() => _configs.OrderBy(static g => g.index).ToList();

    public int GetIndex(string id) => Row(id).index;
    public ItemGroupConfigType GetItemGroupType(string id) => Row(id).type;
    public List<string> GetItemIds(string id) => Row(id).items;
    public List<GameElementData> GetRestrictions(string id) => Row(id).restrictions;
    public List<AssetData> GetAssets(string id) => Row(id).assets;

    public string GetUsedItemId(string groupId) => GetGroup(groupId) is { } group ? GetUsedItemId(group) : "";

    /// <summary>The member of an upgrade chain that the player uses (the first in inventory order); "" when none.</summary>
    public string GetUsedItemId(ItemGroupConfigData group)
    {
        if (group.type != ItemGroupConfigType.Upgrades)
        {
            EngineConsole.Error(WrongTypeForUpgrade + group.type);
            return "";
        }
        return inventoryStateModel.GetItemsInUse().Find(i => group.items.Contains(i.itemConfigId))?.itemConfigId ?? "";
    }

    /// <summary>The member after the item in an upgrade chain; null when it is the last or not a member. "" for a group of another type.</summary>
    public string? GetNextUpgradeItemId(string itemId, string groupId)
    {
        var group = Row(groupId);
        if (group.type != ItemGroupConfigType.Upgrades)
        {
            EngineConsole.Error(WrongTypeForUpgrade + group.type);
            return "";
        }
        int at = group.items.IndexOf(itemId);
        return at >= 0 && at + 1 < group.items.Count ? group.items[at + 1] : null;
    }

    /// <summary>A copy of the item that carries a pack's price (its first member of type PackCost), or null.</summary>
    public ItemConfigData? GetPackCost(string groupId)
    {
        var group = Row(groupId);
        if (group.type != ItemGroupConfigType.Pack)
        {
            EngineConsole.Error("Attempted to get cost for an item group type that is not a pack: " + group.type);
            return null;
        }
        // A member that names no configured item cannot carry the price.
        foreach (string member in group.items)
            if (itemConfigModel.GetItem(member) is { itemType: ItemType.PackCost } cost) return cost;
        EngineConsole.Error("Cannot find a pack cost item for item group with id " + groupId);
        return null;
    }

    /// <summary>The loaded group; for an id no row has, a warning and an empty group that nothing keeps.</summary>
    private ItemGroupConfigData Row(string id)
    {
        if (_configs.Find(g => g.id == id) is { } group) return group;
        EngineConsole.Warning("ItemGroupConfigModel - no item group with id " + id);
        return new ItemGroupConfigData { id = id };
    }
}
