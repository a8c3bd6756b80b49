using System.Numerics;

namespace Gymnast.Tools.ModelTool;

using static MaterialBlueprint;

/// <summary>
/// The rose the crowd throws onto the stage after a routine: a deep pink bud wrapped in two rings of opening petals
/// on a green stem with two leaves. The bloom sits at the origin and opens towards +Z with the stem behind it, so a
/// rose turned to look at a point flies bloom first.
/// </summary>
public static class RoseModel
{
    public const string Path = "Contest/rose";

    private const int Outer = 0, Inner = 1, Green = 2;

    public static ModelBlueprint Build()
    {
        var spec = new ModelBlueprint(Path, "rose");
        var part = new MeshPart("rose",
            new MaterialBlueprint("rose_petal", Rgb(255, 105, 150)),
            new MaterialBlueprint("rose_heart", Rgb(225, 40, 95)),
            new MaterialBlueprint("rose_leaf", Rgb(80, 190, 90)));
        // Built upright (bloom up the Y axis), then laid along Z.
        Shapes.Ellipsoid(part, new Vector3(0, 0.028f, 0), new Vector3(0.026f, 0.036f, 0.026f), Rig.Root, 16, 10, slot: Inner);
        Petals(part, 3, 0.022f, new Vector3(0.03f, 0.042f, 0.008f), 18f, 0f, Inner);
        Petals(part, 5, 0.03f, new Vector3(0.042f, 0.046f, 0.009f), 48f, 36f, Outer);
        Petals(part, 5, 0.014f, new Vector3(0.012f, 0.03f, 0.004f), 100f, 0f, Green);
        Shapes.Capsule(part, new Vector3(0, -0.005f, 0), new Vector3(0, -0.26f, 0), 0.008f, 0.007f, Rig.Root, slot: Green);
        Leaf(part, new Vector3(0, -0.11f, 0), 1f);
        Leaf(part, new Vector3(0, -0.17f, 0), -1f);
        Place(part, 0, Matrix4x4.CreateRotationX(MathF.PI / 2));
        spec.Meshes.Add(part);
        return spec;
    }

    // A ring of petals round the bloom's axis, each a thin oval cupped outwards by its tilt.
    private static void Petals(MeshPart part, int count, float offset, Vector3 radii, float tiltDegrees, float turnDegrees, int slot)
    {
        for (int i = 0; i < count; i++)
        {
            int first = part.Positions.Count;
            Shapes.Ellipsoid(part, new Vector3(0, radii.Y * 0.85f, 0), radii, Rig.Root, 12, 8, slot: slot);
            float around = (turnDegrees + i * 360f / count) * MathF.PI / 180f;
            Place(part, first, Matrix4x4.CreateRotationX(tiltDegrees * MathF.PI / 180f)
                * Matrix4x4.CreateTranslation(0, 0, offset) * Matrix4x4.CreateRotationY(around));
        }
    }

    // A leaf: a long flat oval standing out from the stem, pointing a little upwards, on one side.
    private static void Leaf(MeshPart part, Vector3 at, float side)
    {
        int first = part.Positions.Count;
        Shapes.Ellipsoid(part, new Vector3(0.036f, 0, 0), new Vector3(0.036f, 0.004f, 0.017f), Rig.Root, 12, 8, slot: Green);
        Place(part, first, Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateRotationY(side > 0 ? 0.3f : MathF.PI + 0.3f) * Matrix4x4.CreateTranslation(at));
    }

    // Moves the vertices added since the first one, normals turned with them.
    private static void Place(MeshPart part, int first, Matrix4x4 m)
    {
        for (int i = first; i < part.Positions.Count; i++)
        {
            part.Positions[i] = Vector3.Transform(part.Positions[i], m);
            part.Normals[i] = Vector3.Normalize(Vector3.TransformNormal(part.Normals[i], m));
        }
    }
}
