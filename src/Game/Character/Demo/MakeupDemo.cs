/*
 * Stages a close-up of one head model and saves a single portrait of it as a PNG. Start builds the
 * camera and light, loads the head, applies the saved look and makeup to it, then prepares a
 * portrait grabber with its own camera. The shaping code reaches the head through the IShapingRole
 * properties, which look its parts up by object name. Update and LateUpdate share the frame
 * counter: the first starts the grab on the fifth counted frame, the second writes the finished
 * picture once.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Styling;
using Gymnast.GameFramework;

namespace Gymnast.Character;

/// <summary>
/// A debug scene for the applied look: a face close-up of the head with a saved look (a dark skin tone, a reshaped
/// face, green eyes) and saved makeup (lipstick, cheeks, eye shadow), and, a few frames in, the avatar picture of it
/// written as "makeup_avatar.png" into the data folder.
/// </summary>
public sealed class MakeupDemo : Behaviour, IShapingRole
{
    public const string SceneName = "MakeupDemo";
    public const int BuildIndex = 93;
    public const string AvatarFile = "makeup_avatar.png";

    private SceneObject? head;
    private CharacterImageGraber? graber;
    private int frames;

    public static readonly GameRoleDB Look = new() { skincolor = 6, facesize = 5, eyesize = 3, mouthsize = 1, nosesie = 3, eyeball = 2, eyebrow = 3 };

    public static readonly (ZuvoMakeupCategory, int)[] Makeup = [(ZuvoMakeupCategory.Eyeshadow, 0), (ZuvoMakeupCategory.Cheek, 0), (ZuvoMakeupCategory.Lipstick, 0)];

    public static void Register(World world) => world.Scenes.Register(SceneName, BuildIndex, _ =>
        new SceneObject(SceneName).AddComponent<MakeupDemo>());

    public SceneObject? HeadObject => Part("Head");
    public SceneObject? EyelashObject => Part("Eyelash");
    public SceneObject? EyebrowObject => Part("EyeBrow");
    public SceneObject? EyeballObject => Part("EyeBall");
    public IEnumerable<Renderer> DressRenderers => head?.GetComponentsInChildren<SkinnedMeshRenderer>() ?? [];

    /// <summary>
    /// Finds the first skinned renderer under the head whose object has exactly this name; null
    /// while no head is loaded or when no name matches.
    /// </summary>
    private SceneObject? Part(string name) => head?.GetComponentsInChildren<SkinnedMeshRenderer>().FirstOrDefault(r => r.SceneObject.Name == name)?.SceneObject;

    protected override void Start()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.SetParent(Transform, false);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(1f, 0.86f, 0.92f, 1f);
        camera.FieldOfView = 30f;
        camera.Transform.Position = new Vector3(0, 1.05f, 0.85f);
        camera.Transform.LookAt(new Vector3(0, 1.04f, 0));
        var light = new SceneObject("Sun").AddComponent<Light>();
        light.Transform.SetParent(Transform, false);
        light.Transform.Forward = Vector3.Normalize(new Vector3(-0.2f, -0.4f, -0.9f));

        head = ZuvoLoad.Instantiate("role/head/head", Transform, ZuvoLoad.TransStayOption.Non);
        // The head must be set before the shaping calls below, because the part properties search
        // under it. If loading fails, the early return leaves graber null, which keeps Update and
        // LateUpdate idle.
        if (head is null)
        {
            EngineConsole.Error(nameof(MakeupDemo) + "->Start: head model not found !");
            return;
        }
        var shaping = new ShapingRoleData(new GameMakeupData());
        shaping.SetRoleData(this, Look, false);
        shaping.SetAllMakeupData(this, Makeup);

        graber = new SceneObject("CharacterImageGraber").AddComponent<CharacterImageGraber>();
        graber.Transform.SetParent(Transform, false);
        var eye = new SceneObject("AvatarCamera");
        eye.Transform.SetParent(graber.Transform, false);
        var avatar = eye.AddComponent<Camera>();
        // Zero alpha lets the grabber's alpha cut (below 26 becomes 0, the rest 255) leave the
        // backdrop fully clear.
        avatar.BackgroundColor = new Color(0, 0, 0, 0);
        avatar.FieldOfView = 75f;
        avatar.NearClipPlane = 0.05f; // the picture is taken a hand's width from the face
        graber.avatarCamera = avatar;
        // The camera stays off until the grab, which places it from the grabber's default local
        // position and rotation, switches it on, renders and switches it off again.
        eye.SetActive(false);
    }

    protected override void Update()
    {
        // The null test comes first, so frames are counted only once the grabber exists.
        if (graber is null || ++frames != 5) return;
        graber.StartRoutine(graber.GrabCharacterTexture());
    }

    protected override void LateUpdate()
    {
        // The picture stays null until the grab routine has passed its end-of-frame wait, so the
        // write happens on whichever later pass first finds it.
        if (graber?.GrabImage is not { } picture || frames < 5) return;
        File.WriteAllBytes(Path.Combine(Application.PersistentDataPath, AvatarFile), picture.EncodeToPNG());
        EngineConsole.Log($"{nameof(MakeupDemo)}: avatar picture {picture.Width} x {picture.Height} written");
        // From here the counter climbs from the lowest int, so neither the test for 5 in Update
        // nor the one above passes again in any practical run.
        frames = int.MinValue; // once
    }
}
