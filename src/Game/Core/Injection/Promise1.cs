namespace Gymnast.Core.Injection;

/// <summary>A promise of a result, resolved once; later resolutions do nothing.</summary>
public sealed class Promise<T> : IPromise<T>
{
    private readonly List<Action<T>> _callbacks = new();

    public bool IsResolved { get; private set; }

    public T? Result { get; private set; }

    /// <summary>A promise that is already resolved with the result.</summary>
    public static Promise<T> Resolved(T result)
    {
        var p = new Promise<T>();
        p.Resolve(result);
        return p;
    }

    public IPromise<T> Then(Action<T> callback)
    {
        if (IsResolved) PromiseCallbacks.Run(() => callback(Result!));
        else _callbacks.Add(callback);
        return this;
    }

    public void Resolve(T result)
    {
        if (IsResolved) return;
        IsResolved = true;
        Result = result;
        var callbacks = _callbacks.ToArray();
        _callbacks.Clear();
        // A callback that fails is logged; the callbacks after it still run.
        foreach (var c in callbacks) PromiseCallbacks.Run(() => c(result));
    }
}
