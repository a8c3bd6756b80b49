using System.Text.Json;
using Gymnast.Util;

namespace Gymnast.Character;

/// <summary>
/// The makeup items as shipped in "catalogues/makeup" (the file the content tools paint their textures and icons
/// from), one list per category, row k being item k of its menu. A missing or broken file is logged and leaves no
/// items; the player's stored choices are kept as they are.
/// </summary>
public sealed class MakeupCatalogue
{
    public const string AssetPath = "catalogues/makeup";

    /// <summary>The categories that have items, each a list of the file named after it ("lipstick", "eyecolor").</summary>
    public static readonly ZuvoMakeupCategory[] Categories =
    [
        ZuvoMakeupCategory.Eyeshadow, ZuvoMakeupCategory.Eyelash, ZuvoMakeupCategory.Lipstick, ZuvoMakeupCategory.Lipgloss, ZuvoMakeupCategory.Cheek,
        ZuvoMakeupCategory.Painting, ZuvoMakeupCategory.Eyeline, ZuvoMakeupCategory.Eyebrow, ZuvoMakeupCategory.Eyecolor,
    ];

    private static readonly ShippedCatalogue<MakeupCatalogue> shipped =
        new(AssetPath, nameof(MakeupCatalogue), "there are no makeup items", Parse, () => new([]));

    private readonly Dictionary<ZuvoMakeupCategory, int> counts;

    private MakeupCatalogue(Dictionary<ZuvoMakeupCategory, int> counts) => this.counts = counts;

    /// <summary>The shipped catalogue, read on first use (again when the assets folder has changed).</summary>
    public static MakeupCatalogue Current => shipped.Current;

    /// <summary>Forgets the loaded catalogue (tests).</summary>
    public static void ResetStatics() => shipped.Reset();

    /// <summary>How many items a category has; they are numbered 1 to this. None for a category without items.</summary>
    public int Count(ZuvoMakeupCategory category) => counts.GetValueOrDefault(category);

    /// <summary>The file's list of a category.</summary>
    public static string SectionOf(ZuvoMakeupCategory category) => category.ToString().ToLowerInvariant();

    /// <summary>The catalogue of the file's text; throws on a file that is not one.</summary>
    public static MakeupCatalogue Parse(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var counts = new Dictionary<ZuvoMakeupCategory, int>();
        foreach (var category in Categories)
        {
            int count = 0;
            foreach (var row in doc.RootElement.GetProperty(SectionOf(category)).EnumerateArray())
            {
                // A stored choice keeps an item by its place in the menu, so the numbers must run 1, 2, 3 ...
                int number = row.GetProperty("number").GetInt32();
                if (number != ++count) throw new InvalidDataException($"{SectionOf(category)} row {count} is numbered {number}");
            }
            counts[category] = count;
        }
        return new MakeupCatalogue(counts);
    }
}
