using System.Buffers.Binary;

namespace Gymnast.Engine.UI;

/// <summary>The horizontal metrics of a TrueType font read from its head, hhea, hmtx and cmap tables: enough to measure text, not to draw it.</summary>
internal sealed class TrueTypeMetrics
{
    private readonly byte[] data;
    private readonly int hmtxOffset;
    private readonly int metricCount;
    private readonly int cmapOffset;
    private readonly int cmapFormat;
    private readonly int fixedAdvance;
    private readonly Dictionary<int, int> advanceCache = new();

    private TrueTypeMetrics(int unitsPerEm, int ascender, int descender, int lineGap, int fixedAdvance)
    {
        data = Array.Empty<byte>();
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        this.fixedAdvance = fixedAdvance;
    }

    private TrueTypeMetrics(byte[] bytes)
    {
        data = bytes;
        if (bytes.Length < 12) throw new InvalidDataException("not a TrueType font: too short");
        uint version = U32(0);
        if (version != 0x00010000 && version != 0x74727565) throw new InvalidDataException("not a TrueType font: unknown version");
        int tableCount = U16(4);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        uint cmapLength = 0;
        for (int i = 0; i < tableCount; i++)
        {
            int rec = 12 + 16 * i;
            Need(rec, 16);
            string tag = System.Text.Encoding.ASCII.GetString(bytes, rec, 4);
            int offset = checked((int)U32(rec + 8));
            switch (tag)
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": hmtx = offset; break;
                case "cmap": cmap = offset; cmapLength = U32(rec + 12); break;
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) throw new InvalidDataException("TrueType font lacks a head, hhea, hmtx or cmap table");

        UnitsPerEm = U16(head + 18);
        if (UnitsPerEm == 0) throw new InvalidDataException("TrueType font has zero units per em");
        Ascender = S16(hhea + 4);
        Descender = S16(hhea + 6);
        LineGap = S16(hhea + 8);
        metricCount = U16(hhea + 34);
        if (metricCount == 0) throw new InvalidDataException("TrueType font has no horizontal metrics");
        Need(hmtx, metricCount * 4);
        int map;
        (map, cmapFormat) = PickCharacterMap(cmap);

        // Only the advances and the character map are read from here on: they are kept, and the rest of the file
        // (its outlines, most of it: 3 MB of the 3.4 of the fallback font) is let go. The map is kept as the whole
        // table the file lists, since a large map's own length field can overflow.
        int mapTableLength = (int)Math.Min(cmapLength, (uint)(bytes.Length - cmap));
        var kept = new byte[metricCount * 4 + mapTableLength];
        bytes.AsSpan(hmtx, metricCount * 4).CopyTo(kept);
        bytes.AsSpan(cmap, mapTableLength).CopyTo(kept.AsSpan(metricCount * 4));
        data = kept;
        hmtxOffset = 0;
        cmapOffset = map < 0 || map - cmap >= mapTableLength ? -1 : metricCount * 4 + map - cmap;
    }

    /// <summary>Reads the metrics of a TrueType font file's contents.</summary>
    public static TrueTypeMetrics Parse(byte[] bytes)
    {
        try { return new TrueTypeMetrics(bytes); }
        catch (IndexOutOfRangeException) { throw new InvalidDataException("TrueType font is truncated"); }
        catch (ArgumentOutOfRangeException) { throw new InvalidDataException("TrueType font is truncated"); }
    }

    /// <summary>Metrics of a font in which every character is 0.6 em wide, used when no font file could be read.</summary>
    public static TrueTypeMetrics Monospaced() => new(1000, 800, -200, 0, 600);

    public int UnitsPerEm { get; }
    public int Ascender { get; }
    /// <summary>Negative: the distance below the baseline.</summary>
    public int Descender { get; }
    public int LineGap { get; }

    /// <summary>Advance width of a character in font units; characters the font lacks take the width of its missing-glyph box.</summary>
    public int Advance(int codepoint)
    {
        if (data.Length == 0) return fixedAdvance;
        if (advanceCache.TryGetValue(codepoint, out int cached)) return cached;
        int glyph = GlyphIndex(codepoint);
        int advance = U16(hmtxOffset + 4 * Math.Min(glyph, metricCount - 1)); // glyphs past the table share its last width
        advanceCache[codepoint] = advance;
        return advance;
    }

    /// <summary>The glyph the character map gives a character, 0 (the missing glyph) when it has none.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (cmapOffset < 0 || codepoint < 0) return 0;
        try { return cmapFormat == 12 ? Format12(codepoint) : Format4(codepoint); }
        catch (ArgumentOutOfRangeException) { return 0; } // a damaged map entry reads as a missing glyph

    }

    private (int Offset, int Format) PickCharacterMap(int cmap)
    {
        int count = U16(cmap + 2);
        int best = -1, bestFormat = 0, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(rec), encoding = U16(rec + 2);
            int offset = cmap + checked((int)U32(rec + 4));
            int format = U16(offset);
            // Full Unicode tables first, then the Basic Multilingual Plane ones.
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                (3, 1, 4) or (0, _, 4) => 2,
                _ => 0,
            };
            if (rank > bestRank) { best = offset; bestFormat = format; bestRank = rank; }
        }
        return (best, bestFormat);
    }

    private int Format4(int c)
    {
        if (c > 0xFFFF) return 0;
        int segCount = U16(cmapOffset + 6) / 2;
        int ends = cmapOffset + 14;
        int starts = ends + 2 * segCount + 2;
        int deltas = starts + 2 * segCount;
        int rangeOffsets = deltas + 2 * segCount;
        int lo = 0, hi = segCount - 1;
        // Segments are sorted by end code: find the first that ends at or after c.
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (U16(ends + 2 * mid) < c) lo = mid + 1; else hi = mid;
        }
        if (U16(ends + 2 * lo) < c || U16(starts + 2 * lo) > c) return 0;
        int delta = S16(deltas + 2 * lo);
        int rangeOffset = U16(rangeOffsets + 2 * lo);
        if (rangeOffset == 0) return (c + delta) & 0xFFFF;
        int glyphAt = rangeOffsets + 2 * lo + rangeOffset + 2 * (c - U16(starts + 2 * lo));
        if (glyphAt + 2 > data.Length) return 0;
        int glyph = U16(glyphAt);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private int Format12(int c)
    {
        long groups = U32(cmapOffset + 12);
        int first = cmapOffset + 16;
        long lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            long mid = (lo + hi) / 2;
            int g = first + (int)(12 * mid);
            uint start = U32(g), end = U32(g + 4);
            if (c < start) hi = mid - 1;
            else if (c > end) lo = mid + 1;
            else return (int)(U32(g + 8) + (uint)c - start);
        }
        return 0;
    }

    private void Need(int offset, int length)
    {
        if (offset < 0 || offset + length > data.Length) throw new InvalidDataException("TrueType font is truncated");
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));
    private int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at, 2));
    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
}
