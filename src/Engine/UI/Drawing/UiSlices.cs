using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>
/// Where a nine-slice image is cut into its nine cells: the widths of its left, bottom, right and top strips as
/// fractions of the quad (<paramref name="Quad"/>) and of the texture rectangle (<paramref name="Texture"/>). Each cell
/// shows its own part of the texture, so the corners keep their texels and only the strips between them stretch.
/// </summary>
public readonly record struct UiSlices(Vector4 Quad, Vector4 Texture)
{
    /// <summary>No cuts: the image is drawn whole.</summary>
    public static readonly UiSlices None = default;

    [ThreadStatic] private static UiVertex[]? t_pending;

    /// <summary>True when the image has cuts to draw.</summary>
    public bool IsSliced => Quad != Vector4.Zero;

    /// <summary>The cuts of a nine-slice sprite; <see cref="None"/> for any other.</summary>
    public static UiSlices Of(Sprite? sprite)
    {
        if (sprite is not { IsSliced: true } || sprite.Border == Vector4.Zero) return None;
        var size = sprite.Size;
        var rect = sprite.Rect.Size;
        var b = sprite.Border;
        return new UiSlices(
            new Vector4(b.X / size.X, b.Y / size.Y, b.Z / size.X, b.W / size.Y),
            new Vector4(b.X / rect.X, b.Y / rect.Y, b.Z / rect.X, b.W / rect.Y));
    }

    /// <summary>
    /// Cell <paramref name="index"/> (0 to 8, row by row from the lower left) as fractions of the quad and of the
    /// texture rectangle; false for a cell with no area (a side without a strip).
    /// </summary>
    public bool Cell(int index, out Rect quad, out Rect texture)
    {
        int column = index % 3, row = index / 3;
        float x0 = Cut(Quad.X, Quad.Z, column), x1 = Cut(Quad.X, Quad.Z, column + 1);
        float y0 = Cut(Quad.Y, Quad.W, row), y1 = Cut(Quad.Y, Quad.W, row + 1);
        quad = new Rect(x0, y0, x1 - x0, y1 - y0);
        float u0 = Cut(Texture.X, Texture.Z, column), u1 = Cut(Texture.X, Texture.Z, column + 1);
        float v0 = Cut(Texture.Y, Texture.W, row), v1 = Cut(Texture.Y, Texture.W, row + 1);
        texture = new Rect(u0, v0, u1 - u0, v1 - v0);
        return x1 > x0 && y1 > y0;
    }

    /// <summary>
    /// Cuts the triangles in <paramref name="list"/> from <paramref name="from"/> on (made over <paramref name="quad"/>
    /// with texture coordinates straight across <paramref name="uv"/>) along the cell edges, and gives each piece the
    /// texture coordinates of the cell it lies in; so a partly filled or holed nine-slice image shows the same part of
    /// the picture as the whole one does.
    /// </summary>
    public void CutTriangles(List<UiVertex> list, int from, UiQuad quad, Rect uv)
    {
        int n = list.Count - from;
        if (!IsSliced || n < 3 || uv.Width == 0f || uv.Height == 0f) return;
        var pending = t_pending is { } p && p.Length >= n ? p : t_pending = new UiVertex[Math.Max(n, 64)];
        list.CopyTo(from, pending, 0, n);
        list.RemoveRange(from, n);
        Span<Vector2> a = stackalloc Vector2[8];
        Span<Vector2> b = stackalloc Vector2[8];
        for (int t = 0; t + 2 < n; t += 3)
        {
            Vector2 f0 = Fraction(pending[t].Uv, uv), f1 = Fraction(pending[t + 1].Uv, uv), f2 = Fraction(pending[t + 2].Uv, uv);
            var lo = Vector2.Min(Vector2.Min(f0, f1), f2);
            var hi = Vector2.Max(Vector2.Max(f0, f1), f2);
            for (int cell = 0; cell < 9; cell++)
            {
                if (!Cell(cell, out var q, out var tex)) continue;
                if (hi.X <= q.X || lo.X >= q.XMax || hi.Y <= q.Y || lo.Y >= q.YMax) continue;
                a[0] = f0; a[1] = f1; a[2] = f2;
                int count = Clip(a, 3, b, 0, q.X, 1f);
                count = Clip(b, count, a, 0, q.XMax, -1f);
                count = Clip(a, count, b, 1, q.Y, 1f);
                count = Clip(b, count, a, 1, q.YMax, -1f);
                for (int k = 1; k + 1 < count; k++)
                {
                    list.Add(Vertex(a[0], q, tex, quad, uv));
                    list.Add(Vertex(a[k], q, tex, quad, uv));
                    list.Add(Vertex(a[k + 1], q, tex, quad, uv));
                }
            }
        }
    }

    /// <summary>Where cut <paramref name="i"/> (0 to 3) falls along an axis with strips of <paramref name="low"/> and <paramref name="high"/>.</summary>
    private static float Cut(float low, float high, int i) => i switch { 0 => 0f, 1 => low, 2 => 1f - high, _ => 1f };

    private static Vector2 Fraction(Vector2 texture, Rect uv) => new((texture.X - uv.X) / uv.Width, (texture.Y - uv.Y) / uv.Height);

    /// <summary>A point at quad fraction <paramref name="f"/> inside a cell, with the texture coordinate the cell gives it.</summary>
    private static UiVertex Vertex(Vector2 f, Rect cell, Rect texture, UiQuad quad, Rect uv)
    {
        float sx = cell.Width > 0 ? (f.X - cell.X) / cell.Width : 0f;
        float sy = cell.Height > 0 ? (f.Y - cell.Y) / cell.Height : 0f;
        float u = texture.X + sx * texture.Width, v = texture.Y + sy * texture.Height;
        return new UiVertex(quad.At(f.X, f.Y), new Vector2(uv.X + u * uv.Width, uv.Y + v * uv.Height));
    }

    /// <summary>Keeps the part of a convex polygon on one side of a line along an axis (<paramref name="keep"/> 1: at or above it, -1: at or below).</summary>
    private static int Clip(ReadOnlySpan<Vector2> polygon, int count, Span<Vector2> into, int axis, float at, float keep)
    {
        int made = 0;
        for (int i = 0; i < count; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % count];
            float dp = ((axis == 0 ? p.X : p.Y) - at) * keep, dq = ((axis == 0 ? q.X : q.Y) - at) * keep;
            if (dp >= 0) into[made++] = p;
            if ((dp >= 0) != (dq >= 0)) into[made++] = Vector2.Lerp(p, q, dp / (dp - dq));
        }
        return made;
    }
}
