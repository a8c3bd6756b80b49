namespace Gymnast.Core.Injection;

/// <summary>A promise of a result, resolved or failed once; later settlements do nothing.</summary>
public sealed class Promise<T> : IPromise<T>
{
    private readonly List<Action<T>> _callbacks = new();
    private readonly List<Action<Exception>> _failures = new();

    /// <summary>The error of a failed promise.</summary>
    public Exception? Error { get; private set; }

    /// <summary>True once the promise has failed.</summary>
    public bool IsRejected => Error is not null;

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

    /// <summary>Runs the callback with the error when the promise fails (at once when it already has).</summary>
    public Promise<T> Catch(Action<Exception> callback)
    {
        if (Error is not null) callback(Error);
        else if (!IsResolved) _failures.Add(callback);
        return this;
    }

    /// <summary>Fails the promise: its failure callbacks run, its result callbacks never will.</summary>
    public void Reject(Exception error)
    {
        if (IsResolved || Error is not null) return;
        Error = error;
        _callbacks.Clear();
        var failures = _failures.ToArray();
        _failures.Clear();
        foreach (var f in failures) PromiseCallbacks.Run(() => f(error));
    }

    public void Resolve(T result)
    {
        if (IsResolved || Error is not null) return;
        IsResolved = true;
        Result = result;
        var callbacks = _callbacks.ToArray();
        _callbacks.Clear();
        _failures.Clear();
        // A callback that fails is logged; the callbacks after it still run.
        foreach (var c in callbacks) PromiseCallbacks.Run(() => c(result));
    }
}
