using System.Numerics;

namespace Gymnast.Engine;

/// <summary>Ray casts against the enabled colliders of the world (every collider is tested; boxes reject misses early). Main thread only.</summary>
public static class Physics
{
    /// <summary>The layer of objects that rays pass through by default.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/> (−5).</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>Enabled colliders on active objects, in the order they were enabled.</summary>
    public static IReadOnlyList<Collider> Colliders => PhysicsState.Current.Colliders.Items;

    /// <summary>The nearest hit along the ray within the distance, on the layers of the mask.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        bool found = false;
        foreach (var h in Hits(ray, maxDistance, layerMask))
        {
            if (found && h.Distance >= hit.Distance) continue;
            hit = h;
            found = true;
        }
        return found;
    }

    /// <summary>True when anything is hit along the ray.</summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) => Raycast(ray, out _, maxDistance, layerMask);

    /// <summary>The nearest hit along a ray given by origin and direction.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <summary>Every collider hit along the ray (its nearest point each), nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = Hits(ray, maxDistance, layerMask).ToList();
        // Stable: colliders at the same distance keep the order they were enabled in.
        return hits.OrderBy(h => h.Distance).ToArray();
    }

    private static IEnumerable<RaycastHit> Hits(Ray ray, float maxDistance, int layerMask)
    {
        if (!UsableRay(ray, maxDistance)) yield break;
        // Snapshot: a caller may enable or disable colliders between hits.
        foreach (var c in Colliders.ToArray())
        {
            if ((layerMask & (1 << c.SceneObject.Layer)) == 0) continue;
            if (c.Raycast(ray, out var hit, maxDistance)) yield return hit;
        }
    }

    internal static bool UsableRay(Ray ray, float maxDistance) => maxDistance >= 0 && ray.Direction != Vector3.Zero;
}
