using System.Diagnostics;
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
        var clock = new ManualClock();
        if (GameBoot.ToTitle("switch", clock) is not { } world) return 1;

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

    private static void Step(World world, ManualClock clock) => GameBoot.Step(world, clock);
}
