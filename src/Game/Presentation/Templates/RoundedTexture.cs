using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// White rounded rectangles with smooth edges, tinted by the image colour. A panel is drawn in nine slices from a
/// small texture of its corners and one row and column of its middle, shared by every panel of the same corner
/// radius, instead of a texture of the panel's full size: a large panel so costs a few kilobytes, not megabytes.
/// Made pictures are shared while something shows them and are held no longer, so a scene's panels (a halo too round
/// to cut) give their memory back with the scene.
/// </summary>
public static class RoundedTexture
{
    /// <summary>Most texels across of a panel that cannot be cut into slices.</summary>
    private const int MostUncut = 320;

    private static readonly Dictionary<(int, int, float), WeakReference<Texture2D>> s_textures = new();
    private static readonly Dictionary<(int, int, int), WeakReference<Sprite>> s_sprites = new();

    /// <summary>A panel of the given pixel size whose corners are rounded by the radius (a radius of half the height makes a pill).</summary>
    public static Sprite Of(int width, int height, int radius)
    {
        var key = (width, height, radius);
        if (s_sprites.TryGetValue(key, out var held) && held.TryGetTarget(out var made) && EngineObject.IsAlive(made) && EngineObject.IsAlive(made.Texture)) return made;
        float r = Math.Min(radius, Math.Min(width, height) / 2f);
        // A corner strip reaches one texel past the curve, so the texels on both sides of a cut are alike and a
        // filtered draw blends nothing across it; two middle texels keep the stretched middle the same in both ways.
        int strip = (int)MathF.Ceiling(r) + 1;
        bool acrossCut = width >= 2 * strip + 2, upCut = height >= 2 * strip + 2;
        int textureWidth = acrossCut ? 2 * strip + 2 : width, textureHeight = upCut ? 2 * strip + 2 : height;
        if (!acrossCut && !upCut && Math.Max(width, height) > MostUncut)
        {
            // Too round to cut and large (the map's halo, 1300 across, was 6.5 MB): made smaller and stretched, its
            // edge a few pixels soft instead of one.
            float scale = (float)MostUncut / Math.Max(width, height);
            textureWidth = Math.Max(1, (int)MathF.Round(width * scale));
            textureHeight = Math.Max(1, (int)MathF.Round(height * scale));
            r *= scale;
        }
        var texture = Texture(textureWidth, textureHeight, r);
        var sprite = acrossCut || upCut
            ? Sprite.CreateSliced(texture, new Vector4(acrossCut ? strip : 0, upCut ? strip : 0, acrossCut ? strip : 0, upCut ? strip : 0), new Vector2(width, height))
            : textureWidth != width || textureHeight != height ? Sprite.CreateSliced(texture, Vector4.Zero, new Vector2(width, height))
            : Sprite.Create(texture);
        s_sprites[key] = new WeakReference<Sprite>(sprite);
        return sprite;
    }

    private static Texture2D Texture(int width, int height, float r)
    {
        var key = (width, height, r);
        if (s_textures.TryGetValue(key, out var held) && held.TryGetTarget(out var made) && EngineObject.IsAlive(made)) return made;
        var texture = new Texture2D(width, height) { Name = $"rounded {width}x{height} r{r}" };
        texture.SetPixels32(Pixels(width, height, r));
        texture.Apply();
        // Once uploaded, the CPU copy goes and is made again if anything reads it.
        texture.KeepReloadable(() => Pixels(width, height, r));
        s_textures[key] = new WeakReference<Texture2D>(texture);
        return texture;
    }

    private static Color32[] Pixels(int width, int height, float r)
    {
        var pixels = new Color32[width * height];
        Fill(pixels, width, height, r);
        return pixels;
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
