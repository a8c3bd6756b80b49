using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// A flat rectangle in the object's local XZ plane (the generated plane's shape, 10 × 10 by default), hit from
/// either side; the normal faces the ray.
/// </summary>
public sealed class PlaneCollider : Collider
{
    public Vector3 Center { get; set; }

    /// <summary>Extent along local X and local Z.</summary>
    public Vector2 Size { get; set; } = new(10, 10);

    public override Bounds Bounds => new Bounds(Center, new Vector3(Size.X, 0, Size.Y)).Transformed(Transform.LocalToWorldMatrix);

    internal override bool RaycastShape(Ray ray, out RaycastHit hit)
    {
        hit = default;
        var toLocal = Transform.WorldToLocalMatrix;
        var o = Vector3.Transform(ray.Origin, toLocal);
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        if (MathF.Abs(d.Y) < 1e-12f) return false;
        float t = (Center.Y - o.Y) / d.Y;
        if (t < 0) return false;
        var p = o + d * t;
        if (MathF.Abs(p.X - Center.X) > MathF.Abs(Size.X) / 2 || MathF.Abs(p.Z - Center.Z) > MathF.Abs(Size.Y) / 2) return false;
        hit = MakeHit(ray, t, ShapeMath.NormalToWorld(d.Y < 0 ? Vector3.UnitY : -Vector3.UnitY, toLocal));
        return true;
    }
}
