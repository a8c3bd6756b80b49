namespace Gymnast.Core.Injection;

/// <summary>The untyped side of a signal: listeners that receive the payload as an array (used by the command binder).</summary>
public abstract class BaseSignal
{
    private readonly List<(Action<object?[]> Listener, bool Once)> _raw = new();

    /// <summary>The payload types, in order.</summary>
    public abstract Type[] PayloadTypes { get; }

    public void AddRawListener(Action<object?[]> listener) => _raw.Add((listener, false));

    public void AddRawOnce(Action<object?[]> listener) => _raw.Add((listener, true));

    public void RemoveRawListener(Action<object?[]> listener) => _raw.RemoveAll(e => e.Listener == listener);

    /// <summary>Listeners added during a dispatch hear the next one; once-listeners go before they are called.</summary>
    protected void DispatchRaw(object?[] payload)
    {
        if (_raw.Count == 0) return;
        var snapshot = _raw.ToArray();
        _raw.RemoveAll(static e => e.Once);
        foreach (var (listener, _) in snapshot) listener(payload);
    }
}
