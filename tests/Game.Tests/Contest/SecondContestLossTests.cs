/*
 * Plays a won first contest and then a second one that the seed makes her lose, and checks what
 * the loss leaves in the career, the record and the fan ranking. PlayFirstContest sets up the game
 * and the test drives the second card through the scene's own controls. Fans are counted before
 * and after the round's end, and the difference is compared with the winners stored in the round.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class SecondContestLossTests
{
    // With this seed her first contest is won, as always, and the first round of the second card is lost.
    private const int LosingSeed = 1;

    /// <summary>
    /// Sums the fans of all ranking rows that share a flag. The result holds plain numbers, so an
    /// earlier snapshot does not change when the records do.
    /// </summary>
    private static Dictionary<string, int> FansByFlag()
        => ZuvoRoot.GetInstance<GameRecordStateModel>().RankItemDataList
            .GroupBy(r => r.countrySimpleName).ToDictionary(r => r.Key, r => r.Sum(x => x.fansNum));

    [Fact]
    public void ASeededLossOnTheSecondCardFailsItsTournamentAndBooksNoFanNorTrophy()
    {
        var (g, _) = FirstContestTests.PlayFirstContest(lowDevice: false, seed: LosingSeed);
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        var career = ZuvoRoot.GetInstance<CareerDataStateModel>();
        // The starting point for the totals at the end: one contest counted and the second card
        // unlocked by the win.
        Assert.Equal((1, 1), (record.GetInt("Contest"), career.CareerUnlockIndex));

        g.Enter(ZuvoSceneID.Contest);
        g.Steps(5);
        var select = SceneObject.FindFirst<ContestSelectTournamentControl>()!;
        var manager = SceneObject.FindFirst<ContestSceneManager>()!;
        var design = SceneObject.FindFirst<ContestDesignStageControl>()!;
        var data = manager.contestData;
        manager.rateUsService = new Gymnast.Publishing.NullRateUsService();
        select.OnSelectTournament(select.Cards[1]);
        select.OnSelectTeam(2);
        g.Steps(5);
        Assert.Equal(ContestStep.DesignStage, data.curDanceStep);
        design.OnItemClick(ContestCategory.Wall, 2);
        g.Steps(40);
        design.OnItemClick(ContestCategory.Ribbon, 3);
        g.Steps(40);
        manager.OnButtonClickWithButtonName("GotoSelectMove");
        g.Steps(5);
        Assert.Equal(ContestStep.DesignDance, data.curDanceStep);
        manager.OnButtonClickWithButtonName("ToDance");

        g.StepUntil(() => FirstContestTests.Popup("SaveVideo") is not null, "the save popup");
        g.Steps(30);
        // Taken while the save popup is still open, because closing it leads on to the round's
        // end, where the fans are credited.
        var fansBefore = FansByFlag();
        FirstContestTests.Popup("SaveVideo")!.CloseBtnClick();
        // Waits for either outcome, so that a seed that now wins stops here and fails on the
        // message below and not on a wait for a popup that never comes.
        g.StepUntil(() => FirstContestTests.Popup("tournamentLose") is not null || FirstContestTests.Popup("roundWin") is not null, "the round's end");
        Assert.False(data.ThisRoundWin, $"seed {LosingSeed} no longer loses the second card's first round");
        var fansAfter = FansByFlag();
        g.Steps(30);
        FirstContestTests.Popup("tournamentLose")!.CloseBtnClick();
        // The map must be active and the scene switch over before the career is read.
        g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null && g.ActiveScene == "Map", "the map");

        // The career: the second card's tournament failed and forgotten, nothing in race, the unlock where the win left it.
        var second = career.CareerTournamentDatas[1];
        Assert.Equal((true, false, 0), (second.HaveFailled, second.HaveFinish, second.Round1Info.Count));
        // The select index goes back to -1 while the last select index keeps 1, the second card.
        Assert.Equal((false, -1, 1, 1), (career.TournamentInRace, career.CareerSelectIndex, career.CareerLastSelectIndex, career.CareerUnlockIndex));
        // Her fan and trophy come from the first contest alone; both contests are counted.
        Assert.Equal((1, 2, 2), (record.CharacterFans, record.GetInt("Contest"), record.ShowCompleteTimes));
        Assert.Equal(1, GameCenterData.Instance.GetTrophyDatas().Sum(t => t.trophycounts));

        // The ranking credits every winner of the round: her rival and the winner of each other match.
        var round = data.CurrentSelectTournamet!.Round1Info;
        Assert.True(round.Count > 1, "the second card's first round has more than her match");
        // Her match is the first of the round, and winner 2 is the rival's side.
        Assert.Equal(2, round[0].WinnerIndex);
        // Builds the same key as the ranking uses: a winner with the code "FR" becomes "Flags/fr".
        // Counting by group allows for a country that wins more than one match.
        var credited = round.Select(m => "Flags/" + (m.WinnerIndex == 1 ? m.country1 : m.country2)!.countryCode!.ToLowerInvariant())
            .GroupBy(f => f).ToDictionary(f => f.Key, f => f.Count());
        // A flag without a win gets 0 from GetValueOrDefault, so its fans must be unchanged.
        foreach (var (flag, before) in fansBefore)
            Assert.True(fansAfter[flag] == before + credited.GetValueOrDefault(flag), $"{flag}: {before} -> {fansAfter[flag]}");
        Assert.DoesNotContain(g.W.Lines, l => l.Level == LogLevel.Exception);
    }
}
