namespace Gymnast.Core.Injection;

/// <summary>A signal with no payload; listeners hear every dispatch, or only the next one when added once.</summary>
public class Signal : BaseSignal
{
    private readonly List<(Action Listener, bool Once)> _listeners = new();

    public override Type[] PayloadTypes => new Type[] {  };

    public void AddListener(Action listener) => _listeners.Add((listener, false));

    public void AddOnce(Action listener) => _listeners.Add((listener, true));

    public void RemoveListener(Action listener) => _listeners.RemoveAll(e => e.Listener == listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Dispatch()
    {
        var snapshot = _listeners.ToArray();
        _listeners.RemoveAll(static e => e.Once);
        foreach (var (listener, _) in snapshot) listener();
        DispatchRaw(new object?[] {  });
    }
}
