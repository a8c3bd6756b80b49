/*
 * Reads a bundle by download; the base class sends it only after the dependency loads have ended,
 * and polls it until done.
 */
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>Downloads a bundle from the server location.</summary>
public class AssetBundleUriLoadRequest : AssetBundleLoadRequest
{
    private readonly string _uri;
    private AssetBundleDownload? _mainRequest;

    public AssetBundleUriLoadRequest(AssetBundleHolder holder, string uri) : base(holder) => _uri = uri;

    protected override void InitMainRequest() => _mainRequest = AssetBundleDownload.Get(_uri).Send();

    protected override float MainRequestProgress() => _mainRequest?.Progress ?? 0f;

    protected override bool MainLoadTick() => _mainRequest?.IsDone ?? true;

    protected override AssetBundle? MainLoadFinish() => _mainRequest?.AssetBundle;

    /// <summary>
    /// Before the download has begun there is nothing to abort; afterwards the base class still
    /// unloads any bundle it delivers.
    /// </summary>
    protected override void MainAbort() => _mainRequest?.Abort();
}
