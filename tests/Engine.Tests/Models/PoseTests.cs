using System.Numerics;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Engine.Tests.Models;

/// <summary>The player's clips played on the generated body, checked against her head.</summary>
public class PoseTests
{
    public PoseTests() => World.Reset(new ManualClock());

    /// <summary>
    /// How far off the scalp her hands must stay (the hair's thickness): the keys keep a little more, and between
    /// keys a swing may cut a corner.
    /// </summary>
    private const float HairRoom = 0.012f;

    [Fact]
    public void In_no_clip_do_her_hands_pass_into_her_head_or_hair()
    {
        var body = GltfImporterTests.Import("role/body/body").Build();
        var hands = body.GetComponentsInChildren<SkinnedMeshRenderer>().Single(r => r.SceneObject.Name == "Hand");
        var head = body.Transform.Find("Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Neck/Bip001 Head")!;
        var baked = new Mesh();
        var faults = new List<string>();
        foreach (var clip in GltfImporterTests.Import("role/player").Clips)
        {
            float nearest = float.MaxValue, when = 0;
            for (float t = 0; t <= clip.Length + 1e-4f; t += 0.05f)
            {
                clip.SampleAnimation(body, t);
                hands.BakeMesh(baked);
                var toHead = hands.Transform.LocalToWorldMatrix * head.WorldToLocalMatrix;
                foreach (var v in baked.Vertices)
                {
                    // Into the head's rest place, then into the model tool's space (X mirrored back).
                    var p = Vector3.Transform(v, toHead) + Rig.At(Rig.Head);
                    float d = HeadShape.Field(new Vector3(-p.X, p.Y, p.Z));
                    if (d < nearest) (nearest, when) = (d, t);
                }
            }
            if (nearest < HairRoom) faults.Add($"{clip.Name} at {when:F2} s: {nearest * 1000:F0} mm");
        }
        Assert.True(faults.Count == 0, "a hand comes into her head or hair: " + string.Join("; ", faults));
    }
}
