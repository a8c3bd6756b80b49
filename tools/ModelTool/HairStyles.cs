using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// The hair styles, each grown from the scalp: a cap that is the head's own surface lifted by the hair's thickness
/// (so it sits on the scalp with no gap, and its edge folds down to the skin), cut along the style's hairline with a
/// fringe of locks over the forehead, plus what makes the style itself: a ponytail, buns, braids of three strands,
/// long hair down the back, curls. Everything is on the head bone, so it follows the head. u runs round the head and
/// v down it, so the strands painted in the hair texture run down the hair.
/// </summary>
public static class HairStyles
{
    private static readonly Vector3 C = FaceLayout.HeadCentre;

    /// <summary>The hair's strands run down the head: u round it, v up it.</summary>
    private static readonly Chart Round = new("hair", C - new Vector3(0, 0.42f, 0), Vector3.UnitY, Vector3.UnitZ, 0.7f, 5);

    private static readonly Influence[] OnHead = [new(Rig.Head, 1)];

    /// <summary>
    /// Hair that hangs down to her shoulders follows her upper back towards its ends, so it lies on her back when she
    /// bends and stays behind her when she turns her head.
    /// </summary>
    private static Influence[] Hanging(float t, float share)
    {
        float back = share * t * t;
        return back <= 0.001f ? OnHead : [new(Rig.Head, 1 - back), new(Rig.Spine1, back)];
    }

    /// <summary>Where a style's cap ends: the fringe's height over the forehead, at the temples, at the sides and at the nape.</summary>
    private sealed record Hairline(float Fringe, float Temple, float Side, float Nape, int Locks, float LockDepth);

    public static void Add(MeshPart part, SkinnedSurface head, int style)
    {
        var line = style switch
        {
            0 => new Hairline(0.130f, 0.05f, 0.035f, -0.085f, 9, 0.010f),    // the coach's short cut, ears showing
            1 => new Hairline(0.128f, 0.02f, -0.03f, -0.1f, 7, 0.010f),     // a ponytail
            3 => new Hairline(0.130f, 0.03f, -0.02f, -0.09f, 7, 0.010f),    // a high bun
            4 => new Hairline(0.126f, 0.0f, -0.04f, -0.1f, 8, 0.010f),      // two buns
            5 => new Hairline(0.128f, 0.01f, -0.04f, -0.11f, 8, 0.010f),    // two braids
            6 => new Hairline(0.124f, -0.04f, -0.08f, -0.12f, 9, 0.010f),   // long and straight
            7 => new Hairline(0.126f, -0.03f, -0.07f, -0.12f, 8, 0.010f),   // long, full at the back
            9 => new Hairline(0.130f, 0.02f, -0.05f, -0.11f, 10, 0.010f),    // a big curly crown
            _ => new Hairline(0.124f, -0.03f, -0.085f, -0.1f, 9, 0.010f),   // a bob round the face
        };
        float volume = style switch { 9 => 0.032f, 8 => 0.02f, 0 => 0.012f, _ => 0.017f };
        Shell.Add(part, head, p => Cover(p, line), p => Thickness(p, volume, style == 8), chart: (_, _) => Round);
        // Each piece beyond the cap has a patch of the texture of its own, below the cap's, so dye painted on one
        // piece of hair (in the hair salon) shows there and nowhere else.
        void Own(float left, float right, Action piece)
        {
            int from = part.Positions.Count;
            piece();
            for (int i = from; i < part.Uv.Count; i++)
            {
                var uv = new Vector2(left + part.Uv[i].X * (right - left), PiecesBottom + part.Uv[i].Y * (PiecesTop - PiecesBottom));
                part.Uv[i] = uv;
                part.Uv2[i] = uv;
            }
        }
        // The same within a share of the pieces' columns: a piece made of parts gives each part a slice of its own.
        Action<float, float, Action> Within(float left, float right) => (a, b, piece) => Own(left + a * (right - left), left + b * (right - left), piece);
        switch (style)
        {
            case 1: Ponytail(part, Within(0, 1)); break;
            case 3: Own(0, 1, () => Bun(part, new Vector3(0, 0.93f, -0.2f), 0.075f)); break;
            case 4:
                foreach (float x in (float[])[1, -1]) Own(x > 0 ? 0 : 0.5f, x > 0 ? 0.5f : 1, () => Bun(part, new Vector3(0.62f * x, 0.7f, -0.1f), 0.06f));
                break;
            case 5:
                foreach (float x in (float[])[1, -1]) Braid(part, x, Within(x > 0 ? 0 : 0.5f, x > 0 ? 0.5f : 1));
                break;
            case 6: Own(0, 1, () => LongHair(part, -0.36f, 0.1f, 0.018f)); break;
            case 7: Own(0, 1, () => LongHair(part, -0.3f, 0.125f, 0.026f)); break;
            case 9: Curls(part, line, Own); break;
        }
    }

    /// <summary>
    /// The rows of the texture for the pieces beyond the cap (buns, braids, a ponytail, long hair, curls): below the
    /// cap's chart, whose v starts where the hairline is lowest, at the nape.
    /// </summary>
    private const float PiecesBottom = 0.02f, PiecesTop = 0.36f;

    /// <summary>The angle round the head, 0 straight ahead, ±π at the back.</summary>
    private static float Round2(Vector3 p) => MathF.Atan2(p.X - C.X, p.Z - C.Z);

    /// <summary>How far round from straight ahead the fringe reaches: past the eyes' outer corners.</summary>
    private const float FringeEnd = 0.86f;

    /// <summary>Positive on the hair: above the style's hairline, which dips into locks over the forehead.</summary>
    private static float Cover(Vector3 p, Hairline line)
    {
        float a = MathF.Abs(Round2(p));
        float y = p.Y - C.Y;
        float height;
        if (a < FringeEnd)
        {
            // The fringe: locks whose tips point down, deepest in the middle; it curves down past the eyes' outer corners.
            // Towards its ends the locks merge at their tips' height, so the line never climbs back into a notch of
            // skin between the last lock and the hair at the temple.
            float lock_ = 0.5f + 0.5f * MathF.Cos(line.Locks * Round2(p) * 1.6f);
            float merged = float.Lerp(lock_, 1, Shapes.SmoothStep(0.45f, 0.65f, a));
            height = line.Fringe - line.LockDepth * merged * (1 - a / FringeEnd * 0.5f);
            height = float.Lerp(height, line.Temple, Shapes.SmoothStep(0.62f, FringeEnd, a));
        }
        else if (a < 1.45f) height = float.Lerp(line.Temple, line.Side, Shapes.SmoothStep(FringeEnd, 1.45f, a));
        else height = float.Lerp(line.Side, line.Nape, Shapes.SmoothStep(1.45f, 2.4f, a));
        return y - height;
    }

    /// <summary>Thin at the hairline, fullest over the crown; a bob swells out towards its ends.</summary>
    private static float Thickness(Vector3 p, float volume, bool bob)
    {
        float y = p.Y - C.Y;
        float t = volume * (0.55f + 0.45f * Shapes.SmoothStep(-0.05f, 0.16f, y));
        if (bob) t += 0.012f * Shapes.SmoothStep(0.02f, -0.09f, y);
        return t;
    }

    /// <summary>A point over the scalp in a direction from the head's centre, lifted.</summary>
    private static Vector3 Over(Vector3 direction, float lift) => FaceLayout.ProjectToHead(C + Vector3.Normalize(direction), lift);

    private static void Ponytail(MeshPart part, Action<float, float, Action> own)
    {
        var root = Over(new Vector3(0, 0.55f, -0.83f), 0.012f);
        var tie = root + new Vector3(0, 0.0f, -0.03f);
        own(0, 0.15f, () => Sweep.Add(part, t => Vector3.Lerp(root + new Vector3(0, 0, 0.02f), tie, t), _ => 0.03f, _ => OnHead, 14, 2, closeStart: true));
        own(0.15f, 1, () => Sweep.Add(part, t => Sweep.Bezier(tie, tie + new Vector3(0, 0.03f, -0.07f), new Vector3(0, 0.93f, -0.27f), new Vector3(0, 0.76f, -0.2f), t),
            t => 0.034f * (1 - t * 0.75f) * (0.85f + 0.4f * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.6f))), _ => OnHead, 14, 18, squash: 0.8f));
    }

    private static void Bun(MeshPart part, Vector3 direction, float size)
    {
        var foot = Over(direction, 0.01f);
        var n = FaceLayout.SurfaceNormal(FaceLayout.ProjectToHead(foot, 0));
        var centre = foot + n * (size * 0.75f);
        // A ball of hair wound round, its strands spiralling out from the top.
        var side = Vector3.Normalize(Vector3.Cross(n, Vector3.UnitZ + new Vector3(0.01f, 0, 0)));
        var front = Vector3.Cross(side, n);
        const int segments = 18, rings = 12;
        var index = new int[rings + 1, segments + 1];
        for (int j = 0; j <= rings; j++)
        {
            float phi = j / (float)rings * MathF.PI;
            for (int i = 0; i <= segments; i++)
            {
                float a = i / (float)segments * 2 * MathF.PI;
                var d = n * MathF.Cos(phi) + (side * MathF.Cos(a) + front * MathF.Sin(a)) * MathF.Sin(phi);
                float swirl = 1 + 0.06f * MathF.Sin(5 * a + phi * 4) * MathF.Sin(phi);
                index[j, i] = part.Add(centre + d * size * swirl, d, new Vector2((a + phi * 1.5f) / (2 * MathF.PI) % 1f * 0.8f, j / (float)rings), OnHead);
            }
        }
        for (int j = 0; j < rings; j++)
            for (int i = 0; i < segments; i++)
            {
                part.Triangle(index[j, i], index[j + 1, i], index[j + 1, i + 1]);
                part.Triangle(index[j, i], index[j + 1, i + 1], index[j, i + 1]);
            }
    }

    /// <summary>A braid of three strands crossing over one another, from behind the ear down over the front of the shoulder, tied off in a tuft.</summary>
    private static void Braid(MeshPart part, float x, Action<float, float, Action> own)
    {
        var start = new Vector3(0.155f * x, 0.99f, -0.04f);
        var end = new Vector3(0.178f * x, 0.74f, 0.045f);
        Vector3 Axis(float t) => Sweep.Bezier(start, start + new Vector3(0.015f * x, -0.08f, 0), new Vector3(0.18f * x, 0.83f, 0.03f), end, t);
        const float crossings = 4.5f;
        for (int k = 0; k < 3; k++)
        {
            float phase = k * 2 * MathF.PI / 3;
            own(k * 0.28f, (k + 1) * 0.28f, () => Sweep.Add(part, t =>
            {
                var a = Axis(t);
                var tangent = Vector3.Normalize(Axis(Math.Min(1, t + 0.01f)) - Axis(Math.Max(0, t - 0.01f)));
                var side = Vector3.Normalize(Vector3.Cross(tangent, Vector3.UnitZ));
                var front = Vector3.Cross(side, tangent);
                float w = 2 * MathF.PI * crossings * t + phase;
                float taper = 1 - 0.35f * t;
                return a + (side * (0.0135f * MathF.Sin(w)) + front * (0.007f * MathF.Sin(2 * w))) * taper;
            }, t => 0.0125f * (1 - 0.3f * t), t => Hanging(t, 0.5f), 6, 22));
        }
        // The tie and the tuft below it.
        var tangentEnd = Vector3.Normalize(end - Axis(0.97f));
        own(0.84f, 0.9f, () => Sweep.Add(part, t => end + tangentEnd * (0.008f * t - 0.004f), _ => 0.016f, _ => Hanging(1, 0.5f), 12, 1, closeStart: true));
        own(0.9f, 1, () => Sweep.Add(part, t => end + tangentEnd * (0.004f + 0.04f * t), t => 0.018f * (1 - 0.75f * t) * (0.8f + 0.4f * MathF.Sin(MathF.PI * t)), _ => Hanging(1, 0.5f), 12, 6, squash: 0.85f));
    }

    /// <summary>
    /// Long hair falling behind the shoulders: a thick sheet from under the cap at the back and sides, over the back
    /// of the head and down to <paramref name="drop"/> below the head's centre, with locks at its ends.
    /// </summary>
    private static void LongHair(MeshPart part, float drop, float fullness, float thickness)
    {
        const int across = 24, down = 12;
        const float reach = 1.4f; // round from the back on each side, radians
        Vector3 Mid(float u, float t)
        {
            float a = MathF.PI + (u * 2 - 1) * reach; // round the head; π is straight back
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            var top = Over(dir * 0.98f + new Vector3(0, -0.05f, 0), 0.006f);
            var crown = C + new Vector3(0, -0.13f, 0) + dir * (0.19f + fullness * 0.4f);
            float ends = 0.012f * MathF.Abs(MathF.Sin(u * 17f));
            var bottom = new Vector3(0.125f * MathF.Sin(a), C.Y + drop + ends, -0.045f + 0.06f * MathF.Cos(a) - fullness * 0.25f * MathF.Max(0, -MathF.Cos(a)));
            var mid = (crown + bottom) / 2 + dir * fullness * 0.3f;
            return Sweep.Bezier(top, crown, mid, bottom, t);
        }
        float Thick(float u, float t) => thickness * (1 - 0.4f * t) * MathF.Min(1, MathF.Min(u, 1 - u) * 8 + 0.25f);
        var outer = new int[down + 1, across + 1];
        var inner = new int[down + 1, across + 1];
        for (int j = 0; j <= down; j++)
            for (int i = 0; i <= across; i++)
            {
                float u = i / (float)across, t = j / (float)down;
                var p = Mid(u, t);
                var du = Mid(Math.Min(1, u + 0.01f), t) - Mid(Math.Max(0, u - 0.01f), t);
                var dv = Mid(u, Math.Min(1, t + 0.01f)) - Mid(u, Math.Max(0, t - 0.01f));
                var n = Vector3.Normalize(Vector3.Cross(du, dv));
                if (Vector3.Dot(n, new Vector3(p.X - C.X, 0, p.Z - C.Z)) < 0) n = -n;
                float h = Thick(u, t) / 2;
                var uv = new Vector2(u * 0.8f, 1 - t);
                outer[j, i] = part.Add(p + n * h, n, uv, Hanging(t, 0.6f));
                inner[j, i] = part.Add(p - n * h, -n, uv, Hanging(t, 0.6f));
            }
        for (int j = 0; j < down; j++)
            for (int i = 0; i < across; i++)
                foreach (var sheet in new[] { outer, inner })
                {
                    part.Triangle(sheet[j, i], sheet[j + 1, i], sheet[j + 1, i + 1]);
                    part.Triangle(sheet[j, i], sheet[j + 1, i + 1], sheet[j, i + 1]);
                }
        // The ends and the two sides close the sheet.
        void Edge(int j0, int i0, int j1, int i1)
        {
            var p = (part.Positions[outer[j0, i0]] + part.Positions[inner[j1, i1]]) / 2;
            var away = Vector3.Normalize(p - (part.Positions[outer[Math.Clamp(j0 + (j0 == down ? -1 : 0), 0, down), Math.Clamp(i0 + (i0 == 0 ? 1 : i0 == across ? -1 : 0), 0, across)]]));
            int a = part.Add(part.Positions[outer[j0, i0]], away, part.Uv[outer[j0, i0]], part.Skin[outer[j0, i0]]);
            int b = part.Add(part.Positions[inner[j0, i0]], away, part.Uv[outer[j0, i0]], part.Skin[inner[j0, i0]]);
            int c = part.Add(part.Positions[inner[j1, i1]], away, part.Uv[outer[j1, i1]], part.Skin[inner[j1, i1]]);
            int d = part.Add(part.Positions[outer[j1, i1]], away, part.Uv[outer[j1, i1]], part.Skin[outer[j1, i1]]);
            part.Triangle(a, b, c);
            part.Triangle(a, c, d);
        }
        for (int i = 0; i < across; i++) Edge(down, i, down, i + 1);
        for (int j = 0; j < down; j++)
        {
            Edge(j, 0, j + 1, 0);
            Edge(j, across, j + 1, across);
        }
    }

    /// <summary>Soft round curls all over the cap, each in its own patch of the pieces' rows.</summary>
    private static void Curls(MeshPart part, Hairline line, Action<float, float, Action> own)
    {
        const int count = 40;
        float golden = MathF.PI * (3 - MathF.Sqrt(5));
        for (int k = 0; k < count; k++)
        {
            float y = 1 - (k + 0.5f) / count * 1.3f;
            if (y < -1) break;
            float r = MathF.Sqrt(MathF.Max(0, 1 - y * y));
            var dir = new Vector3(MathF.Sin(k * golden) * r, y, MathF.Cos(k * golden) * r);
            var at = Over(dir, 0.028f);
            // None over the fringe, where they would hang in front of her face.
            if (Cover(at, line) < 0.02f || dir.Z > 0.55f && dir.Y < 0.55f) continue;
            var n = FaceLayout.SurfaceNormal(FaceLayout.ProjectToHead(at, 0));
            own(k / (float)count, (k + 1) / (float)count, () => Shapes.Ellipsoid(part, at + n * 0.004f, new Vector3(0.036f), Rig.Head, 6, 5));
        }
    }
}
