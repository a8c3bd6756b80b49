/*
 * Checks the box that a showerhead reports around the points where its water hits. One test calls
 * the HitBox calculation directly with hand-made collision events, and the other lets a real
 * particle system rain on a collider in a stepped CoreWorld and listens on OnShowerCollision.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Character.Makeup;

public sealed class ShowerheadTests
{
    private readonly CoreWorld world = new();

    private static ParticleCollisionEvent At(float x, float y, float z) => new(new Vector3(x, y, z), Vector3.UnitY, default, null!);

    [Fact]
    public void The_box_spans_the_hit_points()
    {
        Assert.Equal((new Vector3(1, 2, 3), new Vector3(2, 4, 6)), ZuvoMakeupShowerhead.HitBox([At(0, 0, 0), At(2, 4, 6)], 2));
        // The count limits how many events are read: with 1, the point (9, 9, 9) is ignored and a
        // single hit gives a box of zero size.
        Assert.Equal((new Vector3(5, 5, 5), Vector3.Zero), ZuvoMakeupShowerhead.HitBox([At(5, 5, 5), At(9, 9, 9)], 1));
    }

    [Fact]
    public void Water_falling_on_a_box_reports_where_it_landed()
    {
        var floor = new SceneObject("Floor");
        floor.AddComponent<BoxCollider>();
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        var shower = new SceneObject("Shower");
        shower.Transform.Position = new Vector3(0, 0.4f, 0);
        var water = shower.AddComponent<ParticleSystem>();
        water.PlayOnAwake = false;
        water.CollisionEnabled = true;
        water.SimulationSpace = ParticleSimulationSpace.World;
        water.ShapeRadius = 0.1f;
        // With no start speed, gravity alone carries the drops from 0.4 down to the floor.
        water.StartSpeed = 0;
        water.GravityModifier = 1;
        water.RateOverTime = 300;
        var head = shower.AddComponent<ZuvoMakeupShowerhead>();
        var boxes = new List<(Vector3 Centre, Vector3 Size)>();
        head.OnShowerCollision = (c, s) => boxes.Add((c, s));
        head.ShowerStart();
        Assert.True(head.ShowerIsRunning);
        world.Steps(20);
        Assert.NotEmpty(boxes);
        Assert.All(boxes, b => Assert.InRange(b.Centre.Y, -0.01f, 0.01f)); // on the top face of the box
        head.ShowerEnd();
    }
}
