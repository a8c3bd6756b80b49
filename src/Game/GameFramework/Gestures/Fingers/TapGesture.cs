namespace Gymnast.GameFramework.Fingers;

/// <summary>A quick press and release in place.</summary>
public sealed class TapGesture : Gesture
{
    /// <summary>Taps in a row (a second tap soon after the first counts 2).</summary>
    public int Taps { get; init; }
}
