/*
 * Lends render textures and takes them back for reuse. Get moves a matching free texture, or a new
 * one, into the lent set; Release moves it back to the free list and trims that list. A texture is
 * therefore in at most one of the two collections.
 */
namespace Gymnast.Engine;

/// <summary>The temporary render textures of a world: lent ones and released ones waiting to be lent again.</summary>
internal sealed class RenderTexturePool
{
    /// <summary>Released textures kept for reuse; older ones beyond this are destroyed.</summary>
    public const int MaxFree = 8;

    private readonly List<RenderTexture> free = new();
    private readonly HashSet<RenderTexture> lent = new();

    public int FreeCount => free.Count;
    public int LentCount => lent.Count;

    public RenderTexture Get(int width, int height, int depth, RenderTextureFormat format, int antiAliasing)
    {
        // Textures can be destroyed while they wait here, so dead ones go before the search could
        // match them.
        free.RemoveAll(t => t.IsDestroyed);
        int i = free.FindIndex(t => t.Width == width && t.Height == height && t.Depth == depth && t.Format == format && t.AntiAliasing == antiAliasing);
        RenderTexture texture;
        if (i >= 0)
        {
            texture = free[i];
            free.RemoveAt(i);
        }
        else
        {
            texture = new RenderTexture(width, height, depth, format) { AntiAliasing = antiAliasing, IsTemporary = true, Name = "Temporary" };
        }
        lent.Add(texture);
        return texture;
    }

    public void Release(RenderTexture texture)
    {
        // Releasing twice is silent while the texture still waits in the free list; one in neither
        // collection gets a warning.
        if (!lent.Remove(texture))
        {
            if (!free.Contains(texture)) EngineConsole.Warning($"render texture '{texture.Name}' was not lent by the temporary pool");
            return;
        }
        if (texture.IsDestroyed) return;
        free.Add(texture);
        // Releases append, so index 0 has waited longest: a ninth free texture destroys that one.
        while (free.Count > MaxFree)
        {
            EngineObject.DestroyImmediate(free[0]);
            free.RemoveAt(0);
        }
    }
}
