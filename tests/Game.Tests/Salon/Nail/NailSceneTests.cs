using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Salon;
using Gymnast.Game.Shell;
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

    /// <summary>Drags the list's item at the place onto the finger's nail and lets go.</summary>
    private void Drop(int place, int finger)
    {
        var button = Items[place];
        button.OnZVDragStart(null);
        button.ApplyAt(NailPoint(finger));
        button.OnZVDragEnd(null);
        g.Steps(2);
    }

    [Fact]
    public void EntryShowsBareNailsTheShapesAndTheClearTool()
    {
        EnterSalon();
        Assert.Equal(NailCategoryExtensions.BarCategories, Bar.m_CategoryButtons.Select(b => b.category));
        Assert.Equal(NailCategory.Shape, Bar.Current);
        Assert.Equal([2, 3, 4, 5, 6], Items.Where(b => !b.m_IsClear).Select(b => b.Data!.texture_index));
        Assert.True(Items[^1].m_IsClear);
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
        clear.OnZVDragStart(null);
        Assert.True(clear.ApplyAt(NailPoint(4)));
        Assert.False(clear.ApplyAt(NailPoint(4)));
        clear.OnZVDragEnd(null);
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
        Drop(NailItemApply.PatternCount, 4);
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
        button.OnZVDragStart(null);
        Assert.True(button.ApplyAt(wrist));
        Assert.False(button.ApplyAt(wrist));
        button.OnZVDragEnd(null);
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

    /// <summary>How many texels of the finger's nail differ from the bare nail.</summary>
    private int PaintedTexels(int finger)
    {
        var nail = Hand.NailModel(finger)!.SceneObject.GetComponent<MeshRenderer>()!;
        var shown = ((Texture2D)nail.SharedMaterial!.MainTexture!).GetPixels32();
        var bare = NailArt.For(NailCategory.Polish, 1, -1).GetPixels32();
        return shown.Where((p, i) => !p.Equals(bare[i])).Count();
    }

    [Fact]
    public void PolishGoesOnByBrushStrokesFinerInTheCloseUp()
    {
        EnterSalon();
        Choose(NailCategory.Polish);
        var colour = Items[1];

        // Polish never coats a nail without a brush stroke at a point.
        Assert.False(NailItemApply.Put(Hand, colour.Data!, 2));
        Assert.False(Hand.IsPatterned(2));

        // One dab in the whole-hand view coats part of the nail and is the new item; more of the same is not.
        colour.OnZVDragStart(null);
        Assert.True(colour.ApplyAt(NailPoint(2)));
        int dab = PaintedTexels(2);
        var bare = NailArt.For(NailCategory.Polish, 1, -1);
        Assert.InRange(dab, 1, bare.Width * bare.Height - 1);
        Assert.False(colour.ApplyAt(NailPoint(2)));
        colour.OnZVDragEnd(null);
        Assert.True(Hand.IsPatterned(2));

        // The close-up's brush is half as wide: one dab there covers less.
        View.OpenFinger(4);
        colour.OnZVDragStart(null);
        Assert.True(colour.ApplyAt(NailPoint(4)));
        colour.OnZVDragEnd(null);
        Assert.InRange(PaintedTexels(4), 1, dab - 1);

        // The clear tool takes the strokes off again.
        Drop(Items.Length - 1, 2);
        Assert.Equal(0, PaintedTexels(2));
        Assert.False(Hand.IsPatterned(2));
    }

    [Fact]
    public void APaintIsDraggedAsItsOwnBrushAndTheOtherItemsAsTheirPictures()
    {
        EnterSalon();
        Choose(NailCategory.Polish);
        Sprite? Shown(SceneObject part) => part.GetComponent<Image>()?.Sprite;
        // A sticker, then a colour: each brush carries that item, in place of its tile while dragged.
        foreach (var button in Items.Take(2))
        {
            var data = button.Data!;
            Assert.Same(Engine.Resources.Load<Sprite>(data.GetIconPath()), Shown(button.m_Picture!));
            Assert.False(button.m_Tool!.ActiveSelf);
            button.OnZVDragStart(null);
            Assert.Same(Engine.Resources.Load<Sprite>(data.GetToolPath()), Shown(button.m_Tool));
            Assert.True(button.m_Tool.ActiveInHierarchy);
            Assert.False(button.m_Picture!.ActiveSelf);
            button.OnZVDragEnd(null);
            g.Steps(2);
            Assert.False(button.m_Tool.ActiveSelf);
            Assert.True(button.m_Picture.ActiveSelf);
        }
        Assert.NotEqual(Items[0].Data!.GetToolPath(), Items[1].Data!.GetToolPath());
        // The clear tool and the other lists' items have no brush: their pictures follow the finger.
        Assert.Null(Items[^1].m_Tool);
        Choose(NailCategory.Ring);
        Assert.Same(Engine.Resources.Load<Sprite>(Items[0].Data!.GetIconPath()), Shown(Items[0].m_Picture!));
        Assert.All(Items, b => Assert.Null(b.m_Tool));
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
}
