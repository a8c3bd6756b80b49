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

    /// <summary>Where the top gives way to the trousers.</summary>
    public const float Waist = 0.555f;

    /// <summary>Trousers: the legs and the hips below the waist, in one piece with the top above.</summary>
    public static MeshPart Trousers(Figure figure, MaterialBlueprint cloth)
    {
        var trousers = figure.Surface.Part(Figure.Leg, cloth, Cast.SkinUv);
        trousers.Append(figure.Surface.Part(Figure.Trunk, cloth, Cast.SkinUv, keep: p => p.Y < Waist));
        return trousers;
    }

    public static (MeshPart Neck, MeshPart Hands, MeshPart Sleeves, MeshPart Top) Start(Figure figure, string skinMaterial, MaterialBlueprint top, string topName)
    {
        var skin = new MaterialBlueprint(skinMaterial, Cast.SkinTone, Textures: new Dictionary<string, string> { ["_MainTex"] = Cast.SkinTexture });
        var surface = figure.Surface;
        // Whole triangles each side of the collar, so the top meets the skin and the trousers without a crack.
        var neck = surface.Part(Figure.Trunk, skin, Cast.SkinUv, keep: p => p.Y >= Collar, name: "Body");
        var hands = surface.Part(Figure.Hand, skin, Cast.SkinUv);
        var sleeves = surface.Part(Figure.Arm, top, Cast.SkinUv);
        var body = surface.Part(Figure.Trunk, top, Cast.SkinUv, keep: p => p.Y is < Collar and >= Waist, name: topName);
        return (neck, hands, sleeves, body);
    }
}
