using Gymnast.Engine;

namespace Gymnast.Data;

/// <summary>
/// The catalogue of everything that can be owned or bought (table "item_config"). Whole rows are handed out as
/// copies; the list lookups give the model's own lists, which callers only read.
/// </summary>
public class ItemConfigModel : ConfigModel<ItemConfigData>
{
    /// <summary>A copy of the first row with the id, or null.</summary>
    public ItemConfigData? GetItem(string id) => Find(id)?.Copy();

    /// <summary>A new list of the rows ordered by index; equal indexes keep table order.</summary>
    public List<ItemConfigData> GetAllItems() => _configs.OrderBy(static c => c.index).ToList();

    /// <summary>The rows of the category (matched by the value's name), ordered as <see cref="GetAllItems"/>.</summary>
    public List<ItemConfigData> GetItemsByCategory(Enum category)
    {
        string name = category.ToString();
        return GetAllItems().FindAll(c => c.category == name);
    }

    public AssetData? GetAsset(string itemId, string assetId) => Row(itemId).assets.Find(a => a.id == assetId);

    public List<AssetData> GetAssets(string itemId, AssetType type) => Row(itemId).assets.FindAll(a => a.assetType == type);

    public static bool HasAnyCosts(ItemConfigData item) => item.costs.Count > 0 || item.alternativeCosts.Count > 0;

    /// <summary>What granting the item means, as an element.</summary>
    public static GameElementData ToGameElement(ItemConfigData item) => item.itemType switch
    {
        ItemType.PackCost => GameElementData.CreateCurrency(CurrenciesType.soft, 0),
        ItemType.Currency => new GameElementData(GameElementType.Currency, item.itemTypeKey, item.quantity),
        _ => GameElementData.CreateItem(item.id, item.quantity),
    };

    public string GetName(string id) => Row(id).name;
    public int GetQuantity(string id) => Row(id).quantity;
    public string GetCategory(string id) => Row(id).category;
    public int GetIndex(string id) => Row(id).index;
    public string GetCurrencyKey(string id) => Row(id).currencyKey;
    public ItemType GetItemType(string id) => Row(id).itemType;
    public string GetItemTypeKey(string id) => Row(id).itemTypeKey;
    public List<GameElementData> GetCosts(string id) => Row(id).costs;
    public List<GameElementData> GetAlternativeCosts(string id) => Row(id).alternativeCosts;
    public List<GameElementData> GetRestrictions(string id) => Row(id).restrictions;
    public List<AssetData> GetAssets(string id) => Row(id).assets;
    public List<GenericPropertyData> GetProperties(string id) => Row(id).properties;

    private ItemConfigData? Find(string id) => _configs.Find(c => c.id == id);

    /// <summary>The loaded row; for an id no row has, a warning and a row of defaults that nothing keeps.</summary>
    private ItemConfigData Row(string id)
    {
        if (Find(id) is { } row) return row;
        EngineConsole.Warning("ItemConfigModel - no item with id " + id);
        return new ItemConfigData();
    }
}
