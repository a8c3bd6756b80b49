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
    public IReadOnlyList<Vector2> Fingers { get; }

    public int Count => Fingers.Count;

    /// <summary>Wheel notches turned this frame (away from the user positive).</summary>
    public float Wheel { get; }

    /// <summary>Unscaled game time of the frame, seconds.</summary>
    public float Time { get; }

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

    private World? World { get; init; }

    private int Frame { get; init; }

    /// <summary>This frame's fingers, read from the input on first use in the frame.</summary>
    public static FingerFrame Current
    {
        get
        {
            var world = Engine.World.Current;
            if (s_current is { } f && ReferenceEquals(f.World, world) && f.Frame == Engine.Time.FrameCount) return f;
            return s_current = Read(world);
        }
    }

    /// <summary>Forgets the frame read last (tests that start a new world).</summary>
    internal static void Reset() => s_current = null;

    private static FingerFrame Read(World world)
    {
        var fingers = new List<Vector2>(2);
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
        return new FingerFrame(fingers, Input.MouseScrollDelta.Y, Engine.Time.UnscaledTime) { World = world, Frame = Engine.Time.FrameCount };
    }
}
