using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Gymnast.App.Tests;

/// <summary>
/// An X server of its own for a window run. Xvfb picks a free display number itself and tells it, so runs started
/// at once on a shared machine never race for one.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;
    private readonly System.Text.StringBuilder log = new();

    public VirtualDisplay()
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        Assert.True(number.Wait(30_000) && int.TryParse(number.Result, out _), "Xvfb did not start");
        Name = ":" + number.Result;
    }

    /// <summary>The display's name, for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>What the server printed, for a failure's message.</summary>
    public string Log
    {
        get { lock (log) return log.ToString(); }
    }

    public void Dispose()
    {
        // Asked to stop, so that it takes its lock file and socket with it; killed only when it does not.
        if (!server.HasExited && kill(server.Id, SigTerm) == 0) server.WaitForExit(5000);
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    private const int SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
