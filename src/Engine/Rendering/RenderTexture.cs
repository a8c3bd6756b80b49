namespace Gymnast.Engine;

/// <summary>Colour layouts of render textures on the graphics side.</summary>
public enum RenderTextureFormat { Default, ARGB32, ARGBHalf, ARGBFloat }

/// <summary>
/// A texture that cameras draw into. The graphics side owns the real image; the CPU copy here is what
/// <see cref="Texture2D.ReadPixels"/> reads, brought up to date by the device on demand (headless it holds
/// whatever the last clear put there, transparent black at first).
/// </summary>
public sealed class RenderTexture : Texture
{
    private readonly int width;
    private readonly int height;
    private Color32[]? pixels;

    public RenderTexture(int width, int height, int depth = 24, RenderTextureFormat format = RenderTextureFormat.Default)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "render texture size must be positive");
        this.width = width;
        this.height = height;
        Depth = depth;
        Format = format;
    }

    public override int Width => width;
    public override int Height => height;

    /// <summary>Bits of the depth buffer (0 for none).</summary>
    public int Depth { get; }

    /// <summary>The colour layout.</summary>
    public RenderTextureFormat Format { get; }

    /// <summary>Samples per pixel for anti-aliasing (1 for none).</summary>
    public int AntiAliasing { get; set; } = 1;

    /// <summary>True for textures lent by <see cref="GetTemporary"/>.</summary>
    public bool IsTemporary { get; internal set; }

    /// <summary>The render target that pixel reads come from; null means the screen.</summary>
    public static RenderTexture? Active
    {
        get => EngineObject.IsAlive(RenderState.Current.ActiveTarget) ? RenderState.Current.ActiveTarget : null;
        set => RenderState.Current.ActiveTarget = value;
    }

    /// <summary>Lends a render texture of that description from the pool (a released one when it matches); give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBuffer = 0, RenderTextureFormat format = RenderTextureFormat.Default, int antiAliasing = 1)
        => RenderState.Current.TemporaryTextures.Get(width, height, depthBuffer, format, Math.Max(1, antiAliasing));

    /// <summary>Returns a texture lent by <see cref="GetTemporary"/> to the pool.</summary>
    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is not null) RenderState.Current.TemporaryTextures.Release(texture);
    }

    /// <summary>Frees the graphics-side image; it is made again when next drawn into.</summary>
    public void Release() => Graphics.Device.Release(this);

    private Color32[] Pixels => pixels ??= new Color32[width * height];

    /// <summary>The CPU copy after asking the device to bring it up to date.</summary>
    internal ReadOnlySpan<Color32> ReadBackPixels()
    {
        Graphics.Device.ReadBack(this);
        return Pixels;
    }

    /// <summary>Stores what was drawn (row 0 at the bottom); the device calls this when it reads its image back.</summary>
    internal void StorePixels(ReadOnlySpan<Color32> drawn)
    {
        if (drawn.Length != width * height) throw new ArgumentException("pixel count does not match the render texture size");
        drawn.CopyTo(Pixels);
        Version++;
    }

    /// <summary>Fills the CPU copy with one colour (a headless clear).</summary>
    internal void Fill(Color32 colour)
    {
        Array.Fill(Pixels, colour);
        Version++;
    }

    internal override void OnEngineDestroy()
    {
        if (ReferenceEquals(RenderState.Current.ActiveTarget, this)) RenderState.Current.ActiveTarget = null;
        base.OnEngineDestroy();
    }
}
