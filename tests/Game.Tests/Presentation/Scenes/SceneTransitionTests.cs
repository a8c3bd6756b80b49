/*
 * Follows a fade from one scene to the next through its out phase, the load and its in phase, at
 * normal and at zero time scale. The constructor records the manager's transition events in one
 * list, so the tests can compare their order as well as their presence. A typical test enters
 * scene A, sets the default transition, switches to B and steps 30 frames to the second. Live()
 * finds the running fade, whose stage, progress and opacity are then read.
 */
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Scenes;

public sealed class SceneTransitionTests : IDisposable
{
    private readonly SceneFixture f = new();
    private readonly List<string> events = new();

    /// <summary>
    /// Subscribing comes before Enter("A"), yet that entry adds nothing to the list, so its first
    /// items belong to the switch under test.
    /// </summary>
    public SceneTransitionTests()
    {
        f.Manager.TransitionOutStarted += n => events.Add("out started:" + n);
        f.Manager.TransitionOutEnded += n => events.Add("out ended:" + n);
        f.Manager.TransitionInStarted += n => events.Add("in started:" + n);
        f.Manager.TransitionInEnded += n => events.Add("in ended:" + n);
        f.Manager.SceneLoaded += n => events.Add("loaded:" + n);
    }

    public void Dispose() => f.Dispose();

    /// <summary>The injected copy: the template itself is inactive.</summary>
    private static SceneFadeOutIn? Live() => SceneObject.FindFirst<SceneFadeOutIn>();

    [Fact]
    public void AtTimeScaleOneTheFadeCoversTheOldSceneRevealsTheNewOneAndGoes()
    {
        f.Enter("A");
        f.Manager.defaultSceneTransition = TransitionTemplate.Fade(1f, 2f);

        f.Manager.SwitchScene("B");
        // 15 frames are 0.5 s of the 1 s out phase, so opacity should be near one half.
        f.Steps(15);
        var fade = Live()!;
        Assert.Equal(SceneTransition.Stage.Out, fade.CurrentStage);
        Assert.InRange(fade.Opacity, 0.4f, 0.6f);
        Assert.DoesNotContain("scene:B", f.Log);

        f.Steps(25); // the out phase ends at 1 s, then the exits wind down and the scene loads
        Assert.Contains("scene:B", f.Log);
        Assert.Equal(SceneTransition.Stage.In, fade.CurrentStage);
        // 115 frames in all, about 3.8 s, leave room for 1 s out, 2 s in and the load between
        // them.
        f.Steps(75);

        Assert.False(EngineObject.IsAlive(fade));
        Assert.Null(Live());
        // The loaded report and the start of the in phase both follow the load, in the engine's order.
        Assert.Equal(new[] { "out started:A", "out ended:A" }, events.Take(2));
        // Sorting the pair accepts either order of the two reports, while still requiring both
        // before "in ended".
        Assert.Equal(new[] { "in started:B", "loaded:B" }, events.Skip(2).Take(2).Order());
        Assert.Equal(new[] { "in ended:B" }, events.Skip(4));
    }

    [Fact]
    public void ASecondSceneLoadedNoticeDuringTheInPhaseIsIgnored()
    {
        f.Enter("A");
        f.Manager.defaultSceneTransition = TransitionTemplate.Fade(1f, 2f);
        f.Manager.SwitchScene("B");
        f.Steps(40);
        var fade = Live()!;
        Assert.Equal(SceneTransition.Stage.In, fade.CurrentStage);
        f.Steps(30);
        float progress = fade.Progress;

        // A second notice is sent by hand in the middle of the in phase. Progress falls from 1 to
        // 0 in that phase, so a restart would show as a rise.
        fade.LevelLoaded(1);
        f.Steps(1);

        Assert.True(fade.Progress <= progress, $"the in phase went back from {progress} to {fade.Progress}");
        f.Steps(45);
        Assert.False(EngineObject.IsAlive(fade));
        Assert.Single(events, e => e == "in started:B");
        Assert.Single(events, e => e == "in ended:B");
    }

    [Fact]
    public void AtTimeScaleZeroThePhasesStandStillAndTheLoadStillComesAfterTheUnloadTimeOut()
    {
        f.Enter("A");
        f.Manager.defaultSceneTransition = TransitionTemplate.Fade(1f, 2f);
        Time.TimeScale = 0f;

        f.Manager.SwitchScene("B");
        // Two seconds of real time pass, twice the out duration, and progress is still 0 because
        // the phases run on scaled time.
        f.Steps(60);
        var fade = Live()!;
        Assert.Equal((SceneTransition.Stage.Out, 0f), (fade.CurrentStage, fade.Progress));
        Assert.DoesNotContain("scene:B", f.Log);

        // 160 frames in all are about 5.3 s, just beyond the 5 s real-time limit that lets the
        // load go ahead.
        f.Steps(100); // past 5 s of real time
        Assert.Contains("scene:B", f.Log);
        Assert.Equal(SceneTransition.Stage.In, fade.CurrentStage);
        Assert.DoesNotContain("out ended:A", events); // the load cut the out phase short
        Assert.Contains("in started:B", events);
        // Four more real seconds exceed the 2 s in phase, but the fade stays fully closed at
        // progress 1 until time scale returns.
        f.Steps(120);
        Assert.Equal((SceneTransition.Stage.In, 1f), (fade.CurrentStage, fade.Progress));

        Time.TimeScale = 1f;
        f.Steps(70);
        Assert.False(EngineObject.IsAlive(fade));
        Assert.Contains("in ended:B", events);
    }

    [Fact]
    public void WithTheDefaultDurationsTheOutPhaseEndsAtOnceAndTheInPhaseLastsThreeSeconds()
    {
        f.Enter("A");
        f.Manager.defaultSceneTransition = TransitionTemplate.Fade(0f, 3f);

        f.Manager.SwitchScene("B");
        // No frame has been stepped yet: with a zero duration both out events are raised inside
        // SwitchScene.
        Assert.Equal(new[] { "out started:A", "out ended:A" }, events);

        f.Steps(5);
        Assert.Contains("in started:B", events);
        // 85 frames are about 2.8 s, short of the 3 s in phase; the 15 below bring it to about 3.3
        // s.
        f.Steps(80);
        Assert.DoesNotContain("in ended:B", events);
        f.Steps(15);
        Assert.Contains("in ended:B", events);
    }

    [Fact]
    public void ActivatingATransitionTwiceFailsTheSecondActivationOnly()
    {
        var obj = new SceneObject("fade");
        var fade = obj.AddComponent<SceneFadeOutIn>();
        fade.transitionOutMinimalDuration = 1f;
        var first = fade.ExitSequence();
        // ExitSequence does its work only when advanced, so this MoveNext makes the first
        // activation, and the second sequence throws at its own MoveNext rather than when it is
        // created.
        first.MoveNext();

        var second = fade.ExitSequence();
        Assert.Throws<Gymnast.Core.AssertionException>(() => second.MoveNext());

        Assert.True(f.W.Logged("Activated twice!"));
        Assert.Equal(SceneTransition.Stage.Out, fade.CurrentStage);
    }
}
