using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Performance;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Salon;

/// <summary>
/// The spa's templates: the bar's button, the tool shelves with their tools, cucumbers, nose strip and tray, the
/// guides, the towel, the nozzle and the effects.
/// </summary>
public static class SpaShelves
{
    public const string DragRootName = "DragRoot";
    public const string ToolsFolder = "Spa/tools/";

    /// <summary>Where the cucumbers' slots lie in the shelf, and how much bigger than the shelf they are drawn.</summary>
    public static readonly Vector3 CucumberParentPlace = new(-312, -525, 0);
    public const float CucumberScale = 1.708f;

    /// <summary>How much bigger than on the shelf a cucumber slice is drawn once it lies on her eye.</summary>
    public const float PastedCucumberScale = 2.1f;

    private static readonly EngineColor ShelfFace = new(1f, 0.97f, 0.99f, 0.95f);
    private static readonly EngineColor Shadow = new(0.55f, 0.4f, 0.6f, 0.25f);

    /// <summary>The layer the tools' icons are lifted onto while dragged; set by the scene.</summary>
    public static RectTransform? DragRoot { get; set; }

    public static void Register()
    {
        Shelf(SpaCategory.Cleanser, s => Cream(s, SpaCategory.Cleanser, new Vector2(0, 100)));
        Shelf(SpaCategory.Mask, MaskShelf);
        Shelf(SpaCategory.Pimple, s =>
        {
            Pimple(s, SpaCategory.Pimple, "needle", new Vector2(0, 170));
            Pimple(s, SpaCategory.PimpleSwab, "swab", new Vector2(0, -170));
        });
        Shelf(SpaCategory.Nosestrip, NoseShelf);
        Shelf(SpaCategory.Steam, s => Timed<SpaSteamButton>(s, "steam"));
        Shelf(SpaCategory.Pouch, s => Tool<SpaPouchButton>(s, "pouch", Vector2.Zero, new Vector2(150, 150)));
        Shelf(SpaCategory.Concealer, s => Tool<SpaConcealerButton>(s, "concealer", Vector2.Zero, new Vector2(70, 170)));
        Shelf(SpaCategory.Perfume, s => Timed<SpaPerfumeButton>(s, "steam"));
    }

    private static void Shelf(SpaCategory category, Action<RectTransform> fill) =>
        Engine.Resources.RegisterTemplate(category.GetPlantName(), () =>
        {
            var root = UiKit.Box("spa_plant_" + category, null, Vector2.Zero, new Vector2(300, 820));
            root.SceneObject.SetActive(false);
            UiKit.RoundedImage(UiKit.Box("Panel", root, Vector2.Zero, new Vector2(300, 820)), ShelfFace, 70).RaycastTarget = false;
            fill(root);
            root.SceneObject.SetActive(true);
            return root.SceneObject;
        });

    private static Image Picture(RectTransform rt, string sprite)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = ResourceManager.Load<Sprite>(sprite);
        return image;
    }

    private const float ShadowHeight = 30, TouchMargin = 30, MinTouchWidth = 150;

    /// <summary>A tool: its shadow, its icon and the marker point it works at, with the drag layer to lift the icon onto.</summary>
    private static T Tool<T>(RectTransform shelf, string picture, Vector2 at, Vector2 size) where T : SpaDragButton, new()
    {
        var root = UiKit.Box(typeof(T).Name, shelf, at, size);
        // The touch area takes the whole picture and the shadow it stands on, with a finger's margin round a thin
        // tool, so a drag that starts anywhere on what she sees takes the tool instead of turning her.
        float touchWidth = MathF.Max(size.X + 2 * TouchMargin, MinTouchWidth);
        float touchBottom = -size.Y / 2 - ShadowHeight / 2 - TouchMargin, touchTop = size.Y / 2 + TouchMargin;
        var touch = UiKit.Box("Touch", root, new Vector2(0, (touchTop + touchBottom) / 2), new Vector2(touchWidth, touchTop - touchBottom));
        touch.SceneObject.AddComponent<Image>().Color = EngineColor.Clear;
        var shadow = UiKit.Box("Shadow", root, new Vector2(0, -size.Y / 2), new Vector2(size.X, ShadowHeight));
        UiKit.RoundedImage(shadow, Shadow, 15).RaycastTarget = false;
        var icon = UiKit.Box("Icon", root, Vector2.Zero, size);
        Picture(icon, ToolsFolder + picture).RaycastTarget = false;
        var marker = UiKit.Box("IconPos", root, Vector2.Zero, Vector2.Zero);
        var tool = root.SceneObject.AddComponent<T>();
        tool.m_Icon = icon;
        tool.m_IconPos = marker;
        tool.m_DragRoot = DragRoot ?? SceneObject.Find(DragRootName)?.Transform;
        // Snapping back: a fly-back at the drag button's speed would take seconds across the screen.
        tool.m_EnableBackAnimation = false;
        switch (tool)
        {
            case SpaCleanserButton cream: cream.m_Shadow = shadow.SceneObject; break;
            case SpaPimpleButton pimple: pimple.m_Shadow = shadow.SceneObject; break;
            case SpaPointEraserButton eraser: eraser.m_Shadow = shadow.SceneObject; break;
            case SpaTimedSprayButton spray: spray.m_Shadow = shadow.SceneObject; break;
            case SpaNosestripButton strip: strip.m_Shadow = shadow.SceneObject; break;
        }
        return tool;
    }

    private static SpaCleanserButton Cream(RectTransform shelf, SpaCategory category, Vector2 at)
    {
        var cream = Tool<SpaCleanserButton>(shelf, "cream", at, new Vector2(160, 160));
        cream.m_category = category;
        cream.brushMask = ResourceManager.Load<Texture2D>("Spa/brush_size");
        cream.canvasMask = ResourceManager.Load<Texture2D>("Spa/spa_cream");
        cream.iconImage = cream.m_Icon;
        return cream;
    }

    private static void MaskShelf(RectTransform shelf)
    {
        Cream(shelf, SpaCategory.Mask, new Vector2(0, 230));
        var mask = shelf.SceneObject.AddComponent<SpaMaskControl>();
        mask.trayTemplate = Tray;
        var parent = UiKit.Box("CucumberParent", shelf, new Vector2(CucumberParentPlace.X, CucumberParentPlace.Y), Vector2.Zero);
        parent.LocalScale = new Vector3(CucumberScale);
        mask.m_CucumberParent = parent.SceneObject;
        mask.m_MaskParent = shelf.Find("SpaCleanserButton")?.SceneObject;
        foreach (var y in new[] { -130f, -330f })
        {
            var local = new Vector2(-CucumberParentPlace.X, y - CucumberParentPlace.Y) / CucumberScale;
            var box = UiKit.Box("Cucumber", parent, local, new Vector2(70, 70));
            // The slice blinks; the clear disc under it keeps taking the touch.
            box.SceneObject.AddComponent<Image>().Color = EngineColor.Clear;
            var image = Picture(UiKit.Box("Slice", box, Vector2.Zero, new Vector2(70, 70)), ToolsFolder + "cucumber");
            image.RaycastTarget = false;
            var cucumber = box.SceneObject.AddComponent<SpaPasteButton>();
            cucumber.m_IconImage = image;
            // On her face a slice covers the whole closed eye, so it reads as a cucumber on the eye, not a dot on the lid.
            cucumber.m_TargetScale = PastedCucumberScale;
        }
    }

    private static void NoseShelf(RectTransform shelf)
    {
        var control = shelf.SceneObject.AddComponent<SpaNosestripControl>();
        control.trayTemplate = Tray;
        var hint = UiKit.Box("Guide", shelf, Vector2.Zero, new Vector2(250, 250));
        var ring = hint.SceneObject.AddComponent<Image>();
        ring.Texture = GymArt.Ring(128, 0.12f);
        ring.Color = new EngineColor(1f, 0.5f, 0.75f);
        ring.RaycastTarget = false;
        control.m_Guide = hint.SceneObject;
        var strip = Tool<SpaNosestripButton>(shelf, "strip", Vector2.Zero, new Vector2(190, 95));
        strip.m_IconImage = strip.m_Icon?.SceneObject.GetComponent<Image>();
        strip.m_Icon = null;
        strip.m_IconPos = null;
        strip.EndPos = NosePlace;
        strip.m_ProcessImage = FillBar(strip.SceneObject.RectTransform!, "Process", 80, new EngineColor(0.45f, 0.85f, 0.5f));
    }

    /// <summary>Where the strip sits on the nose, in the shelf's parent.</summary>
    public static readonly Vector3 NosePlace = new(0, -40, 0);

    private static void Pimple(RectTransform shelf, SpaCategory category, string picture, Vector2 at)
    {
        var tool = Tool<SpaPimpleButton>(shelf, picture, at, new Vector2(64, 200));
        tool.m_category = category;
        tool.canvasMask = ResourceManager.Load<Texture2D>(category == SpaCategory.Pimple ? "Spa/pimple_001" : "Spa/pimple_002");
        // The tip works: the marker sits at the tool's top.
        tool.m_IconPos!.LocalPosition = new Vector3(0, 90, 0);
    }

    private static void Timed<T>(RectTransform shelf, string picture) where T : SpaTimedSprayButton, new()
    {
        var tool = Tool<T>(shelf, picture, Vector2.Zero, new Vector2(160, 160));
        tool.m_Progress = FillBar(tool.SceneObject.RectTransform!, "Progress", 110, new EngineColor(0.45f, 0.7f, 1f));
        tool.m_ParticlePos = tool.m_IconPos;
        if (tool is SpaSteamButton steam) steam.m_IconImage = steam.m_Icon?.SceneObject.GetComponent<Image>();
    }

    /// <summary>A hidden bar above a tool that fills from the left.</summary>
    private static Image FillBar(RectTransform tool, string name, float above, EngineColor colour)
    {
        var bar = UiKit.Box(name, tool, new Vector2(0, above), new Vector2(160, 26));
        var fill = UiKit.RoundedImage(bar, colour, 13);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        bar.SceneObject.SetActive(false);
        return fill;
    }

    /// <summary>The tray, two slots side by side.</summary>
    public static SceneObject Tray()
    {
        var root = UiKit.Box("SpaTray", null, Vector2.Zero, new Vector2(440, 220));
        Picture(root, ToolsFolder + "tray").RaycastTarget = false;
        var view = root.SceneObject.AddComponent<SpaTrayView>();
        view.m_StartPos = new Vector3(560, 760, 0);
        view.m_TartetPos = new Vector3(560, 300, 0);
        view.m_EndPos = new Vector3(-1500, 300, 0);
        foreach (var x in new[] { -100f, 100f }) view.m_IconPosTranses.Add(UiKit.Box("Slot", root, new Vector2(x, 0), Vector2.Zero));
        return root.SceneObject;
    }

    /// <summary>The bar's button: a white disc, a pink one when selected, and the treatment's icon.</summary>
    public static SceneObject CategoryButton()
    {
        var root = UiKit.Box(SpaCategoryButton.Template, null, Vector2.Zero, new Vector2(130, 130));
        root.SceneObject.SetActive(false);
        var unselected = UiKit.Box("UnSelect", root, Vector2.Zero, new Vector2(130, 130));
        UiKit.RoundedImage(unselected, new EngineColor(1f, 0.92f, 0.96f), 65);
        var selected = UiKit.Box("Select", root, Vector2.Zero, new Vector2(130, 130));
        UiKit.RoundedImage(selected, new EngineColor(1f, 0.55f, 0.75f), 65).RaycastTarget = false;
        selected.SceneObject.SetActive(false);
        var icon = UiKit.Box("Icon", root, Vector2.Zero, new Vector2(120, 120));
        icon.SceneObject.AddComponent<Image>().RaycastTarget = false;
        var button = root.SceneObject.AddComponent<SpaCategoryButton>();
        button.m_Icon = icon.SceneObject.GetComponent<Image>();
        button.m_SelectBgImage = selected.SceneObject;
        button.m_UnSelectBgImage = unselected.SceneObject;
        button.m_EnableDrag = false;
        button.m_MainImage = unselected.SceneObject.GetComponent<Image>();
        root.SceneObject.SetActive(true);
        return root.SceneObject;
    }

    /// <summary>Ring markers over a treatment's points, hidden until shown.</summary>
    public static SpaGuide Guide(RectTransform parent, string name, IReadOnlyList<Vector2> points)
    {
        var root = UiKit.Fill(name, parent);
        var guide = root.SceneObject.AddComponent<SpaGuide>();
        var ring = GymArt.Ring(96, 0.18f);
        for (int i = 0; i < points.Count; i++)
        {
            var marker = UiKit.Box("Marker" + i, root, Vector2.Zero, new Vector2(70, 70));
            var image = marker.SceneObject.AddComponent<Image>();
            image.Texture = ring;
            image.Color = new EngineColor(1f, 0.9f, 0.3f, 0.9f);
            image.RaycastTarget = false;
            guide.m_Icons.Add(marker.SceneObject);
        }
        root.SceneObject.SetActive(false);
        return guide;
    }

    public const string NozzleModel = "spa/nozzle_001";

    /// <summary>The nozzle: a handle, a shower head and its water, waiting at its hidden place.</summary>
    public static GameSpaNozzleItemView Nozzle(Transform parent)
    {
        var root = new SceneObject("SpaNozzle");
        root.SetActive(false);
        root.Transform.SetParent(parent, false);
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.07f, 0.16f, 0.07f);
        // The handle and shower head are a model; the water comes out of the head's face.
        if (ZuvoLoad.Instantiate(NozzleModel, root.Transform, ZuvoLoad.TransStayOption.Non) is null)
            EngineConsole.Error("SpaShelves->Nozzle: no nozzle model at " + NozzleModel);
        var water = new SceneObject("Shower");
        water.Transform.SetParent(root.Transform, false);
        water.Transform.LocalPosition = new Vector3(0, 0.03f, 0.02f);
        water.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var particles = water.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Loop = true;
        particles.RateOverTime = 60;
        particles.StartLifetime = 0.5f;
        particles.StartSpeed = 0.5f;
        particles.StartSize = 0.008f;
        particles.ShapeRadius = 0.01f;
        particles.ShapeAngle = 10f;
        particles.StartColor = new EngineColor(0.5f, 0.8f, 1f, 0.9f);
        particles.SimulationSpace = ParticleSimulationSpace.World;
        water.AddComponent<ZuvoMakeupShowerhead>();
        var view = root.AddComponent<GameSpaNozzleItemView>();
        view.eraseMask = ResourceManager.Load<Texture2D>("Spa/water_brush");
        root.Transform.LocalPosition = view.hidePos;
        root.SetActive(true);
        return view;
    }

    /// <summary>A soft cloud of particles, still until played.</summary>
    public static ParticleSystem Cloud(Transform parent, string name, EngineColor colour)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        var p = obj.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = true;
        p.RateOverTime = 40;
        p.StartLifetime = 0.8f;
        p.StartSpeed = 0.04f;
        p.StartSize = 0.03f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.02f;
        p.StartColor = colour;
        p.SimulationSpace = ParticleSimulationSpace.World;
        return p;
    }

    /// <summary>The sparkle that pops over her face when a treatment step is done.</summary>
    public static SceneObject FaceEffect()
    {
        var obj = new SceneObject("particle_spa_face");
        var p = obj.AddComponent<ParticleSystem>();
        p.Loop = false;
        p.Duration = 0.6f;
        p.RateOverTime = 0;
        p.Bursts.Add(new ParticleBurst(0f, 30));
        p.StartLifetime = 0.7f;
        p.StartSpeed = 0.15f;
        p.StartSize = 0.015f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.05f;
        p.StartColor = new EngineColor(1f, 0.85f, 0.4f);
        p.StopAction = ParticleStopAction.Destroy;
        return obj;
    }
}
