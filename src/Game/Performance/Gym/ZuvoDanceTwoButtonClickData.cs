namespace Gymnast.Performance;

/// <summary>Where the two halves of a double tap button sit, in the local units of the buttons' panel.</summary>
public sealed class ZuvoDanceTwoButtonClickData(float x1, float y1, float x2, float y2)
{
    public float Button1PosX { get; } = x1;
    public float Button1PosY { get; } = y1;
    public float Button2PosX { get; } = x2;
    public float Button2PosY { get; } = y2;
}
