using System.Diagnostics.CodeAnalysis;
using Gymnast.Util;

namespace Gymnast.Data;

/// <summary>A JSON object: text keys to elements, in insertion order while nothing is removed. A member may hold no element (a JSON null).</summary>
public class DataObject : DataElement, IDictionary<string, DataElement?>
{
    private readonly DefaultingDictionary<string, DataElement?> _values = new(Null);

    public DataObject() { }

    /// <summary>An object filled from pairs; a key given twice is an error.</summary>
    public DataObject(IEnumerable<KeyValuePair<string, DataElement?>> items)
    {
        ArgumentNullException.ThrowIfNull(items, nameof(items));
        AddRange(items);
    }

    /// <summary>An object filled from an array of pairs; no array leaves it empty.</summary>
    public DataObject(KeyValuePair<string, DataElement?>[]? items)
    {
        if (items is not null) AddRange(items);
    }

    public override DataType DataType => DataType.Object;

    public override int Count => _values.Count;

    public bool IsReadOnly => false;

    public ICollection<string> Keys => _values.Keys;

    public ICollection<DataElement?> Values => _values.Values;

    /// <summary>The member under the key; the shared null element when the key is missing or the member holds no element.</summary>
    public override DataElement this[string key]
    {
        get
        {
            ArgumentNullException.ThrowIfNull(key, nameof(key));
            return _values[key] ?? Null;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(key, nameof(key));
            _values[key] = value;
            MarkEdited();
        }
    }

    DataElement? IDictionary<string, DataElement?>.this[string key]
    {
        get
        {
            ArgumentNullException.ThrowIfNull(key, nameof(key));
            return _values[key];
        }
        set => this[key] = value!;
    }

    public override bool ContainsKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key, nameof(key));
        return _values.ContainsKey(key);
    }

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out DataElement? value) => _values.TryGetValue(key, out value);

    public void Add(string key, DataElement? value)
    {
        ArgumentNullException.ThrowIfNull(key, nameof(key));
        _values.Add(key, value);
        MarkEdited();
    }

    public void Add(KeyValuePair<string, DataElement?> item) => Add(item.Key, item.Value);

    public void AddRange(IEnumerable<KeyValuePair<string, DataElement?>> items)
    {
        ArgumentNullException.ThrowIfNull(items, nameof(items));
        foreach (var item in items) Add(item.Key, item.Value);
        MarkEdited();
    }

    public bool Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key, nameof(key));
        bool removed = _values.Remove(key);
        MarkEdited();
        return removed;
    }

    public bool Remove(KeyValuePair<string, DataElement?> item)
    {
        bool removed = ((ICollection<KeyValuePair<string, DataElement?>>)_values).Remove(item);
        MarkEdited();
        return removed;
    }

    public void Clear()
    {
        _values.Clear();
        MarkEdited();
    }

    public bool Contains(KeyValuePair<string, DataElement?> item) => ((ICollection<KeyValuePair<string, DataElement?>>)_values).Contains(item);

    public void CopyTo(KeyValuePair<string, DataElement?>[] array, int arrayIndex) => ((ICollection<KeyValuePair<string, DataElement?>>)_values).CopyTo(array, arrayIndex);

    /// <summary>Adds every member of another object whose key this one lacks, sharing the element; members present stay. Nested objects are not merged.</summary>
    public override void Merge(DataElement? other)
    {
        if (other is not DataObject source) return;
        foreach (var (key, value) in source._values) _values.AddIfMissing(key, value);
        MarkEdited();
    }

    public override IEnumerable<KeyValuePair<string, DataElement?>> GetDataPairs() => _values;

    /// <summary>Stores a member of a node being read, replacing an earlier member of the same key.</summary>
    internal void SetRead(string key, DataElement? value) => _values[key] = value;

    private protected override IEnumerable<DataElement?> Children() => _values.Values;

    internal override void Write(TextWriter writer)
    {
        writer.Write('{');
        bool first = true;
        foreach (var (key, value) in _values)
        {
            if (!first) writer.Write(", ");
            first = false;
            WriteQuoted(writer, key);
            writer.Write(": ");
            WriteElement(writer, value);
        }
        writer.Write('}');
    }
}
