using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// "nail_hand_001": her left arm for the nail salon, from the shoulder to a soft, slender child's hand with five
/// jointed, tapering fingers, in skin tone, skinned to the arm and finger bones. The salon shows it in place of the
/// body's arms and mitt hands; it is one closed surface, so the forearm runs out of every view without a cut edge,
/// and it carries nothing of her other arm.
/// </summary>
public static class NailHand
{
    public const string Path = "nail_hand_001";

    /// <summary>Which of the mesh's pieces a point belongs to, for the one renderer it is drawn in.</summary>
    private const string Region = "nail_hand";

    private static readonly Vector3 Shoulder = Rig.At(Rig.Side('L', "UpperArm"));
    private static readonly Vector3 Elbow = Rig.At(Rig.Side('L', "Forearm"));

    /// <summary>The box the arm is meshed in, from the finger tips and the thumb to the shoulder's cap.</summary>
    private static readonly Vector3 BoxMin = new(0.088f, 0.395f, -0.036f), BoxMax = new(0.224f, 0.81f, 0.036f);

    private const float Cell = 0.00065f;

    /// <summary>
    /// Above the wrist the grid's rows stand <see cref="ArmStretch"/> times further apart: the arm hardly changes along
    /// its length, and the fine rows the finger tips need would take minutes to mesh and thin all the way up.
    /// </summary>
    private const float StretchFrom = 0.535f, ArmStretch = 3.5f;

    private static Vector3 GridToModel(Vector3 q) => q.Y <= StretchFrom ? q : q with { Y = StretchFrom + (q.Y - StretchFrom) * ArmStretch };

    private static Vector3 ModelToGrid(Vector3 p) => p.Y <= StretchFrom ? p : p with { Y = StretchFrom + (p.Y - StretchFrom) / ArmStretch };

    private static readonly Lazy<SoftBody> body = new(Arm);

    private static readonly Lazy<SkinnedSurface> arm = new(() => body.Value.Mesh(ModelToGrid(BoxMin), ModelToGrid(BoxMax), Cell, 12000, Detail, GridToModel));

    /// <summary>The arm's skin at rest as a signed distance (negative inside), for what is laid on it.</summary>
    public static float Skin(Vector3 p) => body.Value.Field(p);

    public static ModelBlueprint Build()
    {
        var spec = new ModelBlueprint(Path, Path);
        var skin = new MaterialBlueprint("nail_hand_skin", Cast.SkinTone, Textures: new Dictionary<string, string> { ["_MainTex"] = Cast.SkinTexture });
        spec.Meshes.Add(arm.Value.Part(Region, skin, Cast.SkinUv, name: Region));
        return spec;
    }

    /// <summary>Where the mesh keeps its detail: most on the finger tips, which the close-up fills the view with, little up the arm.</summary>
    private static float Detail(Vector3 p)
    {
        float along = Vector3.Dot(p - HandRig.Wrist, HandRig.Along);
        if (along < -0.02f) return 0.5f;
        if (along < 0.03f) return 1.5f;
        foreach (var finger in HandRig.Fingers)
            if (Vector3.Distance(p, finger.Tip) < finger.Lengths[2] + 0.003f) return 8f;
        return 4f;
    }

    /// <summary>
    /// The arm's pieces: the upper arm and a forearm that narrows and flattens into the wrist, a palm that widens to
    /// the knuckles with the ball of the thumb under it, and the fingers, each tapering evenly to a rounded tip and
    /// thinner from back to pad than across.
    /// </summary>
    private static SoftBody Arm()
    {
        string upperArm = Rig.Side('L', "UpperArm"), forearm = Rig.Side('L', "Forearm");
        var w = HandRig.Wrist;
        var pieces = new List<SoftPart>
        {
            new("upperArm", Region, p => Sdf.RoundCone(p, Shoulder, Elbow, 0.029f, 0.0255f), SoftPart.One(upperArm), 0),
            new("forearm", Region, p => EllipticCone(p, Elbow, w, 0.0255f, 0.0178f, 0.96f, 0.7f, Vector3.UnitZ), ForearmBones(upperArm, forearm), 0.014f, "upperArm"),
            new("palm", Region, Palm, SoftPart.One(HandRig.HandBone), 0.012f, "forearm"),
            new("ball", Region, p => Oval(p, HandRig.Palm(0.012f, 0.0115f, -0.0052f), new Vector3(0.0105f, 0.0165f, 0.0066f)), SoftPart.One(HandRig.HandBone), 0.009f, "palm", "forearm"),
        };
        foreach (var finger in HandRig.Fingers)
        {
            var f = finger;
            // One smooth tapering piece from the knuckle to the rounded tip (the tip's cap ends where the bone does),
            // its skin shading from bone to bone over each joint. The thumb's first bone is a piece of its own that
            // melts broadly into the ball and palm, making the web between the thumb and the hand.
            int first = f.Number == 1 ? 1 : 0;
            var a = f.Joint(first);
            var b = f.Tip - f.Direction * f.TipRadius * 0.95f;
            float ra = f.RadiusAt(f.Lengths.Take(first).Sum()), rb = f.TipRadius;
            string name = $"f{f.Number}";
            if (first == 1)
            {
                float rm = f.RadiusAt(f.Lengths[0]);
                pieces.Add(new(name + "0", Region, p => EllipticCone(p, f.Joint(0), f.Joint(1), f.Radius, rm, HandRig.Finger.Squash, HandRig.Finger.Squash, f.Back),
                    SoftPart.One(f.BoneName(0)), 0.012f, "palm", "ball"));
            }
            pieces.Add(new(name, Region, p => EllipticCone(p, a, b, ra, rb, HandRig.Finger.Squash, HandRig.Finger.Squash, f.Back),
                FingerBones(f, first), first == 1 ? 0.006f : 0.005f, first == 1 ? [name + "0"] : ["palm"]));
        }
        return new SoftBody(pieces, weightReach: 0.005f);
    }

    /// <summary>A finger's skin from its bone <paramref name="first"/> on: each bone's, shading into the next over each joint.</summary>
    private static Func<Vector3, Influence[]> FingerBones(HandRig.Finger f, int first) => p =>
    {
        const float over = 0.0015f;
        float at = Vector3.Dot(p - f.Knuckle, f.Direction);
        for (int s = first; s < 2; s++)
        {
            float joint = f.Lengths.Take(s + 1).Sum();
            if (at > joint + over) continue;
            float next = Shapes.SmoothStep(joint - over, joint + over, at);
            return next <= 0 ? [new(f.BoneName(s), 1)] : [new(f.BoneName(s), 1 - next), new(f.BoneName(s + 1), next)];
        }
        return [new(f.BoneName(2), 1)];
    };

    /// <summary>The upper arm's bone shades into the forearm's over the elbow, the forearm's into the hand's over the wrist.</summary>
    private static Func<Vector3, Influence[]> ForearmBones(string upperArm, string forearm) => p =>
    {
        float t = Sdf.Along(p, Elbow, HandRig.Wrist);
        float up = 1 - Shapes.SmoothStep(0f, 0.14f, t), hand = Shapes.SmoothStep(0.86f, 1f, t);
        var bones = new List<Influence>(3);
        if (up > 0) bones.Add(new(upperArm, up * 0.5f));
        if (hand > 0) bones.Add(new(HandRig.HandBone, hand * 0.5f));
        float own = 1 - bones.Sum(i => i.Weight);
        bones.Insert(0, new(forearm, own));
        return [.. bones.OrderByDescending(i => i.Weight)];
    };

    /// <summary>
    /// The palm: a soft slab in the hand's frame, as wide as the wrist where it starts and as wide as the knuckles
    /// where it ends, its end following their curve (the little finger's knuckle sits lowest).
    /// </summary>
    private static float Palm(Vector3 p)
    {
        var q = p - HandRig.Palm(0.025f, 0.0006f, 0.0002f);
        var local = new Vector3(Vector3.Dot(q, HandRig.Across), Vector3.Dot(q, HandRig.Along), q.Z);
        const float halfLength = 0.0205f;
        float k = Math.Clamp(local.X / 0.021f, -1, 1);
        // Shifted smoothly towards the end, so the slab has no crease where the shift starts.
        local.Y += (0.0045f * MathF.Max(0, -k) * MathF.Max(0, -k) + 0.0012f * MathF.Max(0, k) * MathF.Max(0, k)) * Shapes.SmoothStep(0, halfLength, local.Y);
        float width = 0.0178f + (0.0214f - 0.0178f) * Shapes.SmoothStep(-halfLength, halfLength * 0.6f, local.Y);
        return RoundedBox(local, new Vector3(width, halfLength, 0.0082f), 0.0074f);
    }

    private static float RoundedBox(Vector3 p, Vector3 half, float round)
    {
        var q = Vector3.Abs(p) - (half - new Vector3(round));
        return Vector3.Max(q, Vector3.Zero).Length() + MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0) - round;
    }

    /// <summary>An ellipsoid in the hand's frame: radii across it, along it and out of its palm.</summary>
    private static float Oval(Vector3 p, Vector3 centre, Vector3 radii)
    {
        var q = p - centre;
        return Sdf.Ellipsoid(new Vector3(Vector3.Dot(q, HandRig.Across), Vector3.Dot(q, HandRig.Along), q.Z), Vector3.Zero, radii);
    }

    /// <summary>
    /// A round cone flattened along <paramref name="thin"/> (square to it) to <paramref name="squashA"/> of its
    /// width at <paramref name="a"/> and <paramref name="squashB"/> at <paramref name="b"/>.
    /// </summary>
    private static float EllipticCone(Vector3 p, Vector3 a, Vector3 b, float ra, float rb, float squashA, float squashB, Vector3 thin)
    {
        float s = squashA + (squashB - squashA) * Sdf.Along(p, a, b);
        var axis = a + (b - a) * Sdf.Along(p, a, b);
        float d = Vector3.Dot(p - axis, thin);
        return Sdf.RoundCone(p + thin * (d / s - d), a, b, ra, rb) * s;
    }
}
