using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// "nail_hand_001": her left hand with five jointed fingers for the nail salon, skinned to the finger bones, in skin
/// tone. The salon shows it in place of the body's arms and mitt hands, so it carries both arms (the figure's own,
/// so they meet her shoulders as the body's do) and her right mitt; the left hand grows out of the wrist.
/// </summary>
public static class NailHand
{
    public const string Path = "nail_hand_001";

    private static readonly Lazy<SkinnedSurface> hand = new(() =>
    {
        var w = HandRig.Wrist;
        // Finest on the finger tips, under the nails.
        return Fingers().Mesh(w + new Vector3(-0.06f, -0.09f, -0.04f), w + new Vector3(0.07f, 0.05f, 0.04f), 0.0008f, 2400,
            p => Vector3.Dot(p - w, HandRig.Along) > 0.06f ? 4f : 1f);
    });

    public static ModelBlueprint Build()
    {
        var spec = new ModelBlueprint(Path, Path);
        var skin = new MaterialBlueprint("nail_hand_skin", Cast.SkinTone, Textures: new Dictionary<string, string> { ["_MainTex"] = Cast.SkinTexture });
        var figure = Figure.Girl.Surface;
        // Both arms, the left one up to where the hand's own wrist takes over, and the right mitt.
        var part = figure.Part(Figure.Arm, skin, Cast.SkinUv, keep: p => p.X < 0 || ForearmReach(p) < WristCut, name: "nail_hand");
        part.Append(figure.Part(Figure.Hand, skin, Cast.SkinUv, keep: p => p.X < 0));
        part.Append(hand.Value.Part(Figure.Arm, skin, Cast.SkinUv));
        part.Append(hand.Value.Part(Figure.Hand, skin, Cast.SkinUv));
        spec.Meshes.Add(part);
        return spec;
    }

    /// <summary>How far along the left forearm the figure's own arm gives way to the hand's wrist.</summary>
    private const float WristCut = 0.8f;

    /// <summary>How far back from the cut, as a share of the forearm, the hand's wrist starts.</summary>
    private const float WristOverlap = 0.15f;

    private static readonly Vector3 Elbow = Rig.At(Rig.Side('L', "Forearm"));

    private static float ForearmReach(Vector3 p) => Vector3.Dot(p - Elbow, HandRig.Wrist - Elbow) / (HandRig.Wrist - Elbow).LengthSquared();

    /// <summary>
    /// The hand: the end of the forearm (the figure's own shape, a hair wider and overlapping its cut end, skinned as the figure's so both bend
    /// alike), a palm a little flatter than the mitt with the ball of the thumb, and the jointed fingers.
    /// </summary>
    private static SoftBody Fingers()
    {
        var w = HandRig.Wrist;
        var along = HandRig.Along;
        var across = HandRig.Across;
        var body = Figure.Girl.Body;
        var forearm = body.Parts.Single(p => p.Name == "forearmL");
        // The palm takes the figure's weights at the wrist and the hand's own further in.
        Influence[] Palm(Vector3 p) => Mix(body.Weights(p), HandRig.HandBone, Shapes.SmoothStep(0.004f, 0.03f, Vector3.Dot(p - w, along)));
        var pieces = new List<SoftPart>
        {
            // It reaches well back under the end of the figure's arm, whose cut edge follows its triangles, so no
            // gap opens between the two round the wrist.
            new("wrist", Figure.Arm, p => MathF.Max(forearm.Distance(p) - 0.0008f,
                MathF.Max((WristCut - WristOverlap - ForearmReach(p)) * Vector3.Distance(Elbow, w), Vector3.Dot(p - w, along) - 0.012f)), body.Weights, 0),
            new("palm", Figure.Hand, p => Flat(p, w + along * 0.026f, new Vector3(0.023f, 0.027f, 0.0105f)), Palm, 0.012f, "wrist"),
            new("ball", Figure.Hand, p => Flat(p, w + along * 0.019f + across * 0.011f + new Vector3(0, 0, 0.002f), new Vector3(0.011f, 0.014f, 0.008f)), Palm, 0.008f, "palm"),
        };
        foreach (var finger in HandRig.Fingers)
            for (int s = 0; s < 3; s++)
            {
                var f = finger;
                int seg = s;
                // The fingers' knuckles sit closer than their widths, so round fingers would touch along most of
                // their length and the mesh would join them in slivers that stretch into spikes when they bend. Each
                // is slimmer than its radius instead, most of all near the palm, and set back by as much, so the back
                // of the finger, where its nail lies, stays where the nail node is.
                float slim = SlimmedWidth[s];
                float r = f.Radius * slim * (1f - 0.06f * s);
                var back = Vector3.Transform(-Vector3.UnitZ, f.Frame) * (f.Radius * (1 - slim));
                var a = f.Joint(s) + back;
                var b = f.Joint(s + 1) + back - f.Direction * (s == 2 ? r * 0.9f : 0);
                string previous = s == 0 ? (f.Number == 1 ? "ball" : "palm") : $"f{f.Number}{s - 1}";
                pieces.Add(new($"f{f.Number}{s}", Figure.Hand, p => Sdf.RoundCone(p, a, b, r, seg == 2 ? r * 0.92f : r * 0.97f),
                    SoftPart.One(f.BoneName(seg)), seg == 0 ? 0.006f : 0.003f, previous));
            }
        return new SoftBody(pieces, weightReach: 0.006f);
    }

    /// <summary>Each finger bone's share of the finger's radius, from the knuckle out.</summary>
    private static readonly float[] SlimmedWidth = [0.8f, 0.86f, 0.95f];

    private static Influence[] Mix(Influence[] from, string bone, float share)
    {
        var sum = from.ToDictionary(i => i.Bone, i => i.Weight * (1 - share));
        sum[bone] = sum.GetValueOrDefault(bone) + share;
        return sum.Where(kv => kv.Value > 1e-3f).OrderByDescending(kv => kv.Value).Take(4).Select(kv => new Influence(kv.Key, kv.Value)).ToArray();
    }

    private static float Flat(Vector3 p, Vector3 centre, Vector3 radii)
    {
        // The hand's own frame: across, along and out of its back.
        var q = p - centre;
        var local = new Vector3(Vector3.Dot(q, HandRig.Across), Vector3.Dot(q, HandRig.Along), q.Z);
        return Sdf.Ellipsoid(local, Vector3.Zero, new Vector3(radii.X, radii.Y, radii.Z));
    }
}
