using System.Numerics;

namespace Gymnast.Engine;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The hit point in world space.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>The surface normal at the hit, in world space, facing the ray.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Distance from the ray's origin.</summary>
    public float Distance { get; internal set; }

    /// <summary>The collider hit (null for an empty hit record).</summary>
    public Collider? Collider { get; internal set; }

    /// <summary>The hit collider's transform.</summary>
    public readonly Transform? Transform => Collider?.Transform;

    /// <summary>First texture coordinates at the hit, interpolated over the triangle (mesh colliders; zero otherwise).</summary>
    public Vector2 TextureCoord { get; internal set; }

    /// <summary>Second texture coordinates at the hit (mesh colliders whose mesh has them; zero otherwise).</summary>
    public Vector2 TextureCoord2 { get; internal set; }

    /// <summary>Index of the triangle hit among all the mesh's triangles (mesh colliders; −1 otherwise).</summary>
    public int TriangleIndex { get; internal set; }

    /// <summary>Weights of the triangle's three corners at the hit (mesh colliders).</summary>
    public Vector3 BarycentricCoordinate { get; internal set; }
}
