using System.Runtime.InteropServices;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Checks that an X display can be reached before Raylib is asked for a window: Raylib's Linux build talks to X11
/// only, and when it cannot connect it goes on initialising OpenGL and crashes the process instead of failing.
/// </summary>
internal static class X11DisplayProbe
{
    /// <summary>Null when the display answers, else why it does not.</summary>
    public static unsafe string? WhyUnreachable()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "no display found (DISPLAY is not set)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return "the X11 client library (libX11.so.6) is not installed";
        // The library stays loaded: the window system loads it again right after, and unloading X11 is not reliably safe.
        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
            return "the X11 client library is unusable";
        var display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
        if (display == IntPtr.Zero) return $"cannot connect to the X display '{name}'";
        ((delegate* unmanaged<IntPtr, int>)close)(display);
        return null;
    }
}
