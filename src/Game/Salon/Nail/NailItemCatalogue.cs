using System.Text.Json;
using Gymnast.Engine;
using Gymnast.Util;

namespace Gymnast.Salon;

/// <summary>
/// The nail salon's lists as shipped in "catalogues/nail_salon" (the file the content tools paint and build the
/// items from): each tab's items in order, each naming the folder its pictures or model are in and its number there.
/// A missing or broken file is logged and leaves the lists empty.
/// </summary>
public sealed class NailItemCatalogue
{
    public const string AssetPath = "catalogues/nail_salon";

    /// <summary>One item of a list: the folder of its resources (Sticker and Rhinestone among them) and its number there.</summary>
    public readonly record struct Entry(NailCategory Folder, int Number);

    private static readonly ShippedCatalogue<NailItemCatalogue> shipped =
        new(AssetPath, nameof(NailItemCatalogue), "the nail lists are empty", Parse, () => new([]));

    private readonly Dictionary<NailCategory, Entry[]> tabs;

    private NailItemCatalogue(Dictionary<NailCategory, Entry[]> tabs) => this.tabs = tabs;

    /// <summary>The shipped catalogue, read on first use (again when the assets folder has changed).</summary>
    public static NailItemCatalogue Current => shipped.Current;

    /// <summary>Forgets the loaded catalogue (tests).</summary>
    public static void ResetStatics() => shipped.Reset();

    /// <summary>The items of a tab of the bar (Shape, Polish, Pattern, Ring, Bracelets) in order; empty for any other category.</summary>
    public IReadOnlyList<Entry> Tab(NailCategory category) => tabs.GetValueOrDefault(category) ?? [];

    /// <summary>The catalogue of the file's text; throws on a file that is not one.</summary>
    public static NailItemCatalogue Parse(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var root = doc.RootElement;
        Entry[] List(string name, Func<string?, NailCategory> folder) =>
            root.GetProperty(name).EnumerateArray().Select(row => new Entry(
                folder(row.TryGetProperty("kind", out var kind) ? kind.GetString() : null),
                row.GetProperty("number").GetInt32() is var n && n >= 1 ? n : throw new InvalidDataException($"{name}: number {n} is below 1"))).ToArray();
        NailCategory Only(NailCategory category, string? kind) =>
            kind is null ? category : throw new InvalidDataException($"{category.Desc()} rows have no kind, this one is '{kind}'");
        NailCategory Either(NailCategory first, NailCategory second, string? kind) =>
            kind == first.Desc() ? first : kind == second.Desc() ? second : throw new InvalidDataException($"'{kind}' is neither {first.Desc()} nor {second.Desc()}");
        var tabs = new Dictionary<NailCategory, Entry[]>
        {
            [NailCategory.Shape] = List("shape", k => Only(NailCategory.Shape, k)),
            [NailCategory.Polish] = List("polish", k => Either(NailCategory.Polish, NailCategory.Sticker, k)),
            [NailCategory.Pattern] = List("pattern", k => Either(NailCategory.Pattern, NailCategory.Rhinestone, k)),
            [NailCategory.Ring] = List("ring", k => Only(NailCategory.Ring, k)),
            [NailCategory.Bracelets] = List("accessories", k => Only(NailCategory.Bracelets, k)),
        };
        return new NailItemCatalogue(tabs);
    }
}
