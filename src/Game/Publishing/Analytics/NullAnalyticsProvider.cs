namespace Gymnast.Publishing;

/// <summary>Analytics that send nothing.</summary>
public class NullAnalyticsProvider : IAnalyticsService
{
    public void LogEvent(long targetMask, string eventName, Dictionary<string, object> parameters, bool timed) { }
}
