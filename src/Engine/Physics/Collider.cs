using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// A shape that rays can hit, following its object's transform (position, rotation and scale). Only enabled
/// colliders on active objects take part. Rays starting inside a shape do not hit it.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>The shape's box in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Casts a ray against this collider alone, ignoring layers.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!IsActiveAndEnabled || !Physics.UsableRay(ray, maxDistance)) return false;
        if (!Bounds.IntersectRay(ray, out var entry) || entry > maxDistance) return false;
        if (!RaycastShape(ray, out hit) || hit.Distance > maxDistance) { hit = default; return false; }
        hit.Collider = this;
        return true;
    }

    /// <summary>The shape's own test; fills point, normal and distance (and texture data where it has some).</summary>
    internal abstract bool RaycastShape(Ray ray, out RaycastHit hit);

    /// <summary>A hit at distance <paramref name="t"/> along the ray with a world-space normal.</summary>
    internal static RaycastHit MakeHit(Ray ray, float t, Vector3 normal) => new()
    {
        Point = ray.GetPoint(t),
        Normal = normal,
        Distance = t,
        TriangleIndex = -1,
    };

    protected internal override void OnEnable() => PhysicsState.Current.Colliders.Add(this);

    protected internal override void OnDisable() => PhysicsState.Current.Colliders.Remove(this);
}
