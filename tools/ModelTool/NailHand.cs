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
        return Fingers().Mesh(w + new Vector3(-0.06f, -0.09f, -0.04f), w + new Vector3(0.07f, 0.05f, 0.04f), 0.0012f, 1700,
            p => Vector3.Dot(p - w, HandRig.Along) > 0.06f ? 4f : 1f);
    });

    public static ModelBlueprint Build()
    {
        var spec = new ModelBlueprint(Path, Path);
        var skin = new MaterialBlueprint("nail_hand_skin", Cast.SkinTone, Textures: new Dictionary<string, string> { ["_MainTex"] = Cast.SkinTexture });
        var figure = Figure.Girl.Surface;
        var part = figure.Part(Figure.Arm, skin, Cast.SkinUv, name: "nail_hand");
        Append(part, figure.Part(Figure.Hand, skin, Cast.SkinUv, keep: p => p.X < 0));
        Append(part, hand.Value.Part(Figure.Hand, skin, Cast.SkinUv));
        spec.Meshes.Add(part);
        return spec;
    }

    /// <summary>The hand: a palm a little flatter than the mitt with the ball of the thumb, and the jointed fingers, joined to the end of the forearm.</summary>
    private static SoftBody Fingers()
    {
        var w = HandRig.Wrist;
        var along = HandRig.Along;
        var across = HandRig.Across;
        var elbow = Rig.At(Rig.Side('L', "Forearm"));
        var pieces = new List<SoftPart>
        {
            // Just inside the figure's forearm, so the hand's surface rises out of it at the wrist.
            new("wrist", Figure.Arm, p => Sdf.RoundCone(p, Vector3.Lerp(elbow, w, 0.7f), w, 0.022f, 0.0195f), SoftPart.One(Rig.Side('L', "Forearm")), 0),
            new("palm", Figure.Hand, p => Flat(p, w + along * 0.026f, new Vector3(0.023f, 0.027f, 0.0105f)), SoftPart.One(HandRig.HandBone), 0.012f, "wrist"),
            new("ball", Figure.Hand, p => Flat(p, w + along * 0.019f + across * 0.011f + new Vector3(0, 0, 0.002f), new Vector3(0.011f, 0.014f, 0.008f)), SoftPart.One(HandRig.HandBone), 0.008f, "palm"),
        };
        foreach (var finger in HandRig.Fingers)
            for (int s = 0; s < 3; s++)
            {
                var f = finger;
                int seg = s;
                float r = f.Radius * (1f - 0.06f * s);
                var a = f.Joint(s);
                var b = f.Joint(s + 1) - f.Direction * (s == 2 ? r * 0.9f : 0);
                string previous = s == 0 ? (f.Number == 1 ? "ball" : "palm") : $"f{f.Number}{s - 1}";
                pieces.Add(new($"f{f.Number}{s}", Figure.Hand, p => Sdf.RoundCone(p, a, b, r, seg == 2 ? r * 0.92f : r * 0.97f),
                    SoftPart.One(f.BoneName(seg)), seg == 0 ? 0.006f : 0.003f, previous));
            }
        return new SoftBody(pieces, weightReach: 0.006f);
    }

    private static float Flat(Vector3 p, Vector3 centre, Vector3 radii)
    {
        // The hand's own frame: across, along and out of its back.
        var q = p - centre;
        var local = new Vector3(Vector3.Dot(q, HandRig.Across), Vector3.Dot(q, HandRig.Along), q.Z);
        return Sdf.Ellipsoid(local, Vector3.Zero, new Vector3(radii.X, radii.Y, radii.Z));
    }

    private static void Append(MeshPart into, MeshPart from)
    {
        int offset = into.Positions.Count;
        for (int v = 0; v < from.Positions.Count; v++) into.Add(from.Positions[v], from.Normals[v], from.Uv[v], from.Skin[v]);
        foreach (var tris in from.Triangles)
            for (int i = 0; i < tris.Count; i += 3) into.Triangle(tris[i] + offset, tris[i + 1] + offset, tris[i + 2] + offset);
    }
}
