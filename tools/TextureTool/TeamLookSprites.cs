using System.Numerics;

namespace Gymnast.Tools.TextureTool;

/// <summary>
/// The little gymnasts on the team cards, in layers that the game tints with each girl's own colours: skin, leotard,
/// leotard trim and hair are drawn in white with a soft grey rim and shading, so a tint keeps their roundness; the
/// face and the three props (ribbon, ring, ball) carry their own colours. Every figure layer shares one frame, so the
/// layers stack exactly; a prop is a picture of its own, held at the raised right hand.
/// </summary>
public static class TeamLookSprites
{
    public const string Folder = "sprite/contest/team/";
    public static readonly int[] HairStyles = [5, 6, 7, 8];

    private const int Width = 128, Height = 256;
    private const float Soft = 0.004f;
    private static readonly Vector4 Plum = new(0.27f, 0.14f, 0.3f, 1f);
    private static readonly Vector4 White = new(1f, 1f, 1f, 1f);

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        yield return (Folder + "skin", () => Layer(Skin));
        yield return (Folder + "leotard", () => Layer(Leotard));
        yield return (Folder + "trim", () => Layer(p => MathF.Min(Leotard(p), Sash(p))));
        yield return (Folder + "face", Face);
        foreach (int style in HairStyles)
        {
            int s = style;
            yield return (Folder + "hair_back_" + s, () => Layer(p => HairBack(p, s), Strands));
            yield return (Folder + "hair_front_" + s, () => Layer(p => Fringe(p, s), Strands));
        }
        yield return (Folder + "prop_ribbon", Ribbon);
        yield return (Folder + "prop_ring", Ring);
        yield return (Folder + "prop_ball", Ball);
    }

    // Figure space: x 0 to 0.5 across, y 0 (feet) to 1 (top), so lengths are the same both ways.
    private static Vector2 P(Vector2 uv) => new(uv.X * 0.5f, uv.Y);

    private static float Circle(Vector2 p, Vector2 c, float r) => r - Vector2.Distance(p, c);

    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float r) => r - SelectionSprites.Segment(p, a, b);

    private static float Union(params float[] shapes) => shapes.Max();

    private static readonly Vector2 HeadCentre = new(0.25f, 0.78f);
    private static readonly Vector2 RightHand = new(0.41f, 0.47f);

    private static float Skin(Vector2 p) => Union(
        Circle(p, HeadCentre, 0.1f),
        Capsule(p, new(0.25f, 0.69f), new(0.25f, 0.62f), 0.027f),
        Capsule(p, new(0.19f, 0.6f), new(0.1f, 0.44f), 0.023f),
        Circle(p, new(0.095f, 0.43f), 0.028f),
        Capsule(p, new(0.31f, 0.6f), RightHand, 0.023f),
        Circle(p, RightHand, 0.028f),
        Capsule(p, new(0.225f, 0.4f), new(0.215f, 0.07f), 0.032f),
        Capsule(p, new(0.275f, 0.4f), new(0.285f, 0.07f), 0.032f),
        Capsule(p, new(0.215f, 0.05f), new(0.17f, 0.04f), 0.024f),
        Capsule(p, new(0.285f, 0.05f), new(0.33f, 0.04f), 0.024f));

    private static float Leotard(Vector2 p) => Union(
        SelectionSprites.RoundedBox(p, new(0.25f, 0.515f), new(0.07f, 0.105f), 0.045f),
        SelectionSprites.RoundedBox(p, new(0.25f, 0.425f), new(0.064f, 0.03f), 0.03f),
        Capsule(p, new(0.195f, 0.595f), new(0.17f, 0.565f), 0.03f),
        Capsule(p, new(0.305f, 0.595f), new(0.33f, 0.565f), 0.03f));

    // A band from the left shoulder down to the right hip.
    private static float Sash(Vector2 p) => 0.02f - SelectionSprites.Segment(p, new(0.17f, 0.61f), new(0.34f, 0.41f));

    private static readonly Vector2 HairCap = new(0.25f, 0.79f);

    private static float HairBack(Vector2 p, int style)
    {
        float cap = Circle(p, HairCap, 0.112f);
        return style switch
        {
            // A bun on top.
            5 => Union(cap, Circle(p, new(0.25f, 0.915f), 0.05f)),
            // A high ponytail swinging out to the right.
            6 => Union(cap, Capsule(p, new(0.33f, 0.86f), new(0.38f, 0.72f), 0.04f), Capsule(p, new(0.38f, 0.72f), new(0.36f, 0.6f), 0.028f)),
            // Long hair down to the shoulders.
            7 => Union(cap, SelectionSprites.RoundedBox(p, new(0.25f, 0.7f), new(0.118f, 0.1f), 0.05f)),
            // Two pigtails.
            _ => Union(cap, Capsule(p, new(0.15f, 0.81f), new(0.115f, 0.65f), 0.036f), Capsule(p, new(0.35f, 0.81f), new(0.385f, 0.65f), 0.036f)),
        };
    }

    // The fringe over the forehead: scalloped for a bun or pigtails, swept to one side for a ponytail or long hair.
    private static float Fringe(Vector2 p, int style)
    {
        float line = style is 6 or 7
            ? 0.8f + MathF.Max(0f, p.X - 0.19f) * 0.55f
            : 0.808f + 0.011f * MathF.Cos((p.X - 0.25f) * 75f);
        return MathF.Min(Circle(p, HairCap, 0.112f), p.Y - line);
    }

    private static float Strands(Vector2 p) => 1f - 0.08f * MathF.Max(0f, MathF.Sin(p.X * 190f + p.Y * 20f));

    // A layer to be tinted: a soft grey rim, then the white shape, slightly darker towards its edge.
    private static Canvas Layer(Func<Vector2, float> inside) => Layer(inside, _ => 1f);

    private static Canvas Layer(Func<Vector2, float> inside, Func<Vector2, float> detail)
    {
        var c = new Canvas(Width, Height, Vector4.Zero);
        c.Paint(uv => (Grey(0.56f), Canvas.Edge(inside(P(uv)) + 0.007f, Soft)));
        c.Paint(uv =>
        {
            var p = P(uv);
            float f = inside(p);
            float g = (0.84f + 0.16f * Math.Clamp(f / 0.035f, 0f, 1f)) * detail(p);
            return (Grey(g), Canvas.Edge(f, Soft));
        });
        return c;
    }

    private static Vector4 Grey(float g) => new(g, g, g, 1f);

    private static Canvas Face()
    {
        var c = new Canvas(Width, Height, Vector4.Zero);
        foreach (float side in new[] { -1f, 1f })
        {
            var eye = new Vector2(0.25f + side * 0.036f, 0.775f);
            c.Paint(uv => (Plum, Canvas.Edge(1f - ((P(uv) - eye) / new Vector2(0.013f, 0.019f)).Length(), 0.25f)));
            c.Paint(uv => (White, Canvas.Edge(Circle(P(uv), eye + new Vector2(0.004f, 0.007f), 0.0055f), Soft)));
            var cheek = new Vector2(0.25f + side * 0.064f, 0.748f);
            c.Paint(uv => (new Vector4(1f, 0.45f, 0.55f, 0.55f), Canvas.Edge(1f - ((P(uv) - cheek) / new Vector2(0.019f, 0.011f)).Length(), 0.4f)));
        }
        var mouth = new Vector2(0.25f, 0.758f);
        c.Paint(uv =>
        {
            var p = P(uv);
            float ring = 0.0045f - MathF.Abs(Vector2.Distance(p, mouth) - 0.022f);
            return (Plum, p.Y < mouth.Y - 0.01f ? Canvas.Edge(ring, Soft) : 0f);
        });
        return c;
    }

    // Props are square pictures in plain texture coordinates.
    private static Canvas Ribbon()
    {
        var c = new Canvas(96, 96, Vector4.Zero);
        var stickEnd = new Vector2(0.42f, 0.52f);
        c.Paint(uv => (new Vector4(0.55f, 0.3f, 0.45f, 1f), Canvas.Edge(0.032f - SelectionSprites.Segment(uv, new(0.16f, 0.16f), stickEnd), 0.02f)));
        c.Paint(uv => (new Vector4(1f, 0.95f, 0.98f, 1f), Canvas.Edge(0.018f - SelectionSprites.Segment(uv, new(0.17f, 0.17f), stickEnd), 0.02f)));
        // The ribbon rises from the stick's tip in a loop and waves off to the right.
        var pink = new Vector4(1f, 0.3f, 0.62f, 1f);
        var rose = new Vector4(0.85f, 0.12f, 0.45f, 1f);
        float Wave(Vector2 uv)
        {
            float best = 1f;
            for (int i = 0; i <= 60; i++)
            {
                float t = i / 60f;
                var at = new Vector2(0.42f + t * 0.5f, 0.52f + 0.2f * MathF.Sin(t * 9f) * (1f - 0.4f * t) + t * 0.12f);
                best = MathF.Min(best, Vector2.Distance(uv, at));
            }
            return best;
        }
        c.Paint(uv => (rose, Canvas.Edge(0.06f - Wave(uv), 0.02f)));
        c.Paint(uv => (pink, Canvas.Edge(0.042f - Wave(uv), 0.02f)));
        return c;
    }

    private static Canvas Ring()
    {
        var c = new Canvas(96, 96, Vector4.Zero);
        var centre = new Vector2(0.5f, 0.5f);
        var gold = new Vector4(1f, 0.78f, 0.2f, 1f);
        var tape = new Vector4(1f, 0.42f, 0.66f, 1f);
        c.Paint(uv => (new Vector4(0.8f, 0.48f, 0.1f, 1f), Canvas.Edge(0.085f - MathF.Abs(Vector2.Distance(uv, centre) - 0.37f), 0.02f)));
        c.Paint(uv =>
        {
            var d = uv - centre;
            // Pink tape wound round the hoop in eight stripes.
            bool taped = MathF.Sin(MathF.Atan2(d.Y, d.X) * 8f) > 0.3f;
            return (taped ? tape : gold, Canvas.Edge(0.06f - MathF.Abs(d.Length() - 0.37f), 0.02f));
        });
        return c;
    }

    private static Canvas Ball()
    {
        var c = new Canvas(96, 96, Vector4.Zero);
        var centre = new Vector2(0.5f, 0.5f);
        c.Paint(uv => (new Vector4(0.18f, 0.38f, 0.85f, 1f), Canvas.Edge(Circle(uv, centre, 0.43f), 0.02f)));
        c.Paint(uv =>
        {
            // Lit from the upper left: a lighter blue towards the light.
            float k = Math.Clamp(1f - Vector2.Distance(uv, new Vector2(0.38f, 0.62f)) * 1.6f, 0f, 1f);
            return (Vector4.Lerp(new Vector4(0.3f, 0.6f, 1f, 1f), new Vector4(0.6f, 0.85f, 1f, 1f), k), Canvas.Edge(Circle(uv, centre, 0.37f), 0.02f));
        });
        // A golden band round the middle and a white shine.
        c.Paint(uv => (new Vector4(1f, 0.85f, 0.3f, 1f), Canvas.Edge(Circle(uv, centre, 0.37f), 0.02f) * Canvas.Edge(0.045f - MathF.Abs(uv.Y - 0.5f + (uv.X - 0.5f) * 0.3f), 0.02f)));
        c.Paint(uv => (White, Canvas.Edge(1f - ((uv - new Vector2(0.36f, 0.68f)) / new Vector2(0.09f, 0.06f)).Length(), 0.3f)));
        return c;
    }
}
