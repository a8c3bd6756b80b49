/*
 * Paints five category pictures, each plain and selected, by layering soft ellipses and coverage
 * functions on a clear canvas. All yields a path and a deferred call to Icon for both forms; Icon
 * lays the glow if selected, then chooses the drawing by name, using Nail, Band and Box for the
 * parts. Later layers cover earlier ones, so the order of calls within a case matters.
 */
using System.Numerics;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>
/// The nail salon's category pictures on clear ground, drawn on the bar's buttons above their names: a nail, a
/// polish bottle, a patterned nail, a ring and a bracelet; the "_xz" form, shown while the category is open, glows.
/// </summary>
public static class NailIcons
{
    /// <summary>
    /// Each name is both the end of the resource path and the key of Icon's switch. "accessories"
    /// has no case of its own and takes the default, as would any name added here without one.
    /// </summary>
    private static readonly string[] Names = ["shape", "nailcolor", "pattern", "ring", "accessories"];

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        foreach (var name in Names)
        {
            var n = name;
            yield return ($"UI/nail_category/nail_icon_{n}", () => Icon(n, selected: false));
            yield return ($"UI/nail_category/nail_icon_{n}_xz", () => Icon(n, selected: true));
        }
    }

    private static readonly Vector4 Pink = Rgb(255, 110, 170), Gold = Rgb(250, 200, 60), Sky = Rgb(110, 190, 250);

    private static Canvas Icon(string name, bool selected)
    {
        var c = new Canvas(128, 128, Clear);
        // Laid before the picture so that it shows only round and through it.
        if (selected) c.Ellipse(new Vector2(0.5f, 0.5f), new Vector2(0.48f, 0.48f), Rgb(255, 255, 255, 170), 0.3f);
        var at = new Vector2(0.5f, 0.5f);
        switch (name)
        {
            case "shape":
                Nail(c, at, Pink);
                break;
            case "nailcolor":
                // A bottle: a round body, a shine, a tall cap.
                c.Ellipse(at + new Vector2(0, -0.12f), new Vector2(0.26f, 0.24f), Pink, 0.06f);
                c.Ellipse(at + new Vector2(-0.09f, -0.06f), new Vector2(0.05f, 0.08f), Rgb(255, 255, 255, 190), 0.4f);
                // The cap spans y 0.56 to 0.88 and is painted after the body, whose top at 0.62 it
                // hides.
                c.Paint(uv => (Rgb(120, 70, 140), Box(uv, at + new Vector2(0, 0.22f), new Vector2(0.09f, 0.16f))));
                break;
            case "pattern":
                Nail(c, at, Sky);
                c.Paint(uv =>
                {
                    var d = (uv - at) / new Vector2(0.2f, 0.32f);
                    // White for 0.08 of every 0.2 in x + y: a sum of 1.0 gives 0 and is striped,
                    // 1.1 gives 1 and is not. The ellipse above is smaller than the nail, so a
                    // plain border remains.
                    bool stripe = (uv.X + uv.Y) * 10 % 2 < 0.8f;
                    return (White, stripe ? Canvas.Edge(0.92f - d.Length(), 0.08f) : 0);
                });
                break;
            case "ring":
                Band(c, at + new Vector2(0, -0.06f), new Vector2(0.3f, 0.3f), Gold);
                // Centred at y 0.76, the stone covers the top of the band, which ends at 0.74.
                c.Ellipse(at + new Vector2(0, 0.26f), new Vector2(0.12f, 0.12f), Pink, 0.1f);
                c.Ellipse(at + new Vector2(-0.04f, 0.3f), new Vector2(0.035f, 0.035f), White, 0.4f);
                break;
            default:
                Band(c, at, new Vector2(0.4f, 0.26f), Sky);
                for (int i = 0; i < 5; i++)
                {
                    // Angles run from 207 to 333 degrees in steps of 31.5, evenly about straight
                    // down, so the beads sit along the front of the band.
                    float a = MathF.PI * (1.15f + i * 0.175f);
                    var bead = at + new Vector2(MathF.Cos(a) * 0.36f, MathF.Sin(a) * 0.22f);
                    c.Ellipse(bead, new Vector2(0.06f, 0.06f), i % 2 == 0 ? Pink : Gold, 0.12f);
                }
                break;
        }
        return c;
    }

    /// <summary>A tall rounded nail with a pale tip.</summary>
    private static void Nail(Canvas c, Vector2 at, Vector4 colour)
    {
        c.Ellipse(at, new Vector2(0.24f, 0.36f), colour, 0.05f);
        // At this height the nail is about 0.159 to each side, so the tip's 0.16 spans it.
        c.Ellipse(at + new Vector2(0, 0.27f), new Vector2(0.16f, 0.08f), Rgb(255, 255, 255, 150), 0.3f);
        c.Ellipse(at + new Vector2(-0.1f, 0.02f), new Vector2(0.04f, 0.12f), Rgb(255, 255, 255, 170), 0.4f);
    }

    /// <summary>A ring band: an ellipse outline.</summary>
    private static void Band(Canvas c, Vector2 at, Vector2 radii, Vector4 colour) =>
        c.Paint(uv =>
        {
            // 1 on the outer ellipse. The band covers 0.72 to 1, so its thickness follows the
            // radii: with (0.4, 0.26) it is 0.112 at the sides and 0.073 at top and bottom.
            float d = ((uv - at) / radii).Length();
            return (colour, Canvas.Edge(0.14f - MathF.Abs(d - 0.86f), 0.05f));
        });

    /// <summary>Coverage of a rounded box.</summary>
    private static float Box(Vector2 uv, Vector2 centre, Vector2 half)
    {
        var d = Vector2.Abs(uv - centre) - half;
        // Returns coverage ready for Paint, not a distance. The larger overshoot decides, so a
        // point must be within both half sizes to be covered.
        return Canvas.Edge(-MathF.Max(d.X, d.Y), 0.01f);
    }
}
