using Gymnast.Data;

namespace Gymnast.Online;

/// <summary>One player of a match: who, how they play, and what they gained so far.</summary>
public sealed class PlayerMatchData
{
#pragma warning disable IDE1006
    public SocialStateData playerProfile = new();
    public PlayerType playerType;
    public List<GameElementData> currenciesEarned = new();
    public int xpGained;
    public int score;
    public List<GameElementData> progress = new();
    public List<ItemData> itemsInUse = new();
    public MatchStatus matchStatus;
    public List<GameElementData> properties = new();
    public int index;
    public List<object> actions = new();

    /// <summary>How much of this match's score the team has been given already; a new match starts from 0.</summary>
    public int teamScoreReported;
#pragma warning restore IDE1006

    /// <summary>A deep copy; the actions are not carried over.</summary>
    public PlayerMatchData Clone() => new()
    {
        playerProfile = (SocialStateData)(playerProfile ?? new SocialStateData()).Clone(),
        playerType = playerType,
        currenciesEarned = Copy(currenciesEarned),
        xpGained = xpGained,
        score = score,
        progress = Copy(progress),
        itemsInUse = (itemsInUse ?? new()).Select(static i => i.Clone()).ToList(),
        matchStatus = matchStatus,
        properties = Copy(properties),
        index = index,
        teamScoreReported = teamScoreReported,
    };

    private static List<GameElementData> Copy(List<GameElementData>? list) => (list ?? new()).Select(static e => e.Clone()).ToList();

    public override string ToString() => $"[PlayerMatchData: {playerProfile?.playerId}, {playerType}, score={score}, status={matchStatus}]";
}
