using System.Numerics;
using Gymnast.Engine.UI;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Draws each frame into the window: the cameras (those drawing into textures first, then by depth) with their
/// meshes, sprites and particles, the UI canvases bound to each camera after it (with the particle systems under
/// them), then the overlay canvases; then
/// answers screen captures and writes the screenshot before the swap. Installs itself as the rendering model's
/// <see cref="Graphics.Device"/>. While a world has neither cameras nor UI it shows the engine console's last lines
/// on a plain background, so an empty scene is still recognisable. Main thread only; needs an open <see cref="RaylibWindow"/>.
/// </summary>
public sealed class RaylibRenderer : IRenderBackend, IDisposable
{
    private static readonly RColor Background = new(255, 236, 244, 255);
    private static readonly RColor TitleColour = new(176, 58, 122, 255);
    private static readonly RColor LogColour = new(74, 52, 92, 255);
    private static readonly RColor WarningColour = new(196, 110, 0, 255);
    private static readonly RColor ErrorColour = new(200, 30, 50, 255);
    private const int FontSize = 20;
    private const int Margin = 24;

    private readonly RecentConsoleLines? console;
    private readonly RaylibGraphicsDevice device;
    private readonly List<Camera> cameras = new();
    private readonly List<ImageEffect> effects = new();
    private readonly FramePlan framePlan = new();
    private IReadOnlySet<ParticleSystem> uiParticles = new HashSet<ParticleSystem>();
    private GpuResources? gpu;
    private SceneShader? shader;
    private FontCache? fonts;
    private CameraPass? cameraPass;
    private ImageEffectPass? effectPass;
    private UiPass? uiPass;
    private string? capturePath;
    private int frame;

    public RaylibRenderer(RecentConsoleLines? console = null)
    {
        this.console = console;
        device = new RaylibGraphicsDevice(this);
        Graphics.Device = device;
    }

    /// <summary>Path of the last PNG written, or null when none was.</summary>
    public string? CapturedPath => Reader.ScreenshotWritten;

    /// <summary>How many PNGs asked for could not be written.</summary>
    public int FailedCaptures => Reader.ScreenshotsFailed;

    /// <summary>Makes the next rendered frame be written as a PNG to <paramref name="path"/>.</summary>
    public void CaptureNextFrame(string path) => capturePath = path;

    internal ScreenReader Reader { get; } = new();

    internal GpuResources Gpu => gpu ?? throw new InvalidOperationException("the window is not open");

    /// <summary>True inside <see cref="Render"/>, between the start of drawing and the swap.</summary>
    internal bool InFrame { get; private set; }

    /// <summary>True once the GPU side exists (made the first time it is needed with the window open).</summary>
    internal bool Ready
    {
        get
        {
            if (gpu is null && Raylib.IsWindowReady())
            {
                gpu = new GpuResources();
                shader = new SceneShader();
                gpu.Layout = shader.Layout;
                fonts = new FontCache();
                cameraPass = new CameraPass(gpu, shader);
                effectPass = new ImageEffectPass(gpu, cameraPass);
                uiPass = new UiPass(gpu, fonts);
            }
            return gpu is not null;
        }
    }

    public void Render(World world)
    {
        if (!Ready) return;
        // A new world starts with the headless device.
        if (!ReferenceEquals(Graphics.Device, device)) Graphics.Device = device;
        frame++;
        gpu!.BeginFrame(frame);
        shader!.BeginFrame();
        fonts!.BeginFrame(frame);
        effectPass!.BeginFrame(frame);

        var ui = UiSystem.BuildFrame();
        cameraPass!.UiParticles = uiParticles = ui.ParticleSystems;
        cameras.Clear();
        Camera.AddAllCameras(cameras);
        device.TakeDeferred(cameras);
        var plan = framePlan.Plan(cameras, ui.Canvases);
        int width = Graphics.ScreenWidth, height = Graphics.ScreenHeight;

        Raylib.BeginDrawing();
        InFrame = true;
        try
        {
            GlState.BindTarget(0, width, height);
            // Screen left uncovered by cameras shows black, not the last frame; a camera clearing all of it makes this moot.
            if (!CoversScreen(plan))
                GlState.Clear((0, 0, width, height), new Color32(0, 0, 0, 255), width, height);
            for (int i = 0; i < plan.Count; i++) Draw(plan[i], ui.ScreenSize, width, height);
            if (plan.Count == 0 && console is not null) DrawConsole(world);
            GlState.BindTarget(0, width, height);
            var shot = capturePath;
            capturePath = null;
            Reader.EndFrame(frame, shot);
        }
        finally
        {
            Raylib.EndDrawing();
            InFrame = false;
        }
    }

    /// <summary>Draws a camera that targets a texture straight away (outside or inside the frame), then gives the window back.</summary>
    internal void DrawCameraNow(Camera camera)
    {
        DrawCamera(camera);
        int width = Graphics.ScreenWidth, height = Graphics.ScreenHeight;
        GlState.BindTarget(0, width, height);
        GlState.Begin2D(width, height, width, height);
    }

    public void Dispose()
    {
        if (gpu is null || !Raylib.IsWindowReady()) return;
        fonts!.Dispose();
        effectPass!.Dispose();
        shader!.Dispose();
        gpu.Dispose();
        gpu = null;
    }

    private void Draw(RenderPass pass, Vector2 uiScreen, int width, int height)
    {
        if (pass.Camera is not { } camera)
        {
            uiPass!.Draw(pass.Canvases, uiScreen, width, height);
            return;
        }
        if (camera.TargetTexture is not null && Unchanged(camera, pass.Canvases)) return;
        DrawCamera(camera);
        var (w, h) = CameraPass.TargetSize(camera);
        uiPass!.Draw(pass.Canvases, uiScreen, w, h);
        if (camera.TargetTexture is not null) GlState.BindTarget(0, width, height);
    }

    /// <summary>
    /// True when a camera drawing into a texture would draw the very picture the texture already holds: nothing it
    /// draws, nor its light, effects or canvases, changed since. A camera asked to draw, a texture another camera also
    /// draws into and a texture without its image yet are always drawn.
    /// </summary>
    private bool Unchanged(Camera camera, IReadOnlyList<UiCanvasBatch> canvases)
    {
        var texture = camera.TargetTexture!;
        if (camera.RenderRequested || !gpu!.HasTarget(texture) || SharesTarget(camera))
        {
            camera.DrawnPicture = 0;
            return false;
        }
        var signature = new PictureSignature();
        signature.Add(texture);
        signature.Add(texture.Width);
        signature.Add(texture.Height);
        RenderList.AddTo(ref signature, camera, cameraPass!.Prepare(camera), uiParticles);
        effects.Clear();
        camera.AddImageEffects(effects);
        foreach (var effect in effects) effect.Material!.AddTo(ref signature);
        for (int c = 0; c < canvases.Count; c++)
        {
            var items = canvases[c].Items;
            for (int i = 0; i < items.Count; i++) items[i].AddTo(ref signature);
        }
        if (signature.Value == camera.DrawnPicture)
        {
            cameraPass.Unprepare();
            return true;
        }
        camera.DrawnPicture = signature.Value;
        return false;
    }

    private bool SharesTarget(Camera camera)
    {
        foreach (var other in cameras)
            if (!ReferenceEquals(other, camera) && ReferenceEquals(other.TargetTexture, camera.TargetTexture)) return true;
        return false;
    }

    private void DrawCamera(Camera camera)
    {
        cameraPass!.BindTarget(camera);
        effects.Clear();
        camera.AddImageEffects(effects);
        if (effects.Count == 0) cameraPass.Draw(camera);
        else effectPass!.Draw(camera, effects);
    }

    private static bool CoversTarget(Rect r) => r.X <= 0 && r.Y <= 0 && r.XMax >= 1 && r.YMax >= 1;

    /// <summary>True when a screen camera clears all of the window.</summary>
    private static bool CoversScreen(IReadOnlyList<RenderPass> plan)
    {
        for (int i = 0; i < plan.Count; i++)
            if (plan[i].Camera is { TargetTexture: null } c && c.ClearsColor && CoversTarget(c.Rect)) return true;
        return false;
    }

    private void DrawConsole(World world)
    {
        Raylib.ClearBackground(Background);
        Raylib.DrawText(world.Options.ProductName, Margin, Margin, FontSize * 2, TitleColour);
        Raylib.DrawText($"frame {world.Time.FrameCount}", Margin, Margin + FontSize * 2 + 8, FontSize, LogColour);
        var lines = console!.Snapshot();
        int lineHeight = FontSize + 6;
        int y = Raylib.GetScreenHeight() - Margin - lines.Length * lineHeight;
        foreach (var (level, text) in lines)
        {
            Raylib.DrawText(text, Margin, y, FontSize, ColourOf(level));
            y += lineHeight;
        }
    }

    private static RColor ColourOf(LogLevel level) => level switch
    {
        LogLevel.Warning => WarningColour,
        LogLevel.Error or LogLevel.Exception => ErrorColour,
        _ => LogColour,
    };
}
