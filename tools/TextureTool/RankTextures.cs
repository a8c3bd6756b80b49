using System.Numerics;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>The world ranking's pictures: 52 rival portraits, the medals of the first three and her row's face.</summary>
public static class RankTextures
{
    public const int PortraitCount = 52;
    private static readonly Vector2 Mid = new(0.5f);

    private static readonly Vector4[] Skins = [Rgb(255, 224, 200), Rgb(246, 203, 168), Rgb(222, 170, 128), Rgb(176, 120, 84), Rgb(120, 80, 56)];
    private static readonly Vector4[] Hairs =
    [
        Rgb(250, 214, 120), Rgb(120, 70, 40), Rgb(50, 34, 30), Rgb(210, 110, 50), Rgb(255, 140, 190),
        Rgb(150, 110, 230), Rgb(90, 60, 40), Rgb(90, 170, 240),
    ];
    private static readonly Vector4[] Outfits =
    [
        Rgb(255, 90, 150), Rgb(90, 170, 255), Rgb(120, 210, 120), Rgb(255, 190, 60), Rgb(180, 110, 240),
        Rgb(255, 120, 90), Rgb(60, 200, 200),
    ];
    private static readonly Vector4[] Backs =
    [
        Rgb(255, 236, 245), Rgb(232, 242, 255), Rgb(240, 255, 236), Rgb(255, 248, 220), Rgb(245, 235, 255), Rgb(230, 250, 250),
    ];

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        for (int i = 1; i <= PortraitCount; i++)
        {
            int n = i;
            yield return ($"50head/{n:D2}", () => Portrait(n));
        }
        yield return ("ranking_1st", () => Medal(Rgb(255, 214, 60), Rgb(230, 160, 20), 1));
        yield return ("ranking_2nd", () => Medal(Rgb(230, 236, 245), Rgb(160, 170, 190), 2));
        yield return ("ranking_3rd", () => Medal(Rgb(240, 170, 110), Rgb(190, 110, 60), 3));
        yield return ("ranking_bg_xz", PlayerRow);
        yield return (UnknownRivalPath, UnknownRival);
        // The tabs: a lilac face, gold when chosen, and each tab's white icon, brown when chosen.
        yield return ("ranking_tab", () => TabFace(Rgb(186, 150, 245), Rgb(160, 120, 235)));
        yield return ("ranking_tab_xz", () => TabFace(Rgb(255, 226, 110), Rgb(255, 196, 70)));
        foreach (var icon in TabIcons)
        {
            yield return ($"ranking_tab_{icon}", () => TabIcon(icon, White));
            yield return ($"ranking_tab_{icon}_xz", () => TabIcon(icon, Rgb(145, 96, 31)));
        }
    }

    /// <summary>The place of a rival not known yet, in a bracket or a tournament card.</summary>
    public const string UnknownRivalPath = "Contest/rival_unknown";

    /// <summary>
    /// A rival still to come, at a flag's shape: a soft lilac patch with a girl's silhouette (head, bun, shoulders)
    /// and a white question mark on her face.
    /// </summary>
    private static Canvas UnknownRival()
    {
        const int w = 240, h = 160;
        var canvas = new Canvas(w, h, Rgb(237, 227, 255));
        var shade = Rgb(190, 168, 235);
        // Pixel space, y up.
        static Vector2 P(Vector2 uv) => new(uv.X * w, uv.Y * h);
        var head = new Vector2(120, 90);
        canvas.Paint(uv => (shade, Canvas.Edge(36 - Vector2.Distance(P(uv), head), 1.5f)));
        canvas.Paint(uv => (shade, Canvas.Edge(17 - Vector2.Distance(P(uv), head + new Vector2(0, 42)), 1.5f)));
        canvas.Paint(uv => (shade, Canvas.Edge(1 - ((P(uv) - new Vector2(120, 6)) / new Vector2(74, 48)).Length(), 0.03f)));
        // The question mark: a hook from the left over the top and down the right to its stem, then a dot.
        var hook = head + new Vector2(0, 10);
        canvas.Paint(uv =>
        {
            var d = P(uv) - hook;
            float angle = MathF.Atan2(d.Y, d.X);
            float arc = angle is > -MathF.PI / 2 or < -MathF.PI * 0.999f ? 5 - MathF.Abs(d.Length() - 13) : -1;
            float stem = 5 - Segment(P(uv), hook + new Vector2(0, -13), hook + new Vector2(0, -21));
            return (White, Canvas.Edge(MathF.Max(arc, stem), 1.5f));
        });
        canvas.Paint(uv => (White, Canvas.Edge(5.5f - Vector2.Distance(P(uv), hook + new Vector2(0, -31)), 1.5f)));
        return canvas;
    }

    /// <summary>The tabs that carry an icon: the ranking's two and the achievements popup's two.</summary>
    public static readonly string[] TabIcons = ["gymnast", "country", "achievement", "trophy"];

    /// <summary>A rounded tab face, lighter at the top, with a soft shine.</summary>
    private static Canvas TabFace(Vector4 top, Vector4 bottom)
    {
        var canvas = new Canvas(380, 96, Clear);
        var half = new Vector2(190 - 46, 48 - 46);
        canvas.Paint(uv =>
        {
            var p = new Vector2((uv.X - 0.5f) * 380, (uv.Y - 0.5f) * 96);
            float inside = 44 - (Vector2.Max(Vector2.Abs(p) - half, Vector2.Zero)).Length();
            return (Mix(bottom, top, uv.Y), Canvas.Edge(inside, 1.5f));
        });
        canvas.Paint(uv => (White, 0.3f * Canvas.Edge(0.07f - MathF.Abs(uv.Y - 0.78f), 0.05f) * Canvas.Edge(0.4f - MathF.Abs(uv.X - 0.5f), 0.03f)));
        return canvas;
    }

    /// <summary>A tab's icon in one colour: a gymnast with her arms up, a flag, a medal or a cup.</summary>
    private static Canvas TabIcon(string icon, Vector4 ink)
    {
        var canvas = new Canvas(96, 96, Clear);
        switch (icon)
        {
            case "gymnast":
                canvas.Ellipse(new Vector2(0.5f, 0.8f), new Vector2(0.11f, 0.11f), ink, 0.1f);
                canvas.Paint(uv => (ink, Canvas.Edge(MapTextures.Box(uv, new Vector2(0.5f, 0.52f), new Vector2(0.09f, 0.15f)), 0.02f)));
                foreach (float side in new[] { -1f, 1f })
                {
                    canvas.Paint(uv => (ink, Canvas.Edge(0.035f - Segment(uv, new Vector2(0.5f + 0.07f * side, 0.62f), new Vector2(0.5f + 0.3f * side, 0.9f)), 0.02f)));
                    canvas.Paint(uv => (ink, Canvas.Edge(0.04f - Segment(uv, new Vector2(0.5f + 0.05f * side, 0.4f), new Vector2(0.5f + 0.2f * side, 0.08f)), 0.02f)));
                }
                break;
            case "country":
                canvas.Paint(uv => (ink, Canvas.Edge(MapTextures.Box(uv, new Vector2(0.24f, 0.5f), new Vector2(0.035f, 0.4f)), 0.02f)));
                canvas.Paint(uv =>
                {
                    float wave = 0.04f * MathF.Sin((uv.X - 0.28f) * 12);
                    return (ink, Canvas.Edge(MapTextures.Box(uv, new Vector2(0.56f, 0.68f + wave), new Vector2(0.28f, 0.18f)), 0.02f));
                });
                break;
            case "achievement":
                canvas.Paint(uv => (ink, Canvas.Edge(MapTextures.Box(uv, new Vector2(0.4f, 0.84f), new Vector2(0.06f, 0.12f)), 0.02f)));
                canvas.Paint(uv => (ink, Canvas.Edge(MapTextures.Box(uv, new Vector2(0.6f, 0.84f), new Vector2(0.06f, 0.12f)), 0.02f)));
                canvas.Paint(uv => (ink, Canvas.Edge(0.3f - Vector2.Distance(uv, new Vector2(0.5f, 0.4f)), 0.02f)
                    * (1 - Canvas.Edge(MapTextures.StarShape(uv, new Vector2(0.5f, 0.4f), 0.17f), 0.02f))));
                break;
            case "trophy":
                canvas.Paint(uv => (ink, Canvas.Edge(0.3f - Vector2.Distance(uv, new Vector2(0.5f, 0.66f)), 0.02f) * (uv.Y < 0.9f ? 1 : 0)));
                canvas.Paint(uv => (ink, Canvas.Edge(0.04f - MathF.Abs(Vector2.Distance(uv, new Vector2(0.2f, 0.68f)) - 0.1f), 0.02f)));
                canvas.Paint(uv => (ink, Canvas.Edge(0.04f - MathF.Abs(Vector2.Distance(uv, new Vector2(0.8f, 0.68f)) - 0.1f), 0.02f)));
                canvas.Paint(uv => (ink, Canvas.Edge(MapTextures.Box(uv, new Vector2(0.5f, 0.28f), new Vector2(0.06f, 0.1f)), 0.02f)));
                canvas.Paint(uv => (ink, Canvas.Edge(MapTextures.Box(uv, new Vector2(0.5f, 0.12f), new Vector2(0.22f, 0.06f)), 0.02f)));
                break;
        }
        return canvas;
    }

    /// <summary>The distance from the point to the segment a–b.</summary>
    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + t * ab);
    }

    /// <summary>A smiling girl's head and shoulders; skin, hair colour, hair style, outfit and backdrop vary with the number.</summary>
    public static Canvas Portrait(int n)
    {
        var skin = Skins[n % Skins.Length];
        var hair = Hairs[n * 3 % Hairs.Length];
        var outfit = Outfits[n * 5 % Outfits.Length];
        int style = n / 2 % 4;
        var canvas = new Canvas(128, 128, Clear);
        canvas.Paint(uv => (Backs[n % Backs.Length], Canvas.Edge(0.49f - Vector2.Distance(uv, Mid), 0.01f)));
        bool Inside(Vector2 uv) => Vector2.Distance(uv, Mid) < 0.48f;
        (Vector4, float) Clip(Vector2 uv, Vector4 c, float cover) => (c, Inside(uv) ? cover : 0);

        // Hair behind the head: long, a bob, two buns, or a ponytail.
        if (style == 0) canvas.Paint(uv => Clip(uv, hair, Canvas.Edge(MapTextures.Box(uv, new Vector2(0.5f, 0.42f), new Vector2(0.26f, 0.22f)), 0.02f)));
        if (style == 1) canvas.Paint(uv => Clip(uv, hair, Canvas.Edge(0.3f - Vector2.Distance((uv - new Vector2(0.5f, 0.55f)) / new Vector2(1f, 0.95f), Vector2.Zero), 0.02f)));
        if (style == 2)
        {
            canvas.Ellipse(new Vector2(0.26f, 0.8f), new Vector2(0.11f, 0.11f), hair, 0.1f);
            canvas.Ellipse(new Vector2(0.74f, 0.8f), new Vector2(0.11f, 0.11f), hair, 0.1f);
        }
        if (style == 3) canvas.Ellipse(new Vector2(0.8f, 0.5f), new Vector2(0.09f, 0.2f), hair, 0.1f);

        // Shoulders in the outfit, with a white collar.
        canvas.Paint(uv => Clip(uv, outfit, Canvas.Edge(0.36f - Vector2.Distance((uv - new Vector2(0.5f, 0.02f)) / new Vector2(1f, 0.7f), Vector2.Zero), 0.02f)));
        canvas.Paint(uv => Clip(uv, White, Canvas.Edge(0.07f - Vector2.Distance((uv - new Vector2(0.5f, 0.24f)) / new Vector2(1.6f, 0.8f), Vector2.Zero), 0.02f)));
        canvas.Ellipse(new Vector2(0.5f, 0.28f), new Vector2(0.06f, 0.08f), skin, 0.1f);
        // The face, its fringe, eyes, cheeks and smile.
        canvas.Ellipse(new Vector2(0.5f, 0.55f), new Vector2(0.22f, 0.24f), skin, 0.04f);
        canvas.Paint(uv => (hair, Canvas.Edge(0.26f - Vector2.Distance((uv - new Vector2(0.5f, 0.7f)) / new Vector2(1f, 0.62f), Vector2.Zero), 0.02f)
            * (uv.Y > 0.63f ? 1 : 0)));
        foreach (float x in new[] { 0.41f, 0.59f })
        {
            canvas.Ellipse(new Vector2(x, 0.54f), new Vector2(0.035f, 0.045f), Rgb(60, 40, 50), 0.15f);
            canvas.Ellipse(new Vector2(x + 0.012f, 0.56f), new Vector2(0.012f, 0.014f), White, 0.2f);
            canvas.Ellipse(new Vector2(x + (x < 0.5f ? -0.03f : 0.03f), 0.46f), new Vector2(0.045f, 0.03f), Rgb(255, 140, 160, 150), 0.3f);
        }
        canvas.Paint(uv =>
        {
            float d = Vector2.Distance((uv - new Vector2(0.5f, 0.46f)) / new Vector2(1f, 0.8f), Vector2.Zero);
            return (Rgb(200, 70, 90), Canvas.Edge(0.012f - MathF.Abs(d - 0.06f), 0.008f) * (uv.Y < 0.44f ? 1 : 0));
        });
        return canvas;
    }

    /// <summary>A round medal with a ribbon and a star for the place.</summary>
    private static Canvas Medal(Vector4 light, Vector4 dark, int place)
    {
        var canvas = new Canvas(128, 128, Clear);
        canvas.Paint(uv => (Rgb(255, 90, 130), Canvas.Edge(MapTextures.Box(uv, new Vector2(0.38f, 0.85f), new Vector2(0.08f, 0.14f)), 0.02f)));
        canvas.Paint(uv => (Rgb(90, 160, 255), Canvas.Edge(MapTextures.Box(uv, new Vector2(0.62f, 0.85f), new Vector2(0.08f, 0.14f)), 0.02f)));
        var c = new Vector2(0.5f, 0.42f);
        canvas.Paint(uv => (dark, Canvas.Edge(0.36f - Vector2.Distance(uv, c), 0.015f)));
        canvas.Paint(uv => (Mix(dark, light, uv.Y + 0.3f), Canvas.Edge(0.3f - Vector2.Distance(uv, c), 0.015f)));
        float r = 0.12f + 0.03f * (3 - place);
        canvas.Paint(uv => (White, Canvas.Edge(MapTextures.StarShape(uv, c, r), 0.015f)));
        return canvas;
    }

    /// <summary>Her row's face: a warm gold band with a soft shine along its top.</summary>
    private static Canvas PlayerRow()
    {
        var canvas = new Canvas(512, 52, Clear);
        canvas.Paint(uv =>
        {
            var d = new Vector2(MathF.Max(MathF.Abs(uv.X - 0.5f) * 512 - 230, 0), MathF.Max(MathF.Abs(uv.Y - 0.5f) * 52 - 0, 0));
            return (Mix(Rgb(255, 190, 70), Rgb(255, 230, 130), uv.Y), Canvas.Edge(26 - d.Length(), 1.5f));
        });
        canvas.Paint(uv => (White, 0.35f * Canvas.Edge(0.08f - MathF.Abs(uv.Y - 0.78f), 0.06f) * Canvas.Edge(0.44f - MathF.Abs(uv.X - 0.5f), 0.02f)));
        return canvas;
    }
}
