using System.Globalization;
using Gymnast.Engine;

namespace Gymnast.Util.Colors;

/// <summary>Conversions between colours and hexadecimal texts, hue-saturation-value triples, grey levels and 8-bit channel numbers.</summary>
/// <remarks>Channel numbers are a channel × 255 truncated towards zero, unclamped (0.999 gives 254).</remarks>
public static class ColorUtils
{
    /// <summary>"RRGGBB", or "RRGGBBAA" with <paramref name="alpha"/>, in upper-case hexadecimal.</summary>
    public static string ColorToHex(Color32 color, bool alpha)
    {
        var hex = color.R.ToString("X2") + color.G.ToString("X2") + color.B.ToString("X2");
        return alpha ? hex + color.A.ToString("X2") : hex;
    }

    /// <summary>The colour of "RRGGBB" or "RRGGBBAA" (either case, no leading '#'); opaque when the alpha pair is absent.</summary>
    /// <exception cref="FormatException">Fewer than six characters, an incomplete alpha pair, or a non-hexadecimal digit.</exception>
    public static Color HexToColor(string hex)
    {
        if (hex.Length < 6 || hex.Length == 7) throw new FormatException($"'{hex}' is not a colour in the form RRGGBB or RRGGBBAA.");
        byte r = ParseByte(hex, 0), g = ParseByte(hex, 2), b = ParseByte(hex, 4);
        byte a = hex.Length < 7 ? (byte)255 : ParseByte(hex, 6);
        return new Color32(r, g, b, a);
    }

    private static byte ParseByte(string hex, int start) => byte.Parse(hex.AsSpan(start, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    /// <summary>The colour of 0–255 channel values, unclamped.</summary>
    public static Color FromArgb(int alpha, int red, int green, int blue) => new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    public static int R(Color c) => (int)(c.R * 255f);
    public static int G(Color c) => (int)(c.G * 255f);
    public static int B(Color c) => (int)(c.B * 255f);
    public static int A(Color c) => (int)(c.A * 255f);

    /// <summary>The hue in degrees; pure red gives 360 and any grey 0.</summary>
    public static float GetHue(Color c)
    {
        int r = R(c), g = G(c), b = B(c);
        byte max = (byte)Math.Max(r, Math.Max(g, b));
        byte min = (byte)Math.Min(r, Math.Min(g, b));
        if (max == min) return 0f;
        float d = max - min;
        float rc = (max - r) / d, gc = (max - g) / d, bc = (max - b) / d;
        float h = 0f;
        // Later tests win: with green and blue sharing the maximum the blue formula is used.
        if (r == max) h = (bc + 6f - gc) * 60f;
        if (g == max) h = (rc + 2f - bc) * 60f;
        if (b == max) h = (gc + 4f - rc) * 60f;
        if (h > 360f) h -= 360f;
        return h;
    }

    /// <summary>Hue in degrees, saturation and value (0–1) of a colour.</summary>
    public static void ColorToHSV(Color c, out double hue, out double saturation, out double value)
    {
        int r = R(c), g = G(c), b = B(c);
        int max = Math.Max(r, Math.Max(g, b));
        int min = Math.Min(r, Math.Min(g, b));
        hue = GetHue(c);
        saturation = max == 0 ? 0 : 1d - (double)min / max;
        value = max / 255d;
    }

    /// <summary>The opaque colour of a hue in degrees, a saturation and a value.</summary>
    public static Color ColorFromHSV(double hue, double saturation, double value)
    {
        double floor = Math.Floor(hue / 60d);
        int sector = (int)Math.Round(floor);
        double f = hue / 60d - floor;
        double big = value * 255d;
        int v = (int)Math.Round(big);
        int p = (int)Math.Round(big * (1d - saturation));
        int q = (int)Math.Round(big * (1d - f * saturation));
        int t = (int)Math.Round(big * (1d - (1d - f) * saturation));
        var (red, green, blue) = (sector % 6) switch
        {
            0 => (v, t, p),
            1 => (q, v, p),
            2 => (p, v, t),
            3 => (p, q, v),
            4 => (t, p, v),
            _ => (v, p, q),
        };
        return new Color(red / 255f, green / 255f, blue / 255f, 1f);
    }

    /// <summary>A light grey (about 0.42 to 0.72) from the luminance; alpha quantised to a channel number.</summary>
    public static Color RGB2GRAY(Color c)
    {
        float grey = (int)((Luminance(c) * 0.3f + 0.42000002f) * 255f) / 255f;
        return new Color(grey, grey, grey, A(c) / 255f);
    }

    /// <summary>A dark grey (about 0.17 to 0.32) from the luminance; alpha quantised to a channel number.</summary>
    public static Color RGB2GRAYBlack(Color c)
    {
        float grey = (int)((Luminance(c) * 0.3f + 0.35f) * 0.5f * 255f) / 255f;
        return new Color(grey, grey, grey, A(c) / 255f);
    }

    private static float Luminance(Color c) => c.G * 0.59f + c.R * 0.3f + c.B * 0.11f;

    /// <summary>The inverted colour from the channel numbers; alpha is quantised, not inverted.</summary>
    public static Color Opposite(Color c) => new((255 - R(c)) / 255f, (255 - G(c)) / 255f, (255 - B(c)) / 255f, A(c) / 255f);

    /// <summary>Sets every pixel to the colour in the texture's memory copy; the caller applies it.</summary>
    public static void SetTextureColor(Texture2D texture, Color color)
    {
        Color32 c = color;
        for (int x = 0; x < texture.Width; x++)
            for (int y = 0; y < texture.Height; y++)
                texture.SetPixel(x, y, c);
    }
}
