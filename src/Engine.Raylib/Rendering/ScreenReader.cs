using Raylib_cs;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Everything that reads the window's pixels: screen capture requests and the screenshot file, both taken from the
/// back buffer at the end of the frame before the swap (after it the buffer's contents are undefined), and screen
/// reads. A read inside the frame reads the back buffer as drawn so far; a read between frames gets the copy kept at
/// the end of the last frame. Copies are kept only while someone reads the screen, since each costs a full read-back.
/// Main thread only, with the window open.
/// </summary>
internal sealed unsafe class ScreenReader
{
    private const int KeepCopiesFor = 300;

    private readonly List<ScreenCaptureRequest> pending = new();
    private Color32[] kept = [];
    private int keptWidth, keptHeight;
    private int lastRead = int.MinValue / 2;
    private int frame;

    /// <summary>Path of the last screenshot written, or null when none was.</summary>
    public string? ScreenshotWritten { get; private set; }

    /// <summary>How many screenshots could not be written.</summary>
    public int ScreenshotsFailed { get; private set; }

    public void Request(ScreenCaptureRequest request) => pending.Add(request);

    /// <summary>The window's pixels, row 0 at the bottom, cut or padded to the size asked for.</summary>
    public Color32[] ReadScreen(int width, int height, bool inFrame)
    {
        lastRead = frame;
        if (inFrame || keptWidth == 0) ReadBackBuffer();
        var result = new Color32[width * height];
        int w = Math.Min(width, keptWidth), h = Math.Min(height, keptHeight);
        for (int y = 0; y < h; y++) kept.AsSpan(y * keptWidth, w).CopyTo(result.AsSpan(y * width, w));
        return result;
    }

    /// <summary>At the end of a frame, with the window's framebuffer bound and the batch drawn: captures, the screenshot and the kept copy.</summary>
    public void EndFrame(int frameNumber, string? screenshotPath)
    {
        frame = frameNumber;
        bool keep = frame - lastRead <= KeepCopiesFor;
        if (pending.Count == 0 && screenshotPath is null && !keep)
        {
            keptWidth = keptHeight = 0;
            return;
        }
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var image = new Image { Data = Rlgl.ReadScreenPixels(width, height), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        try
        {
            if (screenshotPath is not null) WriteScreenshot(image, screenshotPath);
            foreach (var request in pending) request.Complete(Picture(image, request.Width, request.Height));
            pending.Clear();
            if (keep) Keep(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void ReadBackBuffer()
    {
        Rlgl.DrawRenderBatchActive();
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var image = new Image { Data = Rlgl.ReadScreenPixels(width, height), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Keep(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Keeps a top-down screen image as rows from the bottom.</summary>
    private void Keep(Image image)
    {
        if (kept.Length != image.Width * image.Height) kept = new Color32[image.Width * image.Height];
        keptWidth = image.Width;
        keptHeight = image.Height;
        CopyFlipped(image, kept);
    }

    private static void CopyFlipped(Image image, Span<Color32> bottomUp)
    {
        var topDown = new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height);
        for (int y = 0; y < image.Height; y++)
            topDown.Slice((image.Height - 1 - y) * image.Width, image.Width).CopyTo(bottomUp.Slice(y * image.Width, image.Width));
    }

    /// <summary>The screen scaled to a capture's size as an uploaded RGB texture.</summary>
    private static Texture2D Picture(Image screen, int width, int height)
    {
        var copy = Raylib.ImageCopy(screen);
        try
        {
            if (copy.Width != width || copy.Height != height) Raylib.ImageResize(ref copy, width, height);
            var texture = new Texture2D(width, height, TextureFormat.RGB24) { Name = "ScreenCapture" };
            var pixels = new Color32[width * height];
            CopyFlipped(copy, pixels);
            texture.SetPixels32(pixels);
            texture.Apply();
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(copy);
        }
    }

    private void WriteScreenshot(Image image, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, path)) ScreenshotWritten = path;
            else
            {
                ScreenshotsFailed++;
                EngineConsole.Error($"Screenshot could not be written to {path}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotsFailed++;
            EngineConsole.Error($"Screenshot could not be written to {path}: {e.Message}");
        }
    }
}
