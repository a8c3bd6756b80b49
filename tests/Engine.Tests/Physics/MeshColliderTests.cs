/*
 * Checks raycasts against mesh colliders: which side of a triangle can be hit, what the hit
 * reports, and whether the collider keeps up with its transform and mesh. Quad builds a placed
 * collider and TowardsLocalPoint aims a ray at a chosen spot on it, so the expected texture
 * coordinates follow from that spot. Several tests cast one ray before changing something, because
 * the collider keeps its placed vertices between rays. Physics is reached through an alias, since
 * inside this namespace the plain name would mean the namespace itself.
 */
using System.Numerics;
using PhysicsQueries = Gymnast.Engine.Physics;

namespace Gymnast.Engine.Tests.Physics;

public class MeshColliderTests
{
    /// <summary>
    /// A new world for each test and theory row, so a ray can't hit a collider left by another.
    /// </summary>
    public MeshColliderTests() => World.Reset(new ManualClock());

    /// <summary>A unit quad facing local −Z whose second UV set covers only the upper-right quarter of its texture.</summary>
    private static MeshCollider Quad(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var mesh = PrimitiveMeshes.Quad();
        mesh.Uv2 = mesh.Uv.Select(uv => new Vector2(0.5f, 0.5f) + uv * 0.5f).ToArray();
        var obj = new SceneObject("quad");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        obj.Transform.LocalScale = scale;
        var collider = obj.AddComponent<MeshCollider>();
        collider.SharedMesh = mesh;
        return collider;
    }

    /// <summary>A ray arriving head-on at the quad's local point (x, y) from its front (−Z) side.</summary>
    private static Ray TowardsLocalPoint(Transform t, float x, float y, float back = 4)
    {
        var target = t.TransformPoint(new Vector3(x, y, 0));
        var front = t.TransformDirection(-Vector3.UnitZ);
        // TransformDirection ignores scale, so the ray starts exactly 4 world units away whatever
        // the placement. The distance check in the test relies on this.
        return new Ray(target + front * back, -front);
    }

    public static TheoryData<Vector3, Vector3, Vector3> Placements => new()
    {
        { Vector3.Zero, Vector3.Zero, Vector3.One },
        { new Vector3(1, 2, 5), new Vector3(0, 30, 0), new Vector3(2, 3, 1) },
        { new Vector3(-4, 0, 9), new Vector3(25, -60, 15), new Vector3(0.5f, 1.5f, 4) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void HitsAnswerBothTextureCoordinatesOfThePointHit(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var collider = Quad(position, euler, scale);
        // The points lie on both sides of either diagonal, so both triangles get hit, and the
        // centre lies on the edge they share, where a ray must not slip through. All stay inside
        // the quad's range of -0.5 to 0.5.
        foreach (var (x, y) in new[] { (0f, 0f), (-0.4f, -0.45f), (0.3f, -0.1f), (0.45f, 0.4f), (-0.2f, 0.35f) })
        {
            var ray = TowardsLocalPoint(collider.Transform, x, y);
            Assert.True(PhysicsQueries.Raycast(ray, out var hit), $"missed ({x}, {y})");
            Assert.Same(collider, hit.Collider);
            // The quad spans one unit around its origin, so adding 0.5 gives the first set: (0.3,
            // -0.1) reads (0.8, 0.4), and (0.9, 0.7) in the second.
            var uv = new Vector2(x + 0.5f, y + 0.5f);
            Near.Equal(uv, hit.TextureCoord, 1e-4f);
            Near.Equal(new Vector2(0.5f, 0.5f) + uv * 0.5f, hit.TextureCoord2, 1e-4f);
            Near.Equal(collider.Transform.TransformPoint(new Vector3(x, y, 0)), hit.Point, 1e-3f);
            Assert.Equal(4f, hit.Distance, 3);
            Assert.True(Vector3.Dot(hit.Normal, ray.Direction) < -0.999f);
            var w = hit.BarycentricCoordinate;
            Assert.Equal(1f, w.X + w.Y + w.Z, 4);
            Assert.InRange(hit.TriangleIndex, 0, 1);
        }
    }

    [Fact]
    public void TheBackIsNotHitUnlessAMirrorTurnsTheQuadRound()
    {
        var collider = Quad(Vector3.Zero, Vector3.Zero, Vector3.One);
        var fromBehind = new Ray(new Vector3(0.1f, 0.1f, 3), -Vector3.UnitZ);
        Assert.False(PhysicsQueries.Raycast(fromBehind));

        // Mirrored along Z the quad faces +Z: its front is now where the ray comes from.
        collider.Transform.LocalScale = new Vector3(1, 1, -1);
        Assert.True(PhysicsQueries.Raycast(fromBehind, out var hit));
        Near.Equal(new Vector2(0.6f, 0.6f), hit.TextureCoord, 1e-4f);
        Near.Equal(Vector3.UnitZ, hit.Normal);

        // Mirrored along X the quad still faces −Z, with its texture the other way round.
        collider.Transform.LocalScale = new Vector3(-1, 1, 1);
        Assert.True(PhysicsQueries.Raycast(new Ray(new Vector3(0.1f, 0.1f, -3), Vector3.UnitZ), out hit));
        Near.Equal(new Vector2(0.4f, 0.6f), hit.TextureCoord, 1e-4f);
    }

    [Fact]
    public void CollidersFollowTheirTransformAndMeshAfterTheFirstRay()
    {
        var collider = Quad(Vector3.Zero, Vector3.Zero, Vector3.One);
        var atOrigin = new Ray(new Vector3(0, 0, -5), Vector3.UnitZ);
        Assert.True(PhysicsQueries.Raycast(atOrigin));

        var parent = new SceneObject("parent");
        collider.Transform.SetParent(parent.Transform);
        // Moves the parent only: the collider's own local values stay as they are, so it has to
        // notice a change further up the tree.
        parent.Transform.Position = new Vector3(10, 0, 0);
        Assert.False(PhysicsQueries.Raycast(atOrigin));
        Assert.True(PhysicsQueries.Raycast(new Ray(new Vector3(10, 0, -5), Vector3.UnitZ)));

        // Grow the mesh four times in place: a ray 1 unit off centre now hits it.
        var mesh = collider.SharedMesh!;
        mesh.Vertices = mesh.Vertices.Select(v => v * 4).ToArray();
        // The quad now reaches 2 units from its centre, and 1 unit off is a quarter of its width:
        // 0.5 + 0.25 = 0.75.
        Assert.True(PhysicsQueries.Raycast(new Ray(new Vector3(11, 1, -5), Vector3.UnitZ), out var hit));
        Near.Equal(new Vector2(0.75f, 0.75f), hit.TextureCoord, 1e-4f);

        // A collider without a mesh is simply missed; the ray raises no error.
        collider.SharedMesh = null;
        Assert.False(PhysicsQueries.Raycast(new Ray(new Vector3(10, 0, -5), Vector3.UnitZ)));
    }

    [Fact]
    public void NearestTriangleWinsAcrossSubMeshes()
    {
        // Two parallel quads in one mesh, the nearer one in the second sub-mesh.
        var far = PrimitiveMeshes.Quad();
        var v = far.Vertices.Concat(far.Vertices.Select(p => p + new Vector3(0, 0, -1))).ToArray();
        var mesh = new Mesh { Vertices = v, Uv = far.Uv.Concat(far.Uv.Select(uv => uv * 0.5f)).ToArray() };
        mesh.SubMeshCount = 2;
        mesh.SetTriangles(far.Triangles, 0);
        // The second copy's corners follow the first four in the vertex list, hence the shift by
        // 4.
        mesh.SetTriangles(far.Triangles.Select(i => i + 4).ToArray(), 1);
        var collider = new SceneObject("two").AddComponent<MeshCollider>();
        collider.SharedMesh = mesh;

        Assert.True(collider.Raycast(new Ray(new Vector3(0.2f, 0.2f, -5), Vector3.UnitZ), out var hit, 100));
        // The quads lie 5 and 4 units from the ray's start. With the nearer one stored last,
        // stopping at the first triangle found would report 5.
        Assert.Equal(4f, hit.Distance, 4);
        // Triangle indices run on across sub-meshes, so 0 and 1 belong to the far quad. The halved
        // coordinates confirm the choice: (0.7, 0.7) becomes (0.35, 0.35).
        Assert.True(hit.TriangleIndex >= 2);
        Near.Equal(new Vector2(0.35f, 0.35f), hit.TextureCoord, 1e-4f);
    }

    [Fact]
    public void ACopiedColliderKeepsItsOwnPlacementWhileTheOriginalMoves()
    {
        var original = Quad(Vector3.Zero, Vector3.Zero, Vector3.One);
        var atOrigin = new Ray(new Vector3(0, 0, -5), Vector3.UnitZ);
        Assert.True(original.Raycast(atOrigin, out _, 100)); // the original has placed its vertices
        var copy = SceneObject.Instantiate(original);
        copy.Transform.Position = new Vector3(0, 0, 0);

        original.Transform.Position = new Vector3(10, 0, 0);
        // This ray makes the original place its vertices anew before the copy is asked. If the two
        // shared one vertex buffer, the copy would now be hit at x = 10 instead of at the origin.
        Assert.True(original.Raycast(new Ray(new Vector3(10, 0, -5), Vector3.UnitZ), out _, 100));
        Assert.True(copy.Raycast(atOrigin, out _, 100));
        Assert.False(copy.Raycast(new Ray(new Vector3(10, 0, -5), Vector3.UnitZ), out _, 100));
    }
}
