using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Styling;

/// <summary>
/// Builds the photo studio: a backdrop that takes the chosen cover, the gymnast posing, a drifting camera carrying
/// the viewfinder and the cover overlay, the shutter, the flash and the three photo slots; and registers the
/// cover-choice, best-photo and star templates.
/// </summary>
public static class CoverShootScene
{
    public const string AnimatorController = "coverShootAim_animator";
    public const int CoverCount = 3;
    public static readonly EngineColor Backdrop = new(0.97f, 0.92f, 1f);
    public static readonly Vector3 CharacterPosition = Vector3.Zero;
    public static readonly Vector3[] CameraStages = [new(0f, 1.05f, 3.3f), new(-0.25f, 1.15f, 2.6f), new(0.2f, 1.25f, 2.0f)];
    public static readonly Vector3[] CameraAngles = [new(6f, 180f, 0f), new(8f, 174f, 0f), new(9f, 186f, 0f)];
    public static readonly Vector2 PhotoSize = new(600, 778);
    private static readonly EngineColor Ink = new(0.42f, 0.18f, 0.55f);

    public static string CoverPath(int index) => $"Texture/cover/cover_{index + 1:D3}";

    /// <summary>The studio backdrop a cover is shot against, in its colours, without its words.</summary>
    public static string BackdropPath(int index) => $"Texture/cover/cover_backdrop_{index + 1:D3}";

    /// <summary>The picture a cover is shown over in the cover choice, before her photo is in it.</summary>
    public static string CoverLookPath(int index) => $"Texture/cover/cover_look_{index + 1:D3}";

    public static void Register()
    {
        Resources.RegisterTemplate(CoverShootStartPopup.TemplatePath, CoverShootPopupTemplates.BuildStart);
        Resources.RegisterTemplate(CoverShootResultPopup.TemplatePath, CoverShootPopupTemplates.BuildResult);
        Resources.RegisterTemplate(CreateStarControl.StarTemplate, CoverShootPopupTemplates.BuildStar);
    }

    public static void Build(Scene scene)
    {
        Register();
        var canvas = SceneScaffold.BuildOverStage(scene.Name, Backdrop);
        var camera = SceneScaffold.StageCamera(Backdrop, CameraStages[0], CameraAngles[0]);
        var managerObject = new SceneObject("CoverShootSceneManager");
        managerObject.SetActive(false);
        var cover = managerObject.AddComponent<CSCoverControl>();
        Studio(managerObject, camera, cover);

        var mask = UiKit.Fill("MaskIn", canvas).SceneObject;
        var focus = FocusFrame(canvas);
        var rec = UiKit.Box("CameraEffect", canvas, new Vector2(-320, 440), new Vector2(200, 70));
        UiKit.Label(rec, "\u25cf REC", 44, new EngineColor(1f, 0.3f, 0.4f), bold: true);

        var strip = UiKit.Box("FramePhotoes", canvas, new Vector2(-780, 0), new Vector2(260, 880));
        UiKit.RoundedImage(strip, new EngineColor(1f, 1f, 1f, 0.75f), 40).RaycastTarget = false;
        for (int i = 0; i < 3; i++) Slot(strip, (CoverPhotoID)i, new Vector2(0, 285 - i * 285));

        var shutter = UiKit.Box("takePhoto", canvas, new Vector2(800, -360), new Vector2(220, 220));
        UiKit.RoundedImage(shutter, new EngineColor(1f, 0.44f, 0.65f), 110);
        UiKit.RoundedImage(UiKit.Box("Ring", shutter, Vector2.Zero, new Vector2(170, 170)), EngineColor.White, 85).RaycastTarget = false;
        UiKit.Label(UiKit.Fill("Caption", shutter), "\u25c9", 96, Ink, bold: true);
        shutter.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = "takePhoto";

        var back = SceneScaffold.RoundButton(canvas, "BackButton", new Vector2(860, 440), "<", UiKit.CloseFace);
        back.ButtonID = ZuvoUIButtonID.Common_Back;
        var flash = UiKit.Fill("Camera_White", canvas).SceneObject.AddComponent<Image>();
        flash.Color = new EngineColor(1, 1, 1, 0);
        flash.RaycastTarget = false;

        var starsRoot = UiKit.Box("StarTempRoot", canvas, new Vector2(0, 380), Vector2.Zero);
        // The fans' stars fall while the best photo is shown: they are drawn over the popup, not dimmed behind it.
        var starsCanvas = starsRoot.SceneObject.AddComponent<Canvas>();
        starsCanvas.OverrideSorting = true;
        starsCanvas.SortOrder = ModalCanvasTemplate.SortOrder + 1;
        starsRoot.SceneObject.AddComponent<CreateStarControl>().StarTempRoot = starsRoot;

        var manager = managerObject.AddComponent<CoverShootSceneManager>();
        manager.BackSceneID = ZuvoSceneID.Map;
        manager.m_Camera_White_Image = flash;
        manager.m_CameraEffect = rec.SceneObject;
        manager.m_ShotButton = shutter.SceneObject;
        manager.m_MaskIn = mask;
        manager.m_CameraFocusImg = focus.SceneObject;
        manager.m_FramePhotoes = strip.SceneObject;
        foreach (var view in strip.SceneObject.GetComponentsInChildren<CoverShootPhotoView>(includeInactive: true)) manager.m_ShotViewDict[view.PhotoID] = view;
        managerObject.SetActive(true);
    }

    /// <summary>The studio wall with the cover backdrop, and the camera's viewfinder and cover overlay in front of the lens.</summary>
    private static void Studio(SceneObject manager, Camera camera, CSCoverControl control)
    {
        control.m_PhotoCoverArray = Enumerable.Range(0, CoverCount).Select(i => ResourceManager.Load<Sprite>(CoverPath(i))).ToArray();
        control.m_CurtainTextures = Enumerable.Range(0, CoverCount).Select(i => Resources.Load<Texture2D>(BackdropPath(i))).ToArray();
        var wall = Quad("Wall", null, new Vector3(0, 1.4f, -1.2f), new Vector2(7f, 3.6f), new Material(Shader.Lit) { Color = new EngineColor(0.86f, 0.8f, 1f) });
        control.normalCurtain = wall.SceneObject;
        // Its lower edge is sunk under the floor: standing on it, the cover's bottom bar would cross her legs in
        // every picture, seen from in front and above.
        var curtain = Quad("CoverCurtain", null, new Vector3(0, 1.05f, -1.15f), new Vector2(2.2f, 2.85f), new Material(Shader.Find(Shader.Transparent)) { Color = EngineColor.White });
        control.curtainGameobject = curtain;
        var floor = new SceneObject("Floor");
        floor.Transform.LocalScale = new Vector3(1f, 1f, 1f);
        var floorRenderer = floor.AddComponent<MeshRenderer>();
        floorRenderer.SharedMesh = PrimitiveMeshes.Plane();
        floorRenderer.SharedMaterial = new Material(Shader.Lit) { Color = new EngineColor(0.98f, 0.86f, 0.75f) };

        // In front of the lens, as tall as the view: what a photo of the cover's shape shows.
        float distance = 0.5f, height = 2 * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var size = new Vector2(height * CoverShootPhotoView.CoverRatio, height);
        var viewfinder = Quad("Viewfinder", camera.Transform, new Vector3(0, 0, distance), size,
            new Material(Shader.Find(Shader.Transparent)) { Color = EngineColor.White, MainTexture = Resources.Load<Texture2D>("Texture/cover/viewfinder") });
        var overlay = Quad("CoverOverlay", camera.Transform, new Vector3(0, 0, distance * 0.99f), size, new Material(Shader.Find(Shader.Transparent)) { Color = EngineColor.White });
        overlay.SceneObject.SetActive(false);
        control.m_Nomal_Bg = viewfinder.SceneObject;
        control.m_CoverOverlay = overlay;
        var drift = camera.SceneObject.AddComponent<CoverShootCameraControl>();
        drift.m_CameraPos = CameraStages;
        drift.m_CameraAngel = CameraAngles;
        camera.Transform.SetParent(manager.Transform, worldPositionStays: true);
    }

    /// <summary>
    /// The focus frame: four corners round her head and shoulders, where the camera keeps her neck, so no mark is
    /// drawn across her face.
    /// </summary>
    private static RectTransform FocusFrame(RectTransform canvas)
    {
        const float side = 420, arm = 70, thick = 10;
        var focus = UiKit.Box("CameraFocus", canvas, new Vector2(0, 60), new Vector2(side, side));
        // The shutter's pink: white corners would vanish on the light backdrops.
        var pink = new EngineColor(1f, 0.44f, 0.65f, 0.85f);
        foreach (float x in new[] { -1f, 1f })
            foreach (float y in new[] { -1f, 1f })
            {
                var corner = new Vector2(x, y) * (side / 2);
                UiKit.RoundedImage(UiKit.Box("Across", focus, corner - new Vector2(x * arm / 2, y * thick / 2), new Vector2(arm, thick)), pink, (int)thick / 2).RaycastTarget = false;
                UiKit.RoundedImage(UiKit.Box("Down", focus, corner - new Vector2(x * thick / 2, y * arm / 2), new Vector2(thick, arm)), pink, (int)thick / 2).RaycastTarget = false;
            }
        return focus;
    }

    private static MeshRenderer Quad(string name, Transform? parent, Vector3 position, Vector2 size, Material material)
    {
        var obj = new SceneObject(name);
        if (parent is not null) obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = new Vector3(size.X, size.Y, 1);
        // A quad shows its face along −Z: the wall's turns round to the camera in front of it; the lens's already faces the lens.
        obj.Transform.LocalEulerAngles = parent is null ? new Vector3(0, 180, 0) : Vector3.Zero;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMesh = PrimitiveMeshes.Quad();
        renderer.SharedMaterial = material;
        return renderer;
    }

    private static void Slot(RectTransform strip, CoverPhotoID id, Vector2 at)
    {
        var slot = UiKit.Box(id.ToString(), strip, at, PhotoSize * 0.32f + new Vector2(20, 20));
        UiKit.RoundedImage(slot, new EngineColor(0.93f, 0.89f, 1f), 20).RaycastTarget = false;
        var selected = UiKit.Box("Selected", slot, Vector2.Zero, PhotoSize * 0.32f + new Vector2(34, 34));
        UiKit.RoundedImage(selected, new EngineColor(1f, 0.44f, 0.65f), 24).RaycastTarget = false;
        UiKit.RoundedImage(UiKit.Box("Inside", selected, Vector2.Zero, PhotoSize * 0.32f + new Vector2(14, 14)), new EngineColor(0.93f, 0.89f, 1f), 18).RaycastTarget = false;
        selected.SceneObject.SetActive(false);
        var photo = UiKit.Box("Photo", slot, Vector2.Zero, PhotoSize).SceneObject.AddComponent<Image>();
        photo.RaycastTarget = false;
        photo.SceneObject.SetActive(false);
        var view = slot.SceneObject.AddComponent<CoverShootPhotoView>();
        view.m_PhotoID = id;
        view.m_Selected = selected.SceneObject;
        view.m_Photo = photo;
    }
}
