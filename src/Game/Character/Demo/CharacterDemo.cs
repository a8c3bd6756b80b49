using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Character;

/// <summary>
/// A debug scene for the character content: it starts the application when entered directly, loads the character
/// asset configuration and builds the four gymnasts through the role control, each in her starting outfit (the
/// player's gymnast, whose dress is recorded, also in a skirt the first time). The second one's face has its largest
/// shapes at full weight; everyone idles in "com_standby" over a blob shadow, and skirts swing as cloth around the
/// legs. Item buttons along the bottom put an item on the first gymnast or take it off again.
/// </summary>
public class CharacterDemo : Behaviour
{
    public const string SceneName = "CharacterDemo";
    public const int BuildIndex = 91;
    private const string Controller = "dressup_animator";

    /// <summary>Who stands where, from the left of the screen (the camera looks down −Z, so +X is on the left).</summary>
    private static readonly (string RoleId, string Name, GameRoleID Role, float X)[] cast =
    [
        ("zuvo", "Zuvo", GameRoleID.Zuvo, 1.05f),
        ("Diana", "Diana", GameRoleID.Diana, 0.35f),
        ("EVA", "EVA", GameRoleID.EVA, -0.35f),
        ("San", "San", GameRoleID.San, -1.05f),
    ];

    /// <summary>What the player's gymnast wears over her starting outfit when nothing is recorded yet.</summary>
    public const string FirstExtraItem = "skirt_001_001";

    /// <summary>The item buttons: caption and item; a tap puts the item on the first gymnast, or takes it off when worn.</summary>
    public static readonly (string Caption, string ItemId)[] ItemButtons =
    [
        ("Skirt", "skirt_001_001"), ("Suit", "suit_001_001"), ("Tights", "tights_001_001"), ("Jacket", "jacket_001_001"), ("Hair", "hair_001_001"),
    ];

    /// <summary>The head shapes put at full weight on the reshaped face: the largest mouth, face, nose and eyes.</summary>
    public static readonly int[] ReshapedHeadShapes = [5, 11, 17, 23];

    private bool built;
    private ZuvoAssetControl? control;
    private ZuvoRoleControl? roles;

    /// <summary>The gymnasts, once built.</summary>
    public List<ZuvoRoleEntity> Characters { get; } = [];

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
        camera.Transform.Position = new Vector3(0, 0.72f, 3.1f);
        camera.Transform.LookAt(new Vector3(0, 0.56f, 0));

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

    private void BuildButtons()
    {
        var canvas = new SceneObject("Demo Canvas", rectTransform: true);
        canvas.Transform.SetParent(Transform, false);
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < ItemButtons.Length; i++)
        {
            var (caption, itemId) = ItemButtons[i];
            var box = UiKit.Box(caption + "Button", canvas.Transform, new Vector2((i - (ItemButtons.Length - 1) / 2f) * 300, -440), new Vector2(260, 110));
            UiKit.CaptionButton(box, caption, UiKit.ButtonFace, 46).OnClick.AddListener(() => Toggle(itemId));
        }
    }

    private void Build()
    {
        if (built) return;
        built = true;
        // The asset module's controls, found as the character system's other parts find them; else ones of our own.
        control = ZuvoRoot.TryGetInstance<ZuvoAssetControl>() ?? SceneObject.AddComponent<ZuvoAssetControl>();
        roles = ZuvoRoot.TryGetInstance<ZuvoRoleControl>();
        if (roles is null)
        {
            roles = SceneObject.AddComponent<ZuvoRoleControl>();
            roles.assetControl = control;
        }
        control.dressLoadConfigHolderFinishSignal.AddOnce(ok => { if (ok) Dress(); });
        control.dressLoadConfigHolderSignal.Dispatch("");
    }

    private void Dress()
    {
        var global = ZuvoRoot.TryGetInstance<GameGlobalData>();
        foreach (var (roleId, name, gameRole, x) in cast)
        {
            bool first = Characters.Count == 0;
            bool recorded = first && roles!.DressStateModel?.GetRoleDressItems(ZuvoRoleControl.GetRoleKey(roleId, name)) is { Count: > 0 };
            var role = first ? roles!.GetOrCreateMainRole(roleId, name, recordDress: true) : roles!.CreateTempRole(roleId, name, Transform, recordDress: false);
            if (role is null) continue;
            role.Transform.SetParent(Transform, false);
            role.Transform.LocalPosition = new Vector3(x, 0, 0);
            role.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -x * 0.25f);
            if (!recorded)
            {
                List<string> outfit = [.. global?.GetRolesOriginDress(gameRole) ?? []];
                if (first) outfit.Add(FirstExtraItem);
                role.Dress?.AddDressItem(outfit, (Action<List<ZuvoDressItemModelSet>>?)null);
            }
            global?.AddColliderForCloth(role);
            if (gameRole == GameRoleID.Diana) Reshape(role);
            var animation = role.Animation;
            if (animation is not null)
            {
                animation.SetAnimatorController(Controller);
                var idle = new ZVSceneAnimationData();
                idle.SetStanbyData(new ZVAnimationData("com_standby", "", WrapMode.Loop, x * 0.3f + 0.35f, ""));
                animation.SetAnimationData(idle);
                animation.SwitchAnimation();
            }
            Characters.Add(role);
        }
        BuildButtons();
        CoreLogger.LogNotice(SceneName, $"cast dressed: {Characters.Count} characters");
        LogOutfit();
    }

    /// <summary>Puts the item on the first gymnast, or takes it off when she wears it.</summary>
    public void Toggle(string itemId)
    {
        if (Characters.Count == 0 || Characters[0].Dress is not { } dress) return;
        if (dress.ItemIsDressed(itemId)) dress.RemoveDressItem(itemId, LogOutfit);
        else dress.AddDressItem(itemId, _ => LogOutfit());
    }

    private void LogOutfit()
    {
        if (Characters.Count > 0) ZuvoRoot.TryGetInstance<GameGlobalData>()?.AddColliderForCloth(Characters[0]);
        if (Characters.Count > 0 && Characters[0].Dress is { } dress)
            CoreLogger.LogNotice(SceneName, "first gymnast wears: " + string.Join(",", dress.GetAllDressIds().Order(StringComparer.Ordinal)));
    }

    private static void Reshape(ZuvoRoleEntity role)
    {
        if (role.Body?.GetRenderer(ZuvoRoleRendererID.Head) is { } head)
        {
            foreach (var shape in ReshapedHeadShapes) head.SetBlendShapeWeight(shape, 100);
            head.Material.SetTexture("_LayerTex2", CheekStars()); // drawn over the flat front UV set
        }
        foreach (var id in new[] { ZuvoRoleRendererID.EyeBall, ZuvoRoleRendererID.Eyelash })
            role.Body?.GetRenderer(id)?.SetBlendShapeWeight(5, 100);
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
