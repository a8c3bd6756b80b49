using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Gymnast.App.Tests;

/// <summary>The built game executable started as a child process, its standard output and error collected together.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process child;
    private readonly StringBuilder output = new();

    private GameProcess(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        child = Process.Start(start)!;
        child.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        child.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
    }

    private static string Executable => typeof(GameProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "GameExecutable").Value!;

    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    /// <summary>
    /// The game with these arguments; <paramref name="wrapper"/> names a program (and its arguments) that runs it,
    /// <paramref name="display"/> the X display of a window run.
    /// </summary>
    public static GameProcess Start(IEnumerable<string> arguments, IEnumerable<string>? wrapper = null, string? display = null)
    {
        var command = (wrapper ?? []).Concat([Dotnet, Executable]).Concat(arguments).ToList();
        var start = new ProcessStartInfo(command[0]);
        foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);
        if (display is not null) start.Environment["DISPLAY"] = display;
        return new GameProcess(start);
    }

    /// <summary>
    /// Runs the game to its end in a window on an X server of its own and answers its exit code and output. On a
    /// machine shared with other X servers a display is now and then taken from under a new one; such a run is
    /// started again on a fresh display.
    /// </summary>
    public static (int ExitCode, string Output) RunInWindow(IEnumerable<string> arguments)
    {
        for (int attempt = 1; ; attempt++)
        {
            using var display = new VirtualDisplay();
            using var game = Start(arguments, display: display.Name);
            int code = game.WaitForExit();
            // The window library's "platform unavailable": with X11 asked for it reads "Failed to open display", left
            // to find a platform itself "Failed to detect any supported platform". X servers started at once by other
            // runs on a busy machine can take a fresh display's socket from under it, so try a new one a few times.
            if (attempt < 6 && game.Output.Contains("GLFW: Error: 65550", StringComparison.Ordinal))
            {
                Thread.Sleep(200 * attempt);
                continue;
            }
            return (code, game.Output + "\nXvfb " + display.Name + ":\n" + display.Log);
        }
    }

    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    public int ExitCode => child.ExitCode;

    /// <summary>Waits for the end of the run and answers its exit code; fails the test when it does not end in time.</summary>
    public int WaitForExit(int seconds = 120)
    {
        Assert.True(child.WaitForExit(seconds * 1000), "the game did not stop\n" + Output);
        child.WaitForExit(); // the output streams are read to their end
        return child.ExitCode;
    }

    /// <summary>Waits until the output holds the text; fails the test when it does not within a minute.</summary>
    public void WaitForOutput(string text)
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            Assert.False(child.HasExited, "the game stopped before printing '" + text + "'\n" + Output);
            Assert.True(DateTime.UtcNow < until, "the game never printed '" + text + "'\n" + Output);
            Thread.Sleep(20);
        }
    }

    /// <summary>Kills the game at once, as a crash or kill -9 would.</summary>
    public void Kill()
    {
        if (child.HasExited) return;
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        child.Dispose();
    }
}
