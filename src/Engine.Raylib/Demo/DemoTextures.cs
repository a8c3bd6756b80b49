using System.Numerics;

namespace Gymnast.Engine.RaylibBackend.Demo;

/// <summary>Pictures painted pixel by pixel on the CPU for the demo scene, so uploads from CPU pixels show on screen.</summary>
internal static class DemoTextures
{
    /// <summary>A checkerboard of two colours under a diagonal rainbow band, with a white frame; row 0 at the bottom.</summary>
    public static Texture2D Painted(int size)
    {
        var texture = new Texture2D(size, size) { Name = "Painted" };
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool light = ((x / (size / 8)) + (y / (size / 8))) % 2 == 0;
                Color c = light ? new Color(1f, 0.85f, 0.3f, 1f) : new Color(0.35f, 0.2f, 0.6f, 1f);
                float band = (x + y) / (2f * size);
                if (MathF.Abs(band - 0.5f) < 0.12f) c = Hue(band * 3f);
                if (x < 4 || y < 4 || x >= size - 4 || y >= size - 4) c = Color.White;
                // A red corner marks the lower left (row 0), so a flipped upload shows at a glance.
                if (x < size / 6 && y < size / 6) c = new Color(0.9f, 0.1f, 0.1f, 1f);
                pixels[y * size + x] = c;
            }
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>A five-pointed star on a transparent ground, soft at the edge.</summary>
    public static Texture2D Star(int size, Color colour)
    {
        var texture = new Texture2D(size, size) { Name = "Star" };
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size * 2 - 1, (y + 0.5f) / size * 2 - 1);
                float angle = MathF.Atan2(p.X, p.Y);
                float sector = MathF.Abs(((angle / (MathF.PI * 2 / 5)) % 1 + 1) % 1 - 0.5f) * 2;
                float reach = 0.45f + 0.5f * sector * sector;
                float edge = Math.Clamp((reach - p.Length()) * size / 4, 0, 1);
                pixels[y * size + x] = colour with { A = colour.A * edge };
            }
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>A white ring on a transparent ground, for the radial fill.</summary>
    public static Texture2D Ring(int size)
    {
        var texture = new Texture2D(size, size) { Name = "Ring" };
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = new Vector2((x + 0.5f) / size * 2 - 1, (y + 0.5f) / size * 2 - 1).Length();
                float edge = Math.Clamp((0.3f - MathF.Abs(d - 0.68f)) * size / 4, 0, 1);
                pixels[y * size + x] = new Color32(255, 255, 255, (byte)(255 * edge));
            }
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>A plain white texture, for images tinted by their colour.</summary>
    public static Texture2D Plain(string name)
    {
        var texture = new Texture2D(4, 4) { Name = name };
        var pixels = new Color32[16];
        Array.Fill(pixels, new Color32(255, 255, 255, 255));
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    private static Color Hue(float t)
    {
        t = (t % 1 + 1) % 1 * 6;
        float f = t % 1;
        return (int)t switch
        {
            0 => new Color(1, f, 0, 1),
            1 => new Color(1 - f, 1, 0, 1),
            2 => new Color(0, 1, f, 1),
            3 => new Color(0, 1 - f, 1, 1),
            4 => new Color(f, 0, 1, 1),
            _ => new Color(1, 0, 1 - f, 1),
        };
    }
}
