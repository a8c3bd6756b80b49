namespace Gymnast.Contest;

/// <summary>What an achievement counts.</summary>
public enum AchievementType
{
    Fitness = 0,
    Hair = 1,
    Tournament = 2,
    Dress = 3,
    Rank = 4,
}
