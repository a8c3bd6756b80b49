namespace Gymnast.Data;

/// <summary>How a sale ended.</summary>
public enum BuyItemResultCode
{
    /// <summary>The price was taken and the item granted.</summary>
    Success = 0,

    /// <summary>A restriction of the item failed; nothing was taken.</summary>
    RestrictionsNotMet = 1,

    /// <summary>The balances do not cover the price; nothing was taken.</summary>
    InsufficientCurrency = 2,

    /// <summary>The item or group cannot be sold as configured; nothing was taken.</summary>
    Error = 4,
}
