namespace Gymnast.Engine;

/// <summary>
/// An asynchronous bundle read: the file is read, checked and made into a bundle on the main loop at the start of
/// the next frame, so a run on a hand-driven clock gets it after one frame however fast it steps. A failed read
/// completes with <see cref="Error"/> set and no bundle.
/// </summary>
public sealed class AssetBundleCreateRequest : AsyncOperation
{
    private AssetBundleCreateRequest(string source) => Source = source;

    /// <summary>The file path (or other source) being read.</summary>
    public string Source { get; }

    /// <summary>The bundle, once done and successful; otherwise null.</summary>
    public AssetBundle? AssetBundle { get; private set; }

    /// <summary>Why the read failed, or null.</summary>
    public string? Error { get; private set; }

    internal static AssetBundleCreateRequest Run(string source, Func<(BundleContent? Content, string? Error)> read)
    {
        var request = new AssetBundleCreateRequest(source);
        World.Current.MainThread.Post(() =>
        {
            (BundleContent?, string?) result;
            try { result = read(); }
            catch (Exception e) { result = (null, e.Message); } // whatever happens, the request completes
            request.Complete(result.Item1, result.Item2);
        });
        return request;
    }

    private void Complete(BundleContent? content, string? error)
    {
        if (content is null)
        {
            Error = error ?? "unknown error";
            AssetBundle.Fail(Source, Error);
        }
        else AssetBundle = AssetBundle.Create(content);
        Finish();
    }
}
