namespace Gymnast.Core.Injection;

/// <summary>A promise of a value, resolved once; later resolutions do nothing.</summary>
public sealed class Promise<T> : IPromise<T>
{
    private readonly List<Action<T>> _callbacks = new();
    private T? _value;

    public bool IsResolved { get; private set; }

    public T? Value => _value;

    /// <summary>A promise already resolved with the value.</summary>
    public static Promise<T> Resolved(T value)
    {
        var p = new Promise<T>();
        p.Resolve(value);
        return p;
    }

    public IPromise<T> Then(Action<T> callback)
    {
        if (IsResolved) callback(_value!);
        else _callbacks.Add(callback);
        return this;
    }

    public void Resolve(T value)
    {
        if (IsResolved) return;
        IsResolved = true;
        _value = value;
        var callbacks = _callbacks.ToArray();
        _callbacks.Clear();
        foreach (var c in callbacks) c(value);
    }
}
