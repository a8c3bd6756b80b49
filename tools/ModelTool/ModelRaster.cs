using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// A small picture of a model as the model tool builds it: its triangles drawn from a chosen side with depth, lit
/// from the upper left, each in its material's colour with a shine, fitted into the picture. Drawn three times larger
/// and then shrunk, so its edges are smooth.
/// </summary>
public static class ModelRaster
{
    private const int Supersample = 3;

    /// <summary>
    /// The model's picture, <paramref name="width"/> by <paramref name="height"/> straight-alpha pixels from the bottom
    /// row up, looked at from the direction <paramref name="toCamera"/> (model space) with <paramref name="up"/> as the
    /// picture's up, filling <paramref name="fill"/> of the picture round <paramref name="centre"/>; clear where it is not.
    /// </summary>
    public static Vector4[] Draw(ModelBlueprint model, int width, int height, Vector3 toCamera, Vector3 up, float fill, Vector2 centre)
    {
        var back = Vector3.Normalize(toCamera);
        var right = Vector3.Normalize(Vector3.Cross(up, back));
        var top = Vector3.Cross(back, right);
        var view = new Matrix4x4(right.X, top.X, back.X, 0, right.Y, top.Y, back.Y, 0, right.Z, top.Z, back.Z, 0, 0, 0, 0, 1);

        var points = model.Meshes.SelectMany(m => m.Positions).Select(p => Vector3.Transform(p, view)).ToList();
        if (points.Count == 0) return new Vector4[width * height];
        var low = points.Aggregate(Vector3.Min);
        var high = points.Aggregate(Vector3.Max);
        var middle = (low + high) / 2;
        float extent = MathF.Max(high.X - low.X, high.Y - low.Y);

        int w = width * Supersample, h = height * Supersample;
        float scale = fill * MathF.Min(w, h) / extent;
        var colour = new Vector4[w * h];
        var depth = Enumerable.Repeat(float.NegativeInfinity, w * h).ToArray();
        Vector2 ToPixel(Vector3 v) => new((v.X - middle.X) * scale + centre.X * w, (v.Y - middle.Y) * scale + centre.Y * h);

        var light = Vector3.Normalize(new Vector3(-0.5f, 0.7f, 0.6f));
        var half = Vector3.Normalize(light + Vector3.UnitZ);
        foreach (var part in model.Meshes)
        {
            var at = part.Positions.Select(p => Vector3.Transform(p, view)).ToArray();
            var normals = part.Normals.Select(n => Vector3.TransformNormal(n, view)).ToArray();
            for (int slot = 0; slot < part.Triangles.Count; slot++)
            {
                var tint = part.Materials[slot].Color;
                var list = part.Triangles[slot];
                for (int i = 0; i + 2 < list.Count; i += 3)
                {
                    int a = list[i], b = list[i + 1], c = list[i + 2];
                    Triangle(ToPixel(at[a]), ToPixel(at[b]), ToPixel(at[c]), at[a].Z, at[b].Z, at[c].Z, w, h, (x, y, wa, wb, wc, z) =>
                    {
                        int k = y * w + x;
                        if (z <= depth[k]) return;
                        depth[k] = z;
                        var n = Vector3.Normalize(normals[a] * wa + normals[b] * wb + normals[c] * wc);
                        float diffuse = MathF.Max(0, Vector3.Dot(n, light));
                        float shine = MathF.Pow(MathF.Max(0, Vector3.Dot(n, half)), 28) * 0.75f;
                        var rgb = new Vector3(tint.X, tint.Y, tint.Z) * (0.68f + 0.5f * diffuse) + new Vector3(shine);
                        colour[k] = new Vector4(Vector3.Min(rgb, Vector3.One), 1);
                    });
                }
            }
        }

        // Shrink: each pixel of the canvas averages its block of the large picture.
        var small = new Vector4[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                Vector4 sum = Vector4.Zero;
                for (int j = 0; j < Supersample; j++)
                    for (int i = 0; i < Supersample; i++)
                    {
                        var p = colour[(y * Supersample + j) * w + x * Supersample + i];
                        sum += new Vector4(new Vector3(p.X, p.Y, p.Z) * p.W, p.W);
                    }
                small[y * width + x] = sum.W > 0 ? new Vector4(new Vector3(sum.X, sum.Y, sum.Z) / sum.W, sum.W / (Supersample * Supersample)) : Vector4.Zero;
            }
        return small;
    }

    /// <summary>Visits the pixels whose centres lie inside a triangle, with their barycentric weights and depth.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, float za, float zb, float zc, int w, int h, Action<int, int, float, float, float, float> pixel)
    {
        float area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-9f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)))), x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)))), y1 = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float wa = Cross(b - p, c - p) / area, wb = Cross(c - p, a - p) / area, wc = 1 - wa - wb;
                if (wa < 0 || wb < 0 || wc < 0) continue;
                pixel(x, y, wa, wb, wc, za * wa + zb * wb + zc * wc);
            }
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
