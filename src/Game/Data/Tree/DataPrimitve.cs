/*
 * Holds one scalar in a private object field, and the runtime type of that object decides
 * everything else. DataType maps it to a kind, GetFormattedString turns numbers and text-like
 * values into invariant-culture text, and Write picks the JSON form by kind. Save takes a shortcut
 * for booleans and leaves other values to the base class. The value is set once in the
 * constructor, so the kind of a node stays the same for its lifetime.
 */
using System.Globalization;
using System.Text;

namespace Gymnast.Data;

/// <summary>A scalar leaf of the data tree: a boolean, a number, a text or a text-like value (character, date, GUID, span, address).</summary>
public sealed class DataPrimitve : DataElement
{
    /// <summary>
    /// Ready-made UTF-8 forms of the two JSON literals, written by Save without going through a
    /// text writer.
    /// </summary>
    internal static readonly byte[] true_bytes = Encoding.UTF8.GetBytes("true");
    internal static readonly byte[] false_bytes = Encoding.UTF8.GetBytes("false");

    private readonly object? _value;

    /// <summary>
    /// The unused bool sets this signature apart from the public one-argument constructors, which
    /// chain here. Being private, it limits the held types to those the public constructors list,
    /// and DataType relies on that.
    /// </summary>
    private DataPrimitve(object? value, bool _) => _value = value;

    public DataPrimitve(bool value) : this(value, false) { }
    public DataPrimitve(byte value) : this(value, false) { }
    public DataPrimitve(sbyte value) : this(value, false) { }
    public DataPrimitve(short value) : this(value, false) { }
    public DataPrimitve(ushort value) : this(value, false) { }
    public DataPrimitve(int value) : this(value, false) { }
    public DataPrimitve(uint value) : this(value, false) { }
    public DataPrimitve(long value) : this(value, false) { }
    public DataPrimitve(ulong value) : this(value, false) { }
    public DataPrimitve(float value) : this(value, false) { }
    public DataPrimitve(double value) : this(value, false) { }
    public DataPrimitve(decimal value) : this(value, false) { }
    public DataPrimitve(char value) : this(value, false) { }
    public DataPrimitve(string? value) : this(value, false) { }
    public DataPrimitve(DateTime value) : this(value, false) { }
    public DataPrimitve(DateTimeOffset value) : this(value, false) { }
    public DataPrimitve(Guid value) : this(value, false) { }
    public DataPrimitve(TimeSpan value) : this(value, false) { }
    public DataPrimitve(Uri? value) : this(value, false) { }

    /// <summary>
    /// Each conversion keeps the exact source type: an int 5 is held as an int, not widened to
    /// long.
    /// </summary>
    public static implicit operator DataPrimitve(bool value) => new(value);
    public static implicit operator DataPrimitve(byte value) => new(value);
    public static implicit operator DataPrimitve(sbyte value) => new(value);
    public static implicit operator DataPrimitve(short value) => new(value);
    public static implicit operator DataPrimitve(ushort value) => new(value);
    public static implicit operator DataPrimitve(int value) => new(value);
    public static implicit operator DataPrimitve(uint value) => new(value);
    public static implicit operator DataPrimitve(long value) => new(value);
    public static implicit operator DataPrimitve(ulong value) => new(value);
    public static implicit operator DataPrimitve(float value) => new(value);
    public static implicit operator DataPrimitve(double value) => new(value);
    public static implicit operator DataPrimitve(decimal value) => new(value);
    public static implicit operator DataPrimitve(char value) => new(value);
    /// <summary>
    /// A null string variable becomes a node whose Value is null and whose DataType is Null, not a
    /// null reference.
    /// </summary>
    public static implicit operator DataPrimitve(string? value) => new(value);
    public static implicit operator DataPrimitve(DateTime value) => new(value);
    public static implicit operator DataPrimitve(DateTimeOffset value) => new(value);
    public static implicit operator DataPrimitve(Guid value) => new(value);
    public static implicit operator DataPrimitve(TimeSpan value) => new(value);
    public static implicit operator DataPrimitve(Uri? value) => new(value);

    /// <summary>The held value, or null.</summary>
    public object? Value => _value;

    /// <summary>
    /// Number is the fallback, which holds because the types not named above it are the numeric
    /// ones the constructors accept. A new constructor for a non-numeric type needs its own entry
    /// here, or GetFormattedString will treat its value as a number.
    /// </summary>
    public override DataType DataType => _value switch
    {
        null => DataType.Null,
        bool => DataType.Boolean,
        string or char or DateTime or DateTimeOffset or Guid or TimeSpan or Uri => DataType.String,
        _ => DataType.Number,
    };

    /// <summary>The held value's plain text in the current culture: no quotes, no escaping.</summary>
    public override string ToString() => string.Format(CultureInfo.CurrentCulture, "{0}", _value);

    /// <summary>
    /// The JSON text of a number (invariant culture, shortest round-trip form for float and double; NaN and the
    /// infinities as quoted texts) or the unescaped text of a text-like value (invariant culture).
    /// </summary>
    public string GetFormattedString()
    {
        switch (DataType)
        {
            case DataType.Number:
                // The invariant culture keeps the decimal separator a point, as JSON requires. A
                // double 2.0 comes out as "2", which PlainJsonParser reads back as a long because
                // it sees neither a point nor an exponent.
                string text = _value switch
                {
                    float f => f.ToString("R", CultureInfo.InvariantCulture),
                    double d => d.ToString("R", CultureInfo.InvariantCulture),
                    _ => ((IFormattable)_value!).ToString("G", CultureInfo.InvariantCulture),
                };
                // JSON has no literal for these three values, so the quotes are added here and
                // Write can emit the result unchanged.
                return text is "NaN" or "Infinity" or "-Infinity" ? "\"" + text + "\"" : text;
            case DataType.String:
                // A null format selects the default format of the type.
                return _value switch
                {
                    string s => s,
                    IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
                    _ => _value!.ToString()!,
                };
            default:
                // Booleans and null end up here, so callers check DataType first, as Write does.
                throw new InvalidOperationException("GetFormattedString from value type " + (_value?.GetType().Name ?? "null"));
        }
    }

    internal override void Write(TextWriter writer)
    {
        // Text comes back from GetFormattedString without quotes and so goes through WriteQuoted,
        // while number text is already complete. Booleans and null are written directly, since
        // GetFormattedString throws for them.
        switch (DataType)
        {
            case DataType.String:
                WriteQuoted(writer, GetFormattedString());
                break;
            case DataType.Number:
                writer.Write(GetFormattedString());
                break;
            case DataType.Boolean:
                writer.Write((bool)_value! ? "true" : "false");
                break;
            default:
                writer.Write("null");
                break;
        }
    }

    public override void Save(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream, nameof(stream));
        // Only a held bool matches; a null value fails the test and goes to the base class with
        // the rest.
        if (_value is bool b) stream.Write(b ? true_bytes : false_bytes);
        else base.Save(stream);
    }
}
