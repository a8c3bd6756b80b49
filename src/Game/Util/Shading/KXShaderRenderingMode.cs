namespace Gymnast.Util.Shading;

/// <summary>How a material of the game's shaders is blended.</summary>
public enum KXShaderRenderingMode
{
    Opaque = 0,
    Cutout = 1,
    Transparent = 2,
}
