using System.Numerics;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Util.Hierarchy;

namespace Gymnast.Performance;

/// <summary>
/// The debug scene "RoutineStage": the game starts as usual and enters the contest arena set up for a routine,
/// the routine panel in place of the contest's own step buttons, until the contest's match plays this part.
/// </summary>
public static class RoutineStageScene
{
    public const string EntrySceneName = "RoutineStage";
    public const int EntryBuildIndex = 96;
    public const float PointRadius = 2.2f;
    public const int PointCount = 5;
    private static readonly Vector2 OwnSongButtonCentre = new(-820, 180);
    private static readonly Engine.Color OwnSongFace = new(0.4f, 0.72f, 1f);

    /// <summary>Whether the next contest scene is built as the routine stage.</summary>
    public static bool Requested { get; set; }

    internal static void ResetStatics() => Requested = false;

    public static void RegisterEntry(World world) => world.Scenes.Register(EntrySceneName, EntryBuildIndex, _ =>
    {
        Requested = true;
        DirectSceneEntry.Arm(ZuvoSceneID.Contest);
        new SceneObject("RoutineStageEntry").AddComponent<StartFromScratch>();
    });

    /// <summary>Starts the game from its first scene, as a normal run does.</summary>
    private sealed class StartFromScratch : Behaviour
    {
        protected override void Start() => World.Current.Scenes.Load(0);
    }

    /// <summary>The contest scene's builder: the routine stage once when asked for, else the contest.</summary>
    public static void BuildContest(Scene scene)
    {
        if (!Requested)
        {
            ContestScene.Build(scene);
            AddRoutineDesign(scene);
            return;
        }
        Requested = false;
        Build(scene);
    }

    /// <summary>
    /// The contest's dance design: the routine panel (unless the contest already carries one) and the own-music
    /// control, both on the contest's canvas. Returns the panel.
    /// </summary>
    public static GameDanceSelectDanceUIControl AddRoutineDesign(Scene scene)
    {
        var canvas = SceneObject.Find(scene.Name + " Canvas")!;
        var panel = SceneObject.FindFirst<GameDanceSelectDanceUIControl>(includeInactive: true) ?? RoutinePanelTemplate.Build(canvas.Transform);
        // The canvas is not under the contest's manager, so the panel is told which one fills its hooks.
        panel.contestSceneManage ??= SceneObject.FindFirst<ContestSceneManager>(includeInactive: true);
        panel.m_StepBar ??= CommonTransform.GetChild(canvas, "StepBar")?.SceneObject;
        if (SceneObject.FindFirst<GameMusicControl>(includeInactive: true) is null)
        {
            var music = new SceneObject("GameMusicControl");
            music.Transform.SetParent(canvas.Transform, false);
            music.AddComponent<GameMusicControl>();
        }
        return panel;
    }

    public static void Build(Scene scene)
    {
        ContestScene.Build(scene);
        var manager = SceneObject.FindFirst<ContestSceneManager>(includeInactive: true)!;
        manager.startStep = ContestStep.DesignDance;
        var canvas = SceneObject.Find(scene.Name + " Canvas")!;
        // The panel carries its own preview and next buttons; the contest's step row would only confuse.
        foreach (var name in new[] { "StepBar", "ShowCurSkill", "SkipDance" })
            CommonTransform.GetChild(canvas, name)?.SceneObject.SetActive(false);
        var panel = AddRoutineDesign(scene);
        // The stage design's own-song item is not on this stage; its button stands here.
        var ownSong = UiKit.CaptionButton(UiKit.Box("PickMusic", canvas.Transform, OwnSongButtonCentre, new Vector2(240, 110)), "\u266b " + GameLocalization.Get("txt_stage_song"), OwnSongFace, 44);
        ownSong.OnClick.AddListener(() => GameMusicControl.Instance?.OnClickPickMusicButton());

        var stage = new SceneObject("DancePoints");
        stage.Transform.SetParent(manager.teammateParent!.Transform, false);
        var points = stage.AddComponent<DancePosControl>();
        for (int i = 0; i < PointCount; i++)
        {
            float a = MathF.PI * 2 * i / PointCount;
            var p = new SceneObject("point_" + i).Transform;
            p.SetParent(stage.Transform, false);
            p.LocalPosition = new Vector3(PointRadius * MathF.Sin(a), 0, PointRadius * MathF.Cos(a) - 1f);
            points.PointTransform.Add(p);
        }
        var centre = new SceneObject("centre").Transform;
        centre.SetParent(stage.Transform, false);
        centre.LocalPosition = new Vector3(0, 0, -1f);
        points.CenterPoint = centre;

        var director = new SceneObject("RoutineStageDirector").AddComponent<RoutineStageDirector>();
        director.manager = manager;
        director.panel = panel;
        director.stagePoints = points;
        director.dancer = CommonTransform.GetChild(manager.teammateParent, "LeadGymnast");
    }
}
