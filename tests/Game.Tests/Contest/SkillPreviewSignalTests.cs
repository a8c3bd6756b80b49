/*
 * Checks the skill preview in the contest scene: how a tap reaches her, and how leaving the
 * preview cleans up. The list panel and the scene manager share one click signal, which lives as
 * long as the scene. The second test starts a preview through ShowCurSkill and goes back to the
 * stage design while its camera still runs.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class SkillPreviewSignalTests
{
    [Fact]
    public void ASkillTappedInTheRoutineListIsDancedOnHerAndTheSignalGoesWithTheScene()
    {
        var game = ContestWorld.EnterAsReturningPlayer();
        var manager = SceneObject.FindFirst<ContestSceneManager>()!;
        var panel = SceneObject.FindFirst<GameDanceSelectDanceUIControl>(includeInactive: true)!;
        var signal = ZuvoRoot.GetInstance<GameDanceSkillItemBtnClickSignal>();
        // Both sides must hold the very instance that the root hands out; with two instances a tap
        // in the list would never reach the manager.
        Assert.Same(signal, panel.danceSkillItemBtnClickSignal);
        Assert.Same(signal, manager.danceSkillItemBtnClick);

        // Built by hand with nothing but its skill data, which is enough for the dispatch.
        var item = new SceneObject("item").AddComponent<GameDanceSkillListItemButton>();
        item.m_DanceSkillData = ZuvoRoot.GetInstance<GameGlobalData>().ContestSkillItemList.First(s => s.m_Index == 5);
        signal.Dispatch(item, null);
        game.Steps(3);
        // The skill with index 5 plays the animation numbered 06.
        Assert.Equal("ribbon_dance06", manager.PlayerRole?.Animation?.CurrAnimData?.AnimName);

        game.Enter(ZuvoSceneID.Map);
        Assert.Null(ZuvoRoot.TryGetInstance<GameDanceSkillItemBtnClickSignal>());
    }

    [Fact]
    public void BackToTheStageDesignMidPreviewStopsItsCameraAndStandsHerReady()
    {
        var game = ContestWorld.EnterAsReturningPlayer();
        var manager = SceneObject.FindFirst<ContestSceneManager>()!;
        var step = ZuvoRoot.GetInstance<ContestStepControlSignal>();
        step.Dispatch(ContestStep.DesignDance);
        var skill = ZuvoRoot.GetInstance<GameGlobalData>().ContestSkillItemList.First(s => s.m_Index == 5);
        manager.ShowCurSkill(skill);
        game.Steps(20);
        // Proves that the preview camera is running; without this, the null check after the step
        // change would show nothing.
        Assert.NotNull(GameCameraAniControl.cameraControl);

        step.Dispatch(ContestStep.DesignStage);
        game.Steps(10);

        var lead = manager._mainGymnastControl!;
        Assert.Null(GameCameraAniControl.cameraControl);
        Assert.Equal(ContestSceneManager.DesignCameraPosition, manager.mainCamera!.Transform.LocalPosition);
        Assert.Equal("ribbon_standby", manager.PlayerRole?.Animation?.CurrAnimData?.AnimName);
        // The offset left by the dance must be gone from the move element, while she herself rests
        // at a height of 0.04 and not at zero.
        Assert.Equal(System.Numerics.Vector3.Zero, lead._moveElementPaent!.Transform.LocalPosition);
        Assert.Equal(0.04f, lead.Transform.LocalPosition.Y);
        Assert.True(lead.Prop!.ActiveSelf);
    }
}
