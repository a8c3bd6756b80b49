namespace Gymnast.Debugging;

/// <summary>A place on the screen: a horizontal alignment (low four bits) combined with a vertical one (next four bits).</summary>
[Flags]
public enum ZuvoVCSAnchor
{
    None = 0,
    UpperLeft = 17,
    UpperCenter = 18,
    UpperRight = 20,
    MiddleLeft = 33,
    MiddleCenter = 34,
    MiddleRight = 36,
    LowerLeft = 65,
    LowerCenter = 66,
    LowerRight = 68,
}
