/*
 * Dispatches lists of game elements and checks which model each one ends up in. The signal runs
 * the collect command bound in EconomyWorld, which passes currencies, items and state counters on
 * to the currency, inventory and progress models. Results are read from the models, and in one
 * test again after a restart.
 */
using Gymnast.Data;
using static Gymnast.Game.Tests.Data.Economy.EconomyWorld;

namespace Gymnast.Game.Tests.Data.Economy;

public class CollectionTests
{
    private static EconomyWorld World()
    {
        var w = new EconomyWorld();
        // The coins item stands for 100 soft currency, so collecting 3 of them adds 300 to the
        // balance and nothing to the inventory. The box is a reward item and is held in the
        // inventory.
        w.Item("hat").Item("coins", type: ItemType.Currency, typeKey: "soft", quantity: 100).Item("box", type: ItemType.Reward);
        return w;
    }

    private static void Collect(EconomyWorld w, params GameElementData[] elements) => w.Get<CollectGameElementsSignal>().Dispatch(elements.ToList());

    public static TheoryData<GameElementType, string, int, int, int, int> Grants => new()
    {
        // element type, key, value, soft after, hats owned after, "wins" counter after
        { GameElementType.Currency, "soft", 40, 40, 0, 0 },
        { GameElementType.Item, "hat", 3, 0, 3, 0 },
        { GameElementType.Item, "coins", 1, 100, 0, 0 },
        { GameElementType.Item, "coins", 3, 300, 0, 0 },
        { GameElementType.Item, "nothing", 3, 0, 0, 0 },
        { GameElementType.State, "wins", 2, 0, 0, 2 },
        { (GameElementType)7, "soft", 5, 0, 0, 0 },
    };

    /// <summary>
    /// Every row checks all three stores, so an element that also reached a wrong one would fail.
    /// An unconfigured item and an undefined element type change nothing.
    /// </summary>
    [Theory, MemberData(nameof(Grants))]
    public void EachKindOfElementReachesTheModelThatOwnsIt(GameElementType type, string key, int value, int soft, int hats, int wins)
    {
        using var w = World();
        Collect(w, new GameElementData(type, key, value));
        Assert.Equal(soft, w.Balance("soft"));
        Assert.Equal(hats, w.Get<InventoryStateModel>().GetQuantity("hat"));
        Assert.Equal(wins, w.Get<ProgressStateModel>().GetProgressValue("wins"));
    }

    [Fact]
    public void AnUnconfiguredItemIsLoggedAndTheRestOfTheListStillArrives()
    {
        using var w = World();
        // The unknown item comes first, so the box and the hard currency arrive only if the
        // command carries on after it.
        Collect(w, GameElementData.CreateItem("nothing", 1), GameElementData.CreateItem("box", 2), GameElementData.CreateCurrency(CurrenciesType.hard, 1));
        Assert.True(w.Logged("Skipping game element of an item that is not configured"));
        Assert.False(w.Logged("Attempted to access non existing item config"));
        Assert.Equal(2, w.Get<InventoryStateModel>().GetQuantity("box"));
        Assert.Equal(1, w.Balance("hard"));
    }

    [Fact]
    public void ThreeKindsInOneListAreEachSavedByTheirModel()
    {
        using var w = World();
        Collect(w, GameElementData.CreateCurrency(CurrenciesType.soft, 5), GameElementData.CreateItem("hat", 1), GameElementData.CreateState("wins", 4));
        // Reopens the files with new models, so the values below can only come from what was
        // saved.
        w.Restart();
        Assert.Equal(5, w.Balance("soft"));
        Assert.Equal(1, w.Get<InventoryStateModel>().GetQuantity("hat"));
        Assert.Equal(4, w.Get<ProgressStateModel>().GetProgressValue("wins"));
    }
}
