namespace Gymnast.Tools.ModelTool;

/// <summary>
/// What every clothed role body starts from: bare skin at the neck ("Body") and the hands ("Hand"), and a top of one
/// colour over the arms ("Arm", the sleeves) and the torso and hips (the part named by the caller).
/// </summary>
public static class RoleBody
{
    public static (MeshPart Neck, MeshPart Hands, MeshPart Sleeves, MeshPart Top) Start(Figure figure, string skinMaterial, MaterialBlueprint top, string topName)
    {
        var skin = new MaterialBlueprint(skinMaterial, Cast.SkinTone, Textures: new Dictionary<string, string> { ["_MainTex"] = Cast.SkinTexture });
        var neck = new MeshPart("Body", skin);
        Figure.Neck(neck);
        var hands = new MeshPart("Hand", skin);
        Figure.Hands(hands);
        var sleeves = new MeshPart("Arm", top);
        figure.Arms(sleeves, 0.012f);
        var body = new MeshPart(topName, top);
        figure.Torso(body, 0.02f);
        figure.Hips(body, 0.012f);
        return (neck, hands, sleeves, body);
    }
}
