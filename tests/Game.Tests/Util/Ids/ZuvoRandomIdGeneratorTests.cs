/*
 * Checks a generator that hands out the ids 0 to count - 1 in shuffled passes. With two ids or
 * more, the first pass covers them all, and a later pass leaves out the id that ended the pass
 * before, so no id comes twice in a row. Draws depend on the shared RandomSource, which the tests
 * seed to fix or vary the order.
 */
using Gymnast.Engine;
using Gymnast.Util.Ids;

namespace Gymnast.Game.Tests.Util.Ids;

public class ZuvoRandomIdGeneratorTests
{
    public ZuvoRandomIdGeneratorTests() => World.Reset(new ManualClock(), new EngineOptions { RandomSeed = 1 });

    private static int[] Draw(ZuvoRandomIdGenerator g, int n) => Enumerable.Range(0, n).Select(_ => g.RandomId).ToArray();

    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void CountsBelowOneAlwaysGiveMinusOne(int count)
    {
        var g = new ZuvoRandomIdGenerator(count);
        // Count reports the argument as given, -4 included; it is not raised to zero.
        Assert.Equal(count, g.Count);
        Assert.All(Draw(g, 5), id => Assert.Equal(-1, id));
        g.Reset();
        Assert.Equal(-1, g.RandomId);
    }

    [Fact]
    public void SingleIdIsAlwaysZero() => Assert.All(Draw(new ZuvoRandomIdGenerator(1), 5), id => Assert.Equal(0, id));

    [Fact]
    public void TwoIdsAlternateAfterTheFirstPair()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            RandomSource.InitState(seed);
            var draws = Draw(new ZuvoRandomIdGenerator(2), 12);
            Assert.Equal(new[] { 0, 1 }, draws.Take(2).OrderBy(x => x));
            // From the third draw on, a pass holds a single id, the one not just drawn, so 0, 1
            // must go on as 0, 1, 0.
            for (int i = 1; i < draws.Length; i++) Assert.NotEqual(draws[i - 1], draws[i]);
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    public void PassesCoverEveryIdButTheOneThatEndedThePassBefore(int count)
    {
        for (int seed = 0; seed < 20; seed++)
        {
            RandomSource.InitState(seed);
            var g = new ZuvoRandomIdGenerator(count);
            var first = Draw(g, count);
            Assert.Equal(Enumerable.Range(0, count), first.OrderBy(x => x));
            int last = first[^1];
            for (int pass = 0; pass < 6; pass++)
            {
                // A later pass is one shorter. With three ids and a first pass of 2, 0, 1, the
                // next two draws are 0 and 2 in some order.
                var draws = Draw(g, count - 1);
                Assert.Equal(Enumerable.Range(0, count).Where(id => id != last), draws.OrderBy(x => x));
                Assert.NotEqual(last, draws[0]);
                last = draws[^1];
            }
        }
    }

    [Fact]
    public void ResetStartsAFullPassAgain()
    {
        var g = new ZuvoRandomIdGenerator(6);
        // Eight draws are the full pass of 6 and 2 of the next 5, so Reset comes in mid-pass and
        // must drop the three ids left over.
        Draw(g, 8);
        g.Reset();
        Assert.Equal(Enumerable.Range(0, 6), Draw(g, 6).OrderBy(x => x));
    }

    [Fact]
    public void TheSameSeedGivesTheSameDraws()
    {
        RandomSource.InitState(42);
        var a = Draw(new ZuvoRandomIdGenerator(7), 20);
        // The first generator has moved the shared sequence on, so it must be rewound before the
        // second one draws.
        RandomSource.InitState(42);
        Assert.Equal(a, Draw(new ZuvoRandomIdGenerator(7), 20));
    }

    [Fact]
    public void EveryOrderOfAPassComesUpAboutEquallyOften()
    {
        // 600 seeds and the six orders of three ids: about 100 each; a fixed or skewed order falls far outside.
        var seen = new Dictionary<string, int>();
        for (int seed = 0; seed < 600; seed++)
        {
            RandomSource.InitState(seed);
            string order = string.Join(",", Draw(new ZuvoRandomIdGenerator(3), 3));
            seen[order] = seen.GetValueOrDefault(order) + 1;
        }

        // An order that did not come up has no entry in seen and would escape the range check
        // below, so the number of orders is checked first.
        Assert.Equal(6, seen.Count);
        Assert.All(seen.Values, n => Assert.InRange(n, 60, 140));
    }
}
