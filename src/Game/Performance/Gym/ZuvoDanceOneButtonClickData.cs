namespace Gymnast.Performance;

/// <summary>Where a single tap button sits, in the local units of the buttons' panel.</summary>
public sealed class ZuvoDanceOneButtonClickData(float x, float y)
{
    public float ButtonPosX { get; } = x;
    public float ButtonPosY { get; } = y;
}
