/*
 * Checks AssetManager against a local HTTP server that serves both the catalogue and the bundles.
 * The catalogue maps a resource path to a bundle and an inner name; a load follows that mapping
 * and falls back to the built-in Resources when any step fails. Most tests call InitWith first,
 * then Load or one of the cachers, and step the world until the work ends. Each source holds a
 * different text, so the loaded text tells where an asset came from.
 */
using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.Presentation;
using ServerAddress = Gymnast.Util.Net.ServerAddress;

namespace Gymnast.Game.Tests.Presentation.Assets;

using Resources = Gymnast.Engine.Resources;

public sealed class AssetManagerTests : IDisposable
{
    /// <summary>
    /// Each entry sets up one case: Config/both is listed twice, so b2 must win; Config/gone names
    /// an asset that the b1 archive lacks; the bundle "nowhere" has no route on the server; and the
    /// last element has no bundle set and must be passed over.
    /// </summary>
    private const string Catalogue = """
        [{"assetbundle_set": [
            {"path": "b1", "asset_set": [{"path": "Config/hello", "name": "hello_in_b1"}, {"path": "Config/both", "name": "first"},
                                         {"path": "Config/gone", "name": "not_in_the_archive"}]},
            {"path": "b2", "asset_set": [{"path": "Config/both", "name": "second"}]},
            {"path": "nowhere", "asset_set": [{"path": "Config/lost", "name": "lost"}]}]},
         {"ignored": true}]
        """;

    private readonly PresentationWorld w = new();
    private readonly RouteServer server = new();
    private readonly AssetManager manager;

    public AssetManagerTests()
    {
        manager = CoreWorld.Host<AssetManager>("assets");
        manager.assetServerAddress = new ServerAddress { ip = "127.0.0.1", port = server.Port };
        manager.bundleServerAddress = manager.assetServerAddress;
        // The bundle holds two assets for the same resource: "hello from b1" under the catalogue's
        // inner name and "by path" under the resource path. The text therefore reveals which name
        // a load used.
        server.Route("/b1.bundle", BundleFiles.Of("b1", ("hello_in_b1", "hello from b1"), ("Config/hello", "by path")));
        server.Route("/b2.bundle", BundleFiles.Of("b2", ("second", "second")));
        // Local copies start with "local ". Config/both has none, and neither has Config/nothing,
        // which the batch test relies on.
        foreach (var name in new[] { "Config/hello", "Config/gone", "Config/lost", "Config/unlisted" })
            Resources.Register(name, () => new TextAsset(name, "local " + name));
    }

    public void Dispose()
    {
        server.Dispose();
        w.Dispose();
    }

    /// <summary>
    /// A null response leaves the catalogue route unset, so the server answers 404. CatalogReady
    /// turns true after a failed or unusable answer too, which is why this wait also ends in those
    /// cases.
    /// </summary>
    private void InitWith(string? response)
    {
        if (response is not null) server.Route("/api/assetcatalogs", response);
        manager.GetInitializer(new StubResolver(manager)).Start(-1);
        w.StepUntil(() => manager.CatalogReady, "the catalogue");
    }

    /// <summary>
    /// Runs one load to its end and returns the result, null if nothing was found. It also holds
    /// every load to two rules: the task ends as Done even when a fallback was needed, and
    /// ResultSet fires once for a result and not at all for null.
    /// </summary>
    private TextAsset? Load(string path)
    {
        var task = manager.LoadResource<TextAsset>(path);
        TaskEnding? ending = null;
        int resultSets = 0;
        task.ResultSet += _ => resultSets++;
        task.Start(e => ending = e, -1);
        w.StepUntil(() => ending is not null, "the load of " + path);
        Assert.Equal(TaskEnding.Done, ending);
        Assert.Equal(task.Result is null ? 0 : 1, resultSets);
        return task.Result;
    }

    [Fact]
    public void TheCatalogueNamesEachAssetsBundleAndInnerNameWithALaterEntryWinning()
    {
        // Before the catalogue arrives a bundle name is the empty string, the same answer an
        // unlisted path gets afterwards.
        Assert.Equal("", manager.GetBundleName("Config/hello"));
        InitWith(Catalogue);

        Assert.True(w.Logged("received catalog: [{\"assetbundle_set\""));
        Assert.Equal(("b1", "hello_in_b1"), (manager.GetBundleName("Config/hello"), manager.GetAssetName("Config/hello")));
        Assert.Equal(("b2", "second"), (manager.GetBundleName("Config/both"), manager.GetAssetName("Config/both")));
        Assert.Equal(("", ""), (manager.GetBundleName("Config/unlisted"), manager.GetAssetName("Config/unlisted")));
    }

    /// <summary>
    /// A JSON object, plain text and a 404 all end in the same "not a json array" warning; only the
    /// 404 logs a warning of its own as well.
    /// </summary>
    [Theory]
    [InlineData("{\"assetbundle_set\": []}", null)]
    [InlineData("not json at all", null)]
    [InlineData(null, "failed to retrieve url - 404 Not Found")]
    public void AnAnswerThatIsNoJsonArrayLeavesAnEmptyCatalogueAndEveryLoadIsLocal(string? response, string? firstWarning)
    {
        InitWith(response);

        if (firstWarning is not null) Assert.True(w.Logged(firstWarning));
        Assert.True(w.Logged("response is not a json array - no catalog will be available"));
        Assert.Equal("", manager.GetBundleName("Config/hello"));
        Assert.Equal("local Config/hello", Load("Config/hello")!.Text);
    }

    [Fact]
    public void AnEmptyArrayIsAnEmptyCatalogue()
    {
        server.Route("/api/assetcatalogs", "[]");
        TaskEnding? ending = null;
        manager.GetInitializer(new StubResolver(manager)).Start(e => ending = e, -1);
        // Waits for the task's ending instead of CatalogReady, so the flag can be checked
        // separately once the task is done.
        w.StepUntil(() => ending is not null, "the catalogue request");

        Assert.Equal(TaskEnding.Done, ending);
        Assert.True(manager.CatalogReady);
        Assert.Equal("", manager.GetBundleName("Config/hello"));
        Assert.Equal("local Config/hello", Load("Config/hello")!.Text);
    }

    [Fact]
    public void ATaskLoadsTheAssetFromItsBundleUnderTheCataloguesInnerName()
    {
        InitWith(Catalogue);

        Assert.Equal("hello from b1", Load("Config/hello")!.Text);
        Assert.True(w.Logged("finished loading asset Config/hello"));
    }

    /// <summary>
    /// Three different points of failure: the path is not in the catalogue, its bundle cannot be
    /// fetched, or the bundle arrives without the named asset. Each has its own warning, and all
    /// end at the local copy.
    /// </summary>
    [Theory]
    [InlineData("Config/unlisted", "unable to find asset bundle for asset Config/unlisted")]
    [InlineData("Config/lost", "unable to load bundle nowhere for asset Config/lost - will try to load locally")]
    [InlineData("Config/gone", "failed to retrieve asset Config/gone from bundle b1 - will try to load locally")]
    public void WhatABundleCannotServeComesFromTheBuiltInResources(string path, string warning)
    {
        InitWith(Catalogue);

        Assert.Equal("local " + path, Load(path)!.Text);
        Assert.True(w.Logged(warning));
    }

    [Fact]
    public void ATaskStartedBeforeTheCatalogueHasArrivedLoadsLocally()
    {
        server.Route("/api/assetcatalogs", Catalogue);
        manager.GetInitializer(new StubResolver(manager)).Start(-1);

        // Load starts its task before it steps the world, so no frame passes between the two
        // starts and the lookup still meets an empty catalogue.
        Assert.Equal("local Config/hello", Load("Config/hello")!.Text);
        Assert.True(w.Logged("unable to find asset bundle for asset Config/hello"));
    }

    [Fact]
    public void TheResourceCacherFetchesEachBundleOnceAndNothingForUnlistedResources()
    {
        InitWith(Catalogue);
        // Ten paths that all map to b1 must cause a single request. Config/gone counts among them
        // because the cacher goes by the catalogue, not by what the archive contains.
        var sameBundle = Enumerable.Repeat("Config/hello", 9).Append("Config/gone");

        Run(manager.GetResourceCacher(sameBundle));
        var nothing = manager.GetResourceCacher(new[] { "Config/unlisted", "Other/unlisted" })();

        Assert.Equal(1, server.Hits("/b1.bundle"));
        Assert.NotNull(manager.GetBundle("b1", 0));
        // Unlisted paths name no bundle, so the routine is over at its first step.
        Assert.False(nothing.MoveNext());
    }

    [Fact]
    public void TheImmediateLoadTakesAHeldBundleByPathAndOtherwiseTheBuiltInResource()
    {
        InitWith(Catalogue);
        // The immediate load does not fetch: while b1 is not held, it takes the built-in copy even
        // though the catalogue lists the asset.
        Assert.Equal("local Config/hello", manager.GetResource<TextAsset>("Config/hello")!.Text);

        Run(manager.GetBundleCacher(new[] { "b1" }));

        // From a held bundle the immediate load looks up the resource path, not the catalogue's
        // inner name; otherwise this would read "hello from b1".
        Assert.Equal("by path", manager.GetResource<TextAsset>("Config/hello")!.Text);
    }

    [Fact]
    public void ABatchHandsEveryLoadedAssetByNameAndAnEmptyBatchAnswersAtOnce()
    {
        InitWith(Catalogue);
        int emptyCalls = 0;
        // The callback runs before LoadResources returns, so the count is already 1 without a step
        // of the world.
        manager.LoadResources(Array.Empty<string>(), d => { emptyCalls++; Assert.Empty(d); });
        Assert.Equal(1, emptyCalls);

        Gymnast.Util.DefaultingDictionary<string, object?>? got = null;
        // One asset comes from a bundle, one from the built-in resources and one from nowhere. The
        // missing one must not hold up the batch; it simply reads as null.
        manager.LoadResources(new[] { "Config/hello", "Config/unlisted", "Config/nothing" }, d => got = d);
        w.StepUntil(() => got is not null, "the batch");

        Assert.Equal("hello from b1", ((TextAsset)got!["Config/hello"]!).Text);
        Assert.Equal("local Config/unlisted", ((TextAsset)got["Config/unlisted"]!).Text);
        Assert.Null(got["Config/nothing"]);
    }

    /// <summary>
    /// Runs a cacher's routine on a host component and steps the world until it has finished, which
    /// Wrap signals through the callback.
    /// </summary>
    private void Run(Func<IEnumerator> factory)
    {
        bool done = false;
        CoreWorld.Host<TestHost>().StartRoutine(Wrap(factory(), () => done = true));
        w.StepUntil(() => done, "the cacher");
    }

    private static IEnumerator Wrap(IEnumerator inner, Action then)
    {
        // Yielding the inner routine makes the runner finish it before going on, so the callback
        // marks its true end.
        yield return inner;
        then();
    }
}
