using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Contest;
using Gymnast.Game.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class FirstContestTests
{
    internal static ZuvoGenericPopupBase? Popup(string key) => SceneObject.FindAll<ZuvoGenericPopupBase>().LastOrDefault(p => p.m_PopupKey == key && p.SceneObject.ActiveInHierarchy);

    /// <summary>Plays her first contest from the tournament card to the map, the rival's turn left out on a small device when asked.</summary>
    internal static (FrameworkGame Game, bool RivalDanced) PlayFirstContest(bool lowDevice, int? seed = null)
    {
        var g = new FrameworkGame(before: ContestWorld.ResetContest, seed: seed);
        ZuvoRoot.GetInstance<GameRecordStateModel>().FirstChooseCountry = false;
        ContestSceneManager.ForceLowDevice = lowDevice;
        try
        {
            g.Enter(ZuvoSceneID.Contest);
            g.Steps(5);
            var select = SceneObject.FindFirst<ContestSelectTournamentControl>()!;
            var manager = SceneObject.FindFirst<ContestSceneManager>()!;
            var director = SceneObject.FindFirst<ContestMatchDirector>()!;
            manager.rateUsService = new Gymnast.Publishing.NullRateUsService();
            select.OnSelectTournament(select.Cards[0]);
            manager.OnButtonClickWithButtonName("ToDance");
            g.Steps(30);
            bool rivalDanced = false;
            g.StepUntil(() => Popup("SaveVideo") is not null, "the save popup", () => rivalDanced |= director.rival?.SceneObject.ActiveSelf == true);
            g.Steps(30);
            Popup("SaveVideo")!.CloseBtnClick();
            g.StepUntil(() => Popup(ContestPopupTemplates.GetPrizeKey) is not null, "the champion popup");
            g.Steps(30);
            Popup(ContestPopupTemplates.GetPrizeKey)!.CloseBtnClick();
            g.StepUntil(() => director.prizePanel!.mainPanel!.ActiveSelf, "the medal panel");
            g.StepUntil(() => director.prizePanel!.IsGuiding, "the medal in its slot");
            var drag = director.prizePanel!.medalDrag!;
            drag.DragTo(UiSpace.WorldToScreen(drag.targetPoint!.Position));
            Assert.NotNull(director.Cup);
            g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null && g.ActiveScene == "Map", "the map");
            return (g, rivalDanced);
        }
        finally { ContestSceneManager.ForceLowDevice = false; }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HerFirstContestIsWonAndBookedOnceWithTheRivalDancingOnlyOnABigDevice(bool lowDevice)
    {
        var (g, rivalDanced) = PlayFirstContest(lowDevice);

        Assert.Equal(!lowDevice, rivalDanced);
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        var career = ZuvoRoot.GetInstance<CareerDataStateModel>();
        Assert.Equal((1, 1, 1), (record.GetInt("Contest"), record.CharacterFans, record.ShowCompleteTimes));
        Assert.Equal((1, false), (career.CareerUnlockIndex, career.TournamentInRace));
        Assert.True(career.CareerTournamentDatas[0].HaveFinish);
        Assert.Equal(1, GameCenterData.Instance.GetTrophyDatas().Sum(t => t.trophycounts));
        Assert.DoesNotContain(g.W.Lines, l => l.Level == LogLevel.Exception);
    }
}
