using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Her left hand's fingers, added after the rest of the skeleton so older models keep their bone indices: three
/// bones per finger ("Bip001 L Finger0" thumb to "Finger4" little finger, each with "…1" and "…2"), a nail node on
/// each finger tip ("nail_01" to "nail_05"), two ring nodes on each finger's first bone ("ring_006" to "ring_010" for
/// fingers 1 to 5, "ring_001" to "ring_005" beside them; the thumb's on its second bone) and the bracelet node "bracelets_01" on the wrist.
/// At rest the hand hangs palm forwards: fingers down, back of the hand towards -Z, thumb outwards (+X). The thumb
/// springs from the wrist at the palm's edge, its first bone making the side of the hand, and runs up and out, a
/// little in front of the palm, its nail turned half outwards (the salon's pose brings it in beside the fingers).
/// The nail, ring and bracelet nodes are turned so that their local -Y runs along the finger (or forearm) towards
/// its tip and local -Z points out of the back of the finger: models hung there are made in that frame.
/// </summary>
public static class HandRig
{
    public const string HandBone = "Bip001 L Hand";
    public const string BraceletNode = "bracelets_01";

    /// <summary>
    /// One finger at rest: knuckle, unit direction, the three bone lengths, its radius at the knuckle and at the tip
    /// (it tapers evenly between) and how far its nail is turned about it, towards the thumb side.
    /// </summary>
    public sealed record Finger(int Number, Vector3 Knuckle, Vector3 Direction, float[] Lengths, float Radius, float TipRadius, float Roll)
    {
        /// <summary>A finger's thickness from its back to its pad, as a share of its width.</summary>
        public const float Squash = 0.9f;

        public string BoneName(int segment) => segment == 0 ? $"Bip001 L Finger{Number - 1}" : $"Bip001 L Finger{Number - 1}{segment}";
        public Vector3 Joint(int segment) => Knuckle + Direction * Lengths.Take(segment).Sum();
        public Vector3 Tip => Joint(3);
        public float Length => Lengths.Sum();

        /// <summary>The finger's radius (across it) at a distance from its knuckle.</summary>
        public float RadiusAt(float along) => Radius + (TipRadius - Radius) * Math.Clamp(along / Length, 0, 1);

        /// <summary>Out of the back of the finger, square to it: the back of the hand's -Z, turned by the roll towards +X.</summary>
        public Vector3 Back
        {
            get
            {
                var back = -Vector3.UnitZ - Direction * Vector3.Dot(-Vector3.UnitZ, Direction);
                back = Vector3.Normalize(back);
                var side = Vector3.Normalize(Vector3.Cross(Direction, back));
                // The side that leans towards +X, the thumb's side of the hand.
                if (side.X < 0) side = -side;
                return Vector3.Normalize(back * MathF.Cos(Roll) + side * MathF.Sin(Roll));
            }
        }

        /// <summary>The finger's frame: -Y along it, -Z out of its back.</summary>
        public Quaternion Frame
        {
            get
            {
                var y = -Direction;
                var z = -Back;
                var x = Vector3.Cross(y, z);
                return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)));
            }
        }

        public string NailName => $"nail_{Number:D2}";

        /// <summary>The nail bed's length on the last bone, which starts a little past the last joint: longer than the nail is wide.</summary>
        public float Bed => Lengths[2] * 0.8f;

        /// <summary>How far from the knuckle the nail bed starts.</summary>
        public float NailStart => Lengths[0] + Lengths[1] + Lengths[2] * 0.1f;

        /// <summary>How far from the knuckle the nail node sits: two fifths down the nail bed.</summary>
        public float NailAlong => NailStart + Bed * 0.4f;

        /// <summary>The finger's radius under the nail node.</summary>
        public float NailRadius => RadiusAt(NailAlong);

        /// <summary>The nail node, on the skin of the back of the last bone (so a tap on it lands on the nail).</summary>
        public Vector3 NailAt => Knuckle + Direction * NailAlong + Back * (NailRadius * Squash * 0.97f);

        /// <summary>
        /// The bone a ring is worn on: a finger's first, the thumb's second (its first lies in the ball of the
        /// thumb, under the palm's skin).
        /// </summary>
        public int RingBone => Number == 1 ? 1 : 0;

        /// <summary>How far from the knuckle a ring sits: halfway up its bone, or on the thumb past the web's swell.</summary>
        public float RingAlong => Lengths.Take(RingBone).Sum() + Lengths[RingBone] * (Number == 1 ? 0.7f : 0.45f);

        /// <summary>The finger's radius where a ring sits.</summary>
        public float RingRadius => RadiusAt(RingAlong);

        public Vector3 RingAt => Knuckle + Direction * RingAlong;
    }

    public static readonly Vector3 Wrist = new(0.17f, 0.50f, 0);

    /// <summary>Along the hand (towards the finger tips) and across it (towards the thumb).</summary>
    public static readonly Vector3 Along = Vector3.Normalize(new Vector3(0.02f, -0.125f, 0));
    public static readonly Vector3 Across = new(-Along.Y, Along.X, 0);

    /// <summary>A point of the hand: so far along it, so far across it and so far out of its back (negative: its palm side).</summary>
    public static Vector3 Palm(float along, float across, float back = 0) => Wrist + Along * along + Across * across - Vector3.UnitZ * back;

    public static readonly Finger[] Fingers = Build();

    private static Finger[] Build()
    {
        Vector3 Fan(float degrees)
        {
            float a = degrees * MathF.PI / 180f;
            return Vector3.Normalize(Along * MathF.Cos(a) + Across * MathF.Sin(a));
        }
        // Slender child's fingers with gaps between them past the knuckles, so the skin never joins two.
        return
        [
            new(1, Palm(0.0015f, 0.0115f, -0.0045f), Vector3.Normalize(Along * 0.766f + Across * 0.643f + Vector3.UnitZ * 0.3f), [0.0175f, 0.013f, 0.0125f], 0.0066f, 0.0049f, 0.6f),
            new(2, Palm(0.044f, 0.0168f, 0.0015f), Fan(7f), [0.0145f, 0.0095f, 0.0105f], 0.0052f, 0.004f, 0f),
            new(3, Palm(0.046f, 0.0055f, 0.0015f), Fan(2f), [0.016f, 0.0105f, 0.011f], 0.0054f, 0.0042f, 0f),
            new(4, Palm(0.045f, -0.0058f, 0.0015f), Fan(-3f), [0.015f, 0.01f, 0.0105f], 0.0051f, 0.0039f, 0f),
            new(5, Palm(0.041f, -0.0164f, 0.0015f), Fan(-9f), [0.012f, 0.008f, 0.0095f], 0.0044f, 0.0034f, 0f),
        ];
    }

    /// <summary>The forearm's frame at the wrist, for the bracelet: -Y down the arm, -Z the back of the hand.</summary>
    public static Quaternion WristFrame => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(Along.X, -Along.Y));

    public static IEnumerable<Bone> Bones()
    {
        foreach (var finger in Fingers)
        {
            string parent = HandBone;
            for (int s = 0; s < 3; s++)
            {
                yield return new Bone(finger.BoneName(s), parent, finger.Joint(s));
                parent = finger.BoneName(s);
            }
            yield return new Bone(finger.NailName, parent, finger.NailAt, finger.Frame);
        }
        foreach (var finger in Fingers)
            yield return new Bone($"ring_{finger.Number + 5:D3}", finger.BoneName(finger.RingBone), finger.RingAt, finger.Frame);
        foreach (var finger in Fingers)
            yield return new Bone($"ring_{finger.Number:D3}", finger.BoneName(finger.RingBone), finger.RingAt, finger.Frame);
        yield return new Bone(BraceletNode, Rig.Side('L', "Forearm"), Wrist - Along * 0.006f, WristFrame);
    }
}
