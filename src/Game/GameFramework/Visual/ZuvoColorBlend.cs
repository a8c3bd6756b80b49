using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Colour mixing and hue replacement (the hair salon's colouring paints with it).</summary>
public static class ZuvoColorBlend
{
    public static Color Multiply(Color a, Color b) => a * b;

    /// <summary>The product of red, green and blue, keeping the alpha of <paramref name="a"/>.</summary>
    public static Color Multiply_NoAlpha(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A);

    /// <summary>The colour with another hue, its own saturation and value; opaque.</summary>
    public static Color ReplaceHue(Color color, float hue)
    {
        Color.RGBToHSV(color, out _, out var s, out var v);
        return Color.HSVToRGB(hue, s, v);
    }

    public static Color ReplaceHue(Color a, Color b) => ReplaceHue(a, HueOf(b));

    /// <summary>
    /// As <see cref="ReplaceHue(Color, float)"/>, lifting a weak saturation and taming a strong value on the way:
    /// each fix is (threshold, ratio, addend); a saturation below its threshold becomes s × ratio + addend, a value
    /// above its threshold v × ratio + addend.
    /// </summary>
    public static Color ReplaceHue(Color color, float hue, Vector3 saturationFix, Vector3 lightFix)
    {
        Color.RGBToHSV(color, out _, out var s, out var v);
        if (s < saturationFix.X) s = s * saturationFix.Y + saturationFix.Z;
        if (v > lightFix.X) v = v * lightFix.Y + lightFix.Z;
        return Color.HSVToRGB(hue, s, v);
    }

    public static Color ReplaceHue(Color a, Color b, Vector3 saturationFix, Vector3 lightFix) => ReplaceHue(a, HueOf(b), saturationFix, lightFix);

    private static float HueOf(Color c)
    {
        Color.RGBToHSV(c, out var h, out _, out _);
        return h;
    }
}
