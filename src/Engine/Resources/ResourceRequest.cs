namespace Gymnast.Engine;

/// <summary>An asynchronous resource load; done at the start of the next frame, or at once when <see cref="Asset"/> is read early.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    private readonly Func<object?> load;
    private object? asset;
    private bool loaded;

    internal ResourceRequest(Func<object?> load) => this.load = load;

    /// <summary>The loaded asset, or null when there is none of the asked type; reading it finishes the load.</summary>
    public object? Asset
    {
        get
        {
            Complete();
            return asset;
        }
    }

    /// <summary>The asset as <typeparamref name="T"/>, or null.</summary>
    public T? GetAsset<T>() where T : class => Asset as T;

    internal void Complete()
    {
        if (!loaded)
        {
            loaded = true;
            try { asset = load(); }
            catch (Exception e) { EngineConsole.Exception(e); }
        }
        Finish();
    }
}
