using System.Text.Json;
using Gymnast.Util;

namespace Gymnast.Performance;

/// <summary>
/// The gymnasts' ribbons as shipped in "catalogues/ribbons" (the file the content tools make their models and tiles
/// from), row k being ribbon k: the palette colour its band starts from and how far it curls. A missing or broken
/// file is logged and leaves no ribbons.
/// </summary>
public sealed class RibbonCatalogue
{
    public const string AssetPath = "catalogues/ribbons";

    /// <summary>A ribbon's band colour (a place in the ribbon palette) and curl step.</summary>
    public readonly record struct Row(int Band, int Curl);

    private static readonly ShippedCatalogue<RibbonCatalogue> shipped =
        new(AssetPath, nameof(RibbonCatalogue), "there are no ribbons", Parse, () => new([]));

    private readonly Row[] rows;

    private RibbonCatalogue(Row[] rows) => this.rows = rows;

    /// <summary>The shipped catalogue, read on first use (again when the assets folder has changed).</summary>
    public static RibbonCatalogue Current => shipped.Current;

    /// <summary>Forgets the loaded catalogue (tests).</summary>
    public static void ResetStatics() => shipped.Reset();

    /// <summary>How many ribbons there are; they are numbered 1 to this.</summary>
    public int Count => rows.Length;

    /// <summary>Ribbon <paramref name="n"/> (from 1); null past the list.</summary>
    public Row? Of(int n) => n >= 1 && n <= rows.Length ? rows[n - 1] : null;

    /// <summary>The catalogue of the file's text; throws on a file that is not one.</summary>
    public static RibbonCatalogue Parse(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var rows = new List<Row>();
        foreach (var row in doc.RootElement.GetProperty("ribbons").EnumerateArray())
        {
            // Stored stages and replays keep a ribbon by its place, so the numbers must run 1, 2, 3 ...
            int number = row.GetProperty("number").GetInt32();
            if (number != rows.Count + 1) throw new InvalidDataException($"ribbon row {rows.Count + 1} is numbered {number}");
            var made = new Row(row.GetProperty("band").GetInt32(), row.GetProperty("curl").GetInt32());
            if (made.Band < 0 || made.Curl < 0) throw new InvalidDataException($"ribbon {number}: band and curl are 0 or more");
            rows.Add(made);
        }
        return new RibbonCatalogue([.. rows]);
    }
}
