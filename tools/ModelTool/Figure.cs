using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// A child's body on the shared skeleton as one soft surface: a pear of a trunk, shoulders, a neck that rises into
/// the head, tapering arms, mitten hands with a thumb, chubby legs and rounded feet. Its pieces are drawn in the four
/// renderers the roles name ("Body" the trunk and neck, "Arm", "Hand", "Leg" with the feet); clothes are shells over
/// the same surface, so they bend with it.
/// </summary>
public sealed class Figure
{
    /// <summary>The girls' figure; the boy's is broader in the shoulders and narrower in the hips.</summary>
    public static readonly Figure Girl = new(boy: false);
    public static readonly Figure Boy = new(boy: true);

    public const string Trunk = "Body", Arm = "Arm", Hand = "Hand", Leg = "Leg";

    private readonly Lazy<SkinnedSurface> surface;

    private Figure(bool boy)
    {
        IsBoy = boy;
        Body = new SoftBody(Pieces(boy));
        surface = new Lazy<SkinnedSurface>(() => Body.Mesh(new Vector3(-0.26f, -0.01f, -0.14f), new Vector3(0.26f, 0.97f, 0.16f), 0.0045f, 1700, Detail));
    }

    public bool IsBoy { get; }
    public SoftBody Body { get; }

    /// <summary>The meshed body, made on first use.</summary>
    public SkinnedSurface Surface => surface.Value;

    /// <summary>Where the hand's mitten starts and which way it runs (fingers) and across (towards the thumb).</summary>
    public static (Vector3 Wrist, Vector3 Along, Vector3 Across) HandFrame(char side)
    {
        float x = side == 'L' ? 1 : -1;
        var along = Vector3.Normalize(new Vector3(0.02f * x, -0.125f, 0));
        var across = new Vector3(-along.Y * x, along.X * x, 0);
        return (new Vector3(0.17f * x, 0.505f, 0), along, across);
    }

    /// <summary>The point of the body's front surface at a sideways offset and height.</summary>
    public Vector3 Front(float x, float y)
    {
        float z = 0.25f;
        while (z > -0.1f && Body.Field(new Vector3(x, y, z)) > 0) z -= 0.0005f;
        return new Vector3(x, y, z);
    }

    /// <summary>Keeps more of the mesh where small shapes are: the hands and thumbs, the feet, the throat.</summary>
    private static float Detail(Vector3 p)
    {
        if (p.Y < 0.5f && MathF.Abs(p.X) > 0.13f && p.Y > 0.4f) return 6f;
        if (p.Y < 0.1f) return 2.5f;
        return 1f;
    }

    private static IEnumerable<SoftPart> Pieces(bool boy)
    {
        float broad = boy ? 1.08f : 1f, hips = boy ? 0.92f : 1f;
        yield return new("hips", Trunk, p => Sdf.Ellipsoid(p, new(0, 0.492f, -0.004f), new(0.096f * hips, 0.072f, 0.07f)), SoftPart.One(Rig.Pelvis), 0);
        yield return new("belly", Trunk, p => Sdf.Ellipsoid(p, new(0, 0.585f, 0.004f), new(0.08f * (broad + hips) / 2, 0.075f, 0.064f)), SoftPart.One(Rig.Spine), 0.06f, "hips");
        yield return new("chest", Trunk, p => Sdf.Ellipsoid(p, new(0, 0.7f, 0), new(0.093f * broad, 0.105f, 0.066f)), SoftPart.One(Rig.Spine1), 0.06f, "belly");
        var neckFoot = new Vector3(0, 0.75f, -0.008f);
        var neckTop = new Vector3(0, 0.95f, -0.008f);
        yield return new("neck", Trunk, p => Sdf.RoundCone(p, neckFoot, neckTop, boy ? 0.048f : 0.045f, 0.038f),
            SoftPart.Shade(Rig.Neck, Rig.Head, neckFoot, neckTop, 0.5f, 0.75f), 0.035f, "chest");
        foreach (char side in "LR")
        {
            float x = side == 'L' ? 1 : -1;
            string s = side.ToString();
            string upperArm = Rig.Side(side, "UpperArm"), forearm = Rig.Side(side, "Forearm"), handBone = Rig.Side(side, "Hand");
            var shoulder = new Vector3((boy ? 0.13f : 0.125f) * x, 0.775f, 0);
            var elbow = Rig.At(forearm);
            var wrist = new Vector3(0.17f * x, 0.505f, 0);
            float limb = boy ? 1.06f : 1f;
            yield return new("shoulder" + s, Trunk, p => Sdf.Sphere(p, new((boy ? 0.116f : 0.108f) * x, 0.772f, -0.002f), 0.036f * limb),
                _ => [new(Rig.Spine1, 0.5f), new(upperArm, 0.5f)], 0.04f, "chest");
            yield return new("upperArm" + s, Arm, p => Sdf.RoundCone(p, shoulder, elbow, 0.032f * limb, 0.027f * limb), SoftPart.One(upperArm), 0.014f, "shoulder" + s);
            yield return new("forearm" + s, Arm, p => Sdf.RoundCone(p, elbow, wrist, 0.0265f * limb, 0.0205f * limb), SoftPart.One(forearm), 0.012f, "upperArm" + s);

            var (w, along, across) = HandFrame(side);
            var back = -Vector3.UnitZ;
            yield return new("palm" + s, Hand, p => Flat(p, w + along * 0.012f, w + along * 0.05f, 0.019f, 0.016f, back, 0.62f), SoftPart.One(handBone), 0.012f, "forearm" + s);
            var thumbFoot = w + along * 0.02f + across * 0.012f + Vector3.UnitZ * 0.004f;
            var thumbTip = w + along * 0.038f + across * 0.034f + Vector3.UnitZ * 0.008f;
            yield return new("thumb" + s, Hand, p => Sdf.RoundCone(p, thumbFoot, thumbTip, 0.0085f, 0.0075f), SoftPart.One(handBone), 0.008f, "palm" + s);

            string thigh = Rig.Side(side, "Thigh"), calf = Rig.Side(side, "Calf"), foot = Rig.Side(side, "Foot");
            var hip = new Vector3(0.058f * x, 0.47f, 0);
            var knee = new Vector3(0.064f * x, 0.275f, 0);
            var ankle = new Vector3(0.069f * x, 0.075f, 0);
            yield return new("thigh" + s, Leg, p => Sdf.RoundCone(p, hip, knee, 0.055f, 0.038f), SoftPart.One(thigh), 0.035f, "hips");
            yield return new("calf" + s, Leg, p => Sdf.RoundCone(p, knee, ankle, 0.037f, 0.025f), SoftPart.One(calf), 0.02f, "thigh" + s);
            var heel = new Vector3(0.07f * x, 0.032f, -0.018f);
            var toe = new Vector3(0.074f * x, 0.026f, 0.075f);
            yield return new("foot" + s, Leg, p => Flat(p, heel, toe, 0.03f, 0.027f, Vector3.UnitY, 0.72f), SoftPart.One(foot), 0.025f, "calf" + s);
        }
    }

    /// <summary>A round cone squashed to <paramref name="squash"/> of its thickness along <paramref name="thin"/> (a mitten, a foot).</summary>
    private static float Flat(Vector3 p, Vector3 a, Vector3 b, float ra, float rb, Vector3 thin, float squash)
    {
        var mid = (a + b) / 2;
        var q = p - mid;
        float along = Vector3.Dot(q, thin);
        var stretched = mid + q + thin * (along / squash - along);
        return Sdf.RoundCone(stretched, a, b, ra, rb) * squash;
    }
}
