using System.Numerics;

namespace Gymnast.Tools.ModelTool;

using static MaterialBlueprint;

/// <summary>
/// The coach's body: the boy's broad-shouldered figure in a bright blue tracksuit with a white collar, white
/// trainers, a yellow whistle on a red cord and short brown hair, so that he reads at once as the friendly coach
/// and never as a bare, bald figure.
/// </summary>
public static class CoachModel
{
    public const string Path = "role/body/body_boy";

    public static ModelBlueprint Build()
    {
        var spec = new ModelBlueprint(Path, "body_boy");
        var figure = Figure.Boy;
        // The renderers the role's body names: his neck ("Body"), hands, sleeves ("Arm") and trousers ("Leg").
        var (neck, hands, sleeves, jacket) = RoleBody.Start(figure, "body_boy", new MaterialBlueprint("coach_tracksuit", Rgb(45, 125, 240)), "Jacket");

        var white = new MaterialBlueprint("coach_white", Rgb(250, 250, 255));
        var collar = new MeshPart("Collar", white);
        Cast.Band(collar, figure, new Vector3(0, RoleBody.Collar + 0.004f, -0.008f), Vector3.UnitY, 0.022f, 0.006f, Rig.Neck);

        // The whistle hangs on his chest from a red cord round his neck.
        var cord = new MeshPart("WhistleCord", new MaterialBlueprint("coach_cord", Rgb(235, 60, 70)));
        var whistleAt = figure.Front(0, 0.7f) + new Vector3(0, 0, 0.016f);
        foreach (var x in new[] { 0.04f, -0.04f })
            Shapes.Capsule(cord, figure.Front(x, RoleBody.Collar + 0.004f) + new Vector3(0, 0, 0.004f), whistleAt + new Vector3(x * 0.2f, 0.015f, -0.004f), 0.0035f, 0.0035f, Rig.Spine1, segments: 6, rings: 4);
        var whistle = new MeshPart("Whistle", new MaterialBlueprint("coach_whistle", Rgb(255, 210, 40)));
        Shapes.Ellipsoid(whistle, whistleAt, new Vector3(0.02f, 0.015f, 0.015f), Rig.Spine1, 12, 8);
        Shapes.Capsule(whistle, whistleAt + new Vector3(0.014f, 0, 0), whistleAt + new Vector3(0.036f, 0.004f, 0), 0.0065f, 0.0065f, Rig.Spine1, segments: 8, rings: 4);

        var trousers = RoleBody.Trousers(figure, new MaterialBlueprint("coach_trousers", Rgb(35, 55, 150)));
        var shoes = new MeshPart("Shoes", white);
        Shell.Add(shoes, figure.Surface, Garments.Shoes(figure), _ => 0.006f);

        // Short brown hair with a fringe, cut above the ears.
        var hair = new MeshPart("Hair", new MaterialBlueprint("coach_hair", Rgb(125, 75, 40)));
        Cast.Hair(hair, 0);

        spec.Meshes.AddRange([neck, hands, sleeves, jacket, collar, cord, whistle, trousers, shoes, hair]);
        return spec;
    }
}
