/*
 * Checks that a player's state survives closing and reopening the world. One test changes
 * balances, inventory, energy, progress and developer counters, restarts, then reads all of them
 * back. Models and services are fetched again after the restart so that the answers come from
 * stored data, and the clock moves both before and after it so that energy has to recharge across
 * the gap.
 */
using Gymnast.Data;
using Gymnast.Util.Settings;
using static Gymnast.Game.Tests.Data.Economy.EconomyWorld;

namespace Gymnast.Game.Tests.Data.Economy;

public class RestartTests
{
    [Fact]
    public void BalancesInventoryEnergyProgressAndCountersReadBackAfterReopening()
    {
        using var w = new EconomyWorld();
        w.Item("hat", List(Soft(30))).Rank("rookie", 0, 0).Rank("junior", 1, 100);
        w.Parameter("EnergySystemMaxCharge", "int", "5");
        OVPlayerPrefs.SetValue(EnergySystemService.FirstTimerKey, 1);
        OVPlayerPrefs.Save();
        w.Give(("soft", 100), ("hard", 3));
        w.Get<IStoreManager>().BuyItem("hat", CurrencyType.AutoDetect);
        w.Get<InventoryStateModel>().SetItemInUse("hat");
        var energy = w.Get<EnergySystemService>();
        energy.ConsumeEnergy(3);
        var progress = w.Get<ProgressStateModel>();
        progress.IncreaseXp(150);
        progress.ReportLevel(2);
        progress.ReportScore(900, false);
        progress.IncreaseProgress("wins", 4);
        var developer = w.Get<ZuvoCurrencyStateModel>();
        developer.Init("gems", 0, 0, 50);
        // The cap of 50 cuts this gain of 70, and the income total counts the 50 actually added.
        // Spending 20 then leaves 30.
        developer.Increase("gems", 70);
        developer.Decrease("gems", 20);

        w.Advance(TimeSpan.FromSeconds(100));
        w.Restart();
        w.Advance(TimeSpan.FromSeconds(250));

        Assert.Equal((70, 3), (w.Balance("soft"), w.Balance("hard")));
        var inventory = w.Get<InventoryStateModel>();
        Assert.Equal((1, true), (inventory.GetQuantity("hat"), inventory.ItemInUse("hat")));
        progress = w.Get<ProgressStateModel>();
        Assert.Equal((150, 1, 2, 900, 4), (progress.GetXp(), progress.GetRank(), progress.GetMaxLevel(), progress.GetTopScore(), progress.GetProgressValue("wins")));
        energy = w.Get<EnergySystemService>();
        // The clock moved 100 + 250 = 350 seconds in all. One charge takes 300, which lifts the
        // energy from 2 to 3, and the 50 left over leave 250 seconds, or 4:10, for the next.
        // Without the 100 seconds before the restart no charge would be complete.
        Assert.Equal("4:10", energy.TimeLeftUntilNextCharge());
        Assert.Equal(3, energy.EnergyAmount);
        developer = w.Get<ZuvoCurrencyStateModel>();
        Assert.Equal((30, 50, 50, 20), (developer.GetValue("gems"), developer.GetData("gems").Max, developer.GetTotalIncome("gems"), developer.GetTotalSpending("gems")));
    }
}
