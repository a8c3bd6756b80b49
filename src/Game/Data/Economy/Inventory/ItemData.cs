using Gymnast.Util.Collections;

namespace Gymnast.Data;

/// <summary>One inventory entry: how many of an item the player owns, and whether it is the one in use.</summary>
public sealed class ItemData
{
    public string itemConfigId = "";
    public int quantity;
    public string category = "";
    public bool inUse;
    public List<GenericPropertyData> properties = new();

    public ItemData Clone() => new()
    {
        itemConfigId = itemConfigId,
        quantity = quantity,
        category = category,
        inUse = inUse,
        properties = RecordLists.CopyOf(properties, static p => p.Clone()),
    };

    public override string ToString()
        => $"[ItemData: ItemConfigId={itemConfigId}, Quantity={quantity}, Catergory={category}, InUse={inUse}, Properties={properties.ArrayString()}]";
}
