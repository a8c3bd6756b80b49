namespace Gymnast.Core.Injection;

/// <summary>A promise resolved once; later resolutions do nothing.</summary>
public sealed class Promise : IPromise
{
    private readonly List<Action> _callbacks = new();

    public bool IsResolved { get; private set; }

    /// <summary>A promise that is already resolved.</summary>
    public static Promise Resolved()
    {
        var p = new Promise();
        p.Resolve();
        return p;
    }

    public IPromise Then(Action callback)
    {
        if (IsResolved) PromiseCallbacks.Run(callback);
        else _callbacks.Add(callback);
        return this;
    }

    public void Resolve()
    {
        if (IsResolved) return;
        IsResolved = true;
        var callbacks = _callbacks.ToArray();
        _callbacks.Clear();
        // A callback that fails is logged; the callbacks after it still run.
        foreach (var c in callbacks) PromiseCallbacks.Run(c);
    }
}
