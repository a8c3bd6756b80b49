using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Shell;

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

    /// <summary>
    /// The canvas of a scene whose 3D stage shows through: no backdrop, and a UI camera that clears only depth and
    /// draws the UI alone, so a stage in front of it is not drawn twice.
    /// </summary>
    public static RectTransform BuildOverStage(string sceneName, EngineColor backdrop)
    {
        var canvas = Build(sceneName, backdrop);
        canvas.Find("Backdrop")?.SceneObject.SetActive(false);
        if (SceneObject.Find(UICameraTag)?.GetComponent<Camera>() is { } uiCamera)
        {
            uiCamera.ClearFlags = CameraClearFlags.Depth;
            uiCamera.CullingMask = 0;
        }
        return canvas;
    }

    /// <summary>The stage's main camera over the backdrop colour, and a soft sun from over the viewer's shoulder.</summary>
    public static Camera StageCamera(EngineColor backdrop, Vector3 position, Vector3 euler)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = backdrop;
        camera.FieldOfView = 40f;
        camera.Depth = -1;
        camera.Transform.LocalPosition = position;
        camera.Transform.LocalEulerAngles = euler;
        var light = new SceneObject("Sun").AddComponent<Light>();
        light.Transform.Forward = Vector3.Normalize(new Vector3(-0.3f, -0.6f, -0.75f));
        light.Intensity = 0.9f;
        return camera;
    }

    /// <summary>A round button with a big caption, keyed by its name.</summary>
    public static ZuvoUINormalButton RoundButton(RectTransform canvas, string name, Vector2 at, string caption, EngineColor face)
    {
        var box = UiKit.Box(name, canvas, at, new Vector2(130, 130));
        UiKit.RoundedImage(box, face, 65);
        UiKit.Label(UiKit.Fill("Caption", box), caption, 64, EngineColor.White, bold: true);
        var button = box.SceneObject.AddComponent<ZuvoUINormalButton>();
        button.ButtonKey = name;
        return button;
    }
}
