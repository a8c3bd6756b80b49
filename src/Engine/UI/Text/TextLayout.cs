using System.Text;

namespace Gymnast.Engine.UI;

/// <summary>Breaks text into lines: at line breaks always, and when wrapping at the last space that fits, or inside a word too long for a line.</summary>
public static class TextLayout
{
    /// <summary>The lines of <paramref name="text"/> at an em size; <paramref name="maxWidth"/> applies when <paramref name="wrap"/> is set and it is positive.</summary>
    public static List<TextLine> Lines(Font font, float emSize, string text, float maxWidth, bool wrap)
    {
        var lines = new List<TextLine>();
        foreach (var raw in text.Split('\n'))
        {
            var paragraph = raw.EndsWith('\r') ? raw[..^1] : raw;
            if (!wrap || maxWidth <= 0f) lines.Add(new TextLine(paragraph, font.Measure(paragraph, emSize)));
            else Wrap(font, emSize, paragraph, maxWidth, lines);
        }
        return lines;
    }

    private static void Wrap(Font font, float emSize, string paragraph, float maxWidth, List<TextLine> lines)
    {
        const float slack = 0.001f; // measured widths are sums of floats; a line that fits exactly must not break
        float space = font.Advance(' ', emSize);
        var current = new StringBuilder();
        float currentWidth = 0f;
        foreach (var word in paragraph.Split(' '))
        {
            float wordWidth = font.Measure(word, emSize);
            float joined = current.Length == 0 ? wordWidth : currentWidth + space + wordWidth;
            if (joined <= maxWidth + slack)
            {
                if (current.Length > 0) current.Append(' ');
                current.Append(word);
                currentWidth = joined;
                continue;
            }
            if (current.Length > 0)
            {
                lines.Add(new TextLine(current.ToString(), currentWidth));
                current.Clear();
                currentWidth = 0f;
            }
            if (wordWidth <= maxWidth + slack)
            {
                current.Append(word);
                currentWidth = wordWidth;
                continue;
            }
            // A word wider than the line is cut between characters, at least one per line.
            foreach (var rune in word.EnumerateRunes())
            {
                float w = font.Advance(rune.Value, emSize);
                if (current.Length > 0 && currentWidth + w > maxWidth + slack)
                {
                    lines.Add(new TextLine(current.ToString(), currentWidth));
                    current.Clear();
                    currentWidth = 0f;
                }
                current.Append(rune.ToString());
                currentWidth += w;
            }
        }
        lines.Add(new TextLine(current.ToString(), currentWidth));
    }
}
