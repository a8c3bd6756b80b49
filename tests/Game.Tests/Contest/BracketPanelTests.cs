/*
 * Checks the contest's bracket panel by confirming a tournament in a running game and reading back
 * the rows, flags, lines and champion it draws. Confirm puts a tournament through the career and
 * the select signal and returns the panel that drew it. ThreeRounds builds on it with four decided
 * pairings and hands back the live tournament, so a test can set winners or add rounds and then
 * run the panel's routines. Those routines only advance while the game is stepped, so the step
 * counts decide which stage of the animation an assertion sees.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class BracketPanelTests
{
    /// <summary>The contest scene's bracket over a three-round tournament: her against Japan, then three rival pairs.</summary>
    private static (FrameworkGame Game, BarcketPanelControl Bracket, ContestData Data, TournamentData Tournament) ThreeRounds()
    {
        var g = ContestWorld.EnterAsReturningPlayer();
        var data = ZuvoRoot.GetInstance<ContestData>();
        var t = new TournamentData { TournamentDatabaseIndex = 7 };
        // The pairings go in before Confirm, since confirming is what draws the bracket. Four
        // matches in round one leave two semi-finals and one final.
        t.Round1Info.AddRange([Match(Me, "JP"), Match("FR", "BR"), Match("CA", "DE"), Match("IT", "KR")]);
        data.IsFinalRound = false;
        var bracket = Confirm(t);
        return (g, bracket, data, t);
    }

    /// <summary>
    /// Puts the tournament in race in the career and confirms it, as the tournament choice does; the match's copy of
    /// it is the same object afterwards, so a test can decide its matches in place.
    /// </summary>
    private static BarcketPanelControl Confirm(TournamentData t)
    {
        // The race flag and the slot are set before the update because the update writes to the
        // currently selected slot; with none selected it would change nothing.
        var career = ZuvoRoot.GetInstance<CareerDataStateModel>();
        career.TournamentInRace = true;
        career.CareerSelectIndex = 0;
        career.UpdateCurrentTournameData(t);
        ZuvoRoot.GetInstance<GameSelectTournamentSignal>().Dispatch();
        // Assigned after the dispatch, so that the contest data ends up holding this very object
        // and later changes to t reach the panel.
        ZuvoRoot.GetInstance<ContestData>().CurrentSelectTournamet = t;
        return SceneObject.FindFirst<BarcketPanelControl>()!;
    }

    /// <summary>
    /// Marks the player's own side for Match, which replaces it with the recorded country code and
    /// sets isMe.
    /// </summary>
    private const string Me = "";

    /// <summary>
    /// A winner of 0 leaves the match undecided, while 1 or 2 names the winning side. Only the
    /// first country is compared with Me, so the player has to be passed first; the second is built
    /// as a rival whatever it holds.
    /// </summary>
    private static TournamentInfo Match(string one, string two, int winner = 0) => new()
    {
        country1 = one == Me ? new CountryInfo(CountryJsonData.Instance.RecordCountryCode, true) : new CountryInfo(one, false),
        country2 = new CountryInfo(two, false),
        WinnerIndex = winner,
    };

    /// <summary>
    /// Of the eight flags in round one the player's own does not spin, which leaves seven for a
    /// fresh draw. A tournament that was drawn earlier spins none.
    /// </summary>
    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 0)]
    public void TheFirstRoundSpinsEveryRivalFlagOnlyWhenTheTournamentIsFreshlyDrawn(bool fresh, int spins)
    {
        var (g, bracket, data, _) = ThreeRounds();
        var started = new HashSet<SceneObject>();
        // The first roulette sound marks the start of a spin. Its targets go into a set, so a flag
        // that plays the sound more than once still counts as one.
        CountryItem.PlaySoundOnTarget = (target, sound, _) => { if (sound == CountryItem.RouletteSounds[0]) started.Add(target); };
        data.selectNewTournamet = fresh;

        bracket.ShowRound1Anim();
        g.Steps(75);

        Assert.Equal(spins, started.Count);
        var rows = bracket.Rows(1);
        Assert.Equal(4, rows.Count);
        // Holds in both cases: whether or not the flags spun, they must come to rest on the
        // countries of the draw.
        Assert.Equal(new[] { "Flags/jp", "Flags/br", "Flags/de", "Flags/kr" }, rows.Select(r => r.country2!.ShownFlag));
        Assert.DoesNotContain(rows[0].country1!.SceneObject, started);
        // The hook is static, so left in place it would go on recording for tests that run later.
        CountryItem.PlaySoundOnTarget = null;
    }

    [Fact]
    public void AfterTheFirstRoundTheWinnersPathsGrowThenTheSemiFinalsFillAndAfterTheFinalTheChampionShows()
    {
        var (g, bracket, data, t) = ThreeRounds();
        Assert.Equal(1, data.CurrentRoundNum);
        // Gives winners 1, 2, 1, 2, so the player, BR, CA and KR go through, which matches the
        // semi-finals added next.
        for (int k = 0; k < 4; k++) t.Round1Info[k].WinnerIndex = k % 2 + 1;
        t.Round2Info.AddRange([Match(Me, "BR"), Match("CA", "KR")]);

        var run = bracket.StartRoutine(bracket.UpgradeUI(1));
        g.Steps(1);
        var rows = bracket.Rows(1);
        Assert.All(rows, r => Assert.True(r.LineRendererMove!.IsDrawing));
        // The line follows m_VertexPath1 when the first country won and the other path when the
        // second did. ReferenceEquals tells the lists apart even if their points were alike.
        Assert.Equal(new[] { true, false, true, false }, rows.Select(r => ReferenceEquals(r.LineRendererMove!.m_Vertex, r.LineRendererMove.m_VertexPath1)));
        // The semi-final flags wait until the lines have grown, although their countries are
        // already in the data.
        Assert.Equal("", bracket.Rows(2)[1].country1!.ShownFlag);
        g.Steps(62);
        Assert.True(run.IsFinished);
        Assert.Equal(new[] { "Flags/ca", "Flags/kr" }, new[] { bracket.Rows(2)[1].country1!.ShownFlag, bracket.Rows(2)[1].country2!.ShownFlag });

        // Both semi-finals go to their first country, so the final is the player against CA, and
        // winner 2 makes CA the champion.
        t.Round2Info[0].WinnerIndex = 1;
        t.Round2Info[1].WinnerIndex = 1;
        t.Round3Info.Add(Match(Me, "CA", winner: 2));
        // The final flag and the round's winner are set before the routine starts, as it has to
        // show the champion from them.
        data.IsFinalRound = true;
        data.ThisRoundWinner = t.Round3Info[0].country2;
        bracket.StartRoutine(bracket.UpgradeUI(3));
        g.Steps(63);
        Assert.Equal("Flags/ca", bracket.result!.ShownFlag);
    }

    [Fact]
    public void APlaceWhoseCountryIsNotKnownYetShowsARivalToComeUntilItArrives()
    {
        var (g, bracket, _, t) = ThreeRounds();
        var unknown = Resources.Load<Sprite>(RaceRounditem.UnknownPicture);
        Assert.NotNull(unknown);
        var waiting = bracket.Rows(2).Concat(bracket.Rows(3)).SelectMany(r => new[] { r.country1!, r.country2! }).Append(bracket.result!).ToList();
        // Two semi-finals and one final have two places each, and the champion's place makes
        // seven.
        Assert.Equal(7, waiting.Count);
        Assert.All(waiting, flag => Assert.Same(unknown, flag.countyIcon!.Sprite));

        for (int k = 0; k < 4; k++) t.Round1Info[k].WinnerIndex = 1;
        t.Round2Info.AddRange([Match(Me, "FR"), Match("CA", "IT")]);
        bracket.StartRoutine(bracket.UpgradeUI(1));
        g.Steps(63);
        // Only the semi-finals are known after round one, so the champion's place must keep the
        // unknown picture.
        Assert.All(bracket.Rows(2).SelectMany(r => new[] { r.country1!, r.country2! }), flag => Assert.NotSame(unknown, flag.countyIcon!.Sprite));
        Assert.Same(unknown, bracket.result!.countyIcon!.Sprite);
    }

    [Fact]
    public void AConfirmedTournamentDrawsTheBracketOfItsTypeOnceFromTheInjectedData()
    {
        var (_, bracket, data, t) = ThreeRounds();
        var made = bracket.barcket;

        Assert.Same(data, bracket.contestData);
        Assert.Equal("Tournament_003", made!.Name);
        Assert.Equal(data.GetTournameInfo(t.TournamentDatabaseIndex).TournamentName, bracket.title!.Value);
        Assert.Equal("Flags/jp", bracket.Rows(1)[0].country2!.ShownFlag);

        // Swaps the rival in place and confirms the same tournament again. The panel must keep the
        // bracket object it made and only refresh its flags.
        t.Round1Info[0].country2 = new CountryInfo("FR", false);
        Confirm(t);
        Assert.Same(made, bracket.barcket);
        Assert.Equal("Flags/fr", bracket.Rows(1)[0].country2!.ShownFlag);
    }

    /// <summary>
    /// Index 0 has no entry in the tournament table, so there is no type to choose a bracket by and
    /// no rows are made.
    /// </summary>
    [Fact]
    public void AnUnknownTournamentSetsOnlyTheTitle()
    {
        var g = ContestWorld.EnterAsReturningPlayer();
        var bracket = Confirm(new TournamentData { TournamentDatabaseIndex = 0 });

        Assert.Empty(bracket.Rows(1));
        Assert.Equal("", bracket.title!.Value);
    }

    // A point's x in the bracket panel's own space, through the anchored positions of its parents.
    private static float XInPanel(Transform t, Transform panel)
    {
        float x = 0;
        // Adds up offsets only and ignores scale and rotation. The walk stops at the panel, or at
        // the root if the panel is not among the parents.
        for (var at = t; at is not null && at != panel; at = at.Parent) x += at is RectTransform r ? r.AnchoredPosition.X : at.LocalPosition.X;
        return x;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void EveryBracketSitsInTheMiddleWithTheFinalsPathEndingAtTheChampion(int databaseIndex)
    {
        ContestWorld.EnterAsReturningPlayer();
        // The tournament has no matches, yet its rows are laid out, because the layout follows
        // from the type and not from the draw.
        var bracket = Confirm(new TournamentData { TournamentDatabaseIndex = databaseIndex });

        var panel = bracket.mainPanel!;
        float left = XInPanel(bracket.Rows(1)[0].Transform, panel) - BarcketPanelControl.RowSize.X / 2;
        float champion = XInPanel(bracket.result!.Transform, panel);
        // A left edge and a right edge that add up to zero lie equally far from the panel's
        // middle, for example -400 and 400.
        Assert.Equal(0f, left + champion + BarcketPanelControl.ChampionHalfWidth, 1);
        Assert.Equal(champion, XInPanel(bracket._prizeIcon!.Transform, panel), 1);

        // Integer division puts three indexes in each type: 1 gives one round, 4 gives two and 7
        // gives three.
        int rounds = (databaseIndex - 1) / 3 + 1;
        var final = bracket.Rows(rounds).Single();
        float pathEnd = XInPanel(final.LineRendererMove!.m_VertexPath1[^1], panel);
        // The path may stop at the champion's centre or up to one flag's width to the left of it,
        // but must not run past it.
        Assert.InRange(champion - pathEnd, 0f, BarcketPanelControl.FlagSize.X);
    }
}
