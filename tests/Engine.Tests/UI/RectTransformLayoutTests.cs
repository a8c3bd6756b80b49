/*
 * Checks how anchors, pivot, position and size delta become a rectangle on the screen, and how the
 * canvas scale enters into it. Elements are built under a UiFixture canvas, changed, and then read
 * back through UiSpace.ScreenQuad or their own properties. Canvas coordinates run y up while
 * screen rectangles run y down from the top edge, so expected values flip the vertical sign.
 * Layout is read straight after a change, with no frame in between, so it must be up to date
 * without one.
 */
using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Engine.Tests.UI;

public class RectTransformLayoutTests
{
    /// <summary>
    /// Position and SizeDelta are in canvas units. SizeDelta is added to the span between the
    /// anchors, so it is the full size when the anchors coincide and usually negative when they
    /// stretch.
    /// </summary>
    public record Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta);

    /// <summary>
    /// Keyed by the names used in Cases. For "stretch" on a 1920x1080 canvas the size is 1920 - 40
    /// by 1080 - 60, or 1880x1020, which at scale 2/3 gives 1253.333x680. Its left inset of 10
    /// becomes 6.667 and its top inset of 40 becomes 26.667.
    /// </summary>
    private static readonly Dictionary<string, Placement> placements = new()
    {
        ["centre"] = new(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100)),
        ["top-left"] = new(new(0, 1), new(0, 1), new(0, 1), new(20, -30), new(100, 50)),
        ["stretch"] = new(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-10, -10), new(-40, -60)), // offsets min (10,20), max (-30,-40)
        ["bottom-right"] = new(new(1, 0), new(1, 0), new(1, 0), new(-5, 5), new(40, 40)),
        ["top-band"] = new(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(-100, 80)),
    };

    // Window 1280x720 matching width: scale 2/3 on a 1920x1080 canvas. Window 1440x1080 matching height: scale 1 on a 1440x1080 canvas.
    public static TheoryData<string, float, float, float, Rect> Cases => new()
    {
        { "centre", 1280, 720, 0f, new Rect(573.333f, 326.667f, 133.333f, 66.667f) },
        { "centre", 1440, 1080, 1f, new Rect(620, 490, 200, 100) },
        { "top-left", 1280, 720, 0f, new Rect(13.333f, 20, 66.667f, 33.333f) },
        { "top-left", 1440, 1080, 1f, new Rect(20, 30, 100, 50) },
        { "stretch", 1280, 720, 0f, new Rect(6.667f, 26.667f, 1253.333f, 680) },
        { "stretch", 1440, 1080, 1f, new Rect(10, 40, 1400, 1020) },
        { "bottom-right", 1280, 720, 0f, new Rect(1250, 690, 26.667f, 26.667f) },
        { "bottom-right", 1440, 1080, 1f, new Rect(1395, 1035, 40, 40) },
        { "top-band", 1280, 720, 0f, new Rect(33.333f, 0, 1213.333f, 53.333f) },
        { "top-band", 1440, 1080, 1f, new Rect(50, 0, 1340, 80) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ElementLandsOnItsScreenRectangleAfterTheWindowResizes(string name, float width, float height, float match, Rect expected)
    {
        // Built for another window first, so the result also shows that anchored placement survives a resize.
        var ui = new UiFixture(800, 600, match);
        var p = placements[name];
        var rt = new SceneObject(name, rectTransform: true).RectTransform!;
        rt.SetParent(ui.Root, false);
        rt.AnchorMin = p.AnchorMin;
        rt.AnchorMax = p.AnchorMax;
        rt.Pivot = p.Pivot;
        rt.SizeDelta = p.SizeDelta;
        rt.AnchoredPosition = p.Position;

        // Resizes only after the element is fully placed; the properties are not written again, so
        // the new rectangle has to come from the stored anchors and offsets.
        UiSystem.ScreenSize = new Vector2(width, height);

        AssertRect(expected, UiSpace.ScreenQuad(rt).Bounds);
    }

    [Fact]
    public void OffsetsDescribeTheStretchedCase()
    {
        var ui = new UiFixture();
        var rt = ui.Box("s", null, Vector2.Zero, Vector2.Zero);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // Each offset must move its own corner and leave the opposite one alone, or the second
        // assignment would spoil the first. The size delta is max minus min, (-30 - 10, -40 - 20)
        // = (-40, -60), and with a centred pivot the position is their midpoint, (-10, -10).
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);
        var p = placements["stretch"];
        Assert.Equal(p.SizeDelta, rt.SizeDelta);
        Assert.Equal(p.Position, rt.AnchoredPosition);
    }

    [Fact]
    public void ChildAnchoredToParentCornerFollowsTheParentsSize()
    {
        var ui = new UiFixture();
        var parent = ui.Box("parent", null, Vector2.Zero, new Vector2(200, 100));
        var child = ui.Box("child", parent, Vector2.Zero, new Vector2(20, 20));
        // With anchors and pivot at (1, 1), a zero position puts the child's top-right corner on
        // the parent's top-right corner.
        child.AnchorMin = child.AnchorMax = child.Pivot = Vector2.One;
        child.AnchoredPosition = Vector2.Zero;

        // The parent grows about its centre, so its top-right corner moves to 960 + 200 across and
        // 540 - 150 down. The child's own position stays zero while its rectangle moves along.
        parent.SizeDelta = new Vector2(400, 300);

        Assert.Equal(Vector2.Zero, child.AnchoredPosition);
        AssertRect(new Rect(960 + 200 - 20, 540 - 150, 20, 20), UiSpace.ScreenQuad(child).Bounds);
    }

    [Fact]
    public void ReparentingKeepsTheAnchoredPositionOrTheWorldPosition()
    {
        var ui = new UiFixture();
        var a = ui.Box("a", null, new Vector2(-300, 0), new Vector2(200, 200));
        var b = ui.Box("b", null, new Vector2(300, 0), new Vector2(400, 400));
        var item = ui.Box("item", a, new Vector2(10, 20), new Vector2(50, 50));
        var before = UiSpace.ScreenQuad(item).Bounds;

        // The item sits at -300 + 10 = -290 on the canvas. Seen from b, whose centre is at 300,
        // that is -590, so the anchored position changes while the screen rectangle does not.
        item.SetParent(b, worldPositionStays: true);
        AssertRect(before, UiSpace.ScreenQuad(item).Bounds);
        Assert.Equal(new Vector2(-590, 20), item.AnchoredPosition, new Vec2Comparer());

        // The opposite case: -590 is kept and now counts from a's centre at -300, so the item
        // jumps to -890 on the canvas.
        item.SetParent(a, worldPositionStays: false);
        Assert.Equal(new Vector2(-590, 20), item.AnchoredPosition, new Vec2Comparer());
        AssertRect(new Rect(960 - 300 - 590 - 25, 540 - 20 - 25, 50, 50), UiSpace.ScreenQuad(item).Bounds);
    }

    [Fact]
    public void MovingTheWorldPositionMovesTheAnchoredPosition()
    {
        var ui = new UiFixture(1280, 720);
        var rt = ui.Box("drag", null, Vector2.Zero, new Vector2(100, 100));
        // Only the anchors move to the corner; the pivot stays in the middle, so the anchored
        // position measures from the top-right corner to the element's centre.
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 1);

        rt.Transform.Position = UiSpace.ScreenToWorld(new Vector2(100, 200));

        Assert.Equal(new Vector2(100, 200), UiSpace.ScreenQuad(rt).Bounds.Center, new Vec2Comparer());
        // (100, 200) on a 1280x720 window at scale 2/3 is 1770 canvas units left of and 300 below the top-right corner.
        Assert.Equal(new Vector2(-1770, -300), rt.AnchoredPosition, new Vec2Comparer());
    }

    /// <summary>
    /// With equal ratios, as at 1280x720, the match value makes no difference. At 2400x1080 the
    /// ratios are 1.25 and 1, and a match of 0.5 gives the square root of 1.25, 1.118; a plain
    /// average would give 1.125 and fail at four decimals.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(1280, 720, 0.5f, 0.6666667f)]
    [InlineData(2400, 1080, 0f, 1.25f)]
    [InlineData(2400, 1080, 1f, 1f)]
    [InlineData(2400, 1080, 0.5f, 1.118034f)]
    public void ScaleFactorBlendsWidthAndHeightLogarithmically(float width, float height, float match, float expected)
        => Assert.Equal(expected, Canvas.ComputeScaleFactor(new Vector2(width, height), new Vector2(1920, 1080), match), 4);

    internal static void AssertRect(Rect expected, Rect actual)
    {
        // The expected tables round thirds to three decimals, so the comparison stops at two.
        const int digits = 2;
        Assert.Equal(expected.X, actual.X, digits);
        Assert.Equal(expected.Y, actual.Y, digits);
        Assert.Equal(expected.Width, actual.Width, digits);
        Assert.Equal(expected.Height, actual.Height, digits);
    }
}
