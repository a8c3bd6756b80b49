using System.Numerics;

namespace Gymnast.Tools.ModelTool;

using static MaterialBlueprint;

/// <summary>
/// The clinic's tools as she gets them: a glass thermometer whose bulb sits at her lips, a plump blue ice bag with a
/// white cap and cubes of ice showing through, and a two-coloured pill. Each is built round its own origin (the point
/// the clinic pins to her head) on the skeleton's root, so it follows whatever it is hung on.
/// </summary>
public static class ClinicProps
{
    public const string Thermometer = "role/props/clinic_thermometer", IceBag = "role/props/clinic_icebag", Pill = "role/props/clinic_pill";

    public static IEnumerable<ModelBlueprint> All()
    {
        yield return BuildThermometer();
        yield return BuildIceBag();
        yield return BuildPill();
    }

    private static ModelBlueprint BuildThermometer()
    {
        var spec = new ModelBlueprint(Thermometer, "clinic_thermometer");
        var part = new MeshPart("thermometer",
            new MaterialBlueprint("thermometer_glass", Rgb(235, 245, 255)),
            new MaterialBlueprint("thermometer_red", Rgb(240, 60, 70)),
            new MaterialBlueprint("thermometer_cap", Rgb(90, 170, 255)));
        // Out of her mouth, towards her right and a little down.
        var along = Vector3.Normalize(new Vector3(-0.4f, -0.22f, 0.89f));
        var tip = Vector3.Zero;
        var end = tip + along * 0.15f;
        Shapes.Capsule(part, tip + along * 0.008f, end, 0.0068f, 0.0068f, Rig.Root, segments: 12, rings: 6);
        Shapes.Ellipsoid(part, tip + along * 0.006f, new Vector3(0.0078f), Rig.Root, 10, 8, slot: 1);
        // The red column rising inside the glass, seen on its upper side.
        var up = Vector3.Normalize(Vector3.Cross(Vector3.Cross(along, Vector3.UnitY), along)) * -1;
        Shapes.Capsule(part, tip + along * 0.012f + up * 0.0045f, tip + along * 0.09f + up * 0.0045f, 0.0028f, 0.0028f, Rig.Root, segments: 8, rings: 4, slot: 1);
        Shapes.Capsule(part, end - along * 0.014f, end + along * 0.007f, 0.0092f, 0.0088f, Rig.Root, segments: 12, rings: 6, slot: 2);
        spec.Meshes.Add(part);
        return spec;
    }

    private static ModelBlueprint BuildIceBag()
    {
        var spec = new ModelBlueprint(IceBag, "clinic_icebag");
        var part = new MeshPart("icebag",
            new MaterialBlueprint("icebag_bag", Rgb(110, 185, 255)),
            new MaterialBlueprint("icebag_cap", Rgb(250, 250, 255)),
            new MaterialBlueprint("icebag_ice", Rgb(215, 240, 255)));
        // A soft round bag, its gathered neck to one side with the cap on it.
        Shapes.Ellipsoid(part, new Vector3(0, 0.01f, 0), new Vector3(0.12f, 0.042f, 0.1f), Rig.Root, 24, 14);
        Shapes.Capsule(part, new Vector3(0.09f, 0.02f, 0), new Vector3(0.15f, 0.035f, 0), 0.03f, 0.018f, Rig.Root, segments: 14, rings: 6);
        Shapes.Tube(part, new Vector3(0.165f, 0.055f, 0), 0.015f, (t, a) => 0.026f, Rig.Root, 20, 2, slot: 1);
        Shapes.Ellipsoid(part, new Vector3(0.165f, 0.055f, 0), new Vector3(0.026f, 0.006f, 0.026f), Rig.Root, 16, 6, slot: 1);
        // Ice cubes bulging through the top of the bag.
        foreach (var (x, z) in new[] { (-0.05f, 0.03f), (0.02f, -0.04f), (0.035f, 0.04f), (-0.03f, -0.035f) })
            Shapes.Ellipsoid(part, new Vector3(x, 0.04f, z), new Vector3(0.024f, 0.014f, 0.022f), Rig.Root, 8, 6, slot: 2);
        spec.Meshes.Add(part);
        return spec;
    }

    private static ModelBlueprint BuildPill()
    {
        var spec = new ModelBlueprint(Pill, "clinic_pill");
        var part = new MeshPart("pill", new MaterialBlueprint("pill_pink", Rgb(255, 110, 160)), new MaterialBlueprint("pill_white", Rgb(255, 250, 250)));
        Shapes.Capsule(part, new Vector3(-0.022f, 0, 0), new Vector3(0, 0, 0), 0.011f, 0.011f, Rig.Root, segments: 14, rings: 8);
        Shapes.Capsule(part, new Vector3(0, 0, 0), new Vector3(0.022f, 0, 0), 0.011f, 0.011f, Rig.Root, segments: 14, rings: 8, slot: 1);
        spec.Meshes.Add(part);
        return spec;
    }
}
