namespace Gymnast.Online;

/// <summary>Sync of social data with the game server.</summary>
public interface ISocialSync
{
}
