namespace Gymnast.Engine;

/// <summary>
/// A bundle fetched from an address through the engine's HTTP ("http://", "https://" or "file://"). With a version,
/// the bundle is taken from the on-disk cache when that version of the address is stored, and stored after a
/// download. Nothing happens until <see cref="Send"/>; the result arrives on the main loop, where the received
/// file is checked and made into a bundle. A failed download, or an answer that is not a bundle, completes with
/// <see cref="Error"/> set and an error line; it never throws.
/// </summary>
public sealed class AssetBundleDownload : AsyncOperation
{
    private HttpRequest? http;
    private string? cacheFile;
    private bool aborted;

    private AssetBundleDownload(string url, uint? version)
    {
        Url = url ?? throw new ArgumentNullException(nameof(url));
        Version = version;
    }

    /// <summary>A download of the address that is never cached (not yet sent).</summary>
    public static AssetBundleDownload Get(string url) => new(url, null);

    /// <summary>A download of that version of the address, served from the cache when stored (not yet sent).</summary>
    public static AssetBundleDownload Get(string url, uint version) => new(url, version);

    /// <summary>The address.</summary>
    public string Url { get; }

    /// <summary>The version asked for, or null for an uncached download.</summary>
    public uint? Version { get; }

    /// <summary>True once <see cref="Send"/> was called.</summary>
    public bool IsSent { get; private set; }

    /// <summary>True when the bundle came from the on-disk cache.</summary>
    public bool FromCache { get; private set; }

    /// <summary>The bundle, once done and successful; otherwise null.</summary>
    public AssetBundle? AssetBundle { get; private set; }

    /// <summary>Why the download failed, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status of the answer, 0 without one (cache, file, no connection).</summary>
    public int ResponseCode => http?.ResponseCode ?? 0;

    /// <summary>Transfer progress from 0 to 1; 1 once done.</summary>
    public override float Progress => IsDone ? 1f : (http?.Progress ?? 0f) * 0.95f;

    /// <summary>Starts the download (or the cache read) and returns this, so that it can be yielded at once. Main thread.</summary>
    public AssetBundleDownload Send()
    {
        if (IsSent) return this;
        IsSent = true;
        var queue = World.Current.MainThread;
        if (aborted)
        {
            queue.Post(() => Complete(null, "request aborted"));
            return this;
        }
        if (Version is uint version)
        {
            cacheFile = AssetBundleCache.PathFor(Url, version);
            if (File.Exists(cacheFile))
            {
                var file = cacheFile;
                queue.Post(() =>
                {
                    var (content, _) = AssetBundle.ReadFile(file);
                    if (content is null)
                    {
                        AssetBundleCache.Drop(file); // a damaged copy is fetched again
                        StartDownload();
                        return;
                    }
                    FromCache = true;
                    Complete(content, null);
                });
                return this;
            }
        }
        StartDownload();
        return this;
    }

    /// <summary>Stops the download; it completes with an error unless it had already finished.</summary>
    public void Abort()
    {
        if (IsDone || aborted) return;
        aborted = true;
        if (!IsSent) Send();
        else http?.Abort();
    }

    private void StartDownload()
    {
        if (aborted)
        {
            Complete(null, "request aborted");
            return;
        }
        http = HttpRequest.Get(Url);
        http.Completed += _ => OnDownloaded();
        http.Send();
    }

    private void OnDownloaded()
    {
        var request = http!;
        if (aborted || request.Error is not null)
        {
            Complete(null, aborted ? "request aborted" : "download failed (" + request.Error + ")");
            return;
        }
        var (content, error) = AssetBundle.ReadBytes(request.Bytes);
        if (content is not null && cacheFile is not null) AssetBundleCache.Store(cacheFile, request.Bytes);
        Complete(content, error);
    }

    private void Complete(BundleContent? content, string? error)
    {
        if (IsDone) return;
        if (aborted) Error = "request aborted"; // asked for, so no error line
        else if (content is null)
        {
            Error = error ?? "unknown error";
            AssetBundle.Fail(Url, Error);
        }
        else AssetBundle = AssetBundle.Create(content);
        Finish();
    }
}
