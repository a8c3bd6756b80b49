namespace Gymnast.Data;

/// <summary>The prizes of the rewards (table "reward_item_config").</summary>
public class RewardItemConfigModel : ConfigModel<RewardItemConfigData>
{
    /// <summary>A copy of the item with the id; the id must be configured.</summary>
    public RewardItemConfigData GetItemById(string itemId) => GetConfig(itemId);

    /// <summary>Copies of what the item grants; empty for an id no item has.</summary>
    public List<GameElementData> GetRewardsForItem(string itemId) => _configs.Find(c => c.id == itemId)?.rewards.CloneAll() ?? new List<GameElementData>();

    /// <summary>Copies of the reward's items ordered by index; equal indexes keep table order.</summary>
    public List<RewardItemConfigData> GetRewards(string rewardId)
        => _configs.Where(c => c.rewardConfigId == rewardId).OrderBy(static c => c.index).Select(static c => c.Copy()).ToList();

    public int GetRewardsLength(string rewardId) => _configs.Count(c => c.rewardConfigId == rewardId);
}
