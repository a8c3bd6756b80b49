namespace Gymnast.Engine;

/// <summary>The rendering model's per-world state: what is live, the screen, the device and the pools.</summary>
internal sealed class RenderState
{
    private static readonly WorldLocal<RenderState> current = new();

    public static RenderState Current => current.Value;

    public readonly ComponentRegistry<Camera> Cameras = new();
    public readonly ComponentRegistry<Renderer> Renderers = new();
    public readonly ComponentRegistry<Light> Lights = new();
    public readonly RenderTexturePool TemporaryTextures = new();

    public IGraphicsDevice Device = HeadlessGraphicsDevice.Instance;
    public int ScreenWidth = Graphics.DefaultScreenWidth;
    public int ScreenHeight = Graphics.DefaultScreenHeight;
    public RenderTexture? ActiveTarget;
}
