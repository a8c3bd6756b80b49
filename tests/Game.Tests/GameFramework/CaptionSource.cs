using System.Runtime.CompilerServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Gymnast.Game.Tests.GameFramework;

/// <summary>
/// Reads the game's code for the texts it puts on screen: where the code lives, the arguments of a call, and whether
/// an expression holds a text written out in English rather than looked up in the localisation table.
/// </summary>
internal static partial class CaptionSource
{
    public static string GameSource([CallerFilePath] string here = "")
        => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "src", "Game"));

    public static string LocalisationTable([CallerFilePath] string here = "")
        => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "assets", "GameLocalization.csv"));

    /// <summary>
    /// The literal texts of an expression that hold a letter, unescaped, outside its look-ups in the table, the holes
    /// of its interpolations and its format items ("{0:D2}").
    /// </summary>
    public static IEnumerable<string> LiteralTexts(string expression)
    {
        var rest = LocalisationLookUp().Replace(expression, "");
        foreach (Match q in QuotedText().Matches(rest))
        {
            string text = q.Groups[2].Value;
            text = q.Groups[1].Length > 0 ? InterpolationHole().Replace(text, "") : FormatItem().Replace(text, "");
            text = Regex.Unescape(text);
            if (text.Any(char.IsLetter)) yield return text;
        }
    }

    public static bool HoldsLiteralText(string expression) => LiteralTexts(expression).Any();

    /// <summary>The keys an expression looks up in the localisation table by a literal key.</summary>
    public static IEnumerable<string> LookedUpKeys(string expression)
        => LocalisationLookUp().Matches(expression).Select(m => m.Groups[1].Value);

    /// <summary>The arguments of the call whose list starts at <paramref name="start"/>, split at its own commas.</summary>
    public static List<string>? Arguments(string code, int start)
    {
        var args = new List<string>();
        int depth = 0, from = start;
        for (int i = start; i < code.Length; i++)
        {
            char c = code[i];
            if (c is '"' or '\'')
            {
                i = EndOfLiteral(code, i);
                continue;
            }
            if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}')
            {
                if (depth-- == 0)
                {
                    args.Add(code[from..i].Trim());
                    return args;
                }
            }
            else if (c == ',' && depth == 0)
            {
                args.Add(code[from..i].Trim());
                from = i + 1;
            }
        }
        return null;
    }

    /// <summary>The code with its comments blanked out (line breaks kept), so words in them are not read as code.</summary>
    public static string WithoutComments(string code)
    {
        var clean = new StringBuilder(code);
        for (int i = 0; i < code.Length; i++)
        {
            char c = code[i];
            if (c is '"' or '\'') i = EndOfLiteral(code, i);
            else if (c == '/' && i + 1 < code.Length && code[i + 1] is '/' or '*')
            {
                bool block = code[i + 1] == '*';
                int end = block ? code.IndexOf("*/", i + 2, StringComparison.Ordinal) + 2 : code.IndexOf('\n', i);
                if (end < (block ? 2 : 0)) end = code.Length;
                for (int j = i; j < end; j++) if (code[j] != '\n') clean[j] = ' ';
                i = end - 1;
            }
        }
        return clean.ToString();
    }

    /// <summary>Where the string or character literal opening at <paramref name="open"/> closes.</summary>
    public static int EndOfLiteral(string code, int open)
    {
        char quote = code[open];
        if (quote == '"' && string.CompareOrdinal(code, open, "\"\"\"", 0, 3) == 0)
        {
            int raw = code.IndexOf("\"\"\"", open + 3, StringComparison.Ordinal);
            return raw < 0 ? code.Length : raw + 2;
        }
        bool verbatim = quote == '"' && open > 0 && (code[open - 1] == '@' || (code[open - 1] == '$' && open > 1 && code[open - 2] == '@'));
        for (int i = open + 1; i < code.Length; i++)
        {
            if (verbatim && code[i] == '"' && i + 1 < code.Length && code[i + 1] == '"') i++;
            else if (!verbatim && code[i] == '\\') i++;
            else if (code[i] == quote) return i;
        }
        return code.Length;
    }

    [GeneratedRegex(@"\b(?:Zuvo|Game|Contest)Localization\.(?:Get|Localize|Format)\(\s*\$?""([^""]*)""")]
    private static partial Regex LocalisationLookUp();

    [GeneratedRegex(@"(\$?)@?""((?:[^""\\]|\\.)*)""")]
    private static partial Regex QuotedText();

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex InterpolationHole();

    [GeneratedRegex(@"\{\d+(?:,-?\d+)?(?::[^{}]*)?\}")]
    private static partial Regex FormatItem();
}
