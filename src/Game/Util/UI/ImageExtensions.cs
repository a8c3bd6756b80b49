using Gymnast.Engine.UI;

namespace Gymnast.Util.UI;

/// <summary>Colour changes on UI images.</summary>
public static class ImageExtensions
{
    /// <summary>Replaces the alpha of the image's colour, keeping red, green and blue.</summary>
    public static void SetAlpha(this Image image, float alpha) => image.Color = image.Color with { A = alpha };
}
