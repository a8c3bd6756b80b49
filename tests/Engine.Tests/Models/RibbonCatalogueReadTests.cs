/*
 * Checks that RibbonCatalogue.From reads a valid text into rows in order, and that it refuses the
 * text once a single fragment of it is spoilt, naming the file and the reason.
 */
using System.Text.Json;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Engine.Tests.Models;

/// <summary>The model and texture tools' reading of the ribbon catalogue: a bad row is named, never made as another ribbon.</summary>
public class RibbonCatalogueReadTests
{
    private const string Good = """{ "ribbons": [ { "number": 1, "band": 1, "curl": 1 }, { "number": 2, "band": 7, "curl": 3 } ] }""";

    private static IReadOnlyList<RibbonRow> Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return RibbonCatalogue.From(doc.RootElement, "ribbons.json");
    }

    /// <summary>
    /// The expected rows are compared by value, and their arguments stand for number, band and curl
    /// in that order.
    /// </summary>
    [Fact]
    public void Each_row_is_a_ribbon_in_order() =>
        Assert.Equal([new RibbonRow(1, 1, 1), new RibbonRow(2, 7, 3)], Parse(Good));

    /// <summary>
    /// Row 2 sits at the upper limits of band and curl, so one step more on band is already
    /// refused. The last case takes curl out altogether: it has no default.
    /// </summary>
    [Theory]
    [InlineData("\"number\": 2,", "\"number\": 3,", "row 2 is numbered 3")]
    [InlineData("\"band\": 7", "\"band\": 8", "band is 0 to 7")]
    [InlineData("\"curl\": 3", "\"curl\": -1", "curl is 0 to 3")]
    [InlineData(", \"curl\": 3", "", "not present")]
    public void A_bad_row_is_refused_with_the_file_and_what_is_wrong(string good, string bad, string message)
    {
        // A fragment no longer found in Good would leave the text valid, so this is checked before
        // parsing.
        Assert.Contains(good, Good);
        var e = Assert.Throws<InvalidDataException>(() => Parse(Good.Replace(good, bad)));
        Assert.Contains("ribbons.json", e.Message);
        Assert.Contains(message, e.Message);
    }
}
