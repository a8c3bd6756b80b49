using System.Numerics;
using static Gymnast.Tools.TextureTool.Palette;

namespace Gymnast.Tools.TextureTool;

/// <summary>
/// The routine's countdown, "tip_3", "tip_2", "tip_1" on round pink badges and "tip_go" on a golden pill: fat white
/// strokes with a berry outline, readable from across the room.
/// </summary>
public static class PlayDanceSprites
{
    private static readonly Vector4 Badge = Rgb(255, 112, 170);
    private static readonly Vector4 BadgeRim = Rgb(255, 196, 222);
    private static readonly Vector4 Go = Rgb(255, 196, 48);
    private static readonly Vector4 GoRim = Rgb(255, 236, 150);
    private static readonly Vector4 Ink = Rgb(150, 30, 96);

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        yield return ("tip_3", () => Digit(Three()));
        yield return ("tip_2", () => Digit(Two()));
        yield return ("tip_1", () => Digit(One()));
        yield return ("tip_go", GoSign);
    }

    /// <summary>A stroke is a polyline in a glyph box of 0..1 on both axes, y up.</summary>
    private sealed record Stroke(Vector2[] Points);

    private static Canvas Digit(Stroke[] glyph)
    {
        const int size = 256;
        var canvas = new Canvas(size, size, Clear);
        canvas.Ellipse(new Vector2(0.5f), new Vector2(0.47f), BadgeRim, 0.02f);
        canvas.Ellipse(new Vector2(0.5f), new Vector2(0.41f), Badge, 0.02f);
        // The glyph fills the middle 60% of the badge.
        Strokes(canvas, glyph.Select(s => Place(s, new Vector2(0.2f, 0.2f), new Vector2(0.6f, 0.6f))).ToArray(), 0.085f);
        return canvas;
    }

    private static Canvas GoSign()
    {
        var canvas = new Canvas(512, 256, Clear);
        Pill(canvas, 0.48f, 0.46f, GoRim);
        Pill(canvas, 0.44f, 0.38f, Go);
        var g = Place(Arc(0.5f, 0.5f, 0.4f, 40f, 320f).Concat([new Vector2(0.9f, 0.5f), new Vector2(0.6f, 0.5f)]), 0.12f);
        var o = Place(Arc(0.5f, 0.5f, 0.4f, 0f, 360f), 0.42f);
        var bar = new Stroke([new Vector2(0.8f, 0.72f), new Vector2(0.8f, 0.42f)]);
        var dot = new Stroke([new Vector2(0.8f, 0.28f), new Vector2(0.8f, 0.28f)]);
        Strokes(canvas, [g, o, bar, dot], 0.085f, aspect: 2f);
        return canvas;

        // A letter in the left or middle third of the sign, its box as tall as the sign's middle.
        static Stroke Place(IEnumerable<Vector2> points, float left) =>
            PlayDanceSprites.Place(new Stroke(points.ToArray()), new Vector2(left, 0.22f), new Vector2(0.22f, 0.56f));
    }

    /// <summary>A rounded rectangle the width of the canvas less the margins, as tall as the given half height.</summary>
    private static void Pill(Canvas canvas, float halfWidth, float halfHeight, Vector4 colour) =>
        canvas.Paint(uv =>
        {
            // Measured in canvas heights so the ends stay round on the 2:1 canvas.
            var p = new Vector2((uv.X - 0.5f) * 2f, uv.Y - 0.5f);
            float reach = halfWidth * 2f - halfHeight;
            float dx = Math.Max(Math.Abs(p.X) - reach, 0);
            float d = MathF.Sqrt(dx * dx + p.Y * p.Y);
            return (colour, Canvas.Edge(halfHeight - d, 0.01f));
        });

    /// <summary>Draws the strokes white over a berry outline; widths are in canvas heights.</summary>
    private static void Strokes(Canvas canvas, Stroke[] strokes, float width, float aspect = 1f)
    {
        canvas.Paint(uv => (Ink, Canvas.Edge(width / 2 + 0.03f - Distance(strokes, uv, aspect), 0.01f)));
        canvas.Paint(uv => (White, Canvas.Edge(width / 2 - Distance(strokes, uv, aspect), 0.01f)));
    }

    private static float Distance(Stroke[] strokes, Vector2 uv, float aspect)
    {
        var p = new Vector2(uv.X * aspect, uv.Y);
        float best = float.MaxValue;
        foreach (var stroke in strokes)
            for (int i = 0; i < Math.Max(1, stroke.Points.Length - 1); i++)
            {
                var a = stroke.Points[i] with { X = stroke.Points[i].X * aspect };
                var b = stroke.Points[Math.Min(i + 1, stroke.Points.Length - 1)];
                b = b with { X = b.X * aspect };
                var ab = b - a;
                float t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1) : 0;
                best = Math.Min(best, Vector2.Distance(p, a + ab * t));
            }
        return best;
    }

    private static Stroke Place(Stroke s, Vector2 origin, Vector2 size) => new(s.Points.Select(p => origin + p * size).ToArray());

    /// <summary>Points of a circle's arc from one angle to another (degrees, counter-clockwise when to is larger).</summary>
    private static IEnumerable<Vector2> Arc(float cx, float cy, float r, float from, float to, int steps = 24)
    {
        for (int i = 0; i <= steps; i++)
        {
            float a = (from + (to - from) * i / steps) * MathF.PI / 180f;
            yield return new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
    }

    private static Stroke[] One() =>
    [
        new([new Vector2(0.36f, 0.8f), new Vector2(0.54f, 0.95f), new Vector2(0.54f, 0.05f)]),
        new([new Vector2(0.32f, 0.05f), new Vector2(0.76f, 0.05f)]),
    ];

    private static Stroke[] Two() =>
    [
        new(Arc(0.5f, 0.7f, 0.25f, 160f, -30f).Concat([new Vector2(0.22f, 0.05f), new Vector2(0.8f, 0.05f)]).ToArray()),
    ];

    private static Stroke[] Three() =>
    [
        new(Arc(0.5f, 0.73f, 0.22f, 150f, -90f).ToArray()),
        new(Arc(0.5f, 0.28f, 0.25f, 90f, -150f).ToArray()),
    ];
}
