namespace Gymnast.Engine;

/// <summary>Severity of an engine console line.</summary>
public enum LogLevel { Log = 0, Warning = 1, Error = 2, Exception = 3 }

/// <summary>The engine console: log, warning and error lines, a filter, and a hook that sees every line.</summary>
public static class EngineConsole
{
    /// <summary>Lines below this level are dropped.</summary>
    public static LogLevel Filter { get; set; } = LogLevel.Log;

    /// <summary>Sees every line that passes the filter: level, text.</summary>
    public static event Action<LogLevel, string>? LineLogged;

    /// <summary>Where lines are written besides the hook (standard error by default).</summary>
    public static TextWriter? Output { get; set; } = System.Console.Error;

    public static void Log(string message) => Write(LogLevel.Log, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception e) => Write(LogLevel.Exception, e.ToString());

    /// <summary>Writes a line at the given level.</summary>
    public static void Write(LogLevel level, string message)
    {
        if (level < Filter) return;
        var line = level switch
        {
            LogLevel.Warning => "[Warning] " + message,
            LogLevel.Error => "[Error] " + message,
            LogLevel.Exception => "[Exception] " + message,
            _ => message,
        };
        try { Output?.WriteLine(line); } catch (IOException) { }
        LineLogged?.Invoke(level, message);
    }

    /// <summary>Back to defaults (used when a new world is made).</summary>
    internal static void Reset()
    {
        Filter = LogLevel.Log;
        LineLogged = null;
    }
}
