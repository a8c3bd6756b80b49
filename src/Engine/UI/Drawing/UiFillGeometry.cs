using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>Turns an image's quad, texture rectangle and fill into screen triangles, so partial and radial fills draw as plain textured triangles.</summary>
public static class UiFillGeometry
{
    private static readonly float[] cornerAngles = { 45f, 135f, 225f, 315f };

    /// <summary>Triangles (three vertices each) covering the filled part of the quad.</summary>
    public static IReadOnlyList<UiVertex> Triangles(UiQuad quad, Rect uv, UiFill fill)
    {
        var list = new List<UiVertex>(6);
        AddTriangles(quad, uv, fill, list);
        return list;
    }

    /// <summary>Appends <see cref="Triangles"/> to a list.</summary>
    public static void AddTriangles(UiQuad quad, Rect uv, UiFill fill, List<UiVertex> into)
    {
        float a = Math.Clamp(fill.Amount, 0f, 1f);
        if (a <= 0f) return;
        if (fill.IsFull) { Box(quad, uv, into, 0, 0, 1, 1); return; }
        switch (fill.Method)
        {
            case FillMethod.Horizontal:
                if (fill.Origin == 1) Box(quad, uv, into, 1 - a, 0, 1, 1); else Box(quad, uv, into, 0, 0, a, 1);
                break;
            case FillMethod.Vertical:
                if (fill.Origin == 1) Box(quad, uv, into, 0, 1 - a, 1, 1); else Box(quad, uv, into, 0, 0, 1, a);
                break;
            default:
                var centre = new Vector2(0.5f, 0.5f);
                var start = fill.Origin switch { 1 => Vector2.UnitX, 2 => Vector2.UnitY, 3 => -Vector2.UnitX, _ => -Vector2.UnitY };
                float sweep = a * 360f;
                // A fan from the centre along the square's edge: its start, each corner passed, its end.
                var previous = OnSquare(start, 0f, fill.Clockwise);
                foreach (var corner in cornerAngles)
                {
                    if (corner >= sweep) continue;
                    var next = OnSquare(start, corner, fill.Clockwise);
                    Add(quad, uv, into, centre); Add(quad, uv, into, previous); Add(quad, uv, into, next);
                    previous = next;
                }
                Add(quad, uv, into, centre); Add(quad, uv, into, previous); Add(quad, uv, into, OnSquare(start, sweep, fill.Clockwise));
                break;
        }
    }

    private static void Add(UiQuad quad, Rect uv, List<UiVertex> into, Vector2 f)
        => into.Add(new UiVertex(quad.At(f.X, f.Y), new Vector2(uv.X + f.X * uv.Width, uv.Y + f.Y * uv.Height)));

    private static void Box(UiQuad quad, Rect uv, List<UiVertex> into, float u0, float v0, float u1, float v1)
    {
        Add(quad, uv, into, new(u0, v0)); Add(quad, uv, into, new(u0, v1)); Add(quad, uv, into, new(u1, v1));
        Add(quad, uv, into, new(u0, v0)); Add(quad, uv, into, new(u1, v1)); Add(quad, uv, into, new(u1, v0));
    }

    /// <summary>Where a ray from the centre, turned <paramref name="degrees"/> from <paramref name="start"/>, meets the unit square's edge.</summary>
    private static Vector2 OnSquare(Vector2 start, float degrees, bool clockwise)
    {
        float r = degrees * MathUtil.Deg2Rad * (clockwise ? 1f : -1f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        // Turning clockwise in a y-up plane.
        var d = new Vector2(start.X * c + start.Y * s, -start.X * s + start.Y * c);
        float reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * reach;
    }
}
