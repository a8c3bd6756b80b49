/*
 * Tests mesh data from three sides: the generated primitives, edits to a mesh, and poses baked
 * from bones. The primitives are judged by geometry alone, through winding, volume and bounds. The
 * edit test shows which triangle lists are accepted and that a copied mesh stands alone. The bake
 * test poses three vertices whose results can be worked out by hand.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests.Rendering;

public class MeshTests
{
    public MeshTests() => World.Reset(new ManualClock());

    // Volumes of the closed shapes; 0 for the open ones.
    [Theory]
    [InlineData(PrimitiveType.Cube, 1.0, 1, 1, 1)]
    [InlineData(PrimitiveType.Sphere, 0.5236, 1, 1, 1)]
    [InlineData(PrimitiveType.Capsule, 1.309, 1, 2, 1)]
    [InlineData(PrimitiveType.Cylinder, 1.5708, 1, 2, 1)]
    [InlineData(PrimitiveType.Plane, 0, 10, 0, 10)]
    [InlineData(PrimitiveType.Quad, 0, 1, 1, 0)]
    public void GeneratedMeshesFaceOutwardsWithConsistentNormals(PrimitiveType type, double volume, float sx, float sy, float sz)
    {
        var mesh = PrimitiveMeshes.Create(type);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var tris = mesh.Triangles;
        // Normals and texture coordinates run parallel to the vertices, and the loop below uses
        // one index for both positions and normals.
        Assert.Equal(v.Length, n.Length);
        Assert.Equal(v.Length, mesh.Uv.Length);
        Assert.All(mesh.Uv, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1));
        double signedVolume = 0;
        for (int i = 0; i < tris.Length; i += 3)
        {
            Vector3 a = v[tris[i]], b = v[tris[i + 1]], c = v[tris[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.LengthSquared() > 0, $"degenerate triangle {i / 3}");
            // Front faces wind clockwise seen from where their vertex normals point.
            for (int k = 0; k < 3; k++) Assert.True(Vector3.Dot(face, n[tris[i + k]]) > 0, $"triangle {i / 3} winds against its normals");
            // Each triangle and the origin span a tetrahedron with a signed volume. Over a closed
            // shape the parts outside cancel, and the sum is positive only when the faces point
            // outwards.
            signedVolume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6;
        }
        // Flat facets enclose a little less than the true round shape, so 3% is allowed. A capsule
        // of radius 0.5 and height 2 has 0.7854 + 0.5236 = 1.309. The 1e-6 serves the open shapes,
        // whose volume is 0.
        Assert.Equal(volume, signedVolume, volume * 0.03 + 1e-6);
        Near.Equal(new Vector3(sx, sy, sz), mesh.Bounds.Size, 1e-4f);
        Near.Equal(Vector3.Zero, mesh.Bounds.Center, 1e-4f);
    }

    [Fact]
    public void FlatPrimitivesFaceTheirViewer()
    {
        // The quad faces -Z, towards a camera that looks along +Z.
        Assert.All(PrimitiveMeshes.Quad().Normals, n => Near.Equal(-Vector3.UnitZ, n));
        Assert.All(PrimitiveMeshes.Plane().Normals, n => Near.Equal(Vector3.UnitY, n));
        var quad = PrimitiveMeshes.Quad();
        int lowerLeft = Array.FindIndex(quad.Vertices, p => p.X < 0 && p.Y < 0);
        Assert.Equal(Vector2.Zero, quad.Uv[lowerLeft]);
    }

    [Fact]
    public void EditsBumpTheVersionAndKeepTrianglesValid()
    {
        var mesh = new Mesh();
        int v0 = mesh.Version;
        mesh.Vertices = [new(0, 0, 0), new(2, 0, 0), new(0, 4, 0)];
        Assert.True(mesh.Version > v0);
        // The bounds follow from the new vertices without a separate call.
        Near.Equal(new Vector3(2, 4, 0), mesh.Bounds.Size);

        // Three vertices allow indices 0 to 2, so 3 is refused; the next list is refused because
        // its length is not a multiple of three.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);
        mesh.SubMeshCount = 2;
        mesh.SetTriangles([0, 1, 2], 1);
        // Triangles joins the lists of all submeshes; submesh 0 is empty, so only submesh 1 shows.
        Assert.Equal([0, 1, 2], mesh.Triangles);
        Assert.Empty(mesh.GetTriangles(0));

        var copy = new Mesh(mesh);
        mesh.SetTriangles([2, 1, 0], 1);
        // The copy keeps its own index lists, so the later change to the source does not reach it.
        Assert.Equal([0, 1, 2], copy.GetTriangles(1));
    }

    [Fact]
    public void BakedPoseFollowsTheBonesAndIgnoresMissingOnes()
    {
        var root = new SceneObject("root");
        var boneA = new SceneObject("a").Transform;
        var boneB = new SceneObject("b").Transform;
        boneB.Position = new Vector3(0, 1, 0);
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(0, 2, 0), new(1, 1, 0)],
            Normals = [Vector3.UnitX, Vector3.UnitX, Vector3.UnitX],
            BoneWeights = [new(0, 1), new(1, 1), new(0, 0.5f, 2, 0.5f)],
            // Mesh space to each bone's space at rest.
            BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0), Matrix4x4.Identity],
        };
        // Triangles are checked against the vertex count, so the vertices must be in place first.
        mesh.Triangles = [0, 1, 2];
        var skinned = root.AddComponent<SkinnedMeshRenderer>();
        skinned.SharedMesh = mesh;
        // The third vertex is weighted half to bone a and half to this empty slot.
        skinned.Bones = [boneA, boneB, null];
        root.Transform.Position = new Vector3(10, 0, 0); // the bake is in the renderer's own space

        // Turn bone b a quarter round Z about its own origin (0, 1, 0): the vertex 1 above it swings to -X.
        boneB.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var baked = new Mesh();
        skinned.BakeMesh(baked);
        var p = baked.Vertices;
        Near.Equal(new Vector3(-10, 0, 0), p[0]);
        // The bind pose takes (0, 2, 0) to (0, 1, 0) in bone b's space, the turn makes it (-1, 0,
        // 0), and the bone's position lifts it to (-1, 1, 0) in the world. Subtracting the
        // renderer's 10 gives -11.
        Near.Equal(new Vector3(-11, 1, 0), p[1]);
        // The remaining weight of 0.5 has to count as a full 1, or the vertex would be pulled
        // halfway to the origin.
        Near.Equal(new Vector3(-9, 1, 0), p[2]); // the empty bone slot drops out; bone a alone moves it
        // Normals turn with the bone but are not moved by it: +X becomes +Y.
        Near.Equal(Vector3.UnitY, baked.Normals[1]);
        Assert.Equal(mesh.Triangles, baked.Triangles);
        Assert.Equal(mesh.VertexCount, baked.VertexCount);
        // Drawn, the posed mesh sits where the bones are, in world space.
        Near.Equal(new Vector3(-1, 0, 0), skinned.Bounds.Min, 1e-3f);
        // In world space the three vertices are (0, 0, 0), (-1, 1, 0) and (1, 1, 0), so the
        // renderer's own offset of 10 must not appear in the bounds.
        Near.Equal(new Vector3(1, 1, 0), skinned.Bounds.Max, 1e-3f);
    }
}
