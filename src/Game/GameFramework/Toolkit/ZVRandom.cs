using System.Buffers.Binary;
using System.Security.Cryptography;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>
/// Random numbers. The ranged draws re-seed the engine's shared generator first, so later draws of other callers
/// continue from that seed; the others use the shared generator as it is. The fresh seeds come from the system's
/// cryptographic source, or in a run given a seed from the engine's seeded sequence, so such a run repeats itself.
/// </summary>
public static class ZVRandom
{
    /// <summary>An integer in [min, max) after a fresh seed.</summary>
    public static int Range(int min, int max)
    {
        RandomSource.InitState(GetRandomSeed());
        return RandomSource.Range(min, max);
    }

    /// <summary>A float in [min, max] after a fresh seed.</summary>
    public static float Range(float min, float max)
    {
        RandomSource.InitState(GetRandomSeed());
        return RandomSource.Range(min, max);
    }

    /// <summary>A non-negative integer below 2 147 483 647 from a generator of its own with a fresh seed.</summary>
    public static int Range() => new Random(GetRandomSeed()).Next();

    /// <summary>A fresh seed: the seeded run's next one, else four cryptographic random bytes read as a little-endian signed integer.</summary>
    public static int GetRandomSeed()
    {
        if (RandomSource.NextSeed() is { } seeded) return seeded;
        Span<byte> bytes = stackalloc byte[4];
        RandomNumberGenerator.Fill(bytes);
        return BinaryPrimitives.ReadInt32LittleEndian(bytes);
    }

    /// <summary>Heads or tails from the shared generator.</summary>
    public static bool Bool() => RandomSource.Range(0f, 2f) >= 1f;

    /// <summary>An index drawn by weight from the shared generator; 0 for an empty list or when every weight is 0.</summary>
    public static int RandomByWeight(IList<int>? weights)
    {
        if (weights is null || weights.Count == 0) return 0;
        var sums = new int[weights.Count];
        int total = 0;
        for (int i = 0; i < weights.Count; i++) sums[i] = total += weights[i];
        int r = total > 0 ? RandomSource.Range(0, total) : 0;
        for (int i = 0; i < sums.Length; i++)
            if (r < sums[i]) return i;
        return 0;
    }
}
