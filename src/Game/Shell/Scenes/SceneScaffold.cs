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
        return BuildSeeThrough(sceneName, backdrop, out _);
    }

    /// <summary>
    /// The canvas of a scene whose 3D stage draws over the UI camera's picture: no backdrop, and a UI camera that
    /// clears only depth, so the stage shows and the panels draw over it.
    /// </summary>
    public static RectTransform BuildSeeThrough(string sceneName, EngineColor backdrop, out Camera? uiCamera)
    {
        var canvas = Build(sceneName, backdrop);
        canvas.Find("Backdrop")?.SceneObject.SetActive(false);
        uiCamera = SceneObject.Find(UICameraTag)?.GetComponent<Camera>();
        // The UI camera draws only the panels: the stage is the main camera's, and drawing it here as well would
        // pose and draw every mesh twice a frame.
        if (uiCamera is not null)
        {
            uiCamera.ClearFlags = CameraClearFlags.Depth;
            uiCamera.CullingMask = 0;
        }
        return canvas;
    }

    /// <summary>The stage's main camera over the backdrop colour, and a soft sun from over the viewer's shoulder.</summary>
    public static Camera StageCamera(EngineColor backdrop, Vector3 position, Vector3 euler)
    {
        var camera = MainCamera(backdrop);
        camera.Transform.LocalPosition = position;
        camera.Transform.LocalEulerAngles = euler;
        Sun(new Vector3(-0.3f, -0.6f, -0.75f), 0.9f);
        return camera;
    }

    /// <summary>The stage's main camera, drawn first, clearing to the backdrop colour; the caller places it.</summary>
    public static Camera MainCamera(EngineColor backdrop, float fieldOfView = 40f)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = backdrop;
        camera.FieldOfView = fieldOfView;
        camera.Depth = -1;
        return camera;
    }

    /// <summary>The stage's sun, shining the way it is given.</summary>
    public static Light Sun(Vector3 towards, float intensity)
    {
        var light = new SceneObject("Sun").AddComponent<Light>();
        light.Transform.Forward = Vector3.Normalize(towards);
        light.Intensity = intensity;
        return light;
    }

    /// <summary>A solid of the stage in one lit colour: a mesh at a place in its parent (or the world), turned and scaled.</summary>
    public static MeshRenderer Solid(string name, Mesh mesh, Vector3 at, Vector3 scale, EngineColor colour, Transform? parent = null, Vector3? euler = null) =>
        Solid(name, mesh, at, scale, new Material(Shader.Lit) { Color = colour }, parent, euler);

    /// <summary>A solid of the stage in the given material: a mesh at a place in its parent (or the world), turned and scaled.</summary>
    public static MeshRenderer Solid(string name, Mesh mesh, Vector3 at, Vector3 scale, Material material, Transform? parent = null, Vector3? euler = null)
    {
        var solid = new SceneObject(name);
        if (parent is not null) solid.Transform.SetParent(parent, false);
        solid.Transform.LocalPosition = at;
        if (euler is { } angles) solid.Transform.LocalEulerAngles = angles;
        solid.Transform.LocalScale = scale;
        var renderer = solid.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>A round button with a big caption, keyed by its name.</summary>
    public static ZuvoUINormalButton RoundButton(RectTransform canvas, string name, Vector2 at, string caption, EngineColor face)
    {
        var button = CaptionButton(canvas, name, at, new Vector2(130, 130), face, 65, caption, 64);
        button.ButtonKey = name;
        return button;
    }

    /// <summary>The round back button of the scenes that keep it in the top left corner.</summary>
    public static ZuvoUINormalButton BackButton(RectTransform canvas)
    {
        var back = RoundButton(canvas, "BackButton", new Vector2(-860, 440), "<", UiKit.CloseFace);
        back.ButtonID = ZuvoUIButtonID.Common_Back;
        return back;
    }

    /// <summary>A rounded button of one face colour with a bold white caption filling it.</summary>
    public static ZuvoUINormalButton CaptionButton(RectTransform parent, string name, Vector2 at, Vector2 size, EngineColor face, int radius, string caption, int fontSize)
    {
        var box = UiKit.Box(name, parent, at, size);
        UiKit.RoundedImage(box, face, radius);
        UiKit.Label(UiKit.Fill("Caption", box), caption, fontSize, EngineColor.White, bold: true);
        return box.SceneObject.AddComponent<ZuvoUINormalButton>();
    }

    /// <summary>The Complete button, green unless given its own face, hidden until the activity is done.</summary>
    public static SceneObject CompleteButton(RectTransform canvas, Vector2 at, Vector2 size, string caption, int fontSize, EngineColor? face = null)
    {
        var next = CaptionButton(canvas, "nextButton", at, size, face ?? CompleteFace, 60, caption, fontSize);
        next.ButtonID = ZuvoUIButtonID.Common_Complete;
        next.SceneObject.SetActive(false);
        return next.SceneObject;
    }

    public static readonly EngineColor CompleteFace = new(0.3f, 0.8f, 0.4f);
}
