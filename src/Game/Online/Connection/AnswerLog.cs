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

    /// <summary>The text whole when it is short, else its start and how long it was.</summary>
    public static string Cut(string? text)
    {
        if (text is null) return "";
        if (text.Length <= MaxQuoted) return text;
        return string.Concat(text.AsSpan(0, MaxQuoted), "... (", text.Length.ToString(CultureInfo.InvariantCulture), " characters in all)");
    }
}
