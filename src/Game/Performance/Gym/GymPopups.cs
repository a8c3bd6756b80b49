/*
 * Builds the two gym popups in code and registers each builder under its popup's template name. A
 * builder runs in a fixed order: Frame makes an inactive host with a titled panel, the builder
 * adds its own contents, and Finish attaches the popup component and activates the host. Buttons
 * are tied to their popup only by key or ID, so those strings must match what the popup class
 * checks for.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Performance;

/// <summary>The gym's popup templates: the grade choice and how to play.</summary>
public static class GymPopups
{
    private static readonly EngineColor Ink = new(0.45f, 0.2f, 0.55f);

    public static void Register()
    {
        // The methods themselves are registered, not finished objects; the localized texts are
        // looked up when a builder runs.
        Engine.Resources.RegisterTemplate(GymSelectGraderPopupView.TemplateName, SelectGrade);
        Engine.Resources.RegisterTemplate(GymHowToPlayPopupView.TemplateName, HowToPlay);
    }

    private static SceneObject SelectGrade()
    {
        var (host, panel) = Frame(GymSelectGraderPopupView.TemplateName, new Vector2(1000, 620), ZuvoLocalization.Get("gym_choose_level"));
        var grades = new (string Name, string Caption, EngineColor Face)[]
        {
            ("EasyButton", ZuvoLocalization.Get("gym_easy"), new(0.45f, 0.85f, 0.5f)),
            ("MediumButton", ZuvoLocalization.Get("gym_normal"), new(1f, 0.7f, 0.2f)),
            ("HardButton", ZuvoLocalization.Get("gym_hard"), new(1f, 0.4f, 0.5f)),
        };
        // Centres fall at x = -300, 0 and 300; with a width of 260 that leaves gaps of 40 between
        // the buttons.
        for (int i = 0; i < grades.Length; i++)
            Button(panel, grades[i].Name, new Vector2(-300 + 300 * i, -40), new Vector2(260, 150), grades[i].Caption, grades[i].Face);
        // The panel reaches 500 by 310 from its centre, so this 100-unit box sits exactly in its
        // top right corner.
        Close(panel, new Vector2(450, 260));
        Finish<GymSelectGraderPopupView>(host, panel);
        return host.SceneObject;
    }

    private static SceneObject HowToPlay()
    {
        var (host, panel) = Frame(GymHowToPlayPopupView.TemplateName, new Vector2(1100, 680), ZuvoLocalization.Get("gym_how_to_play"));
        UiKit.Label(UiKit.Box("Text", panel, new Vector2(0, 80), new Vector2(1000, 200)),
            ZuvoLocalization.Get("gym_how_to_play_tap") + "\n" + ZuvoLocalization.Get("gym_how_to_play_double"), 46, UiKit.Body);
        var ringDemo = UiKit.Box("Ring", panel, new Vector2(0, -90), new Vector2(130, 130));
        var ring = ringDemo.SceneObject.AddComponent<Engine.UI.Image>();
        ring.Texture = GymArt.Ring(128, 0.16f);
        ring.Color = GymTemplates.RingColour;
        // This popup has no corner cross; GymHowToPlayPopupView compares the button name with this
        // exact string to close itself.
        Button(panel, "GymDescCloseButton", new Vector2(0, -240), new Vector2(360, 120), ZuvoLocalization.Get("gym_lets_go"), UiKit.ButtonFace);
        Finish<GymHowToPlayPopupView>(host, panel);
        return host.SceneObject;
    }

    private static (RectTransform Host, RectTransform Panel) Frame(string name, Vector2 size, string title)
    {
        var host = new SceneObject(name, rectTransform: true).RectTransform!;
        host.SizeDelta = size;
        // Kept inactive while it is being filled; Finish switches it on.
        host.SceneObject.SetActive(false);
        var panel = UiKit.Box("Panel", host, Vector2.Zero, size);
        UiKit.RoundedImage(panel, EngineColor.White, 60);
        // The title's centre stays 90 below the top edge whatever the size: y = 220 for a height
        // of 620, 250 for 680.
        UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, size.Y / 2 - 90), new Vector2(size.X - 80, 110)), title, 70, Ink, bold: true);
        return (host, panel);
    }

    /// <summary>
    /// Corner radius and caption size follow the height: a 150-high button gets 60 for both, a
    /// 120-high one 48. The name serves as both object name and button key.
    /// </summary>
    private static void Button(RectTransform panel, string name, Vector2 at, Vector2 size, string caption, EngineColor face)
    {
        var box = UiKit.Box(name, panel, at, size);
        UiKit.RoundedImage(box, face, (int)(size.Y / 2.5f));
        UiKit.Label(UiKit.Fill("Caption", box), caption, (int)(size.Y * 0.4f), EngineColor.White, bold: true);
        box.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = name;
    }

    private static void Close(RectTransform panel, Vector2 at)
    {
        var box = UiKit.Box("Close", panel, at, new Vector2(100, 100));
        UiKit.RoundedImage(box, UiKit.CloseFace, 50);
        UiKit.Label(UiKit.Fill("Caption", box), "X", 56, EngineColor.White, bold: true);
        // Closing goes by the shared button ID rather than a key, so the popup class needs no name
        // check for it.
        box.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonID = ZuvoUIButtonID.Popup_Close;
    }

    private static void Finish<T>(RectTransform host, RectTransform panel) where T : ZuvoGenericPopupBase, new()
    {
        host.SceneObject.AddComponent<AppModalView>();
        var popup = host.SceneObject.AddComponent<T>();
        popup.m_ScaleParent = panel.SceneObject;
        popup.m_NeedAudio = false;
        // Activated last, when the contents and the popup's fields are all in place.
        host.SceneObject.SetActive(true);
    }
}
