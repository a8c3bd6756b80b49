using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>Generic analytics events with a default "game_time" parameter: the whole minutes played, at most 300.</summary>
public class AnalyticsEvents
{
    public const int MAX_REPORT_MINUTES = 300;

#pragma warning disable IDE1006
    [Inject] public IAnalyticsService analyticsService { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>Whole minutes of real time since the application started, at most 300.</summary>
    public static int GamePlayMinutes => Math.Min(MAX_REPORT_MINUTES, (int)(Time.RealtimeSinceStartup / 60f));

    public void ReportGenericEvent(string eventName) => analyticsService.LogEvent(AnalyticsTargets.ANALYTICS_TARGET_FLURRY, eventName, DefaultEventParams(), false);

    public void ReportGenericEvent(string eventName, Dictionary<string, object>? additionalEventParams)
    {
        var eventParams = DefaultEventParams();
        if (additionalEventParams is not null) foreach (var (k, v) in additionalEventParams) eventParams[k] = v;
        analyticsService.LogEvent(AnalyticsTargets.ANALYTICS_TARGET_FLURRY, eventName, eventParams, false);
        foreach (var (k, v) in eventParams) EngineConsole.Log("<color=green>" + k + " :: " + v + "</color>");
    }

    public void ReportGenericEvent(GeneralAnalyticsEvents generalEvent) => ReportGenericEvent(EventName(generalEvent));

    /// <summary>The event's name: "ad_show" for AdShow, the empty name for a value without one.</summary>
    public static string EventName(GeneralAnalyticsEvents generalEvent) => generalEvent switch
    {
        GeneralAnalyticsEvents.AdShow => "ad_show",
        _ => "",
    };

    /// <summary>A new table per event, so a table handed to the analytics is never changed afterwards.</summary>
    private static Dictionary<string, object> DefaultEventParams() => new() { ["game_time"] = GamePlayMinutes };
}
