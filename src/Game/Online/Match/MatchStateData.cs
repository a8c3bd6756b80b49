/*
 * Holds the record that MatchStateModel changes in place, and copies it for the match's listeners.
 */
using Gymnast.Data;

namespace Gymnast.Online;

/// <summary>The current match (state "matchState"): its players, its level and its random seed.</summary>
public sealed class MatchStateData : IStateData
{
#pragma warning disable IDE1006
    public List<PlayerMatchData> playersMatchData = new();
    public LevelMatchData levelMatchData = new();
#pragma warning restore IDE1006

    public string GetStateName() => "matchState";

    public string ToLogString() => $"MatchStateData: LevelData:{levelMatchData}, Players:[{string.Join(",", playersMatchData ?? new())}]";

    /// <summary>
    /// Null lists or level data become empty ones, and the players are cloned one by one, so
    /// changing a copy's player leaves the record alone.
    /// </summary>
    public IStateData Clone() => new MatchStateData
    {
        playersMatchData = (playersMatchData ?? new()).Select(static p => p.Clone()).ToList(),
        levelMatchData = (levelMatchData ?? new()).Clone(),
    };
}
