using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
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

    [Theory]
    [InlineData(1700, 900, 60)]  // a large panel, cut both ways
    [InlineData(900, 64, 32)]    // a pill: cut across only
    [InlineData(30, 12, 8)]      // a radius larger than half the height
    [InlineData(9, 9, 3)]        // too small to cut: drawn whole
    public void A_panel_drawn_in_slices_shows_what_a_texture_of_its_full_size_shows(int width, int height, int radius)
    {
        World.Reset(new ManualClock(), new EngineOptions());
        var full = new Texture2D(width, height);
        var pixels = new Color32[width * height];
        RoundedTexture.Fill(pixels, width, height, Math.Min(radius, Math.Min(width, height) / 2f));
        full.SetPixels32(pixels);
        var sprite = RoundedTexture.Of(width, height, radius);
        var slices = UiSlices.Of(sprite);
        Assert.Equal(new Vector2(width, height), sprite.Size);
        Assert.True(sprite.Texture.Width * sprite.Texture.Height <= Math.Min(width * height, 130 * 130), "the texture is no larger than the corners need");

        // Filtered samples between texel centres along the edges, where the corners and the cuts are, and a few in the middle.
        var xs = Samples(width);
        var ys = Samples(height);
        foreach (float x in xs)
            foreach (float y in ys)
            {
                var f = new Vector2(x / width, y / height);
                var uv = f;
                for (int cell = 0; cell < 9 && slices.IsSliced; cell++)
                {
                    if (!slices.Cell(cell, out var q, out var t) || f.X < q.X || f.X > q.XMax || f.Y < q.Y || f.Y > q.YMax) continue;
                    uv = new Vector2(t.X + (f.X - q.X) / q.Width * t.Width, t.Y + (f.Y - q.Y) / q.Height * t.Height);
                    break;
                }
                float wanted = full.GetPixelBilinear(f.X, f.Y).A, shown = sprite.Texture.GetPixelBilinear(uv.X, uv.Y).A;
                Assert.True(MathF.Abs(wanted - shown) < 0.5f / 255, $"at {x},{y}: {shown * 255} where the full texture shows {wanted * 255}");
            }
        // Panels of other sizes with the same corners share the one small texture.
        if (slices.IsSliced) Assert.Same(sprite.Texture, RoundedTexture.Of(width + 100, height, radius).Texture);
    }

    [Fact]
    public void A_round_panel_is_shared_while_shown_and_let_go_once_nothing_shows_it()
    {
        World.Reset(new ManualClock(), new EngineOptions());
        // A shape no screen uses, so a scene shown by a test running alongside holds none of it (every large circle
        // shares one small texture, the map's halo among them).
        var halo = LetGoOf(1234, 1232, 616);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(halo.TryGetTarget(out _), "the cache still holds a halo nothing shows");

        var shown = RoundedTexture.Of(302, 302, 151);
        GC.Collect();
        Assert.Same(shown, RoundedTexture.Of(302, 302, 151));
    }

    [Theory]
    [InlineData(1300, 1300, 650)] // the map's halo
    [InlineData(1000, 998, 600)]  // nearly round: no middle to cut either way
    public void A_large_panel_too_round_to_cut_is_a_small_texture_stretched_to_the_same_outline(int width, int height, int radius)
    {
        World.Reset(new ManualClock(), new EngineOptions());
        var sprite = RoundedTexture.Of(width, height, radius);
        var texture = sprite.Texture;
        Assert.Equal(new Vector2(width, height), sprite.Size);
        Assert.True(Math.Max(texture.Width, texture.Height) <= 320, $"{texture.Width} x {texture.Height}");
        Assert.Equal((float)width / height, (float)texture.Width / texture.Height, 0.02f);
        // The same outline, sampled where the panel is stretched over: inside solid, corners clear.
        float r = Math.Min(radius, Math.Min(width, height) / 2f);
        foreach (var (x, y) in new[] { (width / 2f, height / 2f), (r, height / 2f + 1), (2f, 2f), (width - 2f, height - 2f), (width / 2f, 1f) })
        {
            float wanted = AlphaAt((int)x, (int)y, width, height, r) / 255f;
            float shown = texture.GetPixelBilinear(x / width, y / height).A;
            Assert.True(MathF.Abs(wanted - shown) < 0.2f, $"at {x},{y}: {shown} where the outline is {wanted}");
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<Texture2D> LetGoOf(int width, int height, int radius) => new(RoundedTexture.Of(width, height, radius).Texture);

    private static List<float> Samples(int size)
    {
        var list = new List<float>();
        for (float p = 0; p <= Math.Min(size, 140); p += 0.37f)
        {
            list.Add(p);
            list.Add(size - p);
        }
        for (int i = 1; i < 8; i++) list.Add(size * i / 8f + 0.21f);
        return list;
    }
}
