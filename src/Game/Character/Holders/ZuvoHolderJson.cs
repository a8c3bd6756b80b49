using System.Text.Json;
using System.Text.Json.Serialization;
using Gymnast.Data;

namespace Gymnast.Character;

/// <summary>
/// Fills holders from JSON by public field name (exact spelling; keys that name no field are ignored, absent keys keep
/// the value given at creation) and writes them back.
/// </summary>
public static class ZuvoHolderJson
{
    private static readonly JsonSerializerOptions options = Options(indented: false);
    private static readonly JsonSerializerOptions indentedOptions = Options(indented: true);

    private static JsonSerializerOptions Options(bool indented) => new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        WriteIndented = indented,
        Converters = { new LockTypeConverter() },
    };

    /// <summary>The holder the text describes, or null when the text is not a JSON object of that shape.</summary>
    public static T? Parse<T>(string text) where T : class
    {
        try { return JsonSerializer.Deserialize<T>(text, options); }
        catch (JsonException) { return null; }
    }

    public static string Write<T>(T holder, bool prettyPrint) where T : class => JsonSerializer.Serialize(holder, prettyPrint ? indentedOptions : options);

    /// <summary>Lock types are stored by value; a stored 2 is read as <see cref="ZuvoLockType.Non"/>, so such items are free.</summary>
    private sealed class LockTypeConverter : JsonConverter<ZuvoLockType>
    {
        public override ZuvoLockType Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int value)) throw new JsonException("a lock type must be a whole number");
            return value == 2 ? ZuvoLockType.Non : (ZuvoLockType)value;
        }

        public override void Write(Utf8JsonWriter writer, ZuvoLockType value, JsonSerializerOptions options) => writer.WriteNumberValue((int)value);
    }
}
