/*
 * Builds the popup, its gymnast rows, its debug rows and the country burst in code, and registers
 * each build method under the path it is loaded by. BuildPopup lays out the tree and fills the
 * fields of RankPopupControl, with Tab and List making the parts that come in pairs. BuildRow and
 * BuildDebugItem leave texts and pictures empty for the row components to fill from their data.
 * Trees that carry such a component stay inactive until its fields are set. The sizes here also
 * feed the control's scroll and row arithmetic, so layout and movement must change together.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>The world-ranking popup and its rows, as templates.</summary>
public static class RankPopupTemplates
{
    public const string PopupPath = "Camera_Rank";
    public const string CloseKey = "CloseRank";
    public static readonly Vector2 PanelSize = new(1240, 1000);
    /// <summary>
    /// The viewport is 20 lower than this, 670, and the content 20 narrower, 1100, which leaves a
    /// 1080 wide row a margin of 10 on either side.
    /// </summary>
    public static readonly Vector2 ViewSize = new(1120, 690);
    /// <summary>
    /// The height is also copied into the control's cellsizeY, so rows, content height and climb
    /// distance follow a change made here.
    /// </summary>
    public static readonly Vector2 RowSize = new(1080, 110);
    public static readonly Vector2 CountryViewSize = new(1000, 690);
    public const float RowSpacing = 8;

    private static readonly EngineColor RowFace = new(0.95f, 0.92f, 1f);
    private static readonly EngineColor ViewFace = new(0.86f, 0.8f, 0.98f);
    private static readonly EngineColor TabPlain = new(0.74f, 0.6f, 0.96f);

    /// <summary>
    /// Has to run before anything loads these paths. Besides the ranking's own templates it
    /// registers the final-score and achievement ones.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(PopupPath, BuildPopup);
        Resources.RegisterTemplate(RankItemButton.TemplatePath, BuildRow);
        Resources.RegisterTemplate(DebugItem.TemplatePath, BuildDebugItem);
        Resources.RegisterTemplate(RankPopupControl.CountryParticle, BuildCountryBurst);
        FinalScoreTemplates.Register();
        FrameworkTemplate.Register(AchievementNotReachPopup.TemplatePath, AchievementRewardEffect.BuildNotReach);
        Resources.RegisterTemplate(AchiProgressButton.TemplatePath, AchiProgressButton.Build);
        Resources.RegisterTemplate(ViewAchievementsPopup.TemplatePath, ViewAchievementsPopup.Build);
    }

    public static SceneObject BuildPopup()
    {
        var root = new SceneObject(PopupPath, rectTransform: true);
        // Inactive while the parts are made; the last step switches it on, when the fields that
        // the control's Start reads are filled.
        root.SetActive(false);
        root.AddComponent<Canvas>().SortOrder = 500;
        var canvas = UiKit.Fill("Canvas_Rank", root.Transform);
        var popupRoot = UiKit.Fill("RankPopup", canvas);
        // Made before the panel, because later siblings draw on top: the shade lies under the
        // panel, and the debug panel, made last, covers both.
        var shade = UiKit.Fill("Mask", popupRoot);
        shade.SceneObject.AddComponent<Image>().Color = UiKit.MaskShade;
        // An empty box that only marks a point, 700 right of and 440 above the centre; the zoom
        // starts from it and closing returns to it.
        var origin = UiKit.Box("Origin", popupRoot, new Vector2(700, 440), new Vector2(10, 10));

        // Whatever hangs under this box scales and moves with the zoom. The shade, the origin and
        // the debug panel are its siblings and stay out of it.
        var panel = UiKit.Box("Parent", popupRoot, Vector2.Zero, PanelSize);
        UiKit.RoundedImage(panel, UiKit.Panel, 60);
        var band = UiKit.Box("Band", panel, new Vector2(0, 440), new Vector2(760, 120));
        UiKit.RoundedImage(band, ContestUi.Gold, 55).RaycastTarget = false;
        ContestUi.Caption("Title", band, Vector2.Zero, new Vector2(740, 110), GameLocalization.Get("txt_rank_title"), 62, EngineColor.White);
        // Has no picture; only its active state counts, which the control raises in Start and the
        // tutorial gate waits on.
        var flag = new SceneObject("FTUEFlag", rectTransform: true);
        flag.Transform.SetParent(panel, worldPositionStays: false);

        var control = root.AddComponent<RankPopupControl>();
        control.m_ScaleParent = panel.SceneObject;
        control.m_Origin = origin.SceneObject;
        control.m_Mask = shade.SceneObject;
        control.m_ftueFlag = flag;
        // These three replace the control's defaults with the sizes the rows are really built at;
        // if they differed, rows would overlap or the scroll would miss its place.
        control.cellsizeY = RowSize.Y;
        control.spacingY = RowSpacing;
        control.countryCellY = CountryItemButtton.Size.Y;

        // Tabs are 380 wide and centred 210 either side of the middle, so they span -400 to -20
        // and 20 to 400 with a gap of 40.
        control.m_GymnastTab = Tab(panel, "GymnastTab", new Vector2(-210, 320), GameLocalization.Get("txt_rank_tab_gymnasts"), RankButtonCategory.Gymnast);
        control.m_CountryTab = Tab(panel, "CountryTab", new Vector2(210, 320), GameLocalization.Get("txt_rank_tab_countries"), RankButtonCategory.Country);

        // Both lists are centred on the same spot, so only one may be active at a time;
        // InitRankDatas shows this one and hides the other.
        var (gymParent, gymContent) = List(panel, "GymList", ViewSize);
        control.m_GymParent = gymParent.SceneObject;
        control.m_GymContent = gymContent;
        var (countryParent, countryContent) = List(panel, "CountryList", CountryViewSize);
        control.m_CountryParent = countryParent.SceneObject;
        control.m_CountryContent = countryContent;

        // Shares the gymnast list's centre and size and is made after it, so it covers the rows.
        // LoadRankItems shows it until the list is whole and its fans are reported.
        var loading = UiKit.Box("LoadingMask", panel, new Vector2(0, -80), ViewSize);
        UiKit.RoundedImage(loading, new EngineColor(1f, 1f, 1f, 0.7f), 40);
        ContestUi.Caption("Text", loading, Vector2.Zero, new Vector2(600, 100), GameLocalization.Get("txt_loading_dots"), 52, UiKit.Title);
        loading.SceneObject.SetActive(false);
        control.m_LoadingMask = loading.SceneObject;

        var fireworks = UiKit.Box("LevelupPar", panel, Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<RankFireworks>();
        fireworks.area = new Vector2(1000, 700);
        control.m_LevelupPar = fireworks;
        // Parented to the country tab, so the burst stays on the tab wherever that is placed.
        var tabBurst = UiKit.Box("CountryBtnPar", control.m_CountryTab.SceneObject.RectTransform!, Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<RankFireworks>();
        tabBurst.area = new Vector2(300, 80);
        tabBurst.bursts = 2;
        control.m_CountryBtnPar = tabBurst;

        // The centre is 50 in from the corner and the half size 60, so the button stands 10 out
        // over the panel's top and right edges.
        var close = UiKit.Box(CloseKey, panel, new Vector2(PanelSize.X / 2 - 50, PanelSize.Y / 2 - 50), new Vector2(120, 120));
        UiKit.RoundedImage(close, UiKit.CloseFace, 60);
        ContestUi.Caption("Caption", close, Vector2.Zero, new Vector2(120, 120), "\u00d7", 80, EngineColor.White);
        // The press is not tied to the control here; the button only carries its key.
        close.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = CloseKey;
        var hand = UiKit.Box("handTip", panel, new Vector2(PanelSize.X / 2 - 10, PanelSize.Y / 2 - 140), new Vector2(130, 130));
        var handImage = hand.SceneObject.AddComponent<Image>();
        handImage.Sprite = Resources.Load<Sprite>("Texture/guide_hand");
        // Lets touches pass through the hand to whatever lies beneath it.
        handImage.RaycastTarget = false;
        hand.SceneObject.SetActive(false);
        control.handTip = hand.SceneObject;

        // InitDebugModeItems hides this button again when the test list is empty.
        var debugButton = UiKit.Box("DebugButton", panel, new Vector2(-PanelSize.X / 2 + 60, -PanelSize.Y / 2 + 60), new Vector2(90, 90));
        control.m_DebugModeButton = UiKit.CaptionButton(debugButton, "i", UiKit.CloseFace, 48);
        var debug = UiKit.Box("DebugModePanel", popupRoot, Vector2.Zero, new Vector2(700, 760));
        UiKit.RoundedImage(debug, UiKit.Panel, 40);
        ContestUi.Caption("Title", debug, new Vector2(0, 330), new Vector2(600, 80), GameLocalization.Get("txt_rank_drift_fans"), 44, UiKit.Title);
        control.m_DebugGrid = UiKit.Box("Grid", debug, new Vector2(0, -30), new Vector2(640, 600));
        control.m_CloseDebug = UiKit.CaptionButton(UiKit.Box("CloseDebug", debug, new Vector2(300, 330), new Vector2(90, 90)), "\u00d7", UiKit.CloseFace, 60);
        control.m_DebugModePanel = debug.SceneObject;
        root.SetActive(true);
        return root;
    }

    /// <summary>The tab pictures: a shared face and the category's icon, each with its chosen form ("_xz").</summary>
    public const string TabFace = "ranking_tab";

    /// <summary>
    /// Gymnast gives "ranking_tab_gymnast". The invariant lower case keeps the path the same
    /// whatever the device's language.
    /// </summary>
    public static string TabIcon(RankButtonCategory category) => "ranking_tab_" + category.ToString().ToLowerInvariant();

    public static RankCategoryButton Tab(RectTransform panel, string name, Vector2 centre, string caption, RankButtonCategory category, int fontSize = 46)
    {
        var rt = UiKit.Box(name, panel, centre, new Vector2(380, 96));
        var face = rt.SceneObject.AddComponent<Image>();
        var icon = UiKit.Box("Icon", rt, new Vector2(-140, 0), new Vector2(72, 72)).SceneObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        var text = ContestUi.Caption("Caption", rt, new Vector2(34, 0), new Vector2(296, 90), caption, fontSize, EngineColor.White);
        var tab = rt.SceneObject.AddComponent<RankCategoryButton>();
        tab.ButtonKey = name;
        tab.m_category = category;
        // Icons, normal sprites and focus sprites run in parallel, face first and icon second;
        // keep the order the same in all three.
        tab.m_Icons = new[] { face, icon };
        string iconPath = TabIcon(category);
        tab.m_NormalSprites = new[] { Resources.Load<Sprite>(TabFace), Resources.Load<Sprite>(iconPath) };
        tab.m_FocusSprites = new[] { Resources.Load<Sprite>(TabFace + "_xz"), Resources.Load<Sprite>(iconPath + "_xz") };
        // Without the pictures the face stays a plain rounded lilac.
        if (tab.m_NormalSprites[0] is null)
        {
            // Drawn at the tab's own 380 by 96, so the rounded corners are not stretched.
            face.Sprite = RoundedTexture.Of(380, 96, 44);
            face.Color = TabPlain;
        }
        // Comes after the sprites are assigned; the control's Start later selects the gymnast tab.
        tab.SetSelect(false);
        return tab;
    }

    /// <summary>A scrolling list: a masked viewport with a scroll rect and a content hung from its centre by its top edge.</summary>
    private static (RectTransform Parent, RectTransform Content) List(RectTransform panel, string name, Vector2 size)
    {
        var parent = UiKit.Box(name, panel, new Vector2(0, -80), size);
        UiKit.RoundedImage(parent, ViewFace, 40);
        var view = UiKit.Box("Viewport", parent, Vector2.Zero, size - new Vector2(0, 20));
        // Almost invisible, but needed: the mask cuts by this image's shape, and it gives drags
        // between the rows something to land on.
        view.SceneObject.AddComponent<Image>().Color = new EngineColor(1, 1, 1, 0.01f);
        view.SceneObject.AddComponent<Mask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = view;
        var content = new SceneObject("Content", rectTransform: true).RectTransform!;
        content.SetParent(view, worldPositionStays: false);
        // Anchored at the viewport's centre with the pivot on its top edge, the content's Y is the
        // height of its top above that centre. In a 670 high viewport 335 shows the list from its
        // start, and 453 has scrolled one 118 step. Measure and FillRows both count on this.
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 0.5f);
        content.Pivot = new Vector2(0.5f, 1f);
        // The height of 10 only holds until the rows are counted; LoadRankItems then sets the real
        // one for the gymnast list.
        content.SizeDelta = new Vector2(size.X - 20, 10);
        scroll.Content = content;
        return (parent, content);
    }

    /// <summary>
    /// MakeGymRow anchors and places the finished row, then calls SetData to fill what is left
    /// empty here.
    /// </summary>
    public static SceneObject BuildRow()
    {
        var root = new SceneObject(RankItemButton.TemplatePath, rectTransform: true).RectTransform!;
        root.SizeDelta = RowSize;
        root.SceneObject.SetActive(false);
        var bg = UiKit.RoundedImage(root, RowFace, 44);
        var row = root.SceneObject.AddComponent<RankItemButton>();
        row.bgImage = bg;
        // The icon and the number below share one centre, so they occupy the same spot at the
        // row's left end.
        row.rankIcon = Picture("rankIcon", root, new Vector2(-470, 0), new Vector2(96, 96));
        row.rankText = ContestUi.Caption("rankText", root, new Vector2(-470, 0), new Vector2(110, 90), "", 48, UiKit.Title);
        var flag = ContestUi.Flag("Country", root, new Vector2(-360, 0), new Vector2(78, 52));
        row.Country = flag.countyIcon;
        // A 100 wide ring around an 88 wide picture leaves a white rim of 6; the head is its child
        // and moves with it.
        var ring = UiKit.Box("headFrame", root, new Vector2(-250, 0), new Vector2(100, 100));
        UiKit.RoundedImage(ring, EngineColor.White, 50).RaycastTarget = false;
        row.headIcon = Picture("headIcon", ring, Vector2.Zero, new Vector2(88, 88));
        // Spans -190 to 210 and is aligned left, so names start at one edge and the box ends 10
        // before the heart's.
        row.nameText = ContestUi.Caption("nameText", root, new Vector2(10, 0), new Vector2(400, 90), "", 44, UiKit.Body);
        row.nameText.Alignment = TextAnchor.MiddleLeft;
        ContestUi.Caption("heart", root, new Vector2(250, 0), new Vector2(60, 80), "\u2665", 48, ContestUi.Pink);
        row.scoreText = ContestUi.Caption("scoreText", root, new Vector2(330, 0), new Vector2(120, 90), "", 46, UiKit.Title);
        var video = UiKit.Box("videoButton", root, new Vector2(465, 0), new Vector2(100, 84));
        row.videoButton = UiKit.CaptionButton(video, "\u25b6", ContestUi.Sky, 44);
        // Hangs over the button's upper right corner: its right edge is at 465 + 38 + 35 = 538,
        // just inside the row's half width of 540.
        var badge = UiKit.Box("videoNew", video, new Vector2(38, 34), new Vector2(70, 36));
        UiKit.RoundedImage(badge, new EngineColor(1f, 0.3f, 0.35f), 18).RaycastTarget = false;
        ContestUi.Caption("Text", badge, Vector2.Zero, new Vector2(70, 36), GameLocalization.Get("txt_new"), 24, EngineColor.White);
        badge.SceneObject.SetActive(false);
        row.videoNew = badge.SceneObject;
        root.SceneObject.SetActive(true);
        return root.SceneObject;
    }

    /// <summary>
    /// For pictures that only show something: they take no touches, so buttons and scrolling behind
    /// them still work.
    /// </summary>
    private static Image Picture(string name, RectTransform parent, Vector2 centre, Vector2 size)
    {
        var image = UiKit.Box(name, parent, centre, size).SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// InitDebugModeItems makes one for each test entry; the height of 50 against its step of 56
    /// leaves 6 between rows.
    /// </summary>
    public static SceneObject BuildDebugItem()
    {
        var root = new SceneObject(DebugItem.TemplatePath, rectTransform: true).RectTransform!;
        root.SizeDelta = new Vector2(620, 50);
        root.SceneObject.SetActive(false);
        var item = root.SceneObject.AddComponent<DebugItem>();
        item.m_Flag = Picture("Flag", root, new Vector2(-260, 0), new Vector2(66, 44));
        item.m_Code = ContestUi.Caption("Code", root, new Vector2(-130, 0), new Vector2(120, 50), "", 32, UiKit.Body);
        item.m_Score = ContestUi.Caption("Score", root, new Vector2(40, 0), new Vector2(160, 50), "", 32, UiKit.Title);
        item.m_Group = ContestUi.Caption("Group", root, new Vector2(220, 0), new Vector2(120, 50), "", 32, UiKit.Body);
        root.SceneObject.SetActive(true);
        return root.SceneObject;
    }

    /// <summary>
    /// Carries the same key it is registered under, so the name and the load path stay equal.
    /// </summary>
    public static SceneObject BuildCountryBurst() => RankFireworks.Template(RankPopupControl.CountryParticle, new Vector2(700, 40), 3, 10, 120);
}
