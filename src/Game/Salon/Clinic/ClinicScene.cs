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
/// Builds the clinic: her on the patient's chair before a mint wall, the two-page tool panel on the left with its
/// arrows, the spots on her that each tool must reach, the heart monitor, the bone game, the gold bar and the
/// back and Complete buttons.
/// </summary>
public static class ClinicScene
{
    public const string AnimatorName = "clinic_animator";
    /// <summary>Her sitting clip, which every step of the clinic's animator plays.</summary>
    public const string SitClip = "role/player/clinic_sit";
    public static readonly EngineColor Wall = new(0.85f, 0.97f, 0.93f);
    private static readonly EngineColor Ink = new(0.2f, 0.4f, 0.45f);

    /// <summary>The tools by page, with their captions and faces.</summary>
    public static readonly (GameClinicItemId Id, string Caption, EngineColor Face)[] FirstPageTools =
    [
        (GameClinicItemId.Stethoscope, "Heart", new(1f, 0.55f, 0.65f)), (GameClinicItemId.Perspective, "X-ray", new(0.55f, 0.7f, 1f)),
        (GameClinicItemId.Thermometer, "Temp", new(1f, 0.75f, 0.4f)), (GameClinicItemId.IceBag, "Ice", new(0.6f, 0.9f, 1f)),
    ];

    public static readonly (GameClinicItemId Id, string Caption, EngineColor Face)[] SecondPageTools =
    [
        (GameClinicItemId.Cotton, "Cotton", new(1f, 0.9f, 0.6f)), (GameClinicItemId.Spray, "Spray", new(0.6f, 0.95f, 0.75f)),
        (GameClinicItemId.Pill, "Pill", new(1f, 0.7f, 0.9f)), (GameClinicItemId.Injector, "Shot", new(0.8f, 0.7f, 1f)),
    ];

    /// <summary>
    /// Where each tool's spots are on her: a bone and the place under it, measured on her seated pose (her mouth, the
    /// top of her head, her chest, either forearm for the X-ray (one of them shows, with its fracture) and her right
    /// upper arm; the cotton's three wounds on her right knee, left calf and left hand, the spray's two on her left
    /// knee and right calf).
    /// </summary>
    public static readonly (GameClinicItemId Id, string Bone, Vector3 At)[] SpotPlaces =
    [
        (GameClinicItemId.Thermometer, HeadBone, new(0.001f, 0.109f, 0)), (GameClinicItemId.Pill, HeadBone, new(0.001f, 0.109f, 0)),
        (GameClinicItemId.IceBag, HeadBone, new(0.005f, 0.371f, -0.004f)), (GameClinicItemId.Stethoscope, "Bip001 Spine1", new(0.053f, 0.034f, 0)),
        (GameClinicItemId.Perspective, "Bip001 L Forearm", new(0.05f, 0.006f, 0.006f)), (GameClinicItemId.Perspective, "Bip001 R Forearm", new(0.05f, 0.006f, -0.006f)),
        (GameClinicItemId.Injector, "Bip001 R UpperArm", new(0.051f, -0.06f, -0.027f)),
        (GameClinicItemId.Cotton, "Bip001 R Calf", new(0.003f, 0.014f, 0)), (GameClinicItemId.Cotton, "Bip001 L Calf", new(-0.003f, -0.164f, -0.013f)),
        (GameClinicItemId.Cotton, "Bip001 L Hand", new(-0.01f, -0.004f, -0.008f)),
        (GameClinicItemId.Spray, "Bip001 L Calf", new(0.005f, 0.014f, 0.001f)), (GameClinicItemId.Spray, "Bip001 R Calf", new(0.008f, -0.157f, -0.003f)),
    ];

    public static readonly Vector2 PanelAt = new(-700, 0);
    public const float ToolStep = 170f;

    /// <summary>A tool's resting place on the screen, in canvas units, when its page is in view.</summary>
    public static Vector2 ToolAt(int place) => PanelAt + new Vector2(0, 255 - place * ToolStep);

    public static void Register()
    {
        Engine.Resources.Register<RuntimeAnimatorController>(AnimatorName, () => SalonAnimators.Build(AnimatorName, "clinic_standby",
        [
            ("clinic_standby", 2.4f), ("clinic_standby02", 2.2f), ("clinic_smile", 1.8f), ("clinic_injection", 1.6f), ("clinic_spray", 1f),
            ("clinic_icebag", 1.8f), ("clinic_thermometer", 1.8f), ("clinic_takemedicine", 1.6f), ("clinic_echometer", 1.6f), ("clinic_win", 2.4f),
        ], SitClip));
        Engine.Resources.Register(ClinicSceneManager.FaceRedMaterial, () => Redness(ClinicSceneManager.FaceRedMaterial));
        Engine.Resources.Register(ClinicSceneManager.HeadRedMaterial, () => Redness(ClinicSceneManager.HeadRedMaterial));
        Engine.Resources.RegisterTemplate(ClinicItemView.WoundStar,
            () => GameFramework.RankFireworks.Template(ClinicItemView.WoundStar, new Vector2(20, 20), 1, 10, 90));
    }

    /// <summary>A see-through rosy overlay; its "_Color" alpha is how flushed she still is.</summary>
    private static Material Redness(string name)
    {
        var texture = new Texture2D(4, 4, TextureFormat.ARGB32, false) { Name = name };
        texture.SetPixels32(Enumerable.Repeat(new Color32(255, 90, 100, 110), 16).ToArray());
        texture.Apply();
        var material = new Material(Shader.Find("Transparent")) { Name = name, MainTexture = texture };
        material.SetColor("_Color", EngineColor.White);
        return material;
    }

    public static void Build(Scene scene)
    {
        Register();
        Engine.Resources.RegisterTemplate("Particle_star_SpliceBone", () => HairSalonContent.Sparkle("Particle_star_SpliceBone", 12f));
        var canvas = SceneScaffold.BuildSeeThrough(scene.Name, Wall, out _);
        var chair = Stage();

        var managerObject = new SceneObject("ClinicSceneManager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<ClinicSceneManager>();
        manager.BackSceneID = ZuvoSceneID.Map;
        manager.chairObj = chair;
        // The ice bag rests on top of her head, the thermometer and the pill at her lips while she reacts; all follow her head.
        manager.iceBagAnim = HeadProp("IceBagAnim", IceBagModel, new Vector3(0, 0.408f, -0.01f), new Vector3(0.27f, 0.1f, 0.23f), new EngineColor(0.45f, 0.75f, 1f));
        manager.pillAnim = HeadProp("PillAnim", PillModel, new Vector3(0, 0.1f, 0.19f), new Vector3(0.06f, 0.03f, 0.03f), new EngineColor(1f, 0.45f, 0.65f));
        manager.thermometerAnim = HeadProp("ThermometerAnim", ThermometerModel, new Vector3(0, 0.1f, 0.18f), new Vector3(0.015f, 0.015f, 0.12f), EngineColor.White);

        ActivityRewardKit.AddTo(canvas, coinsButton: false);
        // One bone game for each fracture the X-ray may show.
        var popups = new[] { BonePopup(canvas), BonePopup(canvas) };
        var ecg = HeartMonitor(canvas);
        var xraySpots = Spots(canvas);
        manager.goodsContent = Panel(canvas, new XRayParts(popups, xraySpots), ecg);
        Arrow(canvas, "upArrow", new Vector2(-700, 420), "\u25b2");
        Arrow(canvas, "downArrow", new Vector2(-700, -420), "\u25bc");
        manager.heartPar = HairSalonContent.Sparkle("Hearts", 0.05f).GetComponent<ParticleSystem>();
        manager.heartPar!.StartColor = new EngineColor(1f, 0.4f, 0.6f);
        manager.heartPar.Transform.LocalPosition = new Vector3(0, 1.3f, 0.2f);
        manager.nextButton = SalonButtons.Next(canvas);
        SalonButtons.Back(canvas);
        foreach (var popup in popups) popup.SceneObject.Transform.SetAsLastSibling();
        managerObject.SetActive(true);
    }

    private static Transform Stage()
    {
        SalonStage.Camera(Wall, null, new Vector3(0, 0.95f, 2.6f), new Vector3(0, 0.9f, 0));
        SalonStage.Sun();

        SceneScaffold.Solid("ClinicWall", PrimitiveMeshes.Cube(), new Vector3(0, 1.2f, -1.4f), new Vector3(5f, 3f, 0.05f), new EngineColor(0.75f, 0.95f, 0.88f));
        // The red cross is on the door of a white first-aid cabinet hung on the wall beside her, with a handle.
        var cabinet = new SceneObject("FirstAidCabinet");
        cabinet.Transform.LocalPosition = new Vector3(0.9f, 1.55f, -1.375f);
        var white = new Material(Shader.Lit) { Color = new EngineColor(0.97f, 0.98f, 1f) };
        Block(cabinet, "Box", new Vector3(0, 0, 0.07f), new Vector3(0.5f, 0.5f, 0.14f), white);
        Block(cabinet, "Door", new Vector3(0, 0, 0.145f), new Vector3(0.44f, 0.44f, 0.01f), new Material(Shader.Lit) { Color = EngineColor.White });
        var red = new Material(Shader.Lit) { Color = new EngineColor(1f, 0.3f, 0.35f) };
        Block(cabinet, "RedCross", new Vector3(0, 0.01f, 0.155f), new Vector3(0.3f, 0.1f, 0.012f), red);
        Block(cabinet, "RedCrossUp", new Vector3(0, 0.01f, 0.155f), new Vector3(0.1f, 0.3f, 0.012f), red);
        Block(cabinet, "Handle", new Vector3(0.17f, -0.14f, 0.16f), new Vector3(0.025f, 0.08f, 0.02f), new Material(Shader.Lit) { Color = new EngineColor(0.7f, 0.75f, 0.82f) });

        // A rounded blue patient's chair: seat, backrest and four legs, the seat at the height she sits at.
        var chair = new SceneObject("Chair");
        var blue = new Material(Shader.Lit) { Color = new EngineColor(0.45f, 0.75f, 0.95f) };
        Block(chair, "Seat", new Vector3(0, 0.57f, 0.01f), new Vector3(0.5f, 0.08f, 0.46f), blue);
        Block(chair, "Back", new Vector3(0, 0.92f, -0.21f), new Vector3(0.5f, 0.62f, 0.06f), blue);
        foreach (var (x, z) in new[] { (-0.21f, -0.18f), (0.21f, -0.18f), (-0.21f, 0.19f), (0.21f, 0.19f) })
            Block(chair, "Leg", new Vector3(x, 0.27f, z), new Vector3(0.05f, 0.54f, 0.05f), white);
        return chair.Transform;
    }

    public const string HeadBone = "Bip001 Head";

    /// <summary>The tools' models, each built round the point pinned to her head.</summary>
    public const string ThermometerModel = "role/props/clinic_thermometer", IceBagModel = "role/props/clinic_icebag", PillModel = "role/props/clinic_pill";

    /// <summary>A tool pinned to her head: its model, or a tinted ball of its size when the model is missing.</summary>
    private static SceneObject HeadProp(string name, string model, Vector3 atHead, Vector3 size, EngineColor colour)
    {
        var prop = new SceneObject(name);
        var pin = prop.AddComponent<ClinicWoundPosView>();
        pin.BoneName = HeadBone;
        pin.pos = atHead;
        var body = Engine.Resources.Load<Template>(model)?.Instantiate();
        if (body is null)
        {
            body = new SceneObject("Body");
            body.Transform.LocalScale = size;
            var r = body.AddComponent<MeshRenderer>();
            r.SharedMesh = PrimitiveMeshes.Sphere();
            r.SharedMaterial = new Material(Shader.Lit) { Color = colour };
        }
        body.Name = "Body";
        body.Transform.SetParent(prop.Transform, false);
        prop.SetActive(false);
        return prop;
    }

    /// <summary>A box of the given size at a place in its owner: the chair's and the cabinet's parts.</summary>
    private static void Block(SceneObject owner, string name, Vector3 at, Vector3 size, Material material) =>
        SceneScaffold.Solid(name, PrimitiveMeshes.Cube(), at, size, material, owner.Transform);

    /// <summary>What the X-ray's frame works with: a bone game and a spot on her for each of its fractures.</summary>
    private sealed record XRayParts(BoneGamePopup[] Popups, SceneObject[] Spots);

    private static SceneObject Panel(RectTransform canvas, XRayParts xray, ECGAnim ecg)
    {
        var anchor = UiKit.Box("PanelAnchor", canvas, PanelAt, Vector2.Zero);
        var content = UiKit.Box("goodsContent", anchor, new Vector2(0, ClinicSceneManager.PageY), Vector2.Zero);
        var pages = content.SceneObject.AddComponent<ClinicPages>();
        pages.firstPage = Page(content, "FirstPage", -ClinicSceneManager.PageY, FirstPageTools, xray, ecg);
        pages.secondPage = Page(content, "SecondPage", ClinicSceneManager.PageY, SecondPageTools, xray, ecg);
        return content.SceneObject;
    }

    private static SceneObject Page(RectTransform content, string name, float y, (GameClinicItemId Id, string Caption, EngineColor Face)[] tools, XRayParts xray, ECGAnim ecg)
    {
        var page = UiKit.Box(name, content, new Vector2(0, y), new Vector2(220, 720));
        UiKit.RoundedImage(page, new EngineColor(1f, 1f, 1f, 0.85f), 60).RaycastTarget = false;
        for (int i = 0; i < tools.Length; i++)
        {
            var (id, caption, face) = tools[i];
            var rt = UiKit.Box("Clinic" + id, page, new Vector2(0, 255 - i * ToolStep), new Vector2(150, 150));
            UiKit.RoundedImage(rt, face, 45);
            var icon = UiKit.Box("Icon", rt, new Vector2(0, 12), new Vector2(90, 90));
            ClinicToolIcons.Draw(id, icon);
            var used = UiKit.Box("UsedIcon", rt, new Vector2(0, 12), new Vector2(90, 90));
            bool hasUsedLook = ClinicToolIcons.DrawUsed(id, used);
            used.SceneObject.SetActive(false);
            // The whole button follows the finger; its canvas group lets it vanish while the scene's own prop plays.
            rt.SceneObject.AddComponent<CanvasGroup>();
            UiKit.Label(UiKit.Box("Caption", rt, new Vector2(0, -52), new Vector2(160, 44)), caption, 32, Ink, bold: true);
            var done = UiKit.Box("Done", rt, new Vector2(55, 55), new Vector2(56, 56));
            UiKit.RoundedImage(done, new EngineColor(0.3f, 0.8f, 0.4f), 28).RaycastTarget = false;
            UiKit.Label(UiKit.Fill("Tick", done), "\u2713", 40, EngineColor.White, bold: true);
            var view = rt.SceneObject.AddComponent<ClinicItemView>();
            view.itemID = id;
            view.completeObj = done.SceneObject;
            view.toolIcon = icon.SceneObject;
            view.usedIcon = hasUsedLook ? used.SceneObject : null;
            view.SickCount = id switch { GameClinicItemId.Cotton => 3, GameClinicItemId.Spray => 2, _ => 1 };
            view.m_EnableBackAnimation = false;
            view.DragAnim = id switch
            {
                GameClinicItemId.Thermometer => Thermometer(icon),
                GameClinicItemId.Injector => Injector(icon),
                GameClinicItemId.Stethoscope => ecg,
                GameClinicItemId.Perspective => XRay(icon, xray),
                _ => null,
            };
        }
        return page.SceneObject;
    }

    /// <summary>The X-ray's frame: its fractures on the bone, and a pulse of its picture when it finds one.</summary>
    private static StethoscopeDragControl XRay(RectTransform icon, XRayParts xray)
    {
        var pulse = icon.SceneObject.AddComponent<ZuvoTweenScale>();
        // Six legs out and back from its resting size end where they began.
        pulse.scaleRange = new Util.Values.ZuvoVector3Range(new Vector3(1.2f, 1.2f, 1f), Vector3.One);
        pulse.m_StartByReversed = true;
        pulse.startAutomatically = false;
        pulse.tweenTime = 0.2f;
        var control = icon.SceneObject.AddComponent<StethoscopeDragControl>();
        control.fractures = ClinicToolIcons.FractureAt.Select(x => ClinicToolIcons.Fracture(icon, x)).ToArray();
        control.colliders = xray.Spots;
        control.popups = xray.Popups;
        return control;
    }

    private static InjectorAnim Injector(RectTransform icon)
    {
        var anim = icon.SceneObject.AddComponent<InjectorAnim>();
        var syringe = icon.Find("Syringe");
        anim.mainObject = syringe?.SceneObject;
        anim.injectorPusher = syringe?.Find("Plunger")?.SceneObject;
        anim.injecterliquid = syringe?.Find("Liquid")?.SceneObject.RectTransform;
        return anim;
    }

    /// <summary>
    /// The mercury that rises in the thermometer's picture while it measures: its rise (from 35 to 56 in its own
    /// space) runs up the tube, and it goes with the picture when the used look takes over.
    /// </summary>
    private static ThermometerAnim Thermometer(RectTransform icon)
    {
        var root = UiKit.Box("Mercury", icon, new Vector2(20, -39), Vector2.Zero);
        var column = UiKit.Box("Column", root, new Vector2(-20, 35), new Vector2(8, 40));
        var image = column.SceneObject.AddComponent<Image>();
        image.Color = new EngineColor(1f, 0.3f, 0.35f);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Vertical;
        image.FillAmount = 0;
        image.RaycastTarget = false;
        var anim = column.SceneObject.AddComponent<ThermometerAnim>();
        anim.animIamge = image;
        anim.animTime = 1.5f;
        anim.head = icon.Find(ClinicToolIcons.ThermometerHead)?.SceneObject;
        return anim;
    }

    /// <summary>The monitor's place beside its anchor when shown.</summary>
    private const float MonitorShownX = 122f;

    private static ECGAnim HeartMonitor(RectTransform canvas)
    {
        // The monitor waits off to the side of a window beside her, out of sight until it slides in.
        var window = UiKit.Box("MonitorWindow", canvas, new Vector2(MonitorShownX + 560, 200), new Vector2(320, 210));
        window.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var anchor = UiKit.Box("MonitorAnchor", window, new Vector2(-MonitorShownX, 0), Vector2.Zero);
        var panel = UiKit.Box("HeartBeat", anchor, new Vector2(-200, 0), new Vector2(320, 200));
        UiKit.RoundedImage(panel, new EngineColor(0.15f, 0.25f, 0.35f, 0.92f), 40).RaycastTarget = false;
        // A dim trace along the screen, so the monitor reads as one before the heartbeat runs over it.
        UiKit.RoundedImage(UiKit.Box("Baseline", panel, new Vector2(0, -20), new Vector2(280, 6)), new EngineColor(0.4f, 1f, 0.6f, 0.3f), 3).RaycastTarget = false;
        var wave = UiKit.Box("Wave", panel, new Vector2(0, -20), new Vector2(280, 60));
        var waveImage = UiKit.RoundedImage(wave, new EngineColor(0.4f, 1f, 0.6f), 10);
        waveImage.Type = ImageType.Filled;
        waveImage.FillMethod = FillMethod.Horizontal;
        waveImage.FillAmount = 0;
        waveImage.RaycastTarget = false;
        var hearts = Enumerable.Range(0, 3).Select(i =>
        {
            var h = UiKit.Box("Heart" + i, panel, new Vector2(-100 + i * 100, 55), new Vector2(60, 60));
            var img = h.SceneObject.AddComponent<Image>();
            img.Texture = GymArt.Disc(64);
            img.Color = new EngineColor(1f, 0.35f, 0.5f);
            img.RaycastTarget = false;
            h.LocalScale = Vector3.Zero;
            return h.SceneObject;
        }).ToArray();
        var ecg = anchor.SceneObject.AddComponent<ECGAnim>();
        ecg.heartBeatParentObj = panel.SceneObject;
        ecg.waveImg = waveImage;
        ecg.hearts = hearts;
        ecg.speed = 1f;
        panel.SceneObject.SetActive(true);
        return ecg;
    }

    /// <summary>The arrow's height over its spot and how far it bounces down towards it.</summary>
    public const float ArrowHeight = 95f;
    public const float ArrowBounce = 30f;

    /// <summary>Lays out every tool's spots; gives back the X-ray's, in the order of its fractures.</summary>
    private static SceneObject[] Spots(RectTransform canvas)
    {
        var xray = new List<SceneObject>();
        var root = UiKit.Box("Spots", canvas, Vector2.Zero, Vector2.Zero);
        // The cotton's wounds share one pointing hand and the spray's another, lent to one wound while the tool is held.
        var wounds = new[] { GameClinicItemId.Cotton, GameClinicItemId.Spray }
            .ToDictionary(id => id, id => UiKit.Box(id + "Wounds", root, Vector2.Zero, Vector2.Zero));
        int n = 0;
        foreach (var (id, bone, at) in SpotPlaces)
        {
            bool wound = wounds.TryGetValue(id, out var woundRoot);
            var name = "Spot" + id + n++;
            var rt = UiKit.Box(name, woundRoot ?? root, Vector2.Zero, new Vector2(110, 110));
            var circle = UiKit.Box("circle", rt, Vector2.Zero, new Vector2(120, 120));
            var ring = circle.SceneObject.AddComponent<Image>();
            ring.Texture = GymArt.Ring(96, 0.18f);
            ring.Color = new EngineColor(1f, 0.85f, 0.2f);
            ring.RaycastTarget = false;
            circle.SceneObject.SetActive(false);
            var arrow = UiKit.Box("arrow", rt, new Vector2(0, ArrowHeight), new Vector2(60, 60));
            UiKit.Label(arrow, "\u25bc", 54, new EngineColor(1f, 0.55f, 0.2f), bold: true);
            arrow.SceneObject.SetActive(false);
            var spot = rt.SceneObject.AddComponent<ClinicSickItemView>();
            spot.itemId = id;
            spot.circleTrans = circle.SceneObject;
            spot.ArrowTrans = arrow.SceneObject;
            spot.targetPos = ArrowHeight - ArrowBounce;
            var place = new SceneObject(name + "Place");
            var pin = place.AddComponent<ClinicWoundPosView>();
            pin.BoneName = bone;
            pin.pos = at;
            spot.woundObj = place;
            if (id == GameClinicItemId.Perspective) xray.Add(rt.SceneObject);
            if (wound)
            {
                var mark = UiKit.Box("wound", rt, Vector2.Zero, new Vector2(58, 39));
                var image = mark.SceneObject.AddComponent<Image>();
                image.Texture = ResourceManager.Load<Texture2D>(GrazeTexture);
                image.Color = EngineColor.White;
                image.RaycastTarget = false;
                spot.woundImage = image;
            }
        }
        foreach (var woundRoot in wounds.Values)
        {
            var hand = UiKit.Box("hand", woundRoot, Vector2.Zero, new Vector2(80, 80));
            UiKit.Label(hand, "\u261d", 72, new EngineColor(1f, 0.85f, 0.7f), bold: true);
            hand.SceneObject.SetActive(false);
            woundRoot.SceneObject.AddComponent<ClinicHandTipView>().handTip = hand.SceneObject;
        }
        return xray.ToArray();
    }

    /// <summary>The wound picture the cotton and the spray treat.</summary>
    public const string GrazeTexture = "clinic/graze";

    /// <summary>
    /// The width of the board each bone piece stands for, and the shape of its picture: a share of the bone 2.5
    /// times as long as the bone is high, the picture 2.8 times as wide, its breaks reaching past the share.
    /// </summary>
    private const float BoneShare = 200f, BoneShareAspect = 2.5f, ClinicBoneAspect = 2.8f;

    private static BoneGamePopup BonePopup(RectTransform canvas)
    {
        var root = UiKit.Fill("BoneGamePopup", canvas);
        root.SceneObject.SetActive(false);
        root.SceneObject.AddComponent<Image>().Color = UiKit.MaskShade;
        var panel = UiKit.Box("mainPanel", root, Vector2.Zero, new Vector2(900, 620));
        UiKit.RoundedImage(panel, new EngineColor(0.12f, 0.18f, 0.3f), 60);
        UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, 250), new Vector2(800, 80)), GameLocalization.Get("txt_clinic_title"), 56, EngineColor.White, bold: true);
        var board = panel.SceneObject.AddComponent<ClinicBoneControl>();
        var pieces = new List<ClinicPieceDragItemView>();
        // The three pieces of a broken bone below, the faint outline of the whole bone above: each piece's picture
        // reaches a little past its share, so the jagged breaks of neighbours meet once all three are in place.
        var pieceSize = new Vector2(BoneShare * ClinicBoneAspect / BoneShareAspect, BoneShare / BoneShareAspect);
        for (int i = 0; i < 3; i++)
        {
            var bone = ResourceManager.Load<Texture2D>($"clinic/bone_{i + 1}");
            var slot = UiKit.Box("slot" + i, panel, new Vector2(-BoneShare + i * BoneShare, 80), pieceSize);
            var placed = slot.SceneObject.AddComponent<Image>();
            placed.Texture = bone;
            placed.Enabled = false;
            var outline = UiKit.Box("outline", slot, Vector2.Zero, pieceSize);
            var ghost = outline.SceneObject.AddComponent<Image>();
            ghost.Texture = ResourceManager.Load<Texture2D>($"clinic/bone_slot_{i + 1}");
            ghost.RaycastTarget = false;
            var piece = UiKit.Box("piece" + i, panel, new Vector2(-BoneShare + i * BoneShare, -170), pieceSize);
            piece.SceneObject.AddComponent<Image>().Texture = bone;
            var view = piece.SceneObject.AddComponent<ClinicPieceDragItemView>();
            view.targetTrans = slot;
            pieces.Add(view);
        }
        board.m_PieceDragItem = pieces.ToArray();
        var close = UiKit.Box("CloseBone", panel, new Vector2(400, 260), new Vector2(90, 90));
        UiKit.RoundedImage(close, UiKit.CloseFace, 45);
        UiKit.Label(UiKit.Fill("Caption", close), "\u00d7", 56, EngineColor.White, bold: true);
        var closeView = close.SceneObject.AddComponent<ClinicCloseBoneGameView>();
        var popup = root.SceneObject.AddComponent<BoneGamePopup>();
        popup.mainPanel = panel.SceneObject;
        popup.boneControl = board;
        popup.closeButton = closeView;
        closeView.OnCloseButtonClick = popup.HidePopup;
        return popup;
    }

    private static void Arrow(RectTransform canvas, string key, Vector2 at, string caption)
    {
        var rt = UiKit.Box(key, canvas, at, new Vector2(120, 90));
        UiKit.RoundedImage(rt, new EngineColor(0.35f, 0.7f, 0.9f), 40);
        UiKit.Label(UiKit.Fill("Caption", rt), caption, 48, EngineColor.White, bold: true);
        rt.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = key;
    }
}
