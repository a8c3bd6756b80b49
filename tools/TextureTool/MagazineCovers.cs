using System.Numerics;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>
/// Magazine covers laid over a photo: a coloured masthead band with the magazine's name, a frame, cover lines and a
/// round sticker over the photo, and a foot band; the middle is clear, so the photo shows through. A cover look is
/// what the photo studio shows in a cover before her photo is in it: a bright backdrop and a gymnast striking a pose.
/// </summary>
public static class MagazineCovers
{
    /// <summary>What one cover says: its name, two cover lines, the sticker's word and the foot band's line.</summary>
    public readonly record struct Words(string Name, string Line1, string Line2, string Sticker, string Foot);

    /// <summary>The words of the photo studio's covers, and of the photo editor's, in turn.</summary>
    public static readonly Words[] Issues =
    [
        new("STAR", "TOP TIPS", "NEW MOVES", "WOW!", "GYM SPECIAL"),
        new("SHINE", "BIG WIN!", "HAIR IDEAS", "NO 1", "CHAMPION ISSUE"),
        new("GLOW", "CUTE LOOKS", "SPA DAY", "HOT!", "STYLE SPECIAL"),
        new("JUMP", "FUN FLIPS", "BEST FRIENDS", "YAY!", "SUMMER ISSUE"),
        new("SPARKLE", "GLITTER", "DANCE NIGHT", "NEW!", "PARTY SPECIAL"),
        new("TWIRL", "RIBBON FUN", "MY ROUTINE", "GO!", "SPRING ISSUE"),
    ];

    /// <summary>The size the covers are painted at: twice the cover's own 223 × 289, so their words stay sharp.</summary>
    private const int CoverWidth = 446, CoverHeight = 578;

    public static Canvas Cover(Vector4 band, Vector4 trim, Words words)
    {
        var canvas = new Canvas(CoverWidth, CoverHeight, Clear);
        var ink = Mix(band, Rgb(60, 20, 70), 0.55f);
        canvas.Paint(uv =>
        {
            bool top = uv.Y > 0.815f, foot = uv.Y < 0.085f, side = uv.X < 0.03f || uv.X > 0.97f;
            return (band, top || foot || side ? 1 : 0);
        });
        // Thin trim lines where the bands meet the photo, and a shine across the masthead band.
        canvas.Paint(uv => (trim, Canvas.Edge(0.005f - MathF.Abs(uv.Y - 0.812f), 0.003f) + Canvas.Edge(0.005f - MathF.Abs(uv.Y - 0.088f), 0.003f)));
        canvas.Paint(uv => (White, 0.18f * Canvas.Edge(0.03f - MathF.Abs(uv.Y - 0.975f), 0.02f)));
        // The name as large as the band allows, and no wider than most of the cover.
        float name = MathF.Min(0.11f, 0.11f * 0.8f / (2 * Half(words.Name, 0.11f)));
        StrokeLetters.Paint(canvas, words.Name, new Vector2(0.5f, 0.905f), name, White, 1.5f, ink, rim: 0.7f, slant: 0.12f);
        // Cover lines down the left of the photo, light on a dark rim so they read over her picture.
        StrokeLetters.Paint(canvas, words.Line1, new Vector2(0.05f + Half(words.Line1, 0.04f), 0.745f), 0.04f, trim, 1.1f, ink, rim: 0.8f);
        StrokeLetters.Paint(canvas, words.Line2, new Vector2(0.05f + Half(words.Line2, 0.03f), 0.69f), 0.03f, White, 1.1f, ink, rim: 0.8f);
        // A round sticker low on the right, its word across it.
        var sticker = new Vector2(0.8f, 0.2f);
        canvas.Paint(uv =>
        {
            var d = new Vector2((uv.X - sticker.X) * CoverWidth, (uv.Y - sticker.Y) * CoverHeight) / CoverHeight;
            float angle = MathF.Atan2(d.Y, d.X);
            float rim = 0.085f + 0.008f * MathF.Cos(angle * 12);
            return (trim, Canvas.Edge(rim - d.Length(), 0.004f));
        });
        StrokeLetters.Paint(canvas, words.Sticker, sticker, 0.035f, band, 1.2f, slant: 0.1f);
        StrokeLetters.Paint(canvas, words.Foot, new Vector2(0.5f, 0.043f), 0.03f, White, 1f);
        return canvas;
    }

    /// <summary>Inside-positive distance of a capsule from <paramref name="a"/> to <paramref name="b"/> of radius <paramref name="r"/>.</summary>
    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return r - Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Half a word's width as a share of the cover's width, at capitals <paramref name="capHeight"/> of its height tall.</summary>
    private static float Half(string text, float capHeight) => StrokeLetters.Measure(text) / 6f * capHeight * CoverHeight / CoverWidth / 2;

    /// <summary>
    /// The studio backdrop behind her while a cover is shot: the cover's colour fading to white under a soft light,
    /// with sparkles, and none of the cover's words, which the cover's frame lays over each photo.
    /// </summary>
    public static Canvas Backdrop(Vector4 band)
    {
        var canvas = Glow(band);
        Sparkles(canvas, avoidMiddle: false);
        return canvas;
    }

    /// <summary>The cover's colour fading to white towards the bottom, a soft light in the middle.</summary>
    private static Canvas Glow(Vector4 band)
    {
        var canvas = new Canvas(CoverWidth, CoverHeight, Clear);
        var light = Mix(band, White, 0.75f);
        canvas.Paint(uv => (Mix(White, light, uv.Y), 1));
        canvas.Paint(uv => (White, 0.8f * Canvas.Edge(0.3f - Vector2.Distance(At(uv), new Vector2(Aspect / 2, 0.46f)), 0.15f)));
        return canvas;
    }

    private const float Aspect = (float)CoverWidth / CoverHeight;

    /// <summary>A point of the cover in heights from its bottom-left corner.</summary>
    private static Vector2 At(Vector2 uv) => new(uv.X * Aspect, uv.Y);

    /// <summary>Four-pointed twinkles scattered over the cover, kept off its middle when a gymnast is drawn there.</summary>
    private static void Sparkles(Canvas canvas, bool avoidMiddle)
    {
        var random = new Random(3);
        for (int i = 0; i < 9; i++)
        {
            var at = new Vector2(0.1f + (float)random.NextDouble() * 0.8f, 0.15f + (float)random.NextDouble() * 0.65f);
            if (avoidMiddle && MathF.Abs(at.X - 0.5f) < 0.2f) continue;
            float size = 0.012f + (float)random.NextDouble() * 0.012f;
            canvas.Paint(uv =>
            {
                var d = At(uv) - At(at);
                // Bright along two thin crossing arms.
                float arms = MathF.Max(size * 0.25f - MathF.Abs(d.X) - MathF.Abs(d.Y) * 0.2f, size * 0.25f - MathF.Abs(d.Y) - MathF.Abs(d.X) * 0.2f);
                float reach = size * 2.2f - d.Length();
                return (White, Canvas.Edge(MathF.Min(arms, reach), 0.003f));
            });
        }
    }

    /// <summary>
    /// The look a cover shows before a photo is in it: the cover's colour fading to white behind a gymnast on one
    /// leg, arms up in a V, with sparkles round her.
    /// </summary>
    public static Canvas Look(Vector4 band)
    {
        var canvas = Glow(band);
        float cx = Aspect / 2;
        var leotard = Mix(band, Rgb(70, 30, 90), 0.3f);
        var hair = Mix(band, Rgb(90, 40, 40), 0.55f);
        var skin = Rgb(255, 222, 200);
        // Arms up in a V and one leg lifted to the side, then her leotard and its little skirt over them.
        var limbs = new (Vector2 A, Vector2 B, float R)[]
        {
            (new(cx - 0.035f, 0.535f), new(cx - 0.14f, 0.68f), 0.017f),
            (new(cx + 0.035f, 0.535f), new(cx + 0.14f, 0.68f), 0.017f),
            (new(cx - 0.018f, 0.41f), new(cx - 0.022f, 0.19f), 0.02f),
            (new(cx + 0.018f, 0.41f), new(cx + 0.155f, 0.33f), 0.02f),
        };
        canvas.Paint(uv =>
        {
            var p = At(uv);
            float inside = float.MinValue;
            foreach (var (a, b, r) in limbs) inside = MathF.Max(inside, Capsule(p, a, b, r));
            inside = MathF.Max(inside, 0.024f - Vector2.Distance(p, new Vector2(cx - 0.14f, 0.69f)));
            inside = MathF.Max(inside, 0.024f - Vector2.Distance(p, new Vector2(cx + 0.14f, 0.69f)));
            return (skin, Canvas.Edge(inside, 0.004f));
        });
        canvas.Paint(uv =>
        {
            var p = At(uv);
            float body = Capsule(p, new Vector2(cx, 0.53f), new Vector2(cx, 0.45f), 0.045f);
            float skirt = MathF.Min(MathF.Min(0.46f - p.Y, p.Y - 0.39f), 0.05f + (0.46f - p.Y) * 0.9f - MathF.Abs(p.X - cx));
            return (leotard, Canvas.Edge(MathF.Max(body, skirt), 0.004f));
        });
        // A big round head: hair with a bun, a face, two dark eyes with a shine, pink cheeks.
        var head = new Vector2(cx, 0.655f);
        canvas.Paint(uv => (hair, Canvas.Edge(MathF.Max(0.082f - Vector2.Distance(At(uv), head), 0.04f - Vector2.Distance(At(uv), head + new Vector2(0, 0.09f))), 0.004f)));
        canvas.Paint(uv => (skin, Canvas.Edge(0.066f - Vector2.Distance(At(uv), head - new Vector2(0, 0.012f)), 0.004f)));
        foreach (float side in new[] { -1f, 1f })
        {
            var eye = head + new Vector2(side * 0.026f, -0.012f);
            canvas.Paint(uv => (Rgb(70, 40, 70), Canvas.Edge(0.011f - Vector2.Distance(At(uv), eye), 0.003f)));
            canvas.Paint(uv => (White, Canvas.Edge(0.004f - Vector2.Distance(At(uv), eye + new Vector2(0.004f, 0.004f)), 0.002f)));
            canvas.Paint(uv => (Rgb(255, 150, 170), 0.7f * Canvas.Edge(0.011f - Vector2.Distance(At(uv), eye + new Vector2(side * 0.012f, -0.022f)), 0.006f)));
        }
        Sparkles(canvas, avoidMiddle: true);
        return canvas;
    }
}
