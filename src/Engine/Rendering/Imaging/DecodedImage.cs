namespace Gymnast.Engine;

/// <summary>A decoded picture: 8-bit RGBA pixels with row 0 at the bottom, and whether the file carried transparency.</summary>
internal sealed record DecodedImage(int Width, int Height, Color32[] Pixels, bool HasAlpha)
{
    /// <summary>Largest width or height accepted from a file, so a hostile header cannot ask for gigabytes.</summary>
    public const int MaxDimension = 16384;

    /// <summary>Largest pixel count accepted from a file.</summary>
    public const long MaxPixels = 32L * 1024 * 1024;

    public static bool SizeAcceptable(long width, long height)
        => width > 0 && height > 0 && width <= MaxDimension && height <= MaxDimension && width * height <= MaxPixels;
}
