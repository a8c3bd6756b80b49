using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>
/// One achievement in the achievements list: its title, a bar with "x/y" for counted ones, and its reward suit with
/// a look for each state (not begun, in progress, ready to collect, collected). A drag on it scrolls the list; a tap
/// collects a ready suit, or says "Not yet!" for one not reached.
/// </summary>
public class AchiProgressButton : ZuvoScrollDragButton
{
    public const string TemplatePath = "AchieveItem";
    public static readonly Vector2 Size = new(590, 150);
    public static readonly Vector3 RankedTitleAt = new(70, 0, 0);

    /// <summary>Text on a dimmed item, a greyed gift and plain text.</summary>
    public static readonly EngineColor DimText = new(178 / 255f, 204 / 255f, 240 / 255f);
    public static readonly EngineColor GreyPicture = new(170 / 255f, 170 / 255f, 170 / 255f);
    public static readonly EngineColor PlainText = EngineColor.White;

#pragma warning disable IDE1006
    public Text? m_AchievementNameText;
    public Image? m_Progress;
    public Text? m_ProgressText;
    public SceneObject? BG_Zero;
    public Image? m_Gift;
    public SceneObject? m_Got;
    public SceneObject? m_Open;
    public SceneObject? m_Light;
    public AchievementData? m_Data;
    public AchievementStatus CurAchievementStatus = AchievementStatus.ProgressZero;
    public bool canClick = true;
    public bool reachAchievement;
    public int curPoint;
    /// <summary>Plays the reward effect with the suit's picture, then runs the action (the popup's).</summary>
    public Action<string, Action>? rewardSignal;
#pragma warning restore IDE1006

    /// <summary>An item from the template under the list's grid, set up for the achievement.</summary>
    public static AchiProgressButton? Create(string templatePath, AchievementData data, Transform parent, GameCenterRecordModel center, GameRecordStateModel? record)
    {
        var item = ZuvoLoad.Instantiate(templatePath, parent, ZuvoLoad.TransStayOption.Local)?.GetComponent<AchiProgressButton>();
        if (item is null) return null;
        item.SceneObject.SetActive(true);
        item.Init(data, center, record);
        return item;
    }

    public void Init(AchievementData data, GameCenterRecordModel center, GameRecordStateModel? record)
    {
        m_Data = data;
        SceneObject.Name = TemplatePath + "_" + data.RewardDressName;
        if (m_AchievementNameText is not null) m_AchievementNameText.Value = GameLocalization.Get(data.AchievementName);
        if (m_Gift is not null) m_Gift.Sprite = Resources.Load<Sprite>(AchievementPopup.RewardPicture(data));
        var (point, status) = AchievementPopup.Progress(data, center, record);
        curPoint = point;
        bool ranked = data.AchievementType == AchievementType.Rank;
        m_ProgressText?.Transform.Parent?.SceneObject.SetActive(!ranked);
        // With no bar the title takes the middle of the item.
        if (ranked && m_AchievementNameText is not null) m_AchievementNameText.Transform.LocalPosition = RankedTitleAt;
        if (m_ProgressText is not null) m_ProgressText.Value = curPoint + "/" + data.TargetPoint;
        if (m_Progress is not null) m_Progress.FillAmount = data.TargetPoint > 0 ? (float)curPoint / data.TargetPoint : 0;
        Show(status);
    }

    /// <summary>The looks of a state.</summary>
    public void Show(AchievementStatus status)
    {
        CurAchievementStatus = status;
        reachAchievement = status is AchievementStatus.CompleteAndGotReward or AchievementStatus.CompleteAndDontGetReward;
        if (status == AchievementStatus.CompleteAndGotReward) canClick = false;
        bool dim = status is AchievementStatus.ProgressZero or AchievementStatus.CompleteAndGotReward;
        BG_Zero?.SetActive(dim);
        if (m_AchievementNameText is not null) m_AchievementNameText.Color = dim ? DimText : PlainText;
        // The grey card comes and goes under the texts: each keeps a colour that reads on the face it now stands on.
        foreach (var text in SceneObject.GetComponentsInChildren<Text>(includeInactive: true)) TextContrast.MakeReadable(text);
        if (m_Gift is not null) m_Gift.Color = status == AchievementStatus.ProgressZero ? GreyPicture : EngineColor.White;
        m_Open?.SetActive(status == AchievementStatus.CompleteAndDontGetReward);
        m_Light?.SetActive(status == AchievementStatus.CompleteAndDontGetReward);
        m_Got?.SetActive(status == AchievementStatus.CompleteAndGotReward);
        if (status == AchievementStatus.CompleteAndGotReward && m_Data is not null && m_Gift is not null
            && Resources.Load<Sprite>(SuitIcon(m_Data)) is { } icon)
            m_Gift.Sprite = icon;
    }

    /// <summary>The collected suit's icon in the dress-up scene.</summary>
    public static string SuitIcon(AchievementData data) => "Role/suit/common/icons/" + data.RewardDressName;

    public override void OnClick()
    {
        if (!canClick || m_Data is not { } data) return;
        base.OnClick();
        if (!reachAchievement)
        {
            ZuvoMainController.ShowPopup(AchievementNotReachPopup.TemplatePath, IModalMaskType.NonMasked, ZuvoAudioID.None);
            return;
        }
        canClick = false;
        var hub = GameCenterData.Instance;
        bool inDressup = ZuvoRoot.TryGetInstance<ZuvoGlobalData>()?.CurSceneID == ZuvoSceneID.Dressup;
        AchievementPopup.Collect(data, hub.recordModel, inDressup);
        EngineConsole.Log("AchievementPopup: collected " + data.RewardDressName);
        // The item shows its suit as collected once the effect has ended; the list keeps its order until reopened.
        void Got()
        {
            if (IsAlive(SceneObject)) Show(AchievementStatus.CompleteAndGotReward);
        }
        if (rewardSignal is null) Got();
        else rewardSignal(AchievementPopup.RewardPicture(data), Got);
    }

    /// <summary>The item's template: a rounded card with its gift, title, bar and marks.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TemplatePath, rectTransform: true).RectTransform!;
        root.SizeDelta = Size;
        root.SceneObject.SetActive(false);
        UiKit.RoundedImage(root, ContestUi.Lilac, 36);
        var item = root.SceneObject.AddComponent<AchiProgressButton>();
        // Only the list scrolls: a drag on an item never pulls it out.
        item.m_EnableMove = false;
        var zero = UiKit.Box("BG_Zero", root, Vector2.Zero, Size);
        UiKit.RoundedImage(zero, new EngineColor(0.86f, 0.84f, 0.92f), 36).RaycastTarget = false;
        item.BG_Zero = zero.SceneObject;
        var light = UiKit.Box("Light", root, new Vector2(-210, 0), new Vector2(150, 150));
        UiKit.RoundedImage(light, new EngineColor(1f, 0.9f, 0.4f, 0.85f), 75).RaycastTarget = false;
        item.m_Light = light.SceneObject;
        var giftRing = UiKit.Box("GiftRing", root, new Vector2(-210, 0), new Vector2(120, 120));
        UiKit.RoundedImage(giftRing, EngineColor.White, 60).RaycastTarget = false;
        item.m_Gift = UiKit.Box("Gift", giftRing, Vector2.Zero, new Vector2(104, 104)).SceneObject.AddComponent<Image>();
        item.m_Gift.RaycastTarget = false;
        item.m_AchievementNameText = ContestUi.Caption("Title", root, new Vector2(70, 32), new Vector2(400, 54), "", 31, PlainText);
        item.m_AchievementNameText.Alignment = TextAnchor.MiddleLeft;
        var bar = UiKit.Box("Bar", root, new Vector2(20, -30), new Vector2(300, 30));
        UiKit.RoundedImage(bar, new EngineColor(1f, 1f, 1f, 0.7f), 15).RaycastTarget = false;
        var fill = UiKit.RoundedImage(UiKit.Box("Progress", bar, Vector2.Zero, new Vector2(300, 30)), ContestUi.Pink, 15);
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        item.m_Progress = fill;
        item.m_ProgressText = ContestUi.Caption("ProgressText", bar, new Vector2(200, 0), new Vector2(100, 40), "", 28, UiKit.Title);
        // The "Get!" badge and the tick sit at the end of the title row, clear of the bar's count.
        var open = UiKit.Box("Open", root, new Vector2(236, 34), new Vector2(100, 56));
        UiKit.RoundedImage(open, ContestUi.Pink, 28).RaycastTarget = false;
        ContestUi.Caption("Caption", open, Vector2.Zero, new Vector2(100, 56), GameLocalization.Get("txt_achievement_get"), 30, EngineColor.White);
        item.m_Open = open.SceneObject;
        item.m_Got = ContestUi.Caption("Got", root, new Vector2(236, 34), new Vector2(100, 56), "\u2714", 48, ContestUi.Mint).SceneObject;
        return root.SceneObject;
    }
}
