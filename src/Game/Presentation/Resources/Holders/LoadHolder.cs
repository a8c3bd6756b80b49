namespace Gymnast.Presentation;

/// <summary>
/// Stands for one loadable thing for the whole run: knows whether it is loaded, loads it synchronously or through
/// one request at a time, and unloads it. Main thread only.
/// </summary>
public abstract class LoadHolder<TRequest> : IDisposable where TRequest : LoadRequest
{
    protected TRequest? _loadRequest;

    /// <summary>True while the thing is loaded.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>True while a request is in flight.</summary>
    public bool IsLoading => _loadRequest is not null;

    /// <summary>Loads at once; true when loaded.</summary>
    public bool Load()
    {
        if (IsLoaded) return true;
        if (IsLoading)
        {
            ResourceDebug.Log("{0}->Load: async request is loading. ", ResourceDebug.NameOf(this));
            return false;
        }
        if (IsSyncLoadSupported)
        {
            IsLoaded = LoadProcess();
            return IsLoaded;
        }
        ResourceDebug.Log("{0}->Load: synchronous load is NOT supported. ", ResourceDebug.NameOf(this));
        return false;
    }

    /// <summary>The request that loads the thing: null when it is loaded already, the one in flight when it is loading.</summary>
    public TRequest? LoadAsync()
    {
        if (IsLoaded) return null;
        if (_loadRequest is not null) return _loadRequest;
        var request = CreateLoadRequest();
        _loadRequest = request;
        request.OnCompleted += OnRequestCompleted;
        return request;
    }

    /// <summary>Aborts a request in flight, or unloads the thing when nothing holds it any more.</summary>
    public void Unload()
    {
        if (_loadRequest is not null)
        {
            var request = _loadRequest;
            _loadRequest = null;
            request.Abort();
            return;
        }
        if (IsLoaded && UnloadProcess()) IsLoaded = false;
    }

    public virtual void Dispose() => Unload();

    public abstract bool IsSyncLoadSupported { get; }

    /// <summary>The synchronous load; true on success.</summary>
    protected abstract bool LoadProcess();

    /// <summary>True when the thing is now unloaded.</summary>
    protected abstract bool UnloadProcess();

    /// <summary>A new request for the asynchronous load.</summary>
    protected abstract TRequest CreateLoadRequest();

    /// <summary>Takes the result of a finished request.</summary>
    protected abstract void OnLoadRequestReceived(TRequest request);

    private void OnRequestCompleted(LoadRequest finished)
    {
        // Only the remembered request counts: one that was aborted and forgotten changes nothing.
        if (!ReferenceEquals(finished, _loadRequest)) return;
        var request = _loadRequest;
        IsLoaded = request.IsDone && !request.HasError;
        OnLoadRequestReceived(request);
        _loadRequest = null;
    }
}
