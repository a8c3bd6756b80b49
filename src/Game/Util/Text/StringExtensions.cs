using System.Globalization;
using System.Text;

namespace Gymnast.Util.Text;

/// <summary>Text helpers: empty tests, byte encoding, truncation for log lines, short number forms, title case.</summary>
public static class StringExtensions
{
    /// <summary>Encoding used by <see cref="ToByteArray(string)"/>: 7-bit ASCII, anything else becomes '?'.</summary>
    public static Encoding DefaultEncoding { get; } = Encoding.ASCII;

    /// <summary>True when the text is missing or empty.</summary>
    public static bool IsNullOrEmpty(this string? text) => string.IsNullOrEmpty(text);

    /// <summary>The text's bytes in <see cref="DefaultEncoding"/>.</summary>
    public static byte[] ToByteArray(this string text) => DefaultEncoding.GetBytes(text);

    /// <summary>The text's bytes in the given encoding.</summary>
    public static byte[] ToByteArray(this string text, Encoding encoding) => encoding.GetBytes(text);

    /// <summary>The text cut to <paramref name="maxLength"/> UTF-16 units, marked when something was cut.</summary>
    public static string SSubstring(this string text, int maxLength)
        => text.Length <= maxLength ? text : text[..maxLength] + "... TRUNCATED";

    /// <summary>A short form such as 1.234K, 10.0M or 2.147G.</summary>
    public static string KiloFormat(this int num)
    {
        var culture = CultureInfo.CurrentCulture;
        // The quotient is taken in single precision, so values just under a step round up into it.
        if (num >= 1000000000) return ((float)num / 1000000000f).ToString("0.000", culture) + "G";
        if (num >= 10000000) return ((float)num / 1000000f).ToString("0.0", culture) + "M";
        if (num >= 1000000) return ((float)num / 1000000f).ToString("0.000", culture) + "M";
        if (num >= 10000) return ((float)num / 1000f).ToString("0.0", culture) + "K";
        if (num >= 1000) return ((float)num / 1000f).ToString("0.000", culture) + "K";
        return num.ToString("0", culture);
    }

    /// <summary>The short form of the whole number not above <paramref name="num"/>.</summary>
    public static string KiloFormat(this float num) => KiloFormat((int)MathF.Floor(num));

    /// <summary>Lower case, then the first letter of each word upper case, by the current culture.</summary>
    public static string ToTitle(this string text)
    {
        var info = CultureInfo.CurrentCulture.TextInfo;
        return info.ToTitleCase(info.ToLower(text));
    }
}
