/*
 * Drives the contest scene's step machine in a small world and checks which step it enters, how
 * the camera stands and what buttons, popup closes and the back key lead to. A test builds a
 * Scene, whose constructor binds the signals, puts up the camera and creates the manager, so by
 * default SelectTournament has been entered before the test acts. Tests then send steps by signal
 * or call the manager's handlers, and read the outcome from ContestData and from the lists and
 * counters that Scene's listeners fill.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Contest;

public class StepMachineTests
{
    private sealed class Scene
    {
        public readonly ContestWorld World;
        public readonly Camera Camera;
        public readonly ContestSceneManager Manager;
        public readonly List<ContestStep> Entered = new();
        /// <summary>
        /// Holds the very list objects the signals carried, not copies, so a test can check by
        /// reference that a close cancels the list its popup was shown with.
        /// </summary>
        public readonly List<List<string>> Shown = new(), Cancelled = new();
        /// <summary>
        /// Counters stand in for the manager's OpenPause and SaveSelectedSkills, so a test sees
        /// that they were called without a pause popup or a save taking place.
        /// </summary>
        public int Pauses, Saves;

        /// <summary>
        /// A running total, so a test either compares it before and after an action or expects 1 in
        /// a new scene.
        /// </summary>
        public int BackScenes => World.Core.Count("EnterScene is Map");

        /// <summary>
        /// beforeManager runs once the camera and bindings exist but before the manager does, which
        /// lets a test set global values that the manager changes when it starts.
        /// </summary>
        public Scene(bool firstFlowFinished = true, Action? beforeManager = null)
        {
            World = new ContestWorld();
            if (firstFlowFinished) World.Record.ShowCompleteTimes = 1;
            World.Record.FirstChooseCountry = false;
            var g = World.Game;
            // The signals are singletons so that the listeners below, Step and the manager share
            // one object; with an instance each, a dispatched step would reach nobody.
            g.Bind<ContestStepControlSignal>().ToSingleton();
            g.Bind<GameTalkDialogCloseSignal>().ToSingleton();
            g.Bind<GameSelectTournamentSignal>().ToSingleton();
            g.Bind<GameDanceSkillItemBtnClickSignal>().ToSingleton();
            g.Bind<ShowCameraEffectSignal>().ToSingleton();
            g.Bind<CancleCameraEffectSignal>().ToSingleton();
            g.Bind<ContestData>().ToSingleton();
            g.GetInstance<ShowCameraEffectSignal>().AddListener(l => Shown.Add(l));
            g.GetInstance<CancleCameraEffectSignal>().AddListener(l => Cancelled.Add(l));
            var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            Camera = cam.AddComponent<Camera>();
            // A known starting value: the tests expect 45 again after steps that widen the view
            // and after the scene is left.
            Camera.FieldOfView = 45f;
            beforeManager?.Invoke();
            Manager = new SceneObject("ContestSceneManager").AddComponent<ContestSceneManager>();
            Manager.OpenPause = () => Pauses++;
            Manager.SaveSelectedSkills = () => Saves++;
            // Attached before the first world step, so that the start step is recorded too.
            Manager.StepEntered += Entered.Add;
            World.Core.Steps(3);
            // Built outside a scene switch, nothing says that loading has finished.
            if (Entered.Count == 0) Manager.OnLoadingFinished();
        }

        public ContestData Data => World.Get<ContestData>();

        /// <summary>
        /// Goes by the signal rather than a call on the manager, so the manager's own listening is
        /// tested as well.
        /// </summary>
        public void Step(ContestStep step) => World.Get<ContestStepControlSignal>().Dispatch(step);

        /// <summary>
        /// The angles are rounded to two decimals, since Euler angles read back from a rotation can
        /// carry small float errors; the position is compared exactly.
        /// </summary>
        public (Vector3, Vector3) Pose => (Camera.Transform.LocalPosition, Round(Camera.Transform.LocalEulerAngles));

        private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
    }

    [Fact]
    public void TheSceneStartsAtTheArenaPoseAndSendsItsStartStep()
    {
        var s = new Scene();

        Assert.Equal((ContestSceneManager.StartCameraPosition, ContestSceneManager.StartCameraRotation), s.Pose);

        Assert.Equal(new[] { ContestStep.SelectTournament }, s.Entered);
        Assert.Equal(ContestStep.SelectTournament, s.Data.curDanceStep);
    }

    [Fact]
    public void ARepeatedStepChangesNothing()
    {
        var s = new Scene();
        s.Step(ContestStep.DesignDance);
        // Moved by hand, because a repeat that set the step's pose again would otherwise leave no
        // trace.
        s.Camera.Transform.LocalPosition = new Vector3(1, 2, 3);
        s.Camera.FieldOfView = 70;

        s.Step(ContestStep.DesignDance);
        s.Step(ContestStep.SaveVideo);
        s.Step(ContestStep.SaveVideo);

        Assert.Equal(new[] { ContestStep.SelectTournament, ContestStep.DesignDance, ContestStep.SaveVideo }, s.Entered);
        Assert.Equal(new Vector3(1, 2, 3), s.Camera.Transform.LocalPosition);
        // The two SaveVideo dispatches together show one effect, so the repeat did not open its
        // popup again.
        Assert.Single(s.Shown);
    }

    /// <summary>
    /// The steps run in one scene, so each value also proves that the one before it was replaced:
    /// the field of view goes 55, 45, 50 and back to 45.
    /// </summary>
    [Fact]
    public void EachStepGivesTheCameraItsPoseAndFieldOfView()
    {
        var s = new Scene();

        s.Step(ContestStep.DesignDance);
        Assert.Equal((ContestSceneManager.DanceCameraPosition, ContestSceneManager.DanceCameraRotation, 55f), (s.Pose.Item1, s.Pose.Item2, s.Camera.FieldOfView));
        s.Step(ContestStep.DesignStage);
        Assert.Equal((ContestSceneManager.DesignCameraPosition, ContestSceneManager.DesignCameraRotation, 45f), (s.Pose.Item1, s.Pose.Item2, s.Camera.FieldOfView));
        s.Step(ContestStep.PlayDance);
        Assert.Equal(50f, s.Camera.FieldOfView);
        s.Step(ContestStep.ViewVideo);
        Assert.Equal(45f, s.Camera.FieldOfView);
    }

    [Fact]
    public void ToDanceSavesTheRoutineAndOpensTheStarSequenceOnce()
    {
        var s = new Scene();

        s.Manager.OnButtonClickWithButtonName("ToDance");
        // The second click comes while the star sequence is still open and must neither save again
        // nor show a second effect.
        s.Manager.OnButtonClickWithButtonName("ToDance");

        Assert.Equal(1, s.Saves);
        Assert.Equal(new[] { "3DRender" }, Assert.Single(s.Shown));
        // Called by hand in place of the sequence's own end, which is what moves the contest on to
        // PlayDance.
        s.Manager.SceneComplete();
        Assert.Equal(ContestStep.PlayDance, s.Data.curDanceStep);
    }

    [Theory]
    [InlineData("ToSelectTeam", ContestStep.SelectTournament)]
    [InlineData("ToDesiginState", ContestStep.DesignStage)]
    [InlineData("GotoSelectMove", ContestStep.DesignDance)]
    public void TheStepButtonsDispatchTheirSteps(string button, ContestStep step)
    {
        var s = new Scene();
        // Starts from a step that no row expects. From SelectTournament the first row would pass
        // even if its button did nothing.
        s.Step(ContestStep.ViewVideo);
        s.Manager.OnButtonClickWithButtonName(button);
        Assert.Equal(step, s.Data.curDanceStep);
    }

    [Fact]
    public void OnALowEndDeviceTheTeamButtonLeavesTheScene()
    {
        var s = new Scene();
        ContestSceneManager.ForceLowDevice = true;
        try { s.Manager.OnButtonClickWithButtonName("ToSelectTeam"); }
        finally { ContestSceneManager.ForceLowDevice = false; }

        Assert.Equal((1, ContestStep.SelectTournament), (s.BackScenes, s.Data.curDanceStep));
    }

    // What the back key does: leaves for the map, goes back to the stage design, pauses, or nothing; in her first
    // contest (the tutorial's) as in later ones.
    [Theory]
    [InlineData(ContestStep.SelectTournament, true, "map")]
    [InlineData(ContestStep.DesignStage, true, "map")]
    [InlineData(ContestStep.DesignDance, true, "design")]
    [InlineData(ContestStep.PlayDance, true, "pause")]
    [InlineData(ContestStep.SelectTournament, false, "map")]
    [InlineData(ContestStep.DesignStage, false, "map")]
    [InlineData(ContestStep.DesignDance, false, "design")]
    [InlineData(ContestStep.PlayDance, false, "pause")]
    [InlineData(ContestStep.SaveVideo, true, "")]
    [InlineData(ContestStep.GetPride, true, "")]
    public void TheBackKeyFollowsTheStep(ContestStep step, bool firstFlowFinished, string outcome)
    {
        var s = new Scene(firstFlowFinished);
        s.Step(step);
        // Drops the start step and the step under test, leaving only what the back key itself
        // enters: from DesignDance the list becomes just DesignStage.
        s.Entered.Clear();
        int before = s.BackScenes;

        s.Manager.OnBackButtonClick();

        string got = s.BackScenes > before ? "map" : s.Pauses > 0 ? "pause" : s.Entered.SequenceEqual(new[] { ContestStep.DesignStage }) ? "design" : "";
        Assert.Equal(outcome, got);
        // Catches a step that the line above would report as nothing: only the design outcome may
        // enter a step, and then exactly one.
        Assert.Equal(outcome == "design" ? 1 : 0, s.Entered.Count);
    }

    [Fact]
    public void AChosenCategoryPoseComesBackButMusicForgetsIt()
    {
        var s = new Scene();
        s.Step(ContestStep.DesignStage);
        s.Manager.OnSelectCategory(ContestCategory.Wall);
        // Gives the camera time to reach the Wall pose before it is compared.
        s.World.Core.Steps(30);
        Assert.Equal((new Vector3(-3f, 5.5f, 12f), new Vector3(8, 180, 0)), s.Pose);

        s.Step(ContestStep.DesignDance);
        s.Step(ContestStep.DesignStage);
        Assert.Equal((new Vector3(-3f, 5.5f, 12f), new Vector3(8, 180, 0)), s.Pose);

        s.Manager.OnSelectCategory(ContestCategory.Music);
        s.World.Core.Steps(30);
        // Music leaves the camera where Wall put it but drops the remembered pose, so only the
        // next entry into DesignStage shows the default one.
        Assert.Equal(new Vector3(-3f, 5.5f, 12f), s.Pose.Item1);
        s.Step(ContestStep.DesignDance);
        s.Step(ContestStep.DesignStage);
        Assert.Equal((ContestSceneManager.DesignCameraPosition, ContestSceneManager.DesignCameraRotation), s.Pose);
    }

    [Fact]
    public void CategoriesOutsideTheStageDesignAreIgnored()
    {
        var s = new Scene();
        s.Step(ContestStep.DesignDance);

        s.Manager.OnSelectCategory(ContestCategory.Roof);
        // The wait gives a wrongly started camera move time to show; lastPos still at zero proves
        // that no pose was remembered either.
        s.World.Core.Steps(30);

        Assert.Equal((ContestSceneManager.DanceCameraPosition, Vector3.Zero), (s.Pose.Item1, s.Manager.lastPos));
    }

    [Fact]
    public void EveryPopupsCloseCancelsTheEffectItWasShownWith()
    {
        var s = new Scene();
        var ui = new List<string> { "UIRender" };

        // A null effect list falls back to 3DRender. The popup is opened by its path but closed by
        // the last part of it, so Popup/A closes as A.
        s.Manager.ShowPopup("Popup/A", null, IModalMaskType.NonMasked);
        s.Manager.OnPopupClose("A");
        s.Manager.ShowPopup("Popup/B", null, IModalMaskType.NonMasked);
        s.Manager.ShowPopup("Popup/C", ui, IModalMaskType.NonMasked);
        s.Manager.OnPopupClose("C");
        s.Manager.OnPopupClose("B");

        // C closes over B: B's effect stays until B closes too.
        Assert.Equal(new[] { "3DRender", "3DRender", "UIRender" }, s.Shown.Select(l => l.Single()));
        Assert.Equal(3, s.Cancelled.Count);
        // Compared by reference, since the lists of A and B hold the same text. The closes run A,
        // C, B, so the cancelled lists are the first, the third and then the second shown.
        Assert.Same(s.Shown[0], s.Cancelled[0]);
        Assert.Same(ui, s.Cancelled[1]);
        Assert.Same(s.Shown[1], s.Cancelled[2]);
    }

    /// <summary>
    /// None in a row means that the close moves nothing, so the start step must still be current. A
    /// won tournament leads to GetPride only in the final round.
    /// </summary>
    [Theory]
    [InlineData("SaveVideo", false, ContestStep.ShowFinalScore)]
    [InlineData("recordVideo", false, ContestStep.ShowFinalScore)]
    [InlineData("tournamentWin", true, ContestStep.GetPride)]
    [InlineData("tournamentWin", false, ContestStep.None)]
    [InlineData("SomethingElse", true, ContestStep.None)]
    public void ClosingTheResultPopupsMovesTheSequenceOn(string key, bool finalRound, ContestStep next)
    {
        var s = new Scene();
        s.Data.IsFinalRound = finalRound;

        s.Manager.OnPopupClose(key);

        Assert.Equal(next == ContestStep.None ? ContestStep.SelectTournament : next, s.Data.curDanceStep);
    }

    [Fact]
    public void LeavingTheSceneRestoresMultiTouchSleepAndFieldOfView()
    {
        var s = new Scene(beforeManager: () =>
        {
            Input.MultiTouchEnabled = true;
            Screen.SleepTimeout = 30;
        });
        Assert.Equal((false, SleepTimeout.NeverSleep), (Input.MultiTouchEnabled, Screen.SleepTimeout));

        s.Step(ContestStep.DesignDance);
        EngineObject.Destroy(s.Manager.SceneObject);
        // The values are read one step after Destroy, so that a restore done at the end of the
        // frame counts.
        s.World.Core.Step();

        Assert.Equal((true, 30, 45f), (Input.MultiTouchEnabled, Screen.SleepTimeout, s.Camera.FieldOfView));
    }

    /// <summary>
    /// Only a pause during PlayDance opens the popup; Pause(false) is the return to the application
    /// and opens none.
    /// </summary>
    [Theory]
    [InlineData(ContestStep.PlayDance, true, 1)]
    [InlineData(ContestStep.PlayDance, false, 0)]
    [InlineData(ContestStep.DesignDance, true, 0)]
    public void PausingTheApplicationDuringTheMatchOpensThePausePopup(ContestStep step, bool pausing, int pauses)
    {
        var s = new Scene();
        s.Step(step);

        s.Manager.Pause(pausing);

        Assert.Equal(pauses, s.Pauses);
    }
}
