using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The GPU copies of meshes, textures and render textures, made on first use and refreshed when an asset's version
/// moves on. A texture loaded from a file gives up its CPU copy once uploaded (its file brings it back when something
/// reads it) and keeps its GPU copy while the texture lives; copies of meshes and other textures nobody drew for a
/// while are dropped (they can be made again from the CPU side); render textures keep theirs until released or
/// destroyed or no longer held, since their image exists only on the GPU. A file texture or render texture nobody drew
/// for a while is parked without being held, so one its owner let go of (a closed popup's picture, a scene's textures
/// after the scene) gives its GPU memory back once it is collected.
/// Main thread only, with the window open.
/// </summary>
internal sealed unsafe class GpuResources : IDisposable
{
    private const int SweepEvery = 120;
    private const int KeepUnused = 600;
    private const int GiveBackAfter = 10;

    private readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture2D, GpuTexture> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, GpuTarget> targets = new(ReferenceEqualityComparer.Instance);
    private readonly ParkedCopies<Texture2D, GpuTexture> parkedTextures = new();
    private readonly ParkedCopies<RenderTexture, GpuTarget> parkedTargets = new();
    private static readonly Action<GpuTexture> unloadTexture = t => Raylib.UnloadTexture(t.Texture);
    private static readonly Action<GpuTarget> unloadTarget = t => Raylib.UnloadRenderTexture(t.Target);
    private readonly Queue<Texture2D> waitingForMips = new();
    private int frame;

    public GpuResources()
    {
        BindReleaseCalls();
        GlCalls.Bind();
    }

    /// <summary>
    /// The runtime binds each native call on its first use, and that first call makes a little garbage. The calls that
    /// free GPU copies and hand the heap back are first made by a sweep in the middle of a scene, so they are made here
    /// once, on nothing.
    /// </summary>
    private static void BindReleaseCalls()
    {
        Rlgl.UnloadVertexArray(0);
        Rlgl.UnloadVertexBuffer(0);
        Raylib.UnloadTexture(default);
        Raylib.UnloadRenderTexture(default);
        Raylib.UnloadFont(default);
        NativeHeap.GiveBack();
    }

    /// <summary>The particle sprite: a soft round spot.</summary>
    public RlTexture SoftSpot { get; } = MakeSoftSpot();

    /// <summary>Raylib's 1 x 1 white texture, bound for untextured draws.</summary>
    public static uint WhiteId => Rlgl.GetTextureIdDefault();

    /// <summary>Marks the start of a frame (for the unused-copy sweep), and makes the mip levels of one texture waiting for them.</summary>
    public void BeginFrame(int frameNumber)
    {
        frame = frameNumber;
        if (frame % SweepEvery == 0) Sweep();
        while (waitingForMips.Count > 0)
        {
            var texture = waitingForMips.Dequeue();
            if (!textures.TryGetValue(texture, out var gpu) || texture.IsDestroyed || gpu.Changing || gpu.Texture.Id == 0) continue;
            Raylib.GenTextureMipmaps(ref gpu.Texture);
            gpu.Sampling = null; // the filter is set for the levels there are now
            break;
        }
    }

    /// <summary>Where the scene shader reads each vertex attribute; meshes are uploaded to match.</summary>
    public VertexLayout Layout { get; set; } = new(0, 1, 5, 2, 3, -1, -1);

    /// <summary>The drawable part of one sub-mesh, uploaded or refreshed as needed; false when it has nothing to draw.</summary>
    public bool TryGetMesh(Mesh mesh, int subMesh, out GpuMeshPart part)
    {
        if (!meshes.TryGetValue(mesh, out var gpu)) meshes[mesh] = gpu = new GpuMesh();
        gpu.Refresh(mesh, Layout);
        gpu.LastUsed = frame;
        part = subMesh < gpu.PartCount ? gpu.Part(subMesh) : default;
        return part.Vao != 0;
    }

    /// <summary>
    /// The GPU texture to bind for an engine texture (white for none); <paramref name="shrinks"/> for one a mesh
    /// samples, which can be drawn smaller than its pixels and so gets mip levels.
    /// </summary>
    public uint TextureId(Texture? texture, bool shrinks = false) => texture switch
    {
        Texture2D t when EngineObject.IsAlive(t) => Texture(t, shrinks).Id,
        RenderTexture r when EngineObject.IsAlive(r) => Target(r).Texture.Id,
        _ => WhiteId,
    };

    /// <summary>
    /// The uploaded copy of a texture, refreshed when its pixels, size, filter or wrap changed. A texture a mesh samples
    /// (<paramref name="shrinks"/>) gets mip levels, for drawing it smaller than its pixels (a face in a far camera)
    /// smoothly; made on the GPU, they are made once: a texture whose pixels change again (a painted layer, changed
    /// every stroke) is drawn without them from then on, since making them again each time would cost a frame's
    /// worth of work. The levels come a frame or more after the first upload, one texture a frame, so a scene whose
    /// first frame shows many new textures is not held up by them all. Point-filtered textures keep their texels as
    /// they are.
    /// </summary>
    public RlTexture Texture(Texture2D texture, bool shrinks = false)
    {
        if (!textures.TryGetValue(texture, out var gpu))
        {
            if (!parkedTextures.TryTake(texture, out gpu)) gpu = new GpuTexture();
            textures[texture] = gpu;
        }
        gpu.LastUsed = frame;
        if (gpu.Version != texture.Version || !Raylib.IsTextureValid(gpu.Texture))
        {
            fixed (Color32* pixels = texture.PixelData)
            {
                if (gpu.Texture.Id != 0 && gpu.Texture.Width == texture.Width && gpu.Texture.Height == texture.Height)
                {
                    Raylib.UpdateTexture(gpu.Texture, pixels);
                    gpu.Changing = true;
                    if (gpu.Texture.Mipmaps > 1)
                    {
                        gpu.Texture.Mipmaps = 1; // the smaller levels show the old pixels: sampled no more
                        gpu.Sampling = null;
                    }
                }
                else
                {
                    if (gpu.Texture.Id != 0) Raylib.UnloadTexture(gpu.Texture);
                    var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    gpu.Texture = Raylib.LoadTextureFromImage(image);
                    gpu.Sampling = null;
                }
            }
            gpu.Version = texture.Version;
            // Pixels that can be read again from their file need no CPU copy beside the GPU's until someone asks.
            texture.ReleasePixels();
        }
        if (shrinks && !gpu.MipsAsked && !gpu.Changing && texture.FilterMode != FilterMode.Point && (texture.Width > 1 || texture.Height > 1))
        {
            gpu.MipsAsked = true;
            waitingForMips.Enqueue(texture);
        }
        ApplySampling(ref gpu.Sampling, gpu.Texture, texture);
        return gpu.Texture;
    }

    /// <summary>The GPU render target of a render texture, made (cleared to transparent black) on first use.</summary>
    public RenderTexture2D Target(RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var gpu) && parkedTargets.TryTake(texture, out gpu)) targets[texture] = gpu;
        if (gpu is null)
        {
            var made = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            targets[texture] = gpu = new GpuTarget { Target = made };
            Rlgl.EnableFramebuffer(made.Id);
            Rlgl.ClearColor(0, 0, 0, 0);
            Rlgl.ClearScreenBuffers();
            Rlgl.DisableFramebuffer();
        }
        gpu.LastUsed = frame;
        ApplySampling(ref gpu.Sampling, gpu.Target.Texture, texture);
        return gpu.Target;
    }

    /// <summary>True when the render texture has a GPU image (it was drawn into or shown).</summary>
    public bool HasTarget(RenderTexture texture)
    {
        if (targets.ContainsKey(texture)) return true;
        if (!parkedTargets.TryTake(texture, out var gpu)) return false;
        targets[texture] = gpu;
        return true;
    }

    /// <summary>Copies a render texture's GPU image into its CPU copy (row 0 at the bottom, as both keep it).</summary>
    public void ReadBack(RenderTexture texture)
    {
        if (!HasTarget(texture)) return;
        var gpu = targets[texture];
        Rlgl.DrawRenderBatchActive();
        var pixels = Rlgl.ReadTexturePixels(gpu.Target.Texture.Id, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8);
        if (pixels == null) return;
        try { texture.StorePixels(new ReadOnlySpan<Color32>(pixels, texture.Width * texture.Height)); }
        finally { Raylib.MemFree(pixels); }
    }

    /// <summary>Drops the GPU copy of an asset that is gone or released.</summary>
    public void Release(EngineObject asset)
    {
        switch (asset)
        {
            case Mesh m when meshes.Remove(m, out var gm): gm.Unload(); break;
            case Texture2D t when textures.Remove(t, out var gt) || parkedTextures.TryTake(t, out gt): Raylib.UnloadTexture(gt.Texture); break;
            case RenderTexture r when targets.Remove(r, out var gr) || parkedTargets.TryTake(r, out gr): Raylib.UnloadRenderTexture(gr.Target); break;
        }
    }

    public void Dispose()
    {
        foreach (var m in meshes.Values) m.Unload();
        foreach (var t in textures.Values) Raylib.UnloadTexture(t.Texture);
        foreach (var r in targets.Values) Raylib.UnloadRenderTexture(r.Target);
        meshes.Clear();
        textures.Clear();
        targets.Clear();
        parkedTextures.Clear(unloadTexture);
        parkedTargets.Clear(unloadTarget);
        Raylib.UnloadTexture(SoftSpot);
    }

    /// <summary>Releases what has gone unused or was destroyed. A dictionary may lose entries while it is walked, so
    /// nothing is gathered first: a sweep that lets many copies go allocates nothing.</summary>
    private void Sweep()
    {
        int before = meshes.Count + textures.Count + targets.Count + parkedTextures.Count + parkedTargets.Count;
        foreach (var (mesh, gpu) in meshes)
            if (frame - gpu.LastUsed > KeepUnused || mesh.IsDestroyed) Release(mesh);
        // A texture that gave up its CPU copy keeps its GPU one while it lives: making it again would read its file in a frame.
        foreach (var (texture, gpu) in textures)
        {
            if (texture.IsDestroyed || frame - gpu.LastUsed > KeepUnused && !texture.PixelsReleased) Release(texture);
            else if (frame - gpu.LastUsed > KeepUnused && textures.Remove(texture)) parkedTextures.Park(texture, gpu);
        }
        foreach (var (target, gpu) in targets)
            if (frame - gpu.LastUsed > KeepUnused && targets.Remove(target)) parkedTargets.Park(target, gpu);
        parkedTextures.Sweep(unloadTexture);
        parkedTargets.Sweep(unloadTarget);
        // A sweep after a scene frees much at once: the pages it held go back rather than wait in the heap.
        if (before - (meshes.Count + textures.Count + targets.Count + parkedTextures.Count + parkedTargets.Count) >= GiveBackAfter)
            NativeHeap.GiveBack();
    }

    private static void ApplySampling(ref (FilterMode, TextureWrapMode)? applied, RlTexture gpu, Texture texture)
    {
        var wanted = (texture.FilterMode, texture.WrapMode);
        if (applied == wanted) return;
        // With mip levels, bilinear takes the nearest level and trilinear blends two.
        Raylib.SetTextureFilter(gpu, texture.FilterMode switch
        {
            FilterMode.Point => TextureFilter.Point,
            FilterMode.Trilinear => TextureFilter.Trilinear,
            _ => TextureFilter.Bilinear,
        });
        Raylib.SetTextureWrap(gpu, texture.WrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        applied = wanted;
    }

    /// <summary>A white spot fading out towards its rim, for particles.</summary>
    private static RlTexture MakeSoftSpot()
    {
        const int size = 64;
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(1 - d, 0, 1);
                pixels[y * size + x] = new Color32(255, 255, 255, (byte)(255 * a * a * (3 - 2 * a)));
            }
        fixed (Color32* p = pixels)
        {
            var image = new Image { Data = p, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    private sealed class GpuTexture
    {
        public RlTexture Texture;
        /// <summary>True once the pixels changed after the first upload.</summary>
        public bool Changing;
        /// <summary>True once the texture was queued for its mip levels.</summary>
        public bool MipsAsked;
        public int Version = -1;
        public int LastUsed;
        public (FilterMode, TextureWrapMode)? Sampling;
    }

    private sealed class GpuTarget
    {
        public RenderTexture2D Target;
        public int LastUsed;
        public (FilterMode, TextureWrapMode)? Sampling;
    }
}
