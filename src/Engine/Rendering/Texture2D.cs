namespace Gymnast.Engine;

/// <summary>A texture whose pixels live on the CPU (row 0 is the bottom row, v = 0); <see cref="Apply"/> makes changes visible.</summary>
public sealed class Texture2D : Texture
{
    private Color32[] pixels;
    private readonly int width;
    private readonly int height;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        this.width = width;
        this.height = height;
        Format = format;
        pixels = new Color32[width * height];
    }

    public override int Width => width;
    public override int Height => height;

    /// <summary>The pixel layout.</summary>
    public TextureFormat Format { get; }

    /// <summary>A copy of all pixels, row by row from the bottom.</summary>
    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    /// <summary>Replaces all pixels (row by row from the bottom).</summary>
    public void SetPixels32(Color32[] values)
    {
        if (values.Length != pixels.Length) throw new ArgumentException("pixel count does not match the texture size");
        Array.Copy(values, pixels, pixels.Length);
    }

    /// <summary>One pixel; coordinates are clamped to the edges.</summary>
    public Color32 GetPixel(int x, int y) => pixels[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];

    /// <summary>Sets one pixel; outside coordinates are ignored.</summary>
    public void SetPixel(int x, int y, Color32 c)
    {
        if ((uint)x < (uint)width && (uint)y < (uint)height) pixels[y * width + x] = c;
    }

    /// <summary>Direct access to the pixel array for bulk work (row by row from the bottom).</summary>
    public Span<Color32> RawPixels => pixels;

    /// <summary>Marks the pixels changed so renderers upload them.</summary>
    public void Apply() => Version++;
}
