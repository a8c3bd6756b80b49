namespace Gymnast.Tools.ModelTool;

/// <summary>
/// What every clothed role body starts from: bare skin at the neck ("Body") and the hands ("Hand"), and a top of one
/// colour over the arms ("Arm", the sleeves) and the trunk (the part named by the caller). They are pieces of the
/// figure's one surface, so the collar and the cuffs meet the skin without a step.
/// </summary>
public static class RoleBody
{
    /// <summary>Where the skin of the neck gives way to the top.</summary>
    public const float Collar = 0.785f;

    public static (MeshPart Neck, MeshPart Hands, MeshPart Sleeves, MeshPart Top) Start(Figure figure, string skinMaterial, MaterialBlueprint top, string topName)
    {
        var skin = new MaterialBlueprint(skinMaterial, Cast.SkinTone, Textures: new Dictionary<string, string> { ["_MainTex"] = Cast.SkinTexture });
        var surface = figure.Surface;
        bool Trunk(System.Numerics.Vector3 p) => surface.Body.Region(p) == Figure.Trunk;
        var neck = new MeshPart("Body", skin);
        Shell.Add(neck, surface, p => Trunk(p) ? p.Y - Collar : -1, _ => 0, hem: false);
        var hands = surface.Part(Figure.Hand, skin, Cast.SkinUv);
        var sleeves = surface.Part(Figure.Arm, top, Cast.SkinUv);
        var body = new MeshPart(topName, top);
        Shell.Add(body, surface, p => Trunk(p) ? Collar - p.Y : -1, _ => 0, hem: false);
        return (neck, hands, sleeves, body);
    }
}
