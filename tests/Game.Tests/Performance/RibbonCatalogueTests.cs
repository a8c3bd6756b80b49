/*
 * Checks the ribbon count, the made assets and the look of built ribbons against the catalogue.
 * One test reads the real file and compares it with the assets on disk. The others run their
 * checks inside WithAssets, which supplies catalogue text of their own. A CoreWorld is made first
 * in each test, and one of them also reads its log.
 */
using System.Text.Json;
using Gymnast.Contest;
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Performance;

/// <summary>The ribbons come from the catalogue file the content tools make their models and tiles from.</summary>
public sealed class RibbonCatalogueTests
{
    /// <summary>
    /// Counts the rows straight from the JSON, without RibbonCatalogue, so the expected number does
    /// not come from the code under test.
    /// </summary>
    private static int FileRows()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", RibbonCatalogue.AssetPath + ".json")));
        return doc.RootElement.GetProperty("ribbons").GetArrayLength();
    }

    private static void WithAssets(string? catalogue, Action check) => CatalogueAssets.With(RibbonCatalogue.AssetPath, catalogue, check);

    [Fact]
    public void EveryRibbonOfTheListHasItsMadeModelAndTileAndNoMoreAreMade()
    {
        _ = new CoreWorld();
        int count = ContestCategory.Ribbon.GetCount();
        Assert.Equal(FileRows(), count);
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        // Model numbers are padded to two digits, so ribbon 5 needs ribbon_05.glb as well as its
        // tile.
        bool Made(int n) => File.Exists(Path.Combine(assets, $"Ribbon/ribbon_{n:D2}.glb")) && File.Exists(Path.Combine(assets, ContestCategory.Ribbon.GetItemSpritePath(n) + ".png"));
        Assert.All(Enumerable.Range(1, count), n => Assert.True(Made(n), $"ribbon {n} lacks its model or tile"));
        // Looks one number past the last row, which catches a model left over after a row is
        // removed.
        Assert.False(File.Exists(Path.Combine(assets, $"Ribbon/ribbon_{count + 1:D2}.glb")));
    }

    /// <summary>
    /// Null stands for a missing file. The broken texts are, in turn, a list whose only row is
    /// numbered 2, a negative band, a row without a band, and JSON that is cut short.
    /// </summary>
    [Theory]
    [InlineData(null, "NOT found")]
    [InlineData("{ \"ribbons\": [ { \"number\": 2, \"band\": 1, \"curl\": 1 } ] }", "is broken")]
    [InlineData("{ \"ribbons\": [ { \"number\": 1, \"band\": -1, \"curl\": 1 } ] }", "is broken")]
    [InlineData("{ \"ribbons\": [ { \"number\": 1, \"curl\": 1 } ] }", "is broken")]
    [InlineData("{ \"ribbons\": ", "is broken")]
    public void AMissingOrBrokenFileIsLoggedOnceAndLeavesNoRibbons(string? catalogue, string message)
    {
        var w = new CoreWorld();
        WithAssets(catalogue, () =>
        {
            Assert.Equal(0, ContestCategory.Ribbon.GetCount());
            Assert.Equal(0, RibbonCatalogue.Current.Count);
            // The count and the catalogue have both been asked for by now, so a message repeated
            // on each request would make this more than one.
            Assert.Equal(1, w.Count($"{RibbonCatalogue.AssetPath} {message}"));
            // A rival still gets a ribbon number rather than a failed draw.
            Assert.Equal(1, RandomSource.Range(1, ContestCategory.Ribbon.GetCount()));
        });
    }

    [Fact]
    public void ABuiltRibbonTakesItsColoursAndCurlFromItsRow()
    {
        _ = new CoreWorld();
        // Rows 1 and 2 differ only in number and must look the same; row 3 changes only the band,
        // so its colours must differ from those of row 1.
        WithAssets("{ \"ribbons\": [ { \"number\": 1, \"band\": 5, \"curl\": 2 }, { \"number\": 2, \"band\": 5, \"curl\": 2 }, { \"number\": 3, \"band\": 6, \"curl\": 2 } ] }", () =>
        {
            // Lists name, colour and position for each mesh in order, so equal looks need the same
            // parts in the same places.
            static List<(string, Color, System.Numerics.Vector3)> Look(int n) =>
                PropTemplates.Ribbon(n).GetComponentsInChildren<MeshRenderer>()
                    .Select(r => (r.SceneObject.Name, r.SharedMaterial!.Color, r.Transform.Position)).ToList();
            Assert.Equal(Look(1), Look(2));
            Assert.NotEqual(Look(1).Select(p => p.Item2), Look(3).Select(p => p.Item2));
        });
    }
}
