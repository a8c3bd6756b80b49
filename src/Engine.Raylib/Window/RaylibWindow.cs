using Raylib_cs;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The one game window. Opening it is the first Raylib call of a run, so a headless run never loads the native library.
/// Main thread only.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private static bool open;
    private bool disposed;

    private RaylibWindow() { }

    /// <summary>Opens the window, or throws <see cref="WindowUnavailableException"/> with a reason a user can act on.</summary>
    public static RaylibWindow Open(WindowSettings settings)
    {
        if (open) throw new InvalidOperationException("the game window is already open");
        if (OperatingSystem.IsLinux() && X11DisplayProbe.WhyUnreachable() is { } reason)
            throw new WindowUnavailableException(reason);
        try
        {
            RaylibTraceLog.Install();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            var flags = settings.Resizable ? ConfigFlags.ResizableWindow : 0;
            Raylib.SetConfigFlags(flags);
            // The display can still go between the check above and here; the log then ends the run cleanly.
            RaylibTraceLog.Opening = true;
            Raylib.InitWindow(settings.Width, settings.Height, settings.Title ?? World.Current.Options.ProductName);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            throw new WindowUnavailableException("the native Raylib library could not be loaded: " + e.Message, e);
        }
        finally
        {
            RaylibTraceLog.Opening = false;
        }
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("the window system refused to open a window (see the warnings above)");

        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Frame pacing is done by the frame loop, so Raylib must not wait on its own.
        Raylib.SetTargetFPS(0);
        Raylib.SetWindowMinSize(320, 180);
        open = true;
        return new RaylibWindow();
    }

    /// <summary>Current client width in pixels.</summary>
    public int Width => Raylib.GetScreenWidth();

    /// <summary>Current client height in pixels.</summary>
    public int Height => Raylib.GetScreenHeight();

    /// <summary>Closes the window; safe to call twice.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        open = false;
        Raylib.CloseWindow();
    }
}
