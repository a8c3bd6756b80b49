using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Her left hand's fingers, added after the rest of the skeleton so older models keep their bone indices: three
/// bones per finger ("Bip001 L Finger0" thumb to "Finger4" little finger, each with "…1" and "…2"), a nail node on
/// each finger tip ("nail_01" to "nail_05"), two ring nodes on each finger's first bone ("ring_006" to "ring_010" for
/// fingers 1 to 5, "ring_001" to "ring_005" beside them) and the bracelet node "bracelets_01" on the wrist.
/// At rest the hand hangs palm forwards: fingers down, back of the hand towards -Z, thumb outwards (+X).
/// The nail, ring and bracelet nodes are turned so that their local -Y runs along the finger (or forearm) towards
/// its tip and local -Z points out of the back of the hand: models hung there are made in that frame.
/// </summary>
public static class HandRig
{
    public const string HandBone = "Bip001 L Hand";
    public const string BraceletNode = "bracelets_01";

    /// <summary>One finger at rest: knuckle, unit direction, the three bone lengths, radius and its nail's roll.</summary>
    public sealed record Finger(int Number, Vector3 Knuckle, Vector3 Direction, float[] Lengths, float Radius, float Roll)
    {
        public string BoneName(int segment) => segment == 0 ? $"Bip001 L Finger{Number - 1}" : $"Bip001 L Finger{Number - 1}{segment}";
        public Vector3 Joint(int segment) => Knuckle + Direction * Lengths.Take(segment).Sum();
        public Vector3 Tip => Joint(3);
        public Quaternion Frame => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(Direction.X, -Direction.Y)) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, Roll);
        public string NailName => $"nail_{Number:D2}";
        /// <summary>The nail bed's length on the last bone.</summary>
        public float Bed => Lengths[2] * 0.85f;

        /// <summary>The nail node, on the back of the last bone, two fifths down the nail bed (so a tap on it lands on the nail).</summary>
        public Vector3 NailAt => Joint(2) + Direction * (Lengths[2] * 0.12f + Bed * 0.4f) + Vector3.Transform(-Vector3.UnitZ, Frame) * (Radius * 0.92f);
        public Vector3 RingAt => Joint(0) + Direction * (Lengths[0] * 0.55f);
    }

    public static readonly Vector3 Wrist = new(0.17f, 0.50f, 0);

    /// <summary>Along the hand (towards the finger tips) and across it (towards the thumb).</summary>
    public static readonly Vector3 Along = Vector3.Normalize(new Vector3(0.02f, -0.125f, 0));
    public static readonly Vector3 Across = new(-Along.Y, Along.X, 0);

    public static readonly Finger[] Fingers = Build();

    private static Finger[] Build()
    {
        Vector3 Fan(float degrees)
        {
            float a = degrees * MathF.PI / 180f;
            return Vector3.Normalize(Along * MathF.Cos(a) + Across * MathF.Sin(a));
        }
        Vector3 Palm(float along, float across, float back = 0) => Wrist + Along * along + Across * across - Vector3.UnitZ * back;
        return
        [
            new(1, Palm(0.017f, 0.018f, -0.003f), Vector3.Normalize(Along * 0.72f + Across * 0.69f), [0.014f, 0.011f, 0.01f], 0.0072f, 0.35f),
            new(2, Palm(0.046f, 0.0172f), Fan(6f), [0.015f, 0.01f, 0.0095f], 0.0062f, 0f),
            new(3, Palm(0.048f, 0.0058f), Fan(1.5f), [0.017f, 0.011f, 0.01f], 0.0064f, 0f),
            new(4, Palm(0.047f, -0.006f), Fan(-3f), [0.016f, 0.0105f, 0.0095f], 0.0061f, 0f),
            new(5, Palm(0.043f, -0.0168f), Fan(-8f), [0.012f, 0.0085f, 0.0085f], 0.0053f, 0f),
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
            yield return new Bone($"ring_{finger.Number + 5:D3}", finger.BoneName(0), finger.RingAt, finger.Frame);
        foreach (var finger in Fingers)
            yield return new Bone($"ring_{finger.Number:D3}", finger.BoneName(0), finger.RingAt, finger.Frame);
        yield return new Bone(BraceletNode, Rig.Side('L', "Forearm"), Wrist - Along * 0.006f, WristFrame);
    }
}
