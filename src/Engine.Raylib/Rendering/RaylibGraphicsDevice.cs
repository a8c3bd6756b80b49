using Raylib_cs;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The rendering model's device in the window: cameras drawn on demand, render texture read-backs, screen reads,
/// captures and releases, all through the renderer's GPU state. Until the window is open it behaves like the
/// headless device's quieter half: nothing is drawn, reads find nothing, and on-demand cameras wait for the frame.
/// </summary>
internal sealed class RaylibGraphicsDevice : IGraphicsDevice
{
    private readonly RaylibRenderer renderer;
    private readonly List<Camera> deferred = new();

    public RaylibGraphicsDevice(RaylibRenderer renderer) => this.renderer = renderer;

    /// <summary>Appends the screen cameras asked to draw since the last frame, which can only be drawn inside it, once each; empties the queue.</summary>
    public void TakeDeferred(List<Camera> into)
    {
        foreach (var c in deferred)
            if (EngineObject.IsAlive(c) && c.RenderRequested && !into.Contains(c)) into.Add(c);
        deferred.Clear();
    }

    public void RenderCamera(Camera camera)
    {
        // A camera drawing into a texture can be drawn at once, and the caller usually reads it straight after.
        if (camera.TargetTexture is not null && renderer.Ready) renderer.DrawCameraNow(camera);
        else deferred.Add(camera);
    }

    public void ReadBack(RenderTexture texture)
    {
        if (renderer.Ready) renderer.Gpu.ReadBack(texture);
    }

    public Color32[] ReadScreen(int width, int height)
        => renderer.Ready ? renderer.Reader.ReadScreen(width, height, renderer.InFrame) : new Color32[width * height];

    public void RequestCapture(ScreenCaptureRequest request) => renderer.Reader.Request(request);

    public void Release(EngineObject asset)
    {
        if (renderer.Ready && Raylib.IsWindowReady()) renderer.Gpu.Release(asset);
    }
}
