/*
 * Turns float pixels into an in-memory PNG, flipping the rows and rounding each channel to eight
 * bits.
 */
using System.Numerics;
using StbImageWriteSharp;

namespace Gymnast.Tools.Content;

/// <summary>PNG files of straight-alpha RGBA pixels laid out bottom row first, as the engine reads textures.</summary>
public static class Png
{
    public static byte[] Encode(ReadOnlySpan<Vector4> pixels, int width, int height)
    {
        var bytes = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var p = pixels[y * width + x];
                // PNG rows run from the top down, so source row 0 is written last: at height 2, y
                // = 0 lands in row 1.
                int o = ((height - 1 - y) * width + x) * 4;
                bytes[o] = ToByte(p.X);
                bytes[o + 1] = ToByte(p.Y);
                bytes[o + 2] = ToByte(p.Z);
                bytes[o + 3] = ToByte(p.W);
            }
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(bytes, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Clamping before the cast keeps 1.2, which scales to 306, at 255 instead of wrapping to 50.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
