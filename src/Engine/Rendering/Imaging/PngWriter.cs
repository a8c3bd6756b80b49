using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Gymnast.Engine;

/// <summary>
/// Writes an 8-bit RGB or RGBA PNG file into a stream a row at a time, top row first: it holds five rows and one
/// compressed chunk, so a caller that has the picture in parts (a screen read in bands) never needs all of it at once.
/// Each row is stored with whichever filter leaves the smallest differences (the usual heuristic); the compressed
/// data goes out in chunks of a fixed size. <see cref="Finish"/> after the last row ends the file; the stream is
/// left open.
/// </summary>
internal sealed class PngWriter : IDisposable
{
    private const int ChunkSize = 32 * 1024;
    private const byte FilterNone = 0, FilterSub = 1, FilterUp = 2, FilterPaeth = 4;
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly Stream output;
    private readonly int width, height, channels;
    private readonly Crc32 crc = new();
    private readonly byte[] previous, current, candidates, chunk = new byte[ChunkSize];
    private readonly ZLibStream zlib;
    private int chunkUsed, rowsWritten;

    public PngWriter(Stream output, int width, int height, bool includeAlpha)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"a picture of {width} x {height} pixels");
        this.output = output;
        this.width = width;
        this.height = height;
        channels = includeAlpha ? 4 : 3;
        previous = new byte[width * channels];
        current = new byte[width * channels];
        candidates = new byte[3 * (width * channels + 1)];
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = (byte)(includeAlpha ? 6 : 2); // RGBA or RGB
        // The rest stays zero: deflate, adaptive filters, not interlaced.
        WriteChunk("IHDR"u8, header);
        zlib = new ZLibStream(new DataChunks(this), CompressionLevel.Optimal);
    }

    /// <summary>Writes the pixels (row 0 at the bottom) as a whole PNG file.</summary>
    public static void Write(Stream output, ReadOnlySpan<Color32> pixels, int width, int height, bool includeAlpha)
    {
        if (pixels.Length < width * height) throw new ArgumentException($"a {width} x {height} picture needs that many pixels, not {pixels.Length}");
        using var png = new PngWriter(output, width, height, includeAlpha);
        for (int y = height - 1; y >= 0; y--) png.WriteRow(pixels.Slice(y * width, width));
        png.Finish();
    }

    /// <summary>Writes the next row down.</summary>
    public void WriteRow(ReadOnlySpan<Color32> row)
    {
        if (rowsWritten == height) throw new InvalidOperationException($"the picture has only {height} rows");
        if (row.Length != width) throw new ArgumentException($"a row of {row.Length} pixels in a picture {width} wide");
        int o = 0;
        foreach (var c in row)
        {
            current[o++] = c.R;
            current[o++] = c.G;
            current[o++] = c.B;
            if (channels == 4) current[o++] = c.A;
        }
        zlib.Write(Filtered());
        current.CopyTo(previous.AsSpan());
        rowsWritten++;
    }

    /// <summary>Ends the compressed data and the file, once every row is written.</summary>
    public void Finish()
    {
        if (rowsWritten != height) throw new InvalidOperationException($"{rowsWritten} of the picture's {height} rows were written");
        zlib.Dispose();
        SendChunk();
        WriteChunk("IEND"u8, []);
    }

    public void Dispose() => zlib.Dispose();

    /// <summary>The current row behind its filter byte, filtered the way whose bytes, read as signed, sum smallest.</summary>
    private ReadOnlySpan<byte> Filtered()
    {
        int stride = current.Length + 1;
        var sub = candidates.AsSpan(0, stride);
        var up = candidates.AsSpan(stride, stride);
        var paeth = candidates.AsSpan(2 * stride, stride);
        sub[0] = FilterSub;
        up[0] = FilterUp;
        paeth[0] = FilterPaeth;
        long none = 0, subCost = 0, upCost = 0, paethCost = 0;
        for (int i = 0; i < current.Length; i++)
        {
            int a = i >= channels ? current[i - channels] : 0, b = previous[i], c = i >= channels ? previous[i - channels] : 0;
            byte x = current[i], s = (byte)(x - a), u = (byte)(x - b), p = (byte)(x - Predict(a, b, c));
            sub[i + 1] = s;
            up[i + 1] = u;
            paeth[i + 1] = p;
            none += Math.Abs((int)(sbyte)x);
            subCost += Math.Abs((int)(sbyte)s);
            upCost += Math.Abs((int)(sbyte)u);
            paethCost += Math.Abs((int)(sbyte)p);
        }
        long best = Math.Min(Math.Min(none, subCost), Math.Min(upCost, paethCost));
        if (best == subCost) return sub;
        if (best == upCost) return up;
        if (best == paethCost) return paeth;
        // Unfiltered: the row as it is, in the first candidate's room.
        sub[0] = FilterNone;
        current.CopyTo(sub[1..]);
        return sub;
    }

    private static int Predict(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private void WriteChunk(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        crc.Reset();
        crc.Append(type);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc.GetCurrentHashAsUInt32());
        output.Write(word);
    }

    /// <summary>Sends the compressed data waiting as an image-data chunk.</summary>
    private void SendChunk()
    {
        if (chunkUsed == 0) return;
        WriteChunk("IDAT"u8, chunk.AsSpan(0, chunkUsed));
        chunkUsed = 0;
    }

    /// <summary>What the compressor writes to: the writer's chunk buffer, sent on each time it fills.</summary>
    private sealed class DataChunks(PngWriter writer) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override void Write(byte[] data, int offset, int count) => Write(data.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> data)
        {
            while (data.Length > 0)
            {
                int n = Math.Min(data.Length, ChunkSize - writer.chunkUsed);
                data[..n].CopyTo(writer.chunk.AsSpan(writer.chunkUsed));
                writer.chunkUsed += n;
                data = data[n..];
                if (writer.chunkUsed == ChunkSize) writer.SendChunk();
            }
        }

        // The chunks go out as they fill and at the end; a flush in between need not cut one short.
        public override void Flush() { }

        public override int Read(byte[] data, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
