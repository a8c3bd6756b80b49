using Raylib_cs;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The pairs of offscreen images effect chains draw through, one pair per size and made once; a size nobody drew
/// at for a while (after a resize, say) is freed. Main thread only, with the window open.
/// </summary>
internal sealed class EffectTargets : IDisposable
{
    private const int KeepUnused = 600;

    private readonly Dictionary<(int, int), Pair> pairs = new();

    /// <summary>The offscreen image of that size, made (with a depth buffer) on first use.</summary>
    public RenderTexture2D Get(EffectImage image, int width, int height, int frame)
    {
        if (!pairs.TryGetValue((width, height), out var pair))
            pairs[(width, height)] = pair = new Pair(Made(width, height), Made(width, height));
        pair.LastUsed = frame;
        return image == EffectImage.First ? pair.First : pair.Second;
    }

    /// <summary>An image read back filtered, so one drawn smaller than its target scales up smoothly.</summary>
    private static RenderTexture2D Made(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    /// <summary>Frees the sizes not used for a while, letting them go while it walks (a dictionary allows that), so a sweep allocates nothing.</summary>
    public void Sweep(int frame)
    {
        foreach (var (size, pair) in pairs)
        {
            if (frame - pair.LastUsed <= KeepUnused) continue;
            pairs.Remove(size);
            pair.Unload();
        }
    }

    public void Dispose()
    {
        foreach (var pair in pairs.Values) pair.Unload();
        pairs.Clear();
    }

    private sealed class Pair(RenderTexture2D first, RenderTexture2D second)
    {
        public RenderTexture2D First { get; } = first;
        public RenderTexture2D Second { get; } = second;
        public int LastUsed { get; set; }

        public void Unload()
        {
            Raylib.UnloadRenderTexture(First);
            Raylib.UnloadRenderTexture(Second);
        }
    }
}
