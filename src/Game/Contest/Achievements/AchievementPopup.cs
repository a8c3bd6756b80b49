using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.Styling;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>
/// The achievements popup: the twelve achievements with their progress, ready ones first, each ready one with a
/// button that collects its reward suit; and the trophy shelf with the count of every tournament won.
/// </summary>
public class AchievementPopup : ZuvoGenericPopupBase
{
    public const string TemplatePath = "AchievementPopup";

#pragma warning disable IDE1006
    public ZuvoScrollControl? Scroll_Achievement;
    /// <summary>Where the popup zooms from and back to: the map's medal button, or in the dress-up scene the
    /// button of the popup that sent her here.</summary>
    public Vector3 m_OriPos;
    public Vector3 m_DressOriPos;
    public TrophyButton[] trophyButtons = Array.Empty<TrophyButton>();
    public TrophyController? trophyController;
    public AchievementRewardEffectControl? m_EffectControl;
    public RankCategoryButton? m_ChieveCategoryBtn;
    public RankCategoryButton? m_TrophyCategoryBtn;
    public SceneObject? Frame_Achievement;
    public SceneObject? Frame_Trophy;
    public RankCategoryButton? m_LastCategoryBtn;
#pragma warning restore IDE1006

    /// <summary>An achievement's progress (its counter, at most the target) and status, from the records.</summary>
    public static (int Point, AchievementStatus Status) Progress(AchievementData data, GameCenterRecordModel center, GameRecordStateModel? record)
    {
        bool got = center.ReceivedClothesList.Contains(data.RewardDressName);
        if (data.AchievementType == AchievementType.Rank)
        {
            int place = record?.CharacterLastIndex ?? RankCharacterDataView.LastPlace;
            if (place >= RankCharacterDataView.LastPlace) return (0, AchievementStatus.ProgressZero);
            if (place <= data.TargetPoint) return (data.TargetPoint, got ? AchievementStatus.CompleteAndGotReward : AchievementStatus.CompleteAndDontGetReward);
            return (0, AchievementStatus.ProgressNotZero);
        }
        int count = data.AchievementType switch
        {
            AchievementType.Fitness => center.CompleteGymTime,
            AchievementType.Hair => center.CompleteHairSalonTime,
            AchievementType.Tournament => center.WinTournamentTime,
            _ => center.FashionDesignerAchievementsList.Count,
        };
        int point = Math.Min(count, data.TargetPoint);
        if (point == 0) return (0, AchievementStatus.ProgressZero);
        if (point < data.TargetPoint) return (point, AchievementStatus.ProgressNotZero);
        return (point, got ? AchievementStatus.CompleteAndGotReward : AchievementStatus.CompleteAndDontGetReward);
    }

    /// <summary>The list order: ready to collect, in progress, not begun, collected.</summary>
    private static readonly AchievementStatus[] ListOrder =
        [AchievementStatus.CompleteAndDontGetReward, AchievementStatus.ProgressNotZero, AchievementStatus.ProgressZero, AchievementStatus.CompleteAndGotReward];

    /// <summary>
    /// Collects a reached achievement's suit for the dress-up scene. The record is saved in every case, so a suit
    /// collected inside the dress-up scene survives quitting; only outside it does the scene open its suits by itself.
    /// </summary>
    public static void Collect(AchievementData data, GameCenterRecordModel center, bool inDressup)
    {
        if (!center.ReceivedClothesList.Contains(data.RewardDressName)) center.ReceivedClothesList.Add(data.RewardDressName);
        if (!center.UnreadRewards.Contains(data.RewardDressName)) center.UnreadRewards.Add(data.RewardDressName);
        center.UnreadRewards = center.UnreadRewards;
        if (!inDressup) center.NeedAutoShowSuitCategory = true;
    }

    public override void Init()
    {
        base.Init();
        m_PopupKey = TemplatePath;
        var hub = GameCenterData.Instance;
        hub.recordModel.UnreadAchievements = 0;
        var trophies = hub.GetTrophyDatas();
        // The scene's trophy signal when it binds one, else one of the popup's own for its shelf and viewer.
        var signal = ZuvoRoot.TryGetInstance<AchievementBtnSignal>() ?? new AchievementBtnSignal();
        trophyController?.Listen(signal);
        for (int i = 0; i < trophyButtons.Length && i < trophies.Count; i++)
        {
            trophyButtons[i].Listen(signal);
            trophyButtons[i].SetData(trophies[i]);
        }
        if (trophyController is not null) TrophyShelf.Arrange(trophyButtons, trophyController);
        if (trophies.Any(t => t.trophycounts > 0) && Frame_Trophy?.Transform.FindDeep("Hint")?.SceneObject.GetComponent<Text>() is { } hint)
            hint.Value = GameLocalization.Get("txt_trophy_shelf_hint");
        InitAchievement(hub);
        if (m_ChieveCategoryBtn is not null) m_ChieveCategoryBtn.onButtonClick = OnCategoryBtnClick;
        if (m_TrophyCategoryBtn is not null) m_TrophyCategoryBtn.onButtonClick = OnCategoryBtnClick;
        // The trophy tab counts as selected, so the click on the achievements tab opens the popup on them.
        m_LastCategoryBtn = m_TrophyCategoryBtn;
        m_TrophyCategoryBtn?.SetSelect(true);
        if (m_ChieveCategoryBtn is not null) OnCategoryBtnClick(m_ChieveCategoryBtn);
        EngineConsole.Log("AchievementPopup: " + hub.AchievementDataList.Count + " achievements listed");
        if (SceneObject.Transform.FindDeep("close")?.SceneObject.GetComponent<Button>() is { } close) close.OnClick.AddListener(CloseBtnClick);
    }

    /// <summary>The point the popup grows from and shrinks back to: in the dress-up scene, where she asked for it there.</summary>
    public Vector3 ZoomPoint => ZuvoRoot.TryGetInstance<ZuvoGlobalData>()?.CurSceneID == ZuvoSceneID.Dressup ? m_DressOriPos : m_OriPos;

    public override void ShowPopup()
    {
        base.ShowPopup();
        Zoom(ZoomPoint, Vector3.Zero);
    }

    public override void OnShowFinished()
    {
        base.OnShowFinished();
        ToTop();
    }

    /// <summary>The list opens at its first items, however the panel moved while growing in.</summary>
    private void ToTop()
    {
        if (Scroll_Achievement?.ScrollRect is not { } view) return;
        view.StopMovement();
        view.VerticalNormalizedPosition = 1;
    }

    public override void CloseBtnClick()
    {
        EngineConsole.Log("AchievementPopup: closed");
        base.CloseBtnClick();
        Zoom(m_ScaleParent?.Transform.LocalPosition ?? Vector3.Zero, ZoomPoint);
    }

    /// <summary>Moves the panel along with the base's growing or shrinking, on the same clock and curve.</summary>
    private void Zoom(Vector3 from, Vector3 to)
    {
        if (m_ScaleParent is not { } panel) return;
        Tween.Cancel(panel, zoomTween);
        panel.Transform.LocalPosition = from;
        zoomTween = Tween.MoveLocal(panel, to, mNormalAniTime).SetEase(EaseType.easeInOutSine).SetIgnoreTimeScale(m_IgnoreTimeScale).Id;
    }

    private int zoomTween = -1;

    /// <summary>
    /// The list: one item per achievement in table order, placed in runs of ready, in progress, not begun and
    /// collected, the grid sized to them; touches wait meanwhile.
    /// </summary>
    private void InitAchievement(GameCenterData hub)
    {
        if (Scroll_Achievement?.GridGroup is not { } grid) return;
        var main = ZuvoMainController.Instance;
        if (main is not null) main.TouchEnable = false;
        if (Scroll_Achievement.ScrollRect is { } scroll) scroll.Enabled = false;
        foreach (var old in grid.Transform.Children.ToList()) Destroy(old.SceneObject);
        var record = ZuvoRoot.TryGetInstance<GameRecordStateModel>();
        var items = new List<AchiProgressButton>();
        foreach (var data in hub.AchievementDataList)
        {
            if (AchiProgressButton.Create(AchiProgressButton.TemplatePath, data, grid.Transform, hub.recordModel, record) is not { } item) continue;
            item.rewardSignal = ShowRewardEffect;
            item.m_ScrollView = Scroll_Achievement;
            items.Add(item);
        }
        SortAchievementByStatus(items);
        Scroll_Achievement.InitSize();
        Scroll_Achievement.SetGridEnable(true);
        if (Scroll_Achievement.ScrollRect is { } view) view.Enabled = true;
        ToTop();
        if (main is not null) main.TouchEnable = true;
    }

    /// <summary>Ready to collect first, then in progress, not begun and collected last; table order within each run.</summary>
    public void SortAchievementByStatus(IReadOnlyList<AchiProgressButton> items)
    {
        Scroll_Achievement?.SetGridEnable(false);
        int place = 0;
        foreach (var run in ListOrder)
            foreach (var item in items.Where(i => i.CurAchievementStatus == run))
                item.Transform.SiblingIndex = place++;
    }

    /// <summary>The reward effect of a collected suit; the item's follow-up runs when it has ended.</summary>
    public void ShowRewardEffect(string picture, Action done)
    {
        if (m_EffectControl is null) done();
        else m_EffectControl.Init(picture, done);
    }

    /// <summary>The trophy shelf's picture.</summary>
    public const string ShelfPicture = "trophy/shelf";

    /// <summary>Switches between the achievement list and the trophy shelf; the tab already chosen does nothing.</summary>
    public void OnCategoryBtnClick(RankCategoryButton button)
    {
        if (ReferenceEquals(button, m_LastCategoryBtn)) return;
        m_LastCategoryBtn?.SetSelect(false);
        button.SetSelect(true);
        m_LastCategoryBtn = button;
        if (button.m_category == RankButtonCategory.Trophy)
        {
            Frame_Trophy?.SetActive(true);
            Frame_Achievement?.SetActive(false);
        }
        else if (button.m_category == RankButtonCategory.Achievement)
        {
            Frame_Achievement?.SetActive(true);
            Frame_Trophy?.SetActive(false);
        }
    }

    /// <summary>The scrolling list of the page: a masked view over a grid of two columns.</summary>
    private static ZuvoScrollControl AchievementList(RectTransform page)
    {
        UiKit.RoundedImage(page, new EngineColor(0.95f, 0.9f, 1f), 40).RaycastTarget = false;
        var list = StylingMenuKit.ScrollColumn(page, "Scroll_Achievement", Vector2.Zero, page.SizeDelta - new Vector2(0, 16), AchiProgressButton.Size, 2);
        list.Enable_Stay_Outside = false;
        if (list.GridGroup?.SceneObject.RectTransform is { } grid) grid.AnchoredPosition = new Vector2(-15, 0);
        return list;
    }

    public static string RewardPicture(AchievementData data) => "RewardUI/" + data.RewardDressName;

    /// <summary>The map's medal button, from the middle of the screen.</summary>
    public static readonly Vector2 MedalButtonAt = new(400, 460);

    public static SceneObject Build()
    {
        var root = UiKit.Fill("AchievementPopup", null);
        var obj = root.SceneObject;
        obj.SetActive(false);
        obj.AddComponent<AppModalView>();
        var popup = obj.AddComponent<AchievementPopup>();
        var panel = UiKit.Box("ScaleParent", root, Vector2.Zero, new Vector2(1400, 940));
        popup.m_ScaleParent = panel.SceneObject;
        popup.m_OriPos = new Vector3(MedalButtonAt, 0);
        popup.m_DressOriPos = new Vector3(ViewAchievementsPopup.ShowButtonAt, 0);
        UiKit.RoundedImage(panel, UiKit.Panel, 60);
        var band = UiKit.Box("Band", panel, new Vector2(0, 400), new Vector2(1000, 110));
        UiKit.RoundedImage(band, ContestUi.Gold, 50).RaycastTarget = false;
        UiKit.Label(band, GameLocalization.Get("txt_achievements"), 60, EngineColor.White, bold: true);
        var achievements = UiKit.Box("Frame_Achievement", panel, new Vector2(0, 14), new Vector2(1260, 630));
        popup.Scroll_Achievement = AchievementList(achievements);
        var page = UiKit.Box("Frame_Trophy", panel, new Vector2(0, 40), new Vector2(1300, 600));
        var shelf = UiKit.Box("Shelf", page, new Vector2(0, -40), TrophyShelf.ShelfSize);
        // A wooden shelf the trophies stand on; a plain board when its picture is missing.
        if (Engine.Resources.Load<Sprite>(ShelfPicture) is { } wood) shelf.SceneObject.AddComponent<Image>().Sprite = wood;
        else UiKit.RoundedImage(shelf, new EngineColor(0.93f, 0.85f, 0.75f), 40);
        shelf.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        ContestUi.Caption("Hint", page, new Vector2(0, 160), new Vector2(1100, 90), GameLocalization.Get("txt_trophy_shelf_empty"), 46, UiKit.Title);
        popup.Frame_Achievement = achievements.SceneObject;
        popup.Frame_Trophy = page.SceneObject;
        popup.m_ChieveCategoryBtn = RankPopupTemplates.Tab(panel, "AchievementTab", new Vector2(-230, -370), GameLocalization.Get("txt_achievements"), RankButtonCategory.Achievement, 32);
        popup.m_TrophyCategoryBtn = RankPopupTemplates.Tab(panel, "TrophyTab", new Vector2(230, -370), GameLocalization.Get("txt_trophies"), RankButtonCategory.Trophy);
        UiKit.CaptionButton(UiKit.Box("close", panel, new Vector2(640, 400), new Vector2(110, 110)), "\u00d7", UiKit.CloseFace, 72);
        popup.trophyButtons = TrophyShelf.Build(panel, shelf, out popup.trophyController);
        popup.m_EffectControl = AchievementRewardEffect.Build(root);
        obj.SetActive(true);
        return obj;
    }
}
