/*
 * Checks that the makeup menus, the brow and eye colour lists of the face shaping, the rivals'
 * makeup and the random looks all follow the one catalogue file. The first tests read the file and
 * the pictures from the assets folder beside the test binaries and compare them with the lists the
 * game builds. The later ones put another catalogue, or none, in its place through
 * CatalogueAssets.With and make their checks inside its callback, where that catalogue is the one
 * being read.
 */
using System.Text.Json;
using Gymnast.Character;
using Gymnast.Shell;
using Gymnast.Styling;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Character.Makeup;

/// <summary>The makeup menus and the face shaping's brows and eye colours come from the catalogue file the texture tool paints them from.</summary>
public sealed class MakeupCatalogueTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Joins the lists of the makeup menus with the two lists the face shaping keeps for itself, so
    /// a check on the result covers both readers of the catalogue.
    /// </summary>
    private static List<ZuvoMakeupItemData> Items(GameMakeupData makeup, ShapingData shaping) =>
        [.. MakeupCatalogue.Categories.SelectMany(c => makeup.GetItemList(c)!),
         .. shaping.GetMakeupItemList(ShapingCategory.Eyebrow), .. shaping.GetMakeupItemList(ShapingCategory.Eyecolor)];

    private static void CountsFollowTheFile(JsonElement file, GameMakeupData makeup, ShapingData shaping)
    {
        int Rows(ZuvoMakeupCategory c) => file.GetProperty(MakeupCatalogue.SectionOf(c)).GetArrayLength();
        // The category is paired with its count on both sides so that a failure names the category
        // and not just two numbers.
        Assert.All(MakeupCatalogue.Categories, c => Assert.Equal((c, Rows(c)), (c, makeup.GetItemList(c)!.Count)));
        Assert.Equal(Rows(ZuvoMakeupCategory.Eyebrow), shaping.GetMakeupItemList(ShapingCategory.Eyebrow).Count);
        Assert.Equal(Rows(ZuvoMakeupCategory.Eyecolor), shaping.GetMakeupItemList(ShapingCategory.Eyecolor).Count);
    }

    [Fact]
    public void EveryItemHasItsMadeTextureAndIconsAndNoOtherItemPictureIsMade()
    {
        _ = new CoreWorld();
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, MakeupCatalogue.AssetPath + ".json")));
        var (makeup, shaping) = (new GameMakeupData(), new ShapingData());
        CountsFollowTheFile(doc.RootElement, makeup, shaping);

        // Items hold paths without an extension, so it is added before looking on disk. The set
        // merges pictures that several items share.
        var named = Items(makeup, shaping).SelectMany(i => i.m_IconPaths.Append(i.m_TexturePath)).Select(p => p + ".png").ToHashSet();
        Assert.All(named, file => Assert.True(File.Exists(Path.Combine(Assets, file)), file + " was not made"));
        // Every picture in the items' folders belongs to an item: a row taken out leaves none of its pictures behind.
        var made = named.Select(Path.GetDirectoryName).Distinct()
            .SelectMany(folder => Directory.GetFiles(Path.Combine(Assets, folder!), "*.png"))
            .Select(f => Path.GetRelativePath(Assets, f).Replace('\\', '/'));
        // The folder listing uses the platform's separator while the items use forward slashes, so
        // the paths are converted before the comparison. Only folders that some item points into
        // are searched.
        Assert.All(made, f => Assert.True(named.Contains(f), f + " is made though no row names it"));
    }

    [Fact]
    public void EachBrowsMakeupIconShowsTheBrowsOwnColour()
    {
        // A child picks a brow by its icon: the icon's brow must be the colour she then wears.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, MakeupCatalogue.AssetPath + ".json")));
        // Mismatches are collected and checked after the loop, so one run reports every wrong brow
        // with both colours.
        var wrong = new List<string>();
        foreach (var row in doc.RootElement.GetProperty("eyebrow").EnumerateArray())
        {
            int number = row.GetProperty("number").GetInt32();
            // The first character is the # sign and is skipped. #E6003C, for instance, becomes
            // 0xE6003C, which the shifts further down split into red 230, green 0 and blue 60.
            uint rgb = uint.Parse(row.GetProperty("colour").GetString().AsSpan(1), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
            var icon = new Gymnast.Engine.Texture2D(2, 2);
            Assert.True(icon.LoadImage(File.ReadAllBytes(Path.Combine(Assets, "Sprite", "eyebrow", $"facemorph_eyebrow_{number:D3}.png"))));
            // Only fully opaque pixels count, because the half-transparent rim and the empty
            // background would pull the average away from the brow's colour.
            var solid = icon.GetPixels32().Where(p => p.A == 255).ToList();
            // Must come before the averages, which throw on an empty list.
            Assert.NotEmpty(solid);
            var (r, g, b) = (solid.Average(p => p.R), solid.Average(p => p.G), solid.Average(p => p.B));
            // Each channel may differ by up to 12 from the row, which leaves room for light
            // shading in the icon. Red needs no mask, since six hex digits leave the bits above it
            // zero.
            if (Math.Abs(r - (rgb >> 16)) > 12 || Math.Abs(g - (rgb >> 8 & 0xFF)) > 12 || Math.Abs(b - (rgb & 0xFF)) > 12)
                wrong.Add($"eyebrow {number}: icon {r:F0},{g:F0},{b:F0}, row {row.GetProperty("colour").GetString()}");
        }
        Assert.Empty(wrong);
    }

    /// <summary>A catalogue with the given number of rows in each list (one where none is given).</summary>
    private static string Catalogue(params (ZuvoMakeupCategory Category, int Rows)[] rows) => JsonSerializer.Serialize(
        MakeupCatalogue.Categories.ToDictionary(MakeupCatalogue.SectionOf, c =>
            Enumerable.Range(1, rows.Where(r => r.Category == c).Select(r => r.Rows).DefaultIfEmpty(1).First()).Select(n => new { number = n }).ToArray()));

    [Fact]
    public void TheMenusRivalsAndRandomLooksTakeTheirItemsFromTheFile()
    {
        _ = new CoreWorld();
        // Categories not named here get one row. Cheek is given as 0 and stays 0, because the
        // default of one applies only where no entry matches.
        string file = Catalogue((ZuvoMakeupCategory.Lipstick, 17), (ZuvoMakeupCategory.Eyebrow, 3), (ZuvoMakeupCategory.Eyecolor, 2), (ZuvoMakeupCategory.Cheek, 0));
        CatalogueAssets.With(MakeupCatalogue.AssetPath, file, () =>
        {
            using var doc = JsonDocument.Parse(file);
            var makeup = new GameMakeupData();
            CountsFollowTheFile(doc.RootElement, makeup, new ShapingData());
            var last = makeup.GetItemList(ZuvoMakeupCategory.Lipstick)!.Last();
            // Row 17 shows both ways of writing a number: the texture path pads it to three digits
            // and the icon path does not.
            Assert.Equal(("texture/lipstick/lipstick_017", "Sprite/lipstick/lipstick17"), (last.m_TexturePath, last.m_IconPaths.Single()));

            var rival = new GameGlobalData().GetRandomMakeUpDate();
            // A category without rows is left out of a rival's makeup; there is no index that
            // would be valid for it.
            Assert.DoesNotContain(rival, m => m.m_CurMakeupCategory == ZuvoMakeupCategory.Cheek);
            Assert.All(rival, m => Assert.InRange(m.m_Index, 0, MakeupCatalogue.Current.Count(m.m_CurMakeupCategory) - 1));
            // Two eye colours and three brows allow the indices 0 to 1 and 0 to 2. Forty looks are
            // drawn because a single one could fall inside the range by luck.
            for (int i = 0; i < 40; i++)
            {
                var look = GameRoleDB.RandomRoleDB();
                Assert.InRange(look.eyeball, 0, 1);
                Assert.InRange(look.eyebrow, 0, 2);
            }
        });
    }

    /// <summary>
    /// The cases are no file at all, numbers that jump from 1 to 3, a lipstick list with no other
    /// lists beside it, a row without a number, and JSON that breaks off. Only the first is
    /// reported as not found.
    /// </summary>
    [Theory]
    [InlineData(null, "NOT found")]
    [InlineData("{ \"lipstick\": [ { \"number\": 1 }, { \"number\": 3 } ] }", "is broken")]
    [InlineData("{ \"lipstick\": [ { \"number\": 1 } ] }", "is broken")]
    [InlineData("{ \"lipstick\": [ { \"colour\": \"#E6003C\" } ] }", "is broken")]
    [InlineData("{ \"lipstick\": ", "is broken")]
    public void AMissingOrBrokenFileIsLoggedOnceLeavesTheMenusEmptyAndKeepsHerStoredLook(string? catalogue, string message)
    {
        var w = new CoreWorld();
        var face = new MakeupFace();
        var look = new GameRoleDB { eyeball = 5, eyebrow = 3 };
        // MakeupRoleData is reached through a static instance, so it is reset to keep the choices
        // of an earlier test out of the last check.
        MakeupRoleData.ResetStatics();
        CatalogueAssets.With(MakeupCatalogue.AssetPath, catalogue, () =>
        {
            var (makeup, shaping) = (new GameMakeupData(), new ShapingData());
            Assert.Empty(Items(makeup, shaping));
            // The role works on the very object the test holds, so any change to her stored look
            // would show in the checks below. Saving does nothing here.
            var role = new ShapingRoleData(makeup) { curRoleInfos = () => look, saveRoleInfos = () => { } };
            role.SetRoleData(face, look, true);
            // Asks for a lipstick by index while the list is empty, which has to pass without an
            // exception.
            role.SetAllMakeupData(face, [(ZuvoMakeupCategory.Lipstick, 3)]);
            Assert.Empty(new GameGlobalData().GetRandomMakeUpDate());
            // Several readers have asked for the catalogue by now, yet the message may stand in
            // the log only once.
            Assert.Equal(1, w.Count($"{MakeupCatalogue.AssetPath} {message}"));
            // Her stored choices stay for a later run that has the file again.
            Assert.Equal((5, 3), (look.eyeball, look.eyebrow));
            Assert.Equal(5, MakeupRoleData.Instance.GetTextureIndex(ZuvoMakeupCategory.Eyecolor));
        });
    }
}
