using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>
/// The one way out for analytics: events go to the SDK's analytics module with a target bit set, server reports to
/// the report provider. Without the SDK module events are only logged (the "not finished" error once).
/// </summary>
public class AnalyticsService : IAnalyticsService, IMireloAnalyticsProvider
{
    private readonly HarbexModule<IHarbexAnalytics> _module = new(m => m.GetAnalyticsService());
    private long _targets = AnalyticsTargets.ANALYTICS_TARGET_FLURRY;

#pragma warning disable IDE1006
    [Inject] public IMireloAnalyticsProvider mireloAnalytics { get; set; } = null!;
#pragma warning restore IDE1006

    public long Targets { get => _targets; set => _targets = value; }

    public void LogEvent(string eventName, Dictionary<string, object>? eventParams, bool timed) => LogEvent(_targets, eventName, eventParams, timed);

    public void LogEvent(long targets, string eventName, Dictionary<string, object>? eventParams, bool timed)
    {
        if (Module() is { } module) module.LogEvent(targets, eventName, AsValues(eventParams), timed);
        else EngineConsole.Log("AnalyticsService - LogEvent without the SDK: " + eventName);
    }

    public void EndLogEvent(string eventName, Dictionary<string, object>? eventParams)
    {
        if (Module() is { } module) module.EndLogEvent(eventName, AsValues(eventParams));
        else EngineConsole.Log("AnalyticsService - EndLogEvent without the SDK: " + eventName);
    }

    public void ReviveReport(string levelConfigId, bool rvAvailable, bool lifeAvailable, bool videoUsed, bool lifeUsed, bool iapBuy, int reviveCounter, int popupType)
        => mireloAnalytics.ReviveReport(levelConfigId, rvAvailable, lifeAvailable, videoUsed, lifeUsed, iapBuy, reviveCounter, popupType);

    public void LevelReport(string levelConfigId, bool won, bool firstTime, bool firstWin, int score)
        => mireloAnalytics.LevelReport(levelConfigId, won, firstTime, firstWin, score);

    public void CinemaReport(string seriesId, string episodeId, string actionType, int duration, string completedStatus)
        => mireloAnalytics.CinemaReport(seriesId, episodeId, actionType, duration, completedStatus);

    public void CustomReport(string endPoint, string data) => mireloAnalytics.CustomReport(endPoint, data);

    // The same runtime type: only the nullability of the values differs.
    private static Dictionary<string, object?>? AsValues(Dictionary<string, object>? map) => (Dictionary<string, object?>?)(object?)map;

    private IHarbexAnalytics? Module() => _module.Get();
}
