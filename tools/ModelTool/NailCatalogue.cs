using System.Numerics;
using System.Text.Json;
using Gymnast.Tools.Content;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// The nail salon's lists as the game reads them ("catalogues/nail_salon.json"): the bare nail, the shapes, the
/// polish tab's colours and stickers, the pattern tab's patterns and rhinestones, the rings and the bracelets. Each
/// row's text is what its pictures and models are made from.
/// </summary>
public sealed class NailCatalogue
{
    public const string File = "catalogues/nail_salon.json";

    /// <summary>The bare nail's colour and shape number, as the salon has them: nailcolor 1, shape 1 (cut a).</summary>
    public const int BareNumber = 1;

    private static readonly Lazy<NailCatalogue> current = Catalogue.Once(File, From);

    public static NailCatalogue Current => current.Value;

    public required NailShapeRow Bare { get; init; }
    public required NailCoat BareCoat { get; init; }

    /// <summary>The shapes of the shape tab; the bare shape is not among them.</summary>
    public required IReadOnlyList<NailShapeRow> Shapes { get; init; }
    public required IReadOnlyList<NailCoat> Colours { get; init; }
    public required IReadOnlyList<NailSticker> Stickers { get; init; }
    public required IReadOnlyList<NailPattern> Patterns { get; init; }
    public required IReadOnlyList<NailGems> Rhinestones { get; init; }
    public required IReadOnlyList<NailRing> Rings { get; init; }
    public required IReadOnlyList<NailBracelet> Bracelets { get; init; }

    /// <summary>The bare shape and the listed ones, every shape a nail can have.</summary>
    public IEnumerable<NailShapeRow> AllShapes => Shapes.Prepend(Bare);

    /// <summary>The catalogue of a parsed file; <paramref name="where"/> names it in errors.</summary>
    public static NailCatalogue From(JsonElement root, string where)
    {
        T Row<T>(JsonElement row, string list, Func<JsonElement, T> make)
        {
            try { return make(row); }
            catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or InvalidDataException or FormatException)
            {
                throw new InvalidDataException($"{where}, {list} row {row.GetRawText()}: {e.Message}", e);
            }
        }
        IEnumerable<JsonElement> List(string name) => root.GetProperty(name).EnumerateArray();
        static int Number(JsonElement row) => row.GetProperty("number").GetInt32();
        static Vector4 Colour(JsonElement row, string name) => Catalogue.Colour(row.GetProperty(name).GetString()!);
        static bool Flag(JsonElement row, string name) => row.TryGetProperty(name, out var v) && v.GetBoolean();
        static string Text(JsonElement row, string name) => row.GetProperty(name).GetString()!;
        static NailShapeRow Shape(JsonElement row) => Number(row) is int n && n >= 1 && n <= NailShapes.Cuts.Length ? new NailShapeRow(n)
            : throw new InvalidDataException($"a shape's number is 1 to {NailShapes.Cuts.Length}, one of the cuts {NailShapes.Cuts}");

        var bare = root.GetProperty("bare");
        var colours = new List<NailCoat>();
        var stickers = new List<NailSticker>();
        foreach (var row in List("polish"))
        {
            var kind = Row(row, "polish", r => Text(r, "kind"));
            if (kind == "nailcolor") colours.Add(Row(row, "polish", r => new NailCoat(Number(r), Colour(r, "colour"), Flag(r, "glitter"))));
            else if (kind == "sticker")
                stickers.Add(Row(row, "polish", r => new NailSticker(Number(r), Text(r, "shape") is "heart" or "star" or "flower" ? Text(r, "shape") : throw new InvalidDataException("the shape is none of heart, star, flower"),
                    Colour(r, "colour"), r.TryGetProperty("centre", out _) ? Colour(r, "centre") : null)));
            else throw new InvalidDataException($"{where}, polish row {row.GetRawText()}: the kind is neither nailcolor nor sticker");
        }
        var patterns = new List<NailPattern>();
        var gems = new List<NailGems>();
        foreach (var row in List("pattern"))
        {
            var kind = Row(row, "pattern", r => Text(r, "kind"));
            if (kind == "pattern")
                patterns.Add(Row(row, "pattern", r => new NailPattern(Number(r), Text(r, "look") is "stripes" or "dots" or "checks" ? Text(r, "look") : throw new InvalidDataException("the look is none of stripes, dots, checks"),
                    Catalogue.Colour(r.GetProperty("colours")[0].GetString()!), Catalogue.Colour(r.GetProperty("colours")[1].GetString()!), r.GetProperty("cells").GetInt32())));
            else if (kind == "rhinestones") gems.Add(Row(row, "pattern", r => new NailGems(Number(r), Colour(r, "colour"), r.GetProperty("stones").GetInt32())));
            else throw new InvalidDataException($"{where}, pattern row {row.GetRawText()}: the kind is neither pattern nor rhinestones");
        }
        var catalogue = new NailCatalogue
        {
            Bare = new NailShapeRow(BareNumber),
            BareCoat = Row(bare, "bare", r => new NailCoat(BareNumber, Colour(r, "colour"), Flag(r, "glitter"))),
            Shapes = List("shape").Select(r => Row(r, "shape", Shape)).ToList(),
            Colours = colours,
            Stickers = stickers,
            Patterns = patterns,
            Rhinestones = gems,
            Rings = List("ring").Select(r => Row(r, "ring", r => new NailRing(Number(r), Colour(r, "metal"), Colour(r, "stone"), Flag(r, "thick"),
                Text(r, "setting") is "single" or "row" or "flower" or "trio" ? Text(r, "setting") : throw new InvalidDataException("the setting is none of single, row, flower, trio")))).ToList(),
            Bracelets = List("accessories").Select(r => Row(r, "accessories", r => new NailBracelet(Number(r), Colour(r, "metal"), Colour(r, "stone"), Flag(r, "beads"), Flag(r, "wide"),
                r.TryGetProperty("stones", out var s) ? s.GetInt32() : 0))).ToList(),
        };
        catalogue.CheckNumbers(where);
        return catalogue;
    }

    /// <summary>Two rows with one number would write one file twice.</summary>
    private void CheckNumbers(string where)
    {
        void Unique(string list, IEnumerable<int> numbers)
        {
            if (numbers.GroupBy(n => n).FirstOrDefault(g => g.Count() > 1 || g.Key < 1) is { } bad)
                throw new InvalidDataException($"{where}: {list} number {bad.Key} is used twice or is below 1");
        }
        Unique("shape", AllShapes.Select(s => s.Number));
        Unique("nailcolor", Colours.Select(c => c.Number).Prepend(BareCoat.Number));
        Unique("sticker", Stickers.Select(s => s.Number));
        Unique("pattern", Patterns.Select(p => p.Number));
        Unique("rhinestones", Rhinestones.Select(r => r.Number));
        Unique("ring", Rings.Select(r => r.Number));
        Unique("accessories", Bracelets.Select(b => b.Number));
    }
}

/// <summary>A nail shape by number; its cut's letter is a for 1, b for 2, as the salon names the models.</summary>
public sealed record NailShapeRow(int Number)
{
    public char Letter => (char)('a' + Number - 1);
}

/// <summary>A polish colour; a glittering one has sparkles in it.</summary>
public sealed record NailCoat(int Number, Vector4 Colour, bool Glitter);

/// <summary>A sticker: a heart, star or flower (with a centre of its own colour).</summary>
public sealed record NailSticker(int Number, string Shape, Vector4 Colour, Vector4? Centre);

/// <summary>A pattern: stripes, dots or checks in two colours, so many cells across the nail.</summary>
public sealed record NailPattern(int Number, string Look, Vector4 First, Vector4 Second, int Cells);

/// <summary>A column of one to three round gems.</summary>
public sealed record NailGems(int Number, Vector4 Colour, int Stones);

/// <summary>A ring: its metal and stone colours, a thick or thin band, and how its stones are set.</summary>
public sealed record NailRing(int Number, Vector4 Metal, Vector4 Stone, bool Thick, string Setting);

/// <summary>A bracelet: a string of beads in its two colours, or a band (wide or narrow) with a row of stones.</summary>
public sealed record NailBracelet(int Number, Vector4 Metal, Vector4 Stone, bool Beads, bool Wide, int Stones);
