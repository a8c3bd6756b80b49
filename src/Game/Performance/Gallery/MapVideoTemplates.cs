/*
 * Builds in code the scene objects of the performance gallery: the popup with its scrolling row,
 * the card and the blank place. Register ties the three builders to the template paths the gallery
 * instantiates by, so it should run before the gallery is opened. The builders only lay out and
 * wire: they set the fields that MapVideoControl and MapVideoItem read, and leave the number,
 * fans, picture and click callbacks to MapVideoItem.Init. The size constants are shared, so the
 * row, the cards and the blanks keep matching.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Performance;

/// <summary>The gallery popup "Map_Video", its card "map_video_item" and the blank place "map_video_empty".</summary>
public static class MapVideoTemplates
{
    public static readonly Vector2 PanelSize = new(1640, 760);
    public static readonly Vector2 CardSize = new(420, 520);
    /// <summary>
    /// Close to 16:9, and 40 narrower than the card, which leaves 20 on each side.
    /// </summary>
    public static readonly Vector2 PictureSize = new(380, 214);
    public const float CardSpacing = 40f;

    private static readonly EngineColor CardFace = new(1f, 0.93f, 0.97f);
    private static readonly EngineColor CardRim = new(0.98f, 0.6f, 0.8f);
    private static readonly EngineColor ListFace = new(0.8f, 0.7f, 0.97f);
    private static readonly EngineColor NewFace = new(1f, 0.45f, 0.35f);
    private static readonly EngineColor Heart = new(1f, 0.35f, 0.55f);

    public static void Register()
    {
        // Replaces the map's placeholder panel of the same name.
        Resources.RegisterTemplate(MapVideoControl.TemplatePath, BuildPopup);
        Resources.RegisterTemplate(MapVideoItem.TemplatePath, BuildCard);
        Resources.RegisterTemplate(MapVideoControl.EmptyTemplatePath, BuildBlank);
    }

    public static SceneObject BuildPopup()
    {
        var (obj, popup, panel) = PerformancePopupKit.Popup<MapVideoControl>("Map_Video", MapVideoControl.TemplatePath, PanelSize, new Vector2(0, -40));
        // The origin mark hangs from this root rather than the panel, so the panel's opening and
        // closing movement does not carry it along.
        var root = obj.RectTransform!;
        UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, PanelSize.Y / 2 - 70), new Vector2(1000, 100)), GameLocalization.Get("txt_map_performance_title"), 64, UiKit.Title, bold: true);
        PerformancePopupKit.CloseButton(panel, PanelSize, 110);

        // This comes to 1560 by 580: three cards with two gaps take 1340, so a fourth fits only in
        // part and the row has to scroll.
        var view = UiKit.Box("Cards", panel, new Vector2(0, -50), new Vector2(PanelSize.X - 80, CardSize.Y + 60));
        var (list, content) = PerformancePopupKit.ScrollingRow(view, ListFace, 40, CardSize, CardSpacing);
        // Only a starting size; the gallery calls InitSize once the cards are in the row.
        content.SizeDelta = CardSize;
        popup.m_ScrollControl = list;
        popup.m_EmptyNote = EmptyNote(view);
        // The gallery grows out of the map's video button.
        popup.m_Origin = UiKit.Box("Origin", root, new Vector2(860, 460), Vector2.Zero);
        obj.SetActive(true);
        return obj;
    }

    /// <summary>The key of the words the empty gallery says.</summary>
    public const string EmptyTextKey = "txt_map_performance_empty";
    public const string EmptyPicture = "Texture/gallery_empty";

    /// <summary>
    /// What the row says while it holds no dance: a little screen waiting for her first one and the words that her
    /// saved dances will show here. It lies over the row and takes no touches.
    /// </summary>
    private static SceneObject EmptyNote(RectTransform view)
    {
        var note = UiKit.Fill("EmptyNote", view);
        var picture = UiKit.Box("Picture", note, new Vector2(0, 70), new Vector2(320, 240)).SceneObject.AddComponent<Image>();
        picture.Sprite = ResourceManager.Load<Sprite>(EmptyPicture);
        picture.RaycastTarget = false;
        UiKit.Label(UiKit.Box("Words", note, new Vector2(0, -140), new Vector2(view.SizeDelta.X - 80, 90)), ZuvoLocalization.Get(EmptyTextKey), 52, UiKit.Title, bold: true)
            .RaycastTarget = false;
        // Starts hidden, because MapVideoControl.ShowEmptyNote decides only after looking through
        // the row for an active card.
        note.SceneObject.SetActive(false);
        return note.SceneObject;
    }

    public static SceneObject BuildCard()
    {
        var rt = new SceneObject("map_video_item", rectTransform: true).RectTransform!;
        rt.SizeDelta = CardSize;
        // The rim stays a raycast target while the decorations over it turn theirs off, so a touch
        // outside the two buttons lands on the card itself and can drag the row.
        UiKit.RoundedImage(rt, CardRim, 40);
        // A face of 406 by 506 inside 420 by 520 leaves a rim of 7 all round.
        UiKit.RoundedImage(UiKit.Box("Face", rt, Vector2.Zero, CardSize - new Vector2(14, 14)), CardFace, 34).RaycastTarget = false;
        var frame = UiKit.Box("Frame", rt, new Vector2(0, 105), PictureSize + new Vector2(12, 12));
        UiKit.RoundedImage(frame, CardRim, 18).RaycastTarget = false;
        var picture = UiKit.Box("Picture", frame, Vector2.Zero, PictureSize).SceneObject.AddComponent<RawImage>();
        picture.Color = EngineColor.White;
        picture.RaycastTarget = false;
        var name = UiKit.Label(UiKit.Box("Name", rt, new Vector2(0, -45), new Vector2(380, 70)), "", 44, UiKit.Title, bold: true);
        name.RaycastTarget = false;
        UiKit.Label(UiKit.Box("Heart", rt, new Vector2(-70, -110), new Vector2(70, 60)), "\u2665", 48, Heart, bold: true).RaycastTarget = false;
        var fans = UiKit.Label(UiKit.Box("Fans", rt, new Vector2(30, -110), new Vector2(200, 60)), "0", 44, UiKit.Body, bold: true);
        fans.RaycastTarget = false;
        var tip = UiKit.Box("NewTip", rt, new Vector2(-140, 235), new Vector2(130, 56));
        UiKit.RoundedImage(tip, NewFace, 28).RaycastTarget = false;
        UiKit.Label(UiKit.Fill("New", tip), GameLocalization.Get("txt_new"), 36, EngineColor.White, bold: true).RaycastTarget = false;

        var play = UiKit.Box("Play", rt, new Vector2(-80, -195), new Vector2(150, 90));
        // Left as a raycast target, since the button component added below sits on this same
        // object and needs the click.
        UiKit.RoundedImage(play, UiKit.SwitchOn, 45);
        UiKit.Label(UiKit.Fill("Arrow", play), "\u25b6", 52, EngineColor.White, bold: true).RaycastTarget = false;
        var delete = UiKit.Box("Delete", rt, new Vector2(100, -195), new Vector2(110, 90));
        UiKit.RoundedImage(delete, UiKit.CloseFace, 45);
        UiKit.Label(UiKit.Fill("Cross", delete), "\u00d7", 60, EngineColor.White, bold: true).RaycastTarget = false;

        var card = rt.SceneObject.AddComponent<MapVideoItem>();
        // MapVideoItem passes over a null widget without complaint, so a field left unset here
        // shows as a missing text or a dead button rather than an error.
        card.m_NameText = name;
        card.m_FansText = fans;
        card.m_NewTip = tip.SceneObject;
        card.m_RecordVideoImage = picture;
        card.m_PlayButton = play.SceneObject.AddComponent<VideoPlayButton>();
        card.m_DeleteButton = delete.SceneObject.AddComponent<DeleteVideoButton>();
        // A drag on a card scrolls the row; the card itself never leaves it.
        card.m_EnableMove = false;
        return rt.SceneObject;
    }

    /// <summary>
    /// Has the card's size but no MapVideoItem, so it takes up room at the row's end without
    /// counting as a card when the empty note is decided.
    /// </summary>
    public static SceneObject BuildBlank()
    {
        var rt = new SceneObject("map_video_empty", rectTransform: true).RectTransform!;
        rt.SizeDelta = CardSize;
        return rt.SceneObject;
    }
}
