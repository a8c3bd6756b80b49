using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>The colours a stamp applies: spread once over the whole texture, or fitted into every stamp.</summary>
public sealed class ZuvoMakeupPattern
{
    public enum FillMode
    {
        CanvasArea = 0,
        BrushArea = 1,
    }

    public int mMaskWidth;
    public int mMaskHeight;
    public Color32[] mMaskPixels = [new Color32(255, 255, 255, 255)];

    public ZuvoMakeupPattern(Texture2D? texture, FillMode fillMode)
    {
        PatternMask = texture;
        PatternFillMode = fillMode;
    }

    public FillMode PatternFillMode { get; set; }

    /// <summary>
    /// The colour at a point measured in pattern pixels from its first corner, blended from the four nearest pixels
    /// by their cover, so a transparent neighbour lends no colour to a soft edge.
    /// </summary>
    public Color32 ColourAt(float x, float y)
    {
        if (mMaskPixels.Length == 1) return mMaskPixels[0];
        var (i00, i10, i01, i11, tx, ty) = ZuvoPaintPixels.Corners(x, y, mMaskWidth, mMaskHeight);
        float w00 = (1 - tx) * (1 - ty), w10 = tx * (1 - ty), w01 = (1 - tx) * ty, w11 = tx * ty;
        Color32 a = mMaskPixels[i00], b = mMaskPixels[i10], c = mMaskPixels[i01], d = mMaskPixels[i11];
        float alpha = a.A * w00 + b.A * w10 + c.A * w01 + d.A * w11;
        if (alpha <= 0) return a with { A = 0 };
        // Each corner's colour counts by its share of the cover.
        float ka = a.A * w00 / alpha, kb = b.A * w10 / alpha, kc = c.A * w01 / alpha, kd = d.A * w11 / alpha;
        return new Color32(
            (byte)(a.R * ka + b.R * kb + c.R * kc + d.R * kd + 0.5f),
            (byte)(a.G * ka + b.G * kb + c.G * kc + d.G * kd + 0.5f),
            (byte)(a.B * ka + b.B * kb + c.B * kc + d.B * kd + 0.5f),
            (byte)(alpha + 0.5f));
    }

    private Color32[]? spread;
    private int spreadWidth, spreadHeight;

    /// <summary>
    /// The pattern spread once over a texture of the given size, one colour per texel read between the pattern's
    /// pixels; made on first use for that size and kept.
    /// </summary>
    public Color32[] SpreadOver(int width, int height)
    {
        if (spread is not null && spreadWidth == width && spreadHeight == height) return spread;
        var colours = new Color32[width * height];
        SpreadRows(colours, width, height, 0, height);
        (spread, spreadWidth, spreadHeight) = (colours, width, height);
        return colours;
    }

    /// <summary>
    /// Makes <see cref="SpreadOver"/>'s spread ahead of its first use, <paramref name="rowsPerStep"/> rows a step,
    /// so the first stroke does not wait for it; a stroke before the last step spreads the pattern itself.
    /// </summary>
    public IEnumerator SpreadOverInSteps(int width, int height, int rowsPerStep)
    {
        if (spread is not null && spreadWidth == width && spreadHeight == height) yield break;
        var source = mMaskPixels;
        var colours = new Color32[width * height];
        for (int y = 0; y < height; y += Math.Max(1, rowsPerStep))
        {
            yield return null;
            // A pattern given another picture meanwhile starts its spread afresh when it is next used.
            if (!ReferenceEquals(source, mMaskPixels)) yield break;
            SpreadRows(colours, width, height, y, Math.Min(height, y + Math.Max(1, rowsPerStep)));
        }
        (spread, spreadWidth, spreadHeight) = (colours, width, height);
    }

    private void SpreadRows(Color32[] colours, int width, int height, int fromRow, int toRow)
    {
        float stepX = (float)mMaskWidth / width, stepY = (float)mMaskHeight / height;
        for (int y = fromRow; y < toRow; y++)
            for (int x = 0; x < width; x++)
                colours[y * width + x] = ColourAt((x + 0.5f) * stepX, (y + 0.5f) * stepY);
    }

    /// <summary>Takes a texture's pixels; none gives one opaque white pixel.</summary>
    public Texture2D? PatternMask
    {
        set
        {
            spread = null;
            if (value is null)
            {
                mMaskWidth = mMaskHeight = 1;
                mMaskPixels = [new Color32(255, 255, 255, 255)];
                return;
            }
            mMaskWidth = value.Width;
            mMaskHeight = value.Height;
            mMaskPixels = value.GetPixels32();
        }
    }
}
