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

    /// <summary>Lowers the alpha by the brush's alpha inside the region, keeping the colour.</summary>
    public static Color32 Erase(Color32 color, byte regionAlpha, byte brushAlpha) =>
        regionAlpha == 0 || brushAlpha == 0 ? color : color with { A = (byte)Math.Max(color.A - brushAlpha, 0) };
}
