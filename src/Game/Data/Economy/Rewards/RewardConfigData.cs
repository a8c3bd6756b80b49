using Gymnast.Util.Collections;

namespace Gymnast.Data;

/// <summary>One row of "reward_config": a named sequence of prizes with its delay rule, multipliers and restrictions.</summary>
public sealed class RewardConfigData : IConfigData
{
    public string id = "";
    public RewardType rewardType;
    public DelayType delayType;

    /// <summary>The wait before each item, chosen by the item's index modulo the list's length, in <see cref="delayType"/> units.</summary>
    public List<int> delays = new();

    public float socialFactor;
    public float rvFactor;

    /// <summary>Whether the social multiplier also applies on top of the rewarded-video one.</summary>
    public bool doubleFactor;

    public bool permanentSocialFactor;
    public List<GameElementData> restrictions = new();

    public string GetTableName() => "reward_config";

    public string GetId() => id;

    public bool IsBlob() => false;

    public IConfigData Clone() => Copy();

    public RewardConfigData Copy() => new()
    {
        id = id,
        rewardType = rewardType,
        delayType = delayType,
        delays = new List<int>(delays),
        socialFactor = socialFactor,
        rvFactor = rvFactor,
        doubleFactor = doubleFactor,
        permanentSocialFactor = permanentSocialFactor,
        restrictions = restrictions.CloneAll(),
    };

    public string ToLogString()
        => $"[RewardConfigData: id={id}, rewardType={rewardType}, delayType={delayType}, delays={delays.ArrayString()}, socialFactor={socialFactor}, "
         + $"rvFactor={rvFactor}, doubleFactor={doubleFactor}, permanentSocialFactor={permanentSocialFactor}, restrictions={restrictions.ArrayString()}]";
}
