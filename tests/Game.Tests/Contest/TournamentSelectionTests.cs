/*
 * Plays the choice of tournament and team in a whole FrameworkGame, mostly by taps, and checks
 * what it leaves in ContestData and the career and how cards, brackets and teams are drawn.
 * Fixture prepares the player's record, enters the contest and rebuilds the cards for the career a
 * test asks for; Tap then picks a card. Enter can be called again for a later visit: it fetches
 * Select and Data anew, so cards held from before must not be reused. Career is fetched once and
 * carries draws from one visit to the next.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class TournamentSelectionTests
{
    private sealed class Fixture
    {
        public readonly FrameworkGame Game;
        public readonly CareerDataStateModel Career;
        public ContestSelectTournamentControl Select = null!;
        public ContestData Data = null!;

        /// <summary>
        /// The record is set before Enter, since the scene reads it to tell a first contest from a
        /// later one. Enter fills Select and Data, which are null until then.
        /// </summary>
        public Fixture(bool firstContestDone, int unlock = 0, Action<CareerDataStateModel>? career = null, int? systemMemory = null)
        {
            Game = new FrameworkGame(before: ContestWorld.ResetContest, systemMemory: systemMemory);
            var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
            if (firstContestDone) record.ShowCompleteTimes = 1;
            record.FirstChooseCountry = false;
            Career = ZuvoRoot.GetInstance<CareerDataStateModel>();
            // A fixed seed makes the drawn rivals the same on each run.
            RandomSource.InitState(5);
            Enter(unlock, career);
        }

        /// <summary>
        /// The unlock index is written on each visit, so a second Enter must pass it again or it
        /// falls back to 0. The career callback runs after that and before the cards are built, so
        /// it has the last word on what they show.
        /// </summary>
        public void Enter(int unlock = 0, Action<CareerDataStateModel>? career = null)
        {
            Game.Enter(ZuvoSceneID.Contest);
            Game.Steps(5);
            Career.CareerUnlockIndex = unlock;
            career?.Invoke(Career);
            // Cards are made when the view starts; make them again for the career the test set.
            Select = SceneObject.FindFirst<ContestSelectTournamentControl>()!;
            Data = ZuvoRoot.GetInstance<ContestData>();
            Select.BuildCards();
            // Lets the new cards settle before a test reads or taps them.
            Game.Steps(2);
        }

        // As she does it: a locked card anywhere in the row, an open one by its GO button once it is centred.
        public void Tap(int card)
        {
            var c = Select.Cards[card];
            if (!c.isLock)
            {
                // Only the centred card shows its GO button, so an open card has to be brought to
                // the middle before the tap can land.
                Select.tournamentCenterControl!.CenterChild(card, animate: false);
                Game.Steps(10);
            }
            Game.Tap((c.isLock ? c.lockButton! : c.sureButton!).SceneObject);
        }
    }

    [Fact]
    public void CardsAboveTheUnlockIndexAreLockedAndALockedTapOnlyTellsHerSo()
    {
        var f = new Fixture(firstContestDone: true, unlock: 2);

        // The unlock index itself is still open: with 2, cards 0 to 2 can be played and 3 to 7 are
        // locked.
        Assert.Equal(new[] { false, false, false, true, true, true, true, true }, f.Select.Cards.Select(c => c.isLock));
        f.Tap(3);
        f.Game.Steps(20);

        Assert.True(ZuvoMainController.isPopupShowing);
        // No race has begun, and a select index of -1 means that no tournament is chosen.
        Assert.Equal((false, -1), (f.Career.TournamentInRace, f.Career.CareerSelectIndex));
        Assert.Equal(ContestStep.SelectTournament, f.Data.curDanceStep);
    }

    /// <summary>
    /// With no contest finished, the tap skips both the team choice and the stage design. Slot 0
    /// draws a single first-round match.
    /// </summary>
    [Fact]
    public void TheFirstContestGoesStraightToTheRoutineWithTeamOne()
    {
        var f = new Fixture(firstContestDone: false);

        f.Tap(0);

        Assert.Equal((ContestStep.DesignDance, 1), (f.Data.curDanceStep, f.Data.SelectTeamIndex));
        Assert.Equal((true, 0, true), (f.Career.TournamentInRace, f.Career.CareerSelectIndex, f.Data.selectNewTournamet));
        Assert.Single(f.Career.CareerTournamentDatas[0].Round1Info);
    }

    [Fact]
    public void AResumedTournamentKeepsItsDrawAndAWonOneIsDrawnAgain()
    {
        var f = new Fixture(firstContestDone: true, unlock: 1);
        f.Tap(1);
        // Copied into a list of codes, so that the first draw can still be compared after the
        // career data changes.
        var drawn = f.Career.CareerTournamentDatas[1].Round1Info.Select(m => m.country2!.countryCode).ToList();
        Assert.Equal(2, drawn.Count);

        f.Enter(unlock: 1);
        f.Tap(1);
        // Slot 1 has a draw that is not finished, so the tap resumes it instead of counting as a
        // new tournament.
        Assert.False(f.Data.selectNewTournamet);
        Assert.Equal(drawn, f.Career.CareerTournamentDatas[1].Round1Info.Select(m => m.country2!.countryCode));

        f.Enter(unlock: 1, career: c =>
        {
            var t = c.CareerTournamentDatas[1];
            t.HaveFinish = true;
            // A leftover final, there to show that a new draw clears the later rounds too.
            t.Round2Info.Add(new TournamentInfo());
            c.UpdateTournameData(t, 1);
        });
        f.Tap(1);
        var again = f.Career.CareerTournamentDatas[1];
        Assert.True(f.Data.selectNewTournamet);
        // Round one holds 2 matches, not 4, so the new draw replaced the old one instead of adding
        // to it.
        Assert.Equal((false, 0, 2), (again.HaveFinish, again.Round2Info.Count, again.Round1Info.Count));
    }

    [Fact]
    public void TheCardToPlayIsCentredAloneWithItsGoButtonAndPageMarkAndTheOthersShrink()
    {
        var f = new Fixture(firstContestDone: true, unlock: 2);
        f.Game.Steps(10);

        var cards = f.Select.Cards;
        Assert.Equal(2, f.Select.tournamentCenterControl!.CenteredIndex);
        Assert.Equal(new[] { false, false, true, false, false, false, false, false }, cards.Select(c => c.sureButton!.SceneObject.ActiveSelf));
        Assert.Equal(9, f.Select._tournamentBar!.ChildCount);
        // Single fails when no mark or more than one is lit, so this checks both the place of the
        // lit mark and that it is alone. The bar has nine marks for eight cards.
        Assert.Equal(2, Enumerable.Range(0, 9).Single(i => f.Select._tournamentBar.GetChild(i).Find("select")!.SceneObject.ActiveSelf));
        Assert.Equal(1f, cards[2].Transform.LocalScale.X, 3);
        Assert.Equal(0.8f, cards[1].Transform.LocalScale.X, 3);

        // Half-way to the far distance is half-way to the smallest size.
        var content = f.Select.tournamentItemParent!;
        // 177.5 is half of 355, the distance at which a card reaches its smallest size of 0.8;
        // half-way from 1 to 0.8 is 0.9.
        content.LocalPosition = content.LocalPosition with { X = content.LocalPosition.X + 177.5f };
        f.Game.Steps(1);
        Assert.Equal(0.9f, cards[2].Transform.LocalScale.X, 3);

        // A locked card never shows the GO button, so only the lock answers her there.
        f.Select.tournamentCenterControl.CenterChild(4, animate: false);
        f.Game.Steps(10);
        // Card 2 must have lost its button as well when it left the middle.
        Assert.All(cards, c => Assert.False(c.sureButton!.SceneObject.ActiveSelf));

        // A tap on an open card beside the middle glides it there.
        f.Select.tournamentCenterControl.CenterChild(2, animate: false);
        f.Game.Steps(10);
        f.Game.Tap(cards[1].SceneObject);
        // Long enough for the glide to end. The scale below is compared to two decimals only,
        // which allows for a small remaining offset.
        f.Game.Steps(60);
        Assert.Equal(1, f.Select.tournamentCenterControl.CenteredIndex);
        Assert.True(cards[1].sureButton!.SceneObject.ActiveSelf);
        Assert.Equal(1f, cards[1].Transform.LocalScale.X, 2);
    }

    [Fact]
    public void EachRoundOfTheBracketHasARowPerMatchAndShowsTheDraw()
    {
        var f = new Fixture(firstContestDone: true, unlock: 7);
        f.Tap(1);
        // The cards seen before the tap were built without a draw; entering again builds them from
        // the one the career now holds.
        f.Enter(unlock: 7);

        // Career slot 1 is a two-round tournament: two first-round matches, then the final.
        var card = f.Select.Cards[1];
        // A round that is missing and one that is hidden both count as no rows, so the check does
        // not depend on how a card leaves out Round3.
        int Rows(string round) => card.Transform.Find(round) is { } r && r.SceneObject.ActiveSelf ? r.ChildCount : 0;
        Assert.Equal((2, 1, 0), (Rows("Round1"), Rows("Round2"), Rows("Round3")));
        var drawn = f.Career.CareerTournamentDatas[1].Round1Info;
        // The flag's name is the country code in lower case, so BR is shown as Flags/br.
        for (int k = 0; k < 2; k++)
            Assert.Equal("Flags/" + drawn[k].country2!.countryCode.ToLowerInvariant(),
                card.Transform.Find($"Round1/Match{k}/country2")!.SceneObject.GetComponent<CountryItem>()!.ShownFlag);
        // Before its draw a card shows no rival.
        Assert.Equal("", f.Select.Cards[5].Transform.Find("Round1/Match0/country2")!.SceneObject.GetComponent<CountryItem>()!.ShownFlag);
    }

    [Fact]
    public void AChosenTournamentAsksForTheCentredSecondTeamAndATappedTeamLeadsToTheStage()
    {
        var f = new Fixture(firstContestDone: true, unlock: 1);
        f.Tap(0);
        f.Game.Steps(5);

        // Choosing the tournament does not change the step: the team panel opens within
        // SelectTournament and takes the place of the tournament cards.
        Assert.Equal(ContestStep.SelectTournament, f.Data.curDanceStep);
        Assert.True(f.Select.teamPanel!.ActiveSelf);
        Assert.Empty(f.Select.Cards);
        // teamIndex counts from 1 while Teams and the page marks count from 0, so team 2 is
        // Teams[1] and mark 1.
        Assert.Equal(2, f.Select.lastTeamCenterChild!.teamIndex);
        Assert.Equal(1, Enumerable.Range(0, 3).Single(i => f.Select._teamBar!.GetChild(i).Find("select")!.SceneObject.ActiveSelf));
        // The next team sits one card and gap away, a little beyond where the team cards start to shrink.
        Assert.Equal(1.3f - 0.3f * 440f / 355f, f.Select.Teams[0].Transform.LocalScale.X, 3);

        f.Game.Tap(f.Select.Teams[1].SceneObject);
        Assert.Equal((ContestStep.DesignStage, 2), (f.Data.curDanceStep, f.Data.SelectTeamIndex));
    }

    [Fact]
    public void OnA512MegabyteDeviceTheTeamPanelNeverShowsAndTheChoiceGoesToTheStageWithTeamOne()
    {
        var f = new Fixture(firstContestDone: true, unlock: 1, systemMemory: 512);
        var seen = false;
        f.Game.Steps(3);
        f.Tap(0);
        // The panel is looked at while the game steps, not just at the end, so that one flashing
        // up for a moment is caught too.
        f.Game.StepUntil(() => f.Data.curDanceStep == ContestStep.DesignStage, "the stage design", () => seen |= f.Select.teamPanel!.ActiveInHierarchy);

        Assert.Equal(1, f.Data.SelectTeamIndex);
        Assert.False(seen);
        Assert.Empty(f.Select.Teams);
    }

    [Fact]
    public void TeamCardsStayFullSizeTo355UnitsFromTheMiddleAndShrinkEvenlyBeyond()
    {
        var f = new Fixture(firstContestDone: true, unlock: 1);
        f.Tap(0);
        f.Game.Steps(5);
        var content = f.Select.teamItemParent!;
        // The resting place with team 2 in the middle. Each offset below is added to it, not to
        // the last position, so the offsets do not add up.
        float x = content.LocalPosition.X;

        // 355 is the last full-size distance. 532.5 is half of another 355 beyond it and loses
        // half of 0.3, giving 0.85. At 800 the slope would give about 0.62, but the size stops at
        // 0.7.
        foreach (var (offset, scale) in new[] { (355f, 1f), (532.5f, 0.85f), (800f, 0.7f) })
        {
            content.LocalPosition = content.LocalPosition with { X = x + offset };
            f.Game.Steps(1);
            Assert.Equal(scale, f.Select.Teams[1].Transform.LocalScale.X, 3);
        }
    }

    [Fact]
    public void EachTeamCardDrawsItsFourGirlsWithTheirSkinHairAndProp()
    {
        var f = new Fixture(firstContestDone: true, unlock: 1);
        f.Tap(0);
        f.Game.Steps(5);

        for (int team = 1; team <= 3; team++)
        {
            // Teams are numbered from 1 here, while the cards below are indexed from 0.
            var looks = f.Data.GetGroupTypes(team)!;
            var card = f.Select.Teams[team - 1].Transform;
            for (int k = 0; k < looks.Count; k++)
            {
                Image Layer(string name) => card.Find($"Member{k}/{name}")!.SceneObject.GetComponent<Image>()!;
                var look = looks[k];
                // Takes the style number out of the hair's name: hair_005_001 gives 005, then 5,
                // and so the sprite hair_back_5.
                string style = look.HairName.Substring(5, 3).TrimStart('0');
                Assert.Equal(TeamLookFigures.SkinColour(look.SkinColorIndex), Layer("Skin").Color);
                Assert.Equal(TeamLookFigures.HairColour(look), Layer("HairBack").Color);
                Assert.Same(Resources.Load<Sprite>(TeamLookFigures.Folder + "hair_back_" + style), Layer("HairBack").Sprite);
                Assert.Same(Resources.Load<Sprite>(TeamLookFigures.PropSprite(look.PropType)), Layer("Prop").Sprite);
            }
        }
        // Undyed hair keeps the hair's own colour; a dark dye is still lighter than black, so its strands read.
        var pink = new TeammateInfo(PropType.Ball, "hair_006_001", 1, 0);
        // The two looks differ only in their dye, 0 and 1, and both count as undyed.
        Assert.Equal(TeamLookFigures.HairColour(pink), TeamLookFigures.HairColour(new TeammateInfo(PropType.Ball, "hair_006_001", 1, 1)));
        Assert.True(TeamLookFigures.HairColour(pink).R > 0.8f);
        Assert.True(TeamLookFigures.HairColour(new TeammateInfo(PropType.Ribbon, "hair_005_001", 6, 21)).R > 0.1f);
    }

    [Fact]
    public void DyedTeammatesShowTheSalonsDyes()
    {
        // Built only for the state it sets up; the colour lookup below is static and takes no
        // game.
        _ = new FrameworkGame(before: ContestWorld.ResetContest);
        // Everything but the dye is the same, so a difference in colour can only come from the
        // dye.
        static TeammateInfo Dyed(int dye) => new(PropType.Ribbon, "hair_005_001", 0, dye);
        Assert.NotEqual(TeamLookFigures.HairColour(Dyed(0)), TeamLookFigures.HairColour(Dyed(7)));
        Assert.NotEqual(TeamLookFigures.HairColour(Dyed(7)), TeamLookFigures.HairColour(Dyed(12)));
    }

    [Fact]
    public void ACardShowsEveryMatchAsABracketRowWithTheWinnersPathAndTheChampion()
    {
        var f = new Fixture(firstContestDone: true, unlock: 7);
        // The winner is 1 or 2, for country1 or country2. Here the second country wins each match:
        // JP and BR reach the final and BR takes it, which agrees with the Winner set below.
        TournamentInfo Match(string one, string two, int winner) => new() { country1 = new CountryInfo(one, false), country2 = new CountryInfo(two, false), WinnerIndex = winner };
        var t = new TournamentData { TournamentDatabaseIndex = 4, HaveFinish = true, Winner = new CountryInfo("BR", false) };
        t.Round1Info.AddRange([Match("FR", "JP", 2), Match("CA", "BR", 2)]);
        t.Round2Info.Add(Match("JP", "BR", 2));

        // Made directly from this data rather than from a career slot, so no random draw has a
        // part in the result.
        var card = TournamentItemControl.CreateTournamentItem(f.Select.tournamentItemParent!, t, f.Data);
        f.Game.Steps(2);

        string Flag(CountryItem? item) => item!.ShownFlag;
        Assert.Equal(new[] { ("Flags/fr", "Flags/jp"), ("Flags/ca", "Flags/br") }, card.Rows(1).Select(r => (Flag(r.country1), Flag(r.country2))));
        Assert.Equal(("Flags/jp", "Flags/br"), (Flag(card.Rows(2)[0].country1), Flag(card.Rows(2)[0].country2)));
        // country2 won each match, so each row's line must be drawing the second path. The check
        // is by reference: the drawn points are that very path object.
        Assert.All(card.Rows(1).Concat(card.Rows(2)), r => Assert.Same(r.LineRendererMove!.m_VertexPath2, r.LineRendererMove.m_Vertex));
        Assert.Equal("Flags/br", Flag(card.Transform.Find("result")!.SceneObject.GetComponent<CountryItem>()));
    }
}
