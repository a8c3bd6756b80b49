using System.Numerics;

namespace Gymnast.Tools.TextureTool;

/// <summary>
/// Capital letters drawn as round-ended strokes, for the words painted into pictures (a magazine's name and its
/// cover lines). Each letter is a few polylines on a grid four wide and six high, baseline at 0.
/// </summary>
public static class StrokeLetters
{
    private const float Width = 4f, Height = 6f, Gap = 1.7f, Space = 3f;

    private static readonly Dictionary<char, float[][]> Letters = new()
    {
        ['A'] = [[0, 0, 2, 6, 4, 0], [0.8f, 2.3f, 3.2f, 2.3f]],
        ['B'] = [[0, 3, 0, 6, 2.8f, 6, 3.6f, 5.3f, 3.6f, 3.7f, 2.8f, 3, 0, 3, 0, 0, 3, 0, 3.9f, 0.8f, 3.9f, 2.2f, 3, 3]],
        ['C'] = [[4, 5, 3, 6, 1, 6, 0, 5, 0, 1, 1, 0, 3, 0, 4, 1]],
        ['D'] = [[0, 0, 0, 6, 2.4f, 6, 4, 4.5f, 4, 1.5f, 2.4f, 0, 0, 0]],
        ['E'] = [[4, 6, 0, 6, 0, 0, 4, 0], [0, 3, 3, 3]],
        ['F'] = [[4, 6, 0, 6, 0, 0], [0, 3, 3, 3]],
        ['G'] = [[4, 5, 3, 6, 1, 6, 0, 5, 0, 1, 1, 0, 3, 0, 4, 1, 4, 2.8f, 2.3f, 2.8f]],
        ['H'] = [[0, 0, 0, 6], [4, 0, 4, 6], [0, 3, 4, 3]],
        ['I'] = [[2, 0, 2, 6], [0.8f, 6, 3.2f, 6], [0.8f, 0, 3.2f, 0]],
        ['J'] = [[4, 6, 4, 1, 3, 0, 1, 0, 0, 1]],
        ['K'] = [[0, 0, 0, 6], [4, 6, 0, 2.4f], [1.4f, 3.6f, 4, 0]],
        ['L'] = [[0, 6, 0, 0, 4, 0]],
        ['M'] = [[0, 0, 0, 6, 2, 2.8f, 4, 6, 4, 0]],
        ['N'] = [[0, 0, 0, 6, 4, 0, 4, 6]],
        ['O'] = [[1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5, 4, 1, 3, 0, 1, 0]],
        ['P'] = [[0, 0, 0, 6, 3, 6, 4, 5, 4, 4, 3, 3, 0, 3]],
        ['Q'] = [[1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5, 4, 1, 3, 0, 1, 0], [2.6f, 1.6f, 4.2f, -0.4f]],
        ['R'] = [[0, 0, 0, 6, 3, 6, 4, 5, 4, 4, 3, 3, 0, 3], [2, 3, 4, 0]],
        ['S'] = [[4, 5, 3, 6, 1, 6, 0, 5, 0, 4, 1, 3, 3, 3, 4, 2, 4, 1, 3, 0, 1, 0, 0, 1]],
        ['T'] = [[0, 6, 4, 6], [2, 6, 2, 0]],
        ['U'] = [[0, 6, 0, 1, 1, 0, 3, 0, 4, 1, 4, 6]],
        ['V'] = [[0, 6, 2, 0, 4, 6]],
        ['W'] = [[0, 6, 1, 0, 2, 4, 3, 0, 4, 6]],
        ['X'] = [[0, 0, 4, 6], [0, 6, 4, 0]],
        ['Y'] = [[0, 6, 2, 3, 4, 6], [2, 3, 2, 0]],
        ['Z'] = [[0, 6, 4, 6, 0, 0, 4, 0]],
        ['0'] = [[1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5, 4, 1, 3, 0, 1, 0]],
        ['1'] = [[0.8f, 4.8f, 2.2f, 6, 2.2f, 0], [0.8f, 0, 3.6f, 0]],
        ['!'] = [[2, 6, 2, 2.2f], [2, 0.2f, 2, 0.21f]],
    };

    /// <summary>Letter cells across a word, in grid units, gaps included: how much wider than high it is, times six.</summary>
    public static float Measure(string text)
    {
        float x = 0;
        foreach (char c in text) x += c == ' ' ? Space : Width + Gap;
        return MathF.Max(0, x - Gap);
    }

    /// <summary>The strokes of a word in grid units, its first letter starting at x = 0.</summary>
    private static List<(Vector2 A, Vector2 B)> Strokes(string text)
    {
        var strokes = new List<(Vector2, Vector2)>();
        float x = 0;
        foreach (char c in text)
        {
            if (c == ' ')
            {
                x += Space;
                continue;
            }
            if (!Letters.TryGetValue(char.ToUpperInvariant(c), out var lines)) throw new ArgumentException($"no stroke letter for '{c}'");
            foreach (var line in lines)
                for (int i = 0; i + 3 < line.Length; i += 2)
                    strokes.Add((new Vector2(x + line[i], line[i + 1]), new Vector2(x + line[i + 2], line[i + 3])));
            x += Width + Gap;
        }
        return strokes;
    }

    /// <summary>
    /// Paints a word centred on <paramref name="centre"/> (texture coordinates), its capitals <paramref name="capHeight"/>
    /// of the canvas's height tall, strokes <paramref name="weight"/> grid units thick; with an outline colour the
    /// word gets a rim <paramref name="rim"/> units wide round it first, so it reads over a photo.
    /// </summary>
    public static void Paint(Canvas canvas, string text, Vector2 centre, float capHeight, Vector4 colour, float weight,
        Vector4? outline = null, float rim = 0.9f, float slant = 0)
    {
        var strokes = Strokes(text);
        float unit = capHeight * canvas.Height / Height;
        float width = Measure(text) * unit;
        var origin = new Vector2(centre.X * canvas.Width - width / 2, centre.Y * canvas.Height - capHeight * canvas.Height / 2);
        float Distance(Vector2 uv)
        {
            var p = (new Vector2(uv.X * canvas.Width, uv.Y * canvas.Height) - origin) / unit;
            p.X -= p.Y * slant;
            float best = float.MaxValue;
            foreach (var (a, b) in strokes)
            {
                var ab = b - a;
                float t = ab.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
                best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
            }
            return best * unit;
        }
        float soft = MathF.Max(0.8f, unit * 0.25f);
        float half = weight * unit / 2;
        // Only the word's own box is measured; the rest of the picture is left alone.
        float reach = (outline is null ? 0 : rim) + weight + 1 + MathF.Abs(slant) * Height;
        var low = origin / new Vector2(canvas.Width, canvas.Height) - new Vector2(reach * unit / canvas.Width, reach * unit / canvas.Height);
        var high = low + new Vector2((width + 2 * reach * unit) / canvas.Width, (capHeight * canvas.Height + 2 * reach * unit) / canvas.Height);
        bool Near(Vector2 uv) => uv.X >= low.X && uv.X <= high.X && uv.Y >= low.Y && uv.Y <= high.Y;
        if (outline is { } edge) canvas.Paint(uv => Near(uv) ? (edge, Canvas.Edge(half + rim * unit - Distance(uv), soft)) : (edge, 0));
        canvas.Paint(uv => Near(uv) ? (colour, Canvas.Edge(half - Distance(uv), soft)) : (colour, 0));
    }
}
