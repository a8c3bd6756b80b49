using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>
/// A hole cut out of an image drawn with the hole-mask material: the image covers its rectangle except a circle
/// ("_Center", radius "_Silder") or, when the radius is 0, a rectangle ("_Center", size "_Rect" x and y). The
/// material's values are in the element's local units, measured from its pivot. Used for darkening masks that
/// leave one button visible.
/// </summary>
public readonly record struct UiHole(Vector2 Centre, Vector2 HalfSize, bool Round)
{
    /// <summary>The shader a material must use for its image to be drawn with a hole.</summary>
    public const string ShaderName = "UI/HoleMask";

    private const int StepsPerQuarter = 8;

    /// <summary>The hole of an image with this material and rectangle, in fractions of the rectangle; null when the material cuts none.</summary>
    public static UiHole? From(Material? material, RectTransform? rect)
    {
        if (material is null || rect is null || material.Shader.Name != ShaderName) return null;
        var r = rect.Rect;
        if (r.Width <= 0f || r.Height <= 0f) return null;
        var c = material.GetVector("_Center");
        var centre = new Vector2((c.X - r.X) / r.Width, (c.Y - r.Y) / r.Height);
        float radius = material.GetFloat("_Silder");
        if (radius > 0f) return new UiHole(centre, new Vector2(radius / r.Width, radius / r.Height), true);
        var size = material.GetVector("_Rect");
        return new UiHole(centre, new Vector2(size.X / 2 / r.Width, size.Y / 2 / r.Height), false);
    }

    /// <summary>Triangles (three vertices each) covering the quad except the hole.</summary>
    public IReadOnlyList<UiVertex> Triangles(UiQuad quad, Rect uv)
    {
        var list = new List<UiVertex>(64);
        AddTriangles(quad, uv, list);
        return list;
    }

    /// <summary>Appends <see cref="Triangles"/> to a list.</summary>
    public void AddTriangles(UiQuad quad, Rect uv, List<UiVertex> into)
    {
        var lo = Vector2.Clamp(Centre - HalfSize, Vector2.Zero, Vector2.One);
        var hi = Vector2.Clamp(Centre + HalfSize, Vector2.Zero, Vector2.One);
        Box(quad, uv, into, 0, 0, 1, lo.Y);
        Box(quad, uv, into, 0, hi.Y, 1, 1);
        Box(quad, uv, into, 0, lo.Y, lo.X, hi.Y);
        Box(quad, uv, into, hi.X, lo.Y, 1, hi.Y);
        if (!Round) return;

        // The four corners between the circle and the square around it, each a fan from the square's corner.
        for (int q = 0; q < 4; q++)
        {
            var corner = q switch
            {
                0 => Centre + HalfSize,
                1 => new Vector2(Centre.X - HalfSize.X, Centre.Y + HalfSize.Y),
                2 => Centre - HalfSize,
                _ => new Vector2(Centre.X + HalfSize.X, Centre.Y - HalfSize.Y),
            };
            for (int i = 0; i < StepsPerQuarter; i++)
            {
                Add(quad, uv, into, corner);
                Add(quad, uv, into, OnCircle(q * 90f + i * 90f / StepsPerQuarter));
                Add(quad, uv, into, OnCircle(q * 90f + (i + 1) * 90f / StepsPerQuarter));
            }
        }
    }

    private static void Add(UiQuad quad, Rect uv, List<UiVertex> into, Vector2 f)
    {
        f = Vector2.Clamp(f, Vector2.Zero, Vector2.One);
        into.Add(new UiVertex(quad.At(f.X, f.Y), new Vector2(uv.X + f.X * uv.Width, uv.Y + f.Y * uv.Height)));
    }

    private static void Box(UiQuad quad, Rect uv, List<UiVertex> into, float u0, float v0, float u1, float v1)
    {
        if (u1 <= u0 || v1 <= v0) return;
        Add(quad, uv, into, new(u0, v0)); Add(quad, uv, into, new(u0, v1)); Add(quad, uv, into, new(u1, v1));
        Add(quad, uv, into, new(u0, v0)); Add(quad, uv, into, new(u1, v1)); Add(quad, uv, into, new(u1, v0));
    }

    private Vector2 OnCircle(float degrees)
    {
        float r = degrees * MathUtil.Deg2Rad;
        return Centre + new Vector2(MathF.Cos(r) * HalfSize.X, MathF.Sin(r) * HalfSize.Y);
    }
}
