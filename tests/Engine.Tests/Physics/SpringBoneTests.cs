/*
 * Runs a spring-driven bone chain through simulated frames and compares bone positions with where
 * a rigid chain would be. The chain hangs from a holder object, so a test moves the holder and
 * watches the bones lag, settle or rest on a collider. Most tests advance the whole world by
 * frames of 1/30 second; the allocation tests call the spring's step directly so that nothing else
 * is measured. The first child under each bone defines the chain, which makes the order of
 * parenting matter.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests.Physics;

public class SpringBoneTests : WorldTest
{
    /// <summary>
    /// Six links of 0.2 make a chain 1.2 long with seven bones, so the resting tip is at (1.2, 1,
    /// 0).
    /// </summary>
    private const int Links = 6;
    private const float Link = 0.2f;

    /// <summary>A chain of bones reaching out along +X from a root at (0, 1, 0), each with a small box hanging off it.</summary>
    private static (SpringBone Spring, Transform Root, Transform[] Bones) Chain(float stiffness = 0.2f, Vector3? gravity = null)
    {
        var holder = new SceneObject("holder").Transform;
        holder.Position = new Vector3(0, 1, 0);
        var bones = new Transform[Links + 1];
        bones[0] = new SceneObject("bone_0").Transform;
        // The first bone sits at the holder's origin. Tests move the holder, not this bone, so the
        // bones' own local pose stays untouched.
        bones[0].SetParent(holder, false);
        for (int i = 1; i <= Links; i++)
        {
            bones[i] = new SceneObject("bone_" + i).Transform;
            // The bone must be parented before the decoration, since the chain follows the first
            // child.
            bones[i].SetParent(bones[i - 1], false);
            bones[i].LocalPosition = new Vector3(Link, 0, 0);
            // A second child is decoration, not part of the chain.
            new SceneObject("look_" + i).Transform.SetParent(bones[i - 1], false);
        }
        var spring = bones[0].SceneObject.AddComponent<SpringBone>();
        spring.Stiffness = stiffness;
        spring.Gravity = gravity ?? Vector3.Zero;
        return (spring, holder, bones);
    }

    /// <summary>Where the tip would be if the chain were rigid in its pose.</summary>
    private static Vector3 RigidTip(Transform root) => root.Position + new Vector3(Link * Links, 0, 0);

    [Fact]
    public void TheChainFollowsTheFirstChildDownToTheLastBone()
    {
        var (spring, _, bones) = Chain();
        // Both ends are included, and the decorations must not appear.
        Assert.Equal(bones, spring.Chain);
    }

    [Fact]
    public void AMovedRootLeavesTheTipBehindAndItSwingsBackToRest()
    {
        var (_, root, bones) = Chain();
        // Without gravity nothing pulls the chain out of its pose, so these frames let the spring
        // start and must leave the tip in place.
        Frames(2, 1 / 30.0);
        Near.Equal(RigidTip(root), bones[Links].Position, 1e-4f);

        root.Position += new Vector3(0, 0, 1);
        Frames(1, 1 / 30.0);
        var tip = bones[Links].Position;
        Assert.True(tip.Z < root.Position.Z - 0.05f, $"the tip did not lag: {tip}");
        // The swing may only turn bones: each link has to keep its length of 0.2.
        for (int i = 1; i <= Links; i++) Assert.Equal(Link, Vector3.Distance(bones[i - 1].Position, bones[i].Position), 1e-4f);

        // 150 frames are five seconds, time enough for the swing to die down to within 0.01 of
        // rest.
        Frames(150, 1 / 30.0);
        Near.Equal(RigidTip(root), bones[Links].Position, 0.01f);
    }

    /// <summary>
    /// Clearance gives the signed distance of a point from the floor's surface, negative when the
    /// point is below it.
    /// </summary>
    public sealed record Floor(string Name, Func<SpringBoneCollider> Build, Func<Vector3, float> Clearance)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// For the slope, clearance is measured along the plane's turned normal, about (-0.34, 0.94,
    /// 0). The resting tip (1.2, 1, 0) gives -0.410 + 0.376 = -0.034, so this chain starts with its
    /// tip on the wrong side and has to be pushed out in the first frame.
    /// </summary>
    public static TheoryData<Floor> Floors => new()
    {
        new("plane", () => new SceneObject("floor") { Transform = { Position = new(0, 0.6f, 0) } }.AddComponent<SpringBonePlaneCollider>(), p => p.Y - 0.6f),
        new("tilted plane", () => new SceneObject("slope") { Transform = { Position = new(0, 0.6f, 0), EulerAngles = new(0, 0, 20) } }.AddComponent<SpringBonePlaneCollider>(),
            p => Vector3.Dot(p - new Vector3(0, 0.6f, 0), Vector3.Transform(Vector3.UnitY, MathUtil.Euler(0, 0, 20)))),
    };

    [Theory]
    [MemberData(nameof(Floors))]
    public void FallingBonesNeverPassIntoACollider(Floor floor)
    {
        // Low stiffness lets gravity win over the pose, so the bones really fall onto the floor.
        var (spring, root, bones) = Chain(stiffness: 0.02f, gravity: new Vector3(0, -9.81f, 0));
        spring.HitRadius = 0.01f;
        spring.AddCollider(floor.Build());
        float lowest = float.MaxValue;
        for (int frame = 0; frame < 120; frame++)
        {
            // A sideways jump halfway through tests the contact under sudden motion as well as at
            // rest.
            if (frame == 60) root.Position += new Vector3(0.3f, 0, 0.3f);
            Frames(1, 1 / 30.0);
            // Bones are held off by the hit radius of 0.01; the check allows 0.001 of rounding.
            foreach (var bone in bones) Assert.True(floor.Clearance(bone.Position) >= 0.009f, $"{bone.SceneObject.Name} sank in at frame {frame}: {bone.Position}");
            // Keeps the smallest clearance of the run, so the last assertion can tell a held chain
            // from one that never got near the floor.
            lowest = MathF.Min(lowest, bones.Min(b => floor.Clearance(b.Position)));
        }
        Assert.True(lowest < 0.05f, "the chain never reached the collider, so the test showed nothing");
    }

    [Fact]
    public void ACollidingFloorIsAddedOnceAndSwitchedOffOnesAreIgnored()
    {
        var (spring, _, bones) = Chain(stiffness: 0.02f, gravity: new Vector3(0, -9.81f, 0));
        var floor = new SceneObject("floor") { Transform = { Position = new(0, 0.6f, 0) } }.AddComponent<SpringBonePlaneCollider>();
        spring.AddCollider(floor);
        spring.AddCollider(floor);
        // Null is accepted and adds nothing, and the repeated floor is kept once.
        spring.AddCollider(null);
        Assert.Single(spring.Colliders);
        floor.Enabled = false;
        Frames(60, 1 / 30.0);
        // The floor is at 0.6, so a tip below 0.5 has passed through its level.
        Assert.True(bones[Links].Position.Y < 0.5f, "a switched-off floor still held the chain up");
    }

    [Fact]
    public void OffPutsThePoseBackAndHoldsItAndOnStartsWithoutAJump()
    {
        var (spring, root, bones) = Chain(gravity: new Vector3(0, -9.81f, 0));
        Frames(20, 1 / 30.0);
        Assert.True(bones[Links].Position.Y < 0.95f, "gravity did not bend the chain");

        spring.Enabled = false;
        Frames(1, 1 / 30.0);
        Near.Equal(RigidTip(root), bones[Links].Position, 1e-4f);
        // While switched off the chain must follow the holder rigidly, with no lag.
        root.Position += new Vector3(0, 0, 1);
        Frames(5, 1 / 30.0);
        Near.Equal(RigidTip(root), bones[Links].Position, 1e-4f);

        // With gravity gone, only stale bone positions from before the holder moved could shift
        // the tip, so any jump on the first frame would show here.
        spring.Gravity = Vector3.Zero;
        spring.Enabled = true;
        Frames(1, 1 / 30.0);
        Near.Equal(RigidTip(root), bones[Links].Position, 1e-4f);
    }

    [Fact]
    public void SwitchedOnAgainItSwingsWithoutGarbageAndALongerChainIsTakenUp()
    {
        var (spring, root, bones) = Chain(gravity: new Vector3(0, -9.81f, 0));
        Frames(5, 1 / 30.0);
        spring.Enabled = false;
        spring.Enabled = true;
        // The counter covers just this thread. Nothing but the two steps may stand between the two
        // readings, or its allocations would count too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        spring.Step(1 / 30f);
        spring.Step(1 / 30f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var tip = new SceneObject("bone_tip").Transform;
        tip.SetParent(bones[Links], false);
        tip.LocalPosition = new Vector3(Link, 0, 0);
        // One frame is enough for the spring to notice the added bone, and the next movement must
        // then swing it.
        Frames(1, 1 / 30.0);
        Assert.Equal([.. bones, tip], spring.Chain);
        root.Position += new Vector3(0, 0, 1);
        Frames(1, 1 / 30.0);
        Assert.True(tip.Position.Z < root.Position.Z - 0.05f, $"the new tip did not swing: {tip.Position}");
    }

    [Fact]
    public void AChainPreparedAheadSwingsFromItsFirstStepWithoutGarbage()
    {
        var (spring, root, bones) = Chain(gravity: new Vector3(0, -9.81f, 0));
        // The tip can drop no lower than 1 - 1.2 = -0.2, so this floor takes part in the steps
        // without touching the chain.
        spring.AddCollider(new SceneObject("floor") { Transform = { Position = new(0, -5f, 0) } }.AddComponent<SpringBonePlaneCollider>());
        // Preparing comes before the counter is read, so that set-up work is not charged to the
        // first step.
        spring.Prepare();
        long before = GC.GetAllocatedBytesForCurrentThread();
        spring.Step(1 / 30f);
        spring.Step(1 / 30f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(bones, spring.Chain);
        Assert.True(bones[Links].Position.Y < root.Position.Y, "the prepared chain did not swing");
    }

    [Fact]
    public void StoppedTimeFreezesTheSwing()
    {
        var (_, root, bones) = Chain(gravity: new Vector3(0, -9.81f, 0));
        Frames(3, 1 / 30.0);
        root.Position += new Vector3(0, 0, 1);
        Time.TimeScale = 0;
        // Taken after the holder moved: the bones have been carried along as its children, but the
        // swing has not yet answered.
        var before = bones.Select(b => b.Position).ToArray();
        Frames(10, 1 / 30.0);
        // The comparison has no tolerance, since a frozen chain must not drift at all.
        Assert.Equal(before, bones.Select(b => b.Position).ToArray());
        Time.TimeScale = 1;
        Frames(1, 1 / 30.0);
        Assert.NotEqual(before[Links], bones[Links].Position);
    }

    [Fact]
    public void ARotationSetFromOutsideBecomesThePose()
    {
        var (_, root, bones) = Chain();
        Frames(2, 1 / 30.0);
        bones[0].LocalRotation = MathUtil.Euler(0, 0, 90); // an animation turns the chain to point up
        Frames(120, 1 / 30.0);
        // The chain now points up from the holder at y = 1, so the tip settles at y = 2.2.
        Near.Equal(root.Position + new Vector3(0, Link * Links, 0), bones[Links].Position, 0.01f);
    }
}
