/*
 * Registers a scene whose builder creates the cameras, light, shapes, particles and UI panel in
 * one pass. Build makes the 3D part first, because BuildPanel needs three of its results: the top
 * view's render texture, the snapshot camera and the particle system. BuildPanel lays out the
 * controls by fixed offsets from the panel's top-left corner and leaves the scrolling list to
 * BuildList. The class keeps no objects of its own; after building, the attached components and
 * the button and toggle listeners do the work.
 */
using System.Numerics;
using Gymnast.Engine.UI;
using static Gymnast.Engine.RaylibBackend.Demo.DemoUi;

namespace Gymnast.Engine.RaylibBackend.Demo;

/// <summary>
/// A debug scene that puts one of each drawable on screen for a visual check of the backend: lit shapes under a
/// directional light, a quad textured from CPU pixels, sparkles, a second camera drawing into a render texture (and
/// a CPU read-back of it), an inset camera in a corner viewport seen through two image effects (a swinging blend from the top view, then grey-scale), and a UI panel with images, fills, text, a button, a toggle and a scrolling list.
/// Entered with <c>--scene EngineDemo</c>; it draws nothing headless but builds and runs all the same.
/// </summary>
public static class EngineDemoScene
{
    public const string Name = "EngineDemo";

    /// <summary>Out of the way of the game's scene indices.</summary>
    public const int BuildIndex = 900;

    private static readonly Color Ink = new(0.22f, 0.13f, 0.32f, 1f);

    /// <summary>
    /// Builds nothing by itself: it hands over a callback, and the objects are made when the scene
    /// set runs it. The callback's argument is not used.
    /// </summary>
    public static void Register(SceneSet scenes) => scenes.Register(Name, BuildIndex, _ => Build());

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.62f, 0.8f, 0.95f, 1f);
        camera.Transform.Position = new Vector3(0, 1.3f, -6.5f);
        camera.Transform.EulerAngles = new Vector3(8, 0, 0);

        var light = new SceneObject("Sun").AddComponent<Light>();
        // The light travels along its forward direction: down, to the right and away from the main
        // camera. The vector is about 1.12 long as written, hence the normalising.
        light.Transform.Forward = Vector3.Normalize(new Vector3(0.5f, -0.8f, 0.6f));
        light.Intensity = 0.85f;

        Shape(PrimitiveType.Plane, "Ground", new Vector3(0, 0, 2), new Vector3(3, 1, 2), new Color(0.55f, 0.78f, 0.5f, 1f));
        Shape(PrimitiveType.Sphere, "Ball", new Vector3(-3.6f, 1.1f, 0), new Vector3(1.7f), new Color(0.98f, 0.45f, 0.42f, 1f));
        var cube = Shape(PrimitiveType.Cube, "Box", new Vector3(-1.3f, 1.0f, 0), new Vector3(1.3f), new Color(0.2f, 0.7f, 0.72f, 1f));
        cube.AddComponent<DemoMotion>();

        var painted = Shape(PrimitiveType.Quad, "Painted quad", new Vector3(0.9f, 1.1f, 0), new Vector3(1.7f), Color.White);
        // Replaces the whole material that Shape has just coloured, so the white passed to Shape
        // does not affect the picture.
        painted.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.UnlitTexture) { MainTexture = DemoTextures.Painted(128) };

        var star = new SceneObject("Star sprite").AddComponent<SpriteRenderer>();
        star.Sprite = Sprite.Create(DemoTextures.Star(128, Color.White), new Rect(0, 0, 128, 128), new Vector2(0.5f, 0.5f), 128);
        star.Color = new Color(1f, 0.9f, 0.2f, 1f);
        star.Transform.Position = new Vector3(0.9f, 2.55f, 0);
        star.Transform.LocalScale = new Vector3(0.9f);

        var sparkles = new SceneObject("Sparkles").AddComponent<ParticleSystem>();
        sparkles.Transform.Position = new Vector3(-2.45f, 0.1f, -0.8f);
        sparkles.StartLifetime = new ParticleRange(1.2f, 1.8f);
        sparkles.StartSpeed = new ParticleRange(1.2f, 2f);
        sparkles.StartSize = new ParticleRange(0.12f, 0.24f);
        sparkles.StartColor = new Color(1f, 0.85f, 0.3f, 1f);
        sparkles.RateOverTime = 40;
        sparkles.ShapeRadius = 0.15f;
        sparkles.ShapeAngle = 18;
        sparkles.GravityModifier = 0.2f;
        // A fixed seed makes the random draws repeat, so two runs can be compared by eye.
        sparkles.RandomSeed = 7;
        // Alpha ends at 0, so each sparkle fades out instead of vanishing at full strength.
        sparkles.ColorOverLifetime = ColorGradient.FromTo(new Color(1, 1, 1, 1), new Color(1, 0.6f, 0.8f, 0));

        // One texture with three users: the top camera draws into it, while the inset camera's
        // effects and the panel's live view read it. Its 320:200 shape matches the 280 x 175 view
        // (both 1.6), so the picture is not stretched.
        var map = new RenderTexture(320, 200) { Name = "Top view" };
        var top = new SceneObject("Top camera").AddComponent<Camera>();
        top.Orthographic = true;
        top.OrthographicSize = 3.2f;
        // Lower depths draw first. At -1 this camera comes before the inset camera at 1, so the
        // inset's effects find this frame's top view already in the texture.
        top.Depth = -1;
        top.ClearFlags = CameraClearFlags.SolidColor;
        top.BackgroundColor = new Color(0.15f, 0.17f, 0.3f, 1f);
        top.TargetTexture = map;
        top.Transform.Position = new Vector3(-1.2f, 8, 0.5f);
        top.Transform.EulerAngles = new Vector3(90, 0, 0);

        // A second screen camera in a corner of the screen, drawn after the main one.
        var inset = new SceneObject("Inset camera").AddComponent<Camera>();
        // Fractions of the screen, counted from the bottom-left. On a 1920 x 1080 screen the
        // corner lies at (38.4, 43.2) and the size is 422.4 x 280.8 pixels.
        inset.Rect = new Rect(0.02f, 0.04f, 0.22f, 0.26f);
        inset.Depth = 1;
        inset.FieldOfView = 40;
        inset.ClearFlags = CameraClearFlags.SolidColor;
        inset.BackgroundColor = new Color(0.3f, 0.25f, 0.45f, 1f);
        inset.Transform.Position = new Vector3(-1.6f, 1.5f, -3.6f);
        // Target point minus position gives the viewing direction, here (0, -0.3, 3.6): straight
        // ahead and slightly down. The position must therefore be set first.
        inset.Transform.Forward = new Vector3(-1.6f, 1.2f, 0) - inset.Transform.Position;
        inset.SceneObject.AddComponent<DemoEffects>().From = map;

        // Drawn only when asked (see DemoReadBack), from the side, into a texture of its own.
        var snapshot = new SceneObject("Snapshot camera").AddComponent<Camera>();
        snapshot.ClearFlags = CameraClearFlags.SolidColor;
        snapshot.BackgroundColor = new Color(0.98f, 0.9f, 0.75f, 1f);
        snapshot.TargetTexture = new RenderTexture(320, 200) { Name = "Snapshot" };
        snapshot.Transform.Position = new Vector3(-7.5f, 2.2f, 2.5f);
        snapshot.Transform.Forward = new Vector3(-1.8f, 1f, 0.2f) - snapshot.Transform.Position;
        snapshot.Enabled = false;

        BuildPanel(map, snapshot, sparkles);
    }

    /// <summary>
    /// Creates a primitive, places it and tints its material. The colour is written to the shared
    /// material itself, so shapes holding the same material would all take the last colour set. The
    /// primitive must come with a MeshRenderer and a material, or this throws.
    /// </summary>
    private static SceneObject Shape(PrimitiveType type, string name, Vector3 position, Vector3 scale, Color colour)
    {
        var obj = Primitives.Create(type, name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        obj.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = colour;
        return obj;
    }

    /// <summary>
    /// Positions under the panel are offsets from its top-left corner, so y grows more negative
    /// down the panel. Full-width rows are 592 wide, which leaves a margin of 24 on both sides of
    /// the 640 panel. Moving one row does not move the others.
    /// </summary>
    private static void BuildPanel(RenderTexture map, Camera snapshot, ParticleSystem sparkles)
    {
        // The event system reads the pointer for the UI; the button, toggle and list depend on it
        // to respond.
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new SceneObject("Canvas", rectTransform: true).AddComponent<Canvas>();
        var root = canvas.SceneObject.RectTransform!;
        var white = DemoTextures.Plain("White");

        // Anchor and pivot at (1, 0.5) hold the panel to the middle of the screen's right edge, 24
        // in from it.
        var panel = Box("Panel", root, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(640, 1020));
        Image(panel, new Color(1f, 0.96f, 0.98f, 0.93f));
        var topLeft = new Vector2(0, 1);

        Label(Box("Title", panel, topLeft, new Vector2(24, -16), new Vector2(592, 76)), "Engine demo", 56, Ink, bold: true);

        Image(Box("Star", panel, topLeft, new Vector2(24, -104), new Vector2(160, 160)), new Color(1f, 0.75f, 0.1f, 1f), DemoTextures.Star(128, Color.White));
        var ring = Image(Box("Radial fill", panel, topLeft, new Vector2(204, -104), new Vector2(160, 160)), new Color(0.9f, 0.3f, 0.55f, 1f), DemoTextures.Ring(128));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0.7f;
        var barBack = Box("Bar", panel, topLeft, new Vector2(384, -150), new Vector2(232, 44));
        Image(barBack, new Color(0.85f, 0.8f, 0.88f, 1f));
        var bar = Image(Fill("Bar fill", barBack, 4), new Color(0.35f, 0.75f, 0.4f, 1f), white);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.6f;
        // Fixed text, not read from the bar: change it together with the fill amount above.
        Label(Box("Bar label", panel, topLeft, new Vector2(384, -204), new Vector2(232, 44)), "60 %", 30, Ink);

        Label(Box("Live label", panel, topLeft, new Vector2(24, -276), new Vector2(280, 36)), "Top camera", 26, Ink);
        var live = Box("Live view", panel, topLeft, new Vector2(24, -312), new Vector2(280, 175)).SceneObject.AddComponent<RawImage>();
        live.Texture = map;
        Label(Box("Copy label", panel, topLeft, new Vector2(336, -276), new Vector2(280, 36)), "Drawn on demand", 26, Ink);
        var copy = Box("Copy view", panel, topLeft, new Vector2(336, -312), new Vector2(280, 175)).SceneObject.AddComponent<RawImage>();
        copy.Color = new Color(1, 1, 1, 1);
        var probe = panel.SceneObject.AddComponent<DemoReadBack>();
        // The copy view has no texture yet. The probe receives both ends of the job: the camera to
        // draw and the image to show the result in.
        probe.Camera = snapshot;
        probe.Shown = copy;

        var buttonRect = Box("Button", panel, topLeft, new Vector2(24, -512), new Vector2(280, 84));
        var button = buttonRect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = Image(buttonRect, new Color(0.93f, 0.36f, 0.6f, 1f));
        Label(Fill("Button text", buttonRect), "Press me", 36, Color.White, TextAnchor.MiddleCenter, bold: true);
        var count = Label(Box("Presses", panel, topLeft, new Vector2(336, -512), new Vector2(280, 84)), "Pressed 0 times", 30, Ink);
        int presses = 0;
        // The listener captures the local counter, so the count lasts as long as the listener and
        // starts again from 0 with each build. It is raised before it is shown: the first press
        // gives 1.
        button.OnClick.AddListener(() => count.Value = $"Pressed {++presses} times");

        var toggleRect = Box("Toggle", panel, topLeft, new Vector2(24, -618), new Vector2(360, 64));
        var toggle = toggleRect.SceneObject.AddComponent<Toggle>();
        // Anchored to the middle of the row's left edge. The box takes 60 of the 360 width, and
        // the label starts at 80 and ends exactly at 360.
        var boxRect = Box("Box", toggleRect, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(60, 60));
        toggle.TargetGraphic = Image(boxRect, new Color(0.85f, 0.8f, 0.88f, 1f));
        toggle.Graphic = Image(Fill("Check", boxRect, 10), new Color(0.35f, 0.2f, 0.6f, 1f));
        Label(Box("Toggle label", toggleRect, new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(280, 60)), "Sparkles", 32, Ink);
        // Set before the listener is added, so this first value is not passed on to the sparkles;
        // later changes are.
        toggle.IsOn = true;
        toggle.OnValueChanged.AddListener(on => sparkles.EmissionEnabled = on);

        BuildList(panel, topLeft);
    }

    private static void BuildList(RectTransform panel, Vector2 topLeft)
    {
        const int items = 14, itemHeight = 60, spacing = 8;
        var view = Box("List", panel, topLeft, new Vector2(24, -700), new Vector2(592, 300));
        Image(view, new Color(0.88f, 0.84f, 0.92f, 1f));
        view.SceneObject.AddComponent<Mask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // The height is worked out by hand and must agree with the layout below: 14 rows of 60
        // plus 15 gaps of 8 (13 between rows, one above, one below) make 960. The view shows 300
        // of that, leaving 660 to scroll.
        var content = Box("Content", view, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(592, items * (itemHeight + spacing) + spacing));
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(12, 12, spacing, spacing);
        layout.Spacing = spacing;
        // Rows keep the height they were created with; if the layout resized or stretched them,
        // the content height computed above would no longer fit.
        layout.ChildControlHeight = false;
        layout.ChildForceExpandHeight = false;
        scroll.Content = content;
        for (int i = 0; i < items; i++)
        {
            // The zero position is only a placeholder, since the layout group places the rows. The
            // width is the content's 592 less 12 of padding on each side.
            var row = Box($"Item {i + 1}", content, topLeft, Vector2.Zero, new Vector2(568, itemHeight));
            Image(row, i % 2 == 0 ? new Color(1f, 1f, 1f, 1f) : new Color(0.97f, 0.9f, 0.95f, 1f));
            Label(Fill("Label", row, 12), $"List item {i + 1}", 30, Ink);
        }
        // Start part-way down, so the mask is seen cutting the rows at the top and the bottom.
        content.AnchoredPosition = new Vector2(0, 100);
    }
}
