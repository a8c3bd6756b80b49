/*
 * Drives ZVCharacterAnimation on a small made-up controller and checks which step is current as
 * time passes. Steps come from a direct Play, from a list used as a queue, or from the idle source
 * when nothing else is left. A step played once hands over when its clip's time is up, and a
 * looping one stays. The constructor registers the controller, builds a role with an animated
 * child and sets a looping idle step, but starts nothing.
 */
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Framework;

public class CharacterAnimationTests
{
    private readonly CoreWorld w = new();
    private readonly ZVCharacterAnimation anim;
    private readonly Animator animator;
    private readonly ZVSceneAnimationData idle = new();

    public CharacterAnimationTests()
    {
        var controller = new AnimatorController("test");
        // The lengths matter: the waits in the tests are chosen to end about 0.1 s after a clip of
        // 1, 2 or 0.5 seconds.
        foreach (var (name, length) in new[] { ("a", 1f), ("b", 2f), ("c", 0.5f), ("idle", 1f), ("play", 1f) })
            controller.AddState(name, new AnimationClip(name) { Length = length });
        controller.AddState("pose", new AnimationClip("wave") { Length = 2.2f }); // a state playing a clip of another name
        Engine.Resources.Register<RuntimeAnimatorController>("anim/test", () => controller);
        var role = new SceneObject("role");
        var model = new SceneObject("player");
        // The Animator sits on a child while the animation component sits on the parent, so the
        // component has to look below itself.
        model.Transform.SetParent(role.Transform, false);
        animator = model.AddComponent<Animator>();
        anim = role.AddComponent<ZVCharacterAnimation>();
        anim.SetAnimatorController("anim/test");
        idle.SetStanbyData(new ZVAnimationData("idle", "", WrapMode.Loop));
        anim.SetAnimationData(idle);
    }

    /// <summary>
    /// Name of the current step, which is not proof that a clip is running: a missing or stopped
    /// step also stays current.
    /// </summary>
    private string? Playing => anim.CurrAnimData?.AnimName;

    /// <summary>
    /// Converts seconds to frames at 30 per second, so 1.1 becomes 33 steps.
    /// </summary>
    private void Wait(double seconds) => w.Steps((int)Math.Round(seconds * 30));

    [Fact]
    public void AListPlaysInOrderConsumingTheCallersListThenTheIdleStepLoops()
    {
        var steps = new List<ZVAnimationData?> { new("a", "", WrapMode.Once), new("b", "", WrapMode.Once), new("c", "", WrapMode.Once) };
        anim.PlayList(steps);
        Assert.Equal("a", Playing);
        Assert.Equal(2, steps.Count); // the list is the queue itself
        // On the list's time line a ends at 1 s, b at 3 s and c at 3.5 s. The checks fall at about
        // 1.1, 3.1 and 3.7 s, shortly after each handover.
        Wait(1.1);
        Assert.Equal("b", Playing);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("b"));
        Wait(2);
        Assert.Equal("c", Playing);
        Assert.Empty(steps);
        Wait(0.6);
        Assert.Equal("idle", Playing);
        Wait(5);
        Assert.Equal("idle", Playing); // a loop never hands over
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
    }

    [Fact]
    public void PlayingAStepDropsTheRestOfAListAndStopHoldsEverything()
    {
        var steps = new List<ZVAnimationData?> { new("a", "", WrapMode.Once), new("b", "", WrapMode.Once) };
        anim.PlayList(steps);
        anim.Play("c");
        // The queue is the caller's own list, so dropping the rest empties this variable too.
        Assert.Empty(steps);
        Wait(0.6);
        Assert.Equal("idle", Playing);
        anim.Stop();
        Wait(3);
        Assert.Equal("idle", Playing); // stopped: the current step stays set and nothing follows
    }

    [Fact]
    public void AListWhoseFirstStepHasNoClipPlaysNothingAndLeavesTheRestQueued()
    {
        var steps = new List<ZVAnimationData?> { new("missing", "", WrapMode.Once), new("a", "", WrapMode.Once) };
        anim.PlayList(steps);
        Assert.Equal("missing", Playing);
        Assert.True(w.Logged("CharacterAnimator doesn't contain :missing"));
        // The missing step was taken off the list and made current, but with no clip there is no
        // end to wait for, so "a" stays queued until another Play clears it.
        Wait(3);
        Assert.Equal("missing", Playing);
        Assert.Equal(["a"], steps.Select(s => s!.AnimName));
        anim.Play("b");
        Assert.Empty(steps);
    }

    [Theory]
    [InlineData(0.5f, 2f, 0.5f)]  // a 2 s clip from half-way at double speed
    [InlineData(0f, 1f, 2f)]
    [InlineData(0.25f, 0.5f, 3f)]
    public void AStepsLengthIsTheRestOfItsClipAtTheAnimatorsSpeed(float start, float speed, float seconds)
    {
        anim.Speed = speed;
        // Length is (1 - start) * clip length / speed. For the 2 s clip "b" the rows give 0.5 * 2
        // / 2 = 0.5, 1 * 2 / 1 = 2 and 0.75 * 2 / 0.5 = 3. A clip that is not found counts as 0.
        Assert.Equal(seconds, anim.GetAnimatinClipLength(new ZVAnimationData("b", "", WrapMode.Once, start, "")), 4);
        Assert.Equal(0f, anim.GetAnimatinClipLength(new ZVAnimationData("missing", "", WrapMode.Once)));
    }

    [Fact]
    public void AtSpeedZeroAStepNeverEndsAndAWaitingCallerKeepsWaiting()
    {
        anim.Speed = 0;
        var host = CoreWorld.Host<TestHost>();
        // StartPlay is a routine that finishes with its step. At speed zero the step has no end,
        // so the routine is still waiting after 5 seconds.
        var waiting = host.StartRoutine(anim.StartPlay("a"));
        Wait(5);
        Assert.False(waiting.IsFinished);
        Assert.Equal("a", Playing);
        anim.Speed = 1;
        var second = host.StartRoutine(anim.StartPlay("c"));
        Wait(0.6);
        Assert.True(second.IsFinished);
    }

    [Fact]
    public void CrossFadingBlendsIntoTheNextStateInsteadOfCutting()
    {
        anim.Play("a");
        anim.SetCrossEnable(true);
        anim.Play("b");
        // Checked without a frame in between, because a blend has to begin in the Play call
        // itself.
        Assert.True(animator.IsInTransition(0));
        anim.SetCrossEnable(false);
        anim.Play("c");
        Assert.False(animator.IsInTransition(0));
    }

    [Fact]
    public void AStatePlayingAClipOfAnotherNamePlaysByTheStatesName()
    {
        anim.Play(new ZVAnimationData("pose", "", WrapMode.Once));
        Assert.Equal("pose", Playing);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("pose"));
        // The step is named after the state, but its length comes from the clip inside it, so 2.2
        // s is the time to the handover.
        Assert.Equal(2.2f, anim.GetCurAnimationClipLength());
        Assert.Equal("wave", anim.GetAnimationClip("wave")?.Name); // its clip is still found under its own name
        Wait(2.3);
        Assert.Equal("idle", Playing);
    }

    [Fact]
    public void AClipTheControllerLacksComesFromTheStepsFolderIntoTheStanceState()
    {
        Engine.Resources.Register("clips/dance/spin", () => new AnimationClip("spin") { Length = 1.5f });
        Engine.Resources.Register("clips/dance/other", () => new AnimationClip("other") { Length = 9f });
        // The controller has no "spin", so the clip is loaded from the folder named in the step
        // and runs inside the existing "play" state. The length of 1.5 rather than 9 shows that it
        // was picked by name.
        anim.Play(new ZVAnimationData("spin", "", WrapMode.Once, 0, "clips/dance"));
        Assert.Equal(1.5f, anim.GetCurAnimationClipLength());
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("play"));
        Wait(1.6);
        Assert.Equal("idle", Playing);

        anim.AddOverrideClip(new ZVAnimationData("spin", "", WrapMode.Once, 0, "clips/dance"));
        Assert.NotNull(anim.GetAnimationClip("spin")); // the index now carries it
        anim.Play(new ZVAnimationData("nowhere", "", WrapMode.Once, 0, "clips/dance"));
        // Found neither in the controller nor in the folder, the step still becomes the current
        // one.
        Assert.Equal("nowhere", Playing);
    }

    [Fact]
    public void WithoutAControllerAStepIsLostAndTheCharacterKeepsItsPose()
    {
        anim.Play("a");
        anim.CleanAnimatorController();
        Assert.Null(animator.Controller);
        anim.Play("b");
        Assert.True(w.Logged("CharacterAnimator doesn't contain :b"));
        // With the controller gone the step fails twice over, in the clip lookup and then in
        // playing, and each logs its own message.
        Assert.True(w.Logged("Animation lost : b"));
        anim.SetAnimatorController("anim/none");
        Assert.True(w.Logged("RuntimeAnimatorController is null : anim/none"));
    }

    [Fact]
    public void AnInactiveCharacterIgnoresPlayButNotALoopThatIsStopped()
    {
        anim.SceneObject.SetActive(false);
        anim.Play("a");
        // Null also shows that setting the idle source in the constructor did not start it.
        Assert.Null(Playing);
        anim.SceneObject.SetActive(true);
        anim.Play(new ZVAnimationData("a", "", WrapMode.Loop));
        // Three times the clip's length passes without a handover to idle, since the step loops.
        Wait(3.1);
        Assert.Equal("a", Playing);
        anim.Stop();
        Wait(2);
        Assert.Equal("a", Playing);
    }

    /// <summary>An idle source that takes turns between short steps, the way a scene keeps a character moving.</summary>
    private sealed class TakingTurns(params ZVAnimationData[] steps) : ISceneAnimationData
    {
        private int next;
        /// <summary>
        /// Hands out the same step objects in rotation, so the source itself allocates nothing
        /// during the measured loop.
        /// </summary>
        public ZVAnimationData? GetNextAnimData() => steps[next++ % steps.Length];
    }

    [Fact]
    public void ACharacterChangingItsIdleClipAgainAndAgainAllocatesNothingOnceItHasStarted()
    {
        anim.SetAnimationData(new TakingTurns(new("a", "", WrapMode.Once), new("c", "", WrapMode.Once)));
        // Nothing is playing yet, so this asks the idle source for its first step.
        anim.SwitchAnimation();
        // Four seconds cover more than two rounds of a and c, 1.5 s each, so one-time allocations
        // for both clips are over before counting starts.
        Wait(4);
        // Created before the first reading so that the array does not count. The loop only stores
        // existing name strings in it.
        var seen = new string?[30];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            w.Steps(1);
            // A sample every 10 frames cannot miss a clip: c, the shorter, lasts about 15 frames.
            if (i % 10 == 0) seen[i / 10] = Playing;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(new[] { "a", "c" }, seen.Distinct().Order()); // it really went on changing clips
    }
}
