namespace Gymnast.Publishing;

/// <summary>Stand-in IAppsFlyer bound by the application context; the publishing services gives it its behaviour.</summary>
public class NullHarbexAppsFlyer : IAppsFlyer
{
}
