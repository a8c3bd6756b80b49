/*
 * Checks what the store charges, grants and refuses for single items, packs and upgrade chains.
 * Each test defines its items and balances in a new EconomyWorld, buys through IStoreManager and
 * compares the result code with the balances and the inventory. Buy and BuyGroup unwrap the
 * promise the store returns and expect it to be settled by the time the call comes back. A refused
 * purchase must leave balances and inventory as they were.
 */
using Gymnast.Data;
using static Gymnast.Game.Tests.Data.Economy.EconomyWorld;

namespace Gymnast.Game.Tests.Data.Economy;

public class StoreTests
{
    private static BuyItemResultCode Buy(EconomyWorld w, string id, CurrencyType type = CurrencyType.AutoDetect)
    {
        // Starts as null so that a promise left unsettled fails the assertion below instead of
        // passing as some default code.
        BuyItemResultCode? code = null;
        w.Get<IStoreManager>().BuyItem(id, type).Then(r => code = r.resultCode);
        return Assert.NotNull(code);
    }

    private static BuyItemResultCode BuyGroup(EconomyWorld w, string id)
    {
        BuyItemResultCode? code = null;
        w.Get<IStoreManager>().BuyItemGroup(id).Then(r => code = r.resultCode);
        return Assert.NotNull(code);
    }

    private static int Owned(EconomyWorld w, string id) => w.Get<InventoryStateModel>().GetQuantity(id);

    /// <summary>
    /// Costs are all due together, not a choice: 30 soft and 2 hard fail if either is short.
    /// Entries in the same currency are summed, so 50 + 60 fails with 100 held although each part
    /// alone is affordable. Alternative costs apply when there are no costs, and a negative price
    /// is an error that must not pay the player.
    /// </summary>
    public static TheoryData<string, string, int, int, BuyItemResultCode, int, int> Sales => new()
    {
        // costs, alternative costs, soft held, hard held, result, soft after, hard after
        { List(Soft(30)), "[]", 50, 0, BuyItemResultCode.Success, 20, 0 },
        { List(Soft(30)), "[]", 20, 0, BuyItemResultCode.InsufficientCurrency, 20, 0 },
        { List(Soft(30), Hard(2)), "[]", 50, 2, BuyItemResultCode.Success, 20, 0 },
        { List(Soft(30), Hard(2)), "[]", 50, 1, BuyItemResultCode.InsufficientCurrency, 50, 1 },
        { List(Soft(30), Hard(2)), "[]", 20, 5, BuyItemResultCode.InsufficientCurrency, 20, 5 },
        { List(Soft(50), Soft(60)), "[]", 100, 0, BuyItemResultCode.InsufficientCurrency, 100, 0 },
        { List(Soft(50), Soft(60)), "[]", 110, 0, BuyItemResultCode.Success, 0, 0 },
        { "[]", List(Hard(1)), 0, 3, BuyItemResultCode.Success, 0, 2 },
        // Alternative costs are never used while there are costs.
        { List(Soft(50)), List(Hard(1)), 10, 5, BuyItemResultCode.InsufficientCurrency, 10, 5 },
        { List(Soft(-5)), "[]", 10, 0, BuyItemResultCode.Error, 10, 0 },
    };

    [Theory, MemberData(nameof(Sales))]
    public void ASaleTakesTheWholePriceBeforeGrantingTheItemOnce(string costs, string alternative, int soft, int hard, BuyItemResultCode expected, int softAfter, int hardAfter)
    {
        using var w = new EconomyWorld();
        w.Item("hat", costs, alternative, quantity: 2);
        w.Give(("soft", soft), ("hard", hard));

        Assert.Equal(expected, Buy(w, "hat"));
        Assert.Equal((softAfter, hardAfter), (w.Balance("soft"), w.Balance("hard")));
        // One sale grants the configured quantity of 2. A failed sale grants nothing.
        Assert.Equal(expected == BuyItemResultCode.Success ? 2 : 0, Owned(w, "hat"));
    }

    /// <summary>
    /// Owning an item does not block another purchase: 30 - 10 - 10 leaves 10 soft and two hats.
    /// </summary>
    [Fact]
    public void BuyingAnOwnedItemBuysItAgain()
    {
        using var w = new EconomyWorld();
        w.Item("hat", List(Soft(10)));
        w.Give(("soft", 30));
        Buy(w, "hat");
        Buy(w, "hat");
        Assert.Equal(2, Owned(w, "hat"));
        Assert.Equal(10, w.Balance("soft"));
    }

    /// <summary>
    /// An item without costs and an id that does not exist give the same error code. The message
    /// about missing costs is logged for AutoDetect but not for VirtualCurrency.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.AutoDetect, true)]
    [InlineData(CurrencyType.VirtualCurrency, false)]
    public void AnItemWithoutAPriceIsNotSold(CurrencyType type, bool logged)
    {
        using var w = new EconomyWorld();
        w.Item("free");
        Assert.Equal(BuyItemResultCode.Error, Buy(w, "free", type));
        Assert.Equal(BuyItemResultCode.Error, Buy(w, "missing", type));
        Assert.Equal(logged, w.Logged("Attempted to purchase an item with no defined costs"));
        Assert.Equal(0, Owned(w, "free"));
    }

    [Fact]
    public void RestrictionsAreTestedBeforeThePriceAndAnnounced()
    {
        using var w = new EconomyWorld();
        w.Item("crown", List(Soft(100)), restrictions: List(E(GameElementType.State, "maxLevel", 3)));
        List<GameElementData>? failed = null;
        w.Get<RestrictionsNotMetSignal>().AddListener(f => failed = f);

        // The player has no soft currency either, so this code, and not InsufficientCurrency,
        // shows that restrictions are tested first.
        Assert.Equal(BuyItemResultCode.RestrictionsNotMet, Buy(w, "crown"));
        Assert.Equal("maxLevel", Assert.Single(failed!).key);
        Assert.True(w.Logged("StoreManager.BuyItemByCostArray - Restrictions not met for item - crown"));
    }

    [Fact]
    public void ACurrencyPackGrantsItsCurrencyAndARewardItemIsAnnouncedAfterItsGrant()
    {
        using var w = new EconomyWorld();
        w.Item("coins", List(Hard(1)), type: ItemType.Currency, typeKey: "soft", quantity: 100);
        w.Item("box", List(Soft(10)), type: ItemType.Reward);
        w.Give(("hard", 1));
        // Minus one means that the signal was never heard. The listener records the quantity at
        // the moment of the announcement, so 1 proves the grant came first.
        int ownedWhenAnnounced = -1;
        w.Get<RewardItemBoughtSignal>().AddListener(item => ownedWhenAnnounced = Owned(w, item.id));

        Assert.Equal(BuyItemResultCode.Success, Buy(w, "coins"));
        Assert.Equal(BuyItemResultCode.Success, Buy(w, "box"));
        // The pack brings 100 soft for the single hard coin and the box then costs 10 of it. The
        // box can be paid for only because the pack was bought before, and the pack itself never
        // enters the inventory.
        Assert.Equal((90, 0), (w.Balance("soft"), w.Balance("hard")));
        Assert.Equal(0, Owned(w, "coins"));
        Assert.Equal(1, ownedWhenAnnounced);
    }

    [Fact]
    public void APackTakesItsPriceOnceAndGrantsEachMemberOnce()
    {
        using var w = new EconomyWorld();
        // The PackCost member p carries the price of the whole pack. It is paid but not granted,
        // and the members' own prices are ignored.
        w.Item("x", List(Soft(1)), quantity: 2).Item("y", List(Soft(1))).Item("p", List(Soft(100)), type: ItemType.PackCost);
        w.Item("solo", List(Soft(5)), quantity: 3);
        w.Group("big", ItemGroupConfigType.Pack, "x", "y", "p").Group("one", ItemGroupConfigType.Pack, "solo");
        w.Group("empty", ItemGroupConfigType.Pack).Group("priceless", ItemGroupConfigType.Pack, "x", "y");
        w.Give(("soft", 110));

        Assert.Equal(BuyItemResultCode.Success, BuyGroup(w, "big"));
        // 110 - 100 leaves 10 soft, and x arrives in its configured quantity of 2.
        Assert.Equal((10, 2, 1, 0), (w.Balance("soft"), Owned(w, "x"), Owned(w, "y"), Owned(w, "p")));
        // A pack with a single member and no PackCost item takes that member's own price, 5 here.
        Assert.Equal(BuyItemResultCode.Success, BuyGroup(w, "one"));
        Assert.Equal((5, 3), (w.Balance("soft"), Owned(w, "solo")));

        Assert.Equal(BuyItemResultCode.InsufficientCurrency, BuyGroup(w, "big"));
        Assert.True(w.Logged("BuyItemPack - Will not collect game elements since buy attempt failed. Result code: InsufficientCurrency"));
        // An empty pack, a pack of several members without a PackCost item and an unknown group
        // are all errors. The last line confirms that none of the four refusals took or granted
        // anything.
        Assert.Equal(BuyItemResultCode.Error, BuyGroup(w, "empty"));
        Assert.Equal(BuyItemResultCode.Error, BuyGroup(w, "priceless"));
        Assert.Equal(BuyItemResultCode.Error, BuyGroup(w, "nowhere"));
        Assert.True(w.Logged("Attempted to buy a non existing group with id nowhere"));
        Assert.Equal((5, 2, 1), (w.Balance("soft"), Owned(w, "x"), Owned(w, "y")));
    }

    /// <summary>
    /// Each purchase of the group buys the next member and puts it in use in place of the one
    /// before. The two steps cost 10 + 20, and the third attempt finds no successor, fails and
    /// leaves the 70 untouched.
    /// </summary>
    [Fact]
    public void AnUpgradeChainReplacesTheMemberInUseUntilTheLast()
    {
        using var w = new EconomyWorld();
        w.Item("a", List(Soft(10))).Item("b", List(Soft(20)));
        w.Group("skates", ItemGroupConfigType.Upgrades, "a", "b");
        w.Give(("soft", 100));
        var inventory = w.Get<InventoryStateModel>();

        Assert.Equal(BuyItemResultCode.Success, BuyGroup(w, "skates"));
        Assert.True(inventory.ItemInUse("a"));
        Assert.Equal(BuyItemResultCode.Success, BuyGroup(w, "skates"));
        Assert.Equal((false, true), (inventory.ItemInUse("a"), inventory.ItemInUse("b")));
        Assert.Equal(BuyItemResultCode.Error, BuyGroup(w, "skates"));
        Assert.True(w.Logged("Cannot upgrade item since - no upgrade available for item in group skates"));
        Assert.Equal(70, w.Balance("soft"));
    }

    /// <summary>
    /// The next step of a chain depends on which member is in use, not on what is owned. With none
    /// in use the chain starts at its first member, which is charged and granted a second time.
    /// </summary>
    [Fact]
    public void AnOwnedFirstMemberNotInUseIsBoughtAgainAndPutInUse()
    {
        using var w = new EconomyWorld();
        w.Item("a", List(Soft(10))).Item("b", List(Soft(20)));
        w.Group("skates", ItemGroupConfigType.Upgrades, "a", "b");
        w.Give(("soft", 10));
        w.Get<InventoryStateModel>().IncreaseQuantity("a", 1);

        Assert.Equal(BuyItemResultCode.Success, BuyGroup(w, "skates"));
        Assert.Equal(2, Owned(w, "a"));
        Assert.True(w.Get<InventoryStateModel>().ItemInUse("a"));
    }

    /// <summary>
    /// The prices are spelled out as JSON because attribute arguments must be constants and cannot
    /// call List or Soft. An owned item is not offered, although BuyItem would sell it again. As in
    /// a sale, equal currencies are summed, so 30 + 30 is out of reach with 50, and alternative
    /// costs count only when there are no costs.
    /// </summary>
    [Theory]
    // costs, alternative costs, soft held, hard held, owned already, offered
    [InlineData("[{\"type\":0,\"key\":\"soft\",\"value\":50}]", "[{\"type\":0,\"key\":\"hard\",\"value\":1}]", 10, 5, false, false)]
    [InlineData("[{\"type\":0,\"key\":\"soft\",\"value\":50}]", "[]", 50, 0, false, true)]
    [InlineData("[{\"type\":0,\"key\":\"soft\",\"value\":50}]", "[]", 50, 0, true, false)]
    [InlineData("[]", "[{\"type\":0,\"key\":\"hard\",\"value\":1}]", 0, 1, false, true)]
    [InlineData("[{\"type\":0,\"key\":\"soft\",\"value\":30},{\"type\":0,\"key\":\"soft\",\"value\":30}]", "[]", 50, 0, false, false)]
    [InlineData("[]", "[]", 0, 0, false, false)]
    public void AnItemIsOfferedOnlyWhenItCouldBeBoughtNow(string costs, string alternative, int soft, int hard, bool owned, bool offered)
    {
        using var w = new EconomyWorld();
        w.Item("hat", costs, alternative);
        w.Give(("soft", soft), ("hard", hard));
        if (owned) w.Get<InventoryStateModel>().IncreaseQuantity("hat", 1);

        // Both currency types must agree in every row, including the item without a price, which
        // is never offered.
        Assert.Equal(offered, w.Get<IStoreManager>().AnyItemAvailableToBuy(CurrencyType.AutoDetect));
        Assert.Equal(offered, w.Get<IStoreManager>().AnyItemAvailableToBuy(CurrencyType.VirtualCurrency));
    }
}
