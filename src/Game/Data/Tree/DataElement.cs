using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Gymnast.Data;

/// <summary>
/// A node of the JSON data tree: <see cref="DataObject"/>, <see cref="DataArray"/>, <see cref="DataPrimitve"/> or the
/// shared <see cref="NullElement"/>. Objects and arrays cache their JSON text; a tree made by <see cref="Parse"/>
/// answers its source text until something in it is edited. A tree is used from one thread at a time.
/// </summary>
public abstract class DataElement : IEnumerable<KeyValuePair<string, DataElement?>>
{
    private static readonly Uri s_uri = new("http://0.0.0.0/");
    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly IJsonParser s_parser = new PlainJsonParser();

    // Every edit of any object or array takes the next stamp. A cached text is current while no node below it was
    // edited after the text was made; the stamps let a cache check skip the walk when nothing was edited anywhere.
    private static long s_editClock;

    internal string _json = "";
    internal bool _isSynced;
    private long _cachedAt;
    private long _editedAt;

    /// <summary>The sentinel address that a missing element converts to.</summary>
    public static Uri ErrorUri => s_uri;

    /// <summary>The shared null element.</summary>
    public static DataElement Null => NullElement.Instance;

    /// <summary>True only for the shared null element.</summary>
    public bool IsNull => ReferenceEquals(this, NullElement.Instance);

    public abstract DataType DataType { get; }

    /// <summary>Members of an object, elements of an array, 0 elsewhere.</summary>
    public virtual int Count => 0;

    /// <summary>The (key, element) pairs of an object; none for every other kind.</summary>
    public virtual IEnumerable<KeyValuePair<string, DataElement?>> GetDataPairs() => Array.Empty<KeyValuePair<string, DataElement?>>();

    /// <summary>The element at a position of an array; the shared null element on every other kind. Writing is ignored there.</summary>
    public virtual DataElement this[int index]
    {
        get => Null;
        set { }
    }

    /// <summary>The member under a key of an object; the shared null element when missing or on any other kind.</summary>
    public virtual DataElement this[string key]
    {
        get => Null;
        set { }
    }

    public virtual bool ContainsKey(string key) => false;

    /// <summary>Adds the other object's members that this one lacks (objects only).</summary>
    public virtual void Merge(DataElement? other) { }

    /// <summary>Parses JSON text; malformed text, or a text whose first value is null, raises <see cref="JsonException"/>.</summary>
    public static DataElement Parse(string text)
    {
        var root = s_parser.Parse(text) ?? throw new JsonException("the JSON text holds no value");
        root._json = text;
        root.MarkSynced();
        return root;
    }

    /// <summary>Writes the node's JSON text as UTF-8 bytes.</summary>
    public virtual void Save(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream, nameof(stream));
        using var writer = new StreamWriter(stream, s_utf8, 1024, leaveOpen: true);
        Write(writer);
    }

    /// <summary>Writes the node's JSON text.</summary>
    public virtual void Save(TextWriter textWriter)
    {
        ArgumentNullException.ThrowIfNull(textWriter, nameof(textWriter));
        Write(textWriter);
    }

    /// <summary>The JSON text of an object or array (cached), the plain text of a primitive, empty text for the null element.</summary>
    public override string ToString()
    {
        if (CacheIsCurrent()) return _json;
        var writer = new StringWriter(CultureInfo.InvariantCulture);
        Write(writer);
        _json = writer.ToString();
        MarkSynced();
        return _json;
    }

    /// <summary>The text form of a possibly missing element: empty text for none.</summary>
    public static string ToText(DataElement? element) => element?.ToString() ?? "";

    /// <summary>Writes the node as JSON, one line, ", " between items and ": " after keys.</summary>
    internal abstract void Write(TextWriter writer);

    internal static void WriteElement(TextWriter writer, DataElement? element)
    {
        if (element is null) writer.Write("null");
        else element.Write(writer);
    }

    internal static void WriteQuoted(TextWriter writer, string? text)
    {
        writer.Write('"');
        writer.Write(EscapeString(text));
        writer.Write('"');
    }

    /// <summary>
    /// The text escaped for a JSON string: quotes, backslashes and control characters as the JSON standard asks;
    /// everything else unchanged. Null gives null.
    /// </summary>
    public static string? EscapeString(string? text)
    {
        if (text is null) return null;
        int i = 0;
        while (i < text.Length && !NeedsEscape(text[i])) i++;
        if (i == text.Length) return text;
        var sb = new StringBuilder(text.Length + 8);
        sb.Append(text, 0, i);
        for (; i < text.Length; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    if (c < ' ') sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        return sb.ToString();
    }

    private static bool NeedsEscape(char c) => c < ' ' || c == '"' || c == '\\';

    /// <summary>Marks an object or array edited: its own cache and the caches of every node holding it go stale.</summary>
    protected void MarkEdited()
    {
        _isSynced = false;
        _editedAt = Interlocked.Increment(ref s_editClock);
    }

    private void MarkSynced()
    {
        _isSynced = true;
        _cachedAt = Volatile.Read(ref s_editClock);
    }

    private bool CacheIsCurrent()
    {
        if (!_isSynced) return false;
        long now = Volatile.Read(ref s_editClock);
        if (_cachedAt == now) return true;
        if (EditedSince(_cachedAt))
        {
            _isSynced = false;
            return false;
        }
        _cachedAt = now;
        return true;
    }

    /// <summary>True when a node below this one was edited after the stamp.</summary>
    private bool EditedSince(long stamp)
    {
        foreach (var child in Children())
            if (child is not null && (child._editedAt > stamp || child.EditedSince(stamp))) return true;
        return false;
    }

    /// <summary>The child nodes of an object or array; none elsewhere.</summary>
    private protected virtual IEnumerable<DataElement?> Children() => Array.Empty<DataElement?>();

    /// <summary>A node from a generic value: pairs of text and value give an object, other sequences an array, the rest a primitive.</summary>
    public static DataElement? ToDataElement(object? value)
    {
        switch (value)
        {
            case null: return null;
            case DataElement element: return element;
            case string: return ToDataPrimitive(value);
            case IEnumerable sequence:
                if (IsPairSequence(sequence))
                {
                    var obj = new DataObject();
                    foreach (var item in sequence)
                    {
                        var (key, member) = PairParts(item!);
                        obj.Add(key, ToDataElement(member));
                    }
                    return obj;
                }
                var array = new DataArray();
                foreach (var item in sequence) array.Add(ToDataElement(item));
                return array;
            default:
                return ToDataPrimitive(value);
        }
    }

    /// <summary>A primitive holding a scalar value; the shared null element for none or for any other type.</summary>
    public static DataElement ToDataPrimitive(object? value) => value switch
    {
        null => Null,
        bool v => new DataPrimitve(v),
        byte v => new DataPrimitve(v),
        sbyte v => new DataPrimitve(v),
        short v => new DataPrimitve(v),
        ushort v => new DataPrimitve(v),
        int v => new DataPrimitve(v),
        uint v => new DataPrimitve(v),
        long v => new DataPrimitve(v),
        ulong v => new DataPrimitve(v),
        float v => new DataPrimitve(v),
        double v => new DataPrimitve(v),
        decimal v => new DataPrimitve(v),
        char v => new DataPrimitve(v),
        string v => new DataPrimitve(v),
        DateTime v => new DataPrimitve(v),
        DateTimeOffset v => new DataPrimitve(v),
        Guid v => new DataPrimitve(v),
        TimeSpan v => new DataPrimitve(v),
        Uri v => new DataPrimitve(v),
        _ => Null,
    };

    private static bool IsPairSequence(IEnumerable sequence)
        => sequence.GetType().GetInterfaces().Any(static i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEnumerable<>)
            && i.GetGenericArguments()[0] is { IsGenericType: true } item && item.GetGenericTypeDefinition() == typeof(KeyValuePair<,>)
            && item.GetGenericArguments()[0] == typeof(string));

    private static (string, object?) PairParts(object pair)
    {
        var type = pair.GetType();
        return ((string)type.GetProperty("Key")!.GetValue(pair)!, type.GetProperty("Value")!.GetValue(pair));
    }

    IEnumerator<KeyValuePair<string, DataElement?>> IEnumerable<KeyValuePair<string, DataElement?>>.GetEnumerator() => GetDataPairs().GetEnumerator();

    /// <summary>An object's pairs; the other kinds yield nothing here (an array enumerates its elements itself).</summary>
    public IEnumerator<KeyValuePair<string, DataElement?>> GetEnumerator() => GetDataPairs().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => EnumerateChildren();

    /// <summary>The node's children for untyped enumeration: an object's pairs, an array's elements.</summary>
    private protected virtual IEnumerator EnumerateChildren() => GetDataPairs().GetEnumerator();

    // Conversions to scalars. A missing element (null) gives the target's empty value; a primitive converts its value
    // with the invariant culture; objects, arrays and the null element cannot be converted (the 32-bit integer gives 0).
    private static T Scalar<T>(DataElement? e, Func<object?, IFormatProvider, T> convert)
    {
        if (e is null) return default!;
        if (e is DataPrimitve p) return convert(p.Value, CultureInfo.InvariantCulture);
        throw new InvalidCastException($"a {e.DataType} element does not convert to {typeof(T).Name}");
    }

    private static T Held<T>(DataElement? e, T missing)
    {
        if (e is null) return missing;
        if (e is DataPrimitve { Value: T held }) return held;
        throw new InvalidCastException($"the element does not hold a {typeof(T).Name}");
    }

    public static explicit operator string(DataElement? e) => ToText(e);
    public static explicit operator bool(DataElement? e) => Scalar(e, Convert.ToBoolean);
    public static explicit operator byte(DataElement? e) => Scalar(e, Convert.ToByte);
    public static explicit operator sbyte(DataElement? e) => Scalar(e, Convert.ToSByte);
    public static explicit operator short(DataElement? e) => Scalar(e, Convert.ToInt16);
    public static explicit operator ushort(DataElement? e) => Scalar(e, Convert.ToUInt16);
    public static explicit operator int(DataElement? e) => e is DataPrimitve p ? Convert.ToInt32(p.Value, CultureInfo.InvariantCulture) : 0;
    public static explicit operator uint(DataElement? e) => Scalar(e, Convert.ToUInt32);
    public static explicit operator long(DataElement? e) => Scalar(e, Convert.ToInt64);
    public static explicit operator ulong(DataElement? e) => Scalar(e, Convert.ToUInt64);
    public static explicit operator float(DataElement? e) => Scalar(e, Convert.ToSingle);
    public static explicit operator double(DataElement? e) => Scalar(e, Convert.ToDouble);
    public static explicit operator decimal(DataElement? e) => Scalar(e, Convert.ToDecimal);
    public static explicit operator char(DataElement? e) => Scalar(e, Convert.ToChar);
    public static explicit operator DateTime(DataElement? e) => Held(e, DateTime.MinValue);
    public static explicit operator DateTimeOffset(DataElement? e) => Held(e, DateTimeOffset.MinValue);
    public static explicit operator TimeSpan(DataElement? e) => Held(e, TimeSpan.MinValue);
    public static explicit operator Guid(DataElement? e) => Held(e, Guid.Empty);

    public static explicit operator Uri?(DataElement? e)
    {
        if (e is null) return s_uri;
        if (e is DataPrimitve p && (p.Value is null || p.Value is Uri)) return (Uri?)p.Value;
        throw new InvalidCastException("the element does not hold an address");
    }
}
