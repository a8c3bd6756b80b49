namespace Gymnast.Data;

/// <summary>The outcome of a random pick: what was granted and the granted item's id, both null when nothing was.</summary>
public sealed class RewardData
{
    public List<GameElementData>? rewards;
    public string? rewardItemId;
}
