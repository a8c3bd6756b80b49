using System.Numerics;

namespace Gymnast.Salon;

/// <summary>One hair dye: a new hue for the hair texture, with optional saturation and lightness corrections.</summary>
public sealed class HairPaintingData
{
    public bool replaceHue = true;
    /// <summary>Degrees, 0 to 359.</summary>
    public float hue;
    /// <summary>A saturation below x becomes z + s × y.</summary>
    public Vector3 saturationFix = new(0, 1, 0.1f);
    /// <summary>A lightness above x becomes z + v × y.</summary>
    public Vector3 lightFix = new(2, 0.5f, 3);
    public int index;
}
