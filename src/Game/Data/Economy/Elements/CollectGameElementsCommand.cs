using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Hands each granted element to the model that owns its kind; each model saves its own change.</summary>
public class CollectGameElementsCommand : GameCommand
{
    [Inject] public List<GameElementData> gameElements { get; set; } = null!;

    [Inject] public InventoryStateModel inventoryStateModel { get; set; } = null!;

    [Inject] public CurrencyStateModel currencyStateModel { get; set; } = null!;

    [Inject] public ProgressStateModel progressStateModel { get; set; } = null!;

    [Inject] public ItemConfigModel itemConfigModel { get; set; } = null!;

    public override void Execute()
    {
        logger.Log(Tag, "Execute");
        foreach (var element in gameElements)
        {
            // A list read from a server's row may hold null entries: there is nothing to grant for them.
            if (element is null) continue;
            logger.Log(Tag, "<color=green>Collecting game element :</color> " + element);
            switch (element.type)
            {
                case GameElementType.Currency:
                    currencyStateModel.IncreaseCurrency(element);
                    break;
                case GameElementType.Item:
                    CollectItem(element);
                    break;
                case GameElementType.State:
                    progressStateModel.IncreaseProgress(element);
                    break;
            }
        }
    }

    /// <summary>An element of a currency pack grants the pack's currency once per unit; other items go to the inventory.</summary>
    private void CollectItem(GameElementData element)
    {
        var item = itemConfigModel.GetItem(element.key);
        if (item is null)
        {
            logger.LogError(Tag, "Skipping game element of an item that is not configured: " + element);
            return;
        }
        if (item.itemType != ItemType.Currency)
        {
            inventoryStateModel.IncreaseQuantity(element);
            return;
        }
        var grant = ItemConfigModel.ToGameElement(item);
        grant.value = (int)Math.Clamp((long)grant.value * element.value, int.MinValue, int.MaxValue);
        currencyStateModel.IncreaseCurrency(grant);
    }
}
