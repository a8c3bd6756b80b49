/*
 * Checks the tutorial's automatic pick of a tournament, first as a lone event and then inside the
 * whole flow. The event is given a card index; picking a card moves the contest to its design step
 * and stores the index, while an unpicked contest keeps -1. In the flow the pick comes after the
 * reporter's welcome is closed, so leaving during the welcome must cancel it and a later visit
 * must offer both again.
 */
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.Game.Tests.Contest;
using Gymnast.Game.Tests.Core;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Shell.Tutorial;

public class TournamentPickTests
{
    [Theory]
    [InlineData(0, ContestStep.DesignDance, 0)]
    [InlineData(9, ContestStep.SelectTournament, -1)] // no card of that index: the list waits for her own tap
    public void The_flows_pick_selects_the_contest_card_of_its_index(int index, ContestStep step, int selected)
    {
        var game = new FrameworkGame(before: ContestWorld.ResetContest);
        ZuvoRoot.GetInstance<GameRecordStateModel>().FirstChooseCountry = false;
        game.Enter(ZuvoSceneID.Contest);
        game.Steps(5);

        // Runs the event without its story: InitEvent takes the card index as its argument list
        // and must come before DoEvent, which is started as a routine on the tutorial control.
        var pick = new FTUEAutoEnterTournameEvent();
        pick.InitEvent([index]);
        ZuvoRoot.GetInstance<FTUEControl>().StartRoutine(pick.DoEvent());
        game.Steps(2);

        Assert.Equal(step, ZuvoRoot.GetInstance<ContestData>().curDanceStep);
        Assert.Equal(selected, ZuvoRoot.GetInstance<CareerDataStateModel>().CareerSelectIndex);
    }

    private static ZuvoStoryDialogItemControl Welcome(FrameworkGame g)
    {
        ZuvoStoryDialogItemControl? box = null;
        g.StepUntil(() => (box = SceneObject.FindFirst<ZuvoStoryDialogItemControl>()) is { mIsDialogShowing: true }, "the reporter's welcome");
        return box!;
    }

    [Fact]
    public void The_back_key_on_the_welcome_leaves_for_the_map_unpicked_and_her_next_visit_is_welcomed_and_picked_for_again()
    {
        // Both first choices made: the first story begins with the contest's welcome.
        string folder = CoreWorld.NewDataFolder();
        // Two games share one data folder. The first exists only to store the two choices as made;
        // the second, with the tutorial on, reads them back and so begins its story at the
        // contest.
        _ = new FrameworkGame(folder, before: ContestWorld.ResetContest);
        var saved = ZuvoRoot.GetInstance<GameRecordStateModel>();
        saved.firstChooseCharater = false;
        saved.FirstChooseCountry = false;
        var g = new FrameworkGame(folder, before: ContestWorld.ResetContest, tutorial: true);
        g.Enter(ZuvoSceneID.Contest);
        var welcome = Welcome(g);

        // The key press is booked for the next frame, so the step that follows sees it while the
        // welcome is still up.
        g.Input.KeyPress(Time.FrameCount + 1, Key.Escape);
        g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null && g.ActiveScene == "Map", "the map");
        // Another 60 steps give a leftover routine time to show itself by a new box or a late pick
        // before the checks below.
        g.Steps(60);
        Assert.True(welcome.IsDestroyed);
        Assert.Null(SceneObject.FindFirst<ZuvoStoryDialogItemControl>());
        Assert.False(ZuvoStoryDialogManager.Instance!.isUseMask);
        Assert.Equal(-1, ZuvoRoot.GetInstance<CareerDataStateModel>().CareerSelectIndex);

        g.Enter(ZuvoSceneID.Contest);
        Welcome(g);
        // This time the welcome is closed by a tap on the mask, which lets the story go on to its
        // pick of card 0.
        ZuvoStoryDialogManager.Instance.OnMaskClose();
        g.StepUntil(() => ZuvoRoot.GetInstance<ContestData>().curDanceStep == ContestStep.DesignDance, "the tutorial's pick");
        Assert.Equal(0, ZuvoRoot.GetInstance<CareerDataStateModel>().CareerSelectIndex);
        Assert.DoesNotContain(g.W.Lines, l => l.Level == LogLevel.Exception);
    }

}
