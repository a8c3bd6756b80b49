using System.Numerics;
using System.Text.Json;
using Gymnast.Tools.Content;

namespace Gymnast.Tools.TextureTool;

/// <summary>
/// The makeup kit's items and the face shaping's eyebrows and eye colours as the game reads them
/// ("catalogues/makeup.json"), one section per kind, row k being item k of its menu: every item's textures and icons
/// are painted from its row.
/// </summary>
public sealed class MakeupCatalogue
{
    public const string File = "catalogues/makeup.json";

    /// <summary>The face paint motifs the painters draw, in the order of <see cref="Painting.Motif"/>.</summary>
    public static readonly string[] Motifs = ["star", "heart", "flower"];

    /// <summary>Her cheeks, in the order of the face layout's cheeks.</summary>
    public static readonly string[] Sides = ["left", "right"];

    public const int MostSpikes = 12, Thickest = 3;

    /// <summary>An item that is one colour: a lipstick, gloss, eye shadow, blush, eyeliner or eye colour.</summary>
    public sealed record Tint(int Number, Vector4 Colour);

    /// <summary>Face paint: its motif (a place in <see cref="Motifs"/>) on one cheek (a place in <see cref="Sides"/>), in its colour.</summary>
    public sealed record Painting(int Number, int Motif, int Cheek, Vector4 Colour);

    /// <summary>Lashes: how many spikes, whether they are the long ones, and the colour their icons are drawn in.</summary>
    public sealed record Lash(int Number, int Spikes, bool Long, Vector4 Icon);

    /// <summary>A brow: its colour and its thickness (0 the thinnest), as her brow and its icons show it.</summary>
    public sealed record Brow(int Number, Vector4 Colour, int Thickness);

    public required IReadOnlyList<Tint> Eyeshadows { get; init; }
    public required IReadOnlyList<Lash> Eyelashes { get; init; }
    public required IReadOnlyList<Tint> Lipsticks { get; init; }
    public required IReadOnlyList<Tint> Lipglosses { get; init; }
    public required IReadOnlyList<Tint> Blushes { get; init; }
    public required IReadOnlyList<Painting> Paintings { get; init; }
    public required IReadOnlyList<Tint> Eyeliners { get; init; }
    public required IReadOnlyList<Brow> Eyebrows { get; init; }
    public required IReadOnlyList<Tint> EyeColours { get; init; }

    private static readonly Lazy<MakeupCatalogue> current = Catalogue.Once(File, From);

    public static MakeupCatalogue Current => current.Value;

    /// <summary>The catalogue of a parsed file; <paramref name="where"/> names it in errors.</summary>
    public static MakeupCatalogue From(JsonElement root, string where)
    {
        List<T> Rows<T>(string section, Func<int, JsonElement, T> read)
        {
            if (!root.TryGetProperty(section, out var rows) || rows.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException($"{where}: there is no {section} list");
            var made = new List<T>();
            foreach (var row in rows.EnumerateArray())
            {
                try
                {
                    int number = Field(row, "number").GetInt32();
                    // The game keeps a player's choice by its place in the menu.
                    if (number != made.Count + 1) throw new InvalidDataException($"row {made.Count + 1} is numbered {number}");
                    made.Add(read(number, row));
                }
                catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or InvalidDataException or FormatException)
                {
                    throw new InvalidDataException($"{where}, {section} row {row.GetRawText()}: {e.Message}", e);
                }
            }
            return made;
        }
        static Tint Tinted(int number, JsonElement row) => new(number, Colour(row, "colour"));
        return new MakeupCatalogue
        {
            Eyeshadows = Rows("eyeshadow", Tinted),
            Eyelashes = Rows("eyelash", (n, row) => new Lash(n, Between(row, "spikes", 1, MostSpikes), Flag(row, "long"), Colour(row, "icon"))),
            Lipsticks = Rows("lipstick", Tinted),
            Lipglosses = Rows("lipgloss", Tinted),
            Blushes = Rows("cheek", Tinted),
            Paintings = Rows("painting", (n, row) => new Painting(n, OneOf(row, "motif", Motifs), OneOf(row, "cheek", Sides), Colour(row, "colour"))),
            Eyeliners = Rows("eyeline", Tinted),
            Eyebrows = Rows("eyebrow", (n, row) => new Brow(n, Colour(row, "colour"), Between(row, "thickness", 0, Thickest))),
            EyeColours = Rows("eyecolor", (n, row) => new Tint(n, Colour(row, "iris"))),
        };
    }

    private static JsonElement Field(JsonElement row, string name) =>
        row.TryGetProperty(name, out var value) ? value : throw new InvalidDataException($"it has no {name}");

    private static bool Flag(JsonElement row, string name) => Field(row, name).ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new InvalidDataException($"the {name} is neither true nor false"),
    };

    private static Vector4 Colour(JsonElement row, string name) => Catalogue.Colour(Field(row, name).GetString()!);

    private static int OneOf(JsonElement row, string name, string[] names)
    {
        int at = Array.IndexOf(names, Field(row, name).GetString());
        return at >= 0 ? at : throw new InvalidDataException($"the {name} is none of {string.Join(", ", names)}");
    }

    private static int Between(JsonElement row, string name, int least, int most)
    {
        int value = Field(row, name).GetInt32();
        return value >= least && value <= most ? value : throw new InvalidDataException($"the {name} is {value}, not {least} to {most}");
    }
}
