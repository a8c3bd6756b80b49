using System.Numerics;
using System.Text.Json;
using Gymnast.Tools.Content;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// The tournament trophies as the game reads them ("catalogues/trophies.json"), row k being the trophy of the
/// tournament of database index k: the models, shelf pictures and prize sprites are made from each row's text.
/// </summary>
public static class TrophyCatalogue
{
    public const string File = "catalogues/trophies.json";

    /// <summary>The shapes the model and texture tools both know how to make.</summary>
    public static readonly string[] Shapes =
        ["two-handled cup", "star column", "ribbon swirl", "slim vase", "little gymnast", "globe", "grand cup", "laurel star", "winged crown"];

    public static readonly string[] Metals = ["bronze", "silver", "gold"];

    private static readonly Lazy<IReadOnlyList<TrophyRow>> current = Catalogue.Once(File, From);

    public static IReadOnlyList<TrophyRow> Current => current.Value;

    /// <summary>The rows of a parsed file; <paramref name="where"/> names it in errors.</summary>
    public static IReadOnlyList<TrophyRow> From(JsonElement root, string where)
    {
        var rows = new List<TrophyRow>();
        foreach (var row in root.GetProperty("trophies").EnumerateArray())
        {
            try
            {
                int number = row.GetProperty("number").GetInt32();
                // The game keeps a tournament's trophy count at its place in the list.
                if (number != rows.Count + 1) throw new InvalidDataException($"row {rows.Count + 1} is numbered {number}");
                int shape = Array.IndexOf(Shapes, row.GetProperty("shape").GetString());
                if (shape < 0) throw new InvalidDataException($"the shape is none of {string.Join(", ", Shapes)}");
                int metal = Array.IndexOf(Metals, row.GetProperty("metal").GetString());
                if (metal < 0) throw new InvalidDataException($"the metal is none of {string.Join(", ", Metals)}");
                rows.Add(new TrophyRow(number, shape, metal,
                    Catalogue.Colour(row.GetProperty("stand").GetString()!), Catalogue.Colour(row.GetProperty("accent").GetString()!)));
            }
            catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or InvalidDataException or FormatException)
            {
                throw new InvalidDataException($"{where}, trophy row {row.GetRawText()}: {e.Message}", e);
            }
        }
        return rows;
    }
}

/// <summary>A trophy: its number, its shape and metal (places in <see cref="TrophyCatalogue.Shapes"/> and <see cref="TrophyCatalogue.Metals"/>), its plinth's and trim's colours.</summary>
public sealed record TrophyRow(int Number, int Shape, int Metal, Vector4 Stand, Vector4 Accent);
