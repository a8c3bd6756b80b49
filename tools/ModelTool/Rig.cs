using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>One bone of the shared skeleton: its name, its parent's name, its rest position in model space and, for a node that carries models, its rest turn.</summary>
public sealed record Bone(string Name, string? Parent, Vector3 Position, Quaternion? Rest = null)
{
    /// <summary>The bone's turn at rest in model space; identity for all but the nodes that carry models.</summary>
    public Quaternion Rotation => Rest ?? Quaternion.Identity;
}

/// <summary>
/// The one skeleton every character model carries, rooted at "Bip001". Model space is glTF's: +Y up, the figure
/// faces +Z and its left hand is on +X. The figure is about 1.2 units tall with a big head.
/// </summary>
public static class Rig
{
    public const string Root = "Bip001";
    public const string Pelvis = "Bip001 Pelvis";
    public const string Spine = "Bip001 Spine";
    public const string Spine1 = "Bip001 Spine1";
    public const string Neck = "Bip001 Neck";
    public const string Head = "Bip001 Head";

    public static string Side(char side, string part) => $"Bip001 {side} {part}";

    public static readonly IReadOnlyList<Bone> Bones = Build();

    private static List<Bone> Build()
    {
        var bones = new List<Bone>
        {
            new(Root, null, Vector3.Zero),
            new(Pelvis, Root, new(0, 0.50f, 0)),
            new(Spine, Pelvis, new(0, 0.60f, 0)),
            new(Spine1, Spine, new(0, 0.70f, 0)),
            new(Neck, Spine1, new(0, 0.80f, 0)),
            new(Head, Neck, new(0, 0.87f, 0)),
        };
        foreach (var (side, x) in new[] { ('L', 1f), ('R', -1f) })
        {
            bones.Add(new(Side(side, "Clavicle"), Spine1, new(0.04f * x, 0.78f, 0)));
            bones.Add(new(Side(side, "UpperArm"), Side(side, "Clavicle"), new(0.125f * x, 0.775f, 0)));
            bones.Add(new(Side(side, "Forearm"), Side(side, "UpperArm"), new(0.15f * x, 0.625f, 0)));
            bones.Add(new(Side(side, "Hand"), Side(side, "Forearm"), new(0.17f * x, 0.50f, 0)));
            bones.Add(new(Side(side, "Thigh"), Pelvis, new(0.06f * x, 0.47f, 0)));
            bones.Add(new(Side(side, "Calf"), Side(side, "Thigh"), new(0.065f * x, 0.27f, 0)));
            bones.Add(new(Side(side, "Foot"), Side(side, "Calf"), new(0.07f * x, 0.065f, 0)));
        }
        bones.AddRange(Eyelids.Bones());
        bones.AddRange(HandRig.Bones());
        return bones;
    }

    public static Vector3 At(string bone) => Bones.First(b => b.Name == bone).Position;
}
