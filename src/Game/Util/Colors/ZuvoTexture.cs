using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Util.Colors;

/// <summary>Solid-colour textures, and recolouring of whole textures through a blend function.</summary>
public static class ZuvoTexture
{
    /// <summary>A new texture without mipmaps, every pixel <paramref name="color"/>, uploaded when <paramref name="applied"/>; only the 32-bit ARGB layout is accepted, else null and an error line.</summary>
    public static Texture2D? CreateColor32Texture(int width, int height, bool applied, TextureFormat format, Color32 color)
    {
        if (format != TextureFormat.ARGB32) return Unsupported(nameof(CreateColor32Texture), format);
        return Solid(width, height, applied, format, color);
    }

    /// <summary>A new texture without mipmaps, every pixel <paramref name="color"/>, uploaded when <paramref name="applied"/>; alpha-only, 24-bit RGB and 32-bit ARGB layouts are accepted, else null and an error line.</summary>
    public static Texture2D? CreateColorTexture(int width, int height, bool applied, TextureFormat format, Color color)
    {
        if (format is not (TextureFormat.Alpha8 or TextureFormat.RGB24 or TextureFormat.ARGB32)) return Unsupported(nameof(CreateColorTexture), format);
        return Solid(width, height, applied, format, color);
    }

    private static Texture2D? Unsupported(string operation, TextureFormat format)
    {
        EngineConsole.Error($"ZuvoTexture->{operation}: texture format [{format}] NOT supported.");
        return null;
    }

    private static Texture2D Solid(int width, int height, bool applied, TextureFormat format, Color32 color)
    {
        var texture = new Texture2D(width, height, format, mipChain: false);
        var pixels = new Color32[width * height];
        Array.Fill(pixels, color);
        texture.SetPixels32(pixels);
        if (applied) texture.Apply();
        return texture;
    }

    /// <summary>Replaces every pixel by blend(pixel, colour) with red, green and blue scaled by <paramref name="mixingFactor"/>; alpha is kept from the blend. The pixels are not uploaded.</summary>
    public static void BlendTextureColor(Texture2D texture, Color color, Func<Color, Color, Color> blend, float mixingFactor = 1f)
    {
        var pixels = texture.GetPixels32();
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = blend(pixels[i], color);
            pixels[i] = new Color(c.R * mixingFactor, c.G * mixingFactor, c.B * mixingFactor, c.A);
        }
        texture.SetPixels32(pixels);
    }

    /// <summary><see cref="BlendTextureColor"/> with the opaque colour of an HSL triple.</summary>
    public static void BlendTextureColorHSL(Texture2D texture, Vector3 hsl, Func<Color, Color, Color> blend, float mixingFactor = 1f)
        => BlendTextureColor(texture, ZuvoColorConvert.Hsl2Rgb(hsl), blend, mixingFactor);
}
