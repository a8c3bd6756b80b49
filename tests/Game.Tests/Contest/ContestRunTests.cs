/*
 * Runs the contest scene inside the whole game with scripted taps and keys, and checks what
 * remains in the record, the career and the contest data. Boot starts a game on a reset contest
 * with a fixed random seed; the tests then enter scenes and step frames so that popups and scene
 * changes can finish. Contest data lives for one visit, whereas record and career outlast it. A
 * second class starts the game twice on one data folder to check that the ranking moves on while
 * the player is away.
 */
using Gymnast.Game.Tests.Core;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Contest;

public class ContestRunTests
{
    private static FrameworkGame Boot()
    {
        var g = new FrameworkGame(before: ContestWorld.ResetContest);
        // A fixed seed keeps the draws of tournaments and matches the same from run to run.
        RandomSource.InitState(3);
        return g;
    }

    /// <summary>
    /// Several objects may share a name, and the last one found is taken. Last throws when there is
    /// none, so a missing button fails the test at the tap.
    /// </summary>
    private static SceneObject Named(string name) => SceneObject.FindAll<RectTransform>().Last(r => r.SceneObject.Name == name).SceneObject;

    private static void Back(FrameworkGame g)
    {
        // The key press is booked for the coming frame, as the current one has already run. The
        // steps after it let the press arrive and the contest react.
        int frame = Time.FrameCount + 1;
        g.Input.KeyPress(frame, Key.Escape);
        g.Steps(4);
    }

    [Fact]
    public void ThePlayerChoosesACountryAndWalksTheContestsStepsWithScriptedInput()
    {
        var g = Boot();
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();

        // The first visit asks for her country: the device's (the desktop's "us") is chosen; closing keeps it.
        g.Enter(ZuvoSceneID.Contest);
        g.Steps(40);
        Assert.NotNull(SceneObject.FindFirst<SelectCountryPopup>());
        g.Tap(Named("Close"));
        g.Steps(30);
        Assert.Equal(("US", false, 99), (record.CountryCode, record.FirstChooseCountry, record.RankItemDataList.Count));

        // France, as from the profile: chosen, OK, confirmed.
        ZuvoMainController.ShowPopup(SelectCountryPopup.TemplatePath, IModalMaskType.NonMasked, ZuvoAudioID.None);
        g.Steps(40);
        var popup = SceneObject.FindFirst<SelectCountryPopup>()!;
        // Selects the button directly in the popup; the choice only counts once both OK and the
        // confirmation have been tapped.
        popup.OnSelect(popup.buttons.First(b => b.CountryCode == "FR"));
        g.Tap(Named("SelectOk"));
        g.Steps(30);
        g.Tap(Named("confirm"));
        g.Steps(60);
        Assert.Equal(("FR", "FR"), (record.CountryCode, CountryJsonData.Instance.RecordCountryCode));
        // The ranking lists rivals only, so the newly chosen country must have left it.
        Assert.DoesNotContain(record.RankItemDataList, r => r.countrySimpleName == "Flags/fr");

        // With one contest in the record the steps are free, and the back key walks back out.
        record.ShowCompleteTimes = 1;
        // ContestData reads the count of finished contests when it is created, so the scene has to
        // be left and entered again for the change to count.
        g.Enter(ZuvoSceneID.Map);
        g.Enter(ZuvoSceneID.Contest);
        g.Steps(5);
        var data = ZuvoRoot.GetInstance<ContestData>();
        Assert.True(data.FirstTimeFlowFinished);
        Assert.Equal(ContestStep.SelectTournament, data.curDanceStep);
        // The first card is open: choosing it draws its round and asks for a team; a team leads to the stage.
        g.Steps(15);
        g.Tap(Named("TournamentItem_0").Transform.Find("sureButton")!.SceneObject);
        var career = ZuvoRoot.GetInstance<CareerDataStateModel>();
        // The tap selects slot 0 and draws its single match at once.
        Assert.Equal((true, 0, 1), (career.TournamentInRace, career.CareerSelectIndex, career.CareerTournamentDatas[0].Round1Info.Count));
        // The step does not change yet, because a team must be picked before the stage opens.
        Assert.Equal(ContestStep.SelectTournament, data.curDanceStep);
        // More than one object is called sure, so the parent's name picks out the button of the
        // wanted team.
        g.Tap(SceneObject.FindAll<RectTransform>().Last(r => r.SceneObject.Name == "sure" && r.Parent?.SceneObject.Name == "TeamItem2").SceneObject);
        Assert.Equal((ContestStep.DesignStage, 2), (data.curDanceStep, data.SelectTeamIndex));
        g.Tap(Named("GotoSelectMove"));
        Assert.Equal(ContestStep.DesignDance, data.curDanceStep);
        Back(g);
        Assert.Equal(ContestStep.DesignStage, data.curDanceStep);
        // From the stage design, back leaves the contest for the map and does not return to the
        // choice of tournament.
        Back(g);
        g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null && g.ActiveScene == "Map", "the map");

        // Leaving the scene must take its bindings along, or the next visit would find stale
        // contest data and signals.
        Assert.Null(ZuvoRoot.TryGetInstance<ContestData>());
        Assert.Null(ZuvoRoot.TryGetInstance<ShowCameraEffectSignal>());
        Assert.DoesNotContain(g.W.Lines, l => l.Level == LogLevel.Exception);
    }

    [Fact]
    public void EachVisitHasItsOwnContestDataAndThePopupsBlurTheArena()
    {
        var g = Boot();
        // Keeps the country popup from opening on entry, so the blur seen below comes only from
        // the popup this test shows.
        ZuvoRoot.GetInstance<GameRecordStateModel>().FirstChooseCountry = false;
        g.Enter(ZuvoSceneID.Contest);
        var first = ZuvoRoot.GetInstance<ContestData>();
        var manager = SceneObject.FindFirst<ContestSceneManager>()!;
        var blur = manager.mainCamera!.GetComponent<CameraBlurEffect>()!;

        manager.ShowPopup(SelectCountryPopup.TemplatePath, null, IModalMaskType.NonMasked);
        Assert.True(blur.FXexecture);
        manager.OnPopupClose("selectCountryPopup");
        Assert.False(blur.FXexecture);

        g.Enter(ZuvoSceneID.Map);
        g.Enter(ZuvoSceneID.Contest);
        Assert.NotSame(first, ZuvoRoot.GetInstance<ContestData>());
        // The career survives the visit, so the second contest data finds eight tournaments and
        // adds none.
        Assert.Equal(8, ZuvoRoot.GetInstance<CareerDataStateModel>().CareerTournamentDatas.Count);
    }
}

/// <summary>
/// Covers the ranking's catch-up when the game starts long after it was last seen.
/// </summary>
public class RankCatchUpAtStartTests
{
    [Fact]
    public void AStartHalfADayAfterTheRankingWasLastSeenDriftsItOnce()
    {
        var seen = new DateTime(2026, 3, 1, 9, 0, 0);
        var first = new FrameworkGame(before: ContestWorld.ResetContest);
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        CountryChoice.SaveChoice(record, "FR");
        // Marks the ranking's first update as done, so that the next start counts as a return and
        // not as the first.
        record.SetData(RankDriftRounds.FirstUpdateKey, 1);
        ZuvoRoot.GetInstance<GameTimeRecordStateModel>().RecordTime = seen;
        int fans = record.RankItemDataList.Sum(r => r.fansNum);

        // The second game opens the same data folder. The clock is moved in the before hook
        // because the catch-up happens during the start, and it comes after the reset.
        var again = new FrameworkGame(first.W.DataFolder, before: () =>
        {
            ContestWorld.ResetContest();
            WallClock.Set(seen.AddHours(13));
        });
        // Fetched again, since the record held from the first game belongs to the run that has
        // ended.
        var ranking = ZuvoRoot.GetInstance<GameRecordStateModel>();
        Assert.True(ranking.RankItemDataList.Sum(r => r.fansNum) > fans);
        // The drift changes the fans of the rows but neither adds nor drops a country.
        Assert.Equal(99, ranking.RankItemDataList.Count);
        // The drift read the old time; the ranking's clock then records the new start at once.
        Assert.InRange(ZuvoRoot.GetInstance<GameTimeRecordStateModel>().RecordTime, seen.AddHours(13), again.W.World.Time.LocalNow);
    }
}
