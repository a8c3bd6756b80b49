/*
 * Contract for logging analytics events, either directly or from product maps built first by the
 * generate methods. The types show the path for a transaction: items and currencies go into
 * generateProductsReceived or generateProductsSpent, and the resulting maps into LogTransaction.
 */
namespace Gymnast.Publishing;

/// <summary>The SDK's analytics module.</summary>
public interface IHarbexAnalytics : IHarbexService
{
    bool Setup();
    void LogEvent(long targets, string eventName, Dictionary<string, object?>? eventParams, bool timed);
    void LogEvent(long targets, string eventName, Dictionary<string, object?>? eventParams, bool timed, bool harbexEvent);
    void EndLogEvent(string eventName, Dictionary<string, object?>? eventParams);
    void LogTransaction(string transactionName, Dictionary<string, object?>? productsReceived, Dictionary<string, object?>? productsSpent, Dictionary<string, object?>? otherEventParams);
    /// <summary>
    /// The item and currency builders below may return null, while these lists are declared with
    /// non-null entries, so check each result before adding it.
    /// </summary>
    Dictionary<string, object?> generateProductsReceived(List<Dictionary<string, object?>>? items, Dictionary<string, object?>? realCurrency, List<Dictionary<string, object?>>? virtualCurrencies);
    Dictionary<string, object?> generateProductsSpent(List<Dictionary<string, object?>>? items, Dictionary<string, object?>? realCurrency, List<Dictionary<string, object?>>? virtualCurrencies);
    Dictionary<string, object?>? generateItem(int itemAmount, string itemName, string itemType);
    Dictionary<string, object?>? generateVirtualCurrency(int virtualCurrencyAmount, string virtualCurrencyName, string virtualCurrencyType);
    /// <summary>
    /// The real amount is text, unlike the whole-number amount of a virtual currency.
    /// </summary>
    Dictionary<string, object?>? generateRealCurrency(string realCurrencyAmount, string realCurrencyType);
    void TutorialStep(bool isMandatory, int tutorialStepID, string tutorialName, string tutorialStepName, Dictionary<string, object?>? additionalParams);
    void ReachedMainScreen(Dictionary<string, object?>? additionalParams);
    void LevelUp(string skinName, string levelUpName, int level, Dictionary<string, object?>? additionalParams);
    /// <summary>
    /// Needed beside the object-valued form because a Dictionary of strings does not convert to a
    /// Dictionary of objects.
    /// </summary>
    void LogEvent(string eventName, Dictionary<string, string>? eventParams, bool timed);
    /// <summary>
    /// A bare null for the parameters fits both EndLogEvent overloads and will not compile; cast it
    /// to one of the dictionary types.
    /// </summary>
    void EndLogEvent(string eventName, Dictionary<string, string>? eventParams);
    void LogComplexEvent(string eventName, Dictionary<string, object?>? eventParams);
    bool RequestEngagement(string decisionPoint, Dictionary<string, object?>? parameters);
    object? GetImplementation();
    void MissionStarted(int id, string name, string type, Dictionary<string, object?>? additionalParams);
    void MissionComplete(Dictionary<string, object?>? additionalParams);
}
