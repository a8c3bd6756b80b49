namespace Gymnast.GameFramework.Fingers;

/// <summary>A finger leaving the screen.</summary>
public sealed class FingerUpEvent : FingerEvent
{
    /// <summary>How long the finger was down, unscaled seconds.</summary>
    public float TimeHeldDown { get; init; }
}
