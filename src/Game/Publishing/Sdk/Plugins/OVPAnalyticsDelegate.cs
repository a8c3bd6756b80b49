namespace Gymnast.Publishing;

/// <summary>The plug-in analytics' own callbacks; nothing in the game listens to them, so they are taken and dropped.</summary>
public sealed class OVPAnalyticsDelegate : OVPCallbackDelegate
{
    protected override Dictionary<string, Action<string>> CreateHandlers() => new()
    {
        ["OnRemoteConfigReady"] = _ => { },
        ["OnEngagementReceived"] = _ => { },
        ["OnGeoCodeReceived"] = _ => { },
        ["OnEventEcho"] = _ => { },
    };
}
