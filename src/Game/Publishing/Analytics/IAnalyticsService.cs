namespace Gymnast.Publishing;

/// <summary>Sends named analytics events to a set of analytics targets.</summary>
public interface IAnalyticsService
{
    /// <summary>The targets of events sent without their own.</summary>
    long Targets { get; set; }

    void LogEvent(string eventName, Dictionary<string, object>? eventParams, bool timed);

    void LogEvent(long targets, string eventName, Dictionary<string, object>? eventParams, bool timed);

    /// <summary>Ends a timed event.</summary>
    void EndLogEvent(string eventName, Dictionary<string, object>? eventParams);
}
