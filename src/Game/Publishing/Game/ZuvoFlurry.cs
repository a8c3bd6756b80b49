using System.Text;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Debugging;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>
/// The game's one door for analytics events. It forwards to the application's <see cref="AnalyticsService"/>, taken
/// from the game context on first use, and echoes each event to the error log when the debug switch says so.
/// Events sent before the game context exists are dropped, and the service is looked up again next time.
/// </summary>
public static class ZuvoFlurry
{
    private static AnalyticsService? _service;

    public static void LogEvent(string eventName, Dictionary<string, object>? parameters)
    {
        if (ZuvoDebugSettingsData.Instance.IsFlurryLogEnabled) EngineConsole.Error(Echo("ZuvoFlurry->LogEvent", eventName, parameters));
        Service()?.LogEvent(eventName, parameters, false);
    }

    public static void LogEvent(string eventName) => LogEvent(eventName, new Dictionary<string, object>());

    public static void LogEvent(string eventName, string key, object value) => LogEvent(eventName, new Dictionary<string, object> { [key] = value });

    /// <summary>Starts a timed event.</summary>
    public static void TimeStart(string eventName)
    {
        if (ZuvoDebugSettingsData.Instance.IsFlurryLogEnabled) EngineConsole.Error($"ZuvoFlurry->TimeStart: [{Time.FrameCount}] event [{eventName}]");
        Service()?.LogEvent(eventName, new Dictionary<string, object>(), true);
    }

    /// <summary>Ends the timed event of that name.</summary>
    public static void TimeEnd(string eventName)
    {
        if (ZuvoDebugSettingsData.Instance.IsFlurryLogEnabled) EngineConsole.Error($"ZuvoFlurry->TimeEnd: [{Time.FrameCount}] event [{eventName}]");
        Service()?.EndLogEvent(eventName, new Dictionary<string, object>());
    }

    public static void LogEventDeltaDNA(string eventName, Dictionary<string, object>? parameters)
    {
        if (ZuvoDebugSettingsData.Instance.IsFlurryLogEnabled) EngineConsole.Error(Echo("ZuvoFlurry->LogEventDeltaDNA", eventName, parameters));
        Service()?.LogEvent(AnalyticsTargets.ANALYTICS_TARGET_DELTA_DNA, eventName, parameters, false);
    }

    public static void LogEventDeltaDNA(string eventName) => LogEventDeltaDNA(eventName, new Dictionary<string, object>());

    private static string Echo(string prefix, string eventName, Dictionary<string, object>? parameters)
    {
        var text = new StringBuilder($"{prefix}: [{Time.FrameCount}] event - [{eventName}]: params: {{");
        if (parameters is not null)
            foreach (var (key, value) in parameters) text.Append(" <").Append(key).Append(" - ").Append(value).Append('>');
        return text.Append(" }]").ToString();
    }

    private static AnalyticsService? Service()
    {
        if (_service is not null) return _service;
        if (GameApplication.Registered?.GetComponent<IContextRoot>()?.GameContext is not { } game)
        {
            EngineConsole.Warning("ZuvoFlurry: no game context yet, event dropped");
            return null;
        }
        return _service = game.InjectionBinder.GetInstance<AnalyticsService>();
    }

    /// <summary>Forgets the service (tests, and a second start in one process).</summary>
    public static void ResetStatics() => _service = null;
}
