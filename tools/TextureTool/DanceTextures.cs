using System.Numerics;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>
/// The sixteen dance-skill icons "dance_01" to "dance_16": a gymnast's pose in white on a bright round badge, her
/// ribbon curling round her. Each skill has its own pose (arm, leg and lean angles) and its own badge colour.
/// </summary>
public static class DanceTextures
{
    private static readonly Vector2 Mid = new(0.5f);

    private static readonly Vector4[] Badges =
    [
        Rgb(255, 120, 170), Rgb(255, 165, 70), Rgb(120, 200, 255), Rgb(160, 120, 250),
        Rgb(110, 215, 150), Rgb(255, 105, 120), Rgb(250, 200, 60), Rgb(90, 170, 240),
    ];

    // Per skill: lean of the body, the two arms and the two legs, in degrees from straight down (arms and legs)
    // or from upright (lean).
    private static readonly (float Lean, float ArmL, float ArmR, float LegL, float LegR)[] Poses =
    [
        (0, 150, -150, 10, -10), (15, 170, -100, 0, -80), (-20, 120, -170, 60, -10), (0, 90, -90, 0, -150),
        (10, 180, -180, 20, -20), (-10, 60, -160, 0, -100), (25, 140, -40, 90, -5), (0, 170, -170, 100, -100),
        (-25, 100, -150, 10, -130), (5, 30, -30, 0, -170), (20, 160, -120, 45, -45), (-15, 180, -60, 120, -10),
        (0, 110, -110, 170, -20), (30, 150, -150, 10, -60), (-30, 80, -180, 60, -60), (0, 180, -100, 0, -120),
    ];

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        for (int i = 0; i < Poses.Length; i++)
        {
            int k = i;
            yield return ("dance_" + (k + 1).ToString("D2", System.Globalization.CultureInfo.InvariantCulture), () => Icon(k));
        }
        // The covers of the suggested songs: a pose of their own on a badge of their own.
        string[] covers = ["cover_ribbon", "cover_cartwheel", "cover_pirouette", "cover_beam"];
        for (int i = 0; i < covers.Length; i++)
        {
            int k = 4 * i + 2;
            yield return ("songs/" + covers[i], () => Icon(k));
        }
    }

    private static Canvas Icon(int k)
    {
        var badge = Badges[k % Badges.Length];
        var dark = Mix(badge, Rgb(60, 20, 80), 0.35f);
        var canvas = new Canvas(160, 160, Clear);
        canvas.Paint(uv => (dark, Canvas.Edge(0.48f - Vector2.Distance(uv, Mid), 0.01f)));
        canvas.Paint(uv => (Mix(badge, Mix(badge, White, 0.45f), uv.Y), Canvas.Edge(0.44f - Vector2.Distance(uv, Mid), 0.01f)));
        var ribbon = Mix(Badges[(k + 3) % Badges.Length], Rgb(255, 255, 255), 0.15f);
        float turn = k * 0.7f;
        canvas.Paint(uv => (ribbon, Canvas.Edge(Ribbon(uv, turn), 0.012f)));
        var (lean, armL, armR, legL, legR) = Poses[k];
        canvas.Paint(uv => (dark, Canvas.Edge(Figure(uv, lean, armL, armR, legL, legR) + 0.025f, 0.012f)));
        canvas.Paint(uv => (White, Canvas.Edge(Figure(uv, lean, armL, armR, legL, legR), 0.012f)));
        return canvas;
    }

    /// <summary>Inside (positive) of the pose: a head, a body and four limbs as rounded strokes.</summary>
    private static float Figure(Vector2 uv, float lean, float armL, float armR, float legL, float legR)
    {
        var hip = new Vector2(0.5f, 0.44f);
        var up = Dir(180 + lean);
        var neck = hip + up * 0.16f;
        var head = neck + up * 0.1f;
        float d = MathF.Max(Stroke(uv, hip, neck, 0.05f), 0.07f - Vector2.Distance(uv, head));
        d = MathF.Max(d, Stroke(uv, neck, neck + Dir(armL + lean) * 0.17f, 0.028f));
        d = MathF.Max(d, Stroke(uv, neck, neck + Dir(armR + lean) * 0.17f, 0.028f));
        d = MathF.Max(d, Stroke(uv, hip, hip + Dir(legL + lean) * 0.23f, 0.034f));
        return MathF.Max(d, Stroke(uv, hip, hip + Dir(legR + lean) * 0.23f, 0.034f));
    }

    /// <summary>A direction at the angle in degrees, 0 pointing down, growing counter-clockwise.</summary>
    private static Vector2 Dir(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(a), -MathF.Cos(a));
    }

    /// <summary>Inside of a rounded stroke from a to b.</summary>
    private static float Stroke(Vector2 uv, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(uv - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0, 1);
        return radius - Vector2.Distance(uv, a + ab * t);
    }

    /// <summary>A ribbon spiralling round the badge's centre, thinning toward its end.</summary>
    private static float Ribbon(Vector2 uv, float turn)
    {
        var p = uv - Mid;
        float r = p.Length(), a = MathF.Atan2(p.Y, p.X) + turn;
        float best = -1;
        for (int lap = 0; lap < 2; lap++)
        {
            float angle = (a + MathF.PI * 2 * lap) % (MathF.PI * 4);
            if (angle < 0) angle += MathF.PI * 4;
            float t = angle / (MathF.PI * 4);
            float radius = 0.16f + 0.22f * t, width = 0.028f * (1 - 0.7f * t);
            best = MathF.Max(best, width - MathF.Abs(r - radius));
        }
        return best;
    }
}
