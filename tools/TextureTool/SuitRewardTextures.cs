/*
 * Lists a large and a small picture for each suit colour pair, with painters that draw only when
 * called. All numbers the suits from 1 and hands out the paths, and both sizes go through Suit,
 * which works in 0 to 1 coordinates so the design scales. Suit layers its paint calls over a clear
 * canvas, so their order matters.
 */
using System.Numerics;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>The twelve reward suits as big pictures (the reward effect) and as small icons (collected items).</summary>
public static class SuitRewardTextures
{
    /// <summary>
    /// Position sets the suit number, so inserting or reordering a pair recolours existing paths.
    /// </summary>
    private static readonly (Vector4 Main, Vector4 Trim)[] Looks =
    [
        (Rgb(255, 110, 170), Rgb(255, 230, 120)), (Rgb(120, 180, 255), Rgb(255, 255, 255)), (Rgb(150, 220, 120), Rgb(255, 200, 230)),
        (Rgb(190, 120, 250), Rgb(255, 230, 120)), (Rgb(255, 170, 70), Rgb(255, 255, 255)), (Rgb(80, 210, 210), Rgb(255, 150, 200)),
        (Rgb(255, 90, 110), Rgb(255, 220, 90)), (Rgb(255, 200, 230), Rgb(200, 120, 255)), (Rgb(110, 120, 240), Rgb(140, 240, 255)),
        (Rgb(250, 220, 80), Rgb(255, 120, 160)), (Rgb(120, 230, 170), Rgb(255, 255, 255)), (Rgb(240, 130, 230), Rgb(255, 240, 150)),
    ];

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        for (int i = 1; i <= Looks.Length; i++)
        {
            // The painters run later and would share i, which ends at 13 and wraps to the first
            // look, so each needs its own copy.
            int n = i;
            yield return ($"RewardUI/suit_{n:D3}", () => Suit(n, 256));
            yield return ($"Role/suit/common/icons/suit_{n:D3}", () => Suit(n, 96));
        }
    }

    /// <summary>A sleeveless leotard with a trim at the neck and a star on the front.</summary>
    public static Canvas Suit(int n, int size)
    {
        // Numbers above 12 wrap, so 13 gives the first pair; n must be at least 1, as 0 gives
        // index -1 and throws.
        var (main, trim) = Looks[(n - 1) % Looks.Length];
        var canvas = new Canvas(size, size, Clear);
        static float Body(Vector2 uv)
        {
            // A sleeveless leotard: straps over the shoulders, a scoop neck, high-cut leg openings.
            float torso = MapTextures.Box(uv, new Vector2(0.5f, 0.5f), new Vector2(0.2f, 0.36f));
            float neck = 0.11f - Vector2.Distance((uv - new Vector2(0.5f, 0.86f)) / new Vector2(1f, 0.8f), Vector2.Zero);
            float arms = Math.Max(0.1f - Vector2.Distance((uv - new Vector2(0.28f, 0.8f)) / new Vector2(1f, 1.4f), Vector2.Zero),
                0.1f - Vector2.Distance((uv - new Vector2(0.72f, 0.8f)) / new Vector2(1f, 1.4f), Vector2.Zero));
            float legs = Math.Max(0.2f - Vector2.Distance((uv - new Vector2(0.25f, 0.1f)) / new Vector2(0.75f, 1.1f), Vector2.Zero),
                0.2f - Vector2.Distance((uv - new Vector2(0.75f, 0.1f)) / new Vector2(0.75f, 1.1f), Vector2.Zero));
            // Positive means inside. Negating a cut-out before Min subtracts it: at (0.5, 0.8)
            // neck is 0.035, so the result is at most -0.035, outside.
            return Math.Min(Math.Min(torso, -neck), Math.Min(-legs, -arms));
        }
        canvas.Paint(uv => (Mix(main, White, 0.15f), Canvas.Edge(Body(uv) + 0.02f, 0.01f)));
        canvas.Paint(uv => (Mix(main, Mix(main, White, 0.35f), uv.Y), Canvas.Edge(Body(uv), 0.01f)));
        // The band is centred at 0.13, just beyond the neck cut's 0.11, and the height test drops
        // the ring's upper part.
        canvas.Paint(uv => (trim, Canvas.Edge(0.022f - MathF.Abs(Vector2.Distance((uv - new Vector2(0.5f, 0.86f)) / new Vector2(1f, 0.8f), Vector2.Zero) - 0.13f), 0.01f)
            * (uv.Y < 0.84f && Body(uv + new Vector2(0, 0.03f)) > -0.02f ? 1 : 0)));
        canvas.Paint(uv => (trim, Canvas.Edge(MapTextures.StarShape(uv, new Vector2(0.5f, 0.52f), 0.11f), 0.01f)));
        return canvas;
    }
}
