/*
 * Checks when a reward may be claimed, which item it grants and how large the grant is. The Reward
 * helper writes one reward named gifts with its items into a fresh world; tests then claim through
 * RewardService and read the claim history from RewardStateModel. Time moves only through Advance,
 * so delays are tested to the second. The reward type decides what late claims do: a calendar
 * skips ahead, while a streak starts over.
 */
using Gymnast.Data;
using Gymnast.Engine;
using static Gymnast.Game.Tests.Data.Economy.EconomyWorld;

namespace Gymnast.Game.Tests.Data.Economy;

public class RewardTests
{
    /// <summary>
    /// Items are named g0, g1 and so on, and item i grants soft currency worth value * (i + 1).
    /// With the default of 10 that gives 10, 20 and 30, so the amount granted also tells which item
    /// was picked. Enums are written as numbers because the rows are JSON.
    /// </summary>
    private static EconomyWorld Reward(RewardType type, DelayType delayType, string delays, int items, string restrictions = "[]",
        float rv = 1, float social = 1, bool doubleFactor = false, bool allowRV = false, bool allowSocial = false, int value = 10, float range = 1)
    {
        var w = new EconomyWorld();
        w.Config("reward_config", "gifts", $"{{\"id\":\"gifts\",\"rewardType\":{(int)type},\"delayType\":{(int)delayType},\"delays\":{delays}," +
            $"\"rvFactor\":{rv},\"socialFactor\":{social},\"doubleFactor\":{(doubleFactor ? "true" : "false")},\"restrictions\":{restrictions}}}");
        for (int i = 0; i < items; i++)
            w.Config("reward_item_config", "g" + i, $"{{\"id\":\"g{i}\",\"rewardConfigId\":\"gifts\",\"index\":{i},\"weight\":1,\"rangeMultiplayer\":{range}," +
                $"\"allowRVFactor\":{(allowRV ? "true" : "false")},\"allowSocialFactor\":{(allowSocial ? "true" : "false")},\"rewards\":{List(Soft(value * (i + 1)))}}}");
        return w;
    }

    /// <summary>
    /// Lists the item ids of the current cycle in claim order. A claim that starts a new cycle
    /// drops the earlier entries, so the list may get shorter.
    /// </summary>
    private static List<string> History(EconomyWorld w) => w.Get<RewardStateModel>().GetRewardHistory("gifts").ConvertAll(r => r.rewardItemConfigId);

    [Fact]
    public void ANewRewardStartsAtItsFirstItemAndIsDueAtOnce()
    {
        using var w = Reward(RewardType.NonConsecutive, DelayType.Hours, "[4]", 3);
        var state = w.Get<RewardStateModel>();
        Assert.Equal("g0", state.NextReward("gifts").id);
        // A reward never claimed reports this fixed early date, so an ordinary delay such as 4
        // hours has long run out and the first claim is due at once.
        Assert.Equal("2015-01-01T00:00:00Z", state.GetLastRewardedDate("gifts"));
        Assert.True(w.Get<RewardService>().EligbleForReward("gifts"));
    }

    [Theory]
    [InlineData(RewardType.NonConsecutive)]
    [InlineData(RewardType.Consecutive)]
    [InlineData(RewardType.Advent)]
    public void AStoredClaimDateThatIsNotADateCountsAsNoClaim(RewardType type)
    {
        using var w = Reward(type, DelayType.Days, "[1]", 3);
        Assert.True(w.Db.UpdateState("rewardState", "{\"rewards\":[{\"rewardItemConfigId\":\"g0\",\"rewardConfigId\":\"gifts\",\"rewardDate\":\"last tuesday\"}]}"));
        // The restart makes the models read the row just written.
        w.Restart();
        var service = w.Get<RewardService>();

        Assert.True(service.EligbleForReward("gifts"));
        Assert.NotEmpty(service.CollectReward("gifts"));
        // The bad date is reported exactly once over both the eligibility check and the claim,
        // which keeps the log from filling up.
        Assert.Equal(1, w.Count("Unreadable claim date \"last tuesday\" of reward gifts"));
    }

    /// <summary>
    /// A hundred million days is beyond what a TimeSpan can hold, about 10.7 million, and
    /// converting it would throw. All three calls must cope with it, and even the first claim
    /// counts as not yet due.
    /// </summary>
    [Fact]
    public void ADelayLongerThanAnyTimeSpanIsSimplyNotOverYet()
    {
        using var w = Reward(RewardType.Consecutive, DelayType.Days, "[100000000]", 2);
        var service = w.Get<RewardService>();

        Assert.False(service.EligbleForReward("gifts"));
        service.UpdateConsecutiveStatus("gifts");
        Assert.Empty(service.CollectReward("gifts"));
    }

    [Fact]
    public void AClaimWaitsForItsWholeDelayAndSurvivesARestart()
    {
        using var w = Reward(RewardType.NonConsecutive, DelayType.Hours, "[4]", 3);
        Assert.Equal(10, Assert.Single(w.Get<RewardService>().CollectReward("gifts")).value);
        Assert.Equal(10, w.Balance("soft"));

        // One second short of the delay the claim is refused with an empty list and leaves the
        // history alone. The restart in between shows that the claim date is stored, and the
        // service is fetched anew each time because the old one belongs to the closed world.
        w.Advance(TimeSpan.FromHours(4) - TimeSpan.FromSeconds(1));
        w.Restart();
        Assert.Empty(w.Get<RewardService>().CollectReward("gifts"));
        Assert.Equal(new[] { "g0" }, History(w));

        // The delay is over at exactly 4 hours, not after them. The second item pays 20, so the
        // balance becomes 10 + 20.
        w.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(20, Assert.Single(w.Get<RewardService>().CollectReward("gifts")).value);
        Assert.Equal(30, w.Balance("soft"));
        Assert.Equal(1, w.Get<RewardStateModel>().GetLastRewardIndex("gifts"));
    }

    /// <summary>
    /// The item does not simply move on by one for each 24 hours: 96 hours lead to g3, not g4. Past
    /// the end of the five items the calendar begins again at g0.
    /// </summary>
    [Theory]
    // hours after the first claim (made at 10:00), item the next claim grants
    [InlineData(24, "g1")]
    [InlineData(70, "g2")]
    [InlineData(24 * 4, "g3")]
    [InlineData(24 * 6, "g0")]
    public void ACalendarSkipsTheDaysThatWereMissed(int hours, string expected)
    {
        using var w = Reward(RewardType.Advent, DelayType.Days, "[1]", 5);
        var service = w.Get<RewardService>();
        service.CollectReward("gifts");
        w.Advance(TimeSpan.FromHours(hours));
        Assert.Equal(expected, w.Get<RewardStateModel>().NextReward("gifts").id);
        Assert.NotEmpty(service.CollectReward("gifts"));
        // Skipped items are not recorded, so the history goes from g0 straight to the item
        // claimed. A return to g0 opens a new cycle and leaves just that entry.
        Assert.Equal(expected == "g0" ? new[] { "g0" } : new[] { "g0", expected }, History(w));
    }

    /// <summary>
    /// A calendar needs a single delay to work out how many items were missed. With two it logs the
    /// problem and keeps pointing at the item last claimed, even after three days.
    /// </summary>
    [Fact]
    public void ACalendarWithoutExactlyOneDelayStaysOnItsLastItem()
    {
        using var w = Reward(RewardType.Advent, DelayType.Days, "[1,2]", 3);
        var service = w.Get<RewardService>();
        service.CollectReward("gifts");
        w.Advance(TimeSpan.FromDays(3));
        Assert.Equal("g0", w.Get<RewardStateModel>().NextReward("gifts").id);
        Assert.True(w.Logged("RewardConfigId gifts is Advent but has more than one delay or none at all"));
        service.CollectReward("gifts");
        Assert.Equal(new[] { "g0" }, History(w));
    }

    [Fact]
    public void AStreakAdvancesDailyWrapsAroundAndStartsAgainAfterAMissedDay()
    {
        using var w = Reward(RewardType.Consecutive, DelayType.Days, "[1]", 3);
        var service = w.Get<RewardService>();
        // The array only sets the number of rounds; the ids granted are checked through the
        // history below. Each round ends by moving the clock one day, so the claim after the loop
        // is already due.
        foreach (string _ in new[] { "g0", "g1", "g2" })
        {
            Assert.NotEmpty(service.CollectReward("gifts"));
            w.Advance(TimeSpan.FromDays(1));
        }
        Assert.Equal(new[] { "g0", "g1", "g2" }, History(w));
        // The fourth day wraps round to the first item, which begins a new cycle.
        service.CollectReward("gifts");
        Assert.Equal(new[] { "g0" }, History(w));
        // Claiming again at the same moment is refused, so the new cycle still holds one entry.
        service.CollectReward("gifts");
        Assert.Equal(new[] { "g0" }, History(w));

        w.Advance(TimeSpan.FromDays(1));
        service.CollectReward("gifts");
        Assert.Equal(new[] { "g0", "g1" }, History(w));
        // Two days after the last claim a day has been missed. The grant is therefore g0's 10 and
        // not the 30 that g2, next in the streak, would have paid.
        w.Advance(TimeSpan.FromDays(2));
        Assert.Equal(10, Assert.Single(service.CollectReward("gifts")).value);
        Assert.Equal(new[] { "g0" }, History(w));
    }

    /// <summary>
    /// Halves round to the even number: 5 * 1.5 = 7.5 gives 8, but 3 * 1.5 = 4.5 gives 4. With the
    /// double factor both multipliers apply, 5 * 2 * 1.5 = 15; without it the video factor wins and
    /// gives 10. A factor counts only if it is both armed and allowed by the item.
    /// </summary>
    [Theory]
    // value, rv factor, social factor, double factor, rv armed, social armed, item allows rv, item allows social, granted
    [InlineData(5, 1.5f, 1f, false, true, false, true, false, 8)]
    [InlineData(3, 1.5f, 1f, false, true, false, true, false, 4)]
    [InlineData(5, 2f, 1.5f, true, true, true, true, true, 15)]
    [InlineData(5, 2f, 1.5f, false, true, true, true, true, 10)]
    [InlineData(5, 2f, 1.5f, false, false, true, true, true, 8)]
    [InlineData(5, 2f, 1.5f, false, true, true, false, false, 5)]
    [InlineData(5, 2f, 3f, false, false, false, true, true, 5)]
    public void ArmedMultipliersScaleTheGrantedValues(int value, float rv, float social, bool doubleFactor, bool armRV, bool armSocial, bool allowRV, bool allowSocial, int granted)
    {
        using var w = Reward(RewardType.NonConsecutive, DelayType.None, "[]", 1, rv: rv, social: social, doubleFactor: doubleFactor,
            allowRV: allowRV, allowSocial: allowSocial, value: value);
        var service = w.Get<RewardService>();
        if (armRV) service.ActivateRVFactor("gifts");
        if (armSocial) service.ActivateSocialFactor("gifts");
        Assert.Equal(granted, Assert.Single(service.CollectReward("gifts")).value);
        Assert.Equal(granted, w.Balance("soft"));
    }

    /// <summary>
    /// The item allows only the social factor, so the armed video factor neither changes the value
    /// nor blocks the other: 1 * 3 = 3. The second claim grants 3 again without new arming, which
    /// shows that the social arm outlasts a grant.
    /// </summary>
    [Fact]
    public void TheRewardedVideoArmIsSpentByOneGrantWhileTheSocialArmStays()
    {
        using var w = Reward(RewardType.NonConsecutive, DelayType.None, "[]", 1, rv: 2, social: 3, allowSocial: true, value: 1);
        var service = w.Get<RewardService>();
        service.ActivateRVFactor("gifts");
        service.ActivateSocialFactor("gifts");
        Assert.Equal(3, service.CollectReward("gifts")[0].value);
        Assert.Equal(3, service.CollectReward("gifts")[0].value);
    }

    /// <summary>
    /// A range of 3 multiplies the value by a random number from 1 to 3, so 100 becomes something
    /// between 100 and 300. The draw is random, hence a test of bounds and not of one value.
    /// </summary>
    [Fact]
    public void ARangeMultiplierScalesWithinItsBounds()
    {
        using var w = Reward(RewardType.NonConsecutive, DelayType.None, "[]", 1, value: 100, range: 3);
        int granted = w.Get<RewardService>().CollectReward("gifts")[0].value;
        Assert.InRange(granted, 100, 300);
        Assert.True(w.Logged("RewardService - Applying random range multiplier : "));
    }

    [Fact]
    public void ARewardWhoseRestrictionsFailIsNotCollected()
    {
        using var w = Reward(RewardType.NonConsecutive, DelayType.Hours, "[4]", 2, restrictions: List(E(GameElementType.State, "maxLevel", 2)));
        var service = w.Get<RewardService>();
        int failures = 0;
        w.Get<RestrictionsNotMetSignal>().AddListener(_ => failures++);
        // The two ways of claiming refuse differently, one with an empty list and the other with
        // null. Both announce the failure, which makes two signals.
        Assert.Empty(service.CollectReward("gifts"));
        Assert.Null(service.CollectRandomReward("gifts"));
        Assert.Equal(2, failures);

        w.Get<ProgressStateModel>().ReportLevel(2);
        Assert.NotEmpty(service.CollectReward("gifts"));
        // While the delay runs the restrictions are not even asked.
        Assert.Empty(service.CollectReward("gifts"));
        Assert.Equal(2, failures);
        // An unknown reward id gives an empty list instead of an exception.
        Assert.Empty(w.Get<RewardService>().CollectReward("nothing"));
    }

    [Fact]
    public void RandomPicksFollowTheWeights()
    {
        using var w = new EconomyWorld();
        w.Config("reward_config", "box", "{\"id\":\"box\",\"rewardType\":4,\"delayType\":3}");
        w.Config("reward_item_config", "heavy", $"{{\"id\":\"heavy\",\"rewardConfigId\":\"box\",\"index\":0,\"weight\":3,\"rewards\":{List(Soft(1))}}}");
        w.Config("reward_item_config", "light", $"{{\"id\":\"light\",\"rewardConfigId\":\"box\",\"index\":1,\"weight\":1,\"rewards\":{List(Hard(1))}}}");
        var service = w.Get<RewardService>();
        // A fixed seed makes the run repeatable. Each draw grants one unit, so the balances count
        // the draws. Weights 3 and 1 predict 2000 * 3 / 4 = 1500 soft, and the band of 100 either
        // way is about five standard deviations wide.
        RandomSource.InitState(12345);
        for (int i = 0; i < 2000; i++) Assert.NotNull(service.CollectImmediateRandomReward("box"));
        Assert.Equal(2000, w.Balance("soft") + w.Balance("hard"));
        Assert.InRange(w.Balance("soft"), 1400, 1600);

        // The id list narrows the draw to the items named in it. If none matches, the answer is an
        // object whose rewards are null, unlike the plain null returned when restrictions fail.
        var only = service.CollectRandomReward("box", new List<string> { "light" }, false);
        Assert.Equal("light", only.rewardItemId);
        Assert.Null(service.CollectRandomReward("box", new List<string> { "missing" }, false).rewards);
        Assert.NotNull(service.CollectRandomReward("box", 5).rewardItemId);
    }
}
