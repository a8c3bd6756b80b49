/*
 * Tests the clinic's parts one by one on small hand-built objects instead of the full scene. A
 * bare world supplies the frames, thirty to a second, and one ClinicData shared by the helpers
 * records the finished tools and pays stars through a signal whose calls are collected in a list.
 * The helpers build a manager, a bone game board, a tool or a wound with the fields the tests
 * need; the tests then call the methods a player's actions would reach, step the world and read
 * the result.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Salon;
using Gymnast.Shell;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Salon;

/// <summary>The clinic's tool record, its page switching, her idle steps, the bone game and the tool shows.</summary>
public sealed class ClinicTests
{
    private readonly CoreWorld world = new();
    private readonly GenerateStarSingal stars = new();
    private readonly List<(int Count, int Value)> paid = new();
    private readonly ClinicData data;

    /// <summary>
    /// The listener is in place before the data gets the signal, so no payment can be missed. Tests
    /// that need a failing listener add it after this one.
    /// </summary>
    public ClinicTests()
    {
        stars.AddListener((c, v) => paid.Add((c, v)));
        data = new ClinicData { generateStarSingal = stars };
    }

    /// <summary>
    /// None is the empty choice, not a tool, and would spoil the count. The order is that of the
    /// enum's values.
    /// </summary>
    private static readonly GameClinicItemId[] Tools = Enum.GetValues<GameClinicItemId>().Where(id => id != GameClinicItemId.None).ToArray();

    [Fact]
    public void Each_tool_pays_13_once_and_all_are_done_exactly_at_the_eighth()
    {
        for (int i = 0; i < Tools.Length; i++)
        {
            Assert.False(data.isAllComplete);
            data.SetClinicItemState(Tools[i], true);
            // The repeat must change nothing: neither the count checked next nor the list of
            // payments, which ends with eight entries and not sixteen.
            data.SetClinicItemState(Tools[i], true);
            Assert.Equal(i + 1, data.completeCount);
        }
        Assert.True(data.isAllComplete);
        // A tool's reward is a signal with count 5 and value 13, sent once for each of the eight.
        Assert.Equal(Enumerable.Repeat((5, 13), 8), paid);
        // Not all tools have an animation of hers: the X-ray gives null, so callers have to allow
        // for it.
        Assert.Null(data.GetItemAnim(GameClinicItemId.Perspective));
        Assert.Equal("clinic_spray", data.GetItemAnim(GameClinicItemId.Cotton)!.AnimName);
    }

    /// <summary>
    /// The host is switched off before the component is added and stays off, so the manager does
    /// nothing by itself and the tests drive it through direct calls. It shares the test's data,
    /// and the panel comes back for its position to be read.
    /// </summary>
    private ClinicSceneManager Manager(out SceneObject panel)
    {
        panel = new SceneObject("goodsContent");
        var host = new SceneObject("clinic");
        host.SetActive(false);
        var manager = host.AddComponent<ClinicSceneManager>();
        manager.clinicData = data;
        manager.goodsContent = panel;
        return manager;
    }

    /// <summary>
    /// Mirrors the order in play: the record is updated first, then the manager is told, since it
    /// judges a page by the record. The closing 20 steps, 0.67 s, let a slide run out.
    /// </summary>
    private void Finish(ClinicSceneManager manager, IEnumerable<GameClinicItemId> tools)
    {
        foreach (var id in tools)
        {
            data.SetClinicItemState(id, true);
            manager.ItemComplete();
        }
        world.Steps(20);
    }

    [Fact]
    public void The_page_finished_first_slides_the_panel_over_once()
    {
        var manager = Manager(out var panel);
        Finish(manager, ClinicSceneManager.FirstPage);
        Assert.Equal(-ClinicSceneManager.PageY, panel.Transform.LocalPosition.Y, 1);
        Assert.True(manager.isDownComplete);
        // The other page is now complete too, but the panel has already slid once, so it stays
        // where it is and isUpComplete remains false.
        Finish(manager, ClinicSceneManager.SecondPage);
        Assert.Equal(-ClinicSceneManager.PageY, panel.Transform.LocalPosition.Y, 1);
        Assert.False(manager.isUpComplete);
    }

    [Fact]
    public void Paging_down_by_hand_and_finishing_the_second_page_first_slides_back_up_once()
    {
        var manager = Manager(out var panel);
        // The button's name chooses the action; the first argument is not needed on this path, so
        // null will do.
        manager.OnButtonClickWithButtonName(null!, "downArrow");
        world.Steps(20);
        Assert.False(manager.isDown);
        Finish(manager, ClinicSceneManager.SecondPage);
        // The sign is the opposite of the other test's: finishing the second page first brings the
        // panel to plus PageY, and finishing the first page later no longer moves it.
        Assert.Equal(ClinicSceneManager.PageY, panel.Transform.LocalPosition.Y, 1);
        Assert.True(manager.isUpComplete);
        Finish(manager, ClinicSceneManager.FirstPage);
        Assert.Equal(ClinicSceneManager.PageY, panel.Transform.LocalPosition.Y, 1);
        Assert.False(manager.isDownComplete);
    }

    [Fact]
    public void Her_idle_steps_run_pose_standby_standby_and_the_two_poses_take_turns()
    {
        // A fixed seed makes the drawn poses the same on each run.
        RandomSource.InitState(11);
        var idle = new ClinicAnimationData();
        // Twelve steps are four rounds of three: poses at 0, 3, 6 and 9, standby at the rest.
        // Pairing each pose with the next gives three pairs, none of which may repeat a pose.
        var names = Enumerable.Range(0, 12).Select(_ => idle.GetNextAnimData()!.AnimName).ToList();
        Assert.All(names.Where((_, i) => i % 3 != 0), n => Assert.Equal("clinic_standby", n));
        var poses = names.Where((_, i) => i % 3 == 0).ToList();
        Assert.All(poses.Zip(poses.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
    }

    /// <summary>
    /// Builds a board with the given number of pieces, each with its own target slot. The root
    /// stays inactive until the popup knows its panel and board, because switching it on starts the
    /// components, which need those fields. The pieces lie 100 apart, so their places are distinct
    /// and a shuffle can be checked.
    /// </summary>
    private static (BoneGamePopup Popup, ClinicPieceDragItemView[] Pieces) Board(int pieces)
    {
        var root = new SceneObject("bone popup", rectTransform: true);
        root.SetActive(false);
        var panel = new SceneObject("mainPanel", rectTransform: true);
        panel.Transform.SetParent(root.Transform, false);
        var board = panel.AddComponent<ClinicBoneControl>();
        board.m_PieceDragItem = Enumerable.Range(0, pieces).Select(i =>
        {
            var slot = new SceneObject("slot" + i, rectTransform: true);
            slot.Transform.SetParent(panel.Transform, false);
            slot.AddComponent<Image>();
            var piece = new SceneObject("piece" + i, rectTransform: true);
            piece.Transform.SetParent(panel.Transform, false);
            piece.Transform.LocalPosition = new Vector3(i * 100, 0, 0);
            var view = piece.AddComponent<ClinicPieceDragItemView>();
            view.targetTrans = slot.Transform;
            return view;
        }).ToArray();
        var popup = root.AddComponent<BoneGamePopup>();
        popup.mainPanel = panel;
        popup.boneControl = board;
        root.SetActive(true);
        return (popup, board.m_PieceDragItem);
    }

    [Fact]
    public void The_shuffle_deals_the_pieces_a_permutation_of_their_places()
    {
        var (popup, pieces) = Board(5);
        var places = pieces.Select(p => p.Transform.LocalPosition).ToHashSet();
        // The same board is dealt again and again, each shuffle starting from the last. Comparing
        // sets ignores the order but catches a lost or doubled place: two pieces on one spot would
        // leave four places instead of five.
        for (int seed = 0; seed < 5; seed++)
        {
            RandomSource.InitState(seed);
            popup.ShowPopup();
            Assert.Equal(places, pieces.Select(p => p.Transform.LocalPosition).ToHashSet());
            // Showing the popup also resets the pieces, so that a new game never starts with one
            // locked or hidden.
            Assert.All(pieces, p => Assert.True(p.isCanDrag && p.SceneObject.ActiveSelf));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Winning_the_bone_game_marks_the_xray_done_a_second_later_and_closing_only_frees_the_tools(bool win)
    {
        var drags = new Gymnast.Salon.ClinicItemDragSignal();
        var freed = new List<bool>();
        drags.AddListener(freed.Add);
        // With a single piece, placing it wins the game at once.
        var (popup, pieces) = Board(1);
        popup.clinicData = data;
        popup.itemDragSignal = drags;
        popup.ShowPopup();
        world.Steps(20);
        if (win) pieces[0].Place();
        else popup.HidePopup();
        world.Steps(win ? 27 : 12); // 0.9 s won (0.5 wait + most of the 0.5 scale-out); 0.4 s closed
        Assert.Empty(freed);
        // Brings the total to 33 steps (1.1 s) after a win or 18 (0.6 s) after a close. With the
        // empty check before it, this brackets the moment when the tools are freed and shows it
        // happens only once.
        world.Steps(6);
        Assert.Equal([true], freed);
        Assert.False(popup.SceneObject.ActiveSelf);
        // Only a win may mark the X-ray done; both ways free the tools.
        Assert.Equal(win, data.GetClinicItemState(GameClinicItemId.Perspective));
    }

    [Fact]
    public void A_failing_reward_listener_on_the_won_bone_game_still_frees_the_tools()
    {
        var drags = new Gymnast.Salon.ClinicItemDragSignal();
        var freed = new List<bool>();
        drags.AddListener(freed.Add);
        // Setting the tool's state sends the star signal, so this exception arises in the middle
        // of the win. The tools must still be freed, or the player would be left with nothing to
        // drag.
        stars.AddListener((_, _) => throw new InvalidOperationException("reward failed"));
        var (popup, pieces) = Board(1);
        popup.clinicData = data;
        popup.itemDragSignal = drags;
        popup.ShowPopup();
        world.Steps(20);
        pieces[0].Place();
        world.Steps(40);
        Assert.Equal([true], freed);
        // The record survives the failed reward: the X-ray counts as done although a listener
        // threw.
        Assert.True(data.GetClinicItemState(GameClinicItemId.Perspective));
    }

    /// <summary>
    /// Both expected times count from the 0.7 s stepped before measuring starts. In the two rows
    /// the head returns 0.5 s before animTime: 1.5 gives 1.0 and 3 gives 2.5. The column's time
    /// does not grow with animTime.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f, 1.0f)]
    [InlineData(3f, 1.2f, 2.5f)]
    public void The_thermometer_column_fills_and_its_head_comes_back(float animTime, float fullAfter, float headAfter)
    {
        var thermometer = new SceneObject("thermometer");
        var column = new SceneObject("column").AddComponent<Image>();
        column.Type = ImageType.Filled;
        var head = new SceneObject("head");
        var anim = thermometer.AddComponent<ThermometerAnim>();
        (anim.animIamge, anim.animTime, anim.head) = (column, animTime, head);
        anim.Play();
        world.Steps(21); // 0.7 s: the sound starts
        Assert.False(head.ActiveSelf);
        float? full = null, back = null;
        for (int frame = 1; frame <= 120; frame++)
        {
            world.Step();
            // The ??= keeps the first frame at which the condition held, turned into seconds;
            // later frames leave it alone. If it never holds within the 120 frames, the value
            // stays null and reading it fails the test.
            full ??= column.FillAmount >= 0.999f ? frame / 30f : null;
            back ??= head.ActiveSelf ? frame / 30f : null;
        }
        // The tolerance of 0.07 s is about two frames.
        Assert.Equal(fullAfter, full!.Value, 0.07f);
        Assert.Equal(headAfter, back!.Value, 0.07f);
    }

    [Fact]
    public void The_heart_monitor_pops_exactly_three_hearts()
    {
        var ecg = new SceneObject("ecg");
        var wave = new SceneObject("wave").AddComponent<Image>();
        wave.FillAmount = 0;
        var anim = ecg.AddComponent<ECGAnim>();
        anim.waveImg = wave;
        anim.hearts = Enumerable.Range(0, 3).Select(i => new SceneObject("heart" + i)).ToArray();
        // A heart at scale zero has not popped yet. The second Play finds the hearts already grown
        // and so adds nothing to the count.
        foreach (var h in anim.hearts) h.Transform.LocalScale = Vector3.Zero;
        anim.Play();
        world.Steps(200);
        Assert.Equal(3, anim.pHeartBeatingNum);
        anim.Play();
        world.Steps(200);
        Assert.Equal(3, anim.pHeartBeatingNum); // a heart already up is not popped again
    }

    [Fact]
    public void The_syringe_jumps_to_its_shot_point_on_the_canvas_wherever_it_was_dropped()
    {
        // The canvas is moved and scaled so that a mix-up of world, canvas and button coordinates
        // would show in the result.
        var canvas = new SceneObject("canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        canvas.Transform.LocalPosition = new Vector3(960, 540, 0);
        canvas.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var button = new SceneObject("button", rectTransform: true);
        button.Transform.SetParent(canvas.Transform, false);
        button.Transform.LocalPosition = new Vector3(-105, 0, 0); // dropped on her arm
        var icon = new SceneObject("icon", rectTransform: true);
        icon.Transform.SetParent(button.Transform, false);
        icon.Transform.LocalPosition = new Vector3(0, 12, 0);
        icon.AddComponent<InjectorAnim>().Play();
        // Read back in canvas space, with no step after Play: the jump is immediate. The button
        // stands at -105, so the icon's own position must become 218 across (218 - 105 = 113) and
        // 27 up.
        var onCanvas = canvas.Transform.InverseTransformPoint(icon.Transform.Position);
        Assert.Equal(113f, onCanvas.X, 0.01f);
        Assert.Equal(27f, onCanvas.Y, 0.01f);
    }

    /// <summary>
    /// Builds a tool wired to the shared data. Both signals write into one list, so tests can check
    /// their order as well as their number. The object is switched on only once its fields are set,
    /// and the done mark is hidden afterwards so that its first showing can be noticed.
    /// </summary>
    private (ClinicItemView Tool, List<string> Heard) Tool(GameClinicItemId id, int sickCount = 1)
    {
        var heard = new List<string>();
        var win = new ClinicPlayWinAnimSignal();
        win.AddListener(() => heard.Add("win"));
        var complete = new ClinicItemCompleteSignal();
        complete.AddListener(() => heard.Add("complete"));
        var obj = new SceneObject("tool " + id, rectTransform: true);
        obj.SetActive(false);
        var done = new SceneObject("done");
        done.Transform.SetParent(obj.Transform, false);
        var tool = obj.AddComponent<ClinicItemView>();
        (tool.itemID, tool.SickCount, tool.completeObj, tool.clinicData) = (id, sickCount, done, data);
        (tool.ClinicPlayWinAnimSignal, tool.ClinicItemCompleteSignal) = (win, complete);
        obj.SetActive(true);
        done.SetActive(false);
        return (tool, heard);
    }

    /// <summary>
    /// A wound with its image. When a parent is given, the spot keeps its local position under it,
    /// which is where the star burst is later expected.
    /// </summary>
    private static ClinicSickItemView Wound(GameClinicItemId id, Transform? parent = null)
    {
        var spot = new SceneObject("wound", rectTransform: true).AddComponent<ClinicSickItemView>();
        if (parent is not null) spot.Transform.SetParent(parent, false);
        spot.itemId = id;
        spot.woundImage = new SceneObject("image", rectTransform: true).AddComponent<Image>();
        return spot;
    }

    [Fact]
    public void The_cotton_is_done_only_when_its_third_wound_has_faded_each_leaving_a_star_burst()
    {
        ClinicScene.Register();
        var (cotton, heard) = Tool(GameClinicItemId.Cotton, 3);
        var leg = new SceneObject("leg", rectTransform: true);
        for (int w = 1; w <= 3; w++)
        {
            var wound = Wound(GameClinicItemId.Cotton, leg.Transform);
            wound.Transform.LocalPosition = new Vector3(40 * w, 0, 0);
            // The rubbing sits on the wound's own object, so it serves that wound alone and the
            // next one gets a fresh component.
            var rubbing = wound.SceneObject.AddComponent<Rubbing>();
            (rubbing.tool, rubbing.wound) = (cotton, wound);
            // A wound needs 1 / 5 = 0.2 s, six frames; the seventh leaves room for rounding.
            world.Steps(7); // 0.2 s of rubbing at 5 a second
            Assert.Equal(w, cotton.cureSickCount);
            Assert.Equal(w == 3, data.GetClinicItemState(GameClinicItemId.Cotton));
            // The bursts hang on the wound's parent, so they outlast the wound. After the second
            // wound there are two, the newest at x = 80.
            var bursts = leg.GetComponentsInChildren<Gymnast.GameFramework.RankFireworks>();
            Assert.Equal(w, bursts.Count);
            Assert.Equal(new Vector3(40 * w, 0, 0), bursts[^1].Transform.LocalPosition);
        }
        // No win is heard, because the other tools are still undone, and three wounds earn one
        // payment, not three.
        Assert.Equal(["complete"], heard);
        Assert.Single(paid);
    }

    private static SceneObject Part(ClinicItemView tool, string name)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(tool.Transform, false);
        return part;
    }

    [Theory]
    [InlineData(GameClinicItemId.Thermometer, true)]
    [InlineData(GameClinicItemId.Injector, true)]
    [InlineData(GameClinicItemId.Pill, false)]
    public void Once_served_a_tool_with_a_used_look_keeps_it_on_the_panel(GameClinicItemId id, bool hasUsedLook)
    {
        var (tool, _) = Tool(id);
        var icon = Part(tool, "icon");
        var used = Part(tool, "used");
        used.SetActive(false);
        (tool.toolIcon, tool.mainShowIcon, tool.usedIcon) = (icon, icon, hasUsedLook ? used : null);
        // Equals the tool's SickCount of 1, so the tool counts as served when its drag state is
        // next updated. The second update checks that serving it twice changes nothing.
        tool.cureSickCount = 1;
        tool.UpdateDragState(true);
        tool.UpdateDragState(true);
        tool.showNormalState(false);
        tool.showNormalState(true); // back at rest after a later drag
        Assert.Equal(hasUsedLook, used.ActiveSelf);
        // A tool without a used look has nothing to swap in, so its normal icon returns, though
        // useOut is set for it too.
        Assert.Equal(!hasUsedLook, icon.ActiveSelf);
        Assert.True(tool.useOut);
    }

    [Theory]
    [InlineData(GameClinicItemId.IceBag, true)]
    [InlineData(GameClinicItemId.Pill, true)]
    [InlineData(GameClinicItemId.Thermometer, true)]
    [InlineData(GameClinicItemId.Injector, false)]
    public void The_ice_bag_pill_and_thermometer_vanish_on_their_spot_while_the_scene_plays_its_own_and_come_back_home(GameClinicItemId id, bool vanishes)
    {
        var (tool, _) = Tool(id);
        var group = tool.SceneObject.AddComponent<CanvasGroup>();
        // The hit hides the tool through the group's alpha, so the object stays active and can
        // still travel home. The injector plays its own show and must remain visible.
        tool.OnHitCurePos(Wound(id));
        Assert.Equal(vanishes ? 0f : 1f, group.Alpha);
        tool.OnMoveBackFinish();
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void The_eighth_done_mark_signals_her_win_before_its_own_completion()
    {
        // Seven tools are finished straight in the record, without any view or signal, so what is
        // heard comes from the pill alone.
        foreach (var id in Tools.Where(t => t != GameClinicItemId.Pill)) data.SetClinicItemState(id, true);
        var (pill, heard) = Tool(GameClinicItemId.Pill);
        pill.cureSickCount = 1;
        pill.UpdateDragState(true);
        Assert.True(data.isAllComplete);
        Assert.Equal(["win", "complete"], heard);
        pill.UpdateDragState(true);
        Assert.Equal(["win", "complete"], heard); // the mark shows once
    }

    [Fact]
    public void A_tool_let_go_while_drags_are_off_stays_until_they_come_back()
    {
        var (shot, _) = Tool(GameClinicItemId.Injector);
        shot.m_StartLocalPos = Vector3.Zero;
        // Puts the tool into the middle of a drag by hand, away from its start, without sending
        // real pointer events.
        shot.m_InDrag = true;
        shot.Transform.LocalPosition = new Vector3(300, 200, 0);
        shot.UpdateDragState(false);
        // Drags are off, so letting go must not send the tool home yet: it still counts as being
        // dragged until they are allowed again, and only then returns and clears m_InDrag.
        shot.OnZVDragEnd(null);
        world.Steps(2);
        Assert.Equal(new Vector3(300, 200, 0), shot.Transform.LocalPosition);
        shot.UpdateDragState(true);
        world.Steps(2);
        Assert.Equal(Vector3.Zero, shot.Transform.LocalPosition);
        Assert.False(shot.m_InDrag);
    }

    /// <summary>Rubs a wound with a tool once a frame, as drag moves over it would.</summary>
    private sealed class Rubbing : Behaviour
    {
        public ClinicItemView? tool;
        public ClinicSickItemView? wound;

        protected override void Update()
        {
            // A cured wound is destroyed, and the pattern then stops the rubbing; it also rejects
            // null, as both fields are filled only after the component is added.
            if (tool is not null && wound is { IsDestroyed: false }) tool.ClearScarAndHurtProgress(wound);
        }
    }
}
