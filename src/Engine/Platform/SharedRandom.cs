namespace Gymnast.Engine;

/// <summary>
/// The generator behind <see cref="RandomSource"/>: xorshift128, so that a seed gives the same sequence on every
/// machine and runtime version.
/// </summary>
internal sealed class SharedRandom
{
    private uint x, y, z, w;

    internal SharedRandom(int seed) => InitState(seed);

    internal void InitState(int seed)
    {
        // Spread the seed over the four words; an all-zero state would stay zero for ever.
        x = (uint)seed;
        y = x * 1812433253u + 1;
        z = y * 1812433253u + 1;
        w = z * 1812433253u + 1;
        if ((x | y | z | w) == 0) w = 1;
    }

    internal uint NextUInt()
    {
        uint t = x ^ (x << 11);
        x = y; y = z; z = w;
        w = w ^ (w >> 19) ^ t ^ (t >> 8);
        return w;
    }

    /// <summary>An integer from <paramref name="min"/> (included) to <paramref name="max"/> (excluded); from max (excluded) to min (included) when max is below min; min when equal.</summary>
    internal int Range(int min, int max)
    {
        if (min == max) return min;
        long span = (long)max - min;
        ulong width = (ulong)Math.Abs(span);
        long offset = (long)(((ulong)NextUInt() * width) >> 32);
        return span > 0 ? (int)(min + offset) : (int)(min - offset);
    }

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    internal float Range(float min, float max)
    {
        double t = NextUInt() / (double)uint.MaxValue;
        float v = (float)(min + (max - (double)min) * t);
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        return Math.Clamp(v, lo, hi);
    }
}
