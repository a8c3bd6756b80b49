using System.Runtime.InteropServices;
using Gymnast.Composition;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;
using Gymnast.Shell;

namespace Gymnast.App;

/// <summary>Sets up the engine for the options, opens the window when one is wanted, runs the frame loop and works out the exit code.</summary>
public sealed class GameHost
{
    private readonly AppOptions options;
    private readonly TextWriter error;
    private int exceptionsLogged;

    /// <summary>The game's name: the window's title and the folder of a player's data and pictures.</summary>
    public const string ProductName = "Gymnast";

    /// <summary>The log file in the data folder.</summary>
    public const string LogFileName = "gymnast.log";

    public GameHost(AppOptions options, TextWriter error)
    {
        this.options = options;
        this.error = error;
    }

    /// <summary>Registers the scenes and templates of the run; by default the game's own.</summary>
    public Action<World> RegisterScenes { get; init; } = GameRegistry.RegisterAll;

    /// <summary>The build flavour the run plays as: a release build keeps its log lines in the log file, off the terminal.</summary>
    public bool DebugBuild { get; init; } = CommandLineOptions.IsDebugBuild;

    /// <summary>Runs the game and returns the process exit code.</summary>
    public int Run()
    {
        // The player's terminal is no place for the log; the messages of a failed run still reach it through `error`.
        var terminal = EngineConsole.Output;
        if (!DebugBuild) EngineConsole.Output = null;
        try
        {
            return RunGame();
        }
        finally
        {
            EngineConsole.Output = terminal;
        }
    }

    private int RunGame()
    {
        if (ResolveDataFolder() is not { } dataFolder) return ExitCodes.BadUsage;
        using var folderLock = HoldDataFolder(dataFolder);
        if (folderLock is null) return ExitCodes.BadUsage;
        ScriptedInput? script = null;
        if (options.Script is { } scriptFile && (script = LoadScript(scriptFile)) is null) return ExitCodes.BadUsage;

        // A scripted run counts its steps in frames, so its game time is stepped a frame at a time in a window too:
        // a walk sees the same time per frame as headless whatever the machine's speed, and is not held to the real
        // clock (a window without a script plays in real time).
        var simulated = options.Headless || script is not null ? new ManualClock() : null;
        var world = World.Reset(simulated ?? (IClock)new SystemClock(), new EngineOptions
        {
            Headless = options.Headless, DataFolder = dataFolder, ProductName = ProductName, LogFileName = LogFileName,
            RandomSeed = options.Seed, DebugBuild = DebugBuild, DebugTools = options.DebugTools,
        });
        // A run starts the game from nothing, like a new process, even when it is not the first run of this one.
        CoreState.Reset();
        if (options.Server is { } server) ConnectionOverride.Server = server;
        // After the reset: a new world drops every console listener.
        EngineConsole.LineLogged += (level, _) =>
        {
            if (level == LogLevel.Exception) Interlocked.Increment(ref exceptionsLogged);
        };

        // Nothing below touches Raylib before the window opens, so a headless run never loads it.
        var input = options.Headless ? null : new RaylibInput { Script = script };
        var console = options.Headless ? null : new RecentConsoleLines();
        var renderer = console is null ? null : new RaylibRenderer(console);
        var shot = options.Screenshot;
        var loop = new FrameLoop(world, simulated is not null ? new SimulatedTimePacer(simulated) : new RealTimePacer(world.Clock))
        {
            MaxFrames = options.Frames,
            StopSignal = () => (input?.CloseRequested ?? false) || Application.QuitRequested || GameApplication.IsQuitRequested,
            BeforeLastFrame = renderer is null || shot is null ? null : () => renderer.CaptureNextFrame(shot),
            // On the real clock the start-up goes as fast as it can until the opening scene is up; a simulated clock
            // steps a frame's time whatever the pace.
            RunUnpaced = simulated is null ? () => world.Scenes.Active.Name != GameRegistry.OpeningScene : null,
        };

        if (script is not null)
            script.ShotDue += file =>
            {
                if (renderer is null)
                {
                    EngineConsole.Log($"Script screenshot {file} skipped: no window");
                    return;
                }
                renderer.CaptureNextFrame(file);
                EngineConsole.Log($"Script screenshot of frame {world.Time.FrameCount} goes to {Path.GetFullPath(file)}");
            };

        // In a window the scenes and templates are registered on a worker while this thread opens the window and the
        // sound device: each is a good part of the launch, and neither needs the other. A start from scene 0 (also the
        // way into a scene of the game's table) can only fail to find its scene in a registration without one; any
        // other scene named on the command line is looked up first, so that a wrong name opens no window.
        var registering = renderer is not null && StartsFromSceneZero() ? Task.Run(() => Register(world)) : null;
        SceneDefinition? boot = null;
        if (registering is null)
        {
            Register(world);
            if ((boot = FindBootScene(world.Scenes)) is null) return ExitCodes.BadUsage;
        }
        if (script is not null && input is null) world.InputBackend = script;

        RaylibWindow? window = null;
        if (renderer is not null)
        {
            window = OpenWindow();
            if (window is null)
            {
                registering?.GetAwaiter().GetResult();
                return ExitCodes.RunFailed;
            }
            console!.Attach();
            world.Renderer = renderer;
            world.InputBackend = input!;
            Application.UrlOpener = BrowserLauncher.Open;
            // Sound only with a window: a headless run stays silent and never loads the device.
            AudioSystem.Backend = RaylibAudioBackend.Create();
        }
        if (boot is null)
        {
            registering?.GetAwaiter().GetResult();
            if ((boot = FindBootScene(world.Scenes)) is null)
            {
                CloseDevices(window, console);
                return ExitCodes.BadUsage;
            }
        }
        // Ctrl+C and a polite kill end the run like a quit, so the game hears it and the window closes cleanly.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOn(loop));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOn(loop));
        try
        {
            world.Scenes.Load(boot.BuildIndex);
            loop.Run();
        }
        finally
        {
            // The loop sends it after its last frame (sent once, so this is a no-op then); a run cut short before
            // the loop ended still tells the game and saves the settings.
            Application.NotifyQuit();
            CloseDevices(window, console);
        }
        if (shot is not null && renderer?.CapturedPath is not null)
            EngineConsole.Log($"Screenshot written to {Path.GetFullPath(shot)}");
        return Finish(world, loop, screenshotWritten: shot is null || renderer?.CapturedPath is not null, renderer?.FailedCaptures ?? 0);
    }

    private void Register(World world)
    {
        RegisterScenes(world);
        Gymnast.Engine.RaylibBackend.Demo.EngineDemoScene.Register(world.Scenes);
    }

    /// <summary>True when the run begins in scene 0, as <see cref="FindBootScene"/> picks it without a look-up by name.</summary>
    private bool StartsFromSceneZero() => options.Scene is not { } name || GameSceneTable.IdOf(name) is not null;

    private static void CloseDevices(RaylibWindow? window, RecentConsoleLines? console)
    {
        if (window is not null) AudioSystem.Shutdown();
        window?.Dispose();
        console?.Dispose();
    }

    private SceneDefinition? FindBootScene(SceneSet scenes)
    {
        // A scene of the game's table is reached as a player reaches it: the game starts, then enters it.
        if (options.Scene is { } tableScene && GameSceneTable.IdOf(tableScene) is { } id && scenes.Find(0) is { } start)
        {
            if (tableScene != GameSceneTable.FirstScene) DirectSceneEntry.Arm(id);
            return start;
        }
        var boot = options.Scene is { } name ? scenes.Find(name) : scenes.Find(0);
        if (boot is not null) return boot;
        var known = string.Join(", ", scenes.Registered.Select(s => s.Name));
        error.WriteLine(options.Scene is null
            ? "gymnast: no start-up scene (index 0) is registered."
            : $"gymnast: no scene is registered as '{options.Scene}'. Registered scenes: {known}.");
        return null;
    }

    /// <summary>The script in the file, or null after telling what is wrong with it.</summary>
    private ScriptedInput? LoadScript(string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"gymnast: cannot read the script '{file}': {e.Message}");
            return null;
        }
        try
        {
            return InputScript.Parse(text);
        }
        catch (InputScriptException e)
        {
            error.WriteLine($"gymnast: {file}: {e.Message}");
            return null;
        }
    }

    private RaylibWindow? OpenWindow()
    {
        try
        {
            return RaylibWindow.Open(new WindowSettings());
        }
        catch (WindowUnavailableException e)
        {
            error.WriteLine($"gymnast: cannot open a window: {e.Message}.");
            error.WriteLine("Run with --headless, or under 'xvfb-run -a' on a machine without a display.");
            return null;
        }
    }

    private static Action<PosixSignalContext> QuitOn(FrameLoop loop) => context =>
    {
        context.Cancel = true;
        loop.RequestQuit();
    };

    private int Finish(World world, FrameLoop loop, bool screenshotWritten, int failedShots)
    {
        EngineConsole.Log($"Stopped after {loop.FramesRun} frames ({world.Time.UnscaledTimeAsDouble:0.0} s).");
        int failed = Volatile.Read(ref exceptionsLogged);
        if (failed > 0)
        {
            error.WriteLine($"gymnast: {failed} exception(s) were logged during the run.");
            return ExitCodes.RunFailed;
        }
        if (GameApplication.RunFailures is { Count: > 0 } failures)
        {
            string more = failures.Count > 1 ? $" (and {failures.Count - 1} more, see the log)" : "";
            error.WriteLine($"gymnast: the run failed: {failures[0]}{more}.");
            return ExitCodes.RunFailed;
        }
        if (!screenshotWritten)
        {
            error.WriteLine($"gymnast: no screenshot was written to {options.Screenshot}.");
            return ExitCodes.RunFailed;
        }
        if (failedShots > 0)
        {
            error.WriteLine($"gymnast: {failedShots} screenshot(s) of the script could not be written.");
            return ExitCodes.RunFailed;
        }
        return ExitCodes.Ok;
    }

    private string? ResolveDataFolder()
    {
        var folder = options.DataFolder ?? DefaultDataFolder();
        if (folder is null)
        {
            error.WriteLine("gymnast: this user has no data folder; pass one with --data DIR.");
            return null;
        }
        try
        {
            folder = Path.GetFullPath(folder);
            if (File.Exists(folder)) throw new IOException("it is a file, not a folder");
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"gymnast: cannot use '{folder}' as the data folder: {e.Message}.");
            return null;
        }
        // A folder that can be read but not written would let her play and keep nothing.
        string probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
        try
        {
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"gymnast: cannot write to the data folder '{folder}': {e.Message}.");
            error.WriteLine("Make it writable, or pass another one with --data DIR.");
            return null;
        }
    }

    /// <summary>
    /// Locks the data folder for this run, or answers null after saying why it cannot: a second game on the same
    /// folder would write its own copy of every record over the first one's. The operating system drops the lock
    /// with the process, however it ends.
    /// </summary>
    private FileStream? HoldDataFolder(string folder)
    {
        try
        {
            return new FileStream(Path.Combine(folder, "gymnast.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e)
        {
            error.WriteLine($"gymnast: the game is already running on the data folder '{folder}' ({e.Message}).");
            error.WriteLine("Close it first, or pass another folder with --data DIR.");
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            error.WriteLine($"gymnast: cannot write to the data folder '{folder}': {e.Message}.");
            return null;
        }
    }

    /// <summary>The user's data folder: ~/.local/share/Gymnast on Linux, %LOCALAPPDATA%\Gymnast on Windows.</summary>
    public static string? DefaultDataFolder()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return string.IsNullOrEmpty(root) ? null : Path.Combine(root, ProductName);
    }
}
