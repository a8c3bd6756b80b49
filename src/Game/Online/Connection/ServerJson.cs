using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gymnast.Online;

/// <summary>
/// Reads JSON that comes from outside the game (the server's answers, records inside them). A text that is not JSON,
/// or repeats a member anywhere inside, is refused whole, so a caller gets either a tree it can read without
/// anything throwing later or nothing, and takes its own error path.
/// </summary>
public static class ServerJson
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>The text's tree, or null when it is not JSON or repeats a member.</summary>
    public static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try { return JsonNode.Parse(text, documentOptions: Strict); }
        catch (JsonException) { return null; }
    }

    /// <summary>The text's object, or null when it is no JSON object or repeats a member.</summary>
    public static JsonObject? ParseObject(string? text) => Parse(text) as JsonObject;

    /// <summary>The text's array, or null when it is no JSON array or repeats a member.</summary>
    public static JsonArray? ParseArray(string? text) => Parse(text) as JsonArray;

    /// <summary>The record the text holds, or null (with the reason) when it cannot be read as one.</summary>
    public static T? Deserialize<T>(string? text, JsonSerializerOptions options, out string? problem)
    {
        problem = null;
        if (string.IsNullOrEmpty(text))
        {
            problem = "the answer is empty";
            return default;
        }
        try { return JsonSerializer.Deserialize<T>(text, StrictCopy(options)); }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            problem = e.Message;
            return default;
        }
    }

    private static readonly Dictionary<JsonSerializerOptions, JsonSerializerOptions> strictOptions = new(ReferenceEqualityComparer.Instance);

    // A caller's options with repeated members refused; made once per options object.
    private static JsonSerializerOptions StrictCopy(JsonSerializerOptions options)
    {
        lock (strictOptions)
        {
            if (!strictOptions.TryGetValue(options, out var strict))
                strictOptions[options] = strict = new JsonSerializerOptions(options) { AllowDuplicateProperties = false };
            return strict;
        }
    }
}
