/*
 * Paints the stage design's icons and item tiles from formulas, shape by shape. All, Items and
 * Ribbons are lazy sequences that pair an asset path with a painter; nothing is drawn until a
 * caller runs the painter, and Items and Ribbons add the catalogue row's text as Inputs. A painter
 * starts from a clear Canvas and lays shapes on it from back to front, so the order of the calls
 * decides what covers what. The shapes work in texture coordinates from 0 to 1 with y upwards, and
 * hand Canvas.Edge a measure that is positive inside the shape.
 */
using System.Numerics;
using Gymnast.Tools.Content;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>
/// The stage design's pictures: the six category icons (a fence, balloons, the mat, the roof with its lamps, notes
/// and a ribbon) with their glowing "_xz" forms, the category tile behind them, and one tile per item: the walls,
/// ornaments, mats, roofs and tunes of the stage catalogue in their rows' designs and colours, and the ribbons of
/// the ribbon catalogue in their rows' colours and curls.
/// </summary>
public static class StageSprites
{
    private static readonly Vector4[] Balloons = [Rgb(250, 153, 77), Rgb(102, 191, 115), Rgb(89, 153, 242), Rgb(255, 112, 166), Rgb(255, 217, 77), Rgb(179, 128, 250)];
    /// <summary>
    /// RibbonTile indexes this array with the row's band directly, so a band must lie between 0 and
    /// 7; only the bands along the curl wrap round.
    /// </summary>
    private static readonly Vector4[] RibbonColours =
    [
        Rgb(255, 89, 115), Rgb(255, 158, 64), Rgb(255, 224, 77), Rgb(115, 217, 128),
        Rgb(102, 166, 255), Rgb(179, 128, 250), Rgb(255, 128, 204), Rgb(77, 217, 217),
    ];

    private static readonly Vector4 Ink = Rgb(120, 60, 150), Pink = Rgb(255, 110, 170), Tile = Rgb(255, 250, 252);

    // The stage design names an item's tile after its category's icon, not after its model.
    private static readonly Dictionary<string, string> TileNames = new()
    {
        ["walls"] = "ico_fence", ["ornaments"] = "ico_ornament", ["floors"] = "ico_stage", ["roofs"] = "ico_scene",
    };

    /// <summary>
    /// The position in this array is the kind that CategoryIcon switches on, so the order must
    /// match its cases. A name added at the end without a case of its own would be painted as a
    /// ribbon.
    /// </summary>
    private static readonly string[] CategoryIcons = ["icon_decoration", "icon_decos", "icon_floor", "icon_scene", "icon_music", "icon_ribbon"];

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        for (int k = 0; k < CategoryIcons.Length; k++)
        {
            // The painters run after the loop has moved on and would all share k, which ends at 6
            // and would paint the ribbon for every category. The copy gives each pass its own
            // value.
            int kind = k;
            yield return ($"sprite/category/{CategoryIcons[kind]}", () => CategoryIcon(kind, false));
            yield return ($"sprite/category/{CategoryIcons[kind]}_xz", () => CategoryIcon(kind, true));
        }
        yield return ("sprite/stage/category_bg", () => CategoryTile(false));
        yield return ("sprite/stage/category_bg_xz", () => CategoryTile(true));
        yield return ("sprite/stage/item_selected", SelectedRing);
    }

    /// <summary>One tile per stage piece and tune of the stage catalogue, repainted when its row changes.</summary>
    public static IEnumerable<(string Path, string Inputs, Func<Canvas> Paint)> Items()
    {
        var stage = StageCatalogue.Current;
        // The section must be a key of TileNames, or the lookup throws while the sequence is being
        // read. Inputs holds the row's text alone, so a change to the drawing code here does not
        // alter it.
        foreach (var row in stage.All)
            yield return ($"sprite/stage/{TileNames[row.Kind.Section]}_{row.Number:D3}", row.ToString(), () => PieceTile(row));
        foreach (var row in stage.Tunes)
            yield return ($"sprite/stage/ico_music_{row.Number:D3}", row.ToString(), () => MusicTile(row));
    }

    /// <summary>One tile per ribbon, repainted when its row changes.</summary>
    public static IEnumerable<(string Path, string Inputs, Func<Canvas> Paint)> Ribbons() =>
        RibbonCatalogue.Current.Select(r => (RibbonTilePath(r.Number), r.ToString(), (Func<Canvas>)(() => RibbonTile(r))));

    /// <summary>
    /// Ribbons names its tiles through this method, so a caller that needs a ribbon's picture gets
    /// the same path: number 7 gives sprite/stage/ribbon_007.
    /// </summary>
    public static string RibbonTilePath(int n) => $"sprite/stage/ribbon_{n:D3}";

    // ---- category icons --------------------------------------------------------------------------------------

    private static Canvas CategoryIcon(int kind, bool selected)
    {
        var c = new Canvas(76, 76, Clear);
        // The glow goes down first so that it stays behind the icon.
        if (selected) c.Ellipse(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Rgb(255, 255, 255, 200), 0.35f);
        var at = new Vector2(0.5f, 0.5f);
        var main = selected ? Rgb(255, 80, 150) : Ink;
        switch (kind)
        {
            case 0: Fence(c, at, 0.8f, main, selected ? Rgb(255, 200, 225) : Rgb(200, 170, 240)); break;
            case 1:
                for (int i = 0; i < 3; i++)
                {
                    // The balloons stand at x = 0.26, 0.5 and 0.74, the middle one 0.08 higher.
                    // Their strings start just below them and meet at (0.5, 0.12).
                    var b = at + new Vector2(-0.24f + i * 0.24f, 0.1f + (i == 1 ? 0.08f : 0));
                    Line(c, b - new Vector2(0, 0.16f), at + new Vector2(0, -0.38f), 0.018f, main);
                    // Steps of two pick colours 0, 2 and 4 for the plain icon; the offset of 3
                    // gives 3, 5 and 1 for the selected one, so the two forms share no balloon
                    // colour.
                    Balloon(c, b, 0.15f, Balloons[(i * 2 + (selected ? 3 : 0)) % Balloons.Length]);
                }
                break;
            case 2: Mat(c, at, 0.42f, selected ? Rgb(255, 140, 190) : Rgb(110, 160, 250)); break;
            case 3: RoofShape(c, at, 0.86f, selected ? Rgb(255, 200, 80) : Rgb(250, 190, 70)); break;
            case 4: Notes(c, at, 0.9f, main); break;
            default: Ribbon(c, at + new Vector2(0.05f, -0.02f), 0.85f, selected ? 3 : 1, selected ? 3 : 1); break;
        }
        return c;
    }

    /// <summary>The category button's tile: lilac with a white rim, pink and brighter while its list is open.</summary>
    private static Canvas CategoryTile(bool selected)
    {
        var c = new Canvas(124, 110, Clear);
        var face = selected ? Rgb(255, 120, 175) : Rgb(236, 222, 255);
        // The white box is larger than the face painted over it, and what stays uncovered is the
        // rim.
        c.Paint(uv => (White, RoundBox(uv, new Vector2(0.5f, 0.5f), new Vector2(0.47f, 0.46f), 0.22f)));
        c.Paint(uv => (face, RoundBox(uv, new Vector2(0.5f, 0.5f), new Vector2(0.42f, 0.4f), 0.18f)));
        // A translucent gloss on the upper part; the cut at 0.62 falls on the strip's own lower
        // edge, 0.72 - 0.1.
        c.Paint(uv => (Rgb(255, 255, 255, selected ? 120 : 90), uv.Y > 0.62f ? RoundBox(uv, new Vector2(0.5f, 0.72f), new Vector2(0.34f, 0.1f), 0.1f) : 0));
        return c;
    }

    /// <summary>The mark over the chosen item: a golden ring with a little star at its top.</summary>
    private static Canvas SelectedRing()
    {
        var c = new Canvas(128, 128, Clear);
        // The absolute distance to the rounded outline turns a filled box into a band reaching
        // 0.035 to either side of that outline.
        c.Paint(uv => (Rgb(255, 200, 40), Canvas.Edge(0.035f - MathF.Abs(RoundBoxDistance(uv, new Vector2(0.5f, 0.5f), new Vector2(0.42f, 0.42f), 0.14f)), 0.012f)));
        Star(c, new Vector2(0.84f, 0.84f), 0.13f, Rgb(255, 210, 50));
        Star(c, new Vector2(0.84f, 0.84f), 0.06f, White);
        return c;
    }

    // ---- item tiles ------------------------------------------------------------------------------------------

    private static Canvas ItemTile(int width, int height, Vector4 ground)
    {
        // Sizes are shares of the canvas, so the rim of 0.05 is about 5 pixels wide at the sides
        // of a 96 by 130 tile and 6.5 at its top and bottom.
        var c = new Canvas(width, height, Clear);
        c.Paint(uv => (White, RoundBox(uv, new Vector2(0.5f, 0.5f), new Vector2(0.48f, 0.48f), 0.18f)));
        c.Paint(uv => (ground, RoundBox(uv, new Vector2(0.5f, 0.5f), new Vector2(0.43f, 0.43f), 0.15f)));
        return c;
    }

    /// <summary>
    /// Walls, floors and roofs need a tile colour: a row without one throws when its painter runs,
    /// not when Items lists it. Ornaments use their number and design instead.
    /// </summary>
    private static Canvas PieceTile(StagePiece row) => row.Kind.Section switch
    {
        "walls" => WallTile(row.Tile!.Value),
        "ornaments" => OrnamentTile(row.Number, row.Design),
        "floors" => FloorTile(row.Tile!.Value),
        _ => RoofTile(row.Tile!.Value),
    };

    private static Canvas WallTile(Vector4 colour)
    {
        var c = ItemTile(110, 110, Mix(colour, White, 0.55f));
        // The fence takes the full colour, while the ground and the rail are paler mixes of it, so
        // the parts stay distinct whatever the row's colour.
        Fence(c, new Vector2(0.5f, 0.46f), 0.78f, colour, Mix(colour, White, 0.5f));
        return c;
    }

    /// <summary>Three of the ornament's kind in the balloon colours, which start further round for each next ornament.</summary>
    private static Canvas OrnamentTile(int n, int design)
    {
        var c = ItemTile(110, 110, Rgb(255, 246, 230));
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2(0.28f + i * 0.22f, 0.5f + (i == 1 ? 0.08f : -0.04f));
            // Ornament 1 takes colours 1, 2 and 3, ornament 2 takes 2, 3 and 4, and ornament 7 is
            // back at the colours of ornament 1.
            var colour = Balloons[(i + n) % Balloons.Length];
            switch (design)
            {
                case 0: Balloon(c, at, 0.11f, colour); break;
                case 1: Star(c, at, 0.12f, colour); break;
                case 2: Heart(c, at, 0.1f, colour); break;
                // Designs other than 0, 1 and 2 become hoops, with a band from 0.05 to 0.11 round
                // the centre.
                default: c.Paint(uv => (colour, Canvas.Edge(0.03f - MathF.Abs((uv - at).Length() - 0.08f), 0.012f))); break;
            }
        }
        return c;
    }

    private static Canvas FloorTile(Vector4 colour)
    {
        var c = ItemTile(110, 110, Rgb(255, 236, 244));
        Mat(c, new Vector2(0.5f, 0.5f), 0.38f, colour);
        return c;
    }

    private static Canvas RoofTile(Vector4 colour)
    {
        var c = ItemTile(110, 110, Rgb(235, 246, 255));
        RoofShape(c, new Vector2(0.5f, 0.5f), 0.8f, colour);
        return c;
    }

    private static Canvas MusicTile(StageTune row)
    {
        int n = row.Number;
        var colour = Hue(row.Hue);
        var c = ItemTile(96, 130, Mix(colour, White, 0.72f));
        // The radii differ because the canvas is 96 by 130: 0.36 of the width and 0.27 of the
        // height are both about 35 pixels, which makes the disc round. The hole and the dots are
        // balanced the same way.
        c.Ellipse(new Vector2(0.5f, 0.56f), new Vector2(0.36f, 0.27f), colour, 0.05f);
        c.Ellipse(new Vector2(0.5f, 0.56f), new Vector2(0.08f, 0.06f), White, 0.2f);
        Notes(c, new Vector2(0.5f, 0.56f), 0.55f, White);
        // Dots under the disc tell the tunes apart: one to five, in two shades.
        int dots = (n - 1) % 5 + 1;
        // The row of dots is centred on x = 0.5: three dots stand at 0.37, 0.5 and 0.63. Tune 6
        // has one dot like tune 1 but in Ink; from tune 11 on, only the tile's colour can tell a
        // tune from an earlier one.
        for (int i = 0; i < dots; i++)
            c.Ellipse(new Vector2(0.5f + (i - (dots - 1) / 2f) * 0.13f, 0.17f), new Vector2(0.045f, 0.033f), n > 5 ? Ink : Mix(colour, Ink, 0.3f), 0.25f);
        return c;
    }

    private static Canvas RibbonTile(RibbonRow row)
    {
        var c = ItemTile(96, 130, Mix(RibbonColours[row.Band], White, 0.82f));
        Ribbon(c, new Vector2(0.52f, 0.5f), 0.84f, row.Band, row.Curl);
        return c;
    }

    // ---- shapes ----------------------------------------------------------------------------------------------

    private static void Fence(Canvas c, Vector2 at, float size, Vector4 colour, Vector4 rail)
    {
        float h = size * 0.5f;
        c.Paint(uv => (rail, Box(uv, at + new Vector2(0, -0.08f * size), new Vector2(h, 0.05f * size))));
        for (int i = 0; i < 4; i++)
        {
            // Posts stand at -0.36, -0.12, 0.12 and 0.36 of the size. The rail, painted earlier,
            // runs behind them and sticks out at both ends.
            var post = at + new Vector2((-0.36f + i * 0.24f) * size, 0);
            c.Paint(uv =>
            {
                var d = uv - post;
                // The body ends 0.25 of the size above the post's centre, exactly where the tip
                // begins with the same half-width of 0.075; the tip closes about 0.083 further up.
                float body = Box(uv, post + new Vector2(0, -0.05f * size), new Vector2(0.075f * size, 0.3f * size));
                // A pointed top: a triangle over the post.
                float tip = d.Y > 0.25f * size ? Canvas.Edge(0.075f * size - MathF.Abs(d.X) - (d.Y - 0.25f * size) * 0.9f, 0.01f) : 0;
                return (colour, MathF.Max(body, tip));
            });
        }
    }

    private static void Balloon(Canvas c, Vector2 at, float r, Vector4 colour)
    {
        c.Ellipse(at, new Vector2(r * 0.85f, r), colour, 0.06f);
        // The highlight's offset and size scale with r, so it stays at the upper left of a balloon
        // of any size.
        c.Ellipse(at + new Vector2(-r * 0.3f, r * 0.35f), new Vector2(r * 0.2f, r * 0.28f), Rgb(255, 255, 255, 170), 0.4f);
    }

    private static void Mat(Canvas c, Vector2 at, float r, Vector4 colour)
    {
        // A square mat seen from above at a slant: a flat diamond with a pale border and a star in the middle.
        float Inside(Vector2 uv, float k) => k - (MathF.Abs(uv.X - at.X) / r + MathF.Abs(uv.Y - at.Y) / (r * 0.6f));
        // Inside gives k at the centre and falls to 0 on a diamond k * r wide and 0.6 * k * r high
        // to each side. The softness of 0.04 is therefore a share of r, not of the canvas.
        c.Paint(uv => (Mix(colour, White, 0.55f), Canvas.Edge(Inside(uv, 1f), 0.04f)));
        c.Paint(uv => (colour, Canvas.Edge(Inside(uv, 0.82f), 0.04f)));
        Star(c, at, r * 0.3f, White);
    }

    private static void RoofShape(Canvas c, Vector2 at, float size, Vector4 colour)
    {
        c.Paint(uv => (colour, Box(uv, at + new Vector2(0, 0.14f * size), new Vector2(0.45f * size, 0.08f * size))));
        // The darker strip lies on the beam's lower edge, 0.14 - 0.08 = 0.06 of the size, which is
        // also where the lamps' wires end.
        c.Paint(uv => (Mix(colour, Ink, 0.25f), Box(uv, at + new Vector2(0, 0.06f * size), new Vector2(0.45f * size, 0.015f * size))));
        for (int i = 0; i < 3; i++)
        {
            var lamp = at + new Vector2((-0.28f + i * 0.28f) * size, -0.1f * size);
            Line(c, lamp, lamp + new Vector2(0, 0.16f * size), 0.012f, Ink);
            c.Ellipse(lamp, new Vector2(0.08f, 0.08f) * size, Rgb(255, 250, 200), 0.15f);
            c.Ellipse(lamp, new Vector2(0.045f, 0.045f) * size, Rgb(255, 225, 90), 0.2f);
        }
    }

    private static void Notes(Canvas c, Vector2 at, float size, Vector4 colour)
    {
        var a = at + new Vector2(-0.18f, -0.2f) * size;
        var b = at + new Vector2(0.18f, -0.14f) * size;
        c.Ellipse(a, new Vector2(0.11f, 0.085f) * size, colour, 0.08f);
        c.Ellipse(b, new Vector2(0.11f, 0.085f) * size, colour, 0.08f);
        // The stems start 0.09 right of the heads' centres, inside the heads' half-width of 0.11,
        // so no gap shows. The beam joins the stem tops and slopes because the right head sits
        // higher.
        Line(c, a + new Vector2(0.09f, 0) * size, a + new Vector2(0.09f, 0.42f) * size, 0.035f * size, colour);
        Line(c, b + new Vector2(0.09f, 0) * size, b + new Vector2(0.09f, 0.42f) * size, 0.035f * size, colour);
        Line(c, a + new Vector2(0.09f, 0.42f) * size, b + new Vector2(0.09f, 0.42f) * size, 0.07f * size, colour);
    }

    /// <summary>A ribbon on its stick, curling up in the bands of colour the ribbon itself is made of.</summary>
    private static void Ribbon(Canvas c, Vector2 at, float size, int band, int curl)
    {
        var hand = at + new Vector2(0.28f, -0.34f) * size;
        Line(c, hand, hand + new Vector2(-0.12f, 0.12f) * size, 0.03f * size, Rgb(230, 220, 240));
        // Counted in half turns, since the angle runs from 0 to pi times this: curl 1 gives 3, or
        // one and a half full loops.
        float turns = 2.6f + curl * 0.4f;
        var points = new List<(Vector2 P, Vector4 Colour)>();
        for (int i = 0; i < 60; i++)
        {
            // Dividing by 59 lets the last of the 60 points reach t = 1. At t = 0 both wave terms
            // vanish, so the curl starts exactly at the tip of the stick.
            float t = i / 59f, a = t * MathF.PI * turns;
            var p = hand + new Vector2(-0.12f - 0.42f * t - 0.16f * MathF.Sin(a), 0.12f + 0.56f * t + 0.14f * (1 - MathF.Cos(a))) * size;
            // Integer division changes the colour after ten points, six colours in all; band 5
            // runs through 5, 6, 7, 0, 1 and 2.
            points.Add((p, RibbonColours[(band + i * 6 / 60) % RibbonColours.Length]));
        }
        for (int i = 1; i < points.Count; i++)
            Line(c, points[i - 1].P, points[i].P, 0.075f * size, points[i].Colour);
        c.Ellipse(hand, new Vector2(0.035f, 0.035f) * size, Rgb(255, 200, 60), 0.2f);
    }

    /// <summary>
    /// The cosine of 2.5 times the angle, made positive, peaks every 72 degrees, which gives five
    /// points; taking off a quarter turn sets one straight up. The radius swings between 0.55 r and
    /// r.
    /// </summary>
    private static void Star(Canvas c, Vector2 at, float r, Vector4 colour) =>
        c.Paint(uv =>
        {
            var d = uv - at;
            float angle = MathF.Atan2(d.Y, d.X) - MathF.PI / 2;
            float spike = 0.55f + 0.45f * MathF.Pow(MathF.Abs(MathF.Cos(angle * 2.5f)), 3);
            return (colour, Canvas.Edge(r * spike - d.Length(), 0.012f));
        });

    private static void Heart(Canvas c, Vector2 at, float r, Vector4 colour)
    {
        c.Ellipse(at + new Vector2(-r * 0.5f, r * 0.3f), new Vector2(r * 0.6f, r * 0.6f), colour, 0.08f);
        c.Ellipse(at + new Vector2(r * 0.5f, r * 0.3f), new Vector2(r * 0.6f, r * 0.6f), colour, 0.08f);
        // The triangle is 1.05 r wide to each side at its flat top and closes at 0.55 r below the
        // centre. Its top edge is hidden in the two lobes.
        c.Paint(uv =>
        {
            var d = uv - at;
            return (colour, d.Y < r * 0.45f ? Canvas.Edge(r * 1.05f - MathF.Abs(d.X) - (r * 0.45f - d.Y) * 1.05f, 0.01f) : 0);
        });
    }

    private static void Line(Canvas c, Vector2 a, Vector2 b, float width, Vector4 colour) =>
        c.Paint(uv =>
        {
            var ab = b - a;
            // Clamping to the segment gives round ends, which also close the joints of the
            // ribbon's curl. The lower bound on the divisor keeps two equal ends from dividing by
            // zero; they draw a dot.
            float t = Math.Clamp(Vector2.Dot(uv - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0, 1);
            return (colour, Canvas.Edge(width / 2 - (uv - (a + ab * t)).Length(), 0.01f));
        });

    /// <summary>
    /// Returns coverage ready for Paint, not a distance, so results can be joined with Max but not
    /// grown by adding to them.
    /// </summary>
    private static float Box(Vector2 uv, Vector2 centre, Vector2 half)
    {
        var d = Vector2.Abs(uv - centre) - half;
        return Canvas.Edge(-MathF.Max(d.X, d.Y), 0.012f);
    }

    /// <summary>
    /// Negative inside, unlike the measures given to Canvas.Edge, so callers flip the sign. The box
    /// is shrunk by the radius and the distance then reduced by it, which rounds the corners.
    /// </summary>
    private static float RoundBoxDistance(Vector2 uv, Vector2 centre, Vector2 half, float radius)
    {
        var d = Vector2.Abs(uv - centre) - half + new Vector2(radius);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0) - radius;
    }

    private static float RoundBox(Vector2 uv, Vector2 centre, Vector2 half, float radius) =>
        Canvas.Edge(-RoundBoxDistance(uv, centre, half, radius), 0.012f);

    /// <summary>A bright colour round the colour wheel.</summary>
    private static Vector4 Hue(float h)
    {
        // Expects h from 0 to 1: 0 gives red, a third green, two thirds blue. Values outside are
        // not wrapped and clamp to red.
        var rgb = new Vector3(MathF.Abs(h * 6 - 3) - 1, 2 - MathF.Abs(h * 6 - 2), 2 - MathF.Abs(h * 6 - 4));
        rgb = Vector3.Clamp(rgb, Vector3.Zero, Vector3.One);
        // Lifting the colour a quarter of the way to white softens it: red becomes (1, 0.25,
        // 0.25).
        return new Vector4(Vector3.Lerp(rgb, Vector3.One, 0.25f), 1);
    }
}
