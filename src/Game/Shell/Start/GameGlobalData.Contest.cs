using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Performance;

namespace Gymnast.Shell;

// The dance skills and the contest rules: the skill table, the contest score of each kind with the rewarded-video
// boosts and skill levels, and who wins a round.
public partial class GameGlobalData
{
    private static readonly (int Index, SkillMoveType Move, ZuvoLockType Lock, float AniTime, float Cheer)[] skillTable =
    [
        (0, SkillMoveType.Diagonaphal, ZuvoLockType.Non, 10.8f, 5f),
        (10, SkillMoveType.Center, ZuvoLockType.RV, 12f, 6.2f),
        (12, SkillMoveType.Stay, ZuvoLockType.Non, 12f, 7f),
        (13, SkillMoveType.Stay, ZuvoLockType.Non, 11.5f, 9f),
        (1, SkillMoveType.Diagonaphal, ZuvoLockType.Non, 11f, 6.3f),
        (4, SkillMoveType.Sideline, ZuvoLockType.RV, 10.5f, 4.8f),
        (8, SkillMoveType.Center, ZuvoLockType.Non, 11f, 5f),
        (14, SkillMoveType.Stay, ZuvoLockType.Non, 12f, 4.3f),
        (2, SkillMoveType.Diagonaphal, ZuvoLockType.RV, 9.4f, 5.2f),
        (3, SkillMoveType.Diagonaphal, ZuvoLockType.Non, 11.6f, 6.2f),
        (6, SkillMoveType.Sideline, ZuvoLockType.Non, 10.5f, 5f),
        (9, SkillMoveType.Center, ZuvoLockType.RV, 8.8f, 4.5f),
        (5, SkillMoveType.Sideline, ZuvoLockType.Non, 12.4f, 6.3f),
        (7, SkillMoveType.Sideline, ZuvoLockType.Non, 10.6f, 7f),
        (11, SkillMoveType.Center, ZuvoLockType.Non, 11.8f, 8.8f),
        (15, SkillMoveType.Stay, ZuvoLockType.Non, 10.6f, 5.3f),
    ];

    private void InitSkillData()
    {
        foreach (var (index, move, lockType, aniTime, cheer) in skillTable)
        {
            string number = (index + 1).ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
            ContestSkillItemList.Add(new GameSkillsData
            {
                m_Index = index,
                m_IconPath = "dance_" + number,
                m_moveType = move,
                m_LockType = lockType,
                m_AniTime = aniTime,
                m_AniCameraPath = DanceCameraPath + number,
                cheerTime = cheer,
            });
        }
    }

    /// <summary>A new list of <paramref name="count"/> skills drawn with repetition from the first eight of the table.</summary>
    public List<GameSkillsData> GetRandomAnimData(int count)
    {
        var list = new List<GameSkillsData>(Math.Max(0, count));
        for (int i = 0; i < count; i++) list.Add(ContestSkillItemList[RandomSource.Range(0, 8)]);
        return list;
    }

    /// <summary>One part's score of a contest round: a base of 45 to 69 (none for fitness before the clinic or gym), the video boost, 30 and the level bonus; 0 to 100.</summary>
    public int GetScore(ScoreType type)
    {
        int score = RandomSource.Range(45, 70);
        if (type == ScoreType.Fiteness && !fitnessUse) score = 0;
        if (type is not (ScoreType.Style or ScoreType.Fiteness or ScoreType.Floor)) return Math.Clamp(score, 0, 100);
        int boost = type switch
        {
            ScoreType.Style => Boost(styleRvUse[0]),
            ScoreType.Floor => Boost(floorRvUse[0]),
            _ => 0,
        };
        int level = type switch
        {
            ScoreType.Style => recordStateModel?.styleLevel ?? 1,
            ScoreType.Fiteness => recordStateModel?.fitnessLevel ?? 1,
            _ => recordStateModel?.danceLevel ?? 1,
        };
        return Math.Clamp(score + boost + 30 + SKillLevelBonus(level), 0, 100);
    }

    private static int Boost(int used) => used < 1 ? 0 : used == 1 ? 15 : 25;

    public static int SKillLevelBonus(int level) => level >= 10 ? 13 : level >= 4 ? level + 3 : level >= 2 ? level + 2 : 0;

    /// <summary>Whether the player wins a round against the rival country: a chance by its group; a code the country table lacks is a lost round.</summary>
    public bool CalculateIsWin(string countryCode, bool havenFailed)
    {
        string group = CountryGroup(countryCode) ?? "";
        int percent = group switch
        {
            "A" => havenFailed ? 80 : 75,
            "B" => havenFailed ? 100 : 80,
            "C" => havenFailed ? 100 : 90,
            "D" => 100,
            _ => 0,
        };
        return RandomSource.Range(0, 100) < percent;
    }

    /// <summary>The country's group letter from the country table, or null for a code it lacks.</summary>
    protected virtual string? CountryGroup(string countryCode) => CountryJsonData.Instance.GetCountryInfoByCode(countryCode)?.group;

    public void ClearRvUseState()
    {
        fitnessUse = false;
        styleRvUse = [0, 0];
        fitnessRvUse = [0, 0];
        floorRvUse = [0, 0];
        ContestScores.Clear();
    }

    public int TotalScore() => ContestScores.Values.Sum();
}
