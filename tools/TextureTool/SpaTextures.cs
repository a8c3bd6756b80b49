using System.Numerics;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>
/// The spa's pictures. The face dirt is painted in the spa head's layout, the head seen flat from the front (the
/// head's second UV set), where the treatments' points lie; the brushes, the cream and the shelf's icons beside it.
/// </summary>
public static class SpaTextures
{
    /// <summary>The dirt the treatments take away, at the points they are tested against.</summary>
    public static readonly Vector2[] Pimples =
        [new(0.5185547f, 0.5664063f), new(0.5957031f, 0.5478516f), new(0.578125f, 0.4638672f), new(0.3837891f, 0.3134766f),
         new(0.4277344f, 0.2353516f), new(0.6708984f, 0.328125f), new(0.7470703f, 0.2871094f)];
    public static readonly Vector2[] Pouches = [new(0.3468242f, 0.3852028f), new(0.7602941f, 0.3814975f)];
    public static readonly Vector2[] Spots = [new(0.3425685f, 0.3210215f), new(0.4691529f, 0.3506197f), new(0.6687119f, 0.3404155f), new(0.7533531f, 0.3210792f)];

    private static readonly string[] Icons = ["cleanser", "mask", "pimple", "nosestrip", "steam", "pouch", "concealer", "perfume"];

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        yield return ("Spa/cleanser_002", Cleanser);
        yield return ("Spa/mask_004", MaskDirt);
        yield return ("Spa/pimple_001", () => Pimple(white: false));
        yield return ("Spa/pimple_002", () => Pimple(white: true));
        yield return ("Spa/noseStrip_001", Blackheads);
        yield return ("Spa/steam_001", Dullness);
        yield return ("Spa/pouch_001", Arcs);
        yield return ("Spa/concealer", DarkSpots);
        yield return ("Spa/spa_cream", Cream);
        // The cream brush is half this disc's width: a broad stroke, so a few swipes cover her face with cream.
        yield return ("Spa/brush_size", () => Disc(192, White));
        yield return ("Spa/water_brush", () => Disc(64, White));
        yield return ("Role/leotards/common/textures/body", () => new Canvas(64, 64, White));
        foreach (var name in Icons)
        {
            var n = name;
            yield return ($"spa_category/spa_{n}", () => Icon(n, selected: false));
            yield return ($"spa_category/spa_{n}_xz", () => Icon(n, selected: true));
        }
        foreach (var (name, paint) in Tools()) yield return ($"Spa/tools/{name}", paint);
    }

    /// <summary>The face point of the head seen flat from the front.</summary>
    private static Vector2 Flat(Vector3 p) => FaceLayout.MakeupUv(p);

    /// <summary>
    /// Grimy smudges over the forehead and nose and a small one beside the chin: off the middle of the chin, where
    /// a dark patch under the mouth would read as a beard.
    /// </summary>
    private static Canvas Cleanser()
    {
        var c = new Canvas(256, 256, Clear);
        var grime = Rgb(150, 128, 108, 150);
        var nose = Flat(FaceLayout.Nose);
        var mouth = Flat(FaceLayout.Mouth);
        Smudge(c, new Vector2(0.42f, 0.76f), new Vector2(0.14f, 0.07f), grime, 1);
        Smudge(c, new Vector2(0.6f, 0.74f), new Vector2(0.12f, 0.06f), grime, 2);
        Smudge(c, nose + new Vector2(0, 0.06f), new Vector2(0.06f, 0.1f), grime, 3);
        Smudge(c, mouth + new Vector2(-0.13f, -0.09f), new Vector2(0.05f, 0.035f), grime, 4);
        return c;
    }

    /// <summary>Muddy splashes on the cheeks, low beside the nose, and on the forehead and beside the chin.</summary>
    private static Canvas MaskDirt()
    {
        var c = new Canvas(256, 256, Clear);
        var mud = Rgb(170, 140, 95, 150);
        int seed = 10;
        // Low on the cheeks, clear of the eyes: a patch right under an eye reads as a bruise, not as dirt.
        foreach (var cheek in FaceLayout.Cheeks) Smudge(c, Flat(cheek) + new Vector2(0, -0.04f), new Vector2(0.09f, 0.07f), mud, seed++);
        Smudge(c, new Vector2(0.4f, 0.8f), new Vector2(0.08f, 0.045f), mud, seed++);
        Smudge(c, new Vector2(0.62f, 0.78f), new Vector2(0.07f, 0.04f), mud, seed++);
        Smudge(c, Flat(FaceLayout.Mouth) + new Vector2(0.13f, -0.1f), new Vector2(0.05f, 0.035f), mud, seed);
        return c;
    }

    /// <summary>
    /// A smudge of dirt as a child sees it: an uneven blotch of a few overlapping soft blobs, lightly filled, freckled
    /// with darker specks of grit, so it reads as something to wash off rather than as a bruise.
    /// </summary>
    private static void Smudge(Canvas c, Vector2 at, Vector2 size, Vector4 colour, int seed)
    {
        var random = new Random(seed);
        float Next() => (float)random.NextDouble();
        var blob = colour with { W = colour.W * 0.55f };
        for (int i = 0; i < 5; i++)
        {
            var offset = new Vector2((Next() - 0.5f) * size.X, (Next() - 0.5f) * size.Y);
            c.Ellipse(at + offset, size * (0.45f + 0.3f * Next()), blob, 0.7f);
        }
        var grit = Mix(colour, Rgb(70, 50, 35), 0.5f) with { W = 0.85f };
        for (int i = 0; i < 18; i++)
        {
            // Thicker towards the middle, thinning out at the edges.
            float r = MathF.Sqrt(Next()) * 0.9f, a = Next() * 2 * MathF.PI;
            var p = at + new Vector2(MathF.Cos(a) * size.X, MathF.Sin(a) * size.Y) * r;
            float speck = 0.004f + 0.005f * Next();
            c.Ellipse(p, new Vector2(speck, speck), grit, 0.5f);
        }
    }

    /// <summary>A pimple seen close: a red bump, or a red ring round a white head. Opaque out to most of its radius.</summary>
    private static Canvas Pimple(bool white)
    {
        var c = new Canvas(32, 32, Clear);
        c.Paint(uv =>
        {
            float r = Vector2.Distance(uv, new Vector2(0.5f, 0.5f)) * 2;
            if (r > 0.95f) return (Clear, 0);
            var colour = white && r < 0.4f ? Rgb(255, 250, 235) : Mix(Rgb(225, 60, 70), Rgb(245, 130, 130), r);
            return (colour, 1);
        });
        return c;
    }

    /// <summary>Tiny dark dots over the nose.</summary>
    private static Canvas Blackheads()
    {
        var c = new Canvas(256, 256, Clear);
        var nose = Flat(FaceLayout.Nose);
        var random = new Random(5);
        for (int i = 0; i < 28; i++)
        {
            var at = nose + new Vector2((float)(random.NextDouble() - 0.5) * 0.16f, (float)(random.NextDouble() - 0.3) * 0.16f);
            c.Ellipse(at, new Vector2(0.008f, 0.008f), Rgb(60, 45, 40, 230), 0.4f);
        }
        return c;
    }

    /// <summary>A faint grey veil over the whole face.</summary>
    private static Canvas Dullness()
    {
        var c = new Canvas(256, 256, Clear);
        c.Ellipse(new Vector2(0.5f, 0.48f), new Vector2(0.42f, 0.46f), Rgb(150, 150, 160, 70), 0.5f);
        return c;
    }

    /// <summary>
    /// Smudges of grime under both eyes, at the eye-bag points and reaching up towards each eye's lower rim, so what
    /// the tool rubs away is plainly under the eye: grey-brown and freckled with grit like the rest of the dirt, never a
    /// dark smooth shadow that would read as a black eye.
    /// </summary>
    private static Canvas Arcs()
    {
        var c = new Canvas(256, 256, Clear);
        var grime = Rgb(165, 145, 125, 140);
        int seed = 20;
        foreach (var p in Pouches)
        {
            var eye = FaceLayout.Eyes.Select(Flat).MinBy(e => Vector2.Distance(e, p));
            var radii = EyeUvRadii;
            // From just under the eye's rim down to the point.
            float top = eye.Y - radii.Y - 0.01f;
            var middle = new Vector2((eye.X + p.X) / 2, (top + p.Y) / 2);
            Smudge(c, middle, new Vector2(MathF.Max(0.05f, radii.X * 0.8f), MathF.Max(0.03f, (top - p.Y) / 2 + 0.02f)), grime, seed++);
        }
        return c;
    }

    /// <summary>An eye's half-sizes in the flat layout.</summary>
    private static Vector2 EyeUvRadii => FaceLayout.EyeRadii / new Vector2(2 * FaceLayout.HeadRadii.X, 2 * FaceLayout.HeadRadii.Y);

    /// <summary>Small soft blemishes at the concealer's points, pinkish brown like a child's freckled spot, not a smudge.</summary>
    private static Canvas DarkSpots()
    {
        var c = new Canvas(256, 256, Clear);
        foreach (var p in Spots) c.Ellipse(p, new Vector2(0.022f, 0.02f), Rgb(190, 115, 105, 170), 0.6f);
        return c;
    }

    /// <summary>Mint cream, a little lighter in soft swirls.</summary>
    private static Canvas Cream()
    {
        var c = new Canvas(128, 128, Rgb(170, 235, 200));
        c.Paint(uv => (Rgb(225, 255, 235), 0.5f + 0.5f * MathF.Sin(uv.X * 25 + MathF.Sin(uv.Y * 18) * 2)));
        return c;
    }

    private static Canvas Disc(int size, Vector4 colour)
    {
        var c = new Canvas(size, size, Clear);
        c.Ellipse(new Vector2(0.5f, 0.5f), new Vector2(0.48f, 0.48f), colour, 0.15f);
        return c;
    }

    /// <summary>A round category button face with a little picture of the treatment; the selected one glows pink.</summary>
    private static Canvas Icon(string name, bool selected)
    {
        var c = new Canvas(128, 128, Clear);
        c.Ellipse(new Vector2(0.5f, 0.5f), new Vector2(0.47f, 0.47f), selected ? Rgb(255, 120, 175) : Rgb(255, 255, 255), 0.06f);
        c.Ellipse(new Vector2(0.5f, 0.5f), new Vector2(0.4f, 0.4f), selected ? Rgb(255, 200, 225) : Rgb(235, 245, 255), 0.06f);
        Picture(c, name, new Vector2(0.5f, 0.5f), 0.3f);
        return c;
    }

    private static void Picture(Canvas c, string name, Vector2 at, float s)
    {
        switch (name)
        {
            case "cleanser":
            case "mask":
                c.Ellipse(at - new Vector2(0, s * 0.2f), new Vector2(s * 0.8f, s * 0.55f), name == "mask" ? Rgb(120, 210, 160) : Rgb(140, 190, 250));
                c.Ellipse(at + new Vector2(0, s * 0.35f), new Vector2(s * 0.85f, s * 0.2f), Rgb(255, 150, 190));
                break;
            case "pimple":
                c.Ellipse(at, new Vector2(s * 0.45f, s * 0.45f), Rgb(235, 80, 90));
                c.Ellipse(at, new Vector2(s * 0.18f, s * 0.18f), Rgb(255, 250, 240));
                break;
            case "nosestrip":
                c.Ellipse(at, new Vector2(s * 0.95f, s * 0.35f), Rgb(250, 220, 140));
                c.Ellipse(at, new Vector2(s * 0.35f, s * 0.3f), Rgb(255, 240, 200));
                break;
            case "steam":
                for (int i = 0; i < 3; i++) c.Ellipse(at + new Vector2((i - 1) * s * 0.5f, (i % 2) * s * 0.3f), new Vector2(s * 0.4f, s * 0.35f), Rgb(200, 220, 255));
                break;
            case "pouch":
                c.Ellipse(at, new Vector2(s * 0.8f, s * 0.45f), Rgb(180, 140, 230));
                c.Ellipse(at + new Vector2(0, s * 0.15f), new Vector2(s * 0.7f, s * 0.35f), Rgb(235, 245, 255));
                break;
            case "concealer":
                c.Ellipse(at, new Vector2(s * 0.3f, s * 0.85f), Rgb(250, 200, 170));
                c.Ellipse(at - new Vector2(0, s * 0.4f), new Vector2(s * 0.32f, s * 0.4f), Rgb(255, 130, 170));
                break;
            default:
                c.Ellipse(at, new Vector2(s * 0.5f, s * 0.7f), Rgb(255, 170, 220));
                c.Ellipse(at + new Vector2(0, s * 0.75f), new Vector2(s * 0.2f, s * 0.15f), Rgb(250, 215, 90));
                break;
        }
    }

    /// <summary>The tools on the shelves, the cucumbers, the nose strip and the tray.</summary>
    private static IEnumerable<(string, Func<Canvas>)> Tools()
    {
        yield return ("cream", () => Jar(Rgb(120, 210, 160)));
        yield return ("needle", () => Stick(Rgb(200, 210, 230), Rgb(120, 200, 250), tipWhite: false));
        yield return ("swab", () => Stick(Rgb(255, 255, 255), Rgb(130, 200, 255), tipWhite: true));
        yield return ("pouch", () => Jar(Rgb(180, 140, 230)));
        yield return ("concealer", () => Stick(Rgb(250, 200, 170), Rgb(255, 130, 170), tipWhite: false));
        yield return ("steam", () => Jar(Rgb(170, 210, 255)));
        yield return ("cucumber", Cucumber);
        yield return ("strip", Strip);
        yield return ("tray", Tray);
    }

    private static Canvas Jar(Vector4 cream)
    {
        var c = new Canvas(128, 128, Clear);
        c.Ellipse(new Vector2(0.5f, 0.4f), new Vector2(0.4f, 0.3f), Rgb(255, 255, 255), 0.05f);
        c.Ellipse(new Vector2(0.5f, 0.45f), new Vector2(0.32f, 0.2f), cream, 0.1f);
        c.Ellipse(new Vector2(0.5f, 0.72f), new Vector2(0.42f, 0.12f), Rgb(255, 140, 190), 0.08f);
        return c;
    }

    private static Canvas Stick(Vector4 tip, Vector4 handle, bool tipWhite)
    {
        var c = new Canvas(64, 160, Clear);
        c.Ellipse(new Vector2(0.5f, 0.45f), new Vector2(0.18f, 0.4f), handle, 0.1f);
        c.Ellipse(new Vector2(0.5f, 0.9f), new Vector2(tipWhite ? 0.3f : 0.1f, tipWhite ? 0.08f : 0.09f), tip, 0.1f);
        return c;
    }

    private static Canvas Cucumber()
    {
        var c = new Canvas(128, 128, Clear);
        c.Ellipse(new Vector2(0.5f, 0.5f), new Vector2(0.46f, 0.46f), Rgb(60, 160, 70), 0.04f);
        c.Ellipse(new Vector2(0.5f, 0.5f), new Vector2(0.4f, 0.4f), Rgb(190, 240, 150), 0.04f);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            c.Ellipse(new Vector2(0.5f, 0.5f) + 0.2f * new Vector2(MathF.Cos(a), MathF.Sin(a)), new Vector2(0.04f, 0.04f), Rgb(240, 255, 220), 0.2f);
        }
        return c;
    }

    private static Canvas Strip()
    {
        var c = new Canvas(192, 96, Clear);
        c.Ellipse(new Vector2(0.5f, 0.5f), new Vector2(0.48f, 0.3f), Rgb(250, 220, 150), 0.05f);
        c.Ellipse(new Vector2(0.5f, 0.5f), new Vector2(0.2f, 0.45f), Rgb(250, 220, 150), 0.05f);
        return c;
    }

    private static Canvas Tray()
    {
        var c = new Canvas(256, 128, Clear);
        c.Ellipse(new Vector2(0.5f, 0.5f), new Vector2(0.48f, 0.42f), Rgb(255, 190, 215), 0.03f);
        c.Ellipse(new Vector2(0.5f, 0.52f), new Vector2(0.42f, 0.32f), Rgb(255, 235, 245), 0.03f);
        return c;
    }
}
