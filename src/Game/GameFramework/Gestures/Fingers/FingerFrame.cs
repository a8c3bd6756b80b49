using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.GameFramework.Fingers;

/// <summary>
/// The fingers on the screen in one frame, read once from the engine's input and shared by every recogniser.
/// A mouse stands in for fingers: the left button is one finger, the right button two fingers side by side at the
/// pointer (so a right-button drag is a two-finger drag), and the wheel is reported for pinching.
/// </summary>
public sealed class FingerFrame
{
    /// <summary>Half the gap between the two fingers that the right mouse button stands for, in pixels.</summary>
    public const float MouseTwoFingerHalfGap = 40f;

    private static FingerFrame? s_current;

    public FingerFrame(IReadOnlyList<Vector2> fingers, float wheel, float time)
    {
        Fingers = fingers;
        Wheel = wheel;
        Time = time;
    }

    /// <summary>Positions of the fingers down, by finger index, screen pixels from the bottom-left corner.</summary>
    public IReadOnlyList<Vector2> Fingers { get; private set; }

    public int Count => Fingers.Count;

    /// <summary>Wheel notches turned this frame (away from the user positive).</summary>
    public float Wheel { get; private set; }

    /// <summary>Unscaled game time of the frame, seconds.</summary>
    public float Time { get; private set; }

    /// <summary>The centre of the fingers (zero with none).</summary>
    public Vector2 Centre
    {
        get
        {
            if (Count == 0) return Vector2.Zero;
            var sum = Vector2.Zero;
            foreach (var p in Fingers) sum += p;
            return sum / Count;
        }
    }

    private World? World { get; set; }

    private int Frame { get; set; }

    /// <summary>This frame's fingers, read from the input on first use in the frame.</summary>
    public static FingerFrame Current
    {
        get
        {
            var world = Engine.World.Current;
            if (s_current is { } f && ReferenceEquals(f.World, world) && f.Frame == Engine.Time.FrameCount) return f;
            return s_current = Read(world, s_current);
        }
    }

    /// <summary>Forgets the frame read last (tests that start a new world).</summary>
    internal static void Reset() => s_current = null;

    /// <summary>This frame's fingers, filled into the last frame read (nothing keeps a frame past its own), so reading allocates nothing.</summary>
    private static FingerFrame Read(World world, FingerFrame? reuse)
    {
        var fingers = reuse?.Fingers as List<Vector2> ?? new List<Vector2>(2);
        fingers.Clear();
        var p = Input.MousePosition;
        if (Input.GetMouseButton(1))
        {
            fingers.Add(p - new Vector2(MouseTwoFingerHalfGap, 0));
            fingers.Add(p + new Vector2(MouseTwoFingerHalfGap, 0));
        }
        else if (Input.GetMouseButton(0))
        {
            fingers.Add(p);
        }
        var frame = reuse ?? new FingerFrame(fingers, 0, 0);
        frame.Fingers = fingers;
        frame.Wheel = Input.MouseScrollDelta.Y;
        frame.Time = Engine.Time.UnscaledTime;
        frame.World = world;
        frame.Frame = Engine.Time.FrameCount;
        return frame;
    }
}
