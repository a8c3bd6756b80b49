/*
 * Tests opening mystery boxes by way of signals. A box is an item of type Reward whose type key
 * names a reward configuration; opening it is requested with OpenMysteryBoxSignal and the outcome
 * comes back through MysteryBoxOpenedSignal before the dispatch returns. A successful opening pays
 * the prize, takes one box and adds to the reward history, while a refused one logs an error and
 * sends no outcome.
 */
using Gymnast.Data;
using static Gymnast.Game.Tests.Data.Economy.EconomyWorld;

namespace Gymnast.Game.Tests.Data.Economy;

public class MysteryBoxTests
{
    /// <summary>A box item naming the reward "prizes" of the given type, with one prize of 10 soft, after the given delay in hours.</summary>
    private static EconomyWorld Boxes(RewardType rewardType = RewardType.MysteryBox, ItemType boxType = ItemType.Reward, int owned = 2, string delays = "[]")
    {
        var w = new EconomyWorld();
        w.Item("box", type: boxType, typeKey: "prizes");
        w.Config("reward_config", "prizes", $"{{\"id\":\"prizes\",\"rewardType\":{(int)rewardType},\"delayType\":0,\"delays\":{delays}}}");
        w.Config("reward_item_config", "coins", $"{{\"id\":\"coins\",\"rewardConfigId\":\"prizes\",\"weight\":1,\"rewards\":{List(Soft(10))}}}");
        // With owned at 0 no inventory entry is made at all.
        if (owned > 0) w.Get<InventoryStateModel>().IncreaseQuantity("box", owned);
        return w;
    }

    private static List<MysteryBoxData> Open(EconomyWorld w, int times = 1)
    {
        var outcomes = new List<MysteryBoxData>();
        // The listener must be in place before the first dispatch, or that outcome would be
        // missed.
        w.Get<MysteryBoxOpenedSignal>().AddListener(outcomes.Add);
        var box = w.Get<ItemConfigModel>().GetItem("box")!;
        for (int i = 0; i < times; i++) w.Get<OpenMysteryBoxSignal>().Dispatch(box);
        return outcomes;
    }

    [Fact]
    public void OpeningAnOwnedBoxGrantsAPrizeAndConsumesTheBox()
    {
        using var w = Boxes();
        var outcome = Assert.Single(Open(w));
        Assert.Equal("coins", outcome.rewardItemId);
        Assert.Equal(10, Assert.Single(outcome.rewards!).value);
        Assert.Equal(10, w.Balance("soft"));
        Assert.Equal(1, w.Get<InventoryStateModel>().GetQuantity("box"));
        Assert.Single(w.Get<RewardStateModel>().GetRewardHistory("prizes"));
    }

    [Fact]
    public void ABoxThatGrantsNothingIsKept()
    {
        using var w = Boxes(delays: "[4]");
        // The clock does not move between the two openings, so the second falls within the delay
        // of 4 hours. It still sends an outcome, but with null rewards, and one of the two boxes
        // is left.
        var outcomes = Open(w, 2);
        Assert.Equal(2, outcomes.Count);
        Assert.Null(outcomes[1].rewards);
        Assert.Null(outcomes[1].rewardItemId);
        Assert.Equal(10, w.Balance("soft"));
        Assert.Equal(1, w.Get<InventoryStateModel>().GetQuantity("box"));
    }

    [Theory]
    [InlineData(RewardType.MysteryBox, ItemType.Item, 2, "CollectMysteryBox - input item is not of reward type : box")]
    [InlineData(RewardType.Random, ItemType.Reward, 2, "Attempted to collect mystery box using a reward of a different type. Reward Id: prizes")]
    [InlineData(RewardType.MysteryBox, ItemType.Reward, 0, "CollectMysteryBox - the player owns no box : box")]
    public void ABoxThatCannotBeOpenedChangesNothing(RewardType rewardType, ItemType boxType, int owned, string error)
    {
        // Each row breaks a single condition: the item's type, the reward's type or ownership. The
        // other two hold, so the message shows which check refused.
        using var w = Boxes(rewardType, boxType, owned);
        Assert.Empty(Open(w));
        Assert.True(w.Logged(error));
        Assert.Equal(0, w.Balance("soft"));
        Assert.Equal(owned, w.Get<InventoryStateModel>().GetQuantity("box"));
    }

    [Fact]
    public void ABoxNamingNoRewardIsRefused()
    {
        using var w = new EconomyWorld();
        // The item itself is valid and owned; only the reward it names is missing.
        w.Item("box", type: ItemType.Reward, typeKey: "nowhere");
        w.Get<InventoryStateModel>().IncreaseQuantity("box", 1);
        Assert.Empty(Open(w));
        Assert.True(w.Logged("Cannot find reward with id : nowhere"));
    }

    [Fact]
    public void ADoubleUpGrantsThePrizesOnceMore()
    {
        using var w = Boxes();
        var outcome = Open(w)[0];
        var doubleUp = w.Get<DoubleUpMysteryBoxSignal>();
        doubleUp.Dispatch(outcome);
        // The same outcome doubles once only: 10 from opening and 10 from the first dispatch make
        // 20. The empty outcome after it has nothing to grant.
        doubleUp.Dispatch(outcome);
        doubleUp.Dispatch(new MysteryBoxData());
        Assert.Equal(20, w.Balance("soft"));
        Assert.Equal(1, w.Count("Doubling up mystery box prizes"));
    }
}
