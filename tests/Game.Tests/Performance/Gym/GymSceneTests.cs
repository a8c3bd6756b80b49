/*
 * Plays the gym from entering the scene to returning to the map, using taps, keys and focus
 * changes on a headless game. EnterAndChoose must come first in a test that plays, since it passes
 * both popups and returns only when play has started. After that the tests advance with Steps for
 * a fixed number of frames or StepUntil for a condition, and read the outcome from the shared gym
 * data and game record. PressPerfectly stands in for a faultless player.
 */
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Performance.Gym;

/// <summary>The gym played through the running game, headless.</summary>
public class GymSceneTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets a game of its own.
    /// </summary>
    private readonly FrameworkGame g = new();

    /// <summary>
    /// Looked up on each use because the current scene module changes with the scene. Outside the
    /// gym the cast or the lookup throws.
    /// </summary>
    private GymSceneManager Manager => (GymSceneManager)g.StartModule.CurrSceneModule!.SceneManager!;

    private GymData Data => ZuvoRoot.GetInstance<GymData>();

    private GameRecordStateModel Record => ZuvoRoot.GetInstance<GameRecordStateModel>();

    private List<T> All<T>() where T : class => g.W.World.Scenes.Active.GetRootObjects().SelectMany(o => o.GetComponentsInChildren<T>()).ToList();

    /// <summary>
    /// Searches inactive objects too, which lets a test check something that is meant to be hidden.
    /// It throws if the name is not in the active scene.
    /// </summary>
    private SceneObject Find(string name) => g.W.World.Scenes.Active.GetRootObjects()
        .SelectMany(o => o.GetComponentsInChildren<Transform>(includeInactive: true)).First(t => t.SceneObject.Name == name).SceneObject;

    /// <summary>
    /// Gives null instead of throwing, so it can be polled while a popup has yet to appear.
    /// </summary>
    private SceneObject? FindAnywhere(string name) => SceneObject.Find(name);

    /// <summary>Enters the gym, picks the grade and closes how-to-play, waiting each popup in.</summary>
    private void EnterAndChoose(string gradeButton)
    {
        g.Enter(ZuvoSceneID.Gym);
        g.StepUntil(() => FindAnywhere(gradeButton) is not null, "the grade popup");
        g.Steps(20);
        g.Tap(FindAnywhere(gradeButton)!);
        // Existing is not enough here: the close button must also be active before a tap can reach
        // it.
        g.StepUntil(() => FindAnywhere("GymDescCloseButton") is { ActiveInHierarchy: true }, "the how-to-play popup");
        g.Steps(20);
        g.Tap(FindAnywhere("GymDescCloseButton")!);
        g.StepUntil(() => Data.gameState == GYMGameState.Start, "the game's start");
    }

    /// <summary>Presses every ring as it passes through the middle of the Perfect band.</summary>
    private void PressPerfectly()
    {
        // The limits 0.35 and 0.6 lie inside the single button's Perfect band of 0.3 to 0.7,
        // leaving a margin at either end.
        foreach (var one in All<DanceSceneButton>())
            if (!one.isClicked && GymButtonParts.RingScale(one.SceneObject) is > 0.35f and < 0.6f) one.ButtonDown(one.mButtonObj!);
        // The halves have rings of their own and are judged separately. No check for an earlier
        // press is needed, as a repeated press of a half adds nothing.
        foreach (var two in All<DanceSceneDoubleButton>())
        {
            if (GymButtonParts.RingScale(two.mDanceButton1!) is > 0.35f and < 0.6f) two.Button1Down(two.mButton1Obj!);
            if (GymButtonParts.RingScale(two.mDanceButton2!) is > 0.35f and < 0.6f) two.Button2Down(two.mButton2Obj!);
        }
    }

    [Fact]
    public void APerfectRunOnEasyReaches100GoldWinsAndCountsTheGym()
    {
        EnterAndChoose("EasyButton");
        Assert.Equal(GYMGrade.Easy, Data.gymCrtGrade);
        Assert.Equal((10, 1.2f), (Data.DoubleButtonRatio, Data.delayTime));
        int misses = 0;
        Data.gymMissSignal.AddListener(() => misses++);
        var controller = All<GymDanceButtonController>().Single();
        // Overwritten at every step, so what remains for each move is its last angle, after the
        // camera has finished swinging.
        var facing = new Dictionary<GYMType, float>();
        // Unlike the angle, this widens at each step, so it holds the furthest left and right she
        // reached in each move while buttons were coming.
        var across = new Dictionary<GYMType, (float Left, float Right)>();
        // Starts at the right edge, and each button seen can only pull it left.
        float leftmostButton = 1f;
        void PlayAndWatch()
        {
            PressPerfectly();
            // Once a move's camera has swung, the gymnast stays in view.
            var camera = Camera.Main!.Transform;
            var her = Data.m_CharacterControl!.role!.Transform.Position;
            // Aims 0.8 above her position, at her body and not her feet.
            var toHer = System.Numerics.Vector3.Normalize(her + new System.Numerics.Vector3(0, 0.8f, 0) - camera.Position);
            // The cosine of the angle between the camera's view and the line to her: 1 is straight
            // at her, and the 0.85 demanded below is about 32 degrees off.
            facing[controller.curType] = System.Numerics.Vector3.Dot(camera.Forward, toHer);
            // Corner 0 is the bottom left one. Dividing its X by the screen's width gives a
            // fraction, where 0.5 is the middle.
            foreach (var button in All<DanceSceneButton>().Select(b => b.mButtonObj).Concat(All<DanceSceneDoubleButton>().SelectMany(d => new[] { d.mButton1Obj, d.mButton2Obj })))
                if (button?.RectTransform is { } rect) leftmostButton = MathF.Min(leftmostButton, rect.GetWorldCorners()[0].X / Screen.Width);
            // Between moves the camera may be swinging, so her place on the screen is not recorded
            // then.
            if (!Data.isCanCreateGymBtn) return;
            // While buttons come she stands whole in the left half, where none of them lands on her.
            var (left, right) = across.GetValueOrDefault(controller.curType, (1f, 0f));
            // Four points stand for her outline: 0.3 to either side of her along the camera's
            // right, at her feet and 1.2 above them. A move not seen before starts from the
            // inverted range (1, 0), which the first point replaces at both ends.
            foreach (var side in new[] { -0.3f, 0.3f })
                foreach (var height in new[] { 0f, 1.2f })
                {
                    float x = Camera.Main!.WorldToViewportPoint(her + camera.Right * side + new System.Numerics.Vector3(0, height, 0)).X;
                    (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
                }
            across[controller.curType] = (left, right);
        }
        // A whole game can outlast the limit of one StepUntil, so the wait may run out three times
        // and be taken up again. On the fourth leg the filter no longer matches and the failure
        // reaches the test.
        for (int leg = 0; leg < 4 && Data.gameState != GYMGameState.Over; leg++)
            try { g.StepUntil(() => Data.gameState == GYMGameState.Over, "the game's end", PlayAndWatch); }
            catch (Xunit.Sdk.TrueException) when (leg < 3) { }
        Assert.Equal(GYMGameState.Over, Data.gameState);
        Assert.All(facing.Values, cos => Assert.True(cos > 0.85f, $"the camera looks away from her ({cos})"));
        // Sorted by enum value, which is not the order of play: the balance move comes before
        // TurnAfter in the game.
        Assert.Equal([GYMType.Ribbon, GYMType.TurnAfter, GYMType.Balance], facing.Keys.Order());
        Assert.Equal(facing.Keys.Order(), across.Keys.Order());
        Assert.All(across, a => Assert.True(a.Value.Left > 0.15f && a.Value.Right < 0.5f, $"{a.Key}: she spans {a.Value} of the screen's width"));
        Assert.True(leftmostButton > 0.5f, $"a button reached {leftmostButton} of the screen's width, over her");
        Assert.True(Data.goldScore >= GymData.GoldTarget);
        Assert.Equal(0, misses);
        // 34 presses at Easy's 3 gold make 102, the first total to reach 100; after 33 it is 99.
        Assert.True(Data.PerfectNum >= 34);
        Assert.Equal(1, Record.GetInt("Gym")); // counted as the game ends
        Assert.Equal(1, Gymnast.Contest.GameCenterData.Instance.recordModel.CompleteGymTime);
        // Worked out before the star has landed, from the level and progress as they stand, and
        // compared with the record once the star is gone.
        var raised = GameFinishedStarView.Raise(Record.fitnessLevel, Record.fitnessProgress);
        // 6.7 seconds at 30 steps a second, by when the win animation is playing.
        g.Steps((int)(6.7 * 30));
        Assert.True(Data.m_CharacterControl!.gymAnimtion!.animator!.GetCurrentAnimatorStateInfo(0).IsName("gym_win"));

        // The full gold bar's finished star raises Fitness; the closing dialogue's OK, the only one shown, leads to the map.
        var dialogue = Find("talk").Transform;
        g.StepUntil(() => SceneObject.FindFirst<GameFinishedStarView>() is null && dialogue.LocalPosition.Y == 0, "the star and the closing dialogue");
        Assert.Equal(raised, (Record.fitnessLevel, Record.fitnessProgress));
        Assert.Contains(ZuvoSceneID.Gym, ZuvoRoot.GetInstance<ProgressData>().SceneFinishStar);
        g.Steps(20);
        // Gathers every visible button of either kind that could end the scene, so that a second
        // way out showing beside the dialogue's OK fails the check.
        var waysOn = All<ZuvoUINormalButton>().Where(b => b.SceneObject.ActiveInHierarchy && (b.ButtonID == ZuvoUIButtonID.Common_Complete || b.ButtonKey == "DialogButton"));
        Assert.Equal("DialogButton", Assert.Single(waysOn).ButtonKey);
        g.Tap(Find("DialogButton"));
        // The scene's name alone would not do: the switch is over only when its control is gone as
        // well.
        g.StepUntil(() => g.ActiveScene == "Map" && ZuvoMainController.sceneSwitchControl is null, "the map");
    }

    [Fact]
    public void SheTrainsAsHerOwnGymnastInHerGymMoves()
    {
        EnterAndChoose("EasyButton");
        var own = ZuvoRoot.GetInstance<Gymnast.Character.ZuvoRoleControl>().CurRole!;
        Assert.Same(own.SceneObject, Data.m_CharacterControl!.role);
        Assert.True(own.SceneObject.ActiveInHierarchy);
        Assert.False(Find("Gymnast").ActiveSelf); // the scene's stand-in stays unused
        // Her animator wears an override, so the gym's own controller has to be read from inside
        // it.
        var worn = Assert.IsType<AnimatorOverrideController>(own.Animation!.animator!.Controller);
        var controller = Assert.IsType<AnimatorController>(worn.RuntimeAnimatorController);
        Assert.Equal(GymCharacterController.AnimatorControllerName, controller.Name);
        // Every move has a clip of its own, as long as the move waits for it.
        foreach (var state in controller.States)
            Assert.Equal((state.Name, 1f), (state.Clip!.Name, state.Speed));
    }

    [Fact]
    public void TheSecondAndTheFifthFinishedGymReachTheFitnessAchievements()
    {
        var reached = new List<int>();
        for (int times = 1; times <= 6; times++)
        {
            int before = Gymnast.Contest.GameCenterData.Instance.recordModel.UnreadAchievements;
            Gymnast.Contest.GameCenterData.Instance.AddGymCompleteTimes();
            // An achievement shows as a rise in the unread count across a single call. The sixth
            // round proves that nothing more comes after the fifth.
            if (Gymnast.Contest.GameCenterData.Instance.recordModel.UnreadAchievements > before) reached.Add(times);
        }
        Assert.Equal([2, 5], reached);
        Assert.Equal(6, Gymnast.Contest.GameCenterData.Instance.recordModel.CompleteGymTime);
    }

    [Fact]
    public void ThreeExpiredRingsInTheRibbonMoveMakeHerStumbleAndTheMoveStartsOver()
    {
        // Nothing is pressed in this test, so every ring runs out and the misses come by
        // themselves.
        EnterAndChoose("MediumButton");
        var ribbon = All<GymRibbonGame>().Single();
        bool failedSeen = false;
        // The flag drops again when the stumble ends, so it is sampled at every step and, once
        // seen, kept.
        g.StepUntil(() => failedSeen, "the stumble", () => failedSeen |= Data.m_CharacterControl!.gymAnimtion!.animator!.GetBool("RibbonFailed"));
        Assert.False(Data.isCanCreateGymBtn);
        g.StepUntil(() => Gymnast.Presentation.SoundManager.Player!.IsPlaying("Sounds/" + GymMoveBase.MissSound, Gymnast.Presentation.SoundLayer.Main), "the stumble's sound");
        g.StepUntil(() => ribbon.isGaming, "the move's restart");
        Assert.Equal(0, ribbon.missCount);
        // Each position picked for a button leaves its index in one of these lists, so a total
        // above 0 shows that buttons did appear.
        int spawned = ribbon.gymData.randmOneButtonIndexList.Count + ribbon.gymData.randmTwoButtonIndexList.Count;
        var controller = All<GymDanceButtonController>().Single();
        int before = controller.maxCount;
        // 45 steps are 1.5 s, longer than this grade's 1.0667 s between buttons, so at least one
        // more is due if spawning has resumed.
        g.Steps(45);
        Assert.True(controller.maxCount > before);
        Assert.True(spawned > 0);
    }

    [Fact]
    public void ANewcomersBackKeyDoesNothingAndHerBackButtonIsGrey()
    {
        EnterAndChoose("HardButton");
        Assert.Equal((50, 1.0333f), (Data.DoubleButtonRatio, Data.delayTime));
        Assert.False(Manager.m_backButton!.Enabled);
        Assert.False(Manager.btnPause!.ActiveSelf); // story 1 and before: no pause and no home
        Assert.False(Manager.btnHome!.ActiveSelf);
        // The key is set for the coming frame, so the steps that follow are what deliver it.
        g.Input.KeyPress(Time.FrameCount + 1, Key.Escape);
        g.Steps(10);
        Assert.Null(ZuvoMainController.sceneSwitchControl);
        Assert.Equal("Gym", g.ActiveScene);

        // One finished gym in the record ends her time as a newcomer, and the same back press is
        // now accepted without entering the scene again.
        Record.SetData("Gym", 1);
        Assert.True(Manager.OnBackButtonPress());
        g.StepUntil(() => g.ActiveScene == "Map" && ZuvoMainController.sceneSwitchControl is null, "the map");
    }

    [Fact]
    public void PauseFreezesPlayTakesNoPressAndOnlyPlayOrTheBackKeyResumes()
    {
        // Past story 1 the pause button is shown, and the test needs it.
        Record.CurStoryID = 2;
        EnterAndChoose("EasyButton");
        Assert.True(Manager.btnPause!.ActiveSelf);
        Data.gymSelectGrade.Dispatch(); // a second choice changes nothing
        g.Steps(10);
        Assert.False(FindAnywhere("GymHowToPlayPopup") is { ActiveInHierarchy: true });

        g.StepUntil(() => All<DanceSceneButton>().Count > 0, "a single button");
        var button = All<DanceSceneButton>()[0];
        g.Tap(Manager.btnPause!);
        Assert.Equal((GYMGameState.Stop, 0f), (Data.gameState, Time.TimeScale));
        Assert.Equal(Vector3One, Manager.m_PausePanle!.Transform.LocalScale);
        float ring = GymButtonParts.RingScale(button.SceneObject);
        g.Tap(button.mButtonObj!); // the pause panel lies over it
        Assert.False(button.isClicked);
        // Compared exactly, since with the time scale at 0 the ring must not shrink at all.
        Assert.Equal(ring, GymButtonParts.RingScale(button.SceneObject));

        Application.NotifyFocus(false); // already paused: nothing more
        Application.NotifyFocus(true);
        Assert.Equal(GYMGameState.Stop, Data.gameState);
        // While paused, the back key resumes play instead of leaving the gym.
        g.Input.KeyPress(Time.FrameCount + 1, Key.Escape);
        g.Steps(3);
        Assert.Equal((GYMGameState.Start, 1f), (Data.gameState, Time.TimeScale));

        // Losing focus pauses a running game by itself, without the pause button.
        Application.NotifyFocus(false);
        g.Steps(1);
        Assert.Equal(GYMGameState.Stop, Data.gameState);
        Application.NotifyFocus(true);
        g.Steps(3);
        Assert.Equal(GYMGameState.Stop, Data.gameState); // regaining focus resumes nothing
        g.Tap(Find("GymBtnPlay"));
        Assert.Equal(GYMGameState.Start, Data.gameState);
    }

    private static readonly System.Numerics.Vector3 Vector3One = System.Numerics.Vector3.One;
}
