/*
 * Checks that random draws repeat for a given seed and keep to their ranges. Each test seeds a new
 * world, so its draws are the same on every run and the statistical checks cannot fail now and
 * then. Integer ranges leave out their second bound, while float ranges include both ends.
 */
namespace Gymnast.Engine.Tests.Platform;

public class RandomSourceTests
{
    /// <summary>
    /// The array forces the draws at once; a lazy sequence would draw later, after the source had
    /// been seeded again.
    /// </summary>
    private static int[] Draw(int n, Func<int> draw) => Enumerable.Range(0, n).Select(_ => draw()).ToArray();

    [Fact]
    public void TheSameSeedGivesTheSameSequenceInEveryWorld()
    {
        World.Reset(new ManualClock(), new EngineOptions { RandomSeed = 1234 });
        var first = Draw(20, () => RandomSource.Range(0, 1000));
        World.Reset(new ManualClock(), new EngineOptions { RandomSeed = 1234 });
        Assert.Equal(first, Draw(20, () => RandomSource.Range(0, 1000)));

        // Seeding by hand must restart the same sequence that the world option gives.
        RandomSource.InitState(1234);
        Assert.Equal(first, Draw(20, () => RandomSource.Range(0, 1000)));
        RandomSource.InitState(1235);
        Assert.NotEqual(first, Draw(20, () => RandomSource.Range(0, 1000)));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(7, 8)]
    [InlineData(3, 0)] // reversed: from 3 down to but not including 0
    public void IntegerDrawsCoverTheRangeAndNeverTheExcludedEnd(int min, int max)
    {
        World.Reset(new ManualClock(), new EngineOptions { RandomSeed = 99 });
        // The widest range has four values, so 2000 draws reach each of them; set equality also
        // catches a value outside the range.
        var seen = Draw(2000, () => RandomSource.Range(min, max)).ToHashSet();
        // For (3, 0) this expects 1, 2 and 3: the start is included and the end is not.
        var expected = min < max ? Enumerable.Range(min, max - min) : Enumerable.Range(max + 1, min - max);
        Assert.Equal(expected.ToHashSet(), seen);
    }

    [Fact]
    public void ExtremeAndEmptyIntegerRangesStayInBounds()
    {
        World.Reset(new ManualClock(), new EngineOptions { RandomSeed = 5 });
        // An empty range returns its bound instead of failing.
        Assert.Equal(5, RandomSource.Range(5, 5));
        // The width of this range is 4294967295, too large for an int, so a width computed in int
        // would overflow.
        Assert.All(Draw(1000, () => RandomSource.Range(int.MinValue, int.MaxValue)), v => Assert.NotEqual(int.MaxValue, v));
        Assert.Contains(Draw(1000, () => RandomSource.Range(int.MinValue, int.MaxValue)), v => v < 0);
    }

    [Fact]
    public void FloatDrawsStayInTheClosedRange()
    {
        World.Reset(new ManualClock(), new EngineOptions { RandomSeed = 3 });
        var values = Enumerable.Range(0, 2000).Select(_ => RandomSource.Range(-1.5f, 2f)).ToArray();
        Assert.All(values, v => Assert.InRange(v, -1.5f, 2f));
        // Values within 0.1 of both ends show that the draws span the range and do not merely stay
        // inside it.
        Assert.True(values.Min() < -1.4f && values.Max() > 1.9f);
        Assert.Equal(4f, RandomSource.Range(4f, 4f));
        Assert.All(Enumerable.Range(0, 200).Select(_ => RandomSource.Value), v => Assert.InRange(v, 0f, 1f));
    }
}
