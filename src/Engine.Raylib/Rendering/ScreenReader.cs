using System.Runtime.InteropServices;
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
    private const int BandRows = 16;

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
        if (pending.Count > 0 || keep) ReadBackBuffer();
        if (screenshotPath is not null) WriteScreenshot(screenshotPath);
        foreach (var request in pending) request.Complete(Picture(request.Width, request.Height));
        pending.Clear();
        if (keep) return;
        // Nobody reads the screen between frames now: a read in the next one reads it afresh.
        keptWidth = keptHeight = 0;
        kept = [];
    }

    /// <summary>
    /// Reads the back buffer into the kept copy, rows from the bottom as GL gives them, opaque: what blending left in
    /// the window's alpha is no part of the picture.
    /// </summary>
    private void ReadBackBuffer()
    {
        Rlgl.DrawRenderBatchActive();
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (kept.Length != width * height) kept = new Color32[width * height];
        keptWidth = width;
        keptHeight = height;
        if (!GlCalls.ReadPixels(0, width, height, kept))
        {
            var image = new Image { Data = Rlgl.ReadScreenPixels(width, height), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            CopyFlipped(image, kept);
            Raylib.UnloadImage(image);
        }
        Opaque(kept);
    }

    private static void Opaque(Span<Color32> pixels)
    {
        foreach (ref uint pixel in MemoryMarshal.Cast<Color32, uint>(pixels)) pixel |= BitConverter.IsLittleEndian ? 0xFF000000u : 0xFFu;
    }

    /// <summary>The kept copy, read now when there is none.</summary>
    private Color32[] ReadCopy()
    {
        if (keptWidth == 0) ReadBackBuffer();
        return kept;
    }

    /// <summary>Writes the back buffer as a PNG file from the top down, a band of rows at a time.</summary>
    private static void WriteInBands(Stream file)
    {
        Rlgl.DrawRenderBatchActive();
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var band = new Color32[width * BandRows];
        using var png = new PngWriter(file, width, height, includeAlpha: false);
        for (int top = height; top > 0; top -= BandRows)
        {
            int rows = Math.Min(BandRows, top);
            GlCalls.ReadPixels(top - rows, width, rows, band);
            for (int r = rows - 1; r >= 0; r--) png.WriteRow(band.AsSpan(r * width, width));
        }
        png.Finish();
    }

    private static void CopyFlipped(Image image, Span<Color32> bottomUp)
    {
        var topDown = new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height);
        for (int y = 0; y < image.Height; y++)
            topDown.Slice((image.Height - 1 - y) * image.Width, image.Width).CopyTo(bottomUp.Slice(y * image.Width, image.Width));
    }

    /// <summary>The kept screen scaled to a capture's size as an uploaded RGB texture.</summary>
    private Texture2D Picture(int width, int height)
    {
        var texture = new Texture2D(width, height, TextureFormat.RGB24) { Name = "ScreenCapture" };
        var pixels = new Color32[width * height];
        if (width == keptWidth && height == keptHeight) kept.AsSpan(0, pixels.Length).CopyTo(pixels);
        else
        {
            fixed (Color32* screen = kept)
            {
                // Scaling keeps the rows' order, so the copy stays bottom-up like the screen's.
                var copy = Raylib.ImageCopy(new Image { Data = screen, Width = keptWidth, Height = keptHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
                try
                {
                    Raylib.ImageResize(ref copy, width, height);
                    new ReadOnlySpan<Color32>(copy.Data, pixels.Length).CopyTo(pixels);
                }
                finally
                {
                    Raylib.UnloadImage(copy);
                }
            }
        }
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Writes the screen as a PNG file: from the kept copy when there is one, else read from the back buffer a band of
    /// rows at a time, so a screenshot costs no copy of the screen.
    /// </summary>
    private void WriteScreenshot(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 64 * 1024);
            if (keptWidth > 0 || !GlCalls.CanReadPixels) PngWriter.Write(file, ReadCopy(), keptWidth, keptHeight, includeAlpha: false);
            else WriteInBands(file);
            ScreenshotWritten = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotsFailed++;
            EngineConsole.Error($"Screenshot could not be written to {path}: {e.Message}");
        }
    }
}
