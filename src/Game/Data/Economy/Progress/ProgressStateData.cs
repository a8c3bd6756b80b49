/*
 * Holds the values that ProgressStateModel changes in place and then saves; a field added here
 * must also be carried over in Clone.
 */
using Gymnast.Util.Collections;

namespace Gymnast.Data;

/// <summary>The player's progress (record "progressState"): highest level won, experience, rank, top score and free counters.</summary>
public sealed class ProgressStateData : IStateData
{
    public int maxLevel;
    public int xp;
    public int topScore;
    public int rankIndex;
    /// <summary>
    /// Looked up by key, first match; VerifyRestriction reads keys such as "xp" from the fields
    /// above, never from here.
    /// </summary>
    public List<GameElementData> progress = new();

    public string GetStateName() => "progressState";

    public string ToLogString()
        => $"ProgressStateData: Progress:{progress.ArrayString()}, maxLevel:{maxLevel}, rank:{rankIndex}, xp:{xp}, topScore:{topScore}";

    public IStateData Clone() => new ProgressStateData
    {
        maxLevel = maxLevel,
        xp = xp,
        topScore = topScore,
        rankIndex = rankIndex,
        progress = progress.CloneAll(),
    };
}
