/*
 * Chooses the opener command by operating system, starts it and reports whether that worked.
 * GameHost installs Open as the application's URL opener once its window is open.
 */
using System.ComponentModel;
using System.Diagnostics;
using Gymnast.Engine;

namespace Gymnast.App;

/// <summary>Opens web pages in the user's browser through the desktop's own opener, the address passed as one argument.</summary>
public static class BrowserLauncher
{
    public static bool Open(Uri page)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32") { ArgumentList = { "url.dll,FileProtocolHandler", page.AbsoluteUri } }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { page.AbsoluteUri } };
        // Started directly, so no shell interprets characters such as & in the address.
        start.UseShellExecute = false;
        try
        {
            // Disposing frees only the handle; the opener runs on.
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            EngineConsole.Warning($"The browser could not be opened for {page}: {e.Message}");
            return false;
        }
    }
}
