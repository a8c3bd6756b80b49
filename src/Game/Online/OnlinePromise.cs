namespace Gymnast.Online;

/// <summary>
/// A promise of an answer from the game server: settled once, either resolved with the answer or rejected with an
/// error whose message is the server's text. Later settlements do nothing. Callbacks run in the order added, at once
/// when already settled. Main thread only.
/// </summary>
public sealed class OnlinePromise<T>
{
    private readonly List<Action<T>> _resolved = new();
    private readonly List<Action<Exception>> _rejected = new();

    public bool IsSettled => IsResolved || Error is not null;

    public bool IsResolved { get; private set; }

    public T? Result { get; private set; }

    /// <summary>Why the promise was rejected; null while pending or when resolved.</summary>
    public Exception? Error { get; private set; }

    public static OnlinePromise<T> Resolved(T result)
    {
        var p = new OnlinePromise<T>();
        p.Resolve(result);
        return p;
    }

    public static OnlinePromise<T> Rejected(string message)
    {
        var p = new OnlinePromise<T>();
        p.Reject(message);
        return p;
    }

    public OnlinePromise<T> Then(Action<T> callback)
    {
        if (IsResolved) callback(Result!);
        else if (Error is null) _resolved.Add(callback);
        return this;
    }

    public OnlinePromise<T> Catch(Action<Exception> callback)
    {
        if (Error is not null) callback(Error);
        else if (!IsResolved) _rejected.Add(callback);
        return this;
    }

    public void Resolve(T result)
    {
        if (IsSettled) return;
        IsResolved = true;
        Result = result;
        foreach (var c in _resolved.ToArray()) c(result);
        Clear();
    }

    public void Reject(string message) => Reject(new InvalidOperationException(message));

    public void Reject(Exception error)
    {
        if (IsSettled) return;
        Error = error;
        foreach (var c in _rejected.ToArray()) c(error);
        Clear();
    }

    /// <summary>Settles this promise as the other one settles.</summary>
    public void Follow(OnlinePromise<T> other) => other.Then(Resolve).Catch(Reject);

    private void Clear()
    {
        _resolved.Clear();
        _rejected.Clear();
    }
}
