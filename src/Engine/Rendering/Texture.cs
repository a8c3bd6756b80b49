namespace Gymnast.Engine;

/// <summary>Pixel layouts of CPU-side textures. Pixels are held as 8-bit RGBA whatever the layout; the layout decides which channels are kept.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue and alpha, 8 bits each.</summary>
    RGBA32,
    /// <summary>Red, green and blue; alpha always reads 255.</summary>
    RGB24,
    /// <summary>Alpha only; red, green and blue always read 255.</summary>
    Alpha8,
    /// <summary>The same channels as RGBA32 in another byte order on the graphics side.</summary>
    ARGB32,
    /// <summary>Half-float RGBA on the graphics side; the CPU copy keeps 8 bits a channel.</summary>
    RGBAHalf,
    /// <summary>Float RGBA on the graphics side; the CPU copy keeps 8 bits a channel.</summary>
    RGBAFloat,
}

/// <summary>How a texture is filtered when drawn or sampled between texel centres.</summary>
public enum FilterMode { Point, Bilinear, Trilinear }

/// <summary>What texture coordinates outside 0..1 read.</summary>
public enum TextureWrapMode { Clamp, Repeat }

/// <summary>Base of textures: a size in pixels and a version that changes when the pixels do.</summary>
public abstract class Texture : EngineObject
{
    /// <summary>Width in pixels.</summary>
    public abstract int Width { get; }

    /// <summary>Height in pixels.</summary>
    public abstract int Height { get; }

    /// <summary>Bumped by every upload, so a backend knows when to refresh its copy.</summary>
    public int Version { get; protected set; }

    /// <summary>Filtering when drawn; bilinear by default.</summary>
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Wrapping outside 0..1; clamped by default, since almost every texture here is a picture or a paint target.</summary>
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    internal override void OnEngineDestroy() => Graphics.Device.Release(this);
}
