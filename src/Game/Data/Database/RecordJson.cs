using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Gymnast.Data;

/// <summary>
/// The object mapper of stored rows: a record is one JSON object of its public fields and properties by their exact
/// names, enumerations as numbers. Members a record's type does not know (a newer build wrote them) are kept with
/// the record read, at every depth, and written back after its own members, so an older build never drops them.
/// </summary>
public static class RecordJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // Rows stay readable and compact: only what JSON itself requires is escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // The engine's vectors, colours, rectangles and boxes as small objects of their members.
        Converters = { new GameFramework.EngineValueJson() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepUnknownMembers } },
    };

    // The unknown members of each record read, held beside the record so the record types need no member for them.
    private static readonly ConditionalWeakTable<object, Dictionary<string, JsonElement>> s_unknown = new();

    /// <summary>The record's JSON text, written by its run-time type so that subclasses keep their fields.</summary>
    public static string Serialize(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>The record a JSON text describes; null for the text "null". Malformed text raises <see cref="JsonException"/>.</summary>
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>The members the record was read with that its type does not know, in the order read; null when there were none.</summary>
    public static IReadOnlyDictionary<string, JsonElement>? UnknownMembers(object record)
        => s_unknown.TryGetValue(record, out var members) && members.Count > 0 ? members : null;

    private static void KeepUnknownMembers(JsonTypeInfo info)
    {
        // A value type would be kept as a boxed copy that nothing writes again.
        if (info.Kind != JsonTypeInfoKind.Object || info.Type.IsValueType || info.Properties.Any(p => p.IsExtensionData)) return;
        var members = info.CreateJsonPropertyInfo(typeof(Dictionary<string, JsonElement>), "\u0000unknown");
        members.Get = record => s_unknown.TryGetValue(record, out var kept) ? kept : null;
        members.Set = (record, kept) => s_unknown.AddOrUpdate(record, (Dictionary<string, JsonElement>)kept!);
        members.IsExtensionData = true;
        info.Properties.Add(members);
    }
}
