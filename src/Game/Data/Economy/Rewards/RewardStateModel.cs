using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Online;

namespace Gymnast.Data;

/// <summary>
/// The history of claimed reward items (record "rewardState") and what it implies: the last claim of a reward, and
/// which item its next claim grants. Claims are saved at once; resets change the record in memory only.
/// </summary>
public class RewardStateModel : EconomyStateModel<RewardStateData>
{
    /// <summary>The last claim date of a reward never claimed: long enough ago for every delay to have passed.</summary>
    public const string NeverClaimed = "2015-01-01T00:00:00Z";

    [Inject] public RewardConfigModel rewardConfigModel { get; set; } = null!;

    [Inject] public RewardItemConfigModel rewardItemConfigModel { get; set; } = null!;

    [Inject] public ServerTime serverTime { get; set; } = null!;

    private readonly HashSet<string> _unreadableDates = new(StringComparer.Ordinal);

    public RewardStateData GetData() => (RewardStateData)Data.Clone();

    /// <summary>The reward's claims, in claim order, of items that its configuration still lists.</summary>
    public List<RewardItemData> GetRewardHistory(string rewardId)
    {
        var listed = rewardItemConfigModel.GetRewards(rewardId).Select(static i => i.id).ToHashSet();
        return Data.rewards.FindAll(r => r.rewardConfigId == rewardId && listed.Contains(r.rewardItemConfigId)).ConvertAll(static r => r.Clone());
    }

    /// <summary>Copies of the configured items of the reward's claims, in claim order.</summary>
    public List<RewardItemConfigData> GetRewardItemHistory(string rewardId)
        => GetRewardHistory(rewardId).ConvertAll(r => rewardItemConfigModel.GetItemById(r.rewardItemConfigId));

    public List<int> GetRewardIndexHistory(string rewardId) => GetRewardItemHistory(rewardId).ConvertAll(static i => i.index);

    public int GetLastRewardIndex(string rewardId) => GetLastReward(rewardId)?.index ?? 0;

    /// <summary>The item of the reward's last claim, or null when there is none.</summary>
    public RewardItemConfigData? GetLastReward(string rewardId) => GetRewardItemHistory(rewardId).LastOrDefault();

    /// <summary>The date text of the reward's last claim; <see cref="NeverClaimed"/> when there is none.</summary>
    public string GetLastRewardedDate(string rewardId) => GetRewardHistory(rewardId).LastOrDefault()?.rewardDate ?? NeverClaimed;

    /// <summary>
    /// The time of the reward's last claim on the server clock; a stored date text that is not a date counts as no
    /// claim (<see cref="NeverClaimed"/>), logged once per text.
    /// </summary>
    public DateTime GetLastRewardedTime(string rewardId)
    {
        string text = GetLastRewardedDate(rewardId);
        if (serverTime.TryRead(text, out var time)) return time;
        if (_unreadableDates.Add(text))
            CoreLogger.LogError(_class, "Unreadable claim date \"" + text + "\" of reward " + rewardId + " - counted as never claimed");
        serverTime.TryRead(NeverClaimed, out time);
        return time;
    }

    /// <summary>
    /// The item the next claim of the reward grants: the one <see cref="RewardSkip"/> places after the last claimed
    /// (wrapping around; a calendar starts again at the first), or the first. A reward without items gives an empty
    /// item of index 0.
    /// </summary>
    public RewardItemConfigData NextReward(string rewardId)
    {
        var items = rewardItemConfigModel.GetRewards(rewardId);
        if (items.Count == 0) return new RewardItemConfigData { rewardConfigId = rewardId };
        var last = GetLastReward(rewardId);
        int at = last is null ? -1 : items.FindIndex(i => i.id == last.id);
        if (at < 0) return items[0];
        int k = at + RewardSkip(rewardId);
        if (rewardConfigModel.GetRewardType(rewardId) == RewardType.Advent) return k < items.Count ? items[k] : items[0];
        return items[k % items.Count];
    }

    /// <summary>Records a claim now; a second claim of an item begins a new cycle, dropping the reward's earlier claims.</summary>
    public bool ClaimReward(string rewardId, string itemId)
    {
        var entry = new RewardItemData { rewardItemConfigId = itemId, rewardConfigId = rewardId, rewardDate = serverTime.ToServerString(serverTime.GetLocalTime()) };
        if (Data.rewards.Exists(r => r.rewardConfigId == rewardId && r.rewardItemConfigId == itemId)) ResetRewards(rewardId);
        Data.rewards.Add(entry);
        return Save();
    }

    /// <summary>Forgets the reward's claims in memory; the next save writes it.</summary>
    public void ResetRewards(string rewardId) => Data.rewards.RemoveAll(r => r.rewardConfigId == rewardId);

    /// <summary>How many items the next claim moves on: 1, or for a calendar the whole periods since the last claim (at least 1).</summary>
    public int RewardSkip(string rewardId)
    {
        var config = rewardConfigModel.GetById(rewardId);
        if (config is null || config.rewardType != RewardType.Advent) return 1;
        var last = GetLastRewardedTime(rewardId);
        var now = serverTime.GetLocalTime();
        var current = config.delayType == DelayType.Days ? serverTime.GetDateStart(now) : now;
        if (config.delays.Count != 1)
        {
            EngineConsole.Error($"RewardConfigId {rewardId} is Advent but has more than one delay or none at all, set to only have one delay value");
            return 0;
        }
        var period = config.delayType == DelayType.Days ? TimeSpan.FromDays(config.delays[0]) : TimeSpan.FromHours(config.delays[0]);
        // A period of no length cannot be counted; the calendar then moves one item per claim.
        if (period.Ticks <= 0) return 1;
        return (int)Math.Max(1, (current - last).Ticks / period.Ticks);
    }
}
