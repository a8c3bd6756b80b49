using System.Numerics;

namespace Gymnast.Tools.TextureTool;

using static MapTextures;
using static Palette;

/// <summary>The dress-up tabs: a glyph per clothing kind, plain and chosen, and the tab faces behind them.</summary>
public static class StylingTextures
{
    private static readonly Vector2 Mid = new(0.5f);
    private static readonly Vector4 Pink = Rgb(255, 110, 170);

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        var tabs = new (string Name, Func<Vector2, float> Glyph, Vector4 Tint)[]
        {
            ("icon_leotards", Leotard, Rgb(255, 95, 160)),
            ("icon_skirt", Skirt, Rgb(255, 150, 60)),
            ("icon_leggings", Leggings, Rgb(120, 140, 255)),
            ("icon_jacket", Jacket, Rgb(80, 190, 170)),
            ("icon_accessories", Bow, Rgb(190, 110, 240)),
            ("icon_locked_by_achievements", Trophy, Rgb(245, 175, 30)),
        };
        foreach (var (name, glyph, tint) in tabs)
        {
            yield return ("Sprite/Category/" + name, () => Glyph(glyph, tint, White));
            yield return ("Sprite/Category/" + name + "_xz", () => Glyph(glyph, White, tint));
        }
        yield return ("Category/btn_item_normal", () => TabFace(Rgb(255, 236, 244), Rgb(255, 200, 225)));
        yield return ("Category/btn_item_focus", () => TabFace(Rgb(255, 150, 195), Rgb(255, 255, 255)));
    }

    /// <summary>A glyph in the fill colour with an outline, so it reads on both tab faces.</summary>
    private static Canvas Glyph(Func<Vector2, float> inside, Vector4 outline, Vector4 fill)
    {
        var canvas = new Canvas(128, 128, Clear);
        canvas.Paint(uv => (outline, Canvas.Edge(inside(uv) + 0.04f, 0.015f)));
        canvas.Paint(uv => (fill, Canvas.Edge(inside(uv), 0.015f)));
        return canvas;
    }

    /// <summary>A rounded square with a rim.</summary>
    private static Canvas TabFace(Vector4 face, Vector4 rim)
    {
        var canvas = new Canvas(150, 150, Clear);
        float Rounded(Vector2 uv, float inset) => Box(uv, Mid, new Vector2(0.46f - inset)) + 0.08f;
        canvas.Paint(uv => (rim, Canvas.Edge(Rounded(uv, 0), 0.01f)));
        canvas.Paint(uv => (face, Canvas.Edge(Rounded(uv, 0.035f), 0.01f)));
        canvas.Paint(uv => (White, 0.3f * Canvas.Edge(Box(uv, new Vector2(0.5f, 0.78f), new Vector2(0.3f, 0.06f)) + 0.04f, 0.04f)));
        return canvas;
    }

    private static float Leotard(Vector2 uv)
    {
        float body = Box(uv, new Vector2(0.5f, 0.55f), new Vector2(0.17f, 0.2f)) + 0.03f;
        float straps = MathF.Max(Box(uv, new Vector2(0.39f, 0.8f), new Vector2(0.04f, 0.07f)), Box(uv, new Vector2(0.61f, 0.8f), new Vector2(0.04f, 0.07f)));
        float neck = -Circle(uv, new Vector2(0.5f, 0.8f), 0.09f);
        float legs = uv.Y < 0.36f ? 0.2f - MathF.Abs(uv.X - 0.5f) - (0.36f - uv.Y) * 0.9f : 1f;
        return MathF.Max(MathF.Min(MathF.Min(body, neck), legs), straps);
    }

    private static float Skirt(Vector2 uv)
    {
        float band = Box(uv, new Vector2(0.5f, 0.7f), new Vector2(0.16f, 0.05f));
        float halfWidth = 0.16f + (0.65f - uv.Y) * 0.55f;
        float flare = uv.Y is < 0.65f and > 0.25f ? MathF.Min(halfWidth - MathF.Abs(uv.X - 0.5f), MathF.Min(0.65f - uv.Y, uv.Y - 0.25f)) : -1;
        return MathF.Max(band, flare);
    }

    private static float Leggings(Vector2 uv)
    {
        float waist = Box(uv, new Vector2(0.5f, 0.74f), new Vector2(0.17f, 0.07f));
        float left = Box(uv, new Vector2(0.41f, 0.45f), new Vector2(0.075f, 0.27f));
        float right = Box(uv, new Vector2(0.59f, 0.45f), new Vector2(0.075f, 0.27f));
        return MathF.Max(waist, MathF.Max(left, right));
    }

    private static float Jacket(Vector2 uv)
    {
        float body = Box(uv, new Vector2(0.5f, 0.5f), new Vector2(0.17f, 0.24f)) + 0.02f;
        float sleeves = MathF.Max(Box(uv, new Vector2(0.25f, 0.58f), new Vector2(0.07f, 0.17f)), Box(uv, new Vector2(0.75f, 0.58f), new Vector2(0.07f, 0.17f)));
        float zip = -(0.012f - MathF.Abs(uv.X - 0.5f));
        return MathF.Min(MathF.Max(body, sleeves), MathF.Max(zip, uv.Y > 0.72f ? 1 : -1));
    }

    /// <summary>Two wings narrowing to a round knot.</summary>
    private static float Bow(Vector2 uv)
    {
        var p = uv - Mid;
        float wings = MathF.Min(0.3f - MathF.Abs(p.X), MathF.Abs(p.X) * 0.85f + 0.04f - MathF.Abs(p.Y));
        return MathF.Max(Circle(uv, Mid, 0.08f), wings);
    }

    private static float Trophy(Vector2 uv)
    {
        float cup = uv.Y > 0.45f ? MathF.Min(0.22f - MathF.Abs(uv.X - 0.5f) + (uv.Y - 0.8f) * 0.3f, 0.8f - uv.Y) : -1;
        float stem = Box(uv, new Vector2(0.5f, 0.36f), new Vector2(0.04f, 0.1f));
        float foot = Box(uv, new Vector2(0.5f, 0.22f), new Vector2(0.15f, 0.04f));
        float handles = MathF.Max(0.035f - MathF.Abs(Vector2.Distance(uv, new Vector2(0.28f, 0.64f)) - 0.09f), 0.035f - MathF.Abs(Vector2.Distance(uv, new Vector2(0.72f, 0.64f)) - 0.09f));
        return MathF.Max(MathF.Max(cup, stem), MathF.Max(foot, handles));
    }
}
