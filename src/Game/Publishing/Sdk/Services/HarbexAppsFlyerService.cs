/*
 * Passes attribution events straight to the plug-in; the true from LogEvent means only that the
 * call was forwarded, as no outcome is read back.
 */
namespace Gymnast.Publishing;

/// <summary>Attribution events through the plug-in.</summary>
public sealed class HarbexAppsFlyerService : IHarbexAppsFlyer
{
    public HarbexAppsFlyerService(IHarbexServiceManager manager) { }

    public void harbexStartedEvent() { }

    public bool LogEvent(string eventName, Dictionary<string, object?>? eventParams)
    {
        OVPAppsFlyer.LogEvent(eventName, eventParams);
        return true;
    }

    public object? GetImplementation() => null;
}
