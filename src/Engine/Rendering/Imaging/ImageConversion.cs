namespace Gymnast.Engine;

/// <summary>Reads PNG and JPEG files into pixels and writes PNG files, for textures and picture files.</summary>
public static class ImageConversion
{
    /// <summary>True when the data starts like a file this engine can decode (PNG or JPEG).</summary>
    public static bool IsSupportedImage(ReadOnlySpan<byte> data) => PngDecoder.HasSignature(data) || JpegDecoder.HasSignature(data);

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

    internal static bool TryDecode(ReadOnlySpan<byte> data, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out DecodedImage? image)
    {
        image = null;
        try
        {
            if (PngDecoder.HasSignature(data)) image = PngDecoder.Decode(data);
            else if (JpegDecoder.HasSignature(data)) image = JpegDecoder.Decode(data);
        }
        catch (Exception e) when (e is InvalidDataException or IndexOutOfRangeException or ArgumentException or EndOfStreamException or OverflowException)
        {
            // Damaged files come from disk or the network; they give "not an image", never a crash.
            image = null;
        }
        return image is not null;
    }
}
