namespace Gymnast.GameFramework.Fingers;

/// <summary>Where a continuous gesture stands; discrete gestures (tap, swipe) are reported once as <see cref="Recognized"/>.</summary>
public enum GesturePhase
{
    None = 0,
    Started = 1,
    Updated = 2,
    Ended = 3,
    Recognized = 4,
}
