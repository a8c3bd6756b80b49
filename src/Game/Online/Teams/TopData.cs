namespace Gymnast.Online;

/// <summary>The ids of the top players and teams for the player's team and country.</summary>
public sealed class TopData
{
#pragma warning disable IDE1006
    public List<string> topPlayers = new();
    public List<string> topTeams = new();
#pragma warning restore IDE1006
}
