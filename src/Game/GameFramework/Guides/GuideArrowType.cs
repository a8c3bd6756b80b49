namespace Gymnast.GameFramework;

/// <summary>The side from which a guide's arrow points at the tip.</summary>
public enum GuideArrowType
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}
