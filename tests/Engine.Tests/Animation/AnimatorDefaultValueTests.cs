using System.Numerics;

namespace Gymnast.Engine.Tests;

/// <summary>What an animator does with values its playing state leaves alone: what it drove earlier goes back to the value it had before.</summary>
public class AnimatorDefaultValueTests
{
    private static readonly Vector3 PelvisAtRest = new(0, 0.5f, 0);
    private static readonly Vector3 PelvisMoved = new(1, 0.5f, 2);

    // A clip that holds each named child at a local position for a second.
    private static AnimationClip Holding(string name, params (string Path, Vector3 At)[] holds)
    {
        var clip = new AnimationClip(name);
        foreach (var (path, at) in holds) clip.SetCurve(path, TransformProperty.Position).AddKey(0, at).AddKey(1, at);
        return clip;
    }

    // A gymnast with a pelvis (driven by the group move only) and an arm (driven by no clip), and an animator on her.
    private static (SteppedWorld World, Animator Animator, Transform Pelvis, Transform Arm) Gymnast(AnimatorController controller)
    {
        var world = new SteppedWorld();
        var body = new SceneObject("gymnast");
        var pelvis = new SceneObject("pelvis").Transform;
        pelvis.SetParent(body.Transform, false);
        pelvis.LocalPosition = PelvisAtRest;
        var arm = new SceneObject("arm").Transform;
        arm.SetParent(body.Transform, false);
        var animator = body.AddComponent<Animator>();
        animator.Controller = controller;
        world.Begin();
        return (world, animator, pelvis, arm);
    }

    private static AnimatorController GroupThenStand(bool standWritesDefaults)
    {
        var controller = new AnimatorController("team");
        controller.AddState("group", Holding("group", ("pelvis", PelvisMoved), ("", new Vector3(3, 0, 0))));
        controller.AddState("stand", Holding("stand", ("", new Vector3(5, 0, 0)))).WriteDefaultValues = standWritesDefaults;
        return controller;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // switched off: the pelvis stays where the group move left it
    public void AValueTheNextStateLeavesAloneGoesBackToItsDefaultBlendedOverTheCrossFade(bool standWritesDefaults)
    {
        var (world, animator, pelvis, arm) = Gymnast(GroupThenStand(standWritesDefaults));
        world.Run(0.1);
        Assert.Equal(PelvisMoved, pelvis.LocalPosition);

        // Game code moves the arm, which no clip drives; it must keep what it is given.
        arm.LocalPosition = new Vector3(0, 9, 0);
        animator.CrossFadeInFixedTime("stand", 1f);
        world.Run(0.25, 2);
        var halfway = standWritesDefaults ? Vector3.Lerp(PelvisMoved, PelvisAtRest, 0.5f) : PelvisMoved;
        AssertNear(halfway, pelvis.LocalPosition);
        Assert.Equal(4f, animator.Transform.LocalPosition.X, 3);

        world.Run(0.25, 3);
        Assert.False(animator.IsInTransition(0));
        AssertNear(standWritesDefaults ? PelvisAtRest : PelvisMoved, pelvis.LocalPosition);
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 3);
        Assert.Equal(new Vector3(0, 9, 0), arm.LocalPosition);

        // Back into the group move, the pelvis keeps the default it had before the animator first moved it.
        animator.Play("group");
        world.Run(0.1);
        animator.Play("stand");
        world.Run(0.1);
        AssertNear(standWritesDefaults ? PelvisAtRest : PelvisMoved, pelvis.LocalPosition);
    }

    [Fact]
    public void ACrossFadeThatInterruptsTheWayBackGoesOnFromWhereTheValueStands()
    {
        // "stand" keeps the pelvis where the group move left it; "bow" and "wave" both put it back.
        var controller = GroupThenStand(false);
        controller.AddState("bow", Holding("bow", ("", new Vector3(7, 0, 0))));
        controller.AddState("wave", Holding("wave", ("", new Vector3(9, 0, 0))));
        var (world, animator, pelvis, _) = Gymnast(controller);
        world.Run(0.1);
        animator.Play("stand");
        world.Run(0.1);
        animator.CrossFadeInFixedTime("bow", 1f);
        world.Run(0.25, 2);
        var halfway = Vector3.Lerp(PelvisMoved, PelvisAtRest, 0.5f);
        AssertNear(halfway, pelvis.LocalPosition);

        animator.CrossFadeInFixedTime("wave", 1f);
        animator.Update(0f);
        AssertNear(halfway, pelvis.LocalPosition);
        world.Run(0.25, 2);
        AssertNear(Vector3.Lerp(halfway, PelvisAtRest, 0.5f), pelvis.LocalPosition);
        world.Run(0.25, 3);
        AssertNear(PelvisAtRest, pelvis.LocalPosition);
    }

    [Fact]
    public void AClipSwappedIntoThePlayingStateOrAnEmptyStatePutsBackWhatItDoesNotDrive()
    {
        var controller = new AnimatorController("base");
        controller.AddState("play", Holding("play"));
        controller.AddState("empty");
        var overrides = new AnimatorOverrideController(controller) { ["play"] = Holding("group", ("pelvis", PelvisMoved)) };
        var (world, animator, pelvis, _) = Gymnast(controller);
        animator.Controller = overrides;
        world.Run(0.1);
        Assert.Equal(PelvisMoved, pelvis.LocalPosition);

        overrides["play"] = Holding("stand", ("", new Vector3(5, 0, 0)));
        world.Run(0.1);
        Assert.Equal(PelvisAtRest, pelvis.LocalPosition);

        overrides["play"] = Holding("group again", ("pelvis", PelvisMoved), ("", new Vector3(3, 0, 0)));
        world.Run(0.1);
        animator.Play("empty");
        world.Run(0.1);
        Assert.Equal(PelvisAtRest, pelvis.LocalPosition);
        Assert.Equal(Vector3.Zero, animator.Transform.LocalPosition);
    }

    [Fact]
    public void EachAnimatorPutsBackOnlyWhatItDroveItself()
    {
        // A face animator on her head shuts a lid the body animator never drives, and the reverse for the pelvis.
        var body = new AnimatorController("body");
        body.AddState("group", Holding("group", ("pelvis", PelvisMoved)));
        body.AddState("stand", Holding("stand", ("", new Vector3(5, 0, 0))));
        var face = new AnimatorController("face");
        face.AddState("shut", Holding("shut", ("lid", new Vector3(0, 0, 1))));
        face.AddState("open");
        var (world, bodyAnimator, pelvis, _) = Gymnast(body);
        var head = new SceneObject("head").Transform;
        head.SetParent(bodyAnimator.Transform, false);
        var lid = new SceneObject("lid").Transform;
        lid.SetParent(head, false);
        var faceAnimator = head.SceneObject.AddComponent<Animator>();
        faceAnimator.Controller = face;
        world.Run(0.1);
        Assert.Equal(new Vector3(0, 0, 1), lid.LocalPosition);

        bodyAnimator.Play("stand");
        world.Run(0.1);
        Assert.Equal(PelvisAtRest, pelvis.LocalPosition);
        Assert.Equal(new Vector3(0, 0, 1), lid.LocalPosition);

        bodyAnimator.Play("group");
        faceAnimator.Play("open");
        world.Run(0.1);
        Assert.Equal(Vector3.Zero, lid.LocalPosition);
        Assert.Equal(PelvisMoved, pelvis.LocalPosition);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
