using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Data;

/// <summary>
/// What the player owns (record "inventoryState"): quantities per item id and the items in use. Only configured items
/// enter the inventory; entries are never removed. Every change is saved at once and answers whether the row was
/// written; a refused change answers false and saves nothing.
/// </summary>
public class InventoryStateModel : EconomyStateModel<InventoryStateData>
{
    [Inject] public ItemConfigModel itemConfigModel { get; set; } = null!;

    private List<ItemData> Items => Data.items;

    public int ItemsCount() => Items.Count;

    /// <summary>A copy of the entry, or null.</summary>
    public ItemData? GetItem(string id) => Find(id)?.Clone();

    /// <summary>A new list of the entries of the category (matched by the value's name), in inventory order.</summary>
    public List<ItemData> GetItemsByCategory(Enum category)
    {
        string name = category.ToString();
        return Items.FindAll(i => i.category == name);
    }

    /// <summary>Whether the player ever had the item, whatever is left of it.</summary>
    public bool HasItem(string id) => Find(id) is not null;

    public int GetQuantity(string id) => Find(id)?.quantity ?? 0;

    public bool ItemInUse(string id) => Find(id)?.inUse ?? false;

    public bool SetItemInUse(string id) => SetInUse(id, true);

    public bool SetItemUnUsed(string id) => SetInUse(id, false);

    /// <summary>The entries in use, in inventory order.</summary>
    public List<ItemData> GetItemsInUse() => Items.FindAll(static i => i.inUse);

    public bool SetAllItemsUnUsed()
    {
        foreach (var item in Items) item.inUse = false;
        return Save();
    }

    /// <summary>Adds the element's value to the item of its key; the element's type is not looked at.</summary>
    public bool IncreaseQuantity(GameElementData element) => IncreaseQuantity(element.key, element.value);

    /// <summary>Adds to the item's quantity, making its entry when new; a negative amount or an unknown item is refused.</summary>
    public bool IncreaseQuantity(string id, int amount)
    {
        if (amount < 0)
        {
            EngineConsole.Error("Tried to increase " + id + " by a negative amount " + amount);
            return false;
        }
        var entry = FindOrMake(id);
        if (entry is null) return false;
        entry.quantity = Amounts.Add(entry.quantity, amount);
        return Save();
    }

    /// <summary>Sets the item's quantity, making its entry when new; an unknown item is refused.</summary>
    public bool SetQuantity(string id, int amount)
    {
        var entry = FindOrMake(id);
        if (entry is null) return false;
        entry.quantity = amount;
        return Save();
    }

    /// <summary>Takes the amount when the entry holds it; false when nothing was taken. An entry that reaches 0 stays.</summary>
    public bool DecreaseQuantity(string id, int amount)
    {
        var entry = Find(id);
        if (entry is null) return false;
        if (amount < 0)
        {
            EngineConsole.Error("Tried to decrease " + id + " by a negative amount " + amount);
            return false;
        }
        if (entry.quantity < amount)
        {
            EngineConsole.Warning($"Tried to decrease {id} by {amount} when only {entry.quantity} are available");
            return false;
        }
        entry.quantity -= amount;
        return Save();
    }

    /// <summary>Whether an item restriction holds: the owned quantity reaches its value. Other kinds never hold here.</summary>
    public bool VerifyRestriction(GameElementData restriction)
        => restriction.type == GameElementType.Item && GetQuantity(restriction.key) >= restriction.value;

    protected override void Mend(InventoryStateData record)
    {
        record.items = RecordLists.Mended(record.items);
        foreach (var item in record.items) item.properties = RecordLists.Mended(item.properties);
    }

    private ItemData? Find(string id) => Items.Find(i => i.itemConfigId == id);

    private bool SetInUse(string id, bool inUse)
    {
        var entry = Find(id);
        if (entry is null) return false;
        entry.inUse = inUse;
        return Save();
    }

    /// <summary>The entry of the id, or a new empty one for a configured item; null (logged) for an unknown item.</summary>
    private ItemData? FindOrMake(string id)
    {
        if (Find(id) is { } entry) return entry;
        var config = itemConfigModel.GetItem(id);
        if (config is null)
        {
            EngineConsole.Error("Attempted to access non existing item config");
            return null;
        }
        entry = new ItemData { itemConfigId = id, category = config.category };
        Items.Add(entry);
        return entry;
    }
}
