/*
 * Checks which images a screen point hits, and in which order, through UiSystem.RaycastAll. The
 * tests build elements with UiFixture, place them around the canvas centre and compare names from
 * HitsAt, topmost first. Expected lists are exact, so an extra hit or a swapped pair fails. The
 * fixture resets the shared world and screen size, so it has to exist before further canvases or
 * objects are made.
 */
using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Engine.Tests.UI;

public class RaycastTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the world is reset and
    /// elements from one case do not show up in another's hits.
    /// </summary>
    private readonly UiFixture ui = new();

    /// <summary>
    /// Takes canvas units from the centre with y up; ui.Screen turns them into a screen point. The
    /// order of RaycastAll is kept, because it is what most assertions compare.
    /// </summary>
    private string[] HitsAt(float x, float y) => UiSystem.RaycastAll(ui.Screen(x, y)).Select(r => r.Object!.Name).ToArray();

    /// <summary>
    /// Parents the image to the root of the given canvas; passing null to ImageBox would put it on
    /// the fixture's own canvas instead.
    /// </summary>
    private Image On(Canvas canvas, string name, Vector2 centre, float size = 200)
        => ui.ImageBox(name, canvas.SceneObject.RectTransform, centre, new Vector2(size, size));

    /// <summary>
    /// The half widths are 150 for parent, 50 for child and 25 for sibling, so moving right from 0
    /// to 40, 100 and 200 drops one of them at each step.
    /// </summary>
    [Fact]
    public void WithinACanvasLaterSiblingsAndChildrenAreOnTop()
    {
        var parent = ui.ImageBox("parent", null, Vector2.Zero, new Vector2(300, 300));
        ui.ImageBox("child", parent.RectTransform, Vector2.Zero, new Vector2(100, 100));
        ui.ImageBox("sibling", null, Vector2.Zero, new Vector2(50, 50));

        Assert.Equal(new[] { "sibling", "child", "parent" }, HitsAt(0, 0));
        Assert.Equal(new[] { "child", "parent" }, HitsAt(40, 0));
        Assert.Equal(new[] { "parent" }, HitsAt(100, 0));
        Assert.Empty(HitsAt(200, 0));
    }

    [Theory]
    [InlineData(0, 5, new[] { "high", "low" })]
    [InlineData(5, 0, new[] { "low", "high" })]
    [InlineData(3, 3, new[] { "high", "low" })] // equal orders: the canvas later in the tree is on top
    public void CanvasesAreHitBySortOrder(int lowOrder, int highOrder, string[] expected)
    {
        var low = UiFixture.NewCanvas("low canvas", lowOrder);
        var high = UiFixture.NewCanvas("high canvas", highOrder);
        On(low, "low", Vector2.Zero);
        On(high, "high", Vector2.Zero);
        ui.Canvas.Enabled = false;

        Assert.Equal(expected, HitsAt(0, 0));
    }

    [Fact]
    public void ANestedCanvasWithItsOwnSortOrderRisesAboveOtherCanvases()
    {
        var other = UiFixture.NewCanvas("other", 5);
        On(other, "other", Vector2.Zero);
        var popup = ui.Box("popup", null, Vector2.Zero, new Vector2(300, 300));
        // Until OverrideSorting is set, the nested canvas sorts with its surroundings: "in popup"
        // lies under the later sibling "main", and both lie under "other" with order 5. With its
        // own order of 10 it passes 5, while "main" stays where it was.
        var nested = popup.SceneObject.AddComponent<Canvas>();
        ui.ImageBox("in popup", popup, Vector2.Zero, new Vector2(100, 100));
        ui.ImageBox("main", null, Vector2.Zero, new Vector2(100, 100));

        Assert.Equal(new[] { "other", "main", "in popup" }, HitsAt(0, 0));
        nested.OverrideSorting = true;
        nested.SortOrder = 10;
        Assert.Equal(new[] { "in popup", "other", "main" }, HitsAt(0, 0));
    }

    [Fact]
    public void OverlayCanvasesAreAboveCameraCanvases()
    {
        // The order of 100 against the fixture canvas's 0 would win if sort order alone decided,
        // so the result shows that the camera setting is compared first.
        var cameraCanvas = UiFixture.NewCanvas("camera canvas", 100);
        cameraCanvas.WorldCamera = new SceneObject("ui camera").AddComponent<Camera>();
        On(cameraCanvas, "behind", Vector2.Zero);
        ui.ImageBox("front", null, Vector2.Zero, new Vector2(100, 100));

        Assert.Equal(new[] { "front", "behind" }, HitsAt(0, 0));
    }

    [Fact]
    public void ElementsThatDoNotTakeHitsAreSkipped()
    {
        // Made first, so it lies below all the others; an element that wrongly took hits would be
        // listed before it.
        ui.ImageBox("back", null, Vector2.Zero, new Vector2(400, 400));
        ui.ImageBox("no target", null, Vector2.Zero, new Vector2(300, 300)).RaycastTarget = false;
        ui.ImageBox("disabled", null, Vector2.Zero, new Vector2(300, 300)).Enabled = false;
        ui.ImageBox("inactive", null, Vector2.Zero, new Vector2(300, 300)).SceneObject.SetActive(false);
        var group = ui.Box("group", null, Vector2.Zero, new Vector2(300, 300));
        group.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.ImageBox("in group", group, Vector2.Zero, new Vector2(300, 300));
        var opened = ui.Box("reopened", group, Vector2.Zero, new Vector2(300, 300));
        var inner = opened.SceneObject.AddComponent<CanvasGroup>();
        // Cuts the inner group off from the outer BlocksRaycasts = false, so its child can be hit
        // again although "in group" cannot.
        inner.IgnoreParentGroups = true;
        ui.ImageBox("below reopened", opened, Vector2.Zero, new Vector2(300, 300));

        Assert.Equal(new[] { "below reopened", "back" }, HitsAt(0, 0));
    }

    [Fact]
    public void AMaskClipsHitsOnItsChildren()
    {
        var mask = ui.ImageBox("mask", null, Vector2.Zero, new Vector2(200, 200));
        mask.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        ui.ImageBox("wide", mask.RectTransform, Vector2.Zero, new Vector2(600, 100));

        // At 90 the point is inside both, and the mask is hit even though its graphic is not
        // shown. At 200 it is still inside "wide", which reaches 300, but beyond the mask's edge
        // at 100.
        Assert.Equal(new[] { "wide", "mask" }, HitsAt(90, 0));
        Assert.Empty(HitsAt(200, 0));
    }

    [Fact]
    public void RotatedAndScaledElementsAreHitInsideTheirOwnRectangle()
    {
        var box = ui.ImageBox("turned", null, Vector2.Zero, new Vector2(400, 20)).RectTransform!;
        box.LocalRotation = MathUtil.Euler(0, 0, 90);
        // The scale shortens the 400 side to 200 and the turn stands it upright, leaving a shape
        // 20 wide and 200 high. So (0, 90) is inside and (0, 110) is just past the end, where an
        // unscaled box would still be hit; (30, 0) would be hit only if the rotation were ignored.
        box.LocalScale = new Vector3(0.5f, 1, 1);

        Assert.Equal(new[] { "turned" }, HitsAt(0, 90));
        Assert.Empty(HitsAt(0, 110));
        Assert.Empty(HitsAt(30, 0));
    }
}
