/*
 * Checks the random helpers for the values they give and, through DrawsTakenBy, for how many
 * values they take from RandomSource. That sequence is shared, so a helper that took more or fewer
 * draws would shift the later results of a seeded run.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Collections;
using Gymnast.Util.Maths;
using Range = Gymnast.Util.Maths.Range;

namespace Gymnast.Game.Tests.Util.Maths;

public class RandomDrawTests
{
    public RandomDrawTests() => World.Reset(new ManualClock(), new EngineOptions { RandomSeed = 7 });

    /// <summary>How many draws <paramref name="action"/> took from the shared sequence (up to 8).</summary>
    private static int DrawsTakenBy(Action action)
    {
        RandomSource.InitState(99);
        action();
        // Samples the value that follows the action's draws, then replays from the same seed until
        // it turns up. After two draws, next is the third value and matches at n = 2.
        float next = RandomSource.Value;
        RandomSource.InitState(99);
        for (int n = 0; n <= 8; n++)
        {
            if (RandomSource.Value == next) return n;
        }
        throw new InvalidOperationException("more than eight draws");
    }

    [Fact]
    public void EmptyOrReversedScalarRangesGiveMinWithoutDrawing()
    {
        Assert.Equal(0, DrawsTakenBy(() => Assert.Equal(5, ZuvoMath.RandomInRange(5, 5))));
        // Reversed ends give the first argument, 7, not the smaller one.
        Assert.Equal(0, DrawsTakenBy(() => Assert.Equal(7, ZuvoMath.RandomInRange(7, 3))));
        Assert.Equal(0, DrawsTakenBy(() => Assert.Equal(7f, ZuvoMath.RandomInRange(7f, 3f))));
        // The contrast to the cases above: a range with room in it takes one draw.
        Assert.Equal(1, DrawsTakenBy(() => ZuvoMath.RandomInRange(1, 3)));
    }

    [Fact]
    public void VectorFormsDrawEachComponentBetweenItsBounds()
    {
        // Unlike the scalar form, the vector form draws for a component even when its bounds are
        // equal.
        Assert.Equal(2, DrawsTakenBy(() => ZuvoMath.RandomInRange(new Vector2(4, 4), new Vector2(4, 4))));
        Assert.Equal(3, DrawsTakenBy(() => ZuvoMath.RandomInRange(Vector3.Zero, Vector3.One)));
        for (int i = 0; i < 50; i++)
        {
            // The X bounds are reversed on purpose: the result must lie between 3 and 7, where the
            // scalar form would give 7.
            var v = ZuvoMath.RandomInRange(new Vector3(7, 1, 0), new Vector3(3, 2, 0));
            Assert.InRange(v.X, 3f, 7f);
            Assert.InRange(v.Y, 1f, 2f);
            Assert.Equal(0f, v.Z);
            // The integer form leaves out its upper bound, so 2 to 4 gives 2 or 3.
            Assert.InRange(ZuvoMath.RandomInRange(2, 4), 2, 3);
        }
    }

    [Fact]
    public void RangeDrawsStayWithinTheEnds()
    {
        var r = new Range(2.9f, 5.9f);
        for (int i = 0; i < 50; i++)
        {
            // The ends 2.9 and 5.9 act as the integers 2 and 5 with 5 left out.
            Assert.InRange(r.IntRandom(), 2, 4);
            Assert.InRange(r.GetRandom(), 2.9f, 5.9f);
            Assert.InRange(r.Random(), 2.9f, 5.9f);
        }
    }

    [Fact]
    public void RandomItemComesFromTheList()
    {
        IList<string> list = new[] { "a", "b", "c" };
        var seen = new HashSet<string>();
        // Sixty draws make it very unlikely to miss one of three items, and the constructor's seed
        // makes the outcome repeatable.
        for (int i = 0; i < 60; i++) seen.Add(list.GetRandomItem());
        Assert.Equal(new[] { "a", "b", "c" }, seen.OrderBy(x => x));
        Assert.Equal("only", new List<string> { "only" }.GetRandomItem());
    }
}
