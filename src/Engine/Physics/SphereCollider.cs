using System.Numerics;

namespace Gymnast.Engine;

/// <summary>A sphere around a local centre; its radius grows with the object's largest scale axis, so it stays round.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    private float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return MathF.Abs(Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Bounds Bounds => new(Transform.TransformPoint(Center), new Vector3(WorldRadius * 2));

    internal override bool RaycastShape(Ray ray, out RaycastHit hit)
    {
        hit = default;
        var c = Transform.TransformPoint(Center);
        if (!ShapeMath.RaySphere(ray, c, WorldRadius, out var t)) return false;
        hit = MakeHit(ray, t, Vector3.Normalize(ray.GetPoint(t) - c));
        return true;
    }
}
