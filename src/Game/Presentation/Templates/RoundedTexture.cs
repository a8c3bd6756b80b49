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
        Fill(pixels, width, height, Math.Min(radius, Math.Min(width, height) / 2f));
        texture.SetPixels32(pixels);
        texture.Apply();
        s_made[key] = texture;
        return texture;
    }

    /// <summary>
    /// The pixels of the outline with corner radius <paramref name="r"/>. Only the rows of the top and bottom
    /// corners differ from one another: every row between them is the same, so it is worked out once and copied
    /// (a full-screen panel would otherwise take several frames to make).
    /// </summary>
    internal static void Fill(Color32[] pixels, int width, int height, float r)
    {
        int middleRow = -1;
        for (int y = 0; y < height; y++)
        {
            // Distance outside the rounded outline, from the pixel's centre; one pixel of edge is blended.
            float dy = Math.Max(Math.Max(r - (y + 0.5f), y + 0.5f - (height - r)), 0f);
            var row = pixels.AsSpan(y * width, width);
            if (dy == 0f && middleRow >= 0)
            {
                pixels.AsSpan(middleRow * width, width).CopyTo(row);
                continue;
            }
            for (int x = 0; x < width; x++)
            {
                float dx = Math.Max(Math.Max(r - (x + 0.5f), x + 0.5f - (width - r)), 0f);
                float outside = MathF.Sqrt(dx * dx + dy * dy) - r;
                byte alpha = (byte)(Math.Clamp(0.5f - outside, 0f, 1f) * 255f);
                row[x] = new Color32(255, 255, 255, alpha);
            }
            if (dy == 0f) middleRow = y;
        }
    }
}
