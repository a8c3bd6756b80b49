using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Debugging;
using Gymnast.Game.Contest;
using Gymnast.GameFramework;

namespace Gymnast.Game.Shell;

/// <summary>
/// The menu map: the gymnast in the middle, the named activity buttons and the beauty sub-menu, the stars for the
/// contest, and the back key that folds the sub-menu or follows the tutorial's button.
/// </summary>
public class GameMapManager : ZuvoGenericSceneBase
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

    public override void AddListeners()
    {
        m_gmPushSignal ??= ZuvoRoot.TryGetInstance<GMPushSignal>();
        base.AddListeners();
        m_gmPushSignal?.AddListener(HandleGmSignal);
        CountryJsonData.Instance.CountryChangeSignal.AddListener(UpdateTournamentData);
    }

    public override void RemoveListeners()
    {
        m_gmPushSignal?.RemoveListener(HandleGmSignal);
        CountryJsonData.Instance.CountryChangeSignal.RemoveListener(UpdateTournamentData);
        base.RemoveListeners();
    }

    /// <summary>A new country starts a new tournament career.</summary>
    public void UpdateTournamentData() => ZuvoRoot.TryGetInstance<CareerDataStateModel>()?.ResetAllData();

    public void HandleGmSignal() => m_mapUIController?.InitRank();

    public override void PlayStart()
    {
        base.PlayStart();
        SceneMusic.Play(ZuvoSceneID.Map);
    }

    /// <summary>Lends the first-time-user flow the map's hand, then lets it run its next step.</summary>
    public override void OnLoadingFinished()
    {
        base.OnLoadingFinished();
        if (m_mapUIController is null) return;
        FTUEMapHooks.Install(m_mapUIController);
        FTUEMapHooks.ProcessFTUE();
    }

    public override void initUI()
    {
        base.initUI();
        SetCurrentStar();
        m_mapUIController?.Init();
    }

    public override void cleanUI()
    {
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
