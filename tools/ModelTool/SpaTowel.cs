using System.Numerics;

namespace Gymnast.Tools.ModelTool;

using static MaterialBlueprint;

/// <summary>
/// The spa's towel ("towel_001"): a soft pink cap over her hair and the back of her head with a puffed rim along its
/// edge and a knot on top, and a towel round her shoulders with a rolled collar. The cap follows her head, the wrap
/// her chest.
/// </summary>
public static class SpaTowel
{
    public const string Id = "towel_001";

    public static ModelBlueprint Build()
    {
        var spec = new ModelBlueprint($"role/towel/{Id}", Id);
        var terry = new MaterialBlueprint("fabric_towel_001", Rgb(255, 184, 214));
        var rim = new MaterialBlueprint("fabric_towel_001_rim", Rgb(255, 214, 232));
        var part = new MeshPart(Id, terry, rim);
        Turban(part);
        ShoulderWrap(part);
        spec.Meshes.Add(part);
        return spec;
    }

    /// <summary>
    /// How high the cap's edge runs round her head, by the angle round it (0 straight ahead): over her brow in front,
    /// over the tops of her ears at the sides, steeply down behind them and along her nape at the back, in one smooth
    /// curve, so the cap covers all of her scalp and the back of her head and its edge has no corner.
    /// </summary>
    public static float EdgeHeight(float round) =>
        -0.025f + 0.805f * MathF.Cos(round) - 0.025f * MathF.Cos(2 * round) - 0.135f * MathF.Cos(3 * round);

    /// <summary>The cap's middle and size, in the head's space.</summary>
    public static Vector3 CapCentre => FaceLayout.HeadCentre + new Vector3(0, 0.02f, -0.01f);

    public static Vector3 CapRadii => FaceLayout.HeadRadii * new Vector3(1.14f, 1.1f, 1.14f) + new Vector3(0.01f);

    /// <summary>The number of soft puffs along the cap's edge.</summary>
    public const int RimPuffs = 34;

    private static void Turban(MeshPart part)
    {
        var c = FaceLayout.HeadCentre;
        var centre = CapCentre;
        var radii = CapRadii;
        Cap(part, centre, radii);
        // The elastic rim, a ring of soft puffs sitting right on the cap's edge all the way round, evenly spaced along
        // it (closer in angle behind her ears, where the edge runs steeply down).
        const int samples = 720;
        var rim = new Vector3[samples + 1];
        var along = new float[samples + 1];
        for (int k = 0; k <= samples; k++)
        {
            rim[k] = centre + RimDirection(k * 2 * MathF.PI / samples) * radii;
            if (k > 0) along[k] = along[k - 1] + Vector3.Distance(rim[k - 1], rim[k]);
        }
        for (int i = 0, k = 0; i < RimPuffs; i++)
        {
            float at = i * along[samples] / RimPuffs;
            while (along[k + 1] < at) k++;
            Shapes.Ellipsoid(part, rim[k], new Vector3(0.032f, 0.026f, 0.032f), Rig.Head, 12, 8, slot: 1);
        }
        // The knot: a twist of towel on top, leaning to her left.
        Shapes.Ellipsoid(part, c + new Vector3(0.04f, 0.235f, 0.0f), new Vector3(0.1f, 0.065f, 0.09f), Rig.Head, 18, 12);
        Shapes.Ellipsoid(part, c + new Vector3(0.1f, 0.29f, 0.01f), new Vector3(0.055f, 0.045f, 0.05f), Rig.Head, 14, 10, slot: 1);
    }

    /// <summary>
    /// The cap's cloth: rows from its top down to its edge, each column reaching exactly to the edge at its angle round
    /// her head, so the edge is one smooth line with no steps.
    /// </summary>
    private static void Cap(MeshPart part, Vector3 centre, Vector3 radii)
    {
        const int around = 64, rows = 20;
        var index = new int[rows + 1, around + 1];
        for (int i = 0; i <= around; i++)
        {
            float a = i * 2 * MathF.PI / around;
            float edge = MathF.Acos(Math.Clamp(EdgeHeight(a), -1f, 1f));
            for (int j = 0; j <= rows; j++)
            {
                float down = edge * j / rows;
                var d = new Vector3(MathF.Sin(down) * MathF.Sin(a), MathF.Cos(down), MathF.Sin(down) * MathF.Cos(a));
                index[j, i] = part.Add(centre + d * radii, Vector3.Normalize(d / radii), new Vector2(i / (float)around, j / (float)rows), Rig.Head);
            }
        }
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < around; i++)
            {
                part.Triangle(index[j, i], index[j + 1, i], index[j + 1, i + 1]);
                part.Triangle(index[j, i], index[j + 1, i + 1], index[j, i + 1]);
            }
    }

    /// <summary>The direction from the cap's middle to its edge at an angle round her head (before the cap's size).</summary>
    public static Vector3 RimDirection(float round)
    {
        float up = EdgeHeight(round);
        float flat = MathF.Sqrt(1 - up * up);
        return new Vector3(MathF.Sin(round) * flat, up, MathF.Cos(round) * flat);
    }

    private static void ShoulderWrap(MeshPart part)
    {
        // Round the chest and shoulders, open at the neck and under the arms' tops.
        Shapes.Ellipsoid(part, new Vector3(0, 0.72f, 0), new Vector3(0.17f, 0.11f, 0.115f), Rig.Spine1, 32, 16,
            keep: d => d.Y < 0.8f && d.Y > -0.75f);
        const int puffs = 14;
        for (int i = 0; i < puffs; i++)
        {
            float a = i * 2 * MathF.PI / puffs;
            var at = new Vector3(0.085f * MathF.Sin(a), 0.8f, 0.062f * MathF.Cos(a));
            Shapes.Ellipsoid(part, at, new Vector3(0.03f, 0.024f, 0.03f), Rig.Spine1, 10, 6, slot: 1);
        }
    }
}
