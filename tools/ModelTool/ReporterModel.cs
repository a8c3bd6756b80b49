using System.Numerics;

namespace Gymnast.Tools.ModelTool;

using static MaterialBlueprint;

/// <summary>
/// The reporter's body: the girl's figure in a sunny yellow blazer with a pink scarf, blue trousers and shoes, and
/// a microphone in her right hand and a ponytail, so that she never looks like the gymnast in her leotard.
/// </summary>
public static class ReporterModel
{
    public const string Path = "role/body/body_report";

    public static ModelBlueprint Build()
    {
        var spec = new ModelBlueprint(Path, "body_report");
        var figure = Figure.Girl;
        // The renderers the role's body names: her neck ("Body"), hands, sleeves ("Arm") and trousers ("Leg").
        var (bare, hands, sleeves, blazer) = RoleBody.Start(figure, "body_report_skin", new MaterialBlueprint("report_blazer", Rgb(255, 205, 60)), "Blazer");

        var scarf = new MeshPart("Scarf", new MaterialBlueprint("report_scarf", Rgb(255, 110, 170)));
        Cast.Band(scarf, figure, new Vector3(0, RoleBody.Collar + 0.006f, -0.008f), Vector3.UnitY, 0.026f, 0.009f, Rig.Neck);
        Shapes.Ellipsoid(scarf, figure.Front(0.018f, RoleBody.Collar - 0.028f) + new Vector3(0, 0, 0.012f), new Vector3(0.02f, 0.028f, 0.01f), Rig.Spine1, 10, 8);

        var trousers = RoleBody.Trousers(figure, new MaterialBlueprint("report_trousers", Rgb(70, 110, 220)));
        var shoes = new MeshPart("Shoes", new MaterialBlueprint("report_shoes", Rgb(200, 60, 90)));
        Shell.Add(shoes, figure.Surface, Garments.Shoes(figure), _ => 0.006f);

        // The microphone rises from her right fist: a dark handle and a big silver ball.
        var mic = new MeshPart("Microphone", new MaterialBlueprint("report_mic_handle", Rgb(60, 60, 80)), new MaterialBlueprint("report_mic_head", Rgb(215, 220, 235)));
        var (wrist, along, _) = Figure.HandFrame('R');
        var fist = wrist + along * 0.032f + new Vector3(0, 0, 0.014f);
        var top = fist + new Vector3(0.01f, 0.11f, 0.04f);
        Shapes.Capsule(mic, fist - new Vector3(0, 0.03f, 0), top, 0.0095f, 0.012f, Rig.Side('R', "Hand"));
        Shapes.Ellipsoid(mic, top + new Vector3(0, 0.02f, 0), new Vector3(0.026f), Rig.Side('R', "Hand"), 14, 10, slot: 1);

        // A chestnut ponytail, so she is never bald whatever the dress gives her.
        var hair = new MeshPart("Hair", new MaterialBlueprint("report_hair", Rgb(150, 85, 45)));
        Cast.Hair(hair, 1);

        spec.Meshes.AddRange([bare, hands, sleeves, blazer, scarf, trousers, shoes, mic, hair]);
        return spec;
    }
}
