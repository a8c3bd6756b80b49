/*
 * Adapts the IHarbexAnalytics calls to OVPAnalytics, OVPAnalyticsHelper and OVPGameProgression,
 * filling in fixed targets and flags where a method takes none. Setup subscribes to the plug-in
 * analytics' readiness and Destroy undoes it. Readiness and decision-point responses travel the
 * other way: both go to HarbexEventSystem as named native messages, and are dropped while it has
 * no instance.
 */
namespace Gymnast.Publishing;

/// <summary>Analytics events through the plug-in, with builders for economy events and composed events.</summary>
public sealed class HarbexAnalyticsService : IHarbexAnalytics
{
    public HarbexAnalyticsService(IHarbexServiceManager manager) { }

    public void harbexStartedEvent() { }

    public bool Setup()
    {
        // Pair each Setup with one Destroy; a second subscription would send the readiness message
        // twice.
        OVPAnalytics.OnDeltaDnaReadyEvent += OnReady;
        return true;
    }

    /// <summary>Stops listening to the plug-in analytics' readiness.</summary>
    public void Destroy() => OVPAnalytics.OnDeltaDnaReadyEvent -= OnReady;

    /// <summary>
    /// Same as the next overload with harbexEvent false.
    /// </summary>
    public void LogEvent(long targets, string eventName, Dictionary<string, object?>? eventParams, bool timed)
        => OVPAnalytics.LogEvent(targets, eventName, eventParams, timed, false);

    public void LogEvent(long targets, string eventName, Dictionary<string, object?>? eventParams, bool timed, bool harbexEvent)
        => OVPAnalytics.LogEvent(targets, eventName, eventParams, timed, harbexEvent);

    public void EndLogEvent(string eventName, Dictionary<string, object?>? eventParams) => OVPAnalytics.EndLogEvent(eventName, eventParams);

    public void LogTransaction(string transactionName, Dictionary<string, object?>? productsReceived, Dictionary<string, object?>? productsSpent, Dictionary<string, object?>? otherEventParams)
        => OVPAnalytics.LogTransaction(transactionName, productsReceived, productsSpent, otherEventParams);

    public Dictionary<string, object?> generateProductsReceived(List<Dictionary<string, object?>>? items, Dictionary<string, object?>? realCurrency, List<Dictionary<string, object?>>? virtualCurrencies)
        => OVPAnalyticsHelper.GenerateProductsReceived(items, realCurrency, virtualCurrencies);

    public Dictionary<string, object?> generateProductsSpent(List<Dictionary<string, object?>>? items, Dictionary<string, object?>? realCurrency, List<Dictionary<string, object?>>? virtualCurrencies)
        => OVPAnalyticsHelper.GenerateProductsSpent(items, realCurrency, virtualCurrencies);

    public Dictionary<string, object?>? generateItem(int itemAmount, string itemName, string itemType) => OVPAnalyticsHelper.GenerateItem(itemAmount, itemName, itemType);

    public Dictionary<string, object?>? generateVirtualCurrency(int virtualCurrencyAmount, string virtualCurrencyName, string virtualCurrencyType)
        => OVPAnalyticsHelper.GenerateVirtualCurrency(virtualCurrencyAmount, virtualCurrencyName, virtualCurrencyType);

    public Dictionary<string, object?>? generateRealCurrency(string realCurrencyAmount, string realCurrencyType) => OVPAnalyticsHelper.GenerateRealCurrency(realCurrencyAmount, realCurrencyType);

    public void TutorialStep(bool isMandatory, int tutorialStepID, string tutorialName, string tutorialStepName, Dictionary<string, object?>? additionalParams)
    {
        var parameters = new Dictionary<string, object?>
        {
            ["stepType"] = isMandatory ? "mandatory" : "optional",
            ["tutorialStepID"] = tutorialStepID,
            ["tutorialName"] = tutorialName,
            ["tutorialStepName"] = tutorialStepName,
        };
        // Merged last, so an additional parameter replaces a standard entry of the same name, for
        // example a stepType of its own.
        if (additionalParams is not null) foreach (var (k, v) in additionalParams) parameters[k] = v;
        OVPAnalytics.LogEvent(2, "tutorialStep", parameters, false, false);
    }

    /// <summary>
    /// Hands on the caller's map as it is, null included.
    /// </summary>
    public void ReachedMainScreen(Dictionary<string, object?>? additionalParams) => OVPAnalytics.LogEvent(2, "mainScreen", additionalParams, false, false);

    /// <summary>
    /// Goes through OVPGameProgression so that the level is also saved and set as the userLevel
    /// extra, which a plain LogEvent would not do.
    /// </summary>
    public void LevelUp(string skinName, string levelUpName, int level, Dictionary<string, object?>? additionalParams)
        => OVPGameProgression.LevelUp(skinName, levelUpName, level, additionalParams);

    /// <summary>
    /// Copies the string values into a map of objects, the type OVPAnalytics takes; a null map
    /// stays null. The target is fixed at 1, while LogComplexEvent uses 2.
    /// </summary>
    public void LogEvent(string eventName, Dictionary<string, string>? eventParams, bool timed)
        => OVPAnalytics.LogEvent(1, eventName, eventParams?.ToDictionary(p => p.Key, p => (object?)p.Value), timed, false);

    public void EndLogEvent(string eventName, Dictionary<string, string>? eventParams) { }

    public void LogComplexEvent(string eventName, Dictionary<string, object?>? eventParams) => OVPAnalytics.LogEvent(2, eventName, eventParams, false, false);

    /// <summary>
    /// The returned value comes straight from CallDecisionPoint; the response itself arrives
    /// through OnEngagement.
    /// </summary>
    public bool RequestEngagement(string decisionPoint, Dictionary<string, object?>? parameters)
        => OVPAnalytics.CallDecisionPoint(decisionPoint, parameters, OnEngagement, 4);

    public object? GetImplementation() => null;

    public void MissionStarted(int id, string name, string type, Dictionary<string, object?>? additionalParams)
    {
        string? missionStartedType = "NA";
        // Remove takes the key out of the caller's own dictionary, so the value travels only as a
        // mission extra and not again as an event parameter. A missing key leaves "NA", and a
        // value that is not a string becomes null.
        if (additionalParams is not null && additionalParams.Remove("missionStartedType", out var value)) missionStartedType = value as string;
        // The invariant culture keeps the text of the id the same whatever the device's language,
        // so 42 becomes "42".
        OVPGameProgression.MissionStarted(id.ToString(System.Globalization.CultureInfo.InvariantCulture), name, type, missionStartedType, additionalParams);
    }

    /// <summary>
    /// Also sends the AppsFlyer level event and removes the extras set by MissionStarted, so call
    /// it once the mission is over.
    /// </summary>
    public void MissionComplete(Dictionary<string, object?>? additionalParams) => OVPGameProgression.MissionComplete(additionalParams);

    /// <summary>
    /// Sends the message for false as well as true, without passing the value on, so a receiver
    /// learns only that readiness was reported.
    /// </summary>
    private static void OnReady(bool ready) => HarbexEventSystem.Instance?.ReceiveNativeMessage("OnConfigurationLoaded", null);

    private static void OnEngagement(string decisionPoint, Dictionary<string, object?>? response)
    {
        // Packs the answer as JSON for the event system. A null response becomes an empty object,
        // so the receiver finds "parameters" either way: decision point "start" without a response
        // gives {"parameters":{},"decisionPoint":"start"}.
        var text = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["parameters"] = response ?? new Dictionary<string, object?>(),
            ["decisionPoint"] = decisionPoint,
        });
        HarbexEventSystem.Instance?.ReceiveNativeMessage("OnRequestEngagementComplete", text);
    }
}
