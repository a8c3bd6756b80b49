using Gymnast.Util.Collections;

namespace Gymnast.Data;

/// <summary>The history of claimed reward items (record "rewardState"), in claim order.</summary>
public sealed class RewardStateData : IStateData
{
    public List<RewardItemData> rewards = new();

    public string GetStateName() => "rewardState";

    public string ToLogString() => $"[RewardStateData: rewards={rewards.ArrayString()}]";

    public IStateData Clone() => new RewardStateData { rewards = rewards.ConvertAll(static r => r.Clone()) };
}
