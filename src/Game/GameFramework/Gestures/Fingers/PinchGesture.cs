namespace Gymnast.GameFramework.Fingers;

/// <summary>One phase of two fingers spreading (positive delta) or closing.</summary>
public sealed class PinchGesture : Gesture
{
    /// <summary>Change of the gap between the fingers since the previous phase, in pixels.</summary>
    public float Delta { get; init; }

    /// <summary>The gap between the two fingers, in pixels.</summary>
    public float Gap { get; init; }
}
