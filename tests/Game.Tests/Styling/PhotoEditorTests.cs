/*
 * Tests the cover photo editor at two levels. The placing and handle tests call static methods of
 * ImageEditorPopup with plain vectors and need no scene. The rest build an Editor, which loads the
 * photo editor scene, waits for its popup and offers short ways to change tab and reach the item
 * buttons. Sticker tests then call the sticker's own press and drag handlers, with Pointer making
 * the event data they take.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Styling;
using Gymnast.Game.Tests.GameFramework;

namespace Gymnast.Game.Tests.Styling;

/// <summary>The cover photo editor: the sticker cascade, the frame handle's scale and turn, and the editor on its own screen.</summary>
public class PhotoEditorTests
{
    /// <summary>
    /// Right and down, since Y grows upwards here; it has length one, so step lengths stay true.
    /// </summary>
    private static readonly Vector2 Diagonal = Vector2.Normalize(new Vector2(1, -1));

    [Fact]
    public void StickersCascadeDownTheDiagonalUntilTheNextStepWouldLeaveThePanelThenStayOnTheLastPoint()
    {
        var panel = new Vector2(200, 200);
        var size = new Vector2(40, 40);
        // The top left corner of a 200 by 200 panel centred on the origin. Its diagonal is about
        // 283 units, or some 14 steps of 20, so 16 rounds are enough to reach the stop.
        var cascade = new Vector2(-100, 100);
        var corners = new List<Vector2>();
        for (int i = 0; i < 16; i++)
        {
            // Each call returns the sticker's centre and the point to pass to the next call; the
            // caller carries the cascade along.
            var (at, next) = ImageEditorPopup.NextStickerPlace(cascade, Diagonal, size, panel);
            corners.Add(at - new Vector2(size.X / 2, -size.Y / 2));
            cascade = next;
        }
        // Each top-left corner is one 20-unit step further along the diagonal, while the centre stays inside.
        for (int i = 1; i < 4; i++) Assert.Equal(20f, Vector2.Distance(corners[i], corners[i - 1]), 3);
        // Several equal corners at the end of the list show that the cascade has settled instead
        // of still moving.
        var last = corners.Count(c => c == corners[^1]);
        Assert.True(last > 1, "the cascade never stopped at the edge");
        var (stuck, _) = ImageEditorPopup.NextStickerPlace(cascade, Diagonal, size, panel);
        Assert.Equal(cascade, stuck);
    }

    // A pointer a quarter-step round the centre, in each quadrant, both ways round.
    [Theory]
    [InlineData(100, 10, true)]
    [InlineData(-10, 100, true)]
    [InlineData(-100, -10, true)]
    [InlineData(10, -100, true)]
    [InlineData(100, 10, false)]
    [InlineData(-10, 100, false)]
    [InlineData(-100, -10, false)]
    [InlineData(10, -100, false)]
    public void TheHandleTurnsTheStickerTheWayThePointerWentRoundInEveryQuadrant(float x, float y, bool counterClockwise)
    {
        var before = new Vector2(x, y);
        float step = counterClockwise ? 0.1f : -0.1f;
        // Turning by 0.1 radians keeps the distance to the centre, so the scale must stay 1 and
        // the turn come out as about 5.73 degrees either way. The clockwise cases also cross an
        // axis: (100, 10) ends near (100.5, -0.03), so the signs change within one move.
        var after = Vector2.Transform(before, Matrix3x2.CreateRotation(step));
        var change = ImageEditorPopup.ScaleAndTurn(Vector2.Zero, after, after - before, 1f);
        Assert.NotNull(change);
        Assert.Equal(step * 180f / MathF.PI, change.Value.Degrees, 2);
        Assert.Equal(1f, change.Value.Scale, 3);
    }

    [Theory]
    [InlineData(50, 100, 1f, 2f)]
    [InlineData(50, 400, 1f, 3f)]
    [InlineData(100, 10, 1f, 0.3f)]
    [InlineData(50, 100, 1.2f, 2.4f)]
    public void PullingTheHandleAwayScalesByTheDistanceRatioWithinLimits(float from, float to, float scale, float expected)
    {
        // The pointer moves along a level line through the centre, so the angle stays zero and the
        // distance goes from the first value to the second. 50 to 100 doubles the scale, and 1.2
        // becomes 2.4. 50 to 400 would give 8 but stops at 3, and 100 to 10 would give 0.1 but
        // stops at 0.3.
        var change = ImageEditorPopup.ScaleAndTurn(new Vector2(10, 10), new Vector2(10 + to, 10), new Vector2(to - from, 0), scale);
        Assert.Equal(expected, change!.Value.Scale, 3);
        Assert.Equal(0f, change.Value.Degrees, 3);
    }

    /// <summary>
    /// The cases are no movement, a pointer now on the centre, and a pointer that was on the centre
    /// before the move. With a distance of zero at either end there is no ratio or angle to take,
    /// so the result is null.
    /// </summary>
    [Theory]
    [InlineData(30, 40, 0, 0)]
    [InlineData(0, 0, 5, 5)]
    [InlineData(5, 5, 5, 5)]
    public void AMovementThatTellsNothingNeitherScalesNorTurns(float px, float py, float mx, float my) =>
        Assert.Null(ImageEditorPopup.ScaleAndTurn(Vector2.Zero, new Vector2(px, py), new Vector2(mx, my), 1f));

    private sealed class Editor
    {
        public readonly FrameworkGame G = new();
        public readonly ImageEditorPopup Popup;

        public Editor()
        {
            G.W.World.Scenes.Load(PhotoEditorScene.SceneName);
            // Forty frames let the popup appear and fill its first list before it is looked up.
            G.Steps(40);
            Popup = G.W.World.Scenes.Active.GetRootObjects().SelectMany(o => o.GetComponentsInChildren<ImageEditorPopup>()).Single();
        }

        public void Tab(CoverEditCategory category)
        {
            // Calls the popup's click handler directly, then gives the new item list 20 frames to
            // arrive.
            Popup.OnCategoryButtonClick(Popup.SceneObject.GetComponentsInChildren<ImageEditorCategoryButton>().Single(t => t.category == category));
            G.Steps(20);
        }

        /// <summary>
        /// Searched anew at each use, so a list taken before a tab change should not be kept.
        /// </summary>
        public List<PhotoItemButton> Items => Popup.scrollControl!.GridGroup!.SceneObject.GetComponentsInChildren<PhotoItemButton>();
    }

    [Fact]
    public void AChosenDecorationIsLaidOverThePhotoAndMarkedAgainWhenItsTabComesBack()
    {
        var e = new Editor();
        Assert.Equal(CoverEditCategory.BG.GetCount(), e.Items.Count);
        e.Tab(CoverEditCategory.Dec);
        // The second button carries itemIndex 2, as the check at the end shows, because
        // decorations are numbered from one.
        e.Items[1].OnClick();
        Assert.True(e.Popup.decorateIamge!.SceneObject.ActiveSelf);
        Assert.Equal("Pic/style_2", CoverEditCategory.Dec.GetPicturePath(2));
        e.Tab(CoverEditCategory.Sticker);
        Assert.Equal(15, e.Items.Count);
        e.Tab(CoverEditCategory.Dec);
        var marked = e.Items.Where(i => i.m_Selected!.ActiveSelf).Select(i => i.itemIndex).ToArray();
        Assert.Equal([2], marked);
    }

    [Fact]
    public void AStickerDraggedOffTheStickerLayerIsDeletedAndTheSelectionCleared()
    {
        var e = new Editor();
        e.Tab(CoverEditCategory.Sticker);
        e.Items[0].OnClick();
        e.G.Steps(2);
        var sticker = e.Popup.mCurSelectSticker!.GetComponent<StickerDragButton>()!;
        Assert.True(e.Popup.mSelectBorder!.ActiveSelf);

        var layer = SceneObject.Find(StickerDragButton.StickerLayerName)!.RectTransform!;
        var inside = UiSpace.WorldToScreen(layer.Position);
        // No real press came first, so the drag flag is set by hand to put the sticker in the
        // state a move expects.
        sticker.m_InDrag = true;
        sticker.OnZVDragMove(Pointer(inside));
        Assert.NotNull(e.Popup.mCurSelectSticker);

        // A point by the screen's corner lies outside the sticker layer, unlike the layer's own
        // position used before.
        sticker.OnZVDragMove(Pointer(new Vector2(5, 5)));
        e.G.Steps(2);
        Assert.Null(e.Popup.mCurSelectSticker);
        Assert.False(EngineObject.IsAlive(sticker));
        Assert.False(e.Popup.mSelectBorder.ActiveSelf);
    }

    [Fact]
    public void PressingAStickerToMoveItKeepsTheScaleItsHandleGaveIt()
    {
        var e = new Editor();
        e.Tab(CoverEditCategory.Sticker);
        e.Items[0].OnClick();
        e.G.Steps(2);
        var sticker = e.Popup.mCurSelectSticker!.GetComponent<StickerDragButton>()!;
        // Stands for a size given by the handle. The press and release each get 10 frames to play,
        // and a release that went back to a scale of 1 would fail the last check.
        sticker.Transform.LocalScale = new Vector3(2f);
        sticker.OnButtonPress(true);
        e.G.Steps(10);
        sticker.OnButtonPress(false);
        e.G.Steps(10);
        Assert.Equal(2f, sticker.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// The constructor is not public, so it is called by reflection. The arguments must match its
    /// parameters in order and type; a mismatch shows up only when the test runs, not when it
    /// compiles.
    /// </summary>
    private static PointerEventData Pointer(Vector2 at) => (PointerEventData)Activator.CreateInstance(typeof(PointerEventData),
        System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance, null, [EventSystem.Current!, 0, at], null)!;
}
