using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// Small pictures worked out pixel by pixel from a formula, made once per name and kept until the engine drops them.
/// </summary>
public static class PaintedTexture
{
    private static readonly Dictionary<string, Texture2D> s_made = new();

    /// <summary>
    /// The picture named <paramref name="name"/>, painted on first use from each pixel's colour and coverage at its
    /// centre: x across from -1 (left edge) to 1 (right edge), y up from -1 (bottom edge) to 1 (top edge).
    /// </summary>
    public static Texture2D Of(string name, int width, int height, Func<Vector2, (Vector3 Colour, float Alpha)> paint)
    {
        if (s_made.TryGetValue(name, out var made) && EngineObject.IsAlive(made)) return made;
        var texture = new Texture2D(width, height) { Name = name };
        var pixels = new Color32[width * height];
        // The texture's row 0 is its bottom row, so y climbs with the row.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var (colour, alpha) = paint(new Vector2((x + 0.5f) / width * 2f - 1f, (y + 0.5f) / height * 2f - 1f));
                pixels[y * width + x] = new Color32(Byte(colour.X), Byte(colour.Y), Byte(colour.Z), Byte(alpha));
            }
        texture.SetPixels32(pixels);
        texture.Apply();
        s_made[name] = texture;
        return texture;
    }

    private static byte Byte(float share) => (byte)(Math.Clamp(share, 0f, 1f) * 255f);
}
