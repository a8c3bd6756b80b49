namespace Gymnast.Data;

/// <summary>
/// The collectibles (table "collectible_config"). The field lookups give the loaded row's own lists; an id no
/// collectible has gives empty values.
/// </summary>
public class CollectibleConfigModel : ConfigModel<CollectibleConfigData>
{
    public string GetName(string id) => Find(id)?.name ?? "";
    public List<AssetData> GetAssets(string id) => Find(id)?.assets ?? new List<AssetData>();
    public List<GenericPropertyData> GetProperies(string id) => Find(id)?.properties ?? new List<GenericPropertyData>();

    /// <summary>A new list of the loaded collectibles ordered by id (ordinal); equal ids keep load order.</summary>
    public List<CollectibleConfigData> GetAllCollectible() => _configs.OrderBy(static c => c.id, StringComparer.Ordinal).ToList();

    private CollectibleConfigData? Find(string id) => _configs.Find(c => c.id == id);
}
