using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Online;

namespace Gymnast.Data;

/// <summary>
/// Hands out timed and random rewards: decides whether a reward may be collected now (its delay on the server clock
/// and its restrictions), chooses the item (next in sequence or drawn by weight), applies the armed multipliers and
/// grants the result through the collection of game elements. The multiplier arms live in memory only.
/// </summary>
public class RewardService
{
    private readonly Dictionary<string, bool> rvFactors = new();
    private bool socialFactor;

    [Inject] public RewardConfigModel rewardConfigModel { get; set; } = null!;

    [Inject] public RewardItemConfigModel rewardItemConfigModel { get; set; } = null!;

    [Inject] public RewardStateModel rewardStateModel { get; set; } = null!;

    [Inject] public RestrictionVerifier restrictionVerifier { get; set; } = null!;

    [Inject] public ServerTime serverTime { get; set; } = null!;

    [Inject] public CollectGameElementsSignal collectGameElementsSignal { get; set; } = null!;

    [Inject] public IConsoleLogger logger { get; set; } = null!;

    public string Tag => "RewardService";

    /// <summary>Whether the reward's delay has passed and, only then, whether its restrictions hold.</summary>
    public bool EligbleForReward(string rewardId) => DelayPassed(rewardId) && RestrictionsHold(rewardId);

    /// <summary>Grants the next item of the reward's sequence, starting a broken streak again; empty when it cannot be collected now.</summary>
    public List<GameElementData> CollectReward(string rewardId)
    {
        if (rewardItemConfigModel.GetRewardsLength(rewardId) == 0 || !EligbleForReward(rewardId)) return new List<GameElementData>();
        var next = rewardStateModel.NextReward(rewardId);
        if (StreakBroken(rewardId, next))
        {
            rewardStateModel.ResetRewards(rewardId);
            next = rewardStateModel.NextReward(rewardId);
        }
        var granted = Grant(next.id);
        rewardStateModel.ClaimReward(rewardId, next.id);
        return granted;
    }

    /// <summary>Grants one of the reward's items drawn by weight among those the subset names; an empty answer when nothing was granted.</summary>
    public RewardData CollectRandomReward(string rewardId, List<string> subset, bool checkEligibility)
    {
        if (checkEligibility && !EligbleForReward(rewardId)) return new RewardData();
        var candidates = new List<RewardItemConfigData>();
        foreach (var item in rewardItemConfigModel.GetRewards(rewardId))
            foreach (string id in subset)
                if (id == item.id) candidates.Add(item);
        var winner = DrawByWeight(candidates);
        if (winner is null) return new RewardData();
        var granted = Grant(winner.id);
        rewardStateModel.ClaimReward(rewardId, winner.id);
        return new RewardData { rewards = granted, rewardItemId = winner.id };
    }

    /// <summary>A weighted pick among all the reward's items, when it can be collected now; null when nothing was granted.</summary>
    public List<GameElementData>? CollectRandomReward(string rewardId) => CollectRandomReward(rewardId, AllItemIds(rewardId), true).rewards;

    /// <summary>A weighted pick among all the reward's items, whether or not it could be collected now.</summary>
    public List<GameElementData>? CollectImmediateRandomReward(string rewardId) => CollectRandomReward(rewardId, AllItemIds(rewardId), false).rewards;

    /// <summary>A weighted pick among that many of the reward's items drawn uniformly (all of them when it has fewer).</summary>
    public RewardData CollectRandomReward(string rewardId, int subsetSize)
    {
        var pool = AllItemIds(rewardId);
        var subset = new List<string>();
        while (subset.Count < subsetSize && pool.Count > 0)
        {
            int at = RandomSource.Range(0, pool.Count);
            subset.Add(pool[at]);
            pool.RemoveAt(at);
        }
        return CollectRandomReward(rewardId, subset, true);
    }

    public List<RewardItemConfigData> RewardsList(string rewardId) => rewardItemConfigModel.GetRewards(rewardId);

    public void ResetState(string rewardId) => rewardStateModel.ResetRewards(rewardId);

    /// <summary>Arms the rewarded-video multiplier of the reward until its next granted item.</summary>
    public void ActivateRVFactor(string rewardId) => rvFactors[rewardId] = true;

    /// <summary>Arms the social multiplier for every reward, for the rest of the run.</summary>
    public void ActivateSocialFactor(string rewardId) => socialFactor = true;

    /// <summary>Starts the reward's streak again (in memory) when a day was missed.</summary>
    public void UpdateConsecutiveStatus(string rewardId)
    {
        if (StreakBroken(rewardId, rewardStateModel.NextReward(rewardId))) rewardStateModel.ResetRewards(rewardId);
    }

    private List<string> AllItemIds(string rewardId) => rewardItemConfigModel.GetRewards(rewardId).ConvertAll(static i => i.id);

    private TimeSpan SinceLastClaim(string rewardId)
        => serverTime.GetLocalTime() - rewardStateModel.GetLastRewardedTime(rewardId);

    private static int DelayOf(RewardConfigData config, RewardItemConfigData item)
    {
        int n = config.delays.Count;
        return config.delays[(item.index % n + n) % n];
    }

    private bool DelayPassed(string rewardId)
    {
        var config = rewardConfigModel.GetById(rewardId);
        if (config is null || config.delays.Count == 0) return true;
        int delay = DelayOf(config, rewardStateModel.NextReward(rewardId));
        var elapsed = SinceLastClaim(rewardId);
        // Compared in hours and minutes rather than as time spans: a configured delay may be longer than any span.
        return config.delayType switch
        {
            DelayType.Hours => elapsed.TotalHours >= delay,
            DelayType.Days => elapsed.TotalHours >= delay * 24.0,
            DelayType.Minutes => elapsed.TotalMinutes >= delay,
            DelayType.None => true,
            _ => false,
        };
    }

    private bool RestrictionsHold(string rewardId)
        => rewardConfigModel.GetById(rewardId) is not { } config || restrictionVerifier.VerifyRestrictions(config.restrictions);

    /// <summary>A streak breaks when more calendar days than the delay lie between the last claim and now.</summary>
    private bool StreakBroken(string rewardId, RewardItemConfigData next)
    {
        var config = rewardConfigModel.GetById(rewardId);
        if (config is null || config.rewardType != RewardType.Consecutive || config.delays.Count == 0) return false;
        var today = serverTime.GetDateStart(serverTime.GetLocalTime());
        var lastDay = serverTime.GetDateStart(rewardStateModel.GetLastRewardedTime(rewardId));
        return (today - lastDay).TotalHours > DelayOf(config, next) * 24.0;
    }

    private static RewardItemConfigData? DrawByWeight(List<RewardItemConfigData> candidates)
    {
        float sum = 0f;
        foreach (var c in candidates) sum += c.weight;
        if (!(sum > 0f)) return null;
        float f = 1f / sum;
        float x = RandomSource.Value;
        float running = 0f;
        foreach (var c in candidates)
        {
            running += f * c.weight;
            if (x <= running) return c;
        }
        return null;
    }

    /// <summary>Grants the item's elements with the armed multipliers applied; the rewarded-video arm of its reward is then spent.</summary>
    private List<GameElementData> Grant(string itemId)
    {
        var item = rewardItemConfigModel.GetItemById(itemId);
        string rewardId = item.rewardConfigId;
        var config = rewardConfigModel.GetById(rewardId) ?? new RewardConfigData { id = rewardId };
        var elements = rewardItemConfigModel.GetRewardsForItem(itemId);
        bool rv = rvFactors.GetValueOrDefault(rewardId) && item.allowRVFactor;
        foreach (var element in elements)
        {
            if (rv) element.value = Scale(config.rvFactor, element.value);
            if (item.allowSocialFactor && socialFactor && (!rv || config.doubleFactor)) element.value = Scale(config.socialFactor, element.value);
            if (item.rangeMultiplayer > 1)
            {
                float m = RandomSource.Range(1f, item.rangeMultiplayer);
                logger.Log(Tag, "RewardService - Applying random range multiplier : " + m);
                element.value = Scale(m, element.value);
            }
        }
        collectGameElementsSignal.Dispatch(elements);
        rvFactors[rewardId] = false;
        return elements;
    }

    // A 32-bit product rounded to the nearest integer, halves to the even neighbour.
    private static int Scale(float factor, int value) => (int)MathF.Round(factor * value, MidpointRounding.ToEven);
}
