/*
 * Assembles the whole spa in code when Build is called: shaders and templates first, then the
 * stage with her, the nozzle and the particles, then the UI, and last the manager that holds the
 * main references. The shelf, the bar's control and the manager stay inactive while their fields
 * are filled in, and are switched on afterwards. Shelves and bar buttons are registered as
 * templates, and the layer their dragged icons use reaches them through the static
 * SpaShelves.DragRoot.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Salon;

/// <summary>
/// Builds the spa: the girl's face close up under the main camera, the water nozzle beside it, the bar of treatments
/// on the left, the tool shelf that slides in from the right, the gold bar, the back and next buttons; and registers
/// the spa's shaders and templates.
/// </summary>
public static class SpaScene
{
    /// <summary>
    /// Shared by the canvas, the camera and the wall, so the wall's edges do not stand out against
    /// the background.
    /// </summary>
    public static readonly EngineColor Backdrop = new(0.78f, 0.93f, 1f);
    public static readonly Vector3 CameraPosition = new(0f, 1.04f, 1.0f);
    public static readonly Vector3 LookAt = new(0f, 1.05f, 0f);
    /// <summary>
    /// LookAt is about one unit from the camera, where 34 degrees span 2 x tan 17, about 0.61
    /// units; moving the camera or changing the angle alters how much of her shows.
    /// </summary>
    public const float FieldOfView = 34f;

    /// <summary>Where the shelf rests, off the right edge, and how far it comes in.</summary>
    public static readonly Vector3 ShelfRest = new(1100, -40, 0), ShelfShowOffset = new(-320, 0, 0);

    /// <summary>Local x the bar's background starts at, off the left edge, before sliding in.</summary>
    public const float BarStartX = -200f;

    /// <summary>
    /// Build calls this first, so the shaders and templates are known by name before any component
    /// asks for them. The water material and the templates are handed over as methods, not as
    /// finished objects.
    /// </summary>
    public static void Register()
    {
        Shader.Define(SpaCharacterControl.HeadShader, Shader.Toon, Shader.GeometryQueue, BlendMode.Opaque, "_MainTex", "_Color", "_DetailTex1", "_DetailTex2", "_DetailTex1Factor");
        Shader.Define(SpaCharacterControl.BodyShader, Shader.Toon, Shader.GeometryQueue, BlendMode.Opaque, "_MainTex", "_Color");
        Engine.Resources.Register(GameSpaNozzleItemView.WaterMaterial, WaterMaterial);
        Engine.Resources.RegisterTemplate(SpaCategoryButton.Template, SpaShelves.CategoryButton);
        Engine.Resources.RegisterTemplate(SpaCharacterControl.FaceEffect, SpaShelves.FaceEffect);
        SpaShelves.Register();
    }

    /// <summary>The wet look's picture: a faint sheen with water drops, drawn over the whole head.</summary>
    public const string WaterTexture = "Spa/textures/spa_water";

    /// <summary>The wet look: water drops over her face, showing more as water lands (the colour's alpha).</summary>
    public static Material WaterMaterial() => new(Shader.Find(Shader.Transparent))
    {
        Color = new EngineColor(1f, 1f, 1f, 0f),
        MainTexture = ResourceManager.Load<Texture2D>(WaterTexture),
        Name = "spa_water_002",
    };

    public static void Build(Scene scene)
    {
        Register();
        var canvas = SceneScaffold.BuildSeeThrough(scene.Name, Backdrop, out var uiCamera);

        var stage = new SceneObject("SpaStage");
        var camera = SalonStage.Camera(Backdrop, FieldOfView, 0.05f, CameraPosition, LookAt);
        SceneScaffold.Sun(new Vector3(-0.2f, -0.35f, -0.9f), 0.85f);
        Wall(stage.Transform);

        var characterObject = new SceneObject("SpaCharacter");
        characterObject.Transform.SetParent(stage.Transform, false);
        var character = characterObject.AddComponent<SpaCharacterControl>();
        var nozzle = SpaShelves.Nozzle(stage.Transform);

        var effects = new SceneObject("SpaEffects");
        effects.Transform.SetParent(stage.Transform, false);
        var particles = effects.AddComponent<SpaParticleControl>();
        particles.m_Camera = camera;
        particles.m_Steam = SpaShelves.Cloud(effects.Transform, "Steam", new EngineColor(1f, 1f, 1f, 0.6f));
        particles.m_Perfume = SpaShelves.Cloud(effects.Transform, "Perfume", new EngineColor(1f, 0.7f, 0.9f, 0.7f));

        var ui = UiKit.Fill("SpaUI", canvas);
        // Made after the UI root and beside it, so an icon lifted onto it leaves the shelf's
        // hierarchy and no longer slides with the shelf.
        var dragRoot = UiKit.Fill("DragRoot", canvas);
        // Set before any shelf is made from its template, because each tool copies this reference
        // while it is built and otherwise has to search by object name.
        SpaShelves.DragRoot = dragRoot;
        character.m_PimpleGuide = SpaShelves.Guide(ui, "PimpleGuide", SpaData.PimplePoints);
        character.m_PouchGuide = SpaShelves.Guide(ui, "PouchGuide", SpaData.PouchPoints);

        var plant = UiKit.Box("SpaPlant", ui, new Vector2(ShelfRest.X, ShelfRest.Y), new Vector2(300, 820));
        plant.SceneObject.SetActive(false);
        var plantControl = plant.SceneObject.AddComponent<SpaPlantControl>();
        plantControl.m_ShowOffset = ShelfShowOffset;
        plantControl.nozzle = nozzle;
        // Lies where the shelf arrives, at x 1100 - 320 = 780, not where it rests. Its clear image
        // shows nothing but can still take touches while the cover is active.
        var cover = UiKit.Box("ShelfCover", ui, new Vector2(ShelfRest.X + ShelfShowOffset.X, ShelfRest.Y), new Vector2(300, 820));
        cover.SceneObject.AddComponent<Image>().Color = EngineColor.Clear;
        cover.SceneObject.SetActive(false);
        plantControl.m_mask = cover.SceneObject;
        plant.SceneObject.SetActive(true);

        var barAnchor = UiKit.Box("CategoryAnchor", ui, new Vector2(-770, -20), Vector2.Zero);
        // The anchor's -770 adds to this local x, so the bar's centre starts at -970;
        // SpaSceneManager.InitSpa later slides it to local -63, which is -833.
        var bar = UiKit.Box("bg_Category", barAnchor, new Vector2(BarStartX, 0), new Vector2(230, 900));
        UiKit.RoundedImage(bar, new EngineColor(1f, 1f, 1f, 0.85f), 60);
        var barCollider = bar.SceneObject.AddComponent<BoxCollider>();
        // Same width and height as the bar's box above; change both together, or the collider no
        // longer matches what is seen.
        barCollider.Size = new Vector3(230, 900, 10);
        var grid = UiKit.Box("Grid", bar, Vector2.Zero, new Vector2(200, 880));
        var categories = grid.SceneObject.AddComponent<SpaCategoryColumn>();
        categories.spacing = 140;
        var controlObject = new SceneObject("SpaCategoryControl");
        controlObject.SetActive(false);
        var control = controlObject.AddComponent<SpaCategoryControl>();
        control.m_Grid = grid;
        control.m_UICollider = barCollider;
        control.UICamera = uiCamera;
        control.m_PlantControl = plantControl;
        control.m_NozzleView = nozzle;

        ActivityRewardKit.AddTo(canvas, coinsButton: false);
        SalonButtons.Back(canvas, "SpaBtnBack", new Vector2(860, 440));
        var next = SceneScaffold.CompleteButton(canvas, new Vector2(760, -400), new Vector2(280, 150), ZuvoLocalization.Get("txt_next"), 64);

        var managerObject = new SceneObject("SpaSceneManager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<SpaSceneManager>();
        manager.characterController = character;
        manager.m_UIControl = control;
        manager.bg_Category = bar.SceneObject;
        manager.nextButton = next;
        controlObject.Transform.SetParent(managerObject.Transform, false);
        // The parent is still inactive here, so this only clears the control's own flag. Both come
        // alive together on the next line, when every reference between the control, the manager
        // and the bar is already set.
        controlObject.SetActive(true);
        managerObject.SetActive(true);
    }

    /// <summary>A soft pastel wall behind her, with a few big bubbles.</summary>
    private static void Wall(Transform parent)
    {
        SceneScaffold.Solid("Wall", PrimitiveMeshes.Plane(), new Vector3(0, 1.05f, -0.6f), new Vector3(0.3f, 1, 0.2f), new Material(Shader.UnlitColor) { Color = Backdrop }, parent, new Vector3(90, 0, 0));
        // The fixed seed gives the same bubbles on each build. The draws are taken in the order x,
        // y, size, so adding or reordering one shifts all that follow.
        var random = new Random(3);
        for (int i = 0; i < 9; i++)
        {
            // Even bubbles go left and odd ones right, five against four, at least 0.3 from the
            // middle so their centres stay clear of her face.
            float side = i % 2 == 0 ? -1 : 1;
            var at = new Vector3(side * (0.3f + (float)random.NextDouble() * 0.25f), 0.85f + (float)random.NextDouble() * 0.45f, -0.5f);
            var size = new Vector3(0.05f + (float)random.NextDouble() * 0.07f);
            var colour = i % 3 == 0 ? new EngineColor(1f, 0.85f, 0.93f) : new EngineColor(0.9f, 0.97f, 1f);
            SceneScaffold.Solid("Bubble" + i, PrimitiveMeshes.Sphere(), at, size, new Material(Shader.UnlitColor) { Color = colour }, parent);
        }
    }
}
