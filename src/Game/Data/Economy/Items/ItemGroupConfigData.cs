/*
 * Groups item ids under one row, and its type decides which questions ItemGroupConfigModel will
 * answer about it. Upgrade queries refuse a Pack, and the pack price query refuses Upgrades.
 */
using Gymnast.Util.Collections;

namespace Gymnast.Data;

/// <summary>One row of "item_group_config": item ids sold as a pack or as an upgrade chain (first member first).</summary>
public sealed class ItemGroupConfigData : IConfigData
{
    public string id = "";
    public string name = "";
    public string category = "";
    public int index = 1;
    /// <summary>
    /// A row made for an unknown id keeps this default, so upgrade queries on it log an error and
    /// answer "".
    /// </summary>
    public ItemGroupConfigType type = ItemGroupConfigType.Pack;
    /// <summary>
    /// Order is the upgrade order: with a, b, c the next after b is c, and after c null. A repeated
    /// id is found at its first position only.
    /// </summary>
    public List<string> items = new();
    public List<GameElementData> restrictions = new();
    public List<AssetData> assets = new();
    public List<GenericPropertyData> properties = new();

    public string GetTableName() => "item_group_config";

    public string GetId() => id;

    public bool IsBlob() => false;

    public IConfigData Clone() => Copy();

    /// <summary>
    /// Strings are immutable, so a new list around the same ids is enough for items.
    /// </summary>
    public ItemGroupConfigData Copy() => new()
    {
        id = id,
        name = name,
        category = category,
        index = index,
        type = type,
        items = new List<string>(items),
        restrictions = restrictions.CloneAll(),
        assets = assets.ConvertAll(static a => a.Clone()),
        properties = properties.ConvertAll(static p => p.Clone()),
    };

    public string ToLogString() =>
        $"ItemGroupConfigData: Id:{id}, Name:{name}, Category:{category}, Index:{index}, Type:{type}\n" +
        $"\tItems:{items.ArrayString()}\n\tRestrictions:{restrictions.ArrayString()}\n\tAssets:{assets.ArrayString()}\n\tProperties:{properties.ArrayString()}";
}
