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
        if (IsResolved) callback();
        else _callbacks.Add(callback);
        return this;
    }

    public void Resolve()
    {
        if (IsResolved) return;
        IsResolved = true;
        var callbacks = _callbacks.ToArray();
        _callbacks.Clear();
        foreach (var c in callbacks) c();
    }
}
