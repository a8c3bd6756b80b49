/*
 * Holds the membership record that TeamStateModel keeps; a non-empty teamInfo.id is what counts
 * there as having a team, and Clone copies teamInfo through its own Clone, putting an empty one in
 * place of null.
 */
using Gymnast.Data;

namespace Gymnast.Online;

/// <summary>The player's team membership (state "teamState").</summary>
public sealed class TeamStateData : IStateData
{
#pragma warning disable IDE1006
    public TeamInfo teamInfo = new();
    public long id;
    public int score;
    public int fansCount;
    public string playerName = "";
    public string playerImage = "";
#pragma warning restore IDE1006

    public string GetStateName() => "teamState";

    public string ToLogString() => RecordJson.Serialize(this);

    public IStateData Clone() => new TeamStateData
    {
        teamInfo = (teamInfo ?? new()).Clone(), id = id, score = score, fansCount = fansCount, playerName = playerName, playerImage = playerImage,
    };
}
