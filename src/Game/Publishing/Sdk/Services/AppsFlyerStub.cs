using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>The do-nothing attribution module: events are only logged and answered false.</summary>
public sealed class AppsFlyerStub : IHarbexAppsFlyer
{
    public void harbexStartedEvent() { }

    public bool LogEvent(string eventName, Dictionary<string, object?>? eventParams)
    {
        EngineConsole.Log("AppsFlyerStub.LogEvent: " + eventName);
        return false;
    }

    public object? GetImplementation() => this;
}
