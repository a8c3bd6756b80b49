/*
 * Builds the song, permission and mute popups in code and registers their builders as resource
 * templates under the paths held by GameMusicControl. PerformanceRegistry.RegisterAll calls
 * Register, which only stores the builder methods; a popup's objects come into being when its
 * builder is run. Each popup builder takes an inactive root, popup component and panel from
 * PerformancePopupKit, fills the panel, hands the parts the popup needs to its component and
 * activates the root last. Song rows are separate: the song popup receives the row builder and its
 * grid, and rows are made from these later.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Performance;

/// <summary>The three music popups: the song popup with its suggestion list, the permission notice and the mute notice.</summary>
public static class MusicPopupTemplates
{
    /// <summary>
    /// Box positions are offsets from the panel's centre with y upwards, so this panel reaches 600
    /// to each side and 450 up and down; changing a size means checking the fixed offsets in the
    /// builder.
    /// </summary>
    private static readonly Vector2 SongPanelSize = new(1200, 900);
    private static readonly Vector2 NoticePanelSize = new(980, 620);
    private static readonly Vector2 SongCell = new(1000, 130);
    /// <summary>
    /// Serves both as the gap between rows and as the gap above the first one.
    /// </summary>
    private const float SongSpacing = 16f;
    private static readonly EngineColor Device = new(0.4f, 0.72f, 1f);
    private static readonly EngineColor Streaming = new(1f, 0.36f, 0.5f);
    private static readonly EngineColor ListFace = new(0.97f, 0.9f, 1f);
    private static readonly EngineColor RowFace = new(0.55f, 0.42f, 0.78f);
    private static readonly EngineColor Grey = new(0.55f, 0.55f, 0.58f);
    private static readonly EngineColor Notice = new(0.85f, 0.3f, 0.45f);

    public static void Register()
    {
        Add(GameMusicControl.SongPopupPath, BuildSongPopup);
        Add(GameMusicControl.PermissionPopupPath, BuildPermissionPopup);
        Add(GameMusicControl.MutePopupPath, BuildMutePopup);
    }

    private static void Add(string path, Func<SceneObject> build)
    {
        // A template already present under the path is kept, so registering again neither replaces
        // nor duplicates it.
        if (!Resources.Exists(path)) Resources.RegisterTemplate(path, build);
    }

    public static SceneObject BuildSongPopup()
    {
        var (obj, popup, panel) = PerformancePopupKit.Popup<GameMusicPopupView>("SelectMusicByPluginPopup", "SelectMusic", SongPanelSize);
        UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, 375), new Vector2(1000, 100)), GameLocalization.Get("txt_music_title"), 60, UiKit.Title, bold: true);
        MusicButton(panel, "PickMusicByDevice", "\u266b " + GameLocalization.Get("txt_music_mine"), new Vector2(-270, 250), Device);
        var streaming = MusicButton(panel, "PickMusicByAppleMusic", "\u2601 " + GameLocalization.Get("txt_music_service"), new Vector2(270, 250), Streaming);
        popup.m_AppleMusicButton = streaming;
        // The grey material is only handed over here; the button keeps its own colour until
        // something applies it.
        popup.m_AppleMusicGrayMaterial = new Material(Shader.Find("UI/Default")) { Color = Grey };

        // The list spans y from -410 to 150: 40 below the buttons, whose lower edge is at 190, and
        // 40 above the panel's bottom edge at -450.
        var listPanel = UiKit.Box("MusicItemPanel", panel, new Vector2(0, -130), new Vector2(1080, 560));
        UiKit.RoundedImage(listPanel, ListFace, 40);
        // Cuts rows off at the list's edge as they scroll past it.
        listPanel.SceneObject.AddComponent<Mask>();
        var scroll = listPanel.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = listPanel;
        var content = new SceneObject("SongGrid", rectTransform: true).RectTransform!;
        content.SetParent(listPanel, worldPositionStays: false);
        // Anchored and pivoted at the top centre, so the content hangs from the list's upper edge
        // and grows downwards. With the top gap, four rows take 16 + 4 * 130 + 3 * 16 = 584, more
        // than the 560 in view, so the fourth is already partly cut off.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(SongCell.X, 0);
        content.AnchoredPosition = new Vector2(0, -SongSpacing);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = SongCell;
        grid.Spacing = new Vector2(0, SongSpacing);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        scroll.Content = content;
        popup.m_SongGrid = grid;
        // The method itself is passed, not a finished row, so each call makes a fresh row under
        // the grid it is given.
        popup.m_SongItemTemplate = BuildSongItem;
        popup.musicItemPanel = listPanel.SceneObject;

        // Both notices start hidden and are centred where the list is, to take its place when
        // there is nothing to suggest.
        popup.m_NoInternetGo = NoticeText(panel, "NoInternet", GameLocalization.Get("txt_music_no_internet"));
        popup.m_NoAppleMusicGo = NoticeText(panel, "NoAppleMusic", GameLocalization.Get("txt_music_no_service"));

        // The kit has already given this button the Popup_Close id; the name is set on top of
        // that.
        var close = PerformancePopupKit.CloseButton<GameMusicPopupButton>(panel, SongPanelSize, 110);
        close.selfName = "PickMusicClose";
        popup.closeButtonGo = close.SceneObject;
        // Also passed as a method, so no sparkle exists until it is called.
        popup.closeButtonOkEffect = OkSparkle;
        obj.SetActive(true);
        return obj;
    }

    /// <summary>One suggestion: cover, title and artist, the play/pause mark and the chosen frame.</summary>
    public static GameMusicSongItem BuildSongItem(Transform grid)
    {
        // The row comes back without a song: the caller sets SongData on the returned item, which
        // fills in the texts and loads the cover.
        var row = new SceneObject("SongItem", rectTransform: true).RectTransform!;
        row.SetParent(grid, worldPositionStays: false);
        row.SizeDelta = SongCell;
        UiKit.RoundedImage(row, RowFace, 30);
        // Ten larger than the cell both ways, so the frame shows 5 beyond the row on each side.
        var select = UiKit.Box("Select", row, Vector2.Zero, SongCell + new Vector2(10, 10));
        UiKit.RoundedImage(select, new EngineColor(1f, 0.85f, 0.3f), 34).RaycastTarget = false;
        // Keeps the frame behind the cover, texts and play mark.
        select.SetAsFirstSibling();
        // GameMusicSongItem reads IsSelected from this object's active state, so a new row counts
        // as not chosen and its first tap goes to PreparePlay.
        select.SceneObject.SetActive(false);
        var item = row.SceneObject.AddComponent<GameMusicSongItem>();
        var cover = UiKit.Box("Artwork", row, new Vector2(-420, 0), new Vector2(110, 110)).SceneObject.AddComponent<RawImage>();
        // This tint stays only while there is no cover; LoadArtwork turns it white once a picture
        // is found.
        cover.Color = new EngineColor(1f, 0.8f, 0.9f);
        cover.RaycastTarget = false;
        item.m_SongArtwork = cover;
        item.m_SongTitle = RowText(row, "Title", new Vector2(-20, 22), 44, true);
        item.m_SongArtist = RowText(row, "Artist", new Vector2(-20, -30), 32, false);
        var status = UiKit.Box("PlayStatus", row, new Vector2(430, 0), new Vector2(90, 90));
        var statusImage = UiKit.RoundedImage(status, new EngineColor(1f, 1f, 1f, 0.9f), 45);
        statusImage.RaycastTarget = false;
        item.m_PlayStatusImage = statusImage;
        item.m_SelectGo = select.SceneObject;
        return item;
    }

    public static SceneObject BuildPermissionPopup()
    {
        var (obj, popup, panel) = PerformancePopupKit.Popup<GameMusicPermissionPopupView>("SelectMusicAppleMusicPermissionPopup", "MusicPermission", NoticePanelSize);
        UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, 220), new Vector2(860, 90)), GameLocalization.Get("txt_music_permission_title"), 56, UiKit.Title, bold: true);
        // The two messages occupy the same place and are kept as separate objects, so the popup
        // can show one without the other.
        popup.m_MessageAppleMusicGo = Message(panel, "AppleMusicMessage", GameLocalization.Get("txt_music_allow_service"));
        popup.m_MessageLocalMusicGo = Message(panel, "LocalMusicMessage", GameLocalization.Get("txt_music_allow_library"));
        MusicButton(panel, "PickMusicRequestPermission", GameLocalization.Get("txt_music_settings"), new Vector2(0, -190), UiKit.SwitchOn);
        PerformancePopupKit.CloseButton<GameMusicPopupButton>(panel, NoticePanelSize, 100).selfName = "PickMusicClose";
        obj.SetActive(true);
        return obj;
    }

    public static SceneObject BuildMutePopup()
    {
        // The popup component is discarded because this notice has no parts to hand to it.
        var (obj, _, panel) = PerformancePopupKit.Popup<GameMusicMutePopupView>("SelectMusicMutePopup", "MusicMute", NoticePanelSize);
        UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, 200), new Vector2(860, 90)), GameLocalization.Get("txt_music_off_title"), 56, UiKit.Title, bold: true);
        Message(panel, "Message", GameLocalization.Get("txt_music_switch_on"));
        UiKit.Label(UiKit.Box("Note", panel, new Vector2(0, -180), new Vector2(200, 140)), "\u266a", 120, Notice, bold: true);
        PerformancePopupKit.CloseButton(panel, NoticePanelSize, 100);
        obj.SetActive(true);
        return obj;
    }

    private static GameMusicPopupButton MusicButton(RectTransform panel, string name, string caption, Vector2 centre, EngineColor face)
    {
        // The name becomes the object name, the ButtonKey and the selfName alike, so renaming a
        // button also changes what it is recognised by.
        var rt = UiKit.Box(name, panel, centre, new Vector2(480, 120));
        UiKit.RoundedImage(rt, face, 60);
        // The caption ignores pointer hits, leaving them to the button face beneath it.
        UiKit.Label(UiKit.Fill("Caption", rt), caption, 46, EngineColor.White, bold: true).RaycastTarget = false;
        var button = rt.SceneObject.AddComponent<GameMusicPopupButton>();
        button.ButtonKey = name;
        button.selfName = name;
        return button;
    }

    private static Text RowText(RectTransform row, string name, Vector2 centre, int size, bool bold)
    {
        // The text starts at the box's left edge, 350 left of the given centre: a centre of -20
        // puts it at -370 whatever its length.
        var text = UiKit.Label(UiKit.Box(name, row, centre, new Vector2(700, 54)), "", size, EngineColor.White, bold);
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;
        return text;
    }

    private static SceneObject NoticeText(RectTransform panel, string name, string value)
    {
        var text = UiKit.Label(UiKit.Box(name, panel, new Vector2(0, -130), new Vector2(1000, 300)), value, 48, Notice, bold: true);
        text.SceneObject.SetActive(false);
        return text.SceneObject;
    }

    private static SceneObject Message(RectTransform panel, string name, string value)
        => UiKit.Label(UiKit.Box(name, panel, new Vector2(0, 30), new Vector2(880, 200)), value, 42, UiKit.Body).SceneObject;

    /// <summary>The sparkle where the close cross turns into OK.</summary>
    private static SceneObject OkSparkle()
    {
        // Has no parent yet; whoever calls this must place it.
        var rt = new SceneObject("OkEffect", rectTransform: true).RectTransform!;
        rt.SizeDelta = new Vector2(200, 200);
        UiKit.Label(UiKit.Fill("Star", rt), "\u2728", 120, new EngineColor(1f, 0.85f, 0.2f), bold: true).RaycastTarget = false;
        return rt.SceneObject;
    }
}
