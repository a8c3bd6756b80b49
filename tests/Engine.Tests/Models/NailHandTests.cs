using System.Numerics;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Engine.Tests.Models;

/// <summary>The salon's hand, nail shapes and clips as the model tool writes them and the importer reads them back.</summary>
public class NailHandTests
{
    public NailHandTests() => World.Reset(new ManualClock());

    private static Vector3 Back(Transform node) => Vector3.Transform(-Vector3.UnitZ, node.Rotation);

    [Fact]
    public void Each_nail_node_rides_on_its_finger_tip_facing_out_and_the_salon_pose_shows_the_back_of_the_hand_to_the_front()
    {
        var hand = GltfImporterTests.Import(NailHand.Path).Build();
        var skin = hand.GetComponentsInChildren<SkinnedMeshRenderer>().Single();
        var clips = GltfImporterTests.Import("role/player").Clips.ToDictionary(c => c.Name);
        Transform Node(string name) => hand.GetComponentsInChildren<Transform>().Single(t => t.SceneObject.Name == name);

        float Spread(string clip, float at)
        {
            clips[clip].SampleAnimation(hand, at);
            var baked = new Mesh();
            skin.BakeMesh(baked);
            foreach (var finger in HandRig.Fingers)
            {
                var nail = Node(finger.NailName);
                var last = Node(finger.BoneName(2)).Position;
                // The nearest skin vertex: the capsules' vertices lie some 3 mm apart round a finger.
                float skinGap = baked.Vertices.Min(v => Vector3.Distance(v, nail.Position));
                Assert.True(skinGap < finger.Radius * 0.4f, $"{clip}: {finger.NailName} floats {skinGap * 1000:F1} mm off the skin");
                Assert.True(Vector3.Dot(Back(nail), nail.Position - last) > 0, $"{clip}: {finger.NailName} faces into its finger");
                Assert.True(Back(nail).Z > 0.5f, $"{clip}: {finger.NailName} does not face the front");
            }
            Assert.True(Node("nail_03").Position.Y > Node(HandRig.BraceletNode).Position.Y + 0.05f, $"{clip}: the fingers do not point up");
            return Vector3.Distance(Node("nail_02").Position, Node("nail_05").Position);
        }

        float closed = Spread("nailsalon", 0f);
        float open = Spread("hand_open", NailPoses.StepSeconds);
        Assert.True(open > closed * 1.15f, $"the open hand does not spread its fingers ({open / closed:F2})");
        Assert.Equal(closed, Spread("hand_close", NailPoses.StepSeconds), 3);
    }

    [Fact]
    public void No_triangle_past_the_knuckles_joins_two_fingers_so_none_stretches_into_a_spike_when_they_move()
    {
        var hand = Cast.All().Single(m => m.Path == NailHand.Path).Meshes.Single();
        var fingers = HandRig.Fingers.Skip(1).ToArray(); // the thumb stands apart
        // The finger a point of the skin lies on, or -1 on the palm and the arm.
        int On(Vector3 p)
        {
            if (Vector3.Dot(p - HandRig.Wrist, HandRig.Along) < 0.056f) return -1;
            int best = -1;
            float nearest = float.MaxValue;
            for (int f = 0; f < fingers.Length; f++)
            {
                float d = Sdf.RoundCone(p, fingers[f].Knuckle, fingers[f].Tip, fingers[f].Radius, fingers[f].Radius);
                if (d < nearest) (nearest, best) = (d, f);
            }
            return best;
        }
        var joined = new List<Vector3>();
        foreach (var slot in hand.Triangles)
            for (int i = 0; i < slot.Count; i += 3)
            {
                int a = On(hand.Positions[slot[i]]), b = On(hand.Positions[slot[i + 1]]), c = On(hand.Positions[slot[i + 2]]);
                if (a >= 0 && b >= 0 && c >= 0 && (a != b || b != c)) joined.Add(hand.Positions[slot[i]]);
            }
        Assert.True(joined.Count == 0, $"{joined.Count} triangles join two fingers, such as at {string.Join(", ", joined.Take(3))}");
    }

    [Fact]
    public void The_finger_bones_come_after_every_older_bone_so_older_models_keep_their_skin()
    {
        var added = HandRig.Bones().Select(b => b.Name).ToList();
        Assert.Equal(added, Rig.Bones.TakeLast(added.Count).Select(b => b.Name));
        Assert.Equal(5 * 4 + 10 + 1, added.Count);
    }

    [Theory]
    [InlineData('a')]
    [InlineData('b')]
    [InlineData('c')]
    [InlineData('d')]
    [InlineData('e')]
    [InlineData('f')]
    public void A_nail_shape_has_three_layers_that_a_texture_fills_and_its_collider_is_a_coarser_thicker_slab(char letter)
    {
        foreach (var finger in HandRig.Fingers)
        {
            string name = $"nail_{letter}_{finger.Number:D2}";
            var shape = Cast.All().Single(m => m.Path == "nail/shape/" + name).Meshes.Single();
            var collide = Cast.All().Single(m => m.Path == "nail/collide/" + name).Meshes.Single();
            Assert.Equal(3, shape.Materials.Count);
            Assert.All(shape.Triangles, slot => Assert.NotEmpty(slot));
            Assert.Equal(0f, shape.Uv.Min(uv => uv.X), 3);
            Assert.Equal(1f, shape.Uv.Max(uv => uv.X), 3);
            Assert.Equal(0f, shape.Uv.Min(uv => uv.Y), 3);
            Assert.Equal(1f, shape.Uv.Max(uv => uv.Y), 3);
            // The node sits on the nail, so a tap at it lands on the nail.
            Assert.InRange(0f, shape.Positions.Min(p => p.Y), shape.Positions.Max(p => p.Y));
            float Depth(MeshPart part) => part.Positions.Max(p => p.Z) - part.Positions.Min(p => p.Z);
            Assert.True(Depth(collide) > Depth(shape), $"{name}'s collider is not thicker");
            Assert.True(collide.Positions.Count < shape.Positions.Count / 3, $"{name}'s collider is not coarser");
        }
    }
}
