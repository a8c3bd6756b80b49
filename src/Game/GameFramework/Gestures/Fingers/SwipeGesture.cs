using System.Numerics;

namespace Gymnast.GameFramework.Fingers;

/// <summary>A fast stroke that ended with the fingers lifting.</summary>
public sealed class SwipeGesture : Gesture
{
    /// <summary>From the start to the end of the stroke, in pixels.</summary>
    public Vector2 Move { get; init; }

    /// <summary>Pixels per second over the stroke.</summary>
    public float Velocity { get; init; }

    public SwipeDirection Direction { get; init; }
}
