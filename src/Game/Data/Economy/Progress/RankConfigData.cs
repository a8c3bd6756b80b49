/*
 * Describes one rank: RankConfigModel selects it by xp, and ProgressStateModel stores its index as
 * the player's rank.
 */
using Gymnast.Util.Collections;

namespace Gymnast.Data;

/// <summary>One row of "rank_config": a rank of the player, reached at an amount of experience.</summary>
public sealed class RankConfigData : IConfigData
{
    public string id = "";
    /// <summary>
    /// Should grow with xp, because UpdateRank ignores a reached rank whose index is not above the
    /// stored one.
    /// </summary>
    public int index;
    public string name = "";
    /// <summary>
    /// Inclusive threshold: with ranks at 0 and 100, 99 experience gives the first and 100 the
    /// second.
    /// </summary>
    public int xp;
    public string rankUpTextId = "";
    public List<GameElementData> restrictions = new();
    public List<GenericPropertyData> properties = new();

    public string GetTableName() => "rank_config";

    public string GetId() => id;

    public bool IsBlob() => false;

    public IConfigData Clone() => Copy();

    public RankConfigData Copy() => new()
    {
        id = id,
        index = index,
        name = name,
        xp = xp,
        rankUpTextId = rankUpTextId,
        restrictions = restrictions.CloneAll(),
        properties = properties.ConvertAll(static p => p.Clone()),
    };

    public string ToLogString()
        => $"RankConfigData: Id:{id}, Name: {name}, Xp:{xp}, RankUpTextId:{rankUpTextId}, Index:{index},Restrictions:{restrictions.ArrayString()},Properties:{properties.ArrayString()}";
}
