using System.Numerics;

namespace Gymnast.GameFramework.Fingers;

/// <summary>What every recognised gesture carries. Positions are screen pixels from the bottom-left corner.</summary>
public abstract class Gesture
{
    public GesturePhase Phase { get; init; }

    /// <summary>Where the fingers were (their centre) when the gesture began.</summary>
    public Vector2 StartPosition { get; init; }

    /// <summary>Where the fingers are (their centre) now.</summary>
    public Vector2 Position { get; init; }

    public int FingerCount { get; init; }

    /// <summary>Game time (unscaled seconds) at which the fingers went down.</summary>
    public float StartTime { get; init; }
}
