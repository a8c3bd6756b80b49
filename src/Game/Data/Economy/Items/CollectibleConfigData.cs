/*
 * Holds one collectible row, which CollectibleConfigModel finds by id and, there being no index
 * field, lists in id order.
 */
using Gymnast.Util.Collections;

namespace Gymnast.Data;

/// <summary>One row of "collectible_config": a named collectible with assets and properties.</summary>
public sealed class CollectibleConfigData : IConfigData
{
    public string id = "";
    public string name = "";
    public List<AssetData> assets = new();
    public List<GenericPropertyData> properties = new();

    public string GetTableName() => "collectible_config";

    public string GetId() => id;

    public bool IsBlob() => false;

    /// <summary>
    /// The lists are rebuilt element by element, so adding to a copy leaves this row alone. A new
    /// field must be added here too, or copies silently fall back to its default.
    /// </summary>
    public IConfigData Clone() => new CollectibleConfigData
    {
        id = id,
        name = name,
        assets = assets.ConvertAll(static a => a.Clone()),
        properties = properties.ConvertAll(static p => p.Clone()),
    };

    public string ToLogString() => $"CollectibleConfigData: Id:{id}, Name: {name}, Assets: {assets.ArrayString()}, Properties:{properties.ArrayString()}";
}
