using System.Text.Json;
using Gymnast.Tools.Content;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Every dress item the model tool makes: the items of the game's category files that carry a "cloth" row (its
/// colours, pattern and cut), so the game's list and the made models are the same list.
/// </summary>
public static class Wardrobe
{
    /// <summary>The character asset configuration that names the category files.</summary>
    public const string Configuration = "asset_config/config_asset_global.json";

    private static readonly Lazy<IReadOnlyList<Outfit>> items = new(Read);

    public static IReadOnlyList<Outfit> Items => items.Value;

    private static IReadOnlyList<Outfit> Read()
    {
        var list = new List<Outfit>();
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

    private static Outfit Outfit(string file, string category, string id, JsonElement cloth)
    {
        try
        {
            var pattern = cloth.GetProperty("pattern").GetString()!;
            if (!Enum.TryParse<ClothPattern>(pattern, ignoreCase: true, out var kind)) throw new InvalidDataException($"no pattern '{pattern}'");
            return new Outfit(id, category, Catalogue.Colour(cloth.GetProperty("main").GetString()!), Catalogue.Colour(cloth.GetProperty("accent").GetString()!),
                kind, cloth.GetProperty("style").GetInt32());
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or InvalidDataException)
        {
            throw new InvalidDataException($"{file}, item {id}: {e.Message}", e);
        }
    }
}
