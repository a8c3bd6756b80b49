/*
 * Checks the size, corner, pivot and scale helpers on a RectTransform that is the child of a
 * canvas. Rect builds the subject with a chosen pivot and size, and each test then compares
 * offsets, sizes or positions after a helper has run. Most of them use an off-centre pivot or a
 * displaced rectangle, because a mistake in the pivot arithmetic would cancel out in a centred
 * one.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Objects;

namespace Gymnast.Game.Tests.Util.Objects;

public class RectTransformExtensionsTests
{
    public RectTransformExtensionsTests() => World.Reset(new ManualClock());

    private static RectTransform Rect(Vector2 pivot, Vector2 size)
    {
        var canvas = new SceneObject("canvas", rectTransform: true).RectTransform!;
        var rt = new SceneObject("r", rectTransform: true).RectTransform!;
        rt.SetParent(canvas, false);
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        // Away from the origin, so a helper that lost the position would show in the offsets.
        rt.AnchoredPosition = new Vector2(30, 40);
        return rt;
    }

    /// <summary>
    /// The size grows by 40 and 20, and the pivot divides the growth: min moves by -growth * pivot
    /// and max by growth * (1 - pivot). For the pivot (0.25, 1) that is -10 and 30 across, -20 and
    /// 0 upwards.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, -20f, -10f, 20f, 10f)]
    [InlineData(0f, 0f, 0f, 0f, 40f, 20f)]
    [InlineData(1f, 1f, -40f, -20f, 0f, 0f)]
    [InlineData(0.25f, 1f, -10f, -20f, 30f, 0f)]
    public void SetSizeGrowsAboutThePivot(float px, float py, float minX, float minY, float maxX, float maxY)
    {
        var rt = Rect(new Vector2(px, py), new Vector2(100, 50));
        // Taken before the change, because the rows give movements and not final offsets.
        var (min, max) = (rt.OffsetMin, rt.OffsetMax);
        rt.SetSize(new Vector2(140, 70));
        Assert.Equal(new Vector2(140, 70), rt.GetSize());
        Assert.Equal(min + new Vector2(minX, minY), rt.OffsetMin);
        Assert.Equal(max + new Vector2(maxX, maxY), rt.OffsetMax);
    }

    [Fact]
    public void SetSizeToTheCurrentSizeChangesNothing()
    {
        var rt = Rect(new Vector2(0.3f, 0.6f), new Vector2(100, 50));
        var (min, max) = (rt.OffsetMin, rt.OffsetMax);
        rt.SetSize(rt.GetSize());
        Assert.Equal(min, rt.OffsetMin);
        Assert.Equal(max, rt.OffsetMax);
    }

    [Fact]
    public void SetWidthAndHeightKeepTheOtherSide()
    {
        var rt = Rect(new Vector2(0.5f, 0.5f), new Vector2(100, 50));
        // With the anchors apart on both axes, each setter must still reach the size asked for and
        // leave the other side alone.
        rt.AnchorMin = new Vector2(0, 0);
        rt.AnchorMax = new Vector2(0.5f, 0.1f);
        float height = rt.GetHeight();
        rt.SetWidth(333);
        Assert.Equal(333, rt.GetWidth(), 3);
        Assert.Equal(height, rt.GetHeight());
        rt.SetHeight(77);
        Assert.Equal(333, rt.GetWidth(), 3);
        Assert.Equal(77, rt.GetHeight(), 3);
    }

    /// <summary>
    /// The corner is given twice: as the number that picks the setter and as fractions of the
    /// rectangle, where 0 is left or bottom and 1 is right or top.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 0f, 1f)]
    [InlineData(2, 1f, 0f)]
    [InlineData(3, 1f, 1f)]
    public void CornerSettersPutThatCornerOnThePoint(int corner, float cornerX, float cornerY)
    {
        var rt = Rect(new Vector2(0.2f, 0.7f), new Vector2(100, 50));
        // Gives Z a value of its own, which the corner setters must keep while they write X and Y.
        rt.LocalPosition = new Vector3(0, 0, 9);
        var p = new Vector2(15, -25);
        switch (corner)
        {
            case 0: rt.SetLeftBottomPosition(p); break;
            case 1: rt.SetLeftTopPosition(p); break;
            case 2: rt.SetRightBottomPosition(p); break;
            default: rt.SetRightTopPosition(p); break;
        }
        var r = rt.Rect;
        // Rect is measured from the pivot, so adding the local position gives the corner in the
        // parent's space. With size 100 by 50 and pivot (0.2, 0.7), the right top corner lies at
        // (80, 15) from the pivot, so the local position has to become (-65, -40).
        var cornerInParent = new Vector2(rt.LocalPosition.X, rt.LocalPosition.Y) + new Vector2(r.X + cornerX * r.Width, r.Y + cornerY * r.Height);
        Assert.Equal(p.X, cornerInParent.X, 3);
        Assert.Equal(p.Y, cornerInParent.Y, 3);
        Assert.Equal(9, rt.LocalPosition.Z);
    }

    [Fact]
    public void PivotAnchorAndScaleSetters()
    {
        var rt = Rect(new Vector2(0.5f, 0.5f), new Vector2(10, 10));
        rt.LocalScale = new Vector3(3, 3, 3);
        rt.SetDefaultScale();
        Assert.Equal(Vector3.One, rt.LocalScale);
        rt.SetPivotAndAnchors(new Vector2(0.1f, 0.9f));
        Assert.Equal(new Vector2(0.1f, 0.9f), rt.Pivot);
        Assert.Equal(new Vector2(0.1f, 0.9f), rt.AnchorMin);
        Assert.Equal(new Vector2(0.1f, 0.9f), rt.AnchorMax);
        // Replaces X only; the Y of 0.9 set above must survive.
        rt.SetPivotX(0.4f);
        Assert.Equal(new Vector2(0.4f, 0.9f), rt.Pivot);
    }
}
