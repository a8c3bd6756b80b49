/*
 * Pairs output paths with painters, so listing the pictures draws nothing until a painter is
 * called. A painter starts a canvas and lays shapes over it in order, later ones covering earlier
 * ones. Shapes are functions of uv, with y pointing up, whose value is positive inside;
 * Canvas.Edge turns that value into soft cover. On canvases that aren't square, one axis is
 * rescaled by the aspect so that circles stay round.
 */
using System.Numerics;

namespace Gymnast.Tools.TextureTool;

using static MapTextures;
using static Palette;

/// <summary>
/// The photo editor's pictures: background swatches, fifteen stickers, decoration and cover overlays with their
/// icons, the sample photo being decorated and the selected sticker's frame.
/// </summary>
public static class PhotoEditorTextures
{
    private static readonly Vector2 Mid = new(0.5f);

    /// <summary>
    /// The order matters: decorations take entries 0 and 1 by position and the rainbow takes the
    /// first six, so keep at least six. Stickers and covers wrap round by the length.
    /// </summary>
    private static readonly Vector4[] Brights =
    [
        Rgb(255, 105, 170), Rgb(255, 200, 60), Rgb(90, 170, 255), Rgb(120, 210, 120), Rgb(175, 110, 240),
        Rgb(255, 140, 90), Rgb(60, 200, 200), Rgb(255, 120, 120),
    ];

    /// <summary>
    /// The number of pairs sets how many icon/_k swatches are listed.
    /// </summary>
    private static readonly (Vector4 Top, Vector4 Bottom)[] Backgrounds =
    [
        (Rgb(255, 220, 235), Rgb(255, 170, 205)), (Rgb(210, 235, 255), Rgb(140, 195, 255)), (Rgb(255, 245, 200), Rgb(255, 205, 120)),
        (Rgb(215, 250, 220), Rgb(140, 220, 160)), (Rgb(235, 220, 255), Rgb(185, 150, 250)), (Rgb(255, 230, 215), Rgb(255, 170, 140)),
    ];

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        for (int k = 1; k <= Backgrounds.Length; k++)
        {
            // Declared inside the loop, so each painter captures its own pair.
            var (top, bottom) = Backgrounds[k - 1];
            yield return ($"icon/_{k}", () => Swatch(top, bottom));
        }
        for (int k = 1; k <= 15; k++)
        {
            // A for loop has a single k that its lambdas would share; painters run later, so
            // without this copy they would see k's final value.
            int n = k;
            yield return ($"icon/Sticker_{k}", () => Sticker(n));
        }
        for (int k = 1; k <= 6; k++)
        {
            int n = k;
            // The same decoration at two sizes. Positions are fractions of the canvas and the
            // random seed depends on n alone, so the icon matches the large picture.
            yield return ($"Pic/style_{k}", () => Decoration(n, 240, 310));
            yield return ($"icon/style_{k}", () => Decoration(n, 150, 194));
            // Steps of three through eight colours give the six covers different bands: indices 3,
            // 6, 1, 4, 7 and 2.
            var band = Brights[(k * 3) % Brights.Length];
            var trim = k % 2 == 0 ? White : Rgb(255, 235, 130);
            var words = MagazineCovers.Issues[(k - 1) % MagazineCovers.Issues.Length];
            yield return ($"Pic/cover_{k}", () => MagazineCovers.Cover(band, trim, words));
            yield return ($"icon/cover_{k}", () => MagazineCovers.Cover(band, trim, words));
        }
        yield return ("Pic/photo_sample", SamplePhoto);
        yield return ("Texture/editor/frame", Frame);
    }

    /// <summary>A rounded swatch shading from the top colour to the bottom one.</summary>
    private static Canvas Swatch(Vector4 top, Vector4 bottom)
    {
        var canvas = new Canvas(122, 86, Clear);
        // Adding 0.08 to the inside value moves the box's edge outward. Mix runs from bottom to
        // top because uv.Y grows upward.
        canvas.Paint(uv => (Mix(bottom, top, uv.Y), Canvas.Edge(Box(uv, Mid, new Vector2(0.4f, 0.36f)) + 0.08f, 0.02f)));
        canvas.Paint(uv => (White with { W = 0.55f }, Canvas.Edge(Circle(uv, new Vector2(0.3f, 0.7f), 0.1f), 0.03f)));
        return canvas;
    }

    /// <summary>Sticker n: a star, heart, flower, smiling sun or bubble in one of the bright colours, with a white rim.</summary>
    private static Canvas Sticker(int n)
    {
        // Colour repeats after eight and shape after five, so the fifteen stickers are distinct
        // pairs: sticker 9 is a sun in the first colour, sticker 4 a sun in the fourth.
        var colour = Brights[(n - 1) % Brights.Length];
        Func<Vector2, float> shape = ((n - 1) % 5) switch
        {
            0 => uv => StarShape(uv, Mid, 0.4f),
            1 => uv => MakeupIcons.Heart((uv - new Vector2(0.5f, 0.46f)) * 2.8f) * 0.05f,
            2 => Flower,
            3 => uv => Circle(uv, Mid, 0.34f),
            _ => uv => MathF.Max(Circle(uv, new Vector2(0.4f, 0.45f), 0.26f), Circle(uv, new Vector2(0.68f, 0.66f), 0.14f)),
        };
        var canvas = new Canvas(120, 120, Clear);
        // The rim is the same shape grown by 0.04 and must be painted first, so that the colour
        // covers all but its border.
        canvas.Paint(uv => (White, Canvas.Edge(shape(uv) + 0.04f, 0.02f)));
        canvas.Paint(uv => (colour, Canvas.Edge(shape(uv), 0.015f)));
        if ((n - 1) % 5 == 3)
        {
            // The sun's face.
            var ink = Rgb(110, 60, 60);
            canvas.Ellipse(new Vector2(0.4f, 0.56f), new Vector2(0.035f, 0.05f), ink, 0.3f);
            canvas.Ellipse(new Vector2(0.6f, 0.56f), new Vector2(0.035f, 0.05f), ink, 0.3f);
            // The mouth is a ring of radius 0.13 about the centre, kept only below 0.44, which
            // leaves the lower arc as a smile.
            canvas.Paint(uv => (ink, Canvas.Edge(0.022f - MathF.Abs(Vector2.Distance(uv, new Vector2(0.5f, 0.5f)) - 0.13f), 0.01f) * (uv.Y < 0.44f ? 1 : 0)));
        }
        canvas.Paint(uv => (White with { W = 0.6f }, Canvas.Edge(Circle(uv, new Vector2(0.38f, 0.64f), 0.05f), 0.02f)));
        return canvas;
    }

    /// <summary>
    /// Gives the petal outline's radius at this angle less the distance from the centre, so it is
    /// positive inside. The outline swings between 0.22 and 0.38 five times a turn, making five
    /// petals.
    /// </summary>
    private static float Flower(Vector2 uv)
    {
        var p = uv - Mid;
        float angle = MathF.Atan2(p.Y, p.X);
        return (0.3f + 0.08f * MathF.Cos(angle * 5)) - p.Length();
    }

    /// <summary>Decoration n, on clear so the photo shows through: confetti, a heart border, falling stars, bubbles, a rainbow or sparkles.</summary>
    private static Canvas Decoration(int n, int width, int height)
    {
        var canvas = new Canvas(width, height, Clear);
        // A fixed seed per n repeats the same layout on each run. Adding or reordering NextDouble
        // calls moves the shapes drawn after them.
        var rng = new Random(n * 7919);
        float aspect = height / (float)width;
        switch (n)
        {
            case 1:
                for (int i = 0; i < 40; i++)
                {
                    var c = new Vector2((float)rng.NextDouble(), (float)rng.NextDouble());
                    // Dividing the y radius by the aspect keeps dots round: at 240 by 310 both
                    // radii come to about 4.3 pixels.
                    canvas.Ellipse(c, new Vector2(0.018f, 0.018f / aspect), Brights[i % Brights.Length], 0.4f);
                }
                break;
            case 2:
                canvas.Paint(uv =>
                {
                    float edge = MathF.Min(MathF.Min(uv.X, 1 - uv.X), MathF.Min(uv.Y, 1 - uv.Y) / aspect * aspect);
                    // The remainders split the canvas into 8 by 10 cells, each with its own 0 to 1
                    // coordinates, so one heart repeats across the grid; only the strip near the
                    // edges is shown.
                    var cell = new Vector2(uv.X * 8 % 1, uv.Y * 10 % 1);
                    float heart = MakeupIcons.Heart((cell - new Vector2(0.5f, 0.45f)) * 2.6f) * 0.05f;
                    return (Brights[0], edge < 0.1f ? Canvas.Edge(heart, 0.02f) : 0);
                });
                break;
            case 3:
                for (int i = 0; i < 14; i++)
                {
                    var c = new Vector2((float)rng.NextDouble(), 0.45f + 0.55f * (float)rng.NextDouble());
                    float r = 0.03f + 0.03f * (float)rng.NextDouble();
                    var colour = Brights[1];
                    // Stretching y about the star's own centre measures it in canvas widths
                    // without moving it.
                    canvas.Paint(uv => (colour, Canvas.Edge(StarShape(new Vector2(uv.X, (uv.Y - c.Y) * aspect + c.Y), c, r), 0.01f)));
                }
                break;
            case 4:
                for (int i = 0; i < 18; i++)
                {
                    var c = new Vector2((float)rng.NextDouble(), (float)rng.NextDouble() * 0.5f);
                    float r = 0.02f + 0.04f * (float)rng.NextDouble();
                    // Subtracting the distance from the circle of radius r leaves a thin ring, so
                    // the bubble is hollow.
                    canvas.Paint(uv => (Rgb(150, 210, 255, 200), Canvas.Edge(0.008f - MathF.Abs(Vector2.Distance(new Vector2(uv.X, (uv.Y - c.Y) * aspect + c.Y), c) - r), 0.006f)));
                }
                break;
            case 5:
                for (int band = 0; band < 6; band++)
                {
                    var colour = Brights[band] with { W = 0.8f };
                    float r = 0.55f - band * 0.045f;
                    // Bands are arcs about the top left corner. Radii shrink by 0.045 and each
                    // band is 0.044 wide, so neighbours almost touch.
                    canvas.Paint(uv => (colour, Canvas.Edge(0.022f - MathF.Abs(Vector2.Distance(new Vector2(uv.X, (uv.Y - 1f) * aspect + 1f), new Vector2(0f, 1f)) - r), 0.006f)));
                }
                break;
            default:
                for (int i = 0; i < 22; i++)
                {
                    var c = new Vector2((float)rng.NextDouble(), (float)rng.NextDouble());
                    float r = 0.015f + 0.02f * (float)rng.NextDouble();
                    canvas.Paint(uv =>
                    {
                        var p = new Vector2(uv.X - c.X, (uv.Y - c.Y) * aspect);
                        // Each arm narrows from r / 4 at the centre to 0.15r at its tip; the
                        // larger value joins the two arms, and the minimum below cuts them off at
                        // radius r.
                        float cross = MathF.Max(r * 0.25f - MathF.Abs(p.X) - MathF.Abs(p.Y) * 0.1f, r * 0.25f - MathF.Abs(p.Y) - MathF.Abs(p.X) * 0.1f);
                        return (White, Canvas.Edge(MathF.Min(cross, r - p.Length()), 0.004f));
                    });
                }
                break;
        }
        return canvas;
    }

    /// <summary>The photo in the editor: the gymnast smiling in her pink leotard against a soft studio wall.</summary>
    private static Canvas SamplePhoto()
    {
        var canvas = new Canvas(300, 388, Rgb(248, 238, 255));
        float aspect = 388f / 300f;
        // Radii are in canvas widths but centres stay fractions of each axis, so equal radii give
        // a true circle: 0.24 is 72 pixels both ways.
        void Round(Vector2 c, Vector2 r, Vector4 colour) => canvas.Ellipse(c, new Vector2(r.X, r.Y / aspect), colour, 0.05f);
        canvas.Paint(uv => (Rgb(240, 215, 200), uv.Y < 0.25f ? 1f : 0f));
        Round(new Vector2(0.5f, 0.22f), new Vector2(0.2f, 0.28f), Rgb(255, 95, 160));
        Round(new Vector2(0.5f, 0.58f), new Vector2(0.24f, 0.24f), Rgb(255, 120, 190));
        Round(new Vector2(0.5f, 0.55f), new Vector2(0.19f, 0.19f), Rgb(255, 220, 200));
        // Painted after the face so that it overlaps the forehead.
        Round(new Vector2(0.5f, 0.7f), new Vector2(0.22f, 0.1f), Rgb(255, 120, 190));
        Round(new Vector2(0.43f, 0.56f), new Vector2(0.03f, 0.04f), Rgb(60, 40, 70));
        Round(new Vector2(0.57f, 0.56f), new Vector2(0.03f, 0.04f), Rgb(60, 40, 70));
        Round(new Vector2(0.38f, 0.5f), new Vector2(0.035f, 0.02f), Rgb(255, 160, 170));
        Round(new Vector2(0.62f, 0.5f), new Vector2(0.035f, 0.02f), Rgb(255, 160, 170));
        canvas.Paint(uv => (Rgb(220, 70, 110), Canvas.Edge(0.012f - MathF.Abs(Vector2.Distance(new Vector2(uv.X, (uv.Y - 0.5f) * aspect + 0.5f), new Vector2(0.5f, 0.53f)) - 0.07f), 0.006f) * (uv.Y < 0.5f ? 1 : 0)));
        return canvas;
    }

    /// <summary>The selected sticker's frame: a dashed pink outline on clear.</summary>
    private static Canvas Frame()
    {
        var canvas = new Canvas(128, 128, Clear);
        canvas.Paint(uv =>
        {
            float d = MathF.Min(MathF.Min(uv.X, 1 - uv.X), MathF.Min(uv.Y, 1 - uv.Y));
            // Along a side uv.X + uv.Y changes by 1, giving eight repeats, each painted for 60% of
            // its length; the sum also slants the dash ends.
            bool dash = ((uv.X + uv.Y) * 8 % 1) < 0.6f;
            return (Rgb(255, 90, 160), d < 0.03f && dash ? 1f : 0f);
        });
        return canvas;
    }
}
