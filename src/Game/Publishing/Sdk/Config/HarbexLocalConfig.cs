/*
 * Parses a JSON text once into nested dictionaries and answers lookups by walking a dotted path
 * through them. The typed getters share Find and give null both for a missing key and for a value
 * of another type.
 */
using System.Text.Json;

namespace Gymnast.Publishing;

/// <summary>A parsed JSON configuration with typed lookups by a dotted key path ("a.b.c").</summary>
public sealed class HarbexLocalConfig
{
    private readonly Dictionary<string, object?> _root;

    public HarbexLocalConfig(string json) => _root = NativeJson.DeserializedJsonMessage(json);

    public string? GetString(string path) => Find(path) as string;

    public long? GetLong(string path) => Find(path) is long l ? l : null;

    public bool? GetBool(string path) => Find(path) is bool b ? b : null;

    public List<object?>? GetArray(string path) => Find(path) as List<object?>;

    private object? Find(string path)
    {
        object? node = _root;
        foreach (var key in path.Split('.'))
        {
            // Stepping into anything but a map ends the search: "a.b" gives null when a holds a
            // text or a list.
            if (node is not Dictionary<string, object?> map || !map.TryGetValue(key, out node)) return null;
        }
        return node;
    }

    public override string ToString() => JsonSerializer.Serialize(_root);
}
