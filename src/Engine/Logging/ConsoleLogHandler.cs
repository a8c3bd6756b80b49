namespace Gymnast.Engine;

/// <summary>The console's own handler: writes each line to <see cref="EngineConsole.Output"/> (standard error) and to the log file.</summary>
public sealed class ConsoleLogHandler : ILogHandler
{
    /// <summary>The one instance; a replacement handler can pass lines on to it.</summary>
    public static readonly ConsoleLogHandler Instance = new();

    private ConsoleLogHandler() { }

    public void LogFormat(LogLevel level, object? context, string format, params object?[] args)
        => EngineConsole.Emit(level, args.Length == 0 ? format : string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public void LogException(Exception exception, object? context) => EngineConsole.Emit(LogLevel.Exception, exception.ToString());
}
