using System.Buffers.Binary;
using System.Text.Json;

namespace Gymnast.Engine;

/// <summary>
/// The names of a binary glTF's materials and animations, read from its JSON chunk alone, so models can be
/// registered without decoding their buffers.
/// </summary>
internal static class GlbNames
{
    private const uint Magic = 0x46546C67; // "glTF"
    private const uint JsonChunk = 0x4E4F534A; // "JSON"

    /// <summary>Reads the names; throws <see cref="FormatException"/> when the header or the JSON chunk is not readable.</summary>
    public static (string[] Materials, string[] Animations) Read(Stream stream)
    {
        Span<byte> header = stackalloc byte[20];
        if (stream.ReadAtLeast(header, 20, throwOnEndOfStream: false) < 20) throw new FormatException("the file is too short for a glTF binary");
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) throw new FormatException("the file is not a glTF binary");
        int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[12..]);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header[16..]) != JsonChunk || length <= 0 || length > 64 << 20)
            throw new FormatException("the glTF binary does not start with its JSON chunk");
        var json = new byte[length];
        if (stream.ReadAtLeast(json, length, throwOnEndOfStream: false) < length) throw new FormatException("the glTF binary's JSON chunk is cut short");
        try
        {
            using var doc = JsonDocument.Parse(json);
            return (Names(doc.RootElement, "materials", "material"), Names(doc.RootElement, "animations", "animation"));
        }
        catch (JsonException e)
        {
            throw new FormatException("the glTF binary's JSON chunk is malformed: " + e.Message, e);
        }
    }

    /// <summary>Each entry's name, or the importer's stand-in name for an unnamed one.</summary>
    private static string[] Names(JsonElement root, string property, string fallback)
    {
        if (!root.TryGetProperty(property, out var list) || list.ValueKind != JsonValueKind.Array) return [];
        return list.EnumerateArray().Select((e, i) =>
            e.ValueKind == JsonValueKind.Object && e.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : $"{fallback}_{i}").ToArray();
    }
}
