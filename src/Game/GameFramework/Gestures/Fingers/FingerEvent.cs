using System.Numerics;

namespace Gymnast.GameFramework.Fingers;

/// <summary>A finger touching or leaving the screen.</summary>
public class FingerEvent
{
    /// <summary>The finger's index (0 for the first).</summary>
    public int Finger { get; init; }

    public Vector2 Position { get; init; }
}
