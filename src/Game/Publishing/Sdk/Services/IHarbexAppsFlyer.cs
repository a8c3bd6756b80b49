/*
 * Contract for sending a named attribution event with optional parameters.
 */
namespace Gymnast.Publishing;

/// <summary>The SDK's attribution events.</summary>
public interface IHarbexAppsFlyer : IHarbexService
{
    bool LogEvent(string eventName, Dictionary<string, object?>? eventParams);
    object? GetImplementation();
}
