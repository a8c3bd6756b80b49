/*
 * Resolves one promise held by the object, so Init hands every caller the same promise, resolved
 * before it returns.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>No publishing SDK: ready at once.</summary>
public class NullHarbexCoreInitializer : NullService, IHarbexCoreInitializer
{
    private readonly Promise _promise = new();

    public bool Done => true;

    public IPromise Init()
    {
        _promise.Resolve();
        return _promise;
    }
}
