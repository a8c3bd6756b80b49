namespace Gymnast.Engine;

/// <summary>Receives the console's lines once they pass the filter; install one with <see cref="EngineConsole.LogHandler"/> to capture or redirect them.</summary>
public interface ILogHandler
{
    /// <summary>A log, warning or error line: the format and its arguments, with the object the line is about (or null).</summary>
    void LogFormat(LogLevel level, object? context, string format, params object?[] args);

    /// <summary>An exception, with the object it is about (or null).</summary>
    void LogException(Exception exception, object? context);
}
