using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// The clips of the story scenes: a speaker on the phone (raising it to her cheek, talking, listening, putting it
/// down), a speaker talking in a dialog box, the intro's skipping dance towards the camera (a hop on each skip, both
/// feet down between them), and the coach's stand and talk. The phone is always held in the right hand; the phone
/// model's own clips keep it still in that hand, with a buzz while it is picked up.
/// </summary>
public static class StoryClips
{
    private sealed class Pose : Dictionary<string, Quaternion>
    {
        public float Lift;
    }

    private static readonly string LUpperArm = Rig.Side('L', "UpperArm"), RUpperArm = Rig.Side('R', "UpperArm");
    private static readonly string LForearm = Rig.Side('L', "Forearm"), RForearm = Rig.Side('R', "Forearm");
    private static readonly string LThigh = Rig.Side('L', "Thigh"), RThigh = Rig.Side('R', "Thigh");
    private static readonly string LCalf = Rig.Side('L', "Calf"), RCalf = Rig.Side('R', "Calf");
    private static readonly string RHand = Rig.Side('R', "Hand");

    private static Quaternion X(float degrees) => Turn(Vector3.UnitX, degrees);
    private static Quaternion Y(float degrees) => Turn(Vector3.UnitY, degrees);
    private static Quaternion Z(float degrees) => Turn(Vector3.UnitZ, degrees);

    private static Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);

    // Limbs: left arm out is +Z, right arm out is -Z, -X swings a limb forward. The head tilts to her right by +Z.
    private static Pose Relaxed(float sway = 0f) => new()
    {
        [LUpperArm] = Z(8f + 2f * sway),
        [RUpperArm] = Z(-8f + 2f * sway),
        [Rig.Spine1] = X(1.5f * sway),
        [Rig.Head] = Z(2f * sway),
    };

    /// <summary>
    /// The right hand by her cheek, elbow out and a little forward, the palm turned so the phone stands up in front
    /// of her cheek with its screen out (the folded forearm alone would leave it behind her hand).
    /// </summary>
    private static Pose AtEar(float tilt = 0f, float nod = 0f) => new()
    {
        [RUpperArm] = Z(-80f) * X(-40f),
        [RForearm] = Z(50f) * X(-150f),
        [RHand] = Y(180f),
        [LUpperArm] = Z(10f),
        [Rig.Head] = Z(7f + tilt) * X(nod),
        [Rig.Spine1] = Z(2f),
    };

    /// <summary>Half way up: the elbow rising, the forearm bending.</summary>
    private static Pose Raising => new()
    {
        [RUpperArm] = Z(-55f) * X(-20f),
        [RForearm] = Z(20f) * X(-95f),
        [RHand] = Y(90f),
        [LUpperArm] = Z(9f),
        [Rig.Head] = Z(3f),
    };

    private static Pose With(Pose pose, params (string Bone, Quaternion Turn)[] changes)
    {
        var copy = new Pose { Lift = pose.Lift };
        foreach (var (bone, turn) in pose) copy[bone] = turn;
        foreach (var (bone, turn) in changes) copy[bone] = turn;
        return copy;
    }

    /// <summary>Her free hand talking along: the forearm up in front, waving by <paramref name="wave"/>.</summary>
    private static Pose Talking(float wave, float nod) => With(AtEar(0f, nod),
        (LUpperArm, Z(22f + 6f * wave) * X(-25f)), (LForearm, Z(-15f * wave) * X(-75f)));

    private static Pose Listening(float sway) => With(AtEar(5f + 3f * sway, 3f * sway), (Rig.Spine1, Z(2f) * X(2f * sway)));

    /// <summary>Hands loosely together in front, as a speaker waits her turn.</summary>
    private static Pose HandsFront(float sway = 0f) => new()
    {
        [LUpperArm] = Z(12f) * X(-18f),
        [RUpperArm] = Z(-12f) * X(-18f),
        [LForearm] = Z(-28f) * X(-48f),
        [RForearm] = Z(28f) * X(-48f),
        [Rig.Spine1] = X(1.5f * sway),
        [Rig.Head] = Z(3f * sway),
    };

    /// <summary>Talking: one hand opens out to the side while the head nods.</summary>
    private static Pose Speaking(float wave, float nod) => With(HandsFront(),
        (RUpperArm, Z(-35f - 10f * wave) * X(-30f)), (RForearm, Z(10f) * X(-55f - 15f * wave)),
        (Rig.Head, X(nod) * Z(-3f * wave)), (Rig.Spine1, X(2f * nod / 6f)));

    /// <summary>Hands on hips, elbows out: the coach's stand.</summary>
    private static Pose OnHips(float sway = 0f) => new()
    {
        [LUpperArm] = Z(38f) * X(8f),
        [RUpperArm] = Z(-38f) * X(8f),
        [LForearm] = Z(-70f) * X(-40f),
        [RForearm] = Z(70f) * X(-40f),
        [Rig.Spine1] = Z(1.5f * sway),
        [Rig.Head] = Z(2f * sway) * X(-3f),
    };

    /// <summary>The coach telling her: one hand points out in front, then comes back, with a nod.</summary>
    private static Pose Pointing(float reach, float nod) => With(OnHips(),
        (RUpperArm, Z(-20f) * X(-45f - 30f * reach)), (RForearm, X(-40f + 30f * reach)), (Rig.Head, X(nod - 3f)));

    /// <summary>A skip of the diagonal dance: one knee up, the arms swinging up on the other side.</summary>
    private static Pose Skip(float side, float lift) => new()
    {
        [side > 0 ? LThigh : RThigh] = X(-55f),
        [side > 0 ? LCalf : RCalf] = X(70f),
        [side > 0 ? RThigh : LThigh] = X(10f),
        [LUpperArm] = Z(side > 0 ? 150f : 70f) * X(-10f),
        [RUpperArm] = Z(side > 0 ? -70f : -150f) * X(-10f),
        [Rig.Spine1] = Z(6f * side),
        [Rig.Head] = Z(-5f * side) * X(-6f),
        Lift = lift,
    };

    /// <summary>Down between two skips: both feet on the floor, knees soft, the arms on their way across.</summary>
    private static Pose TouchDown(float side) => new()
    {
        [LThigh] = X(-15f),
        [RThigh] = X(-15f),
        [LCalf] = X(25f),
        [RCalf] = X(25f),
        [LUpperArm] = Z(side > 0 ? 110f : 40f),
        [RUpperArm] = Z(side > 0 ? -40f : -110f),
        [Rig.Head] = X(-4f),
        // The bent knees would lift her feet off the floor without it.
        Lift = -0.01f,
    };

    private static Pose ArmsOpen => new() { [LUpperArm] = Z(120f), [RUpperArm] = Z(-120f), [Rig.Head] = X(-8f), Lift = 0.02f };

    /// <summary>A clip through the poses at their times; a bone missing from a pose is at rest there.</summary>
    private static ClipSpec Clip(string name, float length, string wrap, params (float Time, Pose Pose)[] keys)
    {
        var clip = new ClipSpec(name, length, wrap);
        foreach (var bone in keys.SelectMany(k => k.Pose.Keys).Distinct())
            clip.Rotations[bone] = new(keys.ToDictionary(k => k.Time, k => k.Pose.TryGetValue(bone, out var q) ? q : Quaternion.Identity));
        if (keys.Any(k => k.Pose.Lift != 0))
            clip.Offsets[Rig.Pelvis] = new(keys.ToDictionary(k => k.Time, k => new Vector3(0, k.Pose.Lift, 0)));
        return clip;
    }

    /// <summary>A loop over a wave of poses, 0, 1, 0, -1, 0, at even steps.</summary>
    private static ClipSpec Wave(string name, float length, string wrap, Func<float, Pose> at)
    {
        float[] wave = [0f, 1f, 0f, -1f, 0f];
        return Clip(name, length, wrap, wave.Select((w, i) => (length * i / 4f, at(w))).ToArray());
    }

    /// <summary>The clips of the speakers' skeleton (the gymnast, the coach and the reporter share it).</summary>
    public static IEnumerable<ClipSpec> All()
    {
        yield return Wave("phone_standby", 2.4f, "Loop", w => AtEar(2f * w, 2f * w));
        yield return Clip("phone_pickup", 1f, "Once", (0f, Relaxed()), (0.45f, Raising), (1f, AtEar()));
        yield return Wave("phone_talk", 2.4f, "Once", w => Talking(w, 5f * MathF.Abs(w)));
        yield return Wave("phone_listen", 2.4f, "Once", Listening);
        yield return Clip("phone_over", 1f, "Once", (0f, AtEar()), (0.5f, Raising), (1f, Relaxed()));

        yield return Wave("intro_talk_standby", 2.4f, "Loop", HandsFront);
        yield return Wave("intro_talk_speak", 2.4f, "Once", w => Speaking(w, 6f * MathF.Abs(w)));

        yield return Clip("dance_diagonal_01", 3f, "Once",
            (0f, Relaxed()), (0.5f, Skip(1f, 0.1f)), (0.75f, TouchDown(1f)), (1f, Skip(-1f, 0.1f)), (1.25f, TouchDown(-1f)),
            (1.5f, Skip(1f, 0.1f)), (1.75f, TouchDown(1f)), (2f, Skip(-1f, 0.1f)), (2.5f, ArmsOpen), (3f, ArmsOpen));
        yield return Clip("story_talk_02_link", 0.8f, "Once", (0f, ArmsOpen), (0.8f, HandsFront()));
        yield return Wave("story_talk_02", 2.4f, "Once", w => Speaking(w, 6f * MathF.Abs(w)));
        yield return Wave("story_talk_standby", 2.4f, "Loop", OnHips);
        yield return Wave("story_talk_01", 2.4f, "Once", w => Pointing(MathF.Abs(w), 5f * w));
    }

    /// <summary>The phone's own clips for a speaker's steps, "girl_" for the gymnast's, "boy_" for the coach's: it stays put in the hand, buzzing as it is picked up.</summary>
    public static IEnumerable<ClipSpec> Phone()
    {
        foreach (var who in new[] { "girl_", "boy_" })
        {
            var buzz = new ClipSpec(who + "pickup", 1f, "Once");
            buzz.Rotations[Rig.Root] = new(Enumerable.Range(0, 11).ToDictionary(i => i / 10f, i => Z(i % 2 == 0 || i == 10 ? 0f : (i % 4 == 1 ? 5f : -5f))));
            yield return buzz;
            foreach (var (step, length) in new[] { ("standby", 2.4f), ("talk", 2.4f), ("listen", 2.4f), ("over", 1f) })
            {
                var still = new ClipSpec(who + step, length, step == "standby" ? "Loop" : "Once");
                still.Rotations[Rig.Root] = new() { [0f] = Quaternion.Identity, [length] = Quaternion.Identity };
                yield return still;
            }
        }
    }
}
