namespace Gymnast.Publishing;

/// <summary>Stand-in ILocationManager bound by the application context; the publishing services gives it its behaviour.</summary>
public class NullLocations : ILocationManager
{
}
