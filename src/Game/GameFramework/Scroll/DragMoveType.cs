namespace Gymnast.GameFramework;

/// <summary>The direction a drag on a list item goes; <see cref="None"/> while not decided yet.</summary>
public enum DragMoveType
{
    Both = 0,
    Horizontal = 1,
    Vertical = 2,
    None = 3,
}
