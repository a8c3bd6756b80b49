using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>Parametric pieces the cast is made of, added to a mesh part: ellipsoids, capsules, open tubes, discs and strips.</summary>
public static class Shapes
{
    /// <summary>
    /// An ellipsoid on a longitude-latitude grid; u runs round from the back (u = 0.5 faces +Z), v up. A quad whose
    /// corners' directions do not all pass <paramref name="keep"/> are left out (openings such as a hair cap's face).
    /// </summary>
    public static void Ellipsoid(MeshPart part, Vector3 centre, Vector3 radii, string bone, int segments = 24, int rings = 16,
        Func<Vector3, bool>? keep = null, int slot = 0, Func<Vector3, Vector2>? uv2 = null, Func<Vector3, (string Other, float Weight)>? blend = null)
    {
        var index = new int[rings + 1, segments + 1];
        var dirs = new Vector3[rings + 1, segments + 1];
        for (int j = 0; j <= rings; j++)
        {
            float phi = j / (float)rings * MathF.PI - MathF.PI / 2;
            for (int i = 0; i <= segments; i++)
            {
                float theta = i / (float)segments * 2 * MathF.PI - MathF.PI;
                var d = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Sin(phi), MathF.Cos(theta) * MathF.Cos(phi));
                var p = centre + d * radii;
                var n = d / radii;
                var (other, w) = blend?.Invoke(p) ?? (bone, 0f);
                dirs[j, i] = d;
                index[j, i] = part.Add(p, n, new Vector2(i / (float)segments, j / (float)rings), bone, other, w, uv2?.Invoke(p));
            }
        }
        for (int j = 0; j < rings; j++)
            for (int i = 0; i < segments; i++)
            {
                if (keep is not null && !(keep(dirs[j, i]) && keep(dirs[j + 1, i]) && keep(dirs[j, i + 1]) && keep(dirs[j + 1, i + 1]))) continue;
                part.Triangle(index[j, i], index[j + 1, i], index[j + 1, i + 1], slot);
                part.Triangle(index[j, i], index[j + 1, i + 1], index[j, i + 1], slot);
            }
    }

    /// <summary>
    /// A capsule from <paramref name="a"/> to <paramref name="b"/>, bound to <paramref name="bone"/>; towards the b end
    /// it shares its weight with <paramref name="next"/>, so the joint bends smoothly.
    /// </summary>
    public static void Capsule(MeshPart part, Vector3 a, Vector3 b, float radiusA, float radiusB, string bone, string? next = null, int segments = 16, int rings = 12, int slot = 0)
    {
        var axis = Vector3.Normalize(b - a);
        var side = Vector3.Normalize(Vector3.Cross(MathF.Abs(axis.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX, axis));
        var front = Vector3.Cross(axis, side);
        int half = rings / 2;
        var index = new int[rings + 2, segments + 1];
        for (int j = 0; j <= rings + 1; j++)
        {
            bool atB = j > half;
            int k = atB ? j - 1 : j;
            float phi = k / (float)rings * MathF.PI - MathF.PI / 2;
            var baseAt = atB ? b : a;
            float r = atB ? radiusB : radiusA;
            float along = Vector3.Dot(baseAt + axis * (r * MathF.Sin(phi)) - a, axis) / Vector3.Distance(a, b);
            float w = next is null ? 0 : 0.5f * SmoothStep(0.75f, 1.05f, along);
            for (int i = 0; i <= segments; i++)
            {
                float theta = i / (float)segments * 2 * MathF.PI;
                var radial = side * MathF.Cos(theta) + front * MathF.Sin(theta);
                var n = axis * MathF.Sin(phi) + radial * MathF.Cos(phi);
                var p = baseAt + n * r;
                index[j, i] = part.Add(p, n, new Vector2(i / (float)segments, Math.Clamp(along, 0, 1)), bone, next, w);
            }
        }
        for (int j = 0; j <= rings; j++)
            for (int i = 0; i < segments; i++)
            {
                part.Triangle(index[j, i], index[j + 1, i], index[j + 1, i + 1], slot);
                part.Triangle(index[j, i], index[j + 1, i + 1], index[j, i + 1], slot);
            }
    }

    /// <summary>An open tube round the Y axis from <paramref name="top"/> down to <paramref name="bottom"/>, its radius given per height and angle.</summary>
    public static void Tube(MeshPart part, Vector3 top, float bottom, Func<float, float, float> radius, string bone, int segments = 32, int rings = 6, int slot = 0)
    {
        var index = new int[rings + 1, segments + 1];
        for (int j = 0; j <= rings; j++)
        {
            float t = j / (float)rings;
            float y = top.Y + (bottom - top.Y) * t;
            for (int i = 0; i <= segments; i++)
            {
                float theta = i / (float)segments * 2 * MathF.PI;
                float r = radius(t, theta);
                var radial = new Vector3(MathF.Sin(theta), 0, MathF.Cos(theta));
                float slope = (radius(Math.Min(1, t + 0.05f), theta) - radius(Math.Max(0, t - 0.05f), theta)) / (0.1f * MathF.Abs(bottom - top.Y) + 1e-6f);
                var n = radial + new Vector3(0, slope, 0);
                index[j, i] = part.Add(new Vector3(top.X, y, top.Z) + radial * r, n, new Vector2(i / (float)segments, 1 - t), bone);
            }
        }
        for (int j = 0; j < rings; j++)
            for (int i = 0; i < segments; i++)
            {
                part.Triangle(index[j, i], index[j + 1, i], index[j + 1, i + 1], slot);
                part.Triangle(index[j, i], index[j + 1, i + 1], index[j, i + 1], slot);
            }
    }

    /// <summary>A slightly domed oval lying on the face (an eye), its UV square spanning the oval.</summary>
    public static List<int> HeadDisc(MeshPart part, Vector3 centre, Vector2 radii, float lift, float dome, string bone, int segments = 24, int rings = 6)
    {
        var made = new List<int>();
        var index = new int[rings + 1, segments + 1];
        for (int j = 0; j <= rings; j++)
        {
            float r = j / (float)rings;
            for (int i = 0; i <= segments; i++)
            {
                float a = i / (float)segments * 2 * MathF.PI;
                var flat = centre + new Vector3(MathF.Cos(a) * radii.X * r, MathF.Sin(a) * radii.Y * r, 0);
                var p = FaceLayout.OnFace(flat, lift + dome * (1 - r * r));
                var n = FaceLayout.SurfaceNormal(FaceLayout.OnFace(flat, 0));
                index[j, i] = part.Add(p, n, new Vector2(0.5f + 0.5f * r * MathF.Cos(a), 0.5f + 0.5f * r * MathF.Sin(a)), bone);
                made.Add(index[j, i]);
            }
        }
        for (int j = 0; j < rings; j++)
            for (int i = 0; i < segments; i++)
            {
                part.Triangle(index[j, i], index[j + 1, i], index[j + 1, i + 1]);
                part.Triangle(index[j, i], index[j + 1, i + 1], index[j, i + 1]);
            }
        return made;
    }

    /// <summary>
    /// A strip following an arc of an oval round <paramref name="centre"/> on the head (eyebrows, lashes, eye lines),
    /// from angle <paramref name="from"/> to <paramref name="to"/> (radians, 0 = outwards on +X), <paramref name="width"/>
    /// wide outwards; u runs along the arc, v across it.
    /// </summary>
    public static void HeadArc(MeshPart part, Vector3 centre, Vector2 radii, float from, float to, float width, float lift, string bone, int segments = 16)
    {
        int previousInner = -1, previousOuter = -1;
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments;
            float a = from + (to - from) * t;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            float taper = 0.35f + 0.65f * MathF.Sin(MathF.PI * t);
            var inner = FaceLayout.OnFace(centre + new Vector3(dir.X * radii.X, dir.Y * radii.Y, 0), lift);
            var outer = FaceLayout.OnFace(centre + new Vector3(dir.X * (radii.X + width * taper), dir.Y * (radii.Y + width * taper), 0), lift);
            var n = FaceLayout.SurfaceNormal(FaceLayout.OnFace(inner, 0));
            int ii = part.Add(inner, n, new Vector2(t, 0), bone);
            int oo = part.Add(outer, n, new Vector2(t, 1), bone);
            if (i > 0)
            {
                part.Triangle(previousInner, ii, oo);
                part.Triangle(previousInner, oo, previousOuter);
            }
            previousInner = ii;
            previousOuter = oo;
        }
    }

    /// <summary>A flat double-sided quad from its four corners (a flag's cloth), u along a→b, v along a→d.</summary>
    public static void Quad(MeshPart part, Vector3 a, Vector3 b, Vector3 c, Vector3 d, string bone, int slot = 0)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, d - a));
        foreach (var side in new[] { n, -n })
        {
            int ia = part.Add(a + side * 0.001f, side, new(0, 0), bone);
            int ib = part.Add(b + side * 0.001f, side, new(1, 0), bone);
            int ic = part.Add(c + side * 0.001f, side, new(1, 1), bone);
            int id = part.Add(d + side * 0.001f, side, new(0, 1), bone);
            part.Triangle(ia, ib, ic, slot);
            part.Triangle(ia, ic, id, slot);
        }
    }

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
