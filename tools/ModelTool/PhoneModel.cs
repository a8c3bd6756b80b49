using System.Numerics;

namespace Gymnast.Tools.ModelTool;

using static MaterialBlueprint;

/// <summary>
/// The story's phone: a candy-pink handset with a bright screen and one round button, built round the origin so that
/// the game can hang it on a speaker's hand bone (its own skeleton then follows that hand).
/// </summary>
public static class PhoneModel
{
    public const string Path = "role/props/phone";

    /// <summary>Where the phone sits in the hand: a little below the wrist and in front of the palm.</summary>
    public static readonly Vector3 Grip = new(0f, -0.06f, 0.03f);

    public static ModelBlueprint Build()
    {
        var spec = new ModelBlueprint(Path, "phone");
        var part = new MeshPart("phone_body",
            new MaterialBlueprint("phone_case", Rgb(255, 120, 185)),
            new MaterialBlueprint("phone_screen", Rgb(120, 225, 255)),
            new MaterialBlueprint("phone_button", Rgb(255, 240, 120)));
        Shapes.Ellipsoid(part, Grip, new Vector3(0.03f, 0.055f, 0.01f), Rig.Root, 16, 12);
        // The screen lies just on the case's front face.
        const float z = 0.0095f;
        Shapes.Quad(part, Grip + new Vector3(-0.019f, -0.034f, z), Grip + new Vector3(0.019f, -0.034f, z),
            Grip + new Vector3(0.019f, 0.026f, z), Grip + new Vector3(-0.019f, 0.026f, z), Rig.Root, 1);
        Shapes.Ellipsoid(part, Grip + new Vector3(0, 0.042f, 0.009f), new Vector3(0.0065f, 0.0065f, 0.0025f), Rig.Root, 8, 6, slot: 2);
        spec.Meshes.Add(part);
        spec.Clips.AddRange(StoryClips.Phone());
        return spec;
    }
}
