using Gymnast.Game.Shell;
using Gymnast.GameFramework;
using Gymnast.Publishing;

namespace Gymnast.Game.Contest;

/// <summary>
/// The achievements hub: counts what the achievements are about and reports an achievement to the game services
/// the moment its count is reached.
/// </summary>
public sealed class GameCenterData
{
    /// <summary>The game record's count of finished gym games.</summary>
    public const string GymCompleteTimesKey = "GymCompleteTimes";

    /// <summary>The gym games that earn the fitness achievements, with their achievement and analytics event.</summary>
    public static readonly IReadOnlyList<(int Times, string Achievement, string Event)> GymAchievements =
    [
        (2, "achievement_fitnessfreak_i", "Achievement_1_Reached"),
        (5, "achievement_fitnessfreak_ii", "Achievement_2_Reached"),
    ];

    private static GameCenterData? s_instance;

    public static GameCenterData Instance => s_instance ??= new GameCenterData();

    public static void ResetInstance() => s_instance = null;

    private static GameRecordStateModel? Record => ZuvoRoot.TryGetInstance<GameRecordStateModel>();

    /// <summary>Achievements reached but not looked at yet; raised with each one reached.</summary>
    public int UnreadAchievements { get; private set; }

    /// <summary>One more finished gym game (saved at once); the second and the fifth reach the fitness achievements.</summary>
    public void AddGymCompleteTimes()
    {
        if (Record is not { } record) return;
        int times = record.GetInt(GymCompleteTimesKey) + 1;
        record.SetData(GymCompleteTimesKey, times);
        foreach (var (at, achievement, analytics) in GymAchievements)
        {
            if (times != at) continue;
            ZuvoGcGpgsService.Instance.SetAchievementProgressByName(achievement, 100);
            ZuvoFlurry.LogEvent(analytics);
            UnreadAchievements++;
        }
    }
}
