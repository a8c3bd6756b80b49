/*
 * Plays a short session on the economy rows shipped with the game instead of rows made up by the
 * test. Purchases, the daily gift, a mystery box, ranks and texts follow one another in a single
 * world, so later steps spend what earlier ones earned. Changing a shipped price, amount,
 * threshold or text can break the numbers expected here.
 */
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Economy;

public class ShippedEconomyTests
{
    [Fact]
    public void TheShippedShopDailyGiftsAndRanksWorkTogether()
    {
        using var w = new EconomyWorld(shippedRows: true);
        w.Give(("hard", 1), ("soft", 30));
        var store = w.Get<IStoreManager>();
        BuyItemResultCode? bought = null;
        store.BuyItem("coins_small", CurrencyType.AutoDetect).Then(r => bought = r.resultCode);
        Assert.Equal(BuyItemResultCode.Success, bought);
        // The coin pack costs the one hard coin and adds 100 soft to the 30 held.
        Assert.Equal((130, 0), (w.Balance("soft"), w.Balance("hard")));

        Assert.Equal(20, w.Get<RewardService>().CollectReward("gifts")[0].value);
        store.BuyItem("mystery_box", CurrencyType.AutoDetect);
        Assert.Equal(1, w.Get<InventoryStateModel>().GetQuantity("mystery_box"));

        MysteryBoxData? opened = null;
        // The listener must be in place before the box is opened, since the result is read right
        // after the dispatch. The draw is random, so only the prefix of the id is checked, and the
        // opened box must leave the inventory.
        w.Get<MysteryBoxOpenedSignal>().AddListener(o => opened = o);
        w.Get<OpenMysteryBoxSignal>().Dispatch(w.Get<ItemConfigModel>().GetItem("mystery_box")!);
        Assert.StartsWith("surprise_", opened!.rewardItemId);
        Assert.Equal(0, w.Get<InventoryStateModel>().GetQuantity("mystery_box"));

        var progress = w.Get<ProgressStateModel>();
        progress.IncreaseXp(600);
        Assert.Equal("gymnast", w.Get<RankConfigModel>().GetRankForXp(progress.GetXp())!.id);
        w.Get<SettingsStateModel>().SetLanguage("en");
        // Follows the chain from rank to text id to the English text, which fails if any of the
        // shipped rows does not match the next.
        Assert.Equal("You are a real Gymnast now!", w.Get<TextConfigModel>().GetText(w.Get<RankConfigModel>().GetRankUpTextId("gymnast")));
    }
}
