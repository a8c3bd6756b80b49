namespace Gymnast.Contest;

/// <summary>How far an achievement is, as its list item shows it.</summary>
public enum AchievementStatus
{
    CompleteAndGotReward = 0,
    CompleteAndDontGetReward = 1,
    ProgressZero = 2,
    ProgressNotZero = 3,
}
