using System.Diagnostics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Bench;

/// <summary>Headless scene switches between the map and an activity: the wall time of each frame of a switch, worst frame by switch state.</summary>
public sealed class SceneSwitchRun : ITimedRun
{
    public string Name => "scene-switch";

    public int Run(string[] args)
    {
        int switches = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 6;
        EngineConsole.Output = null;
        var clock = new ManualClock();
        var world = World.Reset(clock, new EngineOptions { DataFolder = Path.Combine(Path.GetTempPath(), "gymnast-bench-switch-" + Environment.ProcessId) });
        CoreState.Reset();
        GameRegistry.RegisterAll(world);
        // The engine's first frame has no length.
        world.Step();
        world.Scenes.Load(0);
        int boot = 0;
        for (; boot < 300 && (ZuvoMainController.Instance?.StartModule is null || world.Scenes.Active.Name != GameRegistry.OpeningScene); boot++)
        {
            // The start-up does some of its work off the main thread.
            Thread.Sleep(1);
            Step(world, clock);
        }
        if (ZuvoMainController.Instance is null)
        {
            Console.Error.WriteLine($"the game did not reach its title screen in {boot} frames (scene {world.Scenes.Active.Name}, app {Gymnast.Core.GameApplication.Instance is not null})");
            return 1;
        }

        var watch = new Stopwatch();
        for (int i = 0; i < switches; i++)
        {
            var target = i % 2 == 0 ? ZuvoSceneID.Map : ZuvoSceneID.Spa;
            ZuvoMainController.EnterScene(target);
            var worst = new Dictionary<int, double>();
            var times = new List<double>();
            while (ZuvoMainController.sceneSwitchControl is { } running && times.Count < 1000)
            {
                int state = running.State;
                watch.Restart();
                Step(world, clock);
                double ms = watch.Elapsed.TotalMilliseconds;
                times.Add(ms);
                worst[state] = Math.Max(worst.GetValueOrDefault(state), ms);
            }
            var (slowState, slowMs) = worst.MaxBy(kv => kv.Value);
            // State -1 is the switch's first frame, before its routine has begun.
            Console.WriteLine($"switch {i + 1} to {target}: {times.Count} frames, mean {times.Average():0.00} ms, worst {slowMs:0.00} ms (a frame begun in state {slowState})");
        }
        return 0;
    }

    private static void Step(World world, ManualClock clock)
    {
        clock.Advance(1.0 / 30);
        world.Step();
    }
}
