using Gymnast.Engine;
using Gymnast.Game.Contest;
using Gymnast.Game.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class TournamentSelectionTests
{
    private sealed class Fixture
    {
        public readonly FrameworkGame Game = new(before: ContestWorld.ResetContest);
        public readonly CareerDataStateModel Career;
        public ContestSelectTournamentControl Select = null!;
        public ContestData Data = null!;

        public Fixture(bool firstContestDone, int unlock = 0, Action<CareerDataStateModel>? career = null)
        {
            var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
            if (firstContestDone) record.ShowCompleteTimes = 1;
            record.FirstChooseCountry = false;
            Career = ZuvoRoot.GetInstance<CareerDataStateModel>();
            RandomSource.InitState(5);
            Enter(unlock, career);
        }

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
            Game.Steps(1);
        }

        public void Tap(int card) => Game.Tap(Select.Cards[card].SceneObject);
    }

    [Fact]
    public void CardsAboveTheUnlockIndexAreLockedAndALockedTapOnlyTellsHerSo()
    {
        var f = new Fixture(firstContestDone: true, unlock: 2);

        Assert.Equal(new[] { false, false, false, true, true, true, true, true }, f.Select.Cards.Select(c => c.isLock));
        f.Tap(3);
        f.Game.Steps(20);

        Assert.True(ZuvoMainController.isPopupShowing);
        Assert.Equal((false, -1), (f.Career.TournamentInRace, f.Career.CareerSelectIndex));
        Assert.Equal(ContestStep.SelectTournament, f.Data.curDanceStep);
    }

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
        var drawn = f.Career.CareerTournamentDatas[1].Round1Info.Select(m => m.country2!.countryCode).ToList();
        Assert.Equal(2, drawn.Count);

        f.Enter(unlock: 1);
        f.Tap(1);
        Assert.False(f.Data.selectNewTournamet);
        Assert.Equal(drawn, f.Career.CareerTournamentDatas[1].Round1Info.Select(m => m.country2!.countryCode));

        f.Enter(unlock: 1, career: c =>
        {
            var t = c.CareerTournamentDatas[1];
            t.HaveFinish = true;
            t.Round2Info.Add(new TournamentInfo());
            c.UpdateTournameData(t, 1);
        });
        f.Tap(1);
        var again = f.Career.CareerTournamentDatas[1];
        Assert.True(f.Data.selectNewTournamet);
        Assert.Equal((false, 0, 2), (again.HaveFinish, again.Round2Info.Count, again.Round1Info.Count));
    }
}
