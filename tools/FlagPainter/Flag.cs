using Gymnast.Engine;

namespace Gymnast.Tools.FlagPainter;

/// <summary>A flag as layers painted in order over a 120 x 80 field, each pixel averaged over 3 x 3 samples for soft edges.</summary>
internal sealed class Flag
{
    public const int Width = 120;
    public const int Height = 80;
    private const int Samples = 3;

    private readonly List<Layer> layers;
    private readonly bool clear;

    /// <summary>A flag of the layers over a white ground, or over a clear one (for icons).</summary>
    public Flag(List<Layer> layers, bool clear = false)
    {
        this.layers = layers;
        this.clear = clear;
    }

    /// <summary>The colour at a point of the field (x right, y down, in pixels); the ground where no layer covers it.</summary>
    public Color32 At(double x, double y)
    {
        var colour = clear ? new Color32(255, 255, 255, 0) : new Color32(255, 255, 255, 255);
        foreach (var layer in layers)
            if (layer.Colour(x, y) is { } c) colour = c;
        return colour;
    }

    public Texture2D Paint()
    {
        var pixels = new Color32[Width * Height];
        for (int py = 0; py < Height; py++)
            for (int px = 0; px < Width; px++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        var c = At(px + (sx + 0.5) / Samples, py + (sy + 0.5) / Samples);
                        r += c.R * c.A; g += c.G * c.A; b += c.B * c.A; a += c.A;
                    }
                const int n = Samples * Samples;
                // Texture rows run from the bottom up.
                pixels[(Height - 1 - py) * Width + px] = a == 0
                    ? new Color32(255, 255, 255, 0)
                    : new Color32((byte)(r / a), (byte)(g / a), (byte)(b / a), (byte)(a / n));
            }
        var texture = new Texture2D(Width, Height);
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}
