/*
 * Does per-channel float colour arithmetic and converts between RGB, hue-saturation-value and
 * Color32. The operators do not clamp, so sums and products may leave 0..1; the conversion to
 * Color32 brings them back into range. RGBToHSV and HSVToRGB both split the hue circle into the
 * same six sectors, so a change to one needs the matching change in the other.
 */
namespace Gymnast.Engine;

/// <summary>A linear RGBA colour with float channels, nominally 0..1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color Blue = new(0, 0, 1, 1);
    /// <summary>
    /// Green is 235/255 and blue 4/255, so this is not the pure 1, 1, 0.
    /// </summary>
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f, 1);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1);
    public static readonly Color Cyan = new(0, 1, 1, 1);
    public static readonly Color Magenta = new(1, 0, 1, 1);

    /// <summary>Component-wise interpolation clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Scales alpha as well; follow it with WithAlpha to keep the old alpha.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>Hue, saturation and value of the colour's red, green and blue, each 0..1 (grey has hue 0 and saturation 0).</summary>
    public static void RGBToHSV(Color rgb, out float h, out float s, out float v)
    {
        float max = MathF.Max(rgb.R, MathF.Max(rgb.G, rgb.B));
        float min = MathF.Min(rgb.R, MathF.Min(rgb.G, rgb.B));
        float d = max - min;
        v = max;
        s = max > 0f ? d / max : 0f;
        // Greys leave here, before the division by d, which is zero for them.
        if (d <= 0f) { h = 0f; return; }
        // Red highest gives -1..1, green 1..3, blue 3..5. Magenta (1, 0, 1) gives -1, so h is -1/6
        // and the wrap below makes it 5/6.
        float sector = max == rgb.R ? (rgb.G - rgb.B) / d : max == rgb.G ? 2f + (rgb.B - rgb.R) / d : 4f + (rgb.R - rgb.G) / d;
        h = sector / 6f;
        if (h < 0f) h += 1f;
    }

    /// <summary>The opaque colour of a hue, saturation and value (each 0..1; the hue wraps).</summary>
    public static Color HSVToRGB(float h, float s, float v)
    {
        if (s <= 0f) return new Color(v, v, v, 1f);
        // A hue of -0.25 wraps to 0.75 and becomes 4.5: sector 4, halfway through.
        h = (h - MathF.Floor(h)) * 6f;
        // A tiny negative hue can round to exactly 6 after the wrap; the remainder sends it back
        // to sector 0.
        int sector = (int)MathF.Floor(h) % 6;
        float f = h - MathF.Floor(h);
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        return sector switch
        {
            0 => new Color(v, t, p, 1f),
            1 => new Color(q, v, p, 1f),
            2 => new Color(p, v, t, 1f),
            3 => new Color(p, q, v, 1f),
            4 => new Color(t, p, v, 1f),
            _ => new Color(v, p, q, 1f),
        };
    }

    /// <summary>The same colour with another alpha.</summary>
    public Color WithAlpha(float a) => this with { A = a };

    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
