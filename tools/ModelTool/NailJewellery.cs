using System.Numerics;

namespace Gymnast.Tools.ModelTool;

using static MaterialBlueprint;

/// <summary>
/// The salon's rings ("nail/ring/models/ring_001" to "012") and bracelets ("nail/bracelets/models/bracelets_001"
/// to "012"): bands of gold, silver or rose metal with varied stones, every third bracelet a string of beads. Each is
/// made round its node's -Y axis (the finger or the forearm), its stones on the -Z side, the back of the hand.
/// A ring is seated on a finger of 5 mm radius; the salon scales it to the finger it goes on.
/// </summary>
public static class NailJewellery
{
    public const int Count = 12;
    public const float RingFits = 0.005f;

    private static readonly Vector4[] Metals = [Rgb(255, 208, 80), Rgb(222, 228, 240), Rgb(255, 178, 170)];

    private static readonly Vector4[] Stones =
    [
        Rgb(255, 70, 150), Rgb(80, 180, 255), Rgb(160, 100, 245), Rgb(80, 225, 160), Rgb(255, 225, 70), Rgb(255, 255, 255),
    ];

    public static IEnumerable<ModelBlueprint> All()
    {
        for (int n = 1; n <= Count; n++) yield return Ring(n);
        for (int n = 1; n <= Count; n++) yield return Bracelet(n);
    }

    private static (MeshPart Part, ModelBlueprint Spec) Start(string folder, string name, int n)
    {
        var spec = new ModelBlueprint(folder + name, name);
        var part = new MeshPart(name,
            new MaterialBlueprint(name + "_metal", Metals[(n - 1) % Metals.Length]),
            new MaterialBlueprint(name + "_stone", Stones[(n - 1) % Stones.Length]),
            new MaterialBlueprint(name + "_glint", Rgb(255, 255, 255)));
        spec.Meshes.Add(part);
        return (part, spec);
    }

    private static ModelBlueprint Ring(int n)
    {
        var (part, spec) = Start("nail/ring/models/", $"ring_{n:D3}", n);
        // The band's inside a little within the finger's skin, so it sits on the finger rather than round it.
        float thickness = 0.0006f + 0.00015f * (n % 2), major = RingFits + thickness * 0.6f;
        Torus(part, major, thickness, 0.0012f, 0);
        // One big stone, three in a row, or a flower of five round a centre, with a glint on each.
        int style = (n - 1) / 3 % 4;
        var front = new Vector3(0, 0, -(major + 0.0012f));
        switch (style)
        {
            case 0: Gem(part, front, 0.0021f); break;
            case 1:
                for (int i = -1; i <= 1; i++) Gem(part, Round(major + 0.0009f, i * 0.42f), i == 0 ? 0.0016f : 0.0011f);
                break;
            case 2:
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

    private static ModelBlueprint Bracelet(int n)
    {
        var (part, spec) = Start("nail/bracelets/models/", $"bracelets_{n:D3}", n);
        // Snug across the wrist, as a bangle rests on it.
        const float major = 0.0205f;
        if (n % 3 == 0)
        {
            // A string of beads in two colours.
            for (int i = 0; i < 22; i++)
            {
                float a = i * 2 * MathF.PI / 22;
                Shapes.Ellipsoid(part, Round(major, a), new Vector3(0.0028f), Rig.Root, 10, 6, slot: i % 2);
            }
            return spec;
        }
        Torus(part, major, 0.0016f, 0.0032f + 0.0008f * (n % 2), 0, segments: 40);
        int stones = 3 + (n - 1) % 3 * 2;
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
