using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Templates;

public sealed class RoundedTextureTests
{
    /// <summary>Each pixel worked out on its own: what the texture must hold.</summary>
    private static byte AlphaAt(int x, int y, int width, int height, float r)
    {
        float dx = Math.Max(Math.Max(r - (x + 0.5f), x + 0.5f - (width - r)), 0f);
        float dy = Math.Max(Math.Max(r - (y + 0.5f), y + 0.5f - (height - r)), 0f);
        return (byte)(Math.Clamp(0.5f - (MathF.Sqrt(dx * dx + dy * dy) - r), 0f, 1f) * 255f);
    }

    [Theory]
    [InlineData(40, 30, 8)]     // corners and a middle that is copied row to row
    [InlineData(17, 9, 4.5f)]   // a pill: no middle row at all
    [InlineData(12, 12, 0)]     // no rounding
    [InlineData(5, 40, 2.5f)]   // tall and thin
    [InlineData(1, 1, 0.5f)]
    public void TheRoundedOutlineIsTheSameAsWorkingOutEveryPixel(int width, int height, float r)
    {
        var pixels = new Color32[width * height];
        RoundedTexture.Fill(pixels, width, height, r);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                Assert.True(pixels[y * width + x] == new Color32(255, 255, 255, AlphaAt(x, y, width, height, r)), $"pixel {x},{y}");
    }
}
