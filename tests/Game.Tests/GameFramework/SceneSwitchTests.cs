/*
 * Checks the switch from one scene to another, which runs as a numbered state machine over many
 * frames. EnterScene starts a switch and ZuvoMainController.sceneSwitchControl holds it until it
 * ends, so a null there means that it is over. Watch samples the running switch frame by frame,
 * and ReadyAds plays the part of an ad network. The tests cover the order of the states, the
 * timing, ads, popups, a paused game, missing scenes and failing steps. After a switch, good or
 * failed, the touch gate has to be open again.
 */
using System.Collections;
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Publishing;
using Gymnast.Styling;

namespace Gymnast.Game.Tests.GameFramework;

public class SceneSwitchTests
{
    /// <summary>An ad network that has an interstitial ready: shown at once, done after a number of frames.</summary>
    private sealed class ReadyAds : ZuvoAdsControl
    {
        /// <summary>
        /// Can be changed by a test to make the ad last longer than the rest of the switch.
        /// </summary>
        public int FramesOnScreen = 20;
        /// <summary>
        /// Counts the ads that were really requested, so 0 proves that the switch decided against
        /// one before reaching the network.
        /// </summary>
        public int Asked;

        protected override bool IsLocationReady(ApplicationLocation location) => true;

        protected override IEnumerator PlayInterstitial(ApplicationLocation location, Action? shown, Action? done)
        {
            Asked++;
            // Shown is reported at once and done only after the frames have passed, so the two
            // callbacks fall at different points of the switch.
            shown?.Invoke();
            for (int i = 0; i < FramesOnScreen; i++) yield return null;
            done?.Invoke();
        }
    }

    /// <summary>What a switch looked like frame by frame.</summary>
    private sealed class Watch
    {
        /// <summary>
        /// Kept after the controller has let go of the switch, so that its states can still be read
        /// at the end.
        /// </summary>
        private ZuvoSceneSwitchControl? _switch;
        public readonly List<string> Loaded = new();
        public readonly List<ZuvoSceneID> Started = new();
        public int Finished;
        public int MaxModules;
        public bool GateOpenedEarly;
        public bool ModuleBetweenScenes;

        /// <summary>
        /// Comes from the switch's own record and not from the samples, so states that begin and
        /// end within one frame are not missed.
        /// </summary>
        public IReadOnlyList<int> States => _switch?.StatesEntered ?? Array.Empty<int>();

        public Watch(FrameworkGame g)
        {
            // The listeners count from here on, so a Watch has to be created before the switch
            // that it should see.
            g.W.World.Scenes.SceneLoaded += (s, _) => Loaded.Add(s.Name);
            ZuvoRoot.GetInstance<ZuvoSceneLoadingStartSignal>().AddListener(Started.Add);
            ZuvoRoot.GetInstance<ZuvoSceneLoadingFinishSignal>().AddListener(() => Finished++);
        }

        public void Sample()
        {
            // Does nothing when no switch is running, so it may be called on frames after the end.
            if (ZuvoMainController.sceneSwitchControl is not { } s) return;
            _switch = s;
            // State 14 is the last one, and the gate may open from there on. An open gate in an
            // earlier state would let the player tap during the switch.
            if (s.State < 14 && ZuvoMainController.Instance!.TouchEnable) GateOpenedEarly = true;
            int modules = SceneObject.FindAll<ZuvoSceneModuleBase>().Count;
            MaxModules = Math.Max(MaxModules, modules);
            // In states 5 and 6 the old scene's module must be gone and the new one not yet made.
            if (s.State is >= 5 and < 7 && modules > 0) ModuleBetweenScenes = true;
        }
    }

    [Fact]
    public void ATapOnTheTitleScreensStartButtonSwitchesToTheMapThroughTheEmptySceneWithTheGateClosedThroughout()
    {
        var g = new FrameworkGame();
        var watch = new Watch(g);
        // Remembered so that it can be compared with the camera of the new scene further down.
        var coverCamera = ZuvoMainController.UICamera;
        Assert.NotNull(coverCamera);

        g.Tap(SceneObject.Find(CoverPageScene.StartButtonName)!);
        Assert.NotNull(ZuvoMainController.sceneSwitchControl);
        g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null, "the switch", watch.Sample);

        // The states 10, 11 and 13 are left out because no ad is shown on this way.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 12, 14 }, watch.States);
        Assert.Equal(new[] { ZuvoSceneID.Map }, watch.Started);
        Assert.Equal(1, watch.Finished);
        Assert.Equal(new[] { "Empty", "Map" }, watch.Loaded);
        Assert.False(watch.GateOpenedEarly);
        Assert.True(g.Controller.TouchEnable);
        // With at most one scene module at a time, the old and the new scene never overlapped in a
        // sampled frame.
        Assert.Equal(1, watch.MaxModules);
        Assert.False(watch.ModuleBetweenScenes);
        Assert.IsType<GameMapModule>(g.StartModule.CurrSceneModule);
        Assert.Equal(ZuvoSceneID.Map, g.StartModule.CurrSceneModule!.SceneManager?.m_SceneID);
        Assert.Equal((ZuvoSceneID.Map, ZuvoSceneID.CoverPage), (g.Global.CurSceneID, g.Global.FrontSceneID));
        // The camera is looked up again in the scene now loaded.
        var mapCamera = ZuvoMainController.UICamera;
        Assert.NotNull(mapCamera);
        Assert.NotSame(coverCamera, mapCamera);
        Assert.Equal("Map", mapCamera!.SceneObject.Scene.Name);
        // One tap asks for the scene exactly once.
        Assert.Equal(1, g.W.Count("EnterScene is Map"));
        Assert.DoesNotContain(g.W.Lines, l => l.Level == LogLevel.Exception);
    }

    [Fact]
    public void TheSwitchTakesAboutFourSecondsAndItsLoadingBarFillsInSteps()
    {
        var g = new FrameworkGame();
        ZuvoMainController.EnterScene(ZuvoSceneID.Map);
        var fills = new List<(int State, float Fill)>();
        int frames = 0;
        g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null, "the switch", () =>
        {
            frames++;
            // Frames in which the loading screen or the switch does not exist are skipped, so the
            // list starts with the first visible bar.
            if (SceneObject.FindFirst<GameSceneTransiotion>() is { m_FillImage: { } bar } && ZuvoMainController.sceneSwitchControl is { } s)
                fills.Add((s.State, bar.FillAmount));
        });

        // At 30 frames a second the allowed range is 114 to 132 frames. Changing a wait or a fade
        // inside the switch shows up here first.
        Assert.InRange(frames / 30f, 3.8f, 4.4f);
        // The bar waits a second at 0, reaches 30 % while the old scene goes, and is full before the screen fades.
        Assert.Equal(0f, fills.First().Fill);
        Assert.Equal(0.3f, fills.Last(f => f.State == 4).Fill, 3);
        Assert.Equal(1f, fills.Last().Fill, 3);
    }

    [Fact]
    public void AnInterstitialBetweenTwoScenesHoldsTheSwitchUntilTheAdIsDoneAndARefusedOneHoldsNothing()
    {
        var g = new FrameworkGame();
        g.Enter(ZuvoSceneID.Map);
        var refusing = new Watch(g);
        g.Enter(ZuvoSceneID.Spa, refusing.Sample);
        // The default ads control has nothing to show, so the switch passes by without entering
        // the states linked to an ad.
        Assert.DoesNotContain(10, refusing.States);
        Assert.DoesNotContain(13, refusing.States);

        var ads = g.Controller.SceneObject.AddComponent<ReadyAds>();
        // A normal switch lasts about 120 frames, so an ad of 200 frames outlasts it wherever it
        // starts, and the switch has to wait.
        ads.FramesOnScreen = 200;
        g.Controller.adsControl = ads;
        // A player still in the first-time flow sees none in her first three minutes.
        g.Enter(ZuvoSceneID.Map);
        Assert.Equal(0, ads.Asked);
        // With the first-time flow over, the short play time no longer keeps the ad away.
        g.Record.FirstTimeFlowOver = true;
        var showing = new Watch(g);
        g.Enter(ZuvoSceneID.Gym, showing.Sample);

        Assert.Equal(1, ads.Asked);
        // States 11 and 13 come in addition to the usual ones, and the gate stays closed while the
        // ad is on.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 11, 12, 13, 14 }, showing.States);
        Assert.False(showing.GateOpenedEarly);
        Assert.IsType<GymSceneModule>(g.StartModule.CurrSceneModule);
    }

    [Fact]
    public void ComingFromTheTitleScreenNoInterstitialIsAskedFor()
    {
        var g = new FrameworkGame();
        var ads = g.Controller.SceneObject.AddComponent<ReadyAds>();
        g.Controller.adsControl = ads;
        // This lifts the first-time rule, so that only the scene the player comes from can be the
        // reason for not asking.
        g.Record.FirstTimeFlowOver = true;
        g.Enter(ZuvoSceneID.Map);
        Assert.Equal(0, ads.Asked);
    }

    [Fact]
    public void ASwitchFromAScenePausedAtTimeScaleZeroCompletesAndTheNextSceneRunsAtTimeScaleOne()
    {
        var g = new FrameworkGame();
        // With the scale at 0, any wait on scaled time inside the switch would never end.
        g.Controller.PauseGame();
        Assert.Equal(0f, Time.TimeScale);

        g.Enter(ZuvoSceneID.Map);

        Assert.Equal("Map", g.ActiveScene);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(g.Controller.TouchEnable);
        // The new scene can pause the game again.
        g.Controller.PauseGame();
        // If the switch had set the scale back without ending the pause itself, this second pause
        // could be taken for a repeated one and ignored.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void EnterSceneDuringASwitchIsLoggedAndIgnoredAndTheSwitchEndsNormally()
    {
        var g = new FrameworkGame();
        ZuvoMainController.EnterScene(ZuvoSceneID.Map);
        // Held on to so that the later requests can be shown not to have replaced the running
        // switch.
        var running = ZuvoMainController.sceneSwitchControl;
        ZuvoMainController.EnterScene(ZuvoSceneID.Spa);
        // After 40 frames the switch is well under way, so the third request arrives at another
        // stage than the second.
        g.Steps(40);
        ZuvoMainController.EnterScene(ZuvoSceneID.Gym);

        Assert.Same(running, ZuvoMainController.sceneSwitchControl);
        g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null, "the switch");
        Assert.Equal("Map", g.ActiveScene);
        // Each refused request is still logged, but only the switch to the map reports that it is
        // done.
        Assert.Equal(1, g.W.Count("EnterScene is Spa"));
        Assert.Equal(1, g.W.Count("EnterScene is Gym"));
        Assert.Equal(1, g.W.Count("scene switch to Map done"));

        // A refused request leaves nothing behind that would block the next one.
        g.Enter(ZuvoSceneID.Gym);
        Assert.Equal("Gym", g.ActiveScene);
    }

    [Fact]
    public void TheOldScenesPopupsCloseWithItWhileTheNewScenesOwnAndTheServicesDialogsStay()
    {
        var g = new FrameworkGame();
        g.Enter(ZuvoSceneID.Map);
        var gallery = ZuvoMainController.ShowPopup<MapVideoControl>(MapVideoControl.TemplatePath, IModalMaskType.NonMasked, ZuvoAudioID.None)!;
        g.Steps(5);
        var profile = ZuvoMainController.ShowPopup<ProfilePopup>(ProfilePopup.TemplatePath, IModalMaskType.Masked, ZuvoAudioID.None)!;
        g.Steps(5);
        // This dialog belongs to the application's services and not to the map, so it has to
        // outlive the scene change.
        var dialog = Gymnast.Core.GameApplication.Registered!.GeneralDialog.Show(new GeneralDialogData { title = "Connection", message = "No internet Connection" }, true, false, true);
        Assert.False(gallery.SceneObject.ActiveInHierarchy); // held behind the profile

        g.Enter(ZuvoSceneID.Gym);

        // A popup may be destroyed or only switched off. IsAlive comes first, so that a destroyed
        // one is not asked for its scene object.
        Assert.False(EngineObject.IsAlive(gallery) && gallery.SceneObject.ActiveSelf, "the gallery was left over the gym");
        Assert.False(EngineObject.IsAlive(profile) && profile.SceneObject.ActiveSelf, "the profile was left over the gym");
        // The gym opens this popup itself, so closing the old scene's popups must not take it
        // along.
        Assert.NotNull(SceneObject.FindFirst<GymSelectGraderPopupView>());
        Assert.True(((AppModalHandle<GeneralDialogData>)dialog!).AppModalView!.IsOpen);
        // The gallery was waiting behind the profile. These frames show that closing the profile
        // does not bring it back later.
        g.Steps(30);
        Assert.False(EngineObject.IsAlive(gallery) && gallery.SceneObject.ActiveSelf, "the gallery came back over the gym");
    }

    [Fact]
    public void ASceneOfTheTableThatWaitsForItsInitialisationHoldsTheSwitchUntilItReportsReady()
    {
        var g = new FrameworkGame();
        // Changes the map's entry in the scene table, so that the switch waits for the ready
        // signal in state 9.
        g.StartModule.GetSceneModuleData(ZuvoSceneID.Map)!.waitInit = true;
        ZuvoMainController.EnterScene(ZuvoSceneID.Map);
        g.StepUntil(() => ZuvoMainController.sceneSwitchControl!.State == 9, "state 9");
        // 90 frames are about three seconds, far longer than state 9 takes when nothing holds it.
        g.Steps(90);
        Assert.Equal(9, ZuvoMainController.sceneSwitchControl!.State);
        Assert.False(g.Controller.TouchEnable);

        ZuvoRoot.GetInstance<ZuvoSceneInitFinishSignal>().Dispatch(true);
        g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null, "the switch");
        Assert.True(g.Controller.TouchEnable);
    }

    [Fact]
    public void ASwitchWhoseTemplateHasNoTransitionRunsWithoutTransitionInOrOut()
    {
        var g = new FrameworkGame();
        // The template holds the switch control alone, without a transition below it.
        Resources.RegisterTemplate("Test/PlainSwitch", () => new SceneObject("plain").AddComponent<ZuvoSceneSwitchControl>().SceneObject);
        // EnterScene takes only the scene, so the switch with its own template is created here and
        // put into the controller's field by hand.
        ZuvoMainController.sceneSwitchControl = ZuvoSceneSwitchControl.Create(ZuvoSceneID.Map, "Test/PlainSwitch");
        var watch = new Watch(g);
        g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null, "the switch", watch.Sample);

        // Without a transition the states 1, 5, 6 and 12 are left out.
        Assert.Equal(new[] { 0, 2, 3, 4, 7, 8, 9, 14 }, watch.States);
        Assert.Equal("Map", g.ActiveScene);
    }

    [Fact]
    public void ASwitchToASceneWithoutAnEntryEndsOnTheEmptySceneWithTheGateOpen()
    {
        var g = new FrameworkGame();
        // No entry of the scene table has this number. The switch gets as far as the empty scene,
        // logs the missing entry and ends there.
        ZuvoSceneID missing = (ZuvoSceneID)99;
        g.Enter(missing);

        Assert.Equal("Empty", g.ActiveScene);
        Assert.True(g.Controller.TouchEnable);
        Assert.Null(g.StartModule.CurrSceneModule);
        Assert.Equal(1, g.W.Count("can NOT found scene module for scene [99]!"));
    }

    /// <summary>A title screen whose clean-up fails, as a scene with a broken handler would.</summary>
    private sealed class FailingClear : ZuvoGenericSceneBase
    {
        public override void Clear() => throw new InvalidOperationException("clear failed");
    }

    private sealed class FailingTransition : ZuvoSceneTransitionBase
    {
        public override IEnumerator TransitionInAsync()
        {
            // The failure comes one frame after the transition has started, so it arises in a
            // running routine and not in the call that starts it.
            yield return null;
            throw new InvalidOperationException("transition failed");
        }
    }

    /// <summary>
    /// The names choose the branch in the test below. A name without a case of its own falls
    /// through to the default and tests the old scene's clear.
    /// </summary>
    public static TheoryData<string> FailingSteps => new() { "start signal", "old scene's clear", "transition", "finish signal" };

    [Theory]
    [MemberData(nameof(FailingSteps))]
    public void AFailingStepOfASwitchIsLoggedTheGateOpensAndTheNextSwitchRuns(string failing)
    {
        var g = new FrameworkGame();
        bool once = true;
        // Fails only the first time. The listener stays registered, and without the flag it would
        // break the second switch as well.
        void Fail() { if (once) { once = false; throw new InvalidOperationException(failing + " failed"); } }
        switch (failing)
        {
            case "start signal": ZuvoRoot.GetInstance<ZuvoSceneLoadingStartSignal>().AddListener(_ => Fail()); break;
            case "finish signal": ZuvoRoot.GetInstance<ZuvoSceneLoadingFinishSignal>().AddListener(Fail); break;
            case "transition":
                Resources.RegisterTemplate("Test/BrokenSwitch", () =>
                {
                    var root = new SceneObject("broken");
                    root.AddComponent<ZuvoSceneSwitchControl>();
                    var transition = new SceneObject("transition");
                    // The transition sits on a child of the switch object, where the switch looks
                    // for it.
                    transition.Transform.SetParent(root.Transform);
                    transition.AddComponent<FailingTransition>();
                    return root;
                });
                break;
            // Replaces the cover page's manager, so the failing Clear is called when the switch
            // takes down the old scene.
            default: g.StartModule.CurrSceneModule!.SceneManager = g.Controller.SceneObject.AddComponent<FailingClear>(); break;
        }

        if (failing == "transition") ZuvoMainController.sceneSwitchControl = ZuvoSceneSwitchControl.Create(ZuvoSceneID.Map, "Test/BrokenSwitch");
        else ZuvoMainController.EnterScene(ZuvoSceneID.Map);
        g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null, "the first switch");
        Assert.Equal("Map", g.ActiveScene);
        Assert.True(g.Controller.TouchEnable);
        // The exception must appear in the log and not vanish. The messages used here all contain
        // the word "failed".
        Assert.Contains(g.W.Lines, l => l.Level == LogLevel.Exception && l.Text.Contains("failed"));

        // A whole second switch proves that the failed one left neither a closed gate nor a
        // blocked controller behind.
        g.Enter(ZuvoSceneID.Spa);
        Assert.Equal("Spa", g.ActiveScene);
        Assert.True(g.Controller.TouchEnable);
    }
}
