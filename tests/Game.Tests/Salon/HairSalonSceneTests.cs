using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Salon;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.GameFramework.Fingers;

namespace Gymnast.Game.Tests.Salon;

/// <summary>The hair salon played through the running game, headless.</summary>
public class HairSalonSceneTests
{
    private readonly FrameworkGame g = new();

    private List<T> All<T>() where T : class => g.W.World.Scenes.Active.GetRootObjects().SelectMany(o => o.GetComponentsInChildren<T>(includeInactive: true)).ToList();

    private T One<T>() where T : class => All<T>().Single();

    private static Vector2 At(Transform t) => new(t.Position.X, t.Position.Y);

    /// <summary>The pointer position over a UI world point: the pointer counts from the top, the UI from the bottom.</summary>
    private static Vector2 Pointer(Vector2 ui) => ui;


    /// <summary>Picks the tool up and moves its trigger back and forth over every spot for the given number of passes.</summary>
    private void Wash(HairSalonBaseItem tool, int passes, int framesPerSpot = 6)
    {
        var spots = One<HairsalonWaterControl>().m_ItemList.Select(s => At(s.Transform)).ToList();
        int frame = Time.FrameCount + 1;
        var start = At(tool.Transform);
        g.Input.Move(frame, Pointer(start)).Press(frame + 1, Pointer(start)).Move(frame + 3, Pointer(start + new Vector2(30, 30)));
        g.Steps(5);
        // The tool tilts once picked up: the trigger's offset from the finger is measured then.
        var offset = At(tool.Trigger!) - At(tool.Transform);
        frame = Time.FrameCount + 1;
        for (int p = 0; p < passes; p++)
            foreach (var s in p % 2 == 0 ? spots : Enumerable.Reverse(spots))
                for (int k = 0; k < framesPerSpot; k++)
                    g.Input.Move(frame++, Pointer(s - offset + new Vector2(k % 2 == 0 ? 3 : -3, 0)));
        g.Input.Release(frame);
        g.Steps(frame - Time.FrameCount + 2);
    }


    private SceneObject Find(string name) => g.W.World.Scenes.Active.GetRootObjects()
        .SelectMany(o => o.GetComponentsInChildren<Transform>(includeInactive: true)).First(t => t.SceneObject.Name == name).SceneObject;

    private HairSalonUIControl Styling => One<HairSalonUIControl>();

    private void WaitForList(HairsalonCategory category, int count)
    {
        g.StepUntil(() => Styling.m_SelectedCategoryButton?.category == category && !Styling.IsReloading
            && Styling.m_ItemGrid!.Transform.ChildCount == count, "the list of " + category);
        g.Steps(2);
    }

    /// <summary>One finger dragged across the hair, where nothing stands in front of it, through the engine's input.</summary>
    private void StrokeOverHair()
    {
        var hair = One<HairPaintColorControl>().m_PaintCollider!;
        Vector2? from = null;
        // From the middle of the screen up to the fringe and crown near its top, where no button or bar lies over her.
        bool OverHair(Vector2 point) => UiSystem.RaycastAll(new Vector2(point.X, Screen.Height - point.Y)).Count == 0 // the UI counts y from the top
            && Physics.Raycast(Camera.Main!.ScreenPointToRay(point), out var hit, float.PositiveInfinity) && hit.Collider == hair;
        for (int y = Screen.Height / 2; y < Screen.Height * 97 / 100 && from is null; y += 10)
            for (int x = Screen.Width * 7 / 20; x < Screen.Width * 3 / 5 && from is null; x += 10)
                if (OverHair(new Vector2(x, y)) && OverHair(new Vector2(x + 60, y)))
                    from = new Vector2(x, y);
        Assert.NotNull(from);
        int frame = Time.FrameCount + 1;
        g.Input.Drag(frame, from.Value, from.Value + new Vector2(60, 0), 20);
        g.Steps(26);
    }

    /// <summary>Dresses her in her own hair before the visit, as a girl picked at the first start wears hers.</summary>
    private void WearOwnHair(string id)
    {
        g.Enter(ZuvoSceneID.Map);
        var dress = ZuvoRoot.GetInstance<Gymnast.Character.ZuvoRoleControl>().CurRole!.Dress!;
        bool worn = false;
        dress.AddDressItem(id, _ => worn = true);
        g.StepUntil(() => worn, "her own hair");
    }

    /// <summary>Where her hair shows on the screen: the first thing under the point is her hair, and no UI lies over it.</summary>
    private bool OverHair(Vector2 point)
    {
        One<HairPaintColorControl>().PoseForRays();
        var hair = One<HairPaintColorControl>().m_PaintCollider!;
        return UiSystem.RaycastAll(new Vector2(point.X, Screen.Height - point.Y)).Count == 0
            && Physics.Raycast(Camera.Main!.ScreenPointToRay(point), out var hit, float.PositiveInfinity) && hit.Collider == hair;
    }

    /// <summary>The rows her hair spans on the screen, from the top of her hair down, each from its left end to its right.</summary>
    private List<(Vector2 Left, Vector2 Right)> HairRows()
    {
        var rows = new List<(Vector2 Left, Vector2 Right)>();
        int step = Screen.Height / 60;
        for (int y = Screen.Height - step; y > Screen.Height / 3; y -= step)
        {
            int left = -1, right = -1;
            for (int x = 0; x < Screen.Width; x += step)
                if (OverHair(new Vector2(x, y)))
                {
                    if (left < 0) left = x;
                    right = x;
                }
            if (left >= 0) rows.Add((new Vector2(left, y), new Vector2(right, y)));
        }
        Assert.NotEmpty(rows);
        return rows;
    }

    /// <summary>
    /// A child's rub: the finger takes the tool where it lies, goes to her hair and rubs to and fro across it at a
    /// steady pace, along <paramref name="rubs"/> of its rows spread from the top down, aiming at nothing she cannot see.
    /// </summary>
    private void Rub(HairSalonBaseItem tool, List<(Vector2 Left, Vector2 Right)> rows, int rubs, float pixelsPerFrame)
    {
        var path = new List<Vector2> { At(tool.Transform) };
        for (int r = 0; r < rubs; r++)
        {
            var (left, right) = rows[(int)((r + 0.5f) / rubs * rows.Count)];
            path.Add(r % 2 == 0 ? left : right);
            path.Add(r % 2 == 0 ? right : left);
        }
        int frame = Time.FrameCount + 1;
        g.Input.Press(frame, path[0]);
        var finger = path[0];
        foreach (var to in path.Skip(1))
            while (finger != to)
            {
                var way = to - finger;
                finger = way.Length() <= pixelsPerFrame ? to : finger + way / way.Length() * pixelsPerFrame;
                g.Input.Move(++frame, finger);
            }
        g.Input.Release(++frame);
        g.Steps(frame - Time.FrameCount + 2);
    }

    [Fact]
    public void She_keeps_her_own_hair_on_arrival_and_is_washed_in_it_wet_never_bald()
    {
        WearOwnHair("hair_004_001");
        g.Global.curRoleInfos.hairColorIndex = -1; // no dye: her hair keeps its own colours
        var own = ZuvoRoot.GetInstance<Gymnast.Character.ZuvoRoleControl>().CurRole!.Dress!.GetDressItemsByCategory("hair")[0].ItemRenderers![0];
        var ownColours = ((Texture2D)own.SharedMaterial!.MainTexture!).GetPixels32();
        g.Enter(ZuvoSceneID.HairSalon);
        g.Steps(40);
        var role = One<HairSalonRoleControl>();
        var dry = Assert.IsType<SkinnedMeshRenderer>(role.HairRenderer);
        Assert.Same(own.SharedMesh, dry.SharedMesh);
        Assert.Equal(ownColours, ((Texture2D)dry.Material.MainTexture!).GetPixels32());

        One<HairSalonAllItemView>().toNextStepHandler(HairsalonCategory.Shampoo);
        var wet = role.m_FakeHair!.GetComponentsInChildren<SkinnedMeshRenderer>().Single();
        Assert.True(wet.SceneObject.ActiveInHierarchy);
        Assert.False(dry.SceneObject.ActiveInHierarchy);
        Assert.Same(own.SharedMesh, wet.SharedMesh); // all of her hair, so no scalp shows
        Assert.Same(dry.Material.MainTexture, wet.Material.MainTexture); // in her own colours, darker with water
        Assert.True(wet.Material.Color.R < dry.Material.Color.R && wet.Material.Color.G < dry.Material.Color.G, $"wet {wet.Material.Color} dry {dry.Material.Color}");
    }

    [Theory]
    [InlineData(HairsalonCategory.Shampoo, "Cap", false)]
    [InlineData(HairsalonCategory.Shampoo, "Caption", false)]
    [InlineData(HairsalonCategory.Shampoo, "", false)]
    [InlineData(HairsalonCategory.Shampoo, "Cap", true)]
    [InlineData(HairsalonCategory.Shower, "Cap", false)]
    [InlineData(HairsalonCategory.Shower, "", true)]
    [InlineData(HairsalonCategory.Shower, "Caption", true)]
    [InlineData(HairsalonCategory.Direr, "Cap", true)]
    [InlineData(HairsalonCategory.Direr, "", false)]
    [InlineData(HairsalonCategory.Direr, "Caption", false)]
    public void A_drag_that_starts_anywhere_on_a_washing_tool_takes_it_and_never_turns_her(HairsalonCategory step, string part, bool tapFirst)
    {
        g.Enter(ZuvoSceneID.HairSalon);
        var view = One<HairSalonAllItemView>();
        g.StepUntil(() => !view.m_Mask!.ActiveSelf && Time.FrameCount > 40, "the shampoo");
        if (step != HairsalonCategory.Shampoo)
        {
            // The steps before it done.
            view.toNextStepHandler(HairsalonCategory.Shampoo);
            if (step == HairsalonCategory.Direr)
            {
                g.StepUntil(() => view.m_CurStep == HairsalonCategory.Shower && !view.m_Mask!.ActiveSelf, "the shower");
                view.toNextStepHandler(HairsalonCategory.Shower);
            }
            g.StepUntil(() => view.m_CurStep == step && !view.m_Mask!.ActiveSelf, "the " + step);
            g.Steps(10);
        }
        var tool = All<HairSalonBaseItem>().Single(t => t.Category == step);
        var picture = part == "" ? tool.Transform : tool.Transform.Find(part)!;
        var c = ((RectTransform)picture).GetWorldCorners();
        var start = new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
        if (tapFirst)
        {
            g.Input.Tap(Time.FrameCount + 1, start);
            g.Steps(10);
            Assert.False(tool.m_InDrag);
        }
        var her = One<HairSalonRoleControl>().Role!.Transform;
        var facing = her.Rotation;
        g.Input.Drag(Time.FrameCount + 1, start, start + new Vector2(200, 150), 20);
        g.Steps(12);
        Assert.True(tool.m_InDrag);
        g.Steps(12);
        Assert.Equal(facing, her.Rotation);
    }

    [Fact]
    public void Rubbing_over_her_hair_where_it_shows_foams_it_in_a_few_strokes()
    {
        WearOwnHair("hair_004_001");
        g.Enter(ZuvoSceneID.HairSalon);
        var view = One<HairSalonAllItemView>();
        g.StepUntil(() => One<HairsalonWaterControl>().IsLaidOverHair && !view.m_Mask!.ActiveSelf, "the shampoo");
        var shampoo = One<HairSalonShampooView>();
        // Every spot lies on her hair as it shows, none on her face or off her head.
        Assert.All(One<HairsalonWaterControl>().m_ItemList, spot => Assert.True(OverHair(At(spot.Transform)), spot.Name + " is off her hair " + At(spot.Transform) + " ui " + UiSystem.RaycastAll(new Vector2(At(spot.Transform).X, Screen.Height - At(spot.Transform).Y)).Count + " phys " + (Physics.Raycast(Camera.Main!.ScreenPointToRay(At(spot.Transform)), out var hh, float.PositiveInfinity) ? hh.Collider!.Name : "none")));
        var rows = HairRows();
        // At a child's steady pace, a third of the screen's height in a second.
        float pace = Screen.Height / 90f;
        int strokes = 0;
        while (!shampoo.m_Finished && strokes < 3)
        {
            Rub(shampoo, rows, rubs: 4, pace);
            strokes++;
        }
        Assert.True(shampoo.m_Finished, $"{HairSalonData.Instance.shampooCount} of 10 spots foamed after {strokes} rubs");
        g.StepUntil(() => view.m_CurStep == HairsalonCategory.Shower && !view.m_Mask!.ActiveSelf, "the shower");
        Rub(One<HairSalonShowerView>(), rows, rubs: 4, pace);
        Rub(One<HairSalonShowerView>(), rows, rubs: 4, pace);
        g.StepUntil(() => view.m_CurStep == HairsalonCategory.Direr, "the drier");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_back_button_covers_neither_the_washing_tools_nor_the_mirror(int width, int height)
    {
        g.Enter(ZuvoSceneID.HairSalon);
        g.StepUntil(() => !Gymnast.Tweening.Tween.IsTweening(One<HairSalonAllItemView>().SceneObject) && Time.FrameCount > 40, "the washing panel in");
        UiSystem.ScreenSize = new Vector2(width, height);
        static (Vector2 Min, Vector2 Max) Rect(SceneObject o)
        {
            var c = o.RectTransform!.GetWorldCorners();
            return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
        }
        var back = Rect(Find("BackButton"));
        foreach (var name in new[] { "HairSalonAllItemView", "MirrorFrame" })
        {
            var other = Rect(Find(name));
            bool overlap = back.Min.X < other.Max.X && other.Min.X < back.Max.X && back.Min.Y < other.Max.Y && other.Min.Y < back.Max.Y;
            Assert.False(overlap, $"the back button {back} overlaps {name} {other}");
        }
    }

    [Fact]
    public void A_visit_washes_styles_dyes_pays_100_and_counts_the_salon()
    {
        var global = g.Global;
        global.curRoleInfos.hairColorIndex = 3;
        g.Enter(ZuvoSceneID.HairSalon);
        g.Steps(40);
        var view = One<HairSalonAllItemView>();
        var role = One<HairSalonRoleControl>();
        int gold = 0;
        ZuvoRoot.GetInstance<GenerateStarSingal>().AddListener((count, value) => gold += value);
        Assert.DoesNotContain(role.Role!.Dress!.GetDressItemsByCategory("hair"), h => h.IsActive); // her own hair is off
        Assert.True(role.defaultHair!.ActiveSelf);

        Wash(One<HairSalonShampooView>(), 2);
        g.StepUntil(() => view.m_CurStep == HairsalonCategory.Shower && !view.m_Mask!.ActiveSelf, "the shower");
        Assert.True(role.m_FakeHair!.ActiveSelf);
        Assert.False(role.HairRenderer!.SceneObject.ActiveSelf);
        Wash(One<HairSalonShowerView>(), 2);
        g.StepUntil(() => view.m_CurStep == HairsalonCategory.Direr && !view.m_Mask!.ActiveSelf, "the drier");
        Assert.Equal(10, All<HairSalonDropWaterControl>().Count);
        Wash(One<HairSalonDirerView>(), 3, framesPerSpot: 10);
        g.StepUntil(() => view.m_CurStep == HairsalonCategory.ShowRight, "the styling");
        Assert.Equal(60, gold);
        Assert.False(role.m_FakeHair.ActiveSelf);
        g.Steps(30);
        // The washing panel has left the screen for the rest of the visit, none of it peeking up at the bottom.
        Assert.Equal(view.m_OutY, view.Transform.LocalPosition.Y, 1);
        var corners = view.SceneObject.RectTransform!.GetWorldCorners();
        var screen = UiSystem.ScreenSize;
        Assert.True(corners.All(c => c.Y < 0) || corners.All(c => c.Y > screen.Y),
            $"the washing panel {corners[0]}..{corners[2]} still shows on the {screen} screen");
        Assert.False(One<HairSalonDirerView>().enableDrag);

        // Styling opens on the shapes, the worn neutral hair selected nowhere among 3 to 9, each button showing
        // its style.
        WaitForList(HairsalonCategory.HairDress, 7);
        Assert.Equal([3, 4, 5, 6, 7, 8, 9], All<HairSalonItemButton>().Select(b => b.texture_index));
        Assert.All(All<HairSalonItemButton>(), b => Assert.Same(
            Engine.Resources.Load<Texture2D>(string.Format(HairSalonContent.StylePictureFormat, b.texture_index)), b.iconImage!.Sprite!.Texture));
        Assert.DoesNotContain(All<HairSalonItemButton>(), b => b.IsSelected);
        g.Tap(Find("hair_button_dress_005"));
        g.Steps(10);
        Assert.Equal(["hair_005_001"], role.Role.Dress.GetDressIdsByCategory("hair"));
        Assert.False(role.defaultHairIsActive);
        Assert.Same(role.HairRenderer, One<HairPaintColorControl>().PaintKit!.TargetMaterial == role.HairRenderer!.Material ? role.HairRenderer : null);
        Assert.Equal(80, gold);

        g.Tap(Find("CategoryHairColorAuto"));
        WaitForList(HairsalonCategory.HairColorAuto, 21);
        g.Tap(Find("Hair salon_button_color_auto_014")); // list place 14: dye 12
        g.Steps(8);
        Assert.Equal(12, global.curRoleInfos.hairColorIndex);
        Assert.Equal(100, gold);
        // The shower rains the dye's colour onto her hair, and the spray stops by itself.
        var shower = One<HairDyeShower>();
        // The shower hangs over her head, not in front of it, and its drops end on the top of her hair rather than
        // falling on to her forehead: on the screen (y up) the plate is above the crown, and where a drop ends is
        // her hair, a little way below its top edge.
        var filming = Camera.Main!;
        var hair = role.HairRenderer!.Bounds;
        float crown = filming.WorldToScreenPoint(new Vector3(hair.Center.X, hair.Max.Y, hair.Center.Z)).Y;
        float plate = shower.Transform.TransformPoint(new Vector3(shower.m_Origin, 0)).Y;
        Assert.True(plate > crown, $"the shower's plate ({plate:F0}) is not above the top of her hair ({crown:F0})");
        for (int i = 0; i < shower.m_Drops.Length; i++)
        {
            if (Math.Abs(HairDyeShower.Lane(i)) > 0.5f) continue; // the middle of the spray, over her crown
            var end = shower.Transform.TransformPoint(new Vector3(shower.m_Origin.X + HairDyeShower.Lane(i) * HairDyeShower.EndSpread, shower.m_Origin.Y - shower.Falls[i], 0));
            var landing = new Vector2(end.X, end.Y);
            Assert.True(OverHair(landing) && !OverHair(landing + new Vector2(0, Screen.Height / 30f)), $"drop {i} ends at {landing}, not on the top of her hair");
        }
        var dye = HairColorData.Instance.ParticleColor(12);
        Assert.Contains(shower.m_Drops, d => d.SceneObject.ActiveSelf && d.Color.A > 0.5f && d.Color with { A = 1 } == dye);
        g.Steps((int)((HairDyeShower.SpraySeconds + HairDyeShower.FallSeconds) * 30) + 2);
        Assert.False(shower.IsSpraying);
        Assert.DoesNotContain(shower.m_Drops, d => d.SceneObject.ActiveSelf);

        g.Tap(Find("CategoryHairColor"));
        WaitForList(HairsalonCategory.HairColor, 21);
        g.Tap(Find("hair_button_color_010"));
        Assert.False(ZuvoMainController.isPopupShowing); // the coins are still on their way to the bar
        StrokeOverHair();
        Assert.Equal(10, global.curRoleInfos.hairColorIndex);
        Assert.Equal(100, gold); // the colour award was paid by the automatic colouring

        g.StepUntil(() => SceneObject.Find("nextButton") is { ActiveInHierarchy: true }, "the finished star and the next button");
        g.Steps(40);
        g.Tap(SceneObject.Find("nextButton")!);
        g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null && g.ActiveScene != "HairSalon", "leaving");
        Assert.Equal(1, ZuvoRoot.GetInstance<GameRecordStateModel>().GetInt("HairSalon"));
    }

    [Fact]
    public void A_drag_whose_start_went_unseen_while_the_star_was_up_neither_paints_nor_turns_her()
    {
        g.Enter(ZuvoSceneID.HairSalon);
        g.Steps(40);
        One<HairSalonAllItemView>().toNextStepHandler(HairsalonCategory.Direr);
        WaitForList(HairsalonCategory.HairDress, 7);
        g.Tap(Find("CategoryHairColor"));
        WaitForList(HairsalonCategory.HairColor, 21);
        g.Tap(Find("hair_button_color_010"));
        g.Steps(20);
        Vector2? over = null;
        for (int y = Screen.Height / 2; y < Screen.Height * 97 / 100 && over is null; y += 10)
            for (int x = Screen.Width * 7 / 20; x < Screen.Width * 3 / 5 && over is null; x += 10)
                if (OverHair(new Vector2(x, y))) over = new Vector2(x, y);
        Assert.NotNull(over);
        var rotate = One<HairSalonRotateControl>();
        var role = One<HairSalonRoleControl>().Role!;
        var yaw = role.Transform.Rotation;
        DragGesture At(GesturePhase phase) => new() { Phase = phase, StartPosition = over.Value, Position = over.Value, DeltaMove = new Vector2(40, 0) };

        // Gestures are shut while the finished star is up: the start of a drag begun then is lost, and only its
        // moves and its end arrive once they open.
        rotate.OnPaintDrag(At(GesturePhase.Updated));
        rotate.OnTwoFingerDrag(At(GesturePhase.Updated));
        Assert.False(rotate.m_PaintWorked);
        Assert.Equal(yaw, role.Transform.Rotation);
        rotate.OnPaintDrag(At(GesturePhase.Ended));
        rotate.OnTwoFingerDrag(At(GesturePhase.Ended));

        // The next drag, seen from its start, paints as ever.
        StrokeOverHair();
        Assert.True(rotate.m_PaintWorked);
    }

    [Theory]
    [InlineData(5)] // two braids
    [InlineData(7)] // long hair full at the back
    public void The_paint_view_shows_all_of_her_hair_clear_of_the_styling_panel(int shape)
    {
        g.Enter(ZuvoSceneID.HairSalon);
        g.Steps(40);
        One<HairSalonAllItemView>().toNextStepHandler(HairsalonCategory.Direr);
        WaitForList(HairsalonCategory.HairDress, 7);
        g.Tap(Find($"hair_button_dress_{shape:D3}"));
        g.Steps(10);
        g.Tap(Find("CategoryHairColor"));
        WaitForList(HairsalonCategory.HairColor, 21);
        g.Steps(20);
        var camera = Camera.Main!;
        var role = One<HairSalonRoleControl>();
        var hair = role.HairRenderer!.Bounds;
        var chin = role.Role!.Body!.GetRenderer(Gymnast.Character.ZuvoRoleRendererID.Head)!.Bounds.Min.Y;
        var panel = Styling.SceneObject.RectTransform!.GetWorldCorners()[0].X;
        // The top of her hair, her chin and both sides of her hair at the height of her eyes are in the picture.
        var eyes = role.Role.Body.GetRenderer(Gymnast.Character.ZuvoRoleRendererID.EyeBall)!.Bounds.Center.Y;
        foreach (var (name, point) in new[]
        {
            ("the top of her hair", new Vector3(hair.Center.X, hair.Max.Y, hair.Center.Z)), ("her chin", new Vector3(hair.Center.X, chin, hair.Max.Z)),
            ("her hair's left", new Vector3(hair.Min.X, eyes, hair.Center.Z)), ("her hair's right", new Vector3(hair.Max.X, eyes, hair.Center.Z)),
        })
        {
            var at = camera.WorldToScreenPoint(point);
            Assert.True(at.Y > 0 && at.Y < Screen.Height && at.X > 0 && at.X < panel, $"{name} shows at {at}, outside the picture left of the panel at {panel}");
        }
    }

    [Fact]
    public void While_she_looks_at_her_hair_only_the_looping_standby_may_interrupt_and_a_worn_shape_shows_again()
    {
        g.Enter(ZuvoSceneID.HairSalon);
        g.Steps(10);
        var role = One<HairSalonRoleControl>();
        var animation = role.Role!.Animation!;
        var d = HairSalonData.Instance;
        role.ControlPlayHairAnimation(d.CA_Salon_Look, true);
        Assert.Same(d.CA_Salon_Look, animation.CurrAnimData);
        role.ControlPlayHairAnimation(d.CA_Salon_Smile, false);
        Assert.Same(d.CA_Salon_Look, animation.CurrAnimData);
        role.ControlPlayHairAnimation(d.CA_Salon_Standby01, true);
        Assert.Same(d.CA_Salon_Standby01, animation.CurrAnimData);

        // Picking the shape she already wears, hidden as her own hair is on arrival, shows it again.
        var dress = role.Role.Dress!;
        role.SetHair(7, true);
        var worn = dress.GetDressItemsByCategory("hair").Single();
        worn.IsActive = false;
        role.SetHair(7, true);
        Assert.Equal(["hair_007_001"], dress.GetDressIdsByCategory("hair"));
        // She arrives in her own hair (dressed since the title), so the shape is put on afresh: the one worn now shows.
        var shown = dress.GetDressItemsByCategory("hair").Single();
        Assert.True(shown.ItemRenderers!.First().SceneObject.ActiveSelf);
        Assert.Same(shown.ItemRenderers!.First(), role.HairRenderer);
    }
}
