/*
 * Tests the performers and what moves with them: props, the springy ribbon and the floor that
 * holds it up, camera clips, the route that carries the lead, and the clips behind the stage
 * states. Each test makes its world first and, where motion matters, steps it frame by frame. Prop
 * and camera templates must be registered before anything is created from them. The camera control
 * keeps static state, so its test clears that state at both ends.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Performance;

public sealed class ActorTests
{
    /// <summary>
    /// Registers the templates before Init, which creates the prop from them. The number matters
    /// only for a ribbon: 7 gives "ribbon_07". The caller must have made a CoreWorld already.
    /// </summary>
    private static DummyGymnastControl Actor(PropType type, int ribbon = 7)
    {
        PropTemplates.Register();
        var actor = new SceneObject("actor").AddComponent<DummyGymnastControl>();
        actor.Init(null, type, ribbon);
        return actor;
    }

    /// <summary>
    /// None is not empty-handed: it gets the ring, just as Ring does.
    /// </summary>
    [Theory]
    [InlineData(PropType.Ball, "ball", false)]
    [InlineData(PropType.Ring, "ring", false)]
    [InlineData(PropType.None, "ring", false)]
    [InlineData(PropType.Ribbon, "ribbon_07", true)]
    public void EachPropTypeGetsItsTemplateAndOnlyARibbonSwings(PropType type, string prop, bool swings)
    {
        _ = new CoreWorld();
        var actor = Actor(type);
        Assert.Equal(prop, actor.Prop!.Name);
        Assert.Equal(swings, actor.HasPropBones);
        // Single also checks that a ribbon has exactly one spring bone. Its chain is two longer
        // than the number of ribbon pieces.
        if (swings) Assert.Equal(PropTemplates.RibbonPieces + 2, actor.propBone.Single().Chain.Count);
    }

    [Fact]
    public void TheFloorGivenToANewGymnastHoldsUpHerRibbonAndANewRibbonSwingsToo()
    {
        var w = new CoreWorld();
        PropTemplates.Register();
        var floor = new SceneObject("floor").AddComponent<SpringBonePlaneCollider>();
        var parent = new SceneObject("team").Transform;
        var tool = PlayDanceCommonTool.Instance;
        // The ball is given the same floor as the ribbon below, which shows that an actor without
        // spring bones simply has no use for it.
        var ball = tool.CreateTempCharacter<DummyGymnastControl>(parent, "teammate_animator", null, 3, floor.SceneObject, PropType.Ball);
        Assert.False(ball.HasPropBones);
        var mate = tool.CreateTempCharacter<DummyGymnastControl>(parent, "teammate_animator", null, 3, floor.SceneObject, PropType.Ribbon);
        Assert.Same(floor, mate.propBone.Single().Colliders.Single());

        // Held upside down just above the floor, the band would curl through it without the floor.
        mate.Prop!.Transform.LocalPosition = new Vector3(0, 0.45f, 0);
        mate.Prop.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        w.Steps(60);
        var pieces = mate.propBone.Single().Chain;
        Assert.All(pieces, p => Assert.True(p.Position.Y > 0.02f, $"{p.SceneObject.Name} went through the floor at {p.Position}"));
        // Without this the check above could pass on a band that never came down. At least one
        // piece has to get within 0.1 of the floor for the collider to have been tested.
        Assert.Contains(pieces, p => p.Position.Y < 0.1f);

        mate.SetPropSpringBones(false);
        Assert.All(mate.propBone, b => Assert.False(b.Enabled));
        // The new ribbon starts with its spring bone on and with no collider, so neither the
        // switched-off state nor the floor carries over from the ribbon it replaces.
        mate.UpdateProp(4);
        Assert.True(mate.propBone.Single().Enabled);
        Assert.Empty(mate.propBone.Single().Colliders);
    }

    [Fact]
    public void EveryRibbonTheStageDesignOffersIsHeld()
    {
        _ = new CoreWorld();
        // Ribbons are numbered from 1 and written with two digits, as in "ribbon_01". If a
        // template is missing, the null name fails the comparison, and the expected name shows
        // which one.
        for (int n = 1; n <= ContestCategory.Ribbon.GetCount(); n++)
            Assert.Equal($"ribbon_{n:D2}", Actor(PropType.Ribbon, n).Prop?.Name);
    }

    [Fact]
    public void ANewRibbonReplacesTheOldOneAndOtherPropsKeepTheirs()
    {
        var w = new CoreWorld();
        var ribbon = Actor(PropType.Ribbon, 2);
        ribbon.UpdateProp(9);
        // The children are counted after a frame, to give the replaced ribbon time to leave the
        // scene.
        w.Step();
        Assert.Equal(["ribbon_09"], ribbon.Transform.Children.Select(c => c.SceneObject.Name));
        var ring = Actor(PropType.Ring);
        ring.UpdateProp(9);
        w.Step();
        Assert.Equal(["ring"], ring.Transform.Children.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void OnlyOneCameraClipLivesAndItDrivesTheCameraWhenOneIsSet()
    {
        var w = new CoreWorld();
        // The current clip and camera are static and would otherwise leak in from another test;
        // the last line clears them again for the same reason.
        GameCameraAniControl.ResetStatics();
        CameraClipTemplates.Register();
        var root = new SceneObject("root").Transform;
        var first = GameCameraAniControl.CreateCameraAnim("CameraAnim/camera@ribbon_dance01", root);
        // Creating the second clip retires the first, but this is checked only after a step, when
        // the old object is gone.
        var second = GameCameraAniControl.CreateCameraAnim("CameraAnim/camera@camera_start", root);
        Assert.True(second.IsPlaying);
        w.Step();
        Assert.False(SceneObject.IsAlive(first));
        Assert.Single(root.Children);

        // Without a performance camera the clip moves nothing.
        var camera = new SceneObject("camera").AddComponent<Camera>();
        w.Steps(5);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
        GameCameraAniControl.mainCamera = camera;
        w.Steps(5);
        // The camera takes the exact position of the clip's moving marker, so no tolerance is
        // needed.
        Assert.Equal(second.m_MoveTrans!.Position, camera.Transform.Position);
        GameCameraAniControl.ResetStatics();
    }

    [Fact]
    public void PuttingTheLeadBackRestsHerCarrierRouteAndPropAndMakesNoGarbage()
    {
        // Her routine puts her back after every skill.
        _ = new CoreWorld();
        PropTemplates.Register();
        var lead = new SceneObject("lead").AddComponent<MainGymnastControl>();
        lead.Init(null, PropType.Ribbon, 3);
        Transform[] parts = [lead._moveElementPaent!.Transform, lead.routeAnim!.Transform, lead.Prop!.Transform];
        foreach (var part in parts)
        {
            // Each part is moved and turned away first, so one that ResetPosition forgets cannot
            // pass by already being at rest.
            part.LocalPosition = new Vector3(1, 2, 3);
            part.LocalEulerAngles = new Vector3(0, 90, 0);
        }

        // Nothing but ResetPosition may allocate between the two readings, so the array of parts
        // is made earlier and the other assertions come later. The count covers this thread only,
        // so tests on other threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        lead.ResetPosition();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(parts, p => Assert.Equal((Vector3.Zero, Quaternion.Identity), (p.LocalPosition, p.LocalRotation)));
    }

    [Fact]
    public void TheLeadRidesTheRouteMarkerUntilItsStateHasPlayedThrough()
    {
        var w = new CoreWorld();
        var lead = new SceneObject("lead").AddComponent<MainGymnastControl>();
        lead.Init(null, PropType.None, 1);
        // The marker is found as the lead's last child, so this test depends on the order in which
        // Init adds children.
        var marker = lead.Transform.GetChild(lead.Transform.ChildCount - 1).SceneObject;
        var route = lead.routeAnim = marker.GetComponent<Animator>() ?? marker.AddComponent<Animator>();
        var clip = new AnimationClip("route_01") { Length = 1f };
        // In one second the marker goes from x 0 to 2 and from z 0 to 4 at a constant height of 5.
        // That height makes it plain below that the carrier follows the route across the floor but
        // not upwards.
        clip.SetCurve("", TransformProperty.Position).AddKey(0f, new Vector3(0, 5, 0)).AddKey(1f, new Vector3(2, 5, 4));
        var controller = new AnimatorController("route");
        controller.AddState("route_01", clip);
        controller.AddState("empty", new AnimationClip("empty") { Length = 1f });
        route.Controller = controller;
        lead.Play(new PropAnimSet(new Gymnast.GameFramework.ZVAnimationData("x", "", WrapMode.Once), ""), "route_01");
        w.Steps(15);
        var carrier = lead._moveElementPaent!.Transform;
        // About halfway through the clip x should be near 1, half of 2; the wide range leaves room
        // for where the frame falls.
        Assert.InRange(carrier.Position.X, 0.5f, 1.5f);
        Assert.Equal(0f, carrier.Position.Y); // the gymnast keeps her own height
        // 45 frames in all see the one-second state through to its end.
        w.Steps(30);
        var end = carrier.Position;
        route.Transform.Position = new Vector3(-9, 0, -9); // the marker moves on; the finished route no longer carries her
        w.Steps(3);
        Assert.Equal(end, carrier.Position);
        // The carrier may stop on the last frame before the end of the clip, so a little less than
        // the full 2 is accepted.
        Assert.InRange(end.X, 1.8f, 2.01f);
    }

    [Fact]
    public void EveryStageStateDancesTheGymnastsOwnClipStretchedToItsLength()
    {
        _ = new Character.CharacterWorld();
        var controller = PerformanceAnimators.Build("contest_animator");
        Assert.All(PerformanceAnimators.States(), s =>
        {
            // A state without a clip of its name would fall back to standing still.
            var own = Engine.Resources.Load<AnimationClip>("role/player/" + s.State);
            Assert.True(own is not null, s.State + " has no clip of its own");
            var clip = controller.FindState(s.State)!.Clip!;
            // The state's clip must have the state's length, whatever the length of the gymnast's
            // own clip. The equal curve count below shows that it is still her motion and not the
            // fallback.
            Assert.Equal(s.Seconds, clip.Length, 3);
            Assert.Equal(own.Curves.Count, clip.Curves.Count);
        });
    }
}
