/*
 * Checks what the story factory builds and how the tutorial flow reacts to it. Most tests ask the
 * factory directly for a story and read its step numbers, groups or texts; one enters the map and
 * lets the running flow show its first step. The factory reads the shared record and globals, so a
 * test sets these before it asks.
 */
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Shell.Tutorial;

public class StoryContentTests
{
    private readonly FrameworkGame g = new(tutorial: true);

    private GameRecordStateModel Record => g.Global.recordStateModel!;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 6)]
    [InlineData(4, 4)]
    public void A_story_number_outside_the_stories_is_clamped(int asked, int built)
        => Assert.Equal(built, FTUEStoryFactory.GetFTUEStoryById(asked, GameRoleID.Zuvo, false)!.ID);

    [Theory]
    [InlineData(true, true, 1, 3)]
    [InlineData(false, true, 1, 2)]  // only the country is asked; the map is still entered after it
    [InlineData(false, false, 2, 0)] // both made: the story starts at the contest
    public void The_first_step_holds_only_the_choices_still_pending(bool character, bool country, int firstStep, int groups)
    {
        Record.firstChooseCharater = character;
        Record.FirstChooseCountry = country;
        var story = FTUEStoryFactory.GetFTUEStoryById(1, GameRoleID.Zuvo, false)!;
        Assert.Equal(firstStep, story.FirstStepID);
        Assert.Equal(firstStep == 1 ? 6 : 5, story.StepsLeft);
        if (groups > 0) Assert.Equal(groups, story.GetNextStep()!.GroupsLeft);
    }

    [Fact]
    public void The_first_story_starts_on_the_map_with_one_star_of_one_and_the_gymnast_choice()
    {
        var flow = ZuvoRoot.GetInstance<FTUEControl>();
        g.Enter(ZuvoSceneID.Map);
        g.Steps(15);
        Assert.Equal((1, 1), (Record.currentStar, Record.maxStar));
        Assert.True(Gymnast.Presentation.GamePopupManager.GetInstance().GetPopupState(FTUEStoryFactory.RolePopup));
        Assert.Equal((1, ZuvoSceneID.Map), (Record.CurStepID, Record.CurSceneId));
        Assert.False(flow.ProcessFTUE()); // the contest step waits for the contest
    }

    [Theory]
    [InlineData(false, "So close! You were really brave out there!", "I'll train harder and win next time!")]
    [InlineData(true, "You won! What a super performance!", "Yay! I'm so happy! Thank you, everyone!")]
    public void The_second_story_comments_on_the_last_contest_when_it_is_shown(bool won, string reporter, string player)
    {
        g.Global.LastContestWin = won;
        // Both texts are picked from LastContestWin when they are asked for, so the result must be
        // stored first.
        Assert.Equal((reporter, player), (FTUEStoryFactory.GetWinOrFaile(), FTUEStoryFactory.GetPlayWinOrFaile()));
    }

    [Fact]
    public void Before_any_career_the_tournament_is_the_general_one()
        => Assert.Equal("Sunrise Cup", FTUEStoryFactory.GetTourname());

    [Fact]
    public void The_last_story_waits_on_the_map_for_a_rise_in_the_ranking()
    {
        g.Global.CurSceneID = ZuvoSceneID.Map;
        Record.SetData("Contest", 6);
        bool levelUp = false;
        // The delegate captures the local variable, so flipping it later changes the answer of the
        // step already built. Scene and contest count are in place from the start, which leaves
        // the rise as the only thing that changes between the two checks.
        FTUEStepRankCondition.IsLevelup = () => levelUp;
        var step = FTUEStoryFactory.GetFTUEStoryById(6, GameRoleID.Zuvo, false)!.GetNextStep()!;
        Assert.False(step.CheckStoryCondition(g.Global));
        levelUp = true;
        Assert.True(step.CheckStoryCondition(g.Global));
        Assert.Equal(7, FTUEStoryFactory.GetFTUEStoryById(6, GameRoleID.Zuvo, false)!.NextStoryId);
    }
}
