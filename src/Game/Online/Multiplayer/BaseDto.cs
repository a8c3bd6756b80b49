using System.Buffers.Binary;

namespace Gymnast.Online;

/// <summary>
/// A realtime message of fixed layout: each record writes its fields in order as 32-bit little-endian integers,
/// with nothing before, between or after them.
/// </summary>
public abstract class BaseDto
{
    public byte[] Serialize()
    {
        var writer = new List<byte>();
        DoSerialize(writer);
        return writer.ToArray();
    }

    /// <summary>Reads the record's fields back; bytes too short for them leave the fields as they were.</summary>
    public void Desserialize(byte[] bytes)
    {
        int offset = 0;
        DoDesserialize(bytes, ref offset);
    }

    protected virtual void DoSerialize(List<byte> writer) { }

    protected virtual void DoDesserialize(byte[] bytes, ref int offset) { }

    protected static void Write(List<byte> writer, int value)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(word, value);
        writer.AddRange(word.ToArray());
    }

    protected static int Read(byte[] bytes, ref int offset, int current)
    {
        if (offset + 4 > bytes.Length) return current;
        int value = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset, 4));
        offset += 4;
        return value;
    }
}
