using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>One model file: its root's name, its meshes (each skinned to the shared skeleton) and its animations.</summary>
public sealed class ModelBlueprint(string path, string rootName)
{
    /// <summary>Resource path of the file, without extension ("role/hair/hair_001_001").</summary>
    public string Path { get; } = path;
    public string RootName { get; } = rootName;
    public List<MeshPart> Meshes { get; } = [];
    public List<ClipSpec> Clips { get; } = [];

    /// <summary>The bones the file carries: the characters' shared skeleton unless the model rigs its own.</summary>
    public IReadOnlyList<Bone> Skeleton { get; init; } = Rig.Bones;
}

/// <summary>An animation: rotation keys per bone (offsets from the rest pose) and how it wraps.</summary>
public sealed class ClipSpec(string name, float length, string wrapMode)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public string WrapMode { get; } = wrapMode;
    public Dictionary<string, SortedDictionary<float, Quaternion>> Rotations { get; } = [];
    public Dictionary<string, SortedDictionary<float, Vector3>> Offsets { get; } = [];
}
