/*
 * Checks how the JSON configuration of locations, bundles, resources and scenes is read, indexed
 * and linked, and how ResourceManager answers from it. Tests of the records use Read, which
 * deserialises a ConfigData and calls its Init; the others go through ResourceManager.Init.
 * Look-ups depend on that Init, since it builds the indexes and the links between records. The
 * common rule is that the first record with a key wins, while later ones are logged and left out
 * of the index.
 */
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Resources;

public sealed class ResourceConfigurationTests : IDisposable
{
    private readonly ResourceWorld w = new(resourceLog: true);

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Holds one of each conflict: "streaming" appears twice, "ui" sits in two locations, "Map" in
    /// two bundles, one resource is repeated with the same path and type, and "gone" has no record.
    /// Null entries, null lists and an unknown property must be tolerated.
    /// </summary>
    private const string Sample = """
        {
          "LocationDatas": [
            { "Id": "streaming", "Location": 0, "Unknown": true, "AssetBundleDatas": [
                { "Id": "ui", "Dependencies": ["base", "gone"],
                  "ResourceDatas": [
                    { "Path": "ui/icon", "Type": "Gymnast.Engine.TextAsset" },
                    { "Path": "ui/icon", "Type": "Gymnast.Engine.Texture2D" },
                    { "Path": "ui/icon", "Type": "Gymnast.Engine.TextAsset" } ],
                  "SceneDatas": [ { "SceneName": "Map" } ] },
                { "Id": "base", "Dependencies": null, "SceneDatas": [ { "SceneName": "Map" }, null ], "ResourceDatas": null },
                null ] },
            { "Id": "server", "Location": 1, "AssetBundleDatas": [
                { "Id": "ui" },
                { "Id": "remote", "ResourceDatas": [ { "Path": "a", "Type": "b" } ] } ] },
            { "Id": "streaming", "Location": 0, "AssetBundleDatas": [ { "Id": "hidden" } ] }
          ]
        }
        """;

    private static ConfigData Read(string json)
    {
        // System.Text.Json reads only properties by default. Without IncludeFields, data held in
        // public fields would silently stay at its default.
        var config = System.Text.Json.JsonSerializer.Deserialize<ConfigData>(json, new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!;
        // Sets the links that are not in the JSON: InLocation, InAssetBundle and DependencyDatas.
        config.Init();
        return config;
    }

    [Fact]
    public void RecordsAreIndexedFirstComeFirstServedAndLinkedToTheirContainers()
    {
        var config = Read(Sample);

        var streaming = config.GetLocationData("streaming")!;
        Assert.Same(config.LocationDatas[0], streaming);
        Assert.Equal(LocationType.Server, config.GetLocationData("server")!.Location);
        // "hidden" belongs to the second "streaming" record. A duplicate location is skipped
        // whole, so its bundles are not indexed either.
        Assert.Null(config.GetAssetBundleData("hidden"));
        Assert.Same(streaming, config.GetAssetBundleData("ui")!.InLocation);

        // One path under two kinds gives two resources; a third kind finds neither.
        var text = config.GetResourceData("ui/icon", typeof(TextAsset))!;
        Assert.Same(config.LocationDatas[0].AssetBundleDatas[0].ResourceDatas[0], text);
        Assert.Equal("ui", text.InAssetBundle!.Id);
        Assert.NotNull(config.GetResourceData("ui/icon", typeof(Texture2D)));
        Assert.Null(config.GetResourceData("ui/icon", typeof(Template)));
        // This entry repeats the path and type of the first one. It stays in the list, but as a
        // duplicate it gets no link to its bundle.
        Assert.Null(config.LocationDatas[0].AssetBundleDatas[0].ResourceDatas[2].InAssetBundle);

        // The scene goes to the first bundle that lists it.
        Assert.Equal("ui", config.GetSceneData("Map")!.InAssetBundle!.Id);
        Assert.Null(config.LocationDatas[0].AssetBundleDatas[1].SceneDatas[0].InAssetBundle);

        // A missing dependency is left out; a null list stays null.
        Assert.Equal(new[] { "base" }, config.GetAssetBundleData("ui")!.DependencyDatas!.Select(d => d.Id));
        Assert.Null(config.GetAssetBundleData("base")!.DependencyDatas);

        // Each conflict must be logged exactly once, so the look-ups made above may not repeat the
        // message.
        foreach (var line in new[]
        {
            "ConfigData->InitData: location [streaming] duplicated !",
            "ConfigData->InitData: asset bundle [ui] duplicated !",
            "ConfigData->InitData: resource [Gymnast.Engine.TextAsset|ui/icon(ui)] duplicated !",
            "ConfigData->InitData: scene [Map(base)] duplicated !",
            "ConfigData->GetDependencyDatas: can NOT found dependency data [gone] for asset bundle [ui]!",
        })
            Assert.True(1 == w.Count(line), line);
    }

    [Fact]
    public void TheResourceKeyPutsTheKindBeforeThePath()
    {
        Assert.Equal("b|a", ConfigData.GetResourceKey("a", "b"));
        // The record has the path and type swapped round, so its key is
        // "a|Gymnast.Engine.TextAsset" while the look-up asks for "Gymnast.Engine.TextAsset|a". A
        // key that ignored the order would find it by mistake.
        var config = Read("""{"LocationDatas":[{"Id":"s","AssetBundleDatas":[{"Id":"x","ResourceDatas":[{"Path":"Gymnast.Engine.TextAsset","Type":"a"}]}]}]}""");
        Assert.Null(config.GetResourceData("a", typeof(TextAsset)));
    }

    [Fact]
    public void TheManagerListsEveryIdAndLoadsADuplicateIdAsTheFirstRecord()
    {
        Assert.True(ResourceManager.Init(Sample));

        Assert.Equal(new[] { "streaming", "server", "streaming" }, ResourceManager.GetAllLocationIds());
        // The id lists follow the records and not the index: duplicates and "hidden" are included,
        // and only null entries are dropped. An id from here may therefore have no bundle data
        // behind it.
        Assert.Equal(new[] { "ui", "base", "ui", "remote", "hidden" }, ResourceManager.GetAllAssetBundleIds());
        Assert.Same(ResourceManager.GetAssetBundleData("ui"), ResourceManager.GetAssetBundleData("ui"));
        // "ui" is listed under a streaming and a server location; Streaming shows that the first
        // one is used.
        Assert.Equal(LocationType.Streaming, ResourceManager.GetAssetBundleData("ui")!.InLocation!.Location);
    }

    /// <summary>
    /// A missing list, a null list and a list with only a null entry are all valid, empty
    /// configurations: Init succeeds and look-ups give null.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"LocationDatas":null}""")]
    [InlineData("""{"LocationDatas":[null]}""")]
    public void AConfigurationWithoutLocationsAnswersNothing(string json)
    {
        Assert.True(ResourceManager.Init(json));
        Assert.Empty(ResourceManager.GetAllLocationIds());
        Assert.Empty(ResourceManager.GetAllAssetBundleIds());
        Assert.Null(ResourceManager.LoadLocation("streaming"));
        Assert.Null(ResourceManager.LoadAssetBundle("ui"));
    }

    /// <summary>
    /// The text "null" is valid JSON for no object, so it fails Init but still displaces the
    /// previous configuration. The other rows cannot be deserialised, for example an enum given as
    /// a name or an object in place of a list, and leave the previous one in use.
    /// </summary>
    [Theory]
    [InlineData("null", false)]
    [InlineData("""{"LocationDatas":[{"Id":"s","Location":"Streaming"}]}""", true)]
    [InlineData("""{"LocationDatas":{"Id":"s"}}""", true)]
    [InlineData("{", true)]
    [InlineData("", true)]
    public void AnUnreadableConfigurationFailsInit(string json, bool previousStays)
    {
        // A readable configuration goes in first, so that the bundle ids afterwards tell whether
        // it survived the failed Init.
        Assert.True(ResourceManager.Init(ResourceWorld.StreamingConfig(("ui", [], []))));

        Assert.False(ResourceManager.Init(json));

        Assert.Equal(previousStays ? new[] { "ui" } : Array.Empty<string>(), ResourceManager.GetAllAssetBundleIds());
    }

    [Fact]
    public void ALocationKindOutsideTheKnownOnesIsReadButCannotBeLoaded()
    {
        ResourceManager.PlatformDirectory = "google";
        // The JSON reader accepts any number for an enum, so 7 passes Init and is refused only
        // when a holder for the location is needed.
        Assert.True(ResourceManager.Init("""{"LocationDatas":[{"Id":"odd","Location":7}]}"""));
        Assert.Null(ResourceManager.LoadLocation("odd"));
        Assert.Null(ResourceManager.LoadLocationAsync("odd"));
        Assert.True(w.Logged("LocationUnit->GetOrCreateHolder: holder [odd(LocationData)] NOT be supported."));
    }
}
