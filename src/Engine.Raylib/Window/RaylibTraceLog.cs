using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Raylib's log lines, printed as raylib prints them (or kept in the log file alone when the engine console's lines
/// are), with one thing raylib does not do itself: when the window system fails while the window is opening (the
/// display went away after it was found, or its server is another run's that is shutting down), raylib goes on into
/// OpenGL without a context and the process dies of a segmentation fault.
/// Such a line ends the run here instead, before raylib goes on, with a message and exit code 1. Nothing of the game
/// has started by then, so nothing is lost.
/// </summary>
internal static unsafe partial class RaylibTraceLog
{
    /// <summary>Lines raylib logs when it could not make the window or its OpenGL context, and then carries on regardless.</summary>
    private static readonly string[] openFailures =
    [
        "GLFW: Failed to initialize GLFW",
        "GLFW: Failed to initialize Window",
        "PLATFORM: Failed to initialize graphic",
    ];

    private static volatile bool opening;

    /// <summary>Takes over raylib's log; call before any other raylib call.</summary>
    public static void Install() => Raylib.SetTraceLogCallback(&OnLine);

    /// <summary>Marks the time the window is being opened, when a window-system failure ends the run.</summary>
    public static bool Opening
    {
        get => opening;
        set => opening = value;
    }

    /// <summary>True when a raylib line says the window could not be made.</summary>
    public static bool IsOpenFailure(string line)
    {
        foreach (var failure in openFailures)
            if (line.StartsWith(failure, StringComparison.Ordinal)) return true;
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* format, sbyte* args)
    {
        string text = Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
        string line = Prefix((TraceLogLevel)level) + text;
        // Where the engine's own lines stay off the terminal, raylib's keep to the log file with them.
        if (EngineConsole.Output is null) EngineConsole.WriteToLogFile(line);
        else Console.Out.WriteLine(line);
        if (opening && IsOpenFailure(text))
            End($"gymnast: cannot open a window: the window system failed while the window was opening ({text}).",
                "Run with --headless, or under 'xvfb-run -a' on a machine without a display.");
        // Raylib leaves the exit of a fatal line to whoever takes over its log.
        if ((TraceLogLevel)level == TraceLogLevel.Fatal) End("gymnast: the graphics library stopped the run: " + text);
    }

    private static string Prefix(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Trace => "TRACE: ",
        TraceLogLevel.Debug => "DEBUG: ",
        TraceLogLevel.Info => "INFO: ",
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    };

    /// <summary>Ends the process at once with exit code 1: returning to raylib would crash it.</summary>
    private static void End(params string[] lines)
    {
        foreach (var line in lines) Console.Error.WriteLine(line);
        Console.Out.Flush();
        Console.Error.Flush();
        if (OperatingSystem.IsWindows()) Environment.Exit(ExitCode);
        // Not exit(): the half-made window's teardown at exit is what crashes.
        QuickExit(ExitCode);
    }

    private const int ExitCode = 1;

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void QuickExit(int code);
}
