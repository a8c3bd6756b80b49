/*
 * Drives a BundleManager against a local RouteServer that serves five tiny archives, each holding
 * one text file named after its bundle. Fetch turns the callback form of GetBundle into a blocking
 * call, and the two-argument form is the lookup in memory, which tests also use to raise request
 * counts. Server hits, the Bundles dictionary and the returned objects then tell memory, disk and
 * network apart.
 */
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.Presentation;
using Gymnast.Util.Net;

namespace Gymnast.Game.Tests.Presentation.Assets;

public sealed class BundleManagerTests : IDisposable
{
    private readonly PresentationWorld w = new();
    private readonly RouteServer server = new();
    private readonly BundleManager manager;

    public BundleManagerTests()
    {
        manager = CoreWorld.Host<BundleManager>("bundles");
        manager.bundleServerAddress = new ServerAddress { ip = "127.0.0.1", port = server.Port };
        foreach (var name in new[] { "a", "b", "c", "d", "e" })
            server.Route($"/{name}.bundle", BundleFiles.Of(($"{name}.txt", name)));
    }

    public void Dispose()
    {
        server.Dispose();
        w.Dispose();
    }

    /// <summary>
    /// Waits on the done flag and not on the result, because a failed download calls back with null
    /// and would otherwise never end the wait.
    /// </summary>
    private AssetBundle? Fetch(string name, int version = 0)
    {
        AssetBundle? got = null;
        bool done = false;
        manager.GetBundle(name, b => { got = b; done = true; }, version);
        w.StepUntil(() => done, "bundle " + name);
        return got;
    }

    [Fact]
    public void ABundleBeyondTheLimitEvictsTheLeastRequestedOneAndTheSetKeepsOneMoreThanTheLimit()
    {
        var held = new[] { "a", "b", "c", "d" }.ToDictionary(n => n, n => Fetch(n)!);
        w.Step(1);
        // Each fetch counts as one request, so a reaches 1 + 9 = 10 and c and d reach 2. Only b
        // stays at 1, which makes it the one to go when e arrives.
        for (int i = 0; i < 9; i++) manager.GetBundle("a", 0);
        manager.GetBundle("c", 0);
        manager.GetBundle("d", 0);

        Assert.NotNull(Fetch("e"));

        Assert.Equal(new[] { "a", "c", "d", "e" }, manager.Bundles.Keys.Order());
        Assert.True(held["b"].IsUnloaded);
        Assert.False(held["a"].IsUnloaded);
        Assert.Equal(10, manager.Bundles["a"].numRequests);
    }

    [Fact]
    public void AHeldNameAskedForUnderAnotherVersionIsFetchedAgainAndReplacesTheHeldBundle()
    {
        var first = Fetch("a")!;
        manager.GetBundle("a", 0);
        var second = Fetch("a", 1)!;

        Assert.Equal(2, server.Hits("/a.bundle"));
        Assert.NotSame(first, second);
        Assert.True(first.IsUnloaded);
        Assert.Same(second, manager.Bundles["a"].bundle);
        Assert.Equal(1, manager.Bundles["a"].version);
        // A fresh entry starts at 1, so the 2 shows that the count (one fetch, one lookup) is
        // carried over to the replacing bundle.
        Assert.Equal(2, manager.Bundles["a"].numRequests);
    }

    [Theory]
    [InlineData("b", 0)] // not held
    [InlineData("a", 1)] // held under another version
    public void TheMemoryLookupAnswersOnlyTheExactVersionAndNeverDownloads(string name, int version)
    {
        Fetch("a");
        int requests = manager.Bundles["a"].numRequests;

        Assert.Null(manager.GetBundle(name, version));
        // Gives a download started by mistake the time to reach the server before the hits are
        // counted.
        w.Steps(3);

        Assert.Equal(0, server.Hits("/b.bundle"));
        Assert.Equal(1, server.Hits("/a.bundle"));
        Assert.Equal(requests, manager.Bundles["a"].numRequests);
    }

    /// <summary>
    /// Version 1 replaces version 0 in memory, so the third fetch cannot be answered from there. It
    /// comes from disk (2 hits) or from the server again (3 hits).
    /// </summary>
    [Theory]
    [InlineData(true, 2)]  // the second fetch of version 0 is read from disk
    [InlineData(false, 3)] // the disk cache is emptied before every download
    public void TheDiskCacheServesAVersionFetchedBeforeUnlessItIsNotMaintained(bool maintain, int downloads)
    {
        manager.maintainBundleCache = maintain;
        Fetch("a", 0);
        Fetch("a", 1);
        var again = Fetch("a", 0);

        Assert.Equal(downloads, server.Hits("/a.bundle"));
        Assert.Equal("a", again!.LoadAsset<TextAsset>("a")!.Text);
    }

    [Fact]
    public void AFailedDownloadHandsNothingAndLeavesTheHeldSetAlone()
    {
        Fetch("a");
        // The server has no route of this name and answers 404.
        Assert.Null(Fetch("missing"));

        Assert.True(w.Logged($"unable to retrieve bundle http://127.0.0.1:{server.Port}/missing.bundle:404 Not Found"));
        Assert.Equal(new[] { "a" }, manager.Bundles.Keys);
    }
}
