namespace Gymnast.Publishing;

/// <summary>The SDK's location service: readiness, show, visibility of its views.</summary>
public interface IHarbexLocationManagerService : IHarbexService
{
    bool Setup();
    long Show(string location);
    long LocationStatus(string location);
    bool IsLocationReady(string location);
    bool IsViewVisible();
    void ReportLocation(string location);
    object? GetImplementation();
    string GetLocations();
    void LevelOfFirstPopupStatus(bool enabled);
}
