namespace Gymnast.Engine;

/// <summary>Maps a running play time onto a clip's own time by wrap mode, and finds the events a step of play time passes.</summary>
internal static class ClipTime
{
    // Guards a frame against a near-zero-length looping clip producing millions of event calls.
    private const int MaxEventsPerStep = 256;

    internal static bool Repeats(WrapMode mode) => mode is WrapMode.Loop or WrapMode.PingPong;

    /// <summary>The clip time that running time <paramref name="time"/> shows.</summary>
    internal static float Wrap(double time, float length, WrapMode mode)
    {
        if (length <= 0f) return 0f;
        switch (mode)
        {
            case WrapMode.Loop:
            {
                double m = time % length;
                if (m < 0) m += length;
                return (float)m;
            }
            case WrapMode.PingPong:
            {
                double period = 2.0 * length;
                double m = time % period;
                if (m < 0) m += period;
                return (float)(m <= length ? m : period - m);
            }
            default:
                return (float)Math.Clamp(time, 0.0, length);
        }
    }

    /// <summary>
    /// Adds, in the order they are passed, the events of <paramref name="clip"/> that running time passes going from
    /// <paramref name="from"/> to <paramref name="to"/>: the end is included, the start only when <paramref name="includeStart"/>
    /// (a state that has just begun). Running time may go backwards.
    /// </summary>
    internal static void CollectEvents(AnimationClip clip, double from, double to, bool includeStart, WrapMode mode, List<AnimationEvent> into)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        if (from == to && !includeStart) return;
        float length = clip.Length;
        bool forward = to >= from;
        double lo = Math.Min(from, to), hi = Math.Max(from, to);
        if (!Repeats(mode) || length <= 0f)
        {
            double clampLo = Math.Clamp(lo, 0.0, Math.Max(length, 0f)), clampHi = Math.Clamp(hi, 0.0, Math.Max(length, 0f));
            // Once clamped, a step that stays at an end passes nothing (unless the state has just begun there).
            bool startOpen = !includeStart;
            int start = into.Count;
            // By index: an enumerator taken through the read-only list is garbage, and a held pose asks every frame.
            for (int i = 0; i < events.Count; i++)
                if (Inside(events[i].Time, clampLo, clampHi, forward, startOpen)) into.Add(events[i]);
            if (!forward) into.Reverse(start, into.Count - start);
            return;
        }

        // Asked by every playing state every frame: one list, and sorts that capture nothing.
        var hits = scratchHits ??= new List<(double At, long Cycle, int Order, AnimationEvent Event)>();
        hits.Clear();
        double period = mode == WrapMode.PingPong ? 2.0 * length : length;
        // Starting on a loop's seam, only the seam event of the pass being entered counts (its start forwards, its end backwards).
        bool onSeam = includeStart && mode == WrapMode.Loop && from % length == 0;
        float entering = forward ? 0f : length;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            bool startOpen = !includeStart || (onSeam && (e.Time == 0f || e.Time == length) && e.Time != entering);
            AddOccurrences(e.Time, e, i, period, lo, hi, forward, startOpen, hits);
            if (mode == WrapMode.PingPong && e.Time > 0 && e.Time < length)
                AddOccurrences(2.0 * length - e.Time, e, i, period, lo, hi, forward, startOpen, hits);
        }
        // At a loop's seam the end of one pass comes before the start of the next.
        if (hits.Count > 1) hits.Sort(forward ? forwards : backwards);
        int n = Math.Min(hits.Count, MaxEventsPerStep);
        for (int i = 0; i < n; i++) into.Add(hits[i].Event);
        hits.Clear();
    }

    [ThreadStatic] private static List<(double At, long Cycle, int Order, AnimationEvent Event)>? scratchHits;

    private static readonly Comparison<(double At, long Cycle, int Order, AnimationEvent Event)> forwards = (a, b) =>
        a.At != b.At ? a.At.CompareTo(b.At) : a.Cycle != b.Cycle ? a.Cycle.CompareTo(b.Cycle) : a.Order.CompareTo(b.Order);

    private static readonly Comparison<(double At, long Cycle, int Order, AnimationEvent Event)> backwards = (a, b) =>
        a.At != b.At ? b.At.CompareTo(a.At) : a.Cycle != b.Cycle ? b.Cycle.CompareTo(a.Cycle) : b.Order.CompareTo(a.Order);

    private static void AddOccurrences(double offset, AnimationEvent e, int order, double period, double lo, double hi, bool forward, bool startOpen, List<(double, long, int, AnimationEvent)> hits)
    {
        long first = (long)Math.Floor((lo - offset) / period);
        long last = (long)Math.Ceiling((hi - offset) / period);
        if (last - first > MaxEventsPerStep) first = last - MaxEventsPerStep;
        for (long k = first; k <= last; k++)
        {
            double at = offset + k * period;
            if (Inside(at, lo, hi, forward, startOpen)) hits.Add((at, k, order, e));
        }
    }

    private static bool Inside(double at, double lo, double hi, bool forward, bool startOpen)
    {
        if (at < lo || at > hi) return false;
        if (!startOpen) return true;
        // The start is lo going forwards and hi going backwards.
        return forward ? at > lo : at < hi;
    }
}
