/*
 * Checks angle wrapping, sign and closeness tests, rounding, rectangle scaling and division in
 * ZuvoMath, together with ClampDegrees from GeomUtils. The tests pass plain values and compare
 * results, so no world is reset here. The theory rows concentrate on the edges: limits of a range,
 * huge values, infinities and NaN.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Maths;

namespace Gymnast.Game.Tests.Util.Maths;

public class ZuvoMathTests
{
    /// <summary>
    /// Both limits stay as they are, so 180 and -180 are distinct results, while 181 becomes 181 -
    /// 360 = -179. The 1e30 row rules out repeated subtraction, because taking 360 from so large a
    /// float leaves it unchanged.
    /// </summary>
    [Theory]
    [InlineData(540f, 180f)]
    [InlineData(-190f, 170f)]
    [InlineData(180f, 180f)]
    [InlineData(-180f, -180f)]
    [InlineData(181f, -179f)]
    [InlineData(-540f, -180f)]
    [InlineData(720f, 0f)]
    [InlineData(1e30f, 120f)]
    [InlineData(-36541f, 179f)]
    public void WrapAngle(float angle, float expected) => Assert.Equal(expected, ZuvoMath.WrapAngle(angle), 3);

    /// <summary>
    /// Unlike WrapAngle, the result runs from -360 to 360 and keeps the sign of the input: -725 +
    /// 720 = -5. Whole turns give a full turn and not zero, so 720 becomes 360.
    /// </summary>
    [Theory]
    [InlineData(720f, 360f)]
    [InlineData(-725f, -5f)]
    [InlineData(450f, 90f)]
    [InlineData(-450f, -90f)]
    [InlineData(270f, 270f)]
    [InlineData(-360f, -360f)]
    public void ClampDegreesKeepsTheSign(float angle, float expected) => Assert.Equal(expected, GeomUtils.ClampDegrees(angle), 3);

    /// <summary>
    /// An infinity stays infinite however often 360 is taken off, so a loop would hang the test run
    /// instead of failing it.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void AnglesWithoutAWrappedValueGiveNaNInsteadOfLoopingForever(float angle)
    {
        Assert.True(float.IsNaN(ZuvoMath.WrapAngle(angle)));
        Assert.True(float.IsNaN(GeomUtils.ClampDegrees(angle)));
    }

    /// <summary>
    /// Zero matches zero but not 1, and NaN does not even match itself.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1f, false)]
    [InlineData(-2f, -0.5f, true)]
    [InlineData(3f, 4f, true)]
    [InlineData(-1f, 1f, false)]
    [InlineData(float.NaN, float.NaN, false)]
    public void IsSameSign(float a, float b, bool expected) => Assert.Equal(expected, ZuvoMath.IsSameSign(a, b));

    [Theory]
    [InlineData(1f, 1.00005f, true)]
    [InlineData(1f, 1.0002f, false)]
    [InlineData(float.NaN, float.NaN, false)]
    public void ApproximatelyWithTheDefaultRange(float a, float b, bool expected)
    {
        Assert.Equal(expected, ZuvoMath.Approximately(a, b));
        // The differing value sits in the last component, so a vector form that skipped it would
        // accept 1.0002.
        Assert.Equal(expected, ZuvoMath.Approximately(new Vector2(0, a), new Vector2(0, b)));
        Assert.Equal(expected, ZuvoMath.Approximately(new Vector3(0, 0, a), new Vector3(0, 0, b)));
    }

    [Fact]
    public void RoundingTakesHalvesToEven()
    {
        Assert.Equal(new Vector2(0, 2), ZuvoMath.Round(new Vector2(0.5f, 1.5f)));
        Assert.Equal(new Vector3(2, 4, -2), ZuvoMath.Round(new Vector3(2.5f, 3.5f, -2.5f)));
        // Position and size are rounded separately: the width 0.5 drops to 0, while the height
        // 2.5001 is past the half and becomes 3.
        Assert.Equal(new Rect(2, 4, 0, 3), ZuvoMath.Round(new Rect(2.5f, 3.6f, 0.5f, 2.5001f)));
    }

    [Fact]
    public void RectangleScaling()
    {
        var r = new Rect(1, 2, 3, 4);
        Assert.Equal(new Rect(2, 4, 6, 8), ZuvoMath.Scale(r, 2f));
        // X and width take the factor 2, Y and height the factor 3; the position is scaled along
        // with the size.
        Assert.Equal(new Rect(2, 6, 6, 12), ZuvoMath.Scale(r, new Vector2(2, 3)));
        Assert.Equal(new Rect(1, 4, 9, 16), ZuvoMath.Scale(r, new Rect(1, 2, 3, 4)));
    }

    [Fact]
    public void DivisionIsUnguarded()
    {
        // Dividing a float by zero does not throw: 1 / 0 is infinity here and 0 / 0 below is NaN,
        // which callers have to expect.
        Assert.Equal(new Vector3(2, 0.5f, float.PositiveInfinity), ZuvoMath.Divide(new Vector3(4, 1, 1), new Vector3(2, 2, 0)));
        var v = ZuvoMath.Divide(0f, new Vector3(0, 1, 4));
        Assert.True(float.IsNaN(v.X));
        Assert.Equal(0f, v.Y);
    }
}
