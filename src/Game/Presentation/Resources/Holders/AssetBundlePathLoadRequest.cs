using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>Reads a bundle from a file of the streaming location.</summary>
public class AssetBundlePathLoadRequest : AssetBundleLoadRequest
{
    private readonly string _path;
    private AssetBundleCreateRequest? _mainRequest;

    public AssetBundlePathLoadRequest(AssetBundleHolder holder, string path) : base(holder) => _path = path;

    protected override void InitMainRequest() => _mainRequest = AssetBundle.LoadFromFileAsync(_path);

    protected override float MainRequestProgress() => _mainRequest?.Progress ?? 0f;

    protected override bool MainLoadTick() => _mainRequest?.IsDone ?? true;

    protected override AssetBundle? MainLoadFinish() => _mainRequest?.AssetBundle;

    /// <summary>The file read runs on; its bundle is let go of when it arrives.</summary>
    protected override void MainAbort() { }
}
