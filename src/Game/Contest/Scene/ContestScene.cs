using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Shell;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>
/// The contest scene: the arena (floor, walls, roof, stands and flags), the camera rig, the hidden podium, the
/// places the gymnasts and the prize stand in, and the step buttons over it.
/// </summary>
public static class ContestScene
{
    public static readonly string[] StepButtons = { "ToSelectTeam", "ToDesiginState", "GotoSelectMove", "ToDance" };
    public static readonly string[] StepCaptions = { "txt_contest_step_team", "txt_contest_step_stage", "txt_contest_step_moves", "txt_contest_step_dance" };
    public static readonly string[] DebugButtons = { "winDebugButton", "failDebugButton" };

    private static readonly EngineColor Sky = new(0.55f, 0.72f, 0.98f);
    private static readonly EngineColor Stand = new(1f, 0.74f, 0.45f);
    private static readonly EngineColor[] ButtonFaces =
    {
        new(0.98f, 0.6f, 0.3f), new(0.4f, 0.75f, 0.45f), new(0.35f, 0.6f, 0.95f), new(1f, 0.44f, 0.65f),
    };

    public static void Build(Scene scene)
    {
        var manager = new SceneObject("ContestSceneManager");
        manager.SetActive(false);
        var control = manager.AddComponent<ContestSceneManager>();
        var director = manager.AddComponent<ContestMatchDirector>();
        director.manager = control;
        var select = manager.AddComponent<ContestSelectTournamentControl>();
        var design = manager.AddComponent<ContestDesignStageControl>();
        design.manager = control;

        var rig = new SceneObject("CameraRig");
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.SetParent(rig.Transform, worldPositionStays: false);
        var cam = camera.AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = Sky;
        cam.FieldOfView = 60f;
        camera.AddComponent<CameraBlurEffect>().renderName = ContestSceneManager.DefaultRenderName;
        control.CameraAnimRoot = new SceneObject("CameraAnimRoot").Transform;

        var light = new SceneObject("Sun").AddComponent<Light>();
        light.Transform.Forward = Vector3.Normalize(new Vector3(0.4f, -0.85f, -0.35f));
        light.Intensity = 0.9f;

        Arena(control, director, design);
        var ui = Ui(scene, control, director, select);
        DesignPanel(ui, design, director);
        EffectPanel(ui, director);
        manager.SetActive(true);
    }

    private static void Arena(ContestSceneManager control, ContestMatchDirector director, ContestDesignStageControl design)
    {
        var arena = new SceneObject("Arena").Transform;
        // The pieces the stage design swaps start as the first item of each category.
        var stageRoot = new SceneObject("StageRoot").Transform;
        stageRoot.SetParent(arena, worldPositionStays: false);
        design.m_SceneRoot = stageRoot;
        SceneObject? First(ContestCategory category) =>
            ZuvoLoad.Instantiate(category.GetItemScenePrefabsName(1), stageRoot, ZuvoLoad.TransStayOption.Non);
        design.m_SceneFloor = First(ContestCategory.Floor);
        design.m_wall = First(ContestCategory.Wall);
        design.m_SceneRoof = First(ContestCategory.Roof);
        design.m_SceneDecorate = First(ContestCategory.Decorate);
        design.m_Scene_music = First(ContestCategory.Music);
        Stands(arena);

        // The arena's flags: the player's on the middle pole, rivals' beside it.
        var flags = new SceneObject("flagsPanel");
        flags.Transform.SetParent(arena, worldPositionStays: false);
        for (int i = 0; i < 5; i++)
        {
            var pole = new SceneObject("flag_" + (i + 1));
            pole.Transform.SetParent(flags.Transform, worldPositionStays: false);
            pole.Transform.LocalPosition = new Vector3(-8 + i * 4, 6.8f, -15.6f);
            var cloth = Primitives.Create(PrimitiveType.Quad, "flag_001");
            cloth.Transform.SetParent(pole.Transform, worldPositionStays: false);
            cloth.Transform.LocalScale = new Vector3(3f, 2f, 1f);
            cloth.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            cloth.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Find(Shader.UnlitTexture));
            if (i == 2) cloth.AddComponent<FlagControl>();
            else cloth.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture = Resources.Load<Sprite>(CountryJsonData.Instance.GetRandomCountryIcon())?.Texture;
        }
        control.flagsPanel = flags;

        // The podium stands where she dances, the champion's step at the height she is lifted to in the ceremony.
        control.podium = ContestPodium.Create(arena);
        var teammates = new SceneObject("teammateParent");
        teammates.Transform.SetParent(arena, worldPositionStays: false);
        control.teammateParent = teammates;
        control.walkInAnim1 = ContestWalkPaths.Build("walkInAnim1", teammates.Transform, ContestWalkPaths.WalkIn);
        control.walkInAnim2 = ContestWalkPaths.Build("walkInAnim2", teammates.Transform, ContestWalkPaths.Settle);
        var collider = new SceneObject("stageCollider");
        collider.Transform.SetParent(arena, worldPositionStays: false);
        control.stageCollider = collider;
        collider.AddComponent<SpringBonePlaneCollider>();
        control.borderParent = BorderPoints(arena);
        // Roses are thrown from the front, past the camera, onto the mat.
        var roses = new SceneObject("ShowDropRoseView");
        roses.Transform.SetParent(arena, worldPositionStays: false);
        roses.Transform.LocalPosition = new Vector3(0, 0.5f, 5.5f);
        control.roseView = roses.AddComponent<ShowDropRoseView>();
        control._winnerLightEffect = WinnerLight(arena);
    }

    /// <summary>
    /// The points a gymnast turns towards between her skills: a row along the front of the mat, towards the cameras,
    /// so that whichever is farthest she dances on facing the audience with the arena's decorated back behind her.
    /// </summary>
    public static Transform BorderPoints(Transform arena)
    {
        var border = new SceneObject("borderParent").Transform;
        border.SetParent(arena, worldPositionStays: false);
        for (int i = 0; i < 5; i++)
        {
            var point = new SceneObject("border_" + (i + 1)).Transform;
            point.SetParent(border, worldPositionStays: false);
            point.LocalPosition = new Vector3(-2f + i, 0, 5.5f);
        }
        return border;
    }

    /// <summary>
    /// Low bleachers in bright rows before the back wall of an arena laid out as the contest's: the top row stays
    /// under the design cameras' eye height, so the chosen wall shows whole above them.
    /// </summary>
    public static void Stands(Transform arena)
    {
        const float rowHeight = 0.45f;
        EngineColor[] rows = { Stand, new(1f, 0.66f, 0.82f), new(0.76f, 0.68f, 1f) };
        for (int i = 0; i < rows.Length; i++)
        {
            float top = rowHeight * (i + 1);
            Shape(PrimitiveType.Cube, "Stand_" + (i + 1), arena, new Vector3(0, top / 2, -11 - i * 1.4f), new Vector3(34, top, 1.4f), rows[i]);
        }
    }

    private static readonly EngineColor LightBeam = new(1f, 0.92f, 0.55f, 0.28f);
    private static readonly EngineColor LightPool = new(1f, 0.93f, 0.5f, 0.6f);

    /// <summary>
    /// The spotlight on the winning team in the score line-up: a soft golden beam from above and its bright pool on
    /// the mat, wide enough for a team of five. The result moves it along the line to the winners.
    /// </summary>
    private static SceneObject WinnerLight(Transform arena)
    {
        var winner = new SceneObject("_winnerLightEffect");
        winner.Transform.SetParent(arena, worldPositionStays: false);
        winner.Transform.LocalPosition = new Vector3(0, 0, ContestSceneManager.MainTeamScorePosition.Z);
        var beam = Shape(PrimitiveType.Cylinder, "beam", winner.Transform, new Vector3(0, 2.2f, 0), new Vector3(2.1f, 2.2f, 1.1f), LightBeam);
        beam.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Find(Shader.Transparent)) { Color = LightBeam };
        var pool = Shape(PrimitiveType.Cylinder, "pool", winner.Transform, new Vector3(0, 0.05f, 0), new Vector3(2.3f, 0.01f, 1.2f), LightPool);
        pool.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Find(Shader.Transparent)) { Color = LightPool };
        winner.SetActive(false);
        return winner;
    }

    private static RectTransform Ui(Scene scene, ContestSceneManager control, ContestMatchDirector director, ContestSelectTournamentControl select)
    {
        var uiCamera = new SceneObject("UICamera") { Tag = SceneScaffold.UICameraTag };
        var ui = uiCamera.AddComponent<Camera>();
        ui.ClearFlags = CameraClearFlags.Depth;
        // The UI alone: it sits at the origin, where the gymnasts line up, and would draw them again, huge, over the stage.
        ui.CullingMask = 0;
        ui.Depth = 10;
        uiCamera.AddComponent<CameraBlurEffect>().renderName = "UIRender";
        control._UIRoot = ui;
        var canvas = new SceneObject(scene.Name + " Canvas", rectTransform: true) { Tag = SceneScaffold.CanvasTag };
        canvas.AddComponent<Canvas>();
        var root = canvas.RectTransform!;

        var bar = UiKit.Box("StepBar", root, new Vector2(0, -455), new Vector2(1500, 150));
        for (int i = 0; i < StepButtons.Length; i++)
            NamedButton(control, bar, StepButtons[i], ContestLocalization.Get(StepCaptions[i]), new Vector2(-555 + i * 370, 0), new Vector2(330, 130), ButtonFaces[i]);
        // Beyond the right edge until her routine begins: the play-dance controls slide it in then.
        NamedButton(control, root, "Pause", "II", new Vector2(ContestPlayDanceUIControl.PauseHiddenX, 440), new Vector2(130, 130), UiKit.CloseFace);
        var preview = NamedButton(control, root, "ShowCurSkill", ContestLocalization.Get("txt_contest_preview"), new Vector2(760, -250), new Vector2(280, 110), UiKit.SwitchOn);
        control.previewButton = preview.SceneObject;
        // Left of the effect panel's category column, clear of its Feet button even while that one is held and grows.
        var skip = NamedButton(control, root, "SkipDance", ContestLocalization.Get("txt_contest_skip"), new Vector2(685, -110), new Vector2(210, 110), UiKit.SwitchOff);
        skip.SceneObject.SetActive(false);
        director.skipButton = skip.SceneObject;
        director.canCleanedUI = new[] { bar.SceneObject, preview.SceneObject };
        if (Application.HasDebugTools)
        {
            NamedButton(control, root, DebugButtons[0], "Win", new Vector2(-860, 300), new Vector2(150, 90), UiKit.SwitchOn);
            NamedButton(control, root, DebugButtons[1], "Lose", new Vector2(-860, 190), new Vector2(150, 90), UiKit.SwitchOff);
        }

        ContestMatchUi.Build(root, control, director, select);
        return root;
    }

    /// <summary>The stage design's screen: its panel on the right, the button on to the moves and its home button.</summary>
    private static void DesignPanel(RectTransform root, ContestDesignStageControl design, ContestMatchDirector director) =>
        ContestDesignPanel.Build(root, design, director);

    private static readonly (ContestCategory Category, string Caption, EngineColor Face)[] EffectRows =
    {
        (ContestCategory.BodyEffect, "txt_contest_effect_hands", new(1f, 0.45f, 0.7f)), (ContestCategory.SceneEffect, "txt_contest_effect_stage", new(1f, 0.75f, 0.25f)),
        (ContestCategory.SceneLight, "txt_contest_effect_feet", new(0.4f, 0.65f, 1f)), (ContestCategory.Interactive, "txt_contest_effect_fans", new(0.45f, 0.8f, 0.5f)),
    };

    /// <summary>The effect panel at the right edge: a column of four category buttons, each with its layer of effect buttons beside the top two.</summary>
    private static void EffectPanel(RectTransform root, ContestMatchDirector director)
    {
        var panel = UiKit.Box("selectEffectPanel", root, new Vector2(790, -40), new Vector2(330, 560));
        var effects = panel.SceneObject.AddComponent<ContestEffectControl>();
        effects.effectParent = director.manager?.teammateParent?.Transform;
        var column = UiKit.Box("m_CategoryRoot", panel, new Vector2(90, 0), new Vector2(130, 560));
        effects.m_CategoryRoot = column;
        for (int i = 0; i < EffectRows.Length; i++)
        {
            var (category, caption, face) = EffectRows[i];
            EffectCategoryButton(column, category, ContestLocalization.Get(caption), face, new Vector2(0, 195 - i * 130));
            // A layer rests at x 0 in its holder beside the category buttons and slides in from the right.
            var holder = UiKit.Box("LayerHolder_" + category, panel, new Vector2(-80, 0), new Vector2(140, 560));
            var layer = UiKit.Box("Layer_" + category, holder, Vector2.Zero, new Vector2(140, 560));
            // Two to a row beside the top two categories, read left to right, so no effect comes down over Skip.
            for (int j = 1; j <= category.GetCount(); j++)
            {
                var cell = UiKit.Box("Effect_" + j, layer, new Vector2(-130 + (j - 1) % 2 * 130, 195 - (j - 1) / 2 * 130), new Vector2(110, 110));
                UiKit.RoundedImage(cell, face, 44);
                UiKit.Label(UiKit.Fill("Caption", cell), "\u2605" + j, 30, EngineColor.White, bold: true);
                var button = cell.SceneObject.AddComponent<ContestEffectButton>();
                button.category = category;
                button.index = j;
            }
            switch (category)
            {
                case ContestCategory.BodyEffect: effects.m_BodyEffect = layer; break;
                case ContestCategory.SceneEffect: effects.m_SceneEffect = layer; break;
                case ContestCategory.SceneLight: effects.m_SceneLight = layer; break;
                default: effects.m_Interactive = layer; break;
            }
        }
        var hand = UiKit.Box("GuideHand", panel, Vector2.Zero, new Vector2(70, 70));
        UiKit.Label(hand, "\u261d", 60, UiKit.Title, bold: true);
        effects.GuideHand = hand.SceneObject;
        director.effects = effects;
        panel.SceneObject.SetActive(false);
    }

    /// <summary>A category button of the effect panel: its coloured tile, and while its layer is open the same tile in a white rim.</summary>
    private static void EffectCategoryButton(RectTransform column, ContestCategory category, string caption, EngineColor face, Vector2 at)
    {
        var cell = UiKit.Box(category.GetName(), column, at, new Vector2(130, 110));
        // The whole cell takes the tap, whichever look shows.
        cell.SceneObject.AddComponent<Image>().Color = new EngineColor(1f, 1f, 1f, 0.01f);
        var button = cell.SceneObject.AddComponent<ContestCategoryButton>();
        button.m_Category = category;
        button.m_Icon = Tile(UiKit.Box("Icon", cell, Vector2.Zero, new Vector2(130, 110)), caption, face);
        var rim = UiKit.Box("IconSelected", cell, Vector2.Zero, new Vector2(130, 110));
        button.m_IconSelected = UiKit.RoundedImage(rim, EngineColor.White, 44);
        Tile(UiKit.Box("Tile", rim, Vector2.Zero, new Vector2(116, 96)), caption, face);
        rim.SceneObject.SetActive(false);
    }

    private static Image Tile(RectTransform box, string caption, EngineColor face)
    {
        var image = UiKit.RoundedImage(box, face, (int)(box.SizeDelta.Y / 2.5f));
        UiKit.Label(UiKit.Fill("Caption", box), caption, 30, EngineColor.White, bold: true);
        return image;
    }

    private static Button NamedButton(ContestSceneManager control, Transform parent, string name, string caption, Vector2 centre, Vector2 size, EngineColor face)
    {
        var button = UiKit.CaptionButton(UiKit.Box(name, parent, centre, size), caption, face, (int)(size.Y * 0.4f));
        button.OnClick.AddListener(() => control.OnButtonClick(name));
        return button;
    }

    internal static SceneObject Shape(PrimitiveType type, string name, Transform parent, Vector3 position, Vector3 scale, EngineColor colour)
    {
        var obj = Primitives.Create(type, name);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = colour;
        return obj;
    }
}
