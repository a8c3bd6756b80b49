using Gymnast.Util.Collections;

namespace Gymnast.Data;

/// <summary>One row of "reward_item_config": a prize of a reward, with its place in the sequence and its weight in random picks.</summary>
public sealed class RewardItemConfigData : IConfigData
{
    public string id = "";
    public float weight;

    /// <summary>The upper bound of a random multiplier applied when granted; only above 1.</summary>
    public float rangeMultiplayer = 1;

    public List<GameElementData> rewards = new();
    public List<GameElementData> restrictions = new();
    public bool allowSocialFactor;
    public bool allowRVFactor;
    public string rewardConfigId = "";
    public int index;

    public string GetTableName() => "reward_item_config";

    public string GetId() => id;

    public bool IsBlob() => false;

    public IConfigData Clone() => Copy();

    public RewardItemConfigData Copy() => new()
    {
        id = id,
        weight = weight,
        rangeMultiplayer = rangeMultiplayer,
        rewards = rewards.CloneAll(),
        restrictions = restrictions.CloneAll(),
        allowSocialFactor = allowSocialFactor,
        allowRVFactor = allowRVFactor,
        rewardConfigId = rewardConfigId,
        index = index,
    };

    public string ToLogString()
        => $"[RewardItemConfigData: id={id}, weight={weight}, rangeMultiplayer={rangeMultiplayer}, rewards={rewards.ArrayString()}, restrictions={restrictions.ArrayString()}, "
         + $"allowSocialFactor={allowSocialFactor}, allowRVFactor={allowRVFactor}, rewardConfigId={rewardConfigId}, index={index}]";
}
