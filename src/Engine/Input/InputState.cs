using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// The input of one world, fed by the input backend and read by game code through <see cref="Input"/>.
/// Feeding is state-based: report what is held and where the pointer is, and the state works out the presses and
/// releases. Changes reported while a frame runs (from <see cref="IInputBackend.Poll"/>) belong to that frame;
/// changes reported between frames belong to the next one. Positions are screen pixels from the bottom-left
/// corner, y up. The left mouse button doubles as the single touch (finger 0). Main thread only.
/// </summary>
public sealed class InputState
{
    /// <summary>Mouse buttons tracked: 0 left, 1 right, 2 middle.</summary>
    public const int MouseButtonCount = 3;

    private const int Never = -1;
    private const int Open = int.MaxValue;
    private static readonly int keyCount = Enum.GetValues<Key>().Length;

    private readonly World world;
    private readonly bool[] keyHeld = new bool[keyCount];
    private readonly int[] keyDown = Filled(keyCount);
    private readonly int[] keyUp = Filled(keyCount);
    private readonly bool[] buttonHeld = new bool[MouseButtonCount];
    private readonly int[] buttonDown = Filled(MouseButtonCount);
    private readonly int[] buttonUp = Filled(MouseButtonCount);
    private Vector2 position, positionBefore;
    private int positionFrame = Never;
    private Vector2 scroll;
    private int scrollFrame = Never;
    private int touchBegan = Never, touchEnd = Never;
    private bool touchCanceled;

    internal InputState(World world) => this.world = world;

    /// <summary>Axis names already reported as unknown, so each is logged once.</summary>
    internal HashSet<string> UnknownAxes { get; } = new(StringComparer.Ordinal);

    /// <summary>Whether several fingers are reported at once; the desktop pointer is always a single touch.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    private int FeedFrame => world.InFrame ? world.Time.FrameCount : world.Time.FrameCount + 1;
    private int ReadFrame => world.Time.FrameCount;

    /// <summary>Reports the pointer (mouse) position in screen pixels from the bottom-left corner.</summary>
    public void SetMousePosition(Vector2 at)
    {
        if (at == position) return;
        int f = FeedFrame;
        if (positionFrame != f)
        {
            positionBefore = position;
            positionFrame = f;
        }
        position = at;
    }

    /// <summary>Reports whether a mouse button (0 left, 1 right, 2 middle) is held; the left one also drives the touch.</summary>
    public void SetMouseButton(int button, bool held)
    {
        if ((uint)button >= MouseButtonCount || buttonHeld[button] == held) return;
        int f = FeedFrame;
        buttonHeld[button] = held;
        (held ? buttonDown : buttonUp)[button] = f;
        if (button != 0) return;
        if (held)
        {
            touchBegan = f;
            touchEnd = Open;
            touchCanceled = false;
        }
        else EndTouch(f, canceled: false);
    }

    /// <summary>Reports the pointer at a position with the left button (the touch) held or not.</summary>
    public void SetPointer(Vector2 at, bool held)
    {
        SetMousePosition(at);
        SetMouseButton(0, held);
    }

    /// <summary>Reports whether a key is held.</summary>
    public void SetKey(Key key, bool held)
    {
        int k = (int)key;
        if (key == Key.None || (uint)k >= keyCount || keyHeld[k] == held) return;
        keyHeld[k] = held;
        (held ? keyDown : keyUp)[k] = FeedFrame;
    }

    /// <summary>Reports wheel movement in notches (y: away from the user is positive); movements within a frame add up.</summary>
    public void AddScroll(Vector2 notches)
    {
        int f = FeedFrame;
        if (scrollFrame != f)
        {
            scroll = Vector2.Zero;
            scrollFrame = f;
        }
        scroll += notches;
    }

    /// <summary>Takes the touch away (phase Canceled) and lets the left button go.</summary>
    public void CancelPointer()
    {
        if (!buttonHeld[0]) return;
        int f = FeedFrame;
        buttonHeld[0] = false;
        buttonUp[0] = f;
        EndTouch(f, canceled: true);
    }

    /// <summary>Lets every held key and button go, cancelling the touch (for a window that lost focus).</summary>
    public void ReleaseAll()
    {
        CancelPointer();
        for (int b = 1; b < MouseButtonCount; b++) SetMouseButton(b, false);
        for (int k = 0; k < keyCount; k++) if (keyHeld[k]) SetKey((Key)k, false);
    }

    private void EndTouch(int f, bool canceled)
    {
        if (touchEnd != Open) return;
        // A press and release within one frame still shows Began first, and ends in the next frame.
        touchEnd = f == touchBegan ? f + 1 : f;
        touchCanceled = canceled;
    }

    private static int[] Filled(int n)
    {
        var a = new int[n];
        Array.Fill(a, Never);
        return a;
    }

    internal Vector2 MousePosition => position;
    internal Vector2 MouseDelta => positionFrame == ReadFrame ? position - positionBefore : Vector2.Zero;
    internal Vector2 ScrollDelta => scrollFrame == ReadFrame ? scroll : Vector2.Zero;

    internal bool KeyIs(Key key, Edge edge)
    {
        int k = (int)key;
        return (uint)k < keyCount && Is(keyHeld, keyDown, keyUp, k, edge);
    }

    internal bool ButtonIs(int button, Edge edge)
        => (uint)button < MouseButtonCount && Is(buttonHeld, buttonDown, buttonUp, button, edge);

    private bool Is(bool[] held, int[] down, int[] up, int i, Edge edge) => edge switch
    {
        Edge.Held => held[i],
        Edge.Down => down[i] == ReadFrame,
        _ => up[i] == ReadFrame,
    };

    /// <summary>Which side of a key or button to ask about.</summary>
    internal enum Edge { Held, Down, Up }

    internal bool AnyHeld => keyHeld.Contains(true) || buttonHeld.Contains(true);
    internal bool AnyDown => keyDown.Contains(ReadFrame) || buttonDown.Contains(ReadFrame);

    /// <summary>The touch of the current frame, if any.</summary>
    internal Touch? CurrentTouch
    {
        get
        {
            int f = ReadFrame;
            if (touchBegan == Never || f < touchBegan || f > touchEnd) return null;
            TouchPhase phase =
                f == touchEnd ? (touchCanceled ? TouchPhase.Canceled : TouchPhase.Ended)
                : f == touchBegan ? TouchPhase.Began
                : positionFrame == f ? TouchPhase.Moved
                : TouchPhase.Stationary;
            return new Touch(0, position, phase == TouchPhase.Began ? Vector2.Zero : MouseDelta, phase);
        }
    }
}
