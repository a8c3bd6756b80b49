/*
 * Drives an Animator through stepped frames and checks the pose, state info, events, logging and
 * allocations that result. Rig builds a world with one animated object, and the clips from Hold
 * and Ramp move that object along x, so X shows which state, or which mix of two, produced the
 * pose. A test changes the animator by Play, a cross-fade, a parameter or a new controller, and
 * then lets a frame pass before it reads the pose. World.Run advances by whole steps, while a
 * direct Update(0f) applies a request without moving time on.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests;

public class AnimatorTests
{
    // A clip that holds the object at x for its whole length.
    private static AnimationClip Hold(string name, float x, float length = 1f, WrapMode mode = WrapMode.Default)
    {
        // The clip's name matters beyond logging: an override controller finds the clip to replace
        // by it.
        var clip = new AnimationClip(name) { WrapMode = mode };
        // The empty path addresses the animated object itself. Both keys hold the same value, so
        // the second one is there only to give the clip its length.
        clip.SetCurve("", TransformProperty.Position).AddKey(0, new Vector3(x, 0, 0)).AddKey(length, new Vector3(x, 0, 0));
        return clip;
    }

    // A clip that moves the object along x from 0 to `to` over its length.
    private static AnimationClip Ramp(string name, float to, float length, WrapMode mode = WrapMode.Default)
    {
        var clip = new AnimationClip(name) { WrapMode = mode };
        // With `to` equal to `length` the object moves one unit per second, so x reads directly as
        // the state's time in seconds. Ramp("run", 4f, 4f) stands at 1.25 after 1.25 s.
        clip.SetCurve("", TransformProperty.Position).AddKey(0, Vector3.Zero).AddKey(length, new Vector3(to, 0, 0));
        return clip;
    }

    /// <summary>
    /// The callback runs once the controller is assigned but before the world begins, so parameters
    /// set or children attached there are in place for the very first frame. The log sits on the
    /// same object as the animator, which is where the events arrive.
    /// </summary>
    private static (SteppedWorld World, Animator Animator, EventLog Log) Rig(RuntimeAnimatorController controller, Action<Animator>? beforeFirstFrame = null)
    {
        var world = new SteppedWorld();
        var obj = new SceneObject("gymnast");
        var log = obj.AddComponent<EventLog>();
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        beforeFirstFrame?.Invoke(animator);
        world.Begin();
        return (world, animator, log);
    }

    private static float X(Animator a) => a.Transform.LocalPosition.X;

    /// <summary>
    /// Play starts at a quarter of the 2 s clip, that is 0.5 s, and two steps of 0.25 s bring it to
    /// 1 s: normalised 0.5, x = 1, and the event at 1 s is reached.
    /// </summary>
    [Fact]
    public void AStatePlayedAtANormalisedTimeRunsOnAndFiresItsEventsOnce()
    {
        var wave = Ramp("wave", 2f, 2f);
        wave.AddEvent(new AnimationEvent(1f, "peak"));
        wave.AddEvent(new AnimationEvent(2f, "done"));
        var controller = new AnimatorController("c");
        controller.AddState("idle", Hold("idle", 0));
        controller.AddState("wave", wave);
        var (world, animator, log) = Rig(controller);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));

        animator.Play("wave", 0, 0.25f);
        world.Run(0.25, 2);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("wave"));
        Assert.Equal(0.5f, info.NormalizedTime, 4);
        Assert.Equal(2f, info.Length);
        Assert.Equal(1f, X(animator), 4);
        Assert.Equal(new[] { "peak" }, log.Names);

        // Six more steps reach 2.5 s. Normalised time counts on past the end to 2.5 / 2 = 1.25
        // although the clip doesn't loop, while the pose stays at the last key and "done" isn't
        // repeated.
        world.Run(0.25, 6);
        Assert.Equal(1.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(2f, X(animator), 4);
        Assert.Equal(new[] { "peak", "done" }, log.Names);
    }

    /// <summary>
    /// The second Play must not reset the clock: 1 s before it and 0.25 s after it give 1.25. An
    /// explicit time of 0 is different from no time at all and does restart the state.
    /// </summary>
    [Fact]
    public void PlayWithoutATimeLeavesARunningStateAloneAndWithATimeRestartsIt()
    {
        var controller = new AnimatorController();
        controller.AddState("run", Ramp("run", 4f, 4f));
        var (world, animator, _) = Rig(controller);
        world.Run(0.25, 4);
        animator.Play("run");
        world.Run(0.25);
        Assert.Equal(1.25f, X(animator), 4);
        animator.Play("run", 0, 0f);
        // A zero-length update applies the restart without advancing, so the pose can be compared
        // with the exact start of the clip.
        animator.Update(0f);
        Assert.Equal(0f, X(animator), 4);
    }

    /// <summary>
    /// The speeds of state and animator multiply: 1 s of frames × 2 × 0.5 is 1 s of state time,
    /// hence x = 1. An animator speed of 0 freezes the pose where it is.
    /// </summary>
    [Fact]
    public void SpeedScalesStateTime()
    {
        var controller = new AnimatorController();
        controller.AddState("run", Ramp("run", 4f, 4f)).Speed = 2f;
        var (world, animator, _) = Rig(controller);
        animator.Speed = 0.5f;
        world.Run(0.25, 4);
        Assert.Equal(1f, X(animator), 4);
        animator.Speed = 0f;
        world.Run(0.25, 4);
        Assert.Equal(1f, X(animator), 4);
    }

    /// <summary>
    /// Play and CrossFade share the once-only warning for a name, so two failed requests for 'nope'
    /// leave one line. The filter on the name keeps other warnings from affecting the count.
    /// </summary>
    [Fact]
    public void AnUnknownStateIsLoggedOnceAndTheCurrentStateGoesOn()
    {
        var controller = new AnimatorController();
        controller.AddState("idle", Hold("idle", 3));
        var (world, animator, _) = Rig(controller);
        var warnings = new List<string>();
        EngineConsole.LineLogged += (level, line) => { if (level == LogLevel.Warning) warnings.Add(line); };
        animator.Play("nope");
        animator.CrossFade("nope", 0.5f);
        world.Run(0.25);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        Assert.Single(warnings, w => w.Contains("'nope'"));
    }

    [Theory]
    [InlineData(false, 0.5f, 2.5f)] // half of the 2 s source state: 1 s blend
    [InlineData(true, 0.5f, 5f)]    // 0.5 s blend
    public void CrossFadeBlendsThePoseByElapsedShareOfTheDuration(bool fixedTime, float duration, float xAfterQuarterSecond)
    {
        var controller = new AnimatorController();
        // The two lengths differ on purpose. A relative duration of 0.5 is measured against the 2
        // s source and gives a 1 s blend; measured against the 1 s target it would give 0.5 s, and
        // x would be 5 instead of 2.5.
        controller.AddState("a", Hold("a", 0, 2f));
        controller.AddState("b", Hold("b", 10, 1f));
        var (world, animator, _) = Rig(controller);
        world.Run(0.25);
        if (fixedTime) animator.CrossFadeInFixedTime("b", duration);
        else animator.CrossFade("b", duration);
        world.Run(0.25);
        Assert.Equal(xAfterQuarterSecond, X(animator), 3);
        Assert.True(animator.IsInTransition(0));
        // Until the blend is over the source remains the current state and the target is reported
        // as the next one.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("a"));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("b"));
        // The source holds 0 and the target 10, so x / 10 is the blend's weight and must match the
        // reported progress.
        Assert.Equal(xAfterQuarterSecond / 10f, animator.GetAnimatorTransitionInfo(0).NormalizedTime, 3);

        // Another second makes 1.25 s since the cross-fade began, longer than either blend, so the
        // target has become the current state.
        world.Run(0.25, 4);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("b"));
        Assert.Equal(10f, X(animator), 3);
    }

    /// <summary>
    /// Checks that the first play of a state with many new bindings allocates nothing. The clips,
    /// the child objects and the log's capacity are all made beforehand, so that only playback
    /// falls between the two counter readings.
    /// </summary>
    [Fact]
    public void AStatePlayedForTheFirstTimeAndItsEventsMakeNoGarbage()
    {
        // The pose drives forty parts the idle never touches: more values than any buffer holds from the start.
        const int parts = 40;
        var pose = new AnimationClip("pose") { WrapMode = WrapMode.Loop };
        for (int k = 0; k < parts; k++) pose.SetCurve("part" + k, TransformProperty.Position).AddKey(0, Vector3.Zero).AddKey(1, new Vector3(k, 0, 0));
        pose.AddEvent(new AnimationEvent(0.5f, "beat"));
        // The idle holds its pose (its event is asked after every frame), the wave loops with one of its own.
        var idle = Hold("idle", 0);
        idle.AddEvent(new AnimationEvent(0.1f, "tick"));
        var wave = Ramp("wave", 1f, 1f, WrapMode.Loop);
        wave.AddEvent(new AnimationEvent(0.5f, "wave"));
        var controller = new AnimatorController();
        controller.AddState("idle", idle);
        controller.AddState("pose", pose);
        controller.AddState("wave", wave);
        var (world, animator, log) = Rig(controller, a =>
        {
            for (int k = 0; k < parts; k++) new SceneObject("part" + k).Transform.SetParent(a.Transform, worldPositionStays: false);
        });
        // Room for the expected events is reserved now, since a list that grew during the measured
        // frames would be counted as garbage.
        log.Names.Capacity = log.Args.Capacity = 16;
        // Both other states play and fire their events before the measurement, so first-use costs
        // of these paths fall outside it. "wave" passes 0.5 s on its second update and "tick"
        // passes 0.1 s in the 0.2 s update. "pose" must stay unplayed until the counter is read.
        animator.Play("wave");
        animator.Update(0.3f);
        animator.Update(0.3f);
        animator.Play("idle", 0, 0f);
        animator.Update(0.2f);

        // The counter covers this thread only, and Update is called directly so that the work of
        // stepping the world isn't measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        animator.Play("pose");
        for (int i = 0; i < 3; i++) animator.Update(0.3f);
        // Read the counter before any assertion, because the assertions and the arrays they
        // compare allocate too.
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal(new[] { "wave", "tick", "beat" }, log.Names);
        // Three updates of 0.3 s bring the clip to 0.9 s, where part k stands at 0.9 × k. Dividing
        // by 0.9 gives back 39 for the last part, which proves that the last of the forty bindings
        // was driven.
        Assert.Equal(parts - 1, animator.Transform.Find("part" + (parts - 1))!.LocalPosition.X / 0.9f, 3);
    }

    /// <summary>
    /// A state is cross-faded into itself, so source and target share one clip but need separate
    /// times. The blend has to start from the pose reached so far.
    /// </summary>
    [Fact]
    public void BlendingIntoTheStateThatPlaysAgainAndAgainMakesNoGarbageAndStartsFromThePoseAsItStands()
    {
        // A character's steps: each restarts the one state with a short blend from where the last had got to.
        var controller = new AnimatorController();
        controller.AddState("step", Ramp("step", 4f, 1f, WrapMode.Loop));
        var (world, animator, _) = Rig(controller);
        world.Run(0.25);
        // Two restarts, the second while the first blend is half done, run before the measurement
        // so that what a self-blend sets up once isn't counted.
        for (int i = 0; i < 2; i++)
        {
            animator.CrossFadeInFixedTime("step", 0.2f);
            animator.Update(0.1f);
        }

        // Allocated ahead of the first counter reading, otherwise the array itself would break the
        // zero-byte check.
        float[] startedFrom = new float[3];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++)
        {
            // 0.3 s outlasts the 0.2 s blend, so each restart in this loop begins from a finished
            // one. The zero update after the cross-fade then poses the blend at its very start.
            animator.Update(0.3f);
            startedFrom[i] = X(animator);
            animator.CrossFadeInFixedTime("step", 0.2f);
            animator.Update(0f);
        }
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        // Half-way blend frames stay where the restart found the pose rather than jumping to the clip's start.
        Assert.Equal(startedFrom[2], X(animator), 3);
    }

    /// <summary>
    /// The 4 s blend is far longer than the five frames of 1/30 s, so all the measured ones lie
    /// inside it. The last assertion confirms that, as a finished blend would make the zero
    /// meaningless.
    /// </summary>
    [Fact]
    public void ABlendMakesNoGarbageFrameToFrame()
    {
        var controller = new AnimatorController();
        controller.AddState("a", Ramp("a", 2f, 2f, WrapMode.Loop));
        controller.AddState("b", Ramp("b", 4f, 2f, WrapMode.Loop));
        var (world, animator, _) = Rig(controller);
        world.Run(0.25);
        animator.CrossFadeInFixedTime("b", 4f);
        // The first two blend frames are left out of the measurement; the test is about the frames
        // that follow.
        animator.Update(1 / 30f);
        animator.Update(1 / 30f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++) animator.Update(1 / 30f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(animator.IsInTransition(0));
    }

    /// <summary>
    /// Half of the blend from 0 to 10 gives 5, and this mixed pose becomes the source of the next
    /// blend. Halfway to 20 is then 5 + 15 × 0.5 = 12.5, whereas starting from "b" alone would give
    /// 15.
    /// </summary>
    [Fact]
    public void ACrossFadeThatInterruptsAnotherStartsFromThePoseAsItStands()
    {
        var controller = new AnimatorController();
        controller.AddState("a", Hold("a", 0));
        controller.AddState("b", Hold("b", 10));
        controller.AddState("c", Hold("c", 20));
        var (world, animator, _) = Rig(controller);
        animator.CrossFadeInFixedTime("b", 1f);
        world.Run(0.25, 2);
        Assert.Equal(5f, X(animator), 3);

        animator.CrossFadeInFixedTime("c", 1f);
        // Without time passing, the new blend has weight 0, so any jump away from 5 would show
        // here.
        animator.Update(0f);
        Assert.Equal(5f, X(animator), 3);
        world.Run(0.25, 2);
        Assert.Equal(12.5f, X(animator), 3);
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("c"));
    }

    /// <summary>
    /// The key is the name of the clip in the base controller, not that of its replacement. State
    /// names don't change either, so Play("play") still works while the length and pose come from
    /// the new clip.
    /// </summary>
    [Fact]
    public void AnOverrideControllerSwapsClipsByTheOriginalName()
    {
        var controller = new AnimatorController("base");
        controller.AddState("idle", Hold("idle", 0));
        controller.AddState("play", Hold("play", 1));
        var overrides = new AnimatorOverrideController(controller);
        var (world, animator, _) = Rig(overrides);
        var loaded = Hold("Basic_StandBy", 7, 3f);

        overrides["play"] = loaded;
        animator.Play("play");
        world.Run(0.25);
        Assert.Equal(7f, X(animator), 4);
        Assert.Equal(3f, animator.GetCurrentAnimatorStateInfo(0).Length);
        // The list shows the clips in effect: "idle" passes through from the base and "play" is
        // replaced in its place.
        Assert.Equal(new[] { "idle", "Basic_StandBy" }, overrides.AnimationClips.Select(c => c.Name));
        Assert.Same(loaded, overrides["play"]);

        // Assigning null removes the override, and the state that is already playing returns to
        // its base clip in the next frame.
        overrides["play"] = null;
        world.Run(0.25);
        Assert.Equal(1f, X(animator), 4);
    }

    [Fact]
    public void AnOverrideOfAClipTheControllerLacksIsLoggedAndIgnored()
    {
        var controller = new AnimatorController("base");
        controller.AddState("play", Hold("play", 1));
        var overrides = new AnimatorOverrideController(controller);
        var errors = new List<string>();
        // Lines of every level are collected, so the test fixes that the clip's name is reported
        // but not at which level.
        EngineConsole.LineLogged += (_, line) => errors.Add(line);
        overrides["jump"] = Hold("jump", 2);
        Assert.Contains(errors, e => e.Contains("'jump'"));
        Assert.Equal(new[] { "play" }, overrides.AnimationClips.Select(c => c.Name));
    }

    /// <summary>
    /// The loop runs 1.5 s, past its own length, and stays, because its only way out needs
    /// "Failed". The second transition has no condition and waits for the end of its 1 s source:
    /// three steps after entry "failed" still plays, and the fourth leads on.
    /// </summary>
    [Fact]
    public void ABoolLeadsFromALoopToItsFailureStateAndAnExitTimeLeadsOnAtTheEnd()
    {
        var controller = new AnimatorController();
        controller.AddParameter("Failed", AnimatorControllerParameterType.Bool);
        controller.AddState("loop", Hold("loop", 1, 1f, WrapMode.Loop));
        controller.AddState("failed", Hold("failed", 2, 1f));
        controller.AddState("recover", Hold("recover", 3, 1f));
        controller.AddTransition("loop", "failed").When(AnimatorConditionMode.If, "Failed");
        controller.AddTransition("failed", "recover").HasExitTime = true;
        var (world, animator, _) = Rig(controller);

        world.Run(0.25, 6);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("loop"));
        animator.SetBool("Failed", true);
        world.Run(0.25);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("failed"));
        world.Run(0.25, 3);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("failed"));
        world.Run(0.25);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("recover"));
    }

    /// <summary>
    /// A null source lets the transition start from any state. If the trigger stayed set after
    /// firing, the two frames after Play("idle") would lead straight back to "hit".
    /// </summary>
    [Fact]
    public void ATriggerIsUsedUpByTheTransitionItFires()
    {
        var controller = new AnimatorController();
        controller.AddParameter("Hit", AnimatorControllerParameterType.Trigger);
        controller.AddState("idle", Hold("idle", 0));
        controller.AddState("hit", Hold("hit", 1));
        controller.AddTransition(null, "hit").When(AnimatorConditionMode.If, "Hit");
        var (world, animator, _) = Rig(controller);
        animator.SetTrigger("Hit");
        world.Run(0.25);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("hit"));
        animator.Play("idle");
        world.Run(0.25, 2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
    }

    /// <summary>
    /// Each row holds the mode, the parameter type, its value, the threshold and whether the
    /// transition is taken. The 0.5 against 0.5 row fixes that Greater is strict. For IfNot the
    /// threshold plays no part.
    /// </summary>
    public static IEnumerable<object[]> ConditionCases() => new[]
    {
        new object[] { AnimatorConditionMode.Greater, AnimatorControllerParameterType.Float, 0.6f, 0.5f, true },
        new object[] { AnimatorConditionMode.Greater, AnimatorControllerParameterType.Float, 0.5f, 0.5f, false },
        new object[] { AnimatorConditionMode.Less, AnimatorControllerParameterType.Float, 0.4f, 0.5f, true },
        new object[] { AnimatorConditionMode.Equals, AnimatorControllerParameterType.Int, 3f, 3f, true },
        new object[] { AnimatorConditionMode.NotEqual, AnimatorControllerParameterType.Int, 3f, 3f, false },
        new object[] { AnimatorConditionMode.IfNot, AnimatorControllerParameterType.Bool, 0f, 0f, true },
        new object[] { AnimatorConditionMode.IfNot, AnimatorControllerParameterType.Bool, 1f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(ConditionCases))]
    public void ConditionsCompareTheirParameter(AnimatorConditionMode mode, AnimatorControllerParameterType type, float value, float threshold, bool taken)
    {
        var controller = new AnimatorController();
        controller.AddParameter("p", type);
        controller.AddState("from", Hold("from", 0));
        controller.AddState("to", Hold("to", 1));
        controller.AddTransition("from", "to").When(mode, "p", threshold);
        var (world, animator, _) = Rig(controller, a =>
        {
            // The setter has to match the declared type, since a mismatched one is only logged and
            // leaves the value alone. For a bool, 0 becomes false and 1 true.
            switch (type)
            {
                case AnimatorControllerParameterType.Float: a.SetFloat("p", value); break;
                case AnimatorControllerParameterType.Int: a.SetInteger("p", (int)value); break;
                default: a.SetBool("p", value != 0); break;
            }
        });
        world.Run(0.25);
        Assert.Equal(taken, animator.GetCurrentAnimatorStateInfo(0).IsName("to"));
    }

    /// <summary>
    /// Two warnings are expected from four misuses: one for the "Missing" name, however often it is
    /// set or read, and one for the integer written to a float parameter, which keeps its 0.
    /// </summary>
    [Fact]
    public void MisusedParametersAreLoggedOnceAndReadAsZero()
    {
        var controller = new AnimatorController();
        controller.AddParameter("Speed", AnimatorControllerParameterType.Float);
        controller.AddState("idle");
        var (_, animator, _) = Rig(controller);
        var warnings = new List<string>();
        EngineConsole.LineLogged += (level, line) => { if (level == LogLevel.Warning) warnings.Add(line); };
        animator.SetBool("Missing", true);
        animator.SetBool("Missing", true);
        animator.SetInteger("Speed", 2);
        Assert.False(animator.GetBool("Missing"));
        Assert.Equal(0f, animator.GetFloat("Speed"));
        Assert.Equal(2, warnings.Count);
    }

    /// <summary>
    /// Both controllers declare "On", so a value carried over from the first would be seen as true.
    /// The second names "y" as its default, which must win over "x", the state added first.
    /// </summary>
    [Fact]
    public void ANewControllerStartsAtItsDefaultStateWithFreshParameters()
    {
        var first = new AnimatorController();
        first.AddParameter("On", AnimatorControllerParameterType.Bool);
        first.AddState("a", Hold("a", 1));
        var second = new AnimatorController();
        second.AddParameter("On", AnimatorControllerParameterType.Bool).DefaultBool = false;
        second.AddState("x", Hold("x", 5));
        second.AddState("y", Hold("y", 6));
        second.DefaultState = "y";
        var (world, animator, _) = Rig(first);
        animator.SetBool("On", true);
        animator.Controller = second;
        world.Run(0.25);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("y"));
        Assert.False(animator.GetBool("On"));
        Assert.Equal(6f, X(animator), 4);
    }
}
