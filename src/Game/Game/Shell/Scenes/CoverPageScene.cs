/*
 * Assembles the title screen in code, without a prefab. Build takes its canvas from SceneScaffold,
 * lays labels, the start button and the sound switch on it, and ends by adding the
 * CoverPageManager that runs the screen. Positions are box centres in canvas units, so children
 * are placed relative to the box they are given.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Game.Shell;

/// <summary>The title screen until the real title scene is built: the backdrop, the game's name and a large start button into the map.</summary>
public static class CoverPageScene
{
    public const string StartButtonName = "StartButton";
    public const string SoundButtonName = "SoundButton";

    public static readonly EngineColor Backdrop = new(0.99f, 0.9f, 0.95f);

    public static void Build(Scene scene)
    {
        var canvas = SceneScaffold.Build(scene.Name, Backdrop);
        UiKit.Label(UiKit.Box("Title", canvas, new Vector2(0, 190), new Vector2(1400, 220)), "Gymnast", 150, UiKit.Title, bold: true);
        UiKit.Label(UiKit.Box("Subtitle", canvas, new Vector2(0, 40), new Vector2(1400, 90)), "Ready to train!", 56, UiKit.Body);
        var start = UiKit.Box(StartButtonName, canvas, new Vector2(0, -200), new Vector2(520, 170));
        UiKit.RoundedImage(start, UiKit.ButtonFace, 68);
        UiKit.Label(UiKit.Fill("Caption", start), "Play!", 72, EngineColor.White, bold: true);
        start.SceneObject.AddComponent<ZuvoStartButton>();
        SoundButton(canvas);
        // Added after the start button because the manager's initUI finds ZuvoStartButton by type
        // and shows it; with no such button it silently shows nothing.
        new SceneObject("CoverPageManager").AddComponent<CoverPageManager>();
    }

    /// <summary>The round sound switch in the top-right corner.</summary>
    private static void SoundButton(RectTransform canvas)
    {
        var box = UiKit.Box(SoundButtonName, canvas, new Vector2(800, 410), new Vector2(150, 150));
        // A radius of 75 is half the 150 side, which turns the square box into a circle.
        UiKit.RoundedImage(box, UiKit.CloseFace, 75);
        var icon = UiKit.Box("Icon", box, Vector2.Zero, new Vector2(112, 112)).SceneObject.AddComponent<Image>();
        // The icon lies over the box, so it must not catch taps meant for the button.
        icon.RaycastTarget = false;
        var button = box.SceneObject.AddComponent<ZuvoScoundButton>();
        button.m_IconImage = icon;
        button.OnSprite = SoundIcons.On();
        button.OffSprite = SoundIcons.Off();
    }
}
