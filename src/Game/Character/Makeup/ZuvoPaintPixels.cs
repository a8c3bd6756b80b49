using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>The integer colour arithmetic the paint kits share.</summary>
public static class ZuvoPaintPixels
{
    /// <summary>Overlay of a mix channel on a pattern channel, with the pattern deciding darken or lighten at 128.</summary>
    public static byte Overlay(int pattern, int mix) =>
        (byte)(pattern < 128 ? 2 * pattern * mix / 255 : 255 - 2 * (255 - pattern) * (255 - mix) / 255);

    /// <summary>The overlay of <paramref name="mix"/> on <paramref name="pattern"/> for red, green and blue, with the given alpha.</summary>
    public static Color32 Overlay(Color32 pattern, Color32 mix, byte alpha) =>
        new(Overlay(pattern.R, mix.R), Overlay(pattern.G, mix.G), Overlay(pattern.B, mix.B), alpha);

    /// <summary>The colour moved from <paramref name="from"/> towards <paramref name="to"/> by <paramref name="part"/> of <paramref name="whole"/>, keeping the first's alpha.</summary>
    public static Color32 Towards(Color32 from, Color32 to, int part, int whole) => new(
        (byte)(from.R + (to.R - from.R) * part / whole),
        (byte)(from.G + (to.G - from.G) * part / whole),
        (byte)(from.B + (to.B - from.B) * part / whole),
        from.A);

    /// <summary>Lowers the alpha by the brush's alpha inside the region, keeping the colour.</summary>
    public static Color32 Erase(Color32 color, byte regionAlpha, byte brushAlpha) =>
        regionAlpha == 0 || brushAlpha == 0 ? color : color with { A = (byte)Math.Max(color.A - brushAlpha, 0) };

    /// <summary>
    /// The four pixels round a point measured in pixels from an image's first corner (pixel k spans k to k + 1), with
    /// the point's share towards the second column and row; beyond the image the edge pixels stand in.
    /// </summary>
    public static (int I00, int I10, int I01, int I11, float Tx, float Ty) Corners(float x, float y, int width, int height)
    {
        float fx = x - 0.5f, fy = y - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        int x1 = Math.Clamp(x0 + 1, 0, width - 1), y1 = Math.Clamp(y0 + 1, 0, height - 1);
        x0 = Math.Clamp(x0, 0, width - 1);
        y0 = Math.Clamp(y0, 0, height - 1);
        return (y0 * width + x0, y0 * width + x1, y1 * width + x0, y1 * width + x1, tx, ty);
    }
}
