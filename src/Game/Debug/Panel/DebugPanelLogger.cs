using Gymnast.Engine;

namespace Gymnast.Debugging;

/// <summary>A log handler put in front of the engine's: every line still reaches the handler behind it, then the panel.</summary>
public sealed class DebugPanelLogger : ILogHandler
{
    public delegate void LogDelegate(LogLevel level, object? context, string format, object?[] args);

#pragma warning disable IDE1006
    /// <summary>The engine's handler when this logger was installed.</summary>
    public ILogHandler m_DefaultLogHandler { get; }
#pragma warning restore IDE1006

    /// <summary>Raised for every line after the handler behind it has had it; never empty.</summary>
    public event LogDelegate OnLogEvent = static (_, _, _, _) => { };

    public DebugPanelLogger()
    {
        m_DefaultLogHandler = EngineConsole.LogHandler;
        EngineConsole.LogHandler = this;
    }

    /// <summary>True while this logger is the engine's handler.</summary>
    public bool IsInstalled => ReferenceEquals(EngineConsole.LogHandler, this);

    public void LogFormat(LogLevel level, object? context, string format, params object?[] args)
    {
        m_DefaultLogHandler.LogFormat(level, context, format, args);
        OnLogEvent(level, context, format, args);
    }

    /// <summary>Exceptions go to the handler behind only; the panel never shows them.</summary>
    public void LogException(Exception exception, object? context) => m_DefaultLogHandler.LogException(exception, context);
}
