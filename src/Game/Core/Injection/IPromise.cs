namespace Gymnast.Core.Injection;

/// <summary>A promise of a result-less step; callbacks run in the order added, at once when already resolved.</summary>
public interface IPromise
{
    bool IsResolved { get; }
    IPromise Then(Action callback);
    void Resolve();
}
