using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// "nail_hand_001": her left hand with five jointed fingers for the nail salon, skinned to the finger bones, in skin
/// tone. The salon shows it in place of the body's arms and mitt hands, so it carries both arms, the left one slimmer
/// towards the wrist so the palm meets it smoothly, and a plain right hand.
/// </summary>
public static class NailHand
{
    public const string Path = "nail_hand_001";

    public static ModelBlueprint Build()
    {
        var spec = new ModelBlueprint(Path, Path);
        var skin = new MaterialBlueprint("nail_hand_skin", Cast.SkinTone, Textures: new Dictionary<string, string> { ["_MainTex"] = Cast.SkinTexture });
        var part = new MeshPart("nail_hand", skin);
        var w = HandRig.Wrist;
        // The palm, a little flatter than the mitt, with the ball of the thumb.
        Shapes.Ellipsoid(part, w + HandRig.Along * 0.026f, new Vector3(0.024f, 0.028f, 0.011f), HandRig.HandBone, 20, 12);
        Shapes.Ellipsoid(part, w + HandRig.Along * 0.019f + HandRig.Across * 0.011f + new Vector3(0, 0, 0.002f), new Vector3(0.011f, 0.014f, 0.008f), HandRig.HandBone, 12, 8);
        foreach (var side in new[] { 'L', 'R' })
        {
            var shoulder = Rig.At(Rig.Side(side, "UpperArm"));
            var elbow = Rig.At(Rig.Side(side, "Forearm"));
            Shapes.Capsule(part, shoulder, elbow, 0.033f, 0.029f, Rig.Side(side, "UpperArm"), Rig.Side(side, "Forearm"));
            Shapes.Capsule(part, elbow, Rig.At(Rig.Side(side, "Hand")), 0.028f, side == 'L' ? 0.016f : 0.024f, Rig.Side(side, "Forearm"), Rig.Side(side, "Hand"));
        }
        foreach (var finger in HandRig.Fingers)
            for (int s = 0; s < 3; s++)
            {
                float r = finger.Radius * (1f - 0.06f * s);
                Shapes.Capsule(part, finger.Joint(s), finger.Joint(s + 1) - finger.Direction * (s == 2 ? r * 0.6f : 0), r, s == 2 ? r * 0.92f : r * 0.97f,
                    finger.BoneName(s), s < 2 ? finger.BoneName(s + 1) : null, 14, 8);
            }
        var right = Rig.At(Rig.Side('R', "Hand"));
        Shapes.Ellipsoid(part, right + new Vector3(-0.006f, -0.04f, 0), new Vector3(0.026f, 0.044f, 0.02f), Rig.Side('R', "Hand"), 12, 8);
        spec.Meshes.Add(part);
        return spec;
    }
}
