/*
 * Exposes one stored GameCenterRecordData through properties. Getters read its fields directly
 * from memory, while setters write a field and then call Save, so changing three properties saves
 * three times. Both go through the private Data property, which supplies the record on first use.
 * List setters turn null into an empty list; numbers and flags are stored as given.
 */
using Gymnast.Data;

namespace Gymnast.Contest;

/// <summary>
/// The achievements record's model: every setter saves the whole record. The lists it hands out are the stored
/// ones; a caller that changes one saves it through any setter. Main thread only.
/// </summary>
public class GameCenterRecordModel : StateModel<GameCenterRecordData>
{
    /// <summary>
    /// Creates a default record when _data is null and keeps it there, so later reads and writes
    /// share one instance. Reading alone can create the record but does not save it.
    /// </summary>
    private GameCenterRecordData Data => _data ??= new GameCenterRecordData();

    public List<TrophyData> TrophyDatasList
    {
        get => Data.trophyDatasList;
        // Null becomes a new empty list, so assigning null clears the trophies and later readers
        // can still enumerate.
        set { Data.trophyDatasList = value ?? new(); Save(); }
    }

    public List<string> FashionDesignerAchievementsList
    {
        get => Data.fashionDesignerAchievementsList;
        set { Data.fashionDesignerAchievementsList = value ?? new(); Save(); }
    }

    public List<string> LeagueAchievementList
    {
        get => Data.leagueAchievementList;
        set { Data.leagueAchievementList = value ?? new(); Save(); }
    }

    public List<string> ReceivedClothesList
    {
        get => Data.receivedClothesList;
        set { Data.receivedClothesList = value ?? new(); Save(); }
    }

    public List<string> UnreadRewards
    {
        get => Data.unreadRewards;
        set { Data.unreadRewards = value ?? new(); Save(); }
    }

    public int CompleteGymTime
    {
        get => Data.completeGymTime;
        // No range check or addition happens here: raising 4 to 5 means the caller assigns 5.
        set { Data.completeGymTime = value; Save(); }
    }

    public int CompleteHairSalonTime
    {
        get => Data.completeHairSalonTime;
        set { Data.completeHairSalonTime = value; Save(); }
    }

    public int WinTournamentTime
    {
        get => Data.winTournamentTime;
        set { Data.winTournamentTime = value; Save(); }
    }

    public int UnreadAchievements
    {
        get => Data.unreadAchievements;
        set { Data.unreadAchievements = value; Save(); }
    }

    public bool NeedAutoShowSuitCategory
    {
        get => Data.needAutoShowSuitCategory;
        set { Data.needAutoShowSuitCategory = value; Save(); }
    }

    public bool HasShowedFingerTip
    {
        get => Data.hasShowedFingerTip;
        set { Data.hasShowedFingerTip = value; Save(); }
    }
}
