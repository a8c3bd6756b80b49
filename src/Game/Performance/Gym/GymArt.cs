using System.Numerics;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Performance;

/// <summary>
/// The gym's pictures, painted once in white with smooth edges and tinted by their images: the ring, the coin, the
/// sparkle and the countdown's 3, 2, 1 and GO drawn as round-ended strokes.
/// </summary>
public static class GymArt
{
    /// <summary>A ring whose line is the fraction of its radius thick.</summary>
    public static Texture2D Ring(int size, float thickness) =>
        Paint($"ring {size} {thickness}", size, size, p => Edge(thickness / 2f - MathF.Abs(p.Length() - (1f - thickness / 2f)), size));

    /// <summary>A full disc.</summary>
    public static Texture2D Disc(int size) => Paint($"disc {size}", size, size, p => Edge(1f - p.Length(), size));

    /// <summary>A four-pointed sparkle.</summary>
    public static Texture2D Sparkle(int size) => Paint($"sparkle {size}", size, size, p =>
    {
        float a = MathF.Abs(p.X), b = MathF.Abs(p.Y);
        float star = 1f - (MathF.Sqrt(a) + MathF.Sqrt(b));
        return Edge(star, size);
    });

    /// <summary>The countdown's pictures in the order the countdown expects: 1, 2, 3, GO.</summary>
    public static Sprite[] CountDown() => [Glyph("1"), Glyph("2"), Glyph("3"), Glyph("GO")];

    private static Sprite Glyph(string name)
    {
        var strokes = Strokes(name);
        int w = name == "GO" ? 360 : 200, h = 240;
        var texture = Paint("count " + name, w, h, p =>
        {
            var q = new Vector2((p.X + 1f) / 2f * w, (1f - p.Y) / 2f * h);
            float best = float.MaxValue;
            foreach (var (a, b) in strokes) best = MathF.Min(best, Distance(q, a, b));
            return Math.Clamp(22f - best + 0.5f, 0f, 1f);
        });
        return Sprite.Create(texture);
    }

    /// <summary>Stroke segments in pixels from the picture's top-left.</summary>
    private static List<(Vector2, Vector2)> Strokes(string name)
    {
        var s = new List<(Vector2, Vector2)>();
        void Line(float x1, float y1, float x2, float y2) => s.Add((new(x1, y1), new(x2, y2)));
        void Arc(float cx, float cy, float rx, float ry, float from, float to, int steps = 16)
        {
            for (int i = 0; i < steps; i++)
            {
                float t1 = (from + (to - from) * i / steps) * MathF.PI / 180f, t2 = (from + (to - from) * (i + 1) / steps) * MathF.PI / 180f;
                Line(cx + rx * MathF.Cos(t1), cy - ry * MathF.Sin(t1), cx + rx * MathF.Cos(t2), cy - ry * MathF.Sin(t2));
            }
        }
        switch (name)
        {
            case "1":
                Line(100, 35, 100, 205); Line(100, 35, 65, 70); Line(65, 205, 135, 205);
                break;
            case "2":
                Arc(100, 90, 58, 55, 160, -30); Line(150, 118, 45, 205); Line(45, 205, 158, 205);
                break;
            case "3":
                Arc(98, 80, 55, 45, 150, -90); Arc(98, 162, 60, 43, 90, -150);
                break;
            default:
                Arc(95, 120, 65, 85, 40, 320); Line(145, 130, 160, 130); Line(160, 130, 160, 175);
                Arc(265, 120, 65, 85, 0, 360, 24);
                break;
        }
        return s;
    }

    private static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Coverage of a signed distance given in radii, with about a pixel of blend.</summary>
    private static float Edge(float inside, int size) => Math.Clamp(inside * size / 2f + 0.5f, 0f, 1f);

    /// <summary>Paints a white picture whose coverage at a point of [-1, 1]² (y up) is its alpha.</summary>
    private static Texture2D Paint(string key, int width, int height, Func<Vector2, float> coverage) =>
        PaintedTexture.Of("gym " + key, width, height, p => (Vector3.One, coverage(p)));
}
