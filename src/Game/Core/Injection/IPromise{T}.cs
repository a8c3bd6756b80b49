namespace Gymnast.Core.Injection;

/// <summary>A promise of a value; callbacks run in the order added, at once when already resolved.</summary>
public interface IPromise<T>
{
    bool IsResolved { get; }

    /// <summary>The value once resolved; the type's default before.</summary>
    T? Value { get; }

    IPromise<T> Then(Action<T> callback);

    void Resolve(T value);
}
