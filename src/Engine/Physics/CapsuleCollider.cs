using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// A capsule along a local axis (<see cref="Direction"/>: 0 X, 1 Y, 2 Z): its height (ends included) follows the
/// scale of that axis, its radius the larger scale of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    /// <summary>Full height including both rounded ends.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>The local axis the capsule runs along.</summary>
    public int Direction { get; set; } = 1;

    /// <summary>The capsule in world space: the two end centres of its core segment and its radius.</summary>
    public (Vector3 P0, Vector3 P1, float Radius) WorldShape()
    {
        int axis = Math.Clamp(Direction, 0, 2);
        var s = Vector3.Abs(Transform.LossyScale);
        float along = s[axis], across = MathF.Max(s[(axis + 1) % 3], s[(axis + 2) % 3]);
        float r = MathF.Abs(Radius) * across;
        float half = MathF.Max(0, MathF.Abs(Height) * along / 2 - r);
        var localAxis = Vector3.Zero;
        localAxis[axis] = 1;
        var a = Transform.TransformDirection(localAxis);
        var c = Transform.TransformPoint(Center);
        return (c - a * half, c + a * half, r);
    }

    public override Bounds Bounds
    {
        get
        {
            var (p0, p1, r) = WorldShape();
            return Bounds.FromMinMax(Vector3.Min(p0, p1) - new Vector3(r), Vector3.Max(p0, p1) + new Vector3(r));
        }
    }

    internal override bool RaycastShape(Ray ray, out RaycastHit hit)
    {
        hit = default;
        var (p0, p1, r) = WorldShape();
        if (!ShapeMath.RayCapsule(ray, p0, p1, r, out var t, out var n)) return false;
        hit = MakeHit(ray, t, n);
        return true;
    }
}
