using Gymnast.Data;

namespace Gymnast.Online;

/// <summary>Friends' scores per level.</summary>
public class RelationshipScoreStateModel : SharedStateModel<RelationshipScoreStateData>
{
    /// <summary>A copy of the level's scores, or null when none are stored for it.</summary>
    public List<ScoreData>? GetScores(string levelConfigId)
        => _sharedStateItems.Find(r => r.id == levelConfigId)?.scores.Select(static s => s.Clone()).ToList();
}
