using System.Numerics;

namespace Gymnast.Tools.ModelTool;

using static MaterialBlueprint;

/// <summary>
/// The nine tournament trophies ("Prize/trophy_01" to "09"): a round cup with two handles on a stem and a stepped
/// base, bronze for the first three, silver for the next three and gold for the last, each base in a colour of its own.
/// </summary>
public static class Trophies
{
    public const int Count = 9;

    private static readonly Vector4[] Metals = [Rgb(222, 140, 78), Rgb(214, 222, 238), Rgb(255, 205, 60)];
    private static readonly Vector4[] Bases = [Rgb(255, 120, 170), Rgb(170, 120, 235), Rgb(100, 170, 255)];

    public static IEnumerable<ModelBlueprint> All() => Enumerable.Range(1, Count).Select(Trophy);

    private static ModelBlueprint Trophy(int n)
    {
        string name = $"trophy_{n:D2}";
        var spec = new ModelBlueprint("Prize/" + name, name);
        var metal = new MaterialBlueprint(name + "_metal", Metals[(n - 1) / 3]);
        var stand = new MaterialBlueprint(name + "_base", Bases[(n - 1) % 3]);
        var part = new MeshPart(name, metal, stand);
        string bone = Rig.Root;
        // The stepped base, then the stem, the cup with its rim, the handles and a ball on a gold trophy's lid.
        Shapes.Tube(part, new Vector3(0, 0.1f, 0), 0f, (_, _) => 0.16f, bone, rings: 2, slot: 1);
        Shapes.Ellipsoid(part, new Vector3(0, 0.1f, 0), new Vector3(0.16f, 0.012f, 0.16f), bone, slot: 1);
        Shapes.Tube(part, new Vector3(0, 0.14f, 0), 0.1f, (_, _) => 0.11f, bone, rings: 2, slot: 1);
        Shapes.Ellipsoid(part, new Vector3(0, 0.14f, 0), new Vector3(0.11f, 0.01f, 0.11f), bone, slot: 1);
        Shapes.Capsule(part, new Vector3(0, 0.14f, 0), new Vector3(0, 0.26f, 0), 0.035f, 0.025f, bone);
        Shapes.Tube(part, new Vector3(0, 0.48f, 0), 0.24f, (t, _) => 0.16f - 0.1f * t * t, bone);
        Shapes.Ellipsoid(part, new Vector3(0, 0.26f, 0), new Vector3(0.06f, 0.03f, 0.06f), bone);
        Shapes.Ellipsoid(part, new Vector3(0, 0.48f, 0), new Vector3(0.165f, 0.012f, 0.165f), bone);
        foreach (float side in new[] { -1f, 1f })
            Shapes.Capsule(part, new Vector3(side * 0.14f, 0.44f, 0), new Vector3(side * 0.2f, 0.34f, 0), 0.02f, 0.02f, bone);
        if (n > 6) Shapes.Ellipsoid(part, new Vector3(0, 0.54f, 0), new Vector3(0.05f, 0.05f, 0.05f), bone);
        spec.Meshes.Add(part);
        return spec;
    }
}
