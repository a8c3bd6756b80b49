namespace Gymnast.Engine;

/// <summary>The time of a system's emission cycle, and how many particles a step of it owes to the rate and the bursts.</summary>
internal sealed class ParticleEmissionClock
{
    // Shorter cycles would make a long frame wrap round thousands of times.
    internal const float MinDuration = 0.05f;

    private double time;
    private double carry;
    private bool justStarted;

    /// <summary>Seconds into the current cycle.</summary>
    internal double Time => time;

    internal void Restart()
    {
        time = 0;
        carry = 0;
        justStarted = true;
    }

    /// <summary>
    /// Moves the cycle on by <paramref name="delta"/> seconds and answers the particles due; <paramref name="finished"/>
    /// is set when a system that does not loop has reached the end of its duration.
    /// </summary>
    internal int Advance(float delta, float duration, bool loop, float rate, IReadOnlyList<ParticleBurst> bursts, out bool finished)
    {
        finished = false;
        duration = Math.Max(duration, MinDuration);
        rate = Math.Max(rate, 0f);
        long due = 0;
        double from = time, to = time + Math.Max(delta, 0f);
        while (true)
        {
            double end = Math.Min(to, duration);
            due += BurstsBetween(bursts, from, end, justStarted, duration);
            carry += rate * (end - from);
            justStarted = false;
            if (to < duration) { time = to; break; }
            if (!loop)
            {
                time = duration;
                finished = true;
                break;
            }
            to -= duration;
            from = 0;
            justStarted = true;
            if (to > duration * 4) to %= duration; // a stall: skip whole cycles rather than replay them
        }
        long fromRate = (long)Math.Floor(carry);
        carry -= fromRate;
        return (int)Math.Min(int.MaxValue, due + fromRate);
    }

    private static long BurstsBetween(IReadOnlyList<ParticleBurst> bursts, double from, double to, bool includeFrom, float duration)
    {
        long count = 0;
        for (int i = 0; i < bursts.Count; i++) // by index: a foreach over the interface would allocate each step
        {
            var b = bursts[i];
            int cycles = Math.Max(b.Cycles, 1);
            for (int c = 0; c < cycles; c++)
            {
                double at = b.Time + (double)c * Math.Max(b.Interval, 0f);
                if (at > duration) break;
                if ((at > from || (includeFrom && at == from)) && at <= to) count += Math.Max(b.Count, 0);
            }
        }
        return count;
    }
}
