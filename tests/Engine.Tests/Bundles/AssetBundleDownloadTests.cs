/*
 * Tests downloading asset bundles from a local HTTP server, their versioned cache on disk, and how
 * failures and aborts are reported. A test creates a download with Get, and Run sends it and steps
 * the world until it is done. The constructor points the engine at a data folder of its own, so
 * each test begins with an empty cache, and collects log lines so that errors can be checked. The
 * server's request list shows whether a bundle came from the network or the cache.
 */
using Gymnast.Engine.Tests.Net;

namespace Gymnast.Engine.Tests.Bundles;

public sealed class AssetBundleDownloadTests : IDisposable
{
    /// <summary>
    /// Also serves as the lock for itself, since lines may be logged from other threads than the
    /// test's.
    /// </summary>
    private readonly List<(LogLevel Level, string Text)> logged = new();
    private readonly string data = Path.Combine(Path.GetTempPath(), "gymnast-bundle-cache-" + Guid.NewGuid().ToString("N"));
    private readonly FileServer server = new();

    public AssetBundleDownloadTests()
    {
        World.Reset(new ManualClock(), new EngineOptions { DataFolder = data });
        EngineConsole.Output = null;
        EngineConsole.LineLogged += (level, text) => { lock (logged) logged.Add((level, text)); };
        server.Files["/ui"] = BundleFixtures.Ui();
        // Served with status 200, so only the check of the contents can refuse it.
        server.Files["/corrupt"] = "<html>not a bundle</html>"u8.ToArray();
    }

    public void Dispose()
    {
        server.Dispose();
        // The folder exists only if something was written to it, so a test that cached nothing has
        // none to delete.
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// The world has to be stepped for the download to finish, so waiting without steps is not
    /// enough.
    /// </summary>
    private AssetBundleDownload Run(AssetBundleDownload download)
    {
        download.Send();
        BundleFixtures.StepUntil(World.Current, () => download.IsDone);
        return download;
    }

    /// <summary>
    /// ToList copies the lines while the lock is held; a lazy query would read the list after its
    /// release.
    /// </summary>
    private IEnumerable<string> ErrorLines { get { lock (logged) return logged.Where(l => l.Level >= LogLevel.Error).Select(l => l.Text).ToList(); } }

    [Theory]
    [InlineData("ui", null, 200)]
    [InlineData("absent", "download failed (404 Not Found)", 404)]
    [InlineData("corrupt", "not an asset bundle", 200)]
    public void ADownloadGivesTheBundleOrFailsWithALogLine(string path, string? error, int status)
    {
        var download = Run(AssetBundleDownload.Get(server.Url(path)));

        Assert.Equal(status, download.ResponseCode);
        if (error is null)
        {
            Assert.Null(download.Error);
            Assert.Equal("ui", download.AssetBundle!.Name);
            Assert.Equal("{\"tip\":1}", download.AssetBundle.LoadAsset<TextAsset>("tips")!.Text);
            Assert.Empty(ErrorLines);
        }
        else
        {
            Assert.Null(download.AssetBundle);
            Assert.Contains(error, download.Error);
            Assert.Contains(ErrorLines, e => e.Contains(server.Url(path)) && e.Contains(error));
        }
        // Progress reaches 1 on failure too, so it says that the download is over and not that it
        // succeeded.
        Assert.Equal(1f, download.Progress);
    }

    [Fact]
    public void AnUnreachableServerFailsTheDownload()
    {
        var download = Run(AssetBundleDownload.Get($"http://127.0.0.1:{LoopbackServer.FreePort()}/ui"));
        // Only the start of the message is compared, as the reason for a refused connection can
        // differ between systems.
        Assert.StartsWith("download failed", download.Error);
        Assert.Null(download.AssetBundle);
    }

    [Fact]
    public void AVersionIsServedFromTheCacheUntilAnotherVersionIsAsked()
    {
        var url = server.Url("ui");
        Assert.False(Run(AssetBundleDownload.Get(url, 3)).FromCache);
        Assert.True(AssetBundleCache.IsVersionCached(url, 3));

        var again = Run(AssetBundleDownload.Get(url, 3));
        Assert.True(again.FromCache);
        Assert.Equal("ui", again.AssetBundle!.Name);
        // Still one request after two downloads, so the second never reached the server.
        Assert.Single(server.Requests);

        Assert.False(Run(AssetBundleDownload.Get(url, 4)).FromCache);
        Assert.True(AssetBundleCache.IsVersionCached(url, 4));
        // Storing version 4 removes version 3: the cache keeps one version per address.
        Assert.False(AssetBundleCache.IsVersionCached(url, 3));

        // An unversioned download never touches the cache.
        Run(AssetBundleDownload.Get(url));
        // The three requests are version 3, version 4 and this unversioned one, which went to the
        // server although a copy was cached.
        Assert.Equal(3, server.Requests.Count);

        Assert.True(AssetBundleCache.ClearCache());
        Assert.False(AssetBundleCache.IsVersionCached(url, 4));
    }

    [Fact]
    public void ADamagedCachedCopyIsFetchedAgain()
    {
        var url = server.Url("ui");
        // Nothing has been cached yet, so the folder must be made before the damaged file can be
        // put where version 1 would be.
        Directory.CreateDirectory(AssetBundleCache.Folder);
        File.WriteAllText(AssetBundleCache.PathFor(url, 1), "damaged");

        var download = Run(AssetBundleDownload.Get(url, 1));

        Assert.False(download.FromCache);
        Assert.Equal("ui", download.AssetBundle!.Name);
        Assert.Single(server.Requests);
        // The fresh download has also replaced the damaged copy, so the cached file now loads.
        Assert.NotNull(AssetBundle.LoadFromFile(AssetBundleCache.PathFor(url, 1)));
    }

    [Fact]
    public void AnAbortedDownloadFailsQuietly()
    {
        var before = AssetBundleDownload.Get(server.Url("ui"));
        before.Abort();
        var during = AssetBundleDownload.Get(server.Url("ui")).Send();
        during.Abort();

        // Run calls Send again on both. Sending after an abort, or a second time, must neither
        // revive the download nor change its error.
        foreach (var d in new[] { Run(before), Run(during) })
        {
            Assert.Equal("request aborted", d.Error);
            Assert.Null(d.AssetBundle);
        }
        // An abort sets Error but logs nothing, unlike the other failures.
        Assert.Empty(ErrorLines);
    }

    [Fact]
    public void AFileAddressIsReadLikeADownload()
    {
        var path = Path.Combine(data, "ui.bundle");
        Directory.CreateDirectory(data);
        File.WriteAllBytes(path, server.Files["/ui"]);
        var download = AssetBundleDownload.Get(new Uri(path).AbsoluteUri).Send();
        // One step is enough for a file address, so no waiting loop is needed.
        World.Current.Step();
        Assert.True(download.IsDone);
        Assert.Equal("ui", download.AssetBundle!.Name);
    }
}
