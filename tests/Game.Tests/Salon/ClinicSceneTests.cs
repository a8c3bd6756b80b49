/*
 * Plays the clinic scene inside a whole headless game and checks what a player would see there. A
 * test enters the clinic, waits until the copy of the gymnast is seated, then drives tools,
 * signals or input and steps frames before reading objects in the active scene. Thirty steps make
 * one second, so step counts stand for waiting times. xUnit builds a new instance of the class for
 * each test, so the game, its singletons and its records start afresh.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Salon;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Salon;

/// <summary>The clinic in the running game, headless: her copy on the chair and the redness the ice bag and the pill fade.</summary>
public sealed class ClinicSceneTests
{
    private readonly FrameworkGame g = new();

    /// <summary>
    /// Searches hidden objects too, since much of the scene waits inactive. Single makes the lookup
    /// throw when the scene holds none or more than one T, so it suits only components that occur
    /// once.
    /// </summary>
    private T One<T>() where T : class =>
        g.W.World.Scenes.Active.GetRootObjects().SelectMany(o => o.GetComponentsInChildren<T>(includeInactive: true)).Single();

    /// <summary>
    /// Entering the scene is not enough: the copy is seated over later frames. A non-null
    /// faceMaterial is taken as the sign that she is ready, so tests may use clinicModel and the
    /// red materials only after this returns.
    /// </summary>
    private ClinicSceneManager EnterSeated()
    {
        g.Enter(ZuvoSceneID.Clinic);
        var manager = One<ClinicSceneManager>();
        g.StepUntil(() => manager.faceMaterial is not null, "her copy seated and flushed");
        return manager;
    }

    private static float Alpha(Material? m) => m!.GetColor("_Color").A;

    [Fact]
    public void She_sits_on_the_chair_as_a_copy_in_the_gown_with_her_dyed_hair_flushed_and_the_visit_counts()
    {
        g.Enter(ZuvoSceneID.Map);
        var hair = ZuvoRoot.GetInstance<ZuvoRoleControl>().CurRole!.Dress!.GetDressItemsByCategory("hair")[0].ItemRenderers![0];
        // Must happen before the clinic is entered, because the copy is made there. The assertion
        // below then shows that the copy carries the live material's value and not just the same
        // hair item.
        hair.Material.SetFloat("_Hue", 0.42f);
        var manager = EnterSeated();

        var model = manager.clinicModel!;
        Assert.NotSame(manager.CurRole, model);
        // The real gymnast is hidden, not removed, while the copy takes her place; otherwise two
        // of her would show.
        Assert.False(manager.CurRole!.SceneObject.ActiveSelf);
        Assert.True(model.SceneObject.ActiveInHierarchy);
        Assert.Same(manager.chairObj, model.Transform.Parent);
        Assert.Equal(ClinicSceneManager.SeatPosition, model.Transform.LocalPosition);
        var dress = model.Dress!;
        Assert.Equal(["hospitalgown_top_001"], dress.GetDressIdsByCategory("top"));
        Assert.Equal(["hospitalgown_skirts_001"], dress.GetDressIdsByCategory("skirts"));
        Assert.Equal(manager.CurRole.Dress!.GetDressIdsByCategory("hair"), dress.GetDressIdsByCategory("hair"));
        Assert.Equal(0.42f, dress.GetDressItemsByCategory("hair")[0].ItemRenderers![0].Material.GetFloat("_Hue"));
        // The head may be drawn by a dress item or by the body itself. The dress item's renderer
        // wins, and the body's is used when that category is empty or has no renderers.
        var head = (Renderer?)dress.GetDressItemsByCategory("head").FirstOrDefault()?.ItemRenderers?.FirstOrDefault()
            ?? model.Body!.GetRenderer(ZuvoRoleRendererID.Head)!;
        // Only the last two materials are compared, so the red layers must be the final ones, face
        // before head, whatever number of materials the head has beneath them.
        Assert.Equal([ClinicSceneManager.FaceRedMaterial, ClinicSceneManager.HeadRedMaterial], head.SharedMaterials[^2..].Select(m => m.Name));
        Assert.Equal(1f, Alpha(manager.headMaterial));

        ZuvoRoot.GetInstance<FinishedStarCompleteSignal>().Dispatch();
        Assert.Equal(1, ZuvoRoot.GetInstance<GameRecordStateModel>().GetInt(ClinicSceneManager.CountKey));
    }

    [Fact]
    public void The_ice_bag_cools_her_head_after_a_pause_and_the_pill_fades_her_face_at_once_without_stopping_it()
    {
        var manager = EnterSeated();

        manager.PlayItemAnim(GameClinicItemId.IceBag);
        g.Steps(2);
        // The ice bag lies on her copy's head, not on the hidden gymnast's.
        Assert.True(manager.iceBagAnim!.ActiveInHierarchy);
        Assert.Equal(ClinicScene.HeadBone, manager.iceBagAnim.Transform.Parent!.SceneObject.Name);
        Assert.True(manager.iceBagAnim.Transform.IsChildOf(manager.clinicModel!.Transform));
        g.Steps(38); // 1.33 s: still waiting for the cold
        Assert.Equal(1f, Alpha(manager.headMaterial));
        Assert.Equal(1f, Alpha(manager.faceMaterial));
        // That makes 50 steps, or 1.67 s. The upper bound shows that the fade has begun and the
        // lower one that it is gradual, not a jump to zero.
        g.Steps(10);
        Assert.InRange(Alpha(manager.headMaterial), 0.5f, 0.99f);

        // Used while the head is still fading, to show that the two fades run side by side. The
        // face has no pause: it must be below full after 3 steps, 0.1 s.
        manager.PlayItemAnim(GameClinicItemId.Pill);
        g.Steps(3);
        Assert.True(Alpha(manager.faceMaterial) < 1f);
        // The head gets 73 more steps after its last check, about 2.4 s, which covers the whole 2
        // s fade only if the pill did not halt it.
        g.Steps(70); // a full flush fades in 2 s
        Assert.True(Alpha(manager.headMaterial) <= 0f);
    }

    [Fact]
    public void Every_spot_rides_on_her_bone_and_follows_her_when_she_moves()
    {
        var manager = EnterSeated();
        var all = g.W.World.Scenes.Active.GetRootObjects().SelectMany(o => o.GetComponentsInChildren<ClinicSickItemView>(includeInactive: true)).ToList();
        // The X-ray's spot of the fracture not shown waits hidden.
        Assert.Single(all, s => s.itemId == GameClinicItemId.Perspective && s.SceneObject.ActiveSelf);
        var spots = all.Where(s => s.SceneObject.ActiveSelf).ToList();
        g.Steps(2);
        static Vector2 OnScreen(ClinicSickItemView s) => new(s.Transform.Position.X, s.Transform.Position.Y);
        // The wound sits in the 3D scene and its spot in the UI, so the wound's position is
        // converted to UI space first. Depth is dropped, as only the place on screen matters.
        static Vector2 PlaceOnScreen(ClinicSickItemView s)
        {
            var p = ZVTool.GetSceneToUIWorldPos(s.woundObj!.Transform.Position);
            return new(p.X, p.Y);
        }
        Assert.All(spots, s =>
        {
            // The pin ties the wound to a bone. That bone must belong to the copy, for the hidden
            // gymnast's skeleton would not move with her.
            var pin = s.woundObj!.GetComponent<ClinicWoundPosView>()!;
            Assert.True(pin.ObjParent!.Transform.IsChildOf(manager.clinicModel!.Transform), s.SceneObject.Name);
            Assert.True(Vector2.Distance(PlaceOnScreen(s), OnScreen(s)) < 1f, s.SceneObject.Name);
        });
        var before = spots.Select(OnScreen).ToList();

        // Moves only the model. The spots must catch up within a single step, travelling more than
        // 30 UI units sideways while staying within 1 unit of their wounds.
        manager.clinicModel!.Transform.LocalPosition += new Vector3(0.2f, 0, 0);
        g.Steps(1);
        for (int i = 0; i < spots.Count; i++)
        {
            Assert.True(Math.Abs(OnScreen(spots[i]).X - before[i].X) > 30f, spots[i].SceneObject.Name);
            Assert.True(Vector2.Distance(PlaceOnScreen(spots[i]), OnScreen(spots[i])) < 1f, spots[i].SceneObject.Name);
        }
        Assert.All(spots.Where(s => s.woundImage is not null), s => Assert.True(s.woundImage!.Enabled));
    }

    [Fact]
    public void Holding_the_cotton_bounces_the_arrows_of_its_wounds_and_lends_the_hand_to_one_of_them_until_released()
    {
        var manager = EnterSeated();
        var spots = g.W.World.Scenes.Active.GetRootObjects().SelectMany(o => o.GetComponentsInChildren<ClinicSickItemView>(includeInactive: true)).ToList();
        var cotton = spots.Where(s => s.itemId == GameClinicItemId.Cotton).ToList();
        // Picks the hand by the wounds it serves. All is also true for an empty list, so a hand
        // view without tips would match as well and make Single throw.
        var hand = g.W.World.Scenes.Active.GetRootObjects().SelectMany(o => o.GetComponentsInChildren<ClinicHandTipView>(includeInactive: true))
            .Single(v => v.tipList.All(t => t.itemId == GameClinicItemId.Cotton)).handTip!;
        var tips = ZuvoRoot.GetInstance<ClinicTipsSignal>();
        var hands = ZuvoRoot.GetInstance<ClinicHandSignal>();

        hands.Dispatch(true);
        tips.Dispatch(GameClinicItemId.Cotton, true);
        // Checked before any step: the dispatch itself lends the hand, and to exactly one of the
        // cotton's wounds.
        Assert.Single(cotton, s => s.handTrans == hand);
        g.Steps(15); // half a second: the arrows are at the bottom of their bounce, the hand on its way
        Assert.All(cotton, s => Assert.Equal(ClinicScene.ArrowHeight - ClinicScene.ArrowBounce, s.ArrowTrans!.Transform.LocalPosition.Y, 1));
        Assert.True(hand.ActiveSelf);
        Assert.All(spots.Where(s => s.itemId != GameClinicItemId.Cotton), s => Assert.False(s.ArrowTrans!.ActiveSelf));

        tips.Dispatch(GameClinicItemId.Cotton, false);
        hands.Dispatch(false);
        // Again without a step: releasing hides the arrows, puts them back at rest height and
        // takes the hand back at once, so that the next hold starts from the same state.
        Assert.All(cotton, s =>
        {
            Assert.False(s.ArrowTrans!.ActiveSelf);
            Assert.Equal(ClinicScene.ArrowHeight, s.ArrowTrans.Transform.LocalPosition.Y, 1);
            Assert.Null(s.handTrans);
        });
        Assert.False(hand.ActiveSelf);
        Assert.NotNull(manager);
    }

    [Fact]
    public void The_xray_shows_one_fracture_with_its_spot_pulses_on_it_and_opens_that_fractures_bone_game()
    {
        EnterSeated();
        var xray = One<StethoscopeDragControl>();
        // The fracture is drawn at random and no seed is set here, so the checks are written to
        // hold for whichever index came up. Fractures, colliders and popups are parallel arrays
        // sharing that index.
        int shown = xray.randomIndex;
        Assert.InRange(shown, 0, xray.fractures.Length - 1);
        Assert.Equal(xray.fractures.Length, xray.colliders.Length);
        Assert.Equal(xray.fractures.Length, xray.popups.Length);
        for (int i = 0; i < xray.fractures.Length; i++)
        {
            Assert.Equal(i == shown, xray.fractures[i].ActiveSelf);
            Assert.Equal(i == shown, xray.colliders[i].ActiveSelf);
        }

        xray.Play();
        // Collects the different sizes seen over 30 frames. Rounding to three decimals keeps tiny
        // float differences from counting as a pulse.
        var sizes = new HashSet<float>();
        for (int i = 0; i < 30; i++)
        {
            g.Steps(1);
            sizes.Add(MathF.Round(xray.Transform.LocalScale.X, 3));
        }
        Assert.True(sizes.Count > 3, "the frame pulses");
        Assert.All(xray.popups, p => Assert.False(p!.SceneObject.ActiveSelf));
        // Step 37 in all, 1.23 s. At 30 steps the popups were still shut, so the opening falls
        // between the two checks, and the scale must be back at 1 by then.
        g.Steps(7); // 1.2 s after it reached the spot
        for (int i = 0; i < xray.popups.Length; i++) Assert.Equal(i == shown, xray.popups[i]!.SceneObject.ActiveSelf);
        Assert.Equal(1f, xray.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void With_the_xray_done_the_frame_shows_no_fracture_when_it_comes_back_into_view()
    {
        EnterSeated();
        var xray = One<StethoscopeDragControl>();
        // Sets the record directly, without playing the bone game. The frame already chose a
        // fracture on entry, so it is hidden and shown again below to make it take the new state
        // into account.
        ZuvoRoot.GetInstance<ClinicData>().SetClinicItemState(GameClinicItemId.Perspective, true);

        xray.SceneObject.SetActive(false);
        xray.SceneObject.SetActive(true);
        g.Steps(1);

        Assert.All(xray.fractures, f => Assert.False(f.ActiveSelf));
        Assert.All(xray.colliders, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void The_back_key_or_the_close_button_shut_the_bone_game_and_she_stays_in_the_clinic_and_a_later_key_leaves()
    {
        EnterSeated();
        var xray = One<StethoscopeDragControl>();
        var popup = xray.popups[xray.randomIndex]!;
        var freed = new List<bool>();
        // Listens before the popup opens, so the list holds each signal sent from then on. One
        // true per closing is expected, which hands the tools back.
        ZuvoRoot.GetInstance<ClinicItemDragSignal>().AddListener(freed.Add);
        popup.ShowPopup();
        g.Steps(20);

        // The key is scheduled for the coming frame, because input is read while a frame runs. The
        // open popup must consume it: no scene switch may be under way afterwards.
        g.Input.KeyPress(Time.FrameCount + 1, Key.Escape);
        g.Steps(30);
        Assert.Null(ZuvoMainController.sceneSwitchControl);
        Assert.Equal("Clinic", g.ActiveScene);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Equal([true], freed);
        // Closing is not winning, so the X-ray stays undone and can be tried again.
        Assert.False(ZuvoRoot.GetInstance<ClinicData>().GetClinicItemState(GameClinicItemId.Perspective));

        popup.ShowPopup();
        g.Steps(20);
        g.Tap(popup.closeButton!.SceneObject);
        g.Steps(20);
        Assert.False(popup.SceneObject.ActiveSelf);
        // The list was never cleared: the first true came from the key, the second from the
        // button.
        Assert.Equal([true, true], freed);

        // With the bone game shut the key is the scene's again.
        g.Input.KeyPress(Time.FrameCount + 1, Key.Escape);
        // Waits for the switch to end as well as for the map to be active, since both are needed
        // before the scene change is over.
        g.StepUntil(() => g.ActiveScene == "Map" && ZuvoMainController.sceneSwitchControl is null, "the map");
    }
}
