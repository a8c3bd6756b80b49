using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Buys a currency pack: takes the whole of its price, then credits the currency it holds.</summary>
public class PurchaseCurrencyCommand : GameCommand
{
    [Inject] public CurrencyStateModel currencyStateModel { get; set; } = null!;

    [Inject] public ItemConfigData itemConfigData { get; set; } = null!;

    public override void Execute()
    {
        if (itemConfigData.costs.Count == 0) return;
        if (itemConfigData.itemType != ItemType.Currency)
        {
            logger.LogError(Tag, "PurchaseCurrencyCommand - not a currency pack: " + itemConfigData.id);
            return;
        }
        logger.Log(Tag, "PurchaseCurrencyCommand of " + itemConfigData.ToLogString());
        if (!CurrencyStateModel.IsPrice(itemConfigData.costs) || !currencyStateModel.SufficientCurrency(itemConfigData.costs)) return;
        // The price is taken in memory even when its row could not be written; the credit follows it.
        currencyStateModel.DecreaseCurrency(itemConfigData.costs);
        currencyStateModel.IncreaseCurrency(ItemConfigModel.ToGameElement(itemConfigData));
    }
}
