namespace Gymnast.Core.Injection;

/// <summary>A signal with 1 typed payload value; listeners hear every dispatch, or only the next one when added once.</summary>
public class Signal<T> : BaseSignal
{
    private readonly List<(Action<T> Listener, bool Once)> _listeners = new();

    public override Type[] PayloadTypes => new Type[] { typeof(T) };

    public void AddListener(Action<T> listener) => _listeners.Add((listener, false));

    public void AddOnce(Action<T> listener) => _listeners.Add((listener, true));

    public void RemoveListener(Action<T> listener) => _listeners.RemoveAll(e => e.Listener == listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Dispatch(T t)
    {
        var snapshot = _listeners.ToArray();
        _listeners.RemoveAll(static e => e.Once);
        foreach (var (listener, _) in snapshot) listener(t);
        DispatchRaw(new object?[] { t });
    }
}
