/*
 * Tests how GameCenterData counts deeds, when it reports an achievement, and how it keeps
 * trophies. Each test drives the hub through a Fixture that collects the reported names, then
 * compares those and the record model's lists and counters with what is expected.
 */
using Gymnast.Contest;

namespace Gymnast.Game.Tests.Contest;

public class AchievementTests
{
    private sealed class Fixture
    {
        public readonly ContestWorld World = new();
        public readonly List<string> Reports = new();

        public Fixture() => GameCenterData.Reporter = (name, _) => Reports.Add(name);

        /// <summary>
        /// Read afresh each time, so that after ResetStatics it gives the new hub and not the old
        /// one.
        /// </summary>
        public GameCenterData Hub => GameCenterData.Instance;
    }

    /// <summary>
    /// Each threshold reports once as it is passed: six gym games give two reports, and the sixth
    /// adds none. The unread counter rises with each report, here to 4.
    /// </summary>
    [Fact]
    public void CountedDeedsReportAtTheirThresholdsOnly()
    {
        var f = new Fixture();
        for (int i = 0; i < 6; i++) f.Hub.AddGymCompleteTimes();
        for (int i = 0; i < 3; i++) f.Hub.SetHairMasterAchievements();
        for (int i = 0; i < 3; i++) f.Hub.SetWinTournamentAchievements();

        Assert.Equal(new[] { "achievement_fitnessfreak_i", "achievement_fitnessfreak_ii", "achievement_hair_master_i", "achievement_tournamentstar_i" }, f.Reports);
        Assert.Equal(4, f.Hub.recordModel.UnreadAchievements);
    }

    [Fact]
    public void TheSameDressItemCountsOnce()
    {
        var f = new Fixture();
        f.Hub.SetFashionDesignerAchievements("skirt_001_001");
        for (int i = 0; i < 9; i++) f.Hub.SetFashionDesignerAchievements("item_" + i);
        // The eleventh call repeats the first id, so the list stays at ten and no second report
        // follows.
        f.Hub.SetFashionDesignerAchievements("skirt_001_001");

        Assert.Equal(10, f.Hub.recordModel.FashionDesignerAchievementsList.Count);
        Assert.Equal(new[] { "achievement_fashionista_i" }, f.Reports);
    }

    /// <summary>
    /// The limits are inclusive: 80 earns the widest band and 81 earns nothing. A negative place
    /// earns nothing either.
    /// </summary>
    [Theory]
    [InlineData(81, new string[0])]
    [InlineData(80, new[] { "LeagueAchievements_3" })]
    [InlineData(50, new[] { "LeagueAchievements_3", "LeagueAchievements_2" })]
    [InlineData(5, new[] { "LeagueAchievements_3", "LeagueAchievements_2", "LeagueAchievements_1" })]
    [InlineData(-1, new string[0])]
    public void APlaceAwardsEveryBandItReachesTheWidestFirst(int place, string[] keys)
    {
        var f = new Fixture();
        f.Hub.SetLeagueAchievements(place);
        // Repeated to show that a band already held is neither reported nor counted again.
        f.Hub.SetLeagueAchievements(place);

        Assert.Equal(keys, f.Hub.recordModel.LeagueAchievementList);
        Assert.Equal(keys.Length, f.Reports.Count);
        Assert.Equal(keys.Length, f.Hub.recordModel.UnreadAchievements);
    }

    [Fact]
    public void TrophiesCountByIndexAndSurviveARestart()
    {
        var f = new Fixture();
        // Trophies are numbered from 1 to 9, so 9 raises the last count while 0 and 10 change
        // none.
        f.Hub.UpdateTrophyDatas(9);
        f.Hub.UpdateTrophyDatas(0);
        f.Hub.UpdateTrophyDatas(10);
        Assert.True(f.World.Logged("no trophy of tournament 10"));
        f.World.Restart();
        GameCenterData.ResetStatics();

        var trophies = GameCenterData.Instance.GetTrophyDatas();
        Assert.Equal(Enumerable.Range(1, 9), trophies.Select(t => t.index));
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 1 }, trophies.Select(t => t.trophycounts));
    }

    [Fact]
    public void AShortStoredTrophyListIsToppedUpToNineKeepingItsCounts()
    {
        var f = new Fixture();
        f.World.Get<GameCenterRecordModel>().TrophyDatasList = new() { new TrophyData { index = 1, trophycounts = 4 } };
        // Makes the next use of the hub start from the short list stored above.
        GameCenterData.ResetStatics();

        f.Hub.UpdateTrophyDatas(5);

        Assert.Equal(new[] { 4, 0, 0, 0, 1, 0, 0, 0, 0 }, f.Hub.GetTrophyDatas().Select(t => t.trophycounts));
    }
}
