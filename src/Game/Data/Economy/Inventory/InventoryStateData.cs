using System.Text;

namespace Gymnast.Data;

/// <summary>What the player owns (record "inventoryState"): at most one entry per item id, in the order they were made.</summary>
public sealed class InventoryStateData : IStateData
{
    public List<ItemData> items = new();

    public string GetStateName() => "inventoryState";

    public string ToLogString()
    {
        var text = new StringBuilder("InventoryStateData: ");
        if (items is not null)
            foreach (var item in items) text.Append(item).Append('\n');
        return text.ToString();
    }

    public IStateData Clone() => new InventoryStateData { items = RecordLists.CopyOf(items, static i => i.Clone()) };
}
