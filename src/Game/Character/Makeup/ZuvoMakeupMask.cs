using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>An alpha mask: one byte per pixel, rows from the bottom (index = y × width + x).</summary>
public class ZuvoMakeupMask
{
    public int mMaskWidth;
    public int mMaskHeight;
    public byte[] mMaskAlphas = [255];

    /// <summary>The alphas of a texture, or a single opaque pixel without one.</summary>
    public ZuvoMakeupMask(Texture2D? texture) => SetMask(texture);

    /// <summary>Raw alphas laid out in rows of <paramref name="width"/>.</summary>
    public ZuvoMakeupMask(byte[] alphas, int width) => SetMask(alphas, width);

    /// <summary>
    /// The alpha at a point measured in mask pixels from the mask's first corner, blended from the four nearest
    /// pixels, so a small mask stretched over a large texture keeps its soft rim instead of turning into blocks.
    /// </summary>
    public byte AlphaAt(float x, float y)
    {
        if (mMaskAlphas.Length == 1) return mMaskAlphas[0];
        var (i00, i10, i01, i11, tx, ty) = ZuvoPaintPixels.Corners(x, y, mMaskWidth, mMaskHeight);
        float top = mMaskAlphas[i00] + (mMaskAlphas[i10] - mMaskAlphas[i00]) * tx;
        float bottom = mMaskAlphas[i01] + (mMaskAlphas[i11] - mMaskAlphas[i01]) * tx;
        return (byte)(top + (bottom - top) * ty + 0.5f);
    }

    private byte[]? spread;
    private int spreadWidth, spreadHeight;

    /// <summary>True when every pixel has the same alpha (a plain white texture, say): spread, it is that alpha everywhere.</summary>
    public bool IsUniform { get; private set; } = true;

    /// <summary>
    /// The mask stretched over a texture of the given size, one alpha per texel read between the mask's pixels;
    /// made on first use for that size and kept.
    /// </summary>
    public byte[] SpreadOver(int width, int height)
    {
        if (spread is not null && spreadWidth == width && spreadHeight == height) return spread;
        var alphas = new byte[width * height];
        float stepX = (float)mMaskWidth / width, stepY = (float)mMaskHeight / height;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                alphas[y * width + x] = AlphaAt((x + 0.5f) * stepX, (y + 0.5f) * stepY);
        (spread, spreadWidth, spreadHeight) = (alphas, width, height);
        return alphas;
    }

    protected void SetMask(Texture2D? texture)
    {
        spread = null;
        if (texture is null)
        {
            mMaskWidth = mMaskHeight = 1;
            mMaskAlphas = [255];
            IsUniform = true;
            return;
        }
        var pixels = texture.GetPixels32();
        mMaskWidth = texture.Width;
        mMaskHeight = texture.Height;
        mMaskAlphas = new byte[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) mMaskAlphas[i] = pixels[i].A;
        IsUniform = Array.TrueForAll(mMaskAlphas, a => a == mMaskAlphas[0]);
    }

    protected void SetMask(byte[] alphas, int width)
    {
        spread = null;
        if (width <= 0 || alphas.Length < width) throw new ArgumentException("a mask needs at least one full row of alphas");
        mMaskWidth = width;
        mMaskHeight = alphas.Length / width;
        mMaskAlphas = alphas;
        IsUniform = Array.TrueForAll(alphas, a => a == alphas[0]);
    }
}
