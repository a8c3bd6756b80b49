using Gymnast.Shell;

namespace Gymnast.Contest;

/// <summary>How many drift rounds the ranking owes for the time the player was away.</summary>
public static class RankDriftRounds
{
    /// <summary>The game-record key stored once the ranking has drifted for the first time.</summary>
    public const string FirstUpdateKey = "FirstUpdateRank";

    /// <summary>
    /// A week or more gives 3 rounds, two days 2; below that, the first drift needs only 5 minutes away, later
    /// ones 12 hours, for 1 round; otherwise none.
    /// </summary>
    public static int For(TimeSpan away, bool firstUpdateDone)
    {
        if (away >= TimeSpan.FromHours(168)) return 3;
        if (away >= TimeSpan.FromHours(48)) return 2;
        if (away >= (firstUpdateDone ? TimeSpan.FromHours(12) : TimeSpan.FromMinutes(5))) return 1;
        return 0;
    }

    /// <summary>
    /// The start-up catch-up: when the ranking has rows, drifts it for the time since it was last seen; the first
    /// time, the record notes that the ranking has drifted. Answers the rounds applied.
    /// </summary>
    public static int CatchUp(GameRecordStateModel record, DateTime lastSeen, DateTime now)
    {
        if (record.RankItemDataList.Count == 0) return 0;
        bool firstDone = record.HasKey(FirstUpdateKey);
        int rounds = For(now - lastSeen, firstDone);
        if (!firstDone) record.SetData(FirstUpdateKey, 1);
        if (rounds > 0) RankCharacterDataView.Instance.AdjustAICountryScore(rounds);
        return rounds;
    }
}
