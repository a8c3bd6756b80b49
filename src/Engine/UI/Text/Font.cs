namespace Gymnast.Engine.UI;

/// <summary>A TrueType font as the UI measures it: advance widths and vertical metrics, scaled to an em size in pixels.</summary>
public sealed class Font : EngineObject
{
    /// <summary>File of the regular UI font, relative to the assets folder.</summary>
    public const string DefaultPath = "fonts/DejaVuSans.ttf";

    /// <summary>File of the bold UI font, relative to the assets folder.</summary>
    public const string DefaultBoldPath = "fonts/DejaVuSans-Bold.ttf";

    // Keyed by full path: a test or tool that points the assets folder elsewhere gets that folder's font, not a stale one.
    private static readonly Dictionary<string, Font> defaults = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string Root, string Relative), Font> byAsked = new();

    private readonly TrueTypeMetrics metrics;

    private Font(string name, string? filePath, TrueTypeMetrics metrics)
    {
        Name = name;
        FilePath = filePath;
        this.metrics = metrics;
    }

    /// <summary>The regular UI font from the assets folder (a plain fixed-width stand-in, with an error line, when the file cannot be read).</summary>
    public static Font Default => LoadOrFallback(DefaultPath, "DejaVuSans");

    /// <summary>The bold UI font from the assets folder.</summary>
    public static Font DefaultBold => LoadOrFallback(DefaultBoldPath, "DejaVuSans-Bold");

    /// <summary>A font file of the assets folder, loaded once (a fixed-width stand-in, with an error line, when it cannot be read).</summary>
    public static Font FromAssets(string relativePath) => LoadOrFallback(relativePath, System.IO.Path.GetFileNameWithoutExtension(relativePath));

    /// <summary>The font file a renderer loads to draw this font; null for the stand-in.</summary>
    public string? FilePath { get; }

    /// <summary>Reads a font file; throws <see cref="InvalidDataException"/> when it is not a usable TrueType font.</summary>
    public static Font Load(string filePath)
        => new(System.IO.Path.GetFileNameWithoutExtension(filePath), System.IO.Path.GetFullPath(filePath), TrueTypeMetrics.Parse(File.ReadAllBytes(filePath)));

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

    /// <summary>Advance width of one character in pixels at an em size.</summary>
    public float Advance(int codepoint, float emSize) => metrics.Advance(codepoint) * emSize / metrics.UnitsPerEm;

    /// <summary>Advance width of a piece of text on one line, in pixels at an em size (line breaks are not treated specially).</summary>
    public float Measure(ReadOnlySpan<char> text, float emSize)
    {
        long units = 0;
        foreach (var rune in text.EnumerateRunes()) units += metrics.Advance(rune.Value);
        return units * emSize / metrics.UnitsPerEm;
    }

    /// <summary>True when the font has a glyph for the character.</summary>
    public bool HasGlyph(int codepoint) => metrics.GlyphIndex(codepoint) != 0;

    private static Font LoadOrFallback(string relativePath, string name)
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
            try { font = Load(path); }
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
