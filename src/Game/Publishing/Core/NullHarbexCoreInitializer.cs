using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>No publishing SDK: ready at once.</summary>
public class NullHarbexCoreInitializer : IHarbexCoreInitializer
{
    public IPromise Init() => Promise.Resolved();
}
