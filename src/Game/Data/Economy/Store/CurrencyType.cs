namespace Gymnast.Data;

/// <summary>How an item is to be paid for.</summary>
public enum CurrencyType
{
    /// <summary>As the item's configuration says.</summary>
    AutoDetect = 0,

    /// <summary>With the game's currencies.</summary>
    VirtualCurrency = 1,
}
