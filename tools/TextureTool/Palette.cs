using System.Numerics;

namespace Gymnast.Tools.TextureTool;

/// <summary>The colours the textures are painted in.</summary>
public static class Palette
{
    public static Vector4 Rgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static readonly Vector4 White = Rgb(255, 255, 255);
    public static readonly Vector4 Clear = Rgb(255, 255, 255, 0);

    /// <summary>Twelve bright iris colours.</summary>
    public static readonly Vector4[] Irises =
    [
        Rgb(120, 72, 40), Rgb(60, 130, 230), Rgb(60, 170, 90), Rgb(150, 90, 220), Rgb(220, 150, 40), Rgb(235, 100, 160),
        Rgb(40, 170, 170), Rgb(120, 130, 150), Rgb(150, 120, 60), Rgb(110, 190, 250), Rgb(40, 60, 150), Rgb(170, 70, 50),
    ];

    /// <summary>Four brow colours, light to dark.</summary>
    public static readonly Vector4[] Brows = [Rgb(200, 150, 90), Rgb(150, 96, 60), Rgb(100, 64, 44), Rgb(60, 40, 36)];

    public static Vector4 Mix(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, Math.Clamp(t, 0, 1));
}
