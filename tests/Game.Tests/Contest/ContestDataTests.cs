/*
 * Checks the data behind a contest: the career drawn on first use, the matches drawn for a slot,
 * the random pick of a country and the fixed tables. Creating a ContestData is itself a step under
 * test, as it fills an empty career and takes note of whether a contest was ever finished. A
 * ContestWorld has to exist first, because ContestData works on the career and record that it sets
 * up. Seeds vary the random draws, so the assertions state rules that hold for any draw.
 */
using Gymnast.Contest;

namespace Gymnast.Game.Tests.Contest;

public class ContestDataTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheFirstContestDataDrawsACareerOfEightDistinctTournamentsOnce(int seed)
    {
        var w = new ContestWorld(seed);

        var data = new ContestData();
        var indexes = w.Career.CareerTournamentDatas.Select(t => t.TournamentDatabaseIndex).ToList();

        Assert.Equal(8, indexes.Count);
        Assert.Equal(8, indexes.Distinct().Count());
        // The types must match slot by slot and in order; which tournament of that type fills a
        // slot is left to chance.
        Assert.Equal(ContestData.CareerSlotTypes, indexes.Select(i => (TournamentType)data.GetTournameInfo(i).TournamentTypeIndex));
        Assert.False(data.FirstTimeFlowFinished);

        w.Restart();
        // This data meets a career that is already filled and must leave it alone, or each visit
        // would replace the player's tournaments.
        _ = new ContestData();
        Assert.Equal(indexes, w.Career.CareerTournamentDatas.Select(t => t.TournamentDatabaseIndex));
    }

    [Fact]
    public void AFinishedContestEndsTheFirstTimeFlowForLaterData()
    {
        var w = new ContestWorld();
        var first = new ContestData();
        w.Record.ShowCompleteTimes = 1;

        // The flag is settled when the data is created, so a change to the record reaches only
        // data made afterwards.
        Assert.False(first.FirstTimeFlowFinished);
        Assert.True(new ContestData().FirstTimeFlowFinished);
    }

    [Fact]
    public void SlotOnePitsThePlayerAgainstAGroupBCountry()
    {
        var w = new ContestWorld();
        w.ChooseCountry("FR");

        var matches = new ContestData().GetrTournamentInfosBySlelcetIndex(1)!;

        var match = Assert.Single(matches);
        // The player is the first country of the first match, and a new match has winner 0, which
        // means undecided.
        Assert.Equal(("FR", true, 0), (match.country1!.countryCode, match.country1.isMe, match.WinnerIndex));
        Assert.Equal(("B", false), (CountryJsonData.Instance.GetCountryInfoByCode(match.country2!.countryCode)!.group, match.country2.isMe));
    }

    [Theory]
    [InlineData(11, "FR")]
    [InlineData(12, "ES")]
    [InlineData(13, "NP")]
    public void SlotFourDrawsFourMatchesOfEightDistinctCountries(int seed, string own)
    {
        var w = new ContestWorld(seed);
        w.ChooseCountry(own);

        var matches = new ContestData().GetrTournamentInfosBySlelcetIndex(4)!;

        Assert.Equal(4, matches.Count);
        var teams = matches.SelectMany(m => new[] { m.country1!, m.country2! }).ToList();
        Assert.Equal(8, teams.Select(t => t.countryCode).Distinct().Count());
        Assert.Equal(new[] { true, false, false, false, false, false, false, false }, teams.Select(t => t.isMe));
        Assert.Equal(own, teams[0].countryCode);
        string GroupOf(CountryInfo t) => CountryJsonData.Instance.GetCountryInfoByCode(t.countryCode)!.group;
        // After the player the groups follow in match order: the player meets A, B meets C, C
        // meets D, and the last match is D against D.
        Assert.Equal(new[] { "A", "B", "C", "C", "D", "D", "D" }, teams.Skip(1).Select(GroupOf));
    }

    /// <summary>
    /// 0 is a valid CareerSelectIndex but draws nothing here, so the two numberings must not be
    /// mixed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-1)]
    public void UnknownSlotsDrawNothing(int slot)
    {
        new ContestWorld();
        Assert.Null(new ContestData().GetrTournamentInfosBySlelcetIndex(slot));
    }

    /// <summary>
    /// The player takes one place and each group in the list fills another. One group makes one
    /// match and seven make four, but two groups would leave three teams, which cannot be paired.
    /// </summary>
    [Fact]
    public void EvenOrEmptyGroupListsDrawNothing()
    {
        new ContestWorld();
        var data = new ContestData();

        Assert.Null(data.GetTournamentBylistInfos(new List<EGroupType>()));
        Assert.Null(data.GetTournamentBylistInfos(new List<EGroupType> { EGroupType.A, EGroupType.B }));
    }

    [Fact]
    public void APickNeverGivesAnExcludedCodeWhateverCaseTheRankingStores()
    {
        var w = new ContestWorld();
        // The ranking stores lower-case flag paths while the exclusions are upper-case codes, so
        // the comparison must bridge both forms. With FR and DE excluded only IT is left, and
        // repeating the pick guards against a lucky draw.
        w.Record.RankItemDataList = new[] { "Flags/fr", "Flags/de", "Flags/it" }
            .Select(f => new RankCharacterData { countrySimpleName = f, countryGroup = "A" }).ToList();
        var data = new ContestData();

        for (int i = 0; i < 20; i++)
            Assert.Equal("IT", data.GetRanomCountryInRange(EGroupType.A, new List<string> { "FR", "DE" }));
    }

    [Fact]
    public void WhenTheGroupsRowsRunOutAPickFallsBackToTheTableNotYetDrawn()
    {
        var w = new ContestWorld();
        w.Record.RankItemDataList = new List<RankCharacterData> { new() { countrySimpleName = "Flags/fr", countryGroup = "A" } };
        var data = new ContestData();
        var groupA = CountryJsonData.Instance.GetCountryJsonInfoListByGroup(EGroupType.A).Select(c => c.code).ToList();

        var exclude = new List<string> { "FR" };
        // The only ranking row is excluded, so the pick moves on to the country table but stays
        // within group A.
        string fromTable = data.GetRanomCountryInRange(EGroupType.A, exclude);
        Assert.Contains(fromTable, groupA);
        Assert.NotEqual("FR", fromTable);

        var allOfA = new List<string>(groupA);
        // With the whole of group A excluded, the group is given up before the exclusions are: the
        // pick comes from another group.
        string any = data.GetRanomCountryInRange(EGroupType.A, allOfA);
        Assert.DoesNotContain(any, groupA);
        Assert.NotEmpty(any);

        var everything = Enumerable.Range(0, 194).Select(CountryJsonData.Instance.GetCountryCode).ToList();
        // When every code is excluded the answer is an empty string and not null, so callers have
        // to check for that.
        Assert.Equal("", data.GetRanomCountryInRange(EGroupType.A, everything));
    }

    [Fact]
    public void TheTablesAnswerUnknownIndexesWithBlanks()
    {
        new ContestWorld();
        var data = new ContestData();

        // Valid tournament indexes run from 1 to 9. An unknown one still returns an info, with
        // null names and zero numbers, so testing the result for null would not detect it.
        Assert.Equal((null, null, 0), (data.GetTournameInfo(0).TournamentName, data.GetTournameInfo(10).TournamentPrizeName, data.GetTournameInfo(10).DatabaseIndex));
        Assert.Equal(("trophy_09", 3), (data.GetTournameInfo(9).TournamentPrizeName, data.GetTournameInfo(9).TournamentTypeIndex));
        Assert.Null(data.GetDanceAnim(16));
        Assert.Equal("", data.GetDanceMoveAnim(-1));
        // Dance indexes count from 0 to 15 while the animation names count from 01 to 16.
        Assert.Equal(("ribbon_dance01", "dance01"), (data.GetDanceAnim(0)!.characterAnim.AnimName, data.GetDanceAnim(0)!.propanim));
        Assert.Equal("ribbon_dance16", data.GetDanceMoveAnim(15));
        Assert.Null(data.GetGroupAnimSets(0));
        Assert.Null(data.GetGroupTypes(4));
        Assert.Equal("c_group02_out", data.GetGroupOutAnimSets(2)![2].propanim);
        Assert.Equal(("hair_007_001", 6, 20), (data.GetGroupTypes(3)![3].HairName, data.GetGroupTypes(3)![3].SkinColorIndex, data.GetGroupTypes(3)![3].HairColor));
        Assert.Equal((1, 1, 1), (data.MainRoleSelectRibbonIndex, data.oppnentTeammateIndex, data.oppnentRibbonIndex));
    }
}
