/*
 * Paints the dress-up tabs and look icons, the viewfinder and the empty gallery's picture, and
 * lists the magazine cover pictures beside them. All and FaceLooks hand out paths with painters
 * that run only when called. A glyph function maps a texture coordinate, y upwards, to a measure
 * that is positive inside the shape: Max joins shapes, Min keeps their overlap, and a negated
 * shape inside Min cuts a piece out. Glyph, OnFace and OnClear turn such a function into a canvas
 * through Canvas.Edge, from back to front, and adding a constant to the measure grows the shape,
 * which is how outlines are made.
 */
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
            // The plain tab has a white glyph with a tinted outline, and the "_xz" form swaps the
            // two colours.
            yield return ("Sprite/Category/" + name, () => Glyph(glyph, tint, White));
            yield return ("Sprite/Category/" + name + "_xz", () => Glyph(glyph, White, tint));
        }
        // The lambdas fix the size of shapes that LookIcons also draws at other sizes, so a change
        // to EyeShape, FaceOutline, Smile or NoseShape shows in both the tabs and the numbered
        // looks.
        var faceTabs = new (string Name, Func<Vector2, float> Glyph, Vector4 Tint)[]
        {
            ("icon_eyebrows", uv => Brow(uv, 0.5f, 0.06f), Rgb(150, 96, 60)),
            ("icon_coloreye", uv => Circle(uv, Mid, 0.3f), Rgb(70, 140, 240)),
            ("icon_eye", uv => EyeShape(uv, 1f), Rgb(90, 120, 230)),
            ("icon_faceshapes", uv => FaceOutline(uv, 0.3f), Rgb(255, 150, 110)),
            ("icon_mouth", uv => Smile(uv, 0.24f), Rgb(235, 70, 110)),
            ("icon_nose", uv => NoseShape(uv, 1f), Rgb(230, 140, 120)),
            ("icon_skin", uv => Circle(uv, Mid, 0.32f), Rgb(210, 140, 100)),
        };
        foreach (var (name, glyph, tint) in faceTabs)
        {
            yield return ("Sprite/Category/" + name, () => Glyph(glyph, tint, White));
            yield return ("Sprite/Category/" + name + "_xz", () => Glyph(glyph, White, tint));
        }
        foreach (var icon in LookIcons()) yield return icon;
        var covers = new (Vector4 Band, Vector4 Trim)[] { (Rgb(255, 105, 170), Rgb(255, 230, 120)), (Rgb(90, 170, 255), Rgb(255, 255, 255)), (Rgb(175, 110, 240), Rgb(255, 200, 90)) };
        for (int k = 1; k <= covers.Length; k++)
        {
            var (band, trim) = covers[k - 1];
            // Covers and issues are matched by position, so Issues needs an entry for each colour
            // pair, or reading the sequence throws here. Band, trim and words are locals of this
            // pass; the painters do not capture k, which keeps changing.
            var words = MagazineCovers.Issues[k - 1];
            yield return ($"Texture/cover/cover_{k:D3}", () => MagazineCovers.Cover(band, trim, words));
            yield return ($"Texture/cover/cover_look_{k:D3}", () => MagazineCovers.Look(band));
            yield return ($"Texture/cover/cover_backdrop_{k:D3}", () => MagazineCovers.Backdrop(band));
        }
        yield return ("Texture/cover/viewfinder", Viewfinder);
        yield return (GalleryEmptyPath, GalleryEmpty);
        yield return ("Category/btn_item_normal", () => TabFace(Rgb(255, 236, 244), Rgb(255, 200, 225)));
        yield return ("Category/btn_item_focus", () => TabFace(Rgb(255, 150, 195), Rgb(255, 255, 255)));
    }

    /// <summary>The picture of the performance gallery while it holds no dance yet.</summary>
    public const string GalleryEmptyPath = "Texture/gallery_empty";

    /// <summary>
    /// A little screen waiting for her first dance: a pink frame round a white picture with a big lilac play button,
    /// a music note and two gold stars beside it.
    /// </summary>
    private static Canvas GalleryEmpty()
    {
        const int w = 320, h = 240;
        var canvas = new Canvas(w, h, Clear);
        // Measured in units of the height, so the shapes stay round on the wide canvas.
        static Vector2 P(Vector2 uv) => new(uv.X * w / h, uv.Y);
        // P stretches x by 320 / 240, so x runs from 0 to about 1.33 and the middle lies at
        // (0.667, 0.5). Positions further down, such as the star at x = 1.15, are in these units
        // too.
        var centre = new Vector2(0.5f * w / h, 0.5f);
        // The frame is what the smaller white box leaves uncovered: 0.07 on all four sides.
        canvas.Paint(uv => (Pink, Canvas.Edge(Rounded(P(uv), centre, new Vector2(0.48f, 0.34f), 0.1f), 0.006f)));
        canvas.Paint(uv => (White, Canvas.Edge(Rounded(P(uv), centre, new Vector2(0.41f, 0.27f), 0.06f), 0.006f)));
        canvas.Paint(uv => (Rgb(180, 140, 245), Canvas.Edge(Circle(P(uv), centre, 0.17f), 0.006f)));
        canvas.Paint(uv =>
        {
            // The play triangle, pointing right.
            var q = P(uv) - centre - new Vector2(0.02f, 0);
            // The left side stands at q.X = -0.06, where the triangle reaches about 0.115 up and
            // down, and the tip lies at 0.07 / 0.5 = 0.14. The factors 0.5 and 0.87 form a vector
            // of nearly unit length, so the slanted sides get the same soft edge as the straight
            // one.
            float inside = MathF.Min(0.07f - q.X * 0.5f - MathF.Abs(q.Y) * 0.87f, q.X + 0.06f);
            return (White, Canvas.Edge(inside, 0.006f));
        });
        canvas.Paint(uv => (Rgb(255, 200, 50), Canvas.Edge(StarShape(P(uv), new Vector2(0.2f, 0.78f), 0.1f), 0.006f)));
        canvas.Paint(uv => (Rgb(255, 200, 50), Canvas.Edge(StarShape(P(uv), new Vector2(1.15f, 0.24f), 0.08f), 0.006f)));
        canvas.Paint(uv =>
        {
            // A quaver: its head, stem and flag.
            var p = P(uv);
            // Dividing x by 1.3 makes the head wider than high, about 0.045 by 0.035; the stem
            // stands just inside its right end.
            float head = 0.035f - ((p - new Vector2(1.12f, 0.7f)) / new Vector2(1.3f, 1f)).Length();
            float stem = Box(p, new Vector2(1.155f, 0.8f), new Vector2(0.008f, 0.1f));
            float flag = Box(p, new Vector2(1.19f, 0.88f), new Vector2(0.04f, 0.012f));
            return (Rgb(120, 80, 220), Canvas.Edge(MathF.Max(head, MathF.Max(stem, flag)), 0.006f));
        });
        return canvas;
    }

    /// <summary>Inside (positive) of a rectangle of half-size <paramref name="half"/> with corners rounded by <paramref name="radius"/>.</summary>
    private static float Rounded(Vector2 p, Vector2 c, Vector2 half, float radius) => Box(p, c, half - new Vector2(radius)) + radius;

    /// <summary>A glyph in the fill colour with an outline, so it reads on both tab faces.</summary>
    private static Canvas Glyph(Func<Vector2, float> inside, Vector4 outline, Vector4 fill)
    {
        // The outline is the same shape grown by about 0.04 and has to be painted first, as the
        // fill covers all but its border. It also shows through gaps narrower than 0.08 in a
        // glyph.
        var canvas = new Canvas(128, 128, Clear);
        canvas.Paint(uv => (outline, Canvas.Edge(inside(uv) + 0.04f, 0.015f)));
        canvas.Paint(uv => (fill, Canvas.Edge(inside(uv), 0.015f)));
        return canvas;
    }

    /// <summary>A rounded square with a rim.</summary>
    private static Canvas TabFace(Vector4 face, Vector4 rim)
    {
        var canvas = new Canvas(150, 150, Clear);
        // This local function hides the class's method of the same name: it takes an inset, not a
        // radius, and the face is the rim's shape drawn in by 0.035.
        float Rounded(Vector2 uv, float inset) => Box(uv, Mid, new Vector2(0.46f - inset)) + 0.08f;
        canvas.Paint(uv => (rim, Canvas.Edge(Rounded(uv, 0), 0.01f)));
        canvas.Paint(uv => (face, Canvas.Edge(Rounded(uv, 0.035f), 0.01f)));
        // The factor 0.3 keeps the gloss faint, and its wide softness of 0.04 blurs the strip's
        // edge.
        canvas.Paint(uv => (White, 0.3f * Canvas.Edge(Box(uv, new Vector2(0.5f, 0.78f), new Vector2(0.3f, 0.06f)) + 0.04f, 0.04f)));
        return canvas;
    }

    private static float Leotard(Vector2 uv)
    {
        float body = Box(uv, new Vector2(0.5f, 0.55f), new Vector2(0.17f, 0.2f)) + 0.03f;
        float straps = MathF.Max(Box(uv, new Vector2(0.39f, 0.8f), new Vector2(0.04f, 0.07f)), Box(uv, new Vector2(0.61f, 0.8f), new Vector2(0.04f, 0.07f)));
        // Negating the circle makes its inside count as outside, so Min cuts the neckline out of
        // the body.
        float neck = -Circle(uv, new Vector2(0.5f, 0.8f), 0.09f);
        // Below y = 0.36 the width shrinks towards the crotch. Above it the value 1 is larger than
        // the body's own measure, so Min ignores this limit there.
        float legs = uv.Y < 0.36f ? 0.2f - MathF.Abs(uv.X - 0.5f) - (0.36f - uv.Y) * 0.9f : 1f;
        // The straps join after the cuts, or the neckline would bite into their inner edges.
        return MathF.Max(MathF.Min(MathF.Min(body, neck), legs), straps);
    }

    private static float Skirt(Vector2 uv)
    {
        float band = Box(uv, new Vector2(0.5f, 0.7f), new Vector2(0.16f, 0.05f));
        // The half-width is 0.16 at y = 0.65, matching the waistband above, and grows to 0.38 at
        // the hem, y = 0.25.
        float halfWidth = 0.16f + (0.65f - uv.Y) * 0.55f;
        float flare = uv.Y is < 0.65f and > 0.25f ? MathF.Min(halfWidth - MathF.Abs(uv.X - 0.5f), MathF.Min(0.65f - uv.Y, uv.Y - 0.25f)) : -1;
        return MathF.Max(band, flare);
    }

    private static float Leggings(Vector2 uv)
    {
        float waist = Box(uv, new Vector2(0.5f, 0.74f), new Vector2(0.17f, 0.07f));
        // The legs leave a gap of 0.03 between them, narrow enough for Glyph's outline to fill, so
        // a line in the outline colour parts them.
        float left = Box(uv, new Vector2(0.41f, 0.45f), new Vector2(0.075f, 0.27f));
        float right = Box(uv, new Vector2(0.59f, 0.45f), new Vector2(0.075f, 0.27f));
        return MathF.Max(waist, MathF.Max(left, right));
    }

    private static float Jacket(Vector2 uv)
    {
        float body = Box(uv, new Vector2(0.5f, 0.5f), new Vector2(0.17f, 0.24f)) + 0.02f;
        float sleeves = MathF.Max(Box(uv, new Vector2(0.25f, 0.58f), new Vector2(0.07f, 0.17f)), Box(uv, new Vector2(0.75f, 0.58f), new Vector2(0.07f, 0.17f)));
        // Negative within 0.012 of the middle, which cuts a slit for the zip; Glyph's outline,
        // grown by 0.04, shows through it.
        float zip = -(0.012f - MathF.Abs(uv.X - 0.5f));
        // Above y = 0.72 the value 1 overrules the slit, so the two halves stay joined at the
        // collar.
        return MathF.Min(MathF.Max(body, sleeves), MathF.Max(zip, uv.Y > 0.72f ? 1 : -1));
    }

    /// <summary>Two wings narrowing to a round knot.</summary>
    private static float Bow(Vector2 uv)
    {
        var p = uv - Mid;
        // The wings are 0.04 high to each side in the middle and about 0.295 at their ends, x =
        // 0.3; the knot covers the narrow part.
        float wings = MathF.Min(0.3f - MathF.Abs(p.X), MathF.Abs(p.X) * 0.85f + 0.04f - MathF.Abs(p.Y));
        return MathF.Max(Circle(uv, Mid, 0.08f), wings);
    }

    private static float Trophy(Vector2 uv)
    {
        // The cup's half-width falls from 0.22 at the rim, y = 0.8, to 0.115 at its base, y =
        // 0.45; outside that range -1 counts as outside.
        float cup = uv.Y > 0.45f ? MathF.Min(0.22f - MathF.Abs(uv.X - 0.5f) + (uv.Y - 0.8f) * 0.3f, 0.8f - uv.Y) : -1;
        float stem = Box(uv, new Vector2(0.5f, 0.36f), new Vector2(0.04f, 0.1f));
        float foot = Box(uv, new Vector2(0.5f, 0.22f), new Vector2(0.15f, 0.04f));
        // The handles are rings 0.07 thick whose inner sides run into the cup.
        float handles = MathF.Max(0.035f - MathF.Abs(Vector2.Distance(uv, new Vector2(0.28f, 0.64f)) - 0.09f), 0.035f - MathF.Abs(Vector2.Distance(uv, new Vector2(0.72f, 0.64f)) - 0.09f));
        return MathF.Max(MathF.Max(cup, stem), MathF.Max(foot, handles));
    }

    /// <summary>The eight skin tones of the character's skin materials.</summary>
    private static readonly Vector4[] SkinTones =
    [
        Rgb(255, 240, 232), Rgb(255, 229, 213), Rgb(250, 202, 205), Rgb(236, 182, 151),
        Rgb(229, 167, 136), Rgb(206, 127, 88), Rgb(146, 84, 53), Rgb(111, 61, 36),
    ];

    private static readonly Vector4 Ink = Rgb(90, 50, 70);

    /// <summary>
    /// The looks' icons, numbered as the menus show them: eyes and mouths from the largest down, faces and noses from
    /// the smallest up, and the skin tones.
    /// </summary>
    private static IEnumerable<(string Path, Func<Canvas> Paint)> LookIcons()
    {
        for (int k = 1; k <= 6; k++)
        {
            // For k = 1 to 6, large falls from 1 to 0 while wide rises from 0 to 1: eyes shrink
            // from size 1.1 to 0.6, and noses grow from 0.6 to 1.2. Being declared inside the
            // loop, both keep their values for the painters.
            float large = (6 - k) / 5f, wide = (k - 1) / 5f;
            yield return ($"Sprite/eye/eye_{k:D3}", () => OnFace(uv => EyeShape(uv, 0.6f + 0.5f * large), Ink));
            yield return ($"Sprite/face/face_{k:D3}", () => OnClear(uv => FaceOutline(uv, 0.22f + 0.12f * wide), SkinTones[1]));
            yield return ($"Sprite/mouth/mouth_{k:D3}", () => OnFace(uv => Smile(uv, 0.1f + 0.16f * large), Rgb(225, 60, 100)));
            yield return ($"Sprite/nose/nose_{k:D3}", () => OnFace(uv => NoseShape(uv, 0.6f + 0.6f * wide), Rgb(225, 140, 120)));
        }
        // The count follows SkinTones, so adding a tone adds an icon, and reordering the tones
        // renumbers them.
        for (int k = 1; k <= SkinTones.Length; k++)
        {
            var tone = SkinTones[k - 1];
            yield return ($"Sprite/skin/skin_{k:D3}", () => OnClear(uv => Circle(uv, Mid, 0.4f), tone));
        }
    }

    /// <summary>The face shaping's eyebrow and eye-colour buttons, one a row of the makeup catalogue: the brow's texture framed, the iris's colour.</summary>
    public static IEnumerable<(string Path, string Inputs, Func<Canvas> Paint)> FaceLooks()
    {
        // The row's text serves as Inputs, and the eyebrow texture is made inside the painter, so
        // listing the looks paints nothing.
        var makeup = MakeupCatalogue.Current;
        foreach (var brow in makeup.Eyebrows)
            yield return ($"Sprite/eyebrow/eyebrow_{brow.Number:D3}", brow.ToString(), () => Framed(TextureSet.Eyebrow(brow), 0.28f));
        foreach (var eye in makeup.EyeColours)
            yield return ($"Sprite/eyecolor/coloreye_{eye.Number:D3}", eye.ToString(), () => OnClear(uv => Circle(uv, Mid, 0.36f), Mix(eye.Colour, White, 0.1f)));
    }

    /// <summary>A feature drawn on a round pale face.</summary>
    private static Canvas OnFace(Func<Vector2, float> feature, Vector4 color)
    {
        var canvas = new Canvas(128, 128, Clear);
        // The darker disc is 0.03 larger than the face over it and forms its rim; the feature
        // comes last to lie on top.
        canvas.Paint(uv => (Rgb(240, 200, 190), Canvas.Edge(Circle(uv, Mid, 0.46f), 0.015f)));
        canvas.Paint(uv => (SkinTones[1], Canvas.Edge(Circle(uv, Mid, 0.43f), 0.015f)));
        canvas.Paint(uv => (color, Canvas.Edge(feature(uv), 0.015f)));
        return canvas;
    }

    /// <summary>A shape filled with the colour over a soft outline of itself.</summary>
    private static Canvas OnClear(Func<Vector2, float> shape, Vector4 color)
    {
        var canvas = new Canvas(128, 128, Clear);
        // The outline is mixed from the shape's own colour and Ink, so it suits light and dark
        // skin tones alike.
        canvas.Paint(uv => (Mix(color, Ink, 0.35f), Canvas.Edge(shape(uv) + 0.025f, 0.015f)));
        canvas.Paint(uv => (color, Canvas.Edge(shape(uv), 0.015f)));
        return canvas;
    }

    /// <summary>A texture strip laid across a round pale face, as high as the given share of the icon.</summary>
    private static Canvas Framed(Canvas strip, float height)
    {
        // A feature of -1 lies outside everywhere, so OnFace leaves a bare face and the white
        // never shows.
        var canvas = OnFace(_ => -1, White);
        canvas.Paint(uv =>
        {
            // Maps the icon onto the strip's 0 to 1 range: the strip spans x from 0.12 to 0.88
            // and, for a height of 0.28, y from 0.36 to 0.64. Points beyond it get no coverage, so
            // the face stays.
            var local = new Vector2((uv.X - 0.12f) / 0.76f, (uv.Y - (0.5f - height / 2)) / height);
            if (local.X is < 0 or > 1 || local.Y is < 0 or > 1) return (Clear, 0);
            var c = strip.At(local);
            // The strip's alpha becomes the coverage and the colour is made opaque, so the alpha
            // is not applied twice.
            return (c with { W = 1 }, c.W);
        });
        return canvas;
    }

    private static float EyeShape(Vector2 uv, float size)
    {
        // Dividing by size scales the eye about its centre, and multiplying the measure by size
        // afterwards keeps the edge equally soft at all sizes. At size 1 the almond reaches 0.24
        // sideways and 0.12 up and down.
        var p = (uv - new Vector2(0.5f, 0.52f)) / size;
        float almond = 0.24f - MathF.Sqrt(p.X * p.X + p.Y * p.Y * 4f);
        return MathF.Max(almond * size, Circle(uv, new Vector2(0.5f, 0.5f), 0.07f * size));
    }

    private static float FaceOutline(Vector2 uv, float halfWidth)
    {
        var p = uv - new Vector2(0.5f, 0.48f);
        // Stretching y below the centre shortens the lower half: the chin ends at 0.38 / 1.15,
        // about 0.33 down, against 0.38 up to the crown.
        float y = p.Y < 0 ? p.Y * 1.15f : p.Y;
        return (1 - MathF.Sqrt(p.X * p.X / (halfWidth * halfWidth) + y * y / (0.38f * 0.38f))) * 0.2f;
    }

    private static float Smile(Vector2 uv, float halfWidth)
    {
        var p = uv - new Vector2(0.5f, 0.55f);
        // A band 0.035 to either side of a circle of radius 0.16; a halfWidth above 0.195, such as
        // the tab's 0.24, trims nothing from its sides.
        float arc = 0.035f - MathF.Abs(Vector2.Distance(uv, new Vector2(0.5f, 0.62f)) - 0.16f);
        return p.Y < -0.02f && MathF.Abs(p.X) < halfWidth ? arc : MathF.Min(arc, halfWidth - MathF.Abs(p.X));
    }

    private static float NoseShape(Vector2 uv, float size)
    {
        var p = (uv - new Vector2(0.5f, 0.48f)) / size;
        // The bridge leans to the left as it rises. The two Max terms stay zero between -0.05 and
        // 0.12 and then eat into the width, so the ends taper off instead of running on.
        float bridge = 0.035f - MathF.Abs(p.X + p.Y * 0.25f) - MathF.Max(0, p.Y - 0.12f) - MathF.Max(0, -p.Y - 0.05f);
        float tip = 0.07f - Vector2.Distance(p, new Vector2(0, -0.08f));
        return MathF.Max(bridge, tip) * size;
    }

    private static float Brow(Vector2 uv, float y, float thickness)
    {
        var p = uv - new Vector2(0.5f, y);
        // Zero along the brow's middle line, which peaks 0.04 above y and drops to about 0.124
        // below it at the ends, x = 0.32. The thickness counts to either side of that line.
        float arch = p.Y + p.X * p.X * 1.6f - 0.04f;
        return MathF.Min(thickness - MathF.Abs(arch), 0.32f - MathF.Abs(p.X));
    }

    /// <summary>The viewfinder: four white corner brackets on clear.</summary>
    private static Canvas Viewfinder()
    {
        var canvas = new Canvas(223, 289, Clear);
        canvas.Paint(uv =>
        {
            // The distance to the nearer edge on each axis folds the four corners into one, so a
            // single test draws all the brackets.
            float dx = MathF.Min(uv.X, 1 - uv.X), dy = MathF.Min(uv.Y, 1 - uv.Y);
            // The limits differ because the canvas is 223 by 289: 0.035 of the width and 0.027 of
            // the height are both about 7.8 pixels, which makes the arms equally thick.
            bool arm = (dx < 0.035f && dy < 0.16f) || (dy < 0.027f && dx < 0.2f);
            return (White, arm ? 0.95f : 0f);
        });
        return canvas;
    }
}
