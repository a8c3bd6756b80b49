using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// A request of the bundle cache: reads the cached file, or downloads the URL, stores it and reads it. When done it
/// holds the bundle or an error text. <see cref="Release"/> lets go of a request that is no longer wanted.
/// </summary>
public sealed class BundleDownload : AsyncOperation
{
    private readonly string _file;
    private HttpRequest? _http;
    private bool _released;

    internal BundleDownload(string url, int version, string file)
    {
        Url = url;
        Version = version;
        _file = file;
    }

    public string Url { get; }
    public int Version { get; }

    /// <summary>Why the request failed, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The bundle once done without an error.</summary>
    public AssetBundle? Bundle { get; private set; }

    internal void Begin()
    {
        if (File.Exists(_file))
        {
            World.Current.MainThread.Post(() => Read(() => File.ReadAllBytes(_file)));
            return;
        }
        _http = HttpRequest.Get(Url);
        _http.Completed += _ => OnDownloaded();
        _http.Send();
    }

    /// <summary>Stops a download in flight; a finished request keeps its outcome.</summary>
    public void Release()
    {
        _released = true;
        if (_http is { IsDone: false }) _http.Abort();
        _http = null;
    }

    private void OnDownloaded()
    {
        var http = _http;
        if (_released || http is null) return;
        if (http.Error is { } error)
        {
            Fail(error);
            return;
        }
        byte[] bytes = http.Bytes;
        Read(() =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_file)!);
            File.WriteAllBytes(_file, bytes);
            return bytes;
        });
    }

    private void Read(Func<byte[]> bytes)
    {
        if (_released) return;
        try
        {
            Bundle = AssetBundle.LoadFromMemory(Path.GetFileNameWithoutExtension(new Uri(Url).AbsolutePath), bytes());
            if (Bundle is null) Error = "not an asset bundle";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Error = e.Message;
        }
        Finish();
    }

    private void Fail(string error)
    {
        Error = error;
        Finish();
    }
}
