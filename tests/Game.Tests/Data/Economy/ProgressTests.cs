/*
 * Checks how player progress behaves when experience, levels, scores and named counters change.
 * Each test builds its own EconomyWorld, resolves ProgressStateModel from it and drives it through
 * its increase and report methods. Return values, model state and dispatched signals are then
 * compared. Listeners are attached before the first change, because a signal is heard only by
 * those already listening. Rank thresholds come from RankConfigModel, which several tests query
 * directly as a cross-check.
 */
using Gymnast.Data;
using Gymnast.Online;

namespace Gymnast.Game.Tests.Data.Economy;

public class ProgressTests
{
    /// <summary>
    /// Builds the ladder most tests here share: index 0 from 0 xp, index 1 from 100 and index 2
    /// from 250. The expected numbers in those tests depend on these thresholds. The caller owns
    /// the world and must dispose it.
    /// </summary>
    private static EconomyWorld Ranked()
    {
        var w = new EconomyWorld();
        w.Rank("rookie", 0, 0).Rank("junior", 1, 100).Rank("senior", 2, 250);
        return w;
    }

    /// <summary>
    /// Thresholds are inclusive: 99 stays at rank 0 while 100 reaches rank 1. A jump from 0 to 5000
    /// passes rank 1 but dispatches one signal, so listeners hear the rank arrived at and not those
    /// skipped.
    /// </summary>
    [Theory]
    // experience, rank index reached, rank-ups heard
    [InlineData(0, 0, 0)]
    [InlineData(99, 0, 0)]
    [InlineData(100, 1, 1)]
    [InlineData(101, 1, 1)]
    [InlineData(249, 1, 1)]
    [InlineData(250, 2, 1)]
    [InlineData(5000, 2, 1)]
    public void ARankIsReachedAtItsThreshold(int xp, int rank, int rankUps)
    {
        using var w = Ranked();
        var progress = w.Get<ProgressStateModel>();
        var heard = new List<int>();
        w.Get<RankUpSignal>().AddListener(heard.Add);

        Assert.True(progress.IncreaseXp(xp));
        Assert.Equal(rank, progress.GetRank());
        Assert.Equal(rankUps, heard.Count);
        Assert.Equal(rank, w.Get<RankConfigModel>().GetRankForXp(xp)!.index);
    }

    /// <summary>
    /// The running totals are 100, 150 and 250, so the second gain crosses no threshold and stays
    /// silent. Taking 300 away afterwards neither lowers the rank nor signals; ResetRank is what
    /// brings it back to 0.
    /// </summary>
    [Fact]
    public void RanksRiseStepByStepAndNeverFall()
    {
        using var w = Ranked();
        var progress = w.Get<ProgressStateModel>();
        var heard = new List<int>();
        w.Get<RankUpSignal>().AddListener(heard.Add);
        progress.IncreaseXp(100);
        progress.IncreaseXp(50);
        progress.IncreaseXp(100);
        progress.IncreaseXp(-300);
        Assert.Equal(new[] { 1, 2 }, heard);
        Assert.Equal(2, progress.GetRank());
        Assert.True(progress.ResetRank());
        Assert.Equal(0, progress.GetRank());
        // No rank starts below 0 xp, so the lookup answers null and callers have to handle that.
        Assert.Null(w.Get<RankConfigModel>().GetRankForXp(-1));
    }

    /// <summary>
    /// Null lists in a config row must read as empty ones. The rank with null restrictions still
    /// counts at 150 xp, and the group without items answers an empty id for the item in use and
    /// null for the next upgrade.
    /// </summary>
    [Fact]
    public void ServerRowsWithNullListsLeaveRanksAndTheStoreWorking()
    {
        using var w = new EconomyWorld();
        w.Rank("rookie", 0, 0).Config("rank_config", "junior", "{\"id\":\"junior\",\"index\":1,\"xp\":100,\"restrictions\":null,\"properties\":null}");
        w.Config("item_group_config", "chain", "{\"id\":\"chain\",\"type\":1,\"items\":null,\"restrictions\":null}");

        Assert.True(w.Get<ProgressStateModel>().IncreaseXp(150));
        Assert.Equal(1, w.Get<ProgressStateModel>().GetRank());
        Assert.Empty(w.Get<RankConfigModel>().GetRestrictions("junior"));
        var groups = w.Get<ItemGroupConfigModel>();
        Assert.Empty(groups.GetGroup("chain")!.items);
        Assert.Equal("", groups.GetUsedItemId("chain"));
        Assert.Null(groups.GetNextUpgradeItemId("a", "chain"));
    }

    [Fact]
    public void RanksAreListedByIndexAndLookedUpById()
    {
        using var w = new EconomyWorld();
        // Added out of order on purpose, so the sorted result cannot come from insertion order.
        w.Rank("c", 2, 300).Rank("a", 0, 0).Rank("b", 1, 100);
        var ranks = w.Get<RankConfigModel>();
        Assert.Equal(new[] { "a", "b", "c" }, ranks.GetRanks().Select(r => r.id));
        Assert.Null(ranks.GetRank("z"));
        Assert.Equal(100, ranks.GetXp("b"));
    }

    /// <summary>
    /// A report returns true when it beats the stored best, so repeating level 3 or score 500
    /// returns false. The score's flag decides whether TopScoreSignal may fire: 500 was saved with
    /// false and stays unheard, the repeated 500 is no improvement, and so 800 is the one score
    /// announced.
    /// </summary>
    [Fact]
    public void LevelsAndScoresOnlyRiseThroughReports()
    {
        using var w = Ranked();
        var progress = w.Get<ProgressStateModel>();
        var firstWins = new List<int>();
        var topScores = new List<int>();
        w.Get<FirstWinInLevelSignal>().AddListener(firstWins.Add);
        w.Get<TopScoreSignal>().AddListener(topScores.Add);

        Assert.True(progress.ReportLevel(3));
        Assert.False(progress.ReportLevel(3));
        Assert.True(progress.ReportLevel(4));
        Assert.True(progress.ReportScore(500, false));
        Assert.False(progress.ReportScore(500, true));
        Assert.True(progress.ReportScore(800, true));
        Assert.Equal(new[] { 3, 4 }, firstWins);
        Assert.Equal(new[] { 800 }, topScores);
        Assert.Equal((4, 800), (progress.GetMaxLevel(), progress.GetTopScore()));
    }

    [Fact]
    public void AReportedScoreAnswersWhetherItWasSaved()
    {
        using var w = Ranked();
        var progress = w.Get<ProgressStateModel>();
        // The trigger aborts updates of the progress row alone, which makes the save fail while
        // the rest of the player database keeps working.
        DataWorld.Exec(w.Data.PlayerPath, "CREATE TRIGGER refuses BEFORE UPDATE ON state WHEN old.state_id = 'progressState' BEGIN SELECT RAISE(ABORT, 'refused'); END;");
        int heard = 0;
        w.Get<TopScoreSignal>().AddListener(_ => heard++);
        // False here means the save failed, not that the score was too low: the model already
        // holds 10 and the signal has fired. Callers cannot read false as "nothing changed".
        Assert.False(progress.ReportScore(10, true));
        Assert.Equal(1, heard);
        Assert.Equal(10, progress.GetTopScore());
    }

    /// <summary>
    /// A restriction holds when the held value is at least the one asked for: a score of 500 meets
    /// 500 but not 501, and 120 xp fails 121. A counter that was never set fails even for 0, and so
    /// does a restriction whose type is not State.
    /// </summary>
    [Theory]
    // restriction type, key, value, holds
    [InlineData(GameElementType.State, "topScore", 500, true)]
    [InlineData(GameElementType.State, "topScore", 501, false)]
    [InlineData(GameElementType.State, "maxLevel", 4, true)]
    [InlineData(GameElementType.State, "rank", 1, true)]
    [InlineData(GameElementType.State, "xp", 121, false)]
    [InlineData(GameElementType.State, "wins", 2, true)]
    [InlineData(GameElementType.State, "wins", 3, false)]
    [InlineData(GameElementType.State, "losses", 0, false)]
    [InlineData(GameElementType.Currency, "maxLevel", 0, false)]
    public void ProgressRestrictionsCompareTheFieldOrCounterTheyName(GameElementType type, string key, int value, bool holds)
    {
        using var w = Ranked();
        var progress = w.Get<ProgressStateModel>();
        progress.ReportLevel(4);
        progress.ReportScore(500, false);
        progress.IncreaseXp(120);
        progress.IncreaseProgress("wins", 2);
        Assert.Equal(holds, progress.VerifyRestriction(new GameElementData(type, key, value)));
    }

    /// <summary>
    /// Increases add up whatever type the element carries, here 2 + 7. Setting by key stores 5 as a
    /// State counter although Currency is passed, while setting a whole element also takes over its
    /// type, Item. Resetting restores State and returns false for an unknown key.
    /// </summary>
    [Fact]
    public void CountersAreSetAndResetByKey()
    {
        using var w = Ranked();
        var progress = w.Get<ProgressStateModel>();
        progress.IncreaseProgress("stars", 2);
        progress.IncreaseProgress(GameElementData.CreateItem("stars", 7));
        progress.SetProgress("stars", 5, GameElementType.Currency);
        Assert.Equal(GameElementType.State, progress.GetProgress("stars")!.type);
        Assert.Equal(5, progress.GetProgressValue("stars"));
        progress.SetProgress(GameElementData.CreateItem("stars", 1));
        Assert.Equal(GameElementType.Item, progress.GetProgress("stars")!.type);
        Assert.True(progress.ResetProgress("stars", 0));
        Assert.Equal(GameElementType.State, progress.GetProgress("stars")!.type);
        Assert.False(progress.ResetProgress("moons", 0));
    }

    [Fact]
    public void AReloadAfterASyncAnnouncesTheSocialProgress()
    {
        using var w = Ranked();
        var progress = w.Get<ProgressStateModel>();
        int heard = 0;
        w.Get<SocialProgressUpdatedSignal>().AddListener(() => heard++);
        // SyncState changes the stored row only. The dispatch that follows makes the already
        // resolved model reload it, so the order of these two calls matters.
        w.Db.SyncState("progressState", "{\"maxLevel\":9}");
        w.Get<SyncStatesSignal>().Dispatch(new[] { "progressState" });
        Assert.Equal((9, 1), (progress.GetMaxLevel(), heard));
    }
}
