/*
 * Checks how StageCatalogue.From reads the stage's pieces and tunes from one valid JSON text, and
 * how it refuses that text with one fragment replaced. Parse is the way in for both tests; the bad
 * cases look in the message for the file, for the section where a row is at fault, and for the
 * reason. A last test ties the catalogue's lead names to the SynthWave values. Edits to Good must
 * keep the replaced fragments in step.
 */
using System.Numerics;
using System.Text.Json;
using Gymnast.Tools.Content;

namespace Gymnast.Engine.Tests.Models;

/// <summary>The content tools' reading of the stage catalogue: a bad row is named, never made as another piece or tune.</summary>
public class StageCatalogueReadTests
{
    /// <summary>
    /// Wall 2 has six colours because its design asks for that many; the designs of the other rows
    /// are content with three. The roofs section is empty but present, as leaving it out is an
    /// error.
    /// </summary>
    private const string Good = """
        {
          "walls": [
            { "number": 1, "design": "clouds", "colours": ["#96C8FF", "#FFFFFF", "#FFE15A"], "tile": "#8CBFFF" },
            { "number": 2, "design": "rainbows", "colours": ["#FFC4A0", "#FF7878", "#FFC850", "#78D28C", "#6EAAFF", "#BE82F5"], "tile": "#FFB894" }
          ],
          "ornaments": [ { "number": 1, "design": "hearts", "colours": ["#FF5A8C", "#FFFFFF", "#FFAAD2"] } ],
          "floors": [ { "number": 1, "design": "star mat", "colours": ["#FFD65A", "#FFFFFF", "#FF825A"], "tile": "#FFD659" } ],
          "roofs": [],
          "tunes": [ { "number": 1, "bpm": 132, "key": 62, "lead": "square", "bars": [0, 7, 9, 5], "hue": 0.1 } ]
        }
        """;

    private static StageRows Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return StageCatalogue.From(doc.RootElement, "stage.json");
    }

    [Fact]
    public void Each_row_is_a_piece_or_tune_of_its_section_in_order_with_its_design_and_colours()
    {
        var rows = Parse(Good);
        // All runs through the sections in order, and numbering starts again in each. A floor's
        // name begins with gym_stage, not with the name of its section.
        Assert.Equal(["gym_wall_001", "gym_wall_002", "gym_ornament_001", "gym_stage_001"], rows.All.Select(p => p.Name));
        var wall = rows.Pieces["walls"][1];
        // Design is a position in the list of designs of the piece's own kind, so the name is
        // looked up through Kind.
        Assert.Equal(("rainbows", 6), (wall.Kind.Designs[wall.Design].Name, wall.Colours.Count));
        Assert.Equal(new Vector4(1, 0x78 / 255f, 0x78 / 255f, 1), wall.Colours[1]);
        // An ornament row without a tile reads as null, whereas a floor row without one is refused
        // in the cases below.
        Assert.Null(rows.Pieces["ornaments"][0].Tile);
        Assert.Empty(rows.Pieces["roofs"]);
        var tune = rows.Tunes.Single();
        Assert.Equal((1, 132, 62, "square", 0.1f), (tune.Number, tune.Bpm, tune.Key, tune.Lead, tune.Hue));
        Assert.Equal([0, 7, 9, 5], tune.Bars);
    }

    /// <summary>
    /// A number on a bad row must match its place in the section, counted from 1. The key's upper
    /// limit lies below 127, the highest MIDI note, which is itself refused. A missing section has
    /// no row to name, so that case expects the file name in its place.
    /// </summary>
    [Theory]
    [InlineData("\"number\": 2, \"design\": \"rainbows\"", "\"number\": 3, \"design\": \"rainbows\"", "walls row", "row 2 is numbered 3")]
    [InlineData("\"design\": \"clouds\"", "\"design\": \"bricks\"", "walls row", "the design is none of polka dots, stripes, rainbows, clouds")]
    [InlineData(", \"#BE82F5\"]", "]", "walls row", "rainbows needs 6 colours, the row has 5")]
    [InlineData("\"#FFAAD2\"", "\"pink\"", "ornaments row", "is not a colour")]
    [InlineData(", \"tile\": \"#FFD659\"", "", "floors row", "not present")]
    [InlineData("\"roofs\": [],", "", "stage.json", "there is no \"roofs\" section")]
    [InlineData("\"bpm\": 132", "\"bpm\": 0", "tunes row", "bpm is 40 to 240")]
    [InlineData("\"key\": 62", "\"key\": 127", "tunes row", "the key is a MIDI note")]
    [InlineData("\"lead\": \"square\"", "\"lead\": \"violin\"", "tunes row", "the lead is none of sine, square, triangle, saw")]
    [InlineData("[0, 7, 9, 5]", "[]", "tunes row", "one bar or more")]
    [InlineData("\"hue\": 0.1", "\"hue\": 1.5", "tunes row", "the hue is 0 to 1")]
    public void A_bad_row_is_refused_with_the_file_its_section_and_what_is_wrong(string good, string bad, string where, string message)
    {
        // Without this, a fragment that had drifted from Good would show up only as a missing
        // exception.
        Assert.Contains(good, Good);
        var e = Assert.Throws<InvalidDataException>(() => Parse(Good.Replace(good, bad)));
        Assert.Contains("stage.json", e.Message);
        Assert.Contains(where, e.Message);
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// Links two lists that are kept apart: a name added to Leads without a SynthWave of that name
    /// fails here. Case is ignored, so the catalogue can write its voices in small letters, and the
    /// failing voice is given as the message.
    /// </summary>
    [Fact]
    public void Every_lead_voice_is_one_the_sound_maker_plays() =>
        Assert.All(StageCatalogue.Leads, lead => Assert.True(Enum.TryParse<SynthWave>(lead, ignoreCase: true, out _), lead));
}
