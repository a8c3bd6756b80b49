/*
 * Each method wraps the text, inserted as it is, in one pair of tags and returns a new string, so
 * calls nest: Bold followed by Sized(12) puts the size outside.
 */
namespace Gymnast.Core;

/// <summary>Rich-text decorations for log messages, as the engine console shows them.</summary>
public static class StringLoggingExtensions
{
    public static string Colored(this string text, Colors color) => $"<color={color}>{text}</color>";
    public static string Colored(this string text, string colorCode) => $"<color={colorCode}>{text}</color>";
    public static string Sized(this string text, int size) => $"<size={size}>{text}</size>";
    public static string Bold(this string text) => $"<b>{text}</b>";
    public static string Italics(this string text) => $"<i>{text}</i>";
}
