using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>The achievements popup's shelf of nine trophies and the close-up viewer above it.</summary>
public static class TrophyShelf
{
    public const float SlotStep = 140;
    public static readonly Vector2 ButtonSize = new(170, 170);

    /// <summary>The shelf's size in the popup: tall enough for the trophies to stand on its board as large as its back wall.</summary>
    public static readonly Vector2 ShelfSize = new(1300, 260);

    /// <summary>
    /// Where a trophy's picture sits above the shelf's middle, so its foot stands on the board, and where its count
    /// hangs below the board as a tag, clear of the trophy.
    /// </summary>
    public const float FaceY = 37, CountY = -108;
    public static readonly Vector2 CountSize = new(100, 48);

    public static string Picture(int index) => "trophy/trophy_" + (index + 1);

    /// <summary>The model of a trophy, "Prize/trophy_01" onwards.</summary>
    public static string Model(int index) => "Prize/trophy_" + (index + 1).ToString("D2", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A trophy model's height in world units, foot to lid.</summary>
    public const float ModelHeight = 0.6f;

    /// <summary>
    /// How tall the trophy stands in front, in panel pixels, and where (above the middle): it turns in the room between
    /// the popup's title band and its tabs, clear of both.
    /// </summary>
    public const float ShownHeight = 550;
    public static readonly Vector2 ShownAt = new(0, 34);

    /// <summary>Where the studio stands in the world: far below anything a scene builds.</summary>
    public static readonly Vector3 StudioPosition = new(0, -5000, 0);
    public const float CameraDistance = 4f;
    public const float ModelLean = 14f;
    public const float CameraFieldOfView = 30f;

    /// <summary>The turn the trophies stand at on the shelf, so both handles show.</summary>
    public static readonly Vector3 ShelfEuler = new(0, -30, 0);

    /// <summary>The nine buttons in the shelf, and the viewer (mask, model layer, "3DClose") over the whole panel.</summary>
    public static TrophyButton[] Build(RectTransform panel, RectTransform shelf, out TrophyController controller)
    {
        var studio = Studio(panel.SizeDelta);
        var buttons = new TrophyButton[GameCenterData.TrophyCount];
        for (int i = 0; i < buttons.Length; i++)
        {
            var slot = UiKit.Box("Trophy_" + (i + 1), shelf, new Vector2(-SlotStep * 4 + i * SlotStep, 0), ButtonSize);
            var face = UiKit.Box("TrophyButton", slot, new Vector2(0, FaceY), ButtonSize);
            var image = face.SceneObject.AddComponent<Image>();
            image.Sprite = Resources.Load<Sprite>(Picture(i));
            // The count sits on a tag of its own under the trophy, and is hidden with the button.
            var tag = UiKit.Box("CountTag", face, new Vector2(0, CountY - FaceY), CountSize);
            UiKit.RoundedImage(tag, ContestUi.Gold, (int)(CountSize.Y / 2)).RaycastTarget = false;
            var count = ContestUi.Caption("Count", tag, Vector2.Zero, CountSize, "", 32, UiKit.Title);
            var button = face.SceneObject.AddComponent<TrophyButton>();
            button.ButtonKey = "trophy" + (i + 1);
            button.m_Image = image;
            button.m_TrophyCountText = count;
            button.m_PrefabIndex = i;
            button.m_OriLocalScale = Vector3.One * (ButtonSize.Y * studio.UnitsPerPixel / ModelHeight);
            button.m_OriEular = ShelfEuler;
            button.m_TargetPos = new Vector3(ShownAt * studio.UnitsPerPixel, 0);
            button.m_TargetScale = Vector3.One * (ShownHeight * studio.UnitsPerPixel / ModelHeight);
            buttons[i] = button;
        }

        var mask = UiKit.Fill("TrophyMask", panel);
        var shade = mask.SceneObject.AddComponent<Image>();
        shade.Sprite = RoundedTexture.Of((int)panel.SizeDelta.X, (int)panel.SizeDelta.Y, 60);
        shade.Color = new EngineColor(0.12f, 0.06f, 0.2f, 0.7f);
        var close = UiKit.Box(TrophyController.CloseKey, mask, new Vector2(panel.SizeDelta.X / 2 - 80, panel.SizeDelta.Y / 2 - 80), new Vector2(120, 120));
        UiKit.RoundedImage(close, UiKit.CloseFace, 60);
        ContestUi.Caption("Caption", close, Vector2.Zero, new Vector2(120, 120), "\u00d7", 80, EngineColor.White);
        close.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = TrophyController.CloseKey;
        mask.SceneObject.SetActive(false);
        // The viewer runs on a holder that stays on; the picture under it shows only while a model is out.
        var viewer = UiKit.Fill("TrophyViewer", panel);
        var view = UiKit.Fill("TrophyView", viewer);
        var picture = view.SceneObject.AddComponent<RawImage>();
        picture.Texture = studio.Camera.TargetTexture;
        picture.RaycastTarget = false;
        view.SceneObject.SetActive(false);
        controller = viewer.SceneObject.AddComponent<TrophyController>();
        controller.m_PrefabCam = studio.Models;
        controller.m_Camera = studio.Camera;
        controller.m_View = picture;
        controller.m_Mask = mask.SceneObject;
        controller.m_TrophyPrefabs = Enumerable.Range(0, buttons.Length).Select(Model).ToArray();
        controller.m_PixelToStudio = new Vector2(studio.RightSign, 1) * studio.UnitsPerPixel;
        Arrange(buttons, controller);
        return buttons;
    }

    /// <summary>
    /// Lines up the trophies on the shelf, the won ones side by side from the middle (the hidden ones take no room),
    /// and sets where each model starts: over its button, in the studio.
    /// </summary>
    public static void Arrange(IReadOnlyList<TrophyButton> buttons, TrophyController controller)
    {
        var shown = buttons.Where(b => b.SceneObject.ActiveSelf).ToList();
        for (int k = 0; k < shown.Count; k++)
        {
            var face = (RectTransform)shown[k].Transform;
            var slot = (RectTransform)face.Parent!;
            var shelf = (RectTransform)slot.Parent!;
            slot.AnchoredPosition = new Vector2(-SlotStep * (shown.Count - 1) / 2f + k * SlotStep, 0);
            // The studio's picture covers the panel, which holds the shelf's page.
            var page = (RectTransform)shelf.Parent!;
            var home = page.AnchoredPosition + shelf.AnchoredPosition + slot.AnchoredPosition + face.AnchoredPosition;
            shown[k].m_OriLocalPos = new Vector3(home * controller.m_PixelToStudio, 0);
        }
    }

    /// <summary>The way the light falls in the studio: from above the camera's left shoulder onto the trophy's front.</summary>
    public static readonly Vector3 StudioLight = Vector3.Normalize(new Vector3(0.4f, -0.5f, 0.75f));

    /// <summary>The studio's turn that brings its own light's way onto <paramref name="sun"/>.</summary>
    public static Quaternion StudioTurn(Vector3 sun)
    {
        var to = Vector3.Normalize(sun);
        var axis = Vector3.Cross(StudioLight, to);
        float dot = Math.Clamp(Vector3.Dot(StudioLight, to), -1f, 1f);
        if (axis.LengthSquared() < 1e-8f) return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(StudioLight, Vector3.UnitX)), MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    /// <summary>The studio: the models' parent, a level camera in front of it filming into a picture of the panel's
    /// size, and a light of its own for scenes that have none.</summary>
    public sealed record StudioRig(Transform Models, Camera Camera, float UnitsPerPixel, float RightSign);

    public static StudioRig Studio(Vector2 size)
    {
        var root = new SceneObject("TrophyStudio");
        root.Transform.Position = StudioPosition;
        var models = new SceneObject("PrefabCam");
        models.Transform.SetParent(root.Transform, worldPositionStays: false);
        // Leant back a little, so the camera sees into the cup as it turns.
        models.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -ModelLean * MathF.PI / 180f);
        var camera = new SceneObject("TrophyCamera").AddComponent<Camera>();
        camera.Transform.SetParent(root.Transform, worldPositionStays: false);
        camera.Transform.LocalPosition = new Vector3(0, 0, -CameraDistance);
        camera.FieldOfView = CameraFieldOfView;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = CameraDistance * 3;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new EngineColor(0, 0, 0, 0);
        camera.Depth = -4;
        camera.TargetTexture = new RenderTexture((int)size.X, (int)size.Y) { Name = "Trophy close-up" };
        camera.Aspect = size.X / size.Y;
        camera.Enabled = false;
        var light = new SceneObject("TrophyLight").AddComponent<Light>();
        light.Transform.SetParent(root.Transform, worldPositionStays: false);
        light.Transform.Forward = StudioLight;
        light.Intensity = 1.1f;
        light.Enabled = false;
        float unitsPerPixel = 2 * CameraDistance * MathF.Tan(CameraFieldOfView * MathF.PI / 360f) / size.Y;
        // Which way the studio's x runs in the picture, as the camera sees it.
        float right = camera.WorldToViewportPoint(root.Transform.Position + Vector3.UnitX).X >= 0.5f ? 1 : -1;
        return new StudioRig(models.Transform, camera, unitsPerPixel, right);
    }
}
