using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// The bone matrices a skinned renderer's current pose is drawn with, one for each bone its mesh uses (in the order of
/// the mesh's used bones); row-vector matrices from mesh space to the renderer's space, all zero for a missing bone.
/// <see cref="Version"/> moves on with every new pose, so a backend or a cached picture can tell it changed.
/// </summary>
public sealed class SkinPose
{
    internal Matrix4x4[] Matrices { get; private set; } = [];

    /// <summary>Number of matrices.</summary>
    public int Count { get; private set; }

    /// <summary>Bumped whenever the matrices are worked out again.</summary>
    public int Version { get; internal set; }

    /// <summary>The matrices, in the order of the mesh's used bones.</summary>
    public ReadOnlySpan<Matrix4x4> Span => Matrices.AsSpan(0, Count);

    internal void Resize(int count)
    {
        if (Matrices.Length < count) Matrices = new Matrix4x4[count];
        Count = count;
    }
}
