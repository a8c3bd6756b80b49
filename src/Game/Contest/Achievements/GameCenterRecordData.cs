using Gymnast.Data;

namespace Gymnast.Contest;

/// <summary>The saved achievement counters and trophies ("GameCenterRecord").</summary>
public sealed class GameCenterRecordData : IStateData
{
#pragma warning disable IDE1006
    public List<TrophyData> trophyDatasList = new();
    public List<string> fashionDesignerAchievementsList = new();
    public List<string> leagueAchievementList = new();
    public List<string> receivedClothesList = new();
    public List<string> unreadRewards = new();
    public int completeGymTime;
    public int completeHairSalonTime;
    public int winTournamentTime;
    public int unreadAchievements;
    public bool needAutoShowSuitCategory;
    public bool hasShowedFingerTip;
#pragma warning restore IDE1006

    public string GetStateName() => "GameCenterRecord";

    public string ToLogString() => "nailFreakAchievementsListCount:" + fashionDesignerAchievementsList.Count;

    /// <summary>A deep copy, through the stored form, so a save in flight never sees a later change.</summary>
    public IStateData Clone() => RecordJson.Deserialize<GameCenterRecordData>(RecordJson.Serialize(this)) ?? new GameCenterRecordData();
}
