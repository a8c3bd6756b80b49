namespace Gymnast.Core.Injection;

/// <summary>A promise of a result; callbacks run in the order added, at once when already resolved.</summary>
public interface IPromise<T>
{
    bool IsResolved { get; }

    /// <summary>The result once resolved; the type's default before.</summary>
    T? Result { get; }

    IPromise<T> Then(Action<T> callback);

    void Resolve(T result);
}
