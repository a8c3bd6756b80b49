using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// A tube swept along a curve (a lock of hair, a braid's strand, a stick): its radius set along the way, its cross
/// section an oval (<paramref name="squash"/> of its width across <see cref="Vector3.UnitZ"/>-ish), the far end
/// rounded shut. u runs round it, v along it.
/// </summary>
public static class Sweep
{
    public static void Add(MeshPart part, Func<float, Vector3> path, Func<float, float> radius, Func<float, Influence[]> skin,
        int segments = 12, int rings = 16, int slot = 0, float squash = 1f, bool closeStart = false)
    {
        var index = new int[rings + 1, segments + 1];
        Vector3 side = Vector3.Zero;
        for (int j = 0; j <= rings; j++)
        {
            float t = j / (float)rings;
            var p = path(t);
            var tangent = Vector3.Normalize(path(Math.Min(1, t + 0.01f)) - path(Math.Max(0, t - 0.01f)));
            // A frame carried along the curve, so the tube never twists.
            if (j == 0) side = Vector3.Normalize(Vector3.Cross(tangent, MathF.Abs(tangent.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            side = Vector3.Normalize(side - tangent * Vector3.Dot(side, tangent));
            var up = Vector3.Cross(tangent, side);
            float r = radius(t);
            for (int i = 0; i <= segments; i++)
            {
                float a = i / (float)segments * 2 * MathF.PI;
                var n = side * MathF.Cos(a) + up * MathF.Sin(a) * squash;
                index[j, i] = part.Add(p + n * r, side * MathF.Cos(a) * squash + up * MathF.Sin(a), new Vector2(i / (float)segments, 1 - t), skin(t));
            }
        }
        for (int j = 0; j < rings; j++)
            for (int i = 0; i < segments; i++)
            {
                part.Triangle(index[j, i], index[j + 1, i], index[j + 1, i + 1], slot);
                part.Triangle(index[j, i], index[j + 1, i + 1], index[j, i + 1], slot);
            }
        Cap(part, path, index, rings, segments, 1, skin(1), slot);
        if (closeStart) Cap(part, path, index, 0, segments, -1, skin(0), slot);
    }

    /// <summary>Shuts an end of the tube with a fan round a point just past it.</summary>
    private static void Cap(MeshPart part, Func<float, Vector3> path, int[,] index, int ring, int segments, int way, Influence[] skin, int slot)
    {
        float t = ring == 0 ? 0 : 1;
        var end = path(t);
        var outwards = Vector3.Normalize(end - path(t - way * 0.02f));
        float r = Vector3.Distance(part.Positions[index[ring, 0]], end);
        int tip = part.Add(end + outwards * r * 0.6f, outwards, new Vector2(0.5f, ring == 0 ? 1 : 0), skin);
        for (int i = 0; i < segments; i++) part.Triangle(index[ring, i], index[ring, i + 1], tip, slot);
    }

    /// <summary>A point on a cubic Bézier curve.</summary>
    public static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        float u = 1 - t;
        return a * (u * u * u) + b * (3 * u * u * t) + c * (3 * u * t * t) + d * (t * t * t);
    }
}
