/*
 * Checks the routine panel: filling, emptying and saving its four slots, previewing the routine,
 * and what it shows on each contest step. Each test makes its own RoutineWorld and acts through
 * taps, drops, drags or dispatched steps. Slots are read back as positions in the skill list, with
 * -1 for an empty one. Tap and Drop wait 0.3 seconds, so the slot is settled before it is read.
 */
using Gymnast.Contest;
using Gymnast.Performance;

namespace Gymnast.Game.Tests.Performance.Routine;

public sealed class RoutinePanelTests
{
    [Fact]
    public void TapsFillTheSlotsInOrderAndTheNextButtonShowsOnlyWhenAllAreFull()
    {
        var r = new RoutineWorld();
        Assert.Equal(16, r.Panel.m_ButtonList.Count);
        r.Tap(3);
        r.Tap(5);
        r.Tap(7);
        // Three of the four slots are full, so both the next button and the preview must still be
        // off.
        Assert.Equal([3, 5, 7, -1], r.SlotSkills);
        Assert.False(r.Panel.m_NextBtn!.InShow);
        Assert.False(r.Panel.m_ShowSkillBtn!.m_Enable);

        r.Tap(9);
        Assert.True(r.Panel.m_NextBtn.InShow);
        Assert.True(r.Panel.m_ShowSkillBtn.m_Enable);
        r.Tap(11); // no slot left: nothing is filled, the next button stays
        Assert.Equal([3, 5, 7, 9], r.SlotSkills);
        Assert.True(r.Panel.m_NextBtn.InShow);
        // the tip stands on the slot filled last
        Assert.Equal([false, false, false, true], r.Slots.Select(s => s.m_IsTip).ToArray());
    }

    [Fact]
    public void ADropReplacesAFilledSlotAndTheSameSkillMayStandTwice()
    {
        var r = new RoutineWorld();
        r.Drop(2, 1);
        r.Drop(4, 1);
        // Skill 4 replaces nothing here: it took slot 1 from skill 2 in the drop before, and now
        // also fills slot 3.
        r.Drop(4, 3);
        Assert.Equal([-1, 4, -1, 4], r.SlotSkills);
    }

    [Fact]
    public void EmptyingAnySlotHidesTheNextButtonAndGreysThePreview()
    {
        var r = new RoutineWorld();
        for (int i = 0; i < 4; i++) r.Tap(i);
        r.Slots[2].m_DeleteBtn!.GetComponent<GameDanceDeleteSkillButton>()!.OnClick();
        Assert.Equal([0, 1, -1, 3], r.SlotSkills);
        Assert.False(r.Panel.m_NextBtn!.InShow);
        Assert.False(r.Panel.m_ShowSkillBtn!.m_Enable);
        // The tap goes to the gap at slot 2, and the skills on either side keep their places.
        r.Tap(6);
        Assert.Equal([0, 1, 6, 3], r.SlotSkills);
        Assert.True(r.Panel.m_NextBtn.InShow);
    }

    /// <summary>
    /// The limit holds for each axis, not for the straight distance: 0.9 by 0.9 is about 1.27 from
    /// the start and is kept, while 1.2 along one axis empties the slot.
    /// </summary>
    [Theory]
    [InlineData(0.9f, -0.9f, true)]   // inside the square of side 2 round the start: the icon glides back
    [InlineData(1.2f, 0f, false)]     // farther: the slot empties
    [InlineData(0f, -1.5f, false)]
    public void DraggingASlotIconEmptiesItOnlyWhenDraggedFarEnough(float dx, float dy, bool kept)
    {
        var r = new RoutineWorld();
        for (int i = 0; i < 4; i++) r.Tap(i);
        r.DragIcon(0, dx, dy);
        // Gives the icon time to glide back before its position is compared.
        r.Wait(0.5);
        Assert.Equal(kept, r.Slots[0].IsFill);
        Assert.Equal(kept, r.Panel.m_NextBtn!.InShow);
        // Whether the skill is kept or not, the drag must be over and the icon back at its start,
        // ready for the next skill.
        Assert.False(r.Slots[0].m_InDrag);
        Assert.Equal(r.Slots[0].m_StartLocalPos, r.Slots[0].m_DragTrans!.LocalPosition);
        Assert.Equal(kept, r.Slots[0].m_DeleteBtn!.ActiveSelf);
    }

    [Fact]
    public void SavingCopiesTheSlotsInSlotOrder()
    {
        // The drops are made out of slot order and use skill 8 twice, so a list saved in drop
        // order, or without repeats, would fail.
        var r = new RoutineWorld();
        r.Drop(8, 2);
        r.Drop(1, 0);
        r.Drop(15, 3);
        r.Drop(8, 1);
        r.Panel.SaveSelectSkill();
        Assert.Equal([1, 8, 8, 15], r.Positions(r.Contest.m_SelectSkills));
    }

    [Fact]
    public void RewardedVideoSkillsCountEveryTapWhetherOrNotASlotWasFree()
    {
        var r = new RoutineWorld();
        // These four taps fill the slots and add nothing to the count. The next three find no
        // room, yet each one counts, which gives 3.
        for (int i = 0; i < 4; i++) r.Tap(0);
        for (int i = 0; i < 3; i++) r.Tap(1); // the second skill of the list is a rewarded-video one, the first is not
        Assert.Equal(3, r.Global.floorRvUse[0]);
    }

    [Fact]
    public void ThePreviewPlaysTheSlotsInTurnAndLeavingTheStepStopsIt()
    {
        var r = new RoutineWorld();
        for (int i = 0; i < 4; i++) r.Tap(i + 4);
        r.Step.Dispatch(ContestStep.DesignDance);
        r.Panel.ShowCurSelectSkill();
        r.W.Step();
        Assert.Equal([4], r.Positions(r.Previewed));
        float first = r.Slots[0].SkillData!.m_AniTime;
        // Stops about 0.1 seconds short of the first skill's end, where only one skill may have
        // been shown; the next wait crosses that end and starts the second.
        r.Wait(first - 0.1);
        Assert.Single(r.Previewed);
        r.Wait(0.15);
        Assert.Equal([4, 5], r.Positions(r.Previewed));
        Assert.True(r.Slots[1].m_FillImage!.FillAmount > 0f);

        r.Step.Dispatch(ContestStep.DesignStage);
        // Thirty seconds leaves ample time for a third skill to show if the preview were still
        // running.
        r.Wait(30);
        Assert.Equal(2, r.Previewed.Count);
        Assert.All(r.Slots, s => Assert.Equal(0f, s.m_FillImage!.FillAmount));
    }

    [Fact]
    public void TheContestsStepRowMakesWayForThePanelAndComesBackInTheStageDesign()
    {
        var r = new RoutineWorld();
        // The bar is made here and handed to the panel before any step is dispatched, so the first
        // dispatch already acts on it.
        var bar = new Gymnast.Engine.SceneObject("StepBar");
        r.Panel.m_StepBar = bar;
        r.Step.Dispatch(ContestStep.DesignDance);
        Assert.False(bar.ActiveSelf);
        r.Step.Dispatch(ContestStep.DesignStage);
        Assert.True(bar.ActiveSelf);
        // The match clears the row itself; the panel leaves it alone there.
        bar.SetActive(false);
        r.Step.Dispatch(ContestStep.PlayDance);
        Assert.False(bar.ActiveSelf);
    }

    [Fact]
    public void TappingASkillRunsOnlyItsOwnFillIndicator()
    {
        var r = new RoutineWorld();
        r.Tap(2);
        // Clicks directly instead of using Tap, whose wait of 0.3 seconds would let the indicator
        // run on; it is read after a single step.
        r.Item(5).OnClick();
        r.W.Step();
        Assert.Equal(0f, r.Item(2).m_IconTip!.FillAmount);
        Assert.True(r.Item(5).m_IconTip!.FillAmount > 0.5f);
    }

    /// <summary>
    /// With no completed shows the first-time flow is also unfinished; with one show it is over, so
    /// both conditions change together.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, false, false)]
    public void ANewPlayerIsHintedToTheFirstSkillAndKeptOnTheDanceStep(int shows, bool hinted, bool backHidden)
    {
        var r = new RoutineWorld(completedShows: shows, firstTimeFlowOver: shows > 0);
        Assert.Equal(hinted, r.Item(0).m_Tip!.ActiveSelf);
        // The back button's first two children are what is hidden, so they are checked and not the
        // button itself.
        var back = r.Panel.m_BackToStage!.Transform;
        Assert.Equal(!backHidden, back.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal(!backHidden, back.GetChild(1).SceneObject.ActiveSelf);
    }

    [Fact]
    public void ADropIsFoundOnlyInsideASlotsBox()
    {
        var r = new RoutineWorld();
        var slot = r.Slots[1].Transform.Position;
        // Offsets are given in UI units and scaled to positions. A point 0.4 across and 0.9 up is
        // inside the box, but 0.5 across is already outside, so the box is taller than it is wide.
        float unit = GameDanceSelectDanceUIControl.UiUnit;
        Assert.Same(r.Slots[1], r.Panel.GetTouchSelectSkillItem(slot + new System.Numerics.Vector3(0.4f * unit, 0.9f * unit, 0)));
        Assert.Null(r.Panel.GetTouchSelectSkillItem(slot + new System.Numerics.Vector3(0.5f * unit, 0, 0)));
    }
}
