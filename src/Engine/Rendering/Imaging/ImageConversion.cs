using System.Diagnostics.CodeAnalysis;
using StbImageSharp;

namespace Gymnast.Engine;

/// <summary>Reads PNG and JPEG files into pixels and writes PNG files, for textures and picture files.</summary>
public static class ImageConversion
{
    private static ReadOnlySpan<byte> PngSignature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>True when the data starts like a file this engine can decode (PNG or JPEG).</summary>
    public static bool IsSupportedImage(ReadOnlySpan<byte> data)
        => data.StartsWith(PngSignature) || (data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF);

    /// <summary>A new texture from a PNG or JPEG file, or null when the data cannot be decoded.</summary>
    public static Texture2D? LoadTexture(ReadOnlySpan<byte> data, bool markNonReadable = false)
    {
        if (!TryDecode(data, out var image)) return null;
        var texture = new Texture2D(image.Width, image.Height, image.HasAlpha ? TextureFormat.RGBA32 : TextureFormat.RGB24);
        texture.LoadDecoded(image, markNonReadable);
        return texture;
    }

    /// <summary>The texture as a PNG file.</summary>
    public static byte[] EncodeToPNG(Texture2D texture) => texture.EncodeToPNG();

    internal static bool TryDecode(ReadOnlySpan<byte> data, [NotNullWhen(true)] out DecodedImage? image)
    {
        image = null;
        // The decoder also knows formats without a signature (TGA); only files that announce themselves get to it.
        if (!IsSupportedImage(data)) return false;
        var bytes = data.ToArray();
        try
        {
            // The size comes from the header alone, so a hostile file is refused before any pixel buffer exists.
            var header = ImageInfo.FromStream(new MemoryStream(bytes, writable: false));
            if (header is not { } info || !DecodedImage.SizeAcceptable(info.Width, info.Height)) return false;
            var result = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            if (result.Width != info.Width || result.Height != info.Height || result.Data.Length != result.Width * result.Height * 4) return false;
            image = FromTopDownRgba(result.Data, result.Width, result.Height,
                result.SourceComp is StbImageSharp.ColorComponents.GreyAlpha or StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Damaged files come from disk or the network; they give "not an image", never a crash. The decoder
            // reports a bad file by throwing, with no promise about the exception type.
            image = null;
        }
        return image is not null;
    }

    /// <summary>The pixels (row 0 at the bottom) as an 8-bit RGB or RGBA PNG file.</summary>
    internal static byte[] EncodePng(ReadOnlySpan<Color32> pixels, int width, int height, bool includeAlpha)
    {
        using var file = new MemoryStream();
        PngWriter.Write(file, pixels, width, height, includeAlpha);
        return file.ToArray();
    }

    private static DecodedImage FromTopDownRgba(byte[] rgba, int width, int height, bool sourceHasAlpha)
    {
        var pixels = new Color32[width * height];
        bool anyTransparent = false;
        for (int y = 0; y < height; y++)
        {
            int src = (height - 1 - y) * width * 4, dst = y * width;
            for (int x = 0; x < width; x++, src += 4)
            {
                byte a = rgba[src + 3];
                anyTransparent |= a != 255;
                pixels[dst + x] = new Color32(rgba[src], rgba[src + 1], rgba[src + 2], a);
            }
        }
        // A palette or colour key (tRNS) gives transparency to a file without an alpha channel.
        return new DecodedImage(width, height, pixels, sourceHasAlpha || anyTransparent);
    }
}
