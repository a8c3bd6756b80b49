using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Performance;

/// <summary>
/// The replay's stage, camera and screen: a small arena far from everything else (floor, mat, wall, the contest's stands, audience flags,
/// border markers and the walk-in paths), a camera that renders it into a texture, and a screen-filling picture
/// of that texture over the map with the pause and return buttons.
/// </summary>
public static class RecordVideoModuleTemplate
{
    /// <summary>Where the replay's arena stands, out of sight of the scene it plays over.</summary>
    public static readonly Vector3 ArenaPlace = new(1000, 0, 1000);
    public const int ScreenSortOrder = 3000;
    public const float ScorePanelY = 460f, ScorePanelScale = 0.55f;

    /// <summary>The top of the plain mat, where every recorded stage floor has its top too.</summary>
    public const float MatTop = 0.04f;

    private static readonly EngineColor Sky = new(0.55f, 0.72f, 0.98f);
    private static readonly EngineColor Mat = new(0.4f, 0.62f, 0.98f);
    private static readonly EngineColor Floor = new(0.98f, 0.55f, 0.72f);
    private static readonly EngineColor Wall = new(0.74f, 0.6f, 0.96f);

    public static void Register()
    {
        if (!Resources.Exists(GameRecordManage.TemplatePath)) Resources.RegisterTemplate(GameRecordManage.TemplatePath, Build);
    }

    public static SceneObject Build()
    {
        var root = new SceneObject("recordViedoModule");
        root.SetActive(false);
        var director = root.AddComponent<GameRecordManage>();

        var world = new SceneObject("videoRoot");
        world.Transform.SetParent(root.Transform, false);
        world.Transform.Position = ArenaPlace;
        director.videoRoot = world.Transform;
        Arena(world.Transform, director);

        var cameraObj = new SceneObject("recordCamera");
        cameraObj.Transform.SetParent(world.Transform, false);
        cameraObj.Transform.LocalPosition = new Vector3(0, 3, 8);
        var camera = cameraObj.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Sky;
        camera.FieldOfView = 50f;
        camera.Depth = -1;
        camera.TargetTexture = director.m_RenderTexture = new RenderTexture(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height)) { Name = "RecordVideo" };
        cameraObj.SetActive(false);
        director.recordCamera = camera;
        var light = new SceneObject("Sun").AddComponent<Light>();
        light.Transform.SetParent(world.Transform, false);
        light.Transform.Forward = Vector3.Normalize(new Vector3(0.4f, -0.85f, -0.35f));
        light.Intensity = 0.9f;

        ReplayScreen(root.Transform, director);
        root.SetActive(true);
        return root;
    }

    private static void Arena(Transform world, GameRecordManage director)
    {
        // The floor lies a little under a recorded stage floor's carpet (its underside at -0.02), so it shows only
        // round the carpet's edges. The plain mat and back wall are for a record that names no stage floor or wall;
        // the recorded pieces lie in their planes, so the director hides them while those stand.
        Shape(PrimitiveType.Plane, "Floor", world, new Vector3(0, -0.03f, -4), new Vector3(8, 1, 6), Floor);
        director.plainMat = Shape(PrimitiveType.Cube, "Mat", world, new Vector3(0, MatTop / 2, 0), new Vector3(9, MatTop, 9), Mat);
        director.plainWall = Shape(PrimitiveType.Cube, "Wall", world, new Vector3(0, 6, -16), new Vector3(48, 12, 0.6f), Wall);
        ContestScene.Stands(world);

        var flags = new SceneObject("flagsPanel");
        flags.Transform.SetParent(world, false);
        for (int i = 0; i < 5; i++)
        {
            var pole = new SceneObject("flag_" + (i + 1));
            pole.Transform.SetParent(flags.Transform, false);
            pole.Transform.LocalPosition = new Vector3(-8 + i * 4, 6.8f, -15.6f);
            Cloth(pole.Transform, new Vector3(3f, 2f, 1f));
        }
        director.flagsPanel = flags;
        var own = new SceneObject("flag");
        own.Transform.SetParent(world, false);
        own.Transform.LocalPosition = new Vector3(0, 3.2f, -6f);
        Cloth(own.Transform, new Vector3(2.4f, 1.6f, 1f));
        director.flag = own;

        director.borderParent = ContestScene.BorderPoints(world);

        var floor = new SceneObject("stageCollider");
        floor.Transform.SetParent(world, false);
        floor.AddComponent<SpringBonePlaneCollider>();
        director._stageCollider = floor;
        director.walkInAnim1 = ContestWalkPaths.Build("walkInAnim1", world, ContestWalkPaths.WalkIn);
        director.walkInAnim2 = ContestWalkPaths.Build("walkInAnim2", world, ContestWalkPaths.Settle);

        director.StageRoot = Child("StageRoot", world);
        director.effectRoot = Child("effectRoot", world);
        director.CameraAnimRoot = Child("CameraAnimRoot", world);
    }

    private static Transform Child(string name, Transform parent)
    {
        var t = new SceneObject(name).Transform;
        t.SetParent(parent, false);
        return t;
    }

    private static void Cloth(Transform pole, Vector3 size)
    {
        var cloth = Primitives.Create(PrimitiveType.Quad, "flag_001");
        cloth.Transform.SetParent(pole, false);
        cloth.Transform.LocalScale = size;
        // A quad shows its face towards -z; turned round, the flag faces the stage and the camera.
        cloth.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        cloth.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Find(Shader.UnlitTexture));
    }

    private static void ReplayScreen(Transform root, GameRecordManage director)
    {
        var canvasObj = new SceneObject("RecordScreen", rectTransform: true);
        canvasObj.Transform.SetParent(root, false);
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.SortOrder = ScreenSortOrder;
        var rt = canvasObj.RectTransform!;
        var picture = UiKit.Fill("Picture", rt).SceneObject.AddComponent<RawImage>();
        picture.Texture = director.m_RenderTexture;
        director.m_ScreenImage = picture;
        // Hidden until a replay plays: shown, even for the frame the module is made in, it would have its screen-sized
        // target made on the graphics side for nothing.
        picture.SceneObject.SetActive(false);

        // The match's panels over the picture, as in the contest; the score panel sits small at the top, out of the
        // turn banner's way, as the header of the whole show.
        var panels = UiKit.Fill("Panels", rt);
        director._vsPanelControl = ContestMatchUi.VersusPanel(panels);
        director._turnPanelControl = ContestMatchUi.TurnBanner(panels, out _);
        director._scorePanel = ContestMatchUi.ScorePanel(panels);
        if (director._scorePanel.SceneObject.RectTransform is { } score)
        {
            score.AnchoredPosition = new Vector2(0, ScorePanelY);
            score.LocalScale = new Vector3(ScorePanelScale);
            // A record keeps no scores: the header says who dances against whom, never a "0 : 0" that would stay all show.
            director._scorePanel.countryScore1?.SceneObject.SetActive(false);
            director._scorePanel.countryScore2?.SceneObject.SetActive(false);
            if (score.Find("colon") is RectTransform box && box.SceneObject.GetComponent<Text>() is { } colon)
            {
                colon.Value = "VS";
                box.SizeDelta = new Vector2(240, 150);
            }
        }

        var buttons = UiKit.Fill("Buttons", rt);
        buttons.SceneObject.AddComponent<Image>().Color = EngineColor.White.WithAlpha(0f);
        var pause = UiKit.Box("RecordPause", buttons, new Vector2(-860, 440), new Vector2(130, 130));
        UiKit.RoundedImage(pause, UiKit.CloseFace, 65);
        var pauseFace = UiKit.Label(UiKit.Fill("PauseState", pause), "II", 60, EngineColor.White, bold: true);
        pauseFace.RaycastTarget = false;
        var playFace = UiKit.Label(UiKit.Fill("PlayState", pause), "\u25b6", 60, EngineColor.White, bold: true);
        playFace.RaycastTarget = false;
        var pauseButton = pause.SceneObject.AddComponent<GamePauseButtonView>();
        pauseButton.ButtonKey = "RecordPause";
        pauseButton.m_PauseState = pauseFace.SceneObject;
        pauseButton.m_PlayState = playFace.SceneObject;
        playFace.SceneObject.SetActive(false);
        director.pauseBtn = pauseButton;
        var back = UiKit.Box("VideoReturn", buttons, new Vector2(860, 440), new Vector2(130, 130));
        UiKit.RoundedImage(back, UiKit.ButtonFace, 65);
        UiKit.Label(UiKit.Fill("Arrow", back), "\u21a9", 64, EngineColor.White, bold: true).RaycastTarget = false;
        back.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = "VideoReturn";
        director.m_UIObj = buttons.SceneObject;
    }

    private static SceneObject Shape(PrimitiveType type, string name, Transform parent, Vector3 position, Vector3 scale, EngineColor colour)
    {
        var obj = Primitives.Create(type, name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = colour;
        return obj;
    }
}
