/*
 * Covers the Animation component, which plays clips by name without a controller. Rig puts it on a
 * root whose child "Arm" is moved by the clip, so the arm's x shows the sampled clip time in
 * seconds. Tests either let the clip start by itself or switch that off, prepare the named state's
 * time and speed, and call Play. Frames then come from World.Run, or from Advance where
 * allocations are measured, and the EventLog on the root records the events passed.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests;

public class LegacyAnimationTests
{
    // The child "Arm" moves along x from 0 to the clip length, one unit per second.
    private static AnimationClip Ramp(float length = 1f, WrapMode mode = WrapMode.Default)
    {
        var clip = new AnimationClip("ramp") { WrapMode = mode };
        clip.SetCurve("Arm", TransformProperty.Position).AddKey(0, Vector3.Zero).AddKey(length, new Vector3(length, 0, 0));
        return clip;
    }

    /// <summary>
    /// The component is fully set up before the world begins, so automatic play starts with the
    /// right clip and wrap mode. The clip becomes a state under its own name, "ramp".
    /// </summary>
    private static (SteppedWorld World, Animation Anim, Transform Arm, EventLog Log) Rig(AnimationClip clip, WrapMode componentMode = WrapMode.Default, bool autoPlay = true)
    {
        var world = new SteppedWorld();
        var root = new SceneObject("root");
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(root.Transform);
        var log = root.AddComponent<EventLog>();
        var anim = root.AddComponent<Animation>();
        anim.PlayAutomatically = autoPlay;
        anim.WrapMode = componentMode;
        anim.Clip = clip;
        world.Begin();
        return (world, anim, arm.Transform, log);
    }

    /// <summary>
    /// Five steps make 1.25 s of a 1 s clip: Loop wraps to 0.25, PingPong turns back to 0.75, and
    /// Once and ClampForever hold 1, though only ClampForever still counts as playing. The
    /// component's mode applies only if the clip's is Default, and if both are Default the clip
    /// plays once.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, WrapMode.Default, 5, 1.0f, false)]
    [InlineData(WrapMode.Default, WrapMode.Default, 5, 1.0f, false)]
    [InlineData(WrapMode.Loop, WrapMode.Default, 5, 0.25f, true)]
    [InlineData(WrapMode.Default, WrapMode.Loop, 5, 0.25f, true)]
    [InlineData(WrapMode.Once, WrapMode.Loop, 5, 1.0f, false)]
    [InlineData(WrapMode.PingPong, WrapMode.Default, 5, 0.75f, true)]
    [InlineData(WrapMode.PingPong, WrapMode.Default, 9, 0.25f, true)]
    [InlineData(WrapMode.ClampForever, WrapMode.Default, 5, 1.0f, true)]
    public void WrapModesShapeThePoseAndTheEnd(WrapMode clipMode, WrapMode componentMode, int quarterSeconds, float expectedX, bool stillPlaying)
    {
        var (world, anim, arm, _) = Rig(Ramp(1f, clipMode), componentMode);
        world.Run(0.25, quarterSeconds);
        Assert.Equal(expectedX, arm.LocalPosition.X, 4);
        Assert.Equal(stillPlaying, anim.IsPlaying);
        Assert.Equal(stillPlaying, anim.IsStatePlaying("ramp"));
    }

    [Fact]
    public void OnceRewindsWhenItEndsAndPlaysAgainFromTheStart()
    {
        var (world, anim, arm, _) = Rig(Ramp());
        world.Run(0.25, 5);
        // The state's time is rewound at the end even though the arm stays in its last pose, so
        // the next Play needs no reset.
        Assert.Equal(0f, anim["ramp"]!.Time);
        Assert.True(anim.Play("ramp"));
        world.Run(0.25);
        Assert.Equal(0.25f, arm.LocalPosition.X, 4);
    }

    [Fact]
    public void BackwardPlayRunsFromTheEndToTheStartAndPassesEventsInReverse()
    {
        var clip = Ramp(1f, WrapMode.Once);
        clip.AddEvent(new AnimationEvent(0.25f, "early"));
        clip.AddEvent(new AnimationEvent(0.75f, "late"));
        var (world, anim, arm, log) = Rig(clip, autoPlay: false);
        var state = anim["ramp"]!;
        state.Speed = -1f;
        // Play keeps a time set beforehand, so a backward run has to be placed at the end first.
        // Four steps then go from 1 to 0, passing 0.75 before 0.25, and the state stops at the
        // start.
        state.Time = state.Length;
        anim.Play("ramp");
        world.Run(0.25, 2);
        Assert.Equal(0.5f, arm.LocalPosition.X, 4);
        world.Run(0.25, 2);
        Assert.Equal(0f, arm.LocalPosition.X, 4);
        Assert.False(anim.IsPlaying);
        Assert.Equal(new[] { "late", "early" }, log.Names);
    }

    /// <summary>
    /// Over 2.5 s the loop fires both "end" and "start" each time it wraps, while PingPong fires
    /// the event at a turning point just once. The events are added out of order, so the clip must
    /// fire them by time.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, new[] { "start", "mid", "end" })]
    [InlineData(WrapMode.Loop, new[] { "start", "mid", "end", "start", "mid", "end", "start", "mid" })]
    [InlineData(WrapMode.PingPong, new[] { "start", "mid", "end", "mid", "start", "mid" })]
    public void EventsFireOncePerPassInOrder(WrapMode mode, string[] expected)
    {
        var clip = Ramp(1f, mode);
        clip.AddEvent(new AnimationEvent(1f, "end"));
        clip.AddEvent(new AnimationEvent(0f, "start"));
        clip.AddEvent(new AnimationEvent(0.5f, "mid"));
        var (world, _, _, log) = Rig(clip);
        world.Run(0.25, 10);
        Assert.Equal(expected, log.Names);
    }

    [Fact]
    public void EventArgumentsReachTheReceiver()
    {
        var clip = Ramp();
        clip.AddEvent(new AnimationEvent(0.5f, "hit") { StringParameter = "left", FloatParameter = 2.5f, IntParameter = 3 });
        var (world, _, _, log) = Rig(clip);
        world.Run(0.25, 2);
        var args = Assert.Single(log.Args);
        Assert.Equal(("left", 2.5f, 3, "ramp"), (args.StringParameter, args.FloatParameter, args.IntParameter, args.StateName));
        Assert.Same(clip, args.Clip);
    }

    /// <summary>
    /// Starting "other" stops "ramp" and rewinds it to 0. Playing "other" again while it runs still
    /// returns true but leaves its time at 0.5, and an unknown name returns false.
    /// </summary>
    [Fact]
    public void PlayingOneClipStopsTheOthersOfItsLayerAndKeepsItsTime()
    {
        var (world, anim, _, _) = Rig(Ramp(2f));
        var other = Ramp(2f);
        anim.AddClip(other, "other");
        world.Run(0.25, 2);
        Assert.True(anim.Play("other"));
        Assert.False(anim.IsStatePlaying("ramp"));
        Assert.Equal(0f, anim["ramp"]!.Time);
        world.Run(0.25, 2);
        Assert.True(anim.Play("other"));
        Assert.Equal(0.5f, anim["other"]!.Time, 4);
        Assert.False(anim.Play("missing"));
    }

    [Fact]
    public void SamplePosesAtOnceWithoutAdvancingOrFiringEvents()
    {
        var clip = Ramp(2f);
        clip.AddEvent(new AnimationEvent(1f, "mid"));
        var (_, anim, arm, log) = Rig(clip, autoPlay: false);
        var state = anim["ramp"]!;
        anim.Play("ramp");
        // Half of the 2 s clip is 1 s, exactly where the event lies, so an event fired by sampling
        // would show up in the log.
        state.NormalizedTime = 0.5f;
        anim.Sample();
        Assert.Equal(1f, arm.LocalPosition.X, 4);
        Assert.Equal(1f, state.Time);
        Assert.Empty(log.Names);
    }

    /// <summary>
    /// The path "Hand/Prop" leads nowhere in the first frame. It must be looked up again once the
    /// objects exist, as a failed lookup kept for good would leave the prop at its old scale.
    /// </summary>
    [Fact]
    public void AClipReachesAPartAddedAfterPlaybackBegan()
    {
        var clip = new AnimationClip("prop") { WrapMode = WrapMode.Loop };
        clip.SetCurve("Hand/Prop", TransformProperty.Scale).AddKey(0, new Vector3(2, 2, 2)).AddKey(1, new Vector3(2, 2, 2));
        var (world, _, arm, _) = Rig(clip);
        world.Run(0.25);
        var hand = new SceneObject("Hand");
        hand.Transform.SetParent(arm.Parent);
        var prop = new SceneObject("Prop");
        prop.Transform.SetParent(hand.Transform);
        world.Run(0.25);
        Assert.Equal(new Vector3(2, 2, 2), prop.Transform.LocalScale);
    }

    [Fact]
    public void AClipsFirstPlayMakesNoGarbage()
    {
        // A camera path is made ahead and kept switched off; the frame it first plays must not allocate.
        var clip = Ramp(2f);
        clip.SetCurve("Arm/Look", TransformProperty.Position).AddKey(0, Vector3.Zero).AddKey(2f, Vector3.One);
        var (_, anim, arm, _) = Rig(clip, autoPlay: false);
        // The extra child and the second clip are created before the counter is read, so that only
        // Play and three Advance calls are measured.
        var look = new SceneObject("Look");
        look.Transform.SetParent(arm);
        anim.AddClip(Ramp(1f), "other");

        long before = GC.GetAllocatedBytesForCurrentThread();
        anim.Play("ramp");
        for (int i = 0; i < 3; i++) anim.Advance(0.25f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0.75f, arm.LocalPosition.X, 4);
        // At 0.75 s of the 2 s curve y is 0.75 / 2 = 0.375, which shows that the nested path was
        // bound on this first play too.
        Assert.Equal(0.375f, look.Transform.LocalPosition.Y, 4);
    }
}
