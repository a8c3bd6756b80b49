/*
 * Writes models from Cast to GLB bytes with GlbWriter, reads them back with GltfImporter and
 * compares the result with the specs they came from. Import does that round trip in memory, for
 * these tests and for EyelidTests; Build then makes the scene objects that are posed and baked.
 * The engine's X axis runs opposite to the tool's, so expected offsets and rotations taken from
 * the tool's side are mirrored before they are compared.
 */
using System.Numerics;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Engine.Tests.Models;

/// <summary>Imports the model tool's own output, so both ends of the file format are checked against each other.</summary>
public class GltfImporterTests
{
    public GltfImporterTests() => World.Reset(new ManualClock());

    /// <summary>
    /// The model is named after the last part of its path, "role/head/head" giving "head"; a path
    /// without a slash is used whole, as LastIndexOf gives -1. Single throws unless exactly one
    /// model has the path.
    /// </summary>
    internal static ImportedModel Import(string path) =>
        GltfImporter.Read(GlbWriter.Write(Cast.All().Single(m => m.Path == path)), path[(path.LastIndexOf('/') + 1)..]);

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    [Fact]
    public void ARenderedHeadFindsItsBonesByNameAndRestsInItsBindPose()
    {
        var head = Import("role/head/head").Build();
        var smr = head.GetComponentsInChildren<SkinnedMeshRenderer>().Single(r => r.SceneObject.Name == "Head");
        Assert.Equal(Rig.Bones.Select(b => b.Name), smr.Bones.Select(b => b!.SceneObject.Name));
        Assert.Same(head.Transform.Find("Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Neck/Bip001 Head"), smr.Bones[Rig.Bones.ToList().FindIndex(b => b.Name == Rig.Head)]);
        Assert.Equal("Bip001", smr.RootBone!.SceneObject.Name);
        var baked = new Mesh();
        smr.BakeMesh(baked);
        var rest = smr.SharedMesh!.Vertices;
        // Bind poses cancel the bones' rest transforms, so an unposed bake gives back the rest
        // vertices; every 97th is checked.
        for (int i = 0; i < rest.Length; i += 97) Near.Equal(rest[i], baked.Vertices[i], 1e-4f);
        Assert.Equal("head", smr.SharedMaterial!.Name);
    }

    [Fact]
    public void ShapesKeepTheirNamesAndOneAtFullWeightMovesExactlyItsOffset()
    {
        var spec = Cast.All().Single(m => m.Path == "role/head/head").Meshes.Single(m => m.Name == "Head");
        var head = Import("role/head/head").Build();
        var smr = head.GetComponentsInChildren<SkinnedMeshRenderer>().Single(r => r.SceneObject.Name == "Head");
        Assert.Equal(24, smr.BlendShapeCount);
        Assert.Equal("mouth_0", smr.SharedMesh!.GetBlendShapeName(0));
        Assert.Equal("eye_5", smr.SharedMesh.GetBlendShapeName(23));
        int shape = 11; // the largest face
        // Weights are percentages: 100 adds the whole offset once.
        smr.SetBlendShapeWeight(shape, 100);
        var baked = new Mesh();
        smr.BakeMesh(baked);
        var rest = smr.SharedMesh.Vertices;
        int moved = 0;
        for (int v = 0; v < rest.Length; v++)
        {
            var expected = rest[v] + Mirror(spec.Shapes[shape].Deltas[v]);
            Near.Equal(expected, baked.Vertices[v], 1e-4f);
            // A squared length of 1e-8 is an offset of 1e-4, the tolerance above, so only vertices
            // whose move the comparison can tell are counted.
            if (spec.Shapes[shape].Deltas[v].LengthSquared() > 1e-8f) moved++;
        }
        Assert.True(moved > 50, "the face shape moves a good part of the head");
    }

    [Fact]
    public void TheHeadHasTwoUvSetsAndFacesForwardWithClockwiseFronts()
    {
        var mesh = Import("role/head/head").Build().GetComponentsInChildren<SkinnedMeshRenderer>().Single(r => r.SceneObject.Name == "Head").SharedMesh!;
        Assert.Equal(mesh.VertexCount, mesh.Uv2.Length);
        // With no match FindIndex gives -1 and the lookup below throws, so a missing vertex fails
        // the test.
        int front = Array.FindIndex(mesh.Vertices, p => MathF.Abs(p.X) < 1e-3f && MathF.Abs(p.Y - FaceLayout.HeadCentre.Y) < 0.01f && p.Z > 0.1f);
        Near.Equal(new Vector2(0.5f, 0.5f), mesh.Uv[front], 0.02f);
        Near.Equal(new Vector2(0.5f, 0.5f), mesh.Uv2[front], 0.02f);
        int back = Array.FindIndex(mesh.Vertices, p => p.Z < -0.15f && MathF.Abs(p.Y - FaceLayout.HeadCentre.Y) < 0.05f);
        // The face-centred set folds the back of the head into its rim; the flat front set lays it over the face.
        Assert.True((mesh.Uv[back] - new Vector2(0.5f, 0.5f)).Length() > 0.45f);
        Assert.True(Vector2.Distance(mesh.Uv[back], mesh.Uv2[back]) > 0.3f);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var tris = mesh.Triangles;
        // Every 37th triangle, three indices each. The cross product must point along the vertex
        // normal, so a triangle without area fails too.
        for (int i = 0; i < tris.Length; i += 3 * 37)
        {
            var face = Vector3.Cross(v[tris[i + 1]] - v[tris[i]], v[tris[i + 2]] - v[tris[i]]);
            Assert.True(Vector3.Dot(face, n[tris[i]]) > 0, $"triangle {i / 3} winds against its normal");
        }
    }

    [Fact]
    public void AnimationsBecomeClipsByNodePathThatSampleTheWrittenKeys()
    {
        var model = Import("role/player");
        var standby = model.Clips.Single(c => c.Name == "com_standby");
        Assert.Equal(2.4f, standby.Length, 3);
        Assert.Equal(WrapMode.Loop, standby.WrapMode);
        var player = model.Build();
        Assert.Equal("player", player.Name);
        Assert.NotNull(player.GetComponent<Animator>());
        standby.SampleAnimation(player, 0.6f);
        var spine1 = player.Transform.Find("Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1")!;
        var written = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 2.5f * MathF.PI / 180f);
        // Mirroring X keeps a rotation's X and W and negates Y and Z; this one turns about X, so
        // both are zero anyway.
        var expected = new Quaternion(written.X, -written.Y, -written.Z, written.W);
        // A quaternion and its negative are the same rotation, hence the absolute value. A bone
        // left unturned would give about 0.99976 and fail.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, spine1.LocalRotation)) > 0.99999f);
        var pelvis = player.Transform.Find("Bip001/Bip001 Pelvis")!;
        Near.Equal(new Vector3(0, 0.5f - 0.006f, 0), pelvis.LocalPosition);
    }

    [Fact]
    public void MaterialSlotsOverOneVertexBufferShareTheirVertices()
    {
        var spec = Cast.All().Single(m => m.Path == "role/top/top_001").Meshes.Single();
        var top = Import("role/top/top_001");
        var smr = top.Build().GetComponentInChildren<SkinnedMeshRenderer>()!;
        // Equal to the written count, so the three slots index one buffer and do not each carry a
        // copy.
        Assert.Equal(spec.Positions.Count, smr.SharedMesh!.VertexCount);
        Assert.Equal(3, smr.SharedMesh.SubMeshCount);
        Assert.Equal(["fabric_top_001", "fabric_top_001_patch_a", "fabric_top_001_patch_b"], smr.SharedMaterials.Select(m => m.Name));
        Assert.Equal(spec.Triangles.Sum(t => t.Count), smr.SharedMesh.Triangles.Length);
    }

    [Fact]
    public void DataThatIsNotAModelIsAFormatError()
    {
        // Four bytes are too few for a GLB header. Throws wants this exact type, so an indexing
        // exception from reading past the end fails.
        Assert.Throws<FormatException>(() => GltfImporter.Read([1, 2, 3, 4], "broken"));
    }
}
