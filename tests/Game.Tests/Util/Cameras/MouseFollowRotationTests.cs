/*
 * Drives the orbiting camera component with scripted mouse input and a manual clock. Orbit creates
 * the component, a test usually gives it a target, and Frames advances the clock and steps the
 * world so that input scheduled for a frame number takes effect. The checks read the component's
 * distance and its x (yaw) and y (pitch) angles, and the position that follows from them.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Cameras;

namespace Gymnast.Game.Tests.Util.Cameras;

public class MouseFollowRotationTests
{
    private readonly ManualClock clock = new();
    private readonly ScriptedInput input = new();

    public MouseFollowRotationTests()
    {
        World.Reset(clock);
        // The backend is set on the current world, so this must follow the reset.
        World.Current.InputBackend = input;
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            // The clock moves before the step, so that each step sees 0.02 s of elapsed time.
            clock.Advance(0.02);
            World.Current.Step();
        }
    }

    private MouseFollowRotation Orbit(bool damping, Vector3 pitchYaw = default)
    {
        var cam = new SceneObject("cam");
        // The angles are set before the component is added, so it can take its starting yaw and
        // pitch from them.
        cam.Transform.EulerAngles = pitchYaw;
        var orbit = cam.AddComponent<MouseFollowRotation>();
        orbit.needDamping = damping;
        return orbit;
    }

    [Fact]
    public void WithoutATargetNothingMoves()
    {
        var orbit = Orbit(damping: false);
        orbit.Transform.Position = new Vector3(1, 2, 3);
        // The scroll is ignored too: the distance stays at its starting value of 2.
        input.Scroll(1, -50);
        Frames(3);
        Assert.Equal(new Vector3(1, 2, 3), orbit.Transform.Position);
        Assert.Equal(2f, orbit.distance);
    }

    [Fact]
    public void ScrollingFarOutStopsAtTheMaximumDistance()
    {
        var orbit = Orbit(damping: false);
        orbit.target = new SceneObject("target").Transform;
        orbit.target.Position = new Vector3(0, 1, 0);
        input.Scroll(2, -500);
        Frames(3);
        Assert.Equal(30f, orbit.distance);
        // The camera stands behind the target along z: (0, 1, 0) plus (0, 0, -30).
        Assert.Equal(new Vector3(0, 1, -30), orbit.Transform.Position);
    }

    [Fact]
    public void RightDragTurnsAndClampsThePitch()
    {
        var orbit = Orbit(damping: false);
        orbit.target = new SceneObject("target").Transform;
        // The button goes down a frame before the first move. The drag to the right sets the yaw,
        // and the huge drag down pushes the pitch to its limit of 50.
        input.MouseButton(2, 1, true).Move(3, new Vector2(100, 0)).Move(4, new Vector2(100, -10000));
        Frames(5);
        Assert.Equal(100 * Input.AxisScale * 200 * 0.02f, orbit.x, 3);
        Assert.Equal(50f, orbit.y);
        // The default offset of two units behind the target, turned by pitch and yaw; the target
        // is at the origin.
        var expected = Vector3.Transform(new Vector3(0, 0, -2), MathUtil.Euler(50, orbit.x, 0));
        Assert.True(Vector3.Distance(expected, orbit.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void AnUpwardPitchedStartIsNotReadAsNearlyAFullTurn()
    {
        // A pitch of -10 is the same turn as 350. Taken as 350 it would be clamped to 50 instead
        // of staying at -10.
        var orbit = Orbit(damping: false, pitchYaw: new Vector3(-10, 30, 0));
        orbit.target = new SceneObject("target").Transform;
        input.MouseButton(2, 1, true);
        Frames(3);
        Assert.Equal(-10f, orbit.y, 3);
        Assert.Equal(30f, orbit.x, 3);
    }

    [Fact]
    public void DampingEasesTowardsTheGoal()
    {
        var orbit = Orbit(damping: true);
        orbit.target = new SceneObject("target").Transform;
        orbit.target.Position = new Vector3(0, 0, 10);
        Frames(1);
        // One frame of 0.02 s at a rate of 5 covers a tenth of the way from the origin to (0, 0, 8).
        Assert.Equal(0.8f, orbit.Transform.Position.Z, 4);
        // The goal is two units in front of the target's z of 10.
        Frames(200);
        Assert.Equal(8f, orbit.Transform.Position.Z, 3);
    }

    [Fact]
    public void LimitsTheWrongWayRoundDoNotThrow()
    {
        var orbit = Orbit(damping: false);
        orbit.target = new SceneObject("target").Transform;
        orbit.minDistance = 10;
        orbit.maxDistance = 5;
        // The lower limit is tested first: 2 is below 10 and becomes 10. On the next frame 10 is
        // not below the minimum but is above the maximum, so it becomes 5.
        Frames(1);
        Assert.Equal(10f, orbit.distance);
        Frames(1);
        Assert.Equal(5f, orbit.distance);
    }
}
