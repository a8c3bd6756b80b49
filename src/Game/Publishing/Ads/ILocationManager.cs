namespace Gymnast.Publishing;

/// <summary>Stand-in interface answered by the application context; the publishing services gives it its operations.</summary>
public interface ILocationManager
{
}
