namespace Gymnast.Publishing;

/// <summary>Sends analytics events.</summary>
public interface IAnalyticsService
{
    void LogEvent(long targetMask, string eventName, Dictionary<string, object> parameters, bool timed);
}
