namespace Gymnast.Core.Injection;

/// <summary>A signal with 2 typed payload values; listeners hear every dispatch, or only the next one when added once.</summary>
public class Signal<T, U> : BaseSignal
{
    private readonly List<(Action<T, U> Listener, bool Once)> _listeners = new();

    public override Type[] PayloadTypes => new Type[] { typeof(T), typeof(U) };

    public void AddListener(Action<T, U> listener) => _listeners.Add((listener, false));

    public void AddOnce(Action<T, U> listener) => _listeners.Add((listener, true));

    public void RemoveListener(Action<T, U> listener) => _listeners.RemoveAll(e => e.Listener == listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Dispatch(T t, U u)
    {
        var snapshot = _listeners.ToArray();
        _listeners.RemoveAll(static e => e.Once);
        foreach (var (listener, _) in snapshot) listener(t, u);
        DispatchRaw(new object?[] { t, u });
    }
}
