/*
 * Checks EngineCurve, a wrapper that reads values from an AnimationCurve, between its keys, beyond
 * them and after the curve has changed.
 */
using Gymnast.Engine;
using Gymnast.Util.Animation;

namespace Gymnast.Game.Tests.Util.Animation;

public class EngineCurveTests
{
    // Keys given out of order: the curve sorts them.
    private readonly AnimationCurve curve = new(new(1f, 10f), new(0f, 0f), new(3f, -2f));

    /// <summary>
    /// Values run linearly between neighbouring keys: at 2, half way from (1, 10) to (3, -2), the
    /// result is 10 - 12 × 0.5 = 4. NaN gives 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1f, 10f)]
    [InlineData(2f, 4f)]
    [InlineData(2.5f, 1f)]
    [InlineData(3f, -2f)]
    [InlineData(7f, -2f)]
    [InlineData(float.NaN, 0f)]
    public void EvaluatesAtAndBetweenKeysAndHoldsTheEnds(float ratio, float expected)
        => Assert.Equal(expected, new EngineCurve(curve).Get(ratio), 5);

    [Fact]
    public void ReadsTheCurveItWrapsAsItStandsNow()
    {
        var wrapped = new EngineCurve(curve);
        // A key at an existing time replaces the old one, so four keys remain, not five; 1.5 then
        // lies midway between 20 and 0.
        curve.AddKey(1f, 20f).AddKey(2f, 0f);
        Assert.Equal(new[] { 0f, 1f, 2f, 3f }, curve.Keys.Select(k => k.Time));
        Assert.Equal(20f, wrapped.Get(1f));
        Assert.Equal(10f, wrapped.Get(1.5f), 5);
        Assert.Same(curve, wrapped.animationCurve);
    }

    [Fact]
    public void EmptyAndSingleKeyCurvesAreFlat()
    {
        Assert.Equal(0f, new EngineCurve(new AnimationCurve()).Get(0.5f));
        Assert.Equal(4f, new EngineCurve(new AnimationCurve(new AnimationCurve.Key(0.3f, 4f))).Get(0.9f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationCurve().AddKey(float.PositiveInfinity, 1f));
    }
}
