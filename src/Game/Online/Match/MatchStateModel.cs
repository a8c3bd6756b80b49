/*
 * Runs one match at a time on a single record: starting replaces its players and level, the
 * setters change the local player in place, and EndMatch passes the result on. The start overloads
 * all lead to StartMatchInLevelWithSeed, where -1 asks for a random seed and "-1" means no level.
 * Player hands out the live object, while GetPlayer, GetPlayers, GetProgress and GetLevelData
 * return copies. The stored seed and _random belong together, so change them through SetMatchSeed.
 * Of the methods here only EndMatch calls Save.
 */
using System.Globalization;
using System.Security.Cryptography;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Publishing;

namespace Gymnast.Online;

/// <summary>
/// The current match in the state "matchState": starts and ends matches, keeps the players' scores and progress,
/// and on the end of a match reports it to the server's analytics, feeds the result into progress and level state
/// and asks model sync to upload.
/// A device without a stored record starts from a fresh one. Main thread only.
/// </summary>
public class MatchStateModel : StateModel<MatchStateData>
{
    /// <summary>
    /// Rebuilt from the match seed by SetMatchSeed and ValidateInit, so equal seeds give equal
    /// sequences of draws.
    /// </summary>
    private Random _random = new(0);
    /// <summary>
    /// The progress element that ranks level results ahead of the score; while it is null the score
    /// alone decides.
    /// </summary>
    private Enum? _leadingProgressType;

#pragma warning disable IDE1006
    [Inject] public MatchStartSignal matchStartSignal { get; set; } = null!;
    [Inject] public MatchEndSignal matchEndSignal { get; set; } = null!;
    [Inject] public MatchScoreUpdatedSignal matchScoreUpdatedSignal { get; set; } = null!;
    [Inject] public ProgressStateModel progressStateModel { get; set; } = null!;
    [Inject] public CurrencyStateModel currencyStateModel { get; set; } = null!;
    [Inject] public InventoryStateModel inventoryStateModel { get; set; } = null!;
    [Inject] public LevelStateModel levelStateModel { get; set; } = null!;
    [Inject] public SocialStateModel socialStateModel { get; set; } = null!;
    [Inject] public ISyncService syncService { get; set; } = null!;
    [Inject] public IMireloAnalyticsProvider analyticsService { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>Whether <see cref="EndMatch"/> asks model sync to upload.</summary>
    public bool SyncDataOnMatchEnd { get; set; } = true;

    /// <summary>
    /// Creates the record on first use, so the other members need no null check on it.
    /// </summary>
    private MatchStateData Data => _data ??= new MatchStateData();

    public override bool ValidateInit()
    {
        // No stored record (or an unreadable one): the match starts from a fresh record rather than from nothing.
        _data ??= new MatchStateData();
        // The generator restarts from the stored seed, at the first value of its sequence and not
        // where an earlier session stopped drawing.
        _random = new Random(Data.levelMatchData?.seed ?? 0);
        return true;
    }

    /// <summary>The local player; one is added to a record without players.</summary>
    public PlayerMatchData? Player
    {
        get
        {
            // A new PlayerMatchData is Local by default (value 0), so the search below finds it.
            // The result is null only when the list holds players but none of them is local.
            // Reading this property can therefore change the record.
            if (Data.playersMatchData.Count == 0) Data.playersMatchData.Add(new PlayerMatchData());
            return Data.playersMatchData.Find(static p => p.playerType == PlayerType.Local);
        }
    }

    public MatchStatus MatchStatus => Player?.matchStatus ?? MatchStatus.Lost;

    public virtual void SetLeadingProgressType(Enum progressType) => _leadingProgressType = progressType;

    public virtual void StartMatch() => StartMatchWithSeed(-1);

    public virtual void StartMatchInLevel(int level) => StartMatchInLevel(level.ToString(CultureInfo.InvariantCulture));

    public virtual void StartMatchInLevel(string level) => StartMatchInLevelWithSeed(-1, level);

    public virtual void StartMatchWithSeed(int seed) => StartMatchInLevelWithSeed(seed, "-1");

    public virtual void StartMatchInLevelWithSeed(int seed, string level)
    {
        // Drawn from 0 up to but not including int.MaxValue, so a drawn seed cannot be the -1 that
        // asks for one.
        if (seed == -1) seed = RandomNumberGenerator.GetInt32(int.MaxValue);
        // Checked before the players are cleared, since the status lives in the local player. It
        // is logged but does not stop the start: the new match replaces the running one.
        if (MatchStatus == MatchStatus.Playing)
            logger.LogError(_class, string.Format(CultureInfo.InvariantCulture,
                "MatchStateModel: Starting a match when the current match status is {0}, StartMatch was called multiple times without calling EndMatch", MatchStatus.Playing));
        Data.playersMatchData.Clear();
        // The items are cloned so that the match keeps its own set, apart from the inventory. The
        // player type is left at its default, Local, which is how Player finds this entry.
        Data.playersMatchData.Add(new PlayerMatchData
        {
            itemsInUse = inventoryStateModel?.GetItemsInUse().Select(static i => i.Clone()).ToList() ?? new(),
            playerProfile = socialStateModel?.GetState() ?? new SocialStateData(),
            matchStatus = MatchStatus.Playing,
        });
        // "-1" is stored as an empty id, which EndMatch later reads as no level and stores no
        // level result for.
        Data.levelMatchData = new LevelMatchData { levelConfigId = level == "-1" ? "" : level };
        // Has to follow the new level data, which holds the seed, and precede the signal, whose
        // copy would otherwise carry no seed.
        SetMatchSeed(seed);
        matchStartSignal?.Dispatch((MatchStateData)Data.Clone());
    }

    /// <summary>
    /// Works on a match that is Playing or Paused. The status is changed first, so once a match has
    /// ended as won or lost, a second call stops at the check and credits nothing twice.
    /// </summary>
    public virtual void EndMatch(MatchStatus status)
    {
        var player = Player;
        if (player is null || player.matchStatus is not (MatchStatus.Playing or MatchStatus.Pause))
        {
            logger.LogError(_class, "Tried to end a match when status isnt Playing or Paused, make sure a match has been started.");
            return;
        }
        player.matchStatus = status;
        string level = GetLevel();
        // Level ids may be any text: "12" parses to 12 and can raise the numbered progress, while
        // "bonus" is still reported and stored as a level but skips ReportLevel.
        bool numbered = int.TryParse(level, NumberStyles.Integer, CultureInfo.InvariantCulture, out int levelNumber);
        bool won = status == MatchStatus.Won;
        // Reported before the progress step, which would make this win no longer the level's first.
        analyticsService?.LevelReport(level, won, levelStateModel.GetLevel(level).score == 0,
            won && progressStateModel.GetMaxLevel() < (numbered ? levelNumber : 0), player.score);
        if (numbered && won) progressStateModel.ReportLevel(levelNumber);
        progressStateModel.ReportScore(player.score, true);
        progressStateModel.IncreaseXp(player.xpGained);
        foreach (var element in player.progress) progressStateModel.IncreaseProgress(element.Clone());
        if (!string.IsNullOrEmpty(level)) StoreLevelResult(level, player);
        matchEndSignal?.Dispatch();
        if (SyncDataOnMatchEnd) syncService?.SyncData();
        Save();
    }

    /// <summary>
    /// Replaces the level's stored result as a whole or not at all. With a leading progress type, 3
    /// against a stored 3 goes to the score, where a tie favours the new result; 2 against 3 loses
    /// whatever the score.
    /// </summary>
    private void StoreLevelResult(string level, PlayerMatchData player)
    {
        var stored = levelStateModel.GetLevel(level);
        bool better;
        if (_leadingProgressType is { } lead)
        {
            // A level stored without this element counts as 0.
            int mine = GetProgress(lead).value, theirs = stored.progress.Find(e => e.key == lead.ToString())?.value ?? 0;
            better = mine > theirs || (mine == theirs && player.score >= stored.score);
        }
        else better = player.score >= stored.score;
        if (!better) return;
        stored.id = level;
        stored.score = player.score;
        stored.xpGained = player.xpGained;
        // This and the lists below are cloned so that the level record shares no elements with the
        // match.
        stored.itemsInUse = player.itemsInUse.Select(static i => i.Clone()).ToList();
        stored.status = player.matchStatus;
        stored.progress = player.progress.Select(static e => e.Clone()).ToList();
        stored.properties = player.properties.Select(static e => e.Clone()).ToList();
        stored.currenciesEarned = player.currenciesEarned.Select(static e => e.Clone()).ToList();
        levelStateModel.SetLevel(stored);
    }

    /// <summary>A copy of the local player's progress element of the member, or a new one of value 0.</summary>
    public GameElementData GetProgress(Enum member)
        => Player?.progress.Find(e => e.key == member.ToString())?.Clone() ?? GameElementData.CreateState(member.ToString(), 0);

    /// <summary>
    /// A missing element counts as 0, so the first increase by 2 stores 2.
    /// </summary>
    public bool IncreaseProgress(Enum member, int value) => SetProgress(member, GetProgress(member).value + value, false);

    /// <summary>
    /// False means nothing was written: there is no local player, or setOnlyIfHigher met a lower
    /// value. With 5 stored and that flag set, 4 returns false, while 5 is written again and
    /// returns true.
    /// </summary>
    public bool SetProgress(Enum member, int value, bool setOnlyIfHigher)
    {
        var player = Player;
        if (player is null) return false;
        int at = player.progress.FindIndex(e => e.key == member.ToString());
        if (at >= 0 && setOnlyIfHigher && value < player.progress[at].value) return false;
        var element = GameElementData.CreateState(member.ToString(), value);
        if (at >= 0) player.progress[at] = element;
        else player.progress.Add(element);
        return true;
    }

    public string GetLevel() => Data.levelMatchData?.levelConfigId ?? "";

    public LevelMatchData GetLevelData() => (Data.levelMatchData ?? new()).Clone();

    /// <summary>A copy of the player with the profile id; null (logged) when the match has none.</summary>
    public PlayerMatchData? GetPlayer(string profileId)
    {
        var found = Data.playersMatchData.Find(p => p.playerProfile?.playerId == profileId);
        if (found is null) logger.LogWarning(_class, "GetPlayer - no player " + profileId + " in the match");
        return found?.Clone();
    }

    public IEnumerable<PlayerMatchData> GetPlayers() => Data.playersMatchData.Select(static p => p.Clone()).ToList();

    public bool SetPlayer(PlayerMatchData player)
    {
        int at = Data.playersMatchData.FindIndex(p => ReferenceEquals(p.playerProfile, player.playerProfile));
        if (at < 0) return false;
        Data.playersMatchData[at] = player;
        return true;
    }

    public bool IncreaseScore(int amount) => SetScore((Player?.score ?? 0) + amount);

    public bool SetScore(int value)
    {
        var player = Player;
        if (player is null) return true;
        // The signal goes out before the new score is stored and carries the old one; setting the
        // same score again sends none.
        if (value != player.score) matchScoreUpdatedSignal?.Dispatch(player.score);
        player.score = value;
        return true;
    }

    /// <summary>The local score for no id, else the named player's; 0 for a player the match does not have.</summary>
    public int GetScore(string? profileId) => string.IsNullOrEmpty(profileId) ? Player?.score ?? 0 : GetPlayer(profileId)?.score ?? 0;

    public bool IncreaseXp(int amount)
    {
        if (Player is { } p) p.xpGained += amount;
        return true;
    }

    /// <summary>
    /// Credits the player's currency at once and also keeps a tally in the match, which is why
    /// EndMatch adds no currency. The tally gets its own clone of the element.
    /// </summary>
    public bool IncreaseCurrencyEarned(CurrenciesType currency, int value)
    {
        var element = GameElementData.CreateCurrency(currency, value);
        currencyStateModel.IncreaseCurrency(element);
        Player?.currenciesEarned.Increase(element.Clone());
        return true;
    }

    public int MatchSeed() => Data.levelMatchData?.seed ?? 0;

    /// <summary>
    /// Setting a seed restarts the sequence, even when it is the seed already in use.
    /// </summary>
    public bool SetMatchSeed(int seed)
    {
        Data.levelMatchData ??= new LevelMatchData();
        Data.levelMatchData.seed = seed;
        _random = new Random(seed);
        return true;
    }

    /// <summary>
    /// Each overload takes one draw from the same sequence, so repeating a match from its seed
    /// needs the same calls in the same order.
    /// </summary>
    public float GetRandValue() => (float)_random.NextDouble();

    /// <summary>
    /// The upper bound is excluded: for 2 and 5, a draw of 0.5 gives 3.5 and so 3. Floor, unlike a
    /// plain cast, also rounds negatives down: for -2 and 1, a draw of 0.1 gives -1.7 and so -2.
    /// </summary>
    public int GetRandValue(int min, int max) => (int)Math.Floor(min + _random.NextDouble() * (max - min));

    public float GetRandValue(float min, float max) => min + (float)_random.NextDouble() * (max - min);
}
