namespace Gymnast.Contest;

/// <summary>One achievement: its title key, the count it needs, the suit it rewards and what it counts.</summary>
public sealed class AchievementData
{
#pragma warning disable IDE1006
    public string achievementName;
    public int targetPoint;
    public string rewardDressName;
    public AchievementType achievementType;
#pragma warning restore IDE1006

    public AchievementData(string achievementName, int targetPoint, string rewardDressName, AchievementType achievementType)
    {
        this.achievementName = achievementName;
        this.targetPoint = targetPoint;
        this.rewardDressName = rewardDressName;
        this.achievementType = achievementType;
    }

    public string AchievementName => achievementName;

    public int TargetPoint => targetPoint;

    public string RewardDressName => rewardDressName;

    public AchievementType AchievementType => achievementType;
}
