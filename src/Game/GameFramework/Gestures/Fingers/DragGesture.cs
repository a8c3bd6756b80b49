using System.Numerics;

namespace Gymnast.GameFramework.Fingers;

/// <summary>One phase of a drag by the recogniser's number of fingers.</summary>
public sealed class DragGesture : Gesture
{
    /// <summary>Movement since the previous phase, in pixels.</summary>
    public Vector2 DeltaMove { get; init; }

    /// <summary>Movement since the drag began, in pixels.</summary>
    public Vector2 TotalMove { get; init; }
}
