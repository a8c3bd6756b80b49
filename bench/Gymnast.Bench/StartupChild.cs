using System.Collections;
using Gymnast.App;
using Gymnast.Composition;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Bench;

/// <summary>
/// The probe inside the game's own executable, started by <see cref="StartupRun"/> with <see cref="StartupHook"/>:
/// it runs the game as the executable's Main does (the same options and host), and reports on standard output, each
/// line starting with <see cref="Marker"/>, the frame at which the start-up finished, the frame and name of the
/// opening scene, and the frame by whose end the opening scene had been drawn once; then it quits. The game's own
/// log goes to standard error as usual.
/// </summary>
internal static class StartupChild
{
    public const string Marker = "@startup ";

    /// <summary>The line the game logs once its first scene after the start-up is loaded, whatever that scene is.</summary>
    public const string OpeningSceneLine = "FirstSceneLoadedCommand - Scene name :";

    /// <summary>Frames after which a start-up that never reaches its opening scene is given up.</summary>
    public const int FrameLimit = 900;

    /// <summary>Runs the game on the process's command line, as its Main would, and answers the exit code.</summary>
    public static int RunGame()
    {
        // The game's own child processes (a browser, say) are not to run this hook.
        Environment.SetEnvironmentVariable(StartupRun.HookVariable, null);
        var parsed = CommandLineOptions.Parse(Environment.GetCommandLineArgs()[1..], Console.Out, Console.Error);
        if (!parsed.ShouldRun) return parsed.ExitCode;
        var host = new GameHost(parsed.Options!, Console.Error)
        {
            RegisterScenes = world =>
            {
                GameRegistry.RegisterAll(world);
                Watch();
            },
        };
        return host.Run();
    }

    private static void Report(string what) => Console.Out.WriteLine(Marker + what);

    private static void Watch()
    {
        bool seen = false;
        GameApplication.InitDone += () =>
        {
            Report($"initdone {Time.FrameCount}");
            // A release build logs warnings only; ordinary lines are let through from here on, so that the line
            // naming the opening scene, which comes after the start-up, is seen.
            if (EngineConsole.Filter > LogLevel.Log) EngineConsole.Filter = LogLevel.Log;
        };
        EngineConsole.LineLogged += (_, line) =>
        {
            int at = line.IndexOf(OpeningSceneLine, StringComparison.Ordinal);
            if (seen || at < 0) return;
            seen = true;
            Report($"opening {Time.FrameCount} {line[(at + OpeningSceneLine.Length)..].Trim()}");
            new SceneObject("startup probe").AddComponent<FirstFrameProbe>();
        };
    }

    /// <summary>Waits for the end of its first frame, after the frame's drawing and swap, reports it and quits the game.</summary>
    private sealed class FirstFrameProbe : Behaviour
    {
        protected internal override void Start() => StartRoutine(AfterDrawing());

        private static IEnumerator AfterDrawing()
        {
            yield return WaitForEndOfFrame.Instance;
            Report($"drawn {Time.FrameCount}");
            Application.Quit();
        }
    }
}
