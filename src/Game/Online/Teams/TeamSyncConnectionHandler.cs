namespace Gymnast.Online;

/// <summary>Stand-in bound by the application context; the online services gives it its behaviour.</summary>
public class TeamSyncConnectionHandler
{
}
