namespace Gymnast.Engine;

/// <summary>Reads the entropy-coded bits of a JPEG scan, undoing byte stuffing and stopping at markers.</summary>
internal sealed class JpegBitReader
{
    private readonly byte[] data;
    private ulong buffer;
    private int count;
    private bool atMarker;

    public JpegBitReader(byte[] data, int position)
    {
        this.data = data;
        Position = position;
    }

    /// <summary>The next unread byte of the file.</summary>
    public int Position { get; private set; }

    private int NextByte()
    {
        // Past a marker or the end of the data, the coder reads zero bits, as decoders conventionally do.
        if (atMarker || Position >= data.Length) return 0;
        int b = data[Position];
        if (b != 0xFF)
        {
            Position++;
            return b;
        }
        int next = Position + 1 < data.Length ? data[Position + 1] : 0xD9;
        if (next == 0)
        {
            Position += 2;
            return 0xFF;
        }
        atMarker = true;
        return 0;
    }

    private void Fill(int n)
    {
        while (count < n)
        {
            buffer = (buffer << 8) | (uint)NextByte();
            count += 8;
        }
    }

    public int Peek(int n)
    {
        Fill(n);
        return (int)((buffer >> (count - n)) & ((1UL << n) - 1));
    }

    public void Skip(int n) => count -= n;

    public int Bits(int n)
    {
        if (n == 0) return 0;
        int v = Peek(n);
        count -= n;
        return v;
    }

    /// <summary>A coefficient of <paramref name="size"/> bits in the JPEG sign convention.</summary>
    public int Extend(int size)
    {
        if (size == 0) return 0;
        if (size > 16) throw new InvalidDataException("coefficient too long");
        int v = Bits(size);
        return v < 1 << (size - 1) ? v - (1 << size) + 1 : v;
    }

    /// <summary>Drops buffered bits and steps over the restart marker that ends an interval.</summary>
    public void Restart()
    {
        buffer = 0;
        count = 0;
        atMarker = false;
        while (Position + 1 < data.Length)
        {
            if (data[Position] == 0xFF && data[Position + 1] >= 0xD0 && data[Position + 1] <= 0xD7)
            {
                Position += 2;
                return;
            }
            if (data[Position] == 0xFF && data[Position + 1] != 0 && data[Position + 1] != 0xFF) return; // some other marker: leave it
            Position++;
        }
    }

    /// <summary>The position of the marker that follows the scan.</summary>
    public int FindNextMarker()
    {
        int p = Position;
        while (p + 1 < data.Length)
        {
            if (data[p] == 0xFF && data[p + 1] != 0 && data[p + 1] != 0xFF && (data[p + 1] < 0xD0 || data[p + 1] > 0xD7)) return p;
            p++;
        }
        return data.Length;
    }
}
