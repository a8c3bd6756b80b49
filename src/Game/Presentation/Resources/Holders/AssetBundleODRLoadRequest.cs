/*
 * Loads a bundle in two chained steps, a tag fetch and then a file read that starts only when the
 * fetch completes without error. The base class calls InitMainRequest once the dependencies have
 * ended, then polls MainLoadTick and collects the bundle through MainLoadFinish. The completion
 * handler links the steps by setting the read request, which stays null after a failed fetch.
 */
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>Fetches a bundle's on-demand tag from the platform store, then reads the bundle from the fetched resource path.</summary>
public class AssetBundleODRLoadRequest : AssetBundleLoadRequest, IDisposable
{
    private readonly string _odrTag;
    private readonly string _resPath;
    private AssetBundleCreateRequest? _mainResRequest;
    private ResourceODRRequest? _mainOdrRequest;

    public AssetBundleODRLoadRequest(AssetBundleHolder holder, string resPath, string odrTag) : base(holder)
    {
        _resPath = resPath;
        _odrTag = odrTag;
    }

    private string Name => ResourceDebug.NameOf(this);

    protected override void InitMainRequest()
    {
        _mainOdrRequest = ResourceODRLocation.PreloadAsync(new[] { _odrTag });
        _mainOdrRequest.OnCompleted += OnODRRequestCompleted;
        ResourceDebug.Log("{0}->InitMainRequest: odrTag [{1}]", Name, _odrTag);
    }

    protected override float MainRequestProgress()
    {
        // With the fetch at 0.6 and no read yet this gives 0.3, which the base class turns into
        // 0.65 of the whole load.
        float read = _mainResRequest?.Progress ?? 0f;
        float odr = _mainOdrRequest is null || _mainOdrRequest.IsDone ? 1f : _mainOdrRequest.Progress;
        return (read + odr) * 0.5f;
    }

    protected override bool MainLoadTick()
    {
        // Stepping the fetch comes first; once it has ended, a missing read request means there is
        // nothing to wait for, and the load finishes without a bundle.
        if (_mainOdrRequest is not null && _mainOdrRequest.MoveNext()) return false;
        return _mainResRequest?.IsDone ?? true;
    }

    protected override AssetBundle? MainLoadFinish()
    {
        if (_mainResRequest is null) return null;
        var bundle = _mainResRequest.AssetBundle;
        ResourceDebug.Log("{0}->MainLoadFinish: odrTag [{1}] isDone [{2}], name [{3}]", Name, _odrTag, _mainResRequest.IsDone, bundle?.Name ?? "null");
        return bundle;
    }

    protected override void MainAbort()
    {
        if (_mainOdrRequest is null) return;
        // Unsubscribing before the disposal keeps a late completion from starting the file read. A
        // read already running is not stopped here; the base class unloads its bundle at the
        // finish.
        _mainOdrRequest.OnCompleted -= OnODRRequestCompleted;
        _mainOdrRequest.Dispose();
        ResourceDebug.Log("{0}->MainAbort: odrTag [{1}] dispose", Name, _odrTag);
    }

    private void OnODRRequestCompleted(LoadRequest request)
    {
        ResourceDebug.Log("{0}->OnODRRequestCompleted: isDone [{1}], error [{2}]", Name, request.IsDone, request.Error);
        request.OnCompleted -= OnODRRequestCompleted;
        if (request.HasError)
        {
            Error = request.Error;
            return;
        }
        ResourceDebug.Log("{0}->OnODRRequestCompleted: LoadFromFileAsync [{1}]", Name, _resPath);
        _mainResRequest = AssetBundle.LoadFromFileAsync(_resPath);
    }

    public void Dispose()
    {
        if (_mainOdrRequest is null) return;
        _mainOdrRequest.Dispose();
        ResourceDebug.Log("{0}->MainDispose: odrTag [{1}] dispose", Name, _odrTag);
    }
}
