using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Gymnast.Tools.Content;

/// <summary>
/// The contest stage's pieces and tunes as the game reads them ("catalogues/stage.json"), row k of a section being
/// item k of its stage-design category: the model tool builds the pieces, the texture tool paints their tiles and
/// the tunes' tiles, the sound maker plays the tunes, each from its row's text.
/// </summary>
public static class StageCatalogue
{
    public const string File = "catalogues/stage.json";

    /// <summary>The sections of pieces, each with the designs the model tool builds and the colours each design needs.</summary>
    public static readonly IReadOnlyList<StageKind> Kinds =
    [
        new("walls", "gym_wall", true, [("polka dots", 3), ("stripes", 3), ("rainbows", 6), ("clouds", 3)]),
        new("ornaments", "gym_ornament", false, [("balloons", 3), ("stars", 3), ("hearts", 3), ("bunting", 3)]),
        new("floors", "gym_stage", true, [("square mat", 3), ("round stage", 3), ("star mat", 3), ("rainbow ring", 5)]),
        new("roofs", "gym_roof", true, [("round lamps", 3), ("circus canopy", 3), ("star lamps", 3), ("ring of lights", 3)]),
    ];

    /// <summary>The voices a tune's melody may be played by.</summary>
    public static readonly string[] Leads = ["sine", "square", "triangle", "saw"];

    private static readonly Lazy<StageRows> current = Catalogue.Once(File, From);

    public static StageRows Current => current.Value;

    /// <summary>The rows of a parsed file; <paramref name="where"/> names it in errors.</summary>
    public static StageRows From(JsonElement root, string where)
    {
        var pieces = Kinds.ToDictionary(k => k.Section, k => Rows(root, where, k.Section, (row, number) => Piece(k, row, number)));
        var tunes = Rows(root, where, "tunes", Tune);
        return new StageRows(pieces, tunes);
    }

    private static IReadOnlyList<T> Rows<T>(JsonElement root, string where, string section, Func<JsonElement, int, T> read)
    {
        var rows = new List<T>();
        if (!root.TryGetProperty(section, out var list)) throw new InvalidDataException($"{where}: there is no \"{section}\" section");
        foreach (var row in list.EnumerateArray())
        {
            try
            {
                int number = row.GetProperty("number").GetInt32();
                // The game finds item k at place k of its section, and stored stages keep k.
                if (number != rows.Count + 1) throw new InvalidDataException($"row {rows.Count + 1} is numbered {number}");
                rows.Add(read(row, number));
            }
            catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or InvalidDataException or FormatException)
            {
                throw new InvalidDataException($"{where}, {section} row {row.GetRawText()}: {e.Message}", e);
            }
        }
        return rows;
    }

    private static StagePiece Piece(StageKind kind, JsonElement row, int number)
    {
        string? name = row.GetProperty("design").GetString();
        int design = kind.Designs.ToList().FindIndex(d => d.Name == name);
        if (design < 0) throw new InvalidDataException($"the design is none of {string.Join(", ", kind.Designs.Select(d => d.Name))}");
        var colours = row.GetProperty("colours").EnumerateArray().Select(c => Catalogue.Colour(c.GetString()!)).ToList();
        int needs = kind.Designs[design].Colours;
        if (colours.Count < needs) throw new InvalidDataException($"{name} needs {needs} colours, the row has {colours.Count}");
        Vector4? tile = kind.Tiled ? Catalogue.Colour(row.GetProperty("tile").GetString()!) : null;
        return new StagePiece(kind, number, design, colours, tile);
    }

    private static StageTune Tune(JsonElement row, int number)
    {
        int bpm = row.GetProperty("bpm").GetInt32();
        if (bpm is < 40 or > 240) throw new InvalidDataException("bpm is 40 to 240");
        int key = row.GetProperty("key").GetInt32();
        if (key is < 24 or > 96) throw new InvalidDataException("the key is a MIDI note from 24 to 96");
        string? lead = row.GetProperty("lead").GetString();
        if (!Leads.Contains(lead)) throw new InvalidDataException($"the lead is none of {string.Join(", ", Leads)}");
        var bars = row.GetProperty("bars").EnumerateArray().Select(b => b.GetInt32()).ToArray();
        if (bars.Length == 0) throw new InvalidDataException("a tune has one bar or more");
        float hue = row.GetProperty("hue").GetSingle();
        if (hue is < 0 or > 1) throw new InvalidDataException("the hue is 0 to 1");
        return new StageTune(number, bpm, key, lead!, bars, hue);
    }
}

/// <summary>A section of stage pieces: its name in the file, its models' name, whether its rows give a tile colour, and its designs with the colours each needs.</summary>
public sealed record StageKind(string Section, string Model, bool Tiled, IReadOnlyList<(string Name, int Colours)> Designs);

/// <summary>The file's rows: the pieces of each section by its name, and the tunes.</summary>
public sealed record StageRows(IReadOnlyDictionary<string, IReadOnlyList<StagePiece>> Pieces, IReadOnlyList<StageTune> Tunes)
{
    /// <summary>Every piece, section by section.</summary>
    public IEnumerable<StagePiece> All => StageCatalogue.Kinds.SelectMany(k => Pieces[k.Section]);
}

/// <summary>A stage piece: its section, number, design (a place in its section's designs), the colours of its material slots in order, and its tile's colour where its section has one.</summary>
public sealed record StagePiece(StageKind Kind, int Number, int Design, IReadOnlyList<Vector4> Colours, Vector4? Tile)
{
    /// <summary>The model's name, such as "gym_wall_002".</summary>
    public string Name => $"{Kind.Model}_{Number:D3}";

    /// <summary>What the piece is made from, as the content build compares it between runs.</summary>
    public override string ToString() =>
        $"{Name} {Kind.Designs[Design].Name} {string.Join(" ", Colours.Select(Text))} tile {(Tile is { } t ? Text(t) : "-")}";

    private static string Text(Vector4 c) => string.Create(CultureInfo.InvariantCulture, $"{c.X:R},{c.Y:R},{c.Z:R},{c.W:R}");
}

/// <summary>A stage tune: its number, speed, key (a MIDI note), lead voice (one of <see cref="StageCatalogue.Leads"/>), each bar's chord root above the key, and its tile's hue.</summary>
public sealed record StageTune(int Number, int Bpm, int Key, string Lead, IReadOnlyList<int> Bars, float Hue)
{
    /// <summary>What the tune is made from, as the content build compares it between runs.</summary>
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"stage_tune_{Number:D2} {Bpm} {Key} {Lead} [{string.Join(" ", Bars)}] hue {Hue:R}");
}
