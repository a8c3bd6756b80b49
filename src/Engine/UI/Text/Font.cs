namespace Gymnast.Engine.UI;

/// <summary>A TrueType font as the UI measures it: advance widths and vertical metrics, scaled to an em size in pixels.</summary>
public sealed class Font : EngineObject
{
    /// <summary>File of the regular UI font, relative to the assets folder.</summary>
    public const string DefaultPath = "fonts/DejaVuSans.ttf";

    /// <summary>File of the bold UI font, relative to the assets folder.</summary>
    public const string DefaultBoldPath = "fonts/DejaVuSans-Bold.ttf";

    /// <summary>File of the font the UI fonts borrow the characters they lack from (Chinese, Japanese, Korean), relative to the assets folder.</summary>
    public const string FallbackPath = "fonts/DroidSansFallback.ttf";

    // Keyed by full path: a test or tool that points the assets folder elsewhere gets that folder's font, not a stale one.
    private static readonly Dictionary<string, Font> defaults = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string Root, string Relative), Font> byAsked = new();

    private readonly TrueTypeMetrics metrics;
    private readonly string? fallbackPath;
    private Font? fallback;
    private bool fallbackLoaded;

    private Font(string name, string? filePath, TrueTypeMetrics metrics, string? fallbackPath = null)
    {
        Name = name;
        FilePath = filePath;
        this.metrics = metrics;
        this.fallbackPath = fallbackPath;
        fallbackLoaded = fallbackPath is null;
    }

    /// <summary>The regular UI font from the assets folder (a plain fixed-width stand-in, with an error line, when the file cannot be read).</summary>
    public static Font Default => LoadOrFallback(DefaultPath, "DejaVuSans", FallbackPath);

    /// <summary>The bold UI font from the assets folder.</summary>
    public static Font DefaultBold => LoadOrFallback(DefaultBoldPath, "DejaVuSans-Bold", FallbackPath);

    /// <summary>
    /// The font that draws the characters this one lacks, measured and drawn at the same em size; null for none.
    /// Read on first need, so a run whose texts this font covers never loads it.
    /// </summary>
    public Font? Fallback
    {
        get
        {
            if (!fallbackLoaded)
            {
                fallbackLoaded = true;
                var loaded = LoadOrFallback(fallbackPath!, System.IO.Path.GetFileNameWithoutExtension(fallbackPath!));
                fallback = loaded.FilePath is null ? null : loaded;
            }
            return fallback;
        }
    }

    /// <summary>The font whose glyph draws the character: this one, else its fallback when that has it.</summary>
    public Font SourceOf(int codepoint)
        => metrics.GlyphIndex(codepoint) == 0 && Fallback is { } other && other.HasOwnGlyph(codepoint) ? other : this;

    /// <summary>A font file of the assets folder, loaded once (a fixed-width stand-in, with an error line, when it cannot be read).</summary>
    public static Font FromAssets(string relativePath) => LoadOrFallback(relativePath, System.IO.Path.GetFileNameWithoutExtension(relativePath));

    /// <summary>The font file a renderer loads to draw this font; null for the stand-in.</summary>
    public string? FilePath { get; }

    /// <summary>
    /// Reads a font file, with the file of the font that draws the characters it lacks when one is given; throws
    /// <see cref="InvalidDataException"/> when it is not a usable TrueType font.
    /// </summary>
    public static Font Load(string filePath, string? fallbackFilePath = null)
        => new(System.IO.Path.GetFileNameWithoutExtension(filePath), System.IO.Path.GetFullPath(filePath), TrueTypeMetrics.Parse(File.ReadAllBytes(filePath)),
            fallbackFilePath is null ? null : System.IO.Path.GetFullPath(fallbackFilePath));

    /// <summary>A font from the contents of a TrueType file that has no path of its own.</summary>
    public static Font FromBytes(string name, byte[] bytes) => new(name, null, TrueTypeMetrics.Parse(bytes));

    /// <summary>Font design units per em.</summary>
    public int UnitsPerEm => metrics.UnitsPerEm;

    /// <summary>Height above the baseline, in pixels at an em size.</summary>
    public float Ascent(float emSize) => metrics.Ascender * emSize / metrics.UnitsPerEm;

    /// <summary>Depth below the baseline (positive), in pixels at an em size.</summary>
    public float Descent(float emSize) => -metrics.Descender * emSize / metrics.UnitsPerEm;

    /// <summary>Distance from one baseline to the next, in pixels at an em size.</summary>
    public float LineHeight(float emSize) => (metrics.Ascender - metrics.Descender + metrics.LineGap) * emSize / metrics.UnitsPerEm;

    /// <summary>Advance width of one character in pixels at an em size (the fallback's, for a character drawn by it).</summary>
    public float Advance(int codepoint, float emSize)
    {
        var source = SourceOf(codepoint);
        return source.metrics.Advance(codepoint) * emSize / source.metrics.UnitsPerEm;
    }

    /// <summary>Advance width of a piece of text on one line, in pixels at an em size (line breaks are not treated specially).</summary>
    public float Measure(ReadOnlySpan<char> text, float emSize)
    {
        long units = 0;
        float borrowed = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var source = SourceOf(rune.Value);
            if (ReferenceEquals(source, this)) units += metrics.Advance(rune.Value);
            else borrowed += source.Advance(rune.Value, emSize);
        }
        return units * emSize / metrics.UnitsPerEm + borrowed;
    }

    /// <summary>True when the font, or its fallback, has a glyph for the character.</summary>
    public bool HasGlyph(int codepoint) => !ReferenceEquals(SourceOf(codepoint), this) || HasOwnGlyph(codepoint);

    /// <summary>True when this font's own file has a glyph for the character.</summary>
    public bool HasOwnGlyph(int codepoint) => metrics.GlyphIndex(codepoint) != 0;

    private static Font LoadOrFallback(string relativePath, string name, string? fallbackPath = null)
    {
        // Asked for every text every frame: found by the folder and name as given before any path is built.
        var asked = (Resources.AssetsRoot, relativePath);
        lock (defaults)
        {
            if (byAsked.TryGetValue(asked, out var known)) return known;
        }
        var path = System.IO.Path.GetFullPath(System.IO.Path.Combine(Resources.AssetsRoot, relativePath));
        lock (defaults)
        {
            if (defaults.TryGetValue(path, out var cached)) return byAsked[asked] = cached;
            Font font;
            // The fallback is found in the assets folder of now, like the font itself.
            var fallbackFile = fallbackPath is null ? null : System.IO.Path.GetFullPath(System.IO.Path.Combine(Resources.AssetsRoot, fallbackPath));
            try { font = new(name, path, TrueTypeMetrics.Parse(File.ReadAllBytes(path)), fallbackFile); }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                EngineConsole.Error($"UI font {path} could not be read ({e.Message}); using fixed-width metrics");
                font = new Font(name, null, TrueTypeMetrics.Monospaced());
            }
            defaults[path] = font;
            return byAsked[asked] = font;
        }
    }

    /// <summary>Forgets the cached default fonts (tests that point the assets folder elsewhere).</summary>
    internal static void ResetDefaults()
    {
        lock (defaults)
        {
            defaults.Clear();
            byAsked.Clear();
        }
    }
}
