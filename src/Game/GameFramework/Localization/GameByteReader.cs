using System.Runtime.InteropServices;
using System.Text;
using Gymnast.Engine;
using Gymnast.Util.Collections;

namespace Gymnast.GameFramework;

/// <summary>
/// A forward reader over UTF-8 bytes: lines, CSV records (quoted fields may hold commas, doubled quotes and line
/// breaks; LF and CRLF files alike) and the older "key = text" format. Every CSV record comes back in the same shared list, so a caller takes
/// what it needs from one record before reading the next. Main thread only.
/// </summary>
public sealed class GameByteReader
{
    private readonly byte[]? mBuffer;
    private readonly string mSource;
    private readonly GameBetterList<string> mTemp = new();
    // The bytes of the field being read, kept between fields.
    private readonly List<byte> mField = new();
    private int mOffset;

    /// <summary>A reader over the bytes; <paramref name="source"/> names them in what the reader reports.</summary>
    public GameByteReader(byte[]? bytes, string source = "text")
    {
        mBuffer = bytes;
        mSource = source;
    }

    public GameByteReader(TextAsset asset) : this(asset.Bytes.ToArray(), asset.Name) { }

    /// <summary>True while there are bytes left to read.</summary>
#pragma warning disable IDE1006
    public bool canRead => mBuffer is not null && mOffset < mBuffer.Length;
#pragma warning restore IDE1006

    /// <summary>
    /// The next line, up to a LF or CR (which is consumed), with every backslash-n turned into a newline; null at the
    /// end. With <paramref name="skipEmptyLines"/>, control bytes (empty lines, tabs) before the line are skipped first.
    /// </summary>
    public string? ReadLine(bool skipEmptyLines = true)
    {
        if (mBuffer is null) return null;
        int max = mBuffer.Length;
        if (skipEmptyLines)
            while (mOffset < max && mBuffer[mOffset] < 32) mOffset++;
        if (mOffset >= max) return null;
        int end = mOffset;
        while (end < max && mBuffer[end] != 10 && mBuffer[end] != 13) end++;
        var line = Encoding.UTF8.GetString(mBuffer, mOffset, end - mOffset);
        mOffset = end < max ? end + 1 : max;
        return line.Replace("\\n", "\n", StringComparison.Ordinal);
    }

    /// <summary>
    /// The next CSV record in the shared list, or null at the end. A line break inside a quoted field, LF or CRLF,
    /// comes back as one "\n"; an empty last field is kept. Text between a closing quote and the next comma is
    /// dropped. A quote that is never closed, or whose closing quote on a later line is followed by more text (the
    /// opening quote of a later row's field), costs its own row only: it is reported with the line it opened on and
    /// reading goes on from the next line.
    /// </summary>
    public GameBetterList<string>? ReadCSV()
    {
        if (mBuffer is null) return null;
        while (true)
        {
            mTemp.Clear();
            while (mOffset < mBuffer.Length && mBuffer[mOffset] < 32) mOffset++;
            if (mOffset >= mBuffer.Length) return null;
            if (ReadRecord() is not { } unclosed) return mTemp;
            EngineConsole.Error("CSV " + mSource + ": the quote opened on line " + LineOf(unclosed) + " is never closed; that row is skipped");
            mOffset = NextLine(unclosed);
        }
    }

    private const byte Quote = (byte)'"', Comma = (byte)',', Lf = (byte)'\n', Cr = (byte)'\r';

    /// <summary>Reads the record at the offset into the shared list and moves past it; the offset of an unclosed quote instead.</summary>
    private int? ReadRecord()
    {
        var buffer = mBuffer!;
        int max = buffer.Length, at = mOffset;
        while (true)
        {
            mField.Clear();
            if (at < max && buffer[at] == Quote)
            {
                int open = at++;
                bool closed = false, multiLine = false;
                while (at < max && !closed)
                {
                    byte b = buffer[at];
                    if (b == Quote && at + 1 < max && buffer[at + 1] == Quote)
                    {
                        mField.Add(Quote);
                        at += 2;
                    }
                    else if (b == Quote)
                    {
                        at++;
                        closed = true;
                    }
                    else if (b is Lf or Cr)
                    {
                        mField.Add(Lf);
                        at = PastLineBreak(at);
                        multiLine = true;
                    }
                    else
                    {
                        mField.Add(b);
                        at++;
                    }
                }
                int end = FieldEnd(at);
                if (!closed || (multiLine && end > at)) return open;
                at = end;
            }
            else
            {
                int start = at;
                at = FieldEnd(at);
                mField.AddRange(buffer.AsSpan(start, at - start));
            }
            mTemp.Add(Encoding.UTF8.GetString(CollectionsMarshal.AsSpan(mField)).Replace("\\n", "\n", StringComparison.Ordinal));
            if (at < max && buffer[at] == Comma)
            {
                at++;
                continue;
            }
            mOffset = PastLineBreak(at);
            return null;
        }
    }

    /// <summary>The offset of the comma or line break that ends the field going on at the offset, or the end.</summary>
    private int FieldEnd(int offset)
    {
        while (offset < mBuffer!.Length && mBuffer[offset] is not (Comma or Lf or Cr)) offset++;
        return offset;
    }

    /// <summary>The line (from 1) the offset is on; a CRLF, a LF or a lone CR ends a line.</summary>
    private int LineOf(int offset)
    {
        int line = 1;
        for (int i = 0; i < offset; i++)
            if (mBuffer![i] == Lf || (mBuffer[i] == Cr && (i + 1 >= mBuffer.Length || mBuffer[i + 1] != Lf))) line++;
        return line;
    }

    /// <summary>The offset just past the end of the offset's line.</summary>
    private int NextLine(int offset)
    {
        while (offset < mBuffer!.Length && mBuffer[offset] is not (Lf or Cr)) offset++;
        return PastLineBreak(offset);
    }

    /// <summary>The offset past the line break (CRLF, LF or CR) at the offset, or past the offset at the end.</summary>
    private int PastLineBreak(int offset)
    {
        var buffer = mBuffer!;
        if (offset >= buffer.Length) return buffer.Length;
        return buffer[offset] == Cr && offset + 1 < buffer.Length && buffer[offset + 1] == Lf ? offset + 2 : offset + 1;
    }

    /// <summary>The "key = text" lines that follow, "//" lines being comments; a later line with the same key wins.</summary>
    public Dictionary<string, string> ReadDictionary()
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var line = ReadLine(); line is not null; line = ReadLine())
        {
            if (line.StartsWith("//", StringComparison.Ordinal)) continue;
            int eq = line.IndexOf('=');
            if (eq < 0) continue;
            var key = line[..eq].Trim();
            var text = line[(eq + 1)..].Trim();
            if (key.Length == 0 || text.Length == 0) continue;
            table[key] = text;
        }
        return table;
    }
}
