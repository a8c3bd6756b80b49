using System.Text.Json;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>
/// Reads the JSON texts of native callbacks: objects as maps, integers as 64-bit numbers. A text that repeats a
/// member anywhere is refused whole, as the game refuses such answers from its server: which of the two was meant
/// cannot be known.
/// </summary>
public static class NativeJson
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    private static readonly JsonSerializerOptions StrictRecords = new() { AllowDuplicateProperties = false };

    /// <summary>The text's object as a map; empty (logged) when it is no object or cannot be read.</summary>
    public static Dictionary<string, object?> DeserializedJsonMessage(string? text)
    {
        try
        {
            using var doc = JsonDocument.Parse(string.IsNullOrEmpty(text) ? "null" : text, Strict);
            if (ToValue(doc.RootElement) is Dictionary<string, object?> map) return map;
        }
        catch (JsonException e)
        {
            EngineConsole.Error("Didn't manage to convert from json string " + text + ": " + e.Message);
            return new Dictionary<string, object?>();
        }
        EngineConsole.Error("Didn't manage to convert from json string " + text);
        return new Dictionary<string, object?>();
    }

    /// <summary>A record read from the text, or null when the text is empty or unreadable.</summary>
    public static T? Read<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try { return JsonSerializer.Deserialize<T>(text, StrictRecords); }
        catch (JsonException e)
        {
            EngineConsole.Error("Could not read " + typeof(T).Name + " from " + text + ": " + e.Message);
            return null;
        }
    }

    /// <summary>The text under the key, or the fallback.</summary>
    public static string GetString(Dictionary<string, object?> map, string key, string fallback)
        => map.TryGetValue(key, out var v) && v is string s ? s : fallback;

    /// <summary>The integer under the key, or the fallback.</summary>
    public static long GetLong(Dictionary<string, object?> map, string key, long fallback)
        => map.TryGetValue(key, out var v) && v is long l ? l : fallback;

    private static Dictionary<string, object?> ToMap(JsonElement e)
    {
        var map = new Dictionary<string, object?>();
        foreach (var p in e.EnumerateObject()) map[p.Name] = ToValue(p.Value);
        return map;
    }

    /// <summary>A JSON element as maps, lists, strings, 64-bit integers, doubles, booleans and null.</summary>
    public static object? ToValue(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => ToMap(e),
        JsonValueKind.Array => e.EnumerateArray().Select(ToValue).ToList(),
        JsonValueKind.String => e.GetString(),
        JsonValueKind.Number => e.TryGetInt64(out var l) ? (object)l : e.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };
}
