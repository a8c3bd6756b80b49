using System.Text.Json;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>The plug-in's analytics: events to a target bit set, timed events, extras, transactions.</summary>
public static class OVPAnalytics
{
    private static OVPNativeService s_service = Make();

    /// <summary>Raised when the plug-in analytics reports ready.</summary>
    public static event Action<bool>? OnDeltaDnaReadyEvent;

    /// <summary>The player's score added to transactions, when set.</summary>
    public static Func<int>? UserScoreQuery { get; set; }

    public static void LogEvent(long targets, string eventName, Dictionary<string, object?>? eventParams, bool timed, bool isInternal)
        => s_service.Call("logEvent", targets, eventName, Json(eventParams), timed, isInternal);

    public static void EndLogEvent(string eventName, Dictionary<string, object?>? eventParams)
        => s_service.Call("endLogEvent", eventName, Json(eventParams));

    /// <summary>Parameters the native analytics attaches to every later event until they are removed.</summary>
    public static void AddExtras(Dictionary<string, object?>? extras) => s_service.Call("addExtras", Json(extras));

    public static void RemoveExtras(IEnumerable<string> keys) => s_service.Call("removeExtras", string.Join(";", keys));

    /// <summary>No decision service is reachable: the handler hears back one frame later with no parameters, and the answer is false.</summary>
    public static bool CallDecisionPoint(string decisionPoint, Dictionary<string, object?>? parameters,
        Action<string, Dictionary<string, object?>?>? handler, int timeout)
    {
        EngineConsole.Log("OVPAnalytics::CallDecisionPoint:decisionPoint=" + decisionPoint);
        EngineConsole.Warning("OVPAnalytics::CallDecisionPoint: could not find class OVPDeltaDnaAgent");
        World.Current.MainThread.Post(() =>
        {
            EngineConsole.Warning("OVPAnalytics::CallDecisionPointResponseAction: failed to reach DDNA for decision point, calling action for " + decisionPoint);
            handler?.Invoke(decisionPoint, null);
        });
        return false;
    }

    /// <summary>Logs an economy transaction to the publisher's own analytics.</summary>
    public static void LogTransaction(string transactionName, Dictionary<string, object?>? productsReceived,
        Dictionary<string, object?>? productsSpent, Dictionary<string, object?>? otherEventParams)
    {
        EngineConsole.Log("OVPAnalytics::LogTransaction: transactionName=" + transactionName);
        var parameters = new Dictionary<string, object?>
        {
            ["transactionName"] = transactionName,
            ["transactionType"] = "PURCHASE",
            ["productsReceived"] = productsReceived ?? new Dictionary<string, object?>(),
            ["productsSpent"] = productsSpent ?? new Dictionary<string, object?>(),
        };
        if (UserScoreQuery is { } score) parameters["userScore"] = score();
        if (otherEventParams is not null) foreach (var (k, v) in otherEventParams) parameters[k] = v;
        LogEvent(2, "transaction", parameters, false, true);
    }

    /// <summary>Tells the native side the analytics is ready and raises the ready event.</summary>
    public static void TriggerOnDeltaDnaReady(bool isReady, string userId)
    {
        s_service.Call("ddnaIsReady", isReady, userId);
        OnDeltaDnaReadyEvent?.Invoke(isReady);
    }

    internal static string Json(Dictionary<string, object?>? map) => map is null ? "{}" : JsonSerializer.Serialize(map);

    private static OVPNativeService Make() => new("OVPAnalytics", "getAnalytics", s => s.analytics);

    internal static void ResetStatics()
    {
        s_service = Make();
        OnDeltaDnaReadyEvent = null;
        UserScoreQuery = null;
    }
}
