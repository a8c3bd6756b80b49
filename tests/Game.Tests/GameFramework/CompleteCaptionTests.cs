using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Gymnast.Game.Tests.GameFramework;

/// <summary>
/// Every scene's Complete button reads its caption from the localisation table, so a child playing in another
/// language is never shown an English word there. The captions are found in the game's code where they are set.
/// </summary>
public partial class CompleteCaptionTests
{
    private static string GameSource([CallerFilePath] string here = "")
        => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "src", "Game"));

    [Fact]
    public void NoCompleteButtonCaptionIsALiteralText()
    {
        string root = GameSource();
        var captions = new List<string>();
        var literals = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
            foreach (var caption in CompleteCaptions(File.ReadAllText(file)))
            {
                captions.Add(caption);
                if (HoldsLiteralText(caption)) literals.Add(Path.GetRelativePath(root, file) + ": " + caption);
            }

        Assert.Empty(literals);
        // The scan still finds the captions: the scenes' shared builder and the ones built by hand.
        Assert.Contains(captions, c => c.Contains("txt_next", StringComparison.Ordinal));
        Assert.Contains(captions, c => c.Contains("txt_complete", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("\"Next\"", true)]
    [InlineData("$\"Go {n}\"", true)]
    [InlineData("ZuvoLocalization.Get(\"txt_complete\") is { Length: > 0 } done ? done : \"Done!\"", true)]
    [InlineData("ZuvoLocalization.Get(\"txt_next\")", false)]
    [InlineData("GameLocalization.Get(key)", false)]
    [InlineData("\"\\u2713\"", false)]
    [InlineData("\"<\"", false)]
    public void ACaptionHoldsLiteralTextWhenAQuotedWordIsNoLocalisationKey(string caption, bool literal)
        => Assert.Equal(literal, HoldsLiteralText(caption));

    /// <summary>
    /// The caption argument of each call of the scenes' Complete button builder, and the text of each caption label
    /// put on a "nextButton" built by hand.
    /// </summary>
    private static IEnumerable<string> CompleteCaptions(string code)
    {
        foreach (Match call in CompleteButtonCall().Matches(code))
            if (Arguments(code, call.Index + call.Length) is { Count: > 3 } args) yield return args[3];
        foreach (Match box in NextButtonBox().Matches(code))
        {
            var onBox = new Regex(@"Label\(\s*UiKit\.Fill\(""Caption"",\s*" + box.Groups[1].Value + @"\s*\)");
            foreach (Match label in onBox.Matches(code))
                if (Arguments(code, label.Index + "Label(".Length) is { Count: > 1 } args) yield return args[1];
        }
    }

    private static bool HoldsLiteralText(string caption)
    {
        var rest = LocalisationLookUp().Replace(caption, "");
        return QuotedText().Matches(rest).Any(q => Regex.Unescape(q.Groups[1].Value).Any(char.IsLetter));
    }

    /// <summary>The arguments of the call whose list starts at <paramref name="start"/>, split at its own commas.</summary>
    private static List<string>? Arguments(string code, int start)
    {
        var args = new List<string>();
        int depth = 0, from = start;
        for (int i = start; i < code.Length; i++)
        {
            char c = code[i];
            if (c == '"')
            {
                for (i++; i < code.Length && code[i] != '"'; i++) if (code[i] == '\\') i++;
                continue;
            }
            if (c == '\'')
            {
                for (i++; i < code.Length && code[i] != '\''; i++) if (code[i] == '\\') i++;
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

    [GeneratedRegex(@"\bCompleteButton\(")]
    private static partial Regex CompleteButtonCall();

    [GeneratedRegex(@"var\s+(\w+)\s*=\s*UiKit\.Box\(""nextButton""")]
    private static partial Regex NextButtonBox();

    [GeneratedRegex(@"\b(?:Zuvo|Game|Contest)Localization\.(?:Get|Localize|Format)\(\s*""[^""]*""")]
    private static partial Regex LocalisationLookUp();

    [GeneratedRegex(@"""((?:[^""\\]|\\.)*)""")]
    private static partial Regex QuotedText();
}
