using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>White textures of rounded rectangles with smooth edges, made once per size and tinted by the image colour.</summary>
public static class RoundedTexture
{
    private static readonly Dictionary<(int, int, int), Texture2D> s_made = new();

    /// <summary>A texture of the given pixel size whose corners are rounded by the radius (a radius of half the height makes a pill).</summary>
    public static Texture2D Of(int width, int height, int radius)
    {
        var key = (width, height, radius);
        if (s_made.TryGetValue(key, out var made) && EngineObject.IsAlive(made)) return made;
        var texture = new Texture2D(width, height) { Name = $"rounded {width}x{height} r{radius}" };
        var pixels = new Color32[width * height];
        float r = Math.Min(radius, Math.Min(width, height) / 2f);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Distance outside the rounded outline, from the pixel's centre; one pixel of edge is blended.
                float dx = Math.Max(Math.Max(r - (x + 0.5f), x + 0.5f - (width - r)), 0f);
                float dy = Math.Max(Math.Max(r - (y + 0.5f), y + 0.5f - (height - r)), 0f);
                float outside = MathF.Sqrt(dx * dx + dy * dy) - r;
                byte alpha = (byte)(Math.Clamp(0.5f - outside, 0f, 1f) * 255f);
                pixels[y * width + x] = new Color32(255, 255, 255, alpha);
            }
        texture.SetPixels32(pixels);
        texture.Apply();
        s_made[key] = texture;
        return texture;
    }
}
