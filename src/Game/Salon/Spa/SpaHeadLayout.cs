using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Salon;

/// <summary>
/// The spa works on the head seen flat from the front: the head's second UV set, where every treatment point lies
/// on the face. The spa's head takes a mesh whose first set is that flat one, and a main texture re-laid to match.
/// </summary>
public static class SpaHeadLayout
{
    /// <summary>A copy of the mesh whose first UV set is its second one; the mesh itself when it has no second set.</summary>
    public static Mesh FlatCopy(Mesh source)
    {
        var uv2 = source.Uv2;
        if (uv2.Length != source.VertexCount) return source;
        return new Mesh(source) { Name = source.Name + " (spa)", Uv = uv2 };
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
