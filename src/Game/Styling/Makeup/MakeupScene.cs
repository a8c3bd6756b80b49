using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Styling;

/// <summary>
/// Builds the Makeup scene: a soft pink dressing room seen by a camera at the gymnast's face, the menu panel on the
/// left (category tabs and the tools of the chosen one), the gold bar, the complete button, the hint overlay with
/// the face-area markers, and on her face the zone colliders, the hint points and the sparkles.
/// </summary>
public static class MakeupScene
{
    /// <summary>
    /// Where the coins wait: in a row along the top edge, right of the gold bar they fly into, so neither the coins
    /// nor their flight ever cross her face, which fills the screen right of the menu down to below her mouth.
    /// </summary>
    public static readonly Vector2[] CoinBand = [new(-40, -20), new(100, 120), new(240, 260), new(380, 400), new(520, 540)];

    /// <summary>The coins' height above the bottom anchor: level with the gold bar.</summary>
    public const float CoinRowY = 940;

    /// <summary>
    /// Where the camera rig stands beside her: the camera keeps its own near and far places inside it, and the rig
    /// moves it to her right so her face sits in the free screen right of the menu panel, never under it, and a
    /// little down so her mouth is well above the bottom edge, where a finger holding a lipstick below its tip still
    /// fits on the screen.
    /// </summary>
    public static readonly Vector3 CameraRigPosition = new(0.134f, -0.04f, 0);

    public static readonly EngineColor Backdrop = new(1f, 0.87f, 0.93f);
    public const float FieldOfView = 45f;
    public static readonly Vector2 TabColumn = new(-850, -40), ItemColumn = new(-650, -40), PanelCentre = new(-750, -40);
    public static readonly Vector2 ColumnSize = new(184, 820), PanelSize = new(420, 880);

    /// <summary>Points of the face, from the gymnast's feet (she faces +z, her head centre at 1.05).</summary>
    public static readonly Vector3 EyeLeft = new(0.072f, 1.075f, 0.16f), EyeRight = new(-0.072f, 1.075f, 0.16f);
    public static readonly Vector3 Brow = new(0, 1.125f, 0.15f), Mouth = new(0, 0.985f, 0.16f), Cheek = new(0.11f, 1f, 0.13f);
    public static readonly Vector3 Forehead = new(0, 1.16f, 0.13f), LowerCheek = new(-0.1f, 0.99f, 0.13f);

    /// <summary>Where her head bone sits, from her feet, when she stands still.</summary>
    public static readonly Vector3 HeadPivot = new(0, 0.87f, 0);

    public static void Register()
    {
        MakeupTemplates.Register();
        MakeupAnimators.Register();
    }

    public static void Build(Scene scene)
    {
        Register();
        var canvas = SceneScaffold.Build(scene.Name, Backdrop);
        canvas.Find("Backdrop")?.SceneObject.SetActive(false);
        if (SceneObject.Find(SceneScaffold.UICameraTag)?.GetComponent<Camera>() is { } uiCamera) uiCamera.ClearFlags = CameraClearFlags.Depth;
        var camera = Stage();

        var host = canvas.SceneObject;
        host.SetActive(false);
        var manager = host.AddComponent<GameMakeupSceneManage>();
        var paint = host.AddComponent<MakeupNewControl>();
        var menus = host.AddComponent<GameMakeupUIControl>();
        manager.BackSceneID = ZuvoSceneID.Map;
        manager.m_Camera = camera;
        (manager.m_HeadTexture, manager.m_HeadDetailLayer, manager.m_HeadUV2, manager.m_EyelashTexture) = FaceTextureReset.LoadClean();

        var panel = UiKit.Box("MenuPanel", canvas, PanelCentre, PanelSize);
        UiKit.RoundedImage(panel, new EngineColor(1f, 1f, 1f, 0.72f), 60).RaycastTarget = false;
        var collider = panel.SceneObject.AddComponent<BoxCollider>();
        collider.Size = new Vector3(PanelSize.X, PanelSize.Y, 10);
        manager.m_UICollider = collider;
        var dragRoot = UiKit.Fill("DragRoot", canvas).SceneObject;
        menus.m_CategoryScroll = Column("CategoryList", canvas, TabColumn, dragRoot, new Vector2(176, 150), 12);
        menus.m_ItemScroll = Column("ItemList", canvas, ItemColumn, dragRoot, new Vector2(168, 130), 10);
        dragRoot.Transform.SetAsLastSibling();
        menus.m_MakeupControl = paint;
        paint.m_UIControl = menus;

        ActivityRewardKit.AddTo(canvas, coinsButton: false, CoinBand);
        if (canvas.Find(GameGenerateStarView.CoinParent)?.SceneObject.GetComponent<GameGenerateStarView>() is { } coins) coins.y = CoinRowY;
        var next = UiKit.Box("nextButton", canvas, new Vector2(760, -400), new Vector2(300, 150));
        UiKit.RoundedImage(next, new EngineColor(0.3f, 0.8f, 0.4f), 60);
        UiKit.Label(UiKit.Fill("Caption", next), ZuvoLocalization.Get("txt_complete") is { Length: > 0 } done && done != "txt_complete" ? done : "Done!", 60, EngineColor.White, bold: true);
        var complete = next.SceneObject.AddComponent<ZuvoUITweenScaleButton>();
        complete.ButtonID = ZuvoUIButtonID.Common_Complete;
        complete.startAutomatically = false;
        next.SceneObject.SetActive(false);
        manager.nextButton = next.SceneObject;
        manager.m_Vbutton = complete;

        var rig = FaceRig(manager, paint);
        var guide = Guide(canvas, rig);
        manager.m_GuideControl = guide;
        menus.m_PaintingTip = PaintingTip();
        host.SetActive(true);
    }

    private static Camera Stage()
    {
        var rig = new SceneObject("CameraRig");
        rig.Transform.Position = CameraRigPosition;
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.SetParent(rig.Transform, false);
        var camera = eye.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Backdrop;
        camera.FieldOfView = FieldOfView;
        camera.NearClipPlane = 0.05f;
        camera.Depth = -1;
        eye.Transform.LocalPosition = GameMakeupSceneManage.FarPos;
        eye.Transform.LocalEulerAngles = new Vector3(0, 180, 0);

        var light = new SceneObject("Sun").AddComponent<Light>();
        light.Transform.Forward = Vector3.Normalize(new Vector3(-0.2f, -0.35f, -0.9f));
        light.Intensity = 0.95f;

        // A round vanity mirror behind her, framed in gold, with bulbs.
        var room = new SceneObject("DressingRoom");
        Disc(room, "Mirror", new Vector3(0, 1.08f, -0.6f), 0.5f, new EngineColor(0.86f, 0.95f, 1f));
        Disc(room, "MirrorFrame", new Vector3(0, 1.08f, -0.62f), 0.56f, new EngineColor(1f, 0.8f, 0.35f));
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI * 2 / 10;
            Disc(room, "Bulb" + i, new Vector3(MathF.Cos(a) * 0.53f, 1.08f + MathF.Sin(a) * 0.53f, -0.59f), 0.035f, new EngineColor(1f, 0.98f, 0.8f));
        }
        return camera;
    }

    private static void Disc(SceneObject parent, string name, Vector3 at, float radius, EngineColor colour)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vector3(radius * 2, radius * 2, 0.01f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMesh = PrimitiveMeshes.Sphere();
        renderer.SharedMaterial = new Material(Shader.UnlitColor) { Color = colour };
    }

    /// <summary>
    /// A soft white glow on her cheek that nods with her head: it shows where a face painting goes while the
    /// painting tab is open.
    /// </summary>
    private static MakeupPaintingTip PaintingTip()
    {
        var obj = new SceneObject("MakeupPaintingTip");
        obj.SetActive(false);
        var tip = obj.AddComponent<MakeupPaintingTip>();
        var glow = new SceneObject("TipGlow");
        glow.Transform.SetParent(obj.Transform, false);
        glow.Transform.LocalPosition = LowerCheek - HeadPivot + new Vector3(0, 0, 0.03f);
        glow.Transform.LocalScale = new Vector3(0.04f, 0.028f, 0.004f);
        var renderer = glow.AddComponent<MeshRenderer>();
        renderer.SharedMesh = PrimitiveMeshes.Sphere();
        var material = new Material(Shader.UnlitColor) { Color = new EngineColor(1f, 1f, 1f, 0.45f) };
        material.EnableKeyword("_ALPHABLEND_ON");
        material.RenderQueue = 3000; // after her face, which would hide it
        renderer.SharedMaterial = material;
        renderer.Enabled = false;
        return tip;
    }

    /// <summary>A scrolling column: a masked view with a one-column grid; pulled-out items go to the drag root above the mask.</summary>
    private static ZuvoScrollControl Column(string name, RectTransform canvas, Vector2 centre, SceneObject dragRoot, Vector2 cell, int spacing)
    {
        var view = UiKit.Box(name, canvas, centre, ColumnSize);
        view.SceneObject.AddComponent<Image>().Color = new EngineColor(1, 1, 1, 0.01f);
        view.SceneObject.AddComponent<Mask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = view;
        var content = new SceneObject("Grid", rectTransform: true).RectTransform!;
        content.SetParent(view, worldPositionStays: false);
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 1f);
        content.SizeDelta = new Vector2(ColumnSize.X, ColumnSize.Y);
        content.AnchoredPosition = new Vector2((ColumnSize.X - cell.X) / 2, 0);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(0, spacing);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        scroll.Content = content;
        var list = view.SceneObject.AddComponent<ZuvoScrollControl>();
        list.m_ScrollRect = scroll;
        list.m_GridGroup = grid;
        list.m_DragRootObj = dragRoot;
        // A tool let go anywhere goes back into its slot.
        list.Enable_Stay_Outside = false;
        list.Enable_Insert_Action = false;
        return list;
    }

    /// <summary>The scene's objects on her face: zone colliders, hint points, sparkles near and far, and the clear sparkles.</summary>
    private static MakeupFaceRig FaceRig(GameMakeupSceneManage manager, MakeupNewControl paint)
    {
        var rig = new SceneObject("FaceRig").AddComponent<MakeupFaceRig>();
        rig.scene = manager;
        Zone(rig, "EyeZone", (EyeLeft + EyeRight) / 2 + new Vector3(0, 0.01f, 0), new Vector3(0.24f, 0.08f, 0.08f), MakeupClearTag.Eye);
        Zone(rig, "MouthZone", Mouth, new Vector3(0.1f, 0.05f, 0.08f), MakeupClearTag.Mouth);
        Zone(rig, "CheekZoneLeft", Cheek, new Vector3(0.08f, 0.07f, 0.08f), MakeupClearTag.Cheek);
        Zone(rig, "CheekZoneRight", Cheek with { X = -Cheek.X }, new Vector3(0.08f, 0.07f, 0.08f), MakeupClearTag.Cheek);
        Zone(rig, "FaceZone", new Vector3(0, 1.05f, 0.1f), new Vector3(0.36f, 0.34f, 0.12f), MakeupClearTag.face);

        var effects = new SceneObject("MakeupEffects");
        effects.Transform.SetParent(rig.Transform, false);
        var effectControl = effects.AddComponent<MakeupEffectControl>();
        foreach (var (category, at) in new[]
                 { (ZuvoMakeupCategory.Eyeshadow, EyeLeft), (ZuvoMakeupCategory.Eyelash, EyeRight), (ZuvoMakeupCategory.Lipstick, Mouth),
                   (ZuvoMakeupCategory.Cheek, Cheek), (ZuvoMakeupCategory.Painting, Cheek), (ZuvoMakeupCategory.Eyebrow, Brow), (ZuvoMakeupCategory.Eyecolor, EyeLeft) })
        {
            Sparkle(effects, category, MakeupEffectState.Near, at + new Vector3(0, 0, 0.03f), 0.006f);
            Sparkle(effects, category, MakeupEffectState.Far, at + new Vector3(0, 0, 0.03f), 0.012f);
        }
        manager.m_EffectControl = effectControl;
        paint.m_EffectControl = effectControl;

        var clear = new SceneObject("ClearEffects");
        clear.Transform.SetParent(rig.Transform, false);
        foreach (var (tag, at) in new[] { (MakeupClearTag.Eye, EyeLeft), (MakeupClearTag.Eye, EyeRight), (MakeupClearTag.Mouth, Mouth),
                                          (MakeupClearTag.Cheek, Cheek), (MakeupClearTag.face, Forehead) })
        {
            var system = Sparkle(clear, ZuvoMakeupCategory.None, MakeupEffectState.Near, at + new Vector3(0, 0, 0.03f), 0.01f);
            Component.Destroy(system.GetComponent<MakeupEffectItem>()!);
            system.AddComponent<MakeUpParticleClearTag>().m_tag = tag;
        }
        paint.clearEffects = clear;
        return rig;
    }

    private static void Zone(MakeupFaceRig rig, string name, Vector3 at, Vector3 size, MakeupClearTag tag)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(rig.Transform, false);
        obj.Transform.LocalPosition = at;
        obj.AddComponent<BoxCollider>().Size = size;
        obj.AddComponent<MakeupClearColliderTag>().tag = tag;
    }

    /// <summary>A short burst of bright little stars.</summary>
    private static SceneObject Sparkle(SceneObject parent, ZuvoMakeupCategory category, MakeupEffectState state, Vector3 at, float size)
    {
        var obj = new SceneObject("Sparkle_" + category + "_" + state);
        obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = at;
        var system = obj.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Loop = false;
        system.Duration = 0.6f;
        system.StartLifetime = 0.6f;
        system.StartSpeed = 0.12f;
        system.StartSize = size;
        system.StartColor = new EngineColor(1f, 0.95f, 0.5f);
        system.RateOverTime = 0;
        system.Bursts.Add(new ParticleBurst(0f, 14));
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = 0.02f;
        var item = obj.AddComponent<MakeupEffectItem>();
        item.category = category;
        item.state = state;
        item.m_Particle = system;
        return obj;
    }

    /// <summary>The hint overlay, the face-area markers over the canvas, and the hint points on her face.</summary>
    private static MakeupGuideControl Guide(RectTransform canvas, MakeupFaceRig rig)
    {
        var root = UiKit.Fill("MakeupGuide", canvas);
        var guide = root.SceneObject.AddComponent<MakeupGuideControl>();
        Transform Point(string name, Vector3 at)
        {
            var obj = new SceneObject(name);
            obj.Transform.SetParent(rig.Transform, false);
            obj.Transform.LocalPosition = at;
            return obj.Transform;
        }
        SceneObject Marker(string name, Transform anchor, float size)
        {
            var box = UiKit.Box(name, root, Vector2.Zero, new Vector2(size, size));
            var image = box.SceneObject.AddComponent<Image>();
            image.Sprite = ResourceManager.Load<Sprite>("Sprite/makeup/face_marker");
            image.RaycastTarget = false;
            box.SceneObject.AddComponent<MakeupFaceMarker>().anchor = anchor;
            box.SceneObject.SetActive(false);
            return box.SceneObject;
        }
        var eyes = Point("EyePos", (EyeLeft + EyeRight) / 2);
        var eyeLeft = Point("EyeLeft", EyeLeft);
        var brow = Point("EyeBrowPos", Brow);
        var lip = Point("LipPos", Mouth);
        var cheek = Point("CheekPos", Cheek);
        var paintUp = Point("PaintPos", Forehead);
        var paintDown = Point("PaintDownPos", LowerCheek);
        guide.m_EyePos = eyes;
        guide.m_EyeBrowPos = brow;
        guide.m_LipPos = lip;
        guide.m_CheekPos = cheek;
        guide.m_PaintPos = cheek;
        guide.m_FarPos = [brow, eyes, cheek, lip];
        guide.m_EyeShadow = Marker("EyeShadowMarker", eyeLeft, 170);
        guide.m_EyeLine = Marker("EyeLineMarker", eyeLeft, 150);
        guide.m_EyeLash = Marker("EyeLashMarker", eyeLeft, 170);
        guide.m_EyeColor = Marker("EyeColorMarker", eyeLeft, 130);
        guide.m_EyeBrow = Marker("EyeBrowMarker", brow, 170);
        guide.m_Lip = Marker("LipMarker", lip, 190);
        guide.m_Cheek = Marker("CheekMarker", cheek, 190);
        guide.m_PattingUp = Marker("PaintingUpMarker", paintUp, 200);
        guide.m_PattingDown = Marker("PaintingDownMarker", paintDown, 200);
        var abs = UiKit.Box("AbsPos", canvas, new Vector2(ItemColumn.X, 120), Vector2.One);
        guide.AbsPos = abs;
        guide.m_GuideManager = ZVGuideManager.Create(root);
        return guide;
    }
}
