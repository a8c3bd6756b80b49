namespace Gymnast.GameFramework.Fingers;

/// <summary>The main direction of a swipe.</summary>
public enum SwipeDirection
{
    None = 0,
    Left = 1,
    Right = 2,
    Up = 3,
    Down = 4,
}
