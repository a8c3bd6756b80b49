using System.Numerics;

namespace Gymnast.Engine;

/// <summary>A box in the object's local space, turned and scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Size in local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds Bounds => new Bounds(Center, Size).Transformed(Transform.LocalToWorldMatrix);

    internal override bool RaycastShape(Ray ray, out RaycastHit hit)
    {
        hit = default;
        var toLocal = Transform.WorldToLocalMatrix;
        var o = Vector3.Transform(ray.Origin, toLocal);
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Vector3.Abs(Size) / 2;
        // In local space the ray keeps its parameter, so t is still the world distance.
        if (!ShapeMath.RayBox(o, d, Center - half, Center + half, out var t, out int axis) || axis < 0) return false;
        var n = Vector3.Zero;
        n[axis] = d[axis] > 0 ? -1 : 1;
        hit = MakeHit(ray, t, ShapeMath.NormalToWorld(n, toLocal));
        return true;
    }
}
