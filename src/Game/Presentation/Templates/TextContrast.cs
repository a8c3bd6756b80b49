using Gymnast.Engine;
using Gymnast.Engine.UI;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Presentation;

/// <summary>
/// Keeps texts readable on what they are drawn over: the contrast ratio of two colours (relative luminance, as the
/// web's accessibility guidelines measure it), and a text colour that reaches <see cref="Minimum"/> on a face,
/// keeping the one asked for whenever it does.
/// </summary>
public static class TextContrast
{
    /// <summary>The least contrast between a text and its background.</summary>
    public const float Minimum = 4.5f;

    /// <summary>The deep plum that texts fall back to on a light face.</summary>
    public static readonly EngineColor Ink = new(0.2f, 0.07f, 0.3f);

    private static readonly EngineColor Black = new(0, 0, 0);

    /// <summary>Images fainter than this let what is behind them show through, so they are not taken as a text's background.</summary>
    private const float OpaqueEnough = 0.85f;

    /// <summary>The relative luminance of a colour, from 0 (black) to 1 (white).</summary>
    public static float Luminance(EngineColor c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    /// <summary>The contrast ratio of two colours, from 1 (the same) to 21 (black on white).</summary>
    public static float Ratio(EngineColor a, EngineColor b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// The colour to draw a text in over <paramref name="background"/>: the wanted one when it reads, else the ink,
    /// else white, else black (one of the last two always reaches the minimum). The wanted alpha is kept.
    /// </summary>
    public static EngineColor Readable(EngineColor wanted, EngineColor background)
    {
        var opaque = wanted with { A = 1f };
        if (Ratio(opaque, background) >= Minimum) return wanted;
        if (Ratio(Ink, background) >= Minimum) return Ink with { A = wanted.A };
        return (Ratio(EngineColor.White, background) >= Ratio(Black, background) ? EngineColor.White : Black) with { A = wanted.A };
    }

    /// <summary>
    /// The face a text stands on: the colour of the nearest opaque image drawn under its middle, on its own object, on
    /// an earlier sibling of it or of one of its parents, or on a parent; null over the 3D scene.
    /// </summary>
    public static EngineColor? BackgroundOf(Transform text) => FaceUnder(text)?.Color;

    /// <summary>The image <see cref="BackgroundOf"/> takes its colour from; null over the 3D scene.</summary>
    public static Image? FaceUnder(Transform text)
    {
        var middle = Middle(text);
        for (var t = text; t is not null; t = t.Parent)
        {
            if (Face(t.SceneObject) is { } own) return own;
            if (t.Parent is not { } parent) break;
            for (int i = t.SiblingIndex - 1; i >= 0; i--)
            {
                var s = parent.GetChild(i);
                if (s.SceneObject.ActiveSelf && Face(s.SceneObject) is { } under && s is RectTransform rt && Contains(rt, middle)) return under;
            }
        }
        return null;
    }

    /// <summary>Whether an image hides what is behind it well enough to be a text's background.</summary>
    public static bool IsOpaque(Image image) => image.Enabled && image.Color.A >= OpaqueEnough;

    private static Image? Face(SceneObject obj) => obj.GetComponent<Image>() is { } image && IsOpaque(image) ? image : null;

    private static System.Numerics.Vector3 Middle(Transform t)
    {
        if (t is not RectTransform rt) return t.Position;
        var c = rt.GetWorldCorners();
        return (c[0] + c[2]) / 2;
    }

    private static bool Contains(RectTransform rt, System.Numerics.Vector3 point)
    {
        var c = rt.GetWorldCorners();
        float x0 = MathF.Min(c[0].X, c[2].X), x1 = MathF.Max(c[0].X, c[2].X), y0 = MathF.Min(c[0].Y, c[2].Y), y1 = MathF.Max(c[0].Y, c[2].Y);
        return point.X >= x0 && point.X <= x1 && point.Y >= y0 && point.Y <= y1;
    }

    /// <summary>Gives the text a colour that reads on its background, when it has one; a kept label looks for its background again.</summary>
    public static void MakeReadable(Text text)
    {
        if (text.SceneObject.GetComponent<ReadableLabel>() is { } kept) kept.LookAgain();
        else if (BackgroundOf(text.Transform) is { } background) text.Color = Readable(text.Color, background);
    }

    private static float Linear(float channel)
    {
        float c = Math.Clamp(channel, 0f, 1f);
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }
}
