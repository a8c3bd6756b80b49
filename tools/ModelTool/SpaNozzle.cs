using System.Numerics;

namespace Gymnast.Tools.ModelTool;

using static MaterialBlueprint;

/// <summary>
/// The spa's water nozzle ("spa/nozzle_001"), about 16 cm tall: a sky-blue handle with a pink grip ring, and a round
/// white shower head whose face (+Z) is dotted with blue holes. The shower's water comes out of the face's centre,
/// 3 cm above the model's origin.
/// </summary>
public static class SpaNozzle
{
    public const string Path = "spa/nozzle_001";

    public static ModelBlueprint Build()
    {
        var spec = new ModelBlueprint(Path, "nozzle_001");
        var part = new MeshPart("nozzle_001",
            new MaterialBlueprint("nozzle_handle", Rgb(110, 190, 255)),
            new MaterialBlueprint("nozzle_head", Rgb(255, 255, 255)),
            new MaterialBlueprint("nozzle_holes", Rgb(70, 140, 235)),
            new MaterialBlueprint("nozzle_ring", Rgb(255, 140, 190)));
        // The handle, slightly thicker at the bottom, and its grip ring.
        Shapes.Capsule(part, new Vector3(0, -0.09f, 0), new Vector3(0, 0.01f, 0), 0.015f, 0.012f, Rig.Root);
        Shapes.Ellipsoid(part, new Vector3(0, -0.045f, 0), new Vector3(0.018f, 0.008f, 0.018f), Rig.Root, 16, 8, slot: 3);
        // The shower head: a round, flat cap facing +Z, with a rim a shade proud of its face.
        var head = new Vector3(0, 0.03f, 0.004f);
        Shapes.Ellipsoid(part, head, new Vector3(0.03f, 0.03f, 0.016f), Rig.Root, 24, 14, slot: 1);
        Shapes.Ellipsoid(part, head + new Vector3(0, 0, 0.008f), new Vector3(0.031f, 0.031f, 0.009f), Rig.Root, 24, 10, keep: d => d.Z < 0.55f, slot: 3);
        // Seven holes: one in the middle, six round it.
        var face = head + new Vector3(0, 0, 0.0155f);
        Shapes.Ellipsoid(part, face, new Vector3(0.0035f, 0.0035f, 0.0015f), Rig.Root, 8, 6, slot: 2);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            var at = face + new Vector3(0.014f * MathF.Cos(a), 0.014f * MathF.Sin(a), -0.002f);
            Shapes.Ellipsoid(part, at, new Vector3(0.0032f, 0.0032f, 0.0015f), Rig.Root, 8, 6, slot: 2);
        }
        spec.Meshes.Add(part);
        return spec;
    }
}
