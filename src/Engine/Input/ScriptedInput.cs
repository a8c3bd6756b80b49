using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// An input backend that replays a script: presses, moves and releases of the pointer, keys and buttons, each at a
/// frame number (the world's frame count, 1 for the first frame). For tests and scripted runs.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly SortedDictionary<int, List<Action<InputState>>> steps = new();
    private readonly Dictionary<int, List<string>> shots = new();

    /// <summary>Raised in the frame a screenshot was asked for, with the file it goes to.</summary>
    public event Action<string>? ShotDue;

    /// <summary>The last frame that has something scheduled, or 0 for an empty script.</summary>
    public int LastFrame => Math.Max(steps.Count == 0 ? 0 : steps.Keys.Max(), shots.Count == 0 ? 0 : shots.Keys.Max());

    /// <summary>Asks for a screenshot of a frame, written to <paramref name="file"/> (see <see cref="ShotDue"/>).</summary>
    public ScriptedInput Shot(int frame, string file)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frame);
        if (!shots.TryGetValue(frame, out var list)) shots[frame] = list = new();
        list.Add(file);
        return this;
    }

    /// <summary>Runs a feed of its own at a frame.</summary>
    public ScriptedInput At(int frame, Action<InputState> feed)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frame);
        if (!steps.TryGetValue(frame, out var list)) steps[frame] = list = new();
        list.Add(feed);
        return this;
    }

    /// <summary>Presses the pointer at a position.</summary>
    public ScriptedInput Press(int frame, Vector2 at) => At(frame, s => s.SetPointer(at, true));

    /// <summary>Moves the pointer (held or not) to a position.</summary>
    public ScriptedInput Move(int frame, Vector2 to) => At(frame, s => s.SetMousePosition(to));

    /// <summary>Releases the pointer where it is.</summary>
    public ScriptedInput Release(int frame) => At(frame, s => s.SetMouseButton(0, false));

    /// <summary>Cancels the touch.</summary>
    public ScriptedInput Cancel(int frame) => At(frame, s => s.CancelPointer());

    /// <summary>A press and a release one frame later at the same position.</summary>
    public ScriptedInput Tap(int frame, Vector2 at) => Press(frame, at).Release(frame + 1);

    /// <summary>Presses at <paramref name="from"/>, moves in a straight line over <paramref name="frames"/> frames to <paramref name="to"/>, and releases one frame later.</summary>
    public ScriptedInput Drag(int frame, Vector2 from, Vector2 to, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        Press(frame, from);
        for (int i = 1; i <= frames; i++) Move(frame + i, Vector2.Lerp(from, to, i / (float)frames));
        return Release(frame + frames + 1);
    }

    /// <summary>Holds a key from a frame on.</summary>
    public ScriptedInput KeyDown(int frame, Key key) => At(frame, s => s.SetKey(key, true));

    /// <summary>Lets a key go at a frame.</summary>
    public ScriptedInput KeyUp(int frame, Key key) => At(frame, s => s.SetKey(key, false));

    /// <summary>Holds a key at a frame and lets it go in the next.</summary>
    public ScriptedInput KeyPress(int frame, Key key) => KeyDown(frame, key).KeyUp(frame + 1, key);

    /// <summary>Holds or lets go a mouse button (0 left, 1 right, 2 middle) at a frame.</summary>
    public ScriptedInput MouseButton(int frame, int button, bool held) => At(frame, s => s.SetMouseButton(button, held));

    /// <summary>Turns the wheel by some notches at a frame.</summary>
    public ScriptedInput Scroll(int frame, float notches) => At(frame, s => s.AddScroll(new Vector2(0, notches)));

    public void Poll(World world)
    {
        if (shots.TryGetValue(world.Time.FrameCount, out var files))
            foreach (var file in files) ShotDue?.Invoke(file);
        if (!steps.TryGetValue(world.Time.FrameCount, out var list)) return;
        var state = EngineServices.Of(world).Input;
        foreach (var feed in list) feed(state);
    }
}
