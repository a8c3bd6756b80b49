using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.Tests.Platform;

namespace Gymnast.Game.Tests.Core;

/// <summary>A fresh engine world and a fresh application core, with every console line recorded.</summary>
internal sealed class CoreWorld
{
    public readonly ManualClock Clock = new();
    public readonly List<(LogLevel Level, string Text)> Lines = new();
    public readonly World World;
    public readonly string DataFolder;

    /// <summary>A world over <paramref name="dataFolder"/>, or over a fresh empty data folder.</summary>
    public CoreWorld(bool loggerEnabled = true, string? dataFolder = null)
    {
        DataFolder = dataFolder ?? NewDataFolder();
        World = World.Reset(Clock, new EngineOptions { DataFolder = DataFolder });
        CoreState.Reset();
        CoreLogger.Enabled = loggerEnabled;
        EngineConsole.Output = null;
        EngineConsole.LineLogged += (level, text) => Lines.Add((level, text));
        // The engine's first frame has no length; after it, each step advances the clocks by its own length.
        World.Step();
    }

    /// <summary>A new, empty data folder below the test run's throw-away home, so no test sees another's settings.</summary>
    public static string NewDataFolder() => Path.Combine(TestDataHome.Folder, Guid.NewGuid().ToString("N"));

    /// <summary>Runs one frame after moving the clock on.</summary>
    public void Step(double seconds = 1.0 / 30)
    {
        Clock.Advance(seconds);
        World.Step();
    }

    public void Steps(int frames, double seconds = 1.0 / 30)
    {
        for (int i = 0; i < frames; i++) Step(seconds);
    }

    public bool Logged(string fragment) => Lines.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    public int Count(string fragment) => Lines.Count(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    /// <summary>A component host on a new object, for routines and tasks.</summary>
    public static T Host<T>(string name = "host") where T : Component, new() => new SceneObject(name).AddComponent<T>();
}
