/*
 * Drives the story dialogs through their manager and checks how lines open, close, take turns and
 * clean up. A test builds a data model, starts ShowDialog or ShowChatDialog as a routine on the
 * manager and steps frames until a box reports that its line is showing; only then do taps, the
 * back key or a close count. The action stored in the data adds to a shared list, so the length of
 * that list tells how many times it ran. Other tests cover warmed boxes, speakers kept between
 * dialogs and the formatting of lines.
 */
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Shell.Tutorial;

public class StoryDialogTests
{
    private readonly FrameworkGame g = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the game above is built before the manager's
    /// instance is read; keep this order.
    /// </summary>
    private readonly ZuvoStoryDialogManager manager = ZuvoStoryDialogManager.Instance!;
    private readonly List<ZuvoSceneID> actions = new();

    /// <summary>
    /// Builds a right-hand reporter dialog whose action appends the scene ID to the list, so a run
    /// of the action can be counted.
    /// </summary>
    private ZuvoStoryDialogDataModel Record(params string[] lines)
    {
        var data = ZuvoStoryDialogDB.GeneralRight(GameRoleID.Report, lines, null, false);
        data.m_sceneID = ZuvoSceneID.Gym;
        data.m_action = actions.Add;
        return data;
    }

    /// <summary>Starts the dialog and steps until its first line is up; answers the box.</summary>
    private ZuvoStoryDialogItemControl Show(ZuvoStoryDialogDataModel data)
    {
        manager.StartRoutine(manager.ShowDialog(data));
        ZuvoStoryDialogItemControl? box = null;
        // The box exists before its line is up, so waiting for the object alone would hand back a
        // box that still ignores taps.
        g.StepUntil(() => (box = SceneObject.FindFirst<ZuvoStoryDialogItemControl>()) is { mIsDialogShowing: true }, "the line");
        return box!;
    }

    [Theory]
    [InlineData(false, 1)] // no button: the mask acts as the button
    [InlineData(true, 0)]  // the button is there to press: the mask only closes
    public void A_mask_tap_closes_the_line_and_runs_its_action_only_without_a_button(bool button, int runs)
    {
        var data = Record("one");
        data.buttonEnable = button;
        var box = Show(data);

        manager.OnMaskClose();
        Assert.False(box.mIsDialogShowing);
        Assert.Equal(runs, actions.Count);
        g.StepUntil(() => box.IsDestroyed, "the end of the dialog");
        manager.OnMaskClose(); // after the dialog mask taps reach nobody
        Assert.Equal(runs, actions.Count);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_back_key_closes_a_line_once_and_is_swallowed_either_way(bool backEvent, int runs)
    {
        var data = Record("one", "two");
        data.backEvent = backEvent;
        var box = Show(data);

        // Both presses answer true, so the key goes no further. With backEvent on, the first press
        // closes the line and runs the action and the second finds nothing to close, giving 1 run;
        // with it off the line stays up and the count stays 0.
        Assert.True(box.HandleBackButtonPress());
        Assert.True(box.HandleBackButtonPress());
        Assert.Equal(runs, actions.Count);
        Assert.Equal(!backEvent, box.mIsDialogShowing);
    }

    [Fact]
    public void A_close_while_the_line_is_still_popping_in_is_ignored()
    {
        var data = Record("one");
        manager.StartRoutine(manager.ShowDialog(data));
        // Three steps are enough for the box to exist but not for its line to be up, which is the
        // gap this test taps into.
        g.Steps(3);
        var box = SceneObject.FindFirst<ZuvoStoryDialogItemControl>()!;
        Assert.False(box.mIsDialogShowing);
        box.OnButtonClick();
        box.OnMaskClick();
        g.StepUntil(() => box.mIsDialogShowing, "the line");
        // The early taps are dropped, not kept for later: once the line is up, the action has
        // still not run.
        Assert.Empty(actions);
    }

    [Fact]
    public void Lines_close_by_themselves_and_the_tip_shows_only_while_a_line_is_up()
    {
        var data = Record("one", "two", "three");
        data.autoClose = true;
        data.autoCloseTime = 1f;
        data.tipEnable = true;
        data.tipDelayTime = 0.5f;
        var box = Show(data);
        // These 20 steps must end after the tip's delay of 0.5 s and before the line closes itself
        // at 1 s; a change to either time or to the step length can break this check.
        g.Steps(20);
        Assert.True(box.m_Tip!.ActiveSelf);
        g.StepUntil(() => !box.mIsDialogShowing, "the first auto close");
        Assert.False(box.m_Tip.ActiveSelf);
        g.StepUntil(() => box.IsDestroyed, "all three lines");
        // An automatic close runs the action as a tap would, once for a line, so three lines give
        // three entries.
        Assert.Equal(3, actions.Count);
    }

    [Theory]
    [InlineData(GameRoleID.Zuvo, "Mia")]
    [InlineData(GameRoleID.Coach, "Coach")]
    [InlineData(GameRoleID.EVA, "Mary")]
    public void The_name_plate_shows_the_players_own_name_for_her_and_the_role_name_otherwise(GameRoleID role, string shown)
    {
        g.Global.curRoleInfos.name = "Mia";
        var data = ZuvoStoryDialogDB.GeneralLeft(role, ["hi"], null, false);
        var box = Show(data);
        Assert.Equal(shown, box.m_NameText!.Value);

        var nameless = ZuvoStoryDialogDB.GeneralRight("StoryJudge", ["hi"]);
        nameless.name = "";
        // The old box must be gone before the next dialog, because Show takes the first box it
        // finds and could answer this one again.
        manager.CleanAllDialog();
        g.Steps(2);
        var second = Show(nameless);
        // With an empty name the label's parent, the plate itself, is switched off, so no blank
        // plate is left on screen.
        Assert.False(second.m_NameText!.Transform.Parent!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_chat_takes_turns_line_by_line_and_skips_the_lines_a_speaker_lacks()
    {
        var first = Record("first 0", "first 1", "first 2");
        var second = ZuvoStoryDialogDB.GeneralLeft(GameRoleID.Coach, ["second 0"], null, false);
        var shown = new List<string>();
        manager.StartRoutine(manager.ShowChatDialog(first, second));
        g.StepUntil(() =>
        {
            foreach (var box in SceneObject.FindAll<ZuvoStoryDialogItemControl>())
                if (box.mIsDialogShowing)
                {
                    shown.Add(box.m_text!.Value);
                    box.OnCloseButtonClick();
                }
            return shown.Count == 4;
        }, "four lines");
        Assert.Equal(["first 0", "second 0", "first 1", "first 2"], shown);
        g.StepUntil(() => SceneObject.FindFirst<ZuvoStoryDialogItemControl>() is null, "both boxes gone");
        Assert.False(manager.isUseMask);
    }

    [Fact]
    public void Warming_the_boxes_shows_and_wakes_nothing_and_the_next_dialog_still_shows_its_speaker_and_line()
    {
        // Warming makes one box for each template, inactive and not registered with the context.
        // Two steps later even the inactive ones are gone and the parent has no children, so a
        // later search cannot mistake a warmed box for a real one.
        ZuvoStoryDialogManager.WarmBoxes();
        var warmed = SceneObject.FindAll<ZuvoStoryDialogItemControl>(includeInactive: true);
        Assert.Equal(StoryDialogTemplates.BoxTemplates.Length, warmed.Count);
        Assert.All(warmed, box => Assert.False(box.registeredWithContext || box.SceneObject.ActiveInHierarchy));
        g.Steps(2);
        Assert.Null(SceneObject.FindFirst<ZuvoStoryDialogItemControl>(includeInactive: true));
        Assert.Equal(0, manager.m_ItemParent!.ChildCount);
        Assert.False(manager.isUseMask);

        var box = Show(Record("after the warm-up"));
        Assert.Equal(("Reporter", "after the warm-up"), (box.m_NameText!.Value, box.m_text!.Value));
        Assert.Same(manager.m_ItemParent, box.Transform.Parent);
    }

    /// <summary>Shows the dialog to its end, closing each line; answers the speaker model and the picture it is filmed into.</summary>
    private (SceneObject? Speaker, Texture? Picture) PlayThrough(ZuvoStoryDialogDataModel data)
    {
        var box = Show(data);
        // Model and picture are read while the line is up, before the close leads to the box being
        // destroyed.
        var seen = (box.Entity, box.m_Speaker?.Texture);
        box.OnCloseButtonClick();
        g.StepUntil(() => box.IsDestroyed, "the dialog's end");
        return seen;
    }

    /// <summary>
    /// Finds the cameras that film speakers by the name of their parent. Inactive ones are included
    /// because a rig is switched off while no dialog uses it.
    /// </summary>
    private static List<Camera> Rigs() => SceneObject.FindAll<Camera>(includeInactive: true).Where(c => c.Transform.Parent?.Name == ZuvoStoryDialogItemControl.CameraRigTemplate).ToList();

    [Fact]
    public void A_speaker_prepared_ahead_and_kept_between_dialogs_is_the_same_model_filmed_from_the_same_start()
    {
        ZuvoStoryDialogManager.PrepareSpeaker(GameRoleID.Report);
        // Assert.Single also hands back the one rig, so later checks can show that the dialogs
        // reuse this rig and do not add another.
        var prepared = Assert.Single(Rigs());
        Assert.False(prepared.SceneObject.ActiveInHierarchy);

        var (first, picture) = PlayThrough(Record("one"));
        Assert.NotNull(first);
        Assert.Same(prepared, Assert.Single(Rigs()));
        Assert.False(prepared.SceneObject.ActiveInHierarchy);
        // After the dialog the camera is back at X 0, so the next dialog films from the same
        // place.
        Assert.Equal(0f, prepared.Transform.LocalPosition.X);

        var (second, again) = PlayThrough(Record("two"));
        Assert.Same(first, second);
        Assert.Same(picture, again);
        Assert.Single(Rigs());
    }

    [Fact]
    public void A_second_manager_removes_itself_and_leaves_the_first_in_place()
    {
        // Builds a second manager from the same template; within two steps it destroys itself, and
        // Instance still answers the first.
        var second = ZuvoLoad.InstantiateOrCreate<ZuvoStoryDialogManager>(ZuvoStoryDialogManager.TemplatePath, null, ZuvoLoad.TransStayOption.Non);
        g.Steps(2);
        Assert.True(second.IsDestroyed);
        Assert.Same(manager, ZuvoStoryDialogManager.Instance);
    }

    [Fact]
    public void Formatting_the_lines_twice_gives_the_same_text_and_a_stray_brace_leaves_its_line_as_it_is()
    {
        int calls = 0;
        var data = new ZuvoStoryDialogDataModel
        {
            contentTexts = ["Go {0}!", "Hi {0} {", "as is {0}"],
            m_paramsList = [[() => "team" + ++calls], [() => "x"]],
        };
        // The parameter functions run again at each call, so the counter gives "team1" and then
        // "team2". That works only because the text with its {0} is kept beside the formatted
        // result. A line that fails to format is logged and left as written, and a line without
        // parameters is not formatted at all.
        data.FreshText();
        data.FreshText();
        Assert.Equal(["Go team2!", "Hi {0} {", "as is {0}"], data.contentTexts);
        Assert.True(g.W.Logged("does not format"));

        Assert.Equal([""], new ZuvoStoryDialogDataModel().contentTexts);
    }

    [Fact]
    public void The_role_presets_name_the_reporter_and_the_coach_in_the_players_language()
    {
        Assert.Equal("Reporter", ZuvoStoryDialogDB.GeneralLeft(GameRoleID.Report, ["a"], null, false).name);
        Assert.Equal("Coach", ZuvoStoryDialogDB.GeneralRight(GameRoleID.Coach, ["a"], null, true).name);
        // The number is cast straight to the enum to see what MeanData does with it: it still
        // answers a model, laid out like GeneralRight's.
        var odd = ZuvoStoryDialogDB.MeanData((StoryPerfabType)5, ["a"]);
        Assert.Equal((ZuvoStoryDialogDB.GeneralRight("x", ["a"]).TextRootPosition, "Zeruzi"), (odd.TextRootPosition, odd.name));
    }
}
