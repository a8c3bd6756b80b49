using System.Numerics;

namespace Gymnast.Tools.ModelTool;

using static MaterialBlueprint;

/// <summary>
/// The salon's rings ("nail/ring/models/ring_001" on) and bracelets ("nail/bracelets/models/bracelets_001" on), as the
/// nail catalogue's rows describe them: bands of metal with stones, or a string of beads. Each is
/// made round its node's -Y axis (the finger or the forearm), its stones on the -Z side, the back of the hand.
/// A ring is seated on a finger of 5 mm radius; the salon scales it to the finger it goes on.
/// </summary>
public static class NailJewellery
{
    public const float RingFits = 0.005f;

    public static string RingPath(int number) => $"nail/ring/models/ring_{number:D3}";

    public static string BraceletPath(int number) => $"nail/bracelets/models/bracelets_{number:D3}";

    /// <summary>Every ring and bracelet of the catalogue.</summary>
    public static IEnumerable<ModelBlueprint> All(NailCatalogue catalogue) => catalogue.Rings.Select(Ring).Concat(catalogue.Bracelets.Select(Bracelet));

    private static (MeshPart Part, ModelBlueprint Spec) Start(string path, Vector4 metal, Vector4 stone)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        var spec = new ModelBlueprint(path, name);
        var part = new MeshPart(name,
            new MaterialBlueprint(name + "_metal", metal),
            new MaterialBlueprint(name + "_stone", stone),
            new MaterialBlueprint(name + "_glint", Rgb(255, 255, 255)));
        spec.Meshes.Add(part);
        return (part, spec);
    }

    public static ModelBlueprint Ring(NailRing ring)
    {
        var (part, spec) = Start(RingPath(ring.Number), ring.Metal, ring.Stone);
        // The band's inside a little within the finger's skin, so it sits on the finger rather than round it.
        float thickness = 0.0006f + (ring.Thick ? 0.00015f : 0), major = RingFits + thickness * 0.6f;
        Torus(part, major, thickness, 0.0012f, 0);
        // One big stone, three in a row, a flower of five round a centre, or three together, with a glint on each.
        var front = new Vector3(0, 0, -(major + 0.0012f));
        switch (ring.Setting)
        {
            case "single": Gem(part, front, 0.0021f); break;
            case "row":
                for (int i = -1; i <= 1; i++) Gem(part, Round(major + 0.0009f, i * 0.42f), i == 0 ? 0.0016f : 0.0011f);
                break;
            case "flower":
                Gem(part, front + new Vector3(0, 0, -0.0003f), 0.0011f);
                for (int i = 0; i < 5; i++)
                {
                    float a = i * 2 * MathF.PI / 5;
                    Gem(part, front + new Vector3(0.0019f * MathF.Sin(a), 0.0019f * MathF.Cos(a), 0), 0.0009f, glint: false);
                }
                break;
            default:
                Shapes.Ellipsoid(part, front + new Vector3(-0.0011f, 0.0004f, 0), new Vector3(0.0013f, 0.0013f, 0.0009f), Rig.Root, 10, 6, slot: 1);
                Shapes.Ellipsoid(part, front + new Vector3(0.0011f, 0.0004f, 0), new Vector3(0.0013f, 0.0013f, 0.0009f), Rig.Root, 10, 6, slot: 1);
                Shapes.Ellipsoid(part, front + new Vector3(0, -0.0009f, 0), new Vector3(0.0012f, 0.0014f, 0.0009f), Rig.Root, 10, 6, slot: 1);
                break;
        }
        return spec;
    }

    public static ModelBlueprint Bracelet(NailBracelet bracelet)
    {
        var (part, spec) = Start(BraceletPath(bracelet.Number), bracelet.Metal, bracelet.Stone);
        // Snug across the wrist, as a bangle rests on it.
        const float major = 0.0205f;
        if (bracelet.Beads)
        {
            // A string of beads in two colours.
            for (int i = 0; i < 22; i++)
            {
                float a = i * 2 * MathF.PI / 22;
                Shapes.Ellipsoid(part, Round(major, a), new Vector3(0.0028f), Rig.Root, 10, 6, slot: i % 2);
            }
            return spec;
        }
        Torus(part, major, 0.0016f, 0.0032f + (bracelet.Wide ? 0.0008f : 0), 0, segments: 40);
        int stones = bracelet.Stones;
        for (int i = 0; i < stones; i++)
        {
            float a = (i - (stones - 1) / 2f) * 0.32f;
            Gem(part, Round(major + 0.0016f, a), i == stones / 2 ? 0.0034f : 0.0024f);
        }
        return spec;
    }

    /// <summary>A point on the band's circle at angle <paramref name="a"/> from its front (-Z), turning towards +X.</summary>
    private static Vector3 Round(float radius, float a) => new(radius * MathF.Sin(a), 0, -radius * MathF.Cos(a));

    /// <summary>A round stone a little proud of the band, with a white glint on its upper side.</summary>
    private static void Gem(MeshPart part, Vector3 at, float radius, bool glint = true)
    {
        var outwards = Vector3.Normalize(new Vector3(at.X, 0, at.Z));
        Shapes.Ellipsoid(part, at, new Vector3(radius, radius, radius * 0.75f), Rig.Root, 12, 8, slot: 1);
        if (glint) Shapes.Ellipsoid(part, at + outwards * radius * 0.62f + new Vector3(0, radius * 0.3f, 0), new Vector3(radius * 0.28f), Rig.Root, 6, 4, slot: 2);
    }

    /// <summary>A band round the Y axis: a ring of <paramref name="major"/> radius whose cross-section is an oval.</summary>
    private static void Torus(MeshPart part, float major, float thickness, float height, int slot, int segments = 28, int sides = 10)
    {
        var index = new int[segments + 1, sides + 1];
        for (int i = 0; i <= segments; i++)
        {
            float theta = i / (float)segments * 2 * MathF.PI;
            var radial = new Vector3(MathF.Sin(theta), 0, MathF.Cos(theta));
            for (int k = 0; k <= sides; k++)
            {
                float phi = k / (float)sides * 2 * MathF.PI;
                var p = radial * (major + thickness * MathF.Cos(phi)) + new Vector3(0, height / 2 * MathF.Sin(phi), 0);
                var n = radial * MathF.Cos(phi) / thickness + new Vector3(0, MathF.Sin(phi) / (height / 2), 0);
                index[i, k] = part.Add(p, n, new Vector2(i / (float)segments, k / (float)sides), Rig.Root);
            }
        }
        for (int i = 0; i < segments; i++)
            for (int k = 0; k < sides; k++)
            {
                part.Triangle(index[i, k], index[i + 1, k], index[i + 1, k + 1], slot);
                part.Triangle(index[i, k], index[i + 1, k + 1], index[i, k + 1], slot);
            }
    }
}
