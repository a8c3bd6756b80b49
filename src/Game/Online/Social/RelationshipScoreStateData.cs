/*
 * Holds one level's friends' scores as a row that RelationshipScoreStateModel finds by comparing
 * id with the level id.
 */
using Gymnast.Data;

namespace Gymnast.Online;

/// <summary>Friends' scores in one level (table "relationship_score_state", keyed by the level configuration id).</summary>
public sealed class RelationshipScoreStateData : ISharedData
{
    public const string TableName = "relationship_score_state";

#pragma warning disable IDE1006
    public string id = "";
    public List<ScoreData> scores = new();
#pragma warning restore IDE1006

    public string GetTableName() => TableName;

    public string GetId() => id;

    public string ToLogString() => "[RelationshipScoreStateData: id=" + id + ", scores=[" + string.Join(",", scores ?? new()) + "]]";

    /// <summary>
    /// Clones each ScoreData as well as the list, so edits to the copy's scores leave this row
    /// unchanged; a null list becomes an empty one.
    /// </summary>
    public ISharedData Clone() => new RelationshipScoreStateData { id = id, scores = (scores ?? new()).Select(static s => s.Clone()).ToList() };
}
