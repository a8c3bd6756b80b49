/*
 * Checks that item quantities, experience and progress counters all stop at int.MaxValue when a
 * sum would pass it.
 */
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Economy;

public class AmountLimitTests
{
    public static TheoryData<string> Stores => new() { "item quantity", "experience", "progress counter" };

    [Theory, MemberData(nameof(Stores))]
    public void EverySumOfAmountsStopsAtTheLargestAmountInsteadOfWrapping(string store)
    {
        using var w = new EconomyWorld();
        w.Item("a");
        var inventory = w.Get<InventoryStateModel>();
        var progress = w.Get<ProgressStateModel>();
        // Each store is reduced to an add and a read function, so one test body serves them all.
        Func<int, bool> add = store switch
        {
            "item quantity" => n => inventory.IncreaseQuantity("a", n),
            "experience" => progress.IncreaseXp,
            _ => n => progress.IncreaseProgress("steps", n),
        };
        Func<int> held = store switch
        {
            "item quantity" => () => inventory.GetQuantity("a"),
            "experience" => () => progress.GetState()!.xp,
            _ => () => progress.GetProgressValue("steps"),
        };

        // Leaves room for just 1 more. Adding 5 would wrap to a negative number; instead it
        // succeeds and the excess is dropped.
        Assert.True(add(int.MaxValue - 1));
        Assert.True(add(5));

        Assert.Equal(int.MaxValue, held());
    }
}
