/*
 * Samples the player model's face clips on the separately built head, bakes the skin and compares
 * the eyelid vertices with the head's surface through Radial. The head is one shared object, and a
 * pose stays on it until the next sample, so the order of the steps is part of the test.
 */
using System.Numerics;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Engine.Tests.Models;

/// <summary>The generated head's eyelids against the player model's face clips.</summary>
public class EyelidTests
{
    public EyelidTests() => World.Reset(new ManualClock());

    /// <summary>1 on the head's surface, less inside it.</summary>
    private static float Radial(Vector3 p)
    {
        // Divides the distance from the head's centre by the surface's distance in the same
        // direction: 0.099 out where the surface lies at 0.1 gives 0.99. The centre itself has no
        // direction and must not be passed.
        var d = p - FaceLayout.HeadCentre;
        return d.Length() / HeadShape.Reach(Vector3.Normalize(d));
    }

    [Fact]
    public void The_lids_stay_hidden_in_the_head_until_a_closing_clip_lays_them_over_the_eyes_and_every_other_clip_opens_them()
    {
        var spec = Cast.All().Single(m => m.Path == "role/head/head").Meshes.Single(m => m.Name == "Head");
        // Indices from the written mesh are used on the imported one, which relies on the import
        // keeping the vertex order.
        var lids = Enumerable.Range(0, spec.Positions.Count).Where(i => Eyelids.BoneNames.Contains(spec.Skin[i][0].Bone)).ToArray();
        Assert.NotEmpty(lids);
        var head = GltfImporterTests.Import("role/head/head").Build();
        var skin = head.GetComponentsInChildren<SkinnedMeshRenderer>().Single(r => r.SceneObject.Name == "Head");
        var eyes = head.GetComponentsInChildren<SkinnedMeshRenderer>().Single(r => r.SceneObject.Name == "EyeBall");
        var clips = GltfImporterTests.Import("role/player").Clips.ToDictionary(c => c.Name);

        Vector3[] Pose(string clip, float at)
        {
            clips[clip].SampleAnimation(head, at);
            var baked = new Mesh();
            skin.BakeMesh(baked);
            return baked.Vertices;
        }
        void Hidden(Vector3[] v, string when) => Assert.All(lids, i => Assert.True(Radial(v[i]) < 0.995f, $"a lid shows {when}"));

        Hidden(skin.SharedMesh!.Vertices, "at rest");
        var shut = Pose("face_close_eye", clips["face_close_eye"].Length);
        var eyeMesh = new Mesh();
        eyes.BakeMesh(eyeMesh);
        float eyeFront = eyeMesh.Vertices.Max(Radial);
        Assert.All(lids, i => Assert.True(Radial(shut[i]) > 1f, "a shut lid dips under the skin"));
        Assert.True(lids.Count(i => Radial(shut[i]) > eyeFront) > lids.Length / 2, "the shut lids lie behind the eyes");

        Hidden(Pose("face_open_eye", clips["face_open_eye"].Length), "once the eyes opened");
        // Shuts the lids again, so the next clip has to open them itself at its first moment.
        Pose("face_close_eye", clips["face_close_eye"].Length);
        Hidden(Pose("face_hi", 0f), "in a clip that follows a closing one");
        Assert.Contains(lids, i => Radial(Pose("face_blink", 0.6f)[i]) > 1f);
    }
}
