using System.Text.Json;
using Gymnast.Engine;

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

    private static NailItemCatalogue? current;
    private static string? currentRoot;

    private readonly Dictionary<NailCategory, Entry[]> tabs;

    private NailItemCatalogue(Dictionary<NailCategory, Entry[]> tabs) => this.tabs = tabs;

    /// <summary>The shipped catalogue, read on first use (again when the assets folder has changed).</summary>
    public static NailItemCatalogue Current
    {
        get
        {
            if (current is null || currentRoot != Resources.AssetsRoot)
            {
                currentRoot = Resources.AssetsRoot;
                current = Load();
            }
            return current;
        }
    }

    /// <summary>Forgets the loaded catalogue (tests).</summary>
    public static void ResetStatics() => (current, currentRoot) = (null, null);

    /// <summary>The items of a tab of the bar (Shape, Polish, Pattern, Ring, Bracelets) in order; empty for any other category.</summary>
    public IReadOnlyList<Entry> Tab(NailCategory category) => tabs.GetValueOrDefault(category) ?? [];

    private static NailItemCatalogue Load()
    {
        if (Resources.Load<TextAsset>(AssetPath) is not { } asset)
        {
            EngineConsole.Error($"[{nameof(NailItemCatalogue)}] {AssetPath} NOT found: the nail lists are empty");
            return Empty;
        }
        try
        {
            return Parse(asset.Text);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            EngineConsole.Error($"[{nameof(NailItemCatalogue)}] {AssetPath} is broken, the nail lists are empty: {e.Message}");
            return Empty;
        }
    }

    private static NailItemCatalogue Empty => new([]);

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
