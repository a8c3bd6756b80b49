using System.Text.Json;
using Gymnast.Util;

namespace Gymnast.Contest;

/// <summary>
/// The contest stage's pieces and tunes as shipped in "catalogues/stage" (the file the content tools make their
/// models, tiles and tunes from): one section per stage-design category, row k of a section being item k. A missing
/// or broken file is logged and leaves no walls, ornaments, floors, roofs or tunes; stored stages keep their items.
/// </summary>
public sealed class StageCatalogue
{
    public const string AssetPath = "catalogues/stage";

    /// <summary>The section of the file that lists each category's items.</summary>
    public static readonly IReadOnlyDictionary<ContestCategory, string> Sections = new Dictionary<ContestCategory, string>
    {
        [ContestCategory.Wall] = "walls",
        [ContestCategory.Decorate] = "ornaments",
        [ContestCategory.Floor] = "floors",
        [ContestCategory.Roof] = "roofs",
        [ContestCategory.Music] = "tunes",
    };

    private static readonly ShippedCatalogue<StageCatalogue> shipped =
        new(AssetPath, nameof(StageCatalogue), "the stage has no pieces or tunes", Parse, () => new(new Dictionary<ContestCategory, int>()));

    private readonly IReadOnlyDictionary<ContestCategory, int> counts;

    private StageCatalogue(IReadOnlyDictionary<ContestCategory, int> counts) => this.counts = counts;

    /// <summary>The shipped catalogue, read on first use (again when the assets folder has changed).</summary>
    public static StageCatalogue Current => shipped.Current;

    /// <summary>Forgets the loaded catalogue (tests).</summary>
    public static void ResetStatics() => shipped.Reset();

    /// <summary>How many items the category offers, numbered 1 to this; 0 for a category the file does not list.</summary>
    public int Count(ContestCategory category) => counts.GetValueOrDefault(category);

    /// <summary>The catalogue of the file's text; throws on a file that is not one.</summary>
    public static StageCatalogue Parse(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var counts = new Dictionary<ContestCategory, int>();
        foreach (var (category, section) in Sections)
        {
            int count = 0;
            foreach (var row in doc.RootElement.GetProperty(section).EnumerateArray())
            {
                // Stored stages keep an item by its number, so the numbers must run 1, 2, 3 ...
                int number = row.GetProperty("number").GetInt32();
                if (number != ++count) throw new InvalidDataException($"{section} row {count} is numbered {number}");
            }
            counts[category] = count;
        }
        return new StageCatalogue(counts);
    }
}
