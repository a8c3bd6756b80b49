using System.Text;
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
        // The assets shipped beside the binaries, whatever folder another test points the resources at.
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var fallback = Path.Combine(assets, Font.FallbackPath);
        var faces = new[] { Font.Load(Path.Combine(assets, Font.DefaultPath), fallback), Font.Load(Path.Combine(assets, Font.DefaultBoldPath), fallback) };
        var text = File.ReadAllText(Path.Combine(assets, file));
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || Rune.IsWhiteSpace(rune)) continue;
            foreach (var font in faces)
                if (!font.HasGlyph(rune.Value)) missing.Add($"U+{rune.Value:X4} {rune} ({font.Name})");
        }
        Assert.Empty(missing);
    }
}
