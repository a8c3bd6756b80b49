namespace Gymnast.Data;

/// <summary>Stand-in for the claimed-rewards state until the data layer lands.</summary>
public class RewardStateModel
{
    public Dictionary<string, string> LastRewardedDates { get; } = new();
    public Dictionary<string, int> NextIndexes { get; } = new();

    public string GetLastRewardedDate(string configId) => LastRewardedDates.GetValueOrDefault(configId, "2015-01-01T00:00:00Z");

    public RewardItemConfigData NextReward(string configId) => new() { index = NextIndexes.GetValueOrDefault(configId) };
}
