using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// An endless floor for spring bones: the plane through the object's position whose normal is the object's up;
/// bones stay on the side the normal points to.
/// </summary>
public sealed class SpringBonePlaneCollider : SpringBoneCollider
{
    /// <summary>The plane's point and normal in world space.</summary>
    public (Vector3 Point, Vector3 Normal) WorldPlane => (Transform.Position, SafeNormal(Transform.Up, Vector3.UnitY));

    /// <summary>How far above the plane a point of <paramref name="radius"/> is (negative when it sinks in).</summary>
    public float Clearance(Vector3 point, float radius)
    {
        var (p, n) = WorldPlane;
        return Vector3.Dot(point - p, n) - radius;
    }

    public override Vector3 PushOut(Vector3 point, float radius)
    {
        float d = Clearance(point, radius);
        return d >= 0 ? point : point - WorldPlane.Normal * d;
    }

    /// <summary>
    /// Tilts the direction up just enough that its end clears the plane, keeping its heading along the plane, so
    /// the bone keeps its length instead of being squashed.
    /// </summary>
    internal override Vector3 KeepDirection(Vector3 from, Vector3 direction, float length, float radius)
    {
        if (length <= 0 || Clearance(from + direction * length, radius) >= 0) return direction;
        var (_, n) = WorldPlane;
        float need = -(Clearance(from, radius) / length);
        if (need > 1f) return n; // the bone's root is already under the floor: point straight out
        var along = direction - n * Vector3.Dot(direction, n);
        var tangent = SafeNormal(along, Perpendicular(n));
        float lift = MathF.Min(1f, need + 1e-3f);
        return tangent * MathF.Sqrt(MathF.Max(0f, 1f - lift * lift)) + n * lift;
    }

    private static Vector3 Perpendicular(Vector3 n) => Vector3.Normalize(Vector3.Cross(n, MathF.Abs(n.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ));
}
