/*
 * Lists resource paths with a deferred painter for each, and draws the pictures from functions
 * that answer how far inside a shape a point is: positive inside, negative outside, in picture
 * coordinates from 0 to 1 with v up. All pairs each path with Face, Icon, Shape or Coin. Icon and
 * Shape take the glyph as a function and evaluate it twice, first grown for the outline and then
 * as it stands. Glyphs join their parts with Max and trim them with Min. Every call paints a new
 * canvas and no state passes between pictures, so they can be painted in any order.
 */
using System.Numerics;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>The map's button faces, activity icons, stars and coins, by resource path.</summary>
public static class MapTextures
{
    private static readonly Vector2 Mid = new(0.5f);

    /// <summary>
    /// Listing paints nothing; each lambda makes its canvas when called. A glyph listed twice
    /// differs only in tint, as with icon_spa and the grey icon_spa01.
    /// </summary>
    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        yield return ("Texture/map_btn_menu_blue_bg", () => Face(Rgb(110, 190, 255), Rgb(60, 120, 235)));
        yield return ("Texture/map_btn_menu_grey_bg", () => Face(Rgb(205, 205, 215), Rgb(150, 150, 165)));
        yield return ("Texture/icon_outfit", () => Icon(Outfit, Rgb(255, 110, 170)));
        yield return ("Texture/icon_hair", () => Icon(Hair, Rgb(250, 190, 70)));
        yield return ("Texture/icon_makeup", () => Icon(Lipstick, Rgb(235, 60, 110)));
        yield return ("Texture/icon_spa", () => Icon(Flower, Rgb(120, 210, 150)));
        yield return ("Texture/icon_spa01", () => Icon(Flower, Rgb(170, 170, 180)));
        yield return ("Texture/icon_nail", () => Icon(Bottle, Rgb(190, 110, 240)));
        yield return ("Texture/icon_interview", () => Icon(Microphone, Rgb(255, 150, 60)));
        yield return ("Texture/icon_interview01", () => Icon(Microphone, Rgb(170, 170, 180)));
        yield return ("Texture/map_star", () => Shape(uv => StarShape(uv, Mid, 0.46f), Rgb(255, 210, 40), Rgb(255, 150, 20)));
        yield return ("Texture/map_coin", Coin);
        yield return ("Texture/guide_hand", () => Shape(Hand, Rgb(255, 255, 255), Rgb(255, 170, 120)));
        // A ring: positive where the distance from the middle is 0.385 to 0.455. The outline's
        // extra 0.03 takes it to 0.485, still inside the picture.
        yield return ("Texture/guide_circle", () => Shape(uv => 0.035f - MathF.Abs(Vector2.Distance(uv, Mid) - 0.42f), Rgb(255, 250, 150), Rgb(255, 200, 40)));
        yield return ("Texture/guide_arrow", () => Shape(Arrow, Rgb(255, 240, 120), Rgb(255, 120, 60)));
        yield return ("Texture/map_house", () => Shape(House, Rgb(255, 200, 220), Rgb(235, 120, 160)));
        // The three skills of the profile panel: style, fitness and dance.
        yield return ("Texture/skill_style", () => Icon(Outfit, Rgb(235, 80, 150)));
        yield return ("Texture/skill_fitness", () => Icon(Dumbbell, Rgb(60, 160, 90)));
        yield return ("Texture/skill_dance", () => Icon(Note, Rgb(80, 100, 230)));
    }

    /// <summary>A round button face: a vertical gradient with a soft light on top.</summary>
    private static Canvas Face(Vector4 top, Vector4 bottom)
    {
        var canvas = new Canvas(256, 256, Clear);
        canvas.Paint(uv => (Mix(bottom, top, uv.Y), Canvas.Edge(0.48f - Vector2.Distance(uv, Mid), 0.01f)));
        // Dividing the offset by (1.6, 0.7) stretches a circle of radius 0.2 into an oval reaching
        // 0.32 sideways and 0.14 up and down; the factor 0.35 keeps the light faint.
        canvas.Paint(uv => (White, 0.35f * Canvas.Edge(0.2f - Vector2.Distance((uv - new Vector2(0.5f, 0.75f)) / new Vector2(1.6f, 0.7f), Vector2.Zero), 0.08f)));
        canvas.Paint(uv => (White, Canvas.Edge(0.014f - MathF.Abs(Vector2.Distance(uv, Mid) - 0.46f), 0.01f)));
        return canvas;
    }

    /// <summary>A white glyph with a coloured outline, so it reads on any face.</summary>
    private static Canvas Icon(Func<Vector2, float> inside, Vector4 tint)
    {
        var canvas = new Canvas(160, 160, Clear);
        // Adding 0.035 moves the glyph's edge outward by about that much, which needs a function
        // that falls off roughly like a distance. The tint goes first, since painted second it
        // would cover the white glyph.
        canvas.Paint(uv => (tint, Canvas.Edge(inside(uv) + 0.035f, 0.015f)));
        canvas.Paint(uv => (White, Canvas.Edge(inside(uv), 0.015f)));
        return canvas;
    }

    /// <summary>
    /// Like Icon, but filled with a gradient from dark at the bottom to light at the top, over an
    /// outline in the dark colour.
    /// </summary>
    private static Canvas Shape(Func<Vector2, float> inside, Vector4 light, Vector4 dark)
    {
        var canvas = new Canvas(128, 128, Clear);
        canvas.Paint(uv => (dark, Canvas.Edge(inside(uv) + 0.03f, 0.015f)));
        canvas.Paint(uv => (Mix(dark, light, uv.Y), Canvas.Edge(inside(uv), 0.015f)));
        return canvas;
    }

    private static Canvas Coin()
    {
        var canvas = new Canvas(128, 128, Clear);
        // Nested layers, largest first: the disc of 0.47 shows as a rim 0.08 wide round the face
        // of 0.39, and the star lies on top.
        canvas.Paint(uv => (Rgb(230, 150, 20), Canvas.Edge(0.47f - Vector2.Distance(uv, Mid), 0.015f)));
        canvas.Paint(uv => (Mix(Rgb(255, 190, 40), Rgb(255, 235, 120), uv.Y), Canvas.Edge(0.39f - Vector2.Distance(uv, Mid), 0.015f)));
        canvas.Paint(uv => (Rgb(240, 160, 20), Canvas.Edge(StarShape(uv, Mid, 0.26f), 0.015f)));
        return canvas;
    }

    internal static float Circle(Vector2 uv, Vector2 c, float r) => r - Vector2.Distance(uv, c);

    internal static float Box(Vector2 uv, Vector2 c, Vector2 half)
    {
        // Per axis, how far the point lies beyond the box's side. Outside, the length of the
        // positive parts counts: offset (0.13, 0.14) with half (0.1, 0.1) gives (0.03, 0.04), so
        // -0.05. Inside, both are negative and the nearer side counts, so the centre of that box
        // gives 0.1.
        var d = Vector2.Abs(uv - c) - half;
        return -(Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0));
    }

    /// <summary>Inside (positive) of a five-pointed star of outer radius r, point up.</summary>
    public static float StarShape(Vector2 uv, Vector2 c, float r)
    {
        var p = uv - c;
        // X comes before Y so that the angle starts at straight up, which puts a point of the star
        // there.
        float angle = MathF.Atan2(p.X, p.Y);
        float sector = MathF.Tau / 5;
        // The remainder is wrapped twice because % keeps the sign of a negative angle. The result
        // is 1 on a point and 0 midway between two: angle 0 gives |0 - 36| / 36 = 1 and an edge at
        // r, while 36 degrees gives 0 and a notch at 0.45 r.
        float a = MathF.Abs(((angle % sector) + sector) % sector - sector / 2) / (sector / 2);
        float edge = r * (0.45f + 0.55f * a * a);
        // The gap is measured along the radius, which overstates the distance to a slanted side;
        // 0.7 scales it down without moving the edge itself.
        return (edge - p.Length()) * 0.7f;
    }

    private static float Outfit(Vector2 uv)
    {
        float y = uv.Y;
        // The skirt widens downward from 0.12 at y 0.55, the bodice's own half width, to 0.34 at
        // the hem at 0.15.
        float halfWidth = 0.12f + (0.55f - y) * 0.55f;
        float dress = y < 0.55f && y > 0.15f ? halfWidth - MathF.Abs(uv.X - 0.5f) : -1;
        float top = Box(uv, new Vector2(0.5f, 0.64f), new Vector2(0.12f, 0.1f));
        float straps = MathF.Max(Box(uv, new Vector2(0.42f, 0.8f), new Vector2(0.025f, 0.07f)), Box(uv, new Vector2(0.58f, 0.8f), new Vector2(0.025f, 0.07f)));
        return MathF.Max(MathF.Min(dress, y - 0.15f), MathF.Max(top, straps));
    }

    private static float Hair(Vector2 uv)
    {
        float head = Circle(uv, new Vector2(0.5f, 0.55f), 0.22f);
        float tail = Circle(uv, new Vector2(0.76f, 0.62f), 0.11f);
        // The two circles touch each other but stop about 0.024 short of the head and tail; the
        // outline, grown by 0.035, closes that gap.
        float bow = MathF.Max(Circle(uv, new Vector2(0.66f, 0.82f), 0.07f), Circle(uv, new Vector2(0.8f, 0.82f), 0.07f));
        return MathF.Max(head, MathF.Max(tail, bow));
    }

    private static float Lipstick(Vector2 uv)
    {
        float body = Box(uv, new Vector2(0.5f, 0.3f), new Vector2(0.13f, 0.14f));
        float stick = Box(uv, new Vector2(0.5f, 0.55f), new Vector2(0.09f, 0.12f));
        float tip = MathF.Min(Circle(uv, new Vector2(0.5f, 0.68f), 0.09f), uv.Y > 0.66f ? 0.74f + (uv.X - 0.4f) * 0.5f - uv.Y : 1f);
        return MathF.Max(body, MathF.Max(stick, tip));
    }

    private static float Flower(Vector2 uv)
    {
        float best = Circle(uv, Mid, 0.1f);
        for (int i = 0; i < 5; i++)
        {
            // Sine on X and cosine on Y start the first petal straight up, with the others 72
            // degrees apart.
            float a = i * MathF.Tau / 5;
            best = MathF.Max(best, Circle(uv, Mid + new Vector2(MathF.Sin(a), MathF.Cos(a)) * 0.2f, 0.13f));
        }
        return best;
    }

    private static float Bottle(Vector2 uv)
    {
        float body = Circle(uv, new Vector2(0.5f, 0.35f), 0.2f);
        float neck = Box(uv, new Vector2(0.5f, 0.58f), new Vector2(0.07f, 0.06f));
        float cap = Box(uv, new Vector2(0.5f, 0.74f), new Vector2(0.1f, 0.1f));
        return MathF.Max(body, MathF.Max(neck, cap));
    }

    /// <summary>A pointing hand, finger up.</summary>
    private static float Hand(Vector2 uv)
    {
        // Adding 0.05 to a box grows it by that much and rounds its corners to the same radius, so
        // the finger is 0.12 to each side, not 0.07.
        float finger = Box(uv, new Vector2(0.45f, 0.66f), new Vector2(0.07f, 0.22f)) + 0.05f;
        float palm = Box(uv, new Vector2(0.52f, 0.32f), new Vector2(0.2f, 0.16f)) + 0.06f;
        float thumb = Circle(uv, new Vector2(0.3f, 0.38f), 0.08f);
        return MathF.Max(finger, MathF.Max(palm, thumb));
    }

    /// <summary>An arrow pointing up, the way the guides turn it to point from any side at their tip.</summary>
    private static float Arrow(Vector2 uv)
    {
        float shaft = Box(uv, new Vector2(0.5f, 0.34f), new Vector2(0.1f, 0.22f));
        // A triangle narrowing from 0.285 to each side at y 0.54 to nothing at 0.92. The -1 stays
        // negative after the outline's 0.03 is added, so nothing is drawn outside that band.
        float head = uv.Y > 0.54f && uv.Y < 0.92f ? (0.92f - uv.Y) * 0.75f - MathF.Abs(uv.X - 0.5f) : -1f;
        return MathF.Max(shaft, head);
    }

    /// <summary>A little house: a box with a pointed roof and a door.</summary>
    private static float House(Vector2 uv)
    {
        float walls = Box(uv, new Vector2(0.5f, 0.33f), new Vector2(0.3f, 0.23f));
        float roof = uv.Y > 0.52f && uv.Y < 0.92f ? (0.92f - uv.Y) * 1.05f - MathF.Abs(uv.X - 0.5f) : -1f;
        float door = Box(uv, new Vector2(0.5f, 0.2f), new Vector2(0.07f, 0.11f));
        // Negating the door makes it a hole, cut from walls and roof together. The outline pass
        // shrinks the hole by 0.03, which leaves a dark frame round a clear opening.
        return MathF.Min(MathF.Max(walls, roof), -door);
    }

    private static float Microphone(Vector2 uv)
    {
        float head = Circle(uv, new Vector2(0.5f, 0.68f), 0.16f);
        float handle = Box(uv, new Vector2(0.5f, 0.36f), new Vector2(0.06f, 0.18f));
        float foot = Box(uv, new Vector2(0.5f, 0.16f), new Vector2(0.14f, 0.03f));
        return MathF.Max(head, MathF.Max(handle, foot));
    }

    private static float Dumbbell(Vector2 uv)
    {
        float bar = Box(uv, new Vector2(0.5f, 0.5f), new Vector2(0.22f, 0.04f));
        float left = Box(uv, new Vector2(0.25f, 0.5f), new Vector2(0.07f, 0.18f));
        float right = Box(uv, new Vector2(0.75f, 0.5f), new Vector2(0.07f, 0.18f));
        return MathF.Max(bar, MathF.Max(left, right));
    }

    /// <summary>A pair of joined music notes.</summary>
    private static float Note(Vector2 uv)
    {
        float a = Circle(uv, new Vector2(0.32f, 0.28f), 0.1f);
        float b = Circle(uv, new Vector2(0.68f, 0.34f), 0.1f);
        // Each stem starts level with its note's centre, near its right edge, and ends within the
        // beam's height (0.725 to 0.815), so no end sticks out above.
        float stemA = Box(uv, new Vector2(0.4f, 0.52f), new Vector2(0.025f, 0.24f));
        float stemB = Box(uv, new Vector2(0.76f, 0.57f), new Vector2(0.025f, 0.24f));
        float beam = Box(uv, new Vector2(0.58f, 0.77f), new Vector2(0.2f, 0.045f));
        return MathF.Max(MathF.Max(a, b), MathF.Max(MathF.Max(stemA, stemB), beam));
    }
}
