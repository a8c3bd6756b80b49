using System.Collections;

namespace Gymnast.Data;

/// <summary>A JSON array: a list of elements, in list order. A position may hold no element (a JSON null).</summary>
public class DataArray : DataElement, IList<DataElement?>
{
    private readonly List<DataElement?> _list = new();

    public DataArray() { }

    /// <summary>An array filled from an array of elements; no array leaves it empty.</summary>
    public DataArray(DataElement?[]? items)
    {
        if (items is not null) _list.AddRange(items);
    }

    /// <summary>An array filled from a sequence of elements.</summary>
    public DataArray(IEnumerable<DataElement?> items)
    {
        ArgumentNullException.ThrowIfNull(items, nameof(items));
        _list.AddRange(items);
    }

    public override DataType DataType => DataType.Array;

    public override int Count => _list.Count;

    public bool IsReadOnly => false;

    /// <summary>The element at the position (the shared null element where it holds none); outside the array an out-of-range error.</summary>
    public override DataElement this[int index]
    {
        get => _list[index] ?? Null;
        set
        {
            _list[index] = value;
            MarkEdited();
        }
    }

    DataElement? IList<DataElement?>.this[int index]
    {
        get => _list[index];
        set => this[index] = value!;
    }

    /// <summary>Appends an element; no element is ignored.</summary>
    public void Add(DataElement? item)
    {
        if (item is null) return;
        _list.Add(item);
        MarkEdited();
    }

    /// <summary>Appends the elements of a sequence; no sequence, and no element within it, is ignored.</summary>
    public void AddRange(IEnumerable<DataElement?>? items)
    {
        if (items is null) return;
        foreach (var item in items) Add(item);
    }

    public void Insert(int index, DataElement? item)
    {
        _list.Insert(index, item);
        MarkEdited();
    }

    public bool Remove(DataElement? item)
    {
        bool removed = _list.Remove(item);
        MarkEdited();
        return removed;
    }

    public void RemoveAt(int index)
    {
        _list.RemoveAt(index);
        MarkEdited();
    }

    public void Clear()
    {
        _list.Clear();
        MarkEdited();
    }

    public bool Contains(DataElement? item) => _list.Contains(item);

    public int IndexOf(DataElement? item) => _list.IndexOf(item);

    public void CopyTo(DataElement?[] array, int arrayIndex) => _list.CopyTo(array, arrayIndex);

    public new IEnumerator<DataElement?> GetEnumerator() => _list.GetEnumerator();

    /// <summary>Appends an element of a node being read; a JSON null stays in its place.</summary>
    internal void AddRead(DataElement? item) => _list.Add(item);

    private protected override IEnumerable<DataElement?> Children() => _list;

    private protected override IEnumerator EnumerateChildren() => _list.GetEnumerator();

    internal override void Write(TextWriter writer)
    {
        writer.Write('[');
        for (int i = 0; i < _list.Count; i++)
        {
            if (i > 0) writer.Write(", ");
            WriteElement(writer, _list[i]);
        }
        writer.Write(']');
    }
}
