/*
 * Turns 0 to 255 channels into 0 to 1 vectors and blends them for the painters.
 */
using System.Numerics;

namespace Gymnast.Tools.TextureTool;

/// <summary>The colours the textures are painted in.</summary>
public static class Palette
{
    public static Vector4 Rgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static readonly Vector4 White = Rgb(255, 255, 255);
    public static readonly Vector4 Clear = Rgb(255, 255, 255, 0);

    /// <summary>
    /// Holds t between the ends, so 1.3 gives b.
    /// </summary>
    public static Vector4 Mix(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, Math.Clamp(t, 0, 1));
}
