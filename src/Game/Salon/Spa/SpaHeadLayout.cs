using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Salon;

/// <summary>
/// The spa works on the head seen flat from the front: the head's second UV set, where every treatment point lies
/// on the face. The spa's head takes a mesh whose first set is that flat one, and a main texture re-laid to match.
/// </summary>
public static class SpaHeadLayout
{
    /// <summary>
    /// A copy of the mesh whose first UV set is its second one; the mesh itself when it has no second set. The closed
    /// lids are the exception: on the made-up head they wear the skin above the open eye, so eye shadow painted on
    /// them stays where it shows; here each lid point takes the flat place of the skin it lies over once shut, so a
    /// stroke over her closed eyes works on the eyes and the skin round them.
    /// </summary>
    public static Mesh FlatCopy(Mesh source)
    {
        var uv2 = source.Uv2;
        if (uv2.Length != source.VertexCount) return source;
        PlaceLidsOverTheirSkin(source, uv2);
        return new Mesh(source) { Name = source.Name + " (spa)", Uv = uv2 };
    }

    /// <summary>How far off the head's flat projection a point's second set may be and still count as skin.</summary>
    private const float SkinTolerance = 0.004f;

    /// <summary>
    /// The skin's second set is a straight projection of its sideways offset and height. Points far off that
    /// projection are the lids, which wait under the skin until they close out along their normals: each takes the
    /// coordinate of the skin its normal leaves the head through, or its own projection when none is found.
    /// </summary>
    private static void PlaceLidsOverTheirSkin(Mesh mesh, Vector2[] uv2)
    {
        var vertices = mesh.Vertices;
        var lid = new bool[vertices.Length];
        if (FlatProjection.Fit(vertices, uv2, lid) is not { } fit) return;
        // A first fit leans a little towards the lids; a second without the points far off it does not.
        foreach (float tolerance in (ReadOnlySpan<float>)[8 * SkinTolerance, SkinTolerance])
        {
            for (int i = 0; i < vertices.Length; i++) lid[i] = Vector2.Distance(fit.Apply(vertices[i]), uv2[i]) > tolerance;
            if (FlatProjection.Fit(vertices, uv2, lid) is not { } refit) return;
            fit = refit;
        }
        if (Array.IndexOf(lid, true) < 0) return;
        var normals = mesh.Normals;
        var skin = SkinTrianglesNearLids(mesh.Triangles, vertices, lid);
        for (int i = 0; i < vertices.Length; i++)
            if (lid[i])
                uv2[i] = normals.Length == vertices.Length && SkinAlong(vertices[i], normals[i], skin, vertices, uv2) is { } under ? under : fit.Apply(vertices[i]);
    }

    /// <summary>The skin triangles (no lid corner) near the lids, as triples of corners.</summary>
    private static List<(int A, int B, int C)> SkinTrianglesNearLids(int[] triangles, Vector3[] vertices, bool[] lid)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < vertices.Length; i++)
            if (lid[i])
            {
                min = Vector3.Min(min, vertices[i]);
                max = Vector3.Max(max, vertices[i]);
            }
        var margin = new Vector3(LidReach);
        min -= margin;
        max += margin;
        var near = new List<(int, int, int)>();
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if (lid[a] || lid[b] || lid[c]) continue;
            var low = Vector3.Min(vertices[a], Vector3.Min(vertices[b], vertices[c]));
            var high = Vector3.Max(vertices[a], Vector3.Max(vertices[b], vertices[c]));
            if (high.X < min.X || low.X > max.X || high.Y < min.Y || low.Y > max.Y || high.Z < min.Z || low.Z > max.Z) continue;
            near.Add((a, b, c));
        }
        return near;
    }

    /// <summary>How far along its normal a lid point looks for the skin over it.</summary>
    private const float LidReach = 0.05f;

    /// <summary>The second-set coordinate where the ray from <paramref name="from"/> along <paramref name="normal"/> first meets the skin within reach, if it does.</summary>
    private static Vector2? SkinAlong(Vector3 from, Vector3 normal, List<(int A, int B, int C)> skin, Vector3[] vertices, Vector2[] uv2)
    {
        float best = LidReach;
        Vector2? found = null;
        foreach (var (a, b, c) in skin)
            if (RayTriangle(from, normal, vertices[a], vertices[b], vertices[c], out float distance, out float u, out float v) && distance < best)
            {
                best = distance;
                found = uv2[a] * (1 - u - v) + uv2[b] * u + uv2[c] * v;
            }
        return found;
    }

    /// <summary>Where a ray meets a triangle of either winding, ahead of its origin: the distance and the second and third corners' weights.</summary>
    private static bool RayTriangle(Vector3 origin, Vector3 direction, Vector3 p0, Vector3 p1, Vector3 p2, out float distance, out float u, out float v)
    {
        distance = u = v = 0;
        Vector3 e1 = p1 - p0, e2 = p2 - p0, p = Vector3.Cross(direction, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return false;
        var s = origin - p0;
        u = Vector3.Dot(s, p) / det;
        if (u < 0 || u > 1) return false;
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(direction, q) / det;
        if (v < 0 || u + v > 1) return false;
        distance = Vector3.Dot(e2, q) / det;
        return distance > 0;
    }

    /// <summary>A straight map from a point's sideways offset and height to a texture coordinate.</summary>
    private readonly record struct FlatProjection(Vector3 U, Vector3 V)
    {
        public Vector2 Apply(Vector3 p) => new(U.X * p.X + U.Y * p.Y + U.Z, V.X * p.X + V.Y * p.Y + V.Z);

        /// <summary>The least-squares map of the points not left out to their coordinates; null when they do not fix one.</summary>
        public static FlatProjection? Fit(Vector3[] points, Vector2[] uv, bool[] leftOut)
        {
            double n = 0, mx = 0, my = 0, mu = 0, mv = 0;
            for (int i = 0; i < points.Length; i++)
                if (!leftOut[i])
                {
                    n++; mx += points[i].X; my += points[i].Y; mu += uv[i].X; mv += uv[i].Y;
                }
            if (n < 3) return null;
            mx /= n; my /= n; mu /= n; mv /= n;
            double sxx = 0, sxy = 0, syy = 0, sxu = 0, syu = 0, sxv = 0, syv = 0;
            for (int i = 0; i < points.Length; i++)
            {
                if (leftOut[i]) continue;
                double x = points[i].X - mx, y = points[i].Y - my, u = uv[i].X - mu, v = uv[i].Y - mv;
                sxx += x * x; sxy += x * y; syy += y * y; sxu += x * u; syu += y * u; sxv += x * v; syv += y * v;
            }
            double det = sxx * syy - sxy * sxy;
            if (Math.Abs(det) < 1e-18) return null;
            Vector3 Solve(double su, double sv)
            {
                double a = (syy * su - sxy * sv) / det, b = (sxx * sv - sxy * su) / det;
                return new Vector3((float)a, (float)b, (float)(0 - a * mx - b * my));
            }
            var uMap = Solve(sxu, syu);
            var vMap = Solve(sxv, syv);
            return new FlatProjection(uMap with { Z = uMap.Z + (float)mu }, vMap with { Z = vMap.Z + (float)mv });
        }
    }

    /// <summary>
    /// The source texture re-laid from the mesh's first UV set into its second, square of <paramref name="size"/>:
    /// each front-facing triangle (its corners in front of the mesh's middle) is filled in the second set, reading the
    /// texture at the first set's coordinate. What no triangle covers keeps the texture's middle colour.
    /// </summary>
    public static Texture2D Reproject(Mesh mesh, Texture2D? source, int size)
    {
        Texture2D? texture = null;
        foreach (var step in ReprojectInSteps(mesh, source, size, int.MaxValue)) texture = step;
        return texture!;
    }

    /// <summary>
    /// <see cref="Reproject"/> in steps, so the work can be spread over frames: each step fills up to
    /// <paramref name="trianglesPerStep"/> triangles and answers null; the last answers the finished texture.
    /// </summary>
    public static IEnumerable<Texture2D?> ReprojectInSteps(Mesh mesh, Texture2D? source, int size, int trianglesPerStep)
    {
        var pixels = new Color32[size * size];
        var fallback = source?.GetPixelBilinear(0.5f, 0.5f) ?? Color.White;
        Array.Fill(pixels, (Color32)fallback);
        var uv = mesh.Uv;
        var uv2 = mesh.Uv2;
        var vertices = mesh.Vertices;
        if (source is not null && uv.Length == vertices.Length && uv2.Length == vertices.Length)
        {
            var src = source.GetPixels32();
            float middle = mesh.Bounds.Center.Z;
            var triangles = mesh.Triangles;
            int filled = 0;
            for (int t = 0; t + 2 < triangles.Length; t += 3)
            {
                int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
                if (vertices[a].Z <= middle || vertices[b].Z <= middle || vertices[c].Z <= middle) continue;
                Fill(pixels, size, uv2[a] * size, uv2[b] * size, uv2[c] * size, uv[a], uv[b], uv[c], src, source.Width, source.Height);
                if (++filled % trianglesPerStep == 0) yield return null;
            }
        }
        var texture = new Texture2D(size, size, TextureFormat.ARGB32, false) { Name = "SpaHead" };
        texture.SetPixels32(pixels);
        texture.Apply();
        yield return texture;
    }

    private static void Fill(Color32[] target, int size, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 s0, Vector2 s1, Vector2 s2, Color32[] src, int w, int h)
    {
        float area = Cross(p1 - p0, p2 - p0);
        if (MathF.Abs(area) < 1e-6f) return;
        int minX = Math.Max(0, (int)MathF.Floor(MathF.Min(p0.X, MathF.Min(p1.X, p2.X))));
        int maxX = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(p0.X, MathF.Max(p1.X, p2.X))));
        int minY = Math.Max(0, (int)MathF.Floor(MathF.Min(p0.Y, MathF.Min(p1.Y, p2.Y))));
        int maxY = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(p0.Y, MathF.Max(p1.Y, p2.Y))));
        for (int y = minY; y <= maxY; y++)
            for (int x = minX; x <= maxX; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float w0 = Cross(p1 - p, p2 - p) / area, w1 = Cross(p2 - p, p0 - p) / area, w2 = 1 - w0 - w1;
                if (w0 < -0.01f || w1 < -0.01f || w2 < -0.01f) continue;
                var s = s0 * w0 + s1 * w1 + s2 * w2;
                int sx = Math.Clamp((int)(s.X * w), 0, w - 1), sy = Math.Clamp((int)(s.Y * h), 0, h - 1);
                target[y * size + x] = src[sy * w + sx];
            }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The mesh point, in front of the mesh's middle, whose first-set texture coordinate is (u, v); null when no such triangle covers it.</summary>
    public static Vector3? PointAtUv(Mesh mesh, Vector2 uv)
    {
        var uvs = mesh.Uv;
        var vertices = mesh.Vertices;
        if (uvs.Length != vertices.Length) return null;
        float middle = mesh.Bounds.Center.Z;
        var triangles = mesh.Triangles;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if (vertices[a].Z <= middle || vertices[b].Z <= middle || vertices[c].Z <= middle) continue;
            float area = Cross(uvs[b] - uvs[a], uvs[c] - uvs[a]);
            if (MathF.Abs(area) < 1e-9f) continue;
            float w0 = Cross(uvs[b] - uv, uvs[c] - uv) / area, w1 = Cross(uvs[c] - uv, uvs[a] - uv) / area, w2 = 1 - w0 - w1;
            if (w0 < 0 || w1 < 0 || w2 < 0) continue;
            return vertices[a] * w0 + vertices[b] * w1 + vertices[c] * w2;
        }
        return null;
    }
}
