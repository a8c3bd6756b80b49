/*
 * Compares the two ways of posing a skinned mesh and checks how little work a steady pose costs.
 * The nested Arm builds a small rig and offers the same vertices twice: once by applying the GPU
 * matrices in C#, once through BakeMesh. The theory requires both to agree in several poses. Other
 * tests watch version numbers, which must move when something that affects the picture moves and
 * hold still otherwise, and the last one measures allocation. The GPU path takes a bone limit, and
 * past it the mesh is posed on the CPU instead.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests.Rendering;

/// <summary>What a GPU that skins draws: the rest mesh with its pose's matrices, worked out again only when something moved.</summary>
public class SkinPoseTests
{
    public SkinPoseTests() => World.Reset(new ManualClock());

    /// <summary>
    /// An arm of two bones, a at the origin and b one up, under a character root, and a strip of four vertices: two on
    /// a, one on b, one shared; bone slot 2 moves nothing and slot 3 is empty, so the mesh uses bones 0, 1 and 3.
    /// </summary>
    private sealed class Arm
    {
        public readonly Transform Root = new SceneObject("root").Transform;
        public readonly Transform A = new SceneObject("a").Transform;
        public readonly Transform B = new SceneObject("b").Transform;
        public readonly Transform Unused = new SceneObject("unused").Transform;
        public readonly SkinnedMeshRenderer Renderer;
        public readonly Mesh Mesh;

        public Arm()
        {
            A.SetParent(Root, false);
            B.SetParent(A, false);
            B.LocalPosition = new Vector3(0, 1, 0);
            // Vertices 0 and 1 follow slot 0 and vertex 2 follows slot 1, while vertex 3 is split
            // evenly between slots 0 and 3. Slot 1's bind pose shifts by −1 in y to cancel bone
            // b's rest height of 1, so the rest pose leaves the vertices where they are.
            Mesh = new Mesh
            {
                Vertices = [new(0, 0, 0), new(0.5f, 0, 0), new(0, 2, 0), new(0.5f, 1, 0)],
                Normals = [Vector3.UnitX, Vector3.UnitX, Vector3.UnitX, Vector3.UnitX],
                BoneWeights = [new(0, 1), new(0, 1), new(1, 1), new(0, 0.5f, 3, 0.5f)],
                BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0), Matrix4x4.Identity, Matrix4x4.Identity],
            };
            Mesh.Triangles = [0, 1, 3, 0, 3, 2];
            // The shape moves vertex 2 alone, one unit up at full weight.
            Mesh.AddBlendShape("longer", [default, default, new(0, 1, 0), default]);
            var obj = new SceneObject("skin");
            obj.Transform.SetParent(Root, false);
            Renderer = obj.AddComponent<SkinnedMeshRenderer>();
            Renderer.SharedMesh = Mesh;
            Renderer.Bones = [A, B, Unused, null];
        }

        /// <summary>Skins the rest (or blended) mesh with the GPU pose, as the shader does.</summary>
        public Vector3[] SkinnedLikeTheGpu()
        {
            // GpuDrawMesh returns the unposed source mesh and hands out the matrices separately.
            // With a limit of 64 this three-bone mesh must get a skin.
            var source = Renderer.GpuDrawMesh(64, out var skin)!;
            Assert.NotNull(skin);
            var matrices = skin.Span;
            var result = new Vector3[source.VertexCount];
            for (int v = 0; v < result.Length; v++)
            {
                var w = Mesh.BoneWeights[v];
                Vector3 p = default;
                float total = 0;
                foreach (var (bone, weight) in new[] { (w.BoneIndex0, w.Weight0), (w.BoneIndex1, w.Weight1), (w.BoneIndex2, w.Weight2), (w.BoneIndex3, w.Weight3) })
                {
                    // Weights name bone slots, but the matrices are packed to the used bones only,
                    // so slot 3 reads matrix 2.
                    int k = Mesh.CompactBone(bone);
                    // Skipped influences are left out of the total too, and the division below
                    // makes up for them. Vertex 3 has 0.5 on slot 0 and 0.5 on the empty slot 3:
                    // without slot 3 the total is 0.5, and p / 0.5 makes it follow bone a fully.
                    if (weight <= 0 || k < 0 || matrices[k].M44 == 0) continue;
                    p += Vector3.Transform(source.Vertices[v], matrices[k]) * weight;
                    total += weight;
                }
                result[v] = total > 0 ? p / total : source.Vertices[v];
            }
            return result;
        }

        public Vector3[] BakedOnTheCpu()
        {
            var baked = new Mesh();
            Renderer.BakeMesh(baked);
            return baked.Vertices;
        }
    }

    [Fact]
    public void TheMeshListsTheBonesItUsesAndTheirPlaces()
    {
        var arm = new Arm();
        Assert.Equal([0, 1, 3], arm.Mesh.UsedBones.ToArray());
        // Slot 2 has no weight and slot 4 lies past the bind poses, so both give −1, and slot 3
        // closes up to place 2.
        Assert.Equal([0, 1, -1, 2, -1], Enumerable.Range(0, 5).Select(arm.Mesh.CompactBone));
    }

    public static TheoryData<string> Poses => new() { "rest", "bone b turned", "root moved and turned", "shape weighted", "renderer moved" };

    [Theory]
    [MemberData(nameof(Poses))]
    public void TheGpuPoseBendsTheRestMeshAsTheCpuBakeDoes(string pose)
    {
        var arm = new Arm();
        // "rest" has no case on purpose of the data: it falls through the switch and compares the
        // untouched rig.
        switch (pose)
        {
            case "bone b turned": arm.B.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.1f); break;
            case "root moved and turned":
                arm.Root.Position = new Vector3(3, -2, 5);
                arm.Root.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
                arm.A.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
                break;
            case "shape weighted":
                arm.Renderer.SetBlendShapeWeight(0, 60);
                arm.B.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.5f);
                break;
            case "renderer moved": arm.Renderer.Transform.LocalPosition = new Vector3(0, 0, 4); break;
        }
        var gpu = arm.SkinnedLikeTheGpu();
        var cpu = arm.BakedOnTheCpu();
        for (int v = 0; v < cpu.Length; v++) Near.Equal(cpu[v], gpu[v], 1e-4f);
        // The loose box holds every posed vertex.
        var box = arm.Renderer.DrawBounds;
        Assert.All(cpu, p => Assert.True(Inflated(box).Contains(p), $"{p} outside {box}"));
    }

    /// <summary>
    /// Grows the box by 1e-4 in total size, so a vertex lying right on a face isn't failed by float
    /// rounding.
    /// </summary>
    private static Bounds Inflated(Bounds b) => new(b.Center, b.Size + new Vector3(1e-4f));

    [Fact]
    public void ThePoseIsWorkedOutAgainOnlyWhenTheMeshABoneOrTheRendererMoved()
    {
        var arm = new Arm();
        // Reading Pose is what brings it up to date, so the version has to be asked for after each
        // change.
        int Version() => arm.Renderer.Pose!.Version;
        int v = Version();
        Assert.Equal(v, Version()); // asked again with nothing moved: the same pose, however many cameras ask

        arm.Unused.Position = new Vector3(9, 9, 9); // a bone that moves no vertex
        Assert.Equal(v, Version());

        arm.B.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        // Arguments are evaluated left to right: the old v is passed first, then v is overwritten
        // with the new version. Each step is therefore compared with the one just before it.
        Assert.NotEqual(v, v = Version());
        arm.Root.Position = new Vector3(0, 1, 0); // an ancestor of every bone
        Assert.NotEqual(v, v = Version());
        // Two moves with no read in between: the second finds the bones already marked, and the
        // change must still reach the pose.
        arm.Root.Position = new Vector3(0, 2, 0); // again, while the bones were left dirty by nothing reading them
        arm.Root.Position = new Vector3(0, 3, 0);
        Assert.NotEqual(v, v = Version());
        arm.Renderer.Transform.LocalPosition = new Vector3(1, 0, 0);
        Assert.NotEqual(v, v = Version());
        // No transform moves here. Slot 1 now points at another bone, so a check on movement alone
        // would keep a stale pose.
        arm.Renderer.Bones = [arm.A, arm.Unused, arm.Unused, null]; // another bone in a used slot
        Assert.NotEqual(v, v = Version());
        arm.Mesh.BoneWeights = [new(0, 1), new(0, 1), new(0, 1), new(0, 1)];
        Assert.NotEqual(v, Version());
    }

    [Fact]
    public void ShapesAreMixedOnlyWhenAWeightChanges()
    {
        var arm = new Arm();
        Assert.Same(arm.Mesh, arm.Renderer.SkinSource); // no weight: the shared mesh as it is

        arm.Renderer.SetBlendShapeWeight(0, 50);
        var blended = arm.Renderer.SkinSource!;
        Assert.NotSame(arm.Mesh, blended);
        // Vertex 2 rests at y = 2 and the shape adds 1 at weight 100, so weight 50 gives 2 + 0.5 =
        // 2.5.
        Near.Equal(new Vector3(0, 2.5f, 0), blended.Vertices[2]);
        int version = blended.Version, layout = blended.LayoutVersion;

        // Setting the weight it already has must not mix the shape again.
        arm.Renderer.SetBlendShapeWeight(0, 50);
        Assert.Equal(version, arm.Renderer.SkinSource!.Version);
        arm.Renderer.SetBlendShapeWeight(0, 100);
        Assert.NotEqual(version, arm.Renderer.SkinSource!.Version);
        Assert.Equal(layout, blended.LayoutVersion); // new positions only: the GPU refreshes just those
        Near.Equal(new Vector3(0, 3, 0), blended.Vertices[2]);
    }

    [Fact]
    public void AMeshMovingMoreBonesThanTheGpuTakesIsPosedOnTheCpu()
    {
        var arm = new Arm();
        arm.B.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);
        // The mesh uses three bones against a limit of 2, so no skin comes back and the returned
        // mesh already holds posed vertices.
        var drawn = arm.Renderer.GpuDrawMesh(2, out var skin);
        Assert.Null(skin);
        Assert.Same(arm.Renderer.DrawMesh, drawn);
        for (int v = 0; v < 4; v++) Near.Equal(arm.BakedOnTheCpu()[v], drawn!.Vertices[v], 1e-4f);
    }

    [Fact]
    public void ASteadyPoseAndItsDrawListAllocateNothing()
    {
        var arm = new Arm();
        var camera = new SceneObject("cam").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 1, -10);
        arm.Renderer.SharedMaterial = new Material(Shader.Lit);
        arm.Renderer.SetBlendShapeWeight(0, 30);
        var draws = new List<DrawItem>();
        // Warm-up rounds let lists and buffers reach their size and first-call work finish, so
        // that the measured loop sees only the steady cost.
        for (int i = 0; i < 3; i++)
        {
            RenderList.Build(camera, draws, 64);
            _ = arm.Renderer.DrawMesh;
        }
        arm.B.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            // Pose and shape weight both change as the loop runs, so the zero below covers real
            // recalculation and not just cached results.
            arm.B.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f + i * 0.01f);
            arm.Renderer.SetBlendShapeWeight(0, 30 + i);
            RenderList.Build(camera, draws, 64);
            _ = arm.Renderer.DrawMesh;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the loop did draw the arm with GPU matrices; an empty list would also have
        // allocated nothing.
        Assert.NotNull(Assert.Single(draws).Skin);
    }
}
