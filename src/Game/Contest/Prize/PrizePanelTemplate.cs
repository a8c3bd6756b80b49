/*
 * Builds the object tree of the medal panel in code and wires it into a PrizePanelControl, which
 * it returns. Build only lays out and connects; the motion comes later from the control's
 * ShowMedal, and the drop test from the ShowDragMedalUIView on the medal. Both depend on the
 * parent and child relations made here, so reordering or reparenting boxes can break the sequence.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>
/// The medal panel's layout on the 1920 x 1080 canvas: the slot strip at the bottom left (its slot around screen
/// point (310, 870) once slid in), the drop zone over the champion's head around (960, 440), the medal in the
/// middle, the pointing hand on top.
/// </summary>
public static class PrizePanelTemplate
{
    public static readonly Vector2 ZoneCentre = new(0, 120);
    public static readonly Vector2 ZoneSize = new(260, 260);
    public const float StripY = -330f;
    public const float SlotX = 280f;
    public const float StripWidth = 360f;
    public const float MedalSize = 360f;

    private static readonly EngineColor Gold = new(1f, 0.78f, 0.2f);
    private static readonly EngineColor Rose = new(1f, 0.45f, 0.66f);

    public static PrizePanelControl Build(Transform root)
    {
        var holder = UiKit.Fill("Canvas_GetPrize", root);
        var main = UiKit.Fill("mainPanel", holder);
        // The control sits on the holder, not on mainPanel, because its Start can switch mainPanel
        // off and ShowMedal must switch it on again.
        var prize = holder.SceneObject.AddComponent<PrizePanelControl>();
        prize.mainPanel = main.SceneObject;

        var mask = UiKit.Fill("mask", main);
        prize.mask = mask.SceneObject.AddComponent<Image>();
        prize.mask.Color = new EngineColor(0.1f, 0.05f, 0.15f, 0.45f);

        var hintBand = UiKit.Box("HintBand", main, new Vector2(0, 420), new Vector2(1200, 130));
        UiKit.RoundedImage(hintBand, UiKit.Panel, 60).RaycastTarget = false;
        ContestUi.Caption("Hint", hintBand, Vector2.Zero, new Vector2(1160, 120), ContestLocalization.Get("txt_contest_medal_hint"), 64, UiKit.Title);
        var zone = UiKit.Box("target", main, ZoneCentre, ZoneSize);
        UiKit.RoundedImage(zone, new EngineColor(1f, 0.9f, 0.4f, 0.35f), 130).RaycastTarget = false;
        prize.centerPoint = UiKit.Box("centerPoint", main, ZoneCentre, Vector2.Zero);

        var left = UiKit.Box("left", main, new Vector2(0, StripY), Vector2.Zero);
        left.AnchorMin = left.AnchorMax = new Vector2(0, 0.5f);
        // Set again because the position counts from the anchor, which has just moved to the left
        // edge.
        left.AnchoredPosition = new Vector2(0, StripY);
        var strip = UiKit.Box("medalPanel", left, Vector2.Zero, new Vector2(StripWidth, 230));
        strip.Pivot = new Vector2(0, 0.5f);
        strip.LocalPosition = new Vector3(PrizePanelControl.StripStartX, 0, 0);
        // The offset runs from the strip's centre: 280 - 180 = 100, which is 280 from its left
        // edge and 310 from the screen's once the strip stands at 30. The slot must stay the
        // strip's first child, since the control finds it as Children[0].
        var slot = UiKit.Box("slot", strip, new Vector2(SlotX - StripWidth / 2, 0), new Vector2(160, 160));
        UiKit.RoundedImage(slot, new EngineColor(0.62f, 0.42f, 0.85f), 80).RaycastTarget = false;
        UiKit.RoundedImage(strip, new EngineColor(1f, 0.97f, 0.985f, 0.95f), 100).RaycastTarget = false;
        prize.medalPanel = strip;

        // Carrier for the flight to the slot. It shares its parent with the medal because the
        // control copies the medal's local position onto it before reparenting.
        prize.moveParent = UiKit.Box("moveParent", main, Vector2.Zero, Vector2.Zero);
        var medal = UiKit.Box("medal", main, new Vector2(0, 40), new Vector2(MedalSize, MedalSize));
        var drag = medal.SceneObject.AddComponent<ShowDragMedalUIView>();
        drag.targetPoint = zone;
        // The drop test is a square reaching 130 either side of the centre, so the corners outside
        // the round picture count too.
        drag.triggerVec = ZoneSize;
        prize.medalDrag = drag;
        // Must be a direct child of the medal, which the control reaches as this image's parent.
        // The ribbon, inner disc and star hang under the face so that a loaded prize picture can
        // hide them together.
        var face = UiKit.Box("medalImage", medal, Vector2.Zero, new Vector2(MedalSize, MedalSize));
        prize.medalImage = UiKit.RoundedImage(face, Gold, (int)(MedalSize / 2));
        var ribbon = UiKit.Box("ribbon", face, new Vector2(0, MedalSize * 0.62f), new Vector2(150, 150));
        UiKit.RoundedImage(ribbon, Rose, 30).RaycastTarget = false;
        var inner = UiKit.Box("inner", face, Vector2.Zero, new Vector2(MedalSize * 0.74f, MedalSize * 0.74f));
        UiKit.RoundedImage(inner, new EngineColor(1f, 0.88f, 0.42f), (int)(MedalSize * 0.37f)).RaycastTarget = false;
        UiKit.Glyph(UiKit.Box("Star", face, new Vector2(0, -6), new Vector2(MedalSize, MedalSize)), "\u2605", 210, EngineColor.White);

        var hand = UiKit.Box("handTarget", main, Vector2.Zero, new Vector2(10, 10));
        // The control moves the hand's origin; this offset puts the finger below and to the right,
        // so its top edge meets the point shown.
        var finger = UiKit.Box("finger", hand, new Vector2(46, -70), new Vector2(130, 130));
        UiKit.RoundedImage(finger, new EngineColor(1f, 0.84f, 0.74f), 65).RaycastTarget = false;
        ContestUi.Caption("Finger", finger, new Vector2(0, 10), new Vector2(130, 130), "\u261d", 100, UiKit.Title);
        hand.SceneObject.SetActive(false);
        prize.handTarget = hand.SceneObject;
        return prize;
    }

}
