/*
 * Covers the player's inventory together with the catalogues it leans on: items, item groups,
 * categories and collectibles. Configuration is written into the test world before the models are
 * fetched, and inventory entries take their category from it. An entry and its quantity are
 * separate matters: an entry stays when its quantity falls to 0. Refused changes answer false and
 * lookups that find nothing give null or an empty value, some of them with a logged error.
 */
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Economy;

public class InventoryTests
{
    /// <summary>
    /// Items a and c share a category with b between them, so filtering and ordering can both be
    /// seen.
    /// </summary>
    private static EconomyWorld World()
    {
        var w = new EconomyWorld();
        w.Item("a", category: "Dress").Item("b", category: "Shoes").Item("c", category: "Dress");
        return w;
    }

    [Fact]
    public void GrantsOfOneItemMakeOneEntryWithTheSum()
    {
        using var w = World();
        var inventory = w.Get<InventoryStateModel>();
        Assert.True(inventory.IncreaseQuantity("a", 2));
        Assert.True(inventory.IncreaseQuantity(GameElementData.CreateItem("a", 3)));
        // Neither a negative amount nor an id missing from the catalogue may change the stock, so
        // 2 + 3 remains 5 in one entry.
        Assert.False(inventory.IncreaseQuantity("a", -1));
        Assert.False(inventory.IncreaseQuantity("unknown", 1));
        Assert.True(w.Logged("Attempted to access non existing item config"));
        Assert.Equal(1, inventory.ItemsCount());
        Assert.Equal("Dress", inventory.GetItem("a")!.category);
        Assert.Equal(5, inventory.GetQuantity("a"));
    }

    [Theory]
    // held, taken, answer, left
    [InlineData(2, 3, false, 2)]
    [InlineData(2, 2, true, 0)]
    [InlineData(2, 1, true, 1)]
    [InlineData(2, -1, false, 2)]
    public void ADecreaseTakesOnlyWhatIsHeld(int held, int amount, bool answer, int left)
    {
        using var w = World();
        var inventory = w.Get<InventoryStateModel>();
        // Sets the quantity outright, whereas the calls under test change it by an amount.
        inventory.SetQuantity("a", held);
        Assert.Equal(answer, inventory.DecreaseQuantity("a", amount));
        Assert.Equal(left, inventory.GetQuantity("a"));
        // Holds in the row that ends at 0 too, so HasItem tells of an entry, not of a quantity to
        // spend.
        Assert.True(inventory.HasItem("a"));
        Assert.False(inventory.DecreaseQuantity("b", 1));
        // Only asking for more than is held gives this message; the negative amount is refused as
        // well but not checked for a log line.
        if (amount > held) Assert.True(w.Logged($"Tried to decrease a by {amount} when only {held} are available"));
    }

    [Fact]
    public void ItemsInUseFollowInventoryOrder()
    {
        using var w = World();
        var inventory = w.Get<InventoryStateModel>();
        foreach (string id in new[] { "a", "b", "c" }) inventory.IncreaseQuantity(id, 1);
        // Put in use in the order c, a, yet answered as a, c, because the lists follow the order
        // in which the items were granted.
        Assert.True(inventory.SetItemInUse("c"));
        Assert.True(inventory.SetItemInUse("a"));
        Assert.False(inventory.SetItemInUse("unknown"));
        Assert.Equal(new[] { "a", "c" }, inventory.GetItemsInUse().Select(i => i.itemConfigId));
        Assert.Equal(new[] { "a", "c" }, inventory.GetItemsByCategory(TestCategory.Dress).Select(i => i.itemConfigId));
        Assert.True(inventory.SetAllItemsUnUsed());
        Assert.Empty(inventory.GetItemsInUse());
    }

    [Fact]
    public void ItemRestrictionsCountOwnedQuantityOnly()
    {
        using var w = World();
        var inventory = w.Get<InventoryStateModel>();
        inventory.SetQuantity("a", 1);
        // Leaves an entry with quantity 0. It fails a restriction of 1 and meets one of 0, so the
        // entry alone does not count.
        inventory.DecreaseQuantity("a", 1);
        Assert.False(inventory.VerifyRestriction(GameElementData.CreateItem("a", 1)));
        Assert.True(inventory.VerifyRestriction(GameElementData.CreateItem("a", 0)));
        // Even a required amount of 0 fails when the element is not an item.
        Assert.False(inventory.VerifyRestriction(GameElementData.CreateCurrency(CurrenciesType.soft, 0)));
    }

    [Fact]
    public void UpgradeChainsAnswerTheMemberInUseAndTheNextOne()
    {
        using var w = World();
        w.Group("chain", ItemGroupConfigType.Upgrades, "a", "b", "c").Group("pack", ItemGroupConfigType.Pack, "a", "b");
        var groups = w.Get<ItemGroupConfigModel>();
        var inventory = w.Get<InventoryStateModel>();
        // With no member in use the answer is an empty string, while the next upgrade below is
        // null when there is none.
        Assert.Equal("", groups.GetUsedItemId("chain"));

        inventory.IncreaseQuantity("c", 1);
        inventory.IncreaseQuantity("a", 1);
        inventory.SetItemInUse("a");
        inventory.SetItemInUse("c");
        // Both a and c are in use; c is answered although a comes first in the group.
        Assert.Equal("c", groups.GetUsedItemId("chain"));
        // Follows the order of the group, not ownership: b was never granted.
        Assert.Equal("b", groups.GetNextUpgradeItemId("a", "chain"));
        // The last member and an id outside the chain both give null, so callers cannot tell the
        // two apart.
        Assert.Null(groups.GetNextUpgradeItemId("c", "chain"));
        Assert.Null(groups.GetNextUpgradeItemId("x", "chain"));

        Assert.Equal("", groups.GetUsedItemId("pack"));
        Assert.True(w.Logged("Attempted to get next item upgrade for an item group of type: Pack"));
        // Two different causes give null here, a group of the wrong type and a pack lacking a cost
        // item; only the log separates them.
        Assert.Null(groups.GetPackCost("chain"));
        Assert.True(w.Logged("Attempted to get cost for an item group type that is not a pack: Upgrades"));
        Assert.Null(groups.GetPackCost("pack"));
        Assert.True(w.Logged("Cannot find a pack cost item for item group with id pack"));
    }

    [Fact]
    public void CatalogueListsAreOrderedByIndexAndHandOutCopies()
    {
        using var w = new EconomyWorld();
        // a and c tie on index 3 and come out as a, c after b.
        w.Item("a", index: 3).Item("b", index: 1).Item("c", index: 3);
        var items = w.Get<ItemConfigModel>();
        Assert.Equal(new[] { "b", "a", "c" }, items.GetAllItems().Select(i => i.id));
        var copy = items.GetItem("a")!;
        copy.name = "changed";
        // Adds to the list inside the copy, so a copy sharing its list with the catalogue would
        // fail the check of the costs.
        copy.costs.Add(GameElementData.CreateCurrency(CurrenciesType.soft, 1));
        Assert.Equal("", items.GetName("a"));
        Assert.Empty(items.GetCosts("a"));
        Assert.Null(items.GetItem("z"));
    }

    [Fact]
    public void CategoriesAreListedByIndexAndCollectiblesById()
    {
        using var w = new EconomyWorld();
        w.Config("category_config", "hair", "{\"id\":\"hair\",\"name\":\"Hair\",\"index\":2}");
        w.Config("category_config", "nails", "{\"id\":\"nails\",\"name\":\"Nails\",\"index\":0}");
        // Written as b, a so that the sorted answer cannot come from the order of writing.
        w.Config("collectible_config", "b", "{\"id\":\"b\",\"name\":\"Bow\"}");
        w.Config("collectible_config", "a", "{\"id\":\"a\",\"name\":\"Anklet\"}");
        var categories = w.Get<CategoryConfigModel>();
        var collectibles = w.Get<CollectibleConfigModel>();
        Assert.Equal(new[] { "nails", "hair" }, categories.GetAllCategories().Select(c => c.id));
        // An unknown category gives an empty name and, below, empty restrictions rather than null.
        Assert.Equal(("Hair", 2, ""), (categories.GetName("hair"), categories.GetIndex("hair"), categories.GetName("none")));
        Assert.Empty(categories.GetRestrictions("none"));
        Assert.Equal(new[] { "a", "b" }, collectibles.GetAllCollectible().Select(c => c.id));
        Assert.Equal("Bow", collectibles.GetName("b"));
    }

    /// <summary>
    /// The member names must equal the category texts used in World, since the inventory is
    /// filtered by them.
    /// </summary>
    private enum TestCategory { Dress, Shoes }
}
