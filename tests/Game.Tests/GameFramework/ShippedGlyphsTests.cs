using System.Text;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Game.Tests.GameFramework;

/// <summary>Every character the game ships in its texts is drawn from a font file, not as a missing-glyph box.</summary>
public class ShippedGlyphsTests
{
    public static TheoryData<string> ShippedTexts => new() { "GameLocalization.csv", "countryjson.json" };

    [Theory]
    [MemberData(nameof(ShippedTexts))]
    public void EveryCharacterOfTheShippedTextsHasAGlyphInBothUiFaces(string file)
    {
        var text = File.ReadAllText(Path.Combine(Resources.AssetsRoot, file));
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || Rune.IsWhiteSpace(rune)) continue;
            foreach (var font in new[] { Font.Default, Font.DefaultBold })
                if (!font.HasGlyph(rune.Value)) missing.Add($"U+{rune.Value:X4} {rune} ({font.Name})");
        }
        Assert.Empty(missing);
    }
}
