using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Publishing;

namespace Gymnast.Contest;

/// <summary>
/// The achievements and trophies hub: the twelve achievements, the counters behind them, the reports to the game
/// services and the trophy counts, one per trophy of the trophy catalogue. One for the run, made on first use. Main thread only.
/// </summary>
public sealed class GameCenterData
{
    /// <summary>How many tournament trophies there are, as the trophy catalogue lists them.</summary>
    public static int TrophyCount => TrophyCatalogue.Current.Count;
    public const string LeaderboardName = "leaderboard_top_gymnast_star";
    public const string LeagueKey1 = "LeagueAchievements_1";
    public const string LeagueKey2 = "LeagueAchievements_2";
    public const string LeagueKey3 = "LeagueAchievements_3";

    private static GameCenterData? instance;

    public static GameCenterData Instance => instance ??= new GameCenterData(ContestLocator.Find<GameCenterRecordModel>() ?? new GameCenterRecordModel());

    /// <summary>Forgets the hub, for tests.</summary>
    public static void ResetStatics() => instance = null;

    /// <summary>Where achievement and leaderboard reports go; the platform's game services unless a test sets its own.</summary>
    public static Action<string, int>? Reporter { get; set; }

#pragma warning disable IDE1006
    public readonly GameCenterRecordModel recordModel;
#pragma warning restore IDE1006

    public readonly List<AchievementData> AchievementDataList = new()
    {
        new("txt_achievement_01_title", 2, "suit_001", AchievementType.Fitness),
        new("txt_achievement_02_title", 5, "suit_002", AchievementType.Fitness),
        new("txt_achievement_03_title", 3, "suit_003", AchievementType.Hair),
        new("txt_achievement_04_title", 10, "suit_004", AchievementType.Hair),
        new("txt_achievement_05_title", 3, "suit_005", AchievementType.Tournament),
        new("txt_achievement_06_title", 10, "suit_006", AchievementType.Tournament),
        new("txt_achievement_07_title", 20, "suit_007", AchievementType.Tournament),
        new("txt_achievement_08_title", 10, "suit_008", AchievementType.Dress),
        new("txt_achievement_09_title", 50, "suit_009", AchievementType.Dress),
        new("txt_achievement_10_title", 80, "suit_010", AchievementType.Rank),
        new("txt_achievement_11_title", 50, "suit_011", AchievementType.Rank),
        new("txt_achievement_12_title", 10, "suit_012", AchievementType.Rank),
    };

    // The thresholds of the counted deeds: count, analytics event (or none), game-services name.
    private static readonly (int Count, string? Event, string Name)[] GymSteps =
        { (2, "Achievement_1_Reached", "achievement_fitnessfreak_i"), (5, "Achievement_2_Reached", "achievement_fitnessfreak_ii") };
    private static readonly (int Count, string? Event, string Name)[] HairSteps =
        { (3, null, "achievement_hair_master_i"), (10, null, "achievement_hair_master_ii") };
    private static readonly (int Count, string? Event, string Name)[] TournamentSteps =
    {
        (3, "Achievement_7_Reached", "achievement_tournamentstar_i"), (10, "Achievement_8_Reached", "achievement_tournamentstar_ii"),
        (20, "Achievement_9_Reached", "achievement_tournamentstar_iii"),
    };
    private static readonly (int Count, string? Event, string Name)[] DressSteps =
        { (10, "Achievement_10_Reached", "achievement_fashionista_i"), (50, "Achievement_11_Reached", "achievement_fashionista_ii") };

    /// <summary>The ranking bands from the widest to the narrowest: the worst place a band takes, its key, event and name.</summary>
    private static readonly (int Place, string Key, string Event, string Name)[] LeagueBands =
    {
        (80, LeagueKey3, "Achievement_16_Reached", "achievement_risingstar"),
        (50, LeagueKey2, "Achievement_17_Reached", "achievement_shooting_star"),
        (10, LeagueKey1, "Achievement_18_Reached", "achievement_super_star"),
    };

    public GameCenterData(GameCenterRecordModel record)
    {
        recordModel = record;
        TopUpTrophies();
    }

    /// <summary>Gives the trophy list one entry per database index, keeping the counts already stored.</summary>
    private void TopUpTrophies()
    {
        var list = recordModel.TrophyDatasList;
        if (list.Count >= TrophyCount && list.Take(TrophyCount).Select(t => t.index).SequenceEqual(Enumerable.Range(1, TrophyCount))) return;
        var fixedList = Enumerable.Range(1, TrophyCount)
            .Select(i => new TrophyData(i, list.FirstOrDefault(t => t.index == i)?.trophycounts ?? 0))
            .ToList();
        recordModel.TrophyDatasList = fixedList;
    }

    public void AddGymCompleteTimes()
    {
        recordModel.CompleteGymTime += 1;
        Step(GymSteps, recordModel.CompleteGymTime);
    }

    public void SetHairMasterAchievements()
    {
        recordModel.CompleteHairSalonTime += 1;
        Step(HairSteps, recordModel.CompleteHairSalonTime);
    }

    public void SetWinTournamentAchievements()
    {
        recordModel.WinTournamentTime += 1;
        Step(TournamentSteps, recordModel.WinTournamentTime);
    }

    /// <summary>Counts a dress-up item tried for the first time.</summary>
    public void SetFashionDesignerAchievements(string itemId)
    {
        var list = recordModel.FashionDesignerAchievementsList;
        if (string.IsNullOrEmpty(itemId) || list.Contains(itemId)) return;
        list.Add(itemId);
        recordModel.FashionDesignerAchievementsList = list;
        Step(DressSteps, list.Count);
    }

    /// <summary>
    /// The player's new world-ranking place. Every band the place reaches that is not yet held is awarded, the widest
    /// first, so a jump from place 100 to place 5 reports all three.
    /// </summary>
    public void SetLeagueAchievements(int place)
    {
        if (place < 0) return;
        foreach (var band in LeagueBands)
        {
            if (place > band.Place || recordModel.LeagueAchievementList.Contains(band.Key)) continue;
            recordModel.LeagueAchievementList.Add(band.Key);
            Reached(band.Event, band.Name);
        }
    }

    /// <summary>One more trophy of the tournament with that database index; an index past the trophies is logged and ignored.</summary>
    public void UpdateTrophyDatas(int index)
    {
        var list = recordModel.TrophyDatasList;
        if (index < 1 || index > TrophyCount || index > list.Count)
        {
            EngineConsole.Error("GameCenterData: no trophy of tournament " + index);
            return;
        }
        list[index - 1].trophycounts += 1;
        recordModel.TrophyDatasList = list;
    }

    public List<TrophyData> GetTrophyDatas() => recordModel.TrophyDatasList;

    public void SendLeaderBoard(int value) => Report(LeaderboardName, value, leaderboard: true);

    private void Step((int Count, string? Event, string Name)[] steps, int count)
    {
        foreach (var step in steps)
            if (step.Count == count) Reached(step.Event, step.Name);
    }

    private void Reached(string? analyticsEvent, string name)
    {
        if (analyticsEvent is not null) ZuvoFlurry.LogEvent(analyticsEvent);
        recordModel.UnreadAchievements += 1;
        Report(name, 100, leaderboard: false);
        EngineConsole.Error("Achievement " + name);
    }

    private static void Report(string name, int value, bool leaderboard)
    {
        if (Reporter is { } reporter)
        {
            reporter(name, value);
            return;
        }
        if (leaderboard) ZuvoGcGpgsService.Instance.SetLeaderboardScoreByName(name, value);
        else ZuvoGcGpgsService.Instance.SetAchievementProgressByName(name, value);
    }
}
