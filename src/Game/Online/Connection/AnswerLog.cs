using System.Globalization;

namespace Gymnast.Online;

/// <summary>
/// Keeps log lines that quote an answer from outside short: the first few kilobytes and the answer's full length,
/// so a huge answer cannot fill the player's log.
/// </summary>
public static class AnswerLog
{
    /// <summary>Characters of an answer a log line quotes.</summary>
    public const int MaxQuoted = 4096;

    /// <summary>Characters of a value a log line quotes where a short one is expected (a time, a stamp).</summary>
    public const int MaxQuotedValue = 64;

    /// <summary>The text whole when it is short, else its start and how long it was.</summary>
    public static string Cut(string? text) => Cut(text, MaxQuoted);

    /// <summary>The text whole when it has at most <paramref name="max"/> characters, else its start and how long it was.</summary>
    public static string Cut(string? text, int max)
    {
        if (text is null) return "";
        if (text.Length <= max) return text;
        return string.Concat(text.AsSpan(0, max), "... (", text.Length.ToString(CultureInfo.InvariantCulture), " characters in all)");
    }
}
