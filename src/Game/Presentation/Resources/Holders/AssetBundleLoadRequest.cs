using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// Loads a bundle in two halves: first its dependencies, one after the other (their failures do not stop it), then
/// the bundle itself through the location's own read. An aborted request finishes as failed on its next step and
/// lets go of whatever its read still brings; the loads of its dependencies belong to their own holders and are
/// left running, for whoever asks for those bundles next.
/// </summary>
public abstract class AssetBundleLoadRequest : LoadRequest
{
    private readonly AssetBundleHolder _holder;
    private bool _isDependenciesLoading = true;
    private readonly GroupLoadRequest<AssetBundleHolder>? _dependenciesRequest;
    private bool _mainStarted;
    private bool _aborted;

    protected AssetBundleLoadRequest(AssetBundleHolder holder)
    {
        _holder = holder;
        if (holder.Dependencies is { Count: > 0 } dependencies)
            _dependenciesRequest = new GroupLoadRequest<AssetBundleHolder>(dependencies, d => d.LoadAsync());
    }

    public AssetBundleHolder Holder => _holder;

    /// <summary>The bundle read by the request, or null.</summary>
    public AssetBundle? Asset { get; private set; }

    protected override bool LoadTick()
    {
        if (_isDependenciesLoading)
        {
            if (!_aborted && _dependenciesRequest is not null && _dependenciesRequest.MoveNext()) return false;
            _isDependenciesLoading = false;
            if (_aborted) return true;
            InitMainRequest();
            _mainStarted = true;
        }
        return MainLoadTick();
    }

    protected override float RequestProgress()
    {
        if (_isDependenciesLoading) return _dependenciesRequest is null ? 0.5f : 0.5f * _dependenciesRequest.Progress;
        return (MainRequestProgress() + 1f) * 0.5f;
    }

    protected override bool LoadFinish()
    {
        var bundle = _mainStarted ? MainLoadFinish() : null;
        if (_aborted)
        {
            bundle?.Unload(true);
            bundle = null;
            Error = "load aborted.";
        }
        Asset = bundle;
        ResourceDebug.Log("{0}->LoadFinish: name [{1}], finished [{2}]", ResourceDebug.NameOf(this), _holder.Name, Asset is not null);
        return Asset is not null;
    }

    public override void Abort()
    {
        if (IsDone || _aborted) return;
        _aborted = true;
        if (!_isDependenciesLoading) MainAbort();
    }

    protected abstract void InitMainRequest();

    protected abstract float MainRequestProgress();

    protected abstract bool MainLoadTick();

    /// <summary>The bundle the main read produced, or null.</summary>
    protected abstract AssetBundle? MainLoadFinish();

    protected abstract void MainAbort();
}
