using System.Numerics;

namespace Gymnast.Engine;

/// <summary>A ball spring bones are kept out of, around a local centre; its radius grows with the object's largest scale axis.</summary>
public sealed class SpringBoneSphereCollider : SpringBoneCollider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    /// <summary>The ball's centre and radius in world space.</summary>
    public (Vector3 Centre, float Radius) WorldBall
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return (Transform.TransformPoint(Center), MathF.Abs(Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
        }
    }

    public override Vector3 PushOut(Vector3 point, float radius)
    {
        var (c, r) = WorldBall;
        r += radius;
        var d = point - c;
        float dist = d.Length();
        if (dist >= r) return point;
        return c + SafeNormal(d, Vector3.UnitY) * r;
    }

    /// <summary>
    /// Turns the direction away from the centre just enough that its end clears the ball: the end lies on a sphere
    /// of the bone's length around its root, so this is the largest angle to the centre that stays outside.
    /// </summary>
    internal override Vector3 KeepDirection(Vector3 from, Vector3 direction, float length, float radius)
    {
        var (c, r) = WorldBall;
        r += radius * 1.001f;
        var toCentre = c - from;
        float dist = toCentre.Length();
        if (length <= 0 || dist < 1e-7f) return direction;
        var u = toCentre / dist;
        float most = (length * length + dist * dist - r * r) / (2 * length * dist);
        float cos = Vector3.Dot(direction, u);
        if (cos <= most) return direction;
        if (most < -1f) return -u;
        var side = SafeNormal(direction - u * cos, Vector3.Normalize(Vector3.Cross(u, MathF.Abs(u.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ)));
        return u * most + side * MathF.Sqrt(MathF.Max(0f, 1f - most * most));
    }
}
