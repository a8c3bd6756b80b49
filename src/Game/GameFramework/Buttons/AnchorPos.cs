namespace Gymnast.GameFramework;

/// <summary>Where a <see cref="ZuvoUIAnchor"/> pins its rectangle on its parent.</summary>
public enum AnchorPos
{
    TopLeft = 1,
    Top = 2,
    TopRight = 3,
    MiddleLeft = 4,
    Middle = 5,
    MiddleRight = 6,
    BottomLeft = 7,
    Bottom = 8,
    BottomRight = 9,
}
