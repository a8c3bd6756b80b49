using System.Text.Json;
using Gymnast.Util;

namespace Gymnast.Contest;

/// <summary>
/// The tournament trophies as shipped in "catalogues/trophies" (the file the content tools make their models and
/// pictures from), row k being the trophy of the tournament of database index k. A missing or broken file is logged
/// and leaves no trophies, and the stored trophy counts are kept as they are.
/// </summary>
public sealed class TrophyCatalogue
{
    public const string AssetPath = "catalogues/trophies";

    private static readonly ShippedCatalogue<TrophyCatalogue> shipped =
        new(AssetPath, nameof(TrophyCatalogue), "there are no trophies", Parse, () => new(0));

    private TrophyCatalogue(int count) => Count = count;

    public static TrophyCatalogue Current => shipped.Current;

    /// <summary>Forgets the loaded catalogue (tests).</summary>
    public static void ResetStatics() => shipped.Reset();

    /// <summary>How many trophies there are; they are numbered 1 to this, as the tournaments' database indexes.</summary>
    public int Count { get; }

    /// <summary>The catalogue of the file's text; throws on a file that is not one.</summary>
    public static TrophyCatalogue Parse(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        int count = 0;
        foreach (var row in doc.RootElement.GetProperty("trophies").EnumerateArray())
        {
            // The stored counts keep a tournament's trophy at its place, so the numbers must run 1, 2, 3 ...
            int number = row.GetProperty("number").GetInt32();
            if (number != ++count) throw new InvalidDataException($"trophy row {count} is numbered {number}");
        }
        return new TrophyCatalogue(count);
    }
}
