using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>An asynchronous load of one asset from a bundle; done at the start of the next frame, or when <see cref="Asset"/> is read.</summary>
public sealed class AssetBundleRequest : AsyncOperation
{
    private readonly Func<object?> _load;
    private object? _asset;
    private bool _loaded;

    internal AssetBundleRequest(Func<object?> load) => _load = load;

    /// <summary>The loaded asset, or null when the bundle has none of the asked type; reading it finishes the load.</summary>
    public object? Asset
    {
        get
        {
            Complete();
            return _asset;
        }
    }

    internal void Complete()
    {
        if (!_loaded)
        {
            _loaded = true;
            try { _asset = _load(); }
            catch (Exception e) { EngineConsole.Exception(e); }
        }
        Finish();
    }
}
