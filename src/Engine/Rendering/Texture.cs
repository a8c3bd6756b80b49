namespace Gymnast.Engine;

/// <summary>Pixel layouts of CPU-side textures.</summary>
public enum TextureFormat { RGBA32, RGB24, Alpha8 }

/// <summary>Base of textures: a size in pixels and a version that changes when the pixels do.</summary>
public abstract class Texture : EngineObject
{
    /// <summary>Width in pixels.</summary>
    public abstract int Width { get; }

    /// <summary>Height in pixels.</summary>
    public abstract int Height { get; }

    /// <summary>Bumped by every upload, so a backend knows when to refresh its copy.</summary>
    public int Version { get; protected set; }
}
