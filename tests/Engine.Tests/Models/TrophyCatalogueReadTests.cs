/*
 * Feeds small JSON texts to TrophyCatalogue.From and checks the rows or the refusal that comes
 * back. The tests go through Parse, which passes the file name the errors must quote; the bad rows
 * are made by swapping one piece of text in the Good sample.
 */
using System.Text.Json;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Engine.Tests.Models;

/// <summary>The model and texture tools' reading of the trophy catalogue: a bad row is named, never made as another trophy.</summary>
public class TrophyCatalogueReadTests
{
    private const string Good = """
        { "trophies": [
          { "number": 1, "shape": "globe", "metal": "silver", "stand": "#FF78AA", "accent": "#5AA0FF" },
          { "number": 2, "shape": "winged crown", "metal": "gold", "stand": "#64AAFF", "accent": "#C86EFF" }
        ] }
        """;

    private static IReadOnlyList<TrophyRow> Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return TrophyCatalogue.From(doc.RootElement, "trophies.json");
    }

    [Fact]
    public void Each_row_is_a_trophy_in_order_with_its_shape_metal_and_colours()
    {
        var rows = Parse(Good);
        // Globe is entry 5 of Shapes and silver entry 1 of Metals. Colours become fractions with
        // alpha 1: #FF78AA is 255, 120, 170, so (1, 120/255, 170/255, 1).
        Assert.Equal(new TrophyRow(1, 5, 1, new(1, 120 / 255f, 170 / 255f, 1), new(90 / 255f, 160 / 255f, 1, 1)), rows[0]);
        Assert.Equal((2, "winged crown", "gold"), (rows[1].Number, TrophyCatalogue.Shapes[rows[1].Shape], TrophyCatalogue.Metals[rows[1].Metal]));
    }

    [Theory]
    [InlineData("\"number\": 2,", "\"number\": 1,", "row 2 is numbered 1")]
    [InlineData("\"shape\": \"globe\"", "\"shape\": \"boot\"", "the shape is none of")]
    [InlineData("\"metal\": \"gold\"", "\"metal\": \"tin\"", "the metal is none of")]
    [InlineData("\"accent\": \"#C86EFF\"", "\"accent\": \"purple\"", "is not a colour")]
    public void A_bad_row_is_refused_with_the_file_and_what_is_wrong(string good, string bad, string message)
    {
        // Replace returns the text unchanged when nothing matches, so a stale fragment would leave
        // a valid catalogue and hide the cause.
        Assert.Contains(good, Good);
        var e = Assert.Throws<InvalidDataException>(() => Parse(Good.Replace(good, bad)));
        Assert.Contains("trophies.json", e.Message);
        Assert.Contains(message, e.Message);
    }
}
