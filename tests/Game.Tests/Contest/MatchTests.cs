/*
 * Checks how a contest match picks its pairing, scores it, advances the tournament bracket and
 * books the result, without running any scene. Each test builds a Fixture, which fills the
 * career's first tournament with rounds of chosen sizes and binds a ContestMatch to it. A test
 * then calls single steps of the match or the Fixture's Score, which runs the scoring sequence in
 * order. Outcomes depend on RandomSource, so tests that care loop over seeds, and assert either
 * rules that hold for win and loss alike or that both outcomes turned up.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Shell;

namespace Gymnast.Game.Tests.Contest;

public class MatchTests
{
    private sealed class Fixture
    {
        public readonly ContestWorld World = new();
        public readonly ContestData Data;
        public readonly ContestMatch Match;
        /// <summary>
        /// Collects what the match hands to its CreditCountry callback, so tests can count and
        /// inspect the credited codes.
        /// </summary>
        public readonly List<string> Credited = new();

        /// <summary>
        /// Takes one size per round, three at most. With { 4, 2 } round one is FR-DE, IT-ES, JP-BR,
        /// CA-CN and round two is FR-KR, GB-US: she opens each filled round, and no other code
        /// repeats because the counter runs on across rounds.
        /// </summary>
        public Fixture(bool firstContestDone = true, params int[] roundSizes)
        {
            World.ChooseCountry("FR");
            // Leaving ShowCompleteTimes untouched makes the match count as her first contest,
            // which is won with fixed scores; 1 lets chance decide.
            if (firstContestDone) World.Record.ShowCompleteTimes = 1;
            Data = new ContestData();
            var career = World.Career;
            var t = career.CareerTournamentDatas[0];
            var rounds = new[] { t.Round1Info, t.Round2Info, t.Round3Info };
            int code = 0;
            for (int r = 0; r < roundSizes.Length; r++)
                for (int m = 0; m < roundSizes[r]; m++)
                    rounds[r].Add(new TournamentInfo
                    {
                        country1 = new CountryInfo(m == 0 ? "FR" : Code(code++), m == 0),
                        country2 = new CountryInfo(Code(code++), false),
                    });
            t.haveInit = true;
            career.UpdateTournameData(t, 0);
            career.TournamentInRace = true;
            career.CareerSelectIndex = 0;
            Match = new ContestMatch(Data, career, World.Get<GameGlobalData>(), World.Record, World.Get<ProgressData>())
            {
                CreditCountry = Credited.Add,
            };
            // Selects the current pairing, which the tests read through curRaceInfo and the
            // scoring works on, so setup stops here if none is found.
            Assert.True(Match.SetCurRoundCountryInfo());
        }

        /// <summary>
        /// Twelve codes cover the largest bracket used: { 4, 2, 1 } has 14 sides, three of them
        /// hers, which takes 11. A bigger one would index past the end.
        /// </summary>
        private static string Code(int i) => new[] { "DE", "IT", "ES", "JP", "BR", "CA", "CN", "KR", "GB", "US", "MX", "AU" }[i];

        public TournamentData Tournament => World.Career.CareerTournamentDatas[0];

        public void Score()
        {
            // Both flags are set by hand because no scene runs here to set them before scoring.
            Match.CanClearStar = true;
            Match.HaveCalculateScore = true;
            Match.DecideScores();
            Match.CalculateTournamentRound();
            Match.Finish();
        }
    }

    [Theory]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 4, 2 }, 2)]
    [InlineData(new[] { 4, 2, 1 }, 3)]
    public void TheMatchIsTheFirstOfTheLatestRoundWithMatches(int[] rounds, int expected)
    {
        var f = new Fixture(true, rounds);
        Assert.Equal((expected, expected), (f.Match.inRoundIndex, f.Data.RoundNum));
        Assert.Equal("FR", f.Match.curRaceInfo!.country1!.countryCode);
        Assert.Same(f.Match.curRaceInfo, f.Data.CurrentRaceInfo);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void HerFirstContestIsAlwaysWonWithTheFixedScores(int seed)
    {
        var f = new Fixture(false, 1);
        RandomSource.InitState(seed);
        f.Match.DecideScores();
        Assert.True(f.Data.ThisRoundWin);
        // The totals are 236 against 235, so she wins by a single point although the rival leads
        // in the second score.
        Assert.Equal(new[] { 82, 69, 85 }, f.Match.PlayerScores);
        Assert.Equal(new[] { 80, 74, 81 }, f.Match.RivalScores);
    }

    [Fact]
    public void RivalScoresLieTwoToNineFromHersOnTheLosingSideAndStayInRange()
    {
        var f = new Fixture(true, 4);
        var global = f.World.Get<GameGlobalData>();
        bool sawWin = false, sawLoss = false;
        for (int seed = 0; seed < 60; seed++)
        {
            RandomSource.InitState(seed);
            // A strong player (style and floor near 100) shows the clamp at the top when she loses.
            global.styleRvUse = [2, 0];
            global.floorRvUse = [2, 0];
            global.fitnessUse = seed % 2 == 0;
            f.Match.DecideScores();
            for (int k = 0; k < 3; k++)
            {
                int mine = f.Match.PlayerScores[k], rival = f.Match.RivalScores[k];
                // Both bounds are clamped to 0..100. On a win, her 5 allows the rival 0 to 3; on a
                // loss, her 95 allows 97 to 100, and her 99 only 100.
                if (f.Data.ThisRoundWin) Assert.InRange(rival, Math.Max(0, mine - 9), Math.Max(0, mine - 2));
                else Assert.InRange(rival, Math.Min(100, mine + 2), Math.Min(100, mine + 9));
            }
            sawWin |= f.Data.ThisRoundWin;
            sawLoss |= !f.Data.ThisRoundWin;
        }
        Assert.True(sawWin && sawLoss, "the seeds should give both outcomes");
    }

    [Fact]
    public void AFourMatchRoundOneDrawsTwoNextMatchesHersFirstAndCreditsTheWinners()
    {
        for (int seed = 0; seed < 30; seed++)
        {
            var f = new Fixture(true, 4);
            // Seeding comes after the fixture is built, so nothing drawn during setup can shift
            // the match's own draws.
            RandomSource.InitState(seed);
            f.Score();
            // A lost tournament forgets its draw; the visit's copy keeps the bracket it shows.
            var t = f.Data.CurrentSelectTournamet!;
            bool won = f.Data.ThisRoundWin;
            Assert.False(f.Data.IsFinalRound);
            Assert.Equal(2, t.Round2Info.Count);
            Assert.Equal(won ? "FR" : t.Round1Info[0].country2!.countryCode, t.Round2Info[0].country1!.countryCode);
            Assert.All(t.Round1Info, m => Assert.InRange(m.WinnerIndex, 1, 2));
            // Four matches give four winners. Her own win short of the final is not credited,
            // which leaves three; when she loses, all four are other countries.
            Assert.Equal(won ? 3 : 4, f.Credited.Count);
            Assert.DoesNotContain("fr", f.Credited);
            // A lost round closes the tournament; a won one leaves it running.
            Assert.Equal(won, f.World.Career.TournamentInRace);
            // Ends the loop at the first loss from seed 4 on, so at least five seeds are checked.
            if (seed > 3 && f.Credited.Count == 4) break;
        }
    }

    [Fact]
    public void WinningTheFinalNamesHerCreditsHerAndCountsAFanATrophyAndTheWin()
    {
        // A first contest is a certain win, and a lone round-one match counts as the final, so no
        // seed is needed.
        var f = new Fixture(false, 1);
        int fans = f.World.Record.CharacterFans;
        int index = f.Tournament.TournamentDatabaseIndex;

        f.Score();

        Assert.True(f.Data.IsFinalRound);
        Assert.Equal(new[] { "fr" }, f.Credited);
        var career = f.World.Career;
        Assert.Equal("FR", career.CareerTournamentDatas[0].Winner!.countryCode);
        Assert.Equal((1, false), (career.CareerUnlockIndex, career.TournamentInRace));
        Assert.Equal(fans + 1, f.World.Record.CharacterFans);
        // The database index is one-based, hence the minus one. Trophies and wins are compared as
        // absolute counts, so they must start at zero, unlike the fans, which are compared with
        // their earlier number.
        Assert.Equal(1, GameCenterData.Instance.GetTrophyDatas()[index - 1].trophycounts);
        Assert.Equal(1, GameCenterData.Instance.recordModel.WinTournamentTime);
    }

    [Fact]
    public void ScoringRunsTheBookkeepingOnceAndBooksTheResultOnce()
    {
        var f = new Fixture(true, 4);
        f.World.Record.maxStar = 2;
        int contests = f.World.Record.GetInt("Contest");
        f.Score();
        int fans = f.World.Record.CharacterFans;

        // Repeats the bookkeeping on a match already scored; the values below must stay one step
        // above their start: maxStar 2 to 3, ShowCompleteTimes 1 to 2.
        f.Match.CalculateTournamentRound();

        Assert.Equal((3, contests + 1, 2), (f.World.Record.maxStar, f.World.Record.GetInt("Contest"), f.World.Record.ShowCompleteTimes));
        Assert.Equal(fans, f.World.Record.CharacterFans);
        Assert.Equal(f.Data.ThisRoundWin, f.World.Get<GameGlobalData>().LastContestWin);
    }

    [Fact]
    public void ADebugResultAdvancesTheBracketButBooksNothing()
    {
        var f = new Fixture(true, 1);
        int fans = f.World.Record.CharacterFans;

        // Called without DecideScores: the winner is named, yet the tournament stays in race and
        // neither fans nor wins move.
        f.Match.DebugResult(true);

        Assert.True(f.World.Career.TournamentInRace);
        Assert.Equal("FR", f.World.Career.CareerTournamentDatas[0].Winner!.countryCode);
        Assert.Equal(fans, f.World.Record.CharacterFans);
        Assert.Equal(0, GameCenterData.Instance.recordModel.WinTournamentTime);
    }

    [Theory]
    [InlineData(new[] { 4, 2 }, true)]      // semi-finals drawn, no final yet: one is drawn
    [InlineData(new[] { 4, 2, 1 }, false)]  // the final exists already
    [InlineData(new[] { 2 }, false)]        // no semi-finals to draw from
    [InlineData(new[] { 1 }, false)]
    public void CompletingTheTournamentDrawsAMissingFinalFromTheSemiFinalsAndNamesASideOfTheLastRoundsMatch(int[] rounds, bool drawsFinal)
    {
        // Gathers winners across all seeds, since a single run can only show one side.
        var sides = new HashSet<string>();
        for (int seed = 0; seed < 12; seed++)
        {
            var f = new Fixture(true, rounds);
            RandomSource.InitState(seed);
            f.Match.ComplementedTournamentInfo();

            var t = f.Tournament;
            // The conditional binds last, so this reads as one final if it existed or was drawn,
            // otherwise none.
            Assert.Equal(rounds.Length == 3 || drawsFinal ? 1 : 0, t.Round3Info.Count);
            if (drawsFinal)
            {
                var final = t.Round3Info[0];
                // Each semi-final feeds its own side: from FR-KR and GB-US, the final pairs FR or
                // KR with GB or US.
                Assert.Contains(final.country1, new[] { t.Round2Info[0].country1, t.Round2Info[0].country2 });
                Assert.Contains(final.country2, new[] { t.Round2Info[1].country1, t.Round2Info[1].country2 });
            }
            // Searches from the last round back, so a newly drawn final counts, while { 2 } falls
            // back to the first match of round one, FR-DE.
            var last = new[] { t.Round3Info, t.Round2Info, t.Round1Info }.First(r => r.Count > 0)[0];
            Assert.Contains(t.Winner, new[] { last.country1, last.country2 });
            sides.Add(t.Winner!.countryCode!);
        }
        Assert.True(sides.Count > 1, "the seeds should name either side");
    }
}
