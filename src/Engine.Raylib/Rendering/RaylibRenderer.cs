using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Draws each frame into the window: a clear to the game's background colour and the engine console's last lines,
/// and captures the frame to a PNG when asked. Main thread only; needs an open <see cref="RaylibWindow"/>.
/// </summary>
public sealed class RaylibRenderer : IRenderBackend
{
    private static readonly RColor Background = new(255, 236, 244, 255);
    private static readonly RColor TitleColour = new(176, 58, 122, 255);
    private static readonly RColor LogColour = new(74, 52, 92, 255);
    private static readonly RColor WarningColour = new(196, 110, 0, 255);
    private static readonly RColor ErrorColour = new(200, 30, 50, 255);
    private const int FontSize = 20;
    private const int Margin = 24;

    private readonly RecentConsoleLines console;
    private string? capturePath;

    public RaylibRenderer(RecentConsoleLines console) => this.console = console;

    /// <summary>Path of the last PNG written, or null when none was.</summary>
    public string? CapturedPath { get; private set; }

    /// <summary>Makes the next rendered frame be written as a PNG to <paramref name="path"/>.</summary>
    public void CaptureNextFrame(string path) => capturePath = path;

    public void Render(World world)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Background);
        DrawConsole(world);
        if (capturePath is { } path)
        {
            capturePath = null;
            Capture(path);
        }
        Raylib.EndDrawing();
    }

    private void DrawConsole(World world)
    {
        Raylib.DrawText("Gymnast", Margin, Margin, FontSize * 2, TitleColour);
        Raylib.DrawText($"frame {world.Time.FrameCount}", Margin, Margin + FontSize * 2 + 8, FontSize, LogColour);
        var lines = console.Snapshot();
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

    private void Capture(string path)
    {
        // Read the back buffer before the swap, once everything batched so far has been drawn: after the swap
        // its contents are undefined.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, path)) CapturedPath = path;
            else EngineConsole.Error($"Screenshot could not be written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Error($"Screenshot could not be written to {path}: {e.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
