/*
 * Stores one level's result under the level's id. LevelStateModel hands out copies, so a change
 * counts only once SetLevel saves it.
 */
using Gymnast.Util.Collections;

namespace Gymnast.Data;

/// <summary>One row of "level_state": the player's best result in a level.</summary>
public sealed class LevelStateData : ISharedData
{
    public string id = "";
    public int score;
    public int xpGained;
    /// <summary>
    /// A level with no stored row also reads as Lost with score 0, so this value alone does not
    /// show that it was played.
    /// </summary>
    public MatchStatus status = MatchStatus.Lost;
    public List<ItemData> itemsInUse = new();
    /// <summary>
    /// GetLevelProgress takes the first element whose key matches, so a later duplicate is ignored.
    /// </summary>
    public List<GameElementData> progress = new();
    public List<GameElementData> currenciesEarned = new();
    public List<GameElementData> properties = new();

    public string GetTableName() => "level_state";

    public string GetId() => id;

    public string ToLogString()
        => $"[LevelSharedData: LevelConfigId={id}, Score={score}, XpGained={xpGained}, Status={status}, ItemsInUse={itemsInUse.ArrayString()}, "
         + $"Progress={progress.ArrayString()}, CurrenciesEarned={currenciesEarned.ArrayString()}, Properties={properties.ArrayString()}]";

    public ISharedData Clone() => Copy();

    /// <summary>
    /// ItemData is mutable and has its own property list, so entries are cloned as well as the
    /// list.
    /// </summary>
    public LevelStateData Copy() => new()
    {
        id = id,
        score = score,
        xpGained = xpGained,
        status = status,
        itemsInUse = RecordLists.CopyOf(itemsInUse, static i => i.Clone()),
        progress = progress.CloneAll(),
        currenciesEarned = currenciesEarned.CloneAll(),
        properties = properties.CloneAll(),
    };
}
