using System.Globalization;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Performance;

/// <summary>
/// Builds the gym: the mat with the gymnast and her ribbon under a camera at her front, the tap panel, combo, score
/// and Perfect texts, the gold bar, pause, home and back buttons, the pause panel, the closing dialogue and the
/// countdown; and registers the gym's templates and animators.
/// </summary>
public static class GymScene
{
    public static readonly EngineColor Backdrop = new(1f, 0.88f, 0.93f);
    /// <summary>
    /// The camera's stand, which the moves' camera places are taken in: set so that in front of her (at the start
    /// and in the turn-after move) and beside her (in the balance move) she stands left of the middle at the same
    /// size and height, leaving the right half to the buttons.
    /// </summary>
    public static readonly Vector3 CameraRigPosition = new(0.79f, -0.3f, 0.23f);

    /// <summary>Where the camera starts on its stand: where the turn-after move leaves it, so the game ends as it began.</summary>
    public static readonly Vector3 CameraStart = new(-1.47f, 1.14f, 3.15f);
    public static readonly Vector3 CameraStartEuler = new(0f, 180f, 0f);

    /// <summary>The tap buttons' panel, in the right half of the screen, clear of her.</summary>
    public static readonly Vector2 ButtonPanelAt = new(470, -120);
    public const float ButtonPanelScale = 1.1f;
    private static readonly EngineColor Ink = new(0.45f, 0.2f, 0.55f);

    public static void Register()
    {
        GymAnimators.Register();
        GymTemplates.Register();
        GymPopups.Register();
        Engine.Resources.Register(SoundMapping.SoundsFolder + GymMoveBase.MissSound, MissSound);
    }

    /// <summary>A soft falling "uh-oh": two wobbly notes, the second lower.</summary>
    private static AudioClip MissSound() => SoundSynth.Generate(GymMoveBase.MissSound, 0.6f, t =>
    {
        bool second = t >= 0.22;
        double local = second ? t - 0.22 : t;
        float pitch = second ? 392f : 523f;
        float wobble = 1f + 0.02f * MathF.Sin((float)(2 * Math.PI * 7 * t));
        return 0.4f * SoundSynth.Envelope(local, second ? 0.38 : 0.2, 4f) * MathF.Sin((float)(2 * Math.PI * pitch * wobble * local));
    });

    public static void Build(Scene scene)
    {
        Register();
        var canvas = SceneScaffold.BuildSeeThrough(scene.Name, Backdrop, out _);
        var stage = Stage(out var ribbon, out var gymnast);

        var play = UiKit.Fill("Play", canvas).SceneObject;
        var panel = UiKit.Box("CombooButPanel", play.Transform, ButtonPanelAt, new Vector2(900, 700));
        panel.LocalScale = Vector3.One * ButtonPanelScale;
        // Both counters sit right of the gold bar: the finished star's bars slide in along the left edge.
        var combo = Counter(play.Transform, "CombooPanel", new Vector2(510, 290), 250, ZuvoLocalization.Get("gym_combo"), "0");
        var score = Counter(play.Transform, "ScorePanel", new Vector2(0, 440), 300, ZuvoLocalization.Get("gym_score"), "0");
        var perfect = Counter(play.Transform, "PerfectPanel", new Vector2(790, 290), 280, ZuvoLocalization.Get("gym_perfect"), "0/0");
        var bar = ActivityRewardKit.GoldBar(play.Transform, new Vector2(0, 330));
        var barIcon = bar.TargetGold!.Transform;

        // Over the buttons' place, where she is to look next, not over her face.
        var countDownBox = UiKit.Box("CountDown", canvas, ButtonPanelAt, new Vector2(200, 240));
        var countImage = countDownBox.SceneObject.AddComponent<Image>();
        countImage.Color = new EngineColor(1f, 0.5f, 0.7f);
        countImage.RaycastTarget = false;
        countDownBox.SceneObject.SetActive(false);
        var countDown = countDownBox.SceneObject.AddComponent<GymCountDownView>();
        countDown.countDownSprites = GymArt.CountDown();

        var coins = UiKit.Fill("Coins", canvas);
        var talk = Talk(canvas);
        var pausePanel = PausePanel(canvas);
        var btnPause = SceneScaffold.RoundButton(canvas, "GymBtnPause", new Vector2(860, 440), "II", UiKit.ButtonFace);
        var btnHome = SceneScaffold.RoundButton(canvas, "GymBtnHome", new Vector2(-860, 440), "⌂", UiKit.CloseFace);
        var back = SceneScaffold.RoundButton(canvas, "GymBtnBack", new Vector2(-860, -440), "<", UiKit.CloseFace);
        back.ButtonID = ZuvoUIButtonID.Common_Back;

        var game = new SceneObject("GymGame");
        var ribbonGame = game.AddComponent<GymRibbonGame>();
        ribbonGame.ribbonAnimator = ribbon;
        ribbonGame.countDown = countDown;
        game.AddComponent<GymBalanceGame>();
        game.AddComponent<GymTurnAfterGame>();
        var controller = game.AddComponent<GymDanceButtonController>();
        controller.CombooButPanel = panel;
        (controller.CombooPanel, controller.ScorePanel, controller.PerfectPanel) = (combo, score, perfect);
        controller.talk = talk;
        var fly = game.AddComponent<GymGoldFlyView>();
        fly.coinParent = coins;
        fly.flyToTarget = barIcon;

        var managerObject = new SceneObject("GymSceneManager");
        managerObject.AddComponent<GymAnimationData>();
        var characterController = stage.AddComponent<GymCharacterController>();
        var manager = managerObject.AddComponent<GymSceneManager>();
        manager.BackSceneID = ZuvoSceneID.Map;
        manager.m_PausePanle = pausePanel;
        manager.btnPause = btnPause.SceneObject;
        manager.btnHome = btnHome.SceneObject;
        manager.m_backButton = back;
        // No Complete button of its own: the closing dialogue's OK (or the first-time flow) leads on, and two OKs showed.
        manager.characterController = characterController;
        manager.gymnast = gymnast;
        gymnast.GetComponent<GymStandInGymnast>()!.Dressed = model =>
        {
            // Her ribbon goes in the left hand of the skeleton she moves with (the items' own copies go).
            if (model.Name.StartsWith("player", StringComparison.Ordinal)) characterController.HoldRibbon(model.Transform.FindDeep(DummyGymnastControl.RibbonHand));
            foreach (var r in model.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
                if (r.SceneObject.Name.Contains("jacket", StringComparison.OrdinalIgnoreCase)) manager.HideJacket(r.SceneObject);
            if (model.Name.Contains("jacket", StringComparison.OrdinalIgnoreCase)) manager.HideJacket(model);
        };
    }

    private static SceneObject Stage(out Animator ribbon, out SceneObject gymnast)
    {
        var stage = new SceneObject("Stage");
        var camera = SceneScaffold.StageCamera(Backdrop, CameraStart, CameraStartEuler);
        var rig = new SceneObject("CameraRig");
        rig.Transform.LocalPosition = CameraRigPosition;
        camera.Transform.SetParent(rig.Transform, false);
        camera.Transform.LocalPosition = CameraStart;
        camera.Transform.LocalEulerAngles = CameraStartEuler;

        SceneScaffold.Solid("Mat", PrimitiveMeshes.Plane(), Vector3.Zero, new Vector3(0.5f, 1, 0.5f), new EngineColor(0.55f, 0.8f, 1f, 1f), stage.Transform);

        gymnast = new SceneObject("Gymnast");
        gymnast.Transform.SetParent(stage.Transform, false);
        gymnast.SetActive(false);
        gymnast.AddComponent<GymStandInGymnast>();

        // Her ribbon waits off to the side until the move brings it into her left hand, which holds it from then on.
        var holder = new SceneObject(GymCharacterController.RibbonHolder);
        holder.Transform.SetParent(stage.Transform, false);
        holder.Transform.LocalPosition = new Vector3(0.42f, 0.55f, 0.05f);
        var stick = new SceneObject("Ribbon");
        stick.Transform.SetParent(holder.Transform, false);
        stick.Transform.LocalPosition = new Vector3(100, 0, 0);
        ZuvoLoad.InstantiateOrCreate(string.Format(CultureInfo.InvariantCulture, DummyGymnastControl.RibbonTemplate, 1), stick.Transform, ZuvoLoad.TransStayOption.Non);
        ribbon = stick.AddComponent<Animator>();
        ribbon.Controller = Engine.Resources.Load<RuntimeAnimatorController>(GymAnimators.RibbonControllerName);
        return stage;
    }

    private static SceneObject Counter(Transform parent, string name, Vector2 at, float width, string caption, string value)
    {
        var box = UiKit.Box(name, parent, at, new Vector2(width, 150));
        UiKit.RoundedImage(box, new EngineColor(1f, 1f, 1f, 0.85f), 40).RaycastTarget = false;
        UiKit.Label(UiKit.Box("Caption", box, new Vector2(0, 40), new Vector2(width - 20, 50)), caption, 36, Ink, bold: true);
        // The number is the first text found under the panel.
        var number = UiKit.Box("Value", box, new Vector2(0, -22), new Vector2(width - 20, 80));
        number.SetAsFirstSibling();
        UiKit.Label(number, value, 60, UiKit.ButtonFace, bold: true);
        return box.SceneObject;
    }

    private static SceneObject Talk(RectTransform canvas)
    {
        // In the right half, beside her rather than over her.
        var talk = UiKit.Box("talk", canvas, new Vector2(460, -900), new Vector2(900, 300));
        UiKit.RoundedImage(talk, EngineColor.White, 60);
        UiKit.Label(UiKit.Box("Text", talk, new Vector2(0, 60), new Vector2(820, 120)), ZuvoLocalization.Get("gym_done"), 48, Ink, bold: true);
        SceneScaffold.CaptionButton(talk, "DialogButton", new Vector2(0, -70), new Vector2(360, 110), UiKit.ButtonFace, 45, ZuvoLocalization.Get("gym_ok"), 56).ButtonKey = "DialogButton";
        return talk.SceneObject;
    }

    private static SceneObject PausePanel(RectTransform canvas)
    {
        var panel = UiKit.Fill("PausePanel", canvas);
        // A full-screen shade that takes every pointer press, so no button under it is reached while paused.
        panel.SceneObject.AddComponent<Image>().Color = UiKit.MaskShade;
        UiKit.Label(UiKit.Box("Paused", panel, new Vector2(0, 150), new Vector2(800, 140)), ZuvoLocalization.Get("gym_paused"), 110, EngineColor.White, bold: true);
        SceneScaffold.CaptionButton(panel, "GymBtnPlay", new Vector2(0, -60), new Vector2(260, 260), UiKit.SwitchOn, 130, "▶", 110).ButtonKey = "GymBtnPlay";
        return panel.SceneObject;
    }
}
