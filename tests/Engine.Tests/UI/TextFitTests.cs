using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Engine.Tests.UI;

/// <summary>A text with a floor steps down until it fits its box, and leaves a text that fits as it is.</summary>
public class TextFitTests
{
    public static TheoryData<string, string, string, bool, int, int> Cases() => new()
    {
        // value, box width as the width of this text at em 40, box height in lines at em 40, wrap, floor, expected size
        { "Settings", "Settings", "1", true, 20, 40 },                 // fits exactly: unchanged
        { "Short", "Settings", "1", true, 20, 40 },                    // narrower than the box: unchanged
        { "Einstellungen", "Settings", "1", true, 20, -1 },            // one long word would be cut: smaller, whole
        { "Einstellungen", "Settings", "1", false, 20, -1 },           // a line that does not wrap: smaller too
        { "Einstellungen", "Settings", "1", true, 38, 38 },            // never below the floor
        { "Einstellungen", "Settings", "1", true, 0, 40 },             // no floor: the text keeps its size
        { "Wähle ein Mädchen", "Wähle ein", "1", true, 20, -1 },       // wrapping would pass the box's height
        { "Wähle ein Mädchen", "Wähle ein", "2", true, 20, 40 },       // two lines that the box holds: unchanged
        { "Wonderful\nday", "Wonder", "1", true, 20, -1 },             // a word wider than the box still counts
        { "Keep playing\nto win", "Keep playing", "1", true, 20, 40 }, // its own two lines, taller than the box: as written
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ATextWithAFloorShrinksUntilItFitsItsBox(string value, string widthOf, string lines, bool wrap, int floor, int expected)
    {
        var font = Font.DefaultBold;
        var size = new Vector2(font.Measure(widthOf, 40), int.Parse(lines) * font.LineHeight(40) + 0.5f);
        var ui = new UiFixture();
        var text = ui.Box("t", null, Vector2.Zero, size).SceneObject.AddComponent<Text>();
        text.FontStyle = FontStyle.Bold;
        text.FontSize = 40;
        text.MinFontSize = floor;
        text.Wrap = wrap;
        text.Value = value;

        if (expected > 0)
        {
            Assert.Equal(expected, text.FittedFontSize);
            return;
        }
        int fitted = text.FittedFontSize;
        Assert.InRange(fitted, floor, 39);
        var laid = text.GetLines();
        Assert.All(laid, l => Assert.True(l.Width <= size.X + 0.001f, $"'{l.Text}' is wider than its box"));
        Assert.Equal(value.Split('\n').Length, laid.Count); // no word was cut, no wrapped line added beyond the box
    }

    [Fact]
    public void TheDrawnLinesUseTheFittedSize()
    {
        var ui = new UiFixture();
        var font = Font.Default;
        var text = ui.Box("t", null, Vector2.Zero, new Vector2(font.Measure("Settings", 40), 60)).SceneObject.AddComponent<Text>();
        text.FontSize = 40;
        text.MinFontSize = 20;
        text.Value = "Einstellungen";
        var run = Assert.Single(UiSystem.BuildFrame().Canvases.SelectMany(c => c.Items).Where(i => i.Kind == UiDrawKind.Text).SelectMany(i => i.TextRuns!));
        Assert.Equal(text.FittedFontSize * ui.Canvas.ScaleFactor, run.EmSize, 3);
        Assert.True(text.FittedFontSize < 40);

        text.Value = "Settings"; // a shorter text later grows back to its own size
        Assert.Equal(40, text.FittedFontSize);
    }
}
