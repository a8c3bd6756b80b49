/*
 * Checks that the trophy catalogue and the made asset files agree, and what the game does when the
 * catalogue is absent or unreadable. The first test parses the JSON straight from the assets
 * folder beside the test binaries and compares it with the count the game reports. The second
 * swaps in a temporary assets folder through CatalogueAssets.With, so its assertions have to run
 * inside that callback, before the real folder is restored.
 */
using System.Text.Json;
using Gymnast.Contest;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Contest;

/// <summary>The trophies come from the catalogue file the content tools make their models and pictures from.</summary>
public sealed class TrophyCatalogueTests
{
    [Fact]
    public void EveryTrophyHasItsMadeModelShelfPictureAndPrizeAndNoMoreAreMade()
    {
        new ContestWorld();
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(assets, TrophyCatalogue.AssetPath + ".json")));
        int count = GameCenterData.TrophyCount;
        Assert.Equal(doc.RootElement.GetProperty("trophies").GetArrayLength(), count);
        // The index counts from 0 but the prize picture's name counts from 1 in two digits, so
        // index 0 gives trophy_01.png.
        string[] Made(int index) => [TrophyShelf.Model(index) + ".glb", TrophyShelf.Picture(index) + ".png", $"trophy_{index + 1:D2}.png"];
        Assert.All(Enumerable.Range(0, count).SelectMany(Made), file => Assert.True(File.Exists(Path.Combine(assets, file)), file + " was not made"));
        // Indices run from 0 to count - 1, so count itself is the first one that must have no
        // files.
        Assert.DoesNotContain(Made(count), file => File.Exists(Path.Combine(assets, file)));
    }

    [Theory]
    [InlineData(null, "NOT found")]
    [InlineData("{ \"trophies\": [ { \"number\": 1 }, { \"number\": 3 } ] }", "is broken")]
    [InlineData("{ \"trophies\": [ { \"shape\": \"globe\" } ] }", "is broken")]
    public void AMissingOrBrokenFileIsLoggedOnceAndKeepsTheStoredCounts(string? catalogue, string message)
    {
        var w = new ContestWorld();
        var record = new GameCenterRecordModel { TrophyDatasList = [new TrophyData(1, 4), new TrophyData(2, 1)] };
        CatalogueAssets.With(TrophyCatalogue.AssetPath, catalogue, () =>
        {
            var data = new GameCenterData(record);
            data.UpdateTrophyDatas(1);
            Assert.Equal(0, GameCenterData.TrophyCount);
            // The count has been read after the constructor and the update, yet one line alone may
            // match.
            Assert.Equal(1, w.Core.Count($"{TrophyCatalogue.AssetPath} {message}"));
            // The player's trophies stay stored for a later run that has the file again.
            Assert.Equal([(1, 4), (2, 1)], record.TrophyDatasList.Select(t => (t.index, t.trophycounts)));
        });
    }
}
