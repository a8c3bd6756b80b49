using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Styling;

/// <summary>
/// Builds the face-shaping room: her face close up before a soft mirror, the tabs and looks on the right, her name
/// with a pencil to rename her, the back button, the gold bar with its coins and the Complete button; and registers
/// the tab, item and name-popup templates.
/// </summary>
public static class ShapingScene
{
    public static readonly EngineColor Backdrop = new(0.98f, 0.9f, 1f);
    /// <summary>Where she stands: far enough right that the finished star's skill panel at the left edge misses her hair.</summary>
    public static readonly Vector3 CharacterPosition = new(0.17f, 0f, 0f);
    public static readonly Vector3 CameraPosition = new(0f, 1.0f, 1.5f);
    public static readonly Vector3 CameraEuler = new(2f, 180f, 0f);
    public static readonly Vector2 TabCell = new(108, 108);
    public static readonly Vector2 ItemCell = new(120, 160);
    private static readonly EngineColor MenuFace = new(1f, 1f, 1f, 0.8f);
    private static readonly EngineColor ItemFace = new(1f, 0.97f, 1f);
    private static readonly EngineColor Chosen = new(1f, 0.44f, 0.65f);
    private static readonly EngineColor SaveFace = new(0.4f, 0.78f, 0.45f);

    public static void Register()
    {
        Resources.RegisterTemplate(ShapingCategoryButton.TemplatePath, BuildTab);
        Resources.RegisterTemplate(ShapingData.ShapingItemTemplate, BuildItem);
        Resources.RegisterTemplate(ShapingData.EyebrowItemTemplate, BuildMakeupItem);
        Resources.RegisterTemplate(ShapingData.EyecolorItemTemplate, BuildMakeupItem);
        Resources.RegisterTemplate(ShapingNamePopup.TemplatePath, BuildNamePopup);
    }

    public static void Build(Scene scene)
    {
        Register();
        var canvas = SceneScaffold.BuildOverStage(scene.Name, Backdrop);
        var stage = SceneScaffold.StageCamera(Backdrop, CameraPosition, CameraEuler);
        var mirrorPicture = Mirror(MirrorPictureSide(stage, Graphics.ScreenHeight));

        var menus = UiKit.Box("ShapingMenus", canvas, new Vector2(740, -20), new Vector2(440, 900));
        UiKit.RoundedImage(menus, MenuFace, 60);
        var tabs = StylingMenuKit.ScrollColumn(canvas, "CategoryScroll", new Vector2(870, -20), new Vector2(150, 860), TabCell, 1);
        var items = StylingMenuKit.ScrollColumn(canvas, "ItemScroll", new Vector2(650, -20), new Vector2(300, 860), ItemCell, 2);

        // Her name, the pencil to rename her and the girl chooser stand under the mirror, between her and the menus:
        // her face and hair stay clear, and so does the left edge, where the finished star's bars slide in.
        var plate = UiKit.Box("NamePlate", canvas, NamePlateAt, new Vector2(420, 120));
        UiKit.RoundedImage(plate, new EngineColor(1f, 1f, 1f, 0.9f), 60);
        var name = UiKit.Label(UiKit.Box("Name", plate, new Vector2(-55, 0), new Vector2(290, 110)), "", 54, UiKit.Title, bold: true);
        var rename = SceneScaffold.RoundButton(plate, ShapingSceneManager.RenameKey, new Vector2(150, 0), "\u270e", UiKit.ButtonFace);
        rename.SceneObject.RectTransform!.SizeDelta = new Vector2(96, 96);
        SceneScaffold.CaptionButton(canvas, ShapingSceneManager.SelectRoleKey, NamePlateAt - new Vector2(0, 135), new Vector2(400, 100), new EngineColor(0.98f, 0.6f, 0.3f), 50, GameLocalization.Get("txt_shaping_choose_girl"), 48)
            .ButtonKey = ShapingSceneManager.SelectRoleKey;
        // The bar starts right of the back button, so its coin stays in sight as the coins fly into it.
        ActivityRewardKit.BesideBackButton(ActivityRewardKit.AddTo(canvas, coinsButton: false));
        SceneScaffold.BackButton(canvas);
        var next = SceneScaffold.CompleteButton(canvas, new Vector2(-760, -400), new Vector2(280, 150), ZuvoLocalization.Get("txt_complete"), 64, SaveFace);

        var managerObject = new SceneObject("ShapingSceneManager");
        managerObject.SetActive(false);
        // The paint control comes first: it hears an eyebrow or eye-colour tap, swaps and pays for it, before the
        // menus record the choice (a choice already recorded pays nothing).
        var paint = managerObject.AddComponent<MakeupNewControl>();
        var menu = managerObject.AddComponent<ShapingUIControl>();
        menu.m_CategoryScroll = tabs;
        menu.m_ItemScroll = items;
        menu.m_MakeupControl = paint;
        var manager = managerObject.AddComponent<ShapingSceneManager>();
        manager.BackSceneID = ZuvoSceneID.Map;
        manager.m_UICollider = menus;
        manager.m_NameText = name;
        manager.nextButton = next;
        manager.m_MirrorPicture = mirrorPicture;
        managerObject.SetActive(true);
    }

    /// <summary>Where her name plate stands: under the mirror, right of her, above the coins.</summary>
    public static readonly Vector2 NamePlateAt = new(290, -130);

    /// <summary>
    /// A round mirror with a golden rim on a lilac wall, hung beside her between her and the menus: right behind her
    /// head its rim would ring her like a halo. Its glass shows her as a mirror she faced would: a camera in front of
    /// her, to the mirror's side, draws her into the glass's picture, flipped as a reflection is; it draws only when
    /// that picture changes, and never sees the mirror itself. Its picture is as many pixels across as the glass
    /// takes on the screen, so the camera draws no pixels the glass cannot show.
    /// </summary>
    private static RenderTexture Mirror(int pictureSide)
    {
        SceneScaffold.Solid("Wall", PrimitiveMeshes.Cube(), new Vector3(0, 1f, -0.6f), new Vector3(6f, 3f, 0.05f), WallColour);
        var rim = SceneScaffold.Solid("MirrorRim", PrimitiveMeshes.Cylinder(), MirrorAt, new Vector3(0.5f, 0.01f, 0.5f), new EngineColor(1f, 0.82f, 0.35f), euler: new Vector3(90, 0, 0));
        var picture = new RenderTexture(pictureSide, pictureSide, 24) { Name = "ShapingMirror" };
        var glass = SceneScaffold.Solid("Mirror", Glass(), MirrorAt + new Vector3(0, 0, 0.012f), new Vector3(GlassRadius, GlassRadius, 1f), new Material(Shader.UnlitTexture) { MainTexture = picture });
        rim.SceneObject.Layer = glass.SceneObject.Layer = MirrorLayer;

        var camera = new SceneObject("MirrorCamera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        // Behind her the glass shows a paler, bluer wall, so it reads as glass.
        camera.BackgroundColor = new EngineColor(0.9f, 0.9f, 1f);
        camera.FieldOfView = 24f;
        camera.Depth = -2;
        camera.CullingMask = ~(1 << MirrorLayer);
        camera.TargetTexture = picture;
        camera.Transform.Position = MirrorCameraAt;
        camera.Transform.Forward = MirrorLooksAt - MirrorCameraAt;
        return picture;
    }

    private static readonly EngineColor WallColour = new(0.86f, 0.8f, 1f);

    /// <summary>The glass's radius inside the rim, in metres.</summary>
    private const float GlassRadius = 0.225f;

    /// <summary>The layer of the mirror and its rim, which the mirror's own camera leaves out.</summary>
    public const int MirrorLayer = 9;

    /// <summary>The largest side of the mirror's square picture, in pixels.</summary>
    public const int MaxMirrorPictureSide = 512;

    /// <summary>
    /// The side of the mirror's square picture for a screen of that height, seen by the stage camera: a tenth more
    /// than the glass's width on that screen, in steps of 16 pixels, at least 64 and at most <see cref="MaxMirrorPictureSide"/>.
    /// </summary>
    public static int MirrorPictureSide(Camera stage, int screenHeight)
    {
        float distance = Vector3.Dot(MirrorAt - stage.Transform.Position, stage.Transform.Forward);
        float metresHigh = 2 * distance * MathF.Tan(stage.FieldOfView * MathF.PI / 360f);
        float shown = 2 * GlassRadius / metresHigh * screenHeight;
        return Math.Clamp((int)MathF.Ceiling(shown * 1.1f / 16f) * 16, 64, MaxMirrorPictureSide);
    }

    /// <summary>Where the mirror's camera stands, in front of her on the mirror's side, and the point of her face it looks at.</summary>
    public static readonly Vector3 MirrorCameraAt = new(-0.35f, 1.2f, 1.3f), MirrorLooksAt = new(0.17f, 1.08f, 0f);

    /// <summary>
    /// A flat disc of radius 1 facing the stage camera (+z), both sides drawn, whose texture coordinates are flipped
    /// across so a camera's picture on it reads as a reflection.
    /// </summary>
    private static Mesh Glass()
    {
        const int Segments = 48;
        var vertices = new Vector3[Segments + 1];
        var normals = new Vector3[Segments + 1];
        var uv = new Vector2[Segments + 1];
        vertices[0] = Vector3.Zero;
        uv[0] = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < Segments; i++)
        {
            float a = i * MathF.Tau / Segments;
            vertices[i + 1] = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            uv[i + 1] = new Vector2(0.5f - 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a));
        }
        Array.Fill(normals, Vector3.UnitZ);
        var triangles = new int[Segments * 6];
        for (int i = 0; i < Segments; i++)
        {
            int a = i + 1, b = (i + 1) % Segments + 1;
            triangles[i * 6] = 0; triangles[i * 6 + 1] = a; triangles[i * 6 + 2] = b;
            triangles[i * 6 + 3] = 0; triangles[i * 6 + 4] = b; triangles[i * 6 + 5] = a;
        }
        var mesh = new Mesh { Name = "MirrorGlass", Vertices = vertices, Normals = normals, Uv = uv };
        mesh.Triangles = triangles;
        return mesh;
    }

    /// <summary>The mirror's centre on the wall: to her left as she faces the camera, clear of her head and of the menus.</summary>
    public static readonly Vector3 MirrorAt = new(-0.4f, 1.1f, -0.55f);

    private static SceneObject BuildTab()
    {
        var root = UiKit.Box("Shaping_Category", null, Vector2.Zero, TabCell);
        var obj = root.SceneObject;
        obj.SetActive(false);
        var (bg, icon) = StylingMenuKit.TabFace(root);
        var button = obj.AddComponent<ShapingCategoryButton>();
        button.m_CategoryBG = bg;
        button.m_CategoryIcon = icon;
        obj.SetActive(true);
        return obj;
    }

    private static SceneObject BuildItem()
    {
        var (obj, icon, chosen) = ItemCard("Shaping_Item");
        var button = obj.AddComponent<ShapingItemButton>();
        button.m_Icons = [icon];
        button.m_Selected = chosen;
        obj.SetActive(true);
        return obj;
    }

    /// <summary>An item's card, inactive: its picture and the pink frame of the chosen one (hidden).</summary>
    private static (SceneObject Root, Image Icon, SceneObject Chosen) ItemCard(string name)
    {
        var root = UiKit.Box(name, null, Vector2.Zero, ItemCell);
        var obj = root.SceneObject;
        obj.SetActive(false);
        UiKit.RoundedImage(root, ItemFace, 30);
        var chosen = UiKit.Box("Selected", root, Vector2.Zero, ItemCell);
        UiKit.RoundedImage(chosen, Chosen, 30).RaycastTarget = false;
        var inner = UiKit.Box("Inner", chosen, Vector2.Zero, ItemCell - new Vector2(14, 14));
        UiKit.RoundedImage(inner, ItemFace, 24).RaycastTarget = false;
        var icon = UiKit.Box("Icon", root, Vector2.Zero, new Vector2(104, 104)).SceneObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        chosen.SceneObject.SetActive(false);
        return (obj, icon, chosen.SceneObject);
    }

    /// <summary>An eyebrow or eye colour: the look items' face, tapped (a drag scrolls the list).</summary>
    private static SceneObject BuildMakeupItem()
    {
        var (obj, icon, chosen) = ItemCard("Makeup_Item");
        var button = obj.AddComponent<MakeupItemButton>();
        button.m_Icons = [icon];
        button.m_Selected = chosen;
        button.m_EnableMove = false;
        obj.SetActive(true);
        return obj;
    }

    private static SceneObject BuildNamePopup()
    {
        var (root, popup) = StylingMenuKit.PopupRoot<ShapingNamePopup>("ShapingNamePopup", ShapingNamePopup.Key);
        var obj = root.SceneObject;
        var panel = UiKit.Box("ScaleParent", root, Vector2.Zero, new Vector2(900, 560));
        UiKit.RoundedImage(panel, UiKit.Panel, 60);
        popup.m_ScaleParent = panel.SceneObject;
        UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, 190), new Vector2(800, 100)), GameLocalization.Get("txt_shaping_name_title"), 60, UiKit.Title, bold: true);

        var fieldRt = UiKit.Box("NameField", panel, new Vector2(-40, 40), new Vector2(620, 130));
        UiKit.RoundedImage(fieldRt, new EngineColor(0.93f, 0.89f, 1f), 50);
        var field = fieldRt.SceneObject.AddComponent<InputField>();
        var text = UiKit.Label(UiKit.Fill("Text", fieldRt), "", 64, UiKit.Title, bold: true);
        field.TextComponent = text;
        field.Placeholder = UiKit.Label(UiKit.Fill("Placeholder", fieldRt), "...", 64, new EngineColor(0.6f, 0.55f, 0.7f));
        popup.m_InputField = field;
        popup.m_Text = text;
        SceneScaffold.CaptionButton(panel, "AllowEdit", new Vector2(340, 40), new Vector2(120, 120), UiKit.ButtonFace, 60, "\u270e", 64).ButtonKey = "AllowEdit";

        SceneScaffold.CaptionButton(panel, "Save", new Vector2(0, -170), new Vector2(380, 120), SaveFace, 60, GameLocalization.Get("txt_save"), 60).ButtonID = ZuvoUIButtonID.Popup_Save;
        var gray = UiKit.Box("GraySave", panel, new Vector2(0, -170), new Vector2(380, 120));
        UiKit.RoundedImage(gray, UiKit.SwitchOff, 60);
        UiKit.Label(UiKit.Fill("Caption", gray), GameLocalization.Get("txt_save"), 60, EngineColor.White, bold: true);
        gray.SceneObject.SetActive(false);
        popup.grayButton = gray.SceneObject;

        StylingMenuKit.CloseButton(panel, new Vector2(400, 230));
        obj.SetActive(true);
        return obj;
    }
}
