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
public partial class GameGlobalData : ZuvoGlobalData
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
