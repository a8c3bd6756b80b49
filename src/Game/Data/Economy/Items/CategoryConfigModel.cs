namespace Gymnast.Data;

/// <summary>
/// The categories (table "category_config"). The field lookups give the loaded row's own lists; an id no category has
/// gives empty values.
/// </summary>
public class CategoryConfigModel : ConfigModel<CategoryConfigData>
{
    public string GetName(string id) => Find(id)?.name ?? "";
    public int GetIndex(string id) => Find(id)?.index ?? 0;
    public List<GameElementData> GetRestrictions(string id) => Find(id)?.restrictions ?? new List<GameElementData>();
    public List<AssetData> GetAssets(string id) => Find(id)?.assets ?? new List<AssetData>();

    /// <summary>A new list of the loaded categories ordered by index; equal indexes keep load order.</summary>
    public List<CategoryConfigData> GetAllCategories() => _configs.OrderBy(static c => c.index).ToList();

    private CategoryConfigData? Find(string id) => _configs.Find(c => c.id == id);
}
