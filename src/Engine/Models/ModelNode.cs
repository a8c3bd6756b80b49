using System.Numerics;

namespace Gymnast.Engine;

/// <summary>One node of an imported model in engine space: its name, local pose, children and what it draws.</summary>
internal sealed class ModelNode
{
    public required string Name { get; init; }
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public Vector3 Scale { get; init; } = Vector3.One;
    public List<ModelNode> Children { get; } = [];

    /// <summary>The mesh the node draws, or null.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Material names of the mesh's sub-meshes, in order.</summary>
    public string[] MaterialNames { get; set; } = [];

    /// <summary>For a skinned mesh, the names of its bones in bind-pose order; null for a plain mesh.</summary>
    public string[]? BoneNames { get; set; }

    /// <summary>Whether the mesh is marked to swing as cloth.</summary>
    public bool Cloth { get; set; }

    /// <summary>For a skinned mesh, the name of the bone its skeleton hangs from.</summary>
    public string? RootBoneName { get; set; }
}
