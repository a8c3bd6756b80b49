/*
 * Runs the life of the popup from its zoom-in to its destruction and holds the state that both
 * ranking lists share. Start resets the closing flag, the tabs and the debug panel, then calls
 * ShowRankPopup, whose zoom ends in InitRankDatas, where the gymnast rows are made and the climb
 * is played. The back button goes through HidePopup of the popup manager, and only while
 * m_enableClose, Active and the touch switch agree. CloseBtnClick runs the zoom backwards and
 * Closed then releases the listener, dispatches the close signal and destroys the object.
 */
using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Publishing;
using Gymnast.Tweening;

namespace Gymnast.Contest;

/// <summary>
/// The world-ranking popup: zooms in from the map's rank button, makes the hundred rows as they come into view and
/// the rest five a frame with the player at the place she saw last, scrolls there, then lifts her row and moves it to
/// her new place while the rows between shift a step. It stores the place, awards the league achievements and reports her fans. A second tab shows the
/// country ranking with its own climb.
/// </summary>
public partial class RankPopupControl : GameView, IBackButtonListener
{
    public const string DurationEvent = "Leaderboard_duration_unlocked";
    public const string FireworkSound = "sound_effect/firework";
    public const string CountryParticle = "CountryUpParicle";
    public const float ScrollSeconds = 1f;
    /// <summary>
    /// Indexed by ShowCompleteTimes - 1, so the order matters; the empty second entry keeps stage
    /// two's slot and makes RecordRankStory leave nothing for it.
    /// </summary>
    public static readonly string[] RankStoryKeys = { "RankStoryFirst", "", "RankStoryThree", "RankStoryFour" };

#pragma warning disable IDE1006
    public GameGlobalData? globalData { get; set; }
    public GameRecordStateModel? recordStateModel { get; set; }
    public GameCountryScoreStateModel? countryScoreStateModel { get; set; }
    public RankPopupCloseSignal? rankCloseSignal { get; set; }
    public ZuvoPopupClosedSignal? closeSignal { get; set; }
    public ZuvoGlobalRecordModel? GlobalRecordModel { get; set; }

    public SceneObject? m_ScaleParent;
    public SceneObject? m_Origin;
    public float m_AnimDuration = 0.8f;
    public RectTransform? m_GymContent;
    public RectTransform? m_CountryContent;
    public SceneObject? m_GymParent;
    public SceneObject? m_CountryParent;
    public RankFireworks? m_LevelupPar;
    public SceneObject? m_Mask;
    public RankFireworks? m_CountryBtnPar;
    public SceneObject? m_LoadingMask;
    public SceneObject? m_DebugModePanel;
    public Button? m_DebugModeButton;
    public Button? m_CloseDebug;
    public RectTransform? m_DebugGrid;
    /// <summary>
    /// Start raises this flag, and DoHandTips waits on it before the hand tip may show; when it is
    /// null that wait and the tip are skipped.
    /// </summary>
    public SceneObject? m_ftueFlag;
    public SceneObject? handTip;
    public RankCategoryButton? m_GymnastTab;
    public RankCategoryButton? m_CountryTab;

    /// <summary>
    /// Set by the first InitRankDatas; later calls then keep the rows and only replay the scroll
    /// through InitAction.
    /// </summary>
    public bool isInited;
    /// <summary>
    /// False from Start until DoHandTips runs, so a back press during the first load, scroll or
    /// climb closes nothing.
    /// </summary>
    public bool m_enableClose;
    public RankCharacterData? data;
    public RankItemButton? PlayerRankButton;
    public CountryItemButtton? MyButton;
    public CountryItemButtton? myRank;
    /// <summary>
    /// Measure rewrites this, content_Height, minY and maxY for the list it is given, so call it
    /// for the right list before reading them.
    /// </summary>
    public float scroll_Height;
    public float content_Height;
    /// <summary>
    /// Together with spacingY this gives the distance between neighbouring rows, 110 + 8 = 118; a
    /// hundred rows make a content of 118 * 100 - 8 = 11792.
    /// </summary>
    public float cellsizeY = 110;
    public float spacingY = 8;
    public float countryCellY = 90;
    /// <summary>
    /// Scroll limits for the content's Y: half the viewport's height at the top of the list, the
    /// content's height less that half at the bottom. A 670 high viewport over 11792 of rows gives
    /// 335 and 11457.
    /// </summary>
    public float minY;
    public float maxY;
    /// <summary>
    /// InitAction copies the places now and last seen here, and the end of its scroll compares them
    /// to choose between a climb and the hand tips.
    /// </summary>
    public int curIndex;
    public int lastIndex;
#pragma warning restore IDE1006

    /// <summary>
    /// Handed to gymRows when loading starts and sorted again by place after a climb, so an index
    /// here is place - 1 whenever no climb is running.
    /// </summary>
    private readonly List<RankItemButton> rows = new();
    private readonly List<CountryItemButtton> countryRows = new();
    /// <summary>
    /// Null until LoadRankItems creates it; LateUpdate passes it to FillRows each frame, which
    /// returns at once for null or a whole list.
    /// </summary>
    private RowsOnDemand<RankItemButton>? gymRows;
    private RowsOnDemand<CountryItemButtton>? countryList;
    private bool countryLoaded;
    private bool subscribed;

    /// <summary>
    /// Drops as soon as closing begins, not when the zoom-out ends, so a back press in between is
    /// ignored.
    /// </summary>
    public bool Active { get; private set; }

    /// <summary>The mask type the popup was last shown with.</summary>
    public IModalMaskType MaskType { get; private set; }

    /// <summary>True while the climb or the country climb runs.</summary>
    public bool Animating { get; private set; }

    /// <summary>The gymnast rows in list order, for the views that read the list.</summary>
    public IReadOnlyList<RankItemButton> Rows => rows;

    public IReadOnlyList<CountryItemButtton> CountryRows => countryRows;

    /// <summary>
    /// Looks up only what is still null, so a model or signal set beforehand is kept.
    /// </summary>
    public override void OnRegister()
    {
        globalData ??= ZuvoRoot.TryGetInstance<GameGlobalData>();
        recordStateModel ??= ZuvoRoot.TryGetInstance<GameRecordStateModel>();
        countryScoreStateModel ??= ZuvoRoot.TryGetInstance<GameCountryScoreStateModel>();
        rankCloseSignal ??= ZuvoRoot.TryGetInstance<RankPopupCloseSignal>();
        closeSignal ??= ZuvoRoot.TryGetInstance<ZuvoPopupClosedSignal>();
        GlobalRecordModel ??= ZuvoRoot.TryGetInstance<ZuvoGlobalRecordModel>();
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        closeSignal?.AddListener(OnCountryChanged);
        m_DebugModeButton?.OnClick.AddListener(OpenDebug);
        m_CloseDebug?.OnClick.AddListener(CloseDebug);
        if (m_GymnastTab is not null) m_GymnastTab.onButtonClick = OnCategoryClick;
        if (m_CountryTab is not null) m_CountryTab.onButtonClick = OnCategoryClick;
    }

    public override void RemoveListeners()
    {
        closeSignal?.RemoveListener(OnCountryChanged);
        m_DebugModeButton?.OnClick.RemoveListener(OpenDebug);
        m_CloseDebug?.OnClick.RemoveListener(CloseDebug);
        // Closed releases the back button too; the subscribed flag turns the second release into a
        // no-op.
        UnSubscribeFromBackButtonEvent();
        base.RemoveListeners();
    }

    protected override void Start()
    {
        base.Start();
        m_enableClose = false;
        m_ftueFlag?.SetActive(true);
        InitDebugModeItems();
        m_GymnastTab?.SetSelect(true);
        m_CountryTab?.SetSelect(false);
        ShowRankPopup(GamePopupManager.GetInstance().MaskType);
    }

    /// <summary>Shows the popup: records the rank story of this stage of the tutorial and zooms the panel in.</summary>
    public void ShowRankPopup(IModalMaskType maskType)
    {
        Active = true;
        MaskType = maskType;
        SubscribeToBackButtonEvent();
        ZuvoFlurry.LogEvent(DurationEvent, new Dictionary<string, object>
        {
            ["Game_Duration"] = GlobalRecordModel?.GameDuration ?? 0,
            ["Session_Number"] = GlobalRecordModel?.SessionNumber ?? 0,
        });
        ZuvoFlurry.TimeStart(DurationEvent);
        m_Mask?.SetActive(maskType == IModalMaskType.Masked);
        if (globalData is not null) globalData.curMapPopupStatus = 1;
        // A missing globalData also counts as not skipping, so the story is still recorded then.
        if (globalData is not { isSkipStory: true }) RecordRankStory(recordStateModel);
        if (m_ScaleParent is null)
        {
            InitRankDatas();
            return;
        }
        // Read before the panel is moved onto the origin, since this resting place is where the
        // zoom has to end.
        var target = m_ScaleParent.Transform.LocalPosition;
        if (m_Origin is not null)
        {
            m_Origin.Transform.LocalScale = Vector3.Zero;
            m_ScaleParent.Transform.Position = m_Origin.Transform.Position;
        }
        m_ScaleParent.Transform.LocalScale = Vector3.Zero;
        Tween.MoveLocal(m_ScaleParent, target, m_AnimDuration).SetEase(EaseType.easeInOutSine);
        // Only one of the two equally long tweens carries the callback, so InitRankDatas runs
        // once, with the panel at full size.
        Tween.Scale(m_ScaleParent, Vector3.One, m_AnimDuration).SetEase(EaseType.easeInOutSine).SetOnComplete(InitRankDatas);
    }

    /// <summary>The first, third and fourth completed stage of the tutorial each leave their rank-story key once.</summary>
    public static void RecordRankStory(GameRecordStateModel? record)
    {
        if (record is null) return;
        int times = record.ShowCompleteTimes;
        // Stage 3 reads entry 2, "RankStoryThree"; stages 0 and 5 lie outside the table and leave
        // nothing.
        if (times < 1 || times > RankStoryKeys.Length) return;
        string key = RankStoryKeys[times - 1];
        if (key.Length == 0 || record.HasKey(key)) return;
        record.SetData(key, 1);
    }

    public void CloseBtnClick()
    {
        if (m_CountryBtnPar is not null && m_CountryBtnPar.IsPlaying) m_CountryBtnPar.Stop();
        handTip?.SetActive(false);
        Active = false;
        if (m_ScaleParent is null)
        {
            Closed();
            return;
        }
        // Stops an opening zoom still in flight, which would otherwise pull the panel's position
        // and scale against the closing one.
        Tween.Cancel(m_ScaleParent);
        // MoveLocal works in the space of the panel's parent, so the origin's world position is
        // converted first; without an origin the panel shrinks towards its parent's zero point.
        var origin = m_Origin is not null ? m_ScaleParent.Transform.Parent!.InverseTransformPoint(m_Origin.Transform.Position) : Vector3.Zero;
        Tween.MoveLocal(m_ScaleParent, origin, m_AnimDuration).SetEase(EaseType.easeInOutSine);
        Tween.Scale(m_ScaleParent, Vector3.Zero, m_AnimDuration).SetEase(EaseType.easeInOutSine).SetOnComplete(Closed);
    }

    private void Closed()
    {
        m_Mask?.SetActive(false);
        UnSubscribeFromBackButtonEvent();
        if (myRank?.m_UpScore is { } up) up.SceneObject.SetActive(false);
        ZuvoFlurry.TimeEnd(DurationEvent);
        EngineConsole.Log("RankPopup: closed");
        // Dispatched before Destroy, so listeners are called while the popup has not yet been told
        // to go.
        rankCloseSignal?.Dispatch();
        Destroy(SceneObject);
    }

    private void InitDebugModeItems()
    {
        var list = RankCharacterDataView.Instance.TestModeList;
        m_DebugModePanel?.SetActive(false);
        m_DebugModeButton?.SceneObject.SetActive(list.Count > 0);
        if (m_DebugGrid is null) return;
        for (int i = 0; i < list.Count; i++)
        {
            var item = ZuvoLoad.Instantiate<DebugItem>(DebugItem.TemplatePath, m_DebugGrid, ZuvoLoad.TransStayOption.Local);
            if (item is null) continue;
            // Rows run down from 260 in steps of 56: 260, 204, 148. The place comes from i, so an
            // item that failed to load leaves a gap.
            item.SceneObject.RectTransform!.AnchoredPosition = new Vector2(0, 260 - i * 56);
            item.SetData(list[i].flagName, list[i].extraScore, list[i].countryClass);
        }
    }

    public void OpenDebug()
    {
        if (RankCharacterDataView.Instance.TestModeList.Count > 0) m_DebugModePanel?.SetActive(true);
    }

    public void CloseDebug() => m_DebugModePanel?.SetActive(false);

    public void SubscribeToBackButtonEvent()
    {
        if (subscribed) return;
        GameApplication.Registered?.BackButtonService.AddListener(this);
        subscribed = true;
    }

    public void UnSubscribeFromBackButtonEvent()
    {
        if (!subscribed) return;
        GameApplication.Registered?.BackButtonService.RemoveListener(this);
        subscribed = false;
    }

    public bool HandleBackButtonPress()
    {
        OnBackButtonPress();
        return true;
    }

    /// <summary>Always consumed; closes only once touches are open and the hand tips have enabled closing.</summary>
    public void OnBackButtonPress()
    {
        // Without a main controller touches count as open; during a climb SetTouch has closed
        // them, so the press is swallowed.
        bool touch = ZuvoMainController.Instance?.TouchEnable ?? true;
        if (touch && m_enableClose && Active) GamePopupManager.GetInstance().HidePopup(GamePopupManager.RankPopup);
    }
}
