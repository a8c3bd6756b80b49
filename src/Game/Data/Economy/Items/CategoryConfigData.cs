/*
 * Holds one category row in public fields, which CategoryConfigModel finds by id and sorts by
 * index. Clone builds a separate row, but GetAllCategories lists the loaded objects themselves, so
 * editing one of those edits the loaded data.
 */
using Gymnast.Util.Collections;

namespace Gymnast.Data;

/// <summary>One row of "category_config": a named, ordered category with restrictions, assets and properties.</summary>
public sealed class CategoryConfigData : IConfigData
{
    public string id = "";
    public string name = "";
    public List<GameElementData> restrictions = new();
    public List<AssetData> assets = new();
    public List<GenericPropertyData> properties = new();
    /// <summary>
    /// GetIndex also answers 0 for an unknown id, so 0 does not prove that the category exists.
    /// </summary>
    public int index;

    public string GetTableName() => "category_config";

    public string GetId() => id;

    public bool IsBlob() => false;

    public IConfigData Clone() => new CategoryConfigData
    {
        id = id,
        name = name,
        restrictions = restrictions.CloneAll(),
        assets = assets.ConvertAll(static a => a.Clone()),
        properties = properties.ConvertAll(static p => p.Clone()),
        index = index,
    };

    public string ToLogString()
        => $"CategoryConfigData: Id: {id}, Name: {name}, \n\tIndex: {index}\n\tRestrictions: {restrictions.ArrayString()},\n\tAssets: {assets.ArrayString()},\n\tProperties: {properties.ArrayString()}";
}
