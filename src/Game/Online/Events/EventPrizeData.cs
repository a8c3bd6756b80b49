using Gymnast.Data;

namespace Gymnast.Online;

/// <summary>One prize of an event: what is given, and the rank or progress it belongs to.</summary>
public sealed class EventPrizeData
{
#pragma warning disable IDE1006
    public GameElementData prize = new(GameElementType.Item, "", 0);
    public int value;
#pragma warning restore IDE1006

    public EventPrizeData Clone() => new() { prize = (prize ?? new(GameElementType.Item, "", 0)).Clone(), value = value };

    public override string ToString() => "[EventPrizeData: ItemId=" + prize + ", Value=" + value + "]";
}
