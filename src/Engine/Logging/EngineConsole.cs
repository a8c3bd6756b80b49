namespace Gymnast.Engine;

/// <summary>
/// The engine console: log, warning and error lines, a filter, and a hook that sees every line. Lines go to
/// standard error (unless <see cref="Output"/> is null) and to "gymnast.log" in the data folder. Safe from any thread.
/// </summary>
public static class EngineConsole
{
    private static readonly object gate = new();
    private static LogFile? file;
    private static ILogHandler handler = ConsoleLogHandler.Instance;

    /// <summary>Lines below this level are dropped: Log in debug builds, Warning otherwise.</summary>
    public static LogLevel Filter { get; set; } = LogLevel.Log;

    /// <summary>Sees every line that passes the filter: level, text.</summary>
    public static event Action<LogLevel, string>? LineLogged;

    /// <summary>
    /// Where lines are written besides the hook and the log file (standard error by default; null for none, as in a
    /// release build, whose player's terminal stays quiet). Other libraries' log lines follow the same choice.
    /// </summary>
    public static TextWriter? Output { get; set; } = System.Console.Error;

    /// <summary>Receives the lines that pass the filter; the default writes them out. Null puts the default back.</summary>
    public static ILogHandler LogHandler
    {
        get => handler;
        set => handler = value ?? ConsoleLogHandler.Instance;
    }

    /// <summary>The log file of the current world, or null before a world has been set up.</summary>
    public static string? LogFilePath { get { lock (gate) return file?.Path; } }

    /// <summary>True when lines of that level are kept: a caller checks it before it builds a line it would waste.</summary>
    public static bool Keeps(LogLevel level) => level >= Filter;

    public static void Log(string message) => Write(LogLevel.Log, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e)
    {
        if (LogLevel.Exception < Filter) return;
        RaiseHook(LogLevel.Exception, e.ToString());
        try { handler.LogException(e, null); }
        catch (Exception failure) { Fallback(failure); }
    }

    /// <summary>Writes a line at the given level.</summary>
    public static void Write(LogLevel level, string message)
    {
        if (level < Filter) return;
        RaiseHook(level, message);
        try { handler.LogFormat(level, null, "{0}", message); }
        catch (Exception failure) { Fallback(failure); }
    }

    private static void RaiseHook(LogLevel level, string message)
    {
        // A failing hook must not take the line, or the caller, down with it.
        try { LineLogged?.Invoke(level, message); }
        catch (Exception failure) { Fallback(failure); }
    }

    /// <summary>Writes a formatted line to standard error and the log file, bypassing the handler.</summary>
    internal static void Emit(LogLevel level, string message)
    {
        var line = level switch
        {
            LogLevel.Warning => "[Warning] " + message,
            LogLevel.Error => "[Error] " + message,
            LogLevel.Exception => "[Exception] " + message,
            _ => message,
        };
        lock (gate)
        {
            try { Output?.WriteLine(line); } catch (IOException) { }
            file?.WriteLine(line);
        }
    }

    /// <summary>Writes another library's log line, as it stands, to the log file alone.</summary>
    internal static void WriteToLogFile(string line)
    {
        lock (gate) file?.WriteLine(line);
    }

    private static void Fallback(Exception failure)
    {
        lock (gate)
        {
            try { Output?.WriteLine("[Error] Log handler failed: " + failure.Message); } catch (IOException) { }
        }
    }

    /// <summary>Back to the defaults of a debug build.</summary>
    internal static void Reset() => Reset(new EngineOptions { DebugBuild = true });

    /// <summary>Back to defaults for a new world: filter by build flavour, no hooks, the default handler.</summary>
    internal static void Reset(EngineOptions options)
    {
        Filter = options.DebugBuild ? LogLevel.Log : LogLevel.Warning;
        LineLogged = null;
        handler = ConsoleLogHandler.Instance;
    }

    /// <summary>Sends later lines to the log file at <paramref name="path"/> (the current world's).</summary>
    internal static void UseLogFile(string path)
    {
        lock (gate)
        {
            if (file?.Path == path) return;
            file?.Close();
            file = new LogFile(path);
        }
    }
}
