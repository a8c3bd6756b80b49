using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Sells items and item groups for the game's currencies; every sale is over when its promise is handed back.</summary>
public interface IStoreManager
{
    IPromise<BuyItemResult> BuyItem(string itemId, CurrencyType currencyType);

    IPromise<BuyItemResult> BuyItemGroup(string groupId);

    /// <summary>Whether some item the player does not own yet can be paid for now.</summary>
    bool AnyItemAvailableToBuy(CurrencyType currencyType);
}
