/*
 * Implements both analytics interfaces by turning each call into one console line through the
 * private Log, which puts the class name in front. It keeps no events and needs no injected
 * members, so it works with neither server nor SDK.
 */
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>Analytics without a publishing SDK or server: every event and report is only logged.</summary>
public class NullAnalyticsProvider : IAnalyticsService, IMireloAnalyticsProvider
{
    /// <summary>
    /// Stores what is assigned but changes nothing in the logging; it starts at 0, while
    /// AnalyticsService starts with one target bit set.
    /// </summary>
    public long Targets { get; set; }

    public void LogEvent(string eventName, Dictionary<string, object>? eventParams, bool timed) => Log("LogEvent : " + eventName);

    /// <summary>
    /// Writes the same text as the overload without targets, so the log does not show which targets
    /// were asked for.
    /// </summary>
    public void LogEvent(long targets, string eventName, Dictionary<string, object>? eventParams, bool timed) => Log("LogEvent : " + eventName);

    public void EndLogEvent(string eventName, Dictionary<string, object>? eventParams) => Log("EndLogEvent : " + eventName);

    public void ReviveReport(string levelConfigId, bool rvAvailable, bool lifeAvailable, bool videoUsed, bool lifeUsed, bool iapBuy, int reviveCounter, int popupType)
        => Log("ReviveReport : " + levelConfigId);

    public void LevelReport(string levelConfigId, bool won, bool firstTime, bool firstWin, int score) => Log("LevelReport : " + levelConfigId);

    public void CinemaReport(string seriesId, string episodeId, string actionType, int duration, string completedStatus)
        => Log("CinemaReport : " + seriesId + "," + episodeId);

    public void CustomReport(string endPoint, string data) => Log("CustomReport : " + endPoint + "," + data);

    private static void Log(string text) => EngineConsole.Log("NullAnalyticsProvider - " + text);
}
