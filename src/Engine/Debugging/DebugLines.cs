using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// Lines the game draws into the debug view for a while, such as a ray it casts. Lines are kept in debug builds only
/// and last for a span of scaled time, so they stay while the game is paused. The renderer draws <see cref="Live"/>
/// in every camera's pass. Main thread only; each world has its own lines.
/// </summary>
public static class DebugLines
{
    /// <summary>How many lines are kept at most; beyond it the oldest go, so lines added every frame of a pause stay bounded.</summary>
    public const int MaxLines = 4096;

    private static readonly WorldLocal<State> state = new();

    /// <summary>
    /// Adds a line from <paramref name="start"/> to <paramref name="end"/> shown for <paramref name="duration"/> scaled
    /// seconds; with no duration it is shown for the current frame only. Does nothing outside debug builds.
    /// </summary>
    public static void Add(Vector3 start, Vector3 end, Color color, float duration = 0f, bool depthTest = true)
    {
        var world = World.Current;
        if (!world.Options.DebugBuild) return;
        var s = state.Value;
        if (s.Lines.Count >= MaxLines) s.Lines.RemoveRange(0, s.Lines.Count - MaxLines + 1);
        double span = duration > 0f ? duration : 0.0; // also catches NaN
        s.Lines.Add(new DebugLine(start, end, color, depthTest, world.Time.TimeAsDouble + span, world.Time.FrameCount));
    }

    /// <summary>The lines still showing, oldest first; expired lines are dropped as this is read.</summary>
    public static IReadOnlyList<DebugLine> Live
    {
        get
        {
            var s = state.Value;
            var time = World.Current.Time;
            // Compacted by hand: a predicate would capture the time and cost an allocation every frame.
            var lines = s.Lines;
            int kept = 0;
            for (int i = 0; i < lines.Count; i++)
            {
                var l = lines[i];
                if (l.Frame != time.FrameCount && time.TimeAsDouble >= l.ExpiresAt) continue;
                lines[kept++] = l;
            }
            if (kept < lines.Count) lines.RemoveRange(kept, lines.Count - kept);
            return s.View;
        }
    }

    /// <summary>Removes every line.</summary>
    public static void Clear() => state.Value.Lines.Clear();

    private sealed class State
    {
        public readonly List<DebugLine> Lines = new();
        public readonly IReadOnlyList<DebugLine> View;

        public State() => View = Lines.AsReadOnly();
    }
}
