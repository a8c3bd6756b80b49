/*
 * Wraps one GameRecordData so that callers never touch its fields directly. Getters read through
 * D, and nearly all writes pass through Set, which changes the record and then calls Save; maxStar
 * calls Save itself because it may also have to lower the stars. Besides the named properties
 * there are four key-value tables, reached by GetInt, GetBool, GetFloat, GetString and the SetData
 * overloads, and two texts that gather entries behind semicolons. The two tutorial properties stay
 * outside the record and save nothing.
 */
using Gymnast.Data;
using Gymnast.Contest;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>
/// The game record's model. Reading a property reads the record; writing one stores the value and saves the whole
/// record at once. The current stars stay within 0 and the star capacity. A record that cannot be read is replaced
/// by one with the defaults.
/// </summary>
public class GameRecordStateModel : StateModel<GameRecordData>
{
    /// <summary>The map button the tutorial points at; kept in memory only.</summary>
    public string? RecordFTUEButtonName { get; set; }

    /// <summary>The scene the tutorial's map button leads to; kept in memory only.</summary>
    public ZuvoSceneID RecordFtueSceneID { get; set; }

    /// <summary>
    /// Creates a default record on first use when none is loaded, so the members below need no null
    /// check on the record.
    /// </summary>
    private GameRecordData D => _data ??= new GameRecordData();

    /// <summary>
    /// Reports success in every case, because Ensure is given the field by reference and can put a
    /// usable record in it first.
    /// </summary>
    public override bool ValidateInit()
    {
        RecordFallback.Ensure(ref _data, GetType().Name, "game record");
        return true;
    }

    public string AppVersion => D.appVersion;

#pragma warning disable IDE1006
    /// <summary>
    /// The record is stored under the field names of GameRecordData, so a property here can be
    /// renamed freely, while renaming the field behind it would lose the stored value. Some pairs
    /// already differ, such as nextDailyTime and dailyTime.
    /// </summary>
    public int totalTime { get => D.totalTime; set => Set(() => D.totalTime = value); }
    public int totalSessionNum { get => D.totalSessionNum; set => Set(() => D.totalSessionNum = value); }
    public int showTimes { get => D.showTimes; set => Set(() => D.showTimes = value); }
    public bool firstMainEndRateUsUsed { get => D.firstMainEndRateUsUsed; set => Set(() => D.firstMainEndRateUsUsed = value); }
    public DateTime nextDailyTime { get => D.dailyTime; set => Set(() => D.dailyTime = value); }
    public bool firstMsgShowed { get => D.firstMsgShowed; set => Set(() => D.firstMsgShowed = value); }
    public bool firstNextTowMsgShowed { get => D.firstMsgTwoNextShowed; set => Set(() => D.firstMsgTwoNextShowed = value); }
    public bool firstChooseCharater { get => D.firstChooseCharater; set => Set(() => D.firstChooseCharater = value); }
    /// <summary>
    /// The getter hands out the record's own list. Adding to it changes the record in memory but
    /// saves nothing, so assign the list back to store the change; the same holds for
    /// leagueAchievementsList and RankItemDataList.
    /// </summary>
    public List<string> dressupAchievementsList { get => D.dressupAchievementsList; set => Set(() => D.dressupAchievementsList = value); }
    public List<string> leagueAchievementsList { get => D.leagueAchievementsList; set => Set(() => D.leagueAchievementsList = value); }
    /// <summary>
    /// Level and progress are independent values here: writing a progress of 1 or more neither
    /// raises the level nor is cut, so the caller does both. The same goes for fitness and dance.
    /// </summary>
    public int styleLevel { get => D.styleLevel; set => Set(() => D.styleLevel = value); }
    public float styleProgress { get => D.styleProgress; set => Set(() => D.styleProgress = value); }
    public int fitnessLevel { get => D.fitnessLevel; set => Set(() => D.fitnessLevel = value); }
    public float fitnessProgress { get => D.fitnessProgress; set => Set(() => D.fitnessProgress = value); }
    public int danceLevel { get => D.danceLevel; set => Set(() => D.danceLevel = value); }
    public float danceProgress { get => D.danceProgress; set => Set(() => D.danceProgress = value); }

    /// <summary>The stars held, kept within 0 and <see cref="maxStar"/>.</summary>
    public int currentStar { get => D.currentStar; set => Set(() => D.currentStar = Math.Clamp(value, 0, Math.Max(0, D.maxStar))); }

    /// <summary>The star capacity; lowering it below the stars held lowers them too.</summary>
    public int maxStar
    {
        get => D.maxStar;
        set
        {
            // The new capacity must be stored before the stars are written again, because the
            // currentStar setter clamps against D.maxStar. With 5 stars held, lowering the
            // capacity to 3 writes 5 back and it is clamped to 3. When raising both, set maxStar
            // first, or the new star count is cut to the old capacity.
            D.maxStar = value;
            if (value < D.currentStar) currentStar = D.currentStar;
            Save();
        }
    }
#pragma warning restore IDE1006

    public bool FirstChooseCountry { get => D.firstChooseCountry; set => Set(() => D.firstChooseCountry = value); }
    public bool IsHasHat { get => D.isHasHat; set => Set(() => D.isHasHat = value); }
    public ZuvoSceneID CurSceneId { get => D.curSceneId; set => Set(() => D.curSceneId = value); }
    public int DurationTime { get => D.durationTime; set => Set(() => D.durationTime = value); }
    public int SceneEntryCount { get => D.scene_entry_count; set => Set(() => D.scene_entry_count = value); }
    public int HomeGiftOpened { get => D.homeGiftOpened; set => Set(() => D.homeGiftOpened = value); }
    public int HomeGiftUsed { get => D.homeGiftUsed; set => Set(() => D.homeGiftUsed = value); }
    public int HomeGiftRemoved { get => D.homeGiftRemoved; set => Set(() => D.homeGiftRemoved = value); }
    public int FlowStep { get => D.flowStep; set => Set(() => D.flowStep = value); }
    public int ShowCompleteTimes { get => D.showCompleteTimes; set => Set(() => D.showCompleteTimes = value); }
    /// <summary>
    /// Story, step and event are saved one by one, so moving all three causes three saves, and the
    /// first two hold a mix of old and new position.
    /// </summary>
    public int CurStoryID { get => D.m_curStoryId; set => Set(() => D.m_curStoryId = value); }
    public int CurStepID { get => D.m_curStepId; set => Set(() => D.m_curStepId = value); }
    public int CurEventID { get => D.m_curEventId; set => Set(() => D.m_curEventId = value); }
    public bool DoNotification { get => D.m_doNotification; set => Set(() => D.m_doNotification = value); }
    public string CountryCode { get => D.contryCode; set => Set(() => D.contryCode = value); }

    /// <summary>The localised name of the player's country (its code is the text key).</summary>
    public string CountryName => GameLocalization.Get(D.contryCode);

    public int CharacterFans { get => D.characterFans; set => Set(() => D.characterFans = value); }
    public int CharacterLastIndex { get => D.characterLastIndex; set => Set(() => D.characterLastIndex = value); }
    public int CountryScore { get => D.countryScore; set => Set(() => D.countryScore = value); }
    public int CountryLastIndex { get => D.countryLastIndex; set => Set(() => D.countryLastIndex = value); }
    public bool ChangeRankForDance { get => D.changeRankForDance; set => Set(() => D.changeRankForDance = value); }
    public List<RankCharacterData> RankItemDataList { get => D.rankItemDataList; set => Set(() => D.rankItemDataList = value); }
    public int SkiDressIndex { get => D.skiIndex; set => Set(() => D.skiIndex = value); }
    public int SkiPolesDressIndex { get => D.skipolesIndex; set => Set(() => D.skipolesIndex = value); }
    public bool IsHasSki { get => D.isHasSki; set => Set(() => D.isHasSki = value); }
    public bool IsHasSkipoles { get => D.isHasSkipoles; set => Set(() => D.isHasSkipoles = value); }
    public int SkiUiStatusIndex { get => D.skiUiStatusIndex; set => Set(() => D.skiUiStatusIndex = value); }
    public int SkiPolesUiStatusIndex { get => D.skipolesUiStatusIndex; set => Set(() => D.skipolesUiStatusIndex = value); }
    public string CurHairID { get => D.curHairId; set => Set(() => D.curHairId = value); }
    /// <summary>
    /// Null is a valid value for the hat and the earmuffs and is what a new record holds, unlike
    /// the hair, which starts with an id.
    /// </summary>
    public string? Cur_HatID { get => D.curHatId; set => Set(() => D.curHatId = value); }
    public string? Cur_EarmuffsID { get => D.cur_EarmuffsId; set => Set(() => D.cur_EarmuffsId = value); }
    public int PlayerCountry { get => D.playerCountry; set => Set(() => D.playerCountry = value); }
    public bool IsHaveSelectedCountry { get => D.isHaveSelectedCountry; set => Set(() => D.isHaveSelectedCountry = value); }
    public bool IsHaveSelectedCountry_2 { get => D.isHaveSelectedCountry_2; set => Set(() => D.isHaveSelectedCountry_2 = value); }
    public bool MakeupComplete { get => D.makeupComplete; set => Set(() => D.makeupComplete = value); }
    public bool DressupComplete { get => D.dressupComplete; set => Set(() => D.dressupComplete = value); }
    public bool EquipmentComplete { get => D.equipmentComplete; set => Set(() => D.equipmentComplete = value); }
    public int FreeSkiRecord { get => D.freeSkiRecord; set => Set(() => D.freeSkiRecord = value); }
    public int PermissionRequestFlag { get => D.permissionRequestFlag; set => Set(() => D.permissionRequestFlag = value); }

    /// <summary>
    /// A missing key gives 0, the same as a stored 0; use HasKey to tell them apart. The tables are
    /// separate, so a key stored as a bool or float also reads as 0 here.
    /// </summary>
    public int GetInt(string key) => D.intKeyValueDic.GetValueOrDefault(key);

    public bool GetBool(string key) => D.boolKeyValueDic.GetValueOrDefault(key);

    public float GetFloat(string key) => D.floatKeyValueDic.GetValueOrDefault(key);

    /// <summary>
    /// Gives an empty text both for a missing key and for a stored null.
    /// </summary>
    public string GetString(string key) => D.stringKeyValueDic.GetValueOrDefault(key) ?? "";

    /// <summary>
    /// The static type of the value picks the table: SetData("k", 1) writes the int table, so
    /// GetFloat("k") still gives 0, while 1f would go to the float table. The same key can stand in
    /// several tables at once, as writing one leaves the others alone.
    /// </summary>
    public void SetData(string key, int value) => Set(() => D.intKeyValueDic[key] = value);

    public void SetData(string key, bool value) => Set(() => D.boolKeyValueDic[key] = value);

    public void SetData(string key, float value) => Set(() => D.floatKeyValueDic[key] = value);

    public void SetData(string key, string value) => Set(() => D.stringKeyValueDic[key] = value);

    /// <summary>True when the key stands in any of the four tables, also with a stored 0.</summary>
    public bool HasKey(string key)
        => D.stringKeyValueDic.ContainsKey(key) || D.intKeyValueDic.ContainsKey(key) || D.floatKeyValueDic.ContainsKey(key) || D.boolKeyValueDic.ContainsKey(key);

    /// <summary>True while the scene's name does not stand in the entered-scenes text.</summary>
    public bool firstEnterScene(ZuvoSceneID scene) => !D.firstEnterScenes.Contains(scene.ToString(), StringComparison.Ordinal);

    /// <summary>Marks the scene as entered (<paramref name="pIsFirst"/> false) or as not entered yet (true); saves only on a change.</summary>
    public void SetFirstEnteredScene(ZuvoSceneID scene, bool pIsFirst)
    {
        // The semicolon is part of the entry, so removal takes it out too. Marking
        // ZuvoSceneID.None as entered turns an empty text into ";None", and marking it as first
        // again restores the empty text.
        string entry = ";" + scene;
        // Comparing with the present state keeps a repeated call from appending a second entry or
        // saving for nothing.
        bool first = firstEnterScene(scene);
        if (pIsFirst && !first) Set(() => D.firstEnterScenes = D.firstEnterScenes.Replace(entry, "", StringComparison.Ordinal));
        else if (!pIsFirst && first) Set(() => D.firstEnterScenes += entry);
    }

    /// <summary>
    /// Entries stand in the order they were added, each led by a semicolon, so splitting the text
    /// at semicolons yields an empty first part.
    /// </summary>
    public string EnteredScenesString => D.firstEnterScenes;

    public string GetFinishedPhotoGestureTips() => D.finishedPhotoGestureTips;

    /// <summary>
    /// Appends rather than replaces, and does not look for duplicates: "a" and then "b" on an empty
    /// text give ";a;b", and a second "a" would be added again.
    /// </summary>
    public void SetFinishedPhotoGestureTips(string tip) => Set(() => D.finishedPhotoGestureTips += ";" + tip);

    /// <summary>
    /// The change runs before Save so that the saved record contains it; if the change throws,
    /// nothing is saved. Values are not compared, so writing an equal value saves as well, which
    /// matters for setters called every frame.
    /// </summary>
    private void Set(Action change)
    {
        change();
        Save();
    }
}
