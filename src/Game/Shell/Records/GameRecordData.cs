using Gymnast.Data;
using Gymnast.Contest;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>
/// The player's main progress record "GameRecordState": stars, skills, the ranking rows, the country, the story
/// position, first-run flags, the scene to resume in and four open key-value tables. Stored as one JSON object with
/// these field names as keys; a key missing from the stored text keeps its default.
/// </summary>
public class GameRecordData : IStateData
{
    public const string StateName = "GameRecordState";

#pragma warning disable IDE1006
    public string appVersion = "0.0.0";
    public int totalTime;
    public int totalSessionNum;
    public bool firstRateUsByDance;
    public int showTimes = 1;
    public string finishedPhotoGestureTips = "";
    public bool firstMainEndRateUsUsed;
    public DateTime dailyTime = ZVTool.LocalNow();
    public bool firstMsgShowed;
    public bool firstMsgTwoNextShowed;
    public bool dailyInvitationShoed = true;
    public string firstEnterScenes = "";
    public bool firstChooseCharater = true;
    public bool firstChooseCountry = true;
    public bool isHasHat;
    public ZuvoSceneID curSceneId = ZuvoSceneID.None;
    public Dictionary<string, string> stringKeyValueDic = new();
    public Dictionary<string, int> intKeyValueDic = new();
    public Dictionary<string, float> floatKeyValueDic = new();
    public Dictionary<string, bool> boolKeyValueDic = new();
    public int durationTime;
    public int scene_entry_count;
    public int homeGiftOpened;
    public int homeGiftUsed;
    public int homeGiftRemoved;
    public int flowStep;
    public int showCompleteTimes;
    public int m_curStoryId;
    public int m_curStepId;
    public int m_curEventId;
    public bool m_doNotification;
    public List<string> dressupAchievementsList = new();
    public List<string> leagueAchievementsList = new();
    public string contryCode = "";
    public int currentStar;
    public int maxStar = 3;
    public int characterFans;
    public int characterLastIndex = 100;
    public int countryScore = 315;
    public int countryLastIndex = 8;
    public bool changeRankForDance;
    public List<RankCharacterData> rankItemDataList = new();
    public int skiIndex = 1;
    public int skipolesIndex = 1;
    public bool isHasSki = true;
    public bool isHasSkipoles = true;
    public int skiUiStatusIndex = 1;
    public int skipolesUiStatusIndex = 1;
    public string curHairId = "hair_001_001";
    public string? curHatId;
    public string? cur_EarmuffsId;
    public int playerCountry;
    public bool isHaveSelectedCountry;
    public bool isHaveSelectedCountry_2;
    public bool makeupComplete;
    public bool dressupComplete;
    public bool equipmentComplete;
    public int styleLevel = 1;
    public float styleProgress = 0.4f;
    public int fitnessLevel = 1;
    public float fitnessProgress = 0.3f;
    public int danceLevel = 1;
    public float danceProgress = 0.15f;
    public int freeSkiRecord;
    public int permissionRequestFlag;
#pragma warning restore IDE1006

    public string GetStateName() => StateName;

    public string ToLogString() => "GameRecordState: id=" + appVersion;

    public override string ToString() => ToLogString();

    /// <summary>A copy of every value, the lists, tables and ranking rows included.</summary>
    public IStateData Clone() => RecordJson.Deserialize<GameRecordData>(RecordJson.Serialize(this))!;
}
