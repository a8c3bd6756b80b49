namespace Gymnast.Data;

/// <summary>Stand-in for the reward configurations until the data layer lands: delays and their unit by configuration id.</summary>
public class RewardConfigModel
{
    public Dictionary<string, (List<int> Delays, DelayType Type)> Configs { get; } = new();

    public List<int> GetDelays(string configId) => Configs.TryGetValue(configId, out var c) ? c.Delays : new List<int> { 1 };

    public DelayType GetDelayType(string configId) => Configs.TryGetValue(configId, out var c) ? c.Type : DelayType.None;
}
