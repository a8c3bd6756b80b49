/*
 * Builds in code the object tree of the loading screen that covers a scene switch. Register hands
 * Build to the resource registry under the switch control's default path, which also names the
 * root object. Build lays out the panel under a CanvasGroup, parks it at SlideFrom, and wires the
 * animator, progress fill, dots text and fade group into GameSceneTransiotion. BuildController
 * supplies the in and out states, whose curves find the panel by its object name, so "Panel" must
 * match in both methods.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Shell;

/// <summary>
/// The template "UI Scene Transition": a canvas above every scene and popup holding the scene switch and the loading
/// screen, a candy-pink panel with the game's name, a row of bouncing-ball dots, "Loading" with its trailing dots
/// and a rounded progress bar.
/// </summary>
public static class SceneTransitionTemplate
{
    /// <summary>Above the modal canvas, below the presentation framework's transition overlay.</summary>
    public const int SortOrder = 900;

    public static readonly EngineColor Backdrop = new(1f, 0.82f, 0.9f);
    public static readonly EngineColor BarFrame = new(1f, 1f, 1f, 0.95f);
    public static readonly EngineColor BarFill = new(1f, 0.42f, 0.66f);
    private static readonly EngineColor[] Balls =
    {
        new(1f, 0.62f, 0.3f), new(1f, 0.85f, 0.3f), new(0.45f, 0.85f, 0.5f), new(0.4f, 0.7f, 1f), new(0.72f, 0.55f, 0.95f),
    };

    /// <summary>
    /// Build's starting height for the panel and the slide clip's first key share this value, so
    /// the panel does not jump when the clip begins.
    /// </summary>
    private const float SlideFrom = 1200f;

    public static void Register() => Resources.RegisterTemplate(ZuvoSceneSwitchControl.DefaultTemplatePath, Build);

    public static SceneObject Build()
    {
        var root = new SceneObject(ZuvoSceneSwitchControl.DefaultTemplatePath, rectTransform: true);
        root.AddComponent<Canvas>().SortOrder = SortOrder;

        var screen = UiKit.Fill(nameof(GameSceneTransiotion), root.Transform);
        var group = screen.SceneObject.AddComponent<CanvasGroup>();
        var panel = UiKit.Fill("Panel", screen);
        panel.SceneObject.AddComponent<Image>().Color = Backdrop;

        UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, 170), new Vector2(1400, 200)), GameLocalization.Get("txt_game_title"), 150, UiKit.Title, bold: true);
        var balls = UiKit.Box("Balls", panel, new Vector2(0, 10), new Vector2(500, 80));
        for (int i = 0; i < Balls.Length; i++)
        {
            // With five colours the offsets run -180, -90, 0, 90, 180. The 2 is the middle index,
            // so a different number of colours needs a different one to stay centred.
            var ball = UiKit.Box("Ball" + i, balls, new Vector2((i - 2) * 90, 0), new Vector2(56, 56));
            // Radius 28 is half of 56, which turns the square box into a disc.
            UiKit.RoundedImage(ball, Balls[i], 28);
        }
        balls.SceneObject.AddComponent<BouncingBalls>();

        var label = UiKit.Box("Loading", panel, new Vector2(-20, -110), new Vector2(360, 100));
        UiKit.Label(label, GameLocalization.Get("txt_loading"), 72, UiKit.Title, bold: true).Alignment = TextAnchor.MiddleRight;
        // The dots have their own left-aligned box so that the word beside them stays still as
        // they change. With positions as box centres, the word's box ends at -20 + 180 = 160,
        // where this one begins: 220 - 60 = 160.
        var dots = UiKit.Box("LoadingSpot", panel, new Vector2(220, -110), new Vector2(120, 100));
        var dotsText = UiKit.Label(dots, "", 72, UiKit.Title, bold: true);
        dotsText.Alignment = TextAnchor.MiddleLeft;

        var frame = UiKit.Box("Bar", panel, new Vector2(0, -240), new Vector2(900, 64));
        UiKit.RoundedImage(frame, BarFrame, 32);
        // Leaves a rim of the frame showing: (900 - 876) / 2 = 12 at the sides, (64 - 44) / 2 = 10
        // above and below.
        var fill = UiKit.Box("Fill", frame, Vector2.Zero, new Vector2(876, 44));
        var fillImage = UiKit.RoundedImage(fill, BarFill, 22);
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillOrigin = 0;
        fillImage.FillAmount = 0f;

        var animator = screen.SceneObject.AddComponent<Animator>();
        animator.Controller = BuildController();
        var transition = screen.SceneObject.AddComponent<GameSceneTransiotion>();
        transition.loadingAni = animator;
        transition.m_FillImage = fillImage;
        transition.loadingSpot = dotsText;
        transition.fadeGroup = group;
        panel.LocalPosition = new Vector3(0, SlideFrom, 0);

        root.AddComponent<ZuvoSceneSwitchControl>().unloadAssetsAfterLoadEmptyScene = true;
        return root;
    }

    /// <summary>"loding" drops the panel in from above with a little bounce; "back" swells it slightly while it fades.</summary>
    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("SceneTransition");
        var slide = new AnimationClip(GameSceneTransiotion.InState);
        var position = slide.SetCurve("Panel", TransformProperty.Position);
        position.AddKey(0f, new Vector3(0, SlideFrom, 0));
        // Overshoots the resting place by 30 units, then the next key brings the panel back up to
        // 0 within 0.12 seconds.
        position.AddKey(0.3f, new Vector3(0, -30, 0));
        position.AddKey(0.42f, Vector3.Zero);
        controller.AddState(GameSceneTransiotion.InState, slide);

        var back = new AnimationClip(GameSceneTransiotion.OutState);
        var scale = back.SetCurve("Panel", TransformProperty.Scale);
        scale.AddKey(0f, Vector3.One);
        scale.AddKey(GameSceneTransiotion.FadeSeconds, new Vector3(1.08f, 1.08f, 1f));
        // One key pins the panel at its resting place for the fade, even if the slide was cut
        // short.
        back.SetCurve("Panel", TransformProperty.Position).AddKey(0f, Vector3.Zero);
        controller.AddState(GameSceneTransiotion.OutState, back);
        controller.DefaultState = GameSceneTransiotion.InState;
        return controller;
    }
}
