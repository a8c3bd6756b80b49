namespace Gymnast.Online;

/// <summary>Stand-in ITeamSyncService bound by the application context; the online services gives it its behaviour.</summary>
public class TeamSyncService : ITeamSyncService
{
}
