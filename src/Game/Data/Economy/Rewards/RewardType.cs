namespace Gymnast.Data;

/// <summary>How a reward's items follow one another.</summary>
public enum RewardType
{
    /// <summary>A calendar: missed periods are skipped; past the last item the sequence starts again.</summary>
    Advent = 0,

    /// <summary>A daily streak that starts again after a missed day.</summary>
    Consecutive = 1,

    NonConsecutive = 2,
    Random = 3,
    MysteryBox = 4,
}
