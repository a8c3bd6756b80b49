using System.Numerics;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>
/// The shelf pictures of the tournament trophies, one a row of the trophy catalogue, drawn from the front as the 3D
/// trophies stand, in their rows' shapes and metals, each on its coloured plinth.
/// </summary>
public static class TrophyTextures
{
    private static readonly (Vector4 Light, Vector4 Dark)[] Metals =
    [
        (Rgb(250, 190, 130), Rgb(170, 96, 50)),
        (Rgb(246, 248, 255), Rgb(140, 150, 175)),
        (Rgb(255, 236, 110), Rgb(220, 140, 20)),
    ];

    private enum Tone { Stand, Metal, Accent }

    /// <summary>One piece of a picture: its colour and how far inside it a point is (positive inside), in trophy units.</summary>
    private readonly record struct Piece(Tone Tone, Func<Vector2, float> Inside);

    // In the order of the catalogue's shape names.
    private static readonly Func<List<Piece>>[] Pictures =
        [TwoHandledCup, StarColumn, RibbonSwirl, SlimVase, LittleGymnast, Globe, GrandCup, LaurelStar, WingedCrown];

    /// <summary>Each trophy's shelf picture, repainted when its row changes.</summary>
    public static IEnumerable<(string Path, string Inputs, Func<Canvas> Paint)> All() =>
        TrophyCatalogue.Current.Select(t => ($"trophy/trophy_{t.Number}", t.ToString(), (Func<Canvas>)(() => Trophy(t))));

    /// <summary>The shelf the trophies stand on.</summary>
    public const string ShelfPath = "trophy/shelf";

    /// <summary>
    /// A wooden wall shelf seen from the front, eight times as wide as high: a pale back board of upright planks, the
    /// shelf board along the bottom with its lit top and darker front edge, and a bracket under each end.
    /// </summary>
    public static Canvas Shelf()
    {
        var canvas = new Canvas(1024, 128, Clear);
        var back = Rgb(250, 228, 205);
        var top = Rgb(232, 178, 120);
        var front = Rgb(196, 130, 78);
        var edge = Rgb(150, 92, 52);
        const float aspect = 8f;
        // The back board, rounded at its corners, with faint joins between its planks.
        canvas.Paint(uv =>
        {
            var q = new Vector2((uv.X - 0.5f) * aspect, uv.Y - 0.5f);
            var corner = Vector2.Max(Vector2.Abs(q) - new Vector2(aspect / 2 - 0.12f, 0.38f), Vector2.Zero);
            float inside = 0.12f - corner.Length();
            if (uv.Y < 0.2f) return (back, 0);
            float join = MathF.Abs(uv.X * 10 % 1 - 0.5f) > 0.492f ? 0.25f : 0;
            return (Mix(back, edge, join), Canvas.Edge(inside / 0.12f, 0.2f));
        });
        // The brackets under both ends.
        foreach (float x in (float[])[0.1f, 0.9f])
            canvas.Paint(uv =>
            {
                var q = new Vector2((uv.X - x) * aspect, uv.Y);
                float inside = MathF.Min(0.07f - MathF.Abs(q.X), 0.22f - q.Y) + 0.0f;
                return (front, q.Y < 0.02f ? 0 : Canvas.Edge(inside / 0.05f, 0.3f));
            });
        // The shelf board: its top face in the light, its front edge in shade.
        canvas.Paint(uv =>
        {
            float x = MathF.Min(uv.X, 1 - uv.X) * aspect;
            if (uv.Y is < 0.16f or > 0.34f || x < 0.02f) return (front, 0);
            var colour = uv.Y > 0.28f ? top : uv.Y < 0.19f ? edge : front;
            return (colour, Canvas.Edge((x - 0.02f) / 0.02f, 0.5f));
        });
        return canvas;
    }

    /// <summary>A trophy in its row's metal, shape, plinth and accent colour.</summary>
    public static Canvas Trophy(TrophyRow row)
    {
        var (light, dark) = Metals[row.Metal];
        var stand = row.Stand;
        var accent = row.Accent;
        var canvas = new Canvas(256, 256, Clear);
        // A trophy is 0.6 high from its foot at y = 0; the picture leaves a small margin round it.
        const float scale = 1.45f;
        Vector2 Local(Vector2 uv) => new((uv.X - 0.5f) / scale, (uv.Y - 0.06f) / scale);
        var pieces = Pictures[row.Shape]();
        // One dark outline round the whole trophy, then the pieces in order, the later on top.
        canvas.Paint(uv => (Mix(dark, Rgb(60, 40, 60), 0.4f), Canvas.Edge(pieces.Max(p => p.Inside(Local(uv))) * scale + 0.012f, 0.01f)));
        foreach (var piece in pieces)
            canvas.Paint(uv =>
            {
                float inside = piece.Inside(Local(uv)) * scale;
                var colour = piece.Tone switch
                {
                    // Metal lit from the left: light on one side, dark on the other.
                    Tone.Metal => Mix(light, dark, (uv.X - 0.3f) * 1.6f),
                    Tone.Stand => Mix(stand, Rgb(60, 40, 90), (uv.X - 0.35f) * 0.5f),
                    _ => accent,
                };
                float rim = Canvas.Edge(0.006f - inside, 0.006f) * 0.35f;
                return (Mix(colour, Rgb(60, 40, 60), rim), Canvas.Edge(inside, 0.008f));
            });
        // A bright streak down the metal's lit side.
        canvas.Paint(uv =>
        {
            var p = Local(uv);
            float metal = pieces.Where(q => q.Tone == Tone.Metal).Select(q => q.Inside(p)).DefaultIfEmpty(-1).Max();
            float streak = Canvas.Edge(0.012f - MathF.Abs(p.X + 0.06f - (p.Y - 0.35f) * 0.08f), 0.012f);
            return (White, 0.5f * Canvas.Edge(metal * scale - 0.01f, 0.01f) * streak * (p.Y > 0.22f ? 1 : 0));
        });
        return canvas;
    }

    // The shapes, in trophy units from the front: x across from the middle, y up from the foot.

    private static float Rect(Vector2 p, float x, float y, float halfW, float halfH)
    {
        var d = Vector2.Abs(p - new Vector2(x, y)) - new Vector2(halfW, halfH);
        return -(Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0));
    }

    private static float Disc(Vector2 p, float x, float y, float r) => r - Vector2.Distance(p, new Vector2(x, y));

    private static float Oval(Vector2 p, float x, float y, float rx, float ry, float turn = 0)
    {
        var d = p - new Vector2(x, y);
        float c = MathF.Cos(turn), s = MathF.Sin(turn);
        // turn is the angle of the oval's long axis from straight up, clockwise towards +x.
        d = new Vector2(c * d.X - s * d.Y, s * d.X + c * d.Y);
        return (1 - (d / new Vector2(rx, ry)).Length()) * MathF.Min(rx, ry);
    }

    /// <summary>A band of half width r along the segment a to b.</summary>
    private static float Bar(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return r - Vector2.Distance(p, a + ab * t);
    }

    /// <summary>A band of half width r along a curve through a, pulled towards pull, to b.</summary>
    private static Func<Vector2, float> Bend(Vector2 a, Vector2 pull, Vector2 b, float r)
    {
        var points = Enumerable.Range(0, 13).Select(i => i / 12f).Select(t => (1 - t) * (1 - t) * a + 2 * (1 - t) * t * pull + t * t * b).ToArray();
        return p => Enumerable.Range(0, points.Length - 1).Max(i => Bar(p, points[i], points[i + 1], r));
    }

    private static float Star(Vector2 p, float x, float y, float r) => MapTextures.StarShape(p, new Vector2(x, y), r);

    /// <summary>The region between heights foot and rim whose half width at each height is width(t), t = 0 at the rim, 1 at the foot.</summary>
    private static float Body(Vector2 p, float foot, float rim, Func<float, float> width)
    {
        float t = Math.Clamp((rim - p.Y) / (rim - foot), 0, 1);
        return MathF.Min(MathF.Min(width(t) - MathF.Abs(p.X), rim - p.Y), p.Y - foot + 0.02f);
    }

    private static Piece Step(float bottom, float top, float half) => new(Tone.Stand, p => Rect(p, 0, (bottom + top) / 2, half, (top - bottom) / 2));

    private static Piece Metal(Func<Vector2, float> inside) => new(Tone.Metal, inside);

    private static Piece Accent(Func<Vector2, float> inside) => new(Tone.Accent, inside);

    private static IEnumerable<Piece> Handles(Vector2 top, Vector2 bow, Vector2 bottom, float r)
    {
        var mirror = new Vector2(-1, 1);
        yield return Metal(Bend(top, bow, bottom, r));
        yield return Metal(Bend(top * mirror, bow * mirror, bottom * mirror, r));
    }

    private static List<Piece> TwoHandledCup()
    {
        var cup = new List<Piece> { Step(0, 0.08f, 0.17f), Step(0.08f, 0.13f, 0.12f) };
        cup.AddRange(Handles(new(0.15f, 0.54f), new(0.3f, 0.5f), new(0.12f, 0.37f), 0.02f));
        cup.Add(Metal(p => Rect(p, 0, 0.215f, 0.03f, 0.095f)));
        cup.Add(Metal(p => Oval(p, 0, 0.22f, 0.05f, 0.025f)));
        cup.Add(Metal(p => Body(p, 0.31f, 0.58f, t => 0.17f - 0.11f * t * t)));
        cup.Add(Metal(p => Rect(p, 0, 0.58f, 0.18f, 0.012f)));
        cup.Add(Accent(p => MathF.Min(Body(p, 0.31f, 0.58f, t => 0.17f - 0.11f * t * t), 0.01f - MathF.Abs(p.Y - 0.43f))));
        return cup;
    }

    private static List<Piece> StarColumn() =>
    [
        Step(0, 0.06f, 0.16f), Step(0.06f, 0.1f, 0.12f),
        Metal(p => Rect(p, 0, 0.2f, 0.045f, 0.1f)),
        Metal(p => Oval(p, 0, 0.3f, 0.065f, 0.02f)),
        Metal(p => Oval(p, 0, 0.11f, 0.065f, 0.02f)),
        Accent(p => Disc(p, 0, 0.33f, 0.035f)),
        Metal(p => Star(p, 0, 0.455f, 0.14f)),
    ];

    private static List<Piece> RibbonSwirl()
    {
        Vector2 Helix(float t)
        {
            float a = t * 2.2f * 2 * MathF.PI;
            return new Vector2(MathF.Sin(a) * (0.15f - 0.09f * t), 0.12f + 0.4f * t);
        }
        // The ribbon's loops behind the stick, the stick, then the loops in front of it.
        bool Front(float t) => MathF.Cos(t * 2.2f * 2 * MathF.PI) >= 0;
        Func<Vector2, float> Loops(bool front) => p =>
        {
            float best = -1;
            for (int i = 0; i < 60; i++)
            {
                float t0 = i / 60f, t1 = (i + 1) / 60f;
                if (Front((t0 + t1) / 2) != front) continue;
                best = MathF.Max(best, Bar(p, Helix(t0), Helix(t1), 0.028f - 0.01f * t0));
            }
            return best;
        };
        return
        [
            Step(0, 0.07f, 0.16f),
            Metal(Loops(false)),
            Accent(p => Rect(p, 0, 0.29f, 0.013f, 0.22f)),
            Metal(Loops(true)),
            Metal(p => Disc(p, 0, 0.55f, 0.05f)),
        ];
    }

    private static List<Piece> SlimVase()
    {
        static float Profile(float t) => 0.07f + 0.06f * MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f)) - 0.035f * t;
        var vase = new List<Piece> { Step(0, 0.05f, 0.14f), Step(0.05f, 0.1f, 0.1f), Metal(p => Rect(p, 0, 0.13f, 0.03f, 0.04f)) };
        foreach (float side in new[] { -1f, 1f })
        {
            var m = new Vector2(side, 1);
            vase.Add(Metal(Bend(new Vector2(0.07f, 0.46f) * m, new Vector2(0.2f, 0.47f) * m, new Vector2(0.16f, 0.37f) * m, 0.016f)));
            vase.Add(Metal(Bend(new Vector2(0.16f, 0.37f) * m, new Vector2(0.12f, 0.3f) * m, new Vector2(0.12f, 0.26f) * m, 0.016f)));
        }
        vase.Add(Metal(p => Body(p, 0.16f, 0.49f, Profile)));
        vase.Add(Metal(p => Oval(p, 0, 0.49f, 0.08f, 0.035f)));
        vase.Add(Accent(p => Rect(p, 0, 0.49f, 0.085f, 0.01f)));
        vase.Add(Accent(p => Oval(p, 0, 0.55f, 0.035f, 0.045f)));
        return vase;
    }

    private static List<Piece> LittleGymnast() =>
    [
        Step(0, 0.06f, 0.15f), Step(0.06f, 0.1f, 0.11f),
        Accent(p => Rect(p, 0, 0.105f, 0.07f, 0.008f)),
        Metal(p => Bar(p, new(0, 0.11f), new(0, 0.3f), 0.022f)),
        Metal(p => Bar(p, new(0, 0.3f), new(0, 0.42f), 0.036f)),
        Accent(p => MathF.Min(MathF.Min(0.045f + 0.045f * (0.33f - p.Y) / 0.04f - MathF.Abs(p.X), 0.33f - p.Y), p.Y - 0.29f)),
        Metal(p => Bar(p, new(0.03f, 0.41f), new(0.12f, 0.52f), 0.013f)),
        Metal(p => Bar(p, new(-0.03f, 0.41f), new(-0.12f, 0.52f), 0.013f)),
        Metal(p => Oval(p, 0, 0.475f, 0.045f, 0.048f)),
        Metal(p => Disc(p, 0, 0.53f, 0.023f)),
        Accent(p => Star(p, 0.13f, 0.56f, 0.04f)),
        Accent(p => Star(p, -0.13f, 0.56f, 0.04f)),
    ];

    private static List<Piece> Globe() =>
    [
        Step(0, 0.06f, 0.15f),
        Metal(p => Rect(p, 0, 0.13f, 0.028f, 0.07f)),
        Metal(p => MathF.Min(0.012f - MathF.Abs(Vector2.Distance(p, new Vector2(0, 0.36f)) - 0.16f), -p.X + 0.01f)),
        Accent(p => Disc(p, 0, 0.36f, 0.13f)),
        Metal(p => Rect(p, 0, 0.36f, 0.135f, 0.012f)),
        Metal(p => Star(p, 0, 0.54f, 0.06f)),
    ];

    private static List<Piece> GrandCup()
    {
        static float Bowl(float t) => 0.19f - 0.14f * t * t * t;
        var cup = new List<Piece> { Step(0, 0.05f, 0.19f), Step(0.05f, 0.09f, 0.15f), Step(0.09f, 0.12f, 0.11f) };
        cup.AddRange(Handles(new(0.17f, 0.41f), new(0.34f, 0.5f), new(0.13f, 0.25f), 0.022f));
        cup.Add(Metal(p => Rect(p, 0, 0.16f, 0.028f, 0.045f)));
        cup.Add(Metal(p => Oval(p, 0, 0.17f, 0.045f, 0.02f)));
        cup.Add(Metal(p => Body(p, 0.21f, 0.43f, Bowl)));
        cup.Add(Accent(p => MathF.Min(Body(p, 0.21f, 0.43f, Bowl), 0.012f - MathF.Abs(p.Y - 0.32f))));
        cup.Add(Metal(p => Oval(p, 0, 0.44f, 0.17f, 0.035f)));
        cup.Add(Metal(p => Rect(p, 0, 0.475f, 0.018f, 0.02f)));
        cup.Add(Accent(p => Star(p, 0, 0.54f, 0.065f)));
        return cup;
    }

    private static List<Piece> LaurelStar()
    {
        var middle = new Vector2(0, 0.37f);
        const float wreath = 0.19f;
        var laurel = new List<Piece> { Step(0, 0.07f, 0.16f), Metal(p => Rect(p, 0, 0.12f, 0.03f, 0.05f)) };
        // The two branches: the wreath's band from near its foot up each side, open at the top.
        laurel.Add(Metal(p =>
        {
            float fromFoot = MathF.Atan2(MathF.Abs(p.X), middle.Y - p.Y) / MathF.PI;
            return fromFoot is > 0.04f and < 0.86f ? 0.008f - MathF.Abs(Vector2.Distance(p, middle) - wreath) : -1;
        }));
        foreach (float side in new[] { -1f, 1f })
        {
            Vector2 At(float t)
            {
                float a = MathF.PI * (0.04f + 0.82f * t);
                return middle + new Vector2(side * MathF.Sin(a) * wreath, -MathF.Cos(a) * wreath);
            }
            for (int k = 0; k < 7; k++)
            {
                float t = 0.08f + k * 0.13f;
                var along = Vector2.Normalize(At(t + 0.01f) - At(t));
                var outward = Vector2.Normalize(At(t) - middle);
                foreach (float lean in new[] { 1f, -1f })
                {
                    var dir = Vector2.Normalize(along + outward * (0.9f * lean));
                    var centre = At(t) + dir * 0.035f;
                    float turn = MathF.Atan2(dir.X, dir.Y);
                    laurel.Add(Metal(p => Oval(p, centre.X, centre.Y, 0.018f, 0.04f, turn)));
                }
            }
        }
        laurel.Add(Accent(p => Star(p, middle.X, middle.Y + 0.01f, 0.13f)));
        return laurel;
    }

    private static List<Piece> WingedCrown()
    {
        var crown = new List<Piece> { Step(0, 0.06f, 0.17f), Step(0.06f, 0.1f, 0.12f) };
        foreach (float side in new[] { -1f, 1f })
            for (int k = 0; k < 5; k++)
            {
                float angle = (20 + k * 22) * MathF.PI / 180;
                var dir = new Vector2(side * MathF.Sin(angle), MathF.Cos(angle));
                float length = 0.09f - k * 0.01f;
                var centre = new Vector2(side * 0.12f, 0.33f) + dir * length;
                float turn = MathF.Atan2(dir.X, dir.Y);
                crown.Add(new(k % 2 == 0 ? Tone.Metal : Tone.Accent, p => Oval(p, centre.X, centre.Y, 0.028f, length, turn)));
            }
        crown.Add(Metal(p => Rect(p, 0, 0.15f, 0.028f, 0.05f)));
        crown.Add(Metal(p => Body(p, 0.2f, 0.42f, t => 0.13f - 0.08f * t * t)));
        crown.Add(Metal(p => Rect(p, 0, 0.445f, 0.085f, 0.027f)));
        foreach (float x in new[] { -0.085f, -0.05f, 0f, 0.05f, 0.085f })
        {
            crown.Add(Metal(p => Bar(p, new(x, 0.46f), new(x * 1.05f, 0.53f), 0.008f + 0.014f * Math.Clamp((0.53f - p.Y) / 0.07f, 0, 1))));
            crown.Add(Accent(p => Disc(p, x * 1.05f, 0.542f, 0.016f)));
        }
        crown.Add(Accent(p => Disc(p, 0, 0.445f, 0.018f)));
        return crown;
    }
}
