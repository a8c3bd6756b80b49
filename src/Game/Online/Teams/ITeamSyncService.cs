namespace Gymnast.Online;

/// <summary>Stand-in interface answered by the application context; the online services gives it its operations.</summary>
public interface ITeamSyncService
{
}
