using System.Globalization;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>The console provider: one engine console line per log call, prefixed with the frame's game time.</summary>
public sealed class EngineLoggerProvider : CoreLogger.ILoggerProvider
{
    private static readonly Action<string, string> Trace = Sink("Trace", LogLevel.Log);
    private static readonly Action<string, string> Info = Sink("Info", LogLevel.Log);
    private static readonly Action<string, string> Debug = Sink("Debug", LogLevel.Log);
    private static readonly Action<string, string> Notice = Sink("Notice", LogLevel.Log);
    private static readonly Action<string, string> Warning = Sink("Warning", LogLevel.Warning);
    private static readonly Action<string, string> Error = Sink("Error", LogLevel.Error);
    private static readonly Action<string, string> Critical = Sink("Critical", LogLevel.Error);

    public Action<string, string> LogTrace => Trace;
    public Action<string, string> LogInfo => Info;
    public Action<string, string> LogDebug => Debug;
    public Action<string, string> LogNotice => Notice;
    public Action<string, string> LogWarning => Warning;
    public Action<string, string> LogError => Error;
    public Action<string, string> LogCritical => Critical;

    /// <summary>The frame's game time as log lines show it: general format, up to seven significant digits.</summary>
    public static string FormatTime() => Time.Now.ToString("G7", CultureInfo.InvariantCulture);

    private static Action<string, string> Sink(string word, LogLevel level)
        => (module, message) => EngineConsole.Write(level, $"{FormatTime()}:{word}:                  {module}:{message}");
}
