using System.Text;
using Gymnast.Engine;
using Gymnast.Util.Collections;

namespace Gymnast.GameFramework;

/// <summary>
/// A forward reader over UTF-8 bytes: lines, CSV records (quoted fields may hold commas, doubled quotes and line
/// breaks) and the older "key = text" format. Every CSV record comes back in the same shared list, so a caller takes
/// what it needs from one record before reading the next. Main thread only.
/// </summary>
public sealed class GameByteReader
{
    private readonly byte[]? mBuffer;
    private readonly GameBetterList<string> mTemp = new();
    private int mOffset;

    public GameByteReader(byte[]? bytes) => mBuffer = bytes;

    public GameByteReader(TextAsset asset) : this(asset.Bytes.ToArray()) { }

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
    /// The next CSV record in the shared list, or null at the end (also when the file ends inside an open quoted
    /// field). Text between a closing quote and the next comma is dropped.
    /// </summary>
    public GameBetterList<string>? ReadCSV()
    {
        mTemp.Clear();
        var line = ReadLine();
        if (line is null) return null;
        bool insideQuotes = false;
        int wordStart = 0;
        while (true)
        {
            if (insideQuotes)
            {
                var more = ReadLine(false);
                if (more is null) return null;
                line += "\n" + more;
            }
            int max = line.Length;
            for (int i = wordStart; i < max; i++)
            {
                char ch = line[i];
                if (ch == ',')
                {
                    if (insideQuotes) continue;
                    mTemp.Add(line.Substring(wordStart, i - wordStart));
                    wordStart = i + 1;
                }
                else if (ch == '"')
                {
                    if (!insideQuotes)
                    {
                        insideQuotes = true;
                        wordStart = i + 1;
                        continue;
                    }
                    if (i + 1 < max && line[i + 1] == '"')
                    {
                        i++;
                        continue;
                    }
                    mTemp.Add(line.Substring(wordStart, i - wordStart).Replace("\"\"", "\"", StringComparison.Ordinal));
                    insideQuotes = false;
                    int comma = line.IndexOf(',', i + 1);
                    if (comma < 0) return mTemp;
                    i = comma;
                    wordStart = comma + 1;
                }
            }
            if (insideQuotes) continue;
            if (wordStart < max) mTemp.Add(line.Substring(wordStart));
            return mTemp;
        }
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
