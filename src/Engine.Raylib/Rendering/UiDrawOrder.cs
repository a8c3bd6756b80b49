namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Reorders a canvas's items so that items sharing a texture and clip draw together, in as few GPU draws as the
/// picture allows. An item gets a level: one above every earlier item it overlaps that needs other state, the same
/// as earlier overlapping items with its own state. Drawing level by level, state by state, in the original order
/// within a group, keeps every overlapping pair in its original order, so the picture is the same.
/// Buffers are kept between calls. Main thread only.
/// </summary>
public sealed class UiDrawOrder
{
    private int[] levels = [];
    private long[] keys = [];
    private int count;
    private readonly Comparison<int> compare;

    public UiDrawOrder() => compare = Compare;

    /// <summary>
    /// The drawing order of items given their screen bounds and state keys (texture and clip; equal keys can share a
    /// draw): indices into the inputs, written to <paramref name="order"/>.
    /// </summary>
    public void Sort(ReadOnlySpan<Rect> bounds, ReadOnlySpan<long> state, Span<int> order)
    {
        count = bounds.Length;
        if (levels.Length < count)
        {
            levels = new int[count];
            keys = new long[count];
        }
        for (int i = 0; i < count; i++)
        {
            int level = 0;
            var b = bounds[i];
            for (int k = 0; k < i; k++)
            {
                if (!bounds[k].Overlaps(b)) continue;
                int needed = levels[k] + (state[k] == state[i] ? 0 : 1);
                if (needed > level) level = needed;
            }
            levels[i] = level;
            keys[i] = state[i];
            order[i] = i;
        }
        order[..count].Sort(compare);
    }

    private int Compare(int a, int b)
    {
        int c = levels[a].CompareTo(levels[b]);
        if (c != 0) return c;
        c = keys[a].CompareTo(keys[b]);
        return c != 0 ? c : a.CompareTo(b);
    }
}
