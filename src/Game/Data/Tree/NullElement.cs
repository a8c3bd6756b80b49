namespace Gymnast.Data;

/// <summary>The one shared null element: what a missing key or a read on the wrong kind of node answers.</summary>
public sealed class NullElement : DataElement
{
    private static readonly NullElement s_instance = new();

    private NullElement() { }

    public static NullElement Instance => s_instance;

    public override DataType DataType => DataType.Null;

    public override string ToString() => "";

    internal override void Write(TextWriter writer) => writer.Write("null");
}
