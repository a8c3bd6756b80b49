/*
 * Checks that the catalogue file alone decides how many stage pieces and tunes there are. The
 * first test compares the shipped file with the assets made from it. The other two swap in their
 * own text through CatalogueAssets.With and call Register inside it, once with a valid catalogue
 * and then with missing or broken ones, where a stored performance must still replay.
 */
using System.Text.Json;
using Gymnast.Contest;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.Game.Tests.Performance.Replay;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Contest;

/// <summary>The stage's pieces and tunes come from the catalogue file the content tools make their models, tiles and tunes from.</summary>
public sealed class StageCatalogueTests
{
    /// <summary>
    /// The assets are looked up beside the test binaries, not in the source tree.
    /// </summary>
    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>What is made for item <paramref name="n"/> of the category: its model or tune, and its tile.</summary>
    private static string[] Made(ContestCategory category, int n) =>
    [
        category == ContestCategory.Music
            ? ContestStageTemplates.TunePath(n) + ".wav"
            : ContestStageTemplates.ModelPath(category.GetItemScenePrefabsName(n)) + ".glb",
        category.GetItemSpritePath(n) + ".png",
    ];

    [Fact]
    public void EveryRowHasItsMadeModelOrTuneAndTileAndNoMoreAreMade()
    {
        // Built for what its constructor sets up; the object itself is not used.
        _ = new CoreWorld();
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, StageCatalogue.AssetPath + ".json")));
        foreach (var (category, section) in StageCatalogue.Sections)
        {
            int count = category.GetCount();
            // The rows are counted from the raw JSON, so the expected number does not come from
            // the catalogue code under test.
            Assert.Equal(doc.RootElement.GetProperty(section).GetArrayLength(), count);
            Assert.All(Enumerable.Range(1, count).SelectMany(n => Made(category, n)), file => Assert.True(File.Exists(Path.Combine(Assets, file)), file + " was not made"));
            // Items are numbered from 1, so with five rows neither the model or tune nor the tile
            // of item 6 may exist.
            Assert.DoesNotContain(Made(category, count + 1), file => File.Exists(Path.Combine(Assets, file)));
        }
    }

    [Fact]
    public void EachCategoryOffersAndRegistersAsManyItemsAsItsSectionHasRows()
    {
        _ = new CoreWorld();
        // The sections have 5, 1, 2, 0 and 3 rows, all different, so a category that read
        // another's section would give a wrong count.
        const string catalogue = """
            { "walls": [ { "number": 1 }, { "number": 2 }, { "number": 3 }, { "number": 4 }, { "number": 5 } ],
              "ornaments": [ { "number": 1 } ], "floors": [ { "number": 1 }, { "number": 2 } ], "roofs": [],
              "tunes": [ { "number": 1 }, { "number": 2 }, { "number": 3 } ] }
            """;
        CatalogueAssets.With(StageCatalogue.AssetPath, catalogue, () =>
        {
            // Run inside the callback, so that the templates are registered from the text above.
            ContestStageTemplates.Register();
            var counts = new Dictionary<ContestCategory, int>
            {
                [ContestCategory.Wall] = 5, [ContestCategory.Decorate] = 1, [ContestCategory.Floor] = 2, [ContestCategory.Roof] = 0, [ContestCategory.Music] = 3,
            };
            foreach (var (category, count) in counts)
            {
                Assert.Equal(count, category.GetCount());
                // For the empty roofs section this range has no items, so only the next check
                // applies: roof 1 must not exist.
                Assert.All(Enumerable.Range(1, count), n => Assert.True(Resources.Exists(category.GetItemScenePrefabsName(n)), $"{category} {n}"));
                Assert.False(Resources.Exists(category.GetItemScenePrefabsName(count + 1)), $"{category} {count + 1}");
            }
        });
    }

    /// <summary>
    /// The cases in order: no file, a first row numbered 2 and not 1, a missing tunes section, a
    /// row without a number, and text cut off in the middle.
    /// </summary>
    [Theory]
    [InlineData(null, "NOT found")]
    [InlineData("{ \"walls\": [ { \"number\": 2 } ], \"ornaments\": [], \"floors\": [], \"roofs\": [], \"tunes\": [] }", "is broken")]
    [InlineData("{ \"walls\": [], \"ornaments\": [], \"floors\": [], \"roofs\": [] }", "is broken")]
    [InlineData("{ \"walls\": [ { \"design\": \"clouds\" } ], \"ornaments\": [], \"floors\": [], \"roofs\": [], \"tunes\": [] }", "is broken")]
    [InlineData("{ \"walls\": ", "is broken")]
    public void AMissingOrBrokenFileIsLoggedOnceAndLeavesNoPiecesOrTunesWhileAStoredStageKeepsItsItems(string? catalogue, string message)
    {
        using var r = new ReplayWorld();
        string[] stage = ["Contest_Scene/gym_stage_002", "Contest_Scene/gym_ornament_001", "Contest_Scene/gym_wall_003", "Contest_Scene/gym_roof_001", "Contest_Scene/audio_004"];
        var record = ReplayWorld.Record();
        // The record gets its own copy, so a change made to it during the replay would show
        // against the untouched array below.
        record.m_CurSceneData!.m_CurDanceStageData = [.. stage];
        CatalogueAssets.With(StageCatalogue.AssetPath, catalogue, () =>
        {
            ContestStageTemplates.Register();
            // One bad row or section empties the whole catalogue: every category counts 0, even
            // those whose sections were well formed.
            Assert.All(StageCatalogue.Sections.Keys, category => Assert.Equal(0, category.GetCount()));
            Assert.Equal(1, r.W.Count($"{StageCatalogue.AssetPath} {message}"));
            // The replay of a stored performance stands on the plain mat and wall, and its stage is kept for a run that has the file again.
            r.Director.ShowVideo(record, " ", false);
            r.W.Step();
            Assert.Equal((true, true), (r.Director.plainMat!.ActiveSelf, r.Director.plainWall!.ActiveSelf));
            Assert.Equal(stage, record.m_CurSceneData.m_CurDanceStageData);
            // Counted again after the replay, which must not log the same message a second time.
            Assert.Equal(1, r.W.Count($"{StageCatalogue.AssetPath} {message}"));
        });
    }
}
