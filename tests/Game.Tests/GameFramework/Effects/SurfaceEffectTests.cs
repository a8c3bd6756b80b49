/*
 * Tests the sparkles that ZuvoSkinnedMeshEffect puts on a skinned mesh and the camera movement of
 * ZuvoSceneObjectFollow. OnSkinnedSphere and Camera each build a new CoreWorld before any scene
 * object and return the component under test. The tests then call Step, Follow, Zoom or Rotate
 * directly with fixed time steps. Random draws are replaced by constants, so the sparkle counts
 * are repeatable.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework.Effects;

public class SurfaceEffectTests
{
    /// <summary>
    /// At 1000 vertices the share runs from 1 % (10) to about 2.4 % (24) as the draw rises. For 20
    /// or 3 vertices that is below one and is raised to 1; for 20000 it is over 200 and is cut to
    /// 100.
    /// </summary>
    [Theory]
    // vertices, draw in [0, 1) -> sparkles of one emission
    [InlineData(1000, 0f, 10)]
    [InlineData(1000, 0.999f, 24)]
    [InlineData(20, 0.5f, 1)]
    [InlineData(20000, 0.5f, 100)]
    [InlineData(3, 0.5f, 1)]
    public void One_emission_uses_a_share_of_the_vertices_between_one_and_the_cap(int vertices, float draw, int count)
    {
        _ = new CoreWorld();
        var effect = new SceneObject("sparkles").AddComponent<ZuvoSkinnedMeshEffect>();
        effect.Random01 = () => draw;
        Assert.Equal(count, effect.EmitCount(vertices));
    }

    /// <summary>The effect from its template on a sphere skinned to one bone, its draws fixed at the middle.</summary>
    private static (ZuvoSkinnedMeshEffect Effect, Transform Bone) OnSkinnedSphere()
    {
        var world = new CoreWorld();
        ZuvoSkinnedMeshEffectTemplate.Register();
        var mesh = PrimitiveMeshes.Sphere();
        // Every vertex hangs on bone 0 with full weight and an identity bind pose, so moving the
        // bone moves the whole mesh by the same amount.
        mesh.BoneWeights = Enumerable.Repeat(new BoneWeight(0, 1f), mesh.VertexCount).ToArray();
        mesh.BindPoses = [Matrix4x4.Identity];
        var bone = new SceneObject("bone").Transform;
        var renderer = new SceneObject("garment").AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.Bones = [bone];
        var effect = ZuvoSkinnedMeshEffect.Create(renderer)!;
        effect.Random01 = () => 0.5f;
        world.Step();
        return (effect, bone);
    }

    [Fact]
    public void Sparkles_ride_their_vertices_as_the_garment_moves_and_a_frame_of_them_makes_no_garbage()
    {
        var (effect, bone) = OnSkinnedSphere();
        effect.Step(0.1f);
        Assert.NotEmpty(effect.Sparkles);
        // The effect's own position is added so that the comparison still holds if the effect
        // moves along with the garment.
        var before = effect.Sparkles.Select(p => p.Position + effect.Transform.LocalPosition).ToList();

        bone.Position = new Vector3(0, 2f, 0);
        effect.Step(0.1f);
        var after = effect.Sparkles.Select(p => p.Position + effect.Transform.LocalPosition).ToList();
        Assert.All(before.Zip(after), pair => Assert.Equal(pair.First.Y + 2f, pair.Second.Y, 3));

        // Between two emissions (every 0.5 s here) a frame poses the mesh and moves every sparkle.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        // The counter covers this thread only, and the two earlier steps have already done the
        // first-use work. All four steps add up to 0.4 s, less than one emission interval.
        for (int i = 0; i < 2; i++)
        {
            bone.Position = new Vector3(0, 2f + i * 0.1f, 0);
            effect.Step(0.1f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    private static (ZuvoSceneObjectFollow Follow, SceneObject Target) Camera(float distance)
    {
        _ = new CoreWorld();
        var target = new SceneObject("target");
        var eye = new SceneObject("camera");
        // Placed before InitFollowTarget, which takes the starting distance from here. The target
        // stays at the origin, so the camera's position is also its offset.
        eye.Transform.Position = new Vector3(0, 0, distance);
        var follow = eye.AddComponent<ZuvoSceneObjectFollow>();
        follow.followOnStart = false;
        follow.obstructionLayerMask.Used = false;
        follow.InitFollowTarget(target.Transform, Vector3.Zero);
        return (follow, target);
    }

    /// <summary>
    /// A positive delta moves closer and a negative one away, stopping at 10 and 20. A start at 30
    /// is pulled in to 20 even with a delta of 0.
    /// </summary>
    [Theory]
    [InlineData(12f, 5f, 10f)]
    [InlineData(12f, -20f, 20f)]
    [InlineData(30f, 0f, 20f)]
    public void Zoom_stays_within_the_distance_range(float start, float delta, float distance)
    {
        var (follow, _) = Camera(start);
        follow.Zoom(delta);
        Assert.Equal(distance, follow.ExpectedDistance, 3);
    }

    [Fact]
    public void The_orbit_stops_at_its_vertical_limit_and_a_camera_at_its_place_does_not_move()
    {
        var (follow, _) = Camera(12f);
        int moves = 0;
        follow.OnMoveEvent += _ => moves++;
        follow.Follow(0.1f);
        Assert.Equal(0, moves);

        follow.Rotate(0f, 100f);
        Assert.Equal(75f, follow.RotateAngle.Y);
        // The angle is limited to 75 at once, but the camera glides there over many steps.
        for (int i = 0; i < 200; i++) follow.Follow(0.1f);
        Assert.True(moves > 0);
        var offset = follow.Transform.Position;
        Assert.Equal(12f, offset.Length(), 2);
        // The height is 12 · sin 75°, about 11.59; the absolute value leaves open whether the
        // camera went up or down.
        Assert.Equal(MathF.Sin(75f * MathF.PI / 180f) * 12f, MathF.Abs(offset.Y), 1);
    }

    [Fact]
    public void An_obstacle_between_the_target_and_the_camera_pulls_the_camera_in_front_of_it()
    {
        var (follow, _) = Camera(12f);
        follow.obstructionLayerMask.Used = true;
        // Without damping a single Follow call reaches the final place.
        follow.followDumpping.Used = false;
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(0, 0, 6f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10, 10, 0.2f);

        follow.Follow(0.1f);

        // The wall is 0.2 thick around z = 6, so its face towards the target lies at 5.9.
        Assert.Equal(5.9f, follow.Transform.Position.Z, 2);
    }
}
