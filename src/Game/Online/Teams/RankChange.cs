/*
 * Pairs current ranks with previous ones and derives the change flags on each read, so a default
 * instance, all zeros, reports no change.
 */
using Gymnast.Data;

namespace Gymnast.Online;

/// <summary>How the player's and the team's ranks moved.</summary>
public sealed class RankChange
{
#pragma warning disable IDE1006
    public int teamRank;
    public int previousTeamRank;
    public int playerRank;
    public int previousPlayerRank;
#pragma warning restore IDE1006

    public RankChange() { }

    /// <summary>
    /// Each current rank comes before its previous one, player before team; swapped integers would
    /// still compile.
    /// </summary>
    public RankChange(int playerRank, int previousPlayerRank, int teamRank, int previousTeamRank)
    {
        this.playerRank = playerRank;
        this.previousPlayerRank = previousPlayerRank;
        this.teamRank = teamRank;
        this.previousTeamRank = previousTeamRank;
    }

    public bool IsPlayerRankChanged => playerRank != previousPlayerRank;

    public bool IsTeamRankChanged => teamRank != previousTeamRank;

    public override string ToString() => RecordJson.Serialize(this);
}
