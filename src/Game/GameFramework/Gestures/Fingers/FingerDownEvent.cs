namespace Gymnast.GameFramework.Fingers;

/// <summary>A finger touching the screen.</summary>
public sealed class FingerDownEvent : FingerEvent
{
}
