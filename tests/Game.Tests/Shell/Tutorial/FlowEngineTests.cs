/*
 * These tests check how the tutorial flow saves its place, finds it again after a restart and
 * moves between steps and stories. The place is three record fields: story, step and the resume
 * index within the step. Resume plays two games over one folder, the first to save those fields
 * and the second to read them with the test's own stories. ProcessFTUE then starts the waiting
 * step, and ToNextStep stands for leaving a scene and saves where to go on. Probes write their
 * names to a shared log, so its order shows which groups ran.
 */
using Gymnast.Shell;
using Gymnast.Game.Tests.Core;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using System.Text.RegularExpressions;
using Gymnast.Engine;
using Gymnast.Util.Settings;

namespace Gymnast.Game.Tests.Shell.Tutorial;

public class FlowEngineTests
{
    /// <summary>
    /// Runs a first game over a fresh folder to save the record's flow fields, then starts again with the stories of
    /// the test, as a player who quit and came back.
    /// </summary>
    private static (FrameworkGame Game, FTUEControl Flow, GameRecordStateModel Record) Resume(Action<GameRecordStateModel> saved, params (int Id, Func<FTUEStory> Build)[] stories)
    {
        // Both games must get the same folder, as it carries the record from the first to the
        // second.
        string folder = CoreWorld.NewDataFolder();
        _ = new FrameworkGame(folder);
        saved(ZuvoRoot.GetInstance<GameRecordStateModel>());
        // The log is static and shared between tests, so it is emptied before the second game;
        // otherwise old names would mix into the assertions.
        TutorialProbe.Log.Clear();
        var game = new FrameworkGame(folder, before: () =>
        {
            // The stories must be in place before the game starts, since the flow builds its saved
            // story during startup. Each request calls build again and gets a fresh story.
            foreach (var (id, build) in stories) FTUEStoryFactory.m_storyDic[id] = (_, _) => build();
        });
        // The flow and record are looked up again here, because the ones used above belonged to
        // the first game.
        return (game, ZuvoRoot.GetInstance<FTUEControl>(), ZuvoRoot.GetInstance<GameRecordStateModel>());
    }

    private static void Save(GameRecordStateModel r, int story, int step, int eventId)
    {
        r.CurStoryID = story;
        r.CurStepID = step;
        r.CurEventID = eventId;
    }

    [Fact]
    public void A_saved_resume_index_skips_that_many_groups_and_the_next_group_saves_its_own_index()
    {
        // The probes are made outside the story so that the test can finish one by hand; without
        // that they would keep running.
        var probes = "abcde".Select(c => new TutorialProbe("2" + c)).ToArray();
        var (game, flow, record) = Resume(r => Save(r, 1, 2, 2),
            (1, () => new FTUEStory(1, 2,
            [
                TutorialProbe.Step(1, ZuvoSceneID.Map, [0]),
                new FTUEStep(2, ZuvoSceneID.Map, probes.Select(p => new FTUEEvent?[] { p }), null, [5, 6, 7, 8, 9]),
            ])));

        Assert.True(flow.ProcessFTUE());
        // The saved index 2 is a count of groups to skip, so 2a and 2b are passed over and 2c is
        // the first to run.
        Assert.Equal(["2c"], TutorialProbe.Log);
        Assert.False(flow.ProcessFTUE()); // no step is left to start; the running one goes on

        probes[2].Finish();
        game.Steps(2);
        // The step's list is 5, 6, 7, 8, 9, and 2c stands at position 2, so 7 is saved once it has
        // finished and 2d is running. The saved value comes from the list and is not the group's
        // position.
        Assert.Equal(7, record.CurEventID);
        Assert.Equal(["2c", "2d"], TutorialProbe.Log);
    }

    [Fact]
    public void The_first_step_of_the_first_story_always_starts_again_from_its_first_group()
    {
        var (_, flow, record) = Resume(r => Save(r, 1, 1, 2),
            (1, () => new FTUEStory(1, 2, [TutorialProbe.Step(1, ZuvoSceneID.Map, [1, 2, 3])])));

        // The saved 2 is already back to 0 before the flow is asked to run, so the reset belongs
        // to resuming and not to ProcessFTUE.
        Assert.Equal(0, record.CurEventID);
        Assert.True(flow.ProcessFTUE());
        Assert.Equal(["1a", "1b", "1c"], TutorialProbe.Log);
        // The three groups end at once, and the last entry of the list remains as the saved index.
        Assert.Equal(3, record.CurEventID);
    }

    [Theory]
    [InlineData(0, 1, 1)] // the placeholder scene was never completed: it is credited once, with a star
    [InlineData(1, 1, 0)] // completed already: left alone
    public void A_resume_past_a_credited_step_counts_its_scene_once_and_the_scene_resumed_in(int dressups, int dressupsAfter, int stars)
    {
        var (_, _, record) = Resume(r =>
            {
                Save(r, 1, 5, 0);
                r.SetData("Dressup", dressups);
                r.currentStar = 0;
            },
            (1, () => new FTUEStory(1, 2,
            [
                TutorialProbe.Step(2, ZuvoSceneID.Contest, [0]),
                TutorialProbe.Step(3, ZuvoSceneID.Map, [0]),
                TutorialProbe.Step(4, ZuvoSceneID.Dressup, [2], nextStep: true, completeTime: 0),
                TutorialProbe.Step(5, ZuvoSceneID.Map, [0]),
                TutorialProbe.Step(6, ZuvoSceneID.Gym, [0]),
            ])));

        // Step 4 lies before the resume point and is marked to be credited. A count of 0 becomes 1
        // and earns a star; a count of 1 stays, with no star.
        Assert.Equal(dressupsAfter, record.GetInt("Dressup"));
        Assert.Equal(stars, record.currentStar);
        // Step 3 is also on the map but adds nothing: only the scene resumed in, at step 5, is
        // counted.
        Assert.Equal(1, record.GetInt("Map"));
        Assert.Equal(5, record.CurStepID);
        Assert.Equal(ZuvoSceneID.Map, record.CurSceneId);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void The_skip_setting_holds_the_flow_only_once_both_first_choices_are_made(bool characterPending, bool countryPending, bool starts)
    {
        var (_, flow, _) = Resume(r =>
            {
                r.firstChooseCharater = characterPending;
                r.FirstChooseCountry = countryPending;
                // The setting is written while the first game is up, so the second one starts with
                // it.
                OVPlayerPrefs.SetValue(FTUEControl.SkipFTUEKey, 1);
                OVPlayerPrefs.Save();
            },
            (1, () => new FTUEStory(1, 2, [TutorialProbe.Step(1, ZuvoSceneID.Map, [1])])));

        // With the skip setting on, the flow still starts while either first choice is pending,
        // since those choices have to be made in the tutorial.
        Assert.Equal(starts, flow.ProcessFTUE());
    }

    [Theory]
    [InlineData(true, 3, 0)]  // the last group has started: the next step is the resume point
    [InlineData(false, 2, 4)] // groups are left: the running step, at the index of its running group
    public void Leaving_a_scene_saves_the_next_step_once_the_last_group_has_started(bool lastGroup, int savedStep, int savedIndex)
    {
        // One index means one group, so the running group is also the last; two leave a group
        // still to come.
        int[] resume = lastGroup ? [4] : [4, 5];
        var (_, flow, record) = Resume(r => Save(r, 1, 2, 0),
            (1, () => new FTUEStory(1, 2,
            [
                TutorialProbe.Step(2, ZuvoSceneID.Contest, resume, hold: true),
                TutorialProbe.Step(3, ZuvoSceneID.Map, [0]),
            ])));

        Assert.True(flow.ProcessFTUE());
        flow.ToNextStep();
        // With the last group started, step 3 is saved at index 0. With a group left, step 2 is
        // saved at 4, the entry of its running first group.
        Assert.Equal((1, savedStep, savedIndex), (record.CurStoryID, record.CurStepID, record.CurEventID));
        Assert.Equal(lastGroup ? ZuvoSceneID.Map : ZuvoSceneID.Contest, record.CurSceneId);
    }

    [Fact]
    public void A_step_whose_conditions_fail_is_saved_with_resume_index_0()
    {
        var gate = new TutorialCondition();
        var (_, flow, record) = Resume(r => Save(r, 1, 2, 0),
            (1, () => new FTUEStory(1, 2, [new FTUEStep(2, ZuvoSceneID.Gym, [[new TutorialProbe("2a", true)]], [gate], [3])])));

        // The condition is closed at first, so no group starts and the step stays waiting.
        Assert.False(flow.ProcessFTUE());
        // A wrong step number is put in so that the next check proves ToNextStep writes the
        // waiting step back.
        record.CurStepID = 9;
        flow.ToNextStep();
        // The index is 0 although the step's list holds 3, because no group has started.
        Assert.Equal((2, 0, ZuvoSceneID.Gym), (record.CurStepID, record.CurEventID, record.CurSceneId));

        gate.Open = true;
        Assert.True(flow.ProcessFTUE());
        Assert.Equal(["2a"], TutorialProbe.Log);
    }

    [Fact]
    public void A_saved_step_beyond_the_last_runs_nothing_and_the_next_leave_begins_the_next_story()
    {
        var (game, flow, record) = Resume(r => Save(r, 1, 99, 0),
            (1, () => new FTUEStory(1, 2, [TutorialProbe.Step(1, ZuvoSceneID.Map, [0]), TutorialProbe.Step(2, ZuvoSceneID.Map, [0])])),
            (2, () => new FTUEStory(2, 3, [TutorialProbe.Step(4, ZuvoSceneID.Map, [0])])));

        // No step 99 exists, so nothing runs, and the first-time flow is not yet over at this
        // point.
        Assert.False(flow.ProcessFTUE());
        Assert.False(game.Record.FirstTimeFlowOver);
        flow.ToNextStep();
        // Story 2 begins at its first step's own number, 4, rather than at 1.
        Assert.Equal((2, 4, 0), (record.CurStoryID, record.CurStepID, record.CurEventID));
        Assert.True(game.Record.FirstTimeFlowOver);
        Assert.True(flow.ProcessFTUE());
        Assert.Equal(["4a"], TutorialProbe.Log);
    }

    [Fact]
    public void The_last_story_names_one_beyond_itself_and_so_comes_back()
    {
        int built = 0;
        var (_, flow, record) = Resume(r => Save(r, 6, 1, 0),
            (6, () => { built++; return new FTUEStory(6, 7, [TutorialProbe.Step(1, ZuvoSceneID.Map, [0])]); }));

        for (int round = 0; round < 2; round++)
        {
            Assert.True(flow.ProcessFTUE());
            flow.ToNextStep();
        }
        // One build comes from the restart and one from each of the two leaves. Story 6 names 7 as
        // its successor, which has no story here, so the flow builds 6 again.
        Assert.Equal(3, built);
        Assert.Equal(6, record.CurStoryID);
        Assert.Equal(["1a", "1a"], TutorialProbe.Log);
    }

    [Fact]
    public void A_group_with_an_empty_slot_still_ends_and_one_step_starts_per_call()
    {
        var (game, flow, record) = Resume(r => Save(r, 2, 1, 0),
            (2, () => new FTUEStory(2, 3,
            [
                new FTUEStep(1, ZuvoSceneID.Map, [[new TutorialProbe("1a", true), null], [new TutorialProbe("1b", true)]], null, [1, 2]),
                TutorialProbe.Step(2, ZuvoSceneID.Map, [0]),
            ])));

        Assert.True(flow.ProcessFTUE());
        game.Steps(1);
        Assert.Equal(["1a", "1b"], TutorialProbe.Log);
        // Step 2 has not begun although step 1 is finished: a call starts one step, and the record
        // stays at step 1 with the last index, 2.
        Assert.Equal((1, 2), (record.CurStepID, record.CurEventID));
    }

    [Fact]
    public void The_gym_reaches_the_flow_through_its_hooks()
    {
        var (_, _, record) = Resume(r => Save(r, 1, 6, 0),
            (1, () => new FTUEStory(1, 2, [TutorialProbe.Step(6, ZuvoSceneID.Gym, [1, 2], hold: true), TutorialProbe.Step(7, ZuvoSceneID.Map, [0])])));

        // The gym calls static hooks instead of the flow itself, and nothing is wired up in this
        // test, so the game must have connected them at startup.
        Assert.True(Gymnast.Performance.GymShell.ProcessFTUE());
        Gymnast.Performance.GymShell.ToNextStep();
        Assert.Equal((6, 1), (record.CurStepID, record.CurEventID));
    }

    [Fact]
    public void A_last_step_still_playing_after_the_next_story_began_leaves_that_storys_resume_point_alone()
    {
        var call = new TutorialProbe("6a");
        var (game, flow, record) = Resume(r => Save(r, 1, 6, 0),
            (1, () => new FTUEStory(1, 2, [new FTUEStep(6, ZuvoSceneID.Gym, [[call], [new TutorialProbe("6b", true)]], null, [1, 2])])),
            (2, () => new FTUEStory(2, 3, [TutorialProbe.Step(1, ZuvoSceneID.Map, [0, 1])])));

        Assert.True(Gymnast.Performance.GymShell.ProcessFTUE());
        // Step 6 still has a group to come, but it is the story's last step, so leaving begins
        // story 2. With a step 7 behind it, as in the hook test, the record would stay at step 6.
        Gymnast.Performance.GymShell.ToNextStep();
        Assert.Equal((2, 1, 0), (record.CurStoryID, record.CurStepID, record.CurEventID));

        // The old step is let go only now, so its second group starts after story 2 has taken over
        // the record.
        call.Finish();
        game.Steps(3);
        Assert.Equal(["6a", "6b"], TutorialProbe.Log);
        // The late group runs, but its index of 1 or 2 must not be written, or story 2 would
        // resume partway through its first step.
        Assert.Equal((2, 1, 0), (record.CurStoryID, record.CurStepID, record.CurEventID));
    }

    [Theory]
    [InlineData(false)] // the reporter's ranking step begins and its first group saves resume index 0
    [InlineData(true)]  // the guide is off: the map starts nothing and the saved step stays
    public void Back_on_the_map_after_the_first_contest_the_ranking_step_runs_only_with_the_guide_on(bool guideOff)
    {
        // The record as the first contest leaves it: both choices made, story 1 at its ranking step, one contest.
        string folder = CoreWorld.NewDataFolder();
        // This repeats the two-game pattern by hand, because the test needs the game's own
        // tutorial instead of stories swapped in by Resume.
        _ = new FrameworkGame(folder);
        var saved = ZuvoRoot.GetInstance<GameRecordStateModel>();
        saved.firstChooseCharater = false;
        saved.FirstChooseCountry = false;
        saved.SetData(nameof(ZuvoSceneID.Contest), 1);
        Save(saved, 1, 3, 0);
        // The setting is written in both cases, so neither depends on what an earlier test left
        // behind.
        OVPlayerPrefs.SetValue(FTUEControl.SkipFTUEKey, guideOff ? 1 : 0);
        OVPlayerPrefs.Save();

        var game = new FrameworkGame(folder, tutorial: true);
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        game.Enter(ZuvoSceneID.Map);
        game.Steps(10);

        var trace = game.W.Lines.Where(l => l.Text.Contains("FTUEControl:OnStoryEndAction", StringComparison.Ordinal)).ToList();
        Assert.DoesNotContain(trace, l => l.Level >= LogLevel.Warning);
        // Both cases end with the same three numbers, so the record alone cannot tell whether the
        // step ran; the popup state and the trace below do that.
        Assert.Equal((1, 3, 0), (record.CurStoryID, record.CurStepID, record.CurEventID));
        Assert.Equal(!guideOff, Gymnast.Presentation.GamePopupManager.GetInstance().GetPopupState(Gymnast.Presentation.GamePopupManager.RankPopup));
        // The pattern reads story 1, step 3 and index 0 at the end of the line, so a longer number
        // such as 30 in the last place does not match.
        if (guideOff) Assert.Empty(trace);
        else Assert.Contains(trace, l => Regex.IsMatch(l.Text, "OnStoryEndAction +1 +3 +0$"));
    }
}
