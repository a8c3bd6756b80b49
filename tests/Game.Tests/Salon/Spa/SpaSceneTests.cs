/*
 * Drives the real spa scene frame by frame and checks the treatment bar, the tool shelf, the wash
 * nozzle and the girl's painted face together. A test first calls EnterSpa, or g.Enter where the
 * loading itself is under test, then clicks the bar, sends finishes through SpaNextSignal, calls
 * tools directly or feeds in finger input. Frames pass as g is stepped, so Settle or StepUntil
 * must run before a test reads what a slide leaves behind. Progress is shared through SpaData:
 * tools take points off its lists or mark layers of the face's paint kits, and the bar moves on
 * when a treatment finishes.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Salon;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Salon.Spa;

/// <summary>The spa played through the running game, headless.</summary>
public class SpaSceneTests
{
    private readonly FrameworkGame g = new();

    /// <summary>
    /// Looked up anew at each use, since the scene module exists only after the game has entered
    /// the scene. Bar and Girl work the same way, so none of the three may be read before g.Enter.
    /// </summary>
    private SpaSceneManager Manager => (SpaSceneManager)g.StartModule.CurrSceneModule!.SceneManager!;

    private SpaCategoryControl Bar => Manager.m_UIControl!;

    private SpaCharacterControl Girl => SpaData.CharacterControl!;

    private GameRecordStateModel Record => ZuvoRoot.GetInstance<GameRecordStateModel>();

    private void EnterSpa()
    {
        g.Enter(ZuvoSceneID.Spa);
        // The girl and the first shelf become ready separately, so both are waited for. The shelf
        // must also hold a plant, because one that has not yet begun to move could already count
        // as settled.
        g.StepUntil(() => SpaData.CharacterControl is { IsReady: true }, "the spa girl");
        g.StepUntil(() => Bar.m_PlantControl!.IsSettled && Bar.m_PlantControl.m_Plant is not null, "the mask shelf");
    }

    /// <summary>
    /// The shelf and the nozzle slide independently after a choice, so both must be at rest. The
    /// nozzle has no settled flag used here, so its tween is asked about instead.
    /// </summary>
    private void Settle() => g.StepUntil(() => Bar.m_PlantControl!.IsSettled && !Gymnast.Tweening.Tween.IsTweening(Bar.m_NozzleView!.SceneObject), "the shelf and nozzle");

    private static byte LayerAlpha(ZuvoMakeupPaintKit kit, int layer, Vector2 uv)
    {
        var texture = kit.mTargetTexture!;
        // Turns a 0 to 1 position into a pixel, cutting off the fraction, then into an index in
        // rows of the texture's width. A u or v of exactly 1 would land one past the last column
        // or row.
        int x = (int)(uv.X * texture.Width), y = (int)(uv.Y * texture.Height);
        return kit.mCanvasLayers[layer].LayerPixels[y * texture.Width + x].A;
    }

    [Fact]
    public void SixFinishesPayOnceEachLeadToNoneAndCountTheVisit()
    {
        EnterSpa();
        Assert.Equal(SpaData.GetCategory(), Bar.m_ButtonList!.Select(b => b.m_Category));
        Assert.Equal(SpaCategory.Mask, Bar.m_Category);
        Assert.True(Bar.m_ButtonList![0].InSelected);
        Assert.False(Bar.m_ButtonList[0].IsTouchEnabled);
        var paid = new List<(int, int)>();
        // The listener is added before any finish is sent, so the list holds each payment of the
        // visit from here on.
        ZuvoRoot.GetInstance<GenerateStarSingal>().AddListener((count, value) => paid.Add((count, value)));
        var next = ZuvoRoot.GetInstance<SpaNextSignal>();

        // Clicking the selected button changes nothing.
        Bar.OnCategoryClick(Bar.m_ButtonList[0]);
        g.Steps(2);
        Assert.Equal(SpaCategory.Mask, Bar.m_Category);

        // A second finish of the mask pays nothing but still leads on.
        next.Dispatch(SpaCategory.Mask);
        // The first finish pays and moves the bar on, which frees the mask's button to be clicked
        // again. That brings the mask back, so its second finish can show that payment is once per
        // treatment while the move to the next is not.
        Settle();
        Bar.OnCategoryClick(Bar.m_ButtonList[0]);
        Settle();
        next.Dispatch(SpaCategory.Mask);
        Settle();
        Assert.Equal(SpaCategory.Pimple, Bar.m_Category);
        Assert.Single(paid);

        // Each pair is a finish sent and the category the bar must then show. The mask is already
        // paid, so these five bring the total to six equal payments of (5, 17).
        foreach (var (done, after) in new[] { (SpaCategory.Pimple, SpaCategory.Nosestrip), (SpaCategory.Nosestrip, SpaCategory.Steam), (SpaCategory.Steam, SpaCategory.Pouch), (SpaCategory.Pouch, SpaCategory.Concealer), (SpaCategory.Concealer, SpaCategory.None) })
        {
            next.Dispatch(done);
            Settle();
            Assert.Equal(after, Bar.m_Category);
        }
        Assert.Equal(Enumerable.Repeat((5, 17), 6), paid);
        Assert.All(Bar.m_ButtonList, b => Assert.False(b.InSelected));
        Assert.Null(Bar.m_PlantControl!.m_Plant);
        // The concealer's button still counts as chosen, so clicking it does nothing.
        Bar.OnCategoryClick(Bar.m_ButtonList[5]);
        Settle();
        Assert.Equal(SpaCategory.None, Bar.m_Category);

        g.StepUntil(() => SceneObject.FindFirst<GameFinishedStarView>() is not null, "the finished star");
        // The finished star plays to its end and brings the Complete button.
        g.StepUntil(() => SceneObject.Find("nextButton") is { ActiveSelf: true }, "the Complete button");
        Assert.Equal(1, Record.GetInt(SpaSceneManager.CounterKey));
        g.Steps(40);
        g.Tap(SceneObject.Find("nextButton")!);
        g.StepUntil(() => g.ActiveScene == "Map" && ZuvoMainController.sceneSwitchControl is null, "the map");
        // The count was already 1 when the Complete button came up, and leaving through it must
        // not count the visit a second time.
        Assert.Equal(1, Record.GetInt(SpaSceneManager.CounterKey));
    }

    [Fact]
    public void AChoiceThatInterruptsTheNozzleSlideEndsOnTheLastChoice()
    {
        EnterSpa();
        var nozzle = Bar.m_NozzleView!;
        Assert.False(nozzle.AnswersDrags);
        // The nozzle is brought in first so that the next choice has something to slide away.
        // Without it, the shelf alone would move and no slide could be interrupted.
        nozzle.Show();
        g.StepUntil(() => nozzle.AnswersDrags, "the nozzle in");
        Bar.OnCategoryClick(Bar.m_ButtonList![1]);
        g.Steps(3);
        Assert.False(nozzle.AnswersDrags); // sliding away, it cannot be grabbed
        Bar.OnCategoryClick(Bar.m_ButtonList[3]);
        Settle();
        // The extra frames give anything left over from the first choice time to act, so a late
        // callback that brought back the pimple shelf would be caught by the checks below.
        g.Steps(20);
        Settle();
        Assert.Equal(SpaCategory.Steam, Bar.m_Category);
        Assert.Equal(SpaCategory.Steam, Bar.m_PlantControl!.m_CurCategory);
        Assert.True(Bar.m_ButtonList[3].InSelected);
        Assert.False(Bar.m_ButtonList[1].InSelected);
        Assert.Equal(nozzle.hidePos, nozzle.Transform.LocalPosition);
        // The touch point is the nozzle's own position on the screen, so the refusal comes from
        // its hidden state and not from a miss.
        Assert.False(nozzle.IsTouch(Camera.Main!.WorldToScreenPoint(nozzle.Transform.Position)));
    }

    [Fact]
    public void ASecondQuickChoiceStopsTheFirstSwitchAndBringsItsOwnShelf()
    {
        EnterSpa();
        var shelf = Bar.m_PlantControl!;
        Bar.OnCategoryClick(Bar.m_ButtonList![1]);
        g.Steps(3);
        // Guards the test's own timing: if three frames were not inside the slide, the second
        // click would be an ordinary switch and prove nothing about stopping one.
        Assert.True(shelf.m_IsMoving); // the first switch is inside its slide out
        Bar.OnCategoryClick(Bar.m_ButtonList[3]);
        Settle();
        Assert.Equal(SpaCategory.Steam, shelf.m_CurCategory);
        // The category field alone could be right while the wrong shelf stands there, so the plant
        // itself must hold a steam button. The last two checks show that the slide ended in place
        // and the mask object is off again.
        Assert.NotNull(shelf.m_Plant?.GetComponentInChildren<SpaSteamButton>());
        Assert.Equal(shelf.m_ShowPos, shelf.Transform.LocalPosition);
        Assert.False(shelf.m_mask!.ActiveSelf);
    }

    [Fact]
    public void TheFaceStartsWithSixDirtLayersAndSevenPimplesInTwo()
    {
        EnterSpa();
        var kit = Girl.MainPaintKit!;
        // Eight layers for seven categories from cleanser to concealer: the pimples use two, 303
        // for the needle and 320 for the swab, so that both tools have their own mark to take
        // away.
        Assert.Equal([301, 302, 303, 304, 305, 306, 307, 320], kit.mSortedCanvasLayers.Select(l => l.LayerId).Order());
        Assert.Equal(SpaCharacterControl.MainSize, kit.mTargetTexture!.Width);
        foreach (var layer in new[] { 303, 320 })
            foreach (var pimple in SpaData.PimplePoints)
            {
                Assert.True(LayerAlpha(kit, layer, pimple) > 0);
                // A 16-pixel stamp: 9 pixels off its middle there is nothing.
                Assert.Equal(0, LayerAlpha(kit, layer, pimple + new Vector2(9f / 1024, 0)));
            }
        // Each dirt layer holds its dirt texture wherever that has any, whatever the screen's size.
        foreach (var category in SpaCharacterControl.DirtCategories)
        {
            var dirt = Engine.Resources.Load<Texture2D>(category.GetMaskName())!;
            // Samples a 15 by 15 grid inside the edges. Each texture is read at its own size from
            // the same fraction, so the dirt picture and the layer need not have the same number
            // of pixels.
            for (int i = 1; i < 16; i++)
                for (int j = 1; j < 16; j++)
                {
                    var uv = new Vector2(i / 16f, j / 16f);
                    bool has = dirt.GetPixel((int)(uv.X * dirt.Width), (int)(uv.Y * dirt.Height)).A > 0;
                    Assert.Equal(has, LayerAlpha(kit, category.GetPaintLayer(), uv) > 0);
                }
        }
        Assert.All(Girl.DetailPaintKit!.mTargetPixels, p => Assert.Equal(0, p.A));
        Assert.Equal(SpaCharacterControl.DetailSize, Girl.DetailPaintKit.mTargetTexture!.Width);

        // The face is set up a band of rows a frame: the uploaded face shows the dirt in every band, top to bottom,
        // and her own skin where no layer holds any.
        var shown = kit.mTargetTexture.GetPixels32();
        int size = kit.mTargetTexture.Width;
        // Rows are a quarter of a band apart, starting half a band down, so each band is sampled
        // more than once and one that was never uploaded cannot fall between two samples.
        for (int y = SpaCharacterControl.RowsPerFrame / 2; y < size; y += SpaCharacterControl.RowsPerFrame / 4)
            for (int x = 8; x < size; x += 16)
            {
                int t = y * size + x;
                // Takes the strongest alpha over the layers. At 0 the pixel must be exactly her
                // skin, and from 64 up it must differ. Values from 1 to 63 go unchecked, because a
                // faint layer may leave the rounded colour unchanged.
                int dirt = kit.mSortedCanvasLayers.Max(l => l.LayerPixels[t].A);
                if (dirt == 0) Assert.Equal(kit.mTargetOriginPixels[t], shown[t]);
                else if (dirt >= 64) Assert.NotEqual(kit.mTargetOriginPixels[t], shown[t]);
            }
    }

    [Fact]
    public void TheFirstCreamOfTheVisitGoesOnHerFace()
    {
        // The mask is chosen as the scene opens, before her face and its kits are ready.
        EnterSpa();
        var cream = Manager.SceneObject.Scene.GetRootObjects().SelectMany(o => o.GetComponentsInChildren<SpaCleanserButton>()).Single();
        cream.OnButtonPress(true);
        var kit = Girl.DetailPaintKit!;
        var point = SpaData.CreamPoints[0];
        // Painting goes through the kit the cream itself holds, and the result is read from the
        // girl's detail kit. Were the cream still without her kit, or tied to another, the pixel
        // would stay at alpha 0.
        cream.m_MakeupKit!.Paint(point.X, point.Y);
        cream.m_MakeupKit.PaintEnd();
        int x = (int)(point.X * kit.mTargetTexture!.Width), y = (int)(point.Y * kit.mTargetTexture.Height);
        Assert.Equal(255, kit.mTargetPixels[y * kit.mTargetTexture.Width + x].A);
    }

    [Fact]
    public void HerFaceIsSetUpUnderTheLoadingScreen()
    {
        // The switch into the spa holds its loading screen until her dirty face is on, not a clean one first.
        g.Enter(ZuvoSceneID.Spa);
        // Checked straight after Enter with no waiting, which is why EnterSpa is not used: its
        // waits would hide a face that became ready only after the loading screen.
        Assert.True(Girl.IsReady);
        Assert.True(Girl.MainPaintKit!.mSortedCanvasLayers.Count(l => l.LayerPixels.Any(p => p.A > 0)) >= SpaCharacterControl.DirtCategories.Length);
    }

    [Fact]
    public void TheToolsTakeTheirDirtAway()
    {
        EnterSpa();
        var kit = Girl.MainPaintKit!;
        var cream = Manager.SceneObject.Scene.GetRootObjects().SelectMany(o => o.GetComponentsInChildren<SpaCleanserButton>()).Single();
        // Seven of the eight cream points leave the mask unfinished, so its dirt must still be
        // there. The eighth finishes it and starts the clearing of layers 301 and 302.
        foreach (var point in SpaData.CreamPoints.Take(7)) cream.CheckPoint(point);
        Assert.Contains(kit.mCanvasLayers[302].LayerPixels, p => p.A > 0);
        cream.CheckPoint(SpaData.CreamPoints[7]);
        Assert.True(SpaData.Instance.IsCleaserFinished);
        // The finished treatment's layers empty over a few frames.
        g.Steps(SpaCharacterControl.MainSize / SpaCharacterControl.ClearRowsPerFrame + 1);
        Assert.All(kit.mCanvasLayers[301].LayerPixels, p => Assert.Equal(0, p.A));
        Assert.All(kit.mCanvasLayers[302].LayerPixels, p => Assert.Equal(0, p.A));

        // The wash: seven of the eight points, then one more hit anywhere on the face completes it.
        var nozzle = Bar.m_NozzleView!;
        foreach (var point in SpaData.CreamPoints.Take(7))
        {
            Assert.False(nozzle.isCategoryFinished);
            // The offset of 0.09 is inside the wash's reach of about 0.1, so each hit takes off
            // its point without being exactly on it.
            nozzle.CheckHitOverPos(point + new Vector2(0.09f, 0));
        }
        Assert.Single(SpaData.Instance.m_NozzlePos);
        nozzle.CheckHitOverPos(new Vector2(0.5f, 0.5f));
        Assert.True(nozzle.isCategoryFinished);

        // The pimples: the needle alone is not enough; the swab's seventh completes the pair.
        Bar.OnCategoryClick(Bar.m_ButtonList![1]);
        Settle();
        var tools = Bar.m_PlantControl!.m_Plant!.GetComponentsInChildren<SpaPimpleButton>();
        var needle = tools.Single(t => t.m_category == SpaCategory.Pimple);
        var swab = tools.Single(t => t.m_category == SpaCategory.PimpleSwab);
        foreach (var tool in tools) tool.OnButtonPress(true);
        foreach (var pimple in SpaData.PimplePoints)
        {
            needle.OnButtonPress(true);
            // The offset squares to 0.0004 + 0.0004 = 0.0008, just inside the needle's reach of
            // about 0.001. The second try is dead on the same pimple and still fails, because that
            // pimple has already been treated.
            Assert.True(needle.TreatPimple(pimple + new Vector2(0.02f, 0.02f)));
            Assert.False(needle.TreatPimple(pimple));
        }
        Assert.False(Girl.PimplesDone);
        foreach (var pimple in SpaData.PimplePoints)
        {
            swab.OnButtonPress(true);
            Assert.True(swab.TreatPimple(pimple));
        }
        Assert.True(Girl.PimplesDone);
        // Both layers are read at all seven pimples with no frames in between, so a treated pimple
        // must vanish at once, unlike the cream's layers, which empty over several frames.
        foreach (var (layer, pimple) in new[] { 303, 320 }.SelectMany(l => SpaData.PimplePoints.Select(p => (l, p))))
            Assert.Equal(0, LayerAlpha(kit, layer, pimple));
    }

    /// <summary>
    /// A slow stroke from the shelf to each cream point, where the child sees it before picking up the tool. Her
    /// eyes shut as a drag starts, long before a slow stroke gets there, so the points on and by her eyes are
    /// reached through her closed lids.
    /// </summary>
    [Fact]
    public void SlowStrokesToEveryPointFinishTheMask()
    {
        EnterSpa();
        var cream = SceneObject.FindFirst<SpaCleanserButton>()!;
        var corners = cream.SceneObject.RectTransform!.GetWorldCorners();
        var shelf = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        const float PixelsPerFrame = 6f;
        foreach (var point in SpaData.CreamPoints)
        {
            var finger = shelf;
            // Input is booked for the coming frame, so it takes effect in the step that follows.
            // The same holds for each Move and Release below.
            g.Input.Press(Time.FrameCount + 1, finger);
            g.Steps(2);
            // The finger heads for the point where it shows now (her head bows as she takes the tool), at a steady
            // pace; the tool's tip follows the finger at a fixed offset.
            for (int arrived = 0; arrived < 4;)
            {
                // The target is worked out again each frame because her head moves. What is
                // steered is the gap from the tool's tip, not from the finger, so adding that gap
                // to the finger brings the tip onto the point.
                var target = Girl.ScreenPointOf(point)!.Value;
                var tip = cream.ToolPoint;
                var way = new Vector2(target.X - tip.X, target.Y - tip.Y);
                // Within 6 pixels the finger goes the whole way and the frame counts as an
                // arrival; four such frames end the stroke. Farther off, the step is cut to 6
                // pixels: a gap of 60 is scaled by 0.1.
                if (way.Length() <= PixelsPerFrame) arrived++;
                else way *= PixelsPerFrame / way.Length();
                finger += way;
                g.Input.Move(Time.FrameCount + 1, finger);
                g.Steps(1);
            }
            Assert.False(Girl.IsEyeOpen);
            g.Input.Release(Time.FrameCount + 1);
            g.Steps(12);
        }
        // A creamed point is taken off this list, so an empty list means that every stroke reached
        // its point.
        Assert.Empty(SpaData.Instance.m_PaintPosList);
    }

    /// <summary>
    /// Builds the gesture by hand, bypassing finger recognition. Start and current position are the
    /// same, and the movement is sideways only, so a turn can come from dx alone.
    /// </summary>
    private static Gymnast.GameFramework.Fingers.DragGesture Drag(Gymnast.GameFramework.Fingers.GesturePhase phase, Vector2 at, float dx = 0) =>
        new() { Phase = phase, StartPosition = at, Position = at, DeltaMove = new Vector2(dx, 0) };

    /// <summary>A scene drag from <paramref name="start"/>, moving <paramref name="dx"/> pixels across in one step.</summary>
    private void SceneDrag(Vector2 start, float dx)
    {
        Bar.OnSceneDrag(Drag(Gymnast.GameFramework.Fingers.GesturePhase.Started, start));
        Bar.OnSceneDrag(Drag(Gymnast.GameFramework.Fingers.GesturePhase.Updated, start, dx));
        Bar.OnSceneDrag(Drag(Gymnast.GameFramework.Fingers.GesturePhase.Ended, start));
    }

    /// <summary>Her turn about the vertical axis, from -180 to 180 degrees.</summary>
    private float Yaw() => Girl.Character!.Transform.LocalEulerAngles.Y is var y && y > 180 ? y - 360 : y;

    /// <summary>
    /// Low in the middle of the screen, clear of the bar and the tools; the drag tests rely on a
    /// drag from here turning her.
    /// </summary>
    private static Vector2 FreeSpot => new(Screen.Width * 0.5f, Screen.Height * 0.15f);

    [Fact]
    public void FreeDragsTurnHerButNotFromTheBarNorWhileAToolIsHeld()
    {
        EnterSpa();
        var role = Girl.Character!.Transform;
        var free = FreeSpot;
        var bar = new Vector2(Bar.m_UICollider!.Transform.Position.X, Bar.m_UICollider.Transform.Position.Y);
        var tool = SceneObject.FindFirst<SpaCleanserButton>()!.Transform.Position;
        // Ten pixels to the right turn her by -3 degrees, which is 0.3 a pixel the other way. The
        // bar and the tool must block that turn by where the drag starts, and the last case blocks
        // it at the free spot through canDrag alone.
        foreach (var (start, canDrag, turn) in new[] { (free, true, -3f), (bar, true, 0f), (new Vector2(tool.X, tool.Y), true, 0f), (free, false, 0f) })
        {
            // Turns add up, so each case starts again from zero.
            role.LocalEulerAngles = Vector3.Zero;
            SpaData.Instance.canDrag = canDrag;
            SceneDrag(start, 10);
            Assert.Equal(turn, Yaw(), 3);
        }
    }

    /// <summary>The middle and four corners, a little inside, of what a picture shows on the screen.</summary>
    private static IEnumerable<Vector2> PointsOn(RectTransform picture)
    {
        // Corners 0 and 2 lie opposite each other, so their average is the middle. Each corner is
        // then drawn in to 0.9 of its distance: on a picture 100 pixels wide, the points lie 45
        // from the middle and 5 inside the edge.
        var c = picture.GetWorldCorners();
        var middle = new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
        yield return middle;
        foreach (var corner in c) yield return middle + (new Vector2(corner.X, corner.Y) - middle) * 0.9f;
    }

    [Fact]
    public void EveryToolTakesTouchesAllOverItsPictureAndTheShadowItStandsOn()
    {
        EnterSpa();
        for (int i = 0; i < Bar.m_ButtonList!.Count; i++)
        {
            // The first button is already chosen when the scene opens, and clicking a chosen
            // button does nothing, so the loop just uses the shelf that is there.
            if (i > 0) Bar.OnCategoryClick(Bar.m_ButtonList[i]);
            Settle();
            g.Steps(1);
            var tools = Bar.m_PlantControl!.m_Plant!.GetComponentsInChildren<SpaDragButton>();
            Assert.NotEmpty(tools);
            foreach (var tool in tools)
                foreach (var picture in new[] { tool.Transform.Find("Icon"), tool.Transform.Find("Shadow") })
                    foreach (var point in PointsOn((RectTransform)picture!))
                    {
                        // The raycast counts y down from the top while the corners count it up
                        // from the bottom, hence the flip. The first hit is the topmost one, so
                        // another object lying over the tool fails the test. The hit may be a
                        // child picture, so the tool is looked for among its parents.
                        var hit = Engine.UI.UiSystem.RaycastAll(new Vector2(point.X, Screen.Height - point.Y)).FirstOrDefault().Object;
                        Assert.True(hit?.GetComponentInParent<SpaDragButton>() == tool, $"{tool.Name} {picture!.Name} at {point} hits {hit?.Name ?? "nothing"}");
                    }
        }
    }

    [Theory]
    [InlineData(SpaCategory.Pimple, "Icon", 0.95f, false)]
    [InlineData(SpaCategory.Pimple, "Icon", 0.5f, true)]
    [InlineData(SpaCategory.PimpleSwab, "Shadow", 0.5f, false)]
    [InlineData(SpaCategory.PimpleSwab, "Icon", 0.05f, true)]
    public void ADragThatStartsOnANeedleOrSwabTakesItAndNeverTurnsHer(SpaCategory kind, string part, float up, bool tapFirst)
    {
        EnterSpa();
        Bar.OnCategoryClick(Bar.m_ButtonList![1]);
        Settle();
        g.Steps(1);
        var tool = Bar.m_PlantControl!.m_Plant!.GetComponentsInChildren<SpaPimpleButton>().Single(t => t.m_category == kind);
        var c = ((RectTransform)tool.Transform.Find(part)!).GetWorldCorners();
        // Goes from the bottom corner towards the top one by the given share, so 0.95 is close to
        // the top edge and 0.05 close to the bottom, both on the middle line.
        var start = new Vector2((c[0].X + c[2].X) / 2, c[0].Y + (c[1].Y - c[0].Y) * up);
        if (tapFirst)
        {
            // A tap beforehand must not leave the tool in a state where the next drag passes it by
            // and turns her instead.
            g.Input.Tap(Time.FrameCount + 1, start);
            g.Steps(10);
        }
        var face = Girl.ScreenPointOf(SpaData.Instance.m_PimplePos[0])!.Value;
        // The drag runs for 30 frames and only 15 are stepped before the checks, so the tool is
        // looked at in mid-drag.
        g.Input.Drag(Time.FrameCount + 1, start, new Vector2(face.X, face.Y), 30);
        g.Steps(15);
        Assert.True(tool.m_InDrag);
        Assert.Equal(0f, Yaw(), 1);
        // The tool she sees comes with her finger.
        var finger = Vector2.Lerp(start, new Vector2(face.X, face.Y), 14 / 30f);
        var icon = tool.m_Icon!.Position;
        var root = tool.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(icon.X, icon.Y), finger) < 120, $"the {kind} shows at {icon} (tool {root}, parent {tool.m_Icon.Parent?.Name}, active {tool.m_Icon.SceneObject.ActiveInHierarchy}), the finger is at {finger}");
        // Takes the total to 35 frames, past the end of the drag, so letting go must not turn her
        // either.
        g.Steps(20);
        Assert.Equal(0f, Yaw(), 1);
    }

    [Fact]
    public void OnceEveryTreatmentIsDoneAFreeDragLetsHerTurnBackToTheCamera()
    {
        EnterSpa();
        void Spin()
        {
            // At 0.3 degrees a pixel, -500 pixels turn her by 150. The frames afterwards leave
            // time for a turn back, if one is due.
            SceneDrag(FreeSpot, -500);
            g.Steps(15);
        }
        // Mid-visit she stays as she was turned.
        Spin();
        Assert.Equal(150f, Yaw(), 1);

        var next = ZuvoRoot.GetInstance<SpaNextSignal>();
        foreach (var done in new[] { SpaCategory.Mask, SpaCategory.Pimple, SpaCategory.Nosestrip, SpaCategory.Steam, SpaCategory.Pouch, SpaCategory.Concealer })
        {
            next.Dispatch(done);
            Settle();
        }
        Assert.Equal(SpaCategory.None, Bar.m_Category);
        // A free drag has no effect while canDrag is off, so it is set here to make sure the
        // second spin reaches her.
        SpaData.Instance.canDrag = true;
        Spin();
        Assert.Equal(0f, Yaw(), 1);
    }

    [Fact]
    public void ANozzleLetGoBeforeTheWashIsDoneGoesBackWithItsShowerOff()
    {
        EnterSpa();
        var nozzle = Bar.m_NozzleView!;
        nozzle.Show();
        g.StepUntil(() => nozzle.AnswersDrags, "the nozzle in");
        // The nozzle stands in the world and not on the screen's canvas, so its position goes
        // through the camera to get a point that a finger could touch.
        var at = Camera.Main!.WorldToScreenPoint(nozzle.Transform.Position);
        Assert.True(nozzle.IsTouch(at));
        Bar.OnSceneDrag(Drag(Gymnast.GameFramework.Fingers.GesturePhase.Started, new Vector2(at.X, at.Y)));
        Assert.True(Bar.m_InDragNozzle);
        var face = Girl.ScreenPointOf(SpaData.CreamPoints[0])!.Value;
        Bar.OnSceneDrag(Drag(Gymnast.GameFramework.Fingers.GesturePhase.Updated, new Vector2(face.X, face.Y)));
        g.Steps(2);
        Assert.True(nozzle.waterShowerhead!.ShowerIsRunning);
        Bar.OnSceneDrag(Drag(Gymnast.GameFramework.Fingers.GesturePhase.Ended, new Vector2(face.X, face.Y)));
        Assert.False(nozzle.isCategoryFinished);
        // AnswersDrags turns true again once the nozzle has come to rest, so its position is
        // compared only after the slide back.
        g.StepUntil(() => nozzle.AnswersDrags, "the nozzle back");
        Assert.Equal(nozzle.showPos, nozzle.Transform.LocalPosition);
        Assert.False(nozzle.waterShowerhead.WaterParticle!.IsEmitting);
        Assert.Equal(SpaCategory.Mask, Bar.m_Category);
    }

    [Fact]
    public void TheNozzleWashesOnlyOnceTheCreamIsOnWhatItWashedStaysWashedAndHerFaceIsWetOnlyWhereWaterLands()
    {
        EnterSpa();
        var nozzle = Bar.m_NozzleView!;
        var data = SpaData.Instance;
        nozzle.Show();
        g.StepUntil(() => nozzle.AnswersDrags, "the nozzle in");
        // Taken once while the nozzle is at rest. It stays good for each later Spray, because
        // Spray waits for the nozzle to come back before it returns.
        var grip = Camera.Main!.WorldToScreenPoint(nozzle.Transform.Position);
        Vector2 OnFace(int point)
        {
            var p = Girl.ScreenPointOf(SpaData.CreamPoints[point])!.Value;
            return new Vector2(p.X, p.Y);
        }
        // Takes functions, not positions, so that each face point is worked out in the frame it is
        // used, after her head may have moved. At least one is needed, since the last also serves
        // as the place of release.
        void Spray(params Func<Vector2>[] points)
        {
            Bar.OnSceneDrag(Drag(Gymnast.GameFramework.Fingers.GesturePhase.Started, new Vector2(grip.X, grip.Y)));
            foreach (var point in points)
            {
                Bar.OnSceneDrag(Drag(Gymnast.GameFramework.Fingers.GesturePhase.Updated, point()));
                g.Steps(1);
            }
            Bar.OnSceneDrag(Drag(Gymnast.GameFramework.Fingers.GesturePhase.Ended, points[^1]()));
            g.StepUntil(() => nozzle.AnswersDrags, "the nozzle back");
        }

        // Cream still missing from one point: the water washes no point and both lists start over.
        data.m_PaintPosList.RemoveRange(1, 7);
        data.m_NozzlePos.RemoveAt(0);
        Spray(() => OnFace(0));
        Assert.Equal(8, data.m_PaintPosList.Count);
        Assert.Equal(8, data.m_NozzlePos.Count);

        // The cream on: two points washed stay washed after she lets go and picks the nozzle up again.
        data.m_PaintPosList.Clear();
        Spray(() => OnFace(0), () => OnFace(1));
        Assert.Equal(SpaData.CreamPoints.Skip(2), data.m_NozzlePos);
        float wet = nozzle.waterMat!.Color.A;
        Assert.True(wet > 0);
        // Two hundredths of the way across is beside her face, so this spray picks the nozzle up
        // and puts it back without reaching a point. The count must stay at six and the wetness
        // exactly as it was.
        Spray(() => new Vector2(Screen.Width * 0.02f, Screen.Height * 0.5f));
        Assert.Equal(6, data.m_NozzlePos.Count);
        Assert.Equal(wet, nozzle.waterMat.Color.A); // water that misses her face wets nothing
        Assert.False(nozzle.isCategoryFinished);

        // The next treatment starts dry.
        Bar.OnCategoryClick(Bar.m_ButtonList![1]);
        Settle();
        // Choosing another treatment must clear the wetness, which was above zero until then even
        // though the wash was never finished.
        Assert.Equal(0f, nozzle.waterMat.Color.A);
    }
}
