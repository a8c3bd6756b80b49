using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Game.Shell;

/// <summary>What every scene of the table starts with: a camera tagged "UICamera" and a canvas tagged "Canvas_UI" over a backdrop.</summary>
public static class SceneScaffold
{
    public const string UICameraTag = "UICamera";
    public const string CanvasTag = "Canvas_UI";

    /// <summary>The scene's canvas, already holding a full-screen backdrop of the colour.</summary>
    public static RectTransform Build(string sceneName, EngineColor backdrop)
    {
        var camera = new SceneObject("UICamera") { Tag = UICameraTag };
        var cam = camera.AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = backdrop;

        var canvas = new SceneObject(sceneName + " Canvas", rectTransform: true) { Tag = CanvasTag };
        canvas.AddComponent<Canvas>();
        UiKit.Fill("Backdrop", canvas.Transform).SceneObject.AddComponent<Image>().Color = backdrop;
        return canvas.RectTransform!;
    }

    /// <summary>A big rounded caption button that enters a scene when tapped while the touch gate is open.</summary>
    public static Button SceneButton(string name, Transform parent, Vector2 centre, Vector2 size, string caption, EngineColor face, ZuvoSceneID target)
    {
        var button = UiKit.CaptionButton(UiKit.Box(name, parent, centre, size), caption, face, (int)(size.Y * 0.42f));
        button.OnClick.AddListener(() =>
        {
            if (ZuvoMainController.Instance is { TouchEnable: true }) ZuvoMainController.EnterScene(target);
        });
        return button;
    }
}
