/*
 * Checks MakeupCatalogue.From against one valid JSON text and against copies of it that each carry
 * a single spoilt fragment. Parse turns text into a catalogue for both tests: the first compares
 * the rows it yields, the second reads the message of the InvalidDataException it throws. The bad
 * cases are made by text replacement, so the spelling and spacing of Good are part of the test
 * data, and a change there must be carried into the InlineData fragments.
 */
using System.Text.Json;
using Gymnast.Tools.TextureTool;

namespace Gymnast.Engine.Tests.Models;

/// <summary>The texture tool's reading of the makeup catalogue: a bad row is named, never painted as another item.</summary>
public class MakeupCatalogueReadTests
{
    /// <summary>
    /// The cheek list is empty on purpose: an empty list is accepted, while a case below shows that
    /// a missing one is refused.
    /// </summary>
    private const string Good = """
        {
          "eyeshadow": [ { "number": 1, "colour": "#965AE6" } ],
          "eyelash": [ { "number": 1, "spikes": 4, "long": false, "icon": "#FFC828" }, { "number": 2, "spikes": 9, "long": true, "icon": "#FF508C" } ],
          "lipstick": [ { "number": 1, "colour": "#E6003C" }, { "number": 2, "colour": "#FF64AA" } ],
          "lipgloss": [ { "number": 1, "colour": "#AA1E82" } ],
          "cheek": [],
          "painting": [ { "number": 1, "motif": "heart", "cheek": "right", "colour": "#FF508C" } ],
          "eyeline": [ { "number": 1, "colour": "#281E28" } ],
          "eyebrow": [ { "number": 1, "colour": "#C8965A", "thickness": 3 } ],
          "eyecolor": [ { "number": 1, "iris": "#3C82E6" } ]
        }
        """;

    private static MakeupCatalogue Parse(string json)
    {
        // The document is disposed on return, so a row that kept a JsonElement to read later would
        // throw when a test looked at it.
        using var doc = JsonDocument.Parse(json);
        return MakeupCatalogue.From(doc.RootElement, "makeup.json");
    }

    [Fact]
    public void Each_row_is_an_item_of_its_list_in_order_with_what_its_painter_needs()
    {
        var makeup = Parse(Good);
        Assert.Equal([1, 2], makeup.Lipsticks.Select(l => l.Number));
        // #FF64AA is 255, 100 and 170 in decimal, each divided by 255. The comparison has no
        // tolerance, so the reader must reach the very same floats.
        Assert.Equal(new MakeupCatalogue.Tint(2, new(1, 100 / 255f, 170 / 255f, 1)), makeup.Lipsticks[1]);
        Assert.Equal(new MakeupCatalogue.Lash(2, 9, true, new(1, 80 / 255f, 140 / 255f, 1)), makeup.Eyelashes[1]);
        var paint = makeup.Paintings.Single();
        // Motif and Cheek are positions in the Motifs and Sides tables, so the test goes back
        // through the tables to compare names.
        Assert.Equal(("heart", "right"), (MakeupCatalogue.Motifs[paint.Motif], MakeupCatalogue.Sides[paint.Cheek]));
        Assert.Equal(3, makeup.Eyebrows.Single().Thickness);
        Assert.Equal(new(60 / 255f, 130 / 255f, 230 / 255f, 1), makeup.EyeColours.Single().Colour);
        Assert.Empty(makeup.Blushes);
    }

    [Theory]
    [InlineData("{ \"number\": 2, \"colour\": \"#FF64AA\" }", "{ \"number\": 3, \"colour\": \"#FF64AA\" }", "lipstick row", "row 2 is numbered 3")]
    [InlineData("\"colour\": \"#E6003C\"", "\"colour\": \"red\"", "lipstick row", "is not a colour")]
    [InlineData("\"iris\": \"#3C82E6\"", "\"colour\": \"#3C82E6\"", "eyecolor row", "it has no iris")]
    [InlineData("\"motif\": \"heart\"", "\"motif\": \"moon\"", "painting row", "star, heart, flower")]
    [InlineData("\"cheek\": \"right\"", "\"cheek\": \"chin\"", "painting row", "left, right")]
    [InlineData("\"spikes\": 9", "\"spikes\": 0", "eyelash row", "not 1 to 12")]
    [InlineData("\"thickness\": 3", "\"thickness\": 4", "eyebrow row", "not 0 to 3")]
    [InlineData("\"long\": true", "\"long\": \"yes\"", "eyelash row", "neither true nor false")]
    [InlineData("\"cheek\": [],", "", "", "no cheek list")]
    public void A_bad_row_or_list_is_refused_with_the_file_the_row_and_what_is_wrong(string good, string bad, string row, string message)
    {
        // Replace returns the text unchanged when the fragment is absent, and the case would then
        // fail for want of an exception. This check points at the stale fragment instead.
        Assert.Contains(good, Good);
        var e = Assert.Throws<InvalidDataException>(() => Parse(Good.Replace(good, bad)));
        Assert.Contains("makeup.json", e.Message);
        Assert.Contains(row, e.Message);
        Assert.Contains(message, e.Message);
    }
}
