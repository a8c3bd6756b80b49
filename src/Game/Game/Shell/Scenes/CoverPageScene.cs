using System.Numerics;
using Gymnast.Engine;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Game.Shell;

/// <summary>The title screen until the real title scene is built: the backdrop, the game's name and a large start button into the map.</summary>
public static class CoverPageScene
{
    public const string StartButtonName = "StartButton";

    public static readonly EngineColor Backdrop = new(0.99f, 0.9f, 0.95f);

    public static void Build(Scene scene)
    {
        var canvas = SceneScaffold.Build(scene.Name, Backdrop);
        UiKit.Label(UiKit.Box("Title", canvas, new Vector2(0, 190), new Vector2(1400, 220)), "Gymnast", 150, UiKit.Title, bold: true);
        UiKit.Label(UiKit.Box("Subtitle", canvas, new Vector2(0, 40), new Vector2(1400, 90)), "Ready to train!", 56, UiKit.Body);
        var start = UiKit.CaptionButton(UiKit.Box(StartButtonName, canvas, new Vector2(0, -200), new Vector2(520, 170)), "Play!", UiKit.ButtonFace, 72);
        start.OnClick.AddListener(CoverPageManager.OnStartPressed);
        new SceneObject("CoverPageManager").AddComponent<CoverPageManager>();
    }
}
