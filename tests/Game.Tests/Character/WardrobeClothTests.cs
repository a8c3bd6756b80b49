using System.Globalization;
using System.Text.Json;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Character;

/// <summary>The cloth rows of the shipped category files against the cloth textures the content tools painted from them.</summary>
public class WardrobeClothTests
{
    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Every item of the category files with a cloth row: its id, whether it is hair, and its main colour.</summary>
    public static TheoryData<string, bool, string> ClothRows()
    {
        var rows = new TheoryData<string, bool, string>();
        using var global = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, "asset_config", "config_asset_global.json")));
        foreach (var holder in global.RootElement.GetProperty("categoryConfigHolders").EnumerateArray())
        {
            using var category = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, holder.GetProperty("assetPath").GetString()!)));
            bool hair = category.RootElement.GetProperty("id").GetString() == "hair";
            foreach (var item in category.RootElement.GetProperty("itemHolders").EnumerateArray())
                if (item.TryGetProperty("cloth", out var cloth))
                    rows.Add(item.GetProperty("id").GetString()!, hair, cloth.GetProperty("main").GetString()!);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(ClothRows))]
    public void EachClothIsPaintedInItsRowsMainColour(string id, bool hair, string main)
    {
        var file = Path.Combine(Assets, "texture", hair ? "hair" : "cloth", id + ".png");
        Assert.True(File.Exists(file), file);
        var texture = new Texture2D(2, 2);
        Assert.True(texture.LoadImage(File.ReadAllBytes(file)));
        // A corner of every pattern is ground: the main colour, give or take a sheen.
        var corner = texture.GetPixels32()[0];
        uint rgb = uint.Parse(main.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var expected = ((int)(rgb >> 16), (int)(rgb >> 8 & 0xFF), (int)(rgb & 0xFF));
        Assert.True(Math.Abs(corner.R - expected.Item1) <= 40 && Math.Abs(corner.G - expected.Item2) <= 40 && Math.Abs(corner.B - expected.Item3) <= 40,
            $"{id}: the cloth's ground is {corner.R},{corner.G},{corner.B}, its row says {main}");
    }
}
