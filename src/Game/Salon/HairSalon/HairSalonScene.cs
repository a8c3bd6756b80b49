using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Salon;

/// <summary>
/// Builds the hair salon: her place in front of a pink salon wall under a camera at her face, the mirror picture,
/// the washing panel with its three tools over a grid of spots on her head, the styling panel with its three
/// categories, the colour shower, the turning area, the gold bar, and the back and Complete buttons.
/// </summary>
public static class HairSalonScene
{
    public static readonly EngineColor Wall = new(1f, 0.86f, 0.92f);
    private static readonly EngineColor Ink = new(0.45f, 0.2f, 0.55f);
    public static readonly Vector3 HeadPoint = new(0, 1.3f, 0);
    /// <summary>The main camera's place at the start, in the camera rig, which faces her.</summary>
    public static readonly Vector3 CameraStart = new(0f, 1.2f, -2.1f);

    /// <summary>
    /// Where the washing tools rest, in canvas units from the middle of the screen: under the mirror, far enough
    /// right that their panel clears the back button in the corner.
    /// </summary>
    public static readonly Vector2 ToolRest = new(-570, -316);

    /// <summary>Where coins land along the bottom: between the washing tools and the styling panel, clear of both.</summary>
    private static readonly Vector2[] CoinBand = [new(-350, -260), new(-190, -100), new(-30, 60), new(130, 220), new(290, 380)];

    /// <summary>The washing panel's size, in canvas units.</summary>
    public static readonly Vector2 WashingPanelSize = new(360, 300);

    /// <summary>The middle of her head as the starting camera sees it, in canvas units; the spot grid hangs from it.</summary>
    public static readonly Vector2 GridCentre = new(-8, 140);

    /// <summary>The two rows of spots over her hair: their distance from the middle of her head and the angles, in degrees from her right, they span.</summary>
    public static readonly (float Radius, float From, float To)[] SpotRows = [(128, 20, 160), (92, 35, 145)];

    /// <summary>
    /// The spots' places in canvas units, with the 3D water part each stands for: five on each of two arcs over the
    /// top of her head, so the foam sits on her hair like a cap.
    /// </summary>
    public static IReadOnlyList<(Vector2 At, int Index)> Spots()
    {
        var list = new List<(Vector2, int)>();
        int index = 1;
        foreach (var (radius, from, to) in SpotRows)
            for (int i = 0; i < 5; i++)
            {
                float a = (from + (to - from) * i / 4f) * MathF.PI / 180f;
                list.Add((GridCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, index++));
            }
        return list;
    }

    public static void Build(Scene scene)
    {
        HairSalonContent.Register();
        var canvas = SceneScaffold.BuildSeeThrough(scene.Name, Wall, out _);

        var (mainCamera, mirrorCamera, spot) = Stage();
        var manager = new SceneObject("HairSalonManager");
        manager.SetActive(false);
        var roleControl = manager.AddComponent<HairSalonRoleControl>();
        var paint = manager.AddComponent<HairPaintColorControl>();
        roleControl.m_PaintColorControl = paint;
        paint.m_RoleControl = roleControl;
        var hairRoot = new SceneObject("HairRoot");
        hairRoot.Transform.SetParent(spot, false);
        roleControl.m_HairRoot = hairRoot.Transform;
        var burst = HairSalonContent.Sparkle("PaintHairParticle", 0.03f);
        burst.Transform.SetParent(spot, false);
        burst.Transform.LocalPosition = HeadPoint + new Vector3(0, 0.1f, 0.1f);
        roleControl.m_PaintHairParticle = burst;

        var mirror = Mirror(canvas);
        var reward = ActivityRewardKit.AddTo(canvas, coinsButton: false, CoinBand);
        var styling = StylingPanel(canvas, out var grid);
        var shower = ColorShower(canvas);
        var rotate = RotateArea(canvas);
        var guide = PaintGuide(canvas);
        var washing = WashingPanel(canvas, roleControl, mainCamera, out var water);

        styling.m_ItemGrid = grid;
        styling.m_RoleControl = roleControl;
        styling.m_PaintColorControl = paint;
        styling.m_RotateControl = rotate;
        styling.m_PaintGuide = guide;
        styling.m_MainCamera = mainCamera.SceneObject;
        styling.m_MirroCamera = mirrorCamera.SceneObject;
        styling.m_ColorShower = shower;
        styling.progressBar = reward.SceneObject;
        rotate.m_RoleControl = roleControl;
        rotate.m_UIControl = styling;
        rotate.m_PaintControl = paint;
        washing.m_RightUIControl = styling;
        roleControl.allItemView = washing;
        water.m_RoleControl = roleControl;

        var sceneManager = manager.AddComponent<GameHairSalonScenceManager>();
        sceneManager.BackSceneID = ZuvoSceneID.Map;
        sceneManager.m_MirCam = mirrorCamera;
        sceneManager.m_MirImage = mirror;
        sceneManager.m_RoleControl = roleControl;
        sceneManager.m_RoleSpot = spot;
        sceneManager.nextButton = SalonButtons.Next(canvas);
        SalonButtons.Back(canvas);
        manager.SetActive(true);
    }

    private static readonly EngineColor SalonWallColour = new(1f, 0.78f, 0.88f);

    private static (Camera Main, Camera Mirror, Transform Spot) Stage()
    {
        // The rig is turned to face her, so the cameras' places read as seen from her front.
        var rig = new SceneObject("CameraRig");
        rig.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var camera = SalonStage.Camera(Wall, rig.Transform, CameraStart, HeadPoint + new Vector3(0, -0.12f, 0));

        var mirror = new SceneObject("Mirror Camera").AddComponent<Camera>();
        mirror.Transform.SetParent(rig.Transform, false);
        mirror.ClearFlags = CameraClearFlags.SolidColor;
        // The salon wall's pink, so the mirror's picture past the wall's end looks like more wall.
        mirror.BackgroundColor = SalonWallColour;
        mirror.FieldOfView = 40f;
        mirror.Depth = -2;
        // In front of her and to one side: the mirror shows her face under her hair, as a mirror she faces would.
        mirror.Transform.LocalPosition = HairSalonUIControl.NearMirror;
        mirror.SceneObject.AddComponent<LookAtPoint>().target = HeadPoint;

        SalonStage.Sun();
        // A softer light from behind, so the back of her hair is bright in the mirror.
        var back = new SceneObject("BackLight").AddComponent<Light>();
        back.Transform.Forward = Vector3.Normalize(new Vector3(0.3f, -0.4f, 0.85f));
        back.Intensity = 0.6f;

        // Wide enough that the mirror camera, from the side it looks from, sees wall and never past its end.
        SceneScaffold.Solid("SalonWall", PrimitiveMeshes.Cube(), new Vector3(0, 1.2f, -1.6f), new Vector3(10f, 3f, 0.05f), SalonWallColour);
        SceneScaffold.Solid("Chair", PrimitiveMeshes.Cube(), new Vector3(0, 0.15f, -0.2f), new Vector3(0.7f, 0.3f, 0.6f), new EngineColor(0.6f, 0.45f, 0.95f));

        var spot = new SceneObject("RoleSpot");
        return (camera, mirror, spot.Transform);
    }

    /// <summary>The outer radius of the mirror's gold frame, in canvas units.</summary>
    public const float MirrorRadius = 220f;

    /// <summary>
    /// The mirror: the mirror camera's square picture set in a round gold frame. The picture is the square that fits
    /// inside the frame, and a gold ring over it keeps only the circle in its middle, so its corners never show.
    /// </summary>
    private static RawImage Mirror(RectTransform canvas)
    {
        var gold = new EngineColor(1f, 0.78f, 0.35f);
        var size = new Vector2(2 * MirrorRadius, 2 * MirrorRadius);
        var frame = UiKit.Box("MirrorFrame", canvas, new Vector2(-690, 170), size);
        UiKit.RoundedImage(frame, gold, (int)MirrorRadius).RaycastTarget = false;
        float side = MirrorRadius * MathF.Sqrt(2f);
        var picture = UiKit.Box("MirImage", frame, Vector2.Zero, new Vector2(side, side));
        var raw = picture.SceneObject.AddComponent<RawImage>();
        raw.RaycastTarget = false;
        // A hair inside the picture's edges, so no gap opens between the glass and the rim.
        float glass = side / 2 - 2;
        Ring(frame, "MirrorRim", MirrorRadius, glass, gold);
        // A deeper gold line round the glass, so the rim reads as a frame.
        Ring(frame, "MirrorBevel", glass + 10, glass, new EngineColor(0.88f, 0.6f, 0.2f));
        return raw;
    }

    /// <summary>A gold ring over the mirror: a disc of the outer radius with a round hole of the inner one.</summary>
    private static void Ring(RectTransform frame, string name, float outer, float inner, EngineColor colour)
    {
        var rim = UiKit.RoundedImage(UiKit.Box(name, frame, Vector2.Zero, new Vector2(2 * outer, 2 * outer)), colour, (int)outer);
        rim.RaycastTarget = false;
        rim.Material = new Material(UiHole.ShaderName);
        rim.Material.SetVector("_Center", Vector4.Zero);
        rim.Material.SetFloat("_Silder", inner);
    }

    private static SceneObject Picture(string name, Transform parent, Vector2 at, Vector2 size, EngineColor colour, string caption, int radius)
    {
        var rt = UiKit.Box(name, parent, at, size);
        UiKit.RoundedImage(rt, colour, radius);
        if (caption != "") UiKit.Label(UiKit.Box("Caption", rt, new Vector2(0, -size.Y / 2 + 26), new Vector2(size.X + 40, 44)), caption, 30, Ink, bold: true);
        return rt.SceneObject;
    }

    private static HairSalonAllItemView WashingPanel(RectTransform canvas, HairSalonRoleControl roleControl, Camera mainCamera, out HairsalonWaterControl water)
    {
        var anchor = UiKit.Box("LeftAnchor", canvas, ToolRest - new Vector2(0, 20 + HairSalonAllItemView.InY), Vector2.Zero);
        // Out of sight is the panel's whole height below the screen's bottom edge, however high it rests above it.
        var restBottom = anchor.AnchoredPosition.Y + HairSalonAllItemView.InY - WashingPanelSize.Y / 2;
        var screenBottom = -(canvas.SceneObject.GetComponent<Canvas>()?.ReferenceResolution.Y ?? 1080) / 2;
        var outY = HairSalonAllItemView.InY - (restBottom - screenBottom) - WashingPanelSize.Y - 20;
        var panel = UiKit.Box("HairSalonAllItemView", anchor, new Vector2(0, outY), WashingPanelSize);
        UiKit.RoundedImage(panel, new EngineColor(1f, 1f, 1f, 0.9f), 60).RaycastTarget = false;
        var guide = panel.SceneObject.AddComponent<HairsalonGuideControl>();
        var view = panel.SceneObject.AddComponent<HairSalonAllItemView>();
        view.m_RoleControl = roleControl;
        view.m_GuideControl = guide;
        view.m_MainCamera = mainCamera;
        view.m_OutY = outY;

        var grid = UiKit.Box("HairsalonWaterControl", canvas, GridCentre, new Vector2(10, 10));
        water = grid.SceneObject.AddComponent<HairsalonWaterControl>();
        water.m_Camera = mainCamera;
        foreach (var (at, index) in Spots())
        {
            var spotRt = UiKit.Box("HairsalonWaterItem" + index, grid, at - GridCentre, new Vector2(90, 90));
            var foam = UiKit.Box("pao", spotRt, Vector2.Zero, new Vector2(96, 96)).SceneObject.AddComponent<Image>();
            foam.Sprite = Engine.Resources.Load<Sprite>("water/foam_001");
            foam.Color = new EngineColor(1, 1, 1, HairsalonWaterItem.FoamHintAlpha);
            foam.RaycastTarget = false;
            var drops = UiKit.Box("water", spotRt, Vector2.Zero, new Vector2(36, 52)).SceneObject.AddComponent<Image>();
            drops.Texture = ShowerArt.Drop();
            drops.Color = new EngineColor(0.55f, 0.82f, 1f, HairsalonWaterItem.WaterAlpha);
            drops.RaycastTarget = false;
            drops.SceneObject.SetActive(false);
            var item = spotRt.SceneObject.AddComponent<HairsalonWaterItem>();
            item.m_pao = foam;
            item.m_water = drops;
            item.index = index;
        }
        water.Collect();

        Tool<HairSalonShampooView>(panel, HairsalonCategory.Shampoo, GameLocalization.Get("txt_hair_tool_shampoo"), new EngineColor(0.55f, 0.85f, 1f), water, t =>
        {
            t.m_MoveRoot = t.Transform;
            t.dragRoatationZ = 30;
        });
        Tool<HairSalonShowerView>(panel, HairsalonCategory.Shower, GameLocalization.Get("txt_hair_tool_shower"), new EngineColor(0.6f, 0.95f, 0.8f), water, t =>
        {
            var head = UiKit.Box("moveTarget", t.Transform, new Vector2(0, 40), new Vector2(120, 60));
            UiKit.RoundedImage(head, new EngineColor(0.4f, 0.75f, 1f), 30).RaycastTarget = false;
            head.SceneObject.SetActive(false);
            t.moveTarget = head.SceneObject;
            t.m_BaseImg = t.GetComponent<Image>();
        });
        Tool<HairSalonDirerView>(panel, HairsalonCategory.Direr, GameLocalization.Get("txt_hair_tool_drier"), new EngineColor(1f, 0.7f, 0.85f), water, t =>
        {
            t.baseImg = t.GetComponent<Image>();
            t.m_RoleControl = roleControl;
            t.dryer = Dryer();
        });

        var mask = UiKit.Fill("Mask", panel);
        mask.SceneObject.AddComponent<Image>().Color = new EngineColor(1, 1, 1, 0);
        mask.SceneObject.SetActive(false);
        view.m_Mask = mask.SceneObject;
        return view;
    }

    private static void Tool<T>(RectTransform panel, HairsalonCategory category, string caption, EngineColor colour, HairsalonWaterControl water, Action<T> setUp)
        where T : HairSalonBaseItem, new()
    {
        var group = UiKit.Box(category + "Group", panel, Vector2.Zero, new Vector2(340, 280));
        group.SceneObject.AddComponent<HairsalonCategoryTag>().category = category;
        group.SceneObject.SetActive(false);
        var tool = Picture(category + "Tool", group, new Vector2(0, 20), new Vector2(150, 190), colour, caption, 50);
        var label = tool.Transform.Find("Caption");
        if (label is not null)
        {
            label.LocalPosition = new Vector3(0, -120, 0);
            // Its name under it is part of the tool too.
            if (label.SceneObject.GetComponent<Text>() is { } name) name.RaycastTarget = true;
        }
        // The cap is part of the tool: a drag that starts on it takes the tool.
        var cap = UiKit.Box("Cap", tool.Transform, new Vector2(0, 80), new Vector2(80, 50));
        UiKit.RoundedImage(cap, EngineColor.White, 20);
        var t = tool.AddComponent<T>();
        // The tool acts where the finger holds it.
        t.Trigger = tool.Transform;
        t.m_WaterControl = water;
        // The fly-back speed is in world units, which on the UI plane are pixels: far too slow, so the tool snaps back.
        t.m_EnableBackAnimation = false;
        setUp(t);
    }

    private static SceneObject Dryer()
    {
        var dryer = new SceneObject("dryer");
        SceneScaffold.Solid("Body", PrimitiveMeshes.Sphere(), Vector3.Zero, new Vector3(0.09f, 0.09f, 0.16f), new EngineColor(1f, 0.5f, 0.72f), dryer.Transform);
        SceneScaffold.Solid("Handle", PrimitiveMeshes.Cube(), new Vector3(0, -0.07f, 0.03f), new Vector3(0.03f, 0.1f, 0.03f), new EngineColor(0.6f, 0.45f, 0.95f), dryer.Transform);
        return dryer;
    }

    private static HairSalonUIControl StylingPanel(RectTransform canvas, out RectTransform grid)
    {
        var anchor = UiKit.Box("RightAnchor", canvas, new Vector2(700, -50), Vector2.Zero);
        var panel = UiKit.Box("HairSalonUIControl", anchor, new Vector2(700, 0), new Vector2(480, 880));
        UiKit.RoundedImage(panel, new EngineColor(1f, 1f, 1f, 0.88f), 60);
        var categories = new[] { (HairsalonCategory.HairDress, "txt_hair_tab_style"), (HairsalonCategory.HairColorAuto, "txt_hair_tab_colour"), (HairsalonCategory.HairColor, "txt_hair_tab_paint") };
        for (int i = 0; i < categories.Length; i++)
        {
            var (category, captionKey) = categories[i];
            var rt = UiKit.Box("Category" + category, panel, new Vector2(-150 + i * 150, 370), new Vector2(140, 100));
            var face = UiKit.RoundedImage(rt, EngineColor.White, 40);
            UiKit.Label(UiKit.Fill("Caption", rt), GameLocalization.Get(captionKey), 34, Ink, bold: true);
            var b = rt.SceneObject.AddComponent<HairSalonCategoryButton>();
            b.category = category;
            b.m_background = face;
        }
        var list = UiKit.Box("ItemList", panel, new Vector2(0, -60), new Vector2(460, 740));
        grid = UiKit.Box("Grid", list, new Vector2(0, 370), Vector2.Zero);
        return panel.SceneObject.AddComponent<HairSalonUIControl>();
    }

    /// <summary>The colour shower's drops, falling from under its plate.</summary>
    private const int ShowerDrops = 24;

    /// <summary>
    /// The colour shower: a shower head on a pipe coming down from the top of the screen, over her head. It slides in
    /// with the automatic colours and rains the picked dye onto her hair.
    /// </summary>
    private static SceneObject ColorShower(RectTransform canvas)
    {
        var anchor = UiKit.Box("ShowerAnchor", canvas, new Vector2(-40, 440), Vector2.Zero);
        var shower = UiKit.Box("ColorShower", anchor, new Vector2(0, HairSalonUIControl.ShowerOut), new Vector2(ShowerArt.HeadWidth, ShowerArt.HeadHeight));
        var spray = shower.SceneObject.AddComponent<HairDyeShower>();
        float plate = -ShowerArt.HeadHeight / 2f + ShowerArt.PlateRise * ShowerArt.HeadHeight;
        spray.m_Origin = new Vector2(0, plate - 8);
        // The drops first, so they come out from under the plate.
        spray.m_Drops = new Image[ShowerDrops];
        for (int i = 0; i < ShowerDrops; i++)
        {
            var drop = UiKit.Box("Drop" + i, shower, spray.m_Origin, new Vector2(20, 30)).SceneObject.AddComponent<Image>();
            drop.Texture = ShowerArt.Drop();
            drop.RaycastTarget = false;
            drop.SceneObject.SetActive(false);
            spray.m_Drops[i] = drop;
        }
        var metal = new EngineColor(0.84f, 0.87f, 0.94f);
        var pipe = UiKit.Box("Pipe", shower, new Vector2(0, 270), new Vector2(34, 420));
        UiKit.RoundedImage(pipe, metal, 15).RaycastTarget = false;
        UiKit.RoundedImage(UiKit.Box("Shine", pipe, new Vector2(-7, 0), new Vector2(8, 420)), new EngineColor(1f, 1f, 1f, 0.75f), 3).RaycastTarget = false;
        var head = UiKit.Box("Head", shower, Vector2.Zero, new Vector2(ShowerArt.HeadWidth, ShowerArt.HeadHeight)).SceneObject.AddComponent<Image>();
        head.Texture = ShowerArt.Head();
        head.RaycastTarget = false;
        UiKit.RoundedImage(UiKit.Box("Collar", shower, new Vector2(0, ShowerArt.HeadHeight / 2f - 2), new Vector2(70, 20)), new EngineColor(0.72f, 0.55f, 0.9f), 10).RaycastTarget = false;
        var nozzles = UiKit.Box("Nozzles", shower, new Vector2(0, plate), new Vector2(ShowerArt.HeadWidth, ShowerArt.NozzlesHeight)).SceneObject.AddComponent<Image>();
        nozzles.Texture = ShowerArt.Nozzles();
        nozzles.Color = new EngineColor(0.7f, 0.88f, 1f);
        nozzles.RaycastTarget = false;
        spray.m_Nozzles = nozzles;
        return shower.SceneObject;
    }

    private static HairSalonRotateControl RotateArea(RectTransform canvas)
    {
        var area = UiKit.Box("RotateArea", canvas, new Vector2(-40, -300), new Vector2(10, 10));
        var collider = area.SceneObject.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0, 280, 0);
        collider.Size = new Vector3(712, 700, 0);
        var hint = UiKit.Box("RotateHint", area, new Vector2(0, -150), new Vector2(420, 70));
        UiKit.RoundedImage(hint, new EngineColor(1f, 1f, 1f, 0.8f), 35).RaycastTarget = false;
        UiKit.Label(UiKit.Fill("Caption", hint), "\u2194 " + GameLocalization.Get("txt_hair_turn_me"), 38, Ink, bold: true);
        var plate = UiKit.Box("ColorPlate", canvas, new Vector2(-40, -700), new Vector2(10, 10));
        var rotate = area.SceneObject.AddComponent<HairSalonRotateControl>();
        rotate.m_RotateCollider = collider;
        rotate.m_RotateHint = hint.SceneObject;
        rotate.m_ColorPlate = plate.SceneObject;
        return rotate;
    }

    private static HairPaintGuide PaintGuide(RectTransform canvas)
    {
        var root = UiKit.Box("HairPaintGuide", canvas, new Vector2(-40, 150), Vector2.Zero);
        var hand = UiKit.Box("Hand", root, Vector2.Zero, new Vector2(90, 90));
        var image = hand.SceneObject.AddComponent<Image>();
        image.Texture = GymArt.Disc(64);
        image.Color = new EngineColor(1f, 0.85f, 0.7f, 0.95f);
        image.RaycastTarget = false;
        hand.SceneObject.SetActive(false);
        var guide = root.SceneObject.AddComponent<HairPaintGuide>();
        guide.m_MoveHand = hand.SceneObject;
        guide.m_PathTrans = new[] { new Vector2(-140, 40), new Vector2(-60, 120), new Vector2(60, 120), new Vector2(140, 40) }
            .Select((p, i) => (Transform)UiKit.Box("Path" + i, root, p, Vector2.Zero)).ToArray();
        guide.time = 1f;
        return guide;
    }
}
