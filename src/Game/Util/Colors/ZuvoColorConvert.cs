using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Util.Colors;

/// <summary>RGB to HSL and back, every component 0 to 1, in single precision.</summary>
public static class ZuvoColorConvert
{
    private const float OneThird = 1f / 3f;
    private const float TwoThirds = 2f / 3f;

    /// <summary>The opaque colour of a hue, saturation and lightness.</summary>
    public static Color Hsl2Rgb(float h, float s, float l)
    {
        if (s == 0f) return new Color(l, l, l, 1f);
        float t2 = l < 0.5f ? l * (1f + s) : (l + s) - s * l;
        float t1 = 2f * l - t2;
        return new Color(H2Rgb(t1, t2, h + OneThird), H2Rgb(t1, t2, h), H2Rgb(t1, t2, h - OneThird), 1f);
    }

    /// <summary>The colour of an HSL triple (x hue, y saturation, z lightness).</summary>
    public static Color Hsl2Rgb(Vector3 hsl) => Hsl2Rgb(hsl.X, hsl.Y, hsl.Z);

    /// <summary>One channel from the two lightness bounds and a hue shifted into 0–1 at most once each way.</summary>
    internal static float H2Rgb(float t1, float t2, float h)
    {
        if (h < 0f) h += 1f;
        if (h > 1f) h -= 1f;
        if (6f * h < 1f) return t1 + (t2 - t1) * 6f * h;
        if (2f * h < 1f) return t2;
        if (3f * h < 2f) return t1 + (t2 - t1) * (TwoThirds - h) * 6f;
        return t1;
    }

    /// <summary>The HSL triple of a colour (x hue, y saturation, z lightness); alpha is ignored.</summary>
    public static Vector3 Rgb2Hsl(Color c)
    {
        float r = c.R, g = c.G, b = c.B;
        float max = MathF.Max(r, MathF.Max(g, b));
        float min = MathF.Min(r, MathF.Min(g, b));
        float delta = max - min;
        float l = (max + min) * 0.5f;
        if (delta == 0f) return new Vector3(0f, 0f, l);
        float s = l < 0.5f ? delta / (max + min) : delta / (2f - max - min);
        float dR = ((max - r) / 6f + delta / 2f) / delta;
        float dG = ((max - g) / 6f + delta / 2f) / delta;
        float dB = ((max - b) / 6f + delta / 2f) / delta;
        // Red wins a tie with green or blue, green a tie with blue.
        float h = r == max ? dB - dG : g == max ? OneThird + dR - dB : TwoThirds + dG - dR;
        if (h < 0f) h += 1f;
        else if (h > 1f) h -= 1f;
        return new Vector3(h, s, l);
    }
}
