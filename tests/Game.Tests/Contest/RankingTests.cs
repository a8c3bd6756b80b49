/*
 * Tests the ranking data behind the popup: drawing the 99 rivals, finding the player's place from
 * her fans, and letting the rivals gain fans while she is away. ContestWorld supplies a fresh
 * record, and ChooseCountry must run before the drawn rows can be read. Most calls go to
 * RankCharacterDataView.Instance, which works on the record's RankItemDataList. That list stays
 * sorted by fans after a change, so rows are followed by their flag and not by their index. The
 * second class covers how time away becomes rounds of that drift.
 */
using Gymnast.Contest;

namespace Gymnast.Game.Tests.Contest;

public class RankingTests
{
    /// <summary>
    /// A flag is stored as "Flags/" and a lower-case code, so cutting six characters turns
    /// "Flags/fr" into "fr", which is looked up as "FR".
    /// </summary>
    private static string GroupOf(string flag) => CountryJsonData.Instance.GetCountryInfoByCode(flag[6..].ToUpperInvariant())!.group;

    /// <summary>
    /// The countries cover different groups, and the differing seeds vary the draw.
    /// </summary>
    [Theory]
    [InlineData(1, "FR")]
    [InlineData(2, "FR")]
    [InlineData(3, "BR")]
    [InlineData(4, "NP")]
    [InlineData(5, "TV")]
    public void TheRivalRowsTakeDistinctCountriesOfTheirPlacesGroupsNeverThePlayers(int seed, string own)
    {
        var w = new ContestWorld(seed);
        w.ChooseCountry(own);
        var rows = w.Record.RankItemDataList;

        Assert.Equal(99, rows.Count);
        Assert.DoesNotContain(rows, r => r.countrySimpleName == "Flags/" + own.ToLowerInvariant());
        Assert.Equal(99, rows.Select(r => r.countrySimpleName).Distinct().Count());
        Assert.All(rows, r => Assert.Equal(GroupOf(r.countrySimpleName), r.countryGroup));
        // The groups follow the places, one place left out: the one the player's country was drawn for, or the last.
        var places = RankData.Instance.GameCountryGroups.Select(g => g.ToString()).ToList();
        var groups = rows.Select(r => r.countryGroup).ToList();
        // There are 100 places but 99 rivals. Tries leaving out each place in turn; one choice
        // must reproduce the rivals' groups in order.
        Assert.Contains(Enumerable.Range(0, 100), skip => places.Where((_, i) => i != skip).SequenceEqual(groups));
        Assert.Equal(Enumerable.Range(0, 99), rows.Select(r => r.videoDataIndex));
        Assert.Equal(RankData.Instance.GameFansLevelsNum.Take(99), rows.Select(r => r.fansNum));
        Assert.Equal(("Laura", "Shakira ", "Gina"), (rows[0].Name, rows[4].Name, rows[98].Name));
        // Portraits repeat after 52 rows, with 52 standing where the remainder is 0: row 51 has
        // 51, row 52 has 52, row 53 starts again at 01, and row 98 has 98 - 52 = 46.
        Assert.Equal(("50head/52", "50head/01", "50head/51", "50head/52", "50head/01", "50head/46"),
            (rows[0].avatarImage, rows[1].avatarImage, rows[51].avatarImage, rows[52].avatarImage, rows[53].avatarImage, rows[98].avatarImage));
    }

    [Fact]
    public void TheRowsAreBuiltOnceAndSurviveReopeningTheDatabase()
    {
        var w = new ContestWorld();
        w.ChooseCountry("FR");
        var flags = w.Record.RankItemDataList.Select(r => r.countrySimpleName).ToList();
        var groups = w.Record.RankItemDataList.Select(r => r.countryGroup).ToList();

        // A second InitData must find the rows already there and draw nothing new.
        RankCharacterDataView.Instance.InitData();
        Assert.Equal(flags, w.Record.RankItemDataList.Select(r => r.countrySimpleName));

        w.Restart();
        var rows = w.Record.RankItemDataList;
        Assert.Equal(flags, rows.Select(r => r.countrySimpleName));
        Assert.Equal(groups, rows.Select(r => r.countryGroup));
        // Names, fans and portraits are checked besides flags and groups, so that the whole row is
        // known to come back after the restart.
        Assert.Equal(("Shakira ", 21, "50head/52"), (rows[4].Name, rows[1].fansNum, rows[52].avatarImage));
    }

    [Fact]
    public void WithTooFewCountriesTheRowsStopWhenEveryCountryIsDrawn()
    {
        // Builds one entry of the country table, using the code as its name in both languages.
        string Row(string code, string group) => $"{{\"code\":\"{code}\",\"en\":\"{code}\",\"cn\":\"{code}\",\"group\":\"{group}\"}}";
        var w = new ContestWorld(countryJson: "[" + string.Join(",",
            Row("US", "A"), Row("FR", "A"), Row("ES", "B"), Row("NL", "B"), Row("NP", "C"), Row("PE", "C"), Row("TV", "D")) + "]");
        w.ChooseCountry("FR");
        var flags = w.Record.RankItemDataList.Select(r => r.countrySimpleName).ToList();

        // Seven countries less the player's leave six, far fewer than the places to fill, so
        // drawing must end there. The flags are sorted because the order of the draw is not fixed.
        Assert.Equal(new[] { "Flags/es", "Flags/nl", "Flags/np", "Flags/pe", "Flags/tv", "Flags/us" }, flags.Order());
    }

    /// <summary>
    /// The expected flags compare with a last place of 100: any place above it is a level-up and a
    /// change, while no fans leaves her at 100 with neither.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 96)]
    [InlineData(2, 87)]
    [InlineData(3, 80)]
    [InlineData(20, 6)]
    [InlineData(24, 1)]
    public void ThePlayersPlaceFollowsHerFans(int fans, int place)
    {
        var w = new ContestWorld();
        w.ChooseCountry("US");
        w.Record.CharacterFans = fans;

        // Must run before the two properties below are read, as they are checked for what this
        // call has worked out.
        bool up = RankCharacterDataView.Instance.IsLevelup();

        Assert.Equal(place, RankCharacterDataView.Instance.CharacterCurIndex);
        Assert.Equal(place < 100, up);
        Assert.Equal(place < 100, RankCharacterDataView.Instance.isLevelChanged);
    }

    [Fact]
    public void APlaceBelowTheLastShownOneIsAChangeButNoLevelUp()
    {
        var w = new ContestWorld();
        w.ChooseCountry("US");
        // Three fans give place 80, which is worse than 50: the place has changed, yet it is no
        // level-up.
        w.Record.CharacterLastIndex = 50;
        w.Record.CharacterFans = 3;

        Assert.False(RankCharacterDataView.Instance.IsLevelup());
        Assert.Equal((80, true), (RankCharacterDataView.Instance.CharacterCurIndex, RankCharacterDataView.Instance.isLevelChanged));
    }

    /// <summary>
    /// The columns are her last place, the rows favoured below it and those above it, numbered from
    /// 1 to 99. Below runs from last + 2 to last + 9, above from last - 10 to last - 1, both cut to
    /// the list. For place 5 that gives 7 to 14 and 1 to 4; for 95 only 97 to 99 remain below.
    /// </summary>
    public static TheoryData<int, int[], int[]> Windows => new()
    {
        { 100, Array.Empty<int>(), Enumerable.Range(90, 10).ToArray() },
        { 1, Enumerable.Range(3, 8).ToArray(), Array.Empty<int>() },
        { 5, Enumerable.Range(7, 8).ToArray(), Enumerable.Range(1, 4).ToArray() },
        { 95, new[] { 97, 98, 99 }, Enumerable.Range(85, 10).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheDriftFavoursTheRowsAroundThePlayersLastPlace(int last, int[] below, int[] above)
    {
        var (b, a) = RankCharacterDataView.DriftWindows(last, 99);

        Assert.Equal(below, b);
        Assert.Equal(above, a);
    }

    [Fact]
    public void ADriftAddsFansKeepsEveryRowAndSortsByFans()
    {
        var w = new ContestWorld();
        w.ChooseCountry("US");
        // Keyed by flag, which is distinct for the rows, because the drift changes their order.
        var before = w.Record.RankItemDataList.ToDictionary(r => r.countrySimpleName, r => r.fansNum);

        RankCharacterDataView.Instance.AdjustAICountryScore(3);

        var rows = w.Record.RankItemDataList;
        Assert.Equal(before.Keys.Order(), rows.Select(r => r.countrySimpleName).Order());
        // The bounds are three rounds of at least 1 + 1 + 1 + 0 + 0 = 3 fans and at most 1 + 2 + 2
        // + 2 + 2 = 9.
        int gained = rows.Sum(r => r.fansNum - before[r.countrySimpleName]);
        // Each round: one row below and one above (none above place 100), A and B 1 or 2, C and D 0 to 2.
        Assert.InRange(gained, 3 * 3, 3 * 9);
        Assert.All(rows, r => Assert.True(r.fansNum >= before[r.countrySimpleName]));
        Assert.Equal(rows.Select(r => r.fansNum).OrderDescending(), rows.Select(r => r.fansNum));

        w.Restart();
        Assert.Equal(rows.Select(r => r.countrySimpleName), w.Record.RankItemDataList.Select(r => r.countrySimpleName));
    }

    [Fact]
    public void RowsWithEqualFansComeOutOfADriftGroupByGroup()
    {
        var w = new ContestWorld();
        // The first four rows have 5 fans and the last two have 2. Names join the group and the
        // old index, so "A3" was the fourth row.
        w.Record.RankItemDataList = new[] { "D", "C", "B", "A", "D", "A" }
            .Select((g, i) => new RankCharacterData { Name = g + i, countryGroup = g, fansNum = i < 4 ? 5 : 2, countrySimpleName = "Flags/x" + i }).ToList();
        w.Record.CharacterLastIndex = 100;

        // With no rounds nobody gains a fan and only the sorting is left: first by fans, then by
        // group from A to D.
        RankCharacterDataView.Instance.AdjustAICountryScore(0);

        Assert.Equal(new[] { "A3", "B2", "C1", "D0", "A5", "D4" }, w.Record.RankItemDataList.Select(r => r.Name));
    }

    [Fact]
    public void ADriftOverGroupsTooSmallForTheirPicksStillEnds()
    {
        var w = new ContestWorld();
        // One row a group cannot satisfy a pick of two, so a drift that kept looking for a second
        // row would never return.
        w.Record.RankItemDataList = new[] { "A", "B", "C", "D" }
            .Select((g, i) => new RankCharacterData { countryGroup = g, countrySimpleName = "Flags/x" + i }).ToList();
        w.Record.CharacterLastIndex = 2;

        RankCharacterDataView.Instance.AdjustAICountryScore(3);

        Assert.Equal(4, w.Record.RankItemDataList.Count);
        Assert.True(w.Record.RankItemDataList.Sum(r => r.fansNum) > 0);
    }

    [Fact]
    public void AWonMatchGivesItsCountryOneFanAndReSorts()
    {
        var w = new ContestWorld();
        w.ChooseCountry("US");
        var rows = w.Record.RankItemDataList;
        // Remembers the flag, since the climber's index changes. She starts with 21 fans, so three
        // more make the 24 expected below.
        string climber = rows[1].countrySimpleName;

        // Two fans bring her level with the leader, who stays ahead; the third takes her past.
        for (int i = 0; i < 2; i++) RankCharacterDataView.Instance.AddScoreForAICountry(climber[6..]);
        Assert.NotEqual(climber, w.Record.RankItemDataList[0].countrySimpleName);
        RankCharacterDataView.Instance.AddScoreForAICountry(climber[6..]);
        // No rival has this code, so the call must neither fail nor add a row.
        RankCharacterDataView.Instance.AddScoreForAICountry("zz");

        Assert.Equal((climber, 24), (w.Record.RankItemDataList[0].countrySimpleName, w.Record.RankItemDataList[0].fansNum));
        Assert.Equal(99, w.Record.RankItemDataList.Count);
    }

    [Fact]
    public void TheCodesOfAGroupAreItsRowsLowerCaseCodesInRankingOrder()
    {
        var w = new ContestWorld();
        w.ChooseCountry("NP");
        // The player's country is outside group A, so she takes none of its places from the
        // rivals. The codes are compared in ranking order, so a shuffled result would fail.
        var expected = w.Record.RankItemDataList.Where(r => r.countryGroup == "A").Select(r => r.countrySimpleName[6..]).ToList();

        var codes = RankCharacterDataView.Instance.GetRandomCoutryCodes(EGroupType.A);

        Assert.Equal(expected, codes);
        Assert.Equal(9, codes.Count);
        Assert.All(codes, c => Assert.Matches("^[a-z]{2}$", c));
    }

    [Fact]
    public void DebugRecordsOfOneFlagAddUp()
    {
        // Built only for its effect: it sets up the state that the view works on.
        new ContestWorld();
        var view = RankCharacterDataView.Instance;

        view.AddTestModeCountryList(new DebugDataClass("Flags/fr", 2, "A"));
        view.AddTestModeCountryList(new DebugDataClass("Flags/de", 1, "A"));
        view.AddTestModeCountryList(new DebugDataClass("Flags/fr", 1, "A"));

        // Records of one flag merge into the entry made first, so fr adds up to 2 + 1 = 3 and
        // stays ahead of de.
        Assert.Equal(new[] { ("Flags/fr", 3), ("Flags/de", 1) }, view.TestModeList.Select(d => (d.flagName, d.extraScore)));
    }
}

public class RankDriftRoundsTests
{
    /// <summary>
    /// Before the first update 5 minutes away are enough for one round; afterwards it takes 12
    /// hours. In both cases 48 hours give two rounds and 168 hours three, which is the most. A
    /// clock set back gives a negative time and no rounds.
    /// </summary>
    [Theory]
    [InlineData(4, false, 0)]
    [InlineData(5, false, 1)]
    [InlineData(5, true, 0)]
    [InlineData(11 * 60 + 59, true, 0)]
    [InlineData(12 * 60, true, 1)]
    [InlineData(48 * 60 - 1, false, 1)]
    [InlineData(48 * 60, true, 2)]
    [InlineData(168 * 60, false, 3)]
    [InlineData(1000 * 60, true, 3)]
    [InlineData(-60, false, 0)]
    public void TheTimeAwayGivesTheRounds(int minutes, bool firstUpdateDone, int rounds)
    {
        Assert.Equal(rounds, RankDriftRounds.For(TimeSpan.FromMinutes(minutes), firstUpdateDone));
    }

    [Fact]
    public void TheStartUpCatchUpNotesTheFirstDriftAndThenWaitsLonger()
    {
        var w = new ContestWorld();
        var seen = new DateTime(2026, 3, 1, 12, 0, 0);
        // No country is chosen yet, so there are no rows to drift. Even 200 hours give nothing,
        // and the first update must not be noted as done.
        Assert.Equal(0, RankDriftRounds.CatchUp(w.Record, seen, seen.AddHours(200)));
        Assert.False(w.Record.HasKey(RankDriftRounds.FirstUpdateKey));

        w.ChooseCountry("US");
        var before = w.Record.RankItemDataList.Sum(r => r.fansNum);
        // Three minutes are too short for a round, yet the first update is noted all the same.
        // That is why two hours give nothing below, where the 5-minute limit would have given one
        // round.
        Assert.Equal(0, RankDriftRounds.CatchUp(w.Record, seen, seen.AddMinutes(3)));
        Assert.True(w.Record.HasKey(RankDriftRounds.FirstUpdateKey));
        Assert.Equal(0, RankDriftRounds.CatchUp(w.Record, seen, seen.AddHours(2)));
        Assert.Equal(before, w.Record.RankItemDataList.Sum(r => r.fansNum));
        Assert.Equal(1, RankDriftRounds.CatchUp(w.Record, seen, seen.AddHours(13)));
        // Sums the fans again to show that the reported round really changed the rows, not just
        // the returned number.
        Assert.True(w.Record.RankItemDataList.Sum(r => r.fansNum) > before);
        Assert.Equal(2, RankDriftRounds.CatchUp(w.Record, seen, seen.AddHours(50)));
        Assert.Equal(3, RankDriftRounds.CatchUp(w.Record, seen, seen.AddDays(8)));
    }
}
