using System.Text.Json;
using Gymnast.Tools.Content;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Every dress item the model tool makes: the items of the game's category files that carry a "cloth" row (its
/// colours, pattern and cut), so the game's list and the made models are the same list. A row whose "cut" names a
/// garment of its own (the clinic's gown) is made by that garment's builder rather than by the wardrobe's styles.
/// </summary>
public static class Wardrobe
{
    /// <summary>The character asset configuration that names the category files.</summary>
    public const string Configuration = "asset_config/config_asset_global.json";

    private static readonly Lazy<IReadOnlyList<(Outfit Item, string? Cut)>> rows = new(Read);
    private static readonly Lazy<IReadOnlyList<Outfit>> items = new(() => Cut(null));

    /// <summary>The items cut by their style number.</summary>
    public static IReadOnlyList<Outfit> Items => items.Value;

    /// <summary>The items whose row names <paramref name="cut"/> (null: none), in the order of the category files.</summary>
    public static IReadOnlyList<Outfit> Cut(string? cut) => [.. rows.Value.Where(r => r.Cut == cut).Select(r => r.Item)];

    private static IReadOnlyList<(Outfit, string?)> Read()
    {
        var list = new List<(Outfit, string?)>();
        using var global = Catalogue.Read(Configuration);
        foreach (var holder in global.RootElement.GetProperty("categoryConfigHolders").EnumerateArray())
        {
            var file = holder.GetProperty("assetPath").GetString()!;
            using var category = Catalogue.Read(file);
            var id = category.RootElement.GetProperty("id").GetString()!;
            foreach (var item in category.RootElement.GetProperty("itemHolders").EnumerateArray())
                if (item.TryGetProperty("cloth", out var cloth)) list.Add(Outfit(file, id, item.GetProperty("id").GetString()!, cloth));
        }
        return list;
    }

    private static (Outfit, string?) Outfit(string file, string category, string id, JsonElement cloth)
    {
        try
        {
            var pattern = cloth.GetProperty("pattern").GetString()!;
            if (!Enum.TryParse<ClothPattern>(pattern, ignoreCase: true, out var kind)) throw new InvalidDataException($"no pattern '{pattern}'");
            // A garment of its own cut takes no style.
            string? cut = cloth.TryGetProperty("cut", out var named) ? named.GetString() : null;
            if (cut is not (null or ClinicGown.CutName)) throw new InvalidDataException($"no cut '{cut}'");
            int style = cut is null ? cloth.GetProperty("style").GetInt32() : 0;
            return (new Outfit(id, category, Catalogue.Colour(cloth.GetProperty("main").GetString()!), Catalogue.Colour(cloth.GetProperty("accent").GetString()!),
                kind, style), cut);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or InvalidDataException)
        {
            throw new InvalidDataException($"{file}, item {id}: {e.Message}", e);
        }
    }
}
