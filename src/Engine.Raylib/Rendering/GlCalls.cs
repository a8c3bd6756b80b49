using System.Runtime.InteropServices;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The few OpenGL 1.0 calls rlgl does not wrap, taken from the system's GL library, which dispatches them to the
/// current context. Where the library or a call is missing, each call says so and the caller keeps to rlgl.
/// </summary>
internal static unsafe class GlCalls
{
    private const uint DepthBufferBit = 0x100, StencilBufferBit = 0x400, ColorBufferBit = 0x4000, Renderer = 0x1F01;
    private const uint Rgba = 0x1908, UnsignedByte = 0x1401;

    private static delegate* unmanaged<uint, void> clear;
    private static delegate* unmanaged<void> finish;
    private static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> readPixels;

    /// <summary>Looks the calls up; the window's context must be current.</summary>
    public static void Bind()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle)) return;
        if (NativeLibrary.TryGetExport(handle, "glClear", out var c)) clear = (delegate* unmanaged<uint, void>)c;
        if (NativeLibrary.TryGetExport(handle, "glFinish", out var f)) finish = (delegate* unmanaged<void>)f;
        if (NativeLibrary.TryGetExport(handle, "glReadPixels", out var r)) readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)r;
        if (NativeLibrary.TryGetExport(handle, "glGetString", out var g))
        {
            var name = Marshal.PtrToStringUTF8((nint)((delegate* unmanaged<uint, byte*>)g)(Renderer)) ?? "";
            DrawsOnTheCpu = name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
                || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
                || name.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase);
        }
    }

    /// <summary>True when the context is one of Mesa's software rasterisers, which draw on the CPU into memory.</summary>
    public static bool DrawsOnTheCpu { get; private set; }

    /// <summary>Waits until everything asked of the GL so far is drawn; false when the call is missing.</summary>
    public static bool Finish()
    {
        if (finish == null) return false;
        finish();
        return true;
    }

    /// <summary>True when <see cref="ReadPixels"/> can read.</summary>
    public static bool CanReadPixels => readPixels != null;

    /// <summary>
    /// Reads rows <paramref name="fromRow"/> (counted from the bottom) and up of the bound framebuffer, full width,
    /// into <paramref name="into"/>, rows from the bottom as GL gives them; false when the call is missing.
    /// </summary>
    public static bool ReadPixels(int fromRow, int width, int rows, Span<Color32> into)
    {
        if (readPixels == null) return false;
        if (into.Length < width * rows) throw new ArgumentException("the buffer is smaller than the area read");
        fixed (Color32* pixels = into) readPixels(0, fromRow, width, rows, Rgba, UnsignedByte, pixels);
        return true;
    }

    /// <summary>
    /// Clears depth and stencil together, and the colour too when asked (to the colour set last); false when the call
    /// is missing. Nothing draws with stencil, and a packed depth-and-stencil buffer cleared whole is one fill, where
    /// depth alone has to keep every pixel's stencil byte.
    /// </summary>
    public static bool Clear(bool colour)
    {
        if (clear == null) return false;
        clear(DepthBufferBit | StencilBufferBit | (colour ? ColorBufferBit : 0));
        return true;
    }
}
