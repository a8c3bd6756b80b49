using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Core;

/// <summary>A fresh engine world and a fresh application core, with every console line recorded.</summary>
internal sealed class CoreWorld
{
    public readonly ManualClock Clock = new();
    public readonly List<(LogLevel Level, string Text)> Lines = new();
    public readonly World World;

    // The game opens its database in the data folder: tests keep theirs out of the user's own.
    private static readonly string s_dataFolder = Path.Combine(Path.GetTempPath(), "gymnast-game-tests-" + Environment.ProcessId);

    static CoreWorld() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        try { Directory.Delete(s_dataFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    };

    public CoreWorld(bool loggerEnabled = true, EngineOptions? options = null)
    {
        World = World.Reset(Clock, options ?? new EngineOptions { DataFolder = s_dataFolder });
        CoreLogger.Reset();
        LoggerModules.Reset();
        GameApplication.ResetStatics();
        Context.ResetAll();
        CoroutineFactory.ResetInstance();
        MireloSettingsData.ResetInstance();
        DeviceSettings.Reset();
        CoreLogger.Enabled = loggerEnabled;
        EngineConsole.Output = null;
        EngineConsole.LineLogged += (level, text) => Lines.Add((level, text));
        // The engine's first frame has no length; after it, each step advances the clocks by its own length.
        World.Step();
    }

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
