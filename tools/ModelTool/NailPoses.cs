using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// The nail salon's clips: "nailsalon", her left hand raised before her face on an arm reaching forward, its back to
/// the front and the fingers up, relaxed: together, each curled a little more than the one before it, the thumb
/// resting beside them, with a slow breath; "hand_open" spreads and
/// straightens the fingers for a finger's close-up and "hand_close" brings them back (0.6 s each, holding their last
/// pose).
/// </summary>
public static class NailPoses
{
    public const float StepSeconds = 0.6f;

    public static IEnumerable<ClipSpec> All()
    {
        var idle = new ClipSpec("nailsalon", 2.4f, "Loop");
        Pose(idle, [0f, 1.2f, 2.4f], t => 0f, t => MathF.Sin(t / 2.4f * MathF.PI));
        yield return idle;
        var open = new ClipSpec("hand_open", StepSeconds, "Once");
        Pose(open, [0f, 0.3f, StepSeconds], t => Shapes.SmoothStep(0, StepSeconds, t), _ => 0f);
        yield return open;
        var close = new ClipSpec("hand_close", StepSeconds, "Once");
        Pose(close, [0f, 0.3f, StepSeconds], t => 1 - Shapes.SmoothStep(0, StepSeconds, t), _ => 0f);
        yield return close;
    }

    /// <summary>Keys the raised arm and the fingers at the times: how open the hand is, and how far into a breath.</summary>
    private static void Pose(ClipSpec clip, float[] times, Func<float, float> openness, Func<float, float> breath)
    {
        SortedDictionary<float, Quaternion> Keys(Func<float, Quaternion> at) => new(times.ToDictionary(t => t, at));
        // The elbow is only half bent, so the salon's camera, facing the back of the hand, sees the upper arm end on
        // behind the forearm; bent further, the upper arm shows beside the wrist.
        clip.Rotations[Rig.Side('L', "UpperArm")] = Keys(t => Turn(Vector3.UnitZ, -28f) * Turn(Vector3.UnitX, -93f - 1.5f * breath(t)) * Turn(Vector3.UnitY, -8f));
        clip.Rotations[Rig.Side('L', "Forearm")] = Keys(_ => Turn(Vector3.UnitX, -55f));
        clip.Rotations[HandRig.HandBone] = Keys(_ => Turn(Vector3.UnitX, -10f));
        clip.Rotations[Rig.Spine1] = Keys(t => Turn(Vector3.UnitX, 1.5f * breath(t)));
        foreach (var finger in HandRig.Fingers)
        {
            // Open: each finger fans away from the middle one and lies straight; closed: together, curled towards the
            // palm, the little finger most, so the hand looks soft rather than stiff.
            float spread = finger.Number == 1 ? 8f : (3 - finger.Number) * 6f;
            // Each joint bends a few degrees, the last least, so the nails still face the front; the thumb's outer
            // bones turn in towards the fingers, so it rests beside them rather than sticking out.
            float curl = finger.Number == 1 ? 3f : 0.5f + 1.5f * finger.Number;
            float tuck = finger.Number == 1 ? 14f : 0f;
            clip.Rotations[finger.BoneName(0)] = Keys(t => Turn(Vector3.UnitZ, spread * openness(t)) * Turn(Vector3.UnitX, -curl * (1 - openness(t))));
            for (int s = 1; s < 3; s++)
            {
                float share = s == 1 ? 1f : 0.6f;
                clip.Rotations[finger.BoneName(s)] = Keys(t => Turn(Vector3.UnitZ, -tuck * share * (1 - openness(t))) * Turn(Vector3.UnitX, -curl * share * (1 - openness(t))));
            }
        }
    }

    private static Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);
}
