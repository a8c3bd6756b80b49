using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Engine.Tests.UI;

public class TextMeasureTests
{
    // Advance widths of the bundled faces in font units (2048 per em), as published for the typeface.
    [Theory]
    [InlineData("A", FontStyle.Normal, 1401)]
    [InlineData("AWAW", FontStyle.Normal, 2 * (1401 + 2025))]
    [InlineData("Him", FontStyle.Normal, 1540 + 569 + 1995)]
    [InlineData("a b", FontStyle.Normal, 1255 + 651 + 1300)]
    [InlineData("\u00e9\u20ac", FontStyle.Normal, 1260 + 1303)] // accented letter, and a character from beyond Latin-1
    [InlineData("\u4e2d", FontStyle.Normal, 2048)]              // not in the font: its fallback's glyph, one em wide
    [InlineData("\u4e2d\u5927", FontStyle.Bold, 2 * 2048)]      // the bold face borrows from the same fallback
    [InlineData("\u0378", FontStyle.Normal, 1229)]              // in neither font (not a character): the missing-glyph box
    [InlineData("Him", FontStyle.Bold, 1714 + 702 + 2134)]
    [InlineData("ii\nAW", FontStyle.Normal, 1401 + 2025)]       // the widest line
    public void PreferredWidthIsTheSumOfAdvanceWidths(string value, FontStyle style, int units)
    {
        var ui = new UiFixture();
        var text = ui.Box("t", null, Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<Text>();
        text.FontSize = 32;
        text.FontStyle = style;
        text.Value = value;
        Assert.Equal(units * 32f / 2048f, text.PreferredWidth, 3);
    }

    [Fact]
    public void VerticalMetricsComeFromTheFontHeader()
    {
        var font = Font.Default;
        Assert.Equal(2048, font.UnitsPerEm);
        Assert.Equal(1901 * 20f / 2048, font.Ascent(20), 4);
        Assert.Equal(483 * 20f / 2048, font.Descent(20), 4);
        Assert.Equal((1901 + 483) * 20f / 2048, font.LineHeight(20), 4);
    }

    [Theory]
    [InlineData("aaa bbb ccc", "aaa bbb c", new[] { "aaa bbb", "ccc" })] // breaks at the last space that fits
    [InlineData("aaa bbb", "aaa bbb", new[] { "aaa bbb" })]              // a line that fits exactly stays whole
    [InlineData("aaaaaa", "aaaa", new[] { "aaaa", "aa" })]               // a word wider than the line is cut
    [InlineData("aa\nbb cc", "aaaaaaaaaaaa", new[] { "aa", "bb cc" })]  // explicit breaks always apply
    public void WrappingBreaksAtSpacesAndInsideLongWords(string value, string widthOf, string[] expected)
    {
        var font = Font.Default;
        var lines = TextLayout.Lines(font, 20, value, font.Measure(widthOf, 20), wrap: true);
        Assert.Equal(expected, lines.Select(l => l.Text).ToArray());
        foreach (var l in lines) Assert.Equal(font.Measure(l.Text, 20), l.Width, 3);
    }

    [Fact]
    public void PreferredHeightCountsWrappedLines()
    {
        var ui = new UiFixture();
        var text = ui.Box("t", null, Vector2.Zero, new Vector2(0, 10)).SceneObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Value = "aaa bbb ccc";
        text.RectTransform!.SetSize(new Vector2(Font.Default.Measure("aaa bbb", 20), 10));
        Assert.Equal(2 * Font.Default.LineHeight(20), text.PreferredHeight, 3);
        text.Wrap = false;
        Assert.Equal(Font.Default.LineHeight(20), text.PreferredHeight, 3);
    }

    [Fact]
    public void DamagedFontDataIsRejected()
    {
        var bytes = File.ReadAllBytes(Path.Combine(Resources.AssetsRoot, Font.DefaultPath));
        Assert.Throws<InvalidDataException>(() => Font.FromBytes("cut", bytes[..200]));
        Assert.Throws<InvalidDataException>(() => Font.FromBytes("junk", new byte[64]));
    }

    [Fact]
    public void MissingFontFileFallsBackToFixedWidthsWithAnError()
    {
        var root = Resources.AssetsRoot;
        var errors = new List<string>();
        World.Reset(new ManualClock());
        EngineConsole.Output = null;
        EngineConsole.LineLogged += (level, line) => { if (level == LogLevel.Error) errors.Add(line); };
        try
        {
            Resources.AssetsRoot = Path.Combine(Path.GetTempPath(), "no-assets-here");
            Font.ResetDefaults();
            Assert.Equal(0.6f * 10 * 3, Font.Default.Measure("abc", 10), 4);
            Assert.Single(errors);
            Assert.Contains("DejaVuSans.ttf", errors[0]);
        }
        finally
        {
            Resources.AssetsRoot = root;
            EngineConsole.Output = Console.Error;
            Font.ResetDefaults();
        }
    }
}
