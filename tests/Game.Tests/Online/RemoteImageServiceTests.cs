/*
 * Tests RemoteImageService from address to cached file: which addresses it accepts, when it
 * downloads or reads its cache, and which downloads it refuses to keep. Pictures are put in the
 * local server's store and requested through its /storage/ route, so counting requests there shows
 * whether the cache was used. RawPictureHost stands in for a host whose picture never ends. A load
 * returns a request object at once, and Load steps frames until it is done.
 */
using Gymnast.Game.Tests.Core;
using Gymnast.Data;
using Gymnast.Online;
using Gymnast.Tools.LocalGameServer;

namespace Gymnast.Game.Tests.Online;

public class RemoteImageServiceTests
{
    private RemoteImageService Make(OnlineWorld w)
    {
        var service = new RemoteImageService();
        service.Init(w.Factory);
        return service;
    }

    /// <summary>
    /// Done covers failure as well as success, so callers still have to look at Error.
    /// </summary>
    private static RemoteImageRequest Load(OnlineWorld w, RemoteImageRequest request)
    {
        Assert.True(w.StepUntil(() => request.IsDone, 10), "the picture never finished loading");
        return request;
    }

    private static byte[] Picture(int colour) => PictureGenerator.Banner(64, 32, colour, 0xFFFFFF);

    private static int Fetches(OnlineWorld w, string path) => w.Requests.Count(r => r.Path == "/storage/" + path);

    [Fact]
    public void AFirstLoadDownloadsAndCachesAndTheSecondReadsTheFile()
    {
        using var w = new OnlineWorld();
        w.ServerSide.Store.SaveFile("bucket/a.png", "image/png", Picture(0xFF66AA));
        var service = Make(w);
        string url = w.ServerUrl + "storage/bucket/a.png";

        var first = Load(w, service.getCachedWWW(url));
        var second = Load(w, service.getCachedWWW(url));

        Assert.Null(first.Error);
        Assert.False(first.FromCache);
        Assert.True(second.FromCache);
        // Equal bytes show that the cache holds the download itself and not a re-encoded picture.
        Assert.Equal(first.Bytes, second.Bytes);
        Assert.Equal(64, second.Texture!.Width);
        Assert.Equal(1, Fetches(w, "bucket/a.png"));
        Assert.Equal(RemoteImageService.CacheFolder, Path.GetDirectoryName(RemoteImageService.CachePath(url)));

        // A week later the file counts as stale and the picture is fetched again.
        WallClock.Set(Gymnast.Engine.World.Current.Time.UtcNow.AddDays(7.5));
        Assert.False(Load(w, service.getCachedWWW(url)).FromCache);
        Assert.Equal(2, Fetches(w, "bucket/a.png"));
    }

    [Theory]
    [InlineData("http://example.com/a.png")]
    [InlineData("ftp://127.0.0.1/a.png")]
    [InlineData("")]
    public void AddressesOtherThanHttpsOrLoopbackAreRefused(string url)
    {
        using var w = new OnlineWorld();
        var request = Make(w).getCachedWWW(url);
        // No frame has run yet: an address is refused inside the call, before any transfer could
        // start. Plain http is refused for example.com although the other tests load over http
        // from loopback.
        Assert.True(request.IsDone);
        Assert.Equal("Refused address", request.Error);
        Assert.True(w.Logged("REFUSED"), w.Log);
    }

    [Theory]
    [InlineData(true, "Download too large")]
    [InlineData(false, "Not a picture")]
    public void OversizeOrUndecodableDownloadsAreNotCached(bool oversize, string error)
    {
        using var w = new OnlineWorld();
        var bytes = oversize ? new byte[RemoteImageService.MaxDownloadBytes + 1] : "not a picture"u8.ToArray();
        // The oversize data begins with a real picture and is one byte over the limit, so size is
        // the only ground for refusing it.
        if (oversize) Picture(0x33CCFF).CopyTo(bytes, 0);
        w.ServerSide.Store.SaveFile("bucket/bad.png", "image/png", bytes);
        string url = w.ServerUrl + "storage/bucket/bad.png";

        var request = Load(w, Make(w).getCachedWWW(url));

        Assert.Equal(error, request.Error);
        Assert.False(File.Exists(RemoteImageService.CachePath(url)));
    }

    /// <summary>
    /// With an announced length the refusal can come from the header alone; without one the service
    /// has to count bytes as they arrive. Both must end in the same error.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APictureAnnouncedOrStreamedPastTheCapIsRefusedBeforeItIsHeld(bool announced)
    {
        using var w = new OnlineWorld();
        using var host = new RawPictureHost(announced, Picture(0x33CCFF));
        // The count covers the whole process, including the test host's own buffers, which is why
        // the bound below is loose. At 256 MiB it still lies far under the 1,000,000,000 bytes the
        // host announces.
        long before = GC.GetTotalAllocatedBytes(precise: true);

        var request = Load(w, Make(w).getCachedWWW(host.Url));

        Assert.Equal("Download too large", request.Error);
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, 256L * 1024 * 1024);
        // Reading stopped at the cap: what the host got out is the cap and what the sockets buffer, no more.
        Assert.InRange(host.Sent, 0, RemoteImageService.MaxDownloadBytes + 32L * 1024 * 1024);
        Assert.False(File.Exists(RemoteImageService.CachePath(host.Url)));
    }

    [Fact]
    public void LongAddressesSharingTheirStartKeepPicturesOfTheirOwn()
    {
        using var w = new OnlineWorld();
        // The two addresses differ only in the digit after these 75 characters. If the cache name
        // were cut from the start of the address, both would share one file and the third load
        // would return the second picture.
        string common = new('p', 75);
        w.ServerSide.Store.SaveFile("bucket/" + common + "1.png", "image/png", Picture(0xFF0000));
        w.ServerSide.Store.SaveFile("bucket/" + common + "2.png", "image/png", Picture(0x0000FF));
        var service = Make(w);
        string a = w.ServerUrl + "storage/bucket/" + common + "1.png", b = w.ServerUrl + "storage/bucket/" + common + "2.png";

        var first = Load(w, service.getCachedWWW(a));
        Load(w, service.getCachedWWW(b));
        var again = Load(w, service.getCachedWWW(a));

        Assert.True(again.FromCache);
        Assert.Equal(first.Bytes, again.Bytes);
    }

    /// <summary>
    /// With a bucket id the file is looked up under storage/bucket/. Without one an error is
    /// logged, but the picture still loads from directly under storage/.
    /// </summary>
    [Theory]
    [InlineData("\"storageBucketId\":\"bucket\",", "storage/bucket/b.png", false)]
    [InlineData("", "storage/b.png", true)]
    public void AServerImageIsTakenFromTheGamesStorageFolder(string bucket, string path, bool bucketError)
    {
        using var w = new OnlineWorld();
        // Configure empties ServerUrl, so the address is copied first; it is needed for the
        // configuration text and for the expected address.
        string server = w.ServerUrl;
        w.Configure("{" + bucket + "\"server\":\"" + server + "\"}");
        w.ServerSide.Store.SaveFile(path["storage/".Length..], "image/png", Picture(0x66FF66));

        var request = Load(w, Make(w).LoadRemoteImage(new AssetData("b", AssetType.ServerImage, "b.png")));

        // The load succeeds in both cases, so the missing bucket id shows up only in the log.
        Assert.Null(request.Error);
        Assert.Equal(server + path, request.Url);
        Assert.Equal(bucketError, w.Logged("bucket Id is not defined"));
    }

    [Fact]
    public void AnAssetOfAnotherTypeLogsAndLoadsNothing()
    {
        using var w = new OnlineWorld();
        var request = Make(w).LoadRemoteImage(new AssetData("s", AssetType.String, "hello"));
        // The caller gets a finished request carrying an error rather than null, and no frame is
        // needed for it.
        Assert.NotNull(request.Error);
        Assert.True(w.Logged("not of ServerImage type"));
    }
}
