using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Signed distances of the soft shapes the cast is modelled from (negative inside), and the smooth union that melts
/// them into one surface.
/// </summary>
public static class Sdf
{
    public static float Sphere(Vector3 p, Vector3 centre, float radius) => Vector3.Distance(p, centre) - radius;

    /// <summary>An ellipsoid; close to the true distance near its surface, which is all the mesher needs.</summary>
    public static float Ellipsoid(Vector3 p, Vector3 centre, Vector3 radii)
    {
        var q = p - centre;
        float k0 = (q / radii).Length();
        float k1 = (q / (radii * radii)).Length();
        return k1 < 1e-9f ? -MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z)) : k0 * (k0 - 1) / k1;
    }

    /// <summary>A capsule whose radius runs from <paramref name="ra"/> at <paramref name="a"/> to <paramref name="rb"/> at <paramref name="b"/>.</summary>
    public static float RoundCone(Vector3 p, Vector3 a, Vector3 b, float ra, float rb)
    {
        var ba = b - a;
        float l2 = Vector3.Dot(ba, ba);
        if (l2 < 1e-12f) return Vector3.Distance(p, a) - MathF.Max(ra, rb);
        float rr = ra - rb;
        float a2 = l2 - rr * rr;
        float il2 = 1f / l2;
        var pa = p - a;
        float y = Vector3.Dot(pa, ba);
        float z = y - l2;
        var xv = pa * l2 - ba * y;
        float x2 = Vector3.Dot(xv, xv);
        float y2 = y * y * l2;
        float z2 = z * z * l2;
        float k = MathF.Sign(rr) * rr * rr * x2;
        if (MathF.Sign(z) * a2 * z2 > k) return MathF.Sqrt(x2 + z2) * il2 - rb;
        if (MathF.Sign(y) * a2 * y2 < k) return MathF.Sqrt(x2 + y2) * il2 - ra;
        return (MathF.Sqrt(x2 * a2 * il2) + y * rr) * il2 - ra;
    }

    /// <summary>Where along a→b the point lies, 0 at a and 1 at b, clamped.</summary>
    public static float Along(Vector3 p, Vector3 a, Vector3 b)
    {
        var ba = b - a;
        return Math.Clamp(Vector3.Dot(p - a, ba) / MathF.Max(1e-12f, ba.LengthSquared()), 0, 1);
    }

    /// <summary>The union of two shapes with a fillet about <paramref name="k"/> wide where they meet.</summary>
    public static float SmoothMin(float a, float b, float k)
    {
        if (k <= 0) return MathF.Min(a, b);
        float h = MathF.Max(k - MathF.Abs(a - b), 0) / k;
        return MathF.Min(a, b) - h * h * k * 0.25f;
    }

    /// <summary>The first shape with the second carved out of it, its edge rounded about <paramref name="k"/> wide.</summary>
    public static float SmoothCut(float a, float b, float k) => -SmoothMin(-a, b, k);

    /// <summary>The field's gradient by central differences.</summary>
    public static Vector3 Gradient(Func<Vector3, float> field, Vector3 p, float eps = 1e-4f)
    {
        var dx = new Vector3(eps, 0, 0);
        var dy = new Vector3(0, eps, 0);
        var dz = new Vector3(0, 0, eps);
        return new Vector3(field(p + dx) - field(p - dx), field(p + dy) - field(p - dy), field(p + dz) - field(p - dz)) / (2 * eps);
    }

    /// <summary>Moves a point near the surface onto it, a few Newton steps along the gradient.</summary>
    public static Vector3 Project(Func<Vector3, float> field, Vector3 p, int steps = 4)
    {
        for (int i = 0; i < steps; i++)
        {
            float d = field(p);
            if (MathF.Abs(d) < 1e-6f) break;
            var g = Gradient(field, p);
            float g2 = g.LengthSquared();
            if (g2 < 1e-12f) break;
            p -= g * (d / g2);
        }
        return p;
    }

    /// <summary>The outward normal at a point of the surface.</summary>
    public static Vector3 Normal(Func<Vector3, float> field, Vector3 p)
    {
        var g = Gradient(field, p);
        return g.LengthSquared() < 1e-18f ? Vector3.UnitY : Vector3.Normalize(g);
    }
}
