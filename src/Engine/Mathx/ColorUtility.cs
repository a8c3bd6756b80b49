/*
 * Turns HTML colour texts into colours and back. Parsing goes by the first character: without "#"
 * the text is looked up in the name table, with it the digits are read as one number and split by
 * their count. Both roads build a Color32 that converts implicitly to Color. The text written back
 * lacks the "#", so a caller must add it before parsing it again.
 */
using System.Globalization;

namespace Gymnast.Engine;

/// <summary>Colours written as HTML texts: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour name.</summary>
public static class ColorUtility
{
    /// <summary>
    /// Lookup ignores case. "green" is the half-bright 0, 128, 0 while "lime" is full green, so
    /// neither "green" nor "yellow" equals the Color constant of that name.
    /// </summary>
    private static readonly Dictionary<string, Color32> s_names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(255, 0, 0, 255),
        ["cyan"] = new(0, 255, 255, 255),
        ["blue"] = new(0, 0, 255, 255),
        ["darkblue"] = new(0, 0, 160, 255),
        ["lightblue"] = new(173, 216, 230, 255),
        ["purple"] = new(128, 0, 128, 255),
        ["yellow"] = new(255, 255, 0, 255),
        ["lime"] = new(0, 255, 0, 255),
        ["fuchsia"] = new(255, 0, 255, 255),
        ["magenta"] = new(255, 0, 255, 255),
        ["white"] = new(255, 255, 255, 255),
        ["silver"] = new(192, 192, 192, 255),
        ["grey"] = new(128, 128, 128, 255),
        ["gray"] = new(128, 128, 128, 255),
        ["black"] = new(0, 0, 0, 255),
        ["orange"] = new(255, 165, 0, 255),
        ["brown"] = new(165, 42, 42, 255),
        ["maroon"] = new(128, 0, 0, 255),
        ["green"] = new(0, 128, 0, 255),
        ["olive"] = new(128, 128, 0, 255),
        ["navy"] = new(0, 0, 128, 255),
        ["teal"] = new(0, 128, 128, 255),
        ["aqua"] = new(0, 255, 255, 255),
        ["pink"] = new(255, 192, 203, 255),
    };

    /// <summary>Reads an HTML colour; false (and clear black) for anything else.</summary>
    public static bool TryParseHtmlString(string? text, out Color color)
    {
        color = Color.Clear;
        if (string.IsNullOrEmpty(text)) return false;
        if (text[0] != '#')
        {
            if (!s_names.TryGetValue(text, out var named)) return false;
            color = named;
            return true;
        }
        var hex = text.AsSpan(1);
        // The hex specifier style refuses signs and spaces, and eight digits just fit a uint, so
        // the length check also rules out overflow.
        if (hex.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        // Alpha stays opaque for the three and six digit forms.
        byte r, g, b, a = 255;
        switch (hex.Length)
        {
            // "#F80" is 0xF80: the shifts bring F, 8 and 0 to the lowest digit, giving 255, 136,
            // 0.
            case 3:
                (r, g, b) = (Nibble(v >> 8), Nibble(v >> 4), Nibble(v));
                break;
            case 4:
                (r, g, b, a) = (Nibble(v >> 12), Nibble(v >> 8), Nibble(v >> 4), Nibble(v));
                break;
            case 6:
                (r, g, b) = ((byte)(v >> 16), (byte)(v >> 8), (byte)v);
                break;
            default:
                (r, g, b, a) = ((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
                break;
        }
        color = new Color32(r, g, b, a);
        return true;
    }

    /// <summary>The colour as "RRGGBBAA", upper case, without "#".</summary>
    public static string ToHtmlStringRGBA(Color color)
    {
        static int C(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return $"{C(color.R):X2}{C(color.G):X2}{C(color.B):X2}{C(color.A):X2}";
    }

    /// <summary>
    /// Doubles one hex digit: 0xA * 17 is 0xAA. The mask drops the higher digits that the callers'
    /// shifts leave in place.
    /// </summary>
    private static byte Nibble(uint v) => (byte)((v & 0xF) * 17);
}
