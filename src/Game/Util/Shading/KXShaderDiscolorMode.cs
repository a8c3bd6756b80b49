namespace Gymnast.Util.Shading;

/// <summary>How the game's shaders recolour a texture.</summary>
public enum KXShaderDiscolorMode
{
    None = 0,
    HslBlend = 1,
    HueReplace = 2,
}
