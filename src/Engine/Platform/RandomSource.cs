namespace Gymnast.Engine;

/// <summary>The one shared pseudo-random sequence of the game; seeded from <see cref="EngineOptions.RandomSeed"/> or the clock. Main thread only.</summary>
public static class RandomSource
{
    private static SharedRandom R => EngineServices.Current.Random;

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; the minimum when both are equal.</summary>
    public static int Range(int minInclusive, int maxExclusive) => R.Range(minInclusive, maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => R.Range(min, max);

    /// <summary>A float from 0 to 1, both included.</summary>
    public static float Value => R.Range(0f, 1f);

    /// <summary>Restarts the sequence from a seed.</summary>
    public static void InitState(int seed) => R.InitState(seed);

    /// <summary>True when the run was given a seed (<see cref="EngineOptions.RandomSeed"/>), so its draws repeat from run to run.</summary>
    public static bool IsSeeded => EngineServices.Current.Seeds is not null;

    /// <summary>
    /// The next fresh seed of a seeded run, drawn from a sequence kept apart from the shared one; null in a run
    /// without a seed, whose fresh seeds come from elsewhere.
    /// </summary>
    public static int? NextSeed() => EngineServices.Current.Seeds is { } seeds ? (int)seeds.NextUInt() : null;
}
