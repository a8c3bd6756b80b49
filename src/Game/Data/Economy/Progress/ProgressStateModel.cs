using Gymnast.Core.Injection;
using Gymnast.Online;

namespace Gymnast.Data;

/// <summary>
/// The player's progress (record "progressState"): levels won, experience and the rank it earns, the top score and
/// free counters. Every change is saved at once; operations that save answer whether the row was written.
/// </summary>
public class ProgressStateModel : EconomyStateModel<ProgressStateData>
{
    [Inject] public RankConfigModel rankConfigModel { get; set; } = null!;

    [Inject] public RankUpSignal rankUpSignal { get; set; } = null!;

    [Inject] public TopScoreSignal topScoreSignal { get; set; } = null!;

    [Inject] public FirstWinInLevelSignal firstWinInLevelSignal { get; set; } = null!;

    [Inject] public SocialProgressUpdatedSignal socialProgressUpdatedSignal { get; set; } = null!;

    public int GetMaxLevel() => Data.maxLevel;

    public int GetXp() => Data.xp;

    public int GetTopScore() => Data.topScore;

    public int GetRank() => Data.rankIndex;

    /// <summary>Records a won level; false, and nothing saved, when a level as high was won before.</summary>
    public bool ReportLevel(int level)
    {
        if (Data.maxLevel >= level) return false;
        Data.maxLevel = level;
        firstWinInLevelSignal.Dispatch(level);
        return Save();
    }

    /// <summary>Adds experience and raises the rank when the experience reached a higher one.</summary>
    public bool IncreaseXp(int delta)
    {
        Data.xp = Amounts.Add(Data.xp, delta);
        UpdateRank();
        return Save();
    }

    /// <summary>Records a new top score, announcing it when asked; false, and nothing saved, when the score is no better.</summary>
    public bool ReportScore(int score, bool notifyOnTopScore)
    {
        if (Data.topScore >= score) return false;
        Data.topScore = score;
        bool saved = Save();
        if (notifyOnTopScore) topScoreSignal.Dispatch(score);
        return saved;
    }

    public bool ResetMaxLevel()
    {
        Data.maxLevel = 0;
        return Save();
    }

    public bool ResetXp()
    {
        Data.xp = 0;
        return Save();
    }

    public bool ResetTopScore()
    {
        Data.topScore = 0;
        return Save();
    }

    /// <summary>Puts the rank back to the one of no experience, when there is one.</summary>
    public bool ResetRank()
    {
        if (rankConfigModel.GetRankForXp(0) is { } rank) Data.rankIndex = rank.index;
        return Save();
    }

    /// <summary>A copy of the first counter with the key (any type), or null.</summary>
    public GameElementData? GetProgress(string key) => Find(key)?.Clone();

    public int GetProgressValue(string key) => Find(key)?.value ?? 0;

    /// <summary>Adds to the counter of the element's key and type, or makes it.</summary>
    public bool IncreaseProgress(GameElementData element)
    {
        Data.progress.Increase(element.Clone());
        return Save();
    }

    public bool IncreaseProgress(string key, int value) => IncreaseProgress(GameElementData.CreateState(key, value));

    /// <summary>Gives the first counter with the key the value (keeping its type), or makes a counter of the type.</summary>
    public void SetProgress(string key, int value, GameElementType type)
    {
        if (Find(key) is { } counter) counter.value = value;
        else Data.progress.Add(new GameElementData(type, key, value));
        Save();
    }

    /// <summary>Gives the first counter with the element's key the element's type and value, or appends a copy.</summary>
    public void SetProgress(GameElementData element)
    {
        if (Find(element.key) is { } counter)
        {
            counter.type = element.type;
            counter.value = element.value;
        }
        else Data.progress.Add(element.Clone());
        Save();
    }

    /// <summary>Replaces the counter of the key by a progress counter of the value; false, and nothing saved, without one.</summary>
    public bool ResetProgress(string key, int value)
    {
        int index = Data.progress.GetIndex(key);
        if (index < 0) return false;
        Data.progress[index] = GameElementData.CreateState(key, value);
        return Save();
    }

    /// <summary>Whether a progress restriction holds: the field or first counter its key names reaches its value.</summary>
    public bool VerifyRestriction(GameElementData restriction)
    {
        if (restriction.type != GameElementType.State) return false;
        int? current = restriction.key switch
        {
            nameof(ProgressType.maxLevel) => Data.maxLevel,
            nameof(ProgressType.rank) => Data.rankIndex,
            nameof(ProgressType.xp) => Data.xp,
            nameof(ProgressType.topScore) => Data.topScore,
            _ => Find(restriction.key)?.value,
        };
        return current >= restriction.value;
    }

    public override void PerformAfterSync() => socialProgressUpdatedSignal.Dispatch();

    protected override void Mend(ProgressStateData record) => record.progress = RecordLists.Mended(record.progress);

    private GameElementData? Find(string key)
    {
        int index = Data.progress.GetIndex(key);
        return index < 0 ? null : Data.progress[index];
    }

    /// <summary>Raises the rank to the one the experience reached; ranks never go down here.</summary>
    private void UpdateRank()
    {
        var rank = rankConfigModel.GetRankForXp(Data.xp);
        if (rank is null || Data.rankIndex >= rank.index) return;
        Data.rankIndex = rank.index;
        rankUpSignal.Dispatch(rank.index);
        Save();
    }
}
