namespace Gymnast.GameFramework;

/// <summary>How transparent a toon material draws.</summary>
public enum ZVShaderType
{
    Transparent_Non = 0,
    Transparent_Half = 1,
    Transparent_All = 2,
}
