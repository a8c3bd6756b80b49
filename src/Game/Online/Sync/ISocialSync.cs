namespace Gymnast.Online;

/// <summary>The friends' requests to the game server.</summary>
public interface ISocialSync
{
    void RefreshRelationships();

    void RefreshRelationsScores(string levelConfigId);
}
