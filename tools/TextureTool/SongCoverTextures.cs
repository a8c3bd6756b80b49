/*
 * Pairs four texture paths with the methods that paint them; a cover is drawn only when its
 * delegate is called. Each painter takes a new canvas from Background and layers shapes on it in
 * uv units, with y pointing up. Many shapes are signed values, positive inside, that Canvas.Edge
 * turns into coverage: MathF.Min intersects them, MathF.Max joins them and an added constant grows
 * them. Later paint covers earlier paint, so the order of calls is the layering.
 */
using System.Numerics;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>The covers of the suggested songs: a bright square each, with a picture of the song's title.</summary>
public static class SongCoverTextures
{
    /// <summary>
    /// Shapes are placed in fractions of the canvas, so a new size changes the sharpness and not
    /// the layout.
    /// </summary>
    public const int Size = 256;

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        yield return ("songs/cover_ribbon", Ribbon);
        yield return ("songs/cover_cartwheel", Cartwheel);
        yield return ("songs/cover_pirouette", Pirouette);
        yield return ("songs/cover_beam", Beam);
    }

    /// <summary>A sky with a pink ribbon waving across it and a star at its end.</summary>
    public static Canvas Ribbon()
    {
        var canvas = Background(Rgb(120, 200, 255), Rgb(200, 235, 255));
        Sparkles(canvas, 11);
        // Half-thickness 0.045 around a sine centre line. Past x = 0.08 and x = 0.8 the overshoot
        // is subtracted, so each end tapers to a point, at 0.035 and 0.845; the star hides the
        // right one.
        float Wave(Vector2 uv) => 0.045f - MathF.Abs(uv.Y - (0.5f + 0.16f * MathF.Sin(uv.X * 10f))) + MathF.Min(0, uv.X - 0.08f) + MathF.Min(0, 0.8f - uv.X);
        canvas.Paint(uv => (Rgb(200, 60, 140), Canvas.Edge(Wave(uv) + 0.012f, 0.01f)));
        canvas.Paint(uv => (Mix(Rgb(255, 120, 190), Rgb(255, 180, 220), uv.X), Canvas.Edge(Wave(uv), 0.01f)));
        Star(canvas, new Vector2(0.82f, 0.62f), 0.14f);
        Note(canvas, new Vector2(0.24f, 0.8f), Rgb(80, 90, 200));
        return canvas;
    }

    /// <summary>A summer sun with its rays turning like a cartwheel.</summary>
    public static Canvas Cartwheel()
    {
        var canvas = Background(Rgb(255, 150, 70), Rgb(255, 225, 120));
        var c = new Vector2(0.5f, 0.52f);
        canvas.Paint(uv =>
        {
            var p = uv - c;
            float angle = MathF.Atan2(p.Y, p.X);
            // Positive where the cosine exceeds 0.55, about 7 degrees either side of each of eight
            // directions. The multiplier must stay whole, or a seam shows on the left where Atan2
            // jumps from pi to -pi.
            float ray = MathF.Cos(angle * 8f) - 0.55f;
            // The rays start at 0.2, inside the 0.23 disc painted next, so no gap shows at their
            // roots.
            float ring = MathF.Min(0.42f - p.Length(), p.Length() - 0.2f);
            return (Rgb(255, 245, 170), Canvas.Edge(MathF.Min(ray * 0.08f, ring), 0.01f));
        });
        canvas.Ellipse(c, new Vector2(0.23f, 0.23f), Rgb(230, 120, 30), 0.04f);
        canvas.Ellipse(c, new Vector2(0.2f, 0.2f), Rgb(255, 215, 60), 0.04f);
        Face(canvas, c);
        Note(canvas, new Vector2(0.82f, 0.18f), Rgb(200, 70, 40));
        return canvas;
    }

    /// <summary>A purple party sky with a spiral of bright dots spinning round a star.</summary>
    public static Canvas Pirouette()
    {
        var canvas = Background(Rgb(150, 90, 230), Rgb(230, 170, 255));
        Vector4[] dots = [Rgb(255, 110, 170), Rgb(255, 220, 80), Rgb(110, 230, 200), Rgb(120, 190, 255), White];
        for (int i = 0; i < 22; i++)
        {
            // 21 steps of 0.62 radians make just over two turns. The last dot reaches 0.416 +
            // 0.052 = 0.468 from the middle, still inside the card.
            float a = i * 0.62f;
            float r = 0.08f + i * 0.016f;
            var at = new Vector2(0.5f + r * MathF.Cos(a), 0.5f + r * MathF.Sin(a));
            float size = 0.018f + i * 0.0016f;
            canvas.Ellipse(at, new Vector2(size, size), dots[i % dots.Length], 0.3f);
        }
        Star(canvas, new Vector2(0.5f, 0.5f), 0.12f);
        Note(canvas, new Vector2(0.18f, 0.2f), White);
        return canvas;
    }

    /// <summary>A mint room with a balance beam and music notes dancing along it.</summary>
    public static Canvas Beam()
    {
        var canvas = Background(Rgb(80, 210, 170), Rgb(190, 250, 220));
        Sparkles(canvas, 5);
        // The legs end at y = 0.34, above the beam's underside at 0.325, so the beam painted next
        // hides the joint.
        canvas.Paint(uv => (Rgb(150, 90, 60), Canvas.Edge(MathF.Max(MapTextures.Box(uv, new Vector2(0.3f, 0.24f), new Vector2(0.025f, 0.1f)),
            MapTextures.Box(uv, new Vector2(0.7f, 0.24f), new Vector2(0.025f, 0.1f))), 0.01f)));
        canvas.Paint(uv => (Rgb(200, 120, 80), Canvas.Edge(MapTextures.Box(uv, new Vector2(0.5f, 0.36f), new Vector2(0.4f, 0.035f)) + 0.01f, 0.01f)));
        canvas.Paint(uv => (Rgb(255, 190, 130), Canvas.Edge(MapTextures.Box(uv, new Vector2(0.5f, 0.365f), new Vector2(0.39f, 0.025f)), 0.01f)));
        Note(canvas, new Vector2(0.28f, 0.58f), Rgb(255, 90, 150));
        Note(canvas, new Vector2(0.52f, 0.68f), Rgb(250, 180, 40));
        Note(canvas, new Vector2(0.76f, 0.58f), Rgb(90, 110, 230));
        return canvas;
    }

    /// <summary>A square filled from the lower colour at the bottom to the upper one at the top, with softened corners.</summary>
    private static Canvas Background(Vector4 lower, Vector4 upper)
    {
        var canvas = new Canvas(Size, Size, Clear);
        // The 0.42 box grown by 0.08 reaches 0.5, the canvas edge.
        canvas.Paint(uv => (Mix(lower, upper, uv.Y), Canvas.Edge(MapTextures.Box(uv, new Vector2(0.5f, 0.5f), new Vector2(0.42f, 0.42f)) + 0.08f, 0.008f)));
        return canvas;
    }

    /// <summary>
    /// The seed fixes the scatter, so a cover repaints identically. Call it before the main shapes,
    /// which then cover any star behind them.
    /// </summary>
    private static void Sparkles(Canvas canvas, int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < 9; i++)
        {
            var at = new Vector2(0.12f + 0.76f * random.NextSingle(), 0.12f + 0.76f * random.NextSingle());
            canvas.Paint(uv => (White, 0.8f * Canvas.Edge(MapTextures.StarShape(uv, at, 0.035f), 0.006f)));
        }
    }

    /// <summary>
    /// The darker star is grown by 0.01 and painted first, leaving a rim round the yellow one.
    /// </summary>
    private static void Star(Canvas canvas, Vector2 at, float radius)
    {
        canvas.Paint(uv => (Rgb(230, 150, 20), Canvas.Edge(MapTextures.StarShape(uv, at, radius) + 0.01f, 0.008f)));
        canvas.Paint(uv => (Rgb(255, 225, 70), Canvas.Edge(MapTextures.StarShape(uv, at, radius), 0.008f)));
    }

    /// <summary>An eighth note: a round head at the point, a stem up its right side and a flag.</summary>
    private static void Note(Canvas canvas, Vector2 at, Vector4 color)
    {
        canvas.Ellipse(at, new Vector2(0.055f, 0.042f), color, 0.15f);
        // The stem rises 0.18 above the head's centre and the flag reaches 0.11 to its right, so a
        // note placed above y = 0.82 would be cut off.
        canvas.Paint(uv => (color, Canvas.Edge(MathF.Max(MapTextures.Box(uv, at + new Vector2(0.045f, 0.09f), new Vector2(0.011f, 0.09f)),
            MapTextures.Box(uv, at + new Vector2(0.075f, 0.16f), new Vector2(0.035f, 0.014f))), 0.008f)));
    }

    /// <summary>Two eyes and a smile on a round face.</summary>
    private static void Face(Canvas canvas, Vector2 c)
    {
        var ink = Rgb(120, 60, 30);
        canvas.Ellipse(c + new Vector2(-0.07f, 0.04f), new Vector2(0.022f, 0.03f), ink, 0.2f);
        canvas.Ellipse(c + new Vector2(0.07f, 0.04f), new Vector2(0.022f, 0.03f), ink, 0.2f);
        canvas.Paint(uv =>
        {
            var p = uv - (c + new Vector2(0, 0.02f));
            float arc = 0.012f - MathF.Abs(p.Length() - 0.09f);
            // Keeps only the bottom of the circle, giving a smile about 0.17 wide.
            return (ink, p.Y < -0.03f ? Canvas.Edge(arc, 0.006f) : 0);
        });
        canvas.Ellipse(c + new Vector2(-0.12f, -0.03f), new Vector2(0.03f, 0.02f), Rgb(255, 140, 120), 0.4f);
        canvas.Ellipse(c + new Vector2(0.12f, -0.03f), new Vector2(0.03f, 0.02f), Rgb(255, 140, 120), 0.4f);
    }
}
