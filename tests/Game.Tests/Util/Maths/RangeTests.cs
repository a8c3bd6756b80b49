/*
 * Checks Range, which has two ends and a current value. The central rule is when current is
 * adjusted: the constructors and writes to current hold it within the ends, but moving an end by
 * index, Negate, Offset, Spread or Scale leaves it alone. Current can therefore lie outside the
 * ends, and CurrentPercentage can then leave 0 to 1.
 */
using System.Numerics;
using Range = Gymnast.Util.Maths.Range;

namespace Gymnast.Game.Tests.Util.Maths;

public class RangeTests
{
    [Fact]
    public void VectorConstructorOrdersTheEnds()
    {
        var r = new Range(new Vector2(5, 2));
        // This constructor sorts its ends, so 5 and 2 become 2 and 5, and current starts at the
        // smaller.
        Assert.Equal((2f, 5f, 2f), (r.min, r.max, r.current));
    }

    /// <summary>
    /// Reversed ends are accepted here. Ends 3 and 1 start current at 1, but 0 and -4 start it at
    /// 0, so the start is not simply the smaller end.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f)]
    [InlineData(3f, 10f, 3f)]
    [InlineData(3f, 1f, 1f)]
    [InlineData(0f, -4f, 0f)]
    public void CurrentStartsAtMinHeldWithinTheEnds(float min, float max, float expected)
        => Assert.Equal(expected, new Range(min, max).current);

    [Fact]
    public void CurrentWritesAreHeldWithinTheEnds()
    {
        var r = new Range(0, 10);
        r.current = 12;
        Assert.Equal(10, r.current);
        r.current = -3;
        Assert.Equal(0, r.current);
        // Index 0 is min, 1 is max and 2 is current.
        r[2] = 4;
        Assert.Equal(4, r[2]);
        // Raising min to 5 leaves current at 4, below it.
        r[0] = 5;
        Assert.Equal((5f, 4f), (r[0], r.current));
    }

    [Fact]
    public void CloneDoesNotCopyCurrent()
    {
        var r = new Range(2, 8, 5);
        Assert.Equal(5, r.current);
        // The copy starts again at its own min, 2, and not at the source's 5.
        Assert.Equal(2, r.Clone().current);
    }

    [Fact]
    public void RatiosAndPercentages()
    {
        var r = new Range(0, 10, 5);
        // Percentage is held to 0 to 1, so points beyond the ends give the nearer limit.
        Assert.Equal(1f, r.Percentage(20));
        Assert.Equal(0f, r.Percentage(-5));
        Assert.Equal(0.25f, r.Percentage(2.5f));
        Assert.Equal(0.5f, r.CurrentPercentage);
        // A range without length gives 0 where a plain division would divide by zero.
        Assert.Equal(0f, new Range(3, 3).Percentage(7));
        // Float division: 10 / 0 is infinity and does not throw.
        Assert.Equal(float.PositiveInfinity, r.MaxToMinRatio);
        Assert.Equal(0f, r.MinToMaxRatio);
        Assert.Equal(0.5f, r.CurrentToMaxRatio);
        // MappedPoint is not held to the ends: 0 + 1.5 * 10 = 15.
        Assert.Equal(15f, r.MappedPoint(1.5f));
        Assert.Equal(5f, r.Avarege);
        Assert.Equal(10f, r.length);
        Assert.Equal(5f, r.CurrentOffset);
    }

    [Fact]
    public void CurrentPercentageIsNotHeld()
    {
        // Shrinking the ends leaves current outside them.
        var r = new Range(0, 10, 10);
        // Current stays 10 while the range is now 0 to 5, so the percentage is 10 / 5 = 2.
        r[1] = 5;
        Assert.Equal(2f, r.CurrentPercentage);
    }

    [Fact]
    public void TransformsMoveTheEndsButNotCurrent()
    {
        var r = new Range(1, 3, 2);
        // Negating also swaps the ends, so that min stays the smaller: 1 and 3 become -3 and -1.
        r.Negate();
        Assert.Equal((-3f, -1f, 2f), (r.min, r.max, r.current));
        r.Offset(10);
        Assert.Equal((7f, 9f), (r.min, r.max));
        // Half the amount goes to each side: 7 - 2 = 5 and 9 + 2 = 11.
        r.Spread(4);
        Assert.Equal((5f, 11f), (r.min, r.max));
        // Both ends are multiplied, so the range also moves towards zero and does not shrink about
        // its centre.
        r.Scale(0.5f);
        Assert.Equal((2.5f, 5.5f, 2f), (r.min, r.max, r.current));
    }

    [Fact]
    public void Predicates()
    {
        Assert.True(new Range(0, 0).IsEmpty);
        Assert.False(new Range(0, 1).IsEmpty);
        Assert.True(new Range(2, 2).IsZeroLength);
        // The upper end belongs to the range.
        Assert.True(new Range(0, 1).Contains(1));
        Assert.False(new Range(0, 1).Contains(1.01f));
        Assert.Equal((0f, 1f, 0f), (Range.clamp01.min, Range.clamp01.max, Range.clamp01.current));
        Assert.Equal(100f, Range.clamp100.max);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void OtherIndicesFail(int index)
    {
        var r = new Range(0, 1);
        Assert.Equal("index", Assert.Throws<ArgumentOutOfRangeException>(() => r[index]).ParamName);
        Assert.Equal("index", Assert.Throws<ArgumentOutOfRangeException>(() => r[index] = 1).ParamName);
    }

    /// <summary>
    /// The digit before the point shows only when it is not zero, so 0.5 prints as .5 and 0 as
    /// nothing, which leaves two spaces in the second row. The third decimal is rounded: 1.23456
    /// gives 1.235.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10f, "[Min - .5 , Max - 10]")]
    [InlineData(0f, 1.23456f, "[Min -  , Max - 1.235]")]
    [InlineData(-2.5f, 2.1f, "[Min - -2.5 , Max - 2.1]")]
    public void TextShowsAtMostThreeDecimals(float min, float max, string expected)
        => Assert.Equal(expected, new Range(min, max).ToString());
}
