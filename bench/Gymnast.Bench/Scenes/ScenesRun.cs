using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Gymnast.Bench;

/// <summary>
/// Each game scene in the window against a bare Raylib-cs program drawing the same characters, meshes and UI
/// (<see cref="BareGameScene"/>), in one run: a process per scene (<see cref="SceneChild"/>), one after the other, each
/// a first start over a fresh data folder. The engine's and the bare program's frames take turns over several rounds
/// in the same window and each figure is the median of its rounds, so the two see the same display and the same
/// load on the machine. Prints one line per scene and then the largest ratio. Needs a display:
///   xvfb-run -a -s '-screen 0 1920x1080x24' dotnet run -c Release --project bench/Gymnast.Bench -- scenes
///       [scene ...] [--frames N, default 60] [--rounds N, default 5] [--pictures DIR]
/// With --pictures each scene also leaves a picture of each program's frame in DIR, to see that they draw the same.
/// </summary>
public sealed class ScenesRun : ITimedRun
{
    private static readonly TimeSpan GiveUp = TimeSpan.FromMinutes(8);

    public string Name => "scenes";

    public int Run(string[] args)
    {
        int frames = 60, rounds = 5;
        string? pictures = null;
        var names = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--rounds": rounds = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--pictures": pictures = Path.GetFullPath(args[++i]); break;
                default:
                    if (SceneCases.Find(args[i]) is null)
                    {
                        Console.Error.WriteLine($"unknown scene '{args[i]}'; the scenes are {string.Join(", ", SceneCases.All.Select(c => c.Name))}");
                        return 2;
                    }
                    names.Add(args[i]);
                    break;
            }
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("no display: run under xvfb-run -a -s '-screen 0 1920x1080x24'");
            return 2;
        }
        var cases = names.Count == 0 ? SceneCases.All : names.Select(n => SceneCases.Find(n)!).ToList();
        double worst = 0;
        string worstName = "";
        bool ok = true;
        foreach (var scene in cases)
        {
            var result = Once(scene, frames, rounds, pictures);
            // Several X servers on one machine now and then take each other's display; such a scene is run again.
            for (int retry = 0; retry < 4 && result.Failure is { } f && f.Contains("display", StringComparison.OrdinalIgnoreCase); retry++)
            {
                Thread.Sleep(TimeSpan.FromSeconds(2 + 2 * retry));
                result = Once(scene, frames, rounds, pictures);
            }
            if (result.Failure is { } why)
            {
                Console.WriteLine($"scene {scene.Name}: failed, {why}");
                ok = false;
                continue;
            }
            double ratio = result.Engine / result.Bare;
            Console.WriteLine(FormattableString.Invariant(
                $"scene {scene.Name}: engine {result.Engine:0.00} ms, bare {result.Bare:0.00} ms, ratio {ratio:0.00}, allocated {result.Allocated:0.##} bytes/frame"));
            Console.WriteLine(FormattableString.Invariant(
                $"    engine without drawing {result.Logic:0.00} ms; {result.Characters} characters ({result.SkinnedVertices} vertices skinned a frame), {result.Skinned} skinned meshes enabled, {result.Unmatched} skinned meshes from no file; collections over 300 frames: gen0 {result.Gen0}, gen1 {result.Gen1}, gen2 {result.Gen2}"));
            if (ratio > worst) (worst, worstName) = (ratio, scene.Name);
        }
        Console.WriteLine(FormattableString.Invariant($"largest ratio: {worst:0.00} ({worstName}); medians of {rounds} rounds of {frames} frames, the two programs taking turns"));
        return ok ? 0 : 1;
    }

    private sealed record Outcome
    {
        public string? Failure { get; init; }
        public double Engine, Bare, Allocated, Logic;
        public int Gen0, Gen1, Gen2, Characters, Skinned, Unmatched, SkinnedVertices;
    }

    private static Outcome Once(SceneCase scene, int frames, int rounds, string? pictures)
    {
        string data = Path.Combine(Path.GetTempPath(), "gymnast-scenes-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        foreach (var a in new[] { SceneChild.Name, scene.Name, data, frames.ToString(CultureInfo.InvariantCulture), rounds.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        if (pictures is not null) start.ArgumentList.Add(pictures);
        string? report = null;
        var log = new System.Text.StringBuilder();
        try
        {
            using var child = new Process { StartInfo = start };
            child.OutputDataReceived += (_, e) =>
            {
                if (e.Data is null) return;
                if (e.Data.StartsWith(SceneChild.Marker, StringComparison.Ordinal)) report = e.Data;
                else lock (log) log.AppendLine(e.Data);
            };
            child.ErrorDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
            child.Start();
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();
            if (!child.WaitForExit(GiveUp))
            {
                child.Kill(entireProcessTree: true);
                return new Outcome { Failure = $"no exit after {GiveUp.TotalMinutes:0} minutes" };
            }
            child.WaitForExit();
            if (child.ExitCode != 0 || report is null)
            {
                string tail;
                lock (log) tail = string.Join(" | ", log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith("ALSA", StringComparison.Ordinal)).TakeLast(6));
                return new Outcome { Failure = $"exit code {child.ExitCode}; last lines: {tail}" };
            }
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        var p = report[SceneChild.Marker.Length..].Split(' ');
        double D(int i) => double.Parse(p[i], CultureInfo.InvariantCulture);
        int I(int i) => int.Parse(p[i], CultureInfo.InvariantCulture);
        return new Outcome
        {
            Engine = D(1), Bare = D(2), Allocated = D(3), Gen0 = I(4), Gen1 = I(5), Gen2 = I(6),
            Characters = I(7), Skinned = I(8), Unmatched = I(9), SkinnedVertices = I(10), Logic = D(11),
        };
    }
}
