using System.Numerics;

namespace Gymnast.Tools.TextureTool;

/// <summary>The tournament cards' badges: a golden padlock on a locked card and a green tick on a won one.</summary>
public static class SelectionSprites
{
    public const string Lock = "sprite/contest/card_lock";
    public const string Tick = "sprite/contest/card_tick";

    private static readonly Vector4 Gold = new(1f, 0.8f, 0.25f, 1f);
    private static readonly Vector4 GoldEdge = new(0.85f, 0.55f, 0.12f, 1f);
    private static readonly Vector4 Steel = new(0.86f, 0.84f, 0.92f, 1f);
    private static readonly Vector4 Keyhole = new(0.45f, 0.25f, 0.12f, 1f);
    private static readonly Vector4 Mint = new(0.42f, 0.84f, 0.52f, 1f);
    private static readonly Vector4 White = new(1f, 1f, 1f, 1f);

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        yield return (Lock, Padlock);
        yield return (Tick, TickBadge);
    }

    private static Canvas Padlock()
    {
        var c = new Canvas(128, 128, Vector4.Zero);
        // The shackle: a thick arch over the body.
        c.Paint(uv =>
        {
            var d = uv - new Vector2(0.5f, 0.6f);
            if (d.Y < 0) return (Steel, 0);
            float ring = 0.07f - MathF.Abs(d.Length() - 0.22f);
            return (Steel, Canvas.Edge(ring, 0.02f));
        });
        c.Paint(uv => (Steel, Canvas.Edge(0.07f - MathF.Abs(MathF.Abs(uv.X - 0.5f) - 0.22f), 0.02f) * (uv.Y > 0.45f && uv.Y < 0.6f ? 1 : 0)));
        // The body: a rounded golden block with a darker rim.
        c.Paint(uv => (GoldEdge, Canvas.Edge(RoundedBox(uv, new Vector2(0.5f, 0.3f), new Vector2(0.36f, 0.26f), 0.08f), 0.02f)));
        c.Paint(uv => (Gold, Canvas.Edge(RoundedBox(uv, new Vector2(0.5f, 0.31f), new Vector2(0.32f, 0.22f), 0.07f), 0.02f)));
        c.Ellipse(new Vector2(0.5f, 0.36f), new Vector2(0.06f, 0.06f), Keyhole, 0.2f);
        c.Paint(uv => (Keyhole, Canvas.Edge(RoundedBox(uv, new Vector2(0.5f, 0.25f), new Vector2(0.025f, 0.07f), 0.02f), 0.02f)));
        return c;
    }

    private static Canvas TickBadge()
    {
        var c = new Canvas(128, 128, Vector4.Zero);
        c.Ellipse(new Vector2(0.5f, 0.5f), new Vector2(0.46f, 0.46f), Mint, 0.04f);
        // Two strokes of the tick: a short one down to the corner, a long one up to the right.
        var corner = new Vector2(0.43f, 0.3f);
        c.Paint(uv => (White, Canvas.Edge(0.065f - MathF.Min(Segment(uv, new Vector2(0.26f, 0.5f), corner), Segment(uv, corner, new Vector2(0.75f, 0.7f))), 0.02f)));
        return c;
    }

    // Signed distance inside a box with rounded corners (positive inside).
    internal static float RoundedBox(Vector2 uv, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(uv - centre) - half + new Vector2(radius);
        float outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        return -outside;
    }

    internal static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
