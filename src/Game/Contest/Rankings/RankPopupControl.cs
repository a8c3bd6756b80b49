using System.Collections;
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
/// The world-ranking popup: zooms in from the map's rank button, loads the hundred rows ten a frame with the player
/// at the place she saw last, scrolls there, then lifts her row and moves it to her new place while the rows between
/// shift a step. It stores the place, awards the league achievements and reports her fans. A second tab shows the
/// country ranking with its own climb.
/// </summary>
public class RankPopupControl : GameView, IBackButtonListener
{
    public const string DurationEvent = "Leaderboard_duration_unlocked";
    public const string FireworkSound = "sound_effect/firework";
    public const string CountryParticle = "CountryUpParicle";
    public const float ScrollSeconds = 1f;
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
    public SceneObject? m_ftueFlag;
    public SceneObject? handTip;
    public RankCategoryButton? m_GymnastTab;
    public RankCategoryButton? m_CountryTab;

    public bool isInited;
    public bool m_enableClose;
    public RankCharacterData? data;
    public RankItemButton? PlayerRankButton;
    public CountryItemButtton? MyButton;
    public CountryItemButtton? myRank;
    public float scroll_Height;
    public float content_Height;
    public float cellsizeY = 110;
    public float spacingY = 8;
    public float countryCellY = 90;
    public float minY;
    public float maxY;
    public int curIndex;
    public int lastIndex;
#pragma warning restore IDE1006

    private readonly List<RankItemButton> rows = new();
    private readonly List<CountryItemButtton> countryRows = new();
    private bool countryLoaded;
    private bool subscribed;

    public bool Active { get; private set; }

    /// <summary>The mask type the popup was last shown with.</summary>
    public IModalMaskType MaskType { get; private set; }

    /// <summary>True while the climb or the country climb runs.</summary>
    public bool Animating { get; private set; }

    /// <summary>The gymnast rows in list order, for the views that read the list.</summary>
    public IReadOnlyList<RankItemButton> Rows => rows;

    public IReadOnlyList<CountryItemButtton> CountryRows => countryRows;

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
        if (globalData is not { isSkipStory: true }) RecordRankStory(recordStateModel);
        if (m_ScaleParent is null)
        {
            InitRankDatas();
            return;
        }
        var target = m_ScaleParent.Transform.LocalPosition;
        if (m_Origin is not null)
        {
            m_Origin.Transform.LocalScale = Vector3.Zero;
            m_ScaleParent.Transform.Position = m_Origin.Transform.Position;
        }
        m_ScaleParent.Transform.LocalScale = Vector3.Zero;
        Tween.MoveLocal(m_ScaleParent, target, m_AnimDuration).SetEase(EaseType.easeInOutSine);
        Tween.Scale(m_ScaleParent, Vector3.One, m_AnimDuration).SetEase(EaseType.easeInOutSine).SetOnComplete(InitRankDatas);
    }

    /// <summary>The first, third and fourth completed stage of the tutorial each leave their rank-story key once.</summary>
    public static void RecordRankStory(GameRecordStateModel? record)
    {
        if (record is null) return;
        int times = record.ShowCompleteTimes;
        if (times < 1 || times > RankStoryKeys.Length) return;
        string key = RankStoryKeys[times - 1];
        if (key.Length == 0 || record.HasKey(key)) return;
        record.SetData(key, 1);
    }

    public void InitRankDatas()
    {
        if (m_GymContent is null) return;
        SetContentY(m_GymContent, 0);
        m_GymParent?.SetActive(true);
        m_CountryParent?.SetActive(false);
        if (isInited)
        {
            InitAction();
            return;
        }
        GameCenterData.Instance.SendLeaderBoard(recordStateModel?.CharacterFans ?? 0);
        SetContentY(m_GymContent, -235);
        SetPlayerData();
        StartRoutine(LoadRankItems());
        isInited = true;
    }

    public void SetPlayerData()
    {
        data = new RankCharacterData
        {
            fansNum = recordStateModel?.CharacterFans ?? 0,
            isMy = true,
            Name = RankItemButton.PlayerName(globalData),
            Level = recordStateModel?.CharacterLastIndex ?? RankCharacterDataView.LastPlace,
            countrySimpleName = CountryJsonData.Instance.GetRecordCountryIcon(),
            videoDataIndex = -1,
        };
    }

    private IEnumerator LoadRankItems()
    {
        m_LoadingMask?.SetActive(true);
        RankCharacterDataView.Instance.IsLevelup();
        SetScrolling(m_GymContent, false);
        var entries = (recordStateModel?.RankItemDataList ?? new List<RankCharacterData>()).Select(r => r.Clone()).ToList();
        int at = Math.Clamp((recordStateModel?.CharacterLastIndex ?? RankCharacterDataView.LastPlace) - 1, 0, entries.Count);
        entries.Insert(at, data!);
        float step = cellsizeY + spacingY;
        m_GymContent!.SizeDelta = new Vector2(m_GymContent.SizeDelta.X, step * entries.Count - spacingY);
        for (int i = 0; i < entries.Count; i++)
        {
            var row = RankItemButton.Create(m_GymContent, entries[i]);
            if (row is not null)
            {
                row.SceneObject.RectTransform!.AnchorMin = row.SceneObject.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
                row.SceneObject.RectTransform.AnchoredPosition = new Vector2(0, -(step * i + cellsizeY * 0.5f));
                row.level = i + 1;
                row.SetData();
                rows.Add(row);
                if (entries[i].isMy) PlayerRankButton = row;
            }
            if (i % 10 == 0) yield return new WaitForEndOfFrame();
        }
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        SetScrolling(m_GymContent, true);
        m_LoadingMask?.SetActive(false);
        EngineConsole.Log("RankPopup: " + rows.Count + " rows loaded");
        InitAction();
    }

    /// <summary>Scrolls to the place she saw last, then climbs (or falls) to her place now, or goes straight to the hand tips.</summary>
    public void InitAction()
    {
        var view = RankCharacterDataView.Instance;
        int last = recordStateModel?.CharacterLastIndex ?? RankCharacterDataView.LastPlace;
        int target = view.isLevelChanged ? last : view.CharacterCurIndex;
        curIndex = view.CharacterCurIndex;
        lastIndex = last;
        SetScrolling(m_GymContent, false);
        Measure(m_GymContent);
        SetContentY(m_GymContent!, -content_Height * 0.5f);
        float to = RankListMath.CentreOn(target, cellsizeY, spacingY, minY, maxY);
        TweenContent(m_GymContent!, to, ScrollSeconds, EaseType.linear, () =>
        {
            SetScrolling(m_GymContent, true);
            if (curIndex == lastIndex)
            {
                StartRoutine(DoHandTips());
                return;
            }
            if (RankCharacterDataView.Instance.isLevelup) PlayFireworks(m_LevelupPar);
            StartRoutine(ShowRankAnim());
        });
    }

    private void Measure(RectTransform? content)
    {
        var viewport = content?.Parent as RectTransform;
        scroll_Height = viewport?.SizeDelta.Y ?? 0;
        content_Height = content?.SizeDelta.Y ?? 0;
        minY = scroll_Height * 0.5f;
        maxY = content_Height - scroll_Height * 0.5f;
    }

    private IEnumerator ShowRankAnim()
    {
        Animating = true;
        SetTouch(false);
        int last = recordStateModel?.CharacterLastIndex ?? RankCharacterDataView.LastPlace;
        int cur = RankCharacterDataView.Instance.CharacterCurIndex;
        float step = cellsizeY + spacingY;
        Measure(m_GymContent);
        float duration = RankListMath.ClimbSeconds(last - cur);
        var places = RankListMath.NewPlaces(last, cur, rows.Count);
        float contentTo = RankListMath.CentreOn(cur, cellsizeY, spacingY, minY, maxY);
        yield return MoveRows(PlayerRankButton, rows, last, cur, step, duration, m_GymContent!, contentTo);
        FinishClimb(last, cur, places);
    }

    /// <summary>
    /// Lifts the mover, slides it from place last to place cur while every row between steps one place towards
    /// where it came from, and scrolls the list along; ends when the move has.
    /// </summary>
    private static IEnumerator MoveRows<T>(T? mover, IReadOnlyList<T> list, int last, int cur, float step, float duration, RectTransform content, float contentTo)
        where T : Behaviour
    {
        if (mover is not null)
        {
            var obj = mover.SceneObject;
            obj.Transform.SiblingIndex = obj.Transform.Parent!.ChildCount - 1;
            Tween.Scale(obj, new Vector3(1.05f, 1.05f, 1f), 0.3f);
            yield return new WaitForSeconds(0.3f);
            float y0 = obj.RectTransform!.AnchoredPosition.Y;
            TweenRowY(mover, y0 + step * (last - cur), duration, () => Tween.Scale(obj, Vector3.One, 0.06f));
        }
        int d = cur < last ? 1 : -1;
        foreach (var (index, _) in RankListMath.NewPlaces(last, cur, list.Count))
        {
            if (index == last - 1 || index < 0 || index >= list.Count) continue;
            var row = list[index];
            TweenRowY(row, row.SceneObject.RectTransform!.AnchoredPosition.Y - step * d, duration, null);
        }
        TweenContent(content, contentTo, duration, EaseType.easeInOutQuart, null);
        yield return new WaitForSeconds(duration);
    }

    /// <summary>Renumbers the moved rows, keeps the list in place order and stores the new place with its achievements.</summary>
    private void FinishClimb(int last, int cur, Dictionary<int, int> places)
    {
        var moved = places.Where(p => p.Key >= 0 && p.Key < rows.Count).Select(p => (Row: rows[p.Key], Place: p.Value)).ToList();
        foreach (var (row, place) in moved)
        {
            row.level = place;
            row.SetNumber();
        }
        rows.Sort((a, b) => a.level.CompareTo(b.level));
        SetTouch(true);
        var view = RankCharacterDataView.Instance;
        view.isLevelup = false;
        view.isLevelChanged = false;
        if (recordStateModel is not null) recordStateModel.CharacterLastIndex = cur;
        GameCenterData.Instance.SetLeagueAchievements(cur);
        EngineConsole.Log("RankPopup: place " + last + " -> " + cur);
        Animating = false;
        StartRoutine(DoHandTips());
    }

    private IEnumerator DoHandTips()
    {
        m_enableClose = true;
        if (m_ftueFlag is null) yield break;
        // The tutorial's side of the flag: its dialogs begin once the flag is down and raise it when they are over.
        yield return Shell.FTUEHooks.RankPopupGate(m_ftueFlag, () => handTip?.SetActive(true));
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
        Tween.Cancel(m_ScaleParent);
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
        rankCloseSignal?.Dispatch();
        Destroy(SceneObject);
    }

    /// <summary>After the country choice closes, her row shows her new flag.</summary>
    public void OnCountryChanged(string popupKey)
    {
        if (popupKey != SelectCountryPopup.TemplatePath || !isInited) return;
        foreach (var row in rows)
            if (row.MyData is { isMy: true } && row.Country is not null)
                row.Country.Sprite = Resources.Load<Sprite>(CountryJsonData.Instance.GetRecordCountryIcon());
    }

    private void OnCategoryClick(RankCategoryButton button)
    {
        if (Animating || button.isSelect) return;
        m_GymnastTab?.SetSelect(button == m_GymnastTab);
        m_CountryTab?.SetSelect(button == m_CountryTab);
        if (button.m_category == RankButtonCategory.Country) InitCountry();
        else ShowGymnasts();
    }

    private void ShowGymnasts()
    {
        m_CountryParent?.SetActive(false);
        m_GymParent?.SetActive(true);
    }

    /// <summary>Loads the country ranking into its own list and shows it with her country's climb.</summary>
    public void InitCountry()
    {
        m_GymParent?.SetActive(false);
        m_CountryParent?.SetActive(true);
        if (m_CountryContent is null) return;
        if (countryLoaded)
        {
            CountryAction();
            return;
        }
        countryLoaded = true;
        SetContentY(m_CountryContent, 0);
        StartRoutine(LoadCountryItems());
    }

    private IEnumerator LoadCountryItems()
    {
        var tool = CountryScoreDataTool.Instance;
        tool.CheckLevel();
        SetScrolling(m_CountryContent, false);
        var entries = (countryScoreStateModel?.CountryDataList ?? new List<CountryData>()).ToList();
        var table = CountryJsonData.Instance;
        var own = new CountryData(table.GetRecordCountryName(), table.GetRecordCountryIcon(), recordStateModel?.CountryScore ?? 0, true);
        int at = Math.Clamp((recordStateModel?.CountryLastIndex ?? entries.Count + 1) - 1, 0, entries.Count);
        entries.Insert(at, own);
        m_CountryContent!.SizeDelta = new Vector2(m_CountryContent.SizeDelta.X, countryCellY * entries.Count);
        for (int i = 0; i < entries.Count; i++)
        {
            var row = CountryItemButtton.Create(m_CountryContent, entries[i], i + 1);
            if (row is not null)
            {
                row.SceneObject.RectTransform!.AnchorMin = row.SceneObject.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
                row.SceneObject.RectTransform.AnchoredPosition = new Vector2(0, -(countryCellY * i + countryCellY * 0.5f));
                countryRows.Add(row);
                if (entries[i].isMy) MyButton = row;
            }
            if (i % 10 == 0) yield return new WaitForEndOfFrame();
        }
        yield return new WaitForEndOfFrame();
        SetScrolling(m_CountryContent, true);
        EngineConsole.Log("RankPopup: " + countryRows.Count + " country rows loaded");
        CountryAction();
    }

    private void CountryAction()
    {
        curIndex = CountryScoreDataTool.Instance.curCountryIndex;
        lastIndex = recordStateModel?.CountryLastIndex ?? curIndex;
        SetScrolling(m_CountryContent, false);
        Measure(m_CountryContent);
        SetContentY(m_CountryContent!, -content_Height * 0.5f);
        float to = RankListMath.CentreOn(lastIndex, countryCellY, 0, minY, maxY);
        TweenContent(m_CountryContent!, to, ScrollSeconds, EaseType.linear, () =>
        {
            SetScrolling(m_CountryContent, true);
            if (curIndex != lastIndex) StartRoutine(ShowCountryAnim());
        });
    }

    private IEnumerator ShowCountryAnim()
    {
        Animating = true;
        SetTouch(false);
        int last = lastIndex, cur = curIndex;
        minY = 0;
        maxY = content_Height - scroll_Height;
        myRank = last - 1 >= 0 && last - 1 < countryRows.Count ? countryRows[last - 1] : MyButton;
        float duration = Math.Abs(last - cur) * 0.1f;
        if (myRank is not null)
        {
            if (cur < last && myRank.m_UpScore is { } up)
            {
                up.SceneObject.SetActive(true);
                up.Value = "\u2191" + (last - cur);
                if (ZuvoLoad.Instantiate<RankFireworks>(CountryParticle, myRank.Transform, ZuvoLoad.TransStayOption.Local) is { } burst) burst.Play();
            }
        }
        var places = RankListMath.NewPlaces(last, cur, countryRows.Count);
        float contentTo = RankListMath.CentreOn(cur, countryCellY, 0, minY + scroll_Height * 0.5f, maxY + scroll_Height * 0.5f);
        yield return MoveRows(myRank, countryRows, last, cur, countryCellY, duration, m_CountryContent!, contentTo);
        foreach (var (index, place) in places.Where(p => p.Key >= 0 && p.Key < countryRows.Count).Select(p => (p.Key, p.Value)).ToList())
        {
            countryRows[index].Index = place;
            countryRows[index].SetNumber();
        }
        countryRows.Sort((a, b) => a.Index.CompareTo(b.Index));
        SetTouch(true);
        if (myRank?.m_UpScore is { } text) Tween.Alpha(text, 0, 0.5f).SetLoopPingPong(10);
        // Her row takes its new place among the rows too, so a rebuilt layout keeps it there.
        if (myRank is not null) myRank.Transform.SiblingIndex = cur - 1;
        if (recordStateModel is not null) recordStateModel.CountryLastIndex = cur;
        EngineConsole.Log("RankPopup: country place " + last + " -> " + cur);
        Animating = false;
        if (recordStateModel?.CurStoryID == 1)
        {
            yield return new WaitForSeconds(1.5f);
            handTip?.SetActive(true);
        }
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
            item.SceneObject.RectTransform!.AnchoredPosition = new Vector2(0, 260 - i * 56);
            item.SetData(list[i].flagName, list[i].extraScore, list[i].countryClass);
        }
    }

    public void OpenDebug()
    {
        if (RankCharacterDataView.Instance.TestModeList.Count > 0) m_DebugModePanel?.SetActive(true);
    }

    public void CloseDebug() => m_DebugModePanel?.SetActive(false);

    private static void PlayFireworks(RankFireworks? fireworks)
    {
        fireworks?.Play();
        ZuvoAudio.PlaySound(FireworkSound, false);
    }

    private static void SetTouch(bool open)
    {
        if (ZuvoMainController.Instance is { } controller) controller.TouchEnable = open;
    }

    private static void SetScrolling(RectTransform? content, bool on)
    {
        if (content?.Parent?.SceneObject.GetComponent<ScrollRect>() is { } scroll)
        {
            scroll.StopMovement();
            scroll.Enabled = on;
        }
    }

    private static void SetContentY(RectTransform content, float y) => content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);

    private static void TweenContent(RectTransform content, float to, float seconds, EaseType ease, Action? done)
    {
        float from = content.AnchoredPosition.Y;
        var tween = Tween.Value(content.SceneObject, from, to, seconds, y => SetContentY(content, y)).SetEase(ease);
        if (done is not null) tween.SetOnComplete(done);
    }

    private static void TweenRowY(Behaviour row, float to, float seconds, Action? done)
    {
        var rt = row.SceneObject.RectTransform!;
        float from = rt.AnchoredPosition.Y;
        var tween = Tween.Value(row.SceneObject, from, to, seconds, y => rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, y)).SetEase(EaseType.easeInOutQuart);
        if (done is not null) tween.SetOnComplete(done);
    }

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
        bool touch = ZuvoMainController.Instance?.TouchEnable ?? true;
        if (touch && m_enableClose && Active) GamePopupManager.GetInstance().HidePopup(GamePopupManager.RankPopup);
    }
}
