namespace Gymnast.Publishing;

/// <summary>The SDK's external configuration; this build has no experiments.</summary>
public sealed class HarbexExternalConfiguration : IHarbexExternalConfiguration
{
    public HarbexExternalConfiguration(IHarbexServiceManager manager) { }

    public void harbexStartedEvent() { }

    public bool Setup() => true;

    public string GetExperimentGroup() => "";

    public object? GetImplementation() => null;
}
