/*
 * Contract for setting up the configuration and reading the experiment group.
 */
namespace Gymnast.Publishing;

/// <summary>The SDK's external configuration.</summary>
public interface IHarbexExternalConfiguration : IHarbexService
{
    bool Setup();
    string GetExperimentGroup();
    object? GetImplementation();
}
