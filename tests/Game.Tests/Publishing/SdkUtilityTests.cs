/*
 * Tests the small helpers around the SDK and the static facades for its ads. The helper tests
 * check enum and consent parsing, flat JSON, configuration files, version files and key paths by
 * return value and log text. The facade tests script the native side's readiness and show result,
 * call Show, and watch which continuations and events follow. Those that need the SDK start a
 * PhoneWorld; the others do with a CoreWorld or no world.
 */
using System.Text.Json;
using Gymnast.Engine;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public class SdkUtilityTests
{
    /// <summary>
    /// NON_CHILDREN stands first on purpose for the test: it contains the text "children", so a
    /// search by containment alone would stop there and miss CHILDREN.
    /// </summary>
    public enum Audience { NON_CHILDREN, CHILDREN, MIXED }

    /// <summary>
    /// "children" matches CHILDREN exactly, "MIX" has no exact match and is found inside MIXED, and
    /// "adults" matches nothing and gives the first value.
    /// </summary>
    [Theory]
    [InlineData("children", Audience.CHILDREN)]
    [InlineData("non_children", Audience.NON_CHILDREN)]
    [InlineData("MIX", Audience.MIXED)]
    [InlineData("adults", Audience.NON_CHILDREN)]
    public void AnEnumIsFoundByItsExactNameBeforeByContainment(string text, Audience expected)
        => Assert.Equal(expected, HarbexUtils.GetEnumFromString<Audience>(text));

    [Theory]
    [InlineData("NPA", ConsentType.NPA)]
    [InlineData("pa", ConsentType.PA)]
    [InlineData("x", ConsentType.UNKNOWN)]
    [InlineData(null, ConsentType.UNKNOWN)]
    public void ConsentTextsMapWithoutRegardToCase(string? text, ConsentType expected) => Assert.Equal(expected, HarbexUtils.StringToConsentType(text));

    [Fact]
    public void FlatMapsKeepTheSdkLayoutAndStayValidJson()
    {
        Assert.Equal("{}", HarbexUtils.BuildJsonStringFromDict(new Dictionary<string, string>()));
        // The layout is compared as text, down to the spaces around the colon, so swapping in a
        // standard serializer would break this line.
        Assert.Equal("{\"a\" : \"1\",\"b\" : \"2\"}", HarbexUtils.BuildJsonStringFromDict(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }));
        // The key holds quotes and the value a backslash. Reading both back with a real parser
        // proves that they were escaped.
        var quoted = HarbexUtils.BuildJsonStringFromDict(new Dictionary<string, string> { ["say \"hi\""] = "back\\slash" })!;
        Assert.Equal("back\\slash", JsonDocument.Parse(quoted).RootElement.GetProperty("say \"hi\"").GetString());
        Assert.Null(HarbexUtils.BuildJsonStringFromDict((Dictionary<string, string>?)null));
    }

    [Fact]
    public void TheConfigurationFallsBackToTheTestFileAndThenToAnEmptyObject()
    {
        // A fresh folder whose StreamingAssets is empty makes the first read find no file, which
        // must give "{}" and a log line instead of an exception.
        var assets = Path.Combine(Game.Tests.Core.CoreWorld.NewDataFolder(), "assets");
        var streaming = Path.Combine(assets, "StreamingAssets");
        Directory.CreateDirectory(streaming);
        var w = new Game.Tests.Core.CoreWorld(options: new EngineOptions { AssetsFolder = assets, DataFolder = Game.Tests.Core.CoreWorld.NewDataFolder() });
        Assert.Equal("{}", HarbexUtils.ReadHarbexConfigFromFile());
        Assert.True(w.Logged("failed reading json file"));

        File.WriteAllText(Path.Combine(streaming, "harbex_google_.json"), "{\"test\":1}");
        Assert.Equal("{\"test\":1}", HarbexUtils.ReadHarbexConfigFromFile());
        Assert.True(w.Logged("You are using test json configuration file"));

        Assert.False(HarbexVersionsMgr.IsBannersInstalled);
        Directory.CreateDirectory(Path.Combine(streaming, "harbex", "versions"));
        // A package counts as present when a file named after it, with ".version.txt" added, lies
        // in harbex/versions under the streaming assets.
        File.WriteAllText(Path.Combine(streaming, "harbex", "versions", "HARBEXBanners.enginepackage.version.txt"), "1.0");
        Assert.True(HarbexVersionsMgr.IsPackageExist("HARBEXBanners.enginepackage"));
    }

    [Fact]
    public void APackagePathIsNeverWaitedForOnTheFrame()
    {
        var w = new Game.Tests.Core.CoreWorld();
        // Such a path points into the app package and not to a plain file. The reader gives null
        // and a log line at once, so callers must cope with null.
        Assert.Null(OVPUtils.ReadDataFromStreamingAssets("jar:file:///app.apk!/assets/harbex.json"));
        Assert.True(w.Logged("lies inside the package"));
    }

    [Fact]
    public void TheShippedConfigurationServesTheSceneTransitionsByInterstitials()
    {
        var p = new PhoneWorld(script: n =>
        {
            // The promotion is ready and shows; the interstitial is ready too, but its show fails.
            n.Ads["Promotion"] = (true, true);
            n.Ads["Interstitials"] = (true, false);
        }).Start();
        var service = HARBEXMgr.Instance.GetLocationManagerService()!;
        Assert.Equal("sceneTransitions,sessionStart,moreApps", service.GetLocations());
        var music = new List<bool>();
        HarbexEventSystem.Instance!.pauseGameMusicEvent += music.Add;
        var closed = new List<(string, long)>();
        HarbexEventSystem.Instance.onClosedEvent += (l, a) => closed.Add((l, a));

        // Show returns 1 for a location that came up, and 0 for one that failed. The closed event
        // for this one waits for the plug-in's callback.
        Assert.Equal(1, service.Show("moreApps"));
        Assert.Empty(music);
        p.Plugin("OnPromotionClosed");
        Assert.Equal(0, service.Show("sceneTransitions"));
        // The failed show raised the closed event by itself, with 2 where the real close gave 1.
        Assert.Equal(new[] { ("moreApps", 1L), ("sceneTransitions", 2L) }, closed);
    }

    [Fact]
    public void AServiceTheBuildLeavesOutAnswersNotReadyAndFailsEveryShowAtOnce()
    {
        var p = new PhoneWorld(script: n => n.Ads["Interstitials"] = (true, true));
        // The asset is registered before Start, so it is in place when the SDK is set up. The
        // native side says ready and showing, so the refusal can come from this switch alone.
        Resources.Register(OvpIncludedServices.AssetName, () => new OvpIncludedServices { interstitials = false });
        p.Start();
        int closes = 0;
        Assert.False(OVPInterstitials.IsReady());
        Assert.False(OVPInterstitials.Show("sceneTransitions", () => closes++));
        // The close continuation runs although nothing was shown, so a caller waiting on it is not
        // left hanging.
        Assert.Equal(1, closes);
        Assert.Empty(p.Native.CallsOf("show"));
    }

    [Fact]
    public void OnADesktopEveryFacadeSaysItHasNoNativeRoad()
    {
        var w = new Game.Tests.Core.CoreWorld();
        int closes = 0;
        Assert.False(OVPInterstitials.Show("sceneTransitions", () => closes++));
        // Without a native side the continuation is not run, unlike for a service left out of the
        // build; here the false return is the caller's one answer.
        Assert.Equal(0, closes);
        Assert.True(w.Logged("OVPInterstitials::Impl: failed to create native impl"));
        Assert.False(OVPCore.IsConnectedToTheInternet());
    }

    [Fact]
    public void TheInterstitialCloseRunsTheRevenueContinuationOnlyWithARecord()
    {
        var p = new PhoneWorld(script: n => n.Ads["Interstitials"] = (true, true)).Start();
        var plain = 0;
        var revenues = new List<double>();
        OVPInterstitials.Show("sceneTransitions", () => plain++, r => revenues.Add(r.revenue));
        // A close with a revenue record runs the revenue continuation in place of the plain one;
        // the empty text further down runs the plain one. Two closes thus give one call each.
        p.Plugin("OnInterstitialClosed", "{\"revenue\":0.25,\"currency\":\"EUR\"}");
        OVPInterstitials.Show("sceneTransitions", () => plain++, r => revenues.Add(r.revenue));
        p.Plugin("OnInterstitialClosed", "");
        Assert.Equal(1, plain);
        Assert.Equal(new[] { 0.25 }, revenues);
    }

    /// <summary>
    /// Dots step into nested objects. A missing key gives null, and so does a path that goes on
    /// below a number, as in "count.deeper".
    /// </summary>
    [Theory]
    [InlineData("name", "gym")]
    [InlineData("locationMgr.mode", "fast")]
    [InlineData("locationMgr.missing", null)]
    [InlineData("count.deeper", null)]
    public void TheLocalConfigurationFindsTextsByTheirKeyPath(string path, string? expected)
    {
        _ = new Game.Tests.Core.CoreWorld();
        var config = new HarbexLocalConfig("{\"name\":\"gym\",\"count\":3,\"on\":true,\"list\":[1,2],\"locationMgr\":{\"mode\":\"fast\"}}");
        Assert.Equal(expected, config.GetString(path));
        Assert.Equal(3L, config.GetLong("count"));
        Assert.True(config.GetBool("on"));
        Assert.Equal(2, config.GetArray("list")!.Count);
        // The key exists but holds text, so asking for a number gives null rather than an
        // exception.
        Assert.Null(config.GetLong("name"));
    }
}
