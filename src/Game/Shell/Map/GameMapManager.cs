using System.Numerics;
using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Debugging;
using Gymnast.Contest;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>
/// The menu map: the gymnast in the middle, the named activity buttons and the beauty sub-menu, the stars for the
/// contest, and the back key that folds the sub-menu or follows the tutorial's button.
/// </summary>
public class GameMapManager : GameGenericSceneBase
{
#pragma warning disable IDE1006
    public GameMapUIController? m_mapUIController;

    [Inject] public GameRecordStateModel m_gameRecord { get; set; } = null!;
    /// <summary>The game-master tools' refresh signal, bound only where those tools run.</summary>
    public GMPushSignal? m_gmPushSignal { get; set; }
#pragma warning restore IDE1006

    public GameMapManager()
    {
        m_SceneID = ZuvoSceneID.Map;
        BackSceneID = ZuvoSceneID.CoverPage;
    }

    protected override void Start()
    {
        base.Start();
        if (m_mapUIController is not null) StartRoutine(m_mapUIController.FreshLockState());
    }

    private ZuvoPopupClosedSignal? _popupClosed;

    public override void AddListeners()
    {
        m_gmPushSignal ??= ZuvoRoot.TryGetInstance<GMPushSignal>();
        _popupClosed ??= ZuvoRoot.TryGetInstance<ZuvoPopupClosedSignal>();
        _popupClosed?.AddListener(OnPopupClose);
        base.AddListeners();
        m_gmPushSignal?.AddListener(HandleGmSignal);
        CountryJsonData.Instance.CountryChangeSignal.AddListener(UpdateTournamentData);
    }

    public override void RemoveListeners()
    {
        _popupClosed?.RemoveListener(OnPopupClose);
        m_gmPushSignal?.RemoveListener(HandleGmSignal);
        CountryJsonData.Instance.CountryChangeSignal.RemoveListener(UpdateTournamentData);
        base.RemoveListeners();
    }

    /// <summary>
    /// After the character choice she is shown again a frame later in her new look, in her standby, under her new
    /// name; after the country choice the country panel shows the new flag.
    /// </summary>
    public void OnPopupClose(string key)
    {
        switch (key)
        {
            case "RoleSelectPopup" when CurRole is { } role:
                // Her new name (and the stars the choice handed out) show at once: the map is not loaded again.
                m_mapUIController?.InitRank();
                role.SceneObject.SetActive(false);
                StartRoutine(ZuvoWait.WaitForFrame(1, () =>
                {
                    if (!IsAlive(role)) return;
                    role.SceneObject.SetActive(true);
                    role.Animation?.Play(new ZVAnimationData(GameMapDefine.STAND_BY, "", WrapMode.Loop));
                }));
                break;
            case GameMapDefine.GAME_SELECT_COUNTRY_POPUP:
                m_mapUIController?.InitCountry();
                break;
        }
    }

    /// <summary>A new country starts a new tournament career.</summary>
    public void UpdateTournamentData() => ZuvoRoot.TryGetInstance<CareerDataStateModel>()?.ResetAllData();

    public void HandleGmSignal() => m_mapUIController?.InitRank();

    /// <summary>The character-picture grabber the map module binds; found when the scene registers.</summary>
    public CharacterImageGraber? m_graber { get; set; }

    private RankPictureKeeper? rankPictures;

    public override void OnRegister()
    {
        m_graber ??= ZuvoRoot.TryGetInstance<CharacterImageGraber>();
        base.OnRegister();
    }

    /// <summary>She stands in the middle of the map in her standby, her shadow on the floor; then her picture is taken.</summary>
    public override void initCharacter()
    {
        base.initCharacter();
        if (CurRole is { } role)
        {
            role.SceneObject.SetActive(true);
            StartRoutine(StartingOutfit.DressWhenReady(role, GlobalData as GameGlobalData));
            role.Transform.LocalPosition = Vector3.Zero;
            if (role.Animation is { } animation)
            {
                animation.SetAnimatorController(GameMapDefine.DRESS_UP_ANIMATOR);
                animation.SetAutoSwithEnable(true);
                animation.Play(new ZVAnimationData(GameMapDefine.STAND_BY, "", WrapMode.Loop));
            }
            role.Shadow?.EnableFollowFreezeY(ShadowHeight);
        }
        if (m_graber is { } graber)
        {
            graber.CurrentRole = () => CurRole?.SceneObject;
            graber.StartRoutine(graber.GrabCharacterTexture());
        }
    }

    public override void cleanCharacter()
    {
        base.cleanCharacter();
        m_graber?.ClearTexture();
    }

    /// <summary>Lends the first-time-user flow the map's hand, lets it run its next step, then points at an unread achievement.</summary>
    public override void OnLoadingFinished()
    {
        base.OnLoadingFinished();
        if (m_mapUIController is null) return;
        FTUEMapHooks.Install(m_mapUIController);
        ShowAchievementHand(FTUEMapHooks.ProcessFTUE());
    }

    /// <summary>
    /// Past the first stories, with no story step running, the hand points once in the game's life at the medal
    /// button while achievements wait unread; the achievement record remembers that it did.
    /// </summary>
    public void ShowAchievementHand(bool storyStepRunning)
    {
        if (m_mapUIController is not { } ui) return;
        var record = ZuvoRoot.TryGetInstance<GameCenterRecordModel>();
        if (storyStepRunning || m_gameRecord is not { CurStoryID: >= 2 } || record is not { UnreadAchievements: > 0, HasShowedFingerTip: false })
        {
            ui.HideAchievementHandTips();
            return;
        }
        ui.ShowAchievementHandTips();
        record.HasShowedFingerTip = true;
        Core.CoreLogger.LogNotice(nameof(GameMapManager), "the hand points at the unread achievements");
    }

    public override void initUI()
    {
        base.initUI();
        SetCurrentStar();
        m_mapUIController?.Init();
        // The country list is reached from the map, and its first choice writes the rivals' records; its large
        // faces are painted now, under the loading screen.
        GameGlobalData.WarmRecordWriter();
        CountryPopupTemplates.WarmFaces();
        // So is the ranking, whose rows' pictures are loaded from now on and held while the map stays.
        rankPictures = RankPictureKeeper.On(SceneObject);
    }

    public override void cleanUI()
    {
        // The ranking's pictures go with the map, before the collection under the next loading screen.
        Destroy(rankPictures);
        rankPictures = null;
        m_mapUIController?.Clear();
        base.cleanUI();
    }

    /// <summary>
    /// Every visit fills the contest stars (3, within the capacity). Until the tutorial is past its first story the
    /// capacity is 1 star before the first contest and 2 after it.
    /// </summary>
    public void SetCurrentStar()
    {
        if (m_gameRecord is null) return;
        m_gameRecord.currentStar = 3;
        if (m_gameRecord.CurStoryID > 1) return;
        if (m_gameRecord.GetInt("Contest") != 0) m_gameRecord.maxStar = 2;
        else
        {
            m_gameRecord.maxStar = 1;
            m_gameRecord.currentStar = 1;
        }
    }

    public override bool OnBackButtonPress()
    {
        if (m_gameRecord is not null && m_gameRecord.GetInt("Gym") < 1)
        {
            if (!string.IsNullOrEmpty(m_gameRecord.RecordFTUEButtonName))
            {
                m_mapUIController?.HandlButtonEvnetByButtonName(m_gameRecord.RecordFTUEButtonName, Vector3.Zero);
                return true;
            }
            if (m_gameRecord.RecordFtueSceneID != ZuvoSceneID.None)
            {
                ZuvoMainController.EnterScene(m_gameRecord.RecordFtueSceneID);
                return true;
            }
        }
        if (m_mapUIController is { GameMapChildButtonShow: true } ui)
        {
            ui.HandlButtonEvnetByButtonName(GameMapDefine.GAME_MAP_CLOSE, Vector3.Zero);
            return true;
        }
        return base.OnBackButtonPress();
    }
}
