/*
 * Checks the reference counting of asset bundles as they are loaded, unloaded, aborted or fail to
 * load. Graph writes a small chain of bundles to a ResourceWorld and initialises the streaming
 * location with it; the tests then call the static ResourceManager and read the counts back
 * through its holders. A bundle holds one reference for having been loaded and one for each loaded
 * dependant, and it gives up its own dependencies only when its count reaches zero. Many tests run
 * both the synchronous and the asynchronous path, which must agree.
 */
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Resources;

public sealed class AssetBundleHolderTests : IDisposable
{
    private readonly ResourceWorld w = new(resourceLog: true);

    public void Dispose() => w.Dispose();

    /// <summary>a and b need d, d needs e; each carries one text asset "{id}/info".</summary>
    private void Graph(params string[] absentFiles)
    {
        (string, string[])[] graph = { ("a", ["d"]), ("b", ["d"]), ("d", ["e"]), ("e", []) };
        foreach (var (id, deps) in graph)
            if (!absentFiles.Contains(id)) w.WriteBundle(id, ["info"], deps);
        // The configuration lists all four bundles even if a file was left out, so an absent file
        // is a failed read and not an unknown bundle.
        w.InitStreaming(ResourceWorld.StreamingConfig(graph.Select(g => (g.Item1, g.Item2, new[] { g.Item1 + "/info" })).ToArray()));
    }

    private void Load(string id, bool async)
    {
        // Run steps the request to its end. For a bundle that is already loaded there is no
        // request, and Run is given null.
        if (async) w.Run(ResourceManager.LoadAssetBundleAsync(id));
        else ResourceManager.LoadAssetBundle(id);
    }

    /// <summary>The reference counts of a, d and e; 0 for a bundle that is not loaded.</summary>
    private static (int A, int D, int E) Counts() => (Count("a"), Count("d"), Count("e"));

    private static int Count(string id) => ResourceManager.GetLoadedAssetBundleHolder(id)?.ReferenceCount ?? 0;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LoadingTakesOneReferenceOnEachDependencyAndUnloadingGivesItBack(bool async)
    {
        Graph();

        Load("a", async);
        // e and d load on a's behalf (1 each) and are referenced by their dependant (+1 each).
        Assert.Equal((1, 2, 2), Counts());

        Load("a", async);
        // Loading a bundle again adds no reference, neither on itself nor on its dependencies.
        Assert.Equal((1, 2, 2), Counts());

        ResourceManager.UnloadAssetBundle("a");
        // a drops to 0 and returns its reference on d, which goes from 2 to 1. d is still loaded,
        // so it keeps its hold on e, and e stays at 2.
        Assert.Equal((0, 1, 2), Counts());
        Assert.Null(ResourceManager.GetLoadedAssetBundleHolder("a"));

        ResourceManager.UnloadAssetBundle("a");
        // A second unload of a must not take another reference from d.
        Assert.Equal((0, 1, 2), Counts());

        ResourceManager.UnloadAssetBundle("d");
        // Now d reaches 0 and returns its reference on e, which stays loaded with its own 1.
        Assert.Equal((0, 0, 1), Counts());
    }

    [Fact]
    public void ABundleStillReferencedKeepsItsOwnDependencies()
    {
        Graph();
        Load("a", async: true);
        var fromD = ResourceManager.Load<TextAsset>("d/info");
        Assert.Equal("d:info", fromD!.Text);

        ResourceManager.UnloadAssetBundle("d");
        // The explicit unload removes just d's own reference. The one held by a keeps d, its
        // objects and its hold on e in place.
        Assert.Equal((1, 1, 2), Counts());
        Assert.True(EngineObject.IsAlive(fromD));

        ResourceManager.UnloadAssetBundle("a");
        Assert.Equal((0, 0, 1), Counts());
        // d went with the objects loaded from it.
        Assert.False(EngineObject.IsAlive(fromD));
        Assert.Null(ResourceManager.Load<TextAsset>("d/info"));
        Assert.True(w.Logged("ResourceManager->Load: can NOT load because the asset bundle [d] not loaded."));
    }

    [Fact]
    public void TwoDependantsEachHoldTheirOwnReference()
    {
        Graph();
        Load("a", async: false);
        Load("b", async: true);
        // One for d itself and one each for a and b. Unloading both dependants leaves the 1 that d
        // got when it was loaded.
        Assert.Equal(3, Count("d"));
        ResourceManager.UnloadAssetBundle("a");
        ResourceManager.UnloadAssetBundle("b");
        Assert.Equal(1, Count("d"));
    }

    [Fact]
    public void SynchronousAndAsynchronousLoadsOfAnAssetGiveTheSameObject()
    {
        Graph();
        Load("a", async: true);

        var sync = ResourceManager.Load<TextAsset>("a/info");
        var request = ResourceManager.LoadAsync<TextAsset>("a/info")!;
        Assert.IsType<ResourceInAssetBundleLoadRequest>(request);
        w.Run(request);

        Assert.Equal("a:info", sync!.Text);
        Assert.Same(sync, request.Asset);
        // Loading assets out of a bundle leaves the bundle counts as they were.
        Assert.Equal((1, 2, 2), Counts());
    }

    [Fact]
    public void ALoadingHolderAnswersItsOneRequestAndALoadedOneNone()
    {
        Graph();
        var first = ResourceManager.LoadAssetBundleAsync("e");
        Assert.NotNull(first);
        Assert.Same(first, ResourceManager.LoadAssetBundleAsync("e"));
        // A synchronous load cannot overtake the running request: it returns the holder still
        // unloaded and logs that.
        Assert.False(ResourceManager.LoadAssetBundle("e")!.IsLoaded);
        Assert.True(w.Logged("AssetBundleHolder->Load: async request is loading. "));

        w.Run(first);
        Assert.Null(ResourceManager.LoadAssetBundleAsync("e"));
        // Three calls during the load, but one reference.
        Assert.Equal(1, Count("e"));
    }

    [Theory]
    [InlineData("d", 2)] // aborted while its dependency loads
    [InlineData("e", 1)] // aborted while its own file is read
    public void UnloadingWhileARequestRunsAbortsItAndLetsGoOfItsBundle(string id, int eAfterReload)
    {
        Graph();
        var aborted = ResourceManager.LoadAssetBundleAsync(id)!;
        // One step gets the request under way, so the unload meets it in the middle of its work.
        aborted.MoveNext();
        ResourceManager.UnloadAssetBundle(id);
        w.Run(aborted);

        Assert.Equal("load aborted.", aborted.Error);
        Assert.Null(aborted.Asset);
        // The abort also lets go of e, which was being loaded on d's behalf.
        Assert.Equal((0, 0), (Count("d"), Count("e")));

        var again = ResourceManager.LoadAssetBundleAsync(id)!;
        Assert.NotSame(aborted, again);
        w.Run(again);
        Assert.Equal(1, Count(id));
        // The counts are those of a first load: e has 2 when d is reloaded (its own and d's) and 1
        // when it is loaded alone, so the abort left nothing behind.
        Assert.Equal(eAfterReload, Count("e"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedReadTakesNoReferencesOnItsDependencies(bool async)
    {
        Graph(absentFiles: "a");
        var request = async ? ResourceManager.LoadAssetBundleAsync("a") : null;
        if (async) w.Run(request);
        else Assert.NotNull(ResourceManager.LoadAssetBundle("a"));

        // Dependencies load before the bundle's own file is read, so d and e stay loaded. After a
        // successful load d would have 2; here it has 1, because a took no reference.
        Assert.Equal((0, 1, 2), Counts());
        if (async) Assert.Equal("load finish [failed].", request!.Error);
        else Assert.True(w.Logged("AssetBundleUnit->Load: holder [a(AssetBundleData)] load failed."));
        Assert.Contains(w.Errors, e => e.StartsWith("Asset bundle '") && e.Contains("could not be loaded: no such file"));
    }

    [Fact]
    public void ADependencyWithoutAHolderIsLeftOut()
    {
        w.WriteBundle("x", ["info"], "d1", "d2", "d3");
        foreach (var d in new[] { "d1", "d3" }) w.WriteBundle(d, ["info"]);
        // d2 belongs to a location that is not initialised, so no holder can be made for it. x
        // still loads, with its other dependencies in their configured order.
        w.InitStreaming(ResourceWorld.Config(
            ("streaming", 0, [("x", ["d1", "d2", "d3"], []), ("d1", [], []), ("d3", [], [])]),
            ("elsewhere", 0, [("d2", [], [])])));

        var holder = ResourceManager.LoadAssetBundle("x")!;

        Assert.Equal(new[] { "d1", "d3" }, holder.Dependencies!.Select(d => d.Name));
        Assert.True(w.Logged("AssetBundleUnit->CreateHolder: can NOT create asset bundle holder because location [elsewhere] not be loaded."));
        Assert.Null(ResourceManager.LoadAssetBundleAsync("d2"));
    }

    [Fact]
    public void DependenciesThatGoRoundInACircleDoNotHangTheLoad()
    {
        w.WriteBundle("p", ["info"], "q");
        w.WriteBundle("q", ["info"], "p");
        w.InitStreaming(ResourceWorld.StreamingConfig(("p", ["q"], []), ("q", ["p"], [])));

        w.Run(ResourceManager.LoadAssetBundleAsync("p"));
        ResourceManager.LoadAssetBundle("q");

        // p loads q as its dependency, and q's way back to p is cut, so p has 1 and q has its own
        // plus p's. The later load of q finds it loaded and adds nothing.
        Assert.Equal((1, 2), (Count("p"), Count("q")));
        Assert.True(w.Logged("AssetBundleUnit->CreateHolder: asset bundle [p] depends on itself, the dependency is left out."));
    }

    [Fact]
    public void UnloadingABundleThatWasNeverLoadedReleasesNothing()
    {
        Graph();
        // a is configured but not loaded, while the second name is not configured at all; only the
        // latter is logged as unknown.
        ResourceManager.UnloadAssetBundle("a");
        ResourceManager.UnloadAssetBundle("nothing");
        Assert.Equal((0, 0, 0), Counts());
        Assert.True(w.Logged("ResourceManager->UnloadAssetBundle: assetBundle data [nothing] NOT exists."));
    }
}
