/*
 * Assembles the rate-us popup in code and wires it to GameRateUsPopup, which holds the behaviour.
 * Build lays out the shade, the panel and its texts, then adds the popup component and the
 * buttons. Buttons carry the key constants that GameRateUsPopup switches on, so a tap is matched
 * by key and not by a reference to the button. PublishingRegistry registers Build under Path.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Publishing;

/// <summary>The game's rate-us popup: a band of stars, a kind question, "Rate now" and "Later", a never-ask box and a close button.</summary>
public static class GameRateUsPopupTemplate
{
    public const string Path = "GamePopups/GameRateUsPopup";

    private static readonly Vector2 PanelSize = new(1000, 680);
    private static readonly EngineColor Star = new(1f, 0.83f, 0.25f);
    private static readonly EngineColor Later = new(0.55f, 0.78f, 1f);

    public static SceneObject Build()
    {
        var root = UiKit.Fill("GameRateUsPopup", null);
        var obj = root.SceneObject;
        obj.AddComponent<AppModalView>();
        obj.AddComponent<Image>().Color = UiKit.MaskShade;
        var panel = UiKit.Box("Panel", root, Vector2.Zero, PanelSize);
        UiKit.RoundedImage(panel, UiKit.Panel, 56);
        var band = UiKit.Box("Band", panel, new Vector2(0, 240), new Vector2(PanelSize.X - 80, 130));
        UiKit.RoundedImage(band, Star, 48);
        UiKit.Label(band, "\u2605 \u2605 \u2605 \u2605 \u2605", 76, UiKit.Title, bold: true);
        // The key is given twice: once to fill the label now, and once to the localising view that
        // keeps the text tied to it. Both must name the same entry.
        PublishingUi.Localised(UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, 100), new Vector2(900, 90)), GameLocalization.Get("txt_rateus_title"), 54, UiKit.Title, bold: true), "txt_rateus_title");
        PublishingUi.Localised(UiKit.Label(UiKit.Box("Message", panel, new Vector2(0, 20), new Vector2(900, 70)), GameLocalization.Get("txt_rateus_message"), 42, UiKit.Body), "txt_rateus_message");

        var popup = obj.AddComponent<GameRateUsPopup>();
        // The panel alone is handed over as the scale parent, leaving the full-screen shade on the
        // root outside it.
        popup.m_ScaleParent = panel.SceneObject;
        popup.m_PopupKey = "GameRateUsPopup";
        PublishingUi.Localised(PublishingUi.KeyButton(panel, GameRateUsPopup.RateNowKey, new Vector2(-210, -120), new Vector2(360, 120), GameLocalization.Get("txt_rateus_rate"), UiKit.ButtonFace, 50), "txt_rateus_rate");
        PublishingUi.Localised(PublishingUi.KeyButton(panel, GameRateUsPopup.LaterKey, new Vector2(210, -120), new Vector2(360, 120), GameLocalization.Get("txt_rateus_later"), Later, 50), "txt_rateus_later");

        var ask = UiKit.Box(GameRateUsPopup.AskMeKey, panel, new Vector2(0, -250), new Vector2(640, 90));
        var askFace = ask.SceneObject.AddComponent<Image>();
        // Alpha zero keeps the row invisible while still giving the button an image across the
        // whole 640 by 90 area, caption included.
        askFace.Color = new EngineColor(1f, 1f, 1f, 0f);
        var askButton = ask.SceneObject.AddComponent<ZuvoUINormalButton>();
        askButton.ButtonKey = GameRateUsPopup.AskMeKey;
        var box = UiKit.Box("Box", ask, new Vector2(-220, 0), new Vector2(64, 64));
        // The box and the tick ignore raycasts, so a tap on them reaches the row's button instead
        // of stopping at the picture.
        UiKit.RoundedImage(box, UiKit.SwitchOff, 18).RaycastTarget = false;
        var tick = UiKit.Box("Tick", box, Vector2.Zero, new Vector2(40, 40));
        UiKit.RoundedImage(tick, UiKit.SwitchOn, 12).RaycastTarget = false;
        // The popup switches this object on and off with mAskStatus. Its Start applies the initial
        // false, so the tick begins hidden although it is built active.
        popup.m_AskTrue = tick.SceneObject;
        PublishingUi.Localised(UiKit.Label(UiKit.Box("Caption", ask, new Vector2(40, 0), new Vector2(520, 90)), GameLocalization.Get("txt_rateus_askme"), 40, UiKit.Body), "txt_rateus_askme");

        var close = UiKit.Box("Close", panel, new Vector2(PanelSize.X / 2 - 40, PanelSize.Y / 2 - 40), new Vector2(110, 110));
        var closeFace = UiKit.RoundedImage(close, UiKit.CloseFace, 44);
        var closeButton = close.SceneObject.AddComponent<ZuvoUINormalButton>();
        // Closing goes by button ID instead of a key, as GameRateUsPopup has no case for a close
        // key in its switch.
        closeButton.ButtonID = ZuvoUIButtonID.Popup_Close;
        closeButton.m_MainImage = closeFace;
        UiKit.Label(UiKit.Fill("Caption", close), "\u00d7", 72, EngineColor.White, bold: true);
        return obj;
    }
}
