/*
 * Checks how NailCatalogue.From sorts the rows of one valid JSON text into its lists, and how it
 * refuses the same text with one fragment spoilt. Parse serves both tests; the bad cases replace
 * text in Good and then look for the file name and the reason in the exception's message. An edit
 * to Good must therefore keep every InlineData fragment findable.
 */
using System.Text.Json;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Engine.Tests.Models;

/// <summary>The model and texture tools' reading of the nail catalogue: a bad row is named, never painted as something else.</summary>
public class NailCatalogueReadTests
{
    private const string Good = """
        {
          "bare": { "colour": "#FFC4C8" },
          "shape": [ { "number": 2 } ],
          "polish": [ { "kind": "sticker", "number": 1, "shape": "star", "colour": "#5AB4FF" }, { "kind": "nailcolor", "number": 2, "colour": "#E61E32", "glitter": true } ],
          "pattern": [ { "kind": "pattern", "number": 1, "look": "dots", "colours": ["#FF5096", "#5AB4FF"], "cells": 5 }, { "kind": "rhinestones", "number": 1, "colour": "#FFC828", "stones": 2 } ],
          "ring": [ { "number": 1, "metal": "#FFD050", "stone": "#FF4696", "thick": true, "setting": "row" } ],
          "accessories": [ { "number": 1, "metal": "#FFD050", "stone": "#FF4696", "beads": true } ]
        }
        """;

    private static NailCatalogue Parse(string json)
    {
        // Lives only until the return, so the catalogue must have copied out all it needs from the
        // JSON by then.
        using var doc = JsonDocument.Parse(json);
        return NailCatalogue.From(doc.RootElement, "nail.json");
    }

    [Fact]
    public void Each_row_is_read_into_its_own_list()
    {
        var catalogue = Parse(Good);
        // Good has no row for shape 1, yet AllShapes begins with it. Shapes begins with the row
        // numbered 2, whose letter is b.
        Assert.Equal([1, 2], catalogue.AllShapes.Select(s => s.Number));
        Assert.Equal('b', catalogue.Shapes[0].Letter);
        // The polish section mixes two kinds, and each row's kind decides whether it lands in
        // Colours or Stickers. #E61E32 is 230, 30 and 50 out of 255.
        Assert.Equal(new NailCoat(2, new(230 / 255f, 30 / 255f, 50 / 255f, 1), true), catalogue.Colours.Single());
        Assert.Equal("star", catalogue.Stickers.Single().Shape);
        Assert.Equal(2, catalogue.Rhinestones.Single().Stones);
        Assert.Equal("row", catalogue.Rings.Single().Setting);
        Assert.True(catalogue.Bracelets.Single().Beads);
    }

    /// <summary>
    /// The last case gives the nailcolor row the sticker's number 1: polish numbers are unique
    /// across both kinds. Pattern and rhinestones differ, since Good has a number 1 of each and is
    /// accepted. Several fragments include the kind because "number": 1 alone occurs in many rows,
    /// and Replace would change them all.
    /// </summary>
    [Theory]
    [InlineData("\"kind\": \"sticker\", \"number\": 1,", "\"kind\": \"glitter\", \"number\": 1,", "neither nailcolor nor sticker")]
    [InlineData("\"kind\": \"rhinestones\"", "\"kind\": \"gems\"", "neither pattern nor rhinestones")]
    [InlineData("\"shape\": \"star\"", "\"shape\": \"moon\"", "heart, star, flower")]
    [InlineData("\"look\": \"dots\"", "\"look\": \"waves\"", "stripes, dots, checks")]
    [InlineData("\"setting\": \"row\"", "\"setting\": \"crown\"", "single, row, flower, trio")]
    [InlineData("\"colour\": \"#E61E32\"", "\"colour\": \"red\"", "is not a colour")]
    [InlineData("{ \"number\": 2 }", "{ \"number\": 9 }", "one of the cuts")]
    [InlineData("\"kind\": \"sticker\", \"number\": 1,", "\"kind\": \"sticker\", \"number\": 0,", "below 1")]
    [InlineData("\"kind\": \"nailcolor\", \"number\": 2,", "\"kind\": \"nailcolor\", \"number\": 1,", "used twice")]
    public void A_bad_row_is_refused_with_the_file_and_what_is_wrong(string good, string bad, string message)
    {
        // Fails first when an edit to Good has left this fragment behind, rather than letting an
        // unspoilt text reach Parse.
        Assert.Contains(good, Good);
        var e = Assert.Throws<InvalidDataException>(() => Parse(Good.Replace(good, bad)));
        Assert.Contains("nail.json", e.Message);
        Assert.Contains(message, e.Message);
    }
}
