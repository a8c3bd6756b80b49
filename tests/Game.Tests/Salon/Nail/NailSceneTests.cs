using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Salon;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Salon.Nail;

/// <summary>The nail salon played through the running game, headless: items dragged onto the nails by their screen points.</summary>
public class NailSceneTests
{
    private readonly FrameworkGame g = new();

    private NailSceneManager Manager => (NailSceneManager)g.StartModule.CurrSceneModule!.SceneManager!;

    private NailUIControl Bar => Manager.m_UIControl!;

    private ZVNailControl Hand => Manager.m_NailControl!;

    private void EnterSalon()
    {
        g.Enter(ZuvoSceneID.NailSalon);
        g.StepUntil(() => g.StartModule.CurrSceneModule?.SceneManager is NailSceneManager { m_UIControl: { Current: not null, m_ListMoving: false } }, "the nail salon");
    }

    private NailItemButton[] Items => Bar.m_ItemGrid!.SceneObject.GetComponentsInChildren<NailItemButton>().ToArray();

    private void Choose(NailCategory category)
    {
        Bar.OnCategoryClick(Bar.m_CategoryButtons.Single(b => b.category == category));
        g.StepUntil(() => !Bar.m_ListMoving, "the list");
    }

    private System.Numerics.Vector3 NailPoint(int finger) => Camera.Main!.WorldToScreenPoint(Hand.m_NailTrans[finger - 1]!.Position);

    /// <summary>Where the finger's nail is for the scripted pointer.</summary>
    private System.Numerics.Vector2 NailPointer(int finger) => new(NailPoint(finger).X, NailPoint(finger).Y);

    private static System.Numerics.Vector2 Centre(Component tile)
    {
        var corners = tile.SceneObject.RectTransform!.GetWorldCorners();
        var mid = (corners[0] + corners[2]) / 2;
        return new(mid.X, mid.Y);
    }

    /// <summary>Presses the tile and moves the finger from it by the offset in two steps; the finger stays down.</summary>
    private void PressAndMove(Component tile, System.Numerics.Vector2 offset)
    {
        var at = Centre(tile);
        int f = Time.FrameCount + 1;
        g.Input.Move(f, at).Press(f + 1, at).Move(f + 2, at + offset / 2).Move(f + 3, at + offset);
        g.Steps(5);
    }

    /// <summary>Presses the tile and pulls it out of the list sideways, towards the hand; it stays in the finger.</summary>
    /// <remarks>The screen takes no touches while the camera moves: it waits for the camera before and after.</remarks>
    private void PullOut(NailItemButton button)
    {
        SettleCamera();
        PressAndMove(button, new(-40, 0));
        SettleCamera();
    }

    private void MoveTo(System.Numerics.Vector2 pointer)
    {
        g.Input.Move(Time.FrameCount + 1, pointer);
        g.Steps(2);
    }

    private void LetGo()
    {
        g.Input.Release(Time.FrameCount + 1);
        g.Steps(3);
    }

    /// <summary>Pulls the list's item at the place out, carries it straight onto the finger's nail and lets go.</summary>
    private void Drop(int place, int finger)
    {
        PullOut(Items[place]);
        MoveTo(NailPointer(finger));
        LetGo();
    }

    [Fact]
    public void EntryShowsBareNailsTheShapesAndTheClearTool()
    {
        EnterSalon();
        Assert.Equal(NailCategoryExtensions.BarCategories, Bar.m_CategoryButtons.Select(b => b.category));
        Assert.Equal(NailCategory.Shape, Bar.Current);
        Assert.Equal([2, 3, 4, 5, 6], Items.Where(b => b is not NailClearButton).Select(b => b.Data!.texture_index));
        Assert.IsType<NailClearButton>(Items[^1]);
        for (int f = 1; f <= 5; f++)
        {
            Assert.Equal(1, Hand.GetShape(f));
            Assert.False(Hand.IsPatterned(f));
            Assert.Equal(0, Hand.GetRing(f));
        }
        Assert.Equal(0, Hand.Bracelet);
        Choose(NailCategory.Polish);
        Assert.Equal(24, Items.Length);
    }

    [Fact]
    public void EachNewItemPaysOnceAndClearingPaysNothing()
    {
        EnterSalon();
        var paid = new List<(int, int)>();
        ZuvoRoot.GetInstance<GenerateStarSingal>().AddListener((count, value) => paid.Add((count, value)));

        Drop(0, 2);
        Assert.Equal(2, Hand.GetShape(2));
        Drop(0, 3);
        Assert.Equal(2, Hand.GetShape(3));
        Assert.Single(paid);
        Assert.Equal((NailUIControl.Coins, NailUIControl.Gold), paid[0]);

        // The shape clear tool puts shape 1 back and pays nothing; on a nail that never changed shape its first pass
        // still puts it back once, and a second pass does nothing.
        Drop(Items.Length - 1, 2);
        Assert.Equal(1, Hand.GetShape(2));
        var clear = Items[^1];
        PullOut(clear);
        Assert.True(clear.ApplyAt(NailPoint(4)));
        Assert.False(clear.ApplyAt(NailPoint(4)));
        LetGo();
        Assert.Equal(1, Hand.GetShape(4));
        Assert.Single(paid);

        // Polish keeps through a change of shape; the same colour again changes nothing.
        Choose(NailCategory.Polish);
        Drop(1, 3);
        Assert.True(Hand.IsPatterned(3));
        string? coat = Hand.GetPolish(3);
        Choose(NailCategory.Shape);
        Drop(2, 3);
        Assert.Equal(coat, Hand.GetPolish(3));
        Assert.Equal(3, paid.Count);
    }

    [Fact]
    public void PatternsAndRhinestonesNeverShareANail()
    {
        EnterSalon();
        Choose(NailCategory.Pattern);
        Assert.Equal(29, Items.Length);
        var tags = Hand.ColliderControl;
        Drop(NailPatternButton.PatternCount, 4);
        Assert.Equal(1, Hand.GetRhinestone(4));
        Drop(0, 4);
        Assert.Equal(1, Hand.GetPattern(4));
        Assert.Equal(0, Hand.GetRhinestone(4));
        // The pattern went on the finger's Pattern tag; its Shape tag was not asked.
        Assert.Equal(1, tags.GetColliderTag(NailCategory.Pattern, 4)!.texture_index);
        Assert.Equal(0, tags.GetColliderTag(NailCategory.Shape, 4)!.texture_index);
        Drop(Items.Length - 1, 4);
        Assert.Equal(0, Hand.GetPattern(4));
        Assert.Equal(0, tags.GetColliderTag(NailCategory.Pattern, 4)!.texture_index);
    }

    [Fact]
    public void RingsGoOnTheirFingerAndTheBraceletOnTheWrist()
    {
        EnterSalon();
        Choose(NailCategory.Ring);
        Drop(0, 4);
        Drop(0, 2);
        Assert.Equal(1, Hand.GetRing(4));
        Assert.Equal(1, Hand.GetRing(2));
        Assert.Equal([0, 1, 0, 1, 0], Hand.ColliderControl.GetColliderList(NailCategory.Ring).Select(t => t.texture_index));
        Assert.All(Hand.ColliderControl.GetColliderList(NailCategory.Shape), t => Assert.Equal(0, t.texture_index));
        // A ring is worn on both of its finger's ring nodes.
        Assert.All(new[] { Hand.m_RingTrans[3], Hand.m_RingTrans2[3] }, node => Assert.Single(node!.SceneObject.GetComponentsInChildren<MeshRenderer>()));
        Choose(NailCategory.Bracelets);
        var wrist = Camera.Main!.WorldToScreenPoint(Hand.m_AccessoryTransform!.Position);
        var button = Items[2];
        PullOut(button);
        Assert.True(button.ApplyAt(wrist));
        Assert.False(button.ApplyAt(wrist));
        LetGo();
        Assert.Equal(3, Hand.Bracelet);
        Assert.Equal(3, Hand.ColliderControl.GetColliderTag(NailCategory.Bracelets, 1)!.texture_index);
    }

    private NailViewControl View => Bar.m_View!;

    private void SettleCamera() => g.StepUntil(() => !View.m_CameraInMove && !Gymnast.Tweening.Tween.IsTweening(Camera.Main!.SceneObject), "the camera");

    [Fact]
    public void TheViewButtonOpensCirclesThenACloseUpAndRingsOrBraceletsCloseIt()
    {
        EnterSalon();
        var guide = View.m_GuideControl!;
        var near = Camera.Main!.Transform.Position;

        // Twice in the whole-hand view: circles on the five nails, then none and no taps.
        View.OnStateClick();
        Assert.Equal(NailButtonState.Guide, View.m_State);
        Assert.True(View.m_TapEnable);
        Assert.Equal(5, guide.m_ShapeGuide.Count(guide.IsShown));
        Assert.All(guide.m_ShapeGuide, c => Assert.True(c.ArrowEnabled));
        View.OnStateClick();
        Assert.Equal(NailButtonState.Hand, View.m_State);
        Assert.False(View.m_TapEnable);
        Assert.DoesNotContain(guide.m_ShapeGuide, guide.IsShown);

        // A tap on a nail opens its close-up, counted for the visit; Pattern keeps it, Ring closes it back to the whole hand.
        Gymnast.Debugging.ZuvoDebugSettingsData.Instance.IsFlurryLogEnabled = true;
        View.m_StateButton!.OnClick();
        Assert.True(g.W.Logged("[Nail_Salon_Finger_Button_Clicked]"));
        View.OnTapGesture(new Gymnast.GameFramework.Fingers.TapGesture { Position = new System.Numerics.Vector2(NailPoint(3).X, NailPoint(3).Y) });
        SettleCamera();
        Assert.Equal(NailButtonState.Finger, View.m_State);
        Assert.Equal(3, View.m_Finger);
        Assert.True(g.W.Logged("[Nail_Salon_Finger_ZoomIn]: params: { <Count_per_Scene_Entry - 1> }"));
        Assert.Equal(View.m_FingerNearTrans[2]!.Position, Camera.Main.Transform.Position);
        Choose(NailCategory.Pattern);
        Assert.Equal(NailButtonState.Finger, View.m_State);
        // The category's own circles come without arrows.
        guide.ShowGuide(NailCategory.Pattern);
        Assert.Equal(5, guide.m_ShapeGuide.Count(guide.IsShown));
        Assert.DoesNotContain(guide.m_ShapeGuide, c => c.ArrowEnabled);
        guide.HideGuide(NailCategory.Pattern);
        Choose(NailCategory.Ring);
        SettleCamera();
        Assert.Equal(NailButtonState.Hand, View.m_State);
        Assert.Equal(near, Camera.Main.Transform.Position);

        // Bracelets are worked on from the far view.
        Choose(NailCategory.Bracelets);
        SettleCamera();
        Assert.Equal(View.m_CameraFar!.Position, Camera.Main.Transform.Position);
    }

    [Fact]
    public void ANailDrawsTheLayersItWearsEachInItsSlotAndNoEmptyOneOverThem()
    {
        EnterSalon();
        var pattern = NailArt.For(NailCategory.Pattern, 3, -1);
        var stones = NailArt.For(NailCategory.Rhinestone, 18, -1);
        // Each step and the textures of the layers drawn over the paint after it; null is the see-through slot that
        // keeps rhinestones on their own part of the nail.
        (Action Step, Texture2D?[] Layers)[] steps =
        [
            (() => { }, []),
            (() => Hand.SetPattern(2, 3), [pattern]),
            (() => Hand.SetShape(2, 4), [pattern]),
            (() => Hand.SetRhinestone(2, 18), [null, stones]),
            (() => Hand.SetShape(2, 2), [null, stones]),
            (() => Hand.RemoveRhinestone(2), []),
        ];
        foreach (var (step, layers) in steps)
        {
            step();
            var slots = Hand.NailModel(2)!.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterials;
            Assert.Equal("nail_base_2", slots[0].Name);
            Assert.Equal(layers, slots[1..].Select(m => m.Color.A == 0 ? null : m.MainTexture as Texture2D));
        }
    }

    /// <summary>How many texels of the finger's nail differ from the bare nail.</summary>
    private int PaintedTexels(int finger)
    {
        var nail = Hand.NailModel(finger)!.SceneObject.GetComponent<MeshRenderer>()!;
        var shown = ((Texture2D)nail.SharedMaterial!.MainTexture!).GetPixels32();
        var bare = NailArt.For(NailCategory.Polish, 1, -1).GetPixels32();
        return shown.Where((p, i) => !p.Equals(bare[i])).Count();
    }

    [Fact]
    public void OneStrokeCoatsANailAndTheCloseUpBrushIsFiner()
    {
        EnterSalon();
        Choose(NailCategory.Polish);
        var colour = Items[1];
        var bare = NailArt.For(NailCategory.Polish, 1, -1);
        int whole = bare.Width * bare.Height;

        Assert.False(Hand.IsPatterned(2));

        // In the whole-hand view the brush is wider than the nail: one dab coats all of it, with no stripes left
        // bare, and is the new item; more of the same is not.
        PullOut(colour);
        Assert.True(colour.ApplyAt(NailPoint(2)));
        Assert.Equal(whole, PaintedTexels(2));
        Assert.False(colour.ApplyAt(NailPoint(2)));
        LetGo();
        Assert.True(Hand.IsPatterned(2));

        // The close-up's brush is finer: a dab there coats part of the nail, a stroke across it the whole nail.
        View.OpenFinger(4);
        PullOut(colour);
        var at = NailPoint(4);
        Assert.True(colour.ApplyAt(at));
        Assert.InRange(PaintedTexels(4), 1, whole - 1);
        for (float dx = -150; dx <= 150; dx += 5) colour.ApplyAt(at + new System.Numerics.Vector3(dx, 0, 0));
        LetGo();
        Assert.Equal(whole, PaintedTexels(4));

        // The clear tool takes the strokes off again.
        Drop(Items.Length - 1, 2);
        Assert.Equal(0, PaintedTexels(2));
        Assert.False(Hand.IsPatterned(2));
    }

    [Fact]
    public void AStickerGoesOnInItsOwnShapeOverTheCoatTheNailHas()
    {
        EnterSalon();
        Choose(NailCategory.Polish);
        // The list alternates stickers (odd places counted from 1) and colours.
        var sticker = Items[0];
        var colour = Items[1];
        Assert.Equal(NailCategory.Sticker, NailCategoryExtensions.Folder(NailCategory.Polish, sticker.Data!.texture_index, sticker.Data.sort_index).Category);
        Color32[] Shown() => ((Texture2D)Hand.NailModel(2)!.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture!).GetPixels32();

        PullOut(colour);
        Assert.True(colour.ApplyAt(NailPoint(2)));
        LetGo();
        var coated = Shown();
        PullOut(sticker);
        Assert.True(sticker.ApplyAt(NailPoint(2)));
        LetGo();
        var shown = Shown();

        var picture = NailArt.For(NailCategory.Polish, sticker.Data.texture_index, sticker.Data.sort_index).GetPixels32();
        Assert.Equal(picture.Length, shown.Length);
        int clear = 0, solid = 0;
        for (int i = 0; i < shown.Length; i++)
        {
            // Within a step or two of a colour: the sticker is read between its texels.
            if (picture[i].A == 0)
            {
                clear++;
                Assert.True(Near(coated[i], shown[i]), $"the coat at {i} went from {coated[i]} to {shown[i]}");
            }
            else if (picture[i].A == 255)
            {
                solid++;
                Assert.True(Near(picture[i], shown[i]), $"the sticker at {i} is {picture[i]} but shows {shown[i]}");
            }
        }
        static bool Near(Color32 a, Color32 b) => Math.Abs(a.R - b.R) <= 2 && Math.Abs(a.G - b.G) <= 2 && Math.Abs(a.B - b.B) <= 2;
        // The sticker is a shape on the nail, not a picture over all of it.
        Assert.True(clear > shown.Length / 2 && solid > shown.Length / 50, $"{clear} clear and {solid} solid texels");
    }

    [Fact]
    public void APaintIsDraggedAsItsOwnBrushAndTheOtherItemsAsTheirPictures()
    {
        EnterSalon();
        Choose(NailCategory.Polish);
        Sprite? Shown(Transform part) => part.SceneObject.GetComponent<Image>()?.Sprite;
        // A sticker, then a colour: each brush carries that item, in place of its tile while dragged.
        foreach (var button in Items.Take(2).Cast<NailPolishButton>())
        {
            var data = button.Data!;
            var brush = button.m_Tool!.SceneObject;
            Assert.Same(Engine.Resources.Load<Sprite>(data.GetIconPath()), Shown(button.m_Icon!));
            Assert.False(brush.ActiveInHierarchy);
            PullOut(button);
            Assert.Same(Engine.Resources.Load<Sprite>(data.GetToolPath()), button.m_Tool.Sprite);
            Assert.True(brush.ActiveInHierarchy);
            Assert.False(button.m_Icon!.SceneObject.ActiveSelf);
            LetGo();
            Assert.False(brush.ActiveInHierarchy);
            Assert.True(button.m_Icon.SceneObject.ActiveSelf);
        }
        Assert.NotEqual(Items[0].Data!.GetToolPath(), Items[1].Data!.GetToolPath());
        // The clear tool and the other lists' items have no brush: their pictures follow the finger.
        Assert.IsNotType<NailPolishButton>(Items[^1]);
        Choose(NailCategory.Ring);
        Assert.Same(Engine.Resources.Load<Sprite>(Items[0].Data!.GetIconPath()), Shown(Items[0].m_Icon!));
        Assert.DoesNotContain(Items, b => b is NailPolishButton);
    }

    [Fact]
    public void ThePhotoIsShownAndWrittenAFrameAfterThePopupOpensAndAPopupClosedFirstWritesNothing()
    {
        EnterSalon();
        Manager.OnButtonClickWithButtonName(null!, NailScene.PhotoKey);
        g.StepUntil(() => SceneObject.FindFirst<NailPhotoView>() is { m_ShotTexture: not null }, "the photo");
        var photo = SceneObject.FindFirst<NailPhotoView>()!;
        Assert.Same(photo.m_ShotTexture, photo.mYourPhoto!.Sprite!.Texture);
        Assert.Equal(NailPhotoFiles.Size(Screen.Width, Screen.Height), (photo.m_ShotTexture!.Width, photo.m_ShotTexture.Height));
        photo.WaitForPhoto();
        Assert.NotEqual("", photo.m_SavePath);
        photo.OnButtonClickWithButtonName("nextScene");
        g.StepUntil(() => SceneObject.FindFirst<NailPhotoView>() is null, "the popup gone");

        // Opened and gone before its picture was read back: nothing is taken or written afterwards.
        Manager.OnButtonClickWithButtonName(null!, NailScene.PhotoKey);
        g.StepUntil(() => SceneObject.FindFirst<NailPhotoView>() is { IsTakingPhoto: true }, "the second popup taking its photo");
        var second = SceneObject.FindFirst<NailPhotoView>()!;
        var shown = second.m_ShotTexture;
        int written = g.W.Count("written to");
        EngineObject.DestroyImmediate(second.SceneObject);
        g.Steps(5);
        Assert.Same(shown, second.m_ShotTexture);
        Assert.False(second.IsTakingPhoto);
        Assert.Equal(written, g.W.Count("written to"));
    }

    [Fact]
    public void APhotoThatCannotBeWrittenIsNotOfferedForSaving()
    {
        EnterSalon();
        var saved = new List<string>();
        ZuvoRoot.GetInstance<SaveImageSignal>().AddListener((path, _) => saved.Add(path));
        Manager.OnButtonClickWithButtonName(null!, NailScene.PhotoKey);
        g.StepUntil(() => SceneObject.FindFirst<NailPhotoView>() is not null, "the photo popup");
        var photo = SceneObject.FindFirst<NailPhotoView>()!;

        // A folder where the photo's file would go: the write fails whatever the rights.
        photo.m_ShotTexture = new Texture2D(4, 3);
        int now = ZVTool.GetTime();
        foreach (var seconds in new[] { now, now + 1 })
            Directory.CreateDirectory(Path.Combine(Application.TemporaryCachePath, NailPhotoFiles.FileName(seconds)));
        photo.WritePhoto(4, 3);
        photo.WaitForPhoto();
        Assert.Equal("", photo.m_SavePath);
        Assert.True(g.W.Logged("the photo could not be written"));
        Assert.False(g.W.Logged("photo 4x3 written"));

        photo.OnButtonClickWithButtonName("SaveImage");
        g.Steps(30);
        Assert.Empty(saved);
    }

    [Fact]
    public void TheDesignStaysOnHerAfterSheLeavesAndTheNextVisitStartsBare()
    {
        EnterSalon();
        var hand = Hand;
        Drop(0, 2);
        Choose(NailCategory.Ring);
        Drop(0, 4);

        g.Enter(ZuvoSceneID.Map);
        g.StepUntil(() => g.StartModule.CurrSceneModule?.SceneManager is not NailSceneManager and not null, "the map");
        Assert.True(EngineObject.IsAlive(hand));
        Assert.Equal(2, hand.GetShape(2));
        Assert.NotNull(hand.NailModel(2));
        Assert.Single(hand.m_RingTrans[3]!.SceneObject.GetComponentsInChildren<MeshRenderer>());
        Assert.Empty(hand.ColliderControl.AllTags);

        EnterSalon();
        Assert.Same(hand, Hand);
        Assert.Equal(1, Hand.GetShape(2));
        Assert.Equal(0, Hand.GetRing(4));
        Assert.Empty(hand.m_RingTrans[3]!.SceneObject.GetComponentsInChildren<MeshRenderer>());
    }

    [Fact]
    public void PolishAndRingCarryTheirVideoLockButOpenOnATap()
    {
        EnterSalon();
        Assert.Equal([NailCategory.Polish, NailCategory.Ring], Bar.m_CategoryButtons.Where(b => b.m_ButtonState is not null).Select(b => b.category));
        foreach (var category in new[] { NailCategory.Polish, NailCategory.Ring })
        {
            var button = Bar.m_CategoryButtons.Single(b => b.category == category);
            Assert.False(button.m_ButtonState!.IsLocked);
            button.OnClick();
            g.Steps(2);
            Assert.Equal(category, Bar.Current);
        }
    }

    private List<(int, int)> Payments()
    {
        var paid = new List<(int, int)>();
        ZuvoRoot.GetInstance<GenerateStarSingal>().AddListener((count, value) => paid.Add((count, value)));
        return paid;
    }

    /// <remarks>The bracelet works where the finger is, not where its picture is, so a scroll over the wrist would put it on.</remarks>
    [Fact]
    public void AnUpOrDownDragScrollsTheListAndOnlyASidewaysOnePullsTheItemOut()
    {
        EnterSalon();
        var paid = Payments();
        Choose(NailCategory.Bracelets);
        SettleCamera();
        var list = Bar.m_ItemScroll!;
        var guide = View.m_GuideControl!;
        var bracelet = Items[0];
        var wrist = Camera.Main!.WorldToScreenPoint(Hand.m_AccessoryTransform!.Position);

        // Along the list: the list is dragged, the bracelet stays in its tile and nothing happens over the wrist.
        PressAndMove(bracelet, new(0, -40));
        Assert.True(list.ScrollRect!.IsDragging);
        Assert.False(bracelet.IsPulledOut);
        MoveTo(new(wrist.X, wrist.Y));
        Assert.Same(bracelet.Transform, bracelet.m_DragTrans!.Parent);
        Assert.Equal(0, Hand.Bracelet);
        Assert.False(guide.m_AccessoryGuide is { } hint && guide.IsShown(hint));
        LetGo();
        Assert.False(list.ScrollRect.IsDragging);
        Assert.Equal(0, Hand.Bracelet);
        Assert.Empty(paid);

        // Out of it sideways: the bracelet is carried above the list and goes on the wrist.
        PullOut(bracelet);
        Assert.True(bracelet.IsPulledOut);
        Assert.False(list.ScrollRect.IsDragging);
        Assert.Same(list.DragRootObj!.Transform, bracelet.m_DragTrans.Parent);
        MoveTo(new(wrist.X, wrist.Y));
        Assert.Equal(1, Hand.Bracelet);
        LetGo();
        Assert.Same(bracelet.Transform, bracelet.m_DragTrans.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, bracelet.m_DragTrans.LocalPosition);
        Assert.Single(paid);
    }

    private static int Sparkles(string template) =>
        ZuvoMainController.Canvas_UI!.GetComponentsInChildren<NailSparkleEffect>(includeInactive: true)
            .Count(s => s.SceneObject.Name.StartsWith(template[(template.LastIndexOf('/') + 1)..], StringComparison.Ordinal));

    public static TheoryData<NailCategory, int, Type, string> Members => new()
    {
        // list, place in it, the tile's kind, its sparkle
        { NailCategory.Shape, 0, typeof(NailShapeButton), NailSparkle.Star },
        { NailCategory.Pattern, 0, typeof(NailPatternButton), NailSparkle.Star },
        { NailCategory.Ring, 0, typeof(NailRingButton), NailSparkle.Star },
        { NailCategory.Bracelets, 2, typeof(NailAccessoryButton), NailSparkle.WristStar },
    };

    /// <summary>
    /// Carried over a finger (the bracelet over the wrist) each item goes on once with its own sparkle; held there it
    /// does nothing more, and the drag is paid for once when it ends.
    /// </summary>
    [Theory]
    [MemberData(nameof(Members))]
    public void EachItemGoesOnOnceWithItsSparkle(NailCategory category, int place, Type kind, string sparkle)
    {
        EnterSalon();
        var paid = Payments();
        Choose(category);
        var button = Items[place];
        Assert.IsType(kind, button);
        PullOut(button);
        var target = category == NailCategory.Bracelets ? Camera.Main!.WorldToScreenPoint(Hand.m_AccessoryTransform!.Position) : NailPoint(4);
        int before = Sparkles(sparkle);
        MoveTo(new(target.X, target.Y));
        Assert.True(button.m_IsUsed);
        Assert.Equal(before + 1, Sparkles(sparkle));
        MoveTo(new(target.X + 2, target.Y));
        Assert.Equal(before + 1, Sparkles(sparkle));
        Assert.Empty(paid);
        LetGo();
        Assert.Single(paid);
    }

    [Fact]
    public void ABraceletShowsItsCircleAtOnceWithoutMovingTheCamera()
    {
        EnterSalon();
        Choose(NailCategory.Bracelets);
        SettleCamera();
        var camera = Camera.Main!.Transform.Position;
        var guide = View.m_GuideControl!;
        PullOut(Items[0]);
        Assert.True(guide.IsShown(guide.m_AccessoryGuide!));
        Assert.Equal(camera, Camera.Main.Transform.Position);
        LetGo();
        Assert.False(guide.IsShown(guide.m_AccessoryGuide!));
    }

    [Fact]
    public void OneBrushStrokeOverTwoNailsPaintsBothAndIsPaidOnce()
    {
        EnterSalon();
        var paid = Payments();
        Choose(NailCategory.Polish);
        var colour = (NailPolishButton)Items[1];
        PullOut(colour);
        Assert.False(colour.m_IsGuided);
        MoveTo(NailPointer(2));
        Assert.True(colour.m_IsGuided);
        MoveTo(NailPointer(3));
        Assert.True(Hand.IsPatterned(2) && Hand.IsPatterned(3));
        LetGo();
        Assert.Single(paid);
        // A stroke that misses every nail is not paid.
        PullOut(colour);
        MoveTo(Centre(colour) - new System.Numerics.Vector2(200, 0));
        LetGo();
        Assert.Single(paid);
    }
}
