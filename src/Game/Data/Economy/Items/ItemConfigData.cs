/*
 * Describes one catalogue item, which ItemConfigModel finds by id, sorts by index and turns into
 * the element that a grant gives. The item type decides which fields that step reads: Currency
 * takes itemTypeKey and quantity, PackCost takes neither, and the others take id and quantity.
 */
using Gymnast.Util.Collections;

namespace Gymnast.Data;

/// <summary>One row of "item_config": something that can be owned or bought, with its price and conditions.</summary>
public sealed class ItemConfigData : IConfigData
{
    public string id = "";
    public string name = "";
    /// <summary>
    /// Units per grant: a Currency item with quantity 500 becomes one Currency element of value
    /// 500.
    /// </summary>
    public int quantity = 1;
    /// <summary>
    /// Compared with an enum value's ToString, so it must match the member name exactly, case
    /// included. InventoryStateModel copies it into an entry only when making it, so later changes
    /// do not reach existing entries.
    /// </summary>
    public string category = "";
    public int index = 1;
    public string currencyKey = "";
    public ItemType itemType = ItemType.Item;
    public string itemTypeKey = "";
    public List<GameElementData> costs = new();
    /// <summary>
    /// HasAnyCosts is true when either this list or costs has an element.
    /// </summary>
    public List<GameElementData> alternativeCosts = new();
    public List<GameElementData> restrictions = new();
    public List<AssetData> assets = new();
    public List<GenericPropertyData> properties = new();

    public string GetTableName() => "item_config";

    public string GetId() => id;

    public bool IsBlob() => false;

    public IConfigData Clone() => Copy();

    /// <summary>A deep copy, typed.</summary>
    public ItemConfigData Copy() => new()
    {
        id = id,
        name = name,
        quantity = quantity,
        category = category,
        index = index,
        currencyKey = currencyKey,
        itemType = itemType,
        itemTypeKey = itemTypeKey,
        costs = costs.CloneAll(),
        alternativeCosts = alternativeCosts.CloneAll(),
        restrictions = restrictions.CloneAll(),
        assets = assets.ConvertAll(static a => a.Clone()),
        properties = properties.ConvertAll(static p => p.Clone()),
    };

    public string ToLogString() =>
        $"ItemConfigData: Id:{id}, Name:{name}, Quantity:{quantity}, Category:{category}, Index:{index}, CurrencyKey:{currencyKey}\n" +
        $"\tItemType:{itemType}, ItemTypeKey:{itemTypeKey}\n" +
        $"\tCosts:{costs.ArrayString()}\n\tAlternativeCosts:{alternativeCosts.ArrayString()}\n\tRestrictions:{restrictions.ArrayString()}\n" +
        $"\tAssets:{assets.ArrayString()}\n\tProperties:{properties.ArrayString()}";

    public override string ToString() => ToLogString();
}
