/*
 * Lists the makeup menu's pictures as a path, an inputs text and a painter, and holds the drawing
 * code behind them. All yields the fixed menu pieces from Menu and then the catalogue's items from
 * Items. Both are iterators and the painters are closures, so listing them draws nothing until a
 * caller invokes Paint. A painter makes its own canvas, mostly through Icon or Tab, and hands it
 * to motif methods that layer shapes on it, later ones covering earlier ones. Shapes are given in
 * canvas fractions from 0 to 1 with y growing upwards, and most formulas are positive inside the
 * shape, as Canvas.Edge expects.
 */
using System.Numerics;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>
/// The makeup menu's pictures: the category tabs (plain and chosen), their backgrounds, each item's menu picture
/// and the tool held while painting, and the clear sponge. Round, bright and simple so a child reads them at once.
/// </summary>
public static class MakeupIcons
{
    private static readonly Vector4 Gold = Rgb(250, 200, 80), Ink = Rgb(110, 50, 130), Handle = Rgb(255, 170, 205), Wood = Rgb(230, 170, 110);

    /// <summary>The tabs and menu pieces, then every item's pictures, repainted when its catalogue row changes.</summary>
    public static IEnumerable<(string Path, string Inputs, Func<Canvas> Paint)> All() =>
        Menu().Select(p => (p.Path, "", p.Paint)).Concat(Items());

    private static IEnumerable<(string Path, Func<Canvas> Paint)> Menu()
    {
        // The second argument is the ink Tab chooses, white on a chosen tab and Ink on a plain
        // one. Palette3, Lash and Brow take it as their main colour, while the lipstick, compact,
        // star and iris bring fixed colours that stay the same in both states.
        foreach (var (name, draw) in new (string, Action<Canvas, Vector4>)[]
                 { ("icon_eyeshadow", Palette3), ("icon_eyelash", Lash), ("icon_lipstick", (c, k) => Lipstick(c, Rgb(235, 40, 90), k)),
                   ("icon_cheek", (c, k) => Compact(c, Rgb(255, 130, 160), k)), ("icon_painting", (c, k) => Star(c, Rgb(255, 200, 40), k)),
                   ("icon_eyebrows", (c, k) => Brow(c, k, 0.05f)), ("icon_coloreye", (c, k) => Iris(c, Rgb(60, 130, 230))) })
        {
            var d = draw;
            yield return ("Sprite/Category/" + name, () => Tab(d, selected: false));
            yield return ("Sprite/Category/" + name + "_xz", () => Tab(d, selected: true));
        }
        yield return ("Category/btn_item_normal", () => Rounded(176, 150, Rgb(255, 255, 255, 215)));
        yield return ("Category/btn_item_focus", () => Rounded(176, 150, Rgb(255, 120, 175)));
        yield return ("Sprite/makeup/item_selected", SelectedRing);
        yield return ("Sprite/makeup/makeup_clear", Sponge);
        yield return ("Sprite/makeup/face_marker", Marker);
    }

    /// <summary>
    /// The inputs text is the row record's ToString, which spells out its properties, so editing
    /// any value in a row changes the text. The closures capture a loop variable that is new on
    /// each pass, so they may run later and in any order and still paint their own row.
    /// </summary>
    private static IEnumerable<(string Path, string Inputs, Func<Canvas> Paint)> Items()
    {
        // Reached only once enumeration has passed the menu pieces, so a catalogue that fails to
        // load throws here, in the middle of the listing, and not when All is called.
        var makeup = MakeupCatalogue.Current;
        foreach (var shadow in makeup.Eyeshadows)
        {
            // Digits and underscores differ between kinds: D2 turns 7 into 07 and D3 turns it into
            // 007, and the lipstick path has no underscore before its number. Check the exact
            // pattern of a kind before copying it to another.
            yield return ($"Sprite/eyeshadow/eyeshadow_{shadow.Number:D2}", shadow.ToString(), () => Icon(c => Compact(c, shadow.Colour, Ink)));
            yield return ($"Sprite/eyeshadow/eyeshadow_brush_{shadow.Number:D2}", shadow.ToString(), () => Icon(c => Brush(c, shadow.Colour, 0.09f)));
        }
        foreach (var lip in makeup.Lipsticks)
            yield return ($"Sprite/lipstick/lipstick{lip.Number:D2}", lip.ToString(), () => Icon(c => Lipstick(c, lip.Colour, Ink)));
        foreach (var gloss in makeup.Lipglosses)
        {
            yield return ($"Sprite/lipgloss/lipgloss_{gloss.Number:D2}", gloss.ToString(), () => Icon(c => Lipstick(c, gloss.Colour, Ink)));
            yield return ($"Sprite/lipgloss/lipgloss1_{gloss.Number:D2}", gloss.ToString(), () => Icon(c => Brush(c, gloss.Colour, 0.06f)));
        }
        // Thickness runs from 0 to 3 in the catalogue, so the half width goes from 0.03 to 0.066.
        foreach (var brow in makeup.Eyebrows)
            yield return ($"Sprite/eyebrow/facemorph_eyebrow_{brow.Number:D3}", brow.ToString(), () => Icon(c => Brow(c, brow.Colour, 0.03f + 0.012f * brow.Thickness)));
        // Only the icon colour reaches these two pictures. Spikes and Long still stand in the
        // inputs text, so changing them alters it although the drawing stays the same.
        foreach (var lash in makeup.Eyelashes)
        {
            yield return ($"Sprite/eyelash/eyelash{lash.Number:D2}", lash.ToString(), () => Icon(c => Lash(c, lash.Icon)));
            yield return ($"Sprite/eyelash/eyelash_brush_{lash.Number:D3}", lash.ToString(), () => Icon(c => Wand(c, lash.Icon)));
        }
        foreach (var eye in makeup.EyeColours)
            yield return ($"Sprite/eyecolor/facemorph_eyecolor_{eye.Number:D3}", eye.ToString(), () => Icon(c => Iris(c, eye.Colour)));
        foreach (var blush in makeup.Blushes)
        {
            yield return ($"Sprite/cheek/cheek_{blush.Number:D2}", blush.ToString(), () => Icon(c => Compact(c, blush.Colour, Ink)));
            yield return ($"Sprite/cheek/cheek_brush_{blush.Number:D2}", blush.ToString(), () => Icon(c => Brush(c, blush.Colour, 0.14f)));
        }
        foreach (var paint in makeup.Paintings)
        {
            // The row's motif index selects the shape; its cheek has no effect on the icon.
            yield return ($"Sprite/painting/painting{paint.Number:D2}", paint.ToString(), () => Icon(c => Star(c, paint.Colour, Ink, paint.Motif)));
            yield return ($"Sprite/painting/makeup_painting_brush_{paint.Number:D3}", paint.ToString(), () => Icon(c => Brush(c, paint.Colour, 0.05f)));
        }
        foreach (var line in makeup.Eyeliners)
            yield return ($"Sprite/eyeline/eyeline{line.Number:D2}", line.ToString(), () => Icon(c => Wand(c, line.Colour)));
    }

    private static Canvas Icon(Action<Canvas> draw)
    {
        var canvas = new Canvas(128, 128, Clear);
        draw(canvas);
        return canvas;
    }

    /// <summary>A round tab face: white, or pink with a golden rim when chosen, with the motif on it.</summary>
    private static Canvas Tab(Action<Canvas, Vector4> motif, bool selected)
    {
        var canvas = new Canvas(128, 128, Clear);
        // The larger disc goes first and the face covers all but its outer 0.06, which is what
        // leaves a rim.
        canvas.Ellipse(new Vector2(0.5f), new Vector2(0.48f), selected ? Gold : Rgb(255, 235, 245), 0.04f);
        canvas.Ellipse(new Vector2(0.5f), new Vector2(0.42f), selected ? Rgb(255, 130, 185) : White, 0.04f);
        motif(canvas, selected ? White : Ink);
        return canvas;
    }

    private static Canvas Rounded(int w, int h, Vector4 colour)
    {
        var canvas = new Canvas(w, h, Clear);
        float r = 0.22f, aspect = (float)w / h;
        canvas.Paint(uv =>
        {
            // Scaling x by the aspect makes the height one unit on both axes, so corners come out
            // round on a canvas that isn't square.
            var p = new Vector2((uv.X - 0.5f) * aspect, uv.Y - 0.5f);
            // How far the point lies beyond an inner box shrunk by the corner radius. The width
            // must be at least 0.44 of the height, or this box would turn negative.
            var q = Vector2.Abs(p) - new Vector2(0.5f * aspect - r, 0.5f - r);
            // Signed distance to the rounded outline, negative inside: the first term measures
            // outside the inner box, the second inside it. At the centre of a 176 by 150 canvas q
            // is about (-0.37, -0.28), giving -0.28 - 0.22 = -0.5, half the height. It is negated
            // below because Edge takes inside as positive.
            float d = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
            return (colour, Canvas.Edge(-d, 0.02f));
        });
        return canvas;
    }

    private static void Palette3(Canvas c, Vector4 rim)
    {
        c.Ellipse(new Vector2(0.5f), new Vector2(0.3f), rim, 0.05f);
        c.Ellipse(new Vector2(0.38f, 0.58f), new Vector2(0.1f), Rgb(150, 90, 230), 0.1f);
        c.Ellipse(new Vector2(0.62f, 0.58f), new Vector2(0.1f), Rgb(90, 160, 250), 0.1f);
        c.Ellipse(new Vector2(0.5f, 0.38f), new Vector2(0.1f), Rgb(250, 150, 200), 0.1f);
    }

    /// <summary>A round compact: a golden case with the colour in a pan.</summary>
    private static void Compact(Canvas c, Vector4 colour, Vector4 rim)
    {
        c.Ellipse(new Vector2(0.5f), new Vector2(0.4f), Gold, 0.04f);
        // Alpha is forced to 1 so that a see-through catalogue colour still gives a solid pan.
        c.Ellipse(new Vector2(0.5f), new Vector2(0.32f), colour with { W = 1 }, 0.05f);
        c.Ellipse(new Vector2(0.4f, 0.62f), new Vector2(0.08f, 0.05f), White with { W = 0.7f }, 0.3f);
    }

    private static void Lipstick(Canvas c, Vector4 colour, Vector4 rim)
    {
        Box(c, new Vector2(0.5f, 0.3f), new Vector2(0.17f, 0.2f), Gold);
        // Spans y 0.46 to 0.70 and so overlaps the case, which ends at 0.50, leaving no gap. The
        // ellipse after it rounds the top off at 0.82.
        Box(c, new Vector2(0.5f, 0.58f), new Vector2(0.12f, 0.12f), colour with { W = 1 });
        c.Ellipse(new Vector2(0.5f, 0.72f), new Vector2(0.12f, 0.1f), colour with { W = 1 }, 0.05f);
    }

    private static void Star(Canvas c, Vector4 colour, Vector4 rim) => Star(c, colour, rim, 0);

    private static void Star(Canvas c, Vector4 colour, Vector4 rim, int shape) => c.Paint(uv =>
    {
        var d = (uv - new Vector2(0.5f)) / 0.36f;
        float r = d.Length(), a = MathF.Atan2(d.Y, d.X);
        // Shape numbers follow the order of MakeupCatalogue.Motifs, and anything but 0 or 1 draws
        // the flower, so a new motif needs its own case. The star's edge swings between 0.98 at a
        // point, one of them straight up, and 0.22 between points; the flower's six petals swing
        // between 0.95 and 0.35.
        float inside = shape switch
        {
            0 => 0.6f + 0.38f * MathF.Cos(5 * (a - MathF.PI / 2)) - r,
            1 => Heart(d * 1.15f + new Vector2(0, 0.1f)),
            _ => 0.65f + 0.3f * MathF.Cos(6 * a) - r,
        };
        return (colour with { W = 1 }, Canvas.Edge(inside, 0.06f));
    });

    /// <summary>Inside-positive measure of the classic heart curve (x² + y² − 1)³ = x²y³.</summary>
    internal static float Heart(Vector2 p)
    {
        // The result is zero on the curve but is not a true distance: the centre gives 3, and the
        // point (0, 1) gives 0. Softness passed to Edge therefore covers a varying width along the
        // outline.
        float a = p.X * p.X + p.Y * p.Y - 1;
        return -(a * a * a - p.X * p.X * p.Y * p.Y * p.Y) * 3f;
    }

    private static void Lash(Canvas c, Vector4 colour)
    {
        c.Paint(uv =>
        {
            var d = uv - new Vector2(0.5f, 0.42f);
            float arc = MathF.Abs(d.Length() - 0.26f);
            bool upper = d.Y > 0;
            // The sine is near zero every 180/7, or about 26, degrees, which gives six full wedges
            // and a half one at either end of the upper half. They run from the eye's middle out
            // to 0.4, past the lid line's outer edge at 0.30, and the eyeball drawn afterwards
            // covers their inner ends.
            float lashes = upper && MathF.Abs(MathF.Sin(MathF.Atan2(d.Y, d.X) * 7)) < 0.25f && d.Length() < 0.4f ? 1 : 0;
            return (colour with { W = 1 }, MathF.Max(upper ? Canvas.Edge(0.04f - arc, 0.02f) : 0, lashes));
        });
        c.Ellipse(new Vector2(0.5f, 0.42f), new Vector2(0.09f), colour with { W = 1 }, 0.1f);
    }

    /// <summary>A brow's arc, <paramref name="half"/> its half width: an item's icon draws its brow's own colour and thickness.</summary>
    private static void Brow(Canvas c, Vector4 colour, float half) => c.Paint(uv =>
    {
        var d = uv - new Vector2(0.5f, 0.3f);
        float arc = MathF.Abs(d.Length() - 0.32f);
        // Keeps only the top of a circle centred below the brow, peaking at y 0.62; the height and
        // width tests cut its ends off sharply.
        return (colour with { W = 1 }, d.Y > 0.08f && MathF.Abs(d.X) < 0.32f ? Canvas.Edge(half - arc, 0.02f) : 0);
    });

    private static void Iris(Canvas c, Vector4 colour)
    {
        c.Ellipse(new Vector2(0.5f), new Vector2(0.4f), White, 0.04f);
        c.Ellipse(new Vector2(0.5f), new Vector2(0.27f), colour with { W = 1 }, 0.05f);
        c.Ellipse(new Vector2(0.5f), new Vector2(0.12f), Rgb(30, 20, 30), 0.08f);
        c.Ellipse(new Vector2(0.42f, 0.6f), new Vector2(0.06f), White, 0.2f);
    }

    /// <summary>A brush: a wooden handle and a soft coloured tip at the top left (the paint point).</summary>
    private static void Brush(Canvas c, Vector4 colour, float tip)
    {
        // The handle ends at (0.25, 0.75), under the dark collar, and the coloured tip covers part
        // of that collar. The tip's radius is tip + 0.04 about x 0.22, so a tip above 0.18 would
        // run off the canvas.
        Stick(c, Wood, 0.05f);
        c.Ellipse(new Vector2(0.25f, 0.75f), new Vector2(tip + 0.06f), Rgb(90, 60, 50), 0.1f);
        c.Ellipse(new Vector2(0.22f, 0.78f), new Vector2(tip + 0.04f), colour with { W = 1 }, 0.15f);
    }

    /// <summary>A pencil-thin wand with a coloured tip.</summary>
    private static void Wand(Canvas c, Vector4 colour)
    {
        Stick(c, Handle, 0.04f);
        c.Ellipse(new Vector2(0.22f, 0.78f), new Vector2(0.07f), colour with { W = 1 }, 0.1f);
    }

    /// <summary>A handle running from the bottom right to the top left.</summary>
    private static void Stick(Canvas c, Vector4 colour, float half) => c.Paint(uv =>
    {
        var a = new Vector2(0.8f, 0.15f);
        var b = new Vector2(0.25f, 0.75f);
        var ab = b - a;
        // Projects the point on the handle's axis and clamps it to the two ends, so distance is
        // taken to the nearest point of the segment and the ends come out rounded.
        float t = Math.Clamp(Vector2.Dot(uv - a, ab) / ab.LengthSquared(), 0, 1);
        return (colour, Canvas.Edge(half - Vector2.Distance(uv, a + ab * t), 0.02f));
    });

    private static void Box(Canvas c, Vector2 centre, Vector2 half, Vector4 colour) => c.Paint(uv =>
    {
        // Negative on both axes only inside the box; the larger of the two decides, which keeps
        // the corners square. The half argument is half the width and height.
        var q = Vector2.Abs(uv - centre) - half;
        return (colour, Canvas.Edge(-MathF.Max(q.X, q.Y), 0.015f));
    });

    private static Canvas SelectedRing() => Icon(c => c.Paint(uv =>
    {
        float r = Vector2.Distance(uv, new Vector2(0.5f));
        // A band from radius 0.40 to 0.48, which stays within the canvas and leaves the middle
        // clear for the item beneath.
        return (Gold, Canvas.Edge(0.04f - MathF.Abs(r - 0.44f), 0.02f));
    }));

    /// <summary>A pink sponge with bubbles.</summary>
    private static Canvas Sponge() => Icon(c =>
    {
        Box(c, new Vector2(0.5f), new Vector2(0.32f, 0.22f), Rgb(255, 160, 200));
        // The first three bubbles lie on the sponge, which spans y 0.28 to 0.72; the last two
        // float above it.
        foreach (var (x, y, r) in new[] { (0.38f, 0.55f, 0.05f), (0.58f, 0.45f, 0.06f), (0.66f, 0.6f, 0.035f), (0.32f, 0.8f, 0.06f), (0.72f, 0.82f, 0.045f) })
            c.Ellipse(new Vector2(x, y), new Vector2(r), Rgb(200, 240, 255), 0.2f);
    });

    /// <summary>A dashed white ring that blinks over the area a tool paints.</summary>
    private static Canvas Marker() => Icon(c => c.Paint(uv =>
    {
        var d = uv - new Vector2(0.5f);
        float ring = Canvas.Edge(0.035f - MathF.Abs(d.Length() - 0.42f), 0.02f);
        // Twelve dashes, one every 30 degrees. The threshold below zero makes each dash about 17
        // degrees long and each gap about 13.
        bool dash = MathF.Sin(MathF.Atan2(d.Y, d.X) * 12) > -0.2f;
        return (Rgb(255, 255, 255), dash ? ring : 0);
    }));
}
