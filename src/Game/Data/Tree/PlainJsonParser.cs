using System.Text;
using System.Text.Json;

namespace Gymnast.Data;

/// <summary>
/// Reads the first JSON value of a text into a data tree with the platform's streaming reader, strictly: comments,
/// single quotes and trailing commas are reading errors (<see cref="JsonException"/>).
/// </summary>
public sealed class PlainJsonParser : IJsonParser
{
    private static readonly JsonReaderOptions s_options = new()
    {
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
    };

    public DataElement? Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), s_options);
        return ReadValue(ref reader);
    }

    /// <summary>Reads the next value: its node, or null for a JSON null (and for an end token or the end of input).</summary>
    public static DataElement? ReadValue(ref Utf8JsonReader reader)
    {
        if (!reader.Read()) return null;
        switch (reader.TokenType)
        {
            case JsonTokenType.Number:
                return ReadNumber(ref reader);
            case JsonTokenType.String:
                return new DataPrimitve(reader.GetString());
            case JsonTokenType.True:
                return new DataPrimitve(true);
            case JsonTokenType.False:
                return new DataPrimitve(false);
            case JsonTokenType.StartObject:
                var obj = new DataObject();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    string key = reader.GetString()!;
                    obj.SetRead(key, ReadValue(ref reader));
                }
                return obj;
            case JsonTokenType.StartArray:
                var array = new DataArray();
                while (true)
                {
                    var element = ReadValue(ref reader);
                    if (element is null && reader.TokenType != JsonTokenType.Null) break;
                    array.AddRead(element);
                }
                return array;
            default:
                return null;
        }
    }

    /// <summary>A number with a fraction or an exponent is real (a double); a whole number is the narrowest of long, ulong, decimal that holds it.</summary>
    private static DataElement ReadNumber(ref Utf8JsonReader reader)
    {
        bool real = reader.ValueSpan.IndexOfAny((byte)'.', (byte)'e', (byte)'E') >= 0;
        if (!real)
        {
            if (reader.TryGetInt64(out long l)) return new DataPrimitve(l);
            if (reader.TryGetUInt64(out ulong u)) return new DataPrimitve(u);
            if (reader.TryGetDecimal(out decimal m)) return new DataPrimitve(m);
        }
        if (reader.TryGetDouble(out double d)) return new DataPrimitve(d);
        throw new JsonException("number out of range: " + Encoding.UTF8.GetString(reader.ValueSpan));
    }
}
