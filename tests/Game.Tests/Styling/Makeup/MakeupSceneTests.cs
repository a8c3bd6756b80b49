/*
 * Drives the running makeup scene: painting, clearing, category tabs, awards, camera and body
 * turns, guide hints and leaving. The constructor enters the scene, finds its controls and waits
 * for the item menu before a test body starts, so tests may use menu buttons at once. Face
 * positions are turned into screen points through the face rig and the main camera; Stroke feeds
 * such points straight to the paint control, while other tests send input, signals or handler
 * calls. Time passes only when a test steps the game, so each wait is a number of frames or a
 * condition to reach.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Presentation;
using Gymnast.Shell;
using Gymnast.Styling;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.GameFramework.Fingers;
using Gymnast.Tweening;

namespace Gymnast.Game.Tests.Styling.Makeup;

/// <summary>The Makeup scene entered as a player enters it, with its menus built.</summary>
public sealed class MakeupSceneTests
{
    private readonly FrameworkGame g = new();
    private readonly GameMakeupSceneManage manager;
    private readonly MakeupNewControl paint;
    private readonly GameMakeupUIControl menus;
    /// <summary>
    /// Filled by the listener added in the constructor, in the order the awards are sent. Tests
    /// compare the whole list, so an extra award fails them as surely as a missing one.
    /// </summary>
    private readonly List<(int Count, int Value)> awards = [];
    private readonly GameMakeupData data = new();

    public MakeupSceneTests()
    {
        g.Enter(ZuvoSceneID.Makeup);
        manager = SceneObject.FindFirst<GameMakeupSceneManage>()!;
        paint = manager.GetComponent<MakeupNewControl>()!;
        menus = manager.GetComponent<GameMakeupUIControl>()!;
        // Both conditions matter: the menu can hold its first buttons while touch is still shut
        // during the refill, and a tap sent then would be lost.
        g.StepUntil(() => menus.ButtonList.Count > 0 && g.Controller.TouchEnable, "the menus");
        ZuvoRoot.GetInstance<GenerateStarSingal>().AddListener((count, value) => awards.Add((count, value)));
    }

    /// <summary>
    /// Read from the manager at each use. A test that leaves the scene has to keep its own
    /// reference first.
    /// </summary>
    private ZuvoRoleEntity Role => manager.CurRole!;

    private Camera Camera => Camera.Main!;

    /// <summary>Where a point of the face rig shows on the screen (the camera near her face).</summary>
    private Vector2 Screen(Vector3 facePoint)
    {
        var rig = SceneObject.FindFirst<MakeupFaceRig>()!;
        // The rig is brought to the head's present pose before its matrix is read; otherwise the
        // point could belong to an earlier frame's pose.
        rig.Follow();
        var p = Camera.WorldToScreenPoint(Vector3.Transform(facePoint, rig.Transform.LocalToWorldMatrix));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The camera near her face, her face held still: strokes aim at points of the standing face, and one of her
    /// idle poses (drawn at random) turns her head far enough to move the lips out of a stroke's way.
    /// </summary>
    private void Near()
    {
        // A camera move still running would overwrite the position set on the next line.
        Tween.Cancel(Camera.SceneObject);
        Camera.Transform.LocalPosition = manager.m_CameraNearPos;
        if (Role.Animation is { } animation)
        {
            animation.SetAutoSwithEnable(false);
            animation.Play("face_stop");
            g.Steps(1);
        }
    }

    /// <summary>A stroke of the item through the given screen points, as the tool's tip sends it.</summary>
    private void Stroke(ZuvoMakeupCategory category, int index, params Vector2[] points)
    {
        // The category goes in before the item, then the points in order, and OnPaintEnd closes
        // the stroke. Locks on the tabs play no part here, since no button is pressed.
        paint.SetCategoryData(data.GetCategoryData(category)!);
        paint.SetItemData(data.GetItemList(category)![index]);
        foreach (var p in points) paint.OnPaint(p, category);
        paint.OnPaintEnd(category);
    }

    /// <summary>
    /// Both ends are included, so 24 steps give 25 points. Points are worked out with the camera
    /// and head as they are now, so call Near first and don't move either before painting.
    /// </summary>
    private Vector2[] Across(Vector3 from, Vector3 to, int steps = 24) =>
        Enumerable.Range(0, steps + 1).Select(i => Vector2.Lerp(Screen(from), Screen(to), i / (float)steps)).ToArray();

    /// <summary>Her face's extent on the screen with the camera where it is: brow, the widest of her cheeks and chin.</summary>
    private (Vector2 Min, Vector2 Max) FaceBox()
    {
        var edge = new[] { new Vector3(0, 1.17f, 0.12f), new Vector3(0.19f, 1f, 0.05f), new Vector3(-0.19f, 1f, 0.05f), new Vector3(0, 0.93f, 0.12f) }
            .Select(Screen).ToList();
        // The four points become an upright box, the smallest and largest X and Y among them. Its
        // corners reach past the face itself, which makes checks against it a little stricter.
        return (new(edge.Min(p => p.X), edge.Min(p => p.Y)), new(edge.Max(p => p.X), edge.Max(p => p.Y)));
    }

    /// <summary>She has turned to the camera, which stands near her face or far from it.</summary>
    private void Facing(bool near)
    {
        Tween.Cancel(Camera.SceneObject);
        Camera.Transform.LocalPosition = near ? manager.m_CameraNearPos : manager.m_CameraFarPos;
        manager.MakeCharacterFaceToCamera();
        // Thirty frames give the turn towards the camera time to finish before anything is
        // measured.
        g.Steps(30);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Her_whole_face_stays_in_the_screen_right_of_the_translucent_menu_panel(bool near)
    {
        Facing(near);
        var (min, max) = FaceBox();
        // Corner 2 is the top right one, so its X is the panel's right edge. It is compared
        // directly with projected screen points, which relies on the canvas using screen pixels as
        // its units.
        float panelRight = manager.m_UICollider!.SceneObject.RectTransform!.GetWorldCorners()[2].X;
        Assert.True(min.X > panelRight, $"her cheek at {min.X:0} is under the panel, which ends at {panelRight:0}");
        Assert.True(max.X < Engine.Screen.Width, $"her cheek at {max.X:0} is off the screen");
        // A tool paints above the finger that holds it: her mouth stays high enough for the finger to be on the screen.
        Assert.True(Screen(MakeupScene.Mouth).Y > 0.2f * Engine.Screen.Height, $"her mouth at {Screen(MakeupScene.Mouth).Y:0} is at the bottom edge");
    }

    [Fact]
    public void Her_coins_wait_and_fly_to_the_gold_bar_clear_of_her_face()
    {
        Facing(near: true);
        // Facing alone leaves her idle animation running. Near holds the head still, so the box
        // measured once on the next line stays true for the whole flight of the coins.
        Near();
        var (min, max) = FaceBox();
        ZuvoRoot.GetInstance<GenerateStarSingal>().Dispatch(3, 35);
        bool seen = false;
        // The seen flag keeps the wait from ending on the first frame, when no coin exists yet.
        // The callback checks the coins as the game steps, so one bad moment on the way fails the
        // test.
        g.StepUntil(() => seen && SceneObject.FindAll<GameGoldMoveView>().Count == 0, "the coins to reach the gold bar", () =>
        {
            foreach (var coin in SceneObject.FindAll<GameGoldMoveView>())
            {
                seen = true;
                var c = coin.SceneObject.RectTransform!.GetWorldCorners();
                // Two upright boxes are apart when one lies wholly left, right, below or above the
                // other. Any single gap is enough, hence the four tests joined by or.
                bool apart = c[2].X < min.X || c[0].X > max.X || c[2].Y < min.Y || c[0].Y > max.Y;
                Assert.True(apart, $"a coin at ({c[0].X:0}, {c[0].Y:0})-({c[2].X:0}, {c[2].Y:0}) covers her face ({min.X:0}, {min.Y:0})-({max.X:0}, {max.Y:0})");
            }
        });
    }

    [Fact]
    public void The_scene_opens_on_a_clean_face_with_five_tabs_and_the_eye_shadows_open()
    {
        Assert.True(Role.SceneObject.ActiveSelf);
        // Tabs are sorted by sibling index because the order in which the search finds them need
        // not be their order in the menu.
        var tabs = SceneObject.FindAll<MakeupCategoryButton>().OrderBy(t => t.Transform.SiblingIndex).Select(t => t.CategoryData!.Category);
        Assert.Equal([ZuvoMakeupCategory.Eyeshadow, ZuvoMakeupCategory.Eyelash, ZuvoMakeupCategory.Lipstick, ZuvoMakeupCategory.Cheek, ZuvoMakeupCategory.Painting], tabs);
        Assert.Equal(MakeupCatalogue.Current.Count(ZuvoMakeupCategory.Eyeshadow), menus.ButtonList.Count);
        Assert.All(menus.ButtonList, b => Assert.Equal(ZuvoMakeupCategory.Eyeshadow, b.MakeupItemData!.Category));
        Assert.Equal("Eyeshadow_001", menus.ButtonList[0].SceneObject.Name);
        Assert.NotNull(menus.m_ItemScroll!.GridGroup!.SceneObject.GetComponentInChildren<MakeupClearButton>());
        var head = Role.Body!.GetRenderer(ZuvoRoleRendererID.Head)!;
        // An alpha of zero in every pixel of both paint layers is what a clean face means here;
        // the colour under it doesn't matter.
        foreach (var layer in new[] { "_LayerTex1", "_LayerTex2" })
            Assert.All(((Texture2D)head.Material.GetTexture(layer)!).GetPixels32(), p => Assert.Equal(0, p.A));
    }

    [Fact]
    public void A_new_look_pays_once_per_visit_and_every_painted_stroke_keeps_it_in_her_makeup_list()
    {
        Near();
        var lips = Across(MakeupScene.Mouth - new Vector3(0.03f, 0, 0), MakeupScene.Mouth + new Vector3(0.03f, 0, 0));
        Stroke(ZuvoMakeupCategory.Lipstick, 0, lips);
        Stroke(ZuvoMakeupCategory.Lipstick, 1, lips);
        Stroke(ZuvoMakeupCategory.Lipstick, 0, lips);
        // Three strokes give two awards, because the third goes back to item 0, which has already
        // paid.
        Assert.Equal([(3, 35), (3, 35)], awards);
        // One entry is left for the category, and it names the last item painted: 0 replaced 1
        // although it earned nothing the second time.
        Assert.Equal([(ZuvoMakeupCategory.Lipstick, 0)], g.Global.GetCurRoleMakeupData().Select(m => (m.m_CurMakeupCategory, m.m_Index)));

        // A stroke that never meets her face changes nothing.
        Stroke(ZuvoMakeupCategory.Cheek, 5, new Vector2(3, 3), new Vector2(10, 5));
        Assert.Equal(2, awards.Count);
        Assert.DoesNotContain(g.Global.GetCurRoleMakeupData(), m => m.m_CurMakeupCategory == ZuvoMakeupCategory.Cheek);

        // Once the scene has been completed, every third look pays less.
        ZuvoRoot.GetInstance<GameRecordStateModel>().SetData("Makeup", 1);
        var cheek = Across(MakeupScene.Cheek - new Vector3(0.02f, 0, 0), MakeupScene.Cheek + new Vector3(0.02f, 0, 0));
        Stroke(ZuvoMakeupCategory.Cheek, 3, cheek);
        Stroke(ZuvoMakeupCategory.Cheek, 4, cheek);
        // Cheek item 3 has an index divisible by three and pays 25; item 4 pays the full 35. The
        // first two awards came before the completion was recorded and stay as they were.
        Assert.Equal([(3, 35), (3, 35), (3, 25), (3, 35)], awards);
    }

    [Fact]
    public void Eye_shadow_over_the_eyes_paints_the_second_layer_inside_the_eyelid_mask_only()
    {
        Near();
        var head = Role.Body!.GetRenderer(ZuvoRoleRendererID.Head)!;
        var layer = (Texture2D)head.Material.GetTexture("_LayerTex2")!;
        var before = layer.GetPixels32();
        // Lifts the path from the eye centres up to the lids and slightly forward.
        var lid = new Vector3(0, 0.03f, 0.005f);
        var guide = manager.m_GuideControl!;
        // The finger hint is started on purpose, so the test can see that landed paint ends it.
        guide.PlayFinger(menus.ButtonList[0]);
        Assert.True(guide.m_InFingerGuide);
        // The path starts 0.05 outside one eye and ends 0.05 outside the other, in 61 points. It
        // therefore also crosses skin between and beside the eyes, where the mask has to keep
        // paint out.
        Stroke(ZuvoMakeupCategory.Eyeshadow, 0, Across(MakeupScene.EyeRight + lid - new Vector3(0.05f, 0, 0), MakeupScene.EyeLeft + lid + new Vector3(0.05f, 0, 0), 60));

        // The layer is fetched from the material again, so the comparison uses whatever texture
        // she is wearing after the stroke.
        var after = ((Texture2D)head.Material.GetTexture("_LayerTex2")!).GetPixels32();
        var mask = Engine.Resources.Load<Texture2D>("mask/Eyeshadow_mask")!;
        int changed = 0;
        for (int i = 0; i < after.Length; i++)
        {
            if (after[i].Equals(before[i])) continue;
            changed++;
            // Turns the flat pixel index into column and row, and takes the pixel's centre as a
            // fraction of the size, so the mask may have another resolution. In a layer 4 wide,
            // index 6 is column 2 of row 1, and u is 2.5 / 4 = 0.625.
            float u = (i % layer.Width + 0.5f) / layer.Width, v = (i / layer.Width + 0.5f) / layer.Height;
            Assert.True(mask.GetPixelBilinear(u, v).A > 0, $"paint outside the eyelids at ({u:0.00}, {v:0.00})");
        }
        // Without a minimum, a stroke that painted nothing would pass the loop above.
        Assert.True(changed > 50, $"only {changed} pixels painted");
        Assert.False(guide.m_InFingerGuide); // paint landing ends the finger hint
        Assert.Contains(g.Global.GetCurRoleMakeupData(), m => m.m_CurMakeupCategory == ZuvoMakeupCategory.Eyeshadow);
    }

    [Fact]
    public void The_lipstick_clear_tool_wipes_the_lips_once_per_drag_and_takes_them_off_her_makeup_list()
    {
        Near();
        Stroke(ZuvoMakeupCategory.Lipstick, 2, Across(MakeupScene.Mouth - new Vector3(0.03f, 0, 0), MakeupScene.Mouth + new Vector3(0.03f, 0, 0)));
        Assert.Contains(g.Global.GetCurRoleMakeupData(), m => m.m_CurMakeupCategory == ZuvoMakeupCategory.Lipstick);
        var lipstickTab = SceneObject.FindAll<MakeupCategoryButton>().Single(t => t.CategoryData!.Category == ZuvoMakeupCategory.Lipstick);
        // Dispatching the click signal opens the tab without a tap, and so without the video that
        // a tap on this locked tab asks for.
        ZuvoRoot.GetInstance<MakeupCategoryClickSignal>().Dispatch(lipstickTab);
        // The count alone could be met by another category's buttons, so the first button's
        // category is checked too, along with the touch gate that opens when the refill is over.
        g.StepUntil(() => g.Controller.TouchEnable && menus.ButtonList.Count == MakeupCatalogue.Current.Count(ZuvoMakeupCategory.Lipstick) && menus.ButtonList[0].MakeupItemData!.Category == ZuvoMakeupCategory.Lipstick, "the lipstick menu");
        var clears = new List<ZuvoMakeupCategory>();
        ZuvoRoot.GetInstance<MakeupClearSignal>().AddListener(clears.Add);
        var clear = menus.m_ItemScroll!.GridGroup!.SceneObject.GetComponentInChildren<MakeupClearButton>()!;
        // The list scrolled to its end, where the clear tool is.
        var content = menus.m_ItemScroll.GridGroup.SceneObject.RectTransform!;
        // Moving the content up by its height less the visible column's height brings its lower
        // end into view. The clear tool's corners are read only after two frames, once it has
        // moved there.
        content.AnchoredPosition = content.AnchoredPosition with { Y = content.Rect.Height - MakeupScene.ColumnSize.Y };
        g.Steps(2);
        var corners = clear.SceneObject.RectTransform!.GetWorldCorners();
        var start = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);

        // Plays one whole drag of the clear tool. The drag runs 20 frames from the next one, two
        // small moves follow while the tool is over the target, and the release comes at frame +
        // 23. Stepping 28 frames passes that release, so the next call starts a new drag. The
        // extra moves give a tool that fired on every move the chance to clear twice.
        void Wipe(Vector3 facePoint)
        {
            Near();
            var at = Screen(facePoint);
            int frame = Time.FrameCount + 1;
            g.Input.Drag(frame, start, at, 20);
            g.Input.Move(frame + 21, at + new Vector2(3, 0)).Move(frame + 22, at - new Vector2(3, 0));
            g.Input.Release(frame + 23);
            g.Steps(28);
        }

        // The point between the eyes is on her face but off the lips, so a wipe there must send no
        // clear.
        Wipe((MakeupScene.EyeLeft + MakeupScene.EyeRight) / 2);
        Assert.Empty(clears);
        Wipe(MakeupScene.Mouth);
        Assert.Equal([ZuvoMakeupCategory.Lipstick], clears);
        // The lips are already clean by now, yet a new drag sends the signal again: the limit is
        // one clear per drag, not one per painted look.
        Wipe(MakeupScene.Mouth);
        Assert.Equal([ZuvoMakeupCategory.Lipstick, ZuvoMakeupCategory.Lipstick], clears);

        var head = Role.Body!.GetRenderer(ZuvoRoleRendererID.Head)!;
        Assert.All(((Texture2D)head.Material.GetTexture("_LayerTex1")!).GetPixels32(), p => Assert.Equal(0, p.A));
        Assert.DoesNotContain(g.Global.GetCurRoleMakeupData(), m => m.m_CurMakeupCategory is ZuvoMakeupCategory.Lipstick or ZuvoMakeupCategory.Lipgloss);
        // Item 2 was the one painted, so finding the first lipstick button selected shows that the
        // wipe moved the selection back to it.
        Assert.Same(menus.GetItemButton(ZuvoMakeupCategory.Lipstick, 0), paint.m_SelectedButton);
    }

    [Fact]
    public void Lipstick_and_cheek_open_only_once_a_video_is_watched_and_refuse_while_none_is_ready()
    {
        MakeupCategoryButton Tab(ZuvoMakeupCategory c) => SceneObject.FindAll<MakeupCategoryButton>().Single(t => t.CategoryData!.Category == c);
        var (lipstick, cheek) = (Tab(ZuvoMakeupCategory.Lipstick), Tab(ZuvoMakeupCategory.Cheek));
        var badge = lipstick.m_ButtonState!.GetFreeLabel!;
        Assert.Equal(ZuvoLockableStateControl.LabelState.GetFree, lipstick.m_ButtonState.CurLabelState);
        Assert.True(badge.ActiveSelf);
        // A tab that needs no video has no lock control at all, so code reading m_ButtonState has
        // to allow for null.
        Assert.Null(Tab(ZuvoMakeupCategory.Eyelash).m_ButtonState);

        // No video to be had: the tab stays shut and says so by its lock, not its play badge.
        var ready = ZuvoRoot.GetInstance<Gymnast.Publishing.RewardedAdReadySignal>();
        ready.Dispatch(false);
        Assert.Equal(ZuvoLockableStateControl.LabelState.Lock, lipstick.m_ButtonState.CurLabelState);
        g.Tap(lipstick.SceneObject);
        // Twenty frames leave time for a wrongly accepted tap to change the menu before the check
        // that it still holds eye shadows.
        g.Steps(20);
        Assert.All(menus.ButtonList, b => Assert.Equal(ZuvoMakeupCategory.Eyeshadow, b.MakeupItemData!.Category));

        // A watched video opens the tab at once and unlocks it for the visit only.
        ready.Dispatch(true);
        g.Tap(lipstick.SceneObject);
        g.Steps(2);
        // The freed tab sparkles where the player looks, even though its lock control is put away.
        Assert.NotEmpty(lipstick.SceneObject.GetComponentsInChildren<Gymnast.GameFramework.RankFireworks>());
        g.StepUntil(() => g.Controller.TouchEnable && menus.ButtonList.Count > 0 && menus.ButtonList[0].MakeupItemData!.Category == ZuvoMakeupCategory.Lipstick, "the lipstick menu");
        Assert.True(lipstick.m_ButtonState.IsPurchased);
        Assert.False(badge.ActiveSelf);
        Assert.True(ZuvoRoot.GetInstance<CategoryRVStateModel>().IsTempUnlocked("Lipstick"));
        Assert.False(ZuvoRoot.GetInstance<CategoryRVStateModel>().IsItemPurchased("Lipstick"));
        // This is the first video of the visit, so only the tapped tab opens and the cheek tab
        // keeps its offer.
        Assert.Equal(ZuvoLockableStateControl.LabelState.GetFree, cheek.m_ButtonState!.CurLabelState);
    }

    [Theory]
    [InlineData(0, ZuvoLockableStateControl.LabelState.GetFree)]
    [InlineData(1, ZuvoLockableStateControl.LabelState.None)]
    public void The_visit_s_second_video_also_frees_the_other_locked_tab(int watchedBefore, ZuvoLockableStateControl.LabelState cheekAfter)
    {
        MakeupCategoryButton Tab(ZuvoMakeupCategory c) => SceneObject.FindAll<MakeupCategoryButton>().Single(t => t.CategoryData!.Category == c);
        // Sets the count as if earlier videos had been watched. From 0 the tap makes it 1 and the
        // cheek tab stays locked; from 1 it makes 2 and the cheek tab is freed as well.
        g.Global.WatchedRVCounts = watchedBefore;
        g.Tap(Tab(ZuvoMakeupCategory.Lipstick).SceneObject);
        g.StepUntil(() => g.Controller.TouchEnable && menus.ButtonList.Count > 0 && menus.ButtonList[0].MakeupItemData!.Category == ZuvoMakeupCategory.Lipstick, "the lipstick menu");
        Assert.Equal(watchedBefore + 1, g.Global.WatchedRVCounts);
        Assert.Equal(cheekAfter, Tab(ZuvoMakeupCategory.Cheek).m_ButtonState!.CurLabelState);
    }

    [Fact]
    public void The_cheek_glow_rides_on_her_head_only_while_the_painting_tab_is_open()
    {
        var tip = menus.m_PaintingTip!;
        // The tip is inactive until the painting tab opens, so the search has to include inactive
        // objects.
        var glow = tip.SceneObject.GetComponentInChildren<MeshRenderer>(includeInactive: true)!;
        MakeupCategoryButton Tab(ZuvoMakeupCategory c) => SceneObject.FindAll<MakeupCategoryButton>().Single(t => t.CategoryData!.Category == c);
        Assert.False(tip.SceneObject.ActiveSelf);

        ZuvoRoot.GetInstance<MakeupCategoryClickSignal>().Dispatch(Tab(ZuvoMakeupCategory.Painting));
        g.Steps(2);
        Assert.True(glow.Enabled);
        var rig = SceneObject.FindFirst<MakeupFaceRig>()!;
        rig.Follow();
        var cheek = Vector3.Transform(MakeupScene.LowerCheek, rig.Transform.LocalToWorldMatrix);
        Assert.True(Vector3.Distance(cheek, glow.Transform.Position) < 0.05f, $"the glow at {glow.Transform.Position}, her cheek at {cheek}");
        var head = Role.Body!.GetBone(ZuvoRoleBoneID.Head)!;
        // Tilts the head bone by 0.3 radians, about 17 degrees, and gives the tip one frame to
        // follow. Position and rotation are both compared, because a tip that only moved along
        // would leave the glow off her cheek.
        head.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f) * head.LocalRotation;
        g.Steps(1);
        Assert.True(Vector3.Distance(head.Position, tip.Transform.Position) < 1e-4f);
        Assert.True(GameMakeupSceneManage.AngleBetween(head.Rotation, tip.Transform.Rotation) < 0.5f);

        ZuvoRoot.GetInstance<MakeupCategoryClickSignal>().Dispatch(Tab(ZuvoMakeupCategory.Eyelash));
        // No frame is stepped after the dispatch, so the glow has to go within the signal call
        // itself.
        Assert.False(tip.SceneObject.ActiveSelf);
        Assert.False(glow.Enabled);
    }

    [Fact]
    public void A_refill_stopped_early_or_left_with_its_scene_opens_the_touch_gate_again()
    {
        menus.UpdateItemList(data.GetCategoryData(ZuvoMakeupCategory.Cheek)!);
        g.Steps(2);
        // Two frames in, the refill is still running and holds touch shut. The test then ends it
        // in the two ways that skip its normal finish: a direct stop, and leaving the scene. A
        // gate left shut would block input in the next scene too.
        Assert.False(g.Controller.TouchEnable);
        menus.StopRefill();
        Assert.True(g.Controller.TouchEnable);

        menus.UpdateItemList(data.GetCategoryData(ZuvoMakeupCategory.Painting)!);
        g.Steps(2);
        Assert.False(g.Controller.TouchEnable);
        g.Enter(ZuvoSceneID.Map);
        Assert.True(g.Controller.TouchEnable);
    }

    [Fact]
    public void Pinches_stay_in_the_camera_box_and_a_lower_face_painting_turns_her_only_past_a_right_angle()
    {
        manager.isUGUITouched = false;
        // The deltas are large enough to push the camera against both ends of its range. The last
        // one has to be positive, because the check after the loop expects the camera to end at
        // the near position.
        foreach (float delta in new[] { 5000f, -5000f, 20000f })
        {
            manager.OnScenePinch(new PinchGesture { Phase = GesturePhase.Updated, Delta = delta });
            var p = Camera.Transform.LocalPosition;
            Assert.InRange(p.Z, manager.m_CameraNearPos.Z, manager.m_CameraFarPos.Z);
            Assert.InRange(p.Y, manager.m_CameraNearPos.Y - 1e-4f, manager.m_CameraFarPos.Y + 1e-4f);
        }
        Assert.Equal(manager.m_CameraNearPos.Z, Camera.Transform.LocalPosition.Z, 3); // spreading the fingers moves in

        // A drag that starts on the menu panel never turns her.
        var yaw = Role.Transform.Rotation;
        // The start point is on the open part of the screen, so in the first drag only the
        // isUGUITouched flag can hold the turn back.
        var free = new Vector2(Gymnast.Engine.Screen.Width * 0.6f, Gymnast.Engine.Screen.Height * 0.5f);
        manager.isUGUITouched = true;
        manager.OnSceneDrag(new DragGesture { Phase = GesturePhase.Started, StartPosition = free });
        manager.OnSceneDrag(new DragGesture { Phase = GesturePhase.Updated, DeltaMove = new Vector2(80, 0) });
        Assert.Equal(yaw, Role.Transform.Rotation);
        manager.isUGUITouched = false;
        manager.OnSceneDrag(new DragGesture { Phase = GesturePhase.Started, StartPosition = free });
        manager.OnSceneDrag(new DragGesture { Phase = GesturePhase.Updated, DeltaMove = new Vector2(80, 0) });
        // The same 80 units of movement that did nothing above now turn her by more than 39
        // degrees.
        Assert.True(GameMakeupSceneManage.AngleBetween(yaw, Role.Transform.Rotation) > 39f);

        MakeupItemButton Tool(int index)
        {
            // A bare button carrying only its item data is enough for the start of a drag; it
            // never joins the menu.
            var button = new SceneObject("tool").AddComponent<MakeupItemButton>();
            button.InitInfo(data.GetItemList(ZuvoMakeupCategory.Painting)![index]);
            return button;
        }
        float Yaw() => Role.Transform.EulerAngles.Y;
        foreach (var (index, turns) in new[] { (4, false), (2, true) })
        {
            // A turn left running from the pass before would overwrite the yaw of 60 set next. At
            // that yaw, short of a right angle, item 4 leaves her as she stands and item 2 turns
            // her.
            Tween.Cancel(Role.SceneObject);
            Role.Transform.LocalEulerAngles = new Vector3(0, 60, 0);
            manager.OnMakeupItemStartDrag(Tool(index));
            g.Steps(30);
            Assert.Equal(turns, MathF.Abs(Yaw() - 60) > 1);
        }
    }

    /// <summary>
    /// The value is how far up the button the press lands, from near its bottom edge to near its
    /// top, so the whole height is shown to take the drag.
    /// </summary>
    [Theory]
    [InlineData(0.12f)]
    [InlineData(0.5f)]
    [InlineData(0.88f)]
    public void A_tool_taken_while_the_finished_star_is_up_takes_the_drag_and_never_turns_her_when_the_star_goes(float up)
    {
        // The star is a popup the menu stays usable under; gestures are shut while it is up.
        var star = ZuvoMainController.ShowPopup(GoldScoreBarView.FinishedStarPopup, IModalMaskType.NonMasked, ZuvoAudioID.None);
        g.Steps(2);
        Assert.True(ZuvoMainController.isPopupShowing);
        var tool = menus.ButtonList[1];
        var c = tool.SceneObject.RectTransform!.GetWorldCorners();
        var start = new Vector2((c[0].X + c[2].X) / 2, c[0].Y + (c[1].Y - c[0].Y) * up);
        var face = Screen(MakeupScene.Mouth);
        int frame = Time.FrameCount + 1;
        g.Input.Press(frame, start);
        // Forty even moves lead from the button to her mouth, with the release queued after them.
        // Only 8 frames are stepped below before the star closes, so it goes while the finger is
        // still moving.
        for (int i = 1; i <= 40; i++) g.Input.Move(frame + i, Vector2.Lerp(start, face, i / 40f));
        g.Input.Release(frame + 41);
        g.Steps(8);
        Assert.True(tool.m_InDrag);
        Tween.Cancel(Role.SceneObject); // her turn to face the tool, which would hide any turn by the drag
        var yaw = Role.Transform.Rotation;
        star!.Close();
        g.StepUntil(() => !ZuvoMainController.isPopupShowing, "the star gone");
        // Steps up to frame + 30, well after the star has closed but before the release at frame +
        // 41. The tool must still be held and she must not have turned.
        g.Steps(frame + 30 - Time.FrameCount);
        Assert.True(tool.m_InDrag);
        Assert.Equal(yaw, Role.Transform.Rotation);
        // Runs past the queued release, so the drag ends before the test does.
        g.Steps(20);
    }

    [Fact]
    public void The_idle_hand_comes_after_a_quiet_spell_again_every_fourteen_seconds_and_waits_after_each_lift()
    {
        var guide = manager.m_GuideControl!;
        var hand = guide.m_GuideManager!.Drag!.SceneObject;
        var tab = SceneObject.FindAll<MakeupCategoryButton>().First();
        guide.OnSceneDown(new FingerDownEvent());
        guide.One = true;
        guide.getMakeupCategoryButton(tab);
        // Thirty frames make a second. The hand is absent after 42 frames (1.4 s) and showing
        // after 48 (1.6 s), so the tests bracket its start instead of naming an exact frame.
        g.Steps(42);
        Assert.False(hand.ActiveSelf);
        g.Steps(6);
        Assert.True(hand.ActiveSelf);
        g.Steps(410); // 15.3 s: its passes are over, the next comes 14 s after the first
        Assert.False(hand.ActiveSelf);
        g.Steps(12);
        Assert.True(hand.ActiveSelf);

        guide.OnSceneDown(new FingerDownEvent());
        Assert.False(hand.ActiveSelf);
        guide.OnSceneUP(new FingerUpEvent());
        // 144 frames are 4.8 s, just short of the wait after a lift. The touch that follows has to
        // cancel that wait, and the next lift has to start it from zero: 156 frames, or 5.2 s,
        // then bring the hand back.
        g.Steps(144);
        guide.OnSceneDown(new FingerDownEvent()); // touched again before the 5 s were up
        g.Steps(60);
        Assert.False(hand.ActiveSelf);
        guide.OnSceneUP(new FingerUpEvent());
        g.Steps(156);
        Assert.True(hand.ActiveSelf);

        // Over an empty menu the hand has nowhere to start from, so none shows.
        guide.OnSceneDown(new FingerDownEvent());
        menus.ButtonList.Clear();
        guide.OnSceneUP(new FingerUpEvent());
        // 160 frames are past the 5 s at which the hand would otherwise show.
        g.Steps(160);
        Assert.False(hand.ActiveSelf);
    }

    /// <summary>
    /// Painting 5 marks the lower face and painting 2 the upper; an index of -1, which is no item,
    /// blinks both markers.
    /// </summary>
    [Theory]
    [InlineData(5, false, true)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, true)]
    public void A_face_painting_blinks_the_upper_or_lower_marker_three_times_in_two_seconds(int index, bool upper, bool lower)
    {
        var guide = manager.m_GuideControl!;
        int upShown = 0, downShown = 0;
        bool wasUp = false, wasDown = false;
        guide.PlayPosGuide(ZuvoMakeupCategory.Painting, index);
        // 75 frames are 2.5 s, which leaves half a second after the blinking for the final check
        // that both markers stay hidden.
        for (int frame = 0; frame < 75; frame++)
        {
            g.Steps(1);
            bool up = guide.m_PattingUp!.ActiveSelf, down = guide.m_PattingDown!.ActiveSelf;
            // Counts only the change from hidden to shown, so a blink lasting several frames
            // counts once.
            if (up && !wasUp) upShown++;
            if (down && !wasDown) downShown++;
            (wasUp, wasDown) = (up, down);
        }
        Assert.Equal((upper ? 3 : 0, lower ? 3 : 0), (upShown, downShown));
        Assert.False(wasUp || wasDown);
    }

    [Fact]
    public void Leaving_resets_her_turn_and_animator_and_the_visit_s_videos()
    {
        // Kept in a local because Role asks the manager of the scene that is about to be left.
        var role = Role;
        Assert.Equal(GameMakeupSceneManage.AnimatorController, role.Animation!.animator!.Controller!.Name);
        role.Transform.LocalEulerAngles = new Vector3(0, 40, 0);
        g.Global.WatchedRVCounts = 2;
        manager.EnterNextScene();
        Assert.Equal(SceneEntryFrom.From_Done_Click, GameGlobalData.m_SpecialSceneEntryFrom);
        // The map can be the active scene while the switch is still finishing, so the wait also
        // asks for the switch control to be gone.
        g.StepUntil(() => g.ActiveScene == "Map" && ZuvoMainController.sceneSwitchControl is null, "the map");
        Assert.True(GameMakeupSceneManage.AngleBetween(Quaternion.Identity, role.Transform.LocalRotation) < 0.01f);
        Assert.Equal(0, g.Global.WatchedRVCounts);
        Assert.NotEqual(GameMakeupSceneManage.AnimatorController, role.Animation?.animator?.Controller?.Name);
    }

    [Fact]
    public void A_texture_copy_replaced_by_a_reset_or_a_swap_is_released()
    {
        var body = Role.Body!;
        var lashes = body.GetRenderer(ZuvoRoleRendererID.Eyelash)!;
        // The first reset puts a copy on the lashes and the second replaces it, so the copy from
        // the first is the one that must be destroyed. The step gives the release a frame to take
        // effect.
        manager.ResetTexture(manager.m_EyelashTexture, lashes.SceneObject, "");
        var cleanCopy = lashes.Material.MainTexture!;
        manager.ResetTexture(manager.m_EyelashTexture, lashes.SceneObject, "");
        g.Steps(1);
        Assert.True(cleanCopy.IsDestroyed);

        var eye = body.GetRenderer(ZuvoRoleRendererID.EyeBall)!;
        MakeupNewControl.SwapMainTexture(eye.SceneObject, "texture/eye/eye_002");
        var swapped = eye.Material.MainTexture!;
        MakeupNewControl.SwapMainTexture(eye.SceneObject, "texture/eye/eye_003");
        g.Steps(1);
        Assert.True(swapped.IsDestroyed);
        // Only the replaced copy may go; destroying the one in use would leave her eyes without a
        // picture.
        Assert.False(eye.Material.MainTexture!.IsDestroyed);
        Assert.False(Engine.Resources.Load<Texture2D>("texture/eye/eye_002")!.IsDestroyed); // never the shared picture
    }
}
