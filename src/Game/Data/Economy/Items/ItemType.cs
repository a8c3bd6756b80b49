namespace Gymnast.Data;

/// <summary>What granting an item means.</summary>
public enum ItemType
{
    /// <summary>The inventory entry of the item's id gains the quantity.</summary>
    Item = 0,

    /// <summary>The currency named by the item's type key gains the quantity: a currency pack.</summary>
    Currency = 1,

    /// <summary>As an item; buying it is also announced.</summary>
    Reward = 2,

    /// <summary>Grants nothing: it carries the price of a pack of several items.</summary>
    PackCost = 3,
}
