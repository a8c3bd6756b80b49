using System.Text.RegularExpressions;

namespace Gymnast.Game.Tests.GameFramework;

/// <summary>
/// Every scene's Complete button reads its caption from the localisation table, so a child playing in another
/// language is never shown an English word there. The captions are found in the game's code where they are set.
/// </summary>
public partial class CompleteCaptionTests
{
    [Fact]
    public void NoCompleteButtonCaptionIsALiteralText()
    {
        string root = CaptionSource.GameSource();
        var captions = new List<string>();
        var literals = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
            foreach (var caption in CompleteCaptions(File.ReadAllText(file)))
            {
                captions.Add(caption);
                if (CaptionSource.HoldsLiteralText(caption)) literals.Add(Path.GetRelativePath(root, file) + ": " + caption);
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
        => Assert.Equal(literal, CaptionSource.HoldsLiteralText(caption));

    /// <summary>
    /// The caption argument of each call of the scenes' Complete button builder, and the text of each caption label
    /// put on a "nextButton" built by hand.
    /// </summary>
    private static IEnumerable<string> CompleteCaptions(string code)
    {
        foreach (Match call in CompleteButtonCall().Matches(code))
            if (CaptionSource.Arguments(code, call.Index + call.Length) is { Count: > 3 } args) yield return args[3];
        foreach (Match box in NextButtonBox().Matches(code))
        {
            var onBox = new Regex(@"Label\(\s*UiKit\.Fill\(""Caption"",\s*" + box.Groups[1].Value + @"\s*\)");
            foreach (Match label in onBox.Matches(code))
                if (CaptionSource.Arguments(code, label.Index + "Label(".Length) is { Count: > 1 } args) yield return args[1];
        }
    }

    [GeneratedRegex(@"\bCompleteButton\(")]
    private static partial Regex CompleteButtonCall();

    [GeneratedRegex(@"var\s+(\w+)\s*=\s*UiKit\.Box\(""nextButton""")]
    private static partial Regex NextButtonBox();
}
