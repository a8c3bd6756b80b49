/*
 * Precomputes where each level starts from a list of widths, then maps both ways: index to start
 * and width, and value to index. Outside the table the first or last width extends it, while the
 * base class clamps to its own level range.
 */
namespace Gymnast.Data;

/// <summary>A level table with a width per level; beyond either end the outer levels' widths repeat.</summary>
public sealed class ZuvoNumericalLevelNonFixedIntervalConfigData : ZuvoNumericalLevelConfigData
{
    public ZuvoNumericalLevelNonFixedIntervalConfigData(int startValue, bool valueIsRising, int startLevel, int fullLevel, int[]? levelIntervals)
        : base(startValue, valueIsRising, startLevel, fullLevel)
    {
        LevelIntervals = levelIntervals ?? Array.Empty<int>();
        // A width below 1 throws here, because the lookup by value divides by the outer widths.
        foreach (int interval in LevelIntervals) RequirePositive(interval);
        LevelStartValues = new int[LevelIntervals.Length];
        for (int i = 0; i < LevelIntervals.Length; i++)
            LevelStartValues[i] = i == 0 ? StartValue : Step(LevelStartValues[i - 1], LevelIntervals[i - 1]);
    }

    public int[] LevelIntervals { get; }

    /// <summary>Where each level of the table begins.</summary>
    public int[] LevelStartValues { get; }

    private int Step(int from, int by) => ValueIsRising ? from + by : from - by;

    public override (int First, int Second) GetLevelDataByIndex(int index)
    {
        int n = LevelIntervals.Length;
        // The base reads a width of 0 as no progress.
        if (n == 0) return (0, 0);
        if (index < 0) return (ValueIsRising ? LevelStartValues[0] + index * LevelIntervals[0] : LevelStartValues[0] - index * LevelIntervals[0], LevelIntervals[0]);
        if (index < n) return (LevelStartValues[index], LevelIntervals[index]);
        int last = LevelIntervals[n - 1];
        return (Step(LevelStartValues[n - 1], (index - n + 1) * last), last);
    }

    public override int GetLevelIndexByValue(int value)
    {
        int n = LevelIntervals.Length;
        if (n == 0) return 0;
        int first = LevelIntervals[0];
        int last = LevelIntervals[n - 1];
        int end = Step(LevelStartValues[n - 1], last);
        if (ValueIsRising)
        {
            // Adding 1 - first makes the truncating division round down: with start 0 and first
            // width 10, -1 and -10 give index -1, and -11 gives -2.
            if (value < StartValue) return (value - StartValue + 1 - first) / first;
            for (int i = 0; i < n; i++)
                if (value < LevelStartValues[i] + LevelIntervals[i]) return i;
            return n + (value - end) / last;
        }
        if (value > StartValue) return (StartValue - value + 1 - first) / first;
        // A falling level holds its start but not its end: from 100 with widths 10 and 20, 91 is
        // index 0, 90 is index 1 and 70 falls through to index 2.
        for (int i = 0; i < n; i++)
            if (LevelStartValues[i] - LevelIntervals[i] < value) return i;
        return n + (end - value) / last;
    }
}
