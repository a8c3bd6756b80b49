using System.Numerics;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>
/// The nail salon's nail pictures, each filling a nail's texture: the polish colours, the stickers (a heart, star or
/// flower in the middle of the nail), the patterns and the rhinestones (all three on clear ground, laid over the
/// coat), and the polish brush.
/// </summary>
public static class NailTextures
{
    private const int Size = 256;

    /// <summary>1 the bare nail, then red, coral, pink, fuchsia, lilac, purple, navy, sky blue, mint, yellow and gold.</summary>
    private static readonly Vector4[] Polish =
    [
        Rgb(255, 196, 200), Rgb(230, 30, 50), Rgb(255, 120, 90), Rgb(255, 150, 190),
        Rgb(235, 40, 150), Rgb(200, 160, 240), Rgb(140, 60, 200), Rgb(40, 50, 130),
        Rgb(110, 190, 250), Rgb(120, 230, 180), Rgb(255, 225, 60), Rgb(240, 190, 50),
    ];

    private static readonly Vector4[] Bright =
        [Rgb(255, 80, 150), Rgb(255, 200, 40), Rgb(90, 180, 255), Rgb(150, 90, 230), Rgb(80, 210, 140), Rgb(255, 255, 255)];

    private static Vector4 BrightAt(int i) => Bright[((i % Bright.Length) + Bright.Length) % Bright.Length];

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        for (int i = 1; i <= 12; i++)
        {
            int n = i;
            yield return ($"nail/nailcolor/nailcolor_{n:D3}", () => Coat(n));
            yield return ($"nail/sticker/sticker_{n:D3}", () => Sticker(n));
            yield return ($"nail/rhinestones/rhinestones_{n:D3}", () => Rhinestones(n));
        }
        for (int i = 1; i <= 16; i++)
        {
            int n = i;
            yield return ($"nail/pattern/pattern_{n:D3}", () => Pattern(n));
        }
        yield return ("brush/nail_brush", Brush);
    }

    /// <summary>A point of the picture from -1 to 1 across it, v up.</summary>
    private static Vector2 Centred(Vector2 uv) => uv * 2 - Vector2.One;

    /// <summary>Softness of a shape's edge, in centred units: a couple of pixels.</summary>
    private const float Soft = 4f / Size;

    /// <summary>A polish colour with a soft sheen across it; the gold one glitters.</summary>
    private static Canvas Coat(int index)
    {
        var colour = Polish[index - 1];
        var c = new Canvas(Size, Size, colour);
        if (index == 1) return c;
        // A gloss streak down one side, as light catches a wet coat.
        c.Paint(uv =>
        {
            float d = MathF.Abs(uv.X - 0.3f + (uv.Y - 0.5f) * 0.15f);
            return (White, Canvas.Edge(0.06f - d, 0.08f) * 0.35f);
        });
        if (index == 12) Glitter(c, new Random(12));
        return c;
    }

    /// <summary>Small bright sparkles scattered over the whole picture.</summary>
    private static void Glitter(Canvas c, Random random)
    {
        for (int i = 0; i < 160; i++)
        {
            var at = new Vector2((float)random.NextDouble(), (float)random.NextDouble());
            float r = 0.006f + (float)random.NextDouble() * 0.012f;
            var sparkle = i % 3 == 0 ? Rgb(255, 255, 255) : Rgb(255, 245, 190);
            c.Ellipse(at, new Vector2(r, r), sparkle, 0.5f);
        }
    }

    /// <summary>Where a sticker's middle lies on the nail (u across, v from its base to its tip), and how large it is.</summary>
    public static readonly Vector2 StickerCentre = new(0.5f, 0.48f);
    private const float StickerScale = 1.4f;

    /// <summary>
    /// Hearts, stars and flowers in turn, in a bright colour with a white rim, in the middle of the nail on clear
    /// ground: brushed on, a sticker shows its own shape over whatever coat the nail has.
    /// </summary>
    private static Canvas Sticker(int index)
    {
        var c = new Canvas(Size, Size, Clear);
        var mark = BrightAt(index);
        int kind = (index - 1) % 3;
        Func<Vector2, float> shape = kind switch
        {
            0 => p => Heart(p * 1.05f),
            1 => p => Star(p * 1.2f),
            _ => p => Flower(p * 1.2f),
        };
        float Inside(Vector2 uv) => shape((uv - StickerCentre) * 2 * StickerScale) / StickerScale;
        // A faint shadow under the sticker, its white rim, the shape, then a small white glint on it.
        c.Paint(uv => (Rgb(0, 0, 0, 60), Canvas.Edge(Inside(uv + new Vector2(0.012f, -0.015f)) + 0.03f, Soft * 3)));
        c.Paint(uv => (White, Canvas.Edge(Inside(uv) + 0.03f, Soft)));
        c.Paint(uv => (mark, Canvas.Edge(Inside(uv), Soft)));
        if (kind == 2) c.Ellipse(StickerCentre, new Vector2(0.05f, 0.05f), BrightAt(index + 1), 0.2f);
        c.Ellipse(StickerCentre + new Vector2(-0.06f, 0.06f), new Vector2(0.026f, 0.018f), Rgb(255, 255, 255, 200), 0.5f);
        return c;
    }

    // The shapes below answer how far inside a point is (positive inside), roughly in centred units.

    /// <summary>A diamond with a round lobe on each upper side.</summary>
    private static float Heart(Vector2 p)
    {
        const float h = 0.42f, c = -0.18f;
        float s = MathF.Sqrt(0.5f);
        var q = p - new Vector2(0, c);
        float diamond = h - MathF.Max(MathF.Abs((q.X + q.Y) * s), MathF.Abs((q.Y - q.X) * s));
        float lobe = h - MathF.Min(Vector2.Distance(q, new Vector2(-h * s, h * s)), Vector2.Distance(q, new Vector2(h * s, h * s)));
        return MathF.Max(diamond, lobe);
    }

    /// <summary>A five-pointed star with straight edges, a point at the top.</summary>
    private static float Star(Vector2 p)
    {
        const float outer = 0.8f, inner = 0.36f, half = MathF.PI / 5;
        float angle = MathF.Atan2(p.X, p.Y);
        float phi = MathF.Abs(((angle % (2 * half)) + 2 * half) % (2 * half) - half);
        phi = half - phi;
        float edge = outer * inner * MathF.Sin(half) / (MathF.Cos(phi) * inner * MathF.Sin(half) - MathF.Sin(phi) * (inner * MathF.Cos(half) - outer));
        return (edge - p.Length()) * 0.6f;
    }

    private static float Flower(Vector2 p)
    {
        float r = p.Length(), angle = MathF.Atan2(p.Y, p.X);
        return 0.55f + 0.25f * MathF.Cos(5 * angle) - r;
    }

    /// <summary>Stripes, dots and checks in turn, in two bright colours on clear ground.</summary>
    private static Canvas Pattern(int index)
    {
        var a = BrightAt(index);
        var b = BrightAt(index + 2);
        int kind = (index - 1) % 3;
        float cells = 4 + index % 4;
        var c = new Canvas(Size, Size, Clear);
        c.Paint(uv =>
        {
            var q = uv * cells;
            switch (kind)
            {
                case 0:
                {
                    // Diagonal stripes, each with soft edges.
                    float t = (q.X + q.Y) % 2;
                    return (a, Canvas.Edge(0.5f - MathF.Abs(t - 0.5f), 0.06f));
                }
                case 1:
                {
                    var cell = new Vector2(MathF.Floor(q.X), MathF.Floor(q.Y));
                    float d = Vector2.Distance(q - cell, new Vector2(0.5f, 0.5f));
                    return ((int)cell.X % 2 == 0 ? a : b, Canvas.Edge(0.32f - d, 0.05f));
                }
                default:
                {
                    bool even = ((int)q.X + (int)q.Y) % 2 == 0;
                    return even ? (a, 1) : (b with { W = 0.47f }, 1);
                }
            }
        });
        return c;
    }

    /// <summary>One to three round gems in a column, each with a darker rim and a white glint, on clear ground.</summary>
    private static Canvas Rhinestones(int index)
    {
        var gem = BrightAt(index + index / 6);
        int count = 1 + index % 3;
        float radius = (12 - count * 2) / 64f;
        var c = new Canvas(Size, Size, Clear);
        for (int i = 0; i < count; i++)
        {
            float y = 0.5f + (i - (count - 1) / 2f) * (radius * 2 + 4 / 64f);
            var centre = new Vector2(0.5f, y);
            c.Ellipse(centre, new Vector2(radius, radius), Mix(gem, Rgb(40, 30, 60), 0.35f), 0.06f);
            c.Paint(uv =>
            {
                // Facets: the gem lightens toward its upper left.
                var d = (uv - centre) / radius;
                float light = Math.Clamp(0.5f - (d.X - d.Y) * 0.35f, 0, 1);
                return (Mix(gem, White, light * 0.45f), Canvas.Edge(0.82f - d.Length(), 0.08f));
            });
            c.Ellipse(centre + new Vector2(-radius, radius) * 0.35f, new Vector2(radius, radius) * 0.28f, White, 0.35f);
        }
        return c;
    }

    /// <summary>A round, soft-edged dab of polish.</summary>
    private static Canvas Brush()
    {
        var c = new Canvas(Size, Size, Clear);
        c.Paint(uv =>
        {
            float r = Vector2.Distance(uv, new Vector2(0.5f, 0.5f)) * 2;
            return (White, r >= 1 ? 0 : MathF.Min(1, (1 - r) * 3f));
        });
        return c;
    }
}
