using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Util.Colors;

/// <summary>Recolouring of whole textures through a blend function.</summary>
public static class ZuvoTexture
{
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
