/*
 * Shows achievements and trophies in one popup with two tabs, and hands out the suit of a reached
 * achievement. Build assembles the object and fills the fields; Init then binds the trophy
 * buttons, has Fill rebuild the list through Sorted and Item, and opens the achievements tab.
 * Progress works out each status afresh from the records, and a reached achievement counts as
 * collected once its suit name is in ReceivedClothesList. Collect adds that name, so the next
 * Sorted puts the achievement in the last group.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Game.Contest;

/// <summary>
/// The achievements popup: the twelve achievements with their progress, ready ones first, each ready one with a
/// button that collects its reward suit; and the trophy shelf with the count of every tournament won.
/// </summary>
public class AchievementPopup : ZuvoGenericPopupBase
{
    public const string TemplatePath = "AchievementPopup";

#pragma warning disable IDE1006
    /// <summary>
    /// Build uses this same object as Frame_Achievement, and Fill destroys every child it has, so
    /// nothing lasting may be placed under it.
    /// </summary>
    public RectTransform? list;
    public TrophyButton[] trophyButtons = Array.Empty<TrophyButton>();
    public TrophyController? trophyController;
    public AchievementRewardEffectControl? m_EffectControl;
    public RankCategoryButton? m_ChieveCategoryBtn;
    public RankCategoryButton? m_TrophyCategoryBtn;
    public SceneObject? Frame_Achievement;
    public SceneObject? Frame_Trophy;
    /// <summary>
    /// The tab now selected; a click is compared with it to ignore a repeat and to know which tab
    /// to deselect.
    /// </summary>
    public RankCategoryButton? m_LastCategoryBtn;
#pragma warning restore IDE1006

    /// <summary>An achievement's progress (its counter, at most the target) and status, from the records.</summary>
    public static (int Point, AchievementStatus Status) Progress(AchievementData data, GameCenterRecordModel center, GameRecordStateModel? record)
    {
        bool got = center.ReceivedClothesList.Contains(data.RewardDressName);
        if (data.AchievementType == AchievementType.Rank)
        {
            // A lower place is better, and without a record she counts as last. With a target of
            // 3, place 3 gives the full 3 points, while place 4 gives 0 points but
            // ProgressNotZero, since a place has no partial count.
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
        // The cap keeps the bar and the caption within the target: a count of 7 for a target of 5
        // gives 5. Zero is tested first, so a target of 0 would stay at ProgressZero.
        int point = Math.Min(count, data.TargetPoint);
        if (point == 0) return (0, AchievementStatus.ProgressZero);
        if (point < data.TargetPoint) return (point, AchievementStatus.ProgressNotZero);
        return (point, got ? AchievementStatus.CompleteAndGotReward : AchievementStatus.CompleteAndDontGetReward);
    }

    /// <summary>The list order: ready to collect, in progress, not begun, collected; table order within each.</summary>
    public static List<AchievementData> Sorted(GameCenterData hub, GameRecordStateModel? record)
    {
        // The position in this array is the sort key, and OrderBy is stable, which keeps the table
        // order within a group. A status missing here would get -1 and come before the ready ones,
        // so a new status needs a place in it.
        var rank = new[] { AchievementStatus.CompleteAndDontGetReward, AchievementStatus.ProgressNotZero, AchievementStatus.ProgressZero, AchievementStatus.CompleteAndGotReward };
        return hub.AchievementDataList.OrderBy(a => Array.IndexOf(rank, Progress(a, hub.recordModel, record).Status)).ToList();
    }

    /// <summary>
    /// Collects a reached achievement's suit for the dress-up scene. The record is saved in every case, so a suit
    /// collected inside the dress-up scene survives quitting; only outside it does the scene open its suits by itself.
    /// </summary>
    public static void Collect(AchievementData data, GameCenterRecordModel center, bool inDressup)
    {
        // Both lists are checked before adding, so collecting the same suit again leaves no
        // duplicate.
        if (!center.ReceivedClothesList.Contains(data.RewardDressName)) center.ReceivedClothesList.Add(data.RewardDressName);
        if (!center.UnreadRewards.Contains(data.RewardDressName)) center.UnreadRewards.Add(data.RewardDressName);
        // Add changes the list in place without going through the property's setter, so the list
        // is assigned back to itself after both adds. It looks redundant, but removing it would
        // leave the setter unrun.
        center.UnreadRewards = center.UnreadRewards;
        if (!inDressup) center.NeedAutoShowSuitCategory = true;
    }

    public override void Init()
    {
        base.Init();
        m_PopupKey = TemplatePath;
        var hub = GameCenterData.Instance;
        // Opening the popup marks the reached achievements as seen, even those not collected.
        hub.recordModel.UnreadAchievements = 0;
        var trophies = hub.GetTrophyDatas();
        // The scene's trophy signal when it binds one, else one of the popup's own for its shelf and viewer.
        var signal = ZuvoRoot.TryGetInstance<AchievementBtnSignal>() ?? new AchievementBtnSignal();
        trophyController?.Listen(signal);
        // Buttons and trophies are paired by position and the shorter list ends the loop, so a
        // surplus button keeps no data.
        for (int i = 0; i < trophyButtons.Length && i < trophies.Count; i++)
        {
            trophyButtons[i].Listen(signal);
            trophyButtons[i].SetData(trophies[i]);
        }
        Fill(hub);
        if (m_ChieveCategoryBtn is not null) m_ChieveCategoryBtn.onButtonClick = OnCategoryBtnClick;
        if (m_TrophyCategoryBtn is not null) m_TrophyCategoryBtn.onButtonClick = OnCategoryBtnClick;
        // The trophy tab counts as selected, so the click on the achievements tab opens the popup on them.
        m_LastCategoryBtn = m_TrophyCategoryBtn;
        m_TrophyCategoryBtn?.SetSelect(true);
        if (m_ChieveCategoryBtn is not null) OnCategoryBtnClick(m_ChieveCategoryBtn);
        EngineConsole.Log("AchievementPopup: " + hub.AchievementDataList.Count + " achievements listed");
        // The button is looked up by the object name given in Build; renaming it there would leave
        // the popup without a working close button.
        if (SceneObject.Transform.FindDeep("close")?.SceneObject.GetComponent<Button>() is { } close) close.OnClick.AddListener(CloseBtnClick);
    }

    private void Fill(GameCenterData hub)
    {
        if (list is null) return;
        // ToList takes a copy first, because destroying items may change the child list being
        // walked.
        foreach (var old in list.Children.ToList()) Destroy(old.SceneObject);
        var record = ZuvoRoot.TryGetInstance<GameRecordStateModel>();
        var items = Sorted(hub, record);
        for (int i = 0; i < items.Count; i++) Item(hub, record, items[i], i);
    }

    private static readonly EngineColor Dim = new(178 / 255f, 204 / 255f, 240 / 255f);

    private void Item(GameCenterData hub, GameRecordStateModel? record, AchievementData data, int index)
    {
        var (point, status) = Progress(data, hub.recordModel, record);
        // Items fill two columns from left to right: index 5 gives column 1 and row 2, so x 300
        // and y 50. Twelve items end at y -250, which just fits the 600 high list; a seventh row
        // would fall outside it.
        int column = index % 2, row = index / 2;
        var item = UiKit.Box("AchieveItem_" + index, list!, new Vector2(-300 + column * 600, 250 - row * 100), new Vector2(580, 90));
        bool lit = status == AchievementStatus.CompleteAndDontGetReward;
        var face = UiKit.RoundedImage(item, lit ? ContestUi.Gold : status == AchievementStatus.ProgressZero ? new EngineColor(0.85f, 0.83f, 0.9f) : ContestUi.Lilac, 30);
        face.RaycastTarget = false;
        var title = ContestUi.Caption("Title", item, new Vector2(-90, 18), new Vector2(380, 50), GameLocalization.Get(data.AchievementName), 28,
            status is AchievementStatus.ProgressZero or AchievementStatus.CompleteAndGotReward ? Dim : EngineColor.White);
        title.Alignment = TextAnchor.MiddleLeft;
        if (data.AchievementType != AchievementType.Rank)
        {
            var bar = UiKit.Box("bar", item, new Vector2(-100, -22), new Vector2(360, 22));
            UiKit.RoundedImage(bar, new EngineColor(1f, 1f, 1f, 0.6f), 11).RaycastTarget = false;
            if (point > 0)
            {
                // The box is placed by its centre, so centre and width grow together to hold the
                // left edge at -180. For 2 of 5 the width is 144 and the centre -108, and -108 -
                // 72 = -180.
                var fill = UiKit.Box("fill", bar, new Vector2(-180 + 180f * point / data.TargetPoint, 0), new Vector2(360f * point / data.TargetPoint, 22));
                UiKit.RoundedImage(fill, ContestUi.Pink, 11).RaycastTarget = false;
            }
            ContestUi.Caption("Count", item, new Vector2(120, -22), new Vector2(100, 40), point + "/" + data.TargetPoint, 28, UiKit.Title);
        }
        if (lit)
        {
            var collect = UiKit.CaptionButton(UiKit.Box("collect", item, new Vector2(210, 0), new Vector2(130, 70)), "Get!", ContestUi.Pink, 34);
            // The button stays on screen until the effect ends, so this flag, kept by the closure
            // for this one item, stops a second press from starting the effect again.
            bool canClick = true;
            collect.OnClick.AddListener(() =>
            {
                if (!canClick) return;
                canClick = false;
                bool inDressup = ZuvoRoot.TryGetInstance<ZuvoGlobalData>()?.CurSceneID == ZuvoSceneID.Dressup;
                // The suit is booked before the effect starts, so closing the popup midway does
                // not lose it.
                Collect(data, hub.recordModel, inDressup);
                EngineConsole.Log("AchievementPopup: collected " + data.RewardDressName);
                // The item shows its suit as collected once the effect has ended; the list keeps its order until reopened.
                void Got()
                {
                    // The effect can outlast the item, for instance when the list has been
                    // rebuilt, and then there is nothing left to update.
                    if (!IsAlive(item)) return;
                    Destroy(collect.SceneObject);
                    ContestUi.Caption("Got", item, new Vector2(210, 0), new Vector2(130, 70), "\u2714", 48, ContestUi.Mint);
                    title.Color = Dim;
                }
                if (m_EffectControl is null) Got();
                else m_EffectControl.Init(RewardPicture(data), Got);
            });
        }
        else if (status == AchievementStatus.CompleteAndGotReward)
            ContestUi.Caption("Got", item, new Vector2(210, 0), new Vector2(130, 70), "\u2714", 48, ContestUi.Mint);
        else
        {
            // An unreached item is itself the button, so its face must catch presses again after
            // being switched off above.
            face.RaycastTarget = true;
            var button = item.SceneObject.AddComponent<Button>();
            button.TargetGraphic = face;
            button.OnClick.AddListener(() => ZuvoMainController.ShowPopup(AchievementNotReachPopup.TemplatePath, IModalMaskType.NonMasked, ZuvoAudioID.None));
        }
    }

    /// <summary>Switches between the achievement list and the trophy shelf; the tab already chosen does nothing.</summary>
    public void OnCategoryBtnClick(RankCategoryButton button)
    {
        if (ReferenceEquals(button, m_LastCategoryBtn)) return;
        m_LastCategoryBtn?.SetSelect(false);
        button.SetSelect(true);
        m_LastCategoryBtn = button;
        // The frame follows the button's category, not its identity; a button of another category
        // would be selected but leave both frames as they are.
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

    /// <summary>
    /// The suit name serves both as the picture's name and as the entry in the reward lists, so
    /// changing it in the data affects both.
    /// </summary>
    public static string RewardPicture(AchievementData data) => "RewardUI/" + data.RewardDressName;

    public static SceneObject Build()
    {
        var root = UiKit.Fill("AchievementPopup", null);
        var obj = root.SceneObject;
        // The object stays inactive until its components and fields are set, so none of them
        // becomes active half built; it is switched on as the last step.
        obj.SetActive(false);
        obj.AddComponent<AppModalView>();
        var popup = obj.AddComponent<AchievementPopup>();
        var panel = UiKit.Box("ScaleParent", root, Vector2.Zero, new Vector2(1400, 940));
        popup.m_ScaleParent = panel.SceneObject;
        UiKit.RoundedImage(panel, UiKit.Panel, 60);
        var band = UiKit.Box("Band", panel, new Vector2(0, 400), new Vector2(1000, 110));
        UiKit.RoundedImage(band, ContestUi.Gold, 50).RaycastTarget = false;
        UiKit.Label(band, "Achievements", 60, EngineColor.White, bold: true);
        popup.list = UiKit.Box("Frame_Achievement", panel, new Vector2(0, 40), new Vector2(1240, 600));
        var page = UiKit.Box("Frame_Trophy", panel, new Vector2(0, 40), new Vector2(1300, 600));
        var shelf = UiKit.Box("Shelf", page, new Vector2(0, -20), new Vector2(1300, 160));
        UiKit.RoundedImage(shelf, new EngineColor(0.93f, 0.85f, 0.75f), 40).RaycastTarget = false;
        ContestUi.Caption("Hint", page, new Vector2(0, 160), new Vector2(1100, 90), "Win tournaments to fill your shelf!", 46, UiKit.Title);
        popup.Frame_Achievement = popup.list.SceneObject;
        popup.Frame_Trophy = page.SceneObject;
        popup.m_ChieveCategoryBtn = RankPopupTemplates.Tab(panel, "AchievementTab", new Vector2(-230, -370), "Achievements", RankButtonCategory.Achievement, 38);
        popup.m_TrophyCategoryBtn = RankPopupTemplates.Tab(panel, "TrophyTab", new Vector2(230, -370), "Trophies", RankButtonCategory.Trophy);
        UiKit.CaptionButton(UiKit.Box("close", panel, new Vector2(640, 400), new Vector2(110, 110)), "\u00d7", UiKit.CloseFace, 72);
        popup.trophyButtons = TrophyShelf.Build(panel, shelf, out popup.trophyController);
        popup.m_EffectControl = AchievementRewardEffect.Build(root);
        obj.SetActive(true);
        return obj;
    }
}
