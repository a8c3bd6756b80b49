/*
 * Routes each purchase through one shared path. BuyItem goes straight to Buy, while BuyItemGroup
 * picks BuyUpgrade or BuyPack by the group's type, and both of those rely on Buy for the payment.
 * Buy finds the row and its price; BuyAtPrice checks, charges and dispatches the grant. The result
 * code travels back unchanged and Answer wraps it in a resolved promise. Balances, ownership and
 * use marks live in the injected models, not here.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>
/// Sells items and item groups. A sale tests the item's restrictions, takes its whole price at once and then grants
/// the item through the collection of game elements; a refused sale takes and grants nothing. Sales run to their end
/// inside the call.
/// </summary>
public class StoreManager : IStoreManager
{
    private const string Tag = "StoreManager";

    [Inject] public ItemConfigModel itemConfigModel { get; set; } = null!;

    [Inject] public ItemGroupConfigModel itemGroupConfigModel { get; set; } = null!;

    [Inject] public InventoryStateModel inventoryStateModel { get; set; } = null!;

    [Inject] public CurrencyStateModel currencyStateModel { get; set; } = null!;

    [Inject] public RestrictionVerifier restrictionVerifier { get; set; } = null!;

    [Inject] public CollectGameElementsSignal collectGameElementsSignal { get; set; } = null!;

    [Inject] public RewardItemBoughtSignal rewardItemBoughtSignal { get; set; } = null!;

    [Inject] public IConsoleLogger logger { get; set; } = null!;

    public IPromise<BuyItemResult> BuyItem(string itemId, CurrencyType currencyType) => Answer(Buy(itemId, currencyType));

    public IPromise<BuyItemResult> BuyItemGroup(string groupId)
    {
        var group = itemGroupConfigModel.GetGroup(groupId);
        if (group is null)
        {
            logger.LogError(Tag, "Attempted to buy a non existing group with id " + groupId);
            return Answer(BuyItemResultCode.Error);
        }
        return Answer(group.type == ItemGroupConfigType.Upgrades ? BuyUpgrade(group) : BuyPack(group));
    }

    /// <summary>
    /// Stops at the first item that is not owned and has an affordable price. Restrictions are not
    /// tested, so a sale can still end as RestrictionsNotMet after a true answer.
    /// </summary>
    public bool AnyItemAvailableToBuy(CurrencyType currencyType)
    {
        foreach (var item in itemConfigModel.GetAllItems())
        {
            if (inventoryStateModel.HasItem(item.id)) continue;
            if (PriceOf(item) is { } price && CurrencyStateModel.IsPrice(price) && currencyStateModel.CanAfford(price)) return true;
        }
        return false;
    }

    private static IPromise<BuyItemResult> Answer(BuyItemResultCode code) => Promise<BuyItemResult>.Resolved(new BuyItemResult(code));

    private BuyItemResultCode Buy(string itemId, CurrencyType currencyType)
    {
        var item = itemConfigModel.GetItem(itemId);
        if (item is null)
        {
            logger.LogError(Tag, "Attempted to buy a non existing item with id " + itemId);
            return BuyItemResultCode.Error;
        }
        // Only AutoDetect is refused here with a log; under another currency type, an item with
        // neither cost list gets a null price below and ends as Error too.
        if (currencyType == CurrencyType.AutoDetect && !ItemConfigModel.HasAnyCosts(item))
        {
            logger.LogError(Tag, "Attempted to purchase an item with no defined costs");
            return BuyItemResultCode.Error;
        }
        var price = PriceOf(item);
        return price is null ? BuyItemResultCode.Error : BuyAtPrice(item, price);
    }

    /// <summary>The item's costs, or its alternative costs when it has no costs; null when it has neither.</summary>
    private static List<GameElementData>? PriceOf(ItemConfigData item)
        => item.costs.Count > 0 ? item.costs : item.alternativeCosts.Count > 0 ? item.alternativeCosts : null;

    /// <summary>
    /// Every refusal returns before DecreaseCurrency, which is what keeps a failed sale free of
    /// charge. The order decides the code: an item that is both restricted and too expensive
    /// answers RestrictionsNotMet.
    /// </summary>
    private BuyItemResultCode BuyAtPrice(ItemConfigData item, List<GameElementData> price)
    {
        if (!restrictionVerifier.VerifyRestrictions(item.restrictions))
        {
            logger.Log(Tag, "StoreManager.BuyItemByCostArray - Restrictions not met for item - " + item.id);
            return BuyItemResultCode.RestrictionsNotMet;
        }
        if (!CurrencyStateModel.IsPrice(price))
        {
            logger.LogError(Tag, "Attempted to purchase an item whose price is not a list of currency amounts: " + item.id);
            return BuyItemResultCode.Error;
        }
        if (!currencyStateModel.SufficientCurrency(price))
        {
            logger.Log(Tag, "StoreManager.BuyItemByCostArray - Insufficient currency for item - " + item.id);
            return BuyItemResultCode.InsufficientCurrency;
        }
        // The price is taken in memory even when its row could not be written; the grant follows so that the next
        // save keeps the two together.
        if (!currencyStateModel.DecreaseCurrency(price))
            logger.LogError(Tag, "The price of item " + item.id + " was taken but could not be saved");
        // The row is looked up once more after the payment; if it is not found, the item already
        // paid for is granted as first read.
        var bought = itemConfigModel.GetItem(item.id) ?? item;
        collectGameElementsSignal.Dispatch(new List<GameElementData> { ItemConfigModel.ToGameElement(bought) });
        // Dispatched after the grant, so its listeners are called once the item's game element has
        // been sent for collection.
        if (bought.itemType == ItemType.Reward) rewardItemBoughtSignal.Dispatch(bought);
        return BuyItemResultCode.Success;
    }

    /// <summary>
    /// Charges once, through the pack cost item, then grants the members one by one without testing
    /// their own prices or restrictions. The count includes a pack cost item listed in the group:
    /// one such item plus one product makes two, so the pack price applies and only the product is
    /// granted in the loop.
    /// </summary>
    private BuyItemResultCode BuyPack(ItemGroupConfigData group)
    {
        if (group.items.Count == 0)
        {
            logger.LogError(Tag, "BuyItemPack - Group contains no items");
            return BuyItemResultCode.Error;
        }
        // A pack of one item is priced and granted by that item's own sale.
        if (group.items.Count == 1) return Buy(group.items[0], CurrencyType.AutoDetect);

        var packCost = itemGroupConfigModel.GetPackCost(group.id);
        if (packCost is null)
        {
            logger.LogError(Tag, "Cannot find Pack cost - item groups with more than one item require a pack cost item");
            return BuyItemResultCode.Error;
        }
        // A full sale of the pack cost item: its restrictions and price decide for the whole pack,
        // and a refusal returns before any member is granted.
        var result = Buy(packCost.id, CurrencyType.AutoDetect);
        if (result != BuyItemResultCode.Success)
        {
            logger.Log(Tag, "BuyItemPack - Will not collect game elements since buy attempt failed. Result code: " + result);
            return result;
        }
        foreach (string id in group.items)
        {
            var member = itemConfigModel.GetItem(id);
            if (member is null)
            {
                // The pack is already paid for at this point, so a missing member is passed over
                // and the remaining ones are still granted; the result stays Success.
                logger.LogError(Tag, "BuyItemPack - skipping member that is not configured: " + id);
                continue;
            }
            if (member.itemType == ItemType.PackCost) continue;
            collectGameElementsSignal.Dispatch(new List<GameElementData> { ItemConfigModel.ToGameElement(member) });
        }
        return result;
    }

    /// <summary>
    /// Sells the step after the item in use and moves the use mark to it. With nothing in use, a
    /// group listing a, b, c sells a.
    /// </summary>
    private BuyItemResultCode BuyUpgrade(ItemGroupConfigData group)
    {
        string used = itemGroupConfigModel.GetUsedItemId(group);
        string? next = used.Length == 0 ? group.items.FirstOrDefault() : itemGroupConfigModel.GetNextUpgradeItemId(used, group.id);
        // Covers both an empty group and a used item that has no next step; nothing has been
        // charged yet.
        if (string.IsNullOrEmpty(next))
        {
            logger.LogError(Tag, "Cannot upgrade item since - no upgrade available for item in group " + group.id);
            return BuyItemResultCode.Error;
        }
        var result = Buy(next, CurrencyType.AutoDetect);
        if (result != BuyItemResultCode.Success)
        {
            logger.Log(Tag, "BuyUpgrade - Will not collect item since buy attempt failed. Result code: " + result);
            return result;
        }
        // Reached only after a successful sale, so a refused upgrade leaves the former item in
        // use. The old mark is cleared before the new one is set; on a first purchase there is
        // none to clear.
        if (used.Length > 0) inventoryStateModel.SetItemUnUsed(used);
        inventoryStateModel.SetItemInUse(next);
        return result;
    }
}
