using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Character;

/// <summary>
/// A debug scene for the character content: it starts the application when entered directly, loads the character
/// asset configuration through the asset control, and dresses the cast (three gymnasts and their coach) through
/// dress item loaders. The second gymnast's face has its largest shapes at full weight; everyone idles in
/// "com_standby".
/// </summary>
public class CharacterDemo : Behaviour
{
    public const string SceneName = "CharacterDemo";
    public const int BuildIndex = 91;
    private const string Controller = "dressup_animator";

    /// <summary>Who stands where, wearing what.</summary>
    private static readonly (string Name, float X, string[] Items, bool Reshaped)[] cast =
    [
        ("Diana", -1.05f, ["player", "head", "body", "hair_004_001", "leotards_009_004", "tights_001_001"], false),
        ("zuvo", -0.35f, ["player", "head", "body", "hair_001_001", "leotards_018_004", "skirt_001_001", "accessories_001_001"], true),
        ("EVA", 0.35f, ["player", "head", "body", "hair_006_001", "leotards_014_004", "jacket_002_001"], false),
        ("Boy", 1.05f, ["player", "head_boy", "body_boy", "hair_008_001", "suit_001_001", "flag_001"], false),
    ];

    /// <summary>The head shapes put at full weight on the reshaped face: the largest mouth, face, nose and eyes.</summary>
    public static readonly int[] ReshapedHeadShapes = [5, 11, 17, 23];

    private bool built;
    private ZuvoAssetControl? control;

    /// <summary>The dressed characters, once built.</summary>
    public List<SceneObject> Characters { get; } = [];

    public static void Register(World world) => world.Scenes.Register(SceneName, BuildIndex, _ =>
        new SceneObject(SceneName).AddComponent<CharacterDemo>());

    protected override void Start()
    {
        BuildStage();
        var app = GameApplication.Registered;
        if (app is { WiringServicesInitDone: true }) Build();
        else
        {
            GameApplication.InitDone += Build;
            if (app is null)
            {
                // Entered directly: start the application here, as the initialiser scene would.
                app = GameApplication.CreateOrGet();
                app.StartRoutine(app.Init(false));
            }
        }
    }

    protected override void OnDestroy() => GameApplication.InitDone -= Build;

    private void BuildStage()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.SetParent(Transform, false);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(1f, 0.86f, 0.92f, 1f);
        camera.FieldOfView = 40f;
        camera.Transform.Position = new Vector3(0, 0.78f, 3.0f);
        camera.Transform.LookAt(new Vector3(0, 0.66f, 0));

        var light = new SceneObject("Sun").AddComponent<Light>();
        light.Transform.SetParent(Transform, false);
        light.Transform.Forward = Vector3.Normalize(new Vector3(-0.3f, -0.6f, -0.75f));
        light.Intensity = 0.9f;

        var floor = new SceneObject("Mat");
        floor.Transform.SetParent(Transform, false);
        floor.Transform.LocalScale = new Vector3(0.45f, 1, 0.2f);
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.SharedMesh = PrimitiveMeshes.Plane();
        renderer.SharedMaterial = new Material(Shader.Lit) { Color = new Color(0.6f, 0.82f, 1f, 1f) };
    }

    private void Build()
    {
        if (built) return;
        built = true;
        // The asset module's control, found as the character system's other parts find it; else one of our own.
        control = ZuvoRoot.TryGetInstance<ZuvoAssetControl>() ?? SceneObject.AddComponent<ZuvoAssetControl>();
        control.dressLoadConfigHolderFinishSignal.AddOnce(ok => { if (ok) Dress(); });
        control.dressLoadConfigHolderSignal.Dispatch("");
    }

    private void Dress()
    {
        foreach (var (name, x, items, reshaped) in cast)
        {
            var role = new SceneObject(name);
            role.Transform.SetParent(Transform, false);
            role.Transform.LocalPosition = new Vector3(x, 0, 0);
            role.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -x * 0.25f);
            var loader = role.AddComponent<ZuvoDressItemLoader>();
            loader.dressHolderControl = control;
            loader.LoadItemDict([.. items], result =>
            {
                var models = result.Values.SelectMany(m => m).ToList();
                var skeleton = models.FirstOrDefault(m => m.Name == "player_0");
                if (skeleton is null) return;
                foreach (var model in models)
                    if (model != skeleton) DemoDressing.MoveOntoSkeleton(model, skeleton);
                if (reshaped) Reshape(skeleton);
            });
            var animation = role.AddComponent<ZVCharacterAnimation>();
            animation.SetAnimatorController(Controller);
            var idle = new ZVSceneAnimationData();
            idle.SetStanbyData(new ZVAnimationData("com_standby", "", WrapMode.Loop, x * 0.3f + 0.35f, ""));
            animation.SetAnimationData(idle);
            animation.SwitchAnimation();
            Characters.Add(role);
        }
        CoreLogger.LogNotice(SceneName, $"cast dressed: {Characters.Count} characters");
    }

    private static void Reshape(SceneObject skeleton)
    {
        foreach (var smr in skeleton.GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            if (smr.SceneObject.Name == "Head")
            {
                foreach (var shape in ReshapedHeadShapes) smr.SetBlendShapeWeight(shape, 100);
                smr.Material.SetTexture("_LayerTex2", CheekStars()); // drawn over the flat front UV set
            }
            else if (smr.SceneObject.Name is "EyeBall" or "Eyelash") smr.SetBlendShapeWeight(5, 100);
        }
    }

    /// <summary>
    /// A makeup layer with a yellow star on each cheek, in the head's second UV set (the face seen flat from the
    /// front: the cheeks sit at u 0.225 and 0.775, v 0.36).
    /// </summary>
    private static Texture2D CheekStars()
    {
        const int size = 128;
        var layer = new Texture2D(size, size) { Name = "cheek_stars" };
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var uv = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                bool star = InStar(uv, new Vector2(0.225f, 0.36f)) || InStar(uv, new Vector2(0.775f, 0.36f));
                pixels[y * size + x] = star ? new Color32(255, 210, 40, 255) : new Color32(255, 255, 255, 0);
            }
        layer.SetPixels32(pixels);
        layer.Apply();
        return layer;
    }

    private static bool InStar(Vector2 uv, Vector2 centre)
    {
        var d = uv - centre;
        float t = (MathF.Atan2(d.X, d.Y) + 2 * MathF.PI) / (2 * MathF.PI / 5);
        float k = MathF.Abs(t - MathF.Floor(t) - 0.5f) * 2;
        return d.Length() < 0.07f * (0.45f + 0.55f * k * k);
    }
}
