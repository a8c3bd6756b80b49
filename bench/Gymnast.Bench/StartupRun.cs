using System.Diagnostics;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Bench;

/// <summary>Headless start-up from scene 0 to InitDone and the opening scene: frames and wall time.</summary>
public sealed class StartupRun : ITimedRun
{
    public string Name => "startup";

    public int Run(string[] args)
    {
        int runs = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 5;
        for (int i = 0; i < runs; i++)
        {
            var (initDone, opening, ms) = Once();
            Console.WriteLine($"run {i + 1}: InitDone at frame {initDone}, opening scene at frame {opening}, {ms:0.0} ms to InitDone");
        }
        return 0;
    }

    private static (int InitDone, int Opening, double Ms) Once()
    {
        EngineConsole.Output = null;
        var watch = Stopwatch.StartNew();
        // A throw-away data folder: the start-up saves the launch count, and a benchmark must not touch the user's.
        var world = World.Reset(null, new EngineOptions { DataFolder = Path.Combine(Path.GetTempPath(), "gymnast-bench-" + Environment.ProcessId) });
        CoreState.Reset();
        GameRegistry.RegisterAll(world);
        int initDone = -1, opening = -1;
        double ms = 0;
        GameApplication.InitDone += () => { initDone = Time.FrameCount; ms = watch.Elapsed.TotalMilliseconds; };
        world.Scenes.SceneLoaded += (s, _) => { if (s.Name == GameRegistry.OpeningScene) opening = Time.FrameCount; };
        world.Scenes.Load(0);
        for (int f = 0; f < 100 && opening < 0; f++) world.Step();
        return (initDone, opening, ms);
    }
}
