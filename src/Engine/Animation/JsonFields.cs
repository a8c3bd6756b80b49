using System.Text.Json;

namespace Gymnast.Engine;

/// <summary>Small readers shared by the JSON asset formats (clips, mixers) that turn every fault into a <see cref="FormatException"/> naming the field.</summary>
internal static class JsonFields
{
    /// <summary>Parses a document that must be an object; <paramref name="what"/> names the format in messages.</summary>
    internal static JsonDocument ParseObject(string json, string what)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException e) { throw new FormatException($"{what} JSON is malformed: {e.Message}", e); }
        if (doc.RootElement.ValueKind == JsonValueKind.Object) return doc;
        doc.Dispose();
        throw new FormatException($"{what} JSON must be an object");
    }

    /// <summary>A string field, or null when it is missing or null.</summary>
    internal static string? OptionalString(JsonElement obj, string name, string where)
    {
        if (!obj.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        return v.ValueKind == JsonValueKind.String ? v.GetString() : throw new FormatException($"{where}.{name} must be a string");
    }

    /// <summary>A finite number.</summary>
    internal static float Number(JsonElement e, string where)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float f) && float.IsFinite(f)) return f;
        throw new FormatException($"{where} must be a finite number");
    }

    /// <summary>Parses a text asset, logging a bad one under <paramref name="what"/> and answering null.</summary>
    internal static T? LoadAsset<T>(TextAsset asset, string what, Func<string, T> parse) where T : class
    {
        try { return parse(asset.Text); }
        catch (FormatException e)
        {
            EngineConsole.Error($"{what} '{asset.Name}' could not be read: {e.Message}");
            return null;
        }
    }
}
