using System.Text.Json;
using Gymnast.Tools.Content;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// The gymnasts' ribbons as the game reads them ("catalogues/ribbons.json"), row k being ribbon k: the models and
/// the stage design's tiles are made from each row's text.
/// </summary>
public static class RibbonCatalogue
{
    public const string File = "catalogues/ribbons.json";

    /// <summary>Colours in the ribbon palette, which a row's band starts from.</summary>
    public const int Palette = 8;

    /// <summary>Steps of curl a row may take.</summary>
    public const int Curls = 4;

    private static readonly Lazy<IReadOnlyList<RibbonRow>> current = Catalogue.Once(File, From);

    public static IReadOnlyList<RibbonRow> Current => current.Value;

    /// <summary>The rows of a parsed file; <paramref name="where"/> names it in errors.</summary>
    public static IReadOnlyList<RibbonRow> From(JsonElement root, string where)
    {
        var rows = new List<RibbonRow>();
        foreach (var row in root.GetProperty("ribbons").EnumerateArray())
        {
            try
            {
                var ribbon = new RibbonRow(row.GetProperty("number").GetInt32(), row.GetProperty("band").GetInt32(), row.GetProperty("curl").GetInt32());
                // The game finds ribbon k at place k of the list, and stored stages keep k.
                if (ribbon.Number != rows.Count + 1) throw new InvalidDataException($"row {rows.Count + 1} is numbered {ribbon.Number}");
                if (ribbon.Band is < 0 or >= Palette) throw new InvalidDataException($"band is 0 to {Palette - 1}");
                if (ribbon.Curl is < 0 or >= Curls) throw new InvalidDataException($"curl is 0 to {Curls - 1}");
                rows.Add(ribbon);
            }
            catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or InvalidDataException or FormatException)
            {
                throw new InvalidDataException($"{where}, ribbon row {row.GetRawText()}: {e.Message}", e);
            }
        }
        return rows;
    }
}

/// <summary>A ribbon: its number, the palette colour its band starts from and how far the band curls.</summary>
public sealed record RibbonRow(int Number, int Band, int Curl);
