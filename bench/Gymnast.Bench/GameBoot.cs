using Gymnast.Composition;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Bench;

/// <summary>Starts the game headless over a data folder of the run's own and steps it to its title screen.</summary>
public static class GameBoot
{
    /// <summary>The world at the title screen, or null (with a message) when it did not get there.</summary>
    public static World? ToTitle(string name, ManualClock clock)
    {
        EngineConsole.Output = null;
        var world = World.Reset(clock, new EngineOptions { DataFolder = Path.Combine(Path.GetTempPath(), $"gymnast-bench-{name}-" + Environment.ProcessId) });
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
        if (ZuvoMainController.Instance is not null) return world;
        Console.Error.WriteLine($"the game did not reach its title screen in {boot} frames (scene {world.Scenes.Active.Name}, app {GameApplication.Instance is not null})");
        return null;
    }

    public static void Step(World world, ManualClock clock)
    {
        clock.Advance(1.0 / 30);
        world.Step();
    }
}
