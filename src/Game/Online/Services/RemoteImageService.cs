using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Online;

/// <summary>
/// Loads pictures that are not shipped with the game (event banners, friends' pictures), from a full address or from
/// the game's folder on the storage service, and keeps each one as a file of its own cache folder, so the next load
/// reads the file. Only https addresses (plain http on loopback) are fetched; a download is capped in size and kept
/// only when it decodes as a PNG or JPEG picture; files older than a week are fetched again, and the oldest go first
/// when the folder grows too large. Main thread only.
/// </summary>
public class RemoteImageService
{
    public const string CacheFolderName = "RemoteImages";
    public const long MaxDownloadBytes = 4L * 1024 * 1024;
    public const long MaxCacheBytes = 50L * 1024 * 1024;
    public static readonly TimeSpan MaxAge = TimeSpan.FromDays(7);

    private const string Tag = "RemoteImageService";
    private readonly string _configBucketId = "storageBucketId";
    private string _bucketId = "";
    private ICoroutineFactory _factory = null!;

#pragma warning disable IDE1006
    [Inject] public IConsoleLogger logger { get; set; } = EngineConsoleLogger.Default;
#pragma warning restore IDE1006

    /// <summary>The clock the ages of cache files are measured with.</summary>
    public FrameTime Clock { get; set; } = World.Current.Time;

    /// <summary>The folder holding the cached pictures.</summary>
    public static string CacheFolder => Path.Combine(Application.PersistentDataPath, CacheFolderName);

    [PostConstruct]
    public void Init() => Init(GameApplication.Registered ?? (ICoroutineFactory)CoroutineFactory.Instance);

    public void Init(ICoroutineFactory factory)
    {
        _factory = factory;
        _bucketId = ServerAddress.Read(GameApplication.GetConfiguration("connection"), _configBucketId, "");
    }

    /// <summary>The storage service's address with the game's folder.</summary>
    public string StorageUrl()
    {
        string server = MireloConstants.StorageServer.TrimEnd('/');
        if (_bucketId.Length > 0) return server + "/" + _bucketId;
        logger.LogError(Tag, "Cannot fetch image from storage, bucket Id is not defined");
        return server;
    }

    /// <summary>Loads the picture of the asset: a full address (Image) or a name in the game's storage folder (ServerImage).</summary>
    public RemoteImageRequest LoadRemoteImage(AssetData asset)
    {
        string url;
        switch (asset.assetType)
        {
            case AssetType.Image:
                url = asset.value;
                break;
            case AssetType.ServerImage:
                url = StorageUrl() + "/" + asset.value;
                break;
            default:
                logger.LogError(Tag, "Attempting to loading remote image which is not of ServerImage type");
                url = "";
                break;
        }
        return getCachedWWW(url);
    }

    /// <summary>The cache file of an address: the SHA-256 of its text, so every address has a file of its own.</summary>
    public static string CachePath(string url)
        => Path.Combine(CacheFolder, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(url))).ToLowerInvariant());

#pragma warning disable IDE1006
    /// <summary>Loads the address from its cache file when that is fresh, otherwise from the network.</summary>
    public RemoteImageRequest getCachedWWW(string url)
#pragma warning restore IDE1006
    {
        if (!IsAllowed(url))
        {
            var refused = new RemoteImageRequest(url, false);
            logger.LogError(Tag, "RemoteImageService - REFUSED " + url + " (only https addresses, or http on loopback, are fetched)");
            refused.Fail("Refused address");
            return refused;
        }
        string path = CachePath(url);
        bool fresh = File.Exists(path) && Clock.UtcNow - File.GetLastWriteTimeUtc(path) < MaxAge;
        var request = new RemoteImageRequest(url, fresh);
        if (fresh)
        {
            logger.Log(Tag, "RemoteImageService - TRYING FROM CACHE " + url + "  file file://" + path);
            FromCache(request, path);
        }
        else _factory.StartCoroutine(() => Download(request, path));
        return request;
    }

    private static bool IsAllowed(string url)
        => Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    private void FromCache(RemoteImageRequest request, string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bytes = Array.Empty<byte>();
        }
        var texture = Decode(bytes);
        if (texture is null)
        {
            // An unreadable file is dropped, so the next load downloads the picture again.
            TryDelete(path);
            logger.LogError(Tag, "RemoteImageService - WWW ERROR the cached file of " + request.Url + " cannot be read");
            request.Fail("Unreadable cache file");
            return;
        }
        logger.Log(Tag, "RemoteImageService - SUCCESS CACHE LOAD OF file://" + path);
        request.Succeed(bytes, texture);
    }

    private IEnumerator Download(RemoteImageRequest request, string path)
    {
        var http = HttpRequest.Get(request.Url);
        http.Timeout = ConnectionHandler.RequestTimeoutSeconds;
        http.MaxBodyBytes = MaxDownloadBytes;
        yield return http.Send();
        if (http.BodyTooLarge)
        {
            logger.LogError(Tag, "RemoteImageService - WWW ERROR " + request.Url + " is larger than " + MaxDownloadBytes + " bytes");
            request.Fail("Download too large");
            yield break;
        }
        if (http.Error is not null)
        {
            logger.LogError(Tag, "RemoteImageService - WWW ERROR " + http.Error);
            request.Fail(http.Error);
            yield break;
        }
        byte[] bytes = http.Bytes;
        var texture = Decode(bytes);
        if (texture is null)
        {
            logger.LogError(Tag, "RemoteImageService - WWW ERROR " + request.Url + " is not a PNG or JPEG picture");
            request.Fail("Not a picture");
            yield break;
        }
        Save(request.Url, path, bytes);
        request.Succeed(bytes, texture);
    }

    private static Texture2D? Decode(byte[] bytes)
        => bytes.Length > 0 && ImageConversion.IsSupportedImage(bytes) ? ImageConversion.LoadTexture(bytes) : null;

    private void Save(string url, string path, byte[] bytes)
    {
        logger.Log(Tag, "RemoteImageService - SAVING DOWNLOAD  " + url + " to " + path);
        try
        {
            Directory.CreateDirectory(CacheFolder);
            File.WriteAllBytes(path, bytes);
            File.SetLastWriteTimeUtc(path, Clock.UtcNow);
            Trim(path);
            logger.Log(Tag, "RemoteImageService - SAVING DONE  " + url + " to " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logger.LogError(Tag, "RemoteImageService - the picture could not be cached: " + e.Message);
        }
    }

    /// <summary>Deletes the oldest files until the folder is within its limit; the file just written stays.</summary>
    private static void Trim(string keep)
    {
        var files = new DirectoryInfo(CacheFolder).GetFiles().OrderBy(static f => f.LastWriteTimeUtc).ToList();
        long total = files.Sum(static f => f.Length);
        foreach (var file in files)
        {
            if (total <= MaxCacheBytes) break;
            if (file.FullName == Path.GetFullPath(keep)) continue;
            total -= file.Length;
            TryDelete(file.FullName);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
