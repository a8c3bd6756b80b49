using Gymnast.Engine;

namespace Gymnast.Util.Colors;

/// <summary>Colour formatting.</summary>
public static class ColorExtensions
{
    /// <summary>The hexadecimal text of the colour, each channel clamped to 0–1 and rounded half to even to a byte.</summary>
    public static string ToHex(this Color color, bool alpha) => ColorUtils.ColorToHex((Color32)color, alpha);
}
