/*
 * Maps the transparency kind to a shader name and puts that shader on the renderer's shared
 * material, so other renderers using the same material change too.
 */
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Switches a renderer's toon shader by its transparency kind.</summary>
public static class ZVShader
{
    public static void Set(MeshRenderer? renderer, ZVShaderType type)
    {
        if (renderer?.SharedMaterial is not { } material) return;
        string? name = type switch
        {
            ZVShaderType.Transparent_Non => "CUSTOM/Toon/Transparent",
            ZVShaderType.Transparent_Half => "CUSTOM/Toon/Transparent (Queue Deferred)",
            ZVShaderType.Transparent_All => "CUSTOM/Toon/Transparent_Cutout",
            _ => null,
        };
        // A kind outside the three named leaves the shader as it is.
        if (name is not null) material.Shader = Shader.Find(name);
    }
}
