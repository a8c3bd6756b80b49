using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Shell;

/// <summary>
/// The house map's layout: sky, hills and the village in three parallax layers twice the screen wide, a sun on its arc
/// and a windmill whose sails turn as they scroll, a house per activity, the star counter and the name; and the scene
/// "MapHouses" that starts the game on this form of the map.
/// </summary>
public static class HouseMapScene
{
    public const string EntrySceneName = "MapHouses";
    public const int EntryBuildIndex = 95;
    public const float VillageWidth = 3840f;

    private static readonly (ZuvoSceneID Scene, string Caption, EngineColor Roof)[] Houses =
    {
        (ZuvoSceneID.Dressup, "Outfits", new(1f, 0.45f, 0.65f)),
        (ZuvoSceneID.HairSalon, "Hair", new(0.98f, 0.7f, 0.25f)),
        (ZuvoSceneID.Makeup, "Makeup", new(0.9f, 0.35f, 0.5f)),
        (ZuvoSceneID.Spa, "Spa", new(0.4f, 0.8f, 0.6f)),
        (ZuvoSceneID.NailSalon, "Nails", new(0.7f, 0.45f, 0.95f)),
        (ZuvoSceneID.Clinic, "Clinic", new(0.45f, 0.75f, 0.95f)),
        (ZuvoSceneID.Gym, "Gym", new(0.35f, 0.55f, 0.95f)),
        (ZuvoSceneID.Contest, "Contest", new(1f, 0.55f, 0.3f)),
        (ZuvoSceneID.CoverShoot, "Photos", new(0.95f, 0.5f, 0.8f)),
    };

    /// <summary>Whether the next map scene is built as the house map.</summary>
    public static bool Requested { get; set; }

    internal static void ResetStatics() => Requested = false;

    /// <summary>The map scene's builder: the house map when asked for, else the menu map.</summary>
    public static void BuildMap(Scene scene)
    {
        if (Requested) Build(scene);
        else MenuMapScene.Build(scene);
    }

    public static void RegisterEntry(World world) => world.Scenes.Register(EntrySceneName, EntryBuildIndex, _ =>
    {
        Requested = true;
        DirectSceneEntry.Arm(ZuvoSceneID.Map);
        new SceneObject("MapHousesEntry").AddComponent<StartFromScratch>();
    });

    /// <summary>Starts the game from its first scene, as a normal run does.</summary>
    private sealed class StartFromScratch : Behaviour
    {
        protected override void Start() => World.Current.Scenes.Load(0);
    }

    public static void Build(Scene scene)
    {
        var canvas = SceneScaffold.Build(scene.Name, new EngineColor(0.75f, 0.9f, 1f));
        var root = new SceneObject("SceneManager");
        root.SetActive(false);
        var manager = root.AddComponent<GameMapSceneManager>();

        // The sun is behind the clouds.
        var sun = Sun(canvas);
        var sky = Layer("Sky", canvas, VillageWidth);
        for (int i = 0; i < 10; i++)
        {
            var cloud = UiKit.Box("Cloud" + i, sky, new Vector2(-1800 + i * 400, 380 - (i % 3) * 50), new Vector2(240, 100));
            UiKit.RoundedImage(cloud, EngineColor.White.WithAlpha(0.9f), 50).RaycastTarget = false;
        }
        var hills = Layer("Hills", canvas, VillageWidth);
        var sails = Windmill(hills, new Vector2(600, 130));
        for (int i = 0; i < 8; i++)
        {
            var hill = UiKit.Box("Hill" + i, hills, new Vector2(-1800 + i * 520, -180), new Vector2(760, 420));
            UiKit.RoundedImage(hill, new EngineColor(0.55f, 0.85f, 0.5f), 210).RaycastTarget = false;
        }
        var village = Layer("Buildings", canvas, VillageWidth);
        var road = UiKit.Box("Road", village, new Vector2(0, -420), new Vector2(VillageWidth, 160));
        road.SceneObject.AddComponent<Image>().Color = new EngineColor(0.98f, 0.88f, 0.7f);
        for (int i = 0; i < Houses.Length; i++) House(village, Houses[i], new Vector2(-1700 + i * 420, -200 + (i % 2) * 40));

        Follow(sky, village, 0.2f);
        Follow(hills, village, 0.5f);
        // The sun swings on its arc and the windmill's sails turn as the village is dragged.
        var arc = sun.SceneObject.AddComponent<GameParallaxCircleScrolling>();
        (arc.mFollowTrans, arc.CircleCenterTrans, arc.SpeedRatio) = (village, sun.Parent, -4f);
        var turn = sails.SceneObject.AddComponent<GameParallaxCircleOther>();
        (turn.mFollowTrans, turn.SpeedRatio) = (village, 8f);
        manager.m_MapBuildingParent = village.SceneObject;

        // The normal scroll range is half the village less a screen either way; the elastic edge goes 240 further.
        var topLeft = UiKit.Box("TopLeft", canvas, new Vector2(-960, 0), Vector2.Zero);
        manager.m_TopLeft = topLeft;
        manager.m_TopImgLeft = UiKit.Box("TopImgLeft", canvas, new Vector2(-960 - (VillageWidth / 2 - 960), 0), Vector2.Zero);
        manager.m_TopImgMaxLeft = UiKit.Box("TopImgMaxLeft", canvas, new Vector2(-960 - (VillageWidth / 2 - 960) - 240, 0), Vector2.Zero);

        var counter = UiKit.Box("StarCounter", canvas, new Vector2(-700, 440), new Vector2(420, 110));
        UiKit.RoundedImage(counter, new EngineColor(1f, 1f, 1f, 0.9f), 55);
        var barBack = UiKit.Box("StarBar", counter, new Vector2(40, 0), new Vector2(260, 36));
        UiKit.RoundedImage(barBack, new EngineColor(0.85f, 0.8f, 0.9f), 18).RaycastTarget = false;
        var bar = UiKit.Box("StarFill", barBack, Vector2.Zero, new Vector2(260, 36));
        var fill = UiKit.RoundedImage(bar, new EngineColor(1f, 0.8f, 0.2f), 18);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        manager.m_Starbg = fill;
        manager.m_StarText = UiKit.Label(UiKit.Box("StarText", barBack, Vector2.Zero, new Vector2(260, 40)), "", 30, UiKit.Title, bold: true);
        var star = UiKit.Box("StarTarget", counter, new Vector2(-150, 0), new Vector2(96, 96));
        var starImage = star.SceneObject.AddComponent<Image>();
        starImage.Sprite = ResourceManager.Load<Sprite>("Texture/map_star");
        starImage.RaycastTarget = false;
        manager.m_StarTarget = star;

        manager.m_NameText = UiKit.Label(UiKit.Box("Name", canvas, new Vector2(0, 450), new Vector2(600, 90)), "", 56, UiKit.Title, bold: true);
        manager.m_FansText = UiKit.Label(UiKit.Box("Fans", canvas, new Vector2(700, 450), new Vector2(300, 80)), "", 44, UiKit.Body, bold: true);
        root.SetActive(true);
    }

    /// <summary>The sun, hung from a point high above the sky so that it swings along a wide arc.</summary>
    private static RectTransform Sun(RectTransform canvas)
    {
        var centre = UiKit.Box("SunArcCentre", canvas, new Vector2(0, 1500), Vector2.Zero);
        var sun = UiKit.Box("Sun", centre, new Vector2(0, -1170), new Vector2(170, 170));
        var halo = UiKit.Box("Halo", sun, Vector2.Zero, new Vector2(240, 240));
        UiKit.RoundedImage(halo, new EngineColor(1f, 0.95f, 0.6f, 0.45f), 120).RaycastTarget = false;
        UiKit.RoundedImage(UiKit.Box("Disc", sun, Vector2.Zero, new Vector2(170, 170)), new EngineColor(1f, 0.85f, 0.3f), 85).RaycastTarget = false;
        return sun;
    }

    /// <summary>A windmill on the hills; its four sails are returned, to be turned as the village scrolls.</summary>
    private static RectTransform Windmill(RectTransform hills, Vector2 at)
    {
        var tower = UiKit.Box("Windmill", hills, at, new Vector2(90, 230));
        UiKit.RoundedImage(tower, new EngineColor(0.98f, 0.93f, 0.85f), 20).RaycastTarget = false;
        UiKit.RoundedImage(UiKit.Box("Door", tower, new Vector2(0, -85), new Vector2(36, 56)), new EngineColor(0.7f, 0.5f, 0.4f), 14).RaycastTarget = false;
        var sails = UiKit.Box("Sails", tower, new Vector2(0, 85), Vector2.Zero);
        for (int i = 0; i < 4; i++)
        {
            var arm = UiKit.Box("Sail" + i, sails, Vector2.Zero, Vector2.Zero);
            arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 2);
            UiKit.RoundedImage(UiKit.Box("Blade", arm, new Vector2(0, 75), new Vector2(36, 140)), new EngineColor(1f, 0.6f, 0.7f), 12).RaycastTarget = false;
        }
        UiKit.RoundedImage(UiKit.Box("Hub", sails, Vector2.Zero, new Vector2(34, 34)), new EngineColor(0.55f, 0.35f, 0.3f), 17).RaycastTarget = false;
        return sails;
    }

    private static RectTransform Layer(string name, RectTransform canvas, float width)
    {
        var rt = UiKit.Box(name, canvas, Vector2.Zero, new Vector2(width, 1080));
        return rt;
    }

    private static void Follow(RectTransform layer, RectTransform village, float ratio)
    {
        var p = layer.SceneObject.AddComponent<GameParallaxScrolling>();
        p.SpeedRatio = ratio;
        p.mFollowTrans = village;
    }

    private static void House(RectTransform village, (ZuvoSceneID Scene, string Caption, EngineColor Roof) house, Vector2 at)
    {
        var rt = UiKit.Box(house.Scene.ToString(), village, at, new Vector2(300, 300));
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = ResourceManager.Load<Sprite>("Texture/map_house");
        image.Color = house.Roof;
        var label = UiKit.Box("Sign", rt, new Vector2(0, -175), new Vector2(280, 64));
        UiKit.RoundedImage(label, EngineColor.White, 32).RaycastTarget = false;
        UiKit.Label(label, house.Caption, 38, UiKit.Title, bold: true);
        rt.SceneObject.AddComponent<MapHouseButton>().m_SceneID = house.Scene;
    }

    /// <summary>The template "MapStar": a star that flies from a house to the counter.</summary>
    public static SceneObject BuildStar()
    {
        var rt = UiKit.Box("MapStar", null, Vector2.Zero, new Vector2(96, 96));
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = ResourceManager.Load<Sprite>("Texture/map_star");
        image.RaycastTarget = false;
        return rt.SceneObject;
    }
}
