using System.Numerics;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>
/// The clinic's pictures: the three pieces of the broken bone that the X-ray's game puts together, the faint
/// places they go, and the graze on her knee or hand that the cotton and the spray make better.
/// </summary>
public static class ClinicTextures
{
    /// <summary>How many pieces the bone breaks into, and each piece's share of the bone's length, in heights.</summary>
    public const int BonePieces = 3;
    private const float PieceLength = 2.5f;

    /// <summary>How far a piece's picture reaches past its share, in heights, so the jagged breaks fit inside it.</summary>
    private const float Margin = 0.15f;

    /// <summary>A piece's picture is this many times as wide as it is high.</summary>
    public const float PieceAspect = PieceLength + 2 * Margin;

    private static readonly Vector4 Ivory = Rgb(252, 248, 236), BoneEdge = Rgb(196, 206, 226), Ghost = Rgb(190, 215, 255);

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        for (int k = 0; k < BonePieces; k++)
        {
            int piece = k;
            yield return ($"clinic/bone_{piece + 1}", () => BonePiece(piece, ghost: false));
            yield return ($"clinic/bone_slot_{piece + 1}", () => BonePiece(piece, ghost: true));
        }
        yield return ("clinic/graze", Graze);
    }

    /// <summary>
    /// Inside-positive distance (in heights) of the whole bone at a point of it: a long shaft, slightly waisted,
    /// with two round knobs at each end, lying along x from 0 to three pieces' length, y from 0 to 1.
    /// </summary>
    private static float Bone(Vector2 p)
    {
        float length = BonePieces * PieceLength, mid = length / 2;
        float fromEnd = MathF.Min(p.X, length - p.X);
        float half = 0.19f + 0.05f * MathF.Pow(Math.Clamp(1 - (mid - MathF.Abs(p.X - mid)) / mid, 0, 1), 2);
        float shaft = MathF.Min(half - MathF.Abs(p.Y - 0.5f), fromEnd - 0.35f);
        float knobs = float.MinValue;
        foreach (float end in new[] { 0.45f, length - 0.45f })
            foreach (float dy in new[] { -0.2f, 0.2f })
                knobs = MathF.Max(knobs, 0.27f - Vector2.Distance(p, new Vector2(end, 0.5f + dy)));
        return MathF.Max(shaft, knobs);
    }

    /// <summary>Where the bone broke between piece <paramref name="k"/> and the next one, at height y: a zigzag.</summary>
    private static float Break(int k, float y)
    {
        float tooth = MathF.Abs((y * 4.5f + k * 0.37f) % 1f - 0.5f) * 2;
        return (k + 1) * PieceLength + (tooth - 0.5f) * 2 * 0.11f;
    }

    /// <summary>
    /// One piece of the bone (0 the left end): ivory with a blue-grey rim and a shine along the top, its broken ends
    /// jagged so the pieces fit together. The ghost is the faint outline of the place it goes.
    /// </summary>
    private static Canvas BonePiece(int k, bool ghost)
    {
        const int height = 96;
        var canvas = new Canvas((int)(height * PieceAspect), height, Clear);
        float Inside(Vector2 uv)
        {
            var p = new Vector2(k * PieceLength - Margin + uv.X * PieceAspect, uv.Y);
            float inside = Bone(p);
            if (k > 0) inside = MathF.Min(inside, p.X - Break(k - 1, p.Y));
            if (k < BonePieces - 1) inside = MathF.Min(inside, Break(k, p.Y) - p.X);
            return inside;
        }
        const float soft = 0.025f;
        if (ghost)
        {
            canvas.Paint(uv => (Ghost, 0.22f * Canvas.Edge(Inside(uv), soft)));
            canvas.Paint(uv => (Ghost, 0.6f * Canvas.Edge(0.025f - MathF.Abs(Inside(uv)), soft)));
            return canvas;
        }
        canvas.Paint(uv => (BoneEdge, Canvas.Edge(Inside(uv), soft)));
        canvas.Paint(uv => (Ivory, Canvas.Edge(Inside(uv) - 0.035f, soft)));
        canvas.Paint(uv => (White, 0.7f * Canvas.Edge(0.03f - MathF.Abs(uv.Y - 0.58f), soft) * Canvas.Edge(Inside(uv) - 0.07f, soft)));
        return canvas;
    }

    /// <summary>A scraped patch of skin: a pink halo, a rough red scrape and a few darker scratches across it.</summary>
    private static Canvas Graze()
    {
        var canvas = new Canvas(96, 64, Clear);
        var centre = new Vector2(0.5f, 0.5f);
        canvas.Ellipse(centre, new Vector2(0.46f, 0.42f), Rgb(255, 160, 160, 150), 0.35f);
        var random = new Random(7);
        var bumps = Enumerable.Range(0, 9).Select(_ => new Vector2((float)random.NextDouble(), (float)random.NextDouble())).ToArray();
        canvas.Paint(uv =>
        {
            var d = (uv - centre) / new Vector2(0.34f, 0.28f);
            // A ragged rim: the scrape's edge wobbles in and out.
            float angle = MathF.Atan2(d.Y, d.X);
            float rim = 1 + 0.12f * MathF.Sin(angle * 5 + 1) + 0.08f * MathF.Sin(angle * 9);
            return (Rgb(232, 82, 92), Canvas.Edge(rim - d.Length(), 0.25f));
        });
        foreach (var b in bumps) canvas.Ellipse(centre + (b - centre) * 0.45f, new Vector2(0.05f, 0.07f), Rgb(250, 130, 130), 0.6f);
        for (int i = 0; i < 3; i++)
        {
            float offset = -0.12f + i * 0.12f;
            canvas.Paint(uv =>
            {
                float along = (uv.X - 0.5f) * 0.8f + (uv.Y - 0.5f) * 0.6f;
                float across = (uv.X - 0.5f) * 0.6f - (uv.Y - 0.5f) * 0.8f - offset;
                return (Rgb(190, 45, 65), 0.55f * Canvas.Edge(0.01f - MathF.Abs(across), 0.01f) * Canvas.Edge(0.16f - MathF.Abs(along + offset * 0.5f), 0.08f));
            });
        }
        return canvas;
    }
}
