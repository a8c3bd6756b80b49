namespace Gymnast.Publishing;

/// <summary>The plug-in's attribution events.</summary>
public static class OVPAppsFlyer
{
    private static OVPNativeService s_service = Make();

    /// <summary>True when a road to the attribution service exists.</summary>
    public static bool HasImpl => s_service.IsNative;

    public static void LogEvent(string eventName, Dictionary<string, object?>? eventParams)
        => s_service.Call("logEvent", eventName, OVPAnalytics.Json(eventParams));

    private static OVPNativeService Make() => new("OVPAppsFlyer", "getAppsFlyer", s => s.appsFlyer);

    internal static void ResetStatics() => s_service = Make();
}
