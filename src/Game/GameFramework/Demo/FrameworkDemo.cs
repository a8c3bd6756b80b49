/*
 * Builds a scene of sample widgets in code: a camera, a canvas with backdrop and title, then four
 * sections at hand-set positions. Register passes a delegate that calls Build, which creates the
 * canvas and gives it to the section methods in turn. The sections share the current localisation
 * language, which Languages changes and puts back before Popup reads it. The popup and the balls
 * are switched off while their components are filled in, then switched on.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using Gymnast.Tweening;
using Gymnast.Util.Values;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.GameFramework;

/// <summary>
/// A debug scene for the game framework's widgets, entered with <c>--scene FrameworkDemo</c> and run without the
/// application: labels from the localisation table in two languages, the pulsing start button, a popup that has
/// grown in, and a row of tweens with different easing curves plus a spinner.
/// </summary>
public static class FrameworkDemo
{
    public const string SceneName = "FrameworkDemo";
    public const int BuildIndex = 92;

    /// <summary>
    /// The order matters: a ball's index sets its place from left to right and its tween time, not
    /// just its curve and colour.
    /// </summary>
    private static readonly (EaseType Ease, EngineColor Color)[] Balls =
    {
        (EaseType.linear, new(1f, 0.44f, 0.65f)),
        (EaseType.easeInOutSine, new(0.98f, 0.6f, 0.3f)),
        (EaseType.easeOutBounce, new(0.4f, 0.75f, 0.45f)),
        (EaseType.easeOutElastic, new(0.35f, 0.6f, 0.95f)),
        (EaseType.easeInOutBack, new(0.65f, 0.45f, 0.9f)),
    };

    public static void Register(World world) => world.Scenes.Register(SceneName, BuildIndex, _ => Build());

    public static void Build()
    {
        var camera = new SceneObject("UICamera") { Tag = "UICamera" }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new EngineColor(0.98f, 0.92f, 0.97f);
        var root = new SceneObject(SceneName, rectTransform: true);
        root.AddComponent<Canvas>();
        UiKit.Fill("Backdrop", root.Transform).SceneObject.AddComponent<Image>().Color = new EngineColor(0.98f, 0.92f, 0.97f);
        // Not null, because the root was created with rectTransform: true.
        var canvas = root.RectTransform!;

        UiKit.Label(UiKit.Box("Title", canvas, new Vector2(0, 460), new Vector2(1600, 110)), "Framework widgets", 80, UiKit.Title, bold: true);
        Languages(canvas);
        StartButton(canvas);
        Popup(canvas);
        TweenRow(canvas);
    }

    /// <summary>The same keys in English and in French, read from the shipped table.</summary>
    private static void Languages(RectTransform canvas)
    {
        var panel = UiKit.Box("Languages", canvas, new Vector2(-600, 170), new Vector2(560, 400));
        UiKit.RoundedImage(panel, UiKit.Panel, 40);
        string[] keys = { "txt_popup_hello", "txt_play", "txt_skip" };
        string[] languages = { "language_en", "language_fr" };
        // The language is shared state, so it is remembered here and restored after the loop; the
        // popup's texts then come out in the language that was set on entry.
        var previous = ZuvoLocalization.language;
        for (int column = 0; column < languages.Length; column++)
        {
            ZuvoLocalization.SetLanguage(languages[column]);
            // Centres the two columns on the panel: x is -130 for column 0 and 130 for column 1. A
            // third would land at 390, outside the panel's half width of 280. The header text
            // below also relies on English coming first.
            float x = (column - 0.5f) * 260;
            UiKit.Label(UiKit.Box("Header", panel, new Vector2(x, 140), new Vector2(250, 60)), column == 0 ? "English" : "Français", 40, UiKit.Title, bold: true);
            // Rows sit at y 50, -40 and -130; a fourth, at -220, would fall below the panel's
            // lower edge at -200.
            for (int row = 0; row < keys.Length; row++)
                UiKit.Label(UiKit.Box(keys[row], panel, new Vector2(x, 50 - row * 90), new Vector2(250, 70)), ZuvoLocalization.Get(keys[row]), 44, UiKit.Body);
        }
        ZuvoLocalization.SetLanguage(previous);
    }

    private static void StartButton(RectTransform canvas)
    {
        var start = UiKit.Box("StartButton", canvas, new Vector2(0, 170), new Vector2(440, 150));
        UiKit.RoundedImage(start, UiKit.ButtonFace, 60);
        UiKit.Label(UiKit.Fill("Caption", start), "Play!", 68, EngineColor.White, bold: true);
        // Added once the face is in place, as a button looks for an image on its object or
        // children when it registers.
        var button = start.SceneObject.AddComponent<ZuvoStartButton>();
        // InShow starts false, so this call gets past its guard, activates the object and starts
        // the pop and pulse.
        button.Show();
    }

    private static void Popup(RectTransform canvas)
    {
        var host = UiKit.Box("Popup", canvas, new Vector2(600, 170), new Vector2(560, 400));
        // Stays inactive until the popup component has its scale parent and audio flag, so that
        // switching it on at the end starts it with those values instead of the defaults.
        host.SceneObject.SetActive(false);
        var panel = UiKit.Box("Panel", host, Vector2.Zero, new Vector2(560, 400));
        UiKit.RoundedImage(panel, EngineColor.White, 48);
        UiKit.Label(UiKit.Box("Hello", panel, new Vector2(0, 90), new Vector2(500, 110)), ZuvoLocalization.Get("txt_popup_hello"), 76, UiKit.Title, bold: true);
        var close = UiKit.Box("Close", panel, new Vector2(0, -100), new Vector2(300, 110));
        UiKit.RoundedImage(close, UiKit.CloseFace, 45);
        UiKit.Label(UiKit.Fill("Caption", close), ZuvoLocalization.Get("txt_popup_close"), 50, EngineColor.White, bold: true);
        // Writing ButtonID also switches the identity from a key to an id, so a trigger signal
        // carrying Popup_Close matches this button.
        close.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonID = ZuvoUIButtonID.Popup_Close;
        var popup = host.SceneObject.AddComponent<ZuvoGenericPopupBase>();
        // The inner panel is what scales; the host keeps its own size and place.
        popup.m_ScaleParent = panel.SceneObject;
        popup.m_NeedAudio = false;
        host.SceneObject.SetActive(true);
    }

    /// <summary>Balls swinging up and down, each with its own easing curve, and a spinning tile.</summary>
    private static void TweenRow(RectTransform canvas)
    {
        var panel = UiKit.Box("Tweens", canvas, new Vector2(0, -300), new Vector2(1760, 380));
        UiKit.RoundedImage(panel, UiKit.Panel, 40);
        for (int i = 0; i < Balls.Length; i++)
        {
            // Gives -700, -400, -100, 200 and 500. The 300 step leaves 10 between the 290-wide
            // name labels, and a sixth ball at 800 would run into the spinner at 780.
            float x = -700 + i * 300;
            var ball = UiKit.Box("Ball " + Balls[i].Ease, panel, new Vector2(x, 60), new Vector2(80, 80));
            UiKit.RoundedImage(ball, Balls[i].Color, 40);
            // Off while the tween is set up, for the same reason as the popup: it should start
            // with its own range, time and curve.
            ball.SceneObject.SetActive(false);
            var tween = ball.SceneObject.AddComponent<ZuvoTweenAnchoredPosition>();
            // Both ends share x, so the ball moves in y alone, between 130 and -15, which keeps it
            // above its name label at -148.
            tween.positionRange = new ZuvoVector3Range(new Vector3(x, 130, 0), new Vector3(x, -15, 0));
            // Times run 1.1, 1.25, 1.4, 1.55 and 1.7, so the balls drift out of step with one
            // another.
            tween.tweenTime = 1.1f + 0.15f * i;
            tween.tweenEaseType = Balls[i].Ease;
            ball.SceneObject.SetActive(true);
            UiKit.Label(UiKit.Box("Name", panel, new Vector2(x, -148), new Vector2(290, 60)), Balls[i].Ease.ToString(), 32, UiKit.Body);
        }
        var tile = UiKit.Box("Spinner", panel, new Vector2(780, 40), new Vector2(110, 110));
        UiKit.RoundedImage(tile, new EngineColor(1f, 0.8f, 0.25f), 24);
        var spin = tile.SceneObject.AddComponent<ZuvoTransformRotate>();
        // Turning about Z keeps the flat tile facing the viewer.
        spin.axis = ZuvoTransformRotate.AroundAxis.Z;
        spin.speed = 90f;
        UiKit.Label(UiKit.Box("Name", panel, new Vector2(780, -148), new Vector2(200, 60)), "spin", 32, UiKit.Body);
    }
}
