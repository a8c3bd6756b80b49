namespace Gymnast.Data;

/// <summary>The rewards (table "reward_config").</summary>
public class RewardConfigModel : ConfigModel<RewardConfigData>
{
    /// <summary>A copy of the first reward with the id, or null.</summary>
    public RewardConfigData? GetById(string id) => _configs.Find(c => c.id == id)?.Copy();

    /// <summary>The reward's type; Advent for an id no reward has.</summary>
    public RewardType GetRewardType(string id) => _configs.Find(c => c.id == id)?.rewardType ?? RewardType.Advent;

    public List<GameElementData> GetRestrictions(string id) => GetConfig(id).restrictions;

    public List<int> GetDelays(string id) => GetConfig(id).delays;

    public DelayType GetDelayType(string id) => GetConfig(id).delayType;
}
