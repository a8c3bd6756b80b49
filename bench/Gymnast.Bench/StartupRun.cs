using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Gymnast.Bench;

/// <summary>
/// What a player waits for at launch: wall time from starting the game's own executable (as the build of this
/// configuration made it, so a Release run times the game as shipped) to the end of the opening scene's first frame,
/// headless and in the window, timed from outside over several cold starts (a new process and a new data folder each,
/// so every run is a first launch), with the medians; and the frames at which the start-up finished (InitDone) and
/// the opening scene came. The window runs need a display:
///   xvfb-run -a -s '-screen 0 1920x1080x24' dotnet run -c Release --project bench/Gymnast.Bench -- startup [runs, default 5]
/// </summary>
public sealed class StartupRun : ITimedRun
{
    private static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(60);

    public string Name => "startup";

    public int Run(string[] args)
    {
        int runs = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 5;
        bool ok = Measure("headless", runs);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Console.WriteLine("window: skipped, no display (run under xvfb-run -a -s '-screen 0 1920x1080x24')");
        else ok &= Measure("window", runs);
        return ok ? 0 : 1;
    }

    private static bool Measure(string mode, int runs)
    {
        Console.WriteLine($"{mode}, {runs} cold starts:");
        var drawn = new List<double>();
        var initDone = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            var result = Once(mode);
            // Several X servers on one machine can take each other's display; such a start is made again.
            for (int retry = 0; retry < 2 && LostDisplay(result.Failure); retry++)
            {
                Console.WriteLine($"  run {i + 1}: the window found no display; starting it again");
                result = Once(mode);
            }
            if (result.Failure is { } why)
            {
                Console.WriteLine($"  run {i + 1}: {why}");
                return false;
            }
            Console.WriteLine($"  run {i + 1}: InitDone at frame {result.InitDoneFrame} ({result.InitDoneMs:0} ms), " +
                $"opening scene {result.Scene} at frame {result.OpeningFrame}, its first frame drawn by the end of frame {result.DrawnFrame}: {result.DrawnMs:0} ms");
            drawn.Add(result.DrawnMs);
            initDone.Add(result.InitDoneMs);
        }
        Console.WriteLine($"  median: {Median(drawn):0} ms to the opening scene's first frame, {Median(initDone):0} ms to InitDone");
        return true;
    }

    private static bool LostDisplay(string? failure)
        => failure is not null && (failure.Contains("open display", StringComparison.Ordinal) || failure.Contains("cannot open a window", StringComparison.Ordinal));

    private sealed record Outcome
    {
        public string? Failure { get; init; }
        public int InitDoneFrame { get; set; } = -1;
        public double InitDoneMs { get; set; } = double.NaN;
        public int OpeningFrame { get; set; } = -1;
        public string Scene { get; set; } = "?";
        public int DrawnFrame { get; set; } = -1;
        public double DrawnMs { get; set; } = double.NaN;
    }

    /// <summary>The runtime's variable that names the assemblies whose start-up hook runs before Main.</summary>
    public const string HookVariable = "DOTNET_STARTUP_HOOKS";

    private static Outcome Once(string mode)
    {
        string data = Path.Combine(Path.GetTempPath(), "gymnast-startup-" + Guid.NewGuid().ToString("N"));
        // The game as it is built to ship, not this benchmark's copy of its assemblies: its executable, with its
        // ahead-of-time code and runtime options, and the probe loaded into it as a start-up hook.
        var start = new ProcessStartInfo(GameExecutable())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(data);
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add(StartupChild.FrameLimit.ToString(CultureInfo.InvariantCulture));
        if (mode == "headless") start.ArgumentList.Add("--headless");
        start.Environment[HookVariable] = typeof(StartupHook).Assembly.Location;

        var outcome = new Outcome();
        var clock = new Stopwatch();
        var log = new System.Text.StringBuilder();
        try
        {
            using var child = new Process { StartInfo = start };
            child.OutputDataReceived += (_, e) =>
            {
                // Raylib's own messages come on standard output too.
                if (!Read(e.Data, clock.Elapsed.TotalMilliseconds, outcome) && e.Data is not null) lock (log) log.AppendLine(e.Data);
            };
            child.ErrorDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
            clock.Start();
            child.Start();
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();
            if (!child.WaitForExit(GiveUp))
            {
                child.Kill(entireProcessTree: true);
                return new Outcome { Failure = $"no exit after {GiveUp.TotalSeconds:0} s" };
            }
            child.WaitForExit(); // the asynchronous readers finish
            if (child.ExitCode != 0 || outcome.DrawnFrame < 0)
            {
                string tail;
                lock (log) tail = string.Join(" | ", log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith("ALSA", StringComparison.Ordinal)).TakeLast(5));
                return new Outcome { Failure = $"exit code {child.ExitCode}, opening scene drawn: {outcome.DrawnFrame >= 0}; last log lines: {tail}" };
            }
            return outcome;
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>The game's executable of the same build configuration, where the build of this benchmark put it.</summary>
    private static string GameExecutable()
    {
        string assembly = typeof(StartupRun).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "GameAssembly").Value!;
        string host = Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null);
        return File.Exists(host) ? host : throw new FileNotFoundException($"the game's executable is not built: {host}");
    }

    /// <summary>Takes in a report line of the child; false for any other line.</summary>
    private static bool Read(string? line, double ms, Outcome outcome)
    {
        if (line is null || !line.StartsWith(StartupChild.Marker, StringComparison.Ordinal)) return false;
        var parts = line[StartupChild.Marker.Length..].Split(' ', 3);
        int frame = int.Parse(parts[1]);
        switch (parts[0])
        {
            case "initdone":
                outcome.InitDoneFrame = frame;
                outcome.InitDoneMs = ms;
                break;
            case "opening":
                outcome.OpeningFrame = frame;
                outcome.Scene = parts.Length > 2 ? parts[2] : "";
                break;
            case "drawn":
                outcome.DrawnFrame = frame;
                outcome.DrawnMs = ms;
                break;
        }
        return true;
    }

    internal static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        int mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
