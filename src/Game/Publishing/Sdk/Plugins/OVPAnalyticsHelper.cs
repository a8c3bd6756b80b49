/*
 * Builds the nested maps that OVPAnalytics.LogTransaction takes as products received or spent and
 * turns into JSON. Single items and virtual currencies are built first and gathered in lists, the
 * real currency is passed as one map, and Products joins them under fixed keys. A builder that
 * lacks a name or type logs an error and returns null, so check its result before adding it to a
 * list.
 */
using System.Globalization;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>Builders of the parameter maps of economy events.</summary>
public static class OVPAnalyticsHelper
{
    public static Dictionary<string, object?> GenerateProductsReceived(List<Dictionary<string, object?>>? items,
        Dictionary<string, object?>? realCurrency, List<Dictionary<string, object?>>? virtualCurrencies)
        => Products(items, realCurrency, virtualCurrencies);

    public static Dictionary<string, object?> GenerateProductsSpent(List<Dictionary<string, object?>>? items,
        Dictionary<string, object?>? realCurrency, List<Dictionary<string, object?>>? virtualCurrencies)
        => Products(items, realCurrency, virtualCurrencies);

    /// <summary>
    /// The outer "item" key wraps each list element: amount 3, name "a" and type "b" give
    /// {"item":{"itemAmount":3,"itemName":"a","itemType":"b"}}. The amount is not checked, so zero
    /// and negative values pass through.
    /// </summary>
    public static Dictionary<string, object?>? GenerateItem(int amount, string? name, string? type)
    {
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(type))
        {
            EngineConsole.Error("no itemName or itemType");
            return null;
        }
        return new() { ["item"] = new Dictionary<string, object?> { ["itemAmount"] = amount, ["itemName"] = name, ["itemType"] = type } };
    }

    public static Dictionary<string, object?>? GenerateVirtualCurrency(int amount, string? name, string? type)
    {
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(type))
        {
            EngineConsole.Error("no virtualCurrencyName or virtualCurrencyType");
            return null;
        }
        return new()
        {
            ["virtualCurrency"] = new Dictionary<string, object?>
            {
                ["virtualCurrencyAmount"] = amount, ["virtualCurrencyName"] = name, ["virtualCurrencyType"] = type,
            },
        };
    }

    public static Dictionary<string, object?>? GenerateRealCurrency(string? amount, string? type)
    {
        if (string.IsNullOrEmpty(type))
        {
            EngineConsole.Error("no realCurrencyType");
            return null;
        }
        // The result of TryParse is ignored, so a null or unreadable amount is reported as 0. The
        // invariant culture makes "1.99" read as 1.99 on every device, while "1,99" fails and
        // gives 0.
        double.TryParse(amount, NumberStyles.Float, CultureInfo.InvariantCulture, out var value);
        return new() { ["realCurrencyAmount"] = value, ["realCurrencyType"] = type };
    }

    private static Dictionary<string, object?> Products(List<Dictionary<string, object?>>? items,
        Dictionary<string, object?>? realCurrency, List<Dictionary<string, object?>>? virtualCurrencies)
    {
        // A null argument leaves its key out, while an empty list keeps its key with no elements.
        // The lists are stored by reference, so later changes to them show in the map.
        var map = new Dictionary<string, object?>();
        if (items is not null) map["items"] = items;
        if (realCurrency is not null) map["realCurrency"] = realCurrency;
        if (virtualCurrencies is not null) map["virtualCurrencies"] = virtualCurrencies;
        return map;
    }
}
