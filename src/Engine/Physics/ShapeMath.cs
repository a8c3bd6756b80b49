using System.Numerics;

namespace Gymnast.Engine;

/// <summary>Ray tests against simple shapes, shared by the colliders and <see cref="Bounds"/>.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// The slab test of a ray (any direction length; t is in units of that length) against an axis-aligned box.
    /// <paramref name="axis"/> is the axis of the face the ray enters through, or −1 when it starts inside.
    /// </summary>
    public static bool RayBox(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, out float t, out int axis)
    {
        float tMin = 0f, tMax = float.PositiveInfinity;
        axis = -1;
        t = 0;
        for (int i = 0; i < 3; i++)
        {
            float o = origin[i], d = direction[i], lo = min[i], hi = max[i];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tMin) { tMin = t1; axis = i; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        t = tMin;
        return true;
    }

    /// <summary>Where a unit-direction ray from outside a sphere first meets it.</summary>
    public static bool RaySphere(Ray ray, Vector3 center, float radius, out float t)
    {
        t = 0;
        var oc = ray.Origin - center;
        float b = Vector3.Dot(oc, ray.Direction);
        float c = oc.LengthSquared() - radius * radius;
        if (c <= 0) return false; // starts inside or on the surface
        float disc = b * b - c;
        if (b > 0 || disc < 0) return false;
        t = -b - MathF.Sqrt(disc);
        return true;
    }

    /// <summary>Where a unit-direction ray from outside a capsule (segment <paramref name="p0"/>–<paramref name="p1"/>, radius) first meets it.</summary>
    public static bool RayCapsule(Ray ray, Vector3 p0, Vector3 p1, float radius, out float t, out Vector3 normal)
    {
        t = 0;
        normal = default;
        var axis = p1 - p0;
        float len = axis.Length();
        if (DistanceToSegmentSquared(ray.Origin, p0, p1) <= radius * radius) return false;
        float best = float.PositiveInfinity;
        if (len > 1e-6f)
        {
            // The straight part: the ray against the infinite cylinder, kept where it lies between the ends.
            var a = axis / len;
            var d = ray.Direction - a * Vector3.Dot(ray.Direction, a);
            var o = (ray.Origin - p0) - a * Vector3.Dot(ray.Origin - p0, a);
            float qa = d.LengthSquared(), qb = Vector3.Dot(o, d), qc = o.LengthSquared() - radius * radius;
            float disc = qb * qb - qa * qc;
            if (qa > 1e-12f && disc >= 0)
            {
                float tc = (-qb - MathF.Sqrt(disc)) / qa;
                float along = Vector3.Dot(ray.GetPoint(tc) - p0, a);
                if (tc >= 0 && along >= 0 && along <= len) best = tc;
            }
        }
        if (RaySphere(ray, p0, radius, out var t0) && t0 < best) best = t0;
        if (RaySphere(ray, p1, radius, out var t1) && t1 < best) best = t1;
        if (float.IsPositiveInfinity(best)) return false;
        t = best;
        var p = ray.GetPoint(t);
        normal = Vector3.Normalize(p - ClosestOnSegment(p, p0, p1));
        return true;
    }

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float l2 = ab.LengthSquared();
        if (l2 < 1e-12f) return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / l2, 0f, 1f);
    }

    private static float DistanceToSegmentSquared(Vector3 p, Vector3 a, Vector3 b) => (p - ClosestOnSegment(p, a, b)).LengthSquared();

    /// <summary>A normal from an object's local space to world space (through the inverse transpose), normalised.</summary>
    public static Vector3 NormalToWorld(Vector3 localNormal, Matrix4x4 worldToLocal)
    {
        var n = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(worldToLocal));
        return n.LengthSquared() > 0 ? Vector3.Normalize(n) : localNormal;
    }
}
