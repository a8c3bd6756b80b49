namespace Gymnast.GameFramework.Fingers;

/// <summary>One phase of two fingers turning about their centre.</summary>
public sealed class TwistGesture : Gesture
{
    /// <summary>Rotation since the previous phase, degrees (counter-clockwise positive).</summary>
    public float DeltaRotation { get; init; }

    /// <summary>Rotation since the twist began, degrees.</summary>
    public float TotalRotation { get; init; }
}
