/*
 * Checks how a skinned renderer mixes blend shapes into its mesh. Each test starts from one small
 * triangle with two shapes, sets weights on the renderer, and reads the result from a baked mesh
 * or from the renderer's bounds. Shape offsets are added in mesh space and the bones are applied
 * afterwards. The last test also fixes when a repeated bake counts as a mere change of pose and
 * when as a new layout.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests.Rendering;

public class BlendShapeTests
{
    public BlendShapeTests() => World.Reset(new ManualClock());

    /// <summary>
    /// Shapes are numbered in the order they are added: "up" is 0 and lifts vertex 1 alone, while
    /// "out" is 1 and moves the whole triangle by 2 along Z.
    /// </summary>
    private static Mesh Triangle()
    {
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        };
        mesh.Triangles = [0, 1, 2];
        mesh.AddBlendShape("up", [new(0, 0, 0), new(0, 0.5f, 0), new(0, 0, 0)]);
        mesh.AddBlendShape("out", [new(0, 0, 2), new(0, 0, 2), new(0, 0, 2)]);
        return mesh;
    }

    /// <summary>
    /// Weights are percentages held between 0 and 100: 50 lifts the vertex by 0.5 × 0.5 = 0.25, and
    /// 150 is stored as 100. An index the mesh does not have reads back as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100f, 100f, 0.5f)]
    [InlineData(0, 50f, 50f, 0.25f)]
    [InlineData(0, 150f, 100f, 0.5f)] // weights stop at the full shape
    [InlineData(0, -20f, 0f, 0f)]
    [InlineData(7, 100f, 0f, 0f)]     // a shape the mesh lacks is ignored
    public void WeightsMixTheShapeIntoTheBake(int index, float set, float read, float liftedBy)
    {
        var smr = new SceneObject("face").AddComponent<SkinnedMeshRenderer>();
        smr.SharedMesh = Triangle();
        smr.SetBlendShapeWeight(index, set);
        Assert.Equal(read, smr.GetBlendShapeWeight(index));
        var baked = new Mesh();
        smr.BakeMesh(baked);
        // Vertex 1 starts at (1, 0, 0); "up" moves it by (0, 0.5, 0) at full weight.
        Near.Equal(new Vector3(1, liftedBy, 0), baked.Vertices[1]);
        Assert.Equal(2, smr.BlendShapeCount);
    }

    [Fact]
    public void ShapesApplyBeforeSkinningAndTheDrawnMeshFollowsWeightChanges()
    {
        var root = new SceneObject("root");
        var bone = new SceneObject("bone").Transform;
        var mesh = Triangle();
        mesh.BoneWeights = [new(0, 1), new(0, 1), new(0, 1)];
        // With an identity bind pose and full weight on one bone, the bone's own turn is the whole
        // skinning transform.
        mesh.BindPoses = [Matrix4x4.Identity];
        var smr = root.AddComponent<SkinnedMeshRenderer>();
        smr.SharedMesh = mesh;
        smr.Bones = [bone];
        // A quarter turn about Z: the shape's +Y offset must turn with the bone, so it is applied in mesh space first.
        bone.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        smr.SetBlendShapeWeight(0, 100);
        var baked = new Mesh();
        smr.BakeMesh(baked);
        // Vertex 1 becomes (1, 0.5, 0), and the quarter turn maps (x, y) to (-y, x), giving (-0.5,
        // 1, 0). Skinning first would have given (0, 1.5, 0).
        Near.Equal(new Vector3(-0.5f, 1, 0), baked.Vertices[1]);
        Assert.Equal(2, baked.BlendShapeCount);

        // The turned triangle has its lowest x at vertex 2, which moves from (0, 1, 0) to (-1, 0,
        // 0).
        Near.Equal(new Vector3(-1, 0, 0), smr.Bounds.Min, 1e-3f);
        smr.SetBlendShapeWeight(1, 100);
        Near.Equal(new Vector3(-1, 0, 2), smr.Bounds.Min, 1e-3f); // the drawn pose is baked again for the new weight
        // Going back to zero must remove the offset again, so weights may not pile up on an
        // earlier pose.
        smr.SetBlendShapeWeight(1, 0);
        Near.Equal(new Vector3(-1, 0, 0), smr.Bounds.Min, 1e-3f);
    }

    [Fact]
    public void ACopiedRendererKeepsItsOwnWeights()
    {
        var source = new SceneObject("a");
        var smr = source.AddComponent<SkinnedMeshRenderer>();
        smr.SharedMesh = Triangle();
        smr.SetBlendShapeWeight(0, 40);
        var copy = SceneObject.Instantiate(source).GetComponent<SkinnedMeshRenderer>()!;
        // If the copy shared its weights with the source, this call would change the source's 40
        // as well.
        copy.SetBlendShapeWeight(0, 90);
        Assert.Equal(40, smr.GetBlendShapeWeight(0));
        Assert.Equal(90, copy.GetBlendShapeWeight(0));
    }

    [Fact]
    public void ShapesMustFitTheVerticesAndHaveUniqueNames()
    {
        var mesh = Triangle();
        Assert.Throws<ArgumentException>(() => mesh.AddBlendShape("short", [Vector3.One]));
        // Here the length fits the three vertices, so the repeated name is the sole reason to
        // refuse.
        Assert.Throws<ArgumentException>(() => mesh.AddBlendShape("up", new Vector3[3]));
        Assert.Equal(1, mesh.GetBlendShapeIndex("out"));
        Assert.Equal(-1, mesh.GetBlendShapeIndex("none"));
    }

    [Fact]
    public void BakingAgainIntoTheSameMeshRefillsItWithoutGarbageAndStillTakesOverOtherChanges()
    {
        var shared = Triangle();
        shared.Uv = [new(0, 0), new(1, 0), new(0, 1)];
        var smr = new SceneObject("face").AddComponent<SkinnedMeshRenderer>();
        smr.SharedMesh = shared;
        var baked = new Mesh();
        smr.BakeMesh(baked);
        // The first bake sets the layout; both versions are kept to tell a later pose change from
        // a layout change.
        int layout = baked.LayoutVersion, version = baked.Version;

        smr.SetBlendShapeWeight(0, 100);
        smr.BakeMesh(baked); // warms the renderer's own blend cache for this weight
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Same weight and same target mesh as the bake before, so everything it needs is already
        // there and it must allocate nothing.
        smr.BakeMesh(baked);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Near.Equal(new Vector3(1, 0.5f, 0), baked.Vertices[1]);
        Assert.Equal(layout, baked.LayoutVersion); // a new pose only: renderers refresh positions and normals
        Assert.True(baked.Version > version);

        // Anything beyond the pose is a new layout, so it is uploaded whole.
        shared.Uv = [new(0, 0), new(0.5f, 0), new(0, 0.5f)];
        smr.BakeMesh(baked);
        Assert.NotEqual(layout, baked.LayoutVersion);
        Near.Equal(new Vector2(0.5f, 0), baked.Uv[1]);
        // The index count stays at three and only the order changes, so comparing lengths would
        // not notice it.
        shared.Triangles = [0, 2, 1];
        int beforeTriangles = baked.LayoutVersion;
        smr.BakeMesh(baked);
        Assert.NotEqual(beforeTriangles, baked.LayoutVersion);
        Assert.Equal([0, 2, 1], baked.Triangles);
    }
}
