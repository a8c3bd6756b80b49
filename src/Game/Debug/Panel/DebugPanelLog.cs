using System.Globalization;
using Gymnast.Engine;

namespace Gymnast.Debugging;

/// <summary>
/// The debug panel's captured engine log: two bounded buffers fed with the same lines while the log view is shown,
/// one for the screen, one for the mailed report. The panel keeps one logger in front of the engine's handler for
/// its whole life, so showing the view again neither adds another handler nor doubles a line.
/// </summary>
public sealed class DebugPanelLog
{
    private DebugPanelLogger? _logger;
    private bool _subscribed;

    /// <summary>What the on-screen log shows.</summary>
    public DebugLogBuffer LogData { get; } = new();

    /// <summary>What the mailed report carries.</summary>
    public DebugLogBuffer DebugData { get; } = new();

    /// <summary>True while lines are captured.</summary>
    public bool IsCapturing => _subscribed;

    /// <summary>Raised after a captured line has been added.</summary>
    public event Action? LineAdded;

    /// <summary>Starts capturing: the panel's logger is made once and made the engine's handler again when another took its place.</summary>
    public void Start()
    {
        _logger ??= new DebugPanelLogger();
        if (!_logger.IsInstalled) EngineConsole.LogHandler = _logger;
        if (_subscribed) return;
        _logger.OnLogEvent += UpdateLogView;
        _subscribed = true;
    }

    /// <summary>Stops capturing; the logger stays installed and keeps passing lines on.</summary>
    public void Stop()
    {
        if (!_subscribed || _logger is null) return;
        _logger.OnLogEvent -= UpdateLogView;
        _subscribed = false;
    }

    public void Clear()
    {
        LogData.Clear();
        DebugData.Clear();
    }

    private void UpdateLogView(LogLevel level, object? context, string format, object?[] args)
    {
        string line = (args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args)) + "\n";
        DebugData.Append(line);
        LogData.Append(line);
        LineAdded?.Invoke();
    }
}
