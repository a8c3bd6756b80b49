namespace Gymnast.Data;

/// <summary>The player's ranks (table "rank_config"), each reached by experience.</summary>
public class RankConfigModel : ConfigModel<RankConfigData>
{
    /// <summary>A copy of the first rank with the id, or null.</summary>
    public RankConfigData? GetRank(string id) => _configs.Find(r => r.id == id)?.Copy();

    /// <summary>
    /// A copy of the rank that the experience has reached: the one with the largest threshold at or below it (the last
    /// of equal thresholds in load order); null when the experience is below every threshold.
    /// </summary>
    public RankConfigData? GetRankForXp(int xp)
    {
        RankConfigData? best = null;
        foreach (var rank in _configs)
            if (rank.xp <= xp && (best is null || rank.xp >= best.xp)) best = rank;
        return best?.Copy();
    }

    public string GetName(string id) => GetConfig(id).name;
    public int GetXp(string id) => GetConfig(id).xp;
    public string GetRankUpTextId(string id) => GetConfig(id).rankUpTextId;
    public int GetIndex(string id) => GetConfig(id).index;
    public List<GameElementData> GetRestrictions(string id) => GetConfig(id).restrictions;

    /// <summary>The ranks ordered by index; equal indexes keep load order.</summary>
    public IEnumerable<RankConfigData> GetRanks() => _configs.OrderBy(static r => r.index).Select(static r => r.Copy()).ToList();
}
