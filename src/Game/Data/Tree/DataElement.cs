using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gymnast.Data;

/// <summary>
/// A node of the JSON data tree: object, array, primitive or the shared null element. Only what configuration
/// reading needs is here; the data layer's own tree takes its place.
/// </summary>
public sealed class DataElement : IEnumerable<KeyValuePair<string, DataElement>>
{
    private readonly JsonNode? _node;

    private DataElement(JsonNode? node, string? source)
    {
        _node = node;
        SourceText = source;
    }

    /// <summary>The shared null element: what a missing key reads as.</summary>
    public static DataElement Null { get; } = new(null, null);

    /// <summary>The text the tree was parsed from, when it was parsed.</summary>
    public string? SourceText { get; }

    /// <summary>True only for the shared null element.</summary>
    public bool IsNull => ReferenceEquals(this, Null);

    public bool IsObject => _node is JsonObject;

    /// <summary>Parses JSON text; a malformed text raises <see cref="JsonException"/>.</summary>
    public static DataElement Parse(string text)
        => new(JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }), text);

    /// <summary>The value under a key of an object; the null element when absent or when this is no object.</summary>
    public DataElement this[string key]
        => _node is JsonObject o && o.TryGetPropertyValue(key, out var child) ? Wrap(child) : Null;

    public bool ContainsKey(string key) => _node is JsonObject o && o.ContainsKey(key);

    /// <summary>Adds each top-level key of the other object that this object lacks; no deep merge.</summary>
    public void Merge(DataElement other)
    {
        if (_node is not JsonObject mine || other._node is not JsonObject theirs) return;
        foreach (var (key, value) in theirs)
            if (!mine.ContainsKey(key)) mine[key] = value?.DeepClone();
    }

    /// <summary>A boolean value, or the fallback for anything else.</summary>
    public bool ToBool(bool fallback)
        => _node is JsonValue v && v.TryGetValue(out bool b) ? b
         : _node is JsonValue s && s.TryGetValue(out string? t) && bool.TryParse(t, out var parsed) ? parsed
         : fallback;

    /// <summary>An integer value (also from a numeric text), or the fallback.</summary>
    public int ToInt(int fallback)
        => _node is JsonValue v && v.TryGetValue(out int i) ? i
         : _node is JsonValue s && s.TryGetValue(out string? t) && int.TryParse(t, out var parsed) ? parsed
         : fallback;

    public IEnumerator<KeyValuePair<string, DataElement>> GetEnumerator()
    {
        if (_node is not JsonObject o) yield break;
        foreach (var (key, value) in o.ToList()) yield return new KeyValuePair<string, DataElement>(key, Wrap(value));
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A text value as its plain text; any other element as its JSON text; the null element as "null".</summary>
    public override string ToString()
        => _node is JsonValue v && v.TryGetValue(out string? s) ? s : _node?.ToJsonString() ?? "null";

    /// <summary>The text form of a possibly absent element: the empty text for none.</summary>
    public static string ToText(DataElement? element) => element?.ToString() ?? "";

    private static DataElement Wrap(JsonNode? node) => new(node, null);
}
