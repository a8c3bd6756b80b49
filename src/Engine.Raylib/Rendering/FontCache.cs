using System.Text;
using Raylib_cs;
using RlFont = Raylib_cs.Font;
using UiFont = Gymnast.Engine.UI.Font;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Raylib fonts rasterised from the UI's font files at the pixel heights texts ask for. Heights are rounded onto a
/// ladder (whole pixels up to 32, then steps of about an eighth) so a text that grows in an animation does not make
/// an atlas for every size it passes. Each font's atlases start with the ASCII letters and common punctuation and
/// grow by the characters texts bring: a text with a character the font (or its fallback) has but the atlas lacks
/// adds it before it is drawn, and an atlas drawn after its font gained characters is made again first, so no text
/// shows a stand-in for a frame. An atlas of every accented letter at a large size would take megabytes for letters
/// most screens never show; above <see cref="WholeSetUpTo"/> pixels an atlas holds only the digits and the characters
/// of the texts drawn at its own size (a title, a score, a word that grows in), and is let go after a few unused
/// seconds, since one at 200 pixels with the whole set took 3.5 MB and a text growing in passed through a dozen.
/// The atlases are packed here by each glyph's own size, so a glyph that reaches above the ascent or below the
/// descent (accented capitals, "|") is kept whole; a character the font lacks is drawn from its fallback's
/// file (Chinese, Japanese, Korean) at the same em size on the same baseline, in the same atlas.
/// Main thread only, with the window open.
/// </summary>
internal sealed unsafe class FontCache : IDisposable
{
    private const int KeepUnused = 900;
    private const int KeepUnusedLarge = 150;
    // The largest atlas size that holds the font's whole set of characters (a step of the ladder).
    private const int WholeSetUpTo = 47;
    private const int LargestAtlas = 200;
    private const int Padding = 4;
    private const int WidestTexture = 4096;
    private const int TallestTexture = 16384;

    private static readonly int[] baseCodepoints = Enumerable.Range(32, 95)
        .Concat(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2122 })
        .ToArray();
    private static readonly int[] largeCodepoints = "0123456789?".Select(c => (int)c).ToArray();

    private readonly Dictionary<(string Path, int Size), Atlas> atlases = new();
    private readonly Dictionary<string, GlyphSet> files = new();
    private readonly Dictionary<(string Path, int Size), GlyphSet> largeSizes = new();
    private readonly Dictionary<string, byte[]?> fileBytes = new();
    private int frame;

    public void BeginFrame(int frameNumber)
    {
        frame = frameNumber;
        // Entries may be removed while the dictionary is walked; gathering them first would allocate when many go at once.
        foreach (var (key, atlas) in atlases)
            if (atlas.Generation != Glyphs(key.Path, key.Size).Generation || frame - atlas.LastUsed > KeepUnusedFor(key.Size))
            {
                Unload(atlas);
                atlases.Remove(key);
            }
    }

    /// <summary>The atlas to draw a font at a pixel height (ascent plus descent); raylib's built-in font for a font without a file.</summary>
    public RlFont Get(UiFont font, float pixelHeight, out bool isDefault)
    {
        isDefault = font.FilePath is null;
        if (font.FilePath is not { } path) return Raylib.GetFontDefault();
        int size = LadderSize(pixelHeight);
        var glyphs = Glyphs(path, size);
        if (!atlases.TryGetValue((path, size), out var atlas) || atlas.Generation != glyphs.Generation)
        {
            if (atlas is not null) Unload(atlas);
            atlases[(path, size)] = atlas = Load(font, path, size, glyphs);
        }
        atlas.LastUsed = frame;
        return atlas.Font;
    }

    /// <summary>Adds the characters of a text that the font (or its fallback) has and its atlas at the height lacks, ahead of drawing it.</summary>
    public void Include(UiFont font, string text, float pixelHeight)
    {
        if (font.FilePath is not { } path) return;
        var glyphs = Glyphs(path, LadderSize(pixelHeight));
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (!Rune.IsWhiteSpace(rune) && !glyphs.Codepoints.Contains(cp) && font.HasGlyph(cp) && glyphs.Codepoints.Add(cp)) glyphs.Generation++;
        }
    }

    /// <summary>The characters the atlas of a font at a pixel height is made of (for tests).</summary>
    internal IReadOnlySet<int> CodepointsAt(UiFont font, float pixelHeight)
        => font.FilePath is { } path ? Glyphs(path, LadderSize(pixelHeight)).Codepoints : new HashSet<int>();

    private static int KeepUnusedFor(int size) => size > WholeSetUpTo ? KeepUnusedLarge : KeepUnused;

    // The atlases up to WholeSetUpTo share their font's set; each larger size has a set of its own.
    private GlyphSet Glyphs(string path, int size)
    {
        GlyphSet? glyphs;
        if (size <= WholeSetUpTo)
        {
            if (!files.TryGetValue(path, out glyphs)) files[path] = glyphs = new GlyphSet(baseCodepoints);
        }
        else if (!largeSizes.TryGetValue((path, size), out glyphs)) largeSizes[(path, size)] = glyphs = new GlyphSet(largeCodepoints);
        return glyphs;
    }

    /// <summary>True when the atlas of the font at the height holds a character; otherwise, if the font or its fallback has it, it is added for the next frame.</summary>
    public bool Covers(UiFont font, int codepoint, float pixelHeight)
    {
        if (font.FilePath is not { } path) return codepoint is >= 32 and < 127;
        var glyphs = Glyphs(path, LadderSize(pixelHeight));
        if (glyphs.Codepoints.Contains(codepoint)) return true;
        if (font.HasGlyph(codepoint) && glyphs.Codepoints.Add(codepoint)) glyphs.Generation++;
        return false;
    }

    /// <summary>The atlas size used for a pixel height.</summary>
    public static int LadderSize(float pixelHeight)
    {
        int px = Math.Max(4, (int)MathF.Round(pixelHeight));
        if (px <= 32) return px;
        int step = 32;
        while (step < px && step < LargestAtlas) step = Math.Min(LargestAtlas, (int)MathF.Ceiling(step * 1.125f));
        return step;
    }

    /// <summary>
    /// The size a second font is rasterised at so that its em is as big as the first's at <paramref name="size"/>
    /// (a raylib size is the height from ascent to descent, which differs between fonts of the same em), and how far
    /// its glyphs move down so the two share a baseline.
    /// </summary>
    public static (int Size, int BaselineShift) Matching(UiFont primary, UiFont other, int size)
    {
        float em = size / (primary.Ascent(1) + primary.Descent(1));
        int otherSize = Math.Max(1, (int)MathF.Round(em * (other.Ascent(1) + other.Descent(1))));
        // Raylib puts a glyph's top at its font's ascent (truncated) plus the glyph's own offset.
        int primaryAscent = (int)(primary.Ascent(1) * size / (primary.Ascent(1) + primary.Descent(1)));
        int otherAscent = (int)(other.Ascent(1) * otherSize / (other.Ascent(1) + other.Descent(1)));
        return (otherSize, primaryAscent - otherAscent);
    }

    /// <summary>
    /// Places glyphs of the given sizes in rows, tallest first, each with <see cref="Padding"/> around it; returns
    /// the atlas size and each glyph's top-left corner inside it (in the order given).
    /// </summary>
    public static (int Width, int Height, (int X, int Y)[] Places) Pack(IReadOnlyList<(int Width, int Height)> glyphs)
    {
        long area = 0;
        int widest = 0;
        foreach (var (w, h) in glyphs)
        {
            area += (long)(w + 2 * Padding) * (h + 2 * Padding);
            widest = Math.Max(widest, w + 2 * Padding);
        }
        int width = 64;
        while (width < WidestTexture && ((long)width * width < area || width < widest)) width *= 2;
        var order = Enumerable.Range(0, glyphs.Count).OrderByDescending(i => glyphs[i].Height).ToArray();
        var places = new (int X, int Y)[glyphs.Count];
        int x = 0, y = 0, row = 0;
        foreach (int i in order)
        {
            var (w, h) = glyphs[i];
            if (x + w + 2 * Padding > width && x > 0)
            {
                y += row;
                x = 0;
                row = 0;
            }
            places[i] = (x + Padding, y + Padding);
            x += w + 2 * Padding;
            row = Math.Max(row, h + 2 * Padding);
        }
        return (width, Math.Max(1, y + row), places);
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values) Unload(atlas);
        atlases.Clear();
    }

    private static void Unload(Atlas atlas)
    {
        if (!atlas.Borrowed) Raylib.UnloadFont(atlas.Font);
    }

    private Atlas Load(UiFont font, string path, int size, GlyphSet glyphs)
    {
        var own = new List<int>();
        var borrowed = new List<int>();
        var fallback = font.Fallback;
        foreach (int cp in glyphs.Codepoints)
            if (font.HasOwnGlyph(cp) || cp < 127) own.Add(cp);
            else if (fallback is not null && fallback.HasOwnGlyph(cp)) borrowed.Add(cp);
        var made = Build(path, size, own, fallback, borrowed, font);
        if (made is not { } rl)
        {
            EngineConsole.Error($"UI font {path} could not be loaded for drawing; texts use the built-in font");
            return new Atlas { Font = Raylib.GetFontDefault(), Borrowed = true, Generation = glyphs.Generation, LastUsed = frame };
        }
        Raylib.SetTextureFilter(rl.Texture, TextureFilter.Bilinear);
        return new Atlas { Font = rl, Generation = glyphs.Generation, LastUsed = frame };
    }

    /// <summary>One raylib font of the primary file's glyphs and the borrowed ones, packed into one texture; null when the file cannot be read.</summary>
    private RlFont? Build(string path, int size, List<int> own, UiFont? fallback, List<int> borrowed, UiFont primary)
    {
        var first = Rasterise(path, size, own);
        if (first.Glyphs is null) return null;
        var second = new GlyphList();
        if (fallback?.FilePath is { } otherPath && borrowed.Count > 0)
        {
            var (otherSize, shift) = Matching(primary, fallback, size);
            second = Rasterise(otherPath, otherSize, borrowed);
            for (int i = 0; i < second.Count; i++) second.Glyphs[i].OffsetY += shift;
        }
        int count = first.Count + second.Count;
        var all = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        for (int i = 0; i < first.Count; i++) all[i] = first.Glyphs[i];
        for (int i = 0; i < second.Count; i++) all[first.Count + i] = second.Glyphs[i];
        // The glyphs' pictures now belong to the combined list, which the font frees with them.
        Raylib.MemFree(first.Glyphs);
        if (second.Glyphs is not null) Raylib.MemFree(second.Glyphs);

        var sizes = new (int, int)[count];
        for (int i = 0; i < count; i++) sizes[i] = (all[i].Image.Width, all[i].Image.Height);
        var (width, height, places) = Pack(sizes);
        if (height > TallestTexture)
            EngineConsole.Warning($"UI font {path} at {size} px needs an atlas {height} px tall; glyphs beyond {TallestTexture} px are left out");
        height = Math.Min(height, TallestTexture);
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        for (int i = 0; i < width * height; i++) pixels[2 * i] = 255;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int g = 0; g < count; g++)
        {
            var image = all[g].Image;
            var (px, py) = places[g];
            recs[g] = new Rectangle(px, py, image.Width, image.Height);
            if (image.Data is null || py + image.Height > height) continue;
            var source = (byte*)image.Data;
            for (int row = 0; row < image.Height; row++)
                for (int col = 0; col < image.Width; col++)
                    pixels[2 * ((py + row) * width + px + col) + 1] = source[row * image.Width + col];
        }
        // Drawing reads only the atlas: each glyph's own picture is freed once copied into it (the font's unload
        // then finds none to free).
        for (int g = 0; g < count; g++)
        {
            if (all[g].Image.Data is not null) Raylib.MemFree(all[g].Image.Data);
            all[g].Image.Data = null;
        }
        var atlas = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var font = new RlFont
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = all,
        };
        Raylib.UnloadImage(atlas);
        return font;
    }

    /// <summary>The glyphs of a file at a raylib size, each with its picture; no glyphs when the file cannot be read.</summary>
    private GlyphList Rasterise(string path, int size, List<int> codepoints)
    {
        if (Bytes(path) is not { } bytes || codepoints.Count == 0) return new GlyphList();
        var list = codepoints.ToArray();
        GlyphInfo* glyphs;
        // Raylib warns of any glyph taller than the size, which only its own row packing would clip; this packing
        // does not, so that warning is held back here (and only here).
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            fixed (byte* data = bytes)
            fixed (int* cps = list)
                glyphs = Raylib.LoadFontData(data, bytes.Length, size, cps, list.Length, FontType.Default);
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        return glyphs is null ? new GlyphList() : new GlyphList { Glyphs = glyphs, Count = list.Length };
    }

    /// <summary>Glyphs raylib rasterised, each with its picture.</summary>
    private struct GlyphList
    {
        public GlyphInfo* Glyphs;
        public int Count;
    }

    private byte[]? Bytes(string path)
    {
        if (fileBytes.TryGetValue(path, out var bytes)) return bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Error($"UI font {path} could not be read for drawing: {e.Message}");
            bytes = null;
        }
        return fileBytes[path] = bytes;
    }

    private sealed class Atlas
    {
        public RlFont Font;
        /// <summary>Raylib's own font standing in for a file that failed; never unloaded here.</summary>
        public bool Borrowed;
        public int Generation;
        public int LastUsed;
    }

    private sealed class GlyphSet(int[] first)
    {
        public readonly HashSet<int> Codepoints = new(first);
        public int Generation;
    }
}
