using System.Collections;
using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>
/// The game's global data hub, one for the run: the role tables, starting dresses and preset looks, the dance skills,
/// the current role's makeup choices, the rewarded-video counters that feed the contest score, the contest rules,
/// the ranking catch-up at start, the cloth colliders of dresses, and flags scenes pass to each other.
/// </summary>
public class GameGlobalData : ZuvoGlobalData
{
    public const string FirstUpdateRankKey = RankDriftRounds.FirstUpdateKey;
    public const string DanceCameraPath = "CameraAnim/camera@ribbon_dance";

    /// <summary>How the player last left an activity; scene code records it.</summary>
    public static SceneEntryFrom m_SpecialSceneEntryFrom = SceneEntryFrom.None;

#pragma warning disable IDE1006
    public GameRoleStateModel? roleStateModel;
    public GameRecordStateModel? recordStateModel;
    public GameTimeRecordStateModel? timeStateModel;
    public Signal DressClothStateSignal = new();
    public bool UnlockRewardClothes;
    public int WatchedRVCounts;
    public int curMapPopupStatus;
    public bool isSkipStory;
    public Dictionary<GameRoleID, string> m_RoleIDDic = [];
    public List<(GameRoleID Role, string Name)> m_MainRoleNames = [];
    public List<GameRoleID> LoadedRole = [];
    public bool haveShowRateUs;
    public List<int> styleRvUse = [0, 0];
    public List<int> fitnessRvUse = [0, 0];
    public List<int> floorRvUse = [0, 0];
    public bool fitnessUse;
    public Dictionary<ScoreType, int> ContestScores = [];
    public List<GameSkillsData> ContestSkillItemList = [];
    public bool LastContestFinish;
    public bool LastContestWin;
    public string? LastContentName;
    public List<GameCharacterMakeupData> m_CurRoleMakeupDatas = [];
    public Dictionary<GameRoleID, List<string>> RoleDressDic = [];

    [Inject] public GameClothColliderData? gameClothColliderData { get; set; }

    [Inject] public ZuvoGlobalRecordModel? globalRecordModel { get; set; }
#pragma warning restore IDE1006

    /// <summary>Drift passes applied by the last ranking catch-up (0 when none ran).</summary>
    public int LastRankDriftPasses { get; private set; }

    /// <summary>Resolves the records through the root locator, then catches the ranking up and fills the tables.</summary>
    public override void Init()
    {
        base.Init();
        roleStateModel = ZuvoRoot.TryGetInstance<GameRoleStateModel>();
        recordStateModel = ZuvoRoot.TryGetInstance<GameRecordStateModel>();
        timeStateModel = ZuvoRoot.TryGetInstance<GameTimeRecordStateModel>();
        gameClothColliderData ??= ZuvoRoot.TryGetInstance<GameClothColliderData>();
        // A fresh object's own field initialisers have run, but this can run again: start from empty tables.
        m_RoleIDDic = [];
        RoleDressDic = [];
        ContestSkillItemList = [];
        UpdateRankScore();
        InitPlayer();
        InitSkillData();
        InitRoleData();
        InitRolesOriginDress();
    }

    // ---- ranking catch-up -------------------------------------------------------------------------------------

    /// <summary>
    /// Drifts the rival scores for how long the player was away since the ranking was last seen (the ranking's own
    /// rounds rule; the first time it also marks the visit). Answers the rounds applied.
    /// </summary>
    public int UpdateRankScore()
    {
        LastRankDriftPasses = 0;
        if (recordStateModel is not { } record || timeStateModel is null) return 0;
        return LastRankDriftPasses = RankDriftRounds.CatchUp(record, timeStateModel.RecordTime, ZVTool.LocalNow());
    }

    // ---- roles ------------------------------------------------------------------------------------------------

    private void InitPlayer()
    {
        m_RoleIDDic[GameRoleID.Zuvo] = "zuvo";
        m_RoleIDDic[GameRoleID.Diana] = "Diana";
        m_RoleIDDic[GameRoleID.EVA] = "EVA";
        m_RoleIDDic[GameRoleID.San] = "San";
        m_RoleIDDic[GameRoleID.Report] = "Report";
        m_RoleIDDic[GameRoleID.Coach] = "Boy";
        m_MainRoleNames = [(GameRoleID.Zuvo, "Zuvo"), (GameRoleID.Diana, "Diana"), (GameRoleID.EVA, "EVA"), (GameRoleID.San, "San")];
    }

    /// <summary>The preset looks, added only while the preset list is empty; the next save of the role record stores them.</summary>
    private void InitRoleData()
    {
        if (roleStateModel is not { } roles || roles.roleBaiscDB.Count > 0) return;
        roles.roleBaiscDB.Add(Preset(GameRoleID.Zuvo, 1, 0, 1, 1, 0, 2, 4, -1));
        roles.roleBaiscDB.Add(Preset(GameRoleID.EVA, 6, 7, 3, 0, 2, 5, 5, 16));
        roles.roleBaiscDB.Add(Preset(GameRoleID.Diana, 7, 9, 0, 5, 5, 0, 2, 21));
        roles.roleBaiscDB.Add(Preset(GameRoleID.San, 10, 0, 5, 2, 0, 2, 4, 1));
    }

    /// <summary>
    /// The name each girl goes by wherever she is shown: the character choice's labels, her preset look (so the map,
    /// ranking and profile after a choice) and a dialog's name plate. Null for a role that is not one of the girls.
    /// </summary>
    public static string? PresetName(GameRoleID role) => role switch
    {
        GameRoleID.Zuvo => "Ava",
        GameRoleID.EVA => "Mary",
        GameRoleID.Diana => "Judi",
        GameRoleID.San => "Cate",
        _ => null,
    };

    private static GameRoleDB Preset(GameRoleID role, int eyeball, int eyebrow, int skin, int face, int eye, int nose, int mouth, int hair) =>
        new() { roleID = role, name = PresetName(role)!, eyeball = eyeball, eyebrow = eyebrow, skincolor = skin, facesize = face, eyesize = eye, nosesie = nose, mouthsize = mouth, hairColorIndex = hair };

    private void InitRolesOriginDress()
    {
        RoleDressDic[GameRoleID.Zuvo] = ["leotards_001_001", "hair_004_001"];
        RoleDressDic[GameRoleID.EVA] = ["leotards_009_004", "hair_006_001"];
        RoleDressDic[GameRoleID.Diana] = ["leotards_014_004", "hair_007_001"];
        RoleDressDic[GameRoleID.San] = ["leotards_018_004", "hair_008_001"];
    }

    public static GameRoleID GetRoleId() => GameRoleID.Zuvo;

    /// <summary>The selectable gymnasts in display order with their names.</summary>
    public List<(GameRoleID Role, string Name)> MainRoleNames => m_MainRoleNames;

    /// <summary>The role's asset-configuration role id; null (logged) for a role without one.</summary>
    public string? GetRoleConfigID(GameRoleID role)
    {
        if (m_RoleIDDic.TryGetValue(role, out var id)) return id;
        EngineConsole.Error($"{GetType().Name}->GetRoleConfigID: role id [{role}] NOT configured! ");
        return null;
    }

    /// <summary>The role's starting dress item ids (the table's own list), or a new empty list.</summary>
    public List<string> GetRolesOriginDress(GameRoleID role) => RoleDressDic.TryGetValue(role, out var ids) ? ids : [];

    public GameRoleDB curRoleInfos => roleInfos(GameRoleID.Zuvo);

    /// <summary>The role's current look; the first time a copy of its preset (defaults without one), stored and saved.</summary>
    public GameRoleDB roleInfos(GameRoleID role)
    {
        var roles = roleStateModel;
        if (roles?.roleDB.Find(r => r.roleID == role) is { } found) return found;
        var look = new GameRoleDB();
        if (roles?.roleBaiscDB.Find(r => r.roleID == role) is { } preset) SetRoleDB(look, preset);
        else look.roleID = role;
        if (roles is null) return look;
        roles.roleDB.Add(look);
        roles.PublicSave();
        return look;
    }

    /// <summary>
    /// The role's preset look; with <paramref name="isCreate"/> the current look is reset to a copy of it (not
    /// saved). A role without a preset answers null and nothing changes.
    /// </summary>
    public GameRoleDB? roleBasicInfos(GameRoleID role, bool isCreate)
    {
        var roles = roleStateModel;
        var preset = roles?.roleBaiscDB.Find(r => r.roleID == role);
        if (!isCreate || preset is null || roles is null) return preset;
        var look = roles.roleDB.Find(r => r.roleID == role) ?? new GameRoleDB();
        roles.roleDB.Remove(look);
        SetRoleDB(look, preset);
        roles.roleDB.Add(look);
        return preset;
    }

    public static void SetRoleDB(GameRoleDB target, GameRoleDB source)
    {
        target.roleID = source.roleID;
        target.name = source.name;
        target.CopyLookFrom(source);
        target.headsize = 0;
    }

    public void SaveRoleInfos() => roleStateModel?.PublicSave();

    // ---- skills and contest rules -----------------------------------------------------------------------------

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

    // ---- rival performance records ----------------------------------------------------------------------------

    public const int RivalRecordCount = 99;

    /// <summary>
    /// Fills an empty list of rival records with 99 new ones, each flying the flag of its ranking row, and saves once.
    /// A record without a row keeps its random flag.
    /// </summary>
    public void InitVideoData()
    {
        if (ZuvoRoot.TryGetInstance<GameVideoRecordModel>() is not { } videos || videos.RankVideoList.Count > 0) return;
        var rows = recordStateModel?.RankItemDataList ?? [];
        var list = new List<string>(RivalRecordCount);
        for (int i = 0; i < RivalRecordCount; i++)
        {
            var record = RandomVideoData();
            if (i < rows.Count) record.countryFlagImage = rows[i].countrySimpleName;
            list.Add(RecordJson.Serialize(record));
        }
        videos.RankVideoList = list;
    }

    public GameVideoData RandomVideoData()
    {
        var record = new GameVideoData { likeBase = new LikesBase(), countryFlagImage = CountryJsonData.Instance.GetRandomCountryIcon() };
        record.m_CurCharacterData = RandomCharacterData();
        record.m_CurSceneData = new GameSceneVideoData
        {
            m_CurDanceStageData = [.. GetRandomStageData()],
            m_CurPlayerEffectData = GetRandomEffectList(),
            m_CurPlayerSkillData = GetRandomAnimData(4),
            SelectRibbonIndex = RandomSource.Range(1, 26),
        };
        return record;
    }

    public GameCharacterVideoData RandomCharacterData() => new()
    {
        m_CurRoleData = GameRoleDB.RandomRoleDB(),
        m_CurPlayerDressData = GetRandomDressData(),
        m_CurPlayerMakeupData = GetRandomMakeUpDate(),
    };

    private static readonly string[] rivalDressCategories = ["leotards", "skirts", "tights", "accessories"];

    /// <summary>One random item of each of leotards, skirts, tights and accessories the player's gymnast may wear, then a hair.</summary>
    public List<string> GetRandomDressData()
    {
        var list = new List<string>(5);
        var config = ZuvoRoot.TryGetInstance<ZuvoAssetControl>()?.ConfigHolder;
        string? roleId = GetRoleConfigID(GameRoleID.Zuvo);
        if (config is null || roleId is null) return list;
        foreach (var category in rivalDressCategories)
            if (config.GetRoleRandomItemHolder(roleId, ZuvoAssetConfigHolder.CommonId, category, onlyOwned: false) is { } item) list.Add(item.id);
        if (config.GetRandomItemHolder("hair") is { } hair) list.Add(hair.id);
        return list;
    }

    private static readonly (ZuvoMakeupCategory Category, int Count)[] rivalMakeup =
    [
        (ZuvoMakeupCategory.Cheek, 10), (ZuvoMakeupCategory.Lipgloss, 16), (ZuvoMakeupCategory.Lipstick, 16),
        (ZuvoMakeupCategory.Painting, 10), (ZuvoMakeupCategory.Eyebrow, 16), (ZuvoMakeupCategory.Eyecolor, 12),
        (ZuvoMakeupCategory.Eyelash, 12), (ZuvoMakeupCategory.Eyeline, 10), (ZuvoMakeupCategory.Eyeshadow, 16),
    ];

    public List<GameCharacterMakeupData> GetRandomMakeUpDate() =>
        rivalMakeup.Select(m => new GameCharacterMakeupData(m.Category, RandomSource.Range(0, m.Count))).ToList();

    private static readonly ContestCategory[] stageCategories =
        [ContestCategory.Wall, ContestCategory.Floor, ContestCategory.Roof, ContestCategory.Decorate, ContestCategory.Music];

    public List<string> GetRandomStageData() =>
        stageCategories.Select(c => c.GetItemScenePrefabsName(ZVRandom.Range(1, c.GetCount() + 1))).ToList();

    private static readonly ContestCategory[] effectCategories = [ContestCategory.SceneEffect, ContestCategory.SceneLight, ContestCategory.Interactive];

    /// <summary>Effects from time 5 on, 11 to 60 apart, until the time reaches 450.</summary>
    public List<GameSceneEffectData> GetRandomEffectList()
    {
        var list = new List<GameSceneEffectData>();
        for (int time = 5; time < 450; time += RandomSource.Range(10, 60) + 1)
        {
            var category = effectCategories[RandomSource.Range(0, effectCategories.Length)];
            list.Add(new GameSceneEffectData(time, category, ZVRandom.Range(1, category.GetCount() + 1)));
        }
        return list;
    }

    // ---- cloth ------------------------------------------------------------------------------------------------

    public const string SkeletonRootBone = "Bip001";

    /// <summary>A routine for the caller to start: at the end of this frame (when a dress put on now is in) it places the cloth capsules.</summary>
    public IEnumerator AddCloth(ZuvoRoleEntity role)
    {
        yield return WaitForEndOfFrame.Instance;
        AddColliderForCloth(role);
    }

    /// <summary>
    /// Replaces the capsules under the skeleton with those configured for the role's cloth, hands them to the cloth
    /// and gives it a control that restarts it. A role without the skeleton root keeps what it has and still gets
    /// the capsules whose bones it has.
    /// </summary>
    public void AddColliderForCloth(ZuvoRoleEntity role)
    {
        var dress = role.Dress;
        var root = dress?.GetBone(SkeletonRootBone);
        if (root is not null)
            foreach (var old in root.SceneObject.GetComponentsInChildren<CapsuleCollider>(includeInactive: true)) EngineObject.DestroyImmediate(old);
        if (role.SceneObject.GetComponentInChildren<Cloth>(includeInactive: true) is not { } cloth) return;
        var placed = new List<CapsuleCollider>();
        foreach (var entry in gameClothColliderData?.GetClothColliders(cloth.SceneObject.Name) ?? [])
        {
            if (entry.boneName is null || dress?.GetBone(entry.boneName) is not { } bone) continue;
            var capsule = bone.SceneObject.AddComponent<CapsuleCollider>();
            capsule.Center = new System.Numerics.Vector3(entry.centerX, entry.centerY, entry.centerZ);
            capsule.Radius = entry.radius;
            capsule.Height = entry.height;
            capsule.Direction = entry.direction;
            placed.Add(capsule);
        }
        cloth.CapsuleColliders = root is not null ? [.. root.SceneObject.GetComponentsInChildren<CapsuleCollider>(includeInactive: true)] : [.. placed];
        ZuvoLoad.GetOrAddComponent<DressClothControl>(cloth.SceneObject);
    }

    // ---- current role makeup ----------------------------------------------------------------------------------

    public List<GameCharacterMakeupData> GetCurRoleMakeupData() => m_CurRoleMakeupDatas;

    /// <summary>One choice per category, the newest last; lipstick and lipgloss exclude each other.</summary>
    public void SetCurRoleMakeupData(ZuvoMakeupCategory category, int index)
    {
        RemoveCurRoleMakeupData(category);
        if (category == ZuvoMakeupCategory.Lipgloss) RemoveCurRoleMakeupData(ZuvoMakeupCategory.Lipstick);
        else if (category == ZuvoMakeupCategory.Lipstick) RemoveCurRoleMakeupData(ZuvoMakeupCategory.Lipgloss);
        m_CurRoleMakeupDatas.Add(new GameCharacterMakeupData(category, index));
    }

    public void RemoveCurRoleMakeupData(ZuvoMakeupCategory category)
    {
        int at = m_CurRoleMakeupDatas.FindIndex(m => m.m_CurMakeupCategory == category);
        if (at >= 0) m_CurRoleMakeupDatas.RemoveAt(at);
    }

    public void ClearAllCurRoleMakeupData() => m_CurRoleMakeupDatas.Clear();

    // ---- other values -----------------------------------------------------------------------------------------

    public bool FirstTimeFlowFinished => recordStateModel is { CurStoryID: > 1 };

    /// <summary>Screens at least twice as wide as high.</summary>
    public static bool IsIphoneX => Screen.Height > 0 && Screen.Width / Screen.Height > 1;

    public static bool IsSafeArea => false;

    /// <summary>The analytics bucket of a coin balance: "0_50", then 50-wide buckets from 51, and "25000+" above 25000.</summary>
    public static string GetCoinsBallance(int coins)
    {
        if (coins <= 50) return string.Format(System.Globalization.CultureInfo.InvariantCulture, "0_{0}", 50);
        if (coins > 25000) return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}+", 25000);
        int low = (coins - 1) / 50 * 50 + 1;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", low, low + 49);
    }

    public static string GetCurCoinBallance() => "0";

    /// <summary>Also forgets the dress items unlocked for the time being.</summary>
    public override void ClearRvRelease()
    {
        base.ClearRvRelease();
        ZuvoRoot.TryGetInstance<ZuvoDressStateModel>()?.ClearTempUnlockFlags();
        ButtonStateData.Instance.Clear();
    }

    /// <summary>Forgets how the player last left an activity (tests).</summary>
    internal static void ResetSceneEntry() => m_SpecialSceneEntryFrom = SceneEntryFrom.None;
}
