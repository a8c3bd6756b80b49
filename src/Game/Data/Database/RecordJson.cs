using System.Text.Encodings.Web;
using System.Text.Json;

namespace Gymnast.Data;

/// <summary>
/// The object mapper of stored rows: a record is one JSON object of its public fields and properties by their exact
/// names, enumerations as numbers; unknown keys are skipped when reading.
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
    };

    /// <summary>The record's JSON text, written by its run-time type so that subclasses keep their fields.</summary>
    public static string Serialize(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>The record a JSON text describes; null for the text "null". Malformed text raises <see cref="JsonException"/>.</summary>
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);
}
