/*
 * Builds the rate-us dialog's object tree in code and returns its root. Build creates the panel
 * and the RateUsView first, then hangs the title band, question, buttons and toggle on the panel.
 * Clicks go straight to the view's methods, and the toggle is handed to it as a reference.
 * Captions are fetched from the localization while building, so they are in the language of that
 * moment.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;
using Gymnast.GameFramework;

namespace Gymnast.Publishing;

/// <summary>The rate-us dialog: a star-yellow title band, a kind question, "Rate" and "Later" buttons, a never-ask toggle and a close button.</summary>
public static class RateUsModalTemplate
{
    public const string Path = "GamePopups/RateUsModal";

    private static readonly Vector2 PanelSize = new(1100, 700);
    private static readonly EngineColor Star = new(1f, 0.83f, 0.25f);
    private static readonly EngineColor Later = new(0.55f, 0.78f, 1f);

    public static SceneObject Build()
    {
        var root = UiKit.Fill("RateUsModal", null);
        var obj = root.SceneObject;
        var panel = UiKit.Box("Panel", root, Vector2.Zero, PanelSize);
        ModalPopAnimation.AddTo(obj, panel);
        obj.AddComponent<BaseModalView>();
        // Must exist before the buttons below, whose listeners are bound to this instance.
        var view = obj.AddComponent<RateUsView>();
        UiKit.RoundedImage(panel, UiKit.Panel, 56);
        // The width follows the panel's: 1100 less 80 gives 1020, a margin of 40 on each side.
        var band = UiKit.Box("Band", panel, new Vector2(0, 250), new Vector2(PanelSize.X - 80, 140));
        UiKit.RoundedImage(band, Star, 48);
        UiKit.Label(band, "\u2605 \u2605 \u2605 \u2605 \u2605", 80, UiKit.Title, bold: true);
        UiKit.Label(UiKit.Box("Question", panel, new Vector2(0, 60), new Vector2(900, 160)), GameLocalization.Get("txt_rateus_question"), 50, UiKit.Body);

        // Rate and Later mirror each other about the middle: 360 wide at -220 and 220, they leave
        // a gap of 80.
        var rate = UiKit.Box("Rate", panel, new Vector2(-220, -140), new Vector2(360, 130));
        UiKit.CaptionButton(rate, GameLocalization.Get("txt_contest_popup_rate"), UiKit.ButtonFace, 56).OnClick.AddListener(view.OnRateUsClicked);
        var later = UiKit.Box("Later", panel, new Vector2(220, -140), new Vector2(360, 130));
        UiKit.CaptionButton(later, GameLocalization.Get("txt_rateus_later"), Later, 56).OnClick.AddListener(view.OnLaterClicked);

        var never = UiKit.Box("NeverShow", panel, new Vector2(0, -270), new Vector2(620, 90));
        var toggle = never.SceneObject.AddComponent<Toggle>();
        // An always-visible box, with the tick inside it showing while the toggle is on.
        var box = UiKit.Box("Box", never, new Vector2(-190, 0), new Vector2(64, 64));
        UiKit.RoundedImage(box, UiKit.SwitchOff, 18);
        var tick = UiKit.Box("Tick", box, Vector2.Zero, new Vector2(40, 40));
        toggle.Graphic = UiKit.RoundedImage(tick, UiKit.SwitchOn, 12);
        UiKit.Label(UiKit.Box("Caption", never, new Vector2(40, 0), new Vector2(520, 90)), GameLocalization.Get("txt_rateus_dont_ask_me"), 40, UiKit.Body);
        // No listener is attached to the toggle here, so the view has to read the never-ask choice
        // through this reference.
        view.NeverShowToggle = toggle;

        // Placed from the panel's top right corner, 40 in from both edges: half of 1100 by 700
        // less 40 gives (510, 310). Being 110 wide, the button reaches 55 from its centre and so
        // sticks out 15 past each edge.
        var close = UiKit.Box("Close", panel, new Vector2(PanelSize.X / 2 - 40, PanelSize.Y / 2 - 40), new Vector2(110, 110));
        UiKit.CaptionButton(close, "\u00d7", UiKit.CloseFace, 72).OnClick.AddListener(view.OnClose);
        return obj;
    }
}
