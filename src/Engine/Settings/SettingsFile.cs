using System.Globalization;
using System.Text.Json;

namespace Gymnast.Engine;

/// <summary>
/// Reads and writes the settings file: one JSON object whose members are the keys, each holding an object with one
/// member naming the kind ("int", "float" or "text") and carrying the value.
/// Non-finite floats, which JSON has no numbers for, are written as the texts "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class SettingsFile
{
    /// <summary>The settings in <paramref name="json"/>; entries that are not of the expected shape are skipped and counted.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    internal static Dictionary<string, SettingValue> Parse(ReadOnlySpan<byte> json, out int skipped)
    {
        skipped = 0;
        var result = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(json.ToArray());
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            if (TryRead(entry.Value, out var value)) result[entry.Name] = value;
            else skipped++;
        }
        return result;
    }

    private static bool TryRead(JsonElement e, out SettingValue value)
    {
        value = default;
        if (e.ValueKind != JsonValueKind.Object) return false;
        using var members = e.EnumerateObject();
        if (!members.MoveNext()) return false;
        var m = members.Current;
        if (members.MoveNext()) return false;
        switch (m.Name)
        {
            case "int" when m.Value.ValueKind == JsonValueKind.Number && m.Value.TryGetInt32(out var i):
                value = SettingValue.Of(i); return true;
            case "float" when m.Value.ValueKind == JsonValueKind.Number && m.Value.TryGetSingle(out var f) && float.IsFinite(f):
                value = SettingValue.Of(f); return true;
            case "float" when m.Value.ValueKind == JsonValueKind.String
                              && float.TryParse(m.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var nf):
                value = SettingValue.Of(nf); return true;
            case "text" when m.Value.ValueKind == JsonValueKind.String:
                value = SettingValue.Of(m.Value.GetString()!); return true;
            default:
                return false;
        }
    }

    internal static byte[] Serialize(IEnumerable<KeyValuePair<string, SettingValue>> settings)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, v) in settings.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (v.Kind)
                {
                    case SettingKind.Int: w.WriteNumber("int", v.Int); break;
                    case SettingKind.Float when float.IsFinite(v.Float): w.WriteNumber("float", v.Float); break;
                    case SettingKind.Float: w.WriteString("float", v.Float.ToString(CultureInfo.InvariantCulture)); break;
                    default: w.WriteString("text", v.Text); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
