using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>Draws a string in a font at a size and colour, aligned in its rectangle, wrapped at the rectangle's width unless told not to.</summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string value = "";
    private int fontSize = 14;
    private (string Value, Font Font, int Size, int Floor, float Width, float Height, bool Wrap) cacheKey;
    private List<TextLine>? cachedLines;
    private int fittedSize;

    /// <summary>The string shown; '\n' starts a new line.</summary>
    public string Value { get => value; set => this.value = value ?? ""; }

    /// <summary>The font; the default UI font unless set.</summary>
    public Font Font { get; set; } = Font.Default;

    /// <summary>Em size in canvas units.</summary>
    public int FontSize { get => fontSize; set => fontSize = Math.Max(0, value); }

    /// <summary>
    /// The smallest em size the text may step down to so that it fits its rectangle; 0 (or a floor not below
    /// <see cref="FontSize"/>) keeps it at <see cref="FontSize"/> whatever its length.
    /// </summary>
    public int MinFontSize { get; set; }

    /// <summary>The em size the text is laid out and drawn at: <see cref="FontSize"/>, or smaller when it has a floor and does not fit.</summary>
    public int FittedFontSize
    {
        get
        {
            GetLines();
            return fittedSize;
        }
    }

    /// <summary>Normal or bold; bold swaps the default font for its bold face.</summary>
    public FontStyle FontStyle { get; set; }

    /// <summary>Where the block of lines sits in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at the rectangle's width when true; otherwise lines break only at '\n'.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Distance between baselines as a multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The face actually used, after the style.</summary>
    public Font ResolvedFont => FontStyle == FontStyle.Bold && Font == Font.Default ? Font.DefaultBold : Font;

    /// <summary>Width of the widest line when nothing wraps, in canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            float widest = 0f;
            foreach (var line in TextLayout.Lines(ResolvedFont, fontSize, value, 0f, false)) widest = MathF.Max(widest, line.Width);
            return widest;
        }
    }

    /// <summary>Height of the lines as laid out at the rectangle's current width, in canvas units.</summary>
    public float PreferredHeight => BlockHeight(GetLines().Count);

    public float MinWidth => 0f;
    public float FlexibleWidth => 0f;
    public float MinHeight => 0f;
    public float FlexibleHeight => 0f;

    /// <summary>The lines as laid out at the rectangle's current width, at <see cref="FittedFontSize"/>.</summary>
    public IReadOnlyList<TextLine> GetLines()
    {
        var size = RectTransform?.Rect.Size ?? Vector2.Zero;
        var key = (value, ResolvedFont, fontSize, MinFontSize, size.X, size.Y, Wrap);
        if (cachedLines is null || key != cacheKey)
        {
            fittedSize = fontSize;
            cachedLines = TextLayout.Lines(key.Item2, fittedSize, value, size.X, Wrap);
            while (MinFontSize > 0 && fittedSize > MinFontSize && size.X > 0f && !Fits(key.Item2, fittedSize, cachedLines, size))
                cachedLines = TextLayout.Lines(key.Item2, --fittedSize, value, size.X, Wrap);
            cacheKey = key;
        }
        return cachedLines;
    }

    /// <summary>
    /// Whether the lines at an em size sit in the rectangle: no line wider than it, no word cut between characters,
    /// and, when wrapping added lines, all of them within its height. A text of its own line breaks that is taller
    /// than its rectangle counts as fitting: its lines are laid out as written.
    /// </summary>
    private bool Fits(Font font, int size, List<TextLine> lines, Vector2 box)
    {
        const float slack = 0.001f;
        if (!Wrap) return lines.All(l => l.Width <= box.X + slack);
        foreach (var word in value.Split(' ', '\n'))
            if (font.Measure(word.TrimEnd('\r'), size) > box.X + slack) return false;
        int written = value.Count(c => c == '\n') + 1;
        return lines.Count <= written || BlockHeight(font, size, lines.Count) <= box.Y + slack;
    }

    private float BlockHeight(int lines) => BlockHeight(ResolvedFont, fittedSize, lines);

    private float BlockHeight(Font font, int size, int lines)
    {
        if (lines == 0) return 0f;
        float lh = font.LineHeight(size);
        return lh + (lines - 1) * lh * LineSpacing;
    }

    private List<UiTextRun> runs = new();
    private Text? runsOwner;

    private protected override void Fill(UiDrawItem item)
    {
        var color = item.Color;
        if (!ReferenceEquals(runsOwner, this))
        {
            runs = new List<UiTextRun>(); // a component copied field by field lays out its own lines
            runsOwner = this;
        }
        runs.Clear();
        item.Kind = UiDrawKind.Text;
        item.TextRuns = runs;
        if (RectTransform is { } rt && value.Length > 0 && fontSize > 0)
        {
            var font = ResolvedFont;
            var lines = GetLines();
            int size = fittedSize;
            var r = rt.Rect;
            float step = font.LineHeight(size) * LineSpacing;
            float blockHeight = BlockHeight(lines.Count);
            int row = (int)Alignment / 3, column = (int)Alignment % 3;
            float top = row switch { 0 => r.YMax, 1 => r.Center.Y + blockHeight / 2f, _ => r.Y + blockHeight };

            var m = rt.LocalToWorldMatrix;
            var origin = UiSpace.WorldToScreen(Vector3.Transform(Vector3.Zero, m));
            var xAxis = UiSpace.WorldToScreen(Vector3.Transform(Vector3.UnitX, m)) - origin;
            float scale = xAxis.Length();
            float rotation = MathF.Atan2(xAxis.Y, xAxis.X) * MathUtil.Rad2Deg;
            float em = size * scale;
            float pixelHeight = (font.Ascent(size) + font.Descent(size)) * scale;

            for (int i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                if (line.Text.Length == 0) continue;
                float x = column switch { 0 => r.X, 1 => r.Center.X - line.Width / 2f, _ => r.XMax - line.Width };
                float y = top - i * step;
                var screen = UiSpace.WorldToScreen(Vector3.Transform(new Vector3(x, y, 0f), m));
                runs.Add(new UiTextRun(line.Text, screen, em, pixelHeight, color, font, rotation));
            }
        }
    }
}
