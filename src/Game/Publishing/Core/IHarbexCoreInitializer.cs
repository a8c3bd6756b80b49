using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>Initialises the publishing SDK's core.</summary>
public interface IHarbexCoreInitializer
{
    /// <summary>A promise resolved when the SDK's core is set up; the same promise on every call.</summary>
    IPromise Init();
}
