/*
 * Measures the generated hand, its nails and its rings in two ways. One test imports the written
 * model, poses it with the player's clips and checks the nail nodes against the baked skin; the
 * others take the meshes straight from Cast.All and hold them against the places and radii in
 * HandRig. NailHand.Skin serves as a signed distance to the skin, below zero inside it. Lengths
 * are in metres, and the failure messages multiply by 1000 to give millimetres.
 */
using System.Numerics;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Engine.Tests.Models;

/// <summary>The salon's hand, nail shapes and clips as the model tool writes them and the importer reads them back.</summary>
public class NailHandTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts from a freshly reset World.
    /// </summary>
    public NailHandTests() => World.Reset(new ManualClock());

    /// <summary>
    /// The way a node's local -Z points once turned, which for a nail is its outward side. It has
    /// length one, so its Z is the cosine of the angle to the front: above 0.5 means less than 60°
    /// away.
    /// </summary>
    private static Vector3 Back(Transform node) => Vector3.Transform(-Vector3.UnitZ, node.Rotation);

    [Fact]
    public void Each_nail_node_rides_on_its_finger_tip_facing_out_and_the_salon_pose_shows_the_back_of_the_hand_to_the_front()
    {
        var hand = GltfImporterTests.Import(NailHand.Path).Build();
        var skin = hand.GetComponentsInChildren<SkinnedMeshRenderer>().Single();
        var clips = GltfImporterTests.Import("role/player").Clips.ToDictionary(c => c.Name);
        // Single makes a missing name fail here, and a name used twice as well.
        Transform Node(string name) => hand.GetComponentsInChildren<Transform>().Single(t => t.SceneObject.Name == name);

        // Poses the one shared hand, checks each finger in that pose and returns the distance
        // between nails 02 and 05. The next call overwrites the pose, so poses are compared
        // through the returned numbers and not through the nodes.
        float Spread(string clip, float at)
        {
            clips[clip].SampleAnimation(hand, at);
            var baked = new Mesh();
            // The baked vertices are compared with node positions as they come, with no matrix
            // between, which relies on the renderer's space being the same as the nodes'.
            skin.BakeMesh(baked);
            foreach (var finger in HandRig.Fingers)
            {
                var nail = Node(finger.NailName);
                var last = Node(finger.BoneName(2)).Position;
                // The nearest skin vertex: the capsules' vertices lie some 3 mm apart round a finger.
                float skinGap = baked.Vertices.Min(v => Vector3.Distance(v, nail.Position));
                // The limit grows with the finger: a radius of 8 mm would allow 3.2 mm, a little
                // more than the spacing of the vertices.
                Assert.True(skinGap < finger.Radius * 0.4f, $"{clip}: {finger.NailName} floats {skinGap * 1000:F1} mm off the skin");
                // A positive product means the nail's outward side leans the way the nail lies
                // from the last bone, less than 90° off.
                Assert.True(Vector3.Dot(Back(nail), nail.Position - last) > 0, $"{clip}: {finger.NailName} faces into its finger");
                Assert.True(Back(nail).Z > 0.5f, $"{clip}: {finger.NailName} does not face the front ({Back(nail)})");
            }
            Assert.True(Node("nail_03").Position.Y > Node(HandRig.BraceletNode).Position.Y + 0.05f, $"{clip}: the fingers do not point up");
            return Vector3.Distance(Node("nail_02").Position, Node("nail_05").Position);
        }

        float closed = Spread("nailsalon", 0f);
        float open = Spread("hand_open", NailPoses.StepSeconds);
        // A closed spread of 60 mm would have to open to more than 69 mm.
        Assert.True(open > closed * 1.15f, $"the open hand does not spread its fingers ({open / closed:F2})");
        // By the end of its step the closing clip must be back at the salon pose's spread,
        // compared to three decimals, which is about a millimetre.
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
            // Measures how far the point lies up the hand from the wrist. Below 56 mm one triangle
            // may well span two fingers, as the palm joins them, so those points belong to none.
            if (Vector3.Dot(p - HandRig.Wrist, HandRig.Along) < 0.056f) return -1;
            int best = -1;
            float nearest = float.MaxValue;
            for (int f = 0; f < fingers.Length; f++)
            {
                // Equal radii at both ends make a straight capsule from knuckle to tip. The finger
                // with the smallest signed distance wins, and on a tie the earlier one stays.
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
                // A triangle with any corner on the palm is passed over. Two comparisons are
                // enough for three corners: if a equals b and b equals c, then a equals c.
                if (a >= 0 && b >= 0 && c >= 0 && (a != b || b != c)) joined.Add(hand.Positions[slot[i]]);
            }
        Assert.True(joined.Count == 0, $"{joined.Count} triangles join two fingers, such as at {string.Join(", ", joined.Take(3))}");
    }

    /// <summary>
    /// The arm as the tool generates it, before any export or import. Single also demands that
    /// there is one such model and that it has one mesh.
    /// </summary>
    private static MeshPart Arm() => Cast.All().Single(m => m.Path == NailHand.Path).Meshes.Single();

    [Fact]
    public void The_salon_arm_is_one_closed_surface_of_her_left_arm_alone_so_it_leaves_every_view_without_a_cut_edge()
    {
        var arm = Arm();
        var edges = new Dictionary<(int, int), int>();
        foreach (var slot in arm.Triangles)
            for (int i = 0; i < slot.Count; i += 3)
                for (int c = 0; c < 3; c++)
                {
                    int a = slot[i + c], b = slot[i + (c + 1) % 3];
                    // The smaller index goes first, so that 5 to 9 and 9 to 5 count as one edge.
                    // Edges are matched by index and not by place: two vertices at the same spot
                    // would show up as an open seam.
                    var key = (Math.Min(a, b), Math.Max(a, b));
                    edges[key] = edges.GetValueOrDefault(key) + 1;
                }
        // A count of 1 is the rim of a hole, and 3 or more is a place where sheets branch; in a
        // closed surface each edge has exactly two triangles.
        var open = edges.Where(e => e.Value != 2).ToList();
        Assert.True(open.Count == 0, $"{open.Count} edges are not shared by two triangles, such as at {string.Join(", ", open.Take(3).Select(e => $"{arm.Positions[e.Key.Item1]} ({e.Value})"))}");
        // Her right arm is no part of it: nothing crosses to her right side.
        Assert.True(arm.Positions.Min(p => p.X) > 0.05f, $"the arm reaches over to x {arm.Positions.Min(p => p.X)}");
    }

    [Fact]
    public void The_finger_tips_are_smooth_enough_for_the_close_up()
    {
        var arm = Arm();
        var tris = arm.Triangles[0];
        var normals = new List<Vector3>();
        var byEdge = new Dictionary<(int, int), List<int>>();
        for (int t = 0; t < tris.Count / 3; t++)
        {
            var a = arm.Positions[tris[t * 3]];
            // A triangle without area gets a NaN normal. Near a finger tip that carries through
            // MathF.Max into worst, and the final comparison then fails instead of passing
            // unnoticed.
            normals.Add(Vector3.Normalize(Vector3.Cross(arm.Positions[tris[t * 3 + 1]] - a, arm.Positions[tris[t * 3 + 2]] - a)));
            for (int c = 0; c < 3; c++)
            {
                int u = tris[t * 3 + c], v = tris[t * 3 + (c + 1) % 3];
                var key = (Math.Min(u, v), Math.Max(u, v));
                if (!byEdge.TryGetValue(key, out var list)) byEdge[key] = list = [];
                list.Add(t);
            }
        }
        foreach (var finger in HandRig.Fingers)
        {
            float worst = 0;
            // Keeps the sharpest bend, in degrees, among edges whose lower-numbered end lies
            // within the last bone's length of the tip. Clamp is needed because rounding can push
            // the product of two unit vectors just past 1, where Acos gives NaN. A product of 0.9
            // is about 26° and passes; 0.85 is about 32° and fails.
            foreach (var (key, faces) in byEdge)
                if (faces.Count == 2 && Vector3.Distance(arm.Positions[key.Item1], finger.Tip) < finger.Lengths[2])
                    worst = MathF.Max(worst, MathF.Acos(Math.Clamp(Vector3.Dot(normals[faces[0]], normals[faces[1]]), -1, 1)) * 180 / MathF.PI);
            Assert.True(worst < 30, $"{finger.NailName}'s tip bends {worst:F0}° across one edge");
        }
    }

    [Fact]
    public void Each_ring_sits_on_its_finger_round_the_middle_of_it_neither_loose_nor_sunk()
    {
        var skin = Arm().Positions;
        foreach (var finger in HandRig.Fingers)
        {
            var band = Cast.All().Single(m => m.Path == "nail/ring/models/ring_001").Meshes.Single();
            // The salon sizes a ring to its finger's radius where it sits.
            float scale = finger.RingRadius / NailJewellery.RingFits;
            // The hole's radius: the band vertex nearest the ring's own Y axis, brought to this
            // finger's size. Slot 0 alone is measured.
            float inner = band.Triangles[0].Select(i => band.Positions[i]).Min(p => MathF.Sqrt(p.X * p.X + p.Z * p.Z)) * scale;
            // Undoes the finger's frame, so that skin points land in the ring's space, where Y
            // runs through the hole and distances in X and Z compare directly with the band.
            var toNode = Quaternion.Inverse(finger.Frame);
            // The finger's skin round the ring's place (and not the hand's beyond it).
            var round = skin.Select(p => Vector3.Transform(p - finger.RingAt, toNode))
                .Where(p => MathF.Abs(p.Y) < 0.0008f && p.X * p.X + p.Z * p.Z < MathF.Pow(finger.RingRadius * 1.3f, 2)).ToList();
            // The points come from a slice 1.6 mm thick. If it caught no vertex, Max would throw,
            // so an empty slice cannot pass for a good fit.
            float widest = round.Max(p => MathF.Sqrt(p.X * p.X + p.Z * p.Z));
            Assert.True(inner <= widest, $"{finger.NailName}'s ring is {inner * 1000:F2} mm inside, the finger only {widest * 1000:F2} mm: it hangs loose");
            // Together with the check above, a finger 8 mm at its widest takes a ring of more than
            // 6.8 mm and at most 8 mm inside: it may press in a little but must touch.
            Assert.True(inner > widest * 0.85f, $"{finger.NailName}'s ring sinks into the finger ({inner * 1000:F2} mm inside, {widest * 1000:F2} mm finger)");
            var middle = new Vector2(round.Average(p => p.X), round.Average(p => p.Z));
            Assert.True(middle.Length() < finger.RingRadius * 0.15f, $"{finger.NailName}'s ring is off the finger's middle by {middle.Length() * 1000:F2} mm");
        }
    }

    [Fact]
    public void The_thumb_grows_out_of_the_side_of_the_hand_from_the_wrist_rather_than_standing_apart_from_the_palm()
    {
        // How far across from the hand's middle the skin reaches, towards the thumb (+) or the little finger (-), a
        // little in front of the palm, where the thumb's root lies.
        float Reach(float along, float side)
        {
            // Steps outwards by 0.2 mm up to 45 mm and keeps the last point found inside the skin.
            // It doesn't stop at the first gap, and it stays 0 if no point is inside.
            float across = 0;
            for (float x = 0; x < 0.045f; x += 0.0002f)
                if (NailHand.Skin(HandRig.Palm(along, x * side, -0.004f)) < 0) across = x;
            return across;
        }
        // Low on the hand the thumb's root already makes its side swell out beyond the other side.
        foreach (float along in new[] { 0.008f, 0.012f })
            Assert.True(Reach(along, 1) > Reach(along, -1) + 0.003f, $"at {along * 1000:F0} mm up the hand the thumb's side reaches {Reach(along, 1) * 1000:F1} mm, the other {Reach(along, -1) * 1000:F1} mm");
        var thumb = HandRig.Fingers[0];
        // Compares heights above the wrist along the hand: the thumb's joint 1 must lie less than
        // half as far up as the next finger's knuckle.
        Assert.True(Vector3.Dot(thumb.Joint(1) - HandRig.Wrist, HandRig.Along) < Vector3.Dot(HandRig.Fingers[1].Knuckle - HandRig.Wrist, HandRig.Along) / 2,
            "the thumb leaves the hand above the middle of the palm");
    }

    [Fact]
    public void The_finger_bones_come_after_every_older_bone_so_older_models_keep_their_skin()
    {
        var added = HandRig.Bones().Select(b => b.Name).ToList();
        // Compares names in order against the tail of Rig.Bones, so a bone put before these, among
        // them or after them fails. New hand bones have to keep the older ones at their places.
        Assert.Equal(added, Rig.Bones.TakeLast(added.Count).Select(b => b.Name));
        Assert.Equal(5 * 4 + 10 + 1, added.Count);
    }

    [Theory]
    [InlineData('a')]
    [InlineData('c')]
    [InlineData('e')]
    public void A_nail_lies_on_the_skin_of_its_finger_tip(char letter)
    {
        foreach (var finger in HandRig.Fingers)
        {
            var shape = Cast.All().Single(m => m.Path == $"nail/shape/nail_{letter}_{finger.Number:D2}").Meshes.Single();
            // The base layer, as far as the nail bed goes (past it a long nail grows on beyond the tip).
            var bed = shape.Triangles[0].Distinct().Where(i => shape.Uv[i].Y * NailShapes.Size(letter, finger).Length <= finger.Bed * 0.8f);
            foreach (int i in bed)
            {
                // Puts the nail where its finger wears it: turned by the finger's frame, with the
                // mesh's origin at NailAt.
                var p = finger.NailAt + Vector3.Transform(shape.Positions[i], finger.Frame);
                // The signed distance must stay between 0.2 and 0.9 mm: any lower and the nail
                // sinks towards the skin, any higher and it floats.
                float above = NailHand.Skin(p);
                Assert.True(above is > 0.0002f and < 0.0009f, $"nail_{letter}_{finger.Number:D2} is {above * 1000:F2} mm off the skin at {shape.Uv[i]}");
            }
        }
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
            // The coordinates must reach both 0 and 1 each way, to three decimals, or part of a
            // nail's picture would never be seen.
            Assert.Equal(0f, shape.Uv.Min(uv => uv.X), 3);
            Assert.Equal(1f, shape.Uv.Max(uv => uv.X), 3);
            Assert.Equal(0f, shape.Uv.Min(uv => uv.Y), 3);
            Assert.Equal(1f, shape.Uv.Max(uv => uv.Y), 3);
            // The node sits on the nail, so a tap at it lands on the nail.
            Assert.InRange(0f, shape.Positions.Min(p => p.Y), shape.Positions.Max(p => p.Y));
            float Depth(MeshPart part) => part.Positions.Max(p => p.Z) - part.Positions.Min(p => p.Z);
            Assert.True(Depth(collide) > Depth(shape), $"{name}'s collider is not thicker");
            // Whole-number division: a shape of 100 vertices gives 33, so its collider may have 32
            // at most.
            Assert.True(collide.Positions.Count < shape.Positions.Count / 3, $"{name}'s collider is not coarser");
        }
    }
}
