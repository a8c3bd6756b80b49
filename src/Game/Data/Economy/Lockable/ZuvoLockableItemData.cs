namespace Gymnast.Data;

/// <summary>The lock description of one item offered by a lockable button.</summary>
public sealed class ZuvoLockableItemData
{
    public string itemId = "";

    /// <summary>The price shown on the price label; 0 for none.</summary>
    public int price;

    public int level;
    public ZuvoLockType lockType;
    public bool tempUnlockAsPurchased = true;

    /// <summary>The item's analytics key; the item id when empty.</summary>
    public string flurryKey = "";
}
