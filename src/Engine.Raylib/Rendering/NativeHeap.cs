using System.Runtime.InteropServices;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Hands the C heap's free pages back to the system. The graphics driver and raylib allocate from it, and the pages
/// a scene's GPU copies took stay with the process after they are freed unless they are handed back. Linux's C
/// library only; elsewhere it does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Hands back the free pages: a few milliseconds for a heap of a hundred megabytes, so only after freeing much.</summary>
    public static void GiveBack()
    {
        if (unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
