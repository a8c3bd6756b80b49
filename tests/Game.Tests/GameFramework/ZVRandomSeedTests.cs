using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework;

public sealed class ZVRandomSeedTests
{
    // A run's mixed draws: ranged draws (which re-seed the shared sequence), then plain shared draws after them.
    private static int[] Run(int? seed, int sharedDrawsBefore)
    {
        World.Reset(new ManualClock(), new EngineOptions { RandomSeed = seed });
        for (int i = 0; i < sharedDrawsBefore; i++) RandomSource.Range(0, 100);
        var draws = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            draws.Add(ZVRandom.Range(0, 1_000_000));
            draws.Add(RandomSource.Range(0, 1_000_000));
            draws.Add(ZVRandom.Range());
        }
        return draws.ToArray();
    }

    [Fact]
    public void ASeededRunRepeatsItsFreshSeedsWhateverOtherCallersDrewBefore()
    {
        var first = Run(10, 0);
        Assert.Equal(first, Run(10, 0));
        // Other callers' draws between the re-seeds do not move the seeds themselves.
        Assert.Equal(first, Run(10, 37));
        Assert.NotEqual(first, Run(11, 0));
    }

    [Fact]
    public void AnUnseededRunDrawsFreshSeedsEachTime()
    {
        World.Reset(new ManualClock(), new EngineOptions());
        Assert.False(RandomSource.IsSeeded);
        Assert.Null(RandomSource.NextSeed());
        Assert.NotEqual(Run(null, 0), Run(null, 0));
    }
}
