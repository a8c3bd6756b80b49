namespace Gymnast.Publishing;

/// <summary>Stand-in for the analytics service until the publishing layer lands: keeps what it was asked to send.</summary>
public class AnalyticsService : IAnalyticsService
{
    public List<(long Mask, string Name, Dictionary<string, object> Parameters, bool Timed)> Sent { get; } = new();

    public void LogEvent(long targetMask, string eventName, Dictionary<string, object> parameters, bool timed)
        => Sent.Add((targetMask, eventName, parameters, timed));
}
