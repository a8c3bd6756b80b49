/*
 * Plays the face-shaping scene from entry to exit: makeup and shape menus, star payments, the
 * mirror, turning the role by drag, and renaming. Tests call EnterShaping first, since the
 * Manager, Menus and Paint shortcuts look up the scene's live objects on each use. Open changes
 * the tab, and Settled tells when input is accepted again. Most input goes in as taps or scheduled
 * pointer events, while some gesture tests call the manager's handlers directly to check one rule
 * without recognition in between.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.Styling;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.GameFramework.Fingers;

namespace Gymnast.Game.Tests.Styling;

/// <summary>The face-shaping scene and its name popup, played through the running game, headless.</summary>
public class ShapingSceneTests
{
    private readonly FrameworkGame g = new();

    /// <summary>
    /// Looked up on each use rather than stored, as the manager belongs to the current scene
    /// module. It can be read only while the shaping scene is the current one, or the cast or a
    /// null fails.
    /// </summary>
    private ShapingSceneManager Manager => (ShapingSceneManager)g.StartModule.CurrSceneModule!.SceneManager!;

    private ShapingUIControl Menus => Manager.SceneObject.GetComponent<ShapingUIControl>()!;

    private GameRoleDB Look => g.Global.curRoleInfos;

    private List<ShapingCategoryButton> Tabs => Menus.m_CategoryScroll!.GridGroup!.SceneObject.GetComponentsInChildren<ShapingCategoryButton>().ToList();

    /// <summary>
    /// A tap may be lost while touch is disabled, and the role may still be moving under a tween,
    /// so helpers wait for both to end.
    /// </summary>
    private bool Settled => ZuvoMainController.Instance!.TouchEnable && !Gymnast.Tweening.Tween.IsTweening(Manager.CurRole!.SceneObject);

    private MakeupNewControl Paint => Manager.SceneObject.GetComponent<MakeupNewControl>()!;

    private void EnterShaping()
    {
        g.Enter(ZuvoSceneID.Shaping);
        g.StepUntil(() => Menus.m_MakeupButtonList.Count > 0 && Settled, "the menus");
    }

    /// <summary>
    /// Waits for the new tab to be current as well as settled, because right after the tap the old
    /// tab can still be the current one.
    /// </summary>
    private void Open(ShapingCategory category)
    {
        g.Tap(Tabs.Single(t => t.CategoryData!.Category == category).SceneObject);
        g.StepUntil(() => Menus.m_CurCategoryButton?.CategoryData?.Category == category && Settled, category.ToString());
    }

    /// <summary>
    /// Finds the button by the item's own index, which need not be its place in the list. Single
    /// throws if the index is missing or appears twice.
    /// </summary>
    private MakeupItemButton MakeupItem(int index) => Menus.m_MakeupButtonList.Single(b => b.MakeupItemData!.m_Index == index);

    [Fact]
    public void TheSceneOpensOnTheEyebrowsWithHerOwnMarked()
    {
        EnterShaping();
        Assert.Equal(ShapingCategory.Eyebrow, Menus.m_CurCategoryButton!.CategoryData!.Category);
        Assert.False(Menus.m_CurCategoryButton.IsTouchEnabled);
        Assert.Equal(16, Menus.m_MakeupButtonList.Count);
        Assert.Equal(Look.eyebrow, Paint.m_SelectedButton!.MakeupItemData!.m_Index);
        Assert.Equal(Look.name, Manager.m_NameText!.Value);
    }

    [Fact]
    public void NewEyebrowsAndEyeColoursPayOnceAVisitUntilTheBarIsFullAndTheStarBringsTheCompleteButton()
    {
        var paid = new List<(int Count, int Value)>();
        // Listening starts before the scene is entered, so a payment made during entry would be
        // counted as well and break the totals below.
        ZuvoRoot.GetInstance<GenerateStarSingal>().AddListener((count, value) => paid.Add((count, value)));
        EnterShaping();
        var next = Manager.nextButton!;
        Assert.False(next.ActiveSelf);
        // Picks a look she isn't wearing, since choosing the one already on would not be a change.
        int brow = Look.eyebrow == 3 ? 4 : 3;

        g.Tap(MakeupItem(brow).SceneObject);
        g.Tap(MakeupItem(brow).SceneObject); // the same look again pays nothing more
        Assert.Equal([(3, 35)], paid);
        Assert.Equal(brow, Look.eyebrow);
        var face = new ZuvoRoleShapingTarget(Manager.CurRole!);
        // Item indexes start at 0 and texture names at 1 with three digits, so index 3 expects
        // eyebrow_004.
        Assert.Equal($"eyebrow_{brow + 1:D3}", face.EyebrowObject!.GetComponentInChildren<SkinnedMeshRenderer>(true)!.Material.MainTexture!.Name);
        Assert.Same(MakeupItem(brow), Paint.m_SelectedButton);

        g.Tap(MakeupItem(Look.eyebrow == 5 ? 6 : 5).SceneObject);
        Open(ShapingCategory.Eyecolor);
        int eyes = Look.eyeball == 2 ? 7 : 2;
        g.Tap(MakeupItem(eyes).SceneObject);
        Assert.Equal(eyes, Look.eyeball);
        // One payment for each of the two eyebrows and one for the eye colour; the repeated tap
        // added none.
        Assert.Equal(3, paid.Count);

        g.StepUntil(() => SceneObject.FindFirst<GameFinishedStarView>() is not null, "the finished star");
        g.StepUntil(() => next.ActiveSelf, "the Complete button");
        Assert.Contains(ZuvoSceneID.Shaping, ZuvoRoot.GetInstance<ProgressData>().SceneFinishStar);
        // Gives the button time to become ready for a tap after it first turns active.
        g.Steps(40);
        g.Tap(next);
        g.StepUntil(() => g.ActiveScene == "Map" && ZuvoMainController.sceneSwitchControl is null, "the map");
    }

    [Fact]
    public void TheMirrorShowsHerButNotItselfAndItsPictureGoesWithTheScene()
    {
        EnterShaping();
        // Single also proves that the scene has just one mirror camera.
        var camera = Camera.AllCameras.Single(c => c.SceneObject.Name == "MirrorCamera");
        var glass = SceneObject.Find("Mirror")!.GetComponent<MeshRenderer>()!;
        var picture = Manager.m_MirrorPicture!;
        Assert.Same(picture, camera.TargetTexture);
        Assert.Same(picture, glass.SharedMaterial!.MainTexture);
        // Drawing the glass into its own picture would read and write one texture at once.
        Assert.False(camera.SeesLayer(glass.SceneObject.Layer));
        Assert.False(camera.SeesLayer(SceneObject.Find("MirrorRim")!.Layer));
        Assert.All(Manager.CurRole!.SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>(), r => Assert.True(camera.SeesLayer(r.SceneObject.Layer)));
        // The aim point is 1.08 above the role's origin, not at her feet. A dot product over 0.99
        // keeps the camera within about 8 degrees of it.
        var toHer = Manager.CurRole.Transform.Position + new Vector3(0, 1.08f, 0) - camera.Transform.Position;
        Assert.True(Vector3.Dot(Vector3.Normalize(toHer), camera.Transform.Forward) > 0.99f);
        // The picture has about as many pixels across as the glass shows on the screen: fewer would blur her, many
        // more would be drawn for nothing every time she moves.
        var glassBox = glass.Bounds;
        // Projects the left and right edges of the glass, both at its middle height, and takes the
        // distance between them in screen pixels.
        float shown = MathF.Abs(Camera.Main!.WorldToScreenPoint(glassBox.Max with { Y = glassBox.Center.Y }).X - Camera.Main.WorldToScreenPoint(glassBox.Min with { Y = glassBox.Center.Y }).X);
        // A glass 200 pixels wide on screen allows a picture from 200 to 236 wide. The 16 leaves
        // room for rounding up when the glass is small.
        Assert.InRange(picture.Width, shown, shown * 1.1f + 16);
        Assert.Equal(picture.Width, picture.Height);

        ZuvoMainController.EnterScene(ZuvoSceneID.Map);
        g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null && g.ActiveScene == "Map", "the map");
        // The reference was taken while the scene was up, so it can still be asked whether the
        // engine object behind it was destroyed.
        Assert.False(EngineObject.IsAlive(picture));
    }

    [Fact]
    public void ALookGoesOnAndIsSavedAndTheChosenOneIsNotAppliedAgain()
    {
        EnterShaping();
        Open(ShapingCategory.Eye);
        // The first eye button carries index 5, so the buttons follow list order while her saved
        // look is matched by index.
        Assert.Equal(5, Menus.ButtonList[0].ShapingItemData!.m_Index);
        Assert.Same(Menus.GetItemButton(ShapingCategory.Eye, Look.eyesize), Menus.m_SelectedButton);

        int target = Look.eyesize == 1 ? 2 : 1;
        g.Tap(Menus.GetItemButton(ShapingCategory.Eye, target)!.SceneObject);
        Assert.Equal(target, Look.eyesize);
        var eyes = Manager.CurRole!.Body!.GetRenderer(ZuvoRoleRendererID.EyeBall)!;
        // For the eyes, the item index is also the blend shape index, and 100 is fully on.
        Assert.Equal(100, eyes.GetBlendShapeWeight(target));

        // A second tap on the chosen look leaves her face as it is, even when something else moved it since.
        eyes.SetBlendShapeWeight(target, 30);
        g.Tap(Menus.GetItemButton(ShapingCategory.Eye, target)!.SceneObject);
        Assert.Equal(30, eyes.GetBlendShapeWeight(target));
    }

    [Fact]
    public void ADragBegunOnAMenuItemWhileTheFinishedStarIsUpNeverTurnsHerWhenTheStarGoes()
    {
        EnterShaping();
        // The star is a popup the menus stay usable under; gestures are shut while it is up.
        var star = ZuvoMainController.ShowPopup(GoldScoreBarView.FinishedStarPopup, Gymnast.Presentation.IModalMaskType.NonMasked, ZuvoAudioID.None);
        g.Steps(2);
        Assert.True(ZuvoMainController.isPopupShowing);
        var item = Menus.m_MakeupButtonList[1];
        // Corners 0 and 2 lie opposite each other, so their average is the middle of the item.
        var c = item.SceneObject.RectTransform!.GetWorldCorners();
        var start = new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
        var middle = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        // The whole drag is scheduled ahead: press on the next frame, 40 moves after it, release
        // at frame + 41. The steps below decide how much of it has played.
        int frame = Time.FrameCount + 1;
        g.Input.Press(frame, start);
        for (int i = 1; i <= 40; i++) g.Input.Move(frame + i, Vector2.Lerp(start, middle, i / 40f));
        g.Input.Release(frame + 41);
        // Eight steps reach frame + 7, so the finger is down and has made 7 of its 40 moves when
        // the star is told to close. The rest of the drag can then arrive with gestures open
        // again.
        g.Steps(8);
        var role = Manager.CurRole!.Transform;
        var facing = role.Rotation;
        star!.Close();
        g.StepUntil(() => !ZuvoMainController.isPopupShowing, "the star gone");
        // Runs to four frames past the release, so that a late turn would still be seen.
        g.Steps(frame + 45 - Time.FrameCount);
        Assert.Equal(facing, role.Rotation);
    }

    [Fact]
    public void ADragOfAHundredPixelsTurnsHerFiftyDegreesUnlessItStartedOnTheMenus()
    {
        EnterShaping();
        var role = Manager.CurRole!.Transform;
        float before = role.EulerAngles.Y;
        var free = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        Manager.OnSceneDrag(new DragGesture { Phase = GesturePhase.Started, StartPosition = free });
        // Half a degree per pixel, against the direction of the drag: 100 pixels to the right give
        // -50 degrees.
        Manager.OnSceneDrag(new DragGesture { Phase = GesturePhase.Updated, DeltaMove = new Vector2(100, 0) });
        Assert.Equal(-50f, Turned(before, role.EulerAngles.Y), 2);
        Manager.OnSceneDrag(new DragGesture { Phase = GesturePhase.Ended });

        // Sets by hand what a finger going down on the menus would set. The second drag is as long
        // as the first, so a turn that got through would read -100 instead of -50.
        Manager.isUGUITouched = true;
        Manager.OnSceneDrag(new DragGesture { Phase = GesturePhase.Started, StartPosition = free });
        Manager.OnSceneDrag(new DragGesture { Phase = GesturePhase.Updated, DeltaMove = new Vector2(100, 0) });
        Assert.Equal(-50f, Turned(before, role.EulerAngles.Y), 2);
        Manager.OnSceneDrag(new DragGesture { Phase = GesturePhase.Ended });
        // The end of a drag clears the flag, so the next drag is not held back by this one.
        Assert.False(Manager.isUGUITouched);
    }

    [Fact]
    public void AFingerThatGoesDownLowOnTheMenusIsOnTheMenus()
    {
        EnterShaping();
        // The point is taken low on the panel, so the collider has to cover that part of the menus
        // too. The second finger shows that each press decides the flag anew and can clear it.
        Manager.OnSceneDown(new FingerDownEvent { Position = StylingTouch.LowOnPanel(Manager.m_UICollider!) });
        Assert.True(Manager.isUGUITouched);
        Manager.OnSceneDown(new FingerDownEvent { Position = new Vector2(Screen.Width / 2f, Screen.Height / 2f) });
        Assert.False(Manager.isUGUITouched);
    }

    /// <summary>
    /// Signed turn in the range from -180 up to but not including 180, so passing 0 or 360 does no
    /// harm. From 10 to 320 the difference is 310; 310 + 540 = 850, which leaves 130, and minus 180
    /// gives -50. Adding 540 keeps the sum positive, since % in C# keeps the sign of its left side.
    /// </summary>
    private static float Turned(float from, float to) => ((to - from) % 360 + 540) % 360 - 180;

    private ShapingNamePopup? Popup() => g.W.World.Scenes.Loaded.Append(g.W.World.Scenes.Persistent)
        .SelectMany(s => s.GetRootObjects()).SelectMany(o => o.GetComponentsInChildren<ShapingNamePopup>()).FirstOrDefault();

    /// <summary>
    /// Opens the popup through the rename button, as a player would, then waits 20 steps more so
    /// that it can take input.
    /// </summary>
    private ShapingNamePopup OpenNamePopup()
    {
        g.Tap(SceneObject.Find(ShapingSceneManager.RenameKey)!);
        ShapingNamePopup? popup = null;
        g.StepUntil(() => (popup = Popup()) is not null, "the name popup");
        g.Steps(20);
        return popup!;
    }

    [Fact]
    public void TheNamePopupSavesANameWithinTwelveBytesAndNeverAnEmptyOne()
    {
        EnterShaping();
        var names = new List<string>();
        ZuvoRoot.GetInstance<ShapingNameChangeSignal>().AddListener(names.Add);
        string old = Look.name;

        var popup = OpenNamePopup();
        popup.m_InputField!.Text = "";
        popup.m_InputField.Text = "   ";
        // Saving only spaces must change nothing and leave the popup open, for the same popup is
        // typed into again below.
        popup.OnButtonClickWithButtonId(ZuvoUIButtonID.Popup_Save);
        g.Steps(20);
        Assert.Equal(old, Look.name);
        popup.m_InputField.Text = "Rosabellinda";
        // "Rosabellinda" fills all 12 units, so a thirteenth letter is refused and the field keeps
        // its earlier text.
        popup.m_InputField.Text = "Rosabellindaz";
        Assert.Equal("Rosabellinda", popup.m_InputField.Text);
        popup.OnButtonClickWithButtonId(ZuvoUIButtonID.Popup_Save);
        g.StepUntil(() => Popup() is null, "the popup to close");
        // Save was pressed twice but one name was sent, so the refused save told no listener.
        Assert.Equal(["Rosabellinda"], names);
        Assert.Equal("Rosabellinda", Look.name);
        Assert.Equal("Rosabellinda", Manager.m_NameText!.Value);

        // Closing without saving keeps the name and tells no one.
        popup = OpenNamePopup();
        popup.m_InputField!.Text = "Mia";
        popup.OnButtonClickWithButtonId(ZuvoUIButtonID.Popup_Close);
        g.StepUntil(() => Popup() is null, "the popup to close");
        Assert.Equal("Rosabellinda", Look.name);
        Assert.Single(names);
    }

    [Theory]
    [InlineData(ShapingCategory.Eye, 2)]
    [InlineData(ShapingCategory.Nose, 0)]
    public void TheMorphControllerPutsTheChosenShapeOfTheCategoryFullyOnAndItsFiveOthersOff(ShapingCategory category, int index)
    {
        EnterShaping();
        // The controller sits on an object of its own and gets its role control by hand, which has
        // to happen before a value is set.
        var morph = new SceneObject("Morph").AddComponent<GameMorphController>();
        morph.roleControl = ZuvoRoot.GetInstance<ZuvoRoleControl>();
        morph.SetMorphValue(category, index);
        var body = morph.roleControl.CurRole!.Body!;
        // The loop skips renderers this body lacks. Requiring the head first guards against a test
        // that passes without having checked anything.
        Assert.NotNull(body.GetRenderer(ZuvoRoleRendererID.Head));
        foreach (var (id, first) in GameMorphController.MorphTargets(category))
        {
            var renderer = body.GetRenderer(id);
            if (renderer is null) continue;
            // Each target holds six neighbouring shapes starting at first. With index 2 the
            // weights must read 0, 0, 100, 0, 0, 0, so a shape left on from an earlier look would
            // fail.
            var weights = Enumerable.Range(first, 6).Select(renderer.GetBlendShapeWeight).ToArray();
            Assert.Equal(Enumerable.Range(0, 6).Select(k => k == index ? 100f : 0f), weights);
        }
    }
}
