namespace Gymnast.Engine;

/// <summary>
/// A texture whose pixels live on the CPU (row 0 is the bottom row, v = 0; index = y × width + x);
/// <see cref="Apply"/> makes changes visible to the backend.
/// </summary>
public sealed class Texture2D : Texture
{
    private static readonly WorldLocal<BuiltinTextures> builtins = new();

    private Color32[] pixels;
    private int width;
    private int height;
    private bool builtin;

    /// <summary>Reads the pixels again as they were loaded (from the file they came from); null once they changed.</summary>
    private Func<Color32[]?>? reload;

    /// <summary>True while the CPU copy is given up and <see cref="reload"/> brings it back on the next use.</summary>
    private bool released;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32)
    {
        CheckSize(width, height);
        this.width = width;
        this.height = height;
        Format = format;
        pixels = new Color32[width * height];
        if (format != TextureFormat.RGBA32) pixels.AsSpan().Fill(Normalize(new Color32()));
    }

    /// <summary>Same as the three-argument form; mip maps are not modelled, so <paramref name="mipChain"/> only documents intent.</summary>
    public Texture2D(int width, int height, TextureFormat format, bool mipChain) : this(width, height, format) => MipChain = mipChain;

    public override int Width => width;
    public override int Height => height;

    /// <summary>The pixel layout.</summary>
    public TextureFormat Format { get; private set; }

    /// <summary>Whether the texture was made with a mip chain (kept for the backend's upload).</summary>
    public bool MipChain { get; }

    /// <summary>False once an upload gave up the CPU copy for reading; pixel reads then fail.</summary>
    public bool IsReadable { get; private set; } = true;

    /// <summary>An opaque white 4 × 4 texture shared by everything that needs a plain texture; it cannot be written.</summary>
    public static Texture2D WhiteTexture => builtins.Value.White();

    /// <summary>An opaque black 4 × 4 texture; it cannot be written.</summary>
    public static Texture2D BlackTexture => builtins.Value.Black();

    /// <summary>A fully transparent 4 × 4 texture; it cannot be written.</summary>
    public static Texture2D ClearTexture => builtins.Value.Clear();

    /// <summary>A copy of all pixels, row by row from the bottom.</summary>
    public Color32[] GetPixels32()
    {
        CheckReadable();
        return (Color32[])pixels.Clone();
    }

    /// <summary>Replaces all pixels (row by row from the bottom).</summary>
    public void SetPixels32(Color32[] values)
    {
        CheckWritable();
        if (values.Length != pixels.Length) throw new ArgumentException("pixel count does not match the texture size");
        Array.Copy(values, pixels, pixels.Length);
        if (Format != TextureFormat.RGBA32) Normalize(pixels);
    }

    /// <summary>All pixels as float colours, row by row from the bottom.</summary>
    public Color[] GetPixels()
    {
        CheckReadable();
        var result = new Color[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) result[i] = pixels[i];
        return result;
    }

    /// <summary>Replaces all pixels from float colours (rounded to 8 bits a channel).</summary>
    public void SetPixels(Color[] values)
    {
        CheckWritable();
        if (values.Length != pixels.Length) throw new ArgumentException("pixel count does not match the texture size");
        for (int i = 0; i < pixels.Length; i++) pixels[i] = Normalize(values[i]);
    }

    /// <summary>One pixel; coordinates are clamped to the edges.</summary>
    public Color32 GetPixel(int x, int y)
    {
        CheckReadable();
        return pixels[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];
    }

    /// <summary>Sets one pixel; outside coordinates are ignored.</summary>
    public void SetPixel(int x, int y, Color32 c)
    {
        CheckWritable();
        if ((uint)x < (uint)width && (uint)y < (uint)height) pixels[y * width + x] = Normalize(c);
    }

    /// <summary>
    /// The colour at texture coordinate (u, v), blended from the four nearest texel centres; outside 0..1 and
    /// between the outer texel centres and the edge the <see cref="Texture.WrapMode"/> decides (clamp or wrap around).
    /// </summary>
    public Color GetPixelBilinear(float u, float v)
    {
        CheckReadable();
        float x = u * width - 0.5f, y = v * height - 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        Color c00 = Texel(x0, y0), c10 = Texel(x0 + 1, y0), c01 = Texel(x0, y0 + 1), c11 = Texel(x0 + 1, y0 + 1);
        return Color.Lerp(Color.Lerp(c00, c10, fx), Color.Lerp(c01, c11, fx), fy);
    }

    private Color32 Texel(int x, int y)
    {
        if (WrapMode == TextureWrapMode.Repeat)
        {
            x = ((x % width) + width) % width;
            y = ((y % height) + height) % height;
        }
        else
        {
            x = Math.Clamp(x, 0, width - 1);
            y = Math.Clamp(y, 0, height - 1);
        }
        return pixels[y * width + x];
    }

    /// <summary>Direct access to the pixel array for bulk work (row by row from the bottom); the caller keeps to the format's channels.</summary>
    public Span<Color32> RawPixels
    {
        get
        {
            CheckWritable();
            return pixels;
        }
    }

    /// <summary>The pixel array for engine and backend code that only reads (uploads, encoders), with no readable check.</summary>
    internal ReadOnlySpan<Color32> PixelData
    {
        get
        {
            Restore();
            return pixels;
        }
    }

    /// <summary>
    /// Says where the pixels, as they stand, can be read again from (the file the texture was loaded from, or the
    /// code that made them), so the backend may give up the CPU copy once it has uploaded them. Any change to the
    /// pixels ends that.
    /// </summary>
    public void KeepReloadable(Func<Color32[]?> source) => reload = source;

    /// <summary>
    /// Gives up the CPU copy of pixels that can be read again as they are (see <see cref="KeepReloadable"/>), for
    /// the backend once it has uploaded them; the next read, write or upload reads them back first. False when the
    /// pixels cannot be read again and so are kept.
    /// </summary>
    internal bool ReleasePixels()
    {
        if (reload is null || released || builtin) return false;
        pixels = [];
        released = true;
        return true;
    }

    /// <summary>Whether the CPU copy is given up for now.</summary>
    internal bool PixelsReleased => released;

    private void Restore()
    {
        if (!released) return;
        released = false;
        var again = reload!();
        if (again is not null && again.Length == width * height)
        {
            pixels = again;
            return;
        }
        EngineConsole.Error($"texture '{Name}' could not be read again; it is left transparent");
        pixels = new Color32[width * height];
        reload = null;
    }

    /// <summary>
    /// Marks the pixels changed so renderers upload them. With <paramref name="makeNoLongerReadable"/> the CPU copy
    /// stops answering reads (the backend still uploads from it).
    /// </summary>
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false)
    {
        Version++;
        if (makeNoLongerReadable) IsReadable = false;
    }

    /// <summary>Gives the texture a new size (and format), all pixels transparent black (as the format keeps them).</summary>
    public void Reinitialize(int newWidth, int newHeight, TextureFormat? newFormat = null)
    {
        CheckWritable();
        CheckSize(newWidth, newHeight);
        width = newWidth;
        height = newHeight;
        Format = newFormat ?? Format;
        pixels = new Color32[width * height];
        if (Format != TextureFormat.RGBA32) Normalize(pixels);
        Version++;
    }

    /// <summary>
    /// Replaces size, format and pixels with a decoded PNG or JPEG file and uploads. Answers false, leaving the
    /// texture as it was, when the data is not an image this engine can read.
    /// </summary>
    public bool LoadImage(ReadOnlySpan<byte> data, bool markNonReadable = false)
    {
        CheckWritable();
        if (!ImageConversion.TryDecode(data, out var image)) return false;
        LoadDecoded(image, markNonReadable);
        return true;
    }

    internal void LoadDecoded(DecodedImage image, bool markNonReadable)
    {
        width = image.Width;
        height = image.Height;
        Format = image.HasAlpha ? TextureFormat.RGBA32 : TextureFormat.RGB24;
        pixels = image.Pixels;
        IsReadable = true;
        Apply(true, markNonReadable);
    }

    /// <summary>The pixels as a PNG file (RGB for RGB24 textures, RGBA otherwise).</summary>
    public byte[] EncodeToPNG()
    {
        CheckReadable();
        return ImageConversion.EncodePng(pixels, width, height, includeAlpha: Format != TextureFormat.RGB24);
    }

    /// <summary>
    /// Copies a rectangle (pixels, from the bottom-left) of the active render target — or of the screen when
    /// none is active — into this texture with its lower-left corner at (<paramref name="destX"/>, <paramref name="destY"/>).
    /// Parts of the rectangle outside the source or this texture are skipped, leaving those pixels as they were.
    /// Call <see cref="Apply"/> afterwards to upload.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        CheckWritable();
        var target = RenderTexture.Active;
        ReadOnlySpan<Color32> src;
        int srcWidth, srcHeight;
        if (target is not null)
        {
            src = target.ReadBackPixels();
            srcWidth = target.Width;
            srcHeight = target.Height;
        }
        else
        {
            srcWidth = Graphics.ScreenWidth;
            srcHeight = Graphics.ScreenHeight;
            src = Graphics.Device.ReadScreen(srcWidth, srcHeight);
        }
        int sx0 = (int)source.X, sy0 = (int)source.Y, w = (int)source.Width, h = (int)source.Height;
        // The columns that lie inside both pictures, the same on every row: each row is copied as one run.
        int from = Math.Max(0, Math.Max(-sx0, -destX));
        int to = Math.Min(w, Math.Min(srcWidth - sx0, width - destX));
        if (to <= from) return;
        for (int row = 0; row < h; row++)
        {
            int sy = sy0 + row, dy = destY + row;
            if ((uint)sy >= (uint)srcHeight || (uint)dy >= (uint)height) continue;
            var run = pixels.AsSpan(dy * width + destX + from, to - from);
            src.Slice(sy * srcWidth + sx0 + from, to - from).CopyTo(run);
            if (Format != TextureFormat.RGBA32) Normalize(run);
        }
    }

    private Color32 Normalize(Color32 c) => Format switch
    {
        TextureFormat.RGB24 => c with { A = 255 },
        TextureFormat.Alpha8 => new Color32(255, 255, 255, c.A),
        _ => c,
    };

    private void Normalize(Span<Color32> values)
    {
        for (int i = 0; i < values.Length; i++) values[i] = Normalize(values[i]);
    }

    private void CheckReadable()
    {
        if (!IsReadable) throw new InvalidOperationException($"texture '{Name}' is not readable");
        Restore();
    }

    private void CheckWritable()
    {
        if (builtin) throw new InvalidOperationException($"the built-in texture '{Name}' cannot be changed");
        Restore();
        // Changed pixels are no longer those a reload would bring back.
        reload = null;
    }

    private static void CheckSize(int w, int h)
    {
        if (w <= 0 || h <= 0) throw new ArgumentOutOfRangeException(nameof(w), "texture size must be positive");
    }

    /// <summary>The current world's plain textures, made again if someone destroyed one.</summary>
    private sealed class BuiltinTextures
    {
        private Texture2D? white, black, clear;

        public Texture2D White() => Get(ref white, new Color32(255, 255, 255, 255), "White");
        public Texture2D Black() => Get(ref black, new Color32(0, 0, 0, 255), "Black");
        public Texture2D Clear() => Get(ref clear, new Color32(0, 0, 0, 0), "Clear");

        private static Texture2D Get(ref Texture2D? slot, Color32 colour, string name)
        {
            if (slot is null || slot.IsDestroyed)
            {
                slot = new Texture2D(4, 4) { Name = name };
                Array.Fill(slot.pixels, colour);
                slot.builtin = true;
                slot.Apply();
            }
            return slot;
        }
    }
}
