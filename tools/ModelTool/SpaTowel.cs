using System.Numerics;

namespace Gymnast.Tools.ModelTool;

using static MaterialBlueprint;

/// <summary>
/// The spa's towel ("towel_001"): a soft pink turban wrapped over her hair with a rolled rim and a knot on top, and a
/// towel round her shoulders with a rolled collar. The turban follows her head, the wrap her chest.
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

    private static void Turban(MeshPart part)
    {
        var c = FaceLayout.HeadCentre;
        var centre = c + new Vector3(0, 0.02f, -0.01f);
        var radii = FaceLayout.HeadRadii * new Vector3(1.14f, 1.1f, 1.14f) + new Vector3(0.01f);
        // Open over the face up to the brow and below the ears; lower at the back, where the hair would show.
        Shapes.Ellipsoid(part, centre, radii, Rig.Head, 36, 24,
            keep: d => !(d.Z > 0.4f && d.Y < 0.6f) && (d.Y > 0.05f || d.Z < -0.3f && d.Y > -0.45f));
        // The rolled rim along the cap's edge, a ring of soft puffs sitting on it: high over the brow, low at the nape.
        const int puffs = 22;
        for (int i = 0; i < puffs; i++)
        {
            float a = i * 2 * MathF.PI / puffs;
            float front = MathF.Max(0, MathF.Cos(a)), back = MathF.Max(0, -MathF.Cos(a));
            float up = 0.1f + 0.5f * front - 0.45f * back;
            float round = MathF.Sqrt(1 - up * up);
            var d = new Vector3(MathF.Sin(a) * round, up, MathF.Cos(a) * round);
            Shapes.Ellipsoid(part, centre + d * radii, new Vector3(0.032f, 0.026f, 0.032f), Rig.Head, 12, 8, slot: 1);
        }
        // The knot: a twist of towel on top, leaning to her left.
        Shapes.Ellipsoid(part, c + new Vector3(0.04f, 0.235f, 0.0f), new Vector3(0.1f, 0.065f, 0.09f), Rig.Head, 18, 12);
        Shapes.Ellipsoid(part, c + new Vector3(0.1f, 0.29f, 0.01f), new Vector3(0.055f, 0.045f, 0.05f), Rig.Head, 14, 10, slot: 1);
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
