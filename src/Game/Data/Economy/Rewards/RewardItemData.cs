namespace Gymnast.Data;

/// <summary>One claim of the reward history: the item, its reward and when it was claimed (server clock, universal text).</summary>
public sealed class RewardItemData
{
    public string rewardItemConfigId = "";
    public string rewardConfigId = "";
    public string rewardDate = "";

    public RewardItemData Clone() => new() { rewardItemConfigId = rewardItemConfigId, rewardConfigId = rewardConfigId, rewardDate = rewardDate };

    public override string ToString() => $"[RewardItemData: rewardItemConfigId={rewardItemConfigId}, rewardConfigId={rewardConfigId}, rewardDate={rewardDate}]";
}
