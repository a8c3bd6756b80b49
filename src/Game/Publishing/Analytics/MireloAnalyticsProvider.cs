namespace Gymnast.Publishing;

/// <summary>Stand-in IMireloAnalyticsProvider bound by the application context; the publishing services gives it its behaviour.</summary>
public class MireloAnalyticsProvider : IMireloAnalyticsProvider
{
}
