using Raylib_cs;
using RlFont = Raylib_cs.Font;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Raylib fonts rasterised from the UI's font files at the pixel heights texts ask for. Heights are rounded onto a
/// ladder (whole pixels up to 32, then steps of about an eighth) so a text that grows in an animation does not make
/// an atlas for every size it passes. Each file's atlases hold the Latin letters and common punctuation; a character
/// the file has but the atlas lacks is added and the atlases are made again, once, before the next frame.
/// Main thread only, with the window open.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int KeepUnused = 900;
    private const int LargestAtlas = 200;

    private static readonly int[] baseCodepoints = Enumerable.Range(32, 95)
        .Concat(Enumerable.Range(0xA0, 0x180 - 0xA0))
        .Concat(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2122 })
        .ToArray();

    private readonly Dictionary<(string Path, int Size), Atlas> atlases = new();
    private readonly Dictionary<string, FileGlyphs> files = new();
    private readonly List<(string, int)> stale = new();
    private int frame;

    public void BeginFrame(int frameNumber)
    {
        frame = frameNumber;
        stale.Clear();
        foreach (var (key, atlas) in atlases)
            if (atlas.Generation != files[key.Path].Generation || frame - atlas.LastUsed > KeepUnused) stale.Add(key);
        foreach (var key in stale)
        {
            Unload(atlases[key]);
            atlases.Remove(key);
        }
    }

    /// <summary>The atlas to draw a font at a pixel height (ascent plus descent); raylib's built-in font for a font without a file.</summary>
    public RlFont Get(Engine.UI.Font font, float pixelHeight, out bool isDefault)
    {
        isDefault = font.FilePath is null;
        if (font.FilePath is not { } path) return Raylib.GetFontDefault();
        int size = LadderSize(pixelHeight);
        if (!atlases.TryGetValue((path, size), out var atlas))
        {
            if (!files.TryGetValue(path, out var glyphs)) files[path] = glyphs = new FileGlyphs();
            atlases[(path, size)] = atlas = Load(path, size, glyphs);
        }
        atlas.LastUsed = frame;
        return atlas.Font;
    }

    /// <summary>True when the atlases of the font hold a character; otherwise, if the file has it, it is added for the next frame.</summary>
    public bool Covers(Engine.UI.Font font, int codepoint)
    {
        if (font.FilePath is not { } path || !files.TryGetValue(path, out var glyphs)) return codepoint is >= 32 and < 127;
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

    public void Dispose()
    {
        foreach (var atlas in atlases.Values) Unload(atlas);
        atlases.Clear();
    }

    private static void Unload(Atlas atlas)
    {
        if (!atlas.Borrowed) Raylib.UnloadFont(atlas.Font);
    }

    private Atlas Load(string path, int size, FileGlyphs glyphs)
    {
        var codepoints = glyphs.Codepoints.ToArray();
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            EngineConsole.Error($"UI font {path} could not be loaded for drawing; texts use the built-in font");
            return new Atlas { Font = Raylib.GetFontDefault(), Borrowed = true, Generation = glyphs.Generation, LastUsed = frame };
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new Atlas { Font = font, Generation = glyphs.Generation, LastUsed = frame };
    }

    private sealed class Atlas
    {
        public RlFont Font;
        /// <summary>Raylib's own font standing in for a file that failed; never unloaded here.</summary>
        public bool Borrowed;
        public int Generation;
        public int LastUsed;
    }

    private sealed class FileGlyphs
    {
        public readonly HashSet<int> Codepoints = new(baseCodepoints);
        public int Generation;
    }
}
