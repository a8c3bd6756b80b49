/*
 * Checks where configuration and bundles are looked for, and how on-demand and server locations
 * behave when loaded. The path tests only call helpers and compare strings, while the download
 * test serves bundles from a local FileServer. PlatformDirectory and ServerRootUri are static and
 * feed the paths, so a test sets them before it reads a path or loads anything. A location has to
 * be loaded before its bundles can be.
 */
using Gymnast.Engine;
using Gymnast.Engine.Tests.Bundles;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Resources;

public sealed class ResourceLocationTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the on-demand test replaces it to choose the log switch for each case.
    /// </summary>
    private ResourceWorld w = new(resourceLog: true);
    /// <summary>
    /// Created only by the download test, so it is null when the other tests are disposed.
    /// </summary>
    private FileServer? server;

    public void Dispose()
    {
        server?.Dispose();
        w.Dispose();
    }

    /// <summary>
    /// CombinePath puts a slash before each part, so "root/" and "a" give "root//a". Join follows
    /// the usual path rules: a rooted second part replaces the first, and an empty first part adds
    /// no slash.
    /// </summary>
    [Theory]
    [InlineData("root", new[] { "a", "b" }, "root/a/b", "root/a")]
    [InlineData("root/", new[] { "a" }, "root//a", "root/a")]
    [InlineData("root", new[] { "/abs" }, "root//abs", "/abs")]
    [InlineData("", new[] { "a" }, "/a", "a")]
    public void CombinePathAlwaysAddsASeparatorAndTheStandardJoinDoesNot(string root, string[] parts, string combined, string joined)
    {
        Assert.Equal(combined, ResourceSettings.CombinePath(root, parts));
        Assert.Equal(joined, ResourceSettings.Join(root, parts[0]));
    }

    [Theory]
    [InlineData("/game/StreamingAssets", "file:///game/StreamingAssets")]
    [InlineData("jar:file:///base.apk!/assets", "jar:file:///base.apk!/assets")]
    [InlineData("http://cdn/assets", "http://cdn/assets")]
    public void AFolderBecomesAFileAddressAndAnAddressStaysAsItIs(string root, string uri)
    {
        Assert.Equal(uri, ResourceStreamingLocation.ToUri(root));
    }

    [Fact]
    public void TheRuntimePathsLieBelowThePlatformFolderOfTheStreamingAssets()
    {
        ResourceManager.PlatformDirectory = ResourceSettings.PLATFORM_DIRECTORY_GP;
        var streaming = Application.StreamingAssetsPath;

        Assert.Equal(streaming + "/_resources/google/assetbundle", ResourceStreamingLocation.RuntimeAssetBundleFullRootPath);
        Assert.Equal("file://" + streaming + "/_resources/google/config/resource_config.json", ResourceStreamingLocation.RuntimeConfigFullFileUri);
        // The platform is passed as an argument here and takes precedence over the
        // PlatformDirectory set above.
        Assert.Equal(streaming + "/_resources/ios/config/resource_config.json", ResourceStreamingLocation.GetConfigFullFilePath("ios"));

        ResourceManager.ServerRootUri = "http://cdn.example";
        // The server layout has no "_resources" level, unlike the streaming assets.
        Assert.Equal("http://cdn.example/google/assetbundle", ResourceServerLocation.AssetBundleFullRootUri);
    }

    [Fact]
    public void RootsThatAreNotSetAreLoggedAndLeftEmpty()
    {
        Assert.Equal("", ResourceManager.PlatformDirectory);
        Assert.Equal("", ResourceManager.ServerRootUri);
        // An empty platform folder still takes up its place in the path, which gives the double
        // slash. The path is built all the same, and the missing setting shows only in the log.
        Assert.EndsWith("/_resources//assetbundle", ResourceStreamingLocation.RuntimeAssetBundleFullRootPath);
        Assert.True(w.Logged("ResourceManager->PlatformDirectory: platform directory NOT be set !"));
        Assert.True(w.Logged("ResourceWebLocation->RootUri: uri NOT be set !"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOnDemandLocationNeverLoadsOnThisPlatform(bool resourceLog)
    {
        w.Dispose();
        w = new ResourceWorld(resourceLog);
        w.InitStreaming(ResourceWorld.Config(("streaming", 0, []), ("odr", 2, [("tagged", [], ["t/x"])])));

        // The two ways of loading fail differently: the asynchronous one gives a request that ends
        // with an error, the synchronous one a holder that is not loaded.
        var request = ResourceManager.LoadLocationAsync("odr")!;
        w.Run(request);
        var holder = ResourceManager.LoadLocation("odr");

        Assert.Equal(ResourceODRRequest.NotSupported, request.Error);
        Assert.False(holder!.IsLoaded);
        // A bundle gets no request at all while its location is not loaded.
        Assert.Null(ResourceManager.LoadAssetBundleAsync("tagged"));
        // Written whatever the switch: this platform cannot serve such a location.
        Assert.Contains(w.Errors, e => e == "ResourceODRRequest->New: tags [odr], isVirtual [False], error [this platform NOT be supported.]");
        // Unlike the error above, these two lines go through the switchable resource log and must
        // appear exactly when it is on.
        Assert.Equal(resourceLog, w.Logged("ODRLocationHolder->Load: synchronous load is NOT supported. "));
        Assert.Equal(resourceLog, w.Logged("LocationUnit->Load: holder [odr(LocationData)] load failed."));
    }

    /// <summary>
    /// "remote" is served as a real bundle, "missing" has no file on the server, and "corrupt"
    /// downloads well but holds an HTML page.
    /// </summary>
    [Theory]
    [InlineData("remote", null)]
    [InlineData("missing", "download failed (404 Not Found)")]
    [InlineData("corrupt", "not an asset bundle")]
    public void ARemoteBundleIsDownloadedFromTheServerLocation(string id, string? failure)
    {
        server = new FileServer();
        server.Files["/google/assetbundle/remote"] = ResourceWorld.Bundle("remote", ["news"]);
        server.Files["/google/assetbundle/corrupt"] = "<html>maintenance</html>"u8.ToArray();
        ResourceManager.PlatformDirectory = ResourceSettings.PLATFORM_DIRECTORY_GP;
        // The trailing slash is cut because the bundle root adds its own; a doubled slash would
        // not match the paths registered in Files.
        ResourceManager.ServerRootUri = server.Url("").TrimEnd('/');
        Assert.True(ResourceManager.Init(ResourceWorld.Config(("server", 1, [(id, [], [id + "/news"])]))));
        w.Run(ResourceManager.LoadLocationAsync("server"));

        var request = ResourceManager.LoadAssetBundleAsync(id)!;
        Assert.IsType<AssetBundleUriLoadRequest>(request);
        w.Run(request);

        var holder = ResourceManager.GetLoadedAssetBundleHolder(id);
        // Single also proves that loading the location sent no request of its own and that a
        // failed download is not tried again.
        Assert.Equal("/google/assetbundle/" + id, Assert.Single(server.Requests).Path);
        if (failure is null)
        {
            Assert.Null(request.Error);
            Assert.Equal("remote:news", ResourceManager.Load<TextAsset>("remote/news")!.Text);
            // Resource log lines contain "->", so anything left after this filter would be an
            // error from the download or the engine.
            Assert.DoesNotContain(w.Errors, e => !e.Contains("->"));
        }
        else
        {
            Assert.Null(holder);
            // The request carries only the general error. The cause and the address have to be
            // looked up in the error log.
            Assert.Equal("load finish [failed].", request.Error);
            Assert.Contains(w.Errors, e => e.Contains(server.Url("google/assetbundle/" + id)) && e.Contains(failure));
        }
        // The server cannot serve synchronous reads.
        ResourceManager.UnloadAssetBundle(id);
        // The bundle is unloaded first, so that the "remote" case cannot be answered by the holder
        // that was already loaded.
        Assert.False(ResourceManager.LoadAssetBundle(id)!.IsLoaded);
        Assert.True(w.Logged("AssetBundleHolder->Load: synchronous load is NOT supported. "));
    }
}
